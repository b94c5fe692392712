using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.Engine.Web;

namespace GolfGame.ContentBuilder.Tests.Bundles;

/// <summary>Every picture id the sample tables name is a picture of the built content, where the game looks for it.</summary>
public sealed class SampleIconTests : IClassFixture<SampleIconTests.BuiltSample>
{
    private readonly BuiltSample m_Sample;

    public SampleIconTests(BuiltSample sample) => m_Sample = sample;

    /// <summary>The sample content built once per test run: its served bundle list by asset name, and its packaged folder.</summary>
    public sealed class BuiltSample
    {
        public Dictionary<string, HashSet<string>> Bundles { get; } = new(StringComparer.Ordinal);

        public string Platform => Path.Combine(SampleBuild.Packaged, DataFilesBuilder.PlatformFolder);

        public BuiltSample()
        {
            foreach (string line in File.ReadAllLines(Path.Combine(SampleBuild.Files, "2.av")))
            {
                string[] fields = line.Split(',');
                Bundles[fields[1]] = [.. fields[4].Split(':')];
            }
        }
    }

    private static string Content => ContentFolder();

    // Table, column, and what the game asks for: the id with a prefix, and the suffixes of the sizes it asks for.
    public static TheoryData<string, string, string, string[]> BundleIcons => new()
    {
        { "RefClub", "assetIconID", "", ["", "_s"] },
        { "RefBall", "assetIconID", "", [""] },
        { "RefCaddie", "assetIconID", "", [""] },
        { "RefClubhouse", "assetIconID", "", [""] },
        { "RefCharacter", "assetIconID", "", [""] },
        { "RefCostume", "assetIconID", "", [""] },
        { "RefCostumeSet", "assetID", "", [""] },
        { "RefChest", "chestIconID", "", [""] },
        { "RefEquipSkill", "assetID", "", [""] },
        { "RefStage", "stageEmblemAssetID", "Tex_", [""] },
        { "RefStage", "stageLogoEmblemAssetID", "", [""] },
    };

    [Theory]
    [MemberData(nameof(BundleIcons))]
    public void TableIcon_IsInTheBundleNamedAfterIt_WithEverySizeTheGameAsksFor(string table, string column, string prefix, string[] suffixes)
    {
        var ids = Cells(table, column).Where(id => id != "-").Distinct().ToList();
        Assert.NotEmpty(ids);
        foreach (string id in ids)
        {
            // A raw id names its bundle (lower-cased), and the lookup table finds it there too.
            string bundle = (prefix + id).ToLowerInvariant() + BundlesBuilder.FileExtension;
            Assert.True(m_Sample.Bundles.TryGetValue(bundle, out var names), $"{table}.{column} {id}: no bundle {bundle}");
            foreach (string suffix in suffixes)
                Assert.True(names!.Contains(prefix + id + suffix), $"{table}.{column} {id}: {bundle} lacks {prefix + id + suffix}");
        }
    }

    [Fact]
    public void PictureEmoticons_AreBuiltInPicturesByTheirSpriteNames()
    {
        var rows = Rows("RefEmoticon").Where(r => r["type"] == "1").Select(r => r["iconID"]).ToList();
        Assert.Equal(8, rows.Count);
        foreach (string id in rows)
        {
            string file = Path.Combine(m_Sample.Platform, "Emoticon", id + ".png");
            Assert.True(File.Exists(file), $"no picture for the emoticon {id}");
            Assert.NotNull(WebTexture.TryDecode(File.ReadAllBytes(file)));
        }
    }

    private static IEnumerable<string> Cells(string table, string column) => Rows(table).Select(r => r[column]);

    private static List<Dictionary<string, string>> Rows(string table)
    {
        string[] lines = File.ReadAllLines(Path.Combine(Content, "refdata", table + ".txt")).Where(l => l.Length > 0).ToArray();
        string[] header = lines[0].Split(';');
        return [.. lines.Skip(1).Select(l => header.Zip(l.Split(';')).ToDictionary(p => p.First, p => p.Second, StringComparer.Ordinal))];
    }

    private static string ContentFolder() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();
}
