using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Assets.Bundles;

#pragma warning disable IDE1006 // The callback types keep the names every asset request is written against.
public partial class AssetManager
{
    /// <summary>A picture answer: is-default flag, the requested name, the picture or none.</summary>
    public delegate void delegateImageLoading(bool is_default, string name, TextureRef? tex);

    /// <summary>A scene-object answer: is-default flag, the requested name, the object or none.</summary>
    public delegate void delegateSceneObjectLoading(bool is_default, string name, SceneObject? obj);

    /// <summary>A sound answer: the requested name, the clip or none.</summary>
    public delegate void delegateSoundLoading(string name, AudioClip? clip);

    /// <summary>An animation answer: the requested name, the clip or none.</summary>
    public delegate void delegateAniLoading(string name, AnimationClip? clip);

    /// <summary>A scene answer: the requested name once the scene has loaded.</summary>
    public delegate void delegateSceneLoading(string name);

    /// <summary>An atlas answer: the toolkit atlas or none.</summary>
    public delegate void delegateAtlasLoading(UIAtlas? atlas);

    /// <summary>A text answer: the text or none.</summary>
    public delegate void delegateTextLoading(string? text);

    /// <summary>A material answer: is-default flag, the requested name, the material or none.</summary>
    public delegate void delegateMaterialLoading(bool is_default, string name, Material? material);

    /// <summary>The built-in default of a category: its kind and resource name.</summary>
    public delegate (DefaultDataType Type, string? Name) delegateGetDefaultName(AssetDefines.AssetObjectEnum type);
}
#pragma warning restore IDE1006
