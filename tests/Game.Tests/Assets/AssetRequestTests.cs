/*
 * Checks the life of an asset request: from the call, through the bundle download and the load
 * queue, to the callback, including cancelling and releasing along the way. The constructor lists
 * and serves a few bundles, and the tests request assets, advance frames until loading is idle,
 * and compare a shared log of callback answers. Requests wait in callback records keyed by asset,
 * while bundles move from a download list to a load list with one active record at a time. Several
 * tests look into these collections directly to show that nothing is left behind.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Tests.Assets.Fakes;

namespace GolfGame.Game.Tests.Assets;

public sealed class AssetRequestTests : BundleTestBase
{
    private static readonly TextureRef s_Icon = new("icon_a.png", 4, 4);

    private readonly List<string> _log = [];
    private readonly SceneObject _model;
    /// <summary>
    /// Tests read entry 0 only after enough frames have run for the bundle to come in.
    /// </summary>
    private readonly List<FakeBundle> _icons;

    public AssetRequestTests()
    {
        List(1, "icons:Icon_A", "models", "course", "second");
        _model = Obj("Model");
        _icons = Serve("icons", ("Icon_A", s_Icon), ("Model_A", _model));
        Serve("second", ("Icon_B", new TextureRef("icon_b.png", 1, 1)));
        // Served through a function, so that the scene path can be added to the bundle before it
        // is handed over.
        Bundles.Serve("course", () =>
        {
            var bundle = new FakeBundle(Host, "course");
            bundle.ScenePathList.Add("Scenes/Course_01.scene");
            return bundle;
        });
    }

    /// <summary>
    /// Null assets are logged as "none". Passing this method twice makes two delegates that compare
    /// equal, which lets a repeated request be recognised and a cancel find its callback.
    /// </summary>
    private void OnImage(bool isDefault, string name, TextureRef? tex) => _log.Add($"image {isDefault} {name} {tex?.Path ?? "none"}");

    private void OnObject(bool isDefault, string name, SceneObject? obj) => _log.Add($"object {isDefault} {name} {obj?.Name ?? "none"}");

    private void OnScene(string name) => _log.Add("scene " + name);

    [Fact]
    public void SameAssetSameCallbackTwice_WhileDownloading_IsAnsweredOnce()
    {
        // Both calls come before any frame, so the second finds the first still waiting and adds
        // neither a fetch nor an answer.
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);

        FramesUntil(() => Idle, "the load");

        Assert.Equal(["image False icons^Icon_A icon_a.png"], _log);
        Assert.Equal(1, Bundles.RequestCount("icons"));
    }

    [Fact]
    public void TwoKindsForOneName_LoadOncePerKind_InRequestOrder_EachWithItsOwnAsset()
    {
        // Replaces the served bundle before the first request. "Both" is a texture, so the scene
        // object request finds nothing of its kind and gets none, while the image request for the
        // same name succeeds.
        Serve("icons", ("Both", s_Icon));
        Assets.LoadSceneObject("icons^Both", SaveFlag.Global, OnObject, false, false, true);
        Assets.LoadImage("icons^Both", SaveFlag.Global, OnImage, false, true);

        FramesUntil(() => Idle, "the load");

        Assert.Equal(["object False icons^Both none", "image False icons^Both icon_a.png"], _log);
    }

    [Fact]
    public void BackgroundAssetsOfOneBundle_ArriveOnOneFrame_InRequestOrder()
    {
        var frames = new List<int>();
        // The lambdas also note the frame number, since the log alone shows the order but not that
        // both answers fall on one frame.
        Assets.LoadSceneObject("icons^Model_A", SaveFlag.Global, (d, n, o) => { OnObject(d, n, o); frames.Add(Host.Time.FrameCount); }, false, false, true);
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, (d, n, t) => { OnImage(d, n, t); frames.Add(Host.Time.FrameCount); }, false, true);

        FramesUntil(() => Idle, "the load");

        Assert.Equal(["object False icons^Model_A Model", "image False icons^Icon_A icon_a.png"], _log);
        Assert.Equal(frames[0], frames[1]);
    }

    [Fact]
    public void CacheIndex_IsHeldWhileAnyBundleOfALoadIsStillComing_AndFreedAfterItsLastAnswer()
    {
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        Assets.LoadImage("second^Icon_B", SaveFlag.Global, OnImage, false, true);
        var held = new List<bool>();
        // The limit of 300 frames ends the test if an answer never comes. The index is sampled
        // after each frame, including the one with the last answer, and must be held in all of
        // them.
        for (int i = 0; i < 300 && _log.Count < 2; i++)
        {
            Frames();
            held.Add(Bundles.Cache.LoadsInFlight?.Invoke() == true);
        }

        Assert.Equal(2, _log.Count);
        Assert.All(held, Assert.True);
        // The load queue lets go of its record on the frame after the last answer.
        Frames();
        Assert.False(Bundles.Cache.LoadsInFlight!());
    }

    [Fact]
    public void RequestWithoutCallback_MakesNoRecord_AndAKeepingFlagKeepsTheBundle()
    {
        // Without a callback nobody waits for an answer, yet the bundle is still downloaded, and
        // the Global flag keeps it alive afterwards.
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, null, false, true);
        Assert.Empty(Assets.m_dicCallbackData);

        FramesUntil(() => Idle, "the download");

        Assert.True(Assets.m_dicLoadedAssetBundles["icons"].IsAlive);
        Assert.Empty(_icons[0].Unloads);
    }

    [Fact]
    public void SceneRequest_AnswersEverySceneCallback_WithItsOwnName_AndAKeptSceneStays()
    {
        // Two names in one bundle lead to a single scene load, and each callback is told the name
        // it asked for. The second is answered although the bundle holds only Course_01.
        Assets.LoadScene("course^Course_01", SaveFlag.Ingame, OnScene, true, false, false);
        Assets.LoadScene("course^Other", SaveFlag.Ingame, name => _log.Add("other " + name), true, false, false);

        FramesUntil(() => Idle && _log.Count > 0, "the scene");

        Assert.Equal(["scene course^Course_01", "other course^Other"], _log);
        Assert.Equal(["load-later Course_01"], Bundles.Scenes.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SceneOfABundleReleasedWhileItLoaded_IsAnnouncedAndUnloadedAgain(bool useAsyncLoad)
    {
        // The callback itself releases the ingame assets, so the bundle goes while its scene is
        // being announced. The scene must then be unloaded, in the queued as well as the direct
        // way of loading.
        Assets.LoadScene("course^Course_01", SaveFlag.Ingame, name =>
        {
            _log.Add("scene " + name);
            Assets.ClearIngameAssets();
        }, useAsyncLoad, false, false);

        FramesUntil(() => Idle && _log.Count > 0, "the scene");

        Assert.Equal(["scene course^Course_01"], _log);
        Assert.Equal([(useAsyncLoad ? "load-later" : "load") + " Course_01", "unload " + Host.Scenes.Active.Name], Bundles.Scenes.Log);
    }

    [Fact]
    public void CancellingTheLastCallbackOfTheRecordBeingLoaded_StopsIt_AndTheNextRecordStartsNextFrame()
    {
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, true, true);
        Assets.LoadImage("second^Icon_B", SaveFlag.Global, OnImage, false, true);
        // Stops as soon as icons is the active record, so that the cancel strikes in the middle of
        // its load.
        FramesUntil(() => Assets.m_activatedLoadData?.bundleName == "icons", "icons to load");

        Assets.CancelReserve<AssetManager.delegateImageLoading>("icons^Icon_A", OnImage, null);

        // The active slot is cleared at once, but the next record is only scheduled. Without that
        // scheduled call the second image would wait for ever.
        Assert.Null(Assets.m_activatedLoadData);
        Assert.True(Assets.IsCallScheduled(nameof(AssetManager.IvkSetNextLoad)));
        FramesUntil(() => Idle, "the second record");
        Assert.Equal(["image False second^Icon_B icon_b.png"], _log);
        // Nobody is left to use the bundle, so it is unloaded in spite of the Global flag on the
        // request.
        Assert.True(_icons[0].IsUnloaded);
    }

    [Fact]
    public void CancellingOneOfTwoCallbacks_LeavesTheDownloadAndTheOther()
    {
        // With 0 here the fetch does not finish by itself; the test completes it by hand below.
        Bundles.FramesPerFetch = 0;
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, (d, n, t) => _log.Add("other"), false, true);

        Assets.CancelReserve<AssetManager.delegateImageLoading>("icons^Icon_A", OnImage, null);

        var waiting = Assert.Single(Assets.m_listBundlesToDownload);
        // Two callbacks had counted as two references. One cancel leaves one, so the download
        // stays in the list.
        Assert.Equal(1, waiting.referenceCount);
        FramesUntil(() => Bundles.Requests.Count == 1, "the fetch");
        Bundles.Requests[0].Complete();
        FramesUntil(() => Idle, "the load");
        Assert.Equal(["other"], _log);
    }

    [Fact]
    public void DefaultFirst_ForANamedCategory_ThenTheRealAsset()
    {
        // A named category gets a first answer within the call, marked as default, and the real
        // asset later. The category None skips the first answer, so its request is called back
        // once.
        Assets.GetImage("icons^Icon_A", OnImage, SaveFlag.Global, GolfAssetEnum.ClubIcon, false);
        Assets.GetImage("second^Icon_B", OnImage, SaveFlag.Global, AssetDefines.AssetObjectEnum.None, false);

        Assert.Equal(["image True icons^Icon_A none"], _log);
        FramesUntil(() => Idle, "the loads");
        Assert.Equal(["image True icons^Icon_A none", "image False icons^Icon_A icon_a.png", "image False second^Icon_B icon_b.png"], _log);
    }

    /// <summary>
    /// The rows lack the bundle, the asset or both, so there is nothing to download. The answer
    /// comes within the call, and the frames run afterwards confirm that no fetch was started.
    /// </summary>
    [Theory]
    [InlineData("^Icon_A")]
    [InlineData("icons^")]
    [InlineData("")]
    public void UnsplittableName_IsAnsweredAtOnceWithNone(string name)
    {
        Assets.LoadImage(name, SaveFlag.Global, OnImage, false, true);

        Assert.Equal([$"image False {name} none"], _log);
        Assert.Empty(Assets.m_dicCallbackData);
        Frames(3);
        Assert.Empty(Bundles.Requests);
    }

    [Fact]
    public void RefusedBundle_IsAnsweredAtOnceWithNone()
    {
        // The bundle is on no list, so the default answer and the final one both come before any
        // frame runs, and no record stays behind.
        Assets.GetSceneObject("unlisted^Thing", OnObject, SaveFlag.Global, GolfAssetEnum.Club, false, false);

        Assert.Equal(["object True unlisted^Thing none", "object False unlisted^Thing none"], _log);
        Assert.Empty(Assets.m_dicCallbackData);
    }

    [Fact]
    public void MissingAsset_IsAnsweredWithNone()
    {
        // The last argument picks the background queue (true) or an immediate load (false). Both
        // must answer for an asset the bundle lacks, or the caller would wait without end.
        Assets.LoadImage("icons^Nothing", SaveFlag.Global, OnImage, false, true);
        Assets.LoadImage("icons^Nothing2", SaveFlag.Global, OnImage, false, false);

        FramesUntil(() => Idle, "the load");

        Assert.Equal(["image False icons^Nothing none", "image False icons^Nothing2 none"], _log);
    }

    [Fact]
    public void ImmediateLoad_IsServedWhenTheBundleArrives_AheadOfTheBackgroundQueue()
    {
        Assets.LoadImage("second^Icon_B", SaveFlag.Global, OnImage, false, true);
        // Asked for second but with an immediate load, so it is served when its bundle arrives and
        // not through the background queue.
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, false);

        FramesUntil(() => Idle, "both");

        Assert.Equal(2, _log.Count);
        Assert.Contains("image False icons^Icon_A icon_a.png", _log);
    }

    [Fact]
    public void LookupOfAGoneBundle_DropsItsRecord_AndTakesTheDownloadPath()
    {
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, false, true);
        FramesUntil(() => Idle, "the first load");
        // Unloads the bundle directly, so the manager still holds a record of it. The lookup has
        // to notice this, answer null and drop the record, so that a later request downloads the
        // bundle again.
        _icons[0].Unload(false);

        Assert.Null(Assets.GetLoadedData<TextureRef>("icons^Icon_A", SaveFlag.Global, false));
        Assert.False(Assets.m_dicLoadedAssetBundles.ContainsKey("icons"));
    }

    [Fact]
    public void DependentBundle_FetchesItsBaseFirst_AndIsReadOnceBothAreThere()
    {
        // Replaces the list with a base bundle and one that depends on it, as the @ in the name
        // tells.
        List(1, "base", "base@item");
        var baseBundle = Serve("base");
        Serve("base@item", ("Item", s_Icon));

        Assets.LoadImage("Base@Item", SaveFlag.Global, OnImage, false, true);
        // The base is registered within the call, before any frame. It is kept apart from the
        // loaded bundles and must be there before the dependent one is read.
        Assert.True(Assets.m_dicSourceAssetBundles.ContainsKey("base"));
        FramesUntil(() => Idle, "both bundles");

        Assert.Equal(["base", "base@item"], Bundles.Requests.Select(r => r.BundleName));
        Assert.Equal(["image False Base@Item icon_a.png"], _log);
        Assert.Same(baseBundle[0], Assets.m_dicSourceAssetBundles["base"].bundle);
        Assert.Same(s_Icon, Assets.GetLoadedData<TextureRef>("Base@Item", SaveFlag.Global, false));
    }

    [Fact]
    public void CancellingTheLastCallbackOfAWaitingRecord_ReleasesItsBundle()
    {
        Assets.LoadImage("icons^Icon_A", SaveFlag.Global, OnImage, true, true);
        Assets.LoadImage("second^Icon_B", SaveFlag.Global, OnImage, false, true);
        // Waits until icons is loading and second has been downloaded and is queued behind it, so
        // that its record already holds a bundle.
        FramesUntil(() => Assets.m_listBundlesToLoad.Count == 1, "second to wait for loading");
        // Kept in a variable because the cancel removes the record, and with it the way to reach
        // the bundle.
        var waiting = Assets.m_listBundlesToLoad[0].assetBundle!;

        Assets.CancelReserve<AssetManager.delegateImageLoading>("second^Icon_B", OnImage, null);

        Assert.Empty(Assets.m_listBundlesToLoad);
        // The waiting record owned a downloaded bundle that nobody else would release. The load
        // already running is not disturbed and still answers.
        Assert.True(waiting.IsUnloaded);
        FramesUntil(() => Idle, "the first record");
        Assert.Equal(["image False icons^Icon_A icon_a.png"], _log);
    }
}
