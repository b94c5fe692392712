namespace GolfGame.Engine.Rendering;

/// <summary>Something drawn in the world, seen through a camera.</summary>
public abstract record WorldItem
{
    /// <summary>
    /// True when drawn with a see-through shader: after every other item of the view, farthest first, blended over
    /// what lies behind it without hiding it.
    /// </summary>
    public bool Blended { get; init; }
}
