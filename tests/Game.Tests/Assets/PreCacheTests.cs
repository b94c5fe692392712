/*
 * Checks how the asset manager chooses bundles to fetch ahead of need and which it releases
 * afterwards. The constructor builds reference tables leading from stage to map group to map to
 * map asset, then publishes and serves a matching bundle list; each test calls one method and
 * reads the manager's queues and dictionaries directly. Three download queues matter here: first
 * priority, ordinary and late. Order within a queue is part of what is checked, so the expected
 * lists are sequences and not sets. Some tests call List again to replace the published list
 * before acting.
 */
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Tests.RefData2;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Assets;

/// <summary>Six stages 1-6, each with two maps ("Map_S_1", "Map_S_2") whose terrain texture lies in the shared bundle "textures".</summary>
public sealed class PreCacheTests : BundleTestBase
{
    /// <summary>
    /// Ids are derived from the stage number: stage 2 has group 20 with maps 201 and 202, whose
    /// assets are Map_2_1 and Map_2_2. The tables must be set as a service before a test walks them
    /// from stage to bundle names.
    /// </summary>
    public PreCacheTests()
    {
        var stages = Enumerable.Range(1, 6).ToArray();
        var archive = GameDataArchives.Raw(
            ("RefStage", [.. stages.Select(s => GameDataArchives.Row<CRefStage>(("stageID", s), ("mapGroupID", s * 10)))]),
            ("RefMapGroup", [.. stages.SelectMany(s => new[] { 1, 2 }.Select(m => GameDataArchives.Row<CRefMapGroup>(("mapGroupID", s * 10), ("mapID", s * 100 + m))))]),
            ("RefMap", [.. stages.SelectMany(s => new[] { 1, 2 }.Select(m => GameDataArchives.Row<CRefMap>(("mapID", s * 100 + m), ("mapAssetName", $"Map_{s}_{m}"))))]),
            ("RefMapAsset", [.. stages.SelectMany(s => new[] { 1, 2 }.Select(m => GameDataArchives.Row<CRefMapAsset>(("ID", $"Map_{s}_{m}"), ("BaseTerrainTex", "Tex_Shared:Tex_Unlisted"), ("ObjectLists", "-"))))]),
            ("RefKingdomDivision", [GameDataArchives.Row<CRefKingdomDivision>(("Grade", 1), ("StageID", 2)), GameDataArchives.Row<CRefKingdomDivision>(("Grade", 2), ("StageID", 2))]));
        Host.Services.Set(GameDataArchives.Loaded(archive));

        // The two extras belong to no map and stand at either end of the list, so a test can tell
        // bundles reached through a stage from those reached only through the list.
        var bundles = new List<string> { "extra1" };
        foreach (int s in stages)
        {
            foreach (int m in new[] { 1, 2 })
                bundles.AddRange([$"map_{s}_{m}", $"map_{s}_{m}_abs"]);
        }
        // The part after the colon names an asset inside the bundle. Only Tex_Shared is listed, so
        // the maps' other texture, Tex_Unlisted, leads to no bundle. Serving uses the part before
        // the colon.
        bundles.AddRange(["textures:Tex_Shared", "extra2"]);
        List(1, [.. bundles]);
        foreach (string bundle in bundles)
            Serve(bundle.Split(':')[0]);
    }

    /// <summary>
    /// Read afresh from the late queue on each use, in queue order.
    /// </summary>
    private List<string> Late => [.. Assets.m_listBundlesToDownloadLate.Select(d => d.bundleName)];

    /// <summary>
    /// Marks bundles as stored on disk without loading them. The key is the path, which contains
    /// the list's version, so List has to run before this.
    /// </summary>
    private void Cache(params string[] bundles)
    {
        foreach (string bundle in bundles)
            Bundles.Cache.Stored.Add((Assets.GetBundlePath(bundle), DownloadHash.Parse(Hash)));
    }

