/*
 * Follows bundle requests through the asset manager's download queues, from ProcessDownLoad or
 * LoadImage to the loaded bundle and the image callback. Caching requests wait in a late queue,
 * others in the normal or the first queue, and one active download is held in
 * m_activatedDownloadData. Requests for the same bundle share one record, which counts references
 * and joins save flags; those flags decide whether the bundle stays loaded. A test queues
 * requests, ticks frames until Idle, then compares the queues, the fetches made and the answers
 * gathered by OnImage.
 */
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Tests.Assets;

public sealed class DownloadQueueTests : BundleTestBase
{
    private static readonly TextureRef s_Icon = new("icon_a.png", 4, 4);

    /// <summary>
    /// One text for each image callback, in order, so a test also sees missing or repeated answers.
    /// </summary>
    private readonly List<string> _answers = [];

    public DownloadQueueTests()
    {
        // The list gives icons a lookup cell for Icon_A and has all four bundles at version 1; a
        // bundle has to be listed before it can be requested.
        List(1, "icons:Icon_A", "other", "late1", "late2");
        Serve("icons", ("Icon_A", s_Icon));
        Serve("other");
        Serve("late1");
        Serve("late2");
    }

    /// <summary>
    /// A null texture is written as "none", which tells an empty answer from no answer.
    /// </summary>
    private void OnImage(bool isDefault, string name, TextureRef? tex) => _answers.Add($"{isDefault}:{name}:{tex?.Path ?? "none"}");

    /// <summary>
    /// The flag picks the queue the record moves to: the first queue when true, the normal one when
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CachingRecord_RequestedForDisplayBeforeItStarts_MovesUp_AndStaysLoadedWithTheDisplayFlags(bool loadFirst)
    {
        Assert.True(Assets.ProcessDownLoad("icons", null, SaveFlag.Caching, false, false, null));
        // A request with only the Caching flag waits in the late queue, behind those for display.
        Assert.Single(Assets.m_listBundlesToDownloadLate);

        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, loadFirst, true);

