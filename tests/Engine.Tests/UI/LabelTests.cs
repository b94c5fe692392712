using System.Numerics;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class LabelTests
{
    private static readonly Color Red = Color.FromBytes(255, 0, 0);
    private static readonly Color Blue = Color.FromBytes(0, 0, 255);
    private readonly UIScene _scene = new();
    private readonly UIPanel _panel;

    public LabelTests()
    {
        _panel = _scene.AddPanel("panel", 0);
        // Labels made without a font of their own use this one, so it has to be set before a test
        // adds a label and measures it.
        _scene.Host.UI.DefaultFont = new UIFont("mono", new MonoGlyphs());
    }

    private UILabel AddLabel(string text, int width, int height, UILabelOverflow overflow = UILabelOverflow.ClampContent, int fontSize = 10)
    {
        var label = _scene.AddWidget<UILabel>("label", _panel.Transform, 0, Vector2.Zero, width, height, collider: false);
        label.Overflow = overflow;
        label.FontSize = fontSize;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// "aaa bbb" is 7 characters, 70 wide: it fits at 75 and at exactly 70 but breaks at 69. The
    /// 20-letter word needs 200 and stays whole at 150. Colour codes take no width, a blank line
    /// survives, and "\r\n" counts as one break.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75, "aaa bbb\nccc")]
    [InlineData("aaa bbb ccc", 70, "aaa bbb\nccc")]
    [InlineData("aaa bbb ccc", 69, "aaa\nbbb\nccc")]
    [InlineData("abcdefghij", 35, "abcdefghij")]
    [InlineData("ab abcdefghij cd", 35, "ab\nabcdefghij\ncd")]
    [InlineData("Datenschutzerklärung lesen", 150, "Datenschutzerklärung\nlesen")]
    [InlineData("one\n\ntwo", 500, "one\n\ntwo")]
    [InlineData("one\r\ntwo", 500, "one\ntwo")]
    [InlineData("[ff0000]aaa[-] bbb", 40, "aaa\nbbb")]
    public void Wrap_AtTheWidth_BreaksAtSpacesOnly_AWordWiderThanTheLineStandsWhole(string text, int width, string expected)
    {
        var label = AddLabel(text, width, 1000);

        Assert.Equal(expected, label.ProcessedText);
    }

    /// <summary>
    /// At width 50, "out/" takes 40 and "out/dev/" would take 80, so a line ends after each slash;
    /// "06-Golf" needs 70 and splits after the dash. "a-b" fits 30 exactly, so there the space is
    /// used instead. A separator at the very end opens no empty line, even where "ab/" overruns its
    /// width.
    /// </summary>
    [Theory]
    [InlineData("out/dev/06-Golf", 50, "/-", "out/\ndev/\n06-\nGolf")]
    [InlineData("out/dev/06-Golf", 50, "", "out/dev/06-Golf")]
    [InlineData("a-b cd", 30, "-", "a-b\ncd")]
    [InlineData("ab/", 20, "/", "ab/")]
    public void Wrap_AfterTheNamedCharacters_KeepsThemAtTheLinesEnd_AndBreaksNoWord(string text, int width, string breakAfter, string expected)
    {
        var label = AddLabel("", width, 1000, UILabelOverflow.ResizeHeight);
        label.BreakAfter = breakAfter;
        label.Text = text;

        Assert.Equal(expected, label.ProcessedText);
        // -1 means that no word was split, even in the row where the whole text overruns the
        // width.
        Assert.Equal(-1, label.BreakInsideWord);
    }

    /// <summary>
    /// A code needs brackets around six hex digits. Four digits, a non-hex letter or a missing
    /// bracket leave it as text, while a valid code that is never closed with [-] still works.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]red[-] plain", true, "red plain")]
    [InlineData("[ff0000]red", true, "red")]
    [InlineData("[ff00]x", true, "[ff00]x")]
    [InlineData("[gg0000]x", true, "[gg0000]x")]
    [InlineData("[ff0000x", true, "[ff0000x")]
    [InlineData("[ff0000]red[-] plain", false, "[ff0000]red[-] plain")]
    public void Markup_ValidCodesColourAndVanish_MalformedOrSwitchedOffPrintAsText(string text, bool encoding, string printed)
    {
        var label = AddLabel("", 1000, 100);
        label.SupportEncoding = encoding;
        label.Text = text;

        Assert.Equal(printed, label.ProcessedText);
    }

    [Fact]
    public void Markup_NestedCodes_RunsCarryTheirColoursAndTheTintAlpha()
    {
        // Colours nest like a stack: the first [-] returns from red to blue for d, and the second
        // to the tint for e.
        var chars = UITextMarkup.Parse("a[0000ff]b[ff000080]c[-]d[-]e", Color.White with { A = 0.5f });

        Assert.Equal("abcde", new string(chars.Select(c => c.Char).ToArray()));
        Assert.Equal(Color.White with { A = 0.5f }, chars[0].Color);
        Assert.Equal(Blue with { A = 0.5f }, chars[1].Color);
        Assert.Equal(Red.R, chars[2].Color.R);
        // The code's own alpha, hex 80 or 128 of 255, is multiplied by the tint's 0.5, giving
        // about 0.251. A six-digit code carries no alpha and takes the tint's alone.
        Assert.Equal(0.5f * 128f / 255f, chars[2].Color.A, 4);
        Assert.Equal(Blue with { A = 0.5f }, chars[3].Color);
        Assert.Equal(Color.White with { A = 0.5f }, chars[4].Color);
    }

    [Fact]
    public void Draw_ColouredRuns_ArePlacedOneAfterTheOtherOnScreen()
    {
        var label = AddLabel("ab[ff0000]cd[-]e", 200, 10);
        label.Pivot = UIPivot.TopLeft;
        label.Alignment = UITextAlignment.Left;
        _scene.Tick();

        var runs = _scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenTextRunItem>().ToList();

        Assert.Equal(["ab", "cd", "e"], runs.Select(r => r.Text));
        // The top-left pivot puts the label's left edge at the screen centre, x 320. Each run
        // starts where the one before it ends, two characters or 20 further on.
        Assert.Equal([320f, 340f, 360f], runs.Select(r => r.Position.X));
        Assert.All(runs, r => Assert.Equal(480f, r.Position.Y, 3));
        Assert.Equal(Red, runs[1].Color);
        Assert.Equal("mono.ttf", runs[0].FontPath);
    }

    /// <summary>
    /// The box is 100 wide around x 320, so it runs from 270 to 370, and the text is 40 wide. Left
    /// starts at 270, centre at 320 - 20 = 300, right at 370 - 40 = 330; Automatic acts as centre
    /// for this label.
    /// </summary>
    [Theory]
    [InlineData(UITextAlignment.Left, 270f)]
    [InlineData(UITextAlignment.Center, 300f)]
    [InlineData(UITextAlignment.Right, 330f)]
    [InlineData(UITextAlignment.Automatic, 300f)]
    public void Alignment_PlacesTheLineAcrossTheWidth(UITextAlignment alignment, float x)
    {
        var label = AddLabel("abcd", 100, 10);
        label.Alignment = alignment;
        _scene.Tick();

        var run = Assert.Single(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenTextRunItem>());
        Assert.Equal(x, run.Position.X, 3);
    }

    [Fact]
    public void Overflow_Shrink_LowersTheSizeUntilTheWrappedTextFits()
    {
        // At size 20 a word is 80 wide, so the text needs four lines, 80 high in a box of 20. At
        // size 10 two words take 90, and two lines fit exactly.
        var label = AddLabel("aaaa bbbb cccc dddd", 100, 20, UILabelOverflow.ShrinkContent, fontSize: 20);

        Assert.True(label.PrintedFontSize < 20f);
        Assert.True(label.LineCount * label.PrintedFontSize <= 20f);
        Assert.True(label.PrintedSize.X <= 100f);
    }

    [Theory]
    [InlineData("Event", 40, 20)]
    [InlineData("Datenschutzerklärung", 120, 40)]
    public void Overflow_Shrink_AWordWiderThanTheBox_ShrinksUntilItFitsWhole(string word, int width, int height)
    {
        // "Event" is 100 wide at size 20 and needs size 8 or less for a box of 40. The size has to
        // give way, because the word may not be split.
        var label = AddLabel(word, width, height, UILabelOverflow.ShrinkContent, fontSize: 20);

        Assert.Equal(word, label.ProcessedText);
        Assert.True(label.PrintedSize.X <= width);
    }

    [Fact]
    public void Overflow_Clamp_DropsTheLinesBelowTheHeight()
    {
        // Each word fills a line of its own. Two lines take 20 of the 25 available and a third
        // would need 30, so the rest is dropped while the font size stays.
        var label = AddLabel("aaa bbb ccc ddd", 30, 25);

        Assert.Equal("aaa\nbbb", label.ProcessedText);
        Assert.Equal(10f, label.PrintedFontSize);
    }

    [Fact]
    public void Overflow_ResizeFreely_TakesTheTextsSizeAtOnce()
    {
        var label = AddLabel("abc\nabcdef", 10, 10, UILabelOverflow.ResizeFreely);

        Assert.Equal((60, 20), (label.Width, label.Height));
        // The size is read again without a tick, so the label has to lay itself out when asked and
        // not just once a frame.
        label.Text = "ab";
        Assert.Equal((20, 10), (label.Width, label.Height));
    }

    [Fact]
    public void Overflow_ResizeHeight_KeepsTheWidthAndGrowsTheHeight()
    {
        // Two words need 70, so a width of 40 holds one per line, and three lines make the height
        // 30.
        var label = AddLabel("aaa bbb ccc", 40, 1, UILabelOverflow.ResizeHeight);

        Assert.Equal((40, 30), (label.Width, label.Height));
    }

    [Theory]
    [InlineData(UILabelOverflow.ClampContent)]
    [InlineData(UILabelOverflow.ResizeHeight)]
    [InlineData(UILabelOverflow.ShrinkContent)]
    public void MaxLines_KeepsThatManyLinesAtMost(UILabelOverflow overflow)
    {
        var label = AddLabel("aaa bbb ccc ddd", 30, 1000, overflow);
        // Four lines would fit in the height of 1000, so only this limit can cut the text. It is
        // set after the text and still has to take effect.
        label.MaxLineCount = 2;

        Assert.Equal(2, label.LineCount);
        Assert.StartsWith("aaa", label.ProcessedText);
    }

    [Fact]
    public void GlyphSource_Replaced_LaysTheLabelOutAgain()
    {
        var font = new UIFont("swappable", new MonoGlyphs(10f));
        var label = AddLabel("aaaa", 1000, 100, UILabelOverflow.ResizeFreely);
        label.Font = font;
        Assert.Equal(40, label.Width);

        // The UIFont object stays the same and only its glyph source changes, so comparing font
        // references would miss this. Four characters at 5 give the new width of 20.
        font.GlyphSource = new MonoGlyphs(5f, "other.ttf");
        _scene.Tick();

        Assert.Equal(20, label.Width);
        Assert.Equal("other.ttf", _scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenTextRunItem>().Single().FontPath);
    }

    [Fact]
    public void RealFont_Headless_WrapsByTheShippedGlyphMetrics()
    {
        var font = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        var label = AddLabel("", 1000, 1000, UILabelOverflow.ResizeHeight, fontSize: 20);
        label.Font = font;
        // The width is that of the first two words, rounded up because Width is an integer;
        // cutting off the fraction could make the phrase too wide for its own line.
        label.Width = (int)MathF.Ceiling(font.MeasureWidth("Привет, мир", 20f));
        label.Text = "Привет, мир Γειά σου";

        Assert.Equal("Привет, мир\nΓειά σου", label.ProcessedText);
        // A wide and a narrow letter differ, so the widths come from the font's metrics and not
        // from one fixed advance.
        Assert.True(font.MeasureWidth("W", 20f) > font.MeasureWidth("i", 20f));
    }

    [Fact]
    public void NoFont_LogsOnceAndPrintsNothing()
    {
        _scene.Host.UI.DefaultFont = null;
        // The sink starts before the label exists, so a message logged while the label is being
        // created would be counted too.
        using var log = TestLogSink.Start();
        AddLabel("text", 100, 100);

        _scene.Tick(3);

        Assert.Equal(1, log.CountContaining("no font"));
        Assert.Empty(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenTextRunItem>());
    }
}
