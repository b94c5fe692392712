/*
 * Drives the download manager with real transfers from a local file server and checks queue order,
 * caching, progress, stall detection and failure handling. Engine time moves only when a test
 * calls Frame or a pump helper, so a test sets a fault, queues its loads, then pumps until a
 * callback has filled a local or m_Done. A fault has to be set before the load it should affect is
 * started. The request counts rely on the base constructor resetting the shared server's hooks for
 * each test.
 */
using GolfGame.Game.Assets.Web;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>The web download manager's two queues against the local file server.</summary>
public sealed class WWWManagerQueueTests : WebTestBase, IClassFixture<FileServerFixture>
{
    /// <summary>
    /// Key and frame number of each recorded callback, in arrival order. xUnit builds a new
    /// instance per test, so it starts empty.
    /// </summary>
    private readonly List<(string Key, int Frame)> m_Done = [];

    public WWWManagerQueueTests(FileServerFixture files)
        : base(files)
    {
        // Each body names its own file, so a.bin holds "body of a.bin" and a comparison also shows
        // that the right file arrived.
        foreach (string name in new[] { "a.bin", "b.bin", "c.bin", "d.bin", "slow.bin", "mem.bin" })
            files.Put(name, System.Text.Encoding.UTF8.GetBytes("body of " + name));
    }

    private void Record(WWWManager.WWWObject obj) => m_Done.Add((obj.privateKey, Host.Time.FrameCount));

