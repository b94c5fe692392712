namespace VORN.ReferenceTable;

/// <summary>A row of RefSocialConfig: one configuration value by name, read through the typed getters.</summary>
public class CRefSocialConfig
{
    /// <summary>Key: configuration name.</summary>
    public string? name { get; set; }

    /// <summary>value.</summary>
    public string? value { get; set; }
}
