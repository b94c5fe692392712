namespace VORN.ReferenceTable;

/// <summary>A row of RefEventConfig: one configuration value by name, read through the typed getters.</summary>
public class CRefEventConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? name { get; set; }

    /// <summary>value.</summary>
    public string? value { get; set; }
}
