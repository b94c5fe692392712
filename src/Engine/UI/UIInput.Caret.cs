using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

public partial class UIInput
{
    /// <summary>The name of the caret widget made on the label's object.</summary>
    public const string CaretName = "Input Caret";

    /// <summary>The name of the selection highlight widget made on the label's object.</summary>
    public const string HighlightName = "Input Highlight";

    /// <summary>The caret widget, made on first use.</summary>
    protected UITexture? Caret { get; set; }

    /// <summary>The selection highlight widget, made on first use.</summary>
    protected UITexture? Highlight { get; set; }

    /// <summary>Shows the caret before character <paramref name="index"/> of the label's text (counted from the draw start).</summary>
    protected void PlaceCaret(int index)
    {
        if (Label is not { } label)
            return;
        Caret = EnsureOverlay(Caret, CaretName, label);
        Caret.Color = CaretColor;
        string text = label.Text;
        index = Math.Clamp(index, 0, text.Length);
        float size = label.FontSize;
        var font = label.EffectiveFont;
        float before = font?.MeasureWidth(text[..index], size) ?? 0f;
        float printed = font?.MeasureWidth(text, size) ?? 0f;
        var d = label.DrawingDimensions;
        float start = label.Alignment switch
        {
            UITextAlignment.Right => d.Z - printed,
            UITextAlignment.Center => (d.X + d.Z - printed) / 2f,
            _ => d.X,
        };
        Caret.SetDimensions(2, Math.Max(2, (int)MathF.Round(size)));
        Caret.Transform.LocalPosition = new Vector3(start + before, (d.Y + d.W) / 2f, 0f);
        Caret.Enabled = true;
        if (Highlight is not null)
            Highlight.Enabled = false;
    }

    /// <summary>Hides the caret and the highlight.</summary>
    protected void Cleanup()
    {
        if (Caret.IsAlive())
            Caret.Enabled = false;
        if (Highlight.IsAlive())
            Highlight.Enabled = false;
    }

    /// <summary>Blinks the caret twice a second while focused.</summary>
    protected void BlinkCaret()
    {
        if (!Caret.IsAlive() || !Caret.Enabled)
            return;
        float now = Host.Time.RealTime;
        if (now < NextBlink)
            return;
        NextBlink = now + 0.5f;
        Caret.Alpha = Caret.Alpha > 0f ? 0f : CaretColor.A;
    }

    // The caret and the highlight are flat fills by design, not picture slots waiting for a picture.
    private sealed class FlatFill : UITexture;

    /// <summary>The overlay widget <paramref name="name"/> on the label's object, made on first use: on top of everything, with the label's pivot.</summary>
    protected UITexture EnsureOverlay(UITexture? existing, string name, UILabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (!existing.IsAlive())
        {
            var obj = new SceneObject(Host, name) { Layer = label.SceneObject.Layer };
            obj.Transform.SetParent(label.Transform, keepWorld: false);
            existing = obj.AddComponent<FlatFill>();
            existing.Depth = int.MaxValue;
        }
        // Without an image a texture widget fills its rectangle with its colour: the plain white the caret needs.
        existing.MainTexture = null;
        existing.Pivot = UIPivot.Center;
        existing.MarkAsChanged();
        return existing;
    }
}
