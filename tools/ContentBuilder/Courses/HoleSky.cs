using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// The sky round a hole: a closed sphere over the course and its far hills, deep blue overhead, paling to the haze at
/// the horizon, with soft clouds in the band above it, and the haze below the horizon, where the far hills fade into
/// it. Being closed, it fills whatever part of a view the land leaves, however wide the view or steep its angle, from
/// anywhere over the course. Drawn unlit; nothing meets it.
/// </summary>
public static class HoleSky
{
    /// <summary>Corners round each ring of the sphere.</summary>
    public const int Segments = 32;

    /// <summary>Rings of corners from the bottom to the top, the two poles apart.</summary>
    public const int Rings = 11;

    // Room between the far hills' outer edge and the sky, so that no hill stands through it.
    private const float Room = 120f;

    private static readonly Vector3 Haze = new(0.68f, 0.76f, 0.84f);
    private static readonly Vector3 Horizon = new(0.74f, 0.83f, 0.92f);
    private static readonly Vector3 Zenith = new(0.3f, 0.53f, 0.87f);
    private static readonly Vector3 Cloud = new(0.97f, 0.97f, 0.98f);

    /// <summary>The sky of <paramref name="terrain"/>, centred on its ground and wide enough to hold its far hills.</summary>
    public static HolePiece Build(HoleTerrain terrain)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        var low = terrain.Origin;
        var high = terrain.Origin + new Vector2(terrain.Columns, terrain.Rows) * HoleTerrain.Cell;
        var middle = (low + high) / 2f;
        float radius = Radius(terrain);
        var centre = new Vector3(middle.X, terrain.HeightAt(middle), middle.Y);
        int seed = terrain.Hole.Seed;

        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        void Add(Vector3 direction)
        {
            var p = centre + direction * radius;
            vertices.Add(new Vector3(HoleTerrain.Snap(p.X), HoleTerrain.Snap(p.Y), HoleTerrain.Snap(p.Z)));
            colors.Add(Colour(direction, seed));
        }

        Add(-Vector3.UnitY);
        for (int ring = 1; ring <= Rings; ring++)
        {
            float elevation = -MathF.PI / 2f + ring * MathF.PI / (Rings + 1);
            for (int i = 0; i < Segments; i++)
            {
                float angle = i * 2f * MathF.PI / Segments;
                Add(new Vector3(MathF.Cos(elevation) * MathF.Cos(angle), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(angle)));
            }
        }
        Add(Vector3.UnitY);

        int top = vertices.Count - 1;
        int Corner(int ring, int i) => 1 + (ring - 1) * Segments + (i % Segments);
        var triangles = new List<int>();
        for (int i = 0; i < Segments; i++)
        {
            Face(triangles, vertices, centre, 0, Corner(1, i), Corner(1, i + 1));
            for (int ring = 1; ring < Rings; ring++)
            {
                Face(triangles, vertices, centre, Corner(ring, i), Corner(ring + 1, i), Corner(ring, i + 1));
                Face(triangles, vertices, centre, Corner(ring, i + 1), Corner(ring + 1, i), Corner(ring + 1, i + 1));
            }
            Face(triangles, vertices, centre, top, Corner(Rings, i + 1), Corner(Rings, i));
        }
        return new HolePiece("Sky", HoleSurface.Out, vertices, triangles, colors, Collide: false);
    }

    /// <summary>
    /// The sphere's radius: from the middle of the ground past its far corner and the far hills' outer edge, with room.
    /// </summary>
    public static float Radius(HoleTerrain terrain)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        var size = new Vector2(terrain.Columns, terrain.Rows) * HoleTerrain.Cell;
        return size.Length() / 2f + HoleBackdrop.Reach + Room;
    }

    // A triangle seen from inside the sphere: wound as the course's faces are wound to be seen from above, so the
    // drawing's face culling keeps it.
    private static void Face(List<int> triangles, List<Vector3> vertices, Vector3 centre, int a, int b, int c)
    {
        var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var outward = (vertices[a] + vertices[b] + vertices[c]) / 3f - centre;
        if (Vector3.Dot(normal, outward) >= 0f)
            triangles.AddRange([a, b, c]);
        else
            triangles.AddRange([a, c, b]);
    }

    // Haze at and below the horizon; above it the blue deepens towards the top, with clouds in the lower band.
    private static Color Colour(Vector3 direction, int seed)
    {
        float up = direction.Y;
        Vector3 c;
        if (up <= 0f)
        {
            c = Vector3.Lerp(Horizon, Haze, HoleTerrain.SmoothStep(0f, 0.25f, -up));
        }
        else
        {
            c = Vector3.Lerp(Horizon, Zenith, HoleTerrain.SmoothStep(0f, 0.85f, up));
            float band = HoleTerrain.SmoothStep(0.05f, 0.2f, up) * (1f - HoleTerrain.SmoothStep(0.55f, 0.8f, up));
            var flat = new Vector2(direction.X, direction.Z) / (0.35f + up);
            float cloud = HoleTerrain.SmoothStep(0.5f, 0.7f, Noise.Fractal(flat * 3f, seed + 41)) * band;
            c = Vector3.Lerp(c, Cloud, 0.75f * cloud);
        }
        return new Color(c.X, c.Y, c.Z);
    }
}
