using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

// The rules on what the immediate-mode pass drew (a developer's window drawn directly, not as widgets): a text that
// does not fit its control's rectangle, or that passes the window's edge.
public static partial class UIScreenCheck
{
    /// <summary>
    /// The findings on the controls <paramref name="gui"/> drew in its last pass, on a window of
    /// <paramref name="screenSize"/> pixels, named <paramref name="screen"/>; rectangles on the design screen as for
    /// widgets. Texts are measured with the window's measure; none is measured without one.
    /// </summary>
    public static List<UIScreenFinding> RunImmediate(ImmediateGui gui, Vector2 screenSize, string screen, UIScreenCheckOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(gui);
        ArgumentNullException.ThrowIfNull(screen);
        options ??= new UIScreenCheckOptions();
        var findings = new List<UIScreenFinding>();
        float scale = screenSize.Y > 0f ? screenSize.Y / UIRoot.DesignHeight : 1f;
        float originX = (screenSize.X - UIRoot.DesignWidth * scale) / 2f;
        var counts = new Dictionary<(int, ImmediateGuiKind), int>();
        foreach (var control in gui.Drawn)
        {
            int index = counts.GetValueOrDefault((control.WindowId, control.Kind));
            counts[(control.WindowId, control.Kind)] = index + 1;
            if (control.FontSize <= 0f || control.Text.Length == 0)
                continue;
            var size = gui.MeasureText(control.Text, control.FontSize);
            if (size == Vector2.Zero)
                continue;
            var b = control.Bounds;
            string path = string.Create(CultureInfo.InvariantCulture, $"ImmediateGui/{(control.WindowId < 0 ? "Screen" : "Window" + control.WindowId)}/{control.Kind}{(index == 0 ? string.Empty : "#" + (index + 1))}");
            var design = new Rect((b.X - originX) / scale, b.Y / scale, b.Width / scale, b.Height / scale);
            void Add(string rule, string detail) => findings.Add(new UIScreenFinding(screen, rule, path, (int)MathF.Round(design.X),
                (int)MathF.Round(design.Y), (int)MathF.Round(design.Width), (int)MathF.Round(design.Height), detail));
            string text = Quote(control.Text);
            float tolerance = options.TextTolerance;
            if (size.X > b.Width + tolerance || size.Y > b.Height + tolerance)
                Add(UIScreenRule.TextOverflow, string.Create(CultureInfo.InvariantCulture, $"{text} text {MathF.Ceiling(size.X):0}x{MathF.Ceiling(size.Y):0} in {b.Width:0}x{b.Height:0}"));
            // Where the text lands: centred on its control or from its top left.
            float left = control.Centred ? b.X + (b.Width - size.X) / 2f : b.X;
            float top = control.Centred ? b.Y + (b.Height - size.Y) / 2f : b.Y;
            float edge = options.EdgeTolerance;
            if (left < -edge || top < -edge || left + size.X > screenSize.X + edge || top + size.Y > screenSize.Y + edge)
                Add(UIScreenRule.OffScreen, string.Create(CultureInfo.InvariantCulture, $"{text} drawn from {left:0},{top:0} past the window's {screenSize.X:0}x{screenSize.Y:0}"));
        }
        return findings;
    }
}
