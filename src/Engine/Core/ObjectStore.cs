namespace GolfGame.Engine.Core;

/// <summary>
/// A place for objects that belong to no loaded scene (template prototypes, objects taken from bundles): an inactive
/// holder in a scene of its own, never listed among the host's scenes, made again when something destroyed it.
/// </summary>
/// <remarks>Main thread only.</remarks>
internal sealed class ObjectStore
{
    private readonly EngineHost _host;
    private readonly Scene _scene;
    private SceneObject? _holder;

    /// <summary>A store on <paramref name="host"/>; its scene and holder are named <paramref name="name"/>.</summary>
    internal ObjectStore(EngineHost host, string name)
    {
        _host = host;
        _scene = new Scene(name);
    }

    /// <summary>The inactive holder the stored objects are parented to.</summary>
    internal SceneObject Holder
    {
        get
        {
            if (_holder is not null && !_holder.IsDestroyed)
                return _holder;
            var holder = new SceneObject(_host, _scene.Name);
            holder.SetActive(false);
            holder.Scene.Roots.Remove(holder.Transform);
            _scene.Roots.Add(holder.Transform);
            holder.MoveToScene(_scene);
            _holder = holder;
            return holder;
        }
    }
}
