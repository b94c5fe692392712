using System.Collections.Concurrent;

namespace GolfGame.Engine.Core;

public sealed partial class SceneObject
{
    // Whether a component type has a public parameterless constructor, looked up on its first clone only.
    private static readonly ConcurrentDictionary<Type, bool> s_cloneable = new();

    /// <summary>
    /// Makes ready, ahead of a first clone of a <paramref name="componentType"/>, the copy of its field values (emitted
    /// and compiled once a process), so that the first clone does not compile it in the frame that makes it. A type
    /// that is no component, or is abstract or open, is passed over.
    /// </summary>
    /// <remarks>Any thread. Runs none of the component's own code and touches no host; a clone copies the same fields
    /// whether or not it was made ready.</remarks>
    public static void PrepareClone(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ComponentFieldCopier.Prepare(componentType);
    }

    /// <summary>
    /// Makes a deep copy of this object and everything under it: names, tags, layers, active flags, local
    /// transforms, and every component with its field values. The copy is a root of the active scene, or the last
    /// child of <paramref name="parent"/> with the original's local transform. Its scripts wake only once the whole
    /// copy exists, and only where it is active.
    /// </summary>
    public SceneObject Clone(Transform? parent = null)
    {
        ThrowIfDestroyed();
        parent?.SceneObject.ThrowIfGone();
        var map = new Dictionary<EngineObject, EngineObject>();
        var pairs = new List<(Component Source, Component Copy)>();
        _host.BeginDeferredWake();
        try
        {
            var copy = CloneTree(parent, map, pairs);
            foreach (var (source, target) in pairs)
            {
                if (source is Core.Transform)
                {
                    target.CopyEngineStateFrom(source);
                }
                else
                {
                    ComponentFieldCopier.Copy(source, target, map);
                }
            }

            return copy;
        }
        finally
        {
            _host.EndDeferredWake();
        }
    }

    private SceneObject CloneTree(Transform? parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(_host, _name) { _tag = _tag, _layer = _layer };
        map[this] = copy;
        map[Transform] = copy.Transform;
        pairs.Add((Transform, copy.Transform));
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, keepWorld: false);
        }

        // The flag is set before any component exists, so nothing wakes early.
        if (!_activeSelf)
        {
            copy.SetActive(false);
        }

        var first = pairs.Count;
        foreach (var component in _components)
        {
            if (component is Core.Transform)
            {
                continue;
            }

            var type = component.GetType();
            if (!s_cloneable.GetOrAdd(type, static t => t.GetConstructor(Type.EmptyTypes) is not null))
            {
                throw new InvalidOperationException($"{type.Name} cannot be cloned: it has no parameterless constructor.");
            }

            var componentCopy = (Component)Activator.CreateInstance(type)!;
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }

        // The enable flag is copied before attaching, because attaching queues the wake; the wake itself waits
        // for the caller, after the field values are in.
        for (var i = first; i < pairs.Count; i++)
        {
            var (source, componentCopy) = pairs[i];
            componentCopy.CopyEngineStateFrom(source);
            copy.Attach(componentCopy);
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CloneTree(copy.Transform, map, pairs);
        }

        return copy;
    }
}