    /// <summary>
    /// Bundles of each stage's first map: Set(2) gives map_2_1 and map_2_1_abs. The shared texture
    /// bundle is left out because it appears only once in a queue, after the first map that needs
    /// it.
    /// </summary>
    private static string[] Set(params int[] stages) =>
        [.. stages.SelectMany(s => new[] { $"map_{s}_1", $"map_{s}_1_abs" })];

    /// <summary>
    /// The same pair for each stage's second map: Others(2) gives map_2_2 and map_2_2_abs.
    /// </summary>
    private static string[] Others(params int[] stages) =>
        [.. stages.SelectMany(s => new[] { $"map_{s}_2", $"map_{s}_2_abs" })];

    /// <summary>
    /// The piece's bundle is found by looking up Tex_Shared in the bundle list. An unknown map
    /// gives null, not an empty list.
    /// </summary>
    [Fact]
    public void GetAssetListToLoad_NamesTheCourseItsCompanionAndItsPiecesBundles_SkippingUnknownNames()
    {
        Assert.Equal(["map_1_1", "map_1_1_abs", "textures"], loaderMap.GetAssetListToLoad("Map_1_1"));
        Assert.Null(loaderMap.GetAssetListToLoad("Map_Missing"));
    }

    /// <summary>
    /// With 3 passed, stages 1 to 4 count as reachable, so the bundles of 5 and 6 are missing
    /// altogether, even from the closing sweep that picks up the extras.
    /// </summary>
    [Fact]
    public void PreCachedAssets_QueuesReachableFirstMaps_ThenTheirOtherMaps_ThenTheRestButLaterStages()
    {
        Assert.True(Assets.PreCachedAssets(3));

        Assert.Equal(
            [.. Set(1).Append("textures"), .. Set(2, 3, 4), .. Others(1, 2, 3, 4), "extra1", "extra2"],
            Late);
    }

    [Fact]
    public void PreCachedAssets_SkipsWhatIsCachedLoadedOrQueued()
    {
        Cache("extra1", "map_1_1_abs");
        Assets.m_dicLoadedAssetBundles["map_2_1"] = new AssetbundleData { version = 1, saveFlag = SaveFlag.Global };
        // Puts extra2 in the ordinary queue, so the late queue has to leave it out and the single
        // entry has to stay where it is.
        Assets.ProcessDownLoad("extra2", null, SaveFlag.Global, false, false, null);

        Assets.PreCachedAssets(0);

        Assert.DoesNotContain("extra1", Late);
        Assert.DoesNotContain("extra2", Late);
        Assert.DoesNotContain("map_1_1_abs", Late);
        Assert.Equal("extra2", Assert.Single(Assets.m_listBundlesToDownload).bundleName);
        // Both maps of the stage need this bundle, yet it is queued once.
        Assert.Equal(1, Late.Count(b => b == "textures"));
    }

    /// <summary>
    /// An empty result means there is nothing to wait for, while null means the stage, here 42, is
    /// unknown. Stage 1's second map is not cached, which shows that only the first map counts.
    /// </summary>
    [Fact]
    public void SetCachingMapAssets_FirstMapCached_ReturnsEmpty_AndQueuesNothing()
    {
        Cache("map_1_1", "map_1_1_abs", "textures");

        Assert.Equal([], Assets.SetCachingMapAssets(1));
        Assert.Empty(Assets.m_listBundlesToDownloadFirst);
        Assert.Null(Assets.SetCachingMapAssets(42));
    }

    [Fact]
    public void GoldenChallengeCaching_QueuesEveryMapOfTheStage_AtFirstPriority()
    {
        var queued = Assets.SetCachingeGoldenChallengeAssets(2);

        Assert.Equal([.. Set(2), "textures", .. Others(2)], queued);
        Assert.Equal(queued, Assets.m_listBundlesToDownloadFirst.Select(d => d.bundleName));
    }

    /// <summary>
    /// Both division rows point to stage 2, so its bundles would appear twice if stages were not
    /// made distinct.
    /// </summary>
    [Fact]
    public void KingdomCaching_TakesEachDivisionStageOnce()
    {
        Assert.Equal([.. Set(2), "textures", .. Others(2)], Assets.SetCachingeKingdomAssets());
    }

