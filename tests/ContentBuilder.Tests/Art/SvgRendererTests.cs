/*
 * Renders small SVG files and checks single pixels, the size and the errors of SvgRenderer. Each
 * test writes its source with Write into a temporary folder of its own, renders it, and reads
 * colours back through Pixel, which expects four bytes per pixel in rows from the top. Sample
 * points lie away from shape edges where possible, so that smoothing there does not decide the
 * result.
 */
using GolfGame.ContentBuilder.Art;
using GolfGame.Engine.Raylib;

namespace GolfGame.ContentBuilder.Tests.Art;

public sealed class SvgRendererTests : IDisposable
{
    // A 10 × 10 view box whose left half is opaque red: drawn at 32 × 16 the view box stretches over the image.
    private const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect x="0" y="0" width="5" height="10" fill="#ff0000"/></svg>
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so cases never share this folder, and files
    /// of the same name cannot clash.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("golf-svg").FullName;

    [Fact]
    public void RenderRgba_SmallFixture_FillsTheAskedSizeWithInkOnlyWhereDrawn()
    {
        string file = Write("half.svg", HalfRed);

        byte[] rgba = SvgRenderer.RenderRgba(file, 32, 16);

        Assert.Equal(32 * 16 * 4, rgba.Length);
        // The box is stretched by 32 / 10 = 3.2 across, so the red half ends at x = 16: pixel 4
        // lies inside it and pixel 28 outside.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(rgba, 32, 4, 8));
        Assert.Equal(0, Pixel(rgba, 32, 28, 8)[3]);
    }

    [Fact]
    public void RenderPng_SmallFixture_IsAPngTheWindowLibraryReadsAtTheAskedSize()
    {
        string png = Path.Combine(m_Folder, "half.png");
        File.WriteAllBytes(png, SvgRenderer.RenderPng(Write("half.svg", HalfRed), 24, 12));

        Assert.True(RaylibImages.TryReadRgba(png, out int w, out int h, out byte[] rgba));
        Assert.Equal((24, 12), (w, h));
        // At 24 wide the red half ends at x = 12, so pixel 2 is inked and pixel 20 is clear after
        // the trip through the PNG.
        Assert.Equal(255, Pixel(rgba, w, 2, 6)[3]);
        Assert.Equal(0, Pixel(rgba, w, 20, 6)[3]);
    }

    // What the imported icon sets draw with, each on a 10 × 10 box drawn at 10 × 10: a pixel that must be inked with
    // a colour near the one given, and one that must stay clear.
    [Theory]
    [InlineData("arc", "<path d=\"M0 5a5 5 0 0 1 10 0z\" fill=\"#00ff00\"/>", 5, 2, "#00ff00", 5, 8)]
    [InlineData("linear-gradient", "<defs><linearGradient id=\"g\" x1=\"0\" x2=\"1\"><stop offset=\"0\" stop-color=\"#ff0000\"/><stop offset=\"1\" stop-color=\"#0000ff\"/></linearGradient></defs><rect width=\"10\" height=\"5\" fill=\"url(#g)\"/>", 9, 2, "#1000ef", 5, 8)]
    [InlineData("radial-gradient-transformed", "<defs><radialGradient id=\"r\" cx=\"0\" cy=\"0\" r=\"1\" gradientUnits=\"userSpaceOnUse\" gradientTransform=\"translate(2 2) scale(3)\"><stop offset=\"0\" stop-color=\"#ffffff\"/><stop offset=\"1\" stop-color=\"#000000\"/></radialGradient></defs><rect width=\"5\" height=\"5\" fill=\"url(#r)\"/>", 2, 2, "#c3c3c3", 8, 8)]
    [InlineData("group-transform", "<g transform=\"translate(6 0) rotate(90 2 2)\"><rect width=\"4\" height=\"2\" fill=\"#ff0000\"/></g>", 9, 3, "#ff0000", 1, 1)]
    [InlineData("mask", "<mask id=\"m\"><circle cx=\"5\" cy=\"5\" r=\"3\" fill=\"#fff\"/></mask><rect width=\"10\" height=\"10\" fill=\"#0000ff\" mask=\"url(#m)\"/>", 5, 5, "#0000ff", 0, 0)]
    [InlineData("clip-and-use", "<defs><clipPath id=\"c\"><rect width=\"5\" height=\"10\"/></clipPath><rect id=\"u\" width=\"10\" height=\"10\" fill=\"#ffff00\"/></defs><use href=\"#u\" clip-path=\"url(#c)\"/>", 2, 5, "#ffff00", 8, 5)]
    [InlineData("current-color", "<path fill=\"currentColor\" d=\"M0 0h5v5H0z\"/>", 2, 2, "#000000", 8, 8)]
    [InlineData("fill-opacity", "<rect width=\"5\" height=\"5\" fill=\"#ff0000\" fill-opacity=\".5\"/>", 2, 2, "#ff0000", 8, 8)]
    public void RenderRgba_IconSetFeature_InksWhereItDraws(string name, string body, int x, int y, string colour, int clearX, int clearY)
    {
        string file = Write(name + ".svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 10 10\">{body}</svg>");

        byte[] rgba = SvgRenderer.RenderRgba(file, 10, 10);

        byte[] inked = Pixel(rgba, 10, x, y);
        // The limit of 100 lets the half-opaque case through, whose alpha is about 128. Its red
        // must still be near 255, so the colour has to come back without being multiplied by
        // alpha.
        Assert.True(inked[3] > 100, $"{name}: nothing drawn at {x},{y}");
        int[] want = [Convert.ToInt32(colour[1..3], 16), Convert.ToInt32(colour[3..5], 16), Convert.ToInt32(colour[5..7], 16)];
        // The tolerance of 40 per channel allows for rounding and for sampling at pixel centres.
        // In the linear gradient, pixel 9 has its centre at 0.95, giving red of about 13 and blue
        // of about 242 against the wanted 16 and 239.
        for (int i = 0; i < 3; i++)
            Assert.True(Math.Abs(inked[i] - want[i]) <= 40, $"{name}: {x},{y} is {Convert.ToHexString(inked)}, not near {colour}");
        Assert.Equal(0, Pixel(rgba, 10, clearX, clearY)[3]);
    }

    [Theory]
    [InlineData("unclosed.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><rect width=\"4\" height=\"4\">", "unexpected end of file")]
    [InlineData("mismatch.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><g></svg>", "does not match the end tag")]
    [InlineData("html.svg", "<html><body/></html>", "not <svg>")]
    [InlineData("empty.svg", "", "root element is missing")]
    public void RenderRgba_BrokenFile_FailsWithItsNameAndTheReason(string name, string text, string reason)
    {
        string file = Write(name, text);

        var error = Assert.Throws<ArtSourceException>(() => SvgRenderer.RenderRgba(file, 8, 8));

        // The path is checked both as a property and as the start of the message, so that a build
        // log names the broken file. The reason is matched without regard to case, as part of the
        // message only.
        Assert.Equal(file, error.File);
        Assert.StartsWith(file + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Returns the full path, which the renderer takes as its source and the failure test expects
    /// back unchanged.
    /// </summary>
    private string Write(string name, string text)
    {
        string path = Path.Combine(m_Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Copies out red, green, blue and alpha of one pixel. At width 32, pixel (4, 8) starts at byte
    /// (8 * 32 + 4) * 4 = 1040.
    /// </summary>
    private static byte[] Pixel(byte[] rgba, int width, int x, int y) => rgba.AsSpan((y * width + x) * 4, 4).ToArray();

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);
}
