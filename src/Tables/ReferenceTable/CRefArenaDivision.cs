namespace VORN.ReferenceTable;

/// <summary>A row of RefArenaDivision: one row per arena division.</summary>
public class CRefArenaDivision
{
    /// <summary>Arena division id, as the server gives it in the player's arena participation.</summary>
    public byte ID { get; set; }

    /// <summary>Trophy bound of the division (not read by the client).</summary>
    public int MaxTrophyStart { get; set; }

    /// <summary>Most players in one arena league group (not read by the client).</summary>
    public byte LeagueMemberCountMax { get; set; }

    /// <summary>Fewest players in one arena league group (not read by the client).</summary>
    public byte LeagueMemberCountMin { get; set; }

    /// <summary>Number of arena maps of the division (not read by the client).</summary>
    public byte MapCount { get; set; }

    /// <summary>Flags earned per hole taken: a ranking entry or season result shows this value times the holes that the player took; after the season the player's own flag figure is this value alone.</summary>
    public int FlagGainPerConqueredHole { get; set; }
}
