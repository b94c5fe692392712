/*
 * Pins down how the client settles its versions: the version string of a server group, the table
 * and bundle-list versions worked out at start from stored settings and a packaged "table,list"
 * text, and the numbers read from file names and URLs. ClientVersion holds this as static state,
 * so a test sets it, runs Initialize, Clear or CheckDownLoadVersion, and reads the same properties
 * back. WritePackaged has to run before the call that reads the packaged text. Some tests open the
 * settings folder again to prove that a value was written and not only held in memory.
 */
using GolfGame.Game.Assets.Web;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Assets;

public sealed class ClientVersionTests : HostedTest
{
    public ClientVersionTests()
        : base(new TempFolder("golf-packaged").Path)
    {
    }

    /// <summary>
    /// A group with no string of its own, such as None or the undefined value 100, gets the Dev
    /// version, so the lookup answers for values outside the enum too.
    /// </summary>
    [Theory]
    [InlineData(EServerGroupType.Release, "1.01.01.000091")]
    [InlineData(EServerGroupType.Review, "1.01.01.000092")]
    [InlineData(EServerGroupType.QA, "1.01.01.000093")]
    [InlineData(EServerGroupType.Dev, "1.01.01.000094")]
    [InlineData(EServerGroupType.None, "1.01.01.000094")]
    [InlineData((EServerGroupType)100, "1.01.01.000094")]
    public void GetServerVersion_EachGroup(EServerGroupType group, string expected) =>
        Assert.Equal(expected, ClientVersion.GetServerVersion(group));

    /// <summary>
    /// The second assert would expect a string ending in 93 if the property followed CurrServer; it
    /// keeps the Release one.
    /// </summary>
    [Fact]
    public void BuildVersionDetailString_WorkedOutOnceForReleaseAtStart()
    {
        Assert.Equal("1.01.01.000091", ClientVersion.BuildVersionDetailString);
        ClientVersion.CurrServer = EServerGroupType.QA;
        Assert.Equal("1.01.01.000091", ClientVersion.BuildVersionDetailString);
    }

    /// <summary>
    /// Of the packaged "12,7" only the 7 is taken up, as the list version; the table version starts
    /// at the built-in 0, not at 12.
    /// </summary>
    [Fact]
    public void Initialize_NoStoredSettings_TableBuiltInAndListPackagedBothStored()
    {
        WritePackaged("12,7");
        ClientVersion.Initialize(false);
        Assert.Equal(0, ClientVersion.ResVersion);
        Assert.Equal(7, ClientVersion.ABVersion);
        Assert.Equal(-1, ClientVersion.LocalizationVersion);
        Assert.Equal(string.Empty, ClientVersion.ResFileName);
        // A second StoredSettings over the same folder sees only what was saved. The default of -5
        // would show up if a key were missing.
        var reread = new GolfGame.Engine.Settings.StoredSettings(SettingsFolder);
        Assert.Equal(0, reread.GetInt(ClientVersion.playerprefs_builtinresversion, -5));
        Assert.Equal(7, reread.GetInt(ClientVersion.playerprefs_builtinabversion, -5));
    }

    /// <summary>
    /// A stored version counts only down to a floor, 0 for the table and the packaged 7 for the
    /// list: a stored list of 9 stays, while 6 and 0 are both raised to 7.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 5, 9)]
    [InlineData(5, 6, 5, 7)]
    [InlineData(0, 0, 0, 7)]
    public void Initialize_StoredVersions_KeptUnlessBelowBuiltInOrPackaged(int storedTable, int storedList, int table, int list)
    {
        WritePackaged("12,7");
        Host.Settings.SetInt(ClientVersion.playerprefs_builtinresversion, storedTable);
        Host.Settings.SetInt(ClientVersion.playerprefs_builtinabversion, storedList);
        Host.Settings.SetString(ClientVersion.playerprefs_resname, "5");
        ClientVersion.Initialize(true);
        Assert.Equal((table, list, "5"), (ClientVersion.ResVersion, ClientVersion.ABVersion, ClientVersion.ResFileName));
    }

