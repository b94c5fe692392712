using System.Text;

namespace GolfGame.Engine.UI;

/// <summary>
/// A dynamic font of the UI, known by its name: it measures text with its glyph source at any size. Swapping the
/// source (as a language change does) changes every label that uses the font from its next layout on.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class UIFont
{
    private IGlyphSource _source;

    /// <summary>A font named <paramref name="name"/> over <paramref name="source"/>.</summary>
    public UIFont(string name, IGlyphSource source)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(source);
        Name = name;
        _source = source;
    }

    /// <summary>The font's name.</summary>
    public string Name { get; }

    /// <summary>Where the glyphs come from; replaceable.</summary>
    public IGlyphSource GlyphSource
    {
        get => _source;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _source = value;
            Version++;
        }
    }

    /// <summary>Grows by one each time the glyph source is replaced, so labels know to lay out again.</summary>
    public int Version { get; private set; }

    /// <summary>Loads the font file at <paramref name="fontPath"/> with the metrics written beside it.</summary>
    /// <exception cref="FontNotFoundException">The font or its metrics file is missing or unreadable.</exception>
    public static UIFont Load(string fontPath, string? name = null) =>
        new(name ?? Path.GetFileNameWithoutExtension(fontPath), FontMetrics.Load(fontPath));

    /// <summary>The pen advance of one character at <paramref name="size"/> pixels.</summary>
    public float GetAdvance(int codePoint, float size) => _source.GetAdvance(codePoint) * size / _source.BaseSize;

    /// <summary>The width of one line of text at <paramref name="size"/> pixels, without wrapping; line breaks are measured as characters.</summary>
    public float MeasureWidth(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += _source.GetAdvance(rune.Value);
        return width * size / _source.BaseSize;
    }

    /// <summary>The width of one character (a surrogate pair counts as one) at <paramref name="size"/>.</summary>
    internal float GetAdvance(Rune rune, float size) => GetAdvance(rune.Value, size);
}
