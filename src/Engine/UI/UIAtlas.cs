using System.Text.Json;
using System.Text.Json.Serialization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// A sprite atlas: one image holding many sprites by name. A component, so a template object (and a bundle with
/// it) can carry one; ContentBuilder packs the atlases from the images under content/ui/.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class UIAtlas : Component
{
    private const string LogTag = "UI";
    private readonly Dictionary<string, UISpriteData> _sprites = new(StringComparer.Ordinal);
    [NotCloned] private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The atlas image; null until loaded.</summary>
    public TextureRef? Texture { get; set; }

    /// <summary>The sprites, in no particular order.</summary>
    public IReadOnlyCollection<UISpriteData> Sprites => _sprites.Values;

    /// <summary>The names of the sprites, sorted.</summary>
    public List<string> GetSpriteNames() => _sprites.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>The sprite named <paramref name="name"/>, or null.</summary>
    public UISpriteData? GetSprite(string? name) => name is not null && _sprites.TryGetValue(name, out var sprite) ? sprite : null;

    /// <summary>Adds or replaces a sprite.</summary>
    public void SetSprite(UISpriteData sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        _sprites[sprite.Name] = sprite;
    }

    /// <summary>Reads an atlas description written by ContentBuilder; its image is the file it names beside it.</summary>
    /// <exception cref="InvalidDataException">The description is missing or malformed, or names its image by a path.</exception>
    public void Load(string descriptionPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(descriptionPath);
        AtlasFile file;
        try
        {
            file = JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(descriptionPath)) ?? throw new JsonException("empty");
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            throw new InvalidDataException($"The atlas description cannot be read: {descriptionPath}", e);
        }
        if (string.IsNullOrEmpty(file.Image) || file.Sprites is null)
            throw new InvalidDataException($"The atlas description names no image or sprites: {descriptionPath}");
        // Descriptions arrive in downloaded bundles; the image must be a file beside it, never a path elsewhere.
        if (Path.GetFileName(file.Image) != file.Image || file.Image is "." or "..")
            throw new InvalidDataException($"The atlas image must be a file name beside its description: {descriptionPath}");
        string folder = Path.GetDirectoryName(Path.GetFullPath(descriptionPath)) ?? ".";
        Texture = new TextureRef(Path.Combine(folder, file.Image), file.Width, file.Height);
        _sprites.Clear();
        foreach (var s in file.Sprites)
        {
            if (string.IsNullOrEmpty(s.Name) || s.Border is { Length: not 4 })
                throw new InvalidDataException($"The atlas description has a malformed sprite: {descriptionPath}");
            var border = s.Border ?? [0, 0, 0, 0];
            SetSprite(new UISpriteData(s.Name, s.X, s.Y, s.W, s.H)
            {
                BorderLeft = border[0],
                BorderBottom = border[1],
                BorderRight = border[2],
                BorderTop = border[3],
            });
        }
    }

    /// <summary>Logs a sprite missing from this atlas, once per name.</summary>
    internal void ReportMissing(string name, string user)
    {
        if (_reportedMissing.Add(name))
            Log.Warning(LogTag, $"sprite \"{name}\" is not in atlas \"{Name}\" (wanted by \"{user}\"); it draws nothing");
    }

    private sealed class AtlasFile
    {
        [JsonPropertyName("image")] public string? Image { get; set; }
        [JsonPropertyName("width")] public int Width { get; set; }
        [JsonPropertyName("height")] public int Height { get; set; }
        [JsonPropertyName("sprites")] public List<SpriteEntry>? Sprites { get; set; }
    }

    private sealed class SpriteEntry
    {
        [JsonPropertyName("name")] public string? Name { get; set; }
        [JsonPropertyName("x")] public int X { get; set; }
        [JsonPropertyName("y")] public int Y { get; set; }
        [JsonPropertyName("w")] public int W { get; set; }
        [JsonPropertyName("h")] public int H { get; set; }
        [JsonPropertyName("border")] public int[]? Border { get; set; }
    }
}
