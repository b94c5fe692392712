namespace VORN.ReferenceTable;

/// <summary>A row of RefFirstPurchaseEvent: a reward of a first-purchase event; read by nothing.</summary>
public class CRefFirstPurchaseEvent
{
    /// <summary>Event group (key).</summary>
    public int EventGroup { get; set; }

    /// <summary>Position of the item in the event's reward set.</summary>
    public int itemNumber { get; set; }

    /// <summary>Reward: item type.</summary>
    public int itemType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int itemKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int itemAmount { get; set; }
}
