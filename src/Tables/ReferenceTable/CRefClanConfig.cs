namespace VORN.ReferenceTable;

/// <summary>A row of RefClanConfig: one configuration value by name, read through the typed getters.</summary>
public class CRefClanConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? ConfigName { get; set; }

    /// <summary>value.</summary>
    public string? Value { get; set; }
}
