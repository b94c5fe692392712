namespace VORN.ReferenceTable;

/// <summary>A row of RefGoldConsumptionEvent: a reward of a gold-spending event; read by nothing.</summary>
public class CRefGoldConsumptionEvent
{
    /// <summary>Event group (key).</summary>
    public int EventGroup { get; set; }

    /// <summary>Step of the reward within the event.</summary>
    public short RewardOrder { get; set; }

    /// <summary>Gold that must be spent to reach the step.</summary>
    public int GoldStandization { get; set; }

    /// <summary>Position of the item within the step.</summary>
    public int itemNumber { get; set; }

    /// <summary>Reward: item type.</summary>
    public int itemType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int itemKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int itemAmount { get; set; }
}
