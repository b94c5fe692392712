using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// The far land round a hole, so that the horizon is not a flat edge: one ring of hills in the hole's setting (a
/// meadow's rolling wooded hills, a links' low dunes, a canyon's flat-topped mesas), starting just inside the edge of
/// the course's ground and just under it, rising to a crest and falling away behind. A few hundred triangles with a
/// colour per corner, fading into the haze with distance; drawn only, as no ball can reach it.
/// </summary>
public static class HoleBackdrop
{
    /// <summary>Corners round the ring.</summary>
    public const int Segments = 64;

    /// <summary>How far the outer ring lies beyond the course's edge.</summary>
    public const float Reach = 190f;

    /// <summary>How far the first ring of hills past the ground's edge lies beyond it.</summary>
    public const float Foot = 45f;

    // How far each ring lies beyond the course's edge, and how much of the setting's hill height it stands at.
    private static readonly (float Out, float Rise)[] Rings = [(-1f, 0f), (Foot, 0.45f), (120f, 1f), (Reach, 0.7f)];

    private static readonly Color Haze = new(0.68f, 0.76f, 0.84f);

    /// <summary>The backdrop of <paramref name="terrain"/>.</summary>
    public static HolePiece Build(HoleTerrain terrain)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        var hole = terrain.Hole;
        // The ground's grid covers the course's box rounded out to whole cells.
        var low = terrain.Origin;
        var high = terrain.Origin + new Vector2(terrain.Columns, terrain.Rows) * HoleTerrain.Cell;
        var half = (high - low) / 2f;
        var middle = (low + high) / 2f;
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        for (int ring = 0; ring < Rings.Length; ring++)
        {
            var (outward, rise) = Rings[ring];
            for (int i = 0; i < Segments; i++)
            {
                float angle = i * 2f * MathF.PI / Segments;
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                // Where the ray from the middle leaves the ground's box, and where along it the ring lies its distance
                // beyond the box: on a long, narrow hole the rays towards the ends of the long sides meet them aslant,
                // and a ring laid its distance along the ray would stand a few metres off the side, a wall over the green.
                float reach = MathF.Min(half.X / MathF.Max(MathF.Abs(direction.X), 1e-4f), half.Y / MathF.Max(MathF.Abs(direction.Y), 1e-4f));
                var p = middle + direction * (ring == 0 ? reach + outward : Beyond(direction, half, reach, outward));
                float y;
                if (ring == 0)
                {
                    // Under the ground's own edge, so that no gap shows between the course and the hills.
                    var inside = Vector2.Clamp(p, low, high);
                    y = terrain.HeightAt(inside) - 0.4f;
                }
                else
                {
                    float edge = terrain.HeightAt(Vector2.Clamp(middle + direction * reach, low, high));
                    y = edge * (1f - rise) + Height(hole.Setting, p, hole.Seed) * rise;
                }
                vertices.Add(new Vector3(HoleTerrain.Snap(p.X), HoleTerrain.Snap(y), HoleTerrain.Snap(p.Y)));
                colors.Add(Colour(hole.Setting, ring, y, Noise.Hash(i, ring, hole.Seed + 11)));
            }
        }
        var triangles = new List<int>();
        for (int ring = 0; ring + 1 < Rings.Length; ring++)
        {
            for (int i = 0; i < Segments; i++)
            {
                int a = ring * Segments + i, b = ring * Segments + (i + 1) % Segments;
                int c = a + Segments, d = b + Segments;
                triangles.AddRange([a, c, b, b, c, d]);
            }
        }
        return new HolePiece("Backdrop", HoleSurface.Out, vertices, triangles, colors, Collide: false);
    }

    // How far along the ray from the middle a point lies the given distance from the ground's box (its half size), the
    // ray leaving the box at reach.
    private static float Beyond(Vector2 direction, Vector2 half, float reach, float distance)
    {
        var along = new Vector2(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        float Off(float t) => Vector2.Max(along * t - half, Vector2.Zero).Length();
        float near = reach, far = reach + distance * 20f;
        for (int i = 0; i < 40; i++)
        {
            float t = (near + far) / 2f;
            if (Off(t) < distance)
                near = t;
            else
                far = t;
        }
        return (near + far) / 2f;
    }

    // The height of the hills at p in the setting.
    private static float Height(string setting, Vector2 p, int seed)
    {
        float n = Noise.Fractal(p / 90f, seed + 13);
        return setting switch
        {
            "links" => 4f + 12f * n,
            // Mesas: the noise cut off flat above its middle, sheer below.
            "canyon" => 22f + 40f * HoleTerrain.SmoothStep(0.35f, 0.55f, n),
            _ => 10f + 26f * n,
        };
    }

    // Nearer corners keep the setting's colour; the far ones fade towards the haze.
    private static Color Colour(string setting, int ring, float height, float grain)
    {
        var (r, g, b) = setting switch
        {
            "links" => ring < 2 ? (0.62f, 0.6f, 0.4f) : (0.5f, 0.55f, 0.36f),
            "canyon" => ((int)MathF.Floor(height / 5f) & 1) == 0 ? (0.7f, 0.38f, 0.24f) : (0.6f, 0.31f, 0.2f),
            _ => ring < 2 ? (0.2f, 0.38f, 0.14f) : (0.16f, 0.3f, 0.13f),
        };
        float haze = ring switch { 0 => 0f, 1 => 0.1f, 2 => 0.35f, _ => 0.55f };
        float k = 0.92f + 0.16f * grain;
        return new Color(
            Math.Clamp(r * k + (Haze.R - r * k) * haze, 0f, 1f),
            Math.Clamp(g * k + (Haze.G - g * k) * haze, 0f, 1f),
            Math.Clamp(b * k + (Haze.B - b * k) * haze, 0f, 1f));
    }
}
