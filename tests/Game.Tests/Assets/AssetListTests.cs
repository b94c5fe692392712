/*
 * Checks how the asset manager reads its version lists and turns asset names into bundles, paths
 * and lookup results. Each list line holds a version, file name, revision, hash and optional
 * lookup names split by colons. Tests load lists through LoadAssetList, whose first argument picks
 * the attached list (true) or the server's (false), then query the shared AssetManager instance.
 * The lookup table is built by a separate LoadLookupTable call that has to follow the list load. A
 * packaged-data folder is handed to the host and deleted after each test.
 */
using System.Text;
using GolfGame.Game.Assets.Bundles;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets;

public sealed class AssetListTests : HostedTest
{
    public AssetListTests()
        : base(new TempFolder("golf-packaged").Path)
    {
    }

    private AssetManager Assets => AssetManager.Instance;

    /// <summary>
    /// Lines are joined without a final line break, so the last line also shows that a list may end
    /// without one.
    /// </summary>
    private static byte[] List(params string[] lines) => Encoding.UTF8.GetBytes(string.Join("\n", lines));

    [Fact]
    public void Load_DuplicateBundle_FirstLineWinsWithItsLookup()
    {
        // The second line for a bundle is dropped whole: its version 5 does not replace 3, and its
        // lookup name Putter never enters the table.
        Assert.True(Assets.LoadAssetList(false, List("3,club.bundle,1,,Driver", "5,club.bundle,1,,Putter")));
        Assets.LoadLookupTable();
        Assert.Equal(3, Assets.GetAssetVersion("club"));
        Assert.Equal("club^Driver", Assets.FindFullAssetNameFromLookup("Driver"));
        Assert.Equal(string.Empty, Assets.FindFullAssetNameFromLookup("Putter"));
    }

    [Fact]
    public void LookupTable_HigherVersionWins_EqualVersionsLaterLine()
    {
        // Version 5 keeps Shared although version 3 comes later. For Tie both versions are 4, so
        // the later line wins. The last line has no lookup names and must still be accepted.
        Assets.LoadAssetList(false, List(
            "5,high.bundle,1,,Shared",
            "3,low.bundle,1,,Shared",
            "4,first.bundle,1,,Tie",
            "4,second.bundle,1,,Tie:Other",
            "4,blank.bundle,1,"));
        Assets.LoadLookupTable();
        Assert.Equal("high^Shared", Assets.GetFullAssetNameFromLookup("Shared"));
        Assert.Equal("second^Tie", Assets.GetFullAssetNameFromLookup("Tie"));
        Assert.Equal("second^Other", Assets.GetFullAssetNameFromLookup("Other"));
        // Lookup names are case-sensitive: "Other" is in the table, "other" is not.
        Assert.Equal(string.Empty, Assets.FindFullAssetNameFromLookup("other"));
    }

    /// <summary>
    /// The two queries differ only on a miss: GetFullAssetNameFromLookup hands the name back,
    /// FindFullAssetNameFromLookup answers empty. A name with a caret is already full and passes
    /// through both, even with no list loaded.
    /// </summary>
    [Theory]
    [InlineData("pack^Asset", "pack^Asset", "pack^Asset")]
    [InlineData("Missing", "Missing", "")]
    [InlineData("", "", "")]
    public void FullNames_CaretOrMissing(string name, string full, string found)
    {
        Assert.Equal(full, Assets.GetFullAssetNameFromLookup(name));
        Assert.Equal(found, Assets.FindFullAssetNameFromLookup(name));
    }

