using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// Builds the sample golfer's skinned meshes from boxes and balls, each piece bound whole to one bone and given in
/// that bone's space. The part bundles' meshes are made by the same rules, so a part drawn on the body lines up with
/// the body's own pieces.
/// </summary>
public sealed class SampleSkinMesh
{
    private readonly List<Vector3> _corners = [];
    private readonly List<int> _triangles = [];
    private readonly List<int> _bones = [];

    // Each face's outward normal and the two axes across it, wound so that the face is seen from outside.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] s_faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>Adds a box of <paramref name="size"/> around <paramref name="centre"/>, bound to bone <paramref name="bone"/>.</summary>
    public SampleSkinMesh Box(int bone, Vector3 centre, Vector3 size)
    {
        foreach (var (normal, u, v) in s_faces)
        {
            int first = _corners.Count;
            for (int i = 0; i < 4; i++)
            {
                float a = (i & 1) == 0 ? -0.5f : 0.5f;
                float b = (i & 2) == 0 ? -0.5f : 0.5f;
                _corners.Add(centre + (normal * 0.5f + u * a + v * b) * size);
                _bones.Add(bone);
            }
            _triangles.AddRange([first, first + 1, first + 3, first, first + 3, first + 2]);
        }
        return this;
    }

    /// <summary>Adds a ball of <paramref name="radii"/> around <paramref name="centre"/> (eight sides, six rings), bound to one bone.</summary>
    public SampleSkinMesh Ball(int bone, Vector3 centre, Vector3 radii)
    {
        const int sides = 8;
        const int rings = 6;
        int first = _corners.Count;
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= sides; s++)
            {
                float around = 2f * MathF.PI * s / sides;
                var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                _corners.Add(centre + unit * radii);
                _bones.Add(bone);
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < sides; s++)
            {
                int a = first + r * (sides + 1) + s;
                int b = a + sides + 1;
                _triangles.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        }
        return this;
    }

    /// <summary>The mesh named <paramref name="name"/>, every corner at the middle of its texture.</summary>
    public Mesh Build(string name) =>
        new(name, [.. _corners], [.. _triangles]) { BoneIndices = [.. _bones], Uv = [.. Enumerable.Repeat(new Vector2(0.5f, 0.5f), _corners.Count)] };
}
