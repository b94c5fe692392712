using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>A component that draws in screen pixels over every camera's view, ordered by <see cref="Depth"/>.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class ScreenRenderer : Component
{
    /// <summary>Whether it draws. One on an inactive object draws nothing either way.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Draw order on the screen: lower depths first, higher ones over them; ties keep scene order.</summary>
    public int Depth { get; set; }

    /// <summary>Adds what this draws this frame to <paramref name="items"/>.</summary>
    protected internal abstract void CollectItems(List<ScreenItem> items);
}
