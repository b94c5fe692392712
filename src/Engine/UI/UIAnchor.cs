using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Ties one side of a widget or panel to a target: the side sits at <see cref="Relative"/> of the way across the
/// target's rectangle (0 its left or bottom edge, 1 its right or top edge), moved by <see cref="Absolute"/> units.
/// </summary>
public sealed class UIAnchor
{
    /// <summary>What the side follows: a widget, a panel, the UI root or camera (the screen), or any object (its position); null for none.</summary>
    public Transform? Target { get; set; }

    /// <summary>The fraction of the target's rectangle the side sits at.</summary>
    public float Relative { get; set; }

    /// <summary>The offset from that point, in UI units.</summary>
    public int Absolute { get; set; }

    /// <summary>True when the side follows a target.</summary>
    public bool IsSet => Target is not null && !Target.IsDestroyed;

    /// <summary>Sets all three values at once.</summary>
    public void Set(Transform? target, float relative, int absolute)
    {
        Target = target;
        Relative = relative;
        Absolute = absolute;
    }
}
