using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GolfGame.ContentBuilder.Data;

namespace GolfGame.ContentBuilder.Bundles;

/// <summary>
/// Prepares a course folder for <see cref="BundlePacker"/>: its readable map description ("{name}.mapdesc.json") is
/// packed as the client reads it (UTF-16 little-endian JSON as the one entry of a zip, as Base64 text) into the
/// <c>m_stringData</c> of the AssetBundleStringData on the scene's root named <see cref="DescriptionRoot"/>.
/// </summary>
public static class CoursePacker
{
    /// <summary>The ending of a readable map description.</summary>
    public const string DescriptionEnding = ".mapdesc.json";

    /// <summary>The scene root that carries the packed description.</summary>
    public const string DescriptionRoot = "MapDescription";

    /// <summary>The list of course bundles in content/courses.</summary>
    public const string ListFileName = "courses.txt";

    /// <summary>
    /// Copies <paramref name="folder"/> into <paramref name="output"/> with each description packed into its scene; false
    /// with the problems added to <paramref name="errors"/>.
    /// </summary>
    public static bool Prepare(string folder, string output, List<string> errors)
    {
        string label = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        Directory.CreateDirectory(output);
        var descriptions = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string path in Directory.GetFiles(folder))
        {
            string file = Path.GetFileName(path);
            if (file.EndsWith(DescriptionEnding, StringComparison.Ordinal))
                descriptions[file[..^DescriptionEnding.Length]] = path;
            else
                File.Copy(path, Path.Combine(output, file), overwrite: true);
        }
        bool ok = true;
        foreach (var (name, path) in descriptions)
        {
            string scenePath = Path.Combine(output, name + ".scene.json");
            if (!File.Exists(scenePath))
            {
                errors.Add($"{label}/{name}{DescriptionEnding}: no scene {name}.scene.json beside it");
                ok = false;
                continue;
            }
            try
            {
                string description = JsonNode.Parse(File.ReadAllText(path))?.ToJsonString() ?? throw new JsonException("empty");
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

    /// <summary>The packed form of a description's JSON text.</summary>
    public static string Pack(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Convert.ToBase64String(DataFilesBuilder.PackOneEntry("mapdesc.json", Encoding.Unicode.GetBytes(json)));
    }
}
