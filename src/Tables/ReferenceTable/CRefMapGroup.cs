namespace VORN.ReferenceTable;

/// <summary>A row of RefMapGroup: the maps of a map group, in file order.</summary>
public class CRefMapGroup
{
    /// <summary>Map group (key).</summary>
    public int mapGroupID { get; set; }

    /// <summary>A map of the group (a RefMap id).</summary>
    public int mapID { get; set; }

    /// <summary>Probability of the map within the group (not read by the client).</summary>
    public int prob { get; set; }

    /// <summary>Probability of the map during a losing streak (not read by the client).</summary>
    public int losingStreakProb { get; set; }
}