    /// <summary>
    /// A caret separates bundle from asset. With @ the whole lower-cased name is the bundle, the
    /// second piece the asset and the first the base bundle. A bare name serves as both. Pieces
    /// after the second are not used for the asset, and only the bundle parts are lower-cased. When
    /// a half is missing the answer is false, but the other half is still filled in.
    /// </summary>
    [Theory]
    [InlineData("Pack^Tex_A", true, "pack", "Tex_A", "")]
    [InlineData("Base@Item", true, "base@item", "Item", "base")]
    [InlineData("Base@Item@Extra", true, "base@item@extra", "Item", "base")]
    [InlineData("Bare_Name", true, "bare_name", "Bare_Name", "")]
    [InlineData("Pack^Tex^More", true, "pack", "Tex", "")]
    [InlineData("^Tex", false, "", "Tex", "")]
    [InlineData("Pack^", false, "pack", "", "")]
    [InlineData("", false, "", "", "")]
    public void GetBundleNames_EachForm(string name, bool ok, string bundle, string asset, string baseBundle)
    {
        Assert.Equal(ok, AssetManager.GetBundleNames(name, out string b, out string a, out string bb));
        Assert.Equal((bundle, asset, baseBundle), (b, a, bb));
    }

    [Theory]
    [InlineData("Pack^Tex", "pack")]
    [InlineData("Base@Item", "base@item")]
    [InlineData("BARE", "bare")]
    [InlineData("", "")]
    public void GetBundleFileName_EachForm(string name, string expected) =>
        Assert.Equal(expected, AssetManager.GetBundleFileName(name));

    [Fact]
    public void Paths_AttachedWhenVersionsAgree_ServerOtherwise_SkipListWins()
    {
        Directory.CreateDirectory(Path.Combine(Host.PackagedDataFolder, "Android"));
        Assets.SetBaseUrl("https://cdn.example/assets");
        Assets.LoadAssetList(true, List("3,same.bundle,1,", "3,older.bundle,1,", "3,skipped.bundle,1,"));
        Assets.LoadAssetList(false, List("3,same.bundle,1,", "4,older.bundle,1,", "3,skipped.bundle,1,", "2,extra.unity3d,1,"));
        // The skip list forces the server path although both lists hold "skipped" at version 3. Of
        // the others, "same" agrees at 3 and is read locally, "older" is 3 against 4 and comes
        // from the server, and "extra" is on the server's list alone.
        Assets.m_listSkipAssets.Add("skipped");

        Assert.Equal(AssetManager.GetStreamingAssetResourceFolder() + "same.bundle", Assets.GetBundlePath("same"));
        Assert.StartsWith("file://", AssetManager.GetStreamingAssetResourceFolder(), StringComparison.Ordinal);
        Assert.EndsWith($"{Path.DirectorySeparatorChar}Android{Path.DirectorySeparatorChar}", AssetManager.GetStreamingAssetResourceFolder(), StringComparison.Ordinal);
        Assert.Equal("https://cdn.example/assets/4/older.bundle", Assets.GetBundlePath("older"));
        Assert.Equal("https://cdn.example/assets/3/skipped.bundle", Assets.GetBundlePath("skipped"));
        Assert.Equal("https://cdn.example/assets/2/extra.unity3d", Assets.GetBundlePath("extra"));
        Assert.Equal(string.Empty, Assets.GetBundlePath("unlisted"));
        // Takes a full asset name in any case: "Same^Thing" is reduced to the bundle "same" first.
        Assert.True(Assets.IsLoadFromLocal("Same^Thing"));
        Assert.False(Assets.IsLoadFromLocal("older"));
    }

    [Fact]
    public void NoActiveList_AnswersAsUnlisted()
    {
        // With neither list loaded, queries answer as for an unknown bundle instead of throwing,
        // so callers may ask before the lists arrive.
        Assert.Equal(-1, Assets.GetAssetVersion("any"));
        Assert.Equal(string.Empty, Assets.GetAssetHash("any"));
        Assert.Null(Assets.GetVersionData("any"));
        Assert.False(Assets.IsLoadFromAttached("any"));
        Assert.False(Assets.IsPreCached("any"));
        Assert.False(Assets.IsCached([]));
        Assert.False(Assets.IsCached(null));
        Assets.LoadLookupTable();
        Assert.Empty(Assets.m_dicLookupTable);
    }

