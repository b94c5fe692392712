namespace VORN.ReferenceTable;

/// <summary>A row of RefDailyGift: a daily gift slot; read by nothing.</summary>
public class CRefDailyGift
{
    /// <summary>Slot number (key).</summary>
    public byte slot { get; set; }

    /// <summary>Reward: item type.</summary>
    public byte rewardType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int rewardNumber { get; set; }

    /// <summary>Quest points given with the gift.</summary>
    public int questPoint { get; set; }
}
