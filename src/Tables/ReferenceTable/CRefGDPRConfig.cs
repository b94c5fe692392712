namespace VORN.ReferenceTable;

/// <summary>A row of RefGDPRConfig: one configuration value by name, read through the typed getters.</summary>
public class CRefGDPRConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? name { get; set; }

    /// <summary>value.</summary>
    public string? value { get; set; }
}
