/*
 * Tests how FontMetrics loads the metrics of a font, follows the fallback font they name, and
 * answers glyph, advance and path queries per character. The Hangul test reads the shipped font,
 * while the others write small fonts and metrics into a temporary folder that the constructor
 * creates and Dispose deletes.
 */
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

// Text in a script the shipped font lacks measures with the glyphs of the fallback font its metrics name, so that
// a Korean label lays out at the width the window draws it, not as a row of stand-in glyphs.
public sealed class FontFallbackTests : IDisposable
{
    private static readonly string ShippedFont = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");
    /// <summary>
    /// The random part gives each test instance its own folder, so deleting one cannot disturb
    /// another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "font-fallback-" + Guid.NewGuid().ToString("N"));

    public FontFallbackTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("숫자를 입력하세요")]
    [InlineData("신고받은 유저")]
    [InlineData("신고한 유저 (PID 12)")]
    public void ShippedFont_HangulText_ResolvesEveryGlyph_FromTheFallbackFont(string text)
    {
        var metrics = FontMetrics.Load(ShippedFont);

        Assert.NotNull(metrics.Fallback);
        foreach (char c in text)
        {
            Assert.True(metrics.HasGlyph(c), $"U+{(int)c:X4} has no glyph");
            // The range is the Unicode block of Hangul syllables; spaces, digits, brackets and
            // Latin letters must still come from the shipped font.
            bool hangul = c >= 0xAC00 && c <= 0xD7A3;
            Assert.Equal(hangul ? metrics.Fallback!.FontPath : ShippedFont, metrics.FontPathFor(c));
            if (hangul)
                Assert.NotEqual(metrics.GetAdvance(FontMetrics.FallbackCodePoint), metrics.GetAdvance(c));
        }
    }

    [Fact]
    public void Fallback_SavedAndLoaded_IsNamedBesideTheFont_ItsAdvancesScaledToTheFontsSize()
    {
        var fallback = new FontMetrics(Touch("wide.ttf"), 32f, new Dictionary<int, float> { ['가'] = 30f });
        new FontMetrics(Touch("main.ttf"), 64f, new Dictionary<int, float> { ['A'] = 40f, ['?'] = 35f }, fallback).Save();
        // Saving the main font only names the fallback, whose own metrics have to be on disk
        // before Load.
        fallback.Save();

        var loaded = FontMetrics.Load(Path.Combine(_folder, "main.ttf"));

        Assert.Equal(Path.Combine(_folder, "wide.ttf"), loaded.Fallback!.FontPath);
        // The fallback's 30 at size 32 becomes 30 × 64 / 32 = 60 at size 64. The last character is
        // in neither font and takes the 35 of the question mark.
        Assert.Equal((40f, 60f, 35f), (loaded.GetAdvance('A'), loaded.GetAdvance('가'), loaded.GetAdvance('나')));
        Assert.Equal((true, false), (loaded.HasGlyph('가'), loaded.HasGlyph('나')));
    }

    [Theory]
    [InlineData("../elsewhere.ttf", "not a file name")]
    [InlineData("missing.ttf", "missing")]
    public void Fallback_NotAFontBesideIt_FailsNamingTheFile(string named, string why)
    {
        string main = Touch("main.ttf");
        // The name goes into the JSON unescaped, so test data must not contain quotes or
        // backslashes.
        File.WriteAllText(FontMetrics.MetricsPathFor(main),
            $$"""{"font":"main.ttf","baseSize":64,"codePoints":[65],"advances":[40],"fallback":"{{named}}"}""");

        var error = Assert.Throws<FontNotFoundException>(() => FontMetrics.Load(main));

        // The reason may stand in the outer or the inner exception, so both messages are searched.
        Assert.Contains(why, error.Message + " " + error.InnerException?.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Creates a one-byte file: the metrics code needs the font to exist here, not to be readable
    /// as one.
    /// </summary>
    private string Touch(string name)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, [0]);
        return path;
    }
}
