/*
 * Runs the bundles build over a small content tree in a temporary folder and reads back what it
 * wrote. The constructor lays out the content, data and packaged folders, each test adds art
 * folders through a helper and then calls the build, which reports problems as a list of messages.
 * The success case opens the atlas, the bundle and the loose pictures with the engine's own
 * readers; the failing cases look for a message and for a missing bundle.
 */
using GolfGame.ContentBuilder.Art;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Raylib;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.UI;

namespace GolfGame.ContentBuilder.Tests.Art;

/// <summary>The art folders as the bundles command draws them: into an atlas, a bundle and the built-in pictures.</summary>
public sealed class ArtBuilderTests : IDisposable
{
    /// <summary>
    /// The circle touches all four sides of its 8 x 8 box, so the drawing fills whatever size a
    /// manifest line gives it.
    /// </summary>
    private const string Disc = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle cx="4" cy="4" r="4" fill="#e0b040"/></svg>""";
    /// <summary>
    /// The rectangle is inset by 1 and its stroke is 2 wide, so the outline reaches exactly to the
    /// edges of the 24 x 24 box and the middle is filled.
    /// </summary>
    private const string Frame = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 24 24"><rect x="1" y="1" width="22" height="22" rx="6" fill="#fff" stroke="#555" stroke-width="2"/></svg>""";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name keeps every case in a
    /// folder of its own.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-art-" + Guid.NewGuid().ToString("N"));

    private string Content => Path.Combine(m_Root, "content");

    private string Files => Path.Combine(m_Root, "files");

    /// <summary>
    /// The build is handed the "packaged" folder itself; the platform folder below it is where the
    /// results are looked for.
    /// </summary>
    private string Platform => Path.Combine(m_Root, "packaged", DataFilesBuilder.PlatformFolder);

    public ArtBuilderTests()
    {
        // The smallest content the bundles command takes: the version numbers, one bundle and the lists the data command starts.
        Directory.CreateDirectory(Path.Combine(Content, "bundles", "plain"));
        File.Copy(Path.Combine(RepositoryContent(), DataFilesBuilder.VersionsFileName), Path.Combine(Content, DataFilesBuilder.VersionsFileName));
        // The bundle listed here is read back further down as 1/plain.bundle under the data
        // folder.
        File.WriteAllText(Path.Combine(Content, "bundles", BundlesBuilder.ListFileName), "1,plain\n");
        // Gives the bundle one ordinary file, which the tests meet again as the asset "note".
        File.WriteAllText(Path.Combine(Content, "bundles", "plain", "note.txt"), "hello");
        Directory.CreateDirectory(Files);
        Directory.CreateDirectory(Platform);
        File.WriteAllText(Path.Combine(Files, "2.av"), "");
        File.WriteAllText(Path.Combine(Platform, "1.av"), "");
    }

