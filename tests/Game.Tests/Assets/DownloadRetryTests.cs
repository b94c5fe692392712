/*
 * Drives bundle downloads that fail, come back empty or are held up, and checks what the asset
 * manager answers. The constructor lists and serves two bundles; a test then sets the conditions
 * for icons, requests its image and steps frames until the fetches have run. Image callbacks
 * collect in _answers and progress values in _gauge, so a test can check both the result and that
 * the gauge ended at 1.
 */
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;

namespace GolfGame.Game.Tests.Assets;

public sealed class DownloadRetryTests : BundleTestBase
{
    private static readonly TextureRef s_Icon = new("icon_a.png", 4, 4);

    private readonly List<string> _answers = [];
    private readonly List<float> _gauge = [];
    private readonly AssetDownloadChecker _checker = new();

    public DownloadRetryTests()
    {
        List(1, "icons:Icon_A", "other");
        Serve("icons", ("Icon_A", s_Icon));
        Serve("other");
    }

    /// <summary>
    /// Keeps the default flag and the texture path only, so a delivered icon reads False:icon_a.png
    /// and a failed one False:none.
    /// </summary>
    private void OnImage(bool isDefault, string name, TextureRef? tex) => _answers.Add($"{isDefault}:{tex?.Path ?? "none"}");

    private void RequestWithGauge()
    {
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, true, true);
        _checker.CheckPreloadState(["icons"], _gauge.Add);
    }

    [Fact]
    public void EndpointAnswering500_IsTriedFourTimesAfterWaitsOfOneTwoFourSeconds_ThenAnswersNone()
    {
        // A hundred queued errors outlast the attempts, so no fetch here can succeed.
        Bundles.Fail("icons", 100);
        RequestWithGauge();
        var attempts = new List<float>();
        for (int frame = 0; frame < 200; frame++)
        {
            // Counted before stepping, so a frame that starts a fetch is noticed and its time
            // recorded; four times then give three gaps.
            int before = Bundles.Requests.Count;
            Frames();
            if (Bundles.Requests.Count > before)
                attempts.Add(Host.Time.RealTime);
        }

        Assert.Equal(1 + AssetManager.MaxDownloadRetries, attempts.Count);
        float[] waits = [.. attempts.Zip(attempts.Skip(1), (a, b) => b - a)];
        Assert.Equal(3, waits.Length);
        // RetryDelay counts from 1: the gap at index 0 is checked against RetryDelay(1), with half
        // a second of slack for the frames in between.
        for (int i = 0; i < waits.Length; i++)
            Assert.InRange(waits[i], AssetManager.RetryDelay(i + 1), AssetManager.RetryDelay(i + 1) + 0.5f);
        Assert.Equal(["False:none"], _answers);
        Assert.Equal(1f, _gauge[^1]);
        Assert.False(_checker.IsProcessing());
        Assert.True(Idle);
        Assert.Empty(Assets.m_dicCallbackData);
        Assert.False(Assets.m_dicLoadedAssetBundles.ContainsKey("icons"));
    }

    [Fact]
    public void TwoFailuresThenSuccess_AnswersTheAsset_AfterThreeFetches()
    {
        Bundles.Fail("icons", 2);
        RequestWithGauge();

        FramesUntil(() => Idle, "the third attempt", limit: 100);

        Assert.Equal(3, Bundles.RequestCount("icons"));
        Assert.Equal(["False:icon_a.png"], _answers);
        Assert.Equal(1f, _gauge[^1]);
    }

    [Fact]
    public void RetryWait_LetsOtherDisplayDownloadsGoFirst()
    {
        Bundles.Fail("icons", 1);
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        // The active slot must be free again before other is requested; otherwise the order below
        // would not show that a waiting retry gives way.
        FramesUntil(() => Bundles.Requests.Count == 1 && Assets.m_activatedDownloadData is null, "the first attempt");

        Assets.ProcessDownLoad("other", null, SaveFlag.Global, false, false, null);
        FramesUntil(() => Idle, "both bundles");

        Assert.Equal(["icons", "other", "icons"], Bundles.Requests.Select(r => r.BundleName));
    }

    [Fact]
    public void FetchEndingWithoutErrorOrBundle_AnswersNoneOnce_AndEndsTheGauge()
    {
        Bundles.AnswerEmpty("icons");
        RequestWithGauge();

        FramesUntil(() => Idle, "the empty answer");
        // Thirty more frames would expose a late retry or a second answer.
        Frames(30);

        Assert.Equal(1, Bundles.RequestCount("icons"));
        Assert.Equal(["False:none"], _answers);
        Assert.Equal(1f, _gauge[^1]);
        Assert.Empty(Assets.m_dicCallbackData);
        Assert.False(Assets.m_dicLoadedAssetBundles.ContainsKey("icons"));
    }

    [Fact]
    public void CacheNotReady_HoldsTheFetch_UntilItIs()
    {
        Bundles.Cache.Ready = false;
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        Frames(10);
        Assert.Empty(Bundles.Requests);

        Bundles.Cache.Ready = true;
        FramesUntil(() => Idle, "the download");
        Assert.Equal(["False:icon_a.png"], _answers);
    }
}
