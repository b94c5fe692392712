using System.Numerics;
using System.Text.Json;
using GolfGame.ContentBuilder.Figures;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Tests.Figures;

/// <summary>The lobby's clubhouse room as the content builder meshes it from its building description.</summary>
public sealed class ClubhouseRoomTests
{
    // The room is drawn with the faces turned from the eye left out: a face wound the wrong way round would be a wall
    // the player sees through. Each triangle's winding must face out of the box it lies on (just behind it is inside a
    // box, just in front of it is inside none but where another box touches it).
    [Fact]
    public void TheRoom_IsMarkedClosed_AndEveryFaceIsWoundOutOfItsBox()
    {
        string file = Path.Combine(RepositoryContent.Folder(), "figures", "clubhouse.building.json");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        var root = doc.RootElement;
        var boxes = root.GetProperty("boxes").EnumerateArray()
            .Select(b => (Min: Vector(b.GetProperty("min")), Max: Vector(b.GetProperty("max")))).ToList();
        var palette = root.GetProperty("palette").EnumerateObject()
            .ToDictionary(c => c.Name, c => new Color(c.Value[0].GetSingle(), c.Value[1].GetSingle(), c.Value[2].GetSingle(), 1f));
        var mesh = BuildingMesher.Mesh(root, palette, "room");

        Assert.True(mesh.Closed);
        var v = mesh.Vertices;
        var triangles = mesh.SubMeshes[0];
        int inward = 0;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (v[triangles[i]], v[triangles[i + 1]], v[triangles[i + 2]]);
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f)
                continue;
            n = Vector3.Normalize(n);
            var centre = (a + b + c) / 3f;
            if (!boxes.Any(box => Inside(box, centre - n * 1e-3f)))
                inward++;
        }
        Assert.Equal(0, inward);
    }

    private static bool Inside((Vector3 Min, Vector3 Max) box, Vector3 p) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y && p.Z >= box.Min.Z && p.Z <= box.Max.Z;

    private static Vector3 Vector(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());
}
