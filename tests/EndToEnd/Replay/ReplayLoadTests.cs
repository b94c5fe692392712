/*
 * Runs the replay service's record loads against a local file server and checks both the answers
 * and the number of requests the server saw. The constructor serves two good records and two bad
 * ones under fixed names before each test. A test passes Answer as the load's callback, pumps
 * frames until enough answers are in, then compares the whole answer list, so an extra or
 * misplaced answer fails it too. The cache tests tell a cached record from a downloaded one by the
 * server's request count staying at 1.
 */
using System.Text;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.Engine.Core;
using GolfGame.Game.Results;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.EndToEnd.Tests.Replay;

/// <summary>Record loads of the replay service against the local file server: the in-memory and the disk cache, a newer load, bad records.</summary>
public sealed class ReplayLoadTests : WebTestBase, IClassFixture<FileServerFixture>
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and holds that
    /// case's answers in order of arrival.
    /// </summary>
    private readonly List<(string Url, bool Ok)> m_Answers = [];

    public ReplayLoadTests(FileServerFixture files)
        : base(files)
    {
        files.Put("a.record", Bytes(Record()));
        files.Put("b.record", Bytes(Record()));
        files.Put("corrupt.record", [1, 2, 3, 4]);
        // Well formed and packed like the good records, but with one player instead of two; its
        // load must still answer false.
        files.Put("one.record", Bytes(new CMatchReplayRecordInfo { MatchPlayRecordInfos = [Player(7, 0)] }));
    }

    private static ReplayManager Replays => ReplayManager.Instance;

    /// <summary>
    /// Packs in the order JSON, UTF-8, compression; a reader has to undo these in reverse.
    /// </summary>
    internal static byte[] Bytes(CMatchReplayRecordInfo record) => CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record)!));

    internal static CMatchPlayRecordInfo Player(long pid, byte order) => new()
    {
        PID = pid,
        TurnIndex = order,
        StageID = 1,
        MapID = 1101,
        TurnPlayInfos = [new() { ActionEventInfos = [new() { ActionEventType = EActionEventType.TimeOut }] }],
    };

    internal static CMatchReplayRecordInfo Record() => new() { MatchPlayRecordInfos = [Player(7, 0), Player(8, 1)] };

    private void Answer(string url, bool ok) => m_Answers.Add((url, ok));

    private Task UntilAnsweredAsync(int count) => PumpUntilAsync(() => m_Answers.Count >= count, $"{count} answers, got {m_Answers.Count}");

    [Fact]
    public async Task SecondLoadOfTheSameUrl_IsAnsweredInsideTheCall_WithoutARequest()
    {
        string url = Files.Url("a.record");
        Replays.LoadReplayData(url, Answer);
        await UntilAnsweredAsync(1);

        // No frame is pumped after this call, so the second answer can only be in the list if the
        // callback ran inside it.
        Replays.LoadReplayData(url, Answer);

        Assert.Equal([(url, true), (url, true)], m_Answers);
        Assert.Equal(1, Files.Hooks.RequestCount("a.record"));
    }

    [Fact]
    public async Task ALoadWhileAnotherDownloads_StopsIt_OnlyTheSecondCallbackRuns()
    {
        // The delay keeps the first download unfinished when the second load starts.
        Files.Hooks.SetFault("a.record", new FileFault { Delay = TimeSpan.FromMilliseconds(300) });
        string first = Files.Url("a.record");
        string second = Files.Url("b.record");
        Replays.LoadReplayData(first, Answer);
        Frame();

        Replays.LoadReplayData(second, Answer);
        await UntilAnsweredAsync(1);
        // 60 rounds of 5 ms come to about 300 ms, the length of the delay, so a late answer from
        // the first load would show up here.
        for (int i = 0; i < 60; i++)
        {
            Frame();
            await Task.Delay(5);
        }

        Assert.Equal([(second, true)], m_Answers);
        Assert.Equal(second, Replays.CurrUrl);
    }

    [Theory]
    [InlineData("missing.record")]
    [InlineData("corrupt.record")]
    [InlineData("one.record")]
    public async Task MissingOrUnreadableRecord_AnswersFalse(string name)
    {
        string url = Files.Url(name);
        Replays.LoadReplayData(url, Answer);

        await UntilAnsweredAsync(1);

        Assert.Equal([(url, false)], m_Answers);
        Assert.Null(Replays.CurrReplayData);
    }

    [Fact]
    public async Task AFreshHost_ReadsTheRecordFromTheDownloadCache_WithoutARequest()
    {
        string url = Files.Url("b.record");
        Replays.LoadReplayData(url, Answer);
        await UntilAnsweredAsync(1);
        string cached = Path.Combine(TemporaryCacheFolder, "cache", "b.record");
        Assert.True(File.Exists(cached));

        using var settings = new TempFolder("golf-replay-fresh");
        // Shares only the cache folder with the test's host; its settings folder is new.
        var fresh = new EngineHost(new EngineHostOptions { SettingsFolder = settings.Path, TemporaryCacheFolder = TemporaryCacheFolder });
        try
        {
            // Must come before ReplayManager.Instance is used, so that the load runs on the host
            // ticked below.
            fresh.Activate();
            fresh.Web.CertificateCheck = Host.Web.CertificateCheck;
            var answers = new List<bool>();
            ReplayManager.Instance.LoadReplayData(url, (_, ok) => answers.Add(ok));
            await Pump.UntilAsync(() => fresh.Tick(1f / 60f), () => answers.Count > 0, () => "the cached record");

            Assert.Equal([true], answers);
            // Still the one request of the first load, so the second answer came from disk.
            Assert.Equal(1, Files.Hooks.RequestCount("b.record"));
        }
        finally
        {
            // Runs even when an assertion fails, so that the test's own host is the active one
            // again.
            fresh.Shutdown();
            Host.Activate();
        }
    }
}
