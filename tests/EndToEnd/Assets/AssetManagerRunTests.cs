/*
 * Runs the game's AssetManager inside BundleClient instances whose frames are ticked by hand, and
 * judges it by two records: the answers its callbacks leave and the requests the fixture server
 * counted. A test makes a client, queues loads, pumps frames until the awaited state is reached,
 * then compares both records. The base constructor rebuilds the served files and resets the
 * server's hooks for each test, so exact request counts hold. Tests about a second run give two
 * clients the same cache folder, and both clients write to the one answer list.
 */
using GolfGame.Engine.Assets;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>
/// The asset manager's queues, retries, cache use and script data over the engine's bundle system, against the local
/// file server and the sample bundles, counted by the requests the server saw.
/// </summary>
public sealed class AssetManagerRunTests : BundleRunTestBase
{
    /// <summary>
    /// The bundle name stands before the caret and the asset name after it.
    /// </summary>
    private const string Texture = Model + "^tex_ball_01";

    private readonly List<string> m_Answers = [];

    public AssetManagerRunTests(FileServerFixture files)
        : base(files)
    {
    }

    /// <summary>
    /// An answer reads as name, default flag and width, such as "model_ball_01^tex_ball_01 False
    /// 8"; a null texture ends in "none" instead, so failures are recorded too.
    /// </summary>
    private void OnImage(bool isDefault, string name, TextureRef? tex) => m_Answers.Add($"{name} {isDefault} {tex?.Width.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}");

    private void RequestTexture(BundleClient client) => client.Assets.LoadImage(Texture, SaveFlag.Global, OnImage, true, true);

    [Fact]
    public async Task AssetsOfOneBundleAskedTogether_OneRequest_EachAnswered_AndAskedAgain_AnsweredAtOnce()
    {
        var client = NewClient();
        var answers = new List<string>();
        RequestTexture(client);
        client.Assets.LoadSceneObject(Model + "^" + Model, SaveFlag.Global, (d, n, o) => answers.Add($"object {o?.Name}"), false, false, true);
        client.Assets.LoadMaterial(Model + "^mat_ball_01", SaveFlag.Global, (d, n, m) => answers.Add($"material {m?.Name}"), false, true);

        await client.UntilIdleAsync();
        // No frame is ticked after this call, so the second texture answer counted below has to
        // arrive inside the call itself.
        RequestTexture(client);

        Assert.Equal(["object model_ball_01", "material mat_ball_01"], answers);
        Assert.Equal(2, m_Answers.Count);
        Assert.All(m_Answers, answer => Assert.Equal(Texture + " False 8", answer));
        Assert.Equal(1, Requests(ModelPath));
        Assert.Equal(1, Files.Hooks.TotalRequests);
    }

    [Fact]
    public async Task DependentBundle_FetchesItsBaseOnce_AndAnswersFromIt()
    {
        var client = NewClient();
        var answers = new List<string>();
        client.Assets.LoadMaterial("ball_base@ball_red", SaveFlag.Global, (d, n, m) => answers.Add($"{n} {m?.Name ?? "none"}"), false, true);

        await client.UntilAsync(() => answers.Count > 0 && client.Idle, "the dependent material");

        Assert.Equal(["ball_base@ball_red ball_red"], answers);
        Assert.Equal(1, Requests("1/ball_base.bundle"));
        Assert.Equal(1, Requests("1/ball_base@ball_red.bundle"));
        // One request for the base and one for the dependent bundle make up the whole total, which
        // rules out a repeat of either or a fetch of anything else.
        Assert.Equal(2, Files.Hooks.TotalRequests);
        Assert.True(client.Assets.IsPreCached("ball_base"));
    }

    [Fact]
    public async Task AttachedBundle_OpensThePackagedCopy_WithNoRequest()
    {
        var client = NewClient();
        client.Assets.LoadImage("icons_item^icon_ball_01", SaveFlag.Global, OnImage, true, true);

        await client.UntilAsync(() => m_Answers.Count > 0 && client.Idle, "the attached icon");

        Assert.Equal(["icons_item^icon_ball_01 False 16"], m_Answers);
        Assert.Equal(0, Files.Hooks.TotalRequests);
    }

