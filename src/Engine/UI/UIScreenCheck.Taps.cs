using System.Numerics;

namespace GolfGame.Engine.UI;

// The proof of the controls rule: a control found under others is tapped where they lie over it, through the hit test
// a real tap takes, and must not answer.
public static partial class UIScreenCheck
{
    // The first point where a tap on a part UNDER shares with one of COVERS (short of the tolerated edges) reaches UNDER
    // itself or one of its own parts; null when every such tap goes elsewhere. Each shared part is tapped at its centre
    // and near its corners. A cover the ranking puts on top can still leave the tap to what it covers: a box turned so
    // that its bounds reach further than it does, a cover further from the camera at the same depths, a clip above it.
    private static Vector2? FirstTapTaken(Walk walk, Control under, List<Control> covers)
    {
        float tolerance = walk.Options.OverlapTolerance;
        var events = walk.Camera.Host.UI;
        foreach (var cover in covers)
        {
            var shared = cover.Rect.Intersect(under.Rect);
            float insetX = MathF.Min(tolerance, shared.Width / 4f), insetY = MathF.Min(tolerance, shared.Height / 4f);
            float left = shared.X + insetX, right = shared.Right - insetX, top = shared.Y + insetY, bottom = shared.Bottom - insetY;
            ReadOnlySpan<Vector2> points =
            [
                new((left + right) / 2f, (top + bottom) / 2f),
                new(left, top), new(right, top), new(left, bottom), new(right, bottom),
            ];
            foreach (var point in points)
            {
                if (events.Raycast(walk.ToScreen(point), out var hit) && hit.Collider.Transform.IsChildOf(under.Collider.Transform))
                    return point;
            }
        }
        return null;
    }
}
