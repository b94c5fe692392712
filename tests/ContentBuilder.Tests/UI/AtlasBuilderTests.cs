/*
 * Tests the atlas in two layers: AtlasPacker's placement of bare sizes, and AtlasBuilder's run
 * from a source folder to files the client's UIAtlas loads. The packer is held to geometric rules,
 * not exact positions, so its method may change freely. The builder tests work in temporary
 * folders and delete them in a finally block, even when an assertion fails.
 */
using GolfGame.ContentBuilder.UI;
using GolfGame.Engine.Core;
using GolfGame.Engine.Raylib;
using GolfGame.Engine.UI;

namespace GolfGame.ContentBuilder.Tests.UI;

public class AtlasBuilderTests
{
    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(7, 48, 16)]
    [InlineData(40, 30, 60)]
    public void Pack_Images_NeverOverlapAndKeepTheGapInsidePowerOfTwoSides(int count, int width, int height)
    {
        // Sizes vary a little per image: the 48 by 16 case gives widths of 48 to 50 and heights of
        // 16 down to 12.
        var images = Enumerable.Range(0, count).Select(i => ($"img{i}", width + i % 3, height - i % 5)).ToList();

        var (atlasWidth, atlasHeight, placements) = AtlasPacker.Pack(images, padding: 2);

        Assert.Equal(count, placements.Count);
        Assert.True(IsPowerOfTwo(atlasWidth) && IsPowerOfTwo(atlasHeight));
        foreach (var p in placements)
        {
            // The gap holds at the atlas edges too, so a single 10 by 10 image needs 14 pixels a
            // side, and so at least 16 as a power of two.
            Assert.True(p.X >= 2 && p.Y >= 2 && p.X + p.Width + 2 <= atlasWidth && p.Y + p.Height + 2 <= atlasHeight, $"{p} leaves the atlas");
            foreach (var q in placements.Where(q => q.Name != p.Name))
            {
                // Two rectangles are far enough apart if the gap lies between them on one axis:
                // with p at X 2 and 10 wide, q may start at X 14 whatever its Y.
                bool apart = p.X + p.Width + 2 <= q.X || q.X + q.Width + 2 <= p.X || p.Y + p.Height + 2 <= q.Y || q.Y + q.Height + 2 <= p.Y;
                Assert.True(apart, $"{p} and {q} are closer than the gap");
            }
        }
    }

    [Fact]
    public void Build_SampleContent_WritesAnAtlasTheClientReadsWithTheSourcePixels()
    {
        string source = Path.Combine(FindRepository(), "content", "ui");
        string output = Directory.CreateTempSubdirectory("atlas").FullName;
        try
        {
            Assert.Empty(AtlasBuilder.Build(source, output));
            var host = new EngineHost();
            var atlas = new SceneObject(host, "Common").AddComponent<UIAtlas>();
            atlas.Load(Path.Combine(output, "Common.atlas.json"));

            var button = atlas.GetSprite("button")!;
            Assert.Equal((48, 48, 12, 12), (button.Width, button.Height, button.BorderLeft, button.BorderTop));
            // The folder's borders.txt is settings for the images and must not become a sprite.
            Assert.Null(atlas.GetSprite("borders"));
            Assert.True(RaylibImages.TryReadRgba(atlas.Texture!.Path, out int w, out _, out byte[] packed));
            Assert.True(RaylibImages.TryReadRgba(Path.Combine(source, "Common", "button.png"), out int bw, out _, out byte[] original));
            // The byte offset of pixel (24,24), at four bytes a pixel row by row: for a 48 wide
            // image, (24 * 48 + 24) * 4 = 4704. The atlas offset adds the sprite's position and
            // uses the atlas's own width.
            int centre = (24 * bw + 24) * 4;
            int inAtlas = ((button.Y + 24) * w + button.X + 24) * 4;
            Assert.Equal(original.AsSpan(centre, 4).ToArray(), packed.AsSpan(inAtlas, 4).ToArray());
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    [Fact]
    public void Build_BorderLineForNoImage_IsReported()
    {
        string source = Directory.CreateTempSubdirectory("atlas-src").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(source, "Bad"));
            // One well-formed line for a missing image and one malformed line: each must give its
            // own error, so neither stops the reading.
            File.WriteAllText(Path.Combine(source, "Bad", "borders.txt"), "ghost 1 2 3 4\nbroken 1 x\n");

            var errors = AtlasBuilder.Build(source, Path.Combine(source, "out"));

            Assert.Equal(2, errors.Count);
            Assert.Contains(errors, e => e.Contains("no image named \"ghost\""));
        }
        finally
        {
            Directory.Delete(source, recursive: true);
        }
    }

    /// <summary>
    /// v &amp; (v - 1) clears the lowest set bit: 64 &amp; 63 is 0, but 48 &amp; 47 leaves 32. Zero
    /// would pass that test, hence v &gt; 0.
    /// </summary>
    private static bool IsPowerOfTwo(int v) => v > 0 && (v & (v - 1)) == 0;

    private static string FindRepository()
    {
        // Climbs from the output folder to the solution file; running out of parents leads to the
        // exception below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The repository was not found above the test's folder.");
    }
}
