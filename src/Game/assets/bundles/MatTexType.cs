namespace GolfGame.Game.Assets.Bundles;

/// <summary>The texture slots of a material, one bit each.</summary>
[Flags]
public enum MatTexType
{
    None = 0,
    Albedo = 2,
    Normal = 4,
    Metallic = 8,
    AO = 16,
    CT = 32,
    DetailAlbedo = 64,
    DetailNormal = 128,
}
