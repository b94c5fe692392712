using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.UI;

/// <summary>
/// The icons' atlas ("{platform}/UI/CostIcons.atlas.json", which ContentBuilder draws from content/art/costicons),
/// given to the sprites that show an icon by the name a helper gives: a price's currency (<see cref="UIUtility.GetCostIconName"/>),
/// a gender or piece mark, a skill backdrop, a reward card and a clan badge.
/// </summary>
public static class UICostIconAtlas
{
    /// <summary>The atlas the currency icons are packed into.</summary>
    public const string AtlasName = "CostIcons";

    /// <summary>The check picture of the atlas: a reward received, a row done.</summary>
    public const string CheckSprite = "StateCollected";

    private const string LogTag = "UI";

    /// <summary>Where the packaged atlas description of <paramref name="host"/> lies.</summary>
    public static string PathFor(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Path.Combine(host.PackagedDataFolder, AssetDefines.GetOSType().ToString(), "UI", AtlasName + ".atlas.json");
    }

    /// <summary>A sprite of the icon atlas showing <paramref name="spriteName"/>, on a new object under <paramref name="parent"/>.</summary>
    public static UISprite Icon(Transform parent, string name, string spriteName, int width, int height, int depth, System.Numerics.Vector2 at = default)
    {
        var sprite = UITemplateParts.Child(parent, name, at).AddComponent<UISprite>();
        sprite.SetDimensions(width, height);
        sprite.Depth = depth;
        sprite.SpriteName = spriteName;
        Attach(sprite);
        return sprite;
    }

    /// <summary>
    /// Gives <paramref name="sprite"/> the icon atlas, on its own object so that a template's copies carry it. Without
    /// the built atlas (a headless run whose content was not built) the sprite keeps its name and draws nothing.
    /// </summary>
    public static void Attach(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        string path = PathFor(sprite.Host);
        if (!File.Exists(path))
            return;
        var atlas = sprite.SceneObject.GetComponent<UIAtlas>() ?? sprite.SceneObject.AddComponent<UIAtlas>();
        try
        {
            atlas.Load(path);
        }
        catch (InvalidDataException e)
        {
            Log.Warning(LogTag, $"{e.Message}; currency icons draw nothing");
            return;
        }
        sprite.Atlas = atlas;
    }
}
