namespace VORN.ReferenceTable;

/// <summary>A row of RefKingdomPass: one row per tier of the kingdom pass.</summary>
public class CRefKingdomPass
{
    /// <summary>Pass tier id.</summary>
    public byte Grade { get; set; }

    /// <summary>Tier marked as a shortcut stop of the pass view (not read by the client for this pass).</summary>
    public bool IsShortcut { get; set; }

    /// <summary>Free track reward: item type.</summary>
    public byte FreeRewardType { get; set; }

    /// <summary>Free track reward: item key.</summary>
    public int FreeRewardKey { get; set; }

    /// <summary>Free track reward: amount.</summary>
    public int FreeRewardAmount { get; set; }

    /// <summary>Premium track reward: item type.</summary>
    public byte PremiumRewardType { get; set; }

    /// <summary>Premium track reward: item key.</summary>
    public int PremiumRewardKey { get; set; }

    /// <summary>Premium track reward: amount.</summary>
    public int PremiumRewardAmount { get; set; }
}