    [Fact]
    public void KingdomCaching_LeavesOutBundlesTheListDoesNotHold_SoTheEntryIsNotKeptWaiting()
    {
        // Replaces the list, so map_2_1_abs and both bundles of the second map no longer exist in
        // it. A name that can't be downloaded must be neither returned nor queued.
        List(1, ["map_2_1", "textures:Tex_Shared"]);

        Assert.Equal(["map_2_1", "textures"], Assets.SetCachingeKingdomAssets());
        Assert.Equal(["map_2_1", "textures"], Assets.m_listBundlesToDownloadFirst.Select(d => d.bundleName));
    }

    [Fact]
    public void GoldenChallengeCaching_LeavesOutBundlesTheListDoesNotHold_SoTheEntryIsNotKeptWaiting()
    {
        List(1, ["map_2_1", "textures:Tex_Shared"]);

        Assert.Equal(["map_2_1", "textures"], Assets.SetCachingeGoldenChallengeAssets(2));
        Assert.Equal(["map_2_1", "textures"], Assets.m_listBundlesToDownloadFirst.Select(d => d.bundleName));
    }

    /// <summary>
    /// Map 101 lacks its map_1_1_abs bundle, so only 102 is wholly cached. The second call reuses
    /// the filled list and must replace its contents, not add to them.
    /// </summary>
    [Fact]
    public void GetAvailableMapID_AllMaps_OrOnlyThoseWhollyCached()
    {
        Cache("map_1_2", "map_1_2_abs", "textures", "map_1_1");
        List<int>? maps = null;

        Assets.GetAvailableMapID(1, ref maps, false);
        Assert.Equal([101, 102], maps);
        Assets.GetAvailableMapID(1, ref maps, true);
        Assert.Equal([102], maps);
    }

    /// <summary>
    /// Clearing takes the Ingame flag off a bundle and unloads it only when no flag is left. Global
    /// with Ingame becomes Global and stays; Ingame alone is unloaded, once, with true.
    /// </summary>
    [Fact]
    public void ClearIngameAssets_KeepsAGlobalBundle_ReleasesAnIngameOnlyOne()
    {
        var kept = Serve("extra1");
        var released = Serve("extra2");
        Assets.ProcessDownLoad("extra1", null, SaveFlag.Global | SaveFlag.Ingame, false, false, null);
        Assets.ProcessDownLoad("extra2", null, SaveFlag.Ingame, false, false, null);
        FramesUntil(() => Idle, "both downloads");

        Assets.ClearIngameAssets();

        Assert.Equal(["extra1"], Assets.m_dicLoadedAssetBundles.Keys);
        Assert.Equal(SaveFlag.Global, Assets.m_dicLoadedAssetBundles["extra1"].saveFlag);
        Assert.False(kept[0].IsUnloaded);
        Assert.Equal([true], released[0].Unloads);
    }