        Assert.Empty(Assets.m_listBundlesToDownloadLate);
        var moved = Assert.Single(loadFirst ? Assets.m_listBundlesToDownloadFirst : Assets.m_listBundlesToDownload);
        // The existing record is moved, not copied: two requesters give a count of 2, and their
        // flags are joined with OR.
        Assert.Equal((2, SaveFlag.Caching | SaveFlag.Global, loadFirst), (moved.referenceCount, moved.saveFlag, moved.load_immediately));
        FramesUntil(() => Idle, "the download and load");
        Assert.Equal(["False:icons^Icon_A:icon_a.png"], _answers);
        // Caching asks only for a copy on disk, so that flag is gone from the loaded bundle and
        // Global alone keeps it.
        Assert.Equal(SaveFlag.Global, Assets.m_dicLoadedAssetBundles["icons"].saveFlag);
        Assert.Equal(1, Bundles.RequestCount("icons"));
    }

    /// <summary>
    /// Bundles from the cache need no transfer, so the manager goes on to the next within the same
    /// frame and all three are there after one. Real transfers run one after another and need four
    /// frames here.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void BundlesQueuedInOneFrame_FromTheCache_AreAllTakenThatFrame_ATransferAtATime(bool fromCache, int framesForAll)
    {
        Bundles.ServeAtOnce = fromCache;
        foreach (string bundle in new[] { "icons", "other", "late1" })
            Assert.True(Assets.ProcessDownLoad(bundle, null, SaveFlag.Global, false, false, null));

        // The start is noted after queueing, so only the ticks of FramesUntil are counted.
        int start = Host.Time.FrameCount;
        FramesUntil(() => Assets.m_dicLoadedAssetBundles.Count == 3, "the three bundles");

        Assert.Equal(framesForAll, Host.Time.FrameCount - start);
        Assert.Equal(["icons", "other", "late1"], Bundles.Requests.Select(r => r.BundleName));
    }

    [Fact]
    public void CachingRecord_JoinedByAnotherCachingRequest_StaysLateWithTwoReferences()
    {
        Assets.ProcessDownLoad("icons", null, SaveFlag.Caching, false, false, null);
        Assets.ProcessDownLoad("icons", null, SaveFlag.Caching, false, false, null);

        var record = Assert.Single(Assets.m_listBundlesToDownloadLate);
        Assert.Equal(2, record.referenceCount);
        FramesUntil(() => Idle, "the caching download");
        Assert.Equal(1, Bundles.RequestCount("icons"));
        // With nothing but caching requests the bundle is fetched once for both, recorded as
        // cached and not kept in memory.
        Assert.False(Assets.m_dicLoadedAssetBundles.ContainsKey("icons"));
        Assert.True(Assets.IsPreCached("icons"));
    }

    [Fact]
    public void PausedLateQueue_StartsNothing_UntilResumed()
    {
        Assets.SetPauseCaching(true);
        Assets.ProcessDownLoad("late1", null, SaveFlag.Caching, false, false, null);

        // Ten frames are far more than a fetch needs to start, so an empty request list shows that
        // the pause holds.
        Frames(10);
        Assert.Empty(Bundles.Requests);

        Assets.SetPauseCaching(false);
        FramesUntil(() => Idle, "the resumed download");
        Assert.Equal(1, Bundles.RequestCount("late1"));
    }

    /// <summary>
    /// Withdrawing does not abort a running fetch. It lowers the count to 0, the fetch ends as
    /// usual, and the bundle is then unloaded because nobody holds it.
    /// </summary>
    [Fact]
    public void DownloadWithdrawnByEveryRequester_Completes_AndTheBundleIsUnloaded()
    {
        // With 0 the fetch does not end by itself; the test ends it with Complete, which leaves
        // time to act while it is active.
        Bundles.FramesPerFetch = 0;
        var served = Serve("icons", ("Icon_A", s_Icon));
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        FramesUntil(() => Bundles.Requests.Count == 1, "the fetch to start");

        // The asset name and the callback together identify the request to withdraw, so both must
        // match those given to LoadImage.
        Assets.CancelReserve<AssetManager.delegateImageLoading>("icons^Icon_A", OnImage, null);
        Assert.Equal(0, Assets.m_activatedDownloadData!.referenceCount);
        Bundles.Requests[0].Complete();
        FramesUntil(() => Idle, "the withdrawn download to end");

        Assert.Equal([true], served[0].Unloads);
        Assert.False(Assets.m_dicLoadedAssetBundles.ContainsKey("icons"));
        Assert.Empty(_answers);
        // The request is released even though its result was not wanted.
        Assert.True(Bundles.Requests[0].IsDisposed);
    }

    [Fact]
    public void RequestForTheActiveDownload_JoinsIt_AndIsServedByTheSameFetch()
    {
        Bundles.FramesPerFetch = 0;
        Assets.ProcessDownLoad("icons", null, SaveFlag.Caching, false, false, null);
        FramesUntil(() => Assets.m_activatedDownloadData is not null && Bundles.Requests.Count == 1, "the fetch to start");

        // The fetch is already running, so the new request raises the active record's count and
        // adds its flag instead of queueing a second download.
        Assets.LoadImage("icons^Icon_A", SaveFlag.Ingame, OnImage, false, true);

        Assert.Equal((2, SaveFlag.Caching | SaveFlag.Ingame), (Assets.m_activatedDownloadData!.referenceCount, Assets.m_activatedDownloadData.saveFlag));
        Bundles.Requests[0].Complete();
        FramesUntil(() => Idle, "the load");
        Assert.Equal(["False:icons^Icon_A:icon_a.png"], _answers);
        Assert.Equal(1, Bundles.RequestCount("icons"));
        Assert.Equal(SaveFlag.Ingame, Assets.m_dicLoadedAssetBundles["icons"].saveFlag);
    }

    /// <summary>
    /// Neither Caching nor None keeps a bundle in memory. The image request must still be answered,
    /// with a null texture, or its caller would wait forever and its callback entry would remain.
    /// </summary>
    [Fact]
    public void NoneFlagRequest_JoiningACachingDownload_IsAnsweredWithNone_AndTheBundleIsNotKept()
    {
        var served = Serve("icons", ("Icon_A", s_Icon));
        Assets.ProcessDownLoad("icons", null, SaveFlag.Caching, false, false, null);
        Assets.LoadImage("icons^Icon_A", SaveFlag.None, OnImage, false, true);

        FramesUntil(() => Idle, "the download");

        Assert.Equal(["False:icons^Icon_A:none"], _answers);
        Assert.False(Assets.m_dicLoadedAssetBundles.ContainsKey("icons"));
        Assert.Empty(Assets.m_dicCallbackData);
        Assert.Equal([true], served[0].Unloads);
    }

    [Fact]
    public void ProgressWatchers_HearRisingFractions_AndOneOnlyAfterSuccess()
    {
        // Four frames for the fetch leave room for values between 0 and 1.
        Bundles.FramesPerFetch = 4;
        var heard = new List<float>();
        Assets.ProcessDownLoad("icons", null, SaveFlag.Global, false, false, (bundle, rate) =>
        {
            Assert.Equal("icons", bundle);
            heard.Add(rate);
        });

        FramesUntil(() => Idle, "the download");

        Assert.True(heard.Count >= 3, string.Join(",", heard));
        // Comparing with the sorted list proves that progress never falls. The value 1 may be
        // heard once only and last, since a listener can take it as the end.
        Assert.Equal(heard.Order(), heard);
        Assert.Equal(1f, heard[^1]);
        Assert.Single(heard, rate => rate == 1f);
        Assert.Equal(0f, heard[0]);
    }

    [Fact]
    public void CheckPreloadState_EmptyOrAllCached_ReportsOneAtOnce_AndFollowsNothing()
    {
        Assets.ProcessDownLoad("icons", null, SaveFlag.Caching, false, false, null);
        FramesUntil(() => Idle, "caching");

        // An empty list and a list with nothing left to fetch take the same way out: 1 is reported
        // inside the call, before a frame passes, and the checker stays idle.
        foreach (var list in new List<string>[] { [], ["icons"] })
        {
            var checker = new AssetDownloadChecker();
            var heard = new List<float>();
            checker.CheckPreloadState(list, heard.Add);
            Assert.Equal([1f], heard);
            Assert.False(checker.IsProcessing());
        }
    }

    [Fact]
    public void CheckPreloadState_FollowsQueuedBundles_AndEndsWhenTheyAreDone()
    {
        Assets.ProcessDownLoad("late1", null, SaveFlag.Caching, false, false, null);
        Assets.ProcessDownLoad("late2", null, SaveFlag.Caching, false, false, null);
        var checker = new AssetDownloadChecker();
        var heard = new List<float>();

        // "late2^x" names an asset in a bundle; only the part before the ^ counts for following
        // the download.
        checker.CheckPreloadState(["late1", "late2^x"], heard.Add);

        Assert.True(checker.IsProcessing());
        FramesUntil(() => Idle, "both downloads");
        Assert.False(checker.IsProcessing());
        Assert.Equal(1f, heard[^1]);
        // Progress is shared over the two bundles, so one finished out of two gives 0.5.
        Assert.Contains(0.5f, heard);
        Assert.All(Assets.m_listBundlesToDownloadLate, d => Assert.Empty(d.callbackProgress));
    }

    [Fact]
    public void FailedCachingDownload_ComesBackInTheNormalQueue_AndIsRetriedBeforeTheRestOfTheLateQueue()
    {
        // Only the first fetch of late1 fails; the second succeeds.
        Bundles.Fail("late1", 1);
        Assets.ProcessDownLoad("late1", null, SaveFlag.Caching, false, false, null);
        Assets.ProcessDownLoad("late2", null, SaveFlag.Caching, false, false, null);

        FramesUntil(() => Bundles.Requests.Count == 1 && Assets.m_activatedDownloadData is null, "the first attempt");
        // After the failure the record is in the normal queue, which is served before the late
        // one. That is why late1 is fetched again before late2 in the order checked below.
        Assert.Equal("late1", Assert.Single(Assets.m_listBundlesToDownload).bundleName);
        FramesUntil(() => Idle, "the rest");

        Assert.Equal(["late1", "late1", "late2"], Bundles.Requests.Select(r => r.BundleName));
    }

    [Fact]
    public void NewerListedVersion_ReleasesTheLoadedCopy_AndDownloadsTheNewOne()
    {
        var served = Serve("icons", ("Icon_A", s_Icon));
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        FramesUntil(() => Idle, "version 1");

        // Listing version 2 does not itself replace the loaded copy; the next request notices the
        // difference.
        List(2, "icons:Icon_A");
        Assert.True(Assets.ProcessDownLoad("icons", null, SaveFlag.Global, false, false, null));
        // The old bundle is unloaded within ProcessDownLoad, before the new fetch has run, so for
        // some frames no copy is loaded.
        Assert.Equal([true], served[0].Unloads);
        FramesUntil(() => Idle, "version 2");

        // The version is part of the address, so the two fetches go to different folders.
        Assert.Equal(["http://files/1/icons.bundle", "http://files/2/icons.bundle"], Bundles.Requests.Select(r => r.Url));
        Assert.Equal(2, Assets.m_dicLoadedAssetBundles["icons"].version);
        Assert.False(served[1].IsUnloaded);
    }

    [Fact]
    public void LoadedBundle_IsAnsweredAtOnce_WithNoFetch()
    {
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        FramesUntil(() => Idle, "the first load");

        Assets.LoadImage("icons^Icon_A", SaveFlag.Ingame, OnImage, false, true);

        // No frame is ticked after the second request, so its answer must have come during the
        // call.
        Assert.Equal(2, _answers.Count);
        Assert.Equal(1, Bundles.RequestCount("icons"));
        // The new flag is added to the loaded bundle's flags; it does not replace Global.
        Assert.Equal(SaveFlag.Global | SaveFlag.Ingame, Assets.m_dicLoadedAssetBundles["icons"].saveFlag);
    }

    [Fact]
    public void InitDownloadEnvs_StoresCompressed_UnderTwoGibibytes()
    {
        Assets.InitDownloadEnvs();

        Assert.True(Bundles.Cache.Compress);
        // 2 x 1024 x 1024 x 1024 bytes, one more than an int can hold, hence the long.
        Assert.Equal(2147483648L, Bundles.Cache.MaximumBytes);
    }

    [Fact]
    public void SuccessfulDownload_MarksItsCachedCopy_AndDropsOtherVersions()
    {
        Assets.ProcessDownLoad("icons", null, SaveFlag.Caching, false, false, null);
        FramesUntil(() => Idle, "the download");

        // The copy just fetched is marked by its full address, while older ones are dropped by
        // bundle name, which covers their differing version folders.
        Assert.Equal(["http://files/1/icons.bundle"], Bundles.Cache.Marked);
        Assert.Equal(["icons"], Bundles.Cache.Dropped);
    }

    /// <summary>
    /// Refusal shows at once in the return value; the frames afterwards prove that nothing was
    /// queued in spite of it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("unlisted")]
    public void EmptyOrUnlistedBundle_IsRefused(string name)
    {
        Assert.False(Assets.ProcessDownLoad(name, null, SaveFlag.Global, false, false, null));
        Frames(3);
        Assert.Empty(Bundles.Requests);
    }

    [Fact]
    public void Flags_ShareAndDelete()
    {
        // The first argument is the value tested and one shared flag among the others is enough:
        // Caching matches here although Ingame does not.
        Assert.True(AssetManager.IsExistFlag(SaveFlag.Global | SaveFlag.Caching, SaveFlag.Ingame, SaveFlag.Caching));
        Assert.False(AssetManager.IsExistFlag(SaveFlag.Global, SaveFlag.Ingame, SaveFlag.Caching));
        // Only the named flag is taken out; the rest of the value stays.
        Assert.Equal(SaveFlag.Global, AssetManager.DeleteFlag(SaveFlag.Global | SaveFlag.Caching, SaveFlag.Caching));
    }
}
