/*
 * Runs ResourceManager and the bundle system through a test client and compares the answers with
 * the requests the file server counted. Picture getters report through Record, which turns each
 * callback into a short text in m_Answers. Other tests cover the table archive before and after a
 * version run, and the preloading and pre-caching of bundles. Since a bundle can come from the
 * packaged copy, the cache or the server, the request counts are what tells these sources apart.
 */
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>
/// The resource manager's picture requests, its table archive and the title's pre-caching over the engine's bundle
/// system, against the local file server and the sample bundles with their built-in default pictures.
/// </summary>
public sealed class ResourceManagerRunTests : BundleRunTestBase
{
    private const string DefaultBall = "DefaultObject/Equip/Ball/Default_Ball";

    private readonly List<string> m_Answers = [];

    public ResourceManagerRunTests(FileServerFixture files)
        : base(files)
    {
    }

    /// <summary>
    /// Writes each answer as the flag and a word for the object: a texture 16 wide that arrives
    /// with false becomes "False picture 16". The default picture is compared first, since it would
    /// otherwise be reported by its width or type and the tests could not tell it from a loaded
    /// one.
    /// </summary>
    private AssetbundleInfos.ResourceCallback Record(BundleClient client) => (isDefault, name, type, obj) =>
    {
        var defaultPicture = ResourceManager.Load(DefaultBall, true);
        string what = obj is null ? "none" : obj == defaultPicture ? "default" : obj is TextureRef tex ? $"picture {tex.Width}" : obj.GetType().Name;
        m_Answers.Add($"{isDefault} {what}");
    };

    [Fact]
    public async Task MissingPicture_AnswersTheGettersDefault_FlagTrueThenFinalFalse()
    {
        var client = NewClient();
        // The name is a bundle and an asset joined by "^". The bundle exists on the server but
        // holds no such asset, so the failure shows only after the bundle was fetched, hence the
        // one request below.
        ResourceManager.GetGolfBallIcon(Model + "^icon_nowhere", Record(client));

        await client.UntilIdleAsync();

        // The default comes twice: first with true as the interim answer, then with false as the
        // final one, because nothing better was found.
        Assert.Equal(["True default", "False default"], m_Answers);
        Assert.Equal(1, Requests(ModelPath));
    }

    [Fact]
    public async Task AttachedPicture_DefaultFirst_ThenThePicture_WithNoRequest()
    {
        var client = NewClient();
        ResourceManager.GetGolfBallIcon("icons_item^icon_ball_01", Record(client));

        // Waiting for idle as well as two answers makes sure that no request is still to come when
        // the counter is read.
        await client.UntilAsync(() => m_Answers.Count == 2 && client.Idle, "the final answer");

        Assert.Equal(["True default", "False picture 16"], m_Answers);
        // The bundle is already attached, so the real picture needs no download; the default is
        // still given first.
        Assert.Equal(0, Files.Hooks.TotalRequests);
    }

    [Fact]
    public async Task CacheData_IsTheBuiltInArchive_UntilAVersionRunSavesANewerOne()
    {
        var client = NewClient();
        byte[] builtIn = File.ReadAllBytes(Path.Combine(PackagedFolder, "Android", "Data", "table.bytes"));
        Assert.Equal(builtIn, ResourceManager.ArchiveSource.GetCacheData());

        byte[] newer = DataFiles.Archive("table 2");
        // Only 2.refs is offered and the list address is empty, so the table is the only file this
        // run fetches.
        Files.Put("2.refs", newer);
        bool? ended = null;
        GolfVersionManager.Instance.LoadResourceData(0, Files.Url("2.refs"), string.Empty, null, null, ok => ended = ok);
        await client.UntilAsync(() => ended is not null, "the version run");

        Assert.True(ended);
        // The saved download now takes the place of the packaged archive read above.
        Assert.Equal(newer, ResourceManager.ArchiveSource.GetCacheData());
        Assert.Equal(1, Requests("2.refs"));
    }

