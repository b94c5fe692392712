using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// The built-in shapes as triangle lists with a normal per corner, of the sizes the library draws them at: a unit
/// cube, a sphere of radius 0.5, a cylinder of radius 0.5 from -1 to 1, a 10 × 10 plane and a capsule of radius 0.5
/// between -0.5 and 0.5. Made once; lit items are drawn from them, so that each corner can take the light.
/// </summary>
internal static class UnitShapes
{
    /// <summary>A shape's corners, three per triangle, and the outward normal at each.</summary>
    public sealed record Shape(Vector3[] Positions, Vector3[] Normals);

    private const int Rings = 16;
    private const int Slices = 24;

    private static readonly Shape s_cube = Cube();
    private static readonly Shape s_sphere = Revolved(Rings, a => (0.5f * MathF.Sin(a), -0.5f * MathF.Cos(a), 0f));
    private static readonly Shape s_cylinder = Cylinder();
    private static readonly Shape s_plane = Plane();
    private static readonly Shape s_capsule = Revolved(Rings, a => (0.5f * MathF.Sin(a), -0.5f * MathF.Cos(a), a < MathF.PI / 2f ? -0.5f : 0.5f));

    /// <summary>The triangles of <paramref name="shape"/>.</summary>
    public static Shape Of(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => s_sphere,
        PrimitiveShape.Cylinder => s_cylinder,
        PrimitiveShape.Plane => s_plane,
        PrimitiveShape.Capsule => s_capsule,
        _ => s_cube,
    };

    private static Shape Cube()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Two axes across the face; corners at ±0.5 along each, half a unit out along the normal.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var centre = n * 0.5f;
            Quad(positions, normals, centre - (u + v) * 0.5f, centre + (u - v) * 0.5f, centre + (u + v) * 0.5f, centre - (u - v) * 0.5f, n, n, n, n);
        }
        return new Shape([.. positions], [.. normals]);
    }

    // A shape turned about Y from a profile: for an angle from the bottom pole (0) to the top (π), the radius and
    // height on a sphere of radius 0.5, and how far that half is moved along Y (the capsule's halves, apart by its
    // straight middle, which joins them at the equator).
    private static Shape Revolved(int rings, Func<float, (float Radius, float Y, float Offset)> profile)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        float? lastOffset = null;
        for (int ring = 0; ring < rings; ring++)
        {
            float a0 = MathF.PI * ring / rings, a1 = MathF.PI * (ring + 1) / rings;
            var (r0, y0, _) = profile(a0);
            var (r1, y1, _) = profile(a1);
            float offset = profile((a0 + a1) / 2f).Offset;
            if (lastOffset is { } below && below != offset)
                Band(positions, normals, below, offset);
            lastOffset = offset;
            var up = new Vector3(0f, offset, 0f);
            for (int slice = 0; slice < Slices; slice++)
            {
                float b0 = 2f * MathF.PI * slice / Slices, b1 = 2f * MathF.PI * (slice + 1) / Slices;
                var n00 = new Vector3(r0 * MathF.Cos(b0), y0, r0 * MathF.Sin(b0)) * 2f;
                var n01 = new Vector3(r0 * MathF.Cos(b1), y0, r0 * MathF.Sin(b1)) * 2f;
                var n10 = new Vector3(r1 * MathF.Cos(b0), y1, r1 * MathF.Sin(b0)) * 2f;
                var n11 = new Vector3(r1 * MathF.Cos(b1), y1, r1 * MathF.Sin(b1)) * 2f;
                Quad(positions, normals, n00 * 0.5f + up, n01 * 0.5f + up, n11 * 0.5f + up, n10 * 0.5f + up, n00, n01, n11, n10);
            }
        }
        return new Shape([.. positions], [.. normals]);
    }

    // The straight side of radius 0.5 from height y0 to y1.
    private static void Band(List<Vector3> positions, List<Vector3> normals, float y0, float y1)
    {
        for (int slice = 0; slice < Slices; slice++)
        {
            float b0 = 2f * MathF.PI * slice / Slices, b1 = 2f * MathF.PI * (slice + 1) / Slices;
            var s0 = new Vector3(MathF.Cos(b0), 0f, MathF.Sin(b0));
            var s1 = new Vector3(MathF.Cos(b1), 0f, MathF.Sin(b1));
            Quad(positions, normals, s0 * 0.5f + new Vector3(0f, y0, 0f), s1 * 0.5f + new Vector3(0f, y0, 0f),
                s1 * 0.5f + new Vector3(0f, y1, 0f), s0 * 0.5f + new Vector3(0f, y1, 0f), s0, s1, s1, s0);
        }
    }

    private static Shape Cylinder()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        Band(positions, normals, -1f, 1f);
        for (int slice = 0; slice < Slices; slice++)
        {
            float b0 = 2f * MathF.PI * slice / Slices, b1 = 2f * MathF.PI * (slice + 1) / Slices;
            var s0 = new Vector3(0.5f * MathF.Cos(b0), 0f, 0.5f * MathF.Sin(b0));
            var s1 = new Vector3(0.5f * MathF.Cos(b1), 0f, 0.5f * MathF.Sin(b1));
            Triangle(positions, normals, Vector3.UnitY, s1 + Vector3.UnitY, s0 + Vector3.UnitY, Vector3.UnitY);
            Triangle(positions, normals, -Vector3.UnitY, s0 - Vector3.UnitY, s1 - Vector3.UnitY, -Vector3.UnitY);
        }
        return new Shape([.. positions], [.. normals]);
    }

    private static Shape Plane()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var up = Vector3.UnitY;
        Quad(positions, normals, new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f), up, up, up, up);
        return new Shape([.. positions], [.. normals]);
    }

    private static void Quad(List<Vector3> positions, List<Vector3> normals, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        positions.AddRange([a, b, c, a, c, d]);
        normals.AddRange([na, nb, nc, na, nc, nd]);
    }

    private static void Triangle(List<Vector3> positions, List<Vector3> normals, Vector3 a, Vector3 b, Vector3 c, Vector3 n)
    {
        positions.AddRange([a, b, c]);
        normals.AddRange([n, n, n]);
    }
}
