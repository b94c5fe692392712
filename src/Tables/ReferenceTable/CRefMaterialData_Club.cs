namespace VORN.ReferenceTable;

/// <summary>A row of RefMaterialData_Club: material of a club, keyed by the club's assetID.</summary>
public class CRefMaterialData_Club
{
    /// <summary>Material name (key).</summary>
    public string? MaterialID { get; set; }

    /// <summary>Albedo texture.</summary>
    public string? albedo { get; set; }

    /// <summary>Normal-map texture.</summary>
    public string? normal { get; set; }

    /// <summary>CT texture.</summary>
    public string? ct { get; set; }
}
