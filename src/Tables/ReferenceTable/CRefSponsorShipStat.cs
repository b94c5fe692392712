namespace VORN.ReferenceTable;

/// <summary>A row of RefSponsorShipStat: possible amounts of stats within a stat group.</summary>
public class CRefSponsorShipStat
{
    /// <summary>Stat group (key).</summary>
    public int StatGroupID { get; set; }

    /// <summary>Stat (a RefSponsorShipStatDetail key).</summary>
    public int StatType { get; set; }

    /// <summary>An amount that the stat can have; an item's stat value equals it times 100. The information screen shows the range of a stat as the lowest and highest StatAmount of the group's rows of that stat.</summary>
    public float StatAmount { get; set; }

    /// <summary>Name points of this amount; an item's name points are the sum over its first three stats.</summary>
    public byte StatPoint { get; set; }

    /// <summary>Probability of the amount (not read by the client).</summary>
    public int proc { get; set; }
}