    [Fact]
    public async Task Queue_RunsByPriority_OneStartAndOneCallbackPerFrame()
    {
        // The slow transfer keeps the loader busy while the other four are queued, so their order
        // is decided by priority and not by which was queued first.
        Files.Hooks.SetFault("slow.bin", new FileFault { Delay = TimeSpan.FromMilliseconds(300) });
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("slow.bin"), Record);
        // This frame starts slow.bin before the rest exist in the queue; without it the loads
        // given priority 5 would be sorted ahead of it.
        Frame();
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("a.bin"), Record);
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("b.bin"), Record);
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("c.bin"), 5, Record);
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("d.bin"), 5, Record);

        var startsPerFrame = new List<int>();
        // Taken after slow.bin has started, so its start is not counted in the list.
        int lastTotal = Manager.m_wwwLoading.TotalLoadingCount;
        await Pump.UntilAsync(() =>
        {
            Frame();
            // The counter's change over one frame is the number of starts in it. The later 0 to 1
            // range rejects two starts in a frame, and also a counter that falls.
            startsPerFrame.Add(Manager.m_wwwLoading.TotalLoadingCount - lastTotal);
            lastTotal = Manager.m_wwwLoading.TotalLoadingCount;
        }, () => m_Done.Count == 5, () => $"{m_Done.Count} of 5 done");

        // slow.bin was already running, c and d follow with priority 5, then a and b with the
        // default. Equal priorities keep the order in which they were queued.
        Assert.Equal(["slow.bin", "c.bin", "d.bin", "a.bin", "b.bin"], m_Done.Select(done => done.Key));
        // Two callbacks in the same frame would make the distinct count smaller than the total.
        Assert.Equal(m_Done.Count, m_Done.Select(done => done.Frame).Distinct().Count());
        Assert.All(startsPerFrame, starts => Assert.InRange(starts, 0, 1));
        Assert.All(m_Done, done => Assert.Equal(1, Files.Hooks.RequestCount(done.Key)));
    }

    [Fact]
    public async Task MemoryKey_JumpsToFrontAndSendsNothing()
    {
        WWWManager.WWWObject? first = null;
        // The two flags ask for saving to a file and keeping in memory; here only memory is
        // wanted.
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("mem.bin"), false, true, obj => first = obj);
        // The callback alone is not enough, as the entry must also be in the store. The upper-case
        // key shows that the memory lookup ignores case.
        await PumpUntilAsync(() => first is not null && Manager.IsExistMemory("MEM.BIN"), "stored in memory");
        Assert.Equal(1, Files.Hooks.RequestCount("mem.bin"));

        Files.Hooks.SetFault("slow.bin", new FileFault { Delay = TimeSpan.FromMilliseconds(300) });
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("slow.bin"), Record);
        Frame();
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("a.bin"), 9, Record);
        WWWManager.WWWObject? borrower = null;
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("mem.bin"), false, true, obj => { Record(obj); borrower = obj; });
        // Checked before another frame can run the queue. A key already in memory is queued at the
        // highest int, which puts it ahead of a.bin's 9.
        Assert.Equal(int.MaxValue, Manager.m_wwwLoading.m_vIdleList[0].priority);
        await PumpUntilAsync(() => m_Done.Count == 3, "three done");

        Assert.Equal(["slow.bin", "mem.bin", "a.bin"], m_Done.Select(done => done.Key));
        // Still the one request of the first load, so the second was answered from memory.
        Assert.Equal(1, Files.Hooks.RequestCount("mem.bin"));
        // Releasing the stored entry drops only the store's reference: the borrower's body stays whole.
        var borrowed = borrower!.www;
        Assert.True(Manager.DeleteWWW("mem.bin"));
        Assert.False(Manager.IsExistMemory("mem.bin"));
        Assert.Equal("body of mem.bin"u8.ToArray(), borrowed?.Bytes);
    }

    [Fact]
    public async Task CompletedWithoutCallback_NeverStoredInMemory()
    {
        // Both saving and keeping in memory are asked for, but no callback is given.
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("a.bin"), true, true);
        await PumpUntilAsync(() => Manager.IsExistCacheFile("a.bin"), "saved");
        // Extra frames leave room for a late store after the file appears, which an immediate
        // check would miss.
        for (int i = 0; i < 3; i++)
            Frame();
        Assert.False(Manager.IsExistMemory("a.bin"));
    }

    [Fact]
    public async Task StopWWW_IsCaseSensitive_StoppedOneNeverCallsBack()
    {
        Files.Hooks.SetFault("slow.bin", new FileFault { Delay = TimeSpan.FromMilliseconds(200) });
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("slow.bin"), Record);
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("b.bin"), Record);
        Frame();
        // The wrong case matches no load, so the manager is still busy; the exact key on the later
        // call is what stops it.
        Manager.StopWWW("SLOW.BIN");
        Assert.True(Manager.IsWWWLoading);
        Manager.StopWWW("slow.bin");
        await PumpUntilAsync(() => m_Done.Count == 1, "b done");
        // Twice the 200 ms delay, so a callback from the stopped load would have had time to
        // arrive.
        await Pump.ForAsync(Frame, TimeSpan.FromMilliseconds(400));
        Assert.Equal(["b.bin"], m_Done.Select(done => done.Key));
    }

    [Fact]
    public async Task GetProgressWithPath_OneWhenNotRunning_FractionWhileThrottled()
    {
        Assert.Equal(1f, Manager.GetProgressWithPath(Files.Url("a.bin")));
        Files.Put("big.bin", new byte[40_000]);
        // 40,000 bytes at 40,000 per second take about a second, which leaves many frames in which
        // a partial value can be read.
        Files.Hooks.SetFault("big.bin", new FileFault { BytesPerSecond = 40_000 });
        var reports = new List<float>();
        WWWManager.WWWObject? done = null;
        int length = 0;
        // The length is read inside the callback because the record lets go of its transfer
        // afterwards.
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("big.bin"), obj => { done = obj; length = obj.Bytes!.Length; }, reports.Add);
        // Starts outside the asserted range, so the check passes only if a partial value was
        // really seen.
        float seen = 1f;
        await PumpUntilAsync(() =>
        {
            float now = Manager.GetProgressWithPath(Files.Url("big.bin"));
            if (now is > 0f and < 1f)
                seen = now;
            return done is not null;
        }, "big done");
        Assert.InRange(seen, 0.01f, 0.99f);
        Assert.Equal(1f, reports[^1]);
        // Equality with the sorted copy means that progress never went backwards.
        Assert.Equal(reports.Order(), reports);
        Assert.Equal(40_000, length);
        // Released after its callback: the record no longer holds the transfer.
        Assert.Null(done!.www);
    }

    [Fact]
    public async Task IsTimeOut_FalseWhenIdle_TruePastTenSecondsOfAStall()
    {
        // One second of engine time per frame, so the ten-second limit is crossed in a few frames
        // without real waiting.
        FrameSeconds = 1f;
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("a.bin"), Record);
        await PumpUntilAsync(() => m_Done.Count == 1, "a done");
        // Twenty idle seconds, twice the limit, must not count as a stall.
        for (int i = 0; i < 20; i++)
            Frame();
        Assert.False(Manager.IsTimeOut);

        Files.Hooks.SetFault("slow.bin", new FileFault { Delay = TimeSpan.FromMinutes(5) });
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("slow.bin"), Record);
        var readings = new List<(float Real, bool TimeOut)>();
        // The frame that starts the transfer comes before the clock is read, so the readings count
        // from the start of the stall.
        Frame();
        float start = Host.Time.RealTime;
        for (int i = 0; i < 13; i++)
        {
            Frame();
            readings.Add((Host.Time.RealTime - start, Manager.IsTimeOut));
        }
        Assert.All(readings.Where(r => r.Real < 10f), r => Assert.False(r.TimeOut));
        // Readings from 10 to 11 seconds are left unchecked, which allows one frame of slack
        // around the limit.
        Assert.All(readings.Where(r => r.Real > 11f), r => Assert.True(r.TimeOut));
        Manager.StopAllLoadWWW(true);
        Frame();
        Assert.False(Manager.IsTimeOut);
    }

    [Fact]
    public void IsTimeOut_StallWatchStandsStillWhileTheApplicationIsPaused()
    {
        FrameSeconds = 1f;
        Files.Hooks.SetFault("slow.bin", new FileFault { Delay = TimeSpan.FromMinutes(5) });
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("slow.bin"), Record);
        // About 5 seconds pass before the pause and 1 after it, below the limit of 10. Had the 30
        // paused frames counted, the total would be about 36 and the first check would fail. Six
        // more frames bring the counted time to about 12.
        for (int i = 0; i < 5; i++)
            Frame();
        Host.NotifyApplicationPause(true);
        for (int i = 0; i < 30; i++)
            Frame();
        Host.NotifyApplicationPause(false);
        Frame();
        Assert.False(Manager.IsTimeOut);
        for (int i = 0; i < 6; i++)
            Frame();
        Assert.True(Manager.IsTimeOut);
        Manager.StopAllLoadWWW(true);
    }

    [Fact]
    public async Task TitleQueue_DelayedPastThirtySeconds_EndsTimedOutWithoutRequest()
    {
        FrameSeconds = 1f;
        Files.Hooks.SetFault("slow.bin", new FileFault { Delay = TimeSpan.FromMinutes(5) });
        WWWManager.WWWObject? done = null;
        float startedAt = 0f;
        Manager.LoadTitleWWWAsync(DownLoadTypes.None, Files.Url("slow.bin"), false, obj => done = obj, true);
        Frame();
        startedAt = Host.Time.RealTime;
        await PumpUntilAsync(() => done is not null, "title callback");
        Assert.True(done!.isTimeOut);
        Assert.Null(done.www);
        // The limit is 30 seconds; the other 3 allow for whole-second frames.
        Assert.InRange(Host.Time.RealTime - startedAt, 30f, 33f);
    }

    [Fact]
    public async Task TitleQueue_WithinTime_DeliversBody()
    {
        WWWManager.WWWObject? done = null;
        byte[]? body = null;
        Manager.LoadTitleWWWAsync(DownLoadTypes.None, Files.Url("a.bin"), false, obj => { done = obj; body = obj.Bytes; }, true);
        await PumpUntilAsync(() => done is not null, "title callback");
        Assert.False(done!.isTimeOut);
        Assert.Equal("body of a.bin"u8.ToArray(), body);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public async Task FailedDownload_ReachesCallback_NeitherSavedNorStored(int status)
    {
        Files.Hooks.SetFault("a.bin", new FileFault { StatusCode = status });
        WWWManager.WWWObject? done = null;
        bool success = true;
        // Saving and storing are both requested, so their absence below is due to the failure.
        // Success is judged while the callback runs.
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("a.bin"), true, true, obj => { done = obj; success = WWWManager.IsSuccessWWWObject(obj); });
        await PumpUntilAsync(() => done is not null, "callback");
        Frame();
        Assert.False(success);
        // If the transfer had already been released, the fallback word would not contain the
        // status and the assertion would fail.
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), done!.www?.Error ?? "released", StringComparison.Ordinal);
        Assert.False(Manager.IsExistCacheFile("a.bin"));
        Assert.False(Manager.IsExistMemory("a.bin"));
    }

    [Fact]
    public async Task BodyCutShort_IsAFailure_NothingCached()
    {
        Files.Put("cut.bin", new byte[10_000]);
        // The connection ends after 4,000 of 10,000 bytes, so the partial body must be reported as
        // an error and not saved.
        Files.Hooks.SetFault("cut.bin", new FileFault { CutAfterBytes = 4_000 });
        string error = "";
        bool done = false;
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("cut.bin"), true, false, obj => { done = true; error = obj.www!.Error; });
        await PumpUntilAsync(() => done, "callback");
        Assert.NotEqual(string.Empty, error);
        Assert.False(Manager.IsExistCacheFile("cut.bin"));
    }

    [Fact]
    public async Task SavedDownload_KeyWithQuery_ReadBackByPathWithoutRequest()
    {
        int callbacks = 0;
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("a.bin") + "?v=1%20", true, false, _ => callbacks++);
        await PumpUntilAsync(() => callbacks == 1, "first");
        // The cache key keeps the query and its %20 exactly as written in the address.
        Assert.True(Manager.IsExistCacheFile("a.bin?v=1%20"));
        Assert.Equal(1, Files.Hooks.TotalRequests);

        byte[]? again = null;
        Manager.LoadWWWAsync(DownLoadTypes.None, Files.Url("a.bin") + "?v=1%20", true, false, obj => again = obj.Bytes);
        await PumpUntilAsync(() => again is not null, "second");
        Assert.Equal("body of a.bin"u8.ToArray(), again);
        // The total has not moved from 1, so the second body came from the saved file.
        Assert.Equal(1, Files.Hooks.TotalRequests);
    }

    [Fact]
    public async Task FormRequest_PostsTheFields()
    {
        string address = Files.Server.ResourceAddress.ToString();
        Manager.WWWRequest.AddHeaderData(VORN.Engine.NetworkCommon.CJsonKey.MSG, "not encrypted");
        // Null means no answer yet, while an empty string means answered without a transfer error;
        // the wait below depends on that difference.
        string? postError = null;
        byte[]? postBody = null;
        // The flag after the address selects a form POST; false in the next load sends a GET.
        Manager.LoadWWWAsync(DownLoadTypes.None, address, true, obj => { postError = obj.www!.Error; postBody = obj.Bytes; });
        string? getError = null;
        Manager.LoadWWWAsync(DownLoadTypes.None, address, false, obj => getError = obj.www!.Error);
        await PumpUntilAsync(() => postError is not null && getError is not null, "both answers");
        // The resource endpoint takes only a form POST: it answers the POST (refusing its content) and refuses the GET.
        Assert.Equal(string.Empty, postError);
        Assert.NotEmpty(postBody!);
        Assert.Contains("405", getError, StringComparison.Ordinal);
    }

    [Fact]
    public async Task TextureDownload_DecodesPng_GarbageGivesNone()
    {
        // Only the start of a PNG, through the fields of its header chunk and without image data,
        // so the test covers the reported size and not the pixels.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 3, 0, 0, 0, 2, 8, 6, 0, 0, 0];
        Files.Put("pic.png", png);
        (int, int)? size = null;
        bool garbageDone = false;
        bool garbageNull = false;
        // A missing texture becomes (0, 0) and not null, so the wait ends and the size assertion
        // reports the failure.
        Manager.LoadWWWAsync(DownLoadTypes.Texture, Files.Url("pic.png"), obj => size = obj.Texture is { } t ? (t.Width, t.Height) : (0, 0));
        Manager.LoadWWWAsync(DownLoadTypes.Texture, Files.Url("a.bin"), obj => { garbageDone = true; garbageNull = obj.Texture is null; });
        await PumpUntilAsync(() => size is not null && garbageDone, "both");
        Assert.Equal((3, 2), size);
        Assert.True(garbageNull);
    }
}
