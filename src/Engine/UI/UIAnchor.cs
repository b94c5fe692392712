using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Ties one side of a widget or panel to a target: the side sits at <paramref name="Relative"/> of the way across the
/// target's rectangle (0 its left or bottom edge, 1 its right or top edge), moved by <paramref name="Absolute"/> units.
/// </summary>
/// <param name="Target">What the side follows: a widget, a panel, the UI root or camera (the screen), or any object (its position); null for none.</param>
/// <param name="Relative">The fraction of the target's rectangle the side sits at.</param>
/// <param name="Absolute">The offset from that point, in UI units.</param>
public readonly record struct UIAnchor(Transform? Target, float Relative, int Absolute)
{
    /// <summary>True when the side follows a target that still exists.</summary>
    public bool IsSet => Target is not null && !Target.IsDestroyed;
}
