using System.Numerics;
using System.Text.Json;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// A golfer body's made meshes, as the content builder packages them ("Character/{body}_figure.bytes"): one child per
/// body slot, named by the slot, with its bone data ("{slot}#{root}@{bone},{bone}…") and a skinned renderer's stored
/// form (corners in rest space, normals, colours, four weights per corner and each bone's rest matrix).
/// </summary>
public static class FigureBodyFile
{
    /// <summary>The ending after a body's name of its packaged file under "Character/".</summary>
    public const string Suffix = "_figure";

    /// <summary>Each slot's mesh and the bone names its weights index; empty when the text is not such a file.</summary>
    public static IReadOnlyDictionary<string, (Mesh Mesh, string[] Bones)> Read(ReadOnlySpan<byte> utf8)
    {
        var slots = new Dictionary<string, (Mesh, string[])>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(utf8.ToArray());
            foreach (var child in doc.RootElement.GetProperty("children").EnumerateArray())
            {
                string slot = child.GetProperty("name").GetString()!;
                string[] bones = [];
                JsonElement? fields = null;
                foreach (var component in child.GetProperty("components").EnumerateArray())
                {
                    var values = component.GetProperty("fields");
                    switch (component.GetProperty("type").GetString())
                    {
                        case "AssetBundleStringData":
                            string data = values.GetProperty("m_stringData").GetString()!;
                            bones = data[(data.IndexOf('@', StringComparison.Ordinal) + 1)..].Split(',');
                            break;
                        case "SkinnedMeshRenderer":
                            fields = values;
                            break;
                    }
                }
                if (fields is { } f)
                    slots[slot] = (Mesh(slot, f), bones);
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
        {
            return new Dictionary<string, (Mesh, string[])>();
        }
        return slots;
    }

    private static Mesh Mesh(string name, JsonElement fields)
    {
        var corners = Vectors(fields.GetProperty("m_Vertices"));
        var mesh = new Mesh(name, corners, [.. fields.GetProperty("m_Triangles").EnumerateArray().Select(i => i.GetInt32())])
        {
            Normals = Vectors(fields.GetProperty("m_Normals")),
            Colors = [.. fields.GetProperty("m_Colors").EnumerateArray().Select(c => new Color(c[0].GetSingle(), c[1].GetSingle(), c[2].GetSingle(), c[3].GetSingle()))],
            Uv = [.. Enumerable.Repeat(new Vector2(0.5f, 0.5f), corners.Length)],
        };
        var weights = Floats(fields.GetProperty("m_BoneWeights"));
        var binds = Floats(fields.GetProperty("m_BindPoses"));
        if (binds.Length % 16 != 0)
            throw new FormatException("The rest matrices are not sixteen numbers each.");
        mesh.BoneWeights = BoneWeight4.FromStored(weights, corners.Length) ?? throw new FormatException("The weights are not eight per corner.");
        mesh.BindPoses = [.. binds.Chunk(16).Select(m => new Matrix4x4(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]))];
        return mesh;
    }

    private static Vector3[] Vectors(JsonElement list) =>
        [.. list.EnumerateArray().Select(v => new Vector3(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle()))];

    private static float[] Floats(JsonElement list) => [.. list.EnumerateArray().Select(v => v.GetSingle())];
}
