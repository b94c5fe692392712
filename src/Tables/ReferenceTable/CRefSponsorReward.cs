namespace VORN.ReferenceTable;

/// <summary>A row of RefSponsorReward: reward bands of a reward group by sponsor points.</summary>
public class CRefSponsorReward
{
    /// <summary>Reward group (key).</summary>
    public int RewardGroupID { get; set; }

    /// <summary>Lowest sponsor points of the band.</summary>
    public int Pointmin { get; set; }

    /// <summary>Highest sponsor points of the band, inclusive; the band's gauge shows the points against PointMax + 1.</summary>
    public int PointMax { get; set; }

    /// <summary>Reward: item type, an EItemType value.</summary>
    public int itemType { get; set; }

    /// <summary>Reward: item id in the table of its type.</summary>
    public int itemKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int itemAmount { get; set; }
}
