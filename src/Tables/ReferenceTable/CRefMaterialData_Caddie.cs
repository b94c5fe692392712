namespace VORN.ReferenceTable;

/// <summary>A row of RefMaterialData_Caddie: material of a caddie; no client feature reads the table.</summary>
public class CRefMaterialData_Caddie
{
    /// <summary>Material name (key).</summary>
    public string? MaterialID { get; set; }

    /// <summary>Albedo texture.</summary>
    public string? albedo { get; set; }

    /// <summary>Normal-map texture.</summary>
    public string? normal { get; set; }

    /// <summary>Metallic texture.</summary>
    public string? metalic { get; set; }

    /// <summary>Ambient-occlusion texture.</summary>
    public string? occulusion { get; set; }

    /// <summary>Smoothness of the material.</summary>
    public float smoothness { get; set; }
}
