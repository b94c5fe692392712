namespace GolfGame.Engine.Core;

/// <summary>
/// The host's scenes: one active scene that a load replaces, scenes loaded next to it (from bundles), and the scene
/// of objects kept across loads. Scenes are built in code, by a builder registered under the scene's name or given
/// to the load.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class SceneManager
{
    /// <summary>The name of the scene a host starts with.</summary>
    public const string InitialSceneName = "Untitled";

    /// <summary>The name of the scene that holds the objects kept across loads.</summary>
    public const string KeptSceneName = "KeptAcrossLoads";

    private readonly EngineHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private Scene[] _loaded;
    private Scene? _filling;

    internal SceneManager(EngineHost host)
    {
        _host = host;
        Active = new Scene(InitialSceneName);
        KeptScene = new Scene(KeptSceneName);
        _loaded = [Active, KeptScene];
    }

    /// <summary>The scene new objects go into.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene of the objects kept across loads.</summary>
    public Scene KeptScene { get; }

    /// <summary>The loaded scenes in search order: the active one, those loaded next to it in load order, then the kept one.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Raised on the main thread after a scene was loaded and its objects woke.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers the builder of the scene <paramref name="name"/>, replacing an earlier one.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    /// <summary>Raised on the main thread after a scene loaded next to the others was unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene new objects go into: the one being built by <see cref="LoadAdditive"/>, else the active one.</summary>
    internal Scene CreationTarget => _filling ?? Active;

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads the registered scene <paramref name="name"/>.</summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public Scene Load(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        }

        return Load(name, build);
    }

    /// <summary>
    /// Destroys at once every object of the active scene (not those kept across loads), makes a new active scene,
    /// lets <paramref name="build"/> fill it, then wakes its objects in the order they were made.
    /// </summary>
    public Scene Load(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        // A single load replaces every scene but the kept one, those loaded next to the active one included.
        foreach (var previous in _loaded)
        {
            if (previous != KeptScene)
            {
                DestroyRoots(previous);
                previous.IsLoaded = false;
            }
        }

        var scene = new Scene(name);
        Active = scene;
        _loaded = [scene, KeptScene];
        _host.BeginDeferredWake();
        try
        {
            build(scene);
        }
        finally
        {
            _host.EndDeferredWake();
        }

        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>
    /// Makes a new scene next to the loaded ones (the active scene stays active), lets <paramref name="build"/> fill it
    /// (new objects made meanwhile go into it), then wakes its objects in the order they were made.
    /// </summary>
    public Scene LoadAdditive(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        var scene = new Scene(name);
        _loaded = [.. _loaded[..^1], scene, KeptScene];
        var outer = _filling;
        _filling = scene;
        _host.BeginDeferredWake();
        try
        {
            build(scene);
        }
        finally
        {
            _filling = outer;
            _host.EndDeferredWake();
        }

        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>The first loaded scene named <paramref name="name"/>, or null.</summary>
    public Scene? GetLoaded(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _loaded.FirstOrDefault(scene => scene.Name == name);
    }

    /// <summary>Destroys at once every object of a scene loaded next to the active one and drops it from the loaded scenes.</summary>
    /// <exception cref="InvalidOperationException">The scene is the active one or the kept one.</exception>
    public void Unload(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene == Active || scene == KeptScene)
        {
            throw new InvalidOperationException("The active scene and the kept scene cannot be unloaded.");
        }

        if (!_loaded.Contains(scene))
        {
            return;
        }

        DestroyRoots(scene);
        scene.IsLoaded = false;
        _loaded = _loaded.Where(s => s != scene).ToArray();
        SceneUnloaded?.Invoke(scene);
    }

    internal void DestroyAll()
    {
        foreach (var scene in _loaded)
        {
            DestroyRoots(scene);
        }
    }

    private static void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            if (!root.IsDestroyed)
            {
                root.SceneObject.DestroyNow();
            }
        }
    }
}
