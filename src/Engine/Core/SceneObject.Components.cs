namespace GolfGame.Engine.Core;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = new();

    /// <summary>The components in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Adds a new component. A script wakes inside this call when the object is active in the hierarchy (otherwise
    /// when it first becomes so), then is enabled.
    /// </summary>
    /// <exception cref="ObjectDisposedException">The object was destroyed or is being destroyed.</exception>
    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfGone();
        CheckAddable(typeof(T));
        var component = new T();
        Attach(component);
        Host.UI.MarkHitsStale();
        Transform.MarkTreeChanged();
        return component;
    }

    /// <summary>Adds a new component of <paramref name="type"/>, which needs a public parameterless constructor.</summary>
    /// <exception cref="ArgumentException"><paramref name="type"/> is not a component type that can be made.</exception>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfGone();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.Name} is not a component type with a parameterless constructor.", nameof(type));
        }

        CheckAddable(type);
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        Host.UI.MarkHitsStale();
        Transform.MarkTreeChanged();
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (subclasses and interfaces count), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component assignable to <paramref name="type"/>, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        return found;
    }

    // As GetComponents, into a list the caller keeps, for callers that ask every step.
    internal void GetComponents<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var component in _components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or the nearest parent that has one;
    /// inactive objects are skipped unless <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject._activeInHierarchy)
            {
                var match = t.SceneObject.GetComponent<T>();
                if (match is not null)
                {
                    return match;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or below it, depth first in child order;
    /// inactive objects (and what is under them) are skipped unless <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var match = GetComponent<T>();
        if (match is not null)
        {
            return match;
        }

        foreach (var child in Transform.Children)
        {
            match = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (match is not null)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>Adds an already made component without waking it; clones and scene loads wake in a batch afterwards.</summary>
    internal void Attach(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
    }

    internal void RemoveComponent(Component component)
    {
        if (component is ScriptComponent script)
        {
            script.Shutdown();
            script.RaiseDestroyed();
        }

        component.OnDetaching();
        _components.Remove(component);
        component.MarkDestroyed();
    }

    private static void CheckAddable(Type type)
    {
        if (type == typeof(Transform))
        {
            throw new InvalidOperationException("A scene object has exactly one transform, made with it.");
        }
    }
}