    [Fact]
    public async Task PausedLateQueue_FetchesNothing_UntilARequestWantsTheBundleFirst_ThenOnce()
    {
        var client = NewClient();
        client.Assets.SetPauseCaching(true);
        Assert.True(client.Assets.ProcessDownLoad("sound_swing", null, SaveFlag.Caching, false, false, null));
        // Twenty frames of 0.1 s give a queue that ignored the pause two seconds of engine time to
        // start fetching.
        await client.FramesAsync(20);
        Assert.Equal(0, Files.Hooks.TotalRequests);

        AudioClip? clip = null;
        client.Assets.LoadSound("sound_swing^sfx_swing", SaveFlag.Global, (n, c) => clip = c, true);
        // Idle also needs the late queue to be empty, so this wait ends only when the caching
        // entry has left it, although the pause is still on.
        await client.UntilAsync(() => clip is not null && client.Idle, "the sound");
        // Lifting the pause gives a leftover late entry its chance to run; the count must still be
        // one after these frames.
        client.Assets.SetPauseCaching(false);
        await client.FramesAsync(20);

        Assert.Equal("sfx_swing", clip!.Name);
        Assert.Equal(1, Requests("1/sound_swing.bundle"));
        Assert.Equal(1, Files.Hooks.TotalRequests);
    }

    [Theory]
    [MemberData(nameof(SampleContent.Faults), MemberType = typeof(SampleContent))]
    public async Task EndpointFailing_TriedABoundedNumberOfTimesAfterGrowingWaits_ThenAnswersNone_AndTheGaugeEnds(string fault)
    {
        // The fault is set before the first frame and never cleared, so each attempt meets it.
        Files.Hooks.SetFault(ModelPath, SampleContent.Fault(fault));
        var client = NewClient();
        var gauge = new List<float>();
        var checker = new AssetDownloadChecker();
        RequestTexture(client);
        checker.CheckPreloadState([Model], gauge.Add);

        await client.UntilAsync(() => m_Answers.Count > 0 && client.Idle, "the request to be answered");
        // As long again as every wait together: a loop would keep fetching.
        await client.FramesAsync(80);

        // The first attempt is not a retry, hence the added one.
        Assert.Equal(1 + AssetManager.MaxDownloadRetries, Requests(ModelPath));
        Assert.Equal(1 + AssetManager.MaxDownloadRetries, client.Fetches.Count);
        for (int i = 1; i < client.Fetches.Count; i++)
        {
            // Fetch 0 has no wait before it, so the loop starts at 1 and the gap before fetch i is
            // matched with RetryDelay(i).
            float wait = client.Fetches[i].Start - client.Fetches[i - 1].End;
            // Starts and ends are only noticed once per frame, so a wait may run up to three
            // frames (0.3 s) over its delay; the 0.01 s below it absorbs float rounding.
            Assert.InRange(wait, AssetManager.RetryDelay(i) - 0.01f, AssetManager.RetryDelay(i) + 3 * BundleClient.FrameSeconds);
        }
        Assert.True(AssetManager.RetryDelay(1) < AssetManager.RetryDelay(2) && AssetManager.RetryDelay(2) < AssetManager.RetryDelay(3));
        Assert.Equal([Texture + " False none"], m_Answers);
        // The progress gauge must reach 1 even though the download failed, or a screen waiting on
        // it would never finish.
        Assert.Equal(1f, gauge[^1]);
        Assert.False(checker.IsProcessing());
        Assert.Empty(client.Assets.m_dicCallbackData);
        Assert.False(client.Assets.IsPreCached(Model));
    }

