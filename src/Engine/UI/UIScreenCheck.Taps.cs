using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

// The proof of the controls rule: a control found under others is tapped where they lie over it, through the hit test
// a real tap takes, and must not answer.
public static partial class UIScreenCheck
{
    // Points a side of a covered control is probed at: its cells' centres, no closer than ProbeSpacing design pixels.
    private const int ProbesPerSide = 8;
    private const float ProbeSpacing = 6f;

    // The first point of UNDER's rectangle that lies inside the part a cover of COVERS shares with it (short of the
    // tolerated edges) and where a tap reaches UNDER itself or one of its own parts; null when every such tap goes
    // elsewhere. A cover the ranking puts on top can still leave the tap to what it covers: a box turned so that its
    // bounds overlap more than it does, a cover further from the camera at the same depths, a clip above the cover.
    private static Vector2? FirstTapTaken(Walk walk, Control under, List<Control> covers)
    {
        var rect = under.Rect;
        float tolerance = walk.Options.OverlapTolerance;
        int columns = Math.Clamp((int)(rect.Width / ProbeSpacing), 1, ProbesPerSide);
        int rows = Math.Clamp((int)(rect.Height / ProbeSpacing), 1, ProbesPerSide);
        var events = walk.Camera.Host.UI;
        for (int row = 0; row < rows; row++)
        {
            float y = rect.Y + (row + 0.5f) * rect.Height / rows;
            for (int column = 0; column < columns; column++)
            {
                var point = new Vector2(rect.X + (column + 0.5f) * rect.Width / columns, y);
                if (!IsUnderACover(point, under.Rect, covers, tolerance))
                    continue;
                if (events.Raycast(walk.ToScreen(point), out var hit) && IsPartOf(hit.Collider, under.Collider))
                    return point;
            }
        }
        return null;
    }

    private static bool IsUnderACover(Vector2 point, Rect rect, List<Control> covers, float tolerance)
    {
        foreach (var cover in covers)
        {
            var shared = cover.Rect.Intersect(rect);
            if (point.X > shared.X + tolerance && point.X < shared.Right - tolerance
                && point.Y > shared.Y + tolerance && point.Y < shared.Bottom - tolerance)
                return true;
        }
        return false;
    }

    // The control's own collider or one of its parts' (a button's inner hit box).
    private static bool IsPartOf(BoxColliderUI hit, BoxColliderUI control) => hit.Transform.IsChildOf(control.Transform);
}