    [Fact]
    public async Task PreloadList_QueuesItsBundleFromThePackagedCopy_AndTheGivenBundlesAreCachedNotKept()
    {
        var client = NewClient();
        // Three entries name two bundles: sound_swing appears once alone and once with an asset,
        // and must still be fetched only once.
        client.Assets.PreloadAssetData(SaveFlag.Global, ["text_notice^notice_welcome", "sound_swing", "sound_swing^sfx_swing"]);

        await client.UntilIdleAsync();

        // icons_item was not among the given names; it comes from the preload list and, unlike the
        // given bundles, stays loaded.
        Assert.Equal(["icons_item"], client.Assets.m_listPreloadAssets);
        Assert.True(client.Assets.m_dicLoadedAssetBundles.ContainsKey("icons_item"));
        Assert.True(client.Assets.IsPreCached("text_notice"));
        Assert.True(client.Assets.IsPreCached("sound_swing"));
        // Being cached is not being loaded: the given bundles are stored for later but not held in
        // memory.
        Assert.False(client.Assets.m_dicLoadedAssetBundles.ContainsKey("text_notice"));
        Assert.Equal(1, Requests("1/text_notice.bundle"));
        Assert.Equal(1, Requests("1/sound_swing.bundle"));
        // Two requests in all, so icons_item was taken from the packaged copy.
        Assert.Equal(2, Files.Hooks.TotalRequests);
    }

    [Fact]
    public async Task PreCaching_FetchesEveryListedBundleNotYetCachedOnce_AndThenNothing()
    {
        var client = NewClient();
        Assert.True(client.Assets.PreCachedAssets(0));
        await client.UntilIdleAsync();

        // The first stage's course and its pieces, then every other listed bundle not attached: the listed courses
        // (the first stage's among them) as the course list names them.
        string[] served = [.. SampleContent.CourseBundles(), "model_ball_01", "sound_swing", "ball_base", "ball_base@ball_red", "text_notice",
            "clubhouse_01", "clubhouse_02", "clubhouse_03", "caddie_01", "caddie_02", "caddie_03",
            "club_dr_01", "club_wd_01", "club_li_01", "club_si_01", "club_wg_01", "club_ri_01", "club_sw_01", "club_pt_01",
            "club_dr_02", "club_dr_03", "club_dr_04", "club_wd_02", "club_wd_03", "club_wd_04", "club_li_02", "club_li_03",
            "club_li_04", "club_si_02", "club_si_03", "club_si_04", "club_wg_02", "club_wg_03", "club_wg_04", "club_ri_02",
            "club_ri_03", "club_ri_04", "club_sw_02", "club_sw_03", "club_sw_04", "club_pt_02", "club_pt_03", "club_pt_04",
            "face_m_02", "face_f_02", "hair_m_02", "hair_f_02", "costume_cap_m_01", "tex_cap_m_01_a", "tex_cap_m_01_n",
            "tex_cap_m_01_ct", "costume_cap_f_01", "tex_cap_f_01_a", "tex_cap_f_01_n", "tex_cap_f_01_ct", "costume_acc_m_01", "tex_acc_m_01_a",
            "tex_acc_m_01_n", "tex_acc_m_01_ct", "costume_top_m_01", "tex_top_m_01_a", "tex_top_m_01_n", "tex_top_m_01_ct", "costume_top_f_01",
            "tex_top_f_01_a", "tex_top_f_01_n", "tex_top_f_01_ct", "costume_pants_m_01", "tex_pants_m_01_a", "tex_pants_m_01_n", "tex_pants_m_01_ct",
            "costume_pants_f_01", "tex_pants_f_01_a", "tex_pants_f_01_n", "tex_pants_f_01_ct", "costume_gloves_m_01", "tex_gloves_m_01_a", "costume_shoes_m_01",
            "costume_shoes_f_01", "tex_shoes_f_01_a", "tex_shoes_f_01_n", "tex_shoes_f_01_ct", "costume_emote_m_wave", "costume_emote_f_wave",
            .. SampleContent.DrawnBundles()];
        // Every expected bundle must be cached after exactly one request. The total checked after
        // the loop then rules out a bundle that was fetched but is not in the list, and a name
        // written twice in the list would fail there too.
        foreach (string bundle in served)
        {
            Assert.True(client.Assets.IsPreCached(bundle), bundle);
            Assert.Equal(1, Requests($"1/{bundle}.bundle"));
        }
        Assert.Equal(served.Length, Files.Hooks.TotalRequests);

        // The second call also returns true, but twenty frames later the request total is
        // unchanged, as everything is cached.
        Assert.True(client.Assets.PreCachedAssets(0));
        await client.FramesAsync(20);
        Assert.Equal(served.Length, Files.Hooks.TotalRequests);
        Assert.True(client.Idle);
    }
}