    [Fact]
    public async Task BytesMissingTheListedHash_AreRefused_AndTheRetryGetsTheRealBundle()
    {
        byte[] real = File.ReadAllBytes(Path.Combine(Files.ContentFolder, ModelPath));
        // Another bundle's bytes are served under the model's path, so they can't match the hash
        // the version list gives for it.
        Files.Put(ModelPath, File.ReadAllBytes(Path.Combine(Files.ContentFolder, "1", "text_notice.bundle")));
        var client = NewClient();
        RequestTexture(client);

        // End stays NaN while a fetch runs, so this stops after the first attempt has ended and
        // before the second begins; the real file has to be back by then.
        await client.UntilAsync(() => client.Fetches.Count == 1 && !float.IsNaN(client.Fetches[0].End), "the first attempt");
        Assert.False(client.Assets.IsPreCached(Model));
        Files.Put(ModelPath, real);
        await client.UntilAsync(() => m_Answers.Count > 0 && client.Idle, "the retry");

        Assert.Equal([Texture + " False 8"], m_Answers);
        Assert.Equal(2, Requests(ModelPath));
        Assert.True(client.Assets.IsPreCached(Model));
    }

    [Fact]
    public async Task FreshClient_LoadsTheBundleAnEarlierOneCached_WithNoRequest()
    {
        using var device = new TempFolder("golf-bundle-device");
        // The first client is disposed here, before the second opens the same folder; the base
        // class disposes it again later, which its m_Disposed flag turns into a no-op.
        using (var first = NewClient(device.Path))
        {
            RequestTexture(first);
            await first.UntilAsync(() => m_Answers.Count == 1 && first.Idle, "the first run's download");
        }

        var second = NewClient(device.Path);
        // Checked before any frame is ticked, so the answer can only come from what the first run
        // left on disk.
        Assert.True(second.Assets.IsPreCached(Model));
        Assert.True(second.Assets.IsLoadFromLocal(Texture));
        RequestTexture(second);
        // The list already holds the first run's answer, so the second run's makes two.
        await second.UntilAsync(() => m_Answers.Count == 2 && second.Idle, "the second run's load");

        Assert.Equal([Texture + " False 8", Texture + " False 8"], m_Answers);
        Assert.Equal(1, Requests(ModelPath));
    }

    public static TheoryData<string> Spoilt => ["cut", "altered"];

    [Theory]
    [MemberData(nameof(Spoilt))]
    public async Task CachedFileCutOrAltered_IsNotCached_AndIsFetchedAgain(string spoil)
    {
        using var device = new TempFolder("golf-bundle-device");
        using (var first = NewClient(device.Path))
        {
            RequestTexture(first);
            await first.UntilAsync(() => m_Answers.Count == 1 && first.Idle, "the first run's download");
        }
        string stored = Assert.Single(Directory.GetFiles(Path.Combine(device.Path, "bundles"), Model + ".*" + BundleFormat.CacheFileExtension));
        byte[] bytes = File.ReadAllBytes(stored);
        // Cutting halves the length, while altering keeps it and flips bits in one middle byte, so
        // a check of the length alone would miss the second case.
        if (spoil == "cut")
            bytes = bytes[..(bytes.Length / 2)];
        else
            bytes[bytes.Length / 2] ^= 0x5a;
        File.WriteAllBytes(stored, bytes);

        var second = NewClient(device.Path);
        Assert.False(second.Assets.IsPreCached(Model));
        RequestTexture(second);
        await second.UntilAsync(() => m_Answers.Count == 2 && second.Idle, "the second run's download");

        Assert.Equal(Texture + " False 8", m_Answers[1]);
        // One request from the first run and one to replace the spoilt file.
        Assert.Equal(2, Requests(ModelPath));
        Assert.True(second.Assets.IsPreCached(Model));
    }

    [Fact]
    public async Task SampleModel_ScriptDataAddsItsRegisteredComponent_AndTheDataComponentGoes()
    {
        var client = NewClient();
        SceneObject? model = null;
        client.Assets.LoadSceneObject(Model + "^" + Model, SaveFlag.Global, (d, n, o) => model = o, true, true, true);

        await client.UntilAsync(() => model is not null && client.Idle, "the model");

        // The script data's component is expected on the first child, while the data component is
        // looked for on the model's root.
        var mesh = model!.Transform.GetChild(0).SceneObject;
        Assert.Equal("Mesh", mesh.Name);
        Assert.Equal(3100, mesh.GetComponent<RenderQueueChanger>()!.renderQueue);
        Assert.Null(model.GetComponent<AssetBundleEtcData>());
        Assert.Equal(1, Requests(ModelPath));
    }
}
