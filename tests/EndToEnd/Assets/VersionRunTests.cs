/*
 * Checks how GolfVersionManager chooses between the packaged, saved and server copies of the table
 * archive (.refs) and the asset list (.av). The constructor lays out packaged versions 12 and 7
 * and serves 12, 13 and 8, each with its own content registered under a label. Most tests call
 * RunAsync, which starts a run, pumps frames until its end and returns its result, while the
 * callbacks fill m_Events and m_Progress. The tests then compare those labels, the request counts
 * and the files on disk. Others start the manager directly, to run the table alone or to repeat a
 * start on a second host.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Web;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>Runs of the data-file version manager against the local file server, with packaged, saved and server copies.</summary>
public sealed class VersionRunTests : WebTestBase, IClassFixture<FileServerFixture>
{
    /// <summary>
    /// Contents by label, such as "p12" for the packaged and "s12" for the served table 12. Label
    /// searches it backwards, so events can name the copy that was delivered.
    /// </summary>
    private readonly Dictionary<string, byte[]> m_Known = new(StringComparer.Ordinal);
    /// <summary>
    /// Collects the events of all runs in a test; RunAsync does not clear it, so a second run adds
    /// to the first one's events.
    /// </summary>
    private readonly List<string> m_Events = [];
    private readonly List<(BaseVersionManager.VersionType Type, float Rate)> m_Progress = [];
    private bool? m_Ended;
    /// <summary>
    /// Counts run ends over the whole test, whereas m_Ended is reset for each run; an end reported
    /// twice would show here.
    /// </summary>
    private int m_Ends;

    public VersionRunTests(FileServerFixture files)
        : base(files)
    {
        // The packaged versions, table first and list second: they match 12.refs and 7.av below.
        Package("Android.txt", "12,7"u8.ToArray());
        Package("12.refs", Known("p12", DataFiles.Archive("p12")));
        Package("7.av", Known("p7", DataFiles.List("p7")));
        // The same number as the packaged table but other bytes, so a needless download would show
        // up as "s12".
        files.Put("12.refs", Known("s12", DataFiles.Archive("s12")));
        files.Put("13.refs", Known("s13", DataFiles.Archive("s13")));
        files.Put("8.av", Known("s8", DataFiles.List("s8")));
    }

    private string Saved(string name) => Path.Combine(Host.TemporaryCacheFolder, name);

    private byte[] Known(string label, byte[] bytes)
    {
        m_Known[label] = bytes;
        return bytes;
    }

    /// <summary>
    /// Compares by content. Without a match the default pair has a null key, which gives "?" and
    /// makes the event comparison fail visibly.
    /// </summary>
    private string Label(byte[] bytes) => m_Known.FirstOrDefault(pair => pair.Value.AsSpan().SequenceEqual(bytes)).Key ?? "?";

    private async Task<bool> RunAsync(int revision, string fileUrl, string avUrl)
    {
        // Must be cleared before the start, or the result of an earlier run would end the wait at
        // once.
        m_Ended = null;
        var manager = GolfVersionManager.Instance;
        manager.SetCallback((type, rate) => m_Progress.Add((type, rate)));
        manager.LoadResourceData(revision, fileUrl, avUrl,
            bytes => m_Events.Add("tables:" + Label(bytes)),
            (packaged, bytes) => m_Events.Add($"list:{(packaged ? "packaged" : "new")}:{Label(bytes)}"),
            ok => { m_Ended = ok; m_Ends++; });
        await PumpUntilAsync(() => m_Ended is not null, "the run's end");
        // A few more frames let a late event or a second end arrive before the test looks at the
        // results.
        for (int i = 0; i < 3; i++)
            Frame();
        return m_Ended!.Value;
    }

    [Fact]
    public async Task TableOfPackagedVersion_PackagedCopyRead_FileNameZero()
    {
        Assert.True(await RunAsync(99, Files.Url("12.refs"), ""));
        Assert.Equal(["tables:p12", "list:packaged:p7"], m_Events);
        // The packaged table gives the file name "0", while the version is the revision passed in,
        // 99, and not the table's number 12.
        Assert.Equal(("0", 99), (ClientVersion.ResFileName, ClientVersion.ResVersion));
        Assert.Equal(0, Files.Hooks.TotalRequests);
        Assert.False(File.Exists(Saved("12.refs")));
    }

    [Fact]
    public async Task NewerTable_AlreadySaved_ReadFromDiskNotRewritten()
    {
        Directory.CreateDirectory(Host.TemporaryCacheFolder);
        File.WriteAllBytes(Saved("13.refs"), Known("saved13", DataFiles.Archive("saved13")));
        // An old, fixed write time serves as a marker: writing the file again would replace it
        // with the present time.
        var written = new DateTime(2021, 5, 5, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(Saved("13.refs"), written);

        Assert.True(await RunAsync(0, Files.Url("13.refs"), ""));
        Assert.Equal(["tables:saved13", "list:packaged:p7"], m_Events);
        Assert.Equal(0, Files.Hooks.TotalRequests);
        Assert.Equal(written, File.GetLastWriteTimeUtc(Saved("13.refs")));
        // With revision 0 the version is taken from the file name, so 13.refs gives 13.
        Assert.Equal(("13", 13), (ClientVersion.ResFileName, ClientVersion.ResVersion));
    }

    [Fact]
    public async Task NewerList_PackagedFirstThenNew_SavedAndRecorded_ProgressPerFile()
    {
        Assert.True(await RunAsync(0, "", Files.Url("8.av")));
        // The packaged list is handed over before the newer one, so a receiver gets two lists in
        // this order.
        Assert.Equal(["list:packaged:p7", "list:new:s8"], m_Events);
        Assert.Equal(8, ClientVersion.ABVersion);
        Assert.Equal(m_Known["s8"], File.ReadAllBytes(Saved("8.av")));
        Assert.Equal(1, Files.Hooks.RequestCount("8.av"));

        // The last report belongs to the run as a whole and carries the type None; those before it
        // belong to single files.
        Assert.Equal((BaseVersionManager.VersionType.None, 1f), m_Progress[^1]);
        var fileProgress = m_Progress.Take(m_Progress.Count - 1).ToList();
        Assert.All(fileProgress, p => Assert.Equal(BaseVersionManager.VersionType.Asset, p.Type));
        Assert.All(fileProgress, p => Assert.InRange(p.Rate, 0f, 1f));
        // Each file's reports end at 1; a download whose bytes are all in reports 1 in every frame until it is done,
        // so how often depends on the machine's speed: what counts is that each of the two files got there.
        Assert.True(fileProgress.Count(p => p.Rate == 1f) >= 2);
        Assert.Equal(1f, fileProgress[^1].Rate);
    }

    [Fact]
    public async Task TableOnlyRun_FetchesTheTableAlone()
    {
        bool? ended = null;
        var lists = new List<bool>();
        var manager = GolfVersionManager.Instance;
        // Set by hand before a run that takes no list callback: it must neither be called nor
        // still be there at the end.
        manager.m_eventLoadAssetLists = (packaged, _) => lists.Add(packaged);
        manager.LoadResultTableData(40, Files.Url("13.refs"), bytes => m_Events.Add("tables:" + Label(bytes)), ok => ended = ok);
        await PumpUntilAsync(() => ended is not null, "the run's end");
        Assert.True(ended);
        Assert.Equal(["tables:s13"], m_Events);
        Assert.Empty(lists);
        Assert.Null(manager.m_eventLoadAssetLists);
        // The revision 40 wins over the file's number 13, while the file name stays "13".
        Assert.Equal(("13", 40), (ClientVersion.ResFileName, ClientVersion.ResVersion));
    }

    [Fact]
    public async Task EmptyListName_OnlyPackagedList()
    {
        Assert.True(await RunAsync(0, "", ""));
        Assert.Equal(["list:packaged:p7"], m_Events);
    }

    [Theory]
    [InlineData("table.refs", "list.av")]
    [InlineData("v13.refs", "8a.av")]
    public async Task NamesThatAreNoNumbers_PlanNothing_RunEndsAtOnceTrue(string table, string list)
    {
        // The whole name before the extension must be a number: "v13" and even "8a", which starts
        // with a digit, do not count. Not even the packaged list is read then, yet the run ends
        // with true and a single final report.
        Assert.True(await RunAsync(0, Files.Url(table), Files.Url(list)));
        Assert.Empty(m_Events);
        Assert.Equal(0, Files.Hooks.TotalRequests);
        Assert.Equal([(BaseVersionManager.VersionType.None, 1f)], m_Progress);
    }

    [Fact]
    public async Task TableFailsTwice_RunFalse_ListsLeftForNextRunWhichServesThemFirst()
    {
        // Only the table fails. It comes first, so the lists behind it are not reached and 8.av is
        // not requested.
        Files.Hooks.SetFault("13.refs", new FileFault { StatusCode = 404 });
        Assert.False(await RunAsync(0, Files.Url("13.refs"), Files.Url("8.av")));
        Assert.Equal(1, m_Ends);
        Assert.Empty(m_Events);
        Assert.Equal(2, Files.Hooks.RequestCount("13.refs"));
        Assert.Equal(0, Files.Hooks.RequestCount("8.av"));
        // Full progress is reported for a failed run too; only the result tells failure from
        // success.
        Assert.Equal((BaseVersionManager.VersionType.None, 1f), m_Progress[^1]);
        // The packaged and the new list remain queued, while the failed table is no longer there.
        Assert.Equal(2, GolfVersionManager.Instance.m_listDownload.Count);
        Assert.False(File.Exists(Saved("13.refs")));

        Files.Hooks.SetFault("13.refs", null);
        Assert.True(await RunAsync(0, Files.Url("13.refs"), Files.Url("8.av")));
        // The first two events are the leftovers of the failed run; the table and both lists
        // planned by this run follow, so each list is delivered twice.
        Assert.Equal(["list:packaged:p7", "list:new:s8", "tables:s13", "list:packaged:p7", "list:new:s8"], m_Events);
        Assert.Equal(2, m_Ends);
    }

    /// <summary>
    /// Each row gives the saved file's name, the kind of damage and whether a mark of the whole
    /// copy is written with it.
    /// </summary>
    public static TheoryData<string, string, bool> DamagedCopies => new()
    {
        { "13.refs", "cut", false },
        { "13.refs", "flip", false },
        { "8.av", "cutline", false },
        { "13.refs", "cut", true },
        { "13.refs", "flip", true },
        { "8.av", "cutline", true },
    };

    // Damaged with or without a mark of the whole copy it was: the mark is of other bytes, so it is checked in full.
    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public async Task DamagedSavedCopy_FoundDeletedFetchedAgain_RunTrue(string name, string damage, bool markedWhole)
    {
        byte[] whole = name.EndsWith(".refs", StringComparison.Ordinal) ? m_Known["s13"] : m_Known["s8"];
        // "cut" keeps the first two thirds, "flip" changes one byte and leaves the length as it
        // was, and the last case is a list whose second line breaks off within a name, after a
        // complete first line.
        byte[] damaged = damage switch
        {
            "cut" => whole[..(whole.Length * 2 / 3)],
            "flip" => Flip(whole, 60),
            _ => System.Text.Encoding.UTF8.GetBytes("1,s8.bundle,1,0011\n2,shared.bun"),
        };
        Directory.CreateDirectory(Host.TemporaryCacheFolder);
        File.WriteAllBytes(Saved(name), damaged);
        // The mark is made from the whole bytes while the damaged ones are on disk, so trusting
        // its mere presence would let the damage through.
        if (markedWhole)
            WholeFileMark.Write(Saved(name), whole);

        string table = name == "13.refs" ? Files.Url("13.refs") : "";
        string list = name == "8.av" ? Files.Url("8.av") : "";
        Assert.True(await RunAsync(0, table, list));
        Assert.Equal(1, Files.Hooks.RequestCount(name));
        // The fetched file must carry a mark that fits its own bytes.
        Assert.True(WholeFileMark.Matches(Saved(name), whole));
        Assert.Equal(whole, File.ReadAllBytes(Saved(name)));
        Assert.Contains(name == "13.refs" ? "tables:s13" : "list:new:s8", m_Events);
    }

    [Fact]
    public async Task CutBodyFromServer_TriedTwice_NothingSaved_WholeOnceRestored()
    {
        // The server answers, but the body ends after 100 bytes, so the failure has to be found in
        // the data received.
        Files.Hooks.SetFault("13.refs", new FileFault { CutAfterBytes = 100 });
        Assert.False(await RunAsync(0, Files.Url("13.refs"), ""));
        Assert.Equal(2, Files.Hooks.RequestCount("13.refs"));
        Assert.False(File.Exists(Saved("13.refs")));

        Files.Hooks.SetFault("13.refs", null);
        // A failed run can leave entries in the queue, which the next run would serve first;
        // clearing it makes that run start from its own plan only.
        GolfVersionManager.Instance.m_listDownload.Clear();
        Assert.True(await RunAsync(0, Files.Url("13.refs"), ""));
        Assert.Equal(m_Known["s13"], File.ReadAllBytes(Saved("13.refs")));
    }

    [Fact]
    public async Task ServerDown_EachFileTriedTwice_OnlyWholeFilesOnDisk_NextRunAfterRestartTrue()
    {
        Files.Hooks.SetFaultForAll(new FileFault { StatusCode = 500 });
        Assert.False(await RunAsync(0, Files.Url("13.refs"), Files.Url("8.av")));
        Assert.Equal(2, Files.Hooks.RequestCount("13.refs"));
        Files.Hooks.SetFaultForAll(null);

        GolfVersionManager.Instance.m_listDownload.Clear();
        // Both addresses are built while the server is still up, so the run below asks for files
        // at a place where nothing answers.
        string table = Files.Url("13.refs");
        string list = Files.Url("8.av");
        await Files.StopAsync();
        try
        {
            Assert.False(await RunAsync(0, table, list));
        }
        finally
        {
            // The fixture is shared by the tests of this class, so the server must come back even
            // if the assertion fails.
            await Files.RestartAsync();
        }
        // GetFiles throws for a missing folder, and after failed downloads the folder may never
        // have been made; that counts as empty.
        Assert.Empty(Directory.Exists(Host.TemporaryCacheFolder) ? Directory.GetFiles(Host.TemporaryCacheFolder) : []);

        GolfVersionManager.Instance.m_listDownload.Clear();
        Assert.True(await RunAsync(0, Files.Url("13.refs"), Files.Url("8.av")));
        Assert.Equal(["tables:s13", "list:packaged:p7", "list:new:s8"], m_Events);
        // Exactly two files: no partial download is left, and the marks add no file of their own
        // to this folder.
        Assert.Equal(["13.refs", "8.av"], Directory.GetFiles(Host.TemporaryCacheFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public async Task Restart_FreshHostOnSameFolders_UsesSavedFilesWithoutRequest()
    {
        Assert.True(await RunAsync(0, Files.Url("13.refs"), Files.Url("8.av")));
        // Saved with the mark of the bytes found whole, by which the next start knows them.
        Assert.True(WholeFileMark.Matches(Saved("13.refs"), m_Known["s13"]));
        Assert.True(WholeFileMark.Matches(Saved("8.av"), m_Known["s8"]));
        // A plain download is stored as well, so the second host can show that these are also
        // answered without a request.
        bool cached = false;
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("s.bin"), true, false, _ => cached = true);
        Files.Put("s.bin", [1, 2, 3]);
        await PumpUntilAsync(() => cached, "cached download");
        // The count before the second start; it must be the same after it.
        int requests = Files.Hooks.TotalRequests;

        // Stands in for a program restart: a new host in the same process on the same settings,
        // cache and packaged folders, so only what is on disk carries over.
        var second = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = SettingsFolder,
            TemporaryCacheFolder = Host.TemporaryCacheFolder,
            PackagedDataFolder = Host.PackagedDataFolder,
        });
        try
        {
            var events = new List<string>();
            bool? ended = null;
            byte[]? body = null;
            GolfVersionManager.Instance.LoadResourceData(0, Files.Url("13.refs"), Files.Url("8.av"),
                bytes => events.Add("tables:" + Label(bytes)),
                (packaged, bytes) => events.Add($"list:{(packaged ? "packaged" : "new")}:{Label(bytes)}"),
                ok => ended = ok);
            WWWManager.Instance.LoadWWWAsync(DownLoadTypes.None, Files.Url("s.bin"), true, false, obj => body = obj.Bytes);
            // Ticks the second host directly, because the first one is not the host under test
            // here.
            await Pump.UntilAsync(() => second.Tick(1f / 60f), () => ended is not null && body is not null, () => "second host's run");
            Assert.True(ended);
            Assert.Equal(["tables:s13", "list:packaged:p7", "list:new:s8"], events);
            Assert.Equal([1, 2, 3], body);
            // Neither the two data files nor the plain download reached the server again.
            Assert.Equal(requests, Files.Hooks.TotalRequests);
            Assert.Equal(13, ClientVersion.ResVersion);
        }
        finally
        {
            // The second host is shut down first and the test's own is then made active again, so
            // that whatever follows works on Host.
            second.Shutdown();
            Host.Activate();
        }
    }

    /// <summary>
    /// Changes a copy, because the given array is also the registered content the test compares
    /// with later. XOR with a value other than zero is sure to alter the byte; the index must lie
    /// within the array.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = [.. bytes];
        copy[at] ^= 0x5A;
        return copy;
    }
}
