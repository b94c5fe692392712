using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Loaders;

public partial class loaderBase
{
    /// <summary>The object of an answer as a texture; none when it is of another kind.</summary>
    public static TextureRef? AsTexture(object? obj) => obj as TextureRef;

    /// <summary>The slots of an answer: none for a missing or empty list.</summary>
    public static AssetMatData[]? Slots(List<AssetMatData>? slots) => slots is { Count: > 0 } ? slots.ToArray() : null;

    /// <summary>Whether the default answer of <paramref name="record"/> is due: every default piece in, not yet given.</summary>
    public static bool IsDefaultDue(loadDefaultData record) =>
        record.defaultState == 0 && record.is_load_default && !record.is_default_execute;

    /// <summary>Whether <paramref name="name"/> is one of the default looks' assets, whose downloads go first.</summary>
    protected static bool IsDefaultPart(string name) => DataManager.Instance.GetDefaultPartsAssets().Contains(name);

    /// <summary>Adds <paramref name="name"/> unless it is empty, "-" or already listed.</summary>
    protected static void AddOnce(List<string> list, string? name)
    {
        if (!CommonDefine.IsNullString(name) && !list.Contains(name!))
            list.Add(name!);
    }
}
