namespace GolfGame.Engine.Core;

public sealed partial class EngineHost
{
    /// <summary>
    /// The first component of type <typeparamref name="T"/> (subclasses count) on an object active in the
    /// hierarchy, searching the loaded scenes depth first in child order; null when there is none.
    /// </summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                var match = root.SceneObject.GetComponentInChildren<T>();
                if (match is not null)
                {
                    return match;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes, inactive objects only when asked.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                root.SceneObject.CollectInChildren(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>The first active object named <paramref name="name"/>, or null.</summary>
    public SceneObject? FindObject(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return FirstActive(o => o.Name == name);
    }

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return FirstActive(o => o.CompareTag(tag));
    }

    /// <summary>Every active object tagged <paramref name="tag"/>.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        var found = new List<SceneObject>();
        foreach (var transform in FindAll<Transform>())
        {
            if (transform.SceneObject.CompareTag(tag))
            {
                found.Add(transform.SceneObject);
            }
        }

        return found;
    }

    private SceneObject? FirstActive(Func<SceneObject, bool> match)
    {
        foreach (var transform in FindAll<Transform>())
        {
            if (match(transform.SceneObject))
            {
                return transform.SceneObject;
            }
        }

        return null;
    }
}
