using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Figures;

/// <summary>
/// Meshes a figure's smooth shapes (tapered capsules lofted between two points, ellipsoids) into one skinned mesh:
/// corners in the figure's rest space with smooth normals, a colour each, and up to four bone weights each, by
/// distance falloff to the bones' influence segments, summing to one.
/// </summary>
public sealed class FigureMesher
{
    // Rings and sides per shape: enough for round silhouettes at the lobby's distance within about 5k triangles a figure.
    private const int Sides = 12;
    private const int CapRings = 3;
    private const int BodyRings = 5;
    private const int BallRings = 8;

    // Small features (eyes, brows, a nose) need fewer.
    private const float SmallRadius = 0.035f;
    private const int SmallSides = 8;
    private const int SmallRings = 6;

    private readonly FigureSkeleton _skeleton;
    private readonly List<Vector3> _corners = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<BoneWeight4> _weights = [];
    private readonly List<int> _triangles = [];
    private readonly List<string> _bones = [];

    /// <summary>A mesher over <paramref name="skeleton"/>'s rest pose.</summary>
    public FigureMesher(FigureSkeleton skeleton) => _skeleton = skeleton;

    /// <summary>The triangles added so far.</summary>
    public int TriangleCount => _triangles.Count / 3;

    /// <summary>Adds <paramref name="shape"/>, grown outward by <paramref name="inflate"/> metres, in <paramref name="color"/>.</summary>
    public void Add(FigureShape shape, float inflate, Color color)
    {
        int first = _corners.Count;
        var (points, rows, columns) = shape.Kind == FigureShapeKind.Ellipsoid ? Ellipsoid(shape, inflate) : Capsule(shape, inflate);
        _corners.AddRange(points);
        for (int r = 0; r < rows - 1; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int a = first + r * (columns + 1) + c;
                int b = a + columns + 1;
                _triangles.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }
        // Smooth normals: each corner takes the area-weighted normals of its faces; the seam's twin corners and the
        // poles' rings share theirs, so no crease shows where the loft closes.
        var sums = new Vector3[points.Count];
        for (int i = _triangles.Count - (rows - 1) * columns * 6; i < _triangles.Count; i += 3)
        {
            int a = _triangles[i] - first, b = _triangles[i + 1] - first, c = _triangles[i + 2] - first;
            var n = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            sums[a] += n;
            sums[b] += n;
            sums[c] += n;
        }
        for (int r = 0; r < rows; r++)
        {
            int row = r * (columns + 1);
            var seam = sums[row] + sums[row + columns];
            sums[row] = sums[row + columns] = seam;
            if (r == 0 || (r == rows - 1 && Vector3.DistanceSquared(points[row], points[row + columns / 2]) < 1e-10f))
            {
                var pole = Vector3.Zero;
                for (int c = 0; c <= columns; c++)
                    pole += sums[row + c];
                for (int c = 0; c <= columns; c++)
                    sums[row + c] = pole;
            }
        }
        foreach (var (sum, point) in sums.Zip(points))
        {
            _normals.Add(sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : Vector3.UnitY);
            _colors.Add(color);
            _weights.Add(Weigh(point, shape.Bones));
        }
    }

    /// <summary>The mesh named <paramref name="name"/>, its bone list (the names its weights index) and each bone's rest matrix.</summary>
    public (Mesh Mesh, string[] Bones) Build(string name)
    {
        var mesh = new Mesh(name, [.. _corners], [.. _triangles])
        {
            Normals = [.. _normals],
            Colors = [.. _colors],
            BoneWeights = [.. _weights],
            Uv = [.. Enumerable.Repeat(new Vector2(0.5f, 0.5f), _corners.Count)],
            BindPoses = [.. _bones.Select(b => Matrix4x4.CreateTranslation(-_skeleton.RestPosition(b)))],
        };
        return (mesh, [.. _bones]);
    }

    // Inverse fourth power of the distance to each candidate bone's segments: a corner beside one bone follows it
    // almost wholly, a corner at a joint splits evenly between the bones that meet there. Where a bone and its parent
    // both pull a corner and the bone has a band, the band decides between them: the distance alone would let a
    // raised arm drag the chest beside the shoulder, or a turning thigh the waist above the hip.
    private BoneWeight4 Weigh(Vector3 point, IReadOnlyList<string> candidates)
    {
        var scores = new float[candidates.Count];
        for (int i = 0; i < scores.Length; i++)
        {
            float d = _skeleton.Segments(candidates[i]).Min(s => DistanceToSegment(point, s.From, s.To));
            scores[i] = 1f / MathF.Pow(d * d + 1e-4f, 2f);
        }
        for (int i = 0; i < scores.Length; i++)
        {
            if (_skeleton.Band(candidates[i]) is not { } band)
                continue;
            int parent = IndexOf(candidates, _skeleton.Parent(candidates[i]));
            if (parent < 0)
                continue;
            float taken = TakenOver(point, band.From, band.To);
            scores[i] *= taken;
            scores[parent] *= 1f - taken;
        }
        var scored = new List<(int Bone, float Score)>();
        for (int i = 0; i < scores.Length; i++)
            scored.Add((BoneIndex(candidates[i]), scores[i]));
        var top = scored.OrderByDescending(s => s.Score).Take(4).ToList();
        float total = top.Sum(s => s.Score);
        while (top.Count < 4)
            top.Add((top[0].Bone, 0f));
        // Shares below half a percent are dropped and the rest renormalised, so a far bone cannot tug a corner.
        var shares = top.Select(s => s.Score / total >= 0.005f ? s.Score / total : 0f).ToArray();
        float kept = shares.Sum();
        return new BoneWeight4(top[0].Bone, top[1].Bone, top[2].Bone, top[3].Bone,
            shares[0] / kept, shares[1] / kept, shares[2] / kept, shares[3] / kept);
    }

