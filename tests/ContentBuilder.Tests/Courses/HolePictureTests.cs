/*
 * Checks hole pictures at two levels. One test renders each hole file of the repository straight
 * to RGBA bytes and inspects the pixels; the others write a tiny content folder with a manifest
 * and a hole file, and run the art step over it. Those go through WriteContent, and DrawnPicture
 * saves the resulting PNG so that Water can decode it and count pixels. Colour thresholds stand in
 * for recognising the flag and the water, so a change to the palette can break these tests.
 */
using GolfGame.ContentBuilder.Art;
using GolfGame.ContentBuilder.Courses;
using SkiaSharp;

namespace GolfGame.ContentBuilder.Tests.Courses;

/// <summary>The pictures of the holes that the cards offering them show, drawn at build time from the hole files.</summary>
public sealed class HolePictureTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-hole-pictures-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Spans 14 by 16 across the straight line from the tee at 0 to the green, which begins at 52,
    /// so it overlaps neither.
    /// </summary>
    private const string Pond = """{ "kind": "pond", "outline": [[-7, 22], [7, 22], [7, 38], [-7, 38]] }""";

    [Fact]
    public void Picture_OfEveryHole_IsItsOwn_WithTheFlagOnItsGreen()
    {
        var files = Directory.GetFiles(Path.Combine(RepositoryContent.Folder(), "courses"), "*" + HoleDescription.FileEnding, SearchOption.AllDirectories);
        Assert.Equal(9, files.Length);
        var pictures = new Dictionary<string, byte[]>();
        foreach (string file in files)
        {
            var hole = HoleDescription.Read(file, file, [])!;
            byte[] rgba = HolePicture.RenderRgba(new HoleTerrain(hole), 180, 65);

            Assert.Equal(180 * 65 * 4, rgba.Length);
            // Four bytes to a pixel with alpha last: pixel 0 has its alpha at index 3, pixel 1 at
            // index 7. No pixel may be see-through.
            Assert.All(Enumerable.Range(0, 180 * 65), i => Assert.Equal(255, rgba[i * 4 + 3]));
            // The flag is the only red on a course; the ground is green, sand or rock, never that.
            Assert.True(Pixels(rgba).Count(IsFlag) > 4, $"{hole.Scene}: no flag");
            // Compared before this picture is stored, so each one is held against those of the
            // earlier files and never against itself.
            Assert.DoesNotContain(pictures, p => p.Value.AsSpan().SequenceEqual(rgba));
            pictures[hole.Scene] = rgba;
        }
    }

    [Fact]
    public void Manifest_NamingAHoleFile_DrawsItsPictureIntoTheBundle_AndAPondDugInTheHoleShowsInIt()
    {
        // Both calls use the same content folder. The second overwrites the hole file, while each
        // PNG gets a random name, so both remain to be compared.
        string before = DrawnPicture(Hole(""));
        string after = DrawnPicture(Hole(Pond));

        Assert.Equal(0, Water(before));
        // 14 × 16 m of water on a picture of about 1.1 m a pixel.
        Assert.InRange(Water(after), 80, 400);
    }

    [Fact]
    public void Manifest_NamingABrokenHoleFile_FailsNamingTheFileAndTheFault()
    {
        // The comma goes with the cup, so the JSON stays valid and the missing cup is the only
        // fault.
        WriteContent(Hole("").Replace(", \"cup\": [0, 60]", "", StringComparison.Ordinal));
        var errors = new List<string>();

        Assert.Null(ArtBuilder.Render(Path.Combine(m_Root, "content"), errors));

        string line = Assert.Single(errors);
        Assert.Contains(Path.Combine("courses", "map_h", "Map_H" + HoleDescription.FileEnding), line, StringComparison.Ordinal);
        Assert.EndsWith("the green has no cup", line, StringComparison.Ordinal);
    }

    // The picture the art step draws for the hole file's line, as a file read back.
    private string DrawnPicture(string hole)
    {
        WriteContent(hole);
        var errors = new List<string>();
        var art = ArtBuilder.Render(Path.Combine(m_Root, "content"), errors);
        Assert.Empty(errors);
        var (name, png) = Assert.Single(art!.PicturesFor("tex_h"));
        Assert.Equal("Tex_H", name);
        string file = Path.Combine(m_Root, Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(file, png);
        return file;
    }

    private void WriteContent(string hole)
    {
        string content = Path.Combine(m_Root, "content");
        Directory.CreateDirectory(Path.Combine(content, "art", "tex_h"));
        Directory.CreateDirectory(Path.Combine(content, "courses", "map_h"));
        // The second line gives the hole file, the width, the height and the picture's name. Water
        // asserts the same 120 by 44, so change them together.
        File.WriteAllText(Path.Combine(content, "art", "tex_h", ArtManifest.FileName), "target bundle tex_h\ncourses/map_h/Map_H.hole.json 120 44 Tex_H\n");
        File.WriteAllText(Path.Combine(content, "courses", "map_h", "Map_H" + HoleDescription.FileEnding), hole);
    }

    private static int Water(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((120, 44), (bitmap.Width, bitmap.Height));
        // Blue must clearly lead both other channels: (40, 90, 150) counts, since 150 exceeds 110
        // and 80, while a greyish (120, 170, 180) does not.
        return bitmap.Pixels.Count(c => c.Blue > c.Green + 20 && c.Blue > c.Red + 40);
    }

    private static IEnumerable<(byte R, byte G, byte B)> Pixels(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
            yield return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>
    /// Red must be strong and both others weak, so a sandy (220, 200, 150) fails on its green.
    /// </summary>
    private static bool IsFlag((byte R, byte G, byte B) c) => c.R > 150 && c.G < 90 && c.B < 90;

    // A short straight meadow hole, with the hazards given.
    private static string Hole(string hazards) => $$"""
        { "scene": "Map_H", "setting": "meadow", "seed": 3, "tee": [0, 0],
          "route": [{ "at": [0, 0], "width": 0 }, { "at": [0, 60], "width": 20 }],
          "green": { "outline": [[-8, 52], [8, 52], [8, 68], [-8, 68]], "cup": [0, 60] },
          "hazards": [{{hazards}}], "trees": 4, "margin": 20 }
        """;

    public void Dispose()
    {
        if (Directory.Exists(m_Root))
            Directory.Delete(m_Root, recursive: true);
    }
}
