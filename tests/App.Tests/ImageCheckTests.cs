using GolfGame.Engine.Raylib;

namespace GolfGame.App.Tests;

public sealed class ImageCheckTests : IDisposable
{
    private static readonly (byte, byte, byte, byte) Grass = (30, 120, 40, 255);
    private static readonly (byte, byte, byte, byte) White = (255, 255, 255, 255);
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Check_OneFlatColour_Fails()
    {
        string path = WriteImage("flat.png", 64, 32, (_, _) => Grass);

        var verdict = ImageCheck.Check(path);

        Assert.False(verdict.Ok);
        Assert.Contains("one flat colour", verdict.Message);
    }

    [Fact]
    public void Check_OnePixelDiffers_Passes()
    {
        string path = WriteImage("dot.png", 64, 32, (x, y) => x == 40 && y == 20 ? White : Grass);

        var verdict = ImageCheck.Check(path);

        Assert.True(verdict.Ok, verdict.Message);
    }

    [Theory]
    // left half grass, right half white
    [InlineData(0, 0, 40, 0, true)]
    [InlineData(0, 0, 10, 0, false)]
    [InlineData(40, 0, 50, 10, false)]
    public void Check_Regions_PassOnlyWhenTheirAveragesDiffer(int ax, int ay, int bx, int by, bool ok)
    {
        string path = WriteImage("halves.png", 64, 32, (x, _) => x >= 32 ? White : Grass);

        var verdict = ImageCheck.Check(path, new ImageRegion(ax, ay, 8, 8), new ImageRegion(bx, by, 8, 8));

        Assert.Equal(ok, verdict.Ok);
    }

    [Fact]
    public void Check_RegionOutsideTheImage_FailsWithItsReason()
    {
        string path = WriteImage("small.png", 64, 32, (x, _) => x >= 32 ? White : Grass);

        var verdict = ImageCheck.Check(path, new ImageRegion(0, 0, 8, 8), new ImageRegion(60, 30, 8, 8));

        Assert.False(verdict.Ok);
        Assert.Contains("outside", verdict.Message);
    }

    [Fact]
    public void Check_MissingOrNotAnImage_FailsWithItsReason()
    {
        string text = Path.Combine(_folder, "notes.png");
        File.WriteAllText(text, "not an image");

        var missing = ImageCheck.Check(Path.Combine(_folder, "missing.png"));
        var damaged = ImageCheck.Check(text);

        Assert.False(missing.Ok);
        Assert.Contains("does not exist", missing.Message);
        Assert.False(damaged.Ok);
        Assert.Contains("not a readable image", damaged.Message);
        Assert.DoesNotContain('\n', missing.Message + damaged.Message);
    }

    [Theory]
    [InlineData(new byte[0], 0)]
    [InlineData(new byte[] { 1, 2, 3, 4, 1, 2, 3, 4 }, 1)]
    [InlineData(new byte[] { 1, 2, 3, 4, 1, 2, 3, 5 }, 2)]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 9, 9, 9 }, 2)]
    public void CountColours_StopsAtTheLimit(byte[] rgba, int expected)
    {
        Assert.Equal(expected, ImageCheck.CountColours(rgba, limit: 2));
    }

    private string WriteImage(string name, int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                new[] { r, g, b, a }.CopyTo(rgba, (y * width + x) * 4);
            }
        }
        string path = Path.Combine(_folder, name);
        Assert.True(RaylibImages.WritePng(path, width, height, rgba));
        return path;
    }
}
