using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GolfGame.ContentBuilder.Courses;
using GolfGame.ContentBuilder.Data;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;

namespace GolfGame.ContentBuilder.Bundles;

/// <summary>
/// Prepares a course folder for <see cref="BundlePacker"/>: its readable map description ("{name}.mapdesc.json") is
/// packed as the client reads it (UTF-16 little-endian JSON as the one entry of a zip, as Base64 text) into the
/// <c>m_stringData</c> of the AssetBundleStringData on the scene's root named <see cref="DescriptionRoot"/>; a scene
/// whose surfaces name a tag the ball simulation does not know is refused.
/// </summary>
public static class CoursePacker
{
    /// <summary>The ending of a readable map description.</summary>
    public const string DescriptionEnding = ".mapdesc.json";

    /// <summary>The scene root that carries the packed description.</summary>
    public const string DescriptionRoot = "MapDescription";

    /// <summary>The ending of a grey height map beside a hole file, read by the hole's generator and not shipped.</summary>
    public const string HeightMapEnding = ".height.png";

    /// <summary>The list of course bundles in content/courses.</summary>
    public const string ListFileName = "courses.txt";

    /// <summary>The ending of a course scene.</summary>
    public const string SceneEnding = ".scene.json";

    private static readonly string[] s_ColliderTypes = ["BoxCollider", "SphereCollider", "CapsuleCollider", "MeshCollider"];

    // The tags the ball simulation gives a meaning: every surface, zone and obstacle of a course carries one of them
    // or none. Any other tag would play as fairway without a word, so it is a mistake in the course.
    private static readonly HashSet<string> s_SurfaceTags = new(StringComparer.Ordinal)
    {
        SceneObject.Untagged, CommonDefine.tag_Fairway, CommonDefine.tag_Sand, CommonDefine.tag_Green, CommonDefine.tag_Rough,
        CommonDefine.tag_Rough2, CommonDefine.tag_TeeZone, CommonDefine.tag_Fringe, CommonDefine.tag_OB, CommonDefine.tag_Obstacle,
        CommonDefine.tag_NoHideObstacle, CommonDefine.tag_TriggerObstacle, CommonDefine.tag_bottom, CommonDefine.tag_Water,
        CommonDefine.tag_hole, CommonDefine.tag_holecheck,
    };

    /// <summary>
    /// Copies <paramref name="folder"/> into <paramref name="output"/> with each description packed into its scene; false
    /// with the problems added to <paramref name="errors"/>.
    /// </summary>
    public static bool Prepare(string folder, string output, List<string> errors) => Prepare(folder, output, errors, null);

