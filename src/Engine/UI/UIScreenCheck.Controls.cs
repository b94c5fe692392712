namespace GolfGame.Engine.UI;

// The rule on the controls: none may lie under another that takes its taps; and one found there must take none of them.
public static partial class UIScreenCheck
{
    private static void CheckControls(Walk walk)
    {
        var controls = walk.Controls;
        // Best first, as the pointer meets them: the higher panel, the higher widget, then the one drawn later.
        controls.Sort((a, b) =>
        {
            int order = b.PanelDepth.CompareTo(a.PanelDepth);
            if (order == 0)
                order = b.WidgetDepth.CompareTo(a.WidgetDepth);
            return order != 0 ? order : b.Order.CompareTo(a.Order);
        });
        var screen = Walk.ScreenRect;
        float blockerArea = screen.Width * screen.Height * walk.Options.BlockerShare;
        // The top layer ends at the first control that covers (nearly) the whole screen: a popup's backdrop, a
        // screen's drag area. What lies under it is out of reach by design.
        int top = controls.FindIndex(c => c.Rect.Width * c.Rect.Height >= blockerArea);
        if (top < 0)
            top = controls.Count;
        float tolerance = walk.Options.OverlapTolerance;
        var covers = new List<Control>();
        for (int lower = 1; lower < top; lower++)
        {
            var under = controls[lower];
            // One line per covered control: the topmost control over it, and how many more lie over it too.
            covers.Clear();
            for (int upper = 0; upper < lower; upper++)
            {
                var over = controls[upper];
                // An overlay's control lies on a layer of its own over the screen's.
                if (over.Overlay && !under.Overlay)
                    continue;
                var shared = over.Rect.Intersect(under.Rect);
                if (shared.Width <= tolerance || shared.Height <= tolerance)
                    continue;
                // A frame or a list's drag area under its own buttons holds them; it is not covered by them.
                if (Contains(under.Rect, over.Rect, tolerance))
                    continue;
                // One control's own parts (a button's inner hit box) are not another control.
                if (over.Collider.Transform.IsChildOf(under.Collider.Transform) || under.Collider.Transform.IsChildOf(over.Collider.Transform))
                    continue;
                covers.Add(over);
            }
            if (covers.Count == 0)
                continue;
            var cover = covers[0];
            var r = cover.Rect;
            string place = $"under {cover.Node.Path} {Round(r.X)},{Round(r.Y)},{Round(r.Width)},{Round(r.Height)}"
                + (covers.Count > 1 ? $" and {covers.Count - 1} more" : string.Empty);
            // A control found under others that still answers a tap where they lie over it is not out of reach there:
            // a player tapping what shows on top reaches it.
            if (FirstTapTaken(walk, under, covers) is { } tap)
                walk.Add(UIScreenRule.TapThrough, under.Node, under.Rect, $"{TextOf(under)}takes the tap at {Round(tap.X)},{Round(tap.Y)} {place}");
            else
                walk.Add(UIScreenRule.Covered, under.Node, under.Rect, $"{TextOf(under)}{place}");
        }
    }

    private static int Round(float value) => (int)MathF.Round(value);

    // The first shown text on a control, to name it as a player reads it.
    private static string TextOf(Control control)
    {
        foreach (var label in control.Collider.SceneObject.GetComponentsInChildren<UILabel>())
        {
            if (!string.IsNullOrWhiteSpace(label.Text))
                return Quote(label.SupportEncoding ? UITextMarkup.Strip(label.Text) : label.Text) + " ";
        }
        return string.Empty;
    }
}
