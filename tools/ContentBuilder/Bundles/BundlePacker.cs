/*
 * Turns the files directly inside one folder into the bytes of a single bundle, or into error
 * lines if anything in it is unfit. Pack first reads the atlas descriptions to learn which
 * pictures belong to them, then sorts, names and checks each file, and adds the non-scene assets
 * once all texture names are known. Check, AtlasImage and MaterialTexture look into file contents
 * for it. Problems go to the caller's list and do not stop the pass, so one run can report
 * several.
 */
using System.Text;
using System.Text.Json;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Web;

namespace GolfGame.ContentBuilder.Bundles;

/// <summary>
/// Packs one folder of content into a bundle file. A file's ending gives its kind: ".png"/".jpg" texture, ".wav"
/// sound, ".txt" text, ".material.json" material, ".template.json" object template, ".clip.json" clip,
/// ".atlas.json" sprite atlas (the image it names goes along), ".scene.json" scene (path "Scenes/{name}.scene").
/// The asset's name is the file name without that ending.
/// </summary>
public static class BundlePacker
{
    /// <summary>
    /// Matched by ordinal suffix, so "Grass.PNG" fits no entry. A null kind marks a scene, which
    /// the writer takes through a call of its own.
    /// </summary>
    private static readonly (string Ending, BundleAssetKind? Kind)[] s_endings =
    [
        (".template.json", BundleAssetKind.Template),
        (".material.json", BundleAssetKind.Material),
        (".clip.json", BundleAssetKind.Animation),
        (".atlas.json", BundleAssetKind.Atlas),
        (".scene.json", null),
        (".png", BundleAssetKind.Texture),
        (".jpg", BundleAssetKind.Texture),
        (".wav", BundleAssetKind.Sound),
        (".txt", BundleAssetKind.Text),
    ];

    /// <summary>The bundle file of <paramref name="folder"/>, its asset and scene names; null with the problems added to <paramref name="errors"/>.</summary>
    public static (byte[] Bytes, IReadOnlyList<string> Names)? Pack(string folder, List<string> errors)
    {
        string label = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        // The list may already hold problems from other bundles; only those added after this count
        // make this folder fail.
        int before = errors.Count;
        // The ordinal sort keeps the packing order independent of the order in which the file
        // system lists files.
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder).Order(StringComparer.Ordinal).ToArray() : [];
        if (files.Length == 0)
        {
            errors.Add($"{label}: no files");
            return null;
        }

        // Gathered before the main loop because a picture can sort ahead of its description:
        // "a.png" comes before "b.atlas.json".
        var atlasImages = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in files.Where(f => f.EndsWith(".atlas.json", StringComparison.Ordinal)))
        {
            if (AtlasImage(File.ReadAllBytes(file)) is { } image)
                atlasImages.Add(image);
            else
                errors.Add($"{label}/{Path.GetFileName(file)}: an atlas description names its image");
        }

        var writer = new BundleWriter();
        var names = new List<string>();
        var textures = new HashSet<string>(StringComparer.Ordinal);
        var pending = new List<(string Name, BundleAssetKind Kind, string File, byte[] Bytes)>();
        foreach (string path in files)
        {
            string file = Path.GetFileName(path);
            byte[] bytes = File.ReadAllBytes(path);
            if (atlasImages.Contains(file))
            {
                // An atlas picture goes in under its full file name and joins neither the names
                // nor the textures, so a material cannot refer to it.
                writer.AddFile(file, bytes);
                continue;
            }
            var match = s_endings.FirstOrDefault(e => file.EndsWith(e.Ending, StringComparison.Ordinal));
            if (match.Ending is null)
            {
                errors.Add($"{label}/{file}: unknown kind of file");
                continue;
            }
            string name = file[..^match.Ending.Length];
            // The version list joins these names with ":" inside a comma-separated line, so either
            // character in a name would split it wrongly.
            if (name.Length == 0 || name.IndexOfAny([',', ':', '^', '#']) >= 0)
            {
                errors.Add($"{label}/{file}: an asset name may not be empty or hold \",\", \":\", \"^\" or \"#\"");
                continue;
            }
            if (Check(match.Kind, bytes) is { } problem)
            {
                errors.Add($"{label}/{file}: {problem}");
                continue;
            }
            names.Add(name);
            if (match.Kind is not { } kind)
            {
                writer.AddScene($"Scenes/{name}.scene", file, bytes);
                continue;
            }
            if (kind == BundleAssetKind.Texture)
                textures.Add(name);
            // Held back because a material can sort before its texture, as "a.material.json" does
            // before "b.png".
            pending.Add((name, kind, file, bytes));
        }
        foreach (var (name, kind, file, bytes) in pending)
        {
            // A material that names no texture yields null here and passes.
            if (kind == BundleAssetKind.Material && MaterialTexture(bytes) is { } texture && !textures.Contains(texture))
                errors.Add($"{label}/{file}: the texture \"{texture}\" is not in the bundle");
            writer.AddAsset(name, kind, file, bytes);
        }
        // Nothing is serialised once this folder has added a problem.
        if (errors.Count > before)
            return null;
        try
        {
            return (writer.ToBytes(), names);
        }
        catch (InvalidDataException e)
        {
            errors.Add($"{label}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Gives the problem as text, or null when the content is acceptable; parse failures come back
    /// as their exception's message.
    /// </summary>
    private static string? Check(BundleAssetKind? kind, byte[] bytes)
    {
        try
        {
            switch (kind)
            {
                case BundleAssetKind.Texture:
                    return WebTexture.TryDecode(bytes) is null ? "not a PNG or JPEG picture" : null;
                case BundleAssetKind.Sound:
                    // The length test comes first so that a shorter file is refused before bytes 8
                    // to 11 are read.
                    return bytes.Length >= 12 && Encoding.ASCII.GetString(bytes, 0, 4) == "RIFF" && Encoding.ASCII.GetString(bytes, 8, 4) == "WAVE" ? null : "not a WAV file";
                case BundleAssetKind.Animation:
                    ClipFile.Read(Encoding.UTF8.GetString(bytes));
                    return null;
                case BundleAssetKind.Material:
                    MaterialFile.Read("check", bytes, _ => new TextureRef("check", 0, 0));
                    return null;
                case BundleAssetKind.Template:
                    using (var document = JsonDocument.Parse(bytes))
                        return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("name", out _) ? null : "a template is an object with a name";
                case null:
                    using (var document = JsonDocument.Parse(bytes))
                        return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("roots", out var roots) && roots.ValueKind == JsonValueKind.Array
                            ? null : "a scene is an object with a list of roots";
                // Text is taken as it is, and an atlas description has already been examined in
                // Pack's first pass.
                default:
                    return null;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Null covers bad JSON, a missing or non-string image and a name that is not a plain entry. A
    /// root that is not an object, or a numeric image, raises the InvalidOperationException caught
    /// below.
    /// </summary>
    private static string? AtlasImage(byte[] description)
    {
        try
        {
            using var document = JsonDocument.Parse(description);
            return document.RootElement.TryGetProperty("image", out var image) && image.GetString() is { } name && BundleManifest.IsPlainEntry(name) ? name : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Runs only on bytes that Check has accepted as a material.
    /// </summary>
    private static string? MaterialTexture(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        return document.RootElement.TryGetProperty("texture", out var texture) ? texture.GetString() : null;
    }
}
