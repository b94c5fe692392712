using GolfGame.ContentBuilder.Art;
using GolfGame.Engine.Raylib;

namespace GolfGame.ContentBuilder.Tests.Art;

public sealed class SvgRendererTests : IDisposable
{
    // A 10 × 10 view box whose left half is opaque red: drawn at 32 × 16 the view box stretches over the image.
    private const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect x="0" y="0" width="5" height="10" fill="#ff0000"/></svg>
        """;

    private readonly string m_Folder = Directory.CreateTempSubdirectory("golf-svg").FullName;

    [Fact]
    public void RenderRgba_SmallFixture_FillsTheAskedSizeWithInkOnlyWhereDrawn()
    {
        string file = Write("half.svg", HalfRed);

        byte[] rgba = SvgRenderer.RenderRgba(file, 32, 16);

        Assert.Equal(32 * 16 * 4, rgba.Length);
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
        Assert.Equal(255, Pixel(rgba, w, 2, 6)[3]);
        Assert.Equal(0, Pixel(rgba, w, 20, 6)[3]);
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

        Assert.Equal(file, error.File);
        Assert.StartsWith(file + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    private string Write(string name, string text)
    {
        string path = Path.Combine(m_Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static byte[] Pixel(byte[] rgba, int width, int x, int y) => rgba.AsSpan((y * width + x) * 4, 4).ToArray();

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);
}
