using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>A line (or lines) of text at a pixel position on the screen.</summary>
public sealed class ScreenText : ScreenRenderer
{
    private string _text = "";
    private float _fontSize = 24f;

    /// <summary>The text; a line break starts a new line.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where the text is placed, in pixels from the top left of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Which point of the text's box sits on <see cref="Position"/>: (0, 0) its top left, (0.5, 0.5) its centre.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>The font size (line height) in pixels.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is above 0.");
            _fontSize = value;
        }
    }

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    protected internal override void CollectItems(List<ScreenItem> items)
    {
        if (_text.Length > 0)
            items.Add(new ScreenTextItem(_text, Position, _fontSize, Color, Pivot));
    }
}
