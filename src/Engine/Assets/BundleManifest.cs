using System.Text.Json;
using System.Text.Json.Serialization;

namespace GolfGame.Engine.Assets;

/// <summary>
/// The "manifest.json" of a bundle file: its loose assets by name, kind and entry, and its scenes by path and entry.
/// <code>
/// { "assets": [ { "name": "icon_ball", "kind": "texture", "file": "icon_ball.png" },
///               { "name": "ui_icons", "kind": "atlas", "file": "ui_icons.json" } ],
///   "scenes": [ { "path": "Scenes/Course01.scene", "file": "Course01.json" } ] }
/// </code>
/// A bundle holds assets or scenes, not both. Every entry is a plain file name at the top of the zip.
/// </summary>
public sealed class BundleManifest
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        WriteIndented = true,
    };

    /// <summary>The loose assets, in the bundle's order.</summary>
    public List<BundleAssetEntry> Assets { get; init; } = [];

    /// <summary>The scenes, in the bundle's order.</summary>
    public List<BundleSceneEntry> Scenes { get; init; } = [];

    /// <summary>Reads and checks a manifest.</summary>
    /// <exception cref="InvalidDataException">The text is no manifest, an entry is not a plain file name, a name repeats, or assets and scenes are mixed.</exception>
    public static BundleManifest Read(ReadOnlySpan<byte> utf8)
    {
        BundleManifest? manifest;
        try
        {
            // The writer's own form is read straight from its tokens; any other text goes through the serializer,
            // which then gives what it always gave, errors included.
            manifest = ManifestReader.TryRead(utf8) ?? JsonSerializer.Deserialize<BundleManifest>(utf8, s_options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The serializer refuses a text that is not text (an escaped lone surrogate) with the latter.
            throw new InvalidDataException($"The bundle manifest cannot be read: {e.Message}", e);
        }
        if (manifest is null)
            throw new InvalidDataException("The bundle manifest is empty.");
        manifest.Check();
        return manifest;
    }

    /// <summary>The manifest as UTF-8 JSON.</summary>
    public byte[] Write()
    {
        Check();
        return JsonSerializer.SerializeToUtf8Bytes(this, s_options);
    }

    /// <summary>True for a name that can be a zip entry of a bundle: not empty, no folder, no drive, not "." or "..".</summary>
    public static bool IsPlainEntry(string? file) =>
        !string.IsNullOrEmpty(file) && file is not "." and not ".." && file.IndexOfAny(['/', '\\', '\0', ':']) < 0;

    private void Check()
    {
        if (Assets is null || Scenes is null)
            throw new InvalidDataException("The bundle manifest lacks its asset or scene list.");
        if (Assets.Count > 0 && Scenes.Count > 0)
            throw new InvalidDataException("A bundle holds assets or scenes, not both.");
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var asset in Assets)
        {
            if (asset is null || string.IsNullOrEmpty(asset.Name) || !IsPlainEntry(asset.File) || !Enum.IsDefined(asset.Kind))
                throw new InvalidDataException($"The bundle manifest has a malformed asset \"{asset?.Name}\".");
            if (!names.Add(asset.Name))
                throw new InvalidDataException($"The bundle manifest names the asset \"{asset.Name}\" twice.");
        }
        foreach (var scene in Scenes)
        {
            if (scene is null || string.IsNullOrEmpty(scene.Path) || !IsPlainEntry(scene.File))
                throw new InvalidDataException($"The bundle manifest has a malformed scene \"{scene?.Path}\".");
            if (!names.Add(BundleScenes.SceneNameOf(scene.Path)))
                throw new InvalidDataException($"The bundle manifest names the scene \"{scene.Path}\" twice.");
        }
    }
}
