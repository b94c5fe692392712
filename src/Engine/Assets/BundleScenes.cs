using System.Text.Json;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Assets;

/// <summary>The scenes of the open scene bundles of one host, built into the host's scene manager next to the loaded scenes.</summary>
/// <remarks>Main thread only. A scene file is a JSON object <c>{ "roots": [ hierarchy, … ] }</c> of <see cref="HierarchyFile"/> objects.</remarks>
public sealed class BundleScenes : IBundleScenes
{
    private readonly BundleSystem _system;

    internal BundleScenes(BundleSystem system) => _system = system;

    /// <summary>The scene name of a scene path: its file name without extension.</summary>
    public static string SceneNameOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string normal = path.Replace('\\', '/');
        return Path.GetFileNameWithoutExtension(normal[(normal.LastIndexOf('/') + 1)..]);
    }

    /// <inheritdoc />
    /// <exception cref="InvalidDataException">The scene's file is malformed or names an unregistered type; nothing is left loaded.</exception>
    public Scene? LoadAdditive(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        return Find(sceneName) is { } found ? Build(sceneName, found.Bundle.SceneBytes(found.Path)!) : null;
    }

    /// <inheritdoc />
    public ISceneLoad? LoadAdditiveInBackground(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        return Find(sceneName) is { } found ? new SceneLoad(this, sceneName, found.Bundle, found.Path, _system.Host.Time.FrameCount) : null;
    }

    /// <inheritdoc />
    public Scene? GetLoaded(string sceneName)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        return _system.Host.Scenes.GetLoaded(sceneName);
    }

    /// <inheritdoc />
    public IAsyncOperation UnloadInBackground(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return new SceneUnload(_system.Host, scene, _system.Host.Time.FrameCount);
    }

    internal EngineHost Host => _system.Host;

    internal Scene Build(string sceneName, byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The scene \"{sceneName}\" is not JSON: {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("roots", out var roots)
                || roots.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"The scene \"{sceneName}\" has no list of roots.");
            Scene? built = null;
            try
            {
                return _system.Host.Scenes.LoadAdditive(sceneName, scene =>
                {
                    built = scene;
                    foreach (var root in roots.EnumerateArray())
                        HierarchyFile.ReadObject(_system.Host, root, _system.Types);
                });
            }
            catch (InvalidDataException)
            {
                if (built is not null)
                    _system.Host.Scenes.Unload(built);
                throw;
            }
        }
    }

    private (AssetBundle Bundle, string Path)? Find(string sceneName)
    {
        foreach (var bundle in _system.OpenBundles)
        {
            foreach (string path in bundle.ScenePaths)
            {
                if (SceneNameOf(path) == sceneName)
                    return (bundle, path);
            }
        }
        return null;
    }
}
