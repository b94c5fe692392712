namespace VORN.ReferenceTable;

/// <summary>A row of RefPayBackPackConfig: one configuration value by name, read through the typed getters.</summary>
public class CRefPayBackPackConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? name { get; set; }

    /// <summary>value.</summary>
    public string? value { get; set; }
}
