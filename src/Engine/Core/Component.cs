namespace GolfGame.Engine.Core;

/// <summary>
/// Something attached to a scene object: its transform, a renderer, a camera, a script. Created only through
/// <see cref="SceneObject.AddComponent{T}"/>, which attaches it before any of its code runs.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The scene object this component is attached to.</summary>
    /// <exception cref="InvalidOperationException">The component was made with <c>new</c> and never attached.</exception>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object; add it with AddComponent.");

    /// <summary>The transform of this component's scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>Says that the tree of this component's object changed in a way its drawing shows; nothing before it is attached.</summary>
    internal void MarkTreeChanged() => _sceneObject?.Transform.BumpTreeVersion();

    /// <inheritdoc />
    public override EngineHost Host => SceneObject.Host;

    /// <summary>The scene object's name.</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The scene object's tag.</summary>
    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the same scene object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>True when the scene object has the tag.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Called once the component is attached and, for a script, before it wakes.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the component is destroyed, before it leaves its scene object.</summary>
    internal virtual void OnDetaching()
    {
    }

    /// <summary>Copies the engine-owned state of <paramref name="source"/> (not its own fields) into this clone.</summary>
    internal virtual void CopyEngineStateFrom(Component source)
    {
    }

    internal override void DestroyNow()
    {
        if (this is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its scene object.");
        }

        SceneObject.RemoveComponent(this);
        Host.UI.MarkHitsStale();
        SceneObject.Transform.MarkTreeChanged();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroyPending = false;
    }

    /// <inheritdoc />
    protected override string Describe() =>
        _sceneObject is null ? GetType().Name : $"{GetType().Name} on \"{_sceneObject.Name}\"";

    /// <inheritdoc />
    public override string ToString() => Describe();
}
