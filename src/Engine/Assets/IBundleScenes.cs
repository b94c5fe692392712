using GolfGame.Engine.Core;

namespace GolfGame.Engine.Assets;

/// <summary>
/// Scenes held by open scene bundles, loaded next to the scenes already loaded. A scene is named by the file name,
/// without extension, of its path in the bundle.
/// </summary>
public interface IBundleScenes
{
    /// <summary>Builds the named scene now and adds it to the loaded scenes; null when no open bundle holds it.</summary>
    Scene? LoadAdditive(string sceneName);

    /// <summary>Builds the named scene over the coming frames; null when no open bundle holds it.</summary>
    ISceneLoad? LoadAdditiveInBackground(string sceneName);

    /// <summary>The loaded scene of that name, or null.</summary>
    Scene? GetLoaded(string sceneName);

    /// <summary>Unloads a loaded scene over the coming frames.</summary>
    IAsyncOperation UnloadInBackground(Scene scene);
}

/// <summary>A scene being built in the background.</summary>
public interface ISceneLoad : IAsyncOperation
{
    /// <summary>The fraction done; stops at 0.9 while activation is held back.</summary>
    float Progress { get; }

    /// <summary>False holds the finished scene back from activation (progress stays at 0.9) until it is set true.</summary>
    bool AllowActivation { get; set; }

    /// <summary>The scene once done.</summary>
    Scene? Scene { get; }
}
