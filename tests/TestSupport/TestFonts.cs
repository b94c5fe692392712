using GolfGame.Engine.UI;

namespace GolfGame.TestSupport;

/// <summary>A font for headless hosts whose screens show labels: every glyph the same width, no font file needed.</summary>
public static class TestFonts
{
    /// <summary>A font whose glyphs are all <paramref name="advance"/> pixels wide at its base size of 10.</summary>
    public static UIFont Mono(float advance = 10f) => new("test-mono", new MonoGlyphs(advance));

    private sealed class MonoGlyphs(float advance) : IGlyphSource
    {
        public string FontPath => "test-mono.ttf";

        public float BaseSize => 10f;

        public float GetAdvance(int codePoint) => advance;
    }
}
