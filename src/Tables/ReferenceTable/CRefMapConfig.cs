namespace VORN.ReferenceTable;

/// <summary>A row of RefMapConfig: one ball-lie physics value by name.</summary>
public class CRefMapConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? ID { get; set; }

    /// <summary>value.</summary>
    public float VALUE { get; set; }
}