    [Fact]
    public void Build_ArtOfEachTarget_LandsInTheAtlasTheBundleThePackagedAndTheServedPicture()
    {
        // A manifest line is file, width, height and an optional name: frame.svg becomes "panel",
        // while disc.svg has no name given and becomes "disc". The borders are keyed by the
        // sprite's name, not by the file's.
        Art("frames", "target atlas Frames\nframe.svg 24 24 panel\ndisc.svg 8 8\n", ("frame.svg", Frame), ("disc.svg", Disc), ("borders.txt", "panel 7 7 7 7\n"));
        Art("icons", "target bundle plain\ndisc.svg 16 16 icon_coin\n", ("disc.svg", Disc));
        Art("pictures", "# replaces the stand-in\ntarget packaged\ndisc.svg 20 20 DefaultObject/Currency/Coin\n", ("disc.svg", Disc));
        Art("photos", "target served\ndisc.svg 32 32 photos/sample_01\n", ("disc.svg", Disc));

        // An empty list is the build's sign of success, so a failure here shows the messages
        // themselves.
        Assert.Empty(BundlesBuilder.Build(Content, Files, Path.Combine(m_Root, "packaged")));

        var host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(m_Root, "s"), TemporaryCacheFolder = Path.Combine(m_Root, "t") });
        var atlas = new SceneObject(host, "Frames").AddComponent<UIAtlas>();
        atlas.Load(Path.Combine(Platform, ArtBuilder.AtlasFolder, "Frames.atlas.json"));
        var panel = atlas.GetSprite("panel")!;
        // All four borders are 7, so this proves that they arrive but not which side each number
        // belongs to.
        Assert.Equal((24, 24, 7, 7, 7, 7), (panel.Width, panel.Height, panel.BorderLeft, panel.BorderBottom, panel.BorderRight, panel.BorderTop));
        Assert.False(atlas.GetSprite("disc")!.HasBorder);
        Assert.True(RaylibImages.TryReadRgba(atlas.Texture!.Path, out int w, out _, out byte[] pixels));
        // Reads the alpha of the panel's middle. The atlas is w pixels wide with four bytes each,
        // so the byte lies at (row * w + column) * 4 + 3, with row and column offset by the
        // sprite's place in the atlas.
        Assert.Equal(255, pixels[((panel.Y + 12) * w + panel.X + 12) * 4 + 3]);

        var system = new BundleSystem(host, Path.Combine(m_Root, "t", "bundles"), new TypeRegistry());
        var bundle = system.OpenFromBytes("plain", File.ReadAllBytes(Path.Combine(Files, "1", "plain.bundle")));
        // The drawn icon stands beside the bundle's own file, each under a name without extension.
        // The names are sorted here so the test does not depend on their order in the bundle.
        Assert.Equal(["icon_coin", "note"], bundle.AssetNames.Order(StringComparer.Ordinal));
        // The width is the manifest's 16, not the 8 of the drawing's viewBox.
        Assert.Equal(16, bundle.Load<TextureRef>("icon_coin")!.Width);
        bundle.Unload(true);
        Assert.True(RaylibImages.TryReadRgba(Path.Combine(Platform, "DefaultObject", "Currency", "Coin.png"), out int cw, out _, out _));
        Assert.Equal(20, cw);
        // A served picture lies beside the data files, not in the program.
        Assert.True(RaylibImages.TryReadRgba(Path.Combine(Files, "photos", "sample_01.png"), out int pw, out _, out _));
        Assert.Equal(32, pw);
        Assert.False(File.Exists(Path.Combine(Platform, "photos", "sample_01.png")));
        host.Shutdown();
    }

    /// <summary>
    /// Each case holds a manifest, the text the error must name and the reason it must give. Faults
    /// in the manifest itself are reported by line, so a bad target is art.txt:1 and a bad entry
    /// below it art.txt:2; faults in a drawing are reported by its file name.
    /// </summary>
    [Theory]
    [InlineData("target atlas Frames\nbroken.svg 16 16\n", "broken.svg", "unexpected end of file")]
    [InlineData("target atlas Frames\nmissing.svg 16 16\n", "missing.svg", "no such file")]
    [InlineData("target bundle elsewhere\ndisc.svg 16 16\n", "elsewhere", "no bundle list names")]
    [InlineData("target sideways\n", "art.txt:1", "target atlas")]
    [InlineData("target packaged\nbroken.svg 16 16 ../../Escape\n", "art.txt:2", "not a plain name")]
    [InlineData("target served\nbroken.svg 16 16 photos/../../Escape\n", "art.txt:2", "not a plain name")]
    [InlineData("target atlas Frames\nbroken.svg 0 16\n", "art.txt:2", "sizes from 1")]
    public void Build_BadArt_FailsNamingTheFileAndWritesNoBundle(string manifest, string named, string reason)
    {
        // Both files are written for every case. The broken one stops inside its rect tag, and
        // missing.svg is deliberately never created.
        Art("bad", manifest, ("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><rect"), ("disc.svg", Disc));

        var errors = BundlesBuilder.Build(Content, Files, Path.Combine(m_Root, "packaged"));

        // One message must carry both the name and the reason; other errors may stand beside it.
        Assert.Contains(errors, e => e.Contains(named, StringComparison.Ordinal) && e.Contains(reason, StringComparison.OrdinalIgnoreCase));
        // The bundle's own content is valid, so its absence shows that an art error holds back the
        // bundle too.
        Assert.False(File.Exists(Path.Combine(Files, "1", "plain.bundle")));
    }

    [Fact]
    public void Build_ArtPictureNamedAsAFileOfItsBundle_IsAConflict()
    {
        Art("icons", "target bundle plain\ndisc.svg 16 16 note\n", ("disc.svg", Disc));
        // The text file becomes note.png, so the bundle's own file and the picture drawn as "note"
        // claim the same path. Its content is still plain text; the clash is one of names.
        File.Move(Path.Combine(Content, "bundles", "plain", "note.txt"), Path.Combine(Content, "bundles", "plain", "note.png"));
        File.WriteAllText(Path.Combine(Content, "bundles", "plain", "other.txt"), "x");

        var errors = BundlesBuilder.Build(Content, Files, Path.Combine(m_Root, "packaged"));

        Assert.Contains(errors, e => e.Contains("plain/note.png", StringComparison.Ordinal) && e.Contains("keep one", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes one art folder with its manifest and drawings. It must run before the build, and each
    /// call needs its own folder name, or the later manifest overwrites the earlier one.
    /// </summary>
    private void Art(string folder, string manifest, params (string Name, string Text)[] files)
    {
        string path = Path.Combine(Content, ArtBuilder.FolderName, folder);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, ArtManifest.FileName), manifest);
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(path, name), text);
    }

    private static string RepositoryContent() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();

    public void Dispose()
    {
        if (Directory.Exists(m_Root))
            Directory.Delete(m_Root, recursive: true);
    }
}
