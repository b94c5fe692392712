using System.Collections.Concurrent;
using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Sim;

/// <summary>
/// How each ball looks while the ball textures its material rows name are not shipped: a white ball with a band round
/// its middle in the colour of the band on its icon. The look is drawn by corner colours on a small sphere mesh of unit
/// diameter, built once per look, so the ball object can wear it without any texture.
/// </summary>
public static class GolfBallLook
{
    /// <summary>The ball's body colour on every icon.</summary>
    public static readonly Color Base = Color.White;

    // Keyed by the ball row's asset id; the band colours are those of the balls' icons. A ball without a band (the
    // standard ball) or not listed is plain white.
    private static readonly Dictionary<string, Color> s_Bands = new(StringComparer.Ordinal)
    {
        ["Ball_Distance"] = Color.FromBytes(0xCC, 0x44, 0x3A),
        ["Ball_Spin"] = Color.FromBytes(0x2F, 0xA3, 0xA0),
        ["Ball_Wind"] = Color.FromBytes(0x8C, 0xC8, 0xF0),
        ["Ball_Champion"] = Color.FromBytes(0x8E, 0x5C, 0xC7),
        ["Ball_Golden"] = Color.FromBytes(0xF2, 0xB6, 0x32),
    };

    // Shared by every host of the process (tests run clients side by side on their own threads): a mesh is plain data
    // that nothing changes once built.
    private static readonly ConcurrentDictionary<Color, Mesh> s_Meshes = new();

    // Half the band's height over the ball's radius, as on the icons.
    private const float BandHalfHeight = 0.18f;
    private const int Segments = 16;

    /// <summary>The band colour of the ball with asset id <paramref name="assetID"/>, or null for a plain ball.</summary>
    public static Color? BandOf(string? assetID) =>
        assetID is not null && s_Bands.TryGetValue(assetID, out var band) ? band : null;

    /// <summary>The mesh of the ball with asset id <paramref name="assetID"/>; shared by every ball of that look.</summary>
    public static Mesh MeshOf(string? assetID)
    {
        var band = BandOf(assetID) ?? Base;
        return s_Meshes.GetOrAdd(band, Build);
    }

    // Latitude rings from the south pole to the north, with two at the band's edges so the band is whole faces; each
    // face has corners of its own, so a face is all band or all body colour with no blend across the edge. Sixteen
    // sides over nine rows: 256 triangles.
    private static Mesh Build(Color band)
    {
        float edge = MathF.Asin(BandHalfHeight);
        float[] latitudes =
        [
            -MathF.PI / 2f, -3f * MathF.PI / 8f, -MathF.PI / 4f, -0.45f, -edge,
            edge, 0.45f, MathF.PI / 4f, 3f * MathF.PI / 8f, MathF.PI / 2f,
        ];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        for (int row = 0; row + 1 < latitudes.Length; row++)
        {
            var color = latitudes[row] == -edge ? band : Base;
            for (int side = 0; side < Segments; side++)
            {
                var a = Corner(latitudes[row], side);
                var b = Corner(latitudes[row], side + 1);
                var c = Corner(latitudes[row + 1], side + 1);
                var d = Corner(latitudes[row + 1], side);
                if (row > 0)
                    Add(vertices, colors, color, a, b, c);
                if (row + 2 < latitudes.Length)
                    Add(vertices, colors, color, a, c, d);
            }
        }
        var indices = new int[vertices.Count];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i;
        return new Mesh("GolfBall", vertices.ToArray(), indices) { Colors = colors.ToArray() };
    }

    private static Vector3 Corner(float latitude, int side)
    {
        float longitude = side * 2f * MathF.PI / Segments;
        float ring = 0.5f * MathF.Cos(latitude);
        return new Vector3(ring * MathF.Cos(longitude), 0.5f * MathF.Sin(latitude), ring * MathF.Sin(longitude));
    }

    private static void Add(List<Vector3> vertices, List<Color> colors, Color color, Vector3 a, Vector3 b, Vector3 c)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        colors.Add(color);
        colors.Add(color);
        colors.Add(color);
    }
}
