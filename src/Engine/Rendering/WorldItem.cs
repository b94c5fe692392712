namespace GolfGame.Engine.Rendering;

/// <summary>Something drawn in the world, seen through a camera.</summary>
public abstract record WorldItem
{
    /// <summary>
    /// True when drawn with a see-through shader: after every other item of the view, farthest first, blended over
    /// what lies behind it without hiding it.
    /// </summary>
    public bool Blended { get; init; }

    /// <summary>True when drawn with a lit shader (<see cref="Shader.IsLit"/>): shaded by the world's directional light.</summary>
    public bool Lit { get; init; }
}
