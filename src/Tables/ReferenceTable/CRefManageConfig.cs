namespace VORN.ReferenceTable;

/// <summary>A row of RefManageConfig: one configuration value by name, read through the typed getters.</summary>
public class CRefManageConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? name { get; set; }

    /// <summary>value.</summary>
    public string? value { get; set; }
}
