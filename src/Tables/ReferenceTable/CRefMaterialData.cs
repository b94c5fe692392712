namespace VORN.ReferenceTable;

/// <summary>A row of RefMaterialData: material of a costume piece, keyed by the piece's materialID.</summary>
public class CRefMaterialData
{
    /// <summary>Material name (key).</summary>
    public string? MaterialID { get; set; }

    /// <summary>Albedo (colour) texture.</summary>
    public string? albedo { get; set; }

    /// <summary>Normal-map texture.</summary>
    public string? normal { get; set; }

    /// <summary>CT texture (the material texture slot that the asset subsystem calls CT).</summary>
    public string? ct { get; set; }

    /// <summary>The albedo texture is tinted with the golfer's skin colour: the loader marks the albedo so that the skin-colour switch of the material is turned on and the skin colour set.</summary>
    public bool useSkinColor { get; set; }
}
