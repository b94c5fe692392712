using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// The input field templates use: typed text is shown literally (no colour codes), the keyboard's composition text
/// appears at the cursor, a focused single-line field scrolls its text to keep the cursor in view, passwords are
/// masked, and selecting a range of text clears the field and submits it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UICustomInput : UIInput
{
    /// <summary>The keyboard-event component on the field's object, present while the field has focus.</summary>
    public UIKeyboardEvents? m_KeyboardEvents;

    /// <inheritdoc />
    protected override void OnSelectEvent()
    {
        if (Label.IsAlive())
            Label.SupportEncoding = false;
        if (!m_KeyboardEvents.IsAlive())
            m_KeyboardEvents = SceneObject.AddComponent<UIKeyboardEvents>();
        base.OnSelectEvent();
        SendChangeNotification();
    }

    /// <inheritdoc />
    protected override void OnDeselectEvent()
    {
        if (m_KeyboardEvents.IsAlive())
            m_KeyboardEvents.Destroy();
        m_KeyboardEvents = null;
        base.OnDeselectEvent();
    }

    /// <inheritdoc />
    public override void UpdateLabel()
    {
        if (Label is not { } label)
            return;
        RunPendingInit();
        bool selected = IsSelected;
        string full = Value;
        string composition = CompositionString;
        bool empty = full.Length == 0 && composition.Length == 0;
        label.Color = empty && !selected ? DefaultColor : ActiveTextColor;
        string shown;
        if (empty)
        {
            shown = selected ? "" : DefaultText;
            label.Alignment = StoredAlignment;
        }
        else
        {
            if (InputType == UIInputType.Password)
                full = new string(MaskCharacter(label), full.Length);
            int cut = 0;
            shown = full;
            if (selected)
            {
                cut = Math.Min(full.Length, CursorPosition);
                shown = full[..cut] + composition + full[cut..];
            }
            if (selected && label.Overflow == UILabelOverflow.ClampContent && label.MaxLineCount == 1)
                shown = ScrollToCursor(label, shown, cut);
            else
            {
                DrawStart = 0;
                label.Alignment = StoredAlignment;
            }
        }
        label.Text = shown;
        if (!selected)
        {
            Cleanup();
            return;
        }
        int start = SelectionStart, end = SelectionEnd;
        if (start == end)
        {
            PlaceCaret(start - DrawStart);
        }
        else
        {
            Highlight = EnsureOverlay(Highlight, HighlightName, label);
            Highlight.Color = SelectionColor;
            // A selection is this field's request to start over: it clears the text and submits.
            Value = "";
            Submit();
        }
        NextBlink = Host.Time.RealTime + 0.5f;
        LastAlpha = label.FinalAlpha;
    }

    /// <summary>How many characters must be dropped from the start of <paramref name="text"/> for the rest to fit the label's width.</summary>
    public static int CalculateOffsetToFit(UILabel label, string text)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(text);
        if (label.EffectiveFont is not { } font)
            return 0;
        for (int offset = 0; offset < text.Length; offset++)
        {
            if (font.MeasureWidth(text[offset..], label.FontSize) <= label.Width)
                return offset;
        }
        return text.Length;
    }

    private string ScrollToCursor(UILabel label, string shown, int cut)
    {
        int offset = CalculateOffsetToFit(label, shown);
        if (offset == 0)
        {
            DrawStart = 0;
            label.Alignment = StoredAlignment;
        }
        else if (cut < DrawStart)
        {
            DrawStart = cut;
            label.Alignment = UITextAlignment.Left;
        }
        else if (offset < DrawStart)
        {
            DrawStart = offset;
            label.Alignment = UITextAlignment.Left;
        }
        else
        {
            int o2 = CalculateOffsetToFit(label, shown[..Math.Min(cut, shown.Length)]);
            if (DrawStart < o2)
            {
                DrawStart = o2;
                label.Alignment = UITextAlignment.Right;
            }
        }
        int from = Math.Min(DrawStart, shown.Length);
        return from == 0 ? shown : shown[from..];
    }

    private static char MaskCharacter(UILabel label) =>
        label.EffectiveFont?.GlyphSource is IGlyphCoverage coverage && !coverage.HasGlyph('*') ? 'x' : '*';
}