    private static int IndexOf(IReadOnlyList<string> bones, string bone)
    {
        for (int i = 0; i < bones.Count; i++)
        {
            if (bones[i] == bone)
                return i;
        }
        return -1;
    }

    // How far along a band a point lies, eased at both ends so that the surface bends smoothly across it: 0 short of
    // its start, 1 past its end.
    private static float TakenOver(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float t = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private int BoneIndex(string bone)
    {
        int i = _bones.IndexOf(bone);
        if (i >= 0)
            return i;
        _bones.Add(bone);
        return _bones.Count - 1;
    }

    /// <summary>The distance from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        float t = length < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / length, 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    // Rings from pole to pole over the axis' frame; the cross-section is an ellipse of the radius across and
    // radius × depth front to back.
    private static (List<Vector3> Points, int Rows, int Columns) Ellipsoid(FigureShape shape, float inflate)
    {
        var points = new List<Vector3>();
        var radii = shape.Radii + new Vector3(inflate);
        bool small = MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)) < SmallRadius;
        int rings = shape.Rings > 0 ? shape.Rings : small ? SmallRings : BallRings;
        int sides = shape.Sides > 0 ? shape.Sides : small ? SmallSides : Sides;
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * shape.Cut * r / rings;
            for (int s = 0; s <= sides; s++)
            {
                float around = 2f * MathF.PI * s / sides;
                var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                points.Add(shape.From + unit * radii);
            }
        }
        return (points, rings + 1, sides);
    }

    private static (List<Vector3> Points, int Rows, int Columns) Capsule(FigureShape shape, float inflate)
    {
        var axis = shape.To - shape.From;
        float length = axis.Length();
        var up = length > 1e-6f ? axis / length : Vector3.UnitY;
        // "Across" is the figure's side-to-side direction as near as the axis allows; "depth" its front-to-back one.
        var side = MathF.Abs(Vector3.Dot(up, Vector3.UnitX)) > 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        var across = Vector3.Normalize(side - up * Vector3.Dot(side, up));
        var depth = Vector3.Cross(up, across);
        float r0 = shape.Radii.X + inflate, r1 = shape.Radii.Y + inflate;
        // A finger or a thumb gives fewer sides: its caps take one ring between the pole and the body.
        int sides = shape.Sides > 0 ? shape.Sides : Sides;
        int capRings = sides < Sides ? 1 : CapRings;
        int bodyRings = shape.Rings > 0 ? shape.Rings : BodyRings;
        var rings = new List<(Vector3 Centre, float Radius, float Depth)>();
        float d0 = shape.Depth, d1 = shape.EndDepth;
        // The swell's sine is stretched so that its top falls at the peak's share of the way along.
        float warp = MathF.Log(0.5f) / MathF.Log(shape.Peak);
        // The start cap from its pole, the lofted body, then the end cap to its pole.
        for (int i = 0; i <= capRings; i++)
        {
            float angle = MathF.PI / 2f * (1f - (float)i / capRings);
            rings.Add((shape.From - up * (MathF.Sin(angle) * r0), MathF.Cos(angle) * r0, d0));
        }
        for (int i = 1; i < bodyRings; i++)
        {
            float t = (float)i / bodyRings;
            // A little swell along the limb, as a muscle has.
            float swell = 1f + shape.Swell * MathF.Sin(MathF.PI * MathF.Pow(t, warp));
            rings.Add((shape.From + axis * t, float.Lerp(r0, r1, t) * swell, float.Lerp(d0, d1, t)));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float angle = MathF.PI / 2f * i / capRings;
            rings.Add((shape.To + up * (MathF.Sin(angle) * r1), MathF.Cos(angle) * r1, d1));
        }
        // A squared section: each side's cosine and sine taken to the power 2/square (a superellipse), so the round
        // flattens at front, back and sides and turns at rounded corners.
        float power = 2f / shape.Square;
        var points = new List<Vector3>();
        foreach (var (centre, radius, deep) in rings)
        {
            for (int s = 0; s <= sides; s++)
            {
                float around = 2f * MathF.PI * s / sides;
                float x = Squared(MathF.Cos(around), power), y = Squared(MathF.Sin(around), power);
                points.Add(centre + across * (x * radius) + depth * (y * radius * deep));
            }
        }
        return (points, rings.Count, sides);
    }

    private static float Squared(float value, float power) =>
        power == 1f ? value : MathF.CopySign(MathF.Pow(MathF.Abs(value), power), value);
}