    /// <summary>
    /// One bad line refuses the whole list, even after a good one as in the first row. The rows
    /// cover a line of blanks, too few fields, a version or revision that is no number, and file
    /// names with a slash, backslash, colon or "..", which could point outside the bundle folder.
    /// </summary>
    [Theory]
    [InlineData("3,a.bundle,1,,x\n \n")]
    [InlineData("3,a.bundle,1")]
    [InlineData("x,a.bundle,1,")]
    [InlineData("3,a.bundle,r,")]
    [InlineData("3,../a.bundle,1,")]
    [InlineData("3,sub/a.bundle,1,")]
    [InlineData("3,..,1,")]
    [InlineData("3,c:a,1,")]
    [InlineData("3,a\\b,1,")]
    public void LoadAssetList_BadLine_RefusedAndHeldListStays(string text)
    {
        // The held list must be loaded first, to show that a refused list does not replace it.
        Assert.True(Assets.LoadAssetList(false, List("7,kept.bundle,1,")));
        Assert.False(Assets.LoadAssetList(false, Encoding.UTF8.GetBytes(text)));
        Assert.Equal(7, Assets.GetAssetVersion("kept"));
    }

    [Fact]
    public void Load_EmptyLinesLineEndsBomAndExtraFields_Accepted()
    {
        byte[] bom = [0xEF, 0xBB, 0xBF];
        // Mixes all three line endings with an empty line, a byte order mark in front and a sixth
        // field, which is ignored.
        byte[] body = Encoding.UTF8.GetBytes("3,a.bundle,1,00112233445566778899aabbccddeeff,x:y,ignored\r\n\r\n4,b.bundle,2,\r5,c.bundle,3,\n");
        var list = AssetVersions.Load([.. bom, .. body])!;
        Assert.Equal(["a", "b", "c"], list.Keys);
        Assert.Equal("x:y", list["a"].lookuptable);
        // A missing lookup field is null, not empty text.
        Assert.Null(list["b"].lookuptable);
        Assert.Equal(3, list["c"].revision);
        Assert.Null(AssetVersions.Load(null));
        Assert.Null(AssetVersionData.GetData(string.Empty));
    }

    [Fact]
    public void LoadAssetList_NullData_MakesThatListAbsent()
    {
        Assets.LoadAssetList(true, List("1,a.bundle,1,"));
        Assets.LoadAssetList(false, List("2,a.bundle,1,"));
        Assert.Equal(2, Assets.GetAssetVersion("a"));
        // Null data removes the server's list, so the version falls back from 2 to the attached
        // list's 1.
        Assets.LoadAssetList(false, null);
        Assert.Equal(1, Assets.GetAssetVersion("a"));
    }

    [Fact]
    public void SkipList_ReadFromBuiltInText()
    {
        string folder = Path.Combine(Host.PackagedDataFolder, "Android");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "skipassets.txt"), "one\r\n\r\ntwo\n");
        Assets.LoadSkipAssetsList();
        Assert.Equal(["one", "two"], Assets.m_listSkipAssets);
        // A missing file empties the skip list on the next load; entries from the earlier load are
        // not kept.
        File.Delete(Path.Combine(folder, "skipassets.txt"));
        Assets.LoadSkipAssetsList();
        Assert.Empty(Assets.m_listSkipAssets);
    }

    /// <summary>
    /// Anything but exactly 32 hex digits gives zero instead of an exception: empty text, four
    /// digits, or the right length with "zz" in it.
    /// </summary>
    [Theory]
    [InlineData("00112233445566778899aabbccddeeff", true)]
    [InlineData("", false)]
    [InlineData("0011", false)]
    [InlineData("zz112233445566778899aabbccddeeff", false)]
    public void DownloadHash_ThirtyTwoHexDigitsOrZero(string text, bool parsed) =>
        Assert.Equal(parsed ? UInt128.Parse("00112233445566778899aabbccddeeff", System.Globalization.NumberStyles.HexNumber) : UInt128.Zero, DownloadHash.Parse(text));

    protected override void Dispose(bool disposing)
    {
        // The path is taken before the base class disposes the host, and the folder is deleted
        // only afterwards, once the host is done with it.
        string packaged = Host.PackagedDataFolder;
        base.Dispose(disposing);
        if (Directory.Exists(packaged))
            Directory.Delete(packaged, recursive: true);
    }
}
