/*
 * Turns a surface kind into its course tag, its play values and its colour. Ground finds the
 * surface under a grid corner, takes the setting's flat colour from Base, and multiplies it by a
 * per-corner grain and a shade that depends on the surface; Water colours a point directly,
 * without Base. The noise is keyed by the hole's seed plus a different offset for each use. Tag
 * and Play end in a default arm that serves water, so a new surface kind gets water's tag and play
 * until it has its own arm.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>The look of a generated hole's ground in its setting: a colour per surface, with mowing stripes and grain.</summary>
public static class HoleColors
{
    /// <summary>The course tag of a surface.</summary>
    public static string Tag(HoleSurface surface) => surface switch
    {
        HoleSurface.Out => CommonDefine.tag_OB,
        HoleSurface.Rough2 => CommonDefine.tag_Rough2,
        HoleSurface.Rough => CommonDefine.tag_Rough,
        HoleSurface.Fairway => CommonDefine.tag_Fairway,
        HoleSurface.Tee => CommonDefine.tag_TeeZone,
        HoleSurface.Fringe => CommonDefine.tag_Fringe,
        HoleSurface.Green => CommonDefine.tag_Green,
        HoleSurface.Sand => CommonDefine.tag_Sand,
        _ => CommonDefine.tag_Water,
    };

    /// <summary>How a surface plays: the share of speed a ball keeps off it and its friction.</summary>
    public static (float Bounciness, float Friction) Play(HoleSurface surface) => surface switch
    {
        HoleSurface.Out => (0.1f, 1f),
        HoleSurface.Rough2 => (0.1f, 1f),
        HoleSurface.Rough => (0.15f, 0.9f),
        HoleSurface.Fairway => (0.3f, 0.5f),
        HoleSurface.Tee => (0.3f, 0.5f),
        HoleSurface.Fringe => (0.25f, 0.45f),
        HoleSurface.Green => (0.2f, 0.3f),
        HoleSurface.Sand => (0.05f, 1.5f),
        _ => (0f, 2f),
    };

    /// <summary>The colour of grid corner (<paramref name="column"/>, <paramref name="row"/>).</summary>
    public static Color Ground(HoleTerrain terrain, int column, int row)
    {
        var p = terrain.CornerAt(column, row);
        var hole = terrain.Hole;
        var surface = terrain.SurfaceAt(p);
        // Heights is indexed row first, the reverse of this method's parameters.
        var (r, g, b) = Base(hole.Setting, surface, terrain.Heights[row, column]);
        float grain = 0.92f + 0.16f * Noise.Hash(column, row, hole.Seed + 5);
        float shade = 1f;
        var (_, _, along) = terrain.Route(p);
        // Fairway stripes are 8 long, measured along the routing line, so they bend with the hole:
        // along 12 gives band 1, dark, and along 20 gives band 2, light. The green's are 4 wide,
        // counted in x from the cup. Floor before the cast keeps the band at zero from doubling:
        // -2 falls in band -1, not 0.
        if (surface == HoleSurface.Fairway)
            shade = ((int)MathF.Floor(along / 8f) & 1) == 0 ? 1.08f : 0.93f;
        else if (surface == HoleSurface.Green)
            shade = ((int)MathF.Floor((p.X - hole.Cup.X) / 4f) & 1) == 0 ? 1.04f : 0.97f;
        else if (surface is HoleSurface.Rough or HoleSurface.Rough2 or HoleSurface.Out)
            shade = 0.85f + 0.3f * Noise.Value(p / 9f, hole.Seed + 6);
        // Short grass gets the same hash at a quarter of the spread, replacing the grain above, so
        // its stripes stay clear.
        if (surface is HoleSurface.Green or HoleSurface.Fringe)
            grain = 0.98f + 0.04f * Noise.Hash(column, row, hole.Seed + 5);
        // The clamp matters for bright surfaces: sand's red of 0.93 times a grain of 1.08 is
        // already just over 1.
        float k = grain * shade;
        return new Color(Math.Clamp(r * k, 0f, 1f), Math.Clamp(g * k, 0f, 1f), Math.Clamp(b * k, 0f, 1f));
    }

    /// <summary>The colour of the water at <paramref name="p"/>: darker towards the middle.</summary>
    public static Color Water(HoleTerrain terrain, Vector2 p)
    {
        // One factor scales all three channels, so brightness varies from point to point while the
        // hue holds.
        float depth = 0.85f + 0.15f * Noise.Value(p / 5f, terrain.Hole.Seed + 7);
        return terrain.Hole.Setting == "canyon"
            ? new Color(0.18f * depth, 0.42f * depth, 0.5f * depth)
            : new Color(0.16f * depth, 0.38f * depth, 0.58f * depth);
    }

    /// <summary>
    /// Arms are tried from the top, so the first four hold in every setting, and the catch-all arms
    /// of links and canyon are left with Out alone. A setting without arms of its own, such as
    /// meadow, takes the general ones. Height matters just for the canyon's Out: 4 / 1.6 floors to
    /// 2, the first red, and 2 / 1.6 floors to 1, the second.
    /// </summary>
    private static (float R, float G, float B) Base(string setting, HoleSurface surface, float height) => (setting, surface) switch
    {
        (_, HoleSurface.Green) => (0.36f, 0.72f, 0.3f),
        (_, HoleSurface.Fringe) => (0.33f, 0.64f, 0.26f),
        (_, HoleSurface.Tee) => (0.38f, 0.7f, 0.3f),
        (_, HoleSurface.Water) => (0.3f, 0.28f, 0.2f),
        ("links", HoleSurface.Sand) => (0.86f, 0.8f, 0.62f),
        ("canyon", HoleSurface.Sand) => (0.9f, 0.72f, 0.52f),
        (_, HoleSurface.Sand) => (0.93f, 0.87f, 0.66f),
        ("links", HoleSurface.Fairway) => (0.48f, 0.64f, 0.3f),
        ("links", HoleSurface.Rough) => (0.48f, 0.55f, 0.28f),
        ("links", HoleSurface.Rough2) => (0.62f, 0.6f, 0.38f),
        ("links", _) => (0.76f, 0.7f, 0.52f),
        ("canyon", HoleSurface.Fairway) => (0.42f, 0.62f, 0.27f),
        ("canyon", HoleSurface.Rough) => (0.52f, 0.52f, 0.3f),
        ("canyon", HoleSurface.Rough2) => (0.72f, 0.54f, 0.36f),
        // Red rock in bands of the strata as the walls rise.
        ("canyon", _) => ((int)MathF.Floor(height / 1.6f) & 1) == 0 ? (0.7f, 0.36f, 0.22f) : (0.62f, 0.3f, 0.2f),
        (_, HoleSurface.Fairway) => (0.34f, 0.62f, 0.22f),
        (_, HoleSurface.Rough) => (0.24f, 0.47f, 0.16f),
        (_, HoleSurface.Rough2) => (0.2f, 0.4f, 0.14f),
        _ => (0.22f, 0.38f, 0.15f),
    };
}