    [Fact]
    public void ClearAssetsOfAList_RemovesAFirstPriorityLoadRequestOutsideIt_AndKeepsThePreloadBundles()
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(Host.PackagedDataFolder, "Android")).FullName, "preloadasset.txt"), "extra1,True");
        Assets.PreloadAssetData(SaveFlag.Global, null);
        // Builds a record whose bundle has arrived but whose callbacks are still waiting. Removing
        // it must also unload that bundle, or nothing would hold it any longer.
        var waiting = new Fakes.FakeBundle(Host, "extra2");
        var record = ProcessData.GetEmpty("extra2", string.Empty, true);
        record.AddCallback<AssetManager.delegateImageLoading>((d, n, t) => Assert.Fail("dropped callbacks are not called"), "X", "extra2^X");
        record.SetData(waiting);
        Assets.m_dicCallbackData["extra2"] = record;
        Assets.m_listBundlesToLoadFirst.Add(record);

        Assets.ClearAssets(Assets.GetBundleListsToPass(["map_1_1^Course"]));

        Assert.Empty(Assets.m_listBundlesToLoadFirst);
        Assert.Empty(Assets.m_dicCallbackData);
        Assert.True(waiting.IsUnloaded);
        Assert.Equal("extra1", Assert.Single(Assets.m_listBundlesToDownloadFirst).bundleName);
        // Names are cut at the caret and compared without regard to case, so two entries give one
        // bundle, followed by the preload bundles. With neither names nor preload bundles the
        // result is null.
        Assert.Equal(["map_1_1", "extra1"], Assets.GetBundleListsToPass(["map_1_1^Course", "MAP_1_1^Other"]));
        Assets.m_listPreloadAssets.Clear();
        Assert.Null(Assets.GetBundleListsToPass([]));
    }

    [Fact]
    public void PreloadAssetData_QueuesGoodLines_SkipsBadOnes_AndCachesTheGivenList()
    {
        // Only the first and last lines are good. The others name an unlisted bundle, hold a word
        // that is not a boolean, or have three fields. Mixed line endings and an upper-case TRUE
        // are accepted.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(Host.PackagedDataFolder, "Android")).FullName, "preloadasset.txt"),
            "extra1,TRUE\r\nunlisted,True\nextra2,maybe\nmap_1_1,false,extra\nmap_2_1,False\n");
        using var log = TestLogSink.Start();
        Assets.PreloadAssetData(SaveFlag.Global, ["map_3_1^A", "Map_3_1^B", "", "map_4_1"]);

        Assert.Equal(["extra1", "map_2_1"], Assets.m_listPreloadAssets);
        Assert.Equal([("extra1", true), ("map_2_1", false)], Assets.m_listBundlesToDownloadFirst.Select(d => (d.bundleName, d.parse_script)));
        // The given names go to the late queue, in lower case, with the repeat and the empty name
        // dropped.
        Assert.Equal(["map_3_1", "map_4_1"], Late);
        Assert.Equal(1, log.CountContaining("extra2,maybe"));
    }

    [Fact]
    public void ClearOutgameAssets_KeepsTheListedAndPreloadBundles()
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(Host.PackagedDataFolder, "Android")).FullName, "preloadasset.txt"), "extra1,False");
        Assets.PreloadAssetData(SaveFlag.Global, null);
        Serve("map_1_1", ("Tex", new TextureRef("t.png", 1, 1)));
        Assets.ProcessDownLoad("map_1_1", null, SaveFlag.Global, false, false, null);
        Assets.ProcessDownLoad("map_2_1", null, SaveFlag.Global, false, false, null);
        FramesUntil(() => Idle, "the downloads");

        ResourceManager.ClearOutgameAssets(["map_2_1^Course"]);

        // The keys are sorted because a dictionary promises no order. map_1_1 is gone, being
        // neither passed nor preloaded.
        Assert.Equal(["extra1", "map_2_1"], Assets.m_dicLoadedAssetBundles.Keys.Order());
    }

    /// <summary>
    /// Clears while a fetch is open, then runs five more frames so that a late answer would show
    /// itself by failing the test.
    /// </summary>
    [Fact]
    public void Clear_DropsEverything_WithoutCallingBack()
    {
        Bundles.FramesPerFetch = 0;
        Assets.LoadImage("extra1^X", SaveFlag.Global, (d, n, t) => Assert.Fail("a cleared request is not answered"), false, true);
        FramesUntil(() => Bundles.Requests.Count == 1, "the fetch");

        Assets.Clear();
        Frames(5);

        Assert.True(Idle);
        Assert.Empty(Assets.m_dicCallbackData);
        Assert.True(Bundles.Requests[0].IsDisposed);
    }

    /// <summary>
    /// The list's version, 3, becomes the folder between base address and bundle name.
    /// </summary>
    [Theory]
    [InlineData("https://files.example/files/")]
    [InlineData("https://files.example/files")]
    public void GetBundlePath_BaseWithOrWithoutClosingSlash_OneSlashBetweenParts(string baseUrl)
    {
        Assets.SetBaseUrl(baseUrl);
        List(3, "clubhouse_01");

        Assert.Equal("https://files.example/files/3/clubhouse_01.bundle", Assets.GetBundlePath("clubhouse_01"));
    }
}
