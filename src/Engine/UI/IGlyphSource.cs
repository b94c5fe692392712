namespace GolfGame.Engine.UI;

/// <summary>Where a font's glyph metrics come from; a font's source can be replaced, as a language change does.</summary>
public interface IGlyphSource
{
    /// <summary>The font file the backend draws text measured by this source with.</summary>
    string FontPath { get; }

    /// <summary>The font size, in pixels, the advances are given for.</summary>
    float BaseSize { get; }

    /// <summary>How far the pen moves after the character at <see cref="BaseSize"/>; a character the font lacks gives the font's stand-in glyph's.</summary>
    float GetAdvance(int codePoint);
}
