using GolfGame.Engine.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets;

/// <summary>
/// The text resources built into the program: "{name}.txt" files in the packaged-data folder of this platform
/// (content/packaged/Android beside the binaries).
/// </summary>
public static class BuiltInText
{
    /// <summary>The folder of the built-in texts and the attached files.</summary>
    public static string Folder => Path.Combine(GameServices.Host.PackagedDataFolder, AssetDefines.GetOSType().ToString());

    /// <summary>The current host's built-in resources over <see cref="Folder"/>: registered objects, templates, pictures, texts.</summary>
    public static BuiltInResources Resources =>
        GameServices.Get(static () => new BuiltInResources(GameServices.Host, Folder));

    /// <summary>The text of the resource <paramref name="name"/>; null when it does not exist or cannot be read.</summary>
    public static string? Load(string name) => PlainFileName.IsPlain(name) ? Resources.LoadText(name)?.Text : null;
}
