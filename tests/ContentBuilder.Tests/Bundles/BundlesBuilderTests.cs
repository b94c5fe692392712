/*
 * Tests BundlesBuilder from both ends: the finished sample content, and small content folders made
 * to hit one rule each. Tests of the sample call BuildSample, which copies ready output into Files
 * (what is served) and Packaged (what ships with the program), then read the lists and bundles
 * back. Tests of a rule write a versions file, a bundle or course list and its sources, then call
 * Build, which returns its problems as a list of texts. Where such a build should succeed, the
 * list files (.av) must be in place first. All output lies under a root folder private to the
 * test.
 */
using GolfGame.Engine.Audio;
using System.Text;
using GolfGame.ContentBuilder.Art;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Reflection;
using GolfGame.Engine.Web;

namespace GolfGame.ContentBuilder.Tests.Bundles;

public sealed class BundlesBuilderTests : IDisposable
{
    /// <summary>
    /// Only a name is made here. The folder appears when a test first writes beneath it, which is
    /// why Dispose has to check that it exists.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bundles-" + Guid.NewGuid().ToString("N"));

    private static string Content => ContentFolder();

    private string Files => Path.Combine(m_Root, "files");

    private string Packaged => Path.Combine(m_Root, "packaged");

    // The sample's served list (versions.txt list=2) and the older one packaged with the program (attached=1).
    private string[] ListLines(string folder) => File.ReadAllLines(Path.Combine(folder, folder == Files ? "2.av" : "1.av"));

    // The data and bundles commands' output for the sample content, built once per test run and copied here.
    private void BuildSample() => SampleBuild.CopyTo(Files, Packaged);

