using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// Turns a hole file into its course: the description read and checked, the terrain's surfaces and heights, its
/// meshes, the trees, the far hills and the sky, then the scene and the map description (the course's music and
/// ambience; the scene carries its own sky, sized to the hole).
/// </summary>
public static class HoleGenerator
{
    /// <summary>What a hole file becomes.</summary>
    /// <param name="Scene">The scene's name.</param>
    /// <param name="SceneJson">The scene file's text.</param>
    /// <param name="DescriptionJson">The readable map description's text.</param>
    /// <param name="Triangles">The terrain's drawn triangles.</param>
    /// <param name="GroundMin">The low corner (x, z) of the course's ground.</param>
    /// <param name="GroundMax">The high corner (x, z) of the course's ground.</param>
    public sealed record Result(string Scene, string SceneJson, string DescriptionJson, int Triangles, Vector2 GroundMin, Vector2 GroundMax);

    /// <summary>
    /// The course of the hole file at <paramref name="path"/>; null with the fault, named with <paramref name="label"/>,
    /// added to <paramref name="errors"/>.
    /// </summary>
    public static Result? Generate(string path, string label, List<string> errors)
    {
        if (HoleDescription.Read(path, label, errors) is not { } hole)
            return null;
        var terrain = new HoleTerrain(hole);
        var pieces = HoleMeshes.Build(terrain);
        var trees = HoleTrees.Scatter(terrain);
        var backdrop = HoleBackdrop.Build(terrain);
        var sky = HoleSky.Build(terrain);
        var scene = HoleScene.Write(terrain, pieces, trees, backdrop, sky);
        int triangles = pieces.Where(p => p.Drawn).Sum(p => p.Triangles.Count / 3);
        Debug.Assert(triangles > 0);
        var groundMax = terrain.Origin + new Vector2(terrain.Columns, terrain.Rows) * HoleTerrain.Cell;
        return new Result(hole.Scene, scene.ToJsonString(), Description().ToJsonString(new JsonSerializerOptions { WriteIndented = true }), triangles,
            terrain.Origin, groundMax);
    }

    private static JsonObject Description()
    {
        return new JsonObject
        {
            ["mapobjs"] = new JsonObject(),
            ["bgm"] = "bgm_course",
            ["amb"] = "amb_course",
        };
    }
}
