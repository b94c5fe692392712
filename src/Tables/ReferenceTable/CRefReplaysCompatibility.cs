namespace VORN.ReferenceTable;

/// <summary>A row of RefReplaysCompatibility: build ranges within which replays stay playable.</summary>
public class CRefReplaysCompatibility
{
    /// <summary>Compatibility index (key), returned for a build inside the row's range; 0 stands for no range, so rows use other values.</summary>
    public int index { get; set; }

    /// <summary>First build whose replays the row covers (not read by the client).</summary>
    public string? createBeginBuildVersion { get; set; }

    /// <summary>Last build whose replays the row covers (not read by the client).</summary>
    public string? createEndBuildVersion { get; set; }

    /// <summary>First build version of the range, written as four whole numbers joined by ".".</summary>
    public string? availableBeginBuildVersion { get; set; }

    /// <summary>Last build version of the range, inclusive.</summary>
    public string? availableEndBuildVersion { get; set; }
}
