using System.Numerics;
using System.Text;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.UI;

/// <summary>
/// A widget that prints text with a dynamic font: a size, an alignment, a line limit, an overflow rule, wrapping at
/// the width and inline colour codes ("[rrggbb]…[-]", see <see cref="UITextMarkup"/>) that can be switched off.
/// Without a font of its own it uses the host's default UI font.
/// </summary>
/// <remarks>The layout is worked out again only when something it depends on changes. Main thread only.</remarks>
public class UILabel : UIWidget
{
    private const string LogTag = "UI";
    private string _text = "";
    private UIFont? _font;
    private int _fontSize = 20;
    private UITextAlignment _alignment;
    private UILabelOverflow _overflow = UILabelOverflow.ShrinkContent;
    private int _maxLineCount;
    private string _breakAfter = string.Empty;
    private bool _breakLongWords;
    private bool _supportEncoding = true;
    private LayoutKey _laidOut;
    private List<UITextMarkup.StyledChar> _chars = new();
    private List<UITextLayout.Line> _lines = new();
    private float _printedSize;
    private bool _cut;
    private bool _warnedNoFont;

    /// <summary>The text, with colour codes when <see cref="SupportEncoding"/> is on.</summary>
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>The font; null uses the host's default UI font.</summary>
    public UIFont? Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    /// <summary>The font size in UI units (the line height), at least 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(1, value));
    }

    /// <summary>Where lines sit across the width.</summary>
    public UITextAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>What happens to text that does not fit.</summary>
    public UILabelOverflow Overflow
    {
        get => _overflow;
        set => Change(ref _overflow, value);
    }

    /// <summary>The most lines printed; 0 for no limit.</summary>
    public int MaxLineCount
    {
        get => _maxLineCount;
        set => Change(ref _maxLineCount, Math.Max(0, value));
    }

    /// <summary>
    /// Characters after which a wrapped line may also break, kept at the line's end (a path's "/" and "-" in a log);
    /// empty (the default) breaks at spaces only.
    /// </summary>
    public string BreakAfter
    {
        get => _breakAfter;
        set => Change(ref _breakAfter, value ?? string.Empty);
    }

    /// <summary>
    /// True to break a word wider than the label across lines while wrapping (a chat line of one long word); false (the
    /// default) keeps every word whole, so that a label that shrinks to fit shrinks until the word fits.
    /// </summary>
    public bool BreakLongWords
    {
        get => _breakLongWords;
        set => Change(ref _breakLongWords, value);
    }

    /// <summary>True (the default) to read colour codes; false prints them as text.</summary>
    public bool SupportEncoding
    {
        get => _supportEncoding;
        set => Change(ref _supportEncoding, value);
    }

    /// <summary>The font in use: the label's own, else the host's default.</summary>
    public UIFont? EffectiveFont => _font ?? Host.UI.DefaultFont;

    /// <summary>The text as printed: codes removed, one line per line, lines past the limits dropped.</summary>
    public string ProcessedText
    {
        get
        {
            EnsureLayout();
            var text = new StringBuilder();
            for (int i = 0; i < _lines.Count; i++)
            {
                if (i > 0)
                    text.Append('\n');
                for (int c = _lines[i].Start; c < _lines[i].End; c++)
                    text.Append(_chars[c].Char);
            }
            return text.ToString();
        }
    }

    /// <summary>The number of printed lines.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _chars.Count == 0 ? 0 : _lines.Count;
        }
    }

    /// <summary>The font size printed at: <see cref="FontSize"/>, or less after shrinking.</summary>
    public float PrintedFontSize
    {
        get
        {
            EnsureLayout();
            return _printedSize;
        }
    }

    /// <summary>The printed text's width (the longest line) and height (lines times the printed size).</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(_lines.Count == 0 ? 0f : _lines.Max(l => l.Width), LineCount * _printedSize);
        }
    }

    /// <summary>True when lines of the text were left out: past the height (clamping) or past the line limit.</summary>
    public bool IsTextCut
    {
        get
        {
            EnsureLayout();
            return _cut;
        }
    }

    /// <summary>The first character of a printed line that continues a word the line before broke; -1 when no word is broken.</summary>
    public int BreakInsideWord
    {
        get
        {
            EnsureLayout();
            return UITextLayout.FindBreakInsideWord(_chars, _lines);
        }
    }

    /// <summary>Where the printed lines lie in the object's local space: left, bottom, right, top.</summary>
    public Vector4 PrintedBounds
    {
        get
        {
            EnsureLayout();
            var d = DrawingDimensions;
            var pivot = PivotOffset;
            float blockHeight = _lines.Count * _printedSize;
            float top = d.W - (Height - blockHeight) * (1f - pivot.Y);
            float column = Column(pivot);
            float left = float.MaxValue, right = float.MinValue;
            foreach (var line in _lines)
            {
                float x = d.X + (Width - line.Width) * column;
                left = MathF.Min(left, x);
                right = MathF.Max(right, x + line.Width);
            }
            if (_lines.Count == 0)
                left = right = d.X;
            return new Vector4(left, top - blockHeight, right, top);
        }
    }

    private float Column(Vector2 pivot) => _alignment switch
    {
        UITextAlignment.Left => 0f,
        UITextAlignment.Center => 0.5f,
        UITextAlignment.Right => 1f,
        _ => pivot.X,
    };

    /// <inheritdoc />
    protected override void OnResized() => MarkAsChanged();

    /// <inheritdoc />
    protected override void OnFill(UIGeometry geometry)
    {
        EnsureLayout();
        var font = EffectiveFont;
        if (font is null || _chars.Count == 0)
            return;
        var d = DrawingDimensions;
        var pivot = PivotOffset;
        float blockHeight = _lines.Count * _printedSize;
        float top = d.W - (Height - blockHeight) * (1f - pivot.Y);
        float column = Column(pivot);
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float x = d.X + (Width - line.Width) * column;
            float y = top - i * _printedSize;
            foreach (var (text, offset, color) in UITextLayout.Runs(_chars, line, font, _printedSize))
                geometry.AddText(text, new Vector2(x + offset, y), _printedSize, color, font.GlyphSource.FontPath);
        }
    }

    /// <summary>Works the layout out when something it depends on changed; resizes the rectangle in the resizing modes.</summary>
    protected void EnsureLayout()
    {
        var font = EffectiveFont;
        var key = new LayoutKey(_text, font, font?.Version ?? 0, Color, _fontSize, Width, Height, _overflow, _maxLineCount, _supportEncoding, _breakAfter, _breakLongWords, true);
        if (key == _laidOut)
            return;
        if (font is null)
        {
            if (!_warnedNoFont)
            {
                _warnedNoFont = true;
                Log.Warning(LogTag, $"label \"{Name}\" has no font and the host no default UI font; it prints nothing");
            }
            _chars = new List<UITextMarkup.StyledChar>();
            _lines = new List<UITextLayout.Line>();
            _printedSize = _fontSize;
            _laidOut = key;
            return;
        }

        _chars = UITextMarkup.Parse(_text, Color, _supportEncoding);
        _printedSize = _fontSize;
        _cut = false;
        switch (_overflow)
        {
            case UILabelOverflow.ResizeFreely:
                _lines = UITextLayout.Layout(_chars, font, _fontSize, wrap: false, float.PositiveInfinity);
                _cut = CutToLineLimit();
                SetDimensions((int)MathF.Ceiling(_lines.Max(l => l.Width)), (int)MathF.Ceiling(_lines.Count * _printedSize));
                break;
            case UILabelOverflow.ResizeHeight:
                _lines = UITextLayout.Layout(_chars, font, _fontSize, wrap: true, Width, breakAfter: _breakAfter, breakLongWords: _breakLongWords);
                _cut = CutToLineLimit();
                SetDimensions(Width, (int)MathF.Ceiling(_lines.Count * _printedSize));
                break;
            case UILabelOverflow.ClampContent:
                _lines = UITextLayout.Layout(_chars, font, _fontSize, wrap: true, Width, breakAfter: _breakAfter, breakLongWords: _breakLongWords);
                int fitting = Math.Max(1, (int)(Height / _printedSize));
                if (_maxLineCount > 0)
                    fitting = Math.Min(fitting, _maxLineCount);
                _cut = _lines.Count > fitting;
                if (_cut)
                    _lines.RemoveRange(fitting, _lines.Count - fitting);
                break;
            default:
                for (int size = _fontSize; ; size--)
                {
                    _printedSize = size;
                    var lines = UITextLayout.Layout(_chars, font, size, wrap: true, Width, breakAfter: _breakAfter, breakLongWords: _breakLongWords);
                    // A word wider than the box is not broken (unless asked), so it fits only at a size where it is no wider.
                    bool fits = lines.Count * size <= Height && (_maxLineCount == 0 || lines.Count <= _maxLineCount)
                        && UITextLayout.FitsWidth(lines, Width);
                    _lines = lines;
                    if (fits || size <= 1)
                        break;
                }
                _cut = _maxLineCount > 0 && _lines.Count > _maxLineCount;
                if (_cut)
                    _lines.RemoveRange(_maxLineCount, _lines.Count - _maxLineCount);
                break;
        }
        // The resize above may have changed the size the key was taken with.
        _laidOut = key with { Width = Width, Height = Height };
        MarkAsChanged();
    }

    private bool CutToLineLimit()
    {
        if (_maxLineCount == 0 || _lines.Count <= _maxLineCount)
            return false;
        _lines.RemoveRange(_maxLineCount, _lines.Count - _maxLineCount);
        return true;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkAsChanged();
        if (_overflow is UILabelOverflow.ResizeFreely or UILabelOverflow.ResizeHeight)
            EnsureLayout();
    }

    private readonly record struct LayoutKey(string? Text, UIFont? Font, int FontVersion, Rendering.Color Color, int Size, int Width, int Height,
        UILabelOverflow Overflow, int MaxLines, bool Encoding, string BreakAfter, bool BreakLongWords, bool Valid);
}
