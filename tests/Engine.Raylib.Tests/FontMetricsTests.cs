/*
 * Compares text widths computed without a window with raylib's own measuring of the same TrueType
 * file, and the shipped metrics with advances read afresh from the fonts. The constructor builds
 * an unmanaged raylib font that only the width comparison measures with, and Dispose releases it.
 * xUnit makes a new instance for each test case, so that font is built and freed once per case.
 * The remaining test checks the error raised for a missing font file.
 */
using System.Runtime.InteropServices;
using GolfGame.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GolfGame.Engine.Raylib.Tests;

/// <summary>Headless text measuring against the window library's own measuring of the same font.</summary>
public sealed unsafe class FontMetricsTests : IDisposable
{
    private const int AtlasSize = 64;
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");
    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly Font _windowFont;

    public FontMetricsTests()
    {
        // The glyphs the window's font loader makes, without the texture it would upload: measuring reads only these.
        byte[] data = File.ReadAllBytes(FontPath);
        int[] codePoints = GlyphRanges.CodePoints();
        _count = codePoints.Length;
        // The arrays are pinned only while the native loader reads them; the glyphs it returns are
        // unmanaged and stay allocated until Dispose.
        fixed (byte* bytes = data)
        fixed (int* points = codePoints)
            _glyphs = LoadFontData(bytes, data.Length, AtlasSize, points, _count, FontType.Default);
        _recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)_count, (nuint)sizeof(Rectangle));
        // MeasureTextEx falls back on the rectangle's width for a glyph whose advance is zero, so
        // each rectangle takes its glyph image's size.
        for (int i = 0; i < _count; i++)
            _recs[i] = new Rectangle(0, 0, _glyphs[i].Image.Width, _glyphs[i].Image.Height);
        _windowFont = new Font { BaseSize = AtlasSize, GlyphCount = _count, Glyphs = _glyphs, Recs = _recs };
    }

    public void Dispose()
    {
        // Each block goes back to the allocator it came from: raylib made the glyphs and their
        // images, NativeMemory the rectangles.
        UnloadFontData(_glyphs, _count);
        NativeMemory.Free(_recs);
    }

    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog", 24f)]
    [InlineData("Wöchentliche Prämie: 1.250 Münzen – jetzt!", 18f)]
    [InlineData("Ελληνικά: γρήγορη καφέ αλεπού", 32f)]
    [InlineData("Съешь же ещё этих мягких французских булок", 20f)]
    [InlineData("Mixed ΑΒΓ АБВ abc 0123 €", 40f)]
    public void Measure_HeadlessMetricsAndWindowFont_AgreeWithinAPixel(string text, float size)
    {
        var font = UIFont.Load(FontPath);

        float headless = font.MeasureWidth(text, size);
        float window = MeasureTextEx(_windowFont, text, size, 0f).X;

        Assert.InRange(headless - window, -1f, 1f);
        // Two widths of zero would also agree, so a floor is set: 43 characters at 24 px must
        // measure more than 43 * 24 * 0.3 = 309.6 px.
        Assert.True(headless > text.Length * size * 0.3f, $"{headless} px is too narrow for real glyphs");
    }

    [Fact]
    public void Metrics_ShippedFile_MatchTheFontAsReadNow()
    {
        var shipped = FontMetrics.Load(FontPath);
        var fresh = RaylibFontMetrics.Read(FontPath, AtlasSize);

        Assert.Equal(fresh.BaseSize, shipped.BaseSize);
        Assert.All(GlyphRanges.CodePoints(), c => Assert.Equal(fresh.GetAdvance(c), shipped.GetAdvance(c)));
    }

    // The review tool's Korean labels: the fallback's shipped advances are the ones its font gives now, at the size
    // of the font they stand in for.
    [Theory]
    [InlineData("숫자를 입력하세요")]
    [InlineData("신고받은 유저")]
    public void Metrics_ShippedFallback_MatchTheFallbackFontAsReadNow(string text)
    {
        var shipped = FontMetrics.Load(FontPath);
        // The cast holds for Hangul syllables because each is a single UTF-16 unit.
        int[] hangul = [.. text.Where(c => GlyphRanges.IsFallback(c)).Select(c => (int)c).Distinct().Order()];
        var fresh = RaylibFontMetrics.Read(shipped.Fallback!.FontPath, AtlasSize, hangul);

        // Assert.All passes on an empty list, so without this check text with no fallback
        // characters would prove nothing.
        Assert.NotEmpty(hangul);
        Assert.All(hangul, c => Assert.Equal(fresh.GetAdvance(c), shipped.GetAdvance(c)));
        Assert.All(hangul, c => Assert.True(shipped.GetAdvance(c) > AtlasSize * 0.5f, $"U+{c:X4} is narrower than a syllable"));
    }

    [Fact]
    public void Load_MissingFont_ThrowsWithTheFileNamed()
    {
        string missing = Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid().ToString("N") + ".ttf");

        var error = Assert.Throws<FontNotFoundException>(() => UIFont.Load(missing));

        Assert.Equal(missing, error.Path);
        Assert.Contains("missing", error.Message);
        Assert.Throws<FontNotFoundException>(() => RaylibFontMetrics.Read(missing, AtlasSize));
    }
}