    [Fact]
    public void Clear_ForgetsVersionsAndRestoresNotedServer()
    {
        ClientVersion.CurrServer = EServerGroupType.Review;
        // Initialize notes the current server, Review; the switch to QA below comes after it, so
        // Clear goes back to Review.
        ClientVersion.Initialize();
        ClientVersion.ResFileName = "13";
        ClientVersion.ResVersion = 13;
        ClientVersion.ABVersion = 8;
        ClientVersion.LocalizationVersion = 3;
        ClientVersion.CurrServer = EServerGroupType.QA;
        ClientVersion.Clear();
        Assert.Equal((string.Empty, -1, -1, -1, EServerGroupType.Review),
            (ClientVersion.ResFileName, ClientVersion.ResVersion, ClientVersion.ABVersion, ClientVersion.LocalizationVersion, ClientVersion.CurrServer));
        // The default here is 0, so reading -1 shows that Clear stored it.
        Assert.Equal(-1, new GolfGame.Engine.Settings.StoredSettings(SettingsFolder).GetInt(ClientVersion.playerprefs_builtinabversion, 0));
    }

    /// <summary>
    /// The result tells only whether the list part was read. "x,7" succeeds with table 0, while
    /// "12" and "12,x" fail and still hand out table 12. The null row writes no file at all.
    /// </summary>
    [Theory]
    [InlineData("12,7", true, 12, 7)]
    [InlineData("12", false, 12, 0)]
    [InlineData("12,x", false, 12, 0)]
    [InlineData("x,7", true, 0, 7)]
    [InlineData(null, false, 0, 0)]
    public void ReadAttachedVersion_Text(string? text, bool ok, int table, int list)
    {
        if (text is not null)
            WritePackaged(text);
        Assert.Equal(ok, GolfVersionManager.ReadAttachedVersion(GolfGame.Game.Assets.Bundles.AssetDefines.eOSType.Android, out int t, out int l));
        Assert.Equal((table, list), (t, l));
    }

    /// <summary>
    /// The file name without its extension is read as a number; a word, a negative number or a
    /// missing URL gives 0.
    /// </summary>
    [Theory]
    [InlineData("https://h/files/13.refs", 13)]
    [InlineData("https://h/files/8.av", 8)]
    [InlineData("https://h/files/table.refs", 0)]
    [InlineData("https://h/files/-3.refs", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void GetVersionFromUrl_NumberOrZero(string? url, int expected) =>
        Assert.Equal(expected, GolfVersionManager.GetVersionFromUrl(url));

    [Fact]
    public void CheckDownLoadVersion_SavedTableGone_OnlyBuiltInCounts()
    {
        ClientVersion.ResFileName = "13";
        ClientVersion.ResVersion = 13;
        GolfVersionManager.Instance.CheckDownLoadVersion();
        Assert.Equal(0, ClientVersion.ResVersion);

        Directory.CreateDirectory(Host.TemporaryCacheFolder);
        // The file's presence is what counts here: a single byte is enough for version 13 to be
        // kept.
        File.WriteAllBytes(Path.Combine(Host.TemporaryCacheFolder, "13.refs"), [1]);
        ClientVersion.ResVersion = 13;
        GolfVersionManager.Instance.CheckDownLoadVersion();
        Assert.Equal(13, ClientVersion.ResVersion);

        // 13.refs is still in the cache folder, yet a name that leads out of that folder does not
        // find it, and the version drops to 0.
        ClientVersion.ResFileName = "../13";
        GolfVersionManager.Instance.CheckDownLoadVersion();
        Assert.Equal(0, ClientVersion.ResVersion);
    }

    private void WritePackaged(string text)
    {
        string folder = Path.Combine(Host.PackagedDataFolder, "Android");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Android.txt"), text);
    }

    protected override void Dispose(bool disposing)
    {
        // The path is read while the host is still usable, and the folder is deleted only after
        // the host has been disposed.
        string packaged = Host.PackagedDataFolder;
        base.Dispose(disposing);
        if (Directory.Exists(packaged))
            Directory.Delete(packaged, recursive: true);
    }
}
