namespace GolfGame.Engine.UI;

/// <summary>A glyph source that can tell which characters its font has; sources without it are taken to have every character.</summary>
public interface IGlyphCoverage
{
    /// <summary>True when the font has its own glyph for <paramref name="codePoint"/>.</summary>
    bool HasGlyph(int codePoint);
}
