using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Core;

/// <summary>
/// The host's built-in templates: one factory per resource path ("UI/PanelPopupCommon") builds a scene-object
/// hierarchy in code. <see cref="Load"/> builds a path's prototype once and keeps it; <see cref="Instantiate"/>
/// clones it. A prototype never wakes: it is kept under an inactive holder in a scene of its own, which no scene
/// load destroys and no find searches. A copy wakes where its template is active, inside the call that makes it,
/// so its scripts can fill it before the caller places or deactivates it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class TemplateTable
{
    private const string LogTag = "Templates";
    private const string StoreSceneName = "Templates";

    private readonly EngineHost _host;
    private readonly Dictionary<string, Func<EngineHost, SceneObject>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _prototypes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly ObjectStore _store;

    internal TemplateTable(EngineHost host)
    {
        _host = host;
        _store = new ObjectStore(host, StoreSceneName);
    }

    /// <summary>
    /// Registers the factory of the template at <paramref name="path"/>, replacing an earlier one; a prototype built
    /// by the earlier factory is dropped, so the next load builds from this one. The factory makes the template's root
    /// (a root object of this host, with whatever it needs below it) and returns it.
    /// </summary>
    public void Register(string path, Func<EngineHost, SceneObject> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        _factories[path] = factory;
        _reportedMissing.Remove(path);
        if (_prototypes.Remove(path, out var stale) && !stale.IsDestroyed)
        {
            stale.DestroyNow();
        }
    }

    /// <summary>The paths that have a factory, in no particular order.</summary>
    public IReadOnlyCollection<string> Paths => _factories.Keys;

    /// <summary>True when a factory is registered at <paramref name="path"/>.</summary>
    public bool IsRegistered(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return _factories.ContainsKey(path);
    }

    /// <summary>
    /// The prototype of the template at <paramref name="path"/>, built on the first load; null, with one error line
    /// per path, when nothing is registered there. Clone it (or use <see cref="Instantiate"/>); do not change it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The factory returned no root object of this host.</exception>
    public SceneObject? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_prototypes.TryGetValue(path, out var prototype) && !prototype.IsDestroyed)
        {
            return prototype;
        }

        if (!_factories.TryGetValue(path, out var factory))
        {
            if (_reportedMissing.Add(path))
            {
                Log.Error(LogTag, $"No template at \"{path}\"");
            }

            return null;
        }

        prototype = Build(path, factory);
        _prototypes[path] = prototype;
        return prototype;
    }

    /// <summary>
    /// A copy of the template at <paramref name="path"/>, a root of the active scene or the last child of
    /// <paramref name="parent"/>; its scripts have woken (where the template is active) when this returns. Null, with
    /// the load's error line, when nothing is registered there.
    /// </summary>
    public SceneObject? Instantiate(string path, Transform? parent = null) => Load(path)?.Clone(parent);

    private SceneObject Build(string path, Func<EngineHost, SceneObject> factory)
    {
        var holder = _store.Holder;
        // Wakes wait until the new hierarchy sits under the inactive holder, where they find it asleep for good.
        _host.BeginDeferredWake();
        try
        {
            var root = factory(_host);
            if (root is null || root.IsDestroyed || root.Host != _host || root.Transform.Parent is not null)
            {
                throw new InvalidOperationException($"The factory of template \"{path}\" must return a new root object of this host.");
            }

            root.Transform.SetParent(holder.Transform, keepWorld: false);
            return root;
        }
        finally
        {
            _host.EndDeferredWake();
        }
    }
}
