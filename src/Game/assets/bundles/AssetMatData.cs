using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>One texture to put into a material slot, with the slots' property names and keywords.</summary>
public sealed class AssetMatData
{
    /// <summary>The slot.</summary>
    public MatTexType type;

    /// <summary>The texture's asset name.</summary>
    public string name = string.Empty;

    /// <summary>The texture once loaded.</summary>
    public TextureRef? tex;

    /// <summary>The texture's alpha is used.</summary>
    public bool useAlpha;

    /// <summary>A record without a texture; null for an empty name or "-".</summary>
    public static AssetMatData? GetNewData(MatTexType type, string? tex_name, bool use_alpha)
    {
        if (string.IsNullOrEmpty(tex_name) || tex_name == "-")
            return null;
        return new AssetMatData { type = type, name = tex_name, useAlpha = use_alpha };
    }

    /// <summary>The slot's material property; empty for a value that is no slot.</summary>
    public static string GetPropertyName(MatTexType type) => type switch
    {
        MatTexType.Albedo => "_MainTex",
        MatTexType.Normal => "_BumpMap",
        MatTexType.Metallic => "_MetallicGlossMap",
        MatTexType.AO => "_OcclusionMap",
        MatTexType.CT => "_CTMap",
        MatTexType.DetailAlbedo => "_DetailAlbedoMap",
        MatTexType.DetailNormal => "_DetailNormalMap",
        _ => string.Empty,
    };

    /// <summary>The slot whose property is exactly <paramref name="property"/>; <see cref="MatTexType.None"/> otherwise.</summary>
    public static MatTexType GetTexTypeFromProperty(string? property)
    {
        foreach (MatTexType type in new[] { MatTexType.Albedo, MatTexType.Normal, MatTexType.Metallic, MatTexType.AO, MatTexType.CT, MatTexType.DetailAlbedo, MatTexType.DetailNormal })
        {
            if (string.Equals(GetPropertyName(type), property, StringComparison.Ordinal))
                return type;
        }
        return MatTexType.None;
    }

    /// <summary>The shader keyword enabled with the slot; empty where the slot has none.</summary>
    public static string GetPropertyKeyword(MatTexType type) => type switch
    {
        MatTexType.Normal => "_NORMALMAP",
        MatTexType.Metallic => "_METALLICGLOSSMAP",
        MatTexType.AO => "_OcclusionMap",
        MatTexType.DetailAlbedo => "_DetailAlbedoMap",
        MatTexType.DetailNormal => "_DetailNormalMap",
        _ => string.Empty,
    };
}
