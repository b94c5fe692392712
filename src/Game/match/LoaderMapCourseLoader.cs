using GolfGame.Engine.Assets;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// The round's course loader over the bundles: the map loader, with the course's lights handed over as their objects,
/// and the ambience loader for the course's ambience setting.
/// </summary>
public sealed class LoaderMapCourseLoader : ICourseLoader
{
    private readonly loaderMap m_loader;
    private readonly loaderMapAmbient m_ambient = new();
    private List<Light>? m_lights;
    private List<SceneObject>? m_lightObjects;

    /// <summary>A loader over <paramref name="loader"/>, or a map loader of its own.</summary>
    public LoaderMapCourseLoader(loaderMap? loader = null) => m_loader = loader ?? new loaderMap();

    /// <inheritdoc />
    public bool IsLoadFailed => m_loader.m_LoadState == loaderMap.LoadState.Complete && m_loader.m_loadedScene is null;

    /// <inheritdoc />
    public void LoadAsync(string mapAssetName, List<SceneObject> lights)
    {
        m_lights = [];
        m_lightObjects = lights;
        m_loader.LoadAsync(mapAssetName, false, m_lights);
    }

    /// <inheritdoc />
    public bool IsLoadComplete()
    {
        if (!m_loader.IsLoadComplete())
            return false;
        if (m_lights is { } found && m_lightObjects is { } target)
        {
            foreach (var light in found)
                target.Add(light.SceneObject);
            m_lights = null;
        }
        return true;
    }

    /// <inheritdoc />
    public float GetProgress() => m_loader.m_LoadState == loaderMap.LoadState.Complete ? 1f : m_loader.GetProgress();

    /// <inheritdoc />
    public IAsyncOperation UnloadSceneAsync(Scene scene)
    {
        if (GameServices.Host.Services.Get<IBundleSystem>() is { } bundles)
            return bundles.Scenes.UnloadInBackground(scene);
        GameServices.Host.Scenes.Unload(scene);
        return Unloaded.Done;
    }

    private sealed class Unloaded : IAsyncOperation
    {
        public static readonly Unloaded Done = new();

        public bool IsDone => true;
    }

    /// <inheritdoc />
    public void Clear() => m_loader.Clear();

    /// <inheritdoc />
    public AudioClip? GetLoadedBGMClip(bool isBGM) => m_loader.GetLoadedBGMClip(isBGM);

    /// <inheritdoc />
    public void LoadAmbience(string name, Action<SceneObject?> done) => m_ambient.GetAmbientSoundData((_, _, setting) => done(setting), name);

    /// <inheritdoc />
    public bool IsAmbienceComplete() => m_ambient.IsLoadComplete();
}
