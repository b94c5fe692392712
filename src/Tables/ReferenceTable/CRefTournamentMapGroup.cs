namespace VORN.ReferenceTable;

/// <summary>A row of RefTournamentMapGroup: the maps of one map group.</summary>
public class CRefTournamentMapGroup
{
    /// <summary>Map group id (key), referenced by a round's tournamentMapGroupID.</summary>
    public int mapGroupID { get; set; }

    /// <summary>Course map (a CRefMap row) of the group; the group's map list is the distinct maps of its rows in file order, and rows whose map is not found are skipped.</summary>
    public int mapID { get; set; }

    /// <summary>Play order of the map within the group (not read by the client).</summary>
    public string? playOrder { get; set; }
}