    [Fact]
    public void Build_SampleContent_WritesEachBundleAtItsAddressWithItsHashAndLookupCell()
    {
        BuildSample();
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(m_Root, "s"), TemporaryCacheFolder = Path.Combine(m_Root, "t") });
        var system = new BundleSystem(host, Path.Combine(m_Root, "t", "bundles"), new TypeRegistry());
        // Of a list line's comma-separated fields, the tests use 0 as the folder under Files, 1 as
        // the file name, 3 as the hash text and 4 as the asset or scene names joined by colons.
        var lines = ListLines(Files).Select(l => l.Split(',')).ToList();
        // The order counts as well as the names, since the whole sequence is compared below. A
        // bundle added to the sample list must be added here at the same place.
        string[] listed = ["icons_item.bundle", "model_ball_01.bundle", "sound_swing.bundle", "ball_base.bundle", "ball_base@ball_red.bundle", "text_notice.bundle",
            "clubhouse_01.bundle", "clubhouse_02.bundle", "clubhouse_03.bundle", "caddie_01.bundle", "caddie_02.bundle", "caddie_03.bundle",
            "club_dr_01.bundle", "club_wd_01.bundle", "club_li_01.bundle", "club_si_01.bundle", "club_wg_01.bundle", "club_ri_01.bundle",
            "club_sw_01.bundle", "club_pt_01.bundle",
            "club_dr_02.bundle", "club_dr_03.bundle", "club_dr_04.bundle", "club_wd_02.bundle", "club_wd_03.bundle", "club_wd_04.bundle",
            "club_li_02.bundle", "club_li_03.bundle", "club_li_04.bundle", "club_si_02.bundle", "club_si_03.bundle", "club_si_04.bundle",
            "club_wg_02.bundle", "club_wg_03.bundle", "club_wg_04.bundle", "club_ri_02.bundle", "club_ri_03.bundle", "club_ri_04.bundle",
            "club_sw_02.bundle", "club_sw_03.bundle", "club_sw_04.bundle", "club_pt_02.bundle", "club_pt_03.bundle", "club_pt_04.bundle",
            "face_m_01.bundle", "face_m_02.bundle", "face_f_01.bundle", "face_f_02.bundle", "hair_m_01.bundle", "hair_m_02.bundle",
            "hair_f_01.bundle", "hair_f_02.bundle", "costume_cap_m_01.bundle", "tex_cap_m_01_a.bundle", "tex_cap_m_01_n.bundle", "tex_cap_m_01_ct.bundle",
            "costume_cap_f_01.bundle", "tex_cap_f_01_a.bundle", "tex_cap_f_01_n.bundle", "tex_cap_f_01_ct.bundle", "costume_acc_m_01.bundle", "tex_acc_m_01_a.bundle",
            "tex_acc_m_01_n.bundle", "tex_acc_m_01_ct.bundle", "costume_top_m_01.bundle", "tex_top_m_01_a.bundle", "tex_top_m_01_n.bundle", "tex_top_m_01_ct.bundle",
            "costume_top_f_01.bundle", "tex_top_f_01_a.bundle", "tex_top_f_01_n.bundle", "tex_top_f_01_ct.bundle", "costume_pants_m_01.bundle", "tex_pants_m_01_a.bundle",
            "tex_pants_m_01_n.bundle", "tex_pants_m_01_ct.bundle", "costume_pants_f_01.bundle", "tex_pants_f_01_a.bundle", "tex_pants_f_01_n.bundle", "tex_pants_f_01_ct.bundle",
            "costume_gloves_m_01.bundle", "tex_gloves_m_01_a.bundle", "costume_shoes_m_01.bundle", "costume_shoes_f_01.bundle", "tex_shoes_f_01_a.bundle", "tex_shoes_f_01_n.bundle",
            "tex_shoes_f_01_ct.bundle", "costume_emote_m_wave.bundle", "costume_emote_f_wave.bundle"];
        // Course bundles come last in the served list, after the listed bundles and those holding
        // only drawn pictures.
        string[] courses = ["map_test01.bundle", "map_test01_abs.bundle", "map_objs.bundle", "map_tex.bundle", "map_sound.bundle",
            "map_tutorial.bundle", "map_tutorial_abs.bundle", "map_meadow_01.bundle", "map_meadow_01_abs.bundle", "map_meadow_02.bundle", "map_meadow_02_abs.bundle", "map_meadow_03.bundle", "map_meadow_03_abs.bundle", "map_links_01.bundle", "map_links_01_abs.bundle", "map_links_02.bundle", "map_links_02_abs.bundle", "map_links_03.bundle", "map_links_03_abs.bundle", "map_canyon_01.bundle", "map_canyon_01_abs.bundle", "map_canyon_02.bundle", "map_canyon_02_abs.bundle", "map_canyon_03.bundle", "map_canyon_03_abs.bundle"];
        // Art drawn into a bundle that has files of its own (a clubhouse's walls, the course's ground) keeps that bundle's place.
        Assert.Equal([.. listed, .. DrawnBundles().Except([.. listed, .. courses]), .. courses], lines.Select(f => f[1]));
        foreach (var fields in lines)
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(Files, fields[0], fields[1]));
            // The hash is taken from the bytes on disk, so it fails if the list was written from
            // anything but the final file.
            Assert.Equal(BundleHash.ToText(BundleHash.Of(bytes)), fields[3]);
            var bundle = system.OpenFromBytes(Path.GetFileNameWithoutExtension(fields[1]), bytes);
            // A course's scene bundle lists its scene for the lookup table.
            Assert.Equal(fields[4].Split(':'), bundle.HoldsScenes ? [.. bundle.ScenePaths.Select(BundleScenes.SceneNameOf)] : bundle.AssetNames);
            // Each bundle is unloaded before the next is opened. Two of them, icons_item and
            // sound_swing, are opened again after the loop under the same names.
            bundle.Unload(true);
        }
        // Loading one picture and one sound shows that the contents can be decoded, which the
        // hashes and names alone do not prove.
        var icons = system.OpenFromBytes("icons_item", File.ReadAllBytes(Path.Combine(Files, "1", "icons_item.bundle")));
        Assert.Equal(16, icons.Load<TextureRef>("icon_ball_01")!.Width);
        var sound = system.OpenFromBytes("sound_swing", File.ReadAllBytes(Path.Combine(Files, "1", "sound_swing.bundle")));
        Assert.True(sound.Load<AudioClip>("sfx_swing")!.Length > 0f);
        host.Shutdown();
    }

    // The bundles that hold only pictures drawn from content/art, one per picture id, in the art folders' order.
    private static IEnumerable<string> DrawnBundles() => ArtManifest.BundleTargets(Content).Select(bundle => bundle + ".bundle");

    [Fact]
    public void Build_AttachedBundle_CopiedToThePackagedFolderAndListedThereAlone()
    {
        BuildSample();
        string platform = Path.Combine(Packaged, DataFilesBuilder.PlatformFolder);
        Assert.Equal(File.ReadAllBytes(Path.Combine(Files, "1", "icons_item.bundle")), File.ReadAllBytes(Path.Combine(platform, "icons_item.bundle")));
        // This folder is not Files, so ListLines reads the packaged list, 1.av, and not the served
        // 2.av.
        var packaged = ListLines(platform).Select(l => l.Split(',')[1]);
        Assert.Equal(["icons_item.bundle", "face_m_01.bundle", "face_f_01.bundle", "hair_m_01.bundle", "hair_f_01.bundle"], packaged);
        Assert.Equal("icons_item,False", File.ReadAllText(Path.Combine(platform, "preloadasset.txt")).Trim());
    }

    [Fact]
    public void Build_Twice_ListsEachBundleOnceAndWritesTheSameBytes()
    {
        BuildSample();
        string[] first = ListLines(Files);
        byte[] bundle = File.ReadAllBytes(Path.Combine(Files, "1", "model_ball_01.bundle"));
        // BuildSample has already left finished lists in both folders, so this build runs on top
        // of its own output. It must replace its lines and not append them, and packing must give
        // the same bytes for the same input.
        Assert.Empty(BundlesBuilder.Build(Content, Files, Packaged));
        Assert.Equal(first, ListLines(Files));
        Assert.Equal(bundle, File.ReadAllBytes(Path.Combine(Files, "1", "model_ball_01.bundle")));
    }

    [Fact]
    public void Build_WritesEveryDefaultPictureAsAPngAndTheBuiltInMaterial()
    {
        BuildSample();
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(m_Root, "s"), TemporaryCacheFolder = Path.Combine(m_Root, "t") });
        var resources = new BuiltInResources(host, Path.Combine(Packaged, DataFilesBuilder.PlatformFolder));
        // A picture that fails to load gives a pair of nulls, which differs from (16, 16), so a
        // missing file fails here too.
        foreach (var (path, _) in DefaultPictures.Pictures)
            Assert.Equal((16, 16), (resources.LoadTexture(path)?.Width, resources.LoadTexture(path)?.Height));
        // The default ball's texture is the drawn picture of content/art.
        Assert.Equal(128, resources.LoadMaterial("DefaultObject/Material/defaultBall")!.MainTexture!.Width);
        Assert.Equal(File.ReadAllBytes(Path.Combine(Packaged, "Android", "1.refs")), resources.LoadBytes("Data/table"));
        Assert.Equal("icons_item,False", resources.LoadText("preloadasset")!.Text.Trim());
        // The plain name was loaded just above, but a path that climbs out of the resource folder
        // must give null.
        Assert.Null(resources.LoadText("../Android/preloadasset"));
        host.Shutdown();
    }

    /// <summary>
    /// Each row is a file name, its bytes, and a piece of text that one of the reported errors must
    /// contain. The last row is refused for its name alone: a comma separates the fields of a list
    /// line, so an asset name holding one would shift the fields after it.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "notes.doc", [1, 2], "unknown kind" },
        { "broken.png", [1, 2, 3], "not a PNG" },
        { "beep.wav", Encoding.ASCII.GetBytes("not a wave file"), "not a WAV" },
        { "red.material.json", Encoding.UTF8.GetBytes("""{ "texture": "nowhere" }"""), "not in the bundle" },
        { "x.clip.json", Encoding.UTF8.GetBytes("{ nope"), "x.clip.json" },
        { "a,b.txt", Encoding.UTF8.GetBytes("text"), "asset name" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Build_BadFile_ReportedAndNothingWritten(string file, byte[] bytes, string problem)
    {
        // A content folder with one bundle, "broken", holding one bad file. The versions file is
        // the sample's own, so the bad file is the fault being tested.
        string content = Path.Combine(m_Root, "content");
        Directory.CreateDirectory(Path.Combine(content, "bundles", "broken"));
        File.Copy(Path.Combine(Content, DataFilesBuilder.VersionsFileName), Path.Combine(content, DataFilesBuilder.VersionsFileName));
        File.WriteAllText(Path.Combine(content, "bundles", BundlesBuilder.ListFileName), "1,broken\n");
        File.WriteAllBytes(Path.Combine(content, "bundles", "broken", file), bytes);
        Directory.CreateDirectory(Files);

        var errors = BundlesBuilder.Build(content, Files, Packaged);
        Assert.Contains(errors, e => e.Contains(problem, StringComparison.Ordinal));
        // The list puts the bundle in folder 1, so the absence of that folder shows that no bundle
        // was written.
        Assert.False(Directory.Exists(Path.Combine(Files, "1")));
    }

    /// <summary>
    /// An unknown tag is refused only on an object with a collider. "Grene" with a BoxCollider
    /// fails, the known "Green" passes, and "Grene" without a collider passes as well.
    /// </summary>
    [Theory]
    [InlineData("Grene", true, true)]
    [InlineData("Green", true, false)]
    [InlineData("Grene", false, false)]
    public void Build_CourseWhoseSurfaceNamesAnUnknownTag_RefusedWithTheFileAndTheSurface(string tag, bool collider, bool refused)
    {
        string content = Path.Combine(m_Root, "content");
        string course = Path.Combine(content, "courses", "map_x");
        Directory.CreateDirectory(course);
        Directory.CreateDirectory(Path.Combine(content, "bundles"));
        File.Copy(Path.Combine(Content, DataFilesBuilder.VersionsFileName), Path.Combine(content, DataFilesBuilder.VersionsFileName));
        // The bundle list is present but empty, so the course is the only thing to build.
        File.WriteAllText(Path.Combine(content, "bundles", BundlesBuilder.ListFileName), string.Empty);
        File.WriteAllText(Path.Combine(content, "courses", CoursePacker.ListFileName), "1,map_x\n");
        string components = collider ? """, "components": [ { "type": "BoxCollider" } ]""" : string.Empty;
        File.WriteAllText(Path.Combine(course, "map_x" + CoursePacker.SceneEnding),
            $$"""{ "roots": [ { "name": "Terrain", "children": [ { "name": "Patch", "tag": "{{tag}}"{{components}} } ] } ] }""");
        // The sample's versions: the served list 2 and the packaged list 1, as the data command leaves them.
        Directory.CreateDirectory(Files);
        Directory.CreateDirectory(Path.Combine(Packaged, DataFilesBuilder.PlatformFolder));
        // Empty list files are enough, as the build adds its lines to lists that already exist.
        File.WriteAllBytes(Path.Combine(Files, "2.av"), []);
        File.WriteAllBytes(Path.Combine(Packaged, DataFilesBuilder.PlatformFolder, "1.av"), []);

        var errors = BundlesBuilder.Build(content, Files, Packaged);

        // The whole text is matched: the file relative to the courses folder, then the surface as
        // its path of object names from the root, here Terrain and its child Patch.
        Assert.Equal(refused, errors.Contains($"map_x/map_x.scene.json: the surface \"Terrain/Patch\" names the unknown tag \"{tag}\""));
        // Exactly one error means that the refused tag sets off no further reports, and that the
        // accepted cases are clean of others.
        Assert.Equal(refused ? 1 : 0, errors.Count);
        Assert.Equal(!refused, File.Exists(Path.Combine(Files, "1", "map_x.bundle")));
    }

    /// <summary>
    /// Without an attached line the packaged list takes the served list's version. Cases one and
    /// two therefore have equal versions (1 and 1, 2 and 2) and a bundle that is not packaged, so
    /// they are refused. Case three has equal versions too, but its only bundle is attached, so
    /// both lists hold it. Case four passes because the served 2 is newer than the packaged 1.
    /// </summary>
    [Theory]
    [InlineData(1, null, "1,served\n", true)]
    [InlineData(2, 2, "1,served\n", true)]
    [InlineData(1, null, "1,shipped,attached\n", false)]
    [InlineData(2, 1, "1,served\n", false)]
    public void Build_ServedListUnderThePackagedListsVersion_RefusedUnlessItShipsEveryBundle(int list, int? attached, string bundles, bool refused)
    {
        // A client that holds the packaged list under the announced version never fetches the served one.
        string content = Path.Combine(m_Root, "content");
        // Both folders exist in each case, and the bundle list decides which of them is built.
        foreach (string name in new[] { "served", "shipped" })
        {
            Directory.CreateDirectory(Path.Combine(content, "bundles", name));
            File.WriteAllText(Path.Combine(content, "bundles", name, "note.txt"), name);
        }
        string attachedLine = attached is { } a ? $"attached={a}\n" : string.Empty;
        File.WriteAllText(Path.Combine(content, DataFilesBuilder.VersionsFileName), $"table=1\nlist={list}\n{attachedLine}localization=1\n");
        File.WriteAllText(Path.Combine(content, "bundles", BundlesBuilder.ListFileName), bundles);
        Directory.CreateDirectory(Files);
        Directory.CreateDirectory(Path.Combine(Packaged, DataFilesBuilder.PlatformFolder));
        File.WriteAllBytes(Path.Combine(Files, $"{list}.av"), []);
        // Falls back to the served version just as the versions file does, so the packaged list
        // has the name the build looks for.
        File.WriteAllBytes(Path.Combine(Packaged, DataFilesBuilder.PlatformFolder, $"{attached ?? list}.av"), []);

        var errors = BundlesBuilder.Build(content, Files, Packaged);
        Assert.Equal(refused, errors.Any(e => e.Contains("must be newer", StringComparison.Ordinal)));
        // Refusal has to come before any output: folder 1 exists only when the versions are
        // accepted.
        Assert.Equal(!refused, Directory.Exists(Path.Combine(Files, "1")));
    }

    /// <summary>
    /// Lines are matched by file name, the second field, so b.bundle is replaced in its place
    /// although its folder changes from 2 to 3 and its hash from 11 to 22. The result uses plain
    /// line feeds and drops the blank line, whatever the input had.
    /// </summary>
    [Fact]
    public void Extend_ReplacesTheLineOfTheSameFileAndKeepsTheOthers()
    {
        byte[] list = Encoding.UTF8.GetBytes("1,a.bundle,1,00,x\r\n2,b.bundle,1,11,y\n\n");
        string result = Encoding.UTF8.GetString(BundlesBuilder.Extend(list, [("b.bundle", "3,b.bundle,1,22,z")]));
        Assert.Equal("1,a.bundle,1,00,x\n3,b.bundle,1,22,z\n", result);
    }

    [Fact]
    public void TinyPng_HeaderGivesItsSize()
    {
        // Width and height differ, so a header that swapped them would be caught.
        var picture = WebTexture.TryDecode(TinyPng.Encode(5, 3, (_, _) => (1, 2, 3, 4)))!;
        Assert.Equal((5, 3, "png"), (picture.Width, picture.Height, picture.Format));
    }

    private static string ContentFolder() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();

    /// <summary>
    /// xUnit calls this after each test case. Some tests, such as those of Extend and TinyPng,
    /// write no files, and deleting a folder that does not exist would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(m_Root))
            Directory.Delete(m_Root, recursive: true);
    }
}
