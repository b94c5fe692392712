namespace VORN.ReferenceTable;

/// <summary>A row of RefCommonConfig: one configuration value by name, read through the typed getters.</summary>
public class CRefCommonConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? name { get; set; }

    /// <summary>value.</summary>
    public string? value { get; set; }
}
