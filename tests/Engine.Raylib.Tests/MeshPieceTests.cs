using System.Numerics;

namespace GolfGame.Engine.Raylib.Tests;

// A sub-mesh goes to the drawing processor in pieces whose indices fit in 16 bits; each piece must keep whole
// triangles over the same corners, and a mesh that fits must stay one piece.
public class MeshPieceTests
{
    // A strip of quads over a row of corner pairs: each quad's two triangles share two corners with the next quad.
    private static int[] Strip(int quads)
    {
        var indices = new List<int>();
        for (int q = 0; q < quads; q++)
        {
            int a = q * 2;
            indices.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        return [.. indices];
    }

    [Theory]
    [InlineData(10, 100, 1)]
    [InlineData(49, 100, 1)]
    [InlineData(50, 100, 2)]
    [InlineData(40_000, MeshPiece.MaxCorners, 2)]
    public void Split_KeepsWholeTrianglesOverTheSameCorners_WithinTheCornerLimit(int quads, int maxCorners, int expectedPieces)
    {
        var indices = Strip(quads);

        var pieces = MeshPiece.Split(indices, quads * 2 + 2, maxCorners);

        Assert.Equal(expectedPieces, pieces.Count);
        Assert.All(pieces, p => Assert.InRange(p.Corners.Length, 3, maxCorners));
        Assert.All(pieces, p => Assert.Equal(0, p.Triangles.Length % 3));
        // Read back through each piece's corners, the triangles are the sub-mesh's, in order.
        var back = pieces.SelectMany(p => p.Triangles.Select(t => p.Corners[t])).ToArray();
        Assert.Equal(indices, back);
    }

    [Fact]
    public void Split_AFlatTriangleNamingACornerTwice_CountsItOnce()
    {
        var pieces = MeshPiece.Split([0, 0, 1, 1, 2, 2], 3, 3);

        var piece = Assert.Single(pieces);
        Assert.Equal([0, 1, 2], piece.Corners);
    }

    [Fact]
    public void WorldBox_HoldsTheTurnedStretchedMovedBox()
    {
        var world = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        var (min, max) = RaylibWorldMeshes.WorldBox(new Vector3(-1f, 0f, 0f), new Vector3(1f, 1f, 1f), world);

        // The stretched x (-2..2) is turned onto z, z (0..1) onto x; the corners' own places all lie inside.
        var corners = new[] { new Vector3(-1f, 0f, 0f), new Vector3(1f, 1f, 1f), new Vector3(-1f, 1f, 1f), new Vector3(1f, 0f, 0f) }
            .Select(c => Vector3.Transform(c, world)).ToArray();
        foreach (var c in corners)
        {
            Assert.InRange(c.X, min.X - 1e-4f, max.X + 1e-4f);
            Assert.InRange(c.Z, min.Z - 1e-4f, max.Z + 1e-4f);
        }
        Assert.Equal(1f, max.X - min.X, 4);
        Assert.Equal(10f, (min.X + max.X) / 2f, 0.6f);
        Assert.Equal(4f, max.Z - min.Z, 4);
        Assert.Equal(1f, max.Y - min.Y, 4);
    }
}
