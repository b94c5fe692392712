namespace VORN.ReferenceTable;

/// <summary>A row of RefMapAsset: extra bundles of one course map.</summary>
public class CRefMapAsset
{
    /// <summary>Map asset name (key): the mapAssetName of the map's RefMap row.</summary>
    public string? ID { get; set; }

    /// <summary>Terrain textures of the map: asset names separated by ":".</summary>
    public string? BaseTerrainTex { get; set; }

    /// <summary>Further assets placed on the map: asset names separated by ":".</summary>
    public string? ObjectLists { get; set; }
}
