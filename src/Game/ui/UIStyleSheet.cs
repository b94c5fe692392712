using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.UI;

/// <summary>
/// The style atlas of one host: its image and sprites, read once from the packaged folder
/// ("{platform}/UI/Style.atlas.json", which ContentBuilder draws from content/art/style). Without it (a headless run
/// whose content was not built) the sheet is empty and styled widgets draw as flat rectangles of their colour.
/// </summary>
/// <remarks>Main thread of the owning host only.</remarks>
public sealed class UIStyleSheet
{
    private const string LogTag = "UI";
    private readonly Dictionary<string, UISpriteData> _sprites;

    /// <summary>A sheet of <paramref name="sprites"/> in <paramref name="texture"/>; no texture for an empty sheet.</summary>
    public UIStyleSheet(TextureRef? texture, IEnumerable<UISpriteData> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        Texture = texture;
        _sprites = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    /// <summary>The atlas image; null when the style is not built.</summary>
    public TextureRef? Texture { get; }

    /// <summary>The sprite named <paramref name="name"/>, or null.</summary>
    public UISpriteData? Get(string? name) => name is not null && _sprites.TryGetValue(name, out var sprite) ? sprite : null;

    /// <summary>The sheet of <paramref name="host"/>, read on first use.</summary>
    public static UIStyleSheet For(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(() => Read(PathFor(host)));
    }

    /// <summary>Makes <paramref name="sheet"/> the one <paramref name="host"/>'s styled widgets draw from.</summary>
    public static void Use(EngineHost host, UIStyleSheet sheet)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(sheet);
        host.Services.Set(sheet);
    }

    /// <summary>Where the host's packaged style atlas description lies.</summary>
    public static string PathFor(EngineHost host) =>
        Path.Combine(host.PackagedDataFolder, AssetDefines.GetOSType().ToString(), "UI", UIStyle.AtlasName + ".atlas.json");

    /// <summary>The sheet described at <paramref name="descriptionPath"/>; an empty one, logged, when it is missing or unreadable.</summary>
    public static UIStyleSheet Read(string descriptionPath)
    {
        if (!File.Exists(descriptionPath))
        {
            Log.Info(LogTag, $"no style atlas at {descriptionPath}; frames and buttons draw flat");
            return new UIStyleSheet(null, []);
        }
        // Read with the toolkit atlas's own reader, so the style accepts exactly the files an atlas component does;
        // the component stays unattached, as nothing draws through it.
        var atlas = new UIAtlas();
        try
        {
            atlas.Load(descriptionPath);
        }
        catch (InvalidDataException e)
        {
            Log.Warning(LogTag, $"{e.Message}; frames and buttons draw flat");
            return new UIStyleSheet(null, []);
        }
        return new UIStyleSheet(atlas.Texture, atlas.Sprites);
    }
}
