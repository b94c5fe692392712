namespace VORN.ReferenceTable;

/// <summary>A row of RefKingdomConfig: one configuration value by name, read through the typed getters.</summary>
public class CRefKingdomConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? Name { get; set; }

    /// <summary>value.</summary>
    public string? Value { get; set; }
}
