namespace GolfGame.Engine.Core;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>True until a later load replaced this scene.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The number of root objects.</summary>
    public int RootCount => Roots.Count;

    internal List<Transform> Roots { get; } = new();

    /// <summary>The root objects in order.</summary>
    public List<SceneObject> GetRootObjects() => Roots.ConvertAll(t => t.SceneObject);

    /// <inheritdoc />
    public override string ToString() => Name;
}