    /// <summary>
    /// As <see cref="Prepare(string, string, List{string})"/>, taking each hole file's course from
    /// <paramref name="generated"/> (by the file's path) where it holds one, made before with <see cref="GenerateHoles"/>.
    /// </summary>
    public static bool Prepare(string folder, string output, List<string> errors, IReadOnlyDictionary<string, (HoleGenerator.Result? Course, List<string> Errors)>? generated)
    {
        string label = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        Directory.CreateDirectory(output);
        var descriptions = new Dictionary<string, string>(StringComparer.Ordinal);
        var holes = new List<string>();
        // A folder whose every file is drawn from content/art has no source folder of its own.
        foreach (string path in (Directory.Exists(folder) ? Directory.GetFiles(folder) : []).Order(StringComparer.Ordinal))
        {
            string file = Path.GetFileName(path);
            if (file.EndsWith(DescriptionEnding, StringComparison.Ordinal))
                descriptions[file[..^DescriptionEnding.Length]] = File.ReadAllText(path);
            else if (file.EndsWith(HoleDescription.FileEnding, StringComparison.Ordinal))
                holes.Add(path);
            else if (!file.EndsWith(HeightMapEnding, StringComparison.Ordinal))
                File.Copy(path, Path.Combine(output, file), overwrite: true);
        }
        bool ok = true;
        // A hole file becomes its scene and, unless the folder has one of its own, its map description.
        foreach (string path in holes)
        {
            HoleGenerator.Result? course;
            if (generated is not null && generated.TryGetValue(path, out var made))
            {
                course = made.Course;
                errors.AddRange(made.Errors);
            }
            else
            {
                course = HoleGenerator.Generate(path, $"{label}/{Path.GetFileName(path)}", errors);
            }
            if (course is null)
            {
                ok = false;
                continue;
            }
            File.WriteAllText(Path.Combine(output, course.Scene + SceneEnding), course.SceneJson);
            descriptions.TryAdd(course.Scene, course.DescriptionJson);
        }
        foreach (string scene in Directory.GetFiles(output, "*" + SceneEnding).Order(StringComparer.Ordinal))
            ok &= CheckSurfaceTags(scene, $"{label}/{Path.GetFileName(scene)}", errors);
        foreach (var (name, text) in descriptions)
        {
            string scenePath = Path.Combine(output, name + SceneEnding);
            if (!File.Exists(scenePath))
            {
                errors.Add($"{label}/{name}{DescriptionEnding}: no scene {name}{SceneEnding} beside it");
                ok = false;
                continue;
            }
            try
            {
                string description = JsonNode.Parse(text)?.ToJsonString() ?? throw new JsonException("empty");
                var scene = JsonNode.Parse(File.ReadAllText(scenePath))!.AsObject();
                var carrier = scene["roots"]!.AsArray().OfType<JsonObject>().FirstOrDefault(r => (string?)r["name"] == DescriptionRoot)
                    ?? throw new JsonException($"the scene has no root \"{DescriptionRoot}\"");
                var component = carrier["components"]?.AsArray().OfType<JsonObject>().FirstOrDefault(c => (string?)c["type"] == "AssetBundleStringData")
                    ?? throw new JsonException($"\"{DescriptionRoot}\" carries no AssetBundleStringData");
                var fields = component["fields"] as JsonObject ?? new JsonObject();
                fields["m_stringData"] = Pack(description);
                component["fields"] = fields;
                File.WriteAllText(scenePath, scene.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NullReferenceException)
            {
                errors.Add($"{label}/{name}{DescriptionEnding}: {e.Message}");
                ok = false;
            }
        }
        return ok;
    }

    /// <summary>
    /// The courses of every hole file in the course folders <paramref name="folders"/>, made side by side (each hole is
    /// independent of the others and takes most of a course bundle's build), by the file's path.
    /// </summary>
    public static IReadOnlyDictionary<string, (HoleGenerator.Result? Course, List<string> Errors)> GenerateHoles(IEnumerable<string> folders)
    {
        var files = folders.Where(Directory.Exists)
            .SelectMany(f => Directory.GetFiles(f, "*" + HoleDescription.FileEnding))
            .Order(StringComparer.Ordinal)
            .ToList();
        var made = new System.Collections.Concurrent.ConcurrentDictionary<string, (HoleGenerator.Result?, List<string>)>(StringComparer.Ordinal);
        Parallel.ForEach(files, path =>
        {
            var errors = new List<string>();
            string label = $"{Path.GetFileName(Path.GetDirectoryName(path))}/{Path.GetFileName(path)}";
            made[path] = (HoleGenerator.Generate(path, label, errors), errors);
        });
        return made;
    }

    /// <summary>
    /// Whether every object with a collider in the scene file <paramref name="path"/> carries a tag of the course
    /// vocabulary; each one that does not is reported with <paramref name="label"/>, its path in the scene and its tag.
    /// </summary>
    public static bool CheckSurfaceTags(string path, string label, List<string> errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        JsonArray? roots;
        try
        {
            roots = JsonNode.Parse(File.ReadAllText(path))?["roots"] as JsonArray;
        }
        catch (JsonException e)
        {
            errors.Add($"{label}: {e.Message}");
            return false;
        }

        int before = errors.Count;
        foreach (var root in roots?.OfType<JsonObject>() ?? [])
            CheckSurfaceTags(root, (string?)root["name"] ?? "?", label, errors);
        return errors.Count == before;
    }

    private static void CheckSurfaceTags(JsonObject node, string objectPath, string label, List<string> errors)
    {
        string tag = node["tag"] is JsonValue value && value.TryGetValue(out string? text) ? text : SceneObject.Untagged;
        bool isSurface = node["components"] is JsonArray components
            && components.OfType<JsonObject>().Any(c => s_ColliderTypes.Contains((string?)c["type"]));
        if (isSurface && !s_SurfaceTags.Contains(tag))
            errors.Add($"{label}: the surface \"{objectPath}\" names the unknown tag \"{tag}\"");
        foreach (var child in (node["children"] as JsonArray)?.OfType<JsonObject>() ?? [])
            CheckSurfaceTags(child, $"{objectPath}/{(string?)child["name"] ?? "?"}", label, errors);
    }

    /// <summary>The packed form of a description's JSON text.</summary>
    public static string Pack(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Convert.ToBase64String(DataFilesBuilder.PackOneEntry("mapdesc.json", Encoding.Unicode.GetBytes(json)));
    }
}
