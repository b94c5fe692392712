/*
 * Checks the image verdicts that ImageCheck gives: whether a picture shows more than one colour,
 * whether two regions of it differ, and whether a region differs, looks alike or has changed
 * between two pictures. The tests draw small pictures pixel by pixel through WriteImage, most of
 * them by way of WriteField, which draws one input field in several states. They then check both
 * the verdict and the words of its message, since a failure has to name its reason. The files go
 * to a temporary folder that is deleted after each test.
 */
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

    /// <summary>
    /// One white pixel among 2048 is enough, so the check counts exact colours and does not ask how
    /// much of the picture they cover.
    /// </summary>
    [Fact]
    public void Check_OnePixelDiffers_Passes()
    {
        string path = WriteImage("dot.png", 64, 32, (x, y) => x == 40 && y == 20 ? White : Grass);

        var verdict = ImageCheck.Check(path);

        Assert.True(verdict.Ok, verdict.Message);
    }

    /// <summary>
    /// The picture as a whole has two colours in every row, so a failure can come only from the
    /// regions: x 0 and 10 are both grass, 40 and 50 both white.
    /// </summary>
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

        // The second region would reach to 68,38 in a picture of 64x32. It starts inside, so its
        // far corner has to be checked as well.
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
        // The reason has to stay on one line, also when the image could not be read.
        Assert.DoesNotContain('\n', missing.Message + damaged.Message);
    }

    /// <summary>
    /// The caret is 14 dark pixels of the region's 1280 and moves its mean by about 2.6 of 255
    /// levels, too little to count as different. The shifted text has the same mean as the typed
    /// one and still passes, so the comparison is finer than one mean for the whole region. The
    /// strokes end before x = 50, so the region from 56 is white in both pictures.
    /// </summary>
    [Theory]
    // An empty white field on grass; typed text is letter strokes in its left half; a caret is one dark column; the
    // shifted text is the same strokes further right, of the same average colour as the typed text.
    [InlineData("typed", "empty", 8, 8, 80, 16, true)]
    [InlineData("shifted", "typed", 8, 8, 80, 16, true)]
    [InlineData("typed", "empty", 12, 10, 20, 12, true)]
    [InlineData("typed", "typed", 8, 8, 80, 16, false)]
    [InlineData("caret", "empty", 8, 8, 80, 16, false)]
    [InlineData("typed", "empty", 56, 8, 32, 16, false)]
    public void CheckDiffers_PassesOnlyWhenTheRegionChanged(string first, string second, int x, int y, int w, int h, bool ok)
    {
        string path = WriteField(first);
        string other = WriteField(second);

        var verdict = ImageCheck.CheckDiffers(path, other, [new ImageRegion(x, y, w, h)]);

        Assert.True(ok == verdict.Ok, verdict.Message);
        Assert.Contains(ok ? "differs from" : "looks like the same region", verdict.Message);
    }

    /// <summary>
    /// CheckLooksLike is not the opposite of CheckDiffers: the caret against the empty field fails
    /// both, being too faint for the one and too visible for the other. CheckChanged is the
    /// opposite of CheckLooksLike in every row here, which is why it is checked with the same
    /// arguments and the reversed result.
    /// </summary>
    [Theory]
    // The same fields as above: a region looks alike only where nothing in it changed; the caret, too faint for the
    // region's mean, fills enough of its tile to show. A region changed exactly where it does not look alike.
    [InlineData("typed", "typed", 8, 8, 80, 16, true)]
    [InlineData("caret", "empty", 8, 8, 80, 16, false)]
    [InlineData("typed", "empty", 56, 8, 32, 16, true)]
    [InlineData("typed", "empty", 8, 8, 80, 16, false)]
    [InlineData("shifted", "typed", 8, 8, 80, 16, false)]
    public void CheckLooksLike_PassesOnlyWhenTheRegionStayedTheSame(string first, string second, int x, int y, int w, int h, bool ok)
    {
        string path = WriteField(first);
        string other = WriteField(second);

        var verdict = ImageCheck.CheckLooksLike(path, other, [new ImageRegion(x, y, w, h)]);

        Assert.True(ok == verdict.Ok, verdict.Message);
        Assert.Contains(ok ? "looks like" : "differs from the same region", verdict.Message);
        var changed = ImageCheck.CheckChanged(path, other, [new ImageRegion(x, y, w, h)]);
        Assert.True(ok != changed.Ok, changed.Message);
        Assert.Contains(ok ? "is unchanged from the same region" : "changed from", changed.Message);
    }

    /// <summary>
    /// The first region holds typed strokes and differs, the second is blank in both pictures. One
    /// unchanged region fails the whole check, and the message names that one.
    /// </summary>
    [Fact]
    public void CheckDiffers_EveryRegionMustDiffer()
    {
        string typed = WriteField("typed");
        string empty = WriteField("empty");

        var verdict = ImageCheck.CheckDiffers(typed, empty, [new ImageRegion(12, 10, 20, 12), new ImageRegion(56, 8, 32, 16)]);

        Assert.False(verdict.Ok);
        Assert.Contains("region 56,8,32,16 ", verdict.Message);
    }

    /// <summary>
    /// All the second images are written for every row, and the row picks one by name. The sizes
    /// are just past the limit: 97 pixels against 96 in width, and regions that reach to 98 across
    /// or 38 down in a picture of 96x32.
    /// </summary>
    [Theory]
    [InlineData("missing.png", 0, 0, 8, 8, "missing.png does not exist")]
    [InlineData("notes.png", 0, 0, 8, 8, "notes.png is not a readable image")]
    [InlineData("wide.png", 0, 0, 8, 8, "differ in size")]
    [InlineData("empty.png", 90, 0, 8, 8, "region 90,0,8,8 lies outside")]
    [InlineData("empty.png", 0, 30, 8, 8, "region 0,30,8,8 lies outside")]
    public void CheckDiffers_BadSecondImageOrRegion_FailsWithItsReason(string second, int x, int y, int w, int h, string reason)
    {
        string typed = WriteField("typed");
        WriteField("empty");
        File.WriteAllText(Path.Combine(_folder, "notes.png"), "not an image");
        WriteImage("wide.png", 97, 32, (_, _) => Grass);

        var verdict = ImageCheck.CheckDiffers(typed, Path.Combine(_folder, second), [new ImageRegion(x, y, w, h)]);

        Assert.False(verdict.Ok);
        Assert.Contains(reason, verdict.Message);
        Assert.DoesNotContain('\n', verdict.Message);
    }

    [Fact]
    public void CheckDiffers_MissingFirstImage_FailsWithItsReason()
    {
        string empty = WriteField("empty");

        var verdict = ImageCheck.CheckDiffers(Path.Combine(_folder, "gone.png"), empty, [new ImageRegion(0, 0, 8, 8)]);

        Assert.False(verdict.Ok);
        Assert.Contains("gone.png does not exist", verdict.Message);
    }

    /// <summary>
    /// Four bytes make a pixel, and alpha counts as part of the colour: 1,2,3,4 and 1,2,3,5 are two
    /// colours. The last row has three colours but gives 2, because counting ends at the limit.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], 0)]
    [InlineData(new byte[] { 1, 2, 3, 4, 1, 2, 3, 4 }, 1)]
    [InlineData(new byte[] { 1, 2, 3, 4, 1, 2, 3, 5 }, 2)]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 9, 9, 9 }, 2)]
    public void CountColours_StopsAtTheLimit(byte[] rgba, int expected)
    {
        Assert.Equal(expected, ImageCheck.CountColours(rgba, limit: 2));
    }

    // A 96x32 picture: a white input field (8..88 by 8..24) on grass, empty, with letter strokes typed in its left
    // half or moved right by four letters' width, or with a one-pixel caret at its start.
    private string WriteField(string name)
    {
        (byte, byte, byte, byte) ink = (20, 20, 20, 255);
        return WriteImage(name + ".png", 96, 32, (x, y) =>
        {
            if (x < 8 || x >= 88 || y < 8 || y >= 24)
                return Grass;
            // Strokes leave every third column white except on every fourth row. The shift of 12
            // pixels is a multiple of 3, so the shifted text repeats the typed pattern exactly and
            // keeps its average colour.
            bool stroke = name switch
            {
                "typed" => x >= 12 && x < 50 && y >= 11 && y < 21 && (x % 3 != 0 || y % 4 == 0),
                "shifted" => x >= 24 && x < 62 && y >= 11 && y < 21 && (x % 3 != 0 || y % 4 == 0),
                "caret" => x == 12 && y >= 9 && y < 23,
                _ => false,
            };
            return stroke ? ink : White;
        });
    }

    /// <summary>
    /// Fills the buffer row by row with four bytes a pixel: in a picture 64 wide, pixel 40,20
    /// starts at byte (20 * 64 + 40) * 4 = 5280. The write is asserted here, so a failed one is not
    /// taken for a verdict on the picture.
    /// </summary>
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
