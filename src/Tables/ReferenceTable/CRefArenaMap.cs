namespace VORN.ReferenceTable;

/// <summary>A row of RefArenaMap: the maps of a division.</summary>
public class CRefArenaMap
{
    /// <summary>Arena division whose map list holds the row (key).</summary>
    public byte DivisionID { get; set; }

    /// <summary>Id of the course map (a CRefMap row) played.</summary>
    public int MapID { get; set; }

    /// <summary>Shots allowed on the map; an arena match uses it in place of the map's own shot limit.</summary>
    public byte ShotCountLimit { get; set; }

    /// <summary>Weight of the map among the division's maps (not read by the client).</summary>
    public int Probability { get; set; }

    /// <summary>Star thresholds: comma list of whole yard distances, one per star from the first star upwards.</summary>
    public string? FlagGainDistanceYard { get; set; }

    /// <summary>Flags per star: comma list of whole numbers, entry n being the flags for reaching n stars.</summary>
    public string? FlagGain { get; set; }
}
