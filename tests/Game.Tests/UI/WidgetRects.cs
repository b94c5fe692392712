using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Tests.UI;

// Where a widget lies on the screen, for the tests that check that one thing stands clear of another.
internal static class WidgetRects
{
    /// <summary>The widget's rectangle in world units: left, bottom, right, top.</summary>
    public static (float L, float B, float R, float T) Rect(SceneObject obj)
    {
        var corners = obj.GetComponent<UIWidget>()!.WorldCorners;
        return (corners.Min(static c => c.X), corners.Min(static c => c.Y), corners.Max(static c => c.X), corners.Max(static c => c.Y));
    }

    /// <summary>Whether the two widgets' rectangles share any area.</summary>
    public static bool Overlap(SceneObject a, SceneObject b)
    {
        var ra = Rect(a);
        var rb = Rect(b);
        return ra.L < rb.R && rb.L < ra.R && ra.B < rb.T && rb.B < ra.T;
    }
}
