using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

/// <summary>A glyph source where every character is <paramref name="advance"/> wide at size 10, for exact layouts.</summary>
internal sealed class MonoGlyphs(float advance = 10f, string fontPath = "mono.ttf") : IGlyphSource
{
    public string FontPath => fontPath;

    public float BaseSize => 10f;

    public float GetAdvance(int codePoint) => advance;
}
