using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// A component that draws in the world: every enabled camera whose culling mask holds the object's layer draws it.
/// </summary>
/// <remarks>Main thread only. The collector asks it for items once per camera per frame.</remarks>
public abstract class Renderer : Component
{
    /// <summary>Whether the renderer draws. A renderer on an inactive object draws nothing either way.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Adds what this renderer draws this frame, in world space, to <paramref name="items"/>.</summary>
    protected internal abstract void CollectItems(List<WorldItem> items);
}
