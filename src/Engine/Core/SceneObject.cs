namespace GolfGame.Engine.Core;

/// <summary>
/// A thing in a scene: a transform in the hierarchy, components, a name, a tag, a layer and an active flag.
/// </summary>
/// <remarks>Main thread only. A new scene object is a root of the host's active scene.</remarks>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>The tag of an object nobody tagged.</summary>
    public const string Untagged = "Untagged";

    private readonly EngineHost _host;
    private string _name;
    private string _tag = Untagged;
    private int _layer;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private bool _destroying;
    private Scene _scene;

    /// <summary>Creates a root object in the active scene of <see cref="EngineHost.Current"/>.</summary>
    public SceneObject(string name = "SceneObject")
        : this(EngineHost.Current ?? throw new InvalidOperationException("No engine host exists; create one first."), name)
    {
    }

    /// <summary>Creates a root object in the active scene of <paramref name="host"/> (in the scene being built, while one is).</summary>
    public SceneObject(EngineHost host, string name = "SceneObject")
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(name);
        _host = host;
        _name = name;
        _scene = host.Scenes.CreationTarget;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        _scene.Roots.Add(Transform);
    }

    /// <inheritdoc />
    public override EngineHost Host => _host;

    /// <summary>This object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene this object belongs to (the kept scene once kept across loads).</summary>
    public Scene Scene => _scene;

    /// <summary>The object's name; not unique.</summary>
    public string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The object's tag, <see cref="Untagged"/> unless set.</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The layer, 0 to 31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            Layers.CheckLayer(value, nameof(value));
            _layer = value;
            Host.UI.MarkHitsStale();
            Transform.MarkTreeChanged();
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active; only then do its scripts run.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True when the tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>
    /// Sets the own active flag. Scripts of objects that become active in the hierarchy wake (the first time) and are
    /// enabled; those that become inactive are disabled and their routines stop.
    /// </summary>
    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActivity();
        Host.UI.MarkHitsStale();
        Transform.MarkTreeChanged();
    }

    /// <summary>Keeps this object's whole hierarchy (from its root) alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        ThrowIfDestroyed();
        var root = Transform.Root;
        var kept = _host.Scenes.KeptScene;
        if (root.SceneObject._scene == kept)
        {
            return;
        }

        root.SceneObject._scene.Roots.Remove(root);
        kept.Roots.Add(root);
        root.SceneObject.MoveToScene(kept);
    }

    /// <summary>Moves this root object, with everything under it, into another loaded scene; it is unloaded with that scene.</summary>
    /// <exception cref="InvalidOperationException">The object has a parent, or the scene is not loaded.</exception>
    public void MoveToSceneRoot(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ThrowIfDestroyed();
        if (Transform.Parent is not null)
            throw new InvalidOperationException($"\"{_name}\" has a parent; only a root moves between scenes.");
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"The scene \"{scene.Name}\" is not loaded.");
        if (_scene == scene)
            return;
        _scene.Roots.Remove(Transform);
        scene.Roots.Add(Transform);
        MoveToScene(scene);
    }

    internal void MoveToScene(Scene scene)
    {
        _scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }

    internal void OnParentChanged() => RefreshActivity();

    private void RefreshActivity()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && (parent is null || parent.SceneObject._activeInHierarchy);
        if (active == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = active;
        foreach (var component in _components.ToArray())
        {
            if (component is ScriptComponent script && !script.IsDestroyed)
            {
                script.RefreshState();
                if (!active)
                {
                    script.StopRoutinesForDeactivation();
                }
            }
        }

        foreach (var child in Transform.Children.ToArray())
        {
            if (!child.IsDestroyed)
            {
                child.SceneObject.RefreshActivity();
            }
        }
    }

    internal override void DestroyNow()
    {
        if (_destroying)
        {
            return;
        }

        Host.UI.MarkHitsStale();
        Transform.MarkTreeChanged();

        var subtree = new List<SceneObject>();
        CollectSubtree(subtree);
        foreach (var obj in subtree)
        {
            obj._destroying = true;
        }

        // All scripts of the subtree stop before any is told it is destroyed, so a destroy handler never sees a
        // sibling that still runs.
        foreach (var obj in subtree)
        {
            foreach (var component in obj._components.ToArray())
            {
                (component as ScriptComponent)?.Shutdown();
            }
        }

        foreach (var obj in subtree)
        {
            foreach (var component in obj._components.ToArray())
            {
                (component as ScriptComponent)?.RaiseDestroyed();
            }
        }

        Transform.DetachFromHierarchy();
        foreach (var obj in subtree)
        {
            foreach (var component in obj._components)
            {
                component.OnDetaching();
                component.MarkDestroyed();
            }

            obj.IsDestroyed = true;
            obj.IsDestroyPending = false;
            obj._activeInHierarchy = false;
        }
    }

    /// <summary>
    /// Throws when the object was destroyed or is being destroyed (its destroy handlers run): what is added to it or
    /// moved into or out of it then would outlive it half attached.
    /// </summary>
    internal void ThrowIfGone()
    {
        ThrowIfDestroyed();
        if (_destroying)
        {
            throw new ObjectDisposedException(GetType().Name, $"{Describe()} is being destroyed; nothing can be added to it, moved under it or taken out of it.");
        }
    }

    private void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectSubtree(into);
        }
    }

    /// <inheritdoc />
    protected override string Describe() => $"Scene object \"{_name}\"";

    /// <inheritdoc />
    public override string ToString() => _name;
}
