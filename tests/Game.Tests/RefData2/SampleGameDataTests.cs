/*
 * Loads the sample archive through the data manager and pins down what the load leaves behind: its
 * status, the derived lists and maps, and the static settings in CommonDefine. Two further tests
 * turn the loaded manager round and use it to check the sample rows themselves, one for item
 * references and one for club stats. Each test obtains its own manager from GameDataArchives:
 * Manager where the test performs the load itself, Loaded where the load is only a precondition.
 * The expected ids and numbers mirror the sample rows, so a change to the sample has to be carried
 * over here.
 */
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData2;

public sealed class SampleGameDataTests : HostedTest
{
    [Fact]
    public void Load_SampleArchive_LoadsWithoutProblemsAndTellsTheManagersInOrder()
    {
        // The test calls Load itself because the return value is under test, and because the
        // recorded calls have to be read after that load.
        var (data, services) = GameDataArchives.Manager(GameDataArchives.Sample);

        Assert.True(data.Load());

        Assert.True(data.IsLoadTable);
        Assert.Null(data.LastArchiveError);
        Assert.Empty(data.LoadProblems);
        // A table added to the reference manager needs at least one sample row, or this line fails
        // and names the table.
        Assert.All(data.RefManager.Tables, t => Assert.True(t.Count > 0, $"{t.Name} has no sample rows"));
        // Compared as a sequence, so a call that is missing, repeated or out of turn fails the
        // test.
        Assert.Equal(["GetCacheData", "QuestManagerLoadData", "ShopManagerLoadData", "ReplayManagerLoadData"], services.Calls);
    }

    /// <summary>
    /// Lists are compared element by element, so these assertions fix the sort order as well as the
    /// content. Dictionaries are compared by key and value, whatever their order.
    /// </summary>
    [Fact]
    public void Load_SampleArchive_BuildsEveryDerivedListAndMap()
    {
        var data = GameDataArchives.Loaded(GameDataArchives.Sample);

        Assert.Equal(8, data.m_dicClubs.Count);
        Assert.Equal([101, 102, 103, 104, 105, 106], data.m_listBalls.Select(b => b.ID));
        Assert.Equal([1101, 1102, 1103], data.m_dicSetItem[1].Select(c => c.ID));
        Assert.Equal([1107, 1108, 1207], data.m_dicCostumeItem[ECostumePart.Emote].Select(c => c.ID));
        // The order follows the required trophies and not the id: entry 4 needs 200 and so comes
        // before entry 3, which needs 300. Entry 1 is absent from the list.
        Assert.Equal([2, 4, 3, 5, 6, 7, 8, 9], data.m_listCareerPath.Select(r => (int)r.ID));
        // Stage ids do not fit the career path's byte key, so no sample milestone unlocks a stage.
        Assert.Empty(data.m_dicRequireTrophyStageInfos);
        Assert.Equal(new Dictionary<int, int> { [101] = 0, [102] = 300, [202] = 600 }, data.m_dicRequireTrophyClubItem);
        // Tab order is independent of the tab id, as 500 between 8 and 10 shows, so sorting by id
        // would break this.
        Assert.Equal([2, 4, 1, 3, 6, 5, 7, 8, 500, 10, 11, 20, 21, 40, 41, 30, 15, 18, 19, 22], data.m_listShopTab.Select(t => t.tabID));
        Assert.Equal([1001, 1002, 1003], data.m_dicShopOffers[4].Select(o => o.productID));
        Assert.Equal(new Dictionary<int, string> { [1] = "Club_DR_01^Club_DR_01", [2] = "Tex_Club_DR_01_A", [32] = "Tex_Club_DR_01_CT", [4] = "Tex_Club_DR_01_N" }, data.m_dicDefaultClub[EClubType.Driver]);
        Assert.Equal(8, data.m_dicDefaultClub.Count);
        Assert.Equal(("Face_F_01", "Hair_F_01"), data.m_dicDefaultCharacter[EGender.Female]);
        Assert.Empty(data.m_dicDefaultCostumes);
        // Only the head of the list is fixed: face and hair for both genders come first, then the
        // first default club.
        Assert.Equal(["Face_M_01", "Hair_M_01", "Face_F_01", "Hair_F_01", "Club_DR_01^Club_DR_01"], data.m_listDefaultPartsNames.Take(5));
        Assert.Equal([3, 5], data.m_listQuestPassShortcut.Select(b => (int)b));
        Assert.Equal([EClubType.Driver, EClubType.Wood, EClubType.LongIron, EClubType.ShortIron, EClubType.Wedge], data.m_dicAvailableClubs[EBallState.Tee]);
        // The expected types are made by casting 1 to 7, so renumbering EClubType changes what
        // this line demands.
        Assert.Equal(Enumerable.Range(1, 7).Select(t => (EClubType)t), data.m_AvailableClubsInShootout!);
        Assert.Equal(11, data.m_dicMapConfig.Count);
        Assert.Equal(10, data.m_arrMaleSkinColors!.Length);
        Assert.Equal(10, data.m_arrFemaleSkinColors!.Length);
        // The load splits the sample's ids 1 to 12 into two lists that share none: eight here, and
        // the remaining 3, 4, 10 and 11 in the next one.
        Assert.Equal([1, 2, 5, 6, 7, 8, 9, 12], data.m_listEmoticon.Select(e => e.ID));
        Assert.Equal([3, 4, 10, 11], data.m_listTexticon.Select(e => e.ID));
        Assert.Empty(data.m_listIgnoreCollision);
        Assert.Equal([2, 1, 3], data.m_listCostumeShopTab.Select(t => t.tabID));
        // A subset of the emote costumes: 1108 is an emote too, but does not belong to the
        // subscription list.
        Assert.Equal([1107, 1207], data.m_listCostumeInSubscribe.Select(c => c.ID));
        Assert.Equal([1, 2, 3], data.m_listCostumeShopEmoteSubscribe.Select(s => s.ID));
    }

    [Fact]
    public void Load_SampleArchive_CopiesTheConfigurationIntoTheSettings()
    {
        // CommonDefine is static, so a value from an earlier load could still be there. Both
        // settings start from values other than the expected ones, so that this load has to write
        // them.
        CommonDefine.ReEntryMatchingType = CommonDefine.ReEntryMatchingTypes.NotReEntry;
        CommonDefine.TutorialMapID = -5;

        var data = GameDataArchives.Loaded(GameDataArchives.Sample);

        Assert.Equal(0.9144f, data.m_toYardValue, 5);
        Assert.Equal(10, data.m_timeWarningTime);
        Assert.Equal(0.4f, CommonDefine.SpinPowerRatio);
        Assert.Equal(1.3f, CommonDefine.SpinCurveRatio);
        Assert.Equal(1f, CommonDefine.DefaultTarget1SizeRatio);
        Assert.Equal(0.0001, CommonDefine.VictoryChestReductionRatio, 10);
        Assert.Equal(CommonDefine.ReEntryMatchingTypes.ForceReEntryMatching, CommonDefine.ReEntryMatchingType);
        Assert.Equal((101, 201, 301, 401, 501, 601, 701, 801), (CommonDefine.DefaultDriverID, CommonDefine.DefaultWoodID, CommonDefine.DefaultLongIronID,
            CommonDefine.DefaultShortIronID, CommonDefine.DefaultWedgeID, CommonDefine.DefaultRoughIronID, CommonDefine.DefaultSandWedgeID, CommonDefine.DefaultPutterID));
        Assert.Equal(999, CommonDefine.TutorialMapID);
        Assert.Equal((byte)1, CommonDefine.QueueChestUnlockCnt);
        // Colour channels are fractions of 255, so 224 becomes about 0.878 and 196 about 0.769.
        Assert.Equal(new GolfGame.Engine.Rendering.Color(1f, 224 / 255f, 196 / 255f, 1f), data.m_arrMaleSkinColors![0]);
        Assert.Equal(new GolfGame.Engine.Rendering.Color(0.035f, 0.616f, 0.671f, 1f), CommonDefine.RareColor);
    }

    // Every reward, product, guaranteed item and chest reference of the sample names a row that exists.
    [Fact]
    public void SampleRows_EveryItemReference_NamesAnExistingRow()
    {
        var refs = GameDataArchives.Loaded(GameDataArchives.Sample).RefManager;
        // Broken references are collected and asserted once at the end, so a single run reports
        // them all instead of stopping at the first.
        var missing = new List<string>();
        void Check(string where, int type, int key)
        {
            if (!_ItemExists(refs, (EItemType)type, key))
                missing.Add($"{where}: item type {type} key {key}");
        }

        foreach (var o in refs.GetRefShopOffers().Values)
            Check($"RefShopOffer {o.productID}", o.itemType, o.itemKey);
        // Rows with a reward key of zero or below are left out here, so they are not reported as
        // missing.
        foreach (var r in refs.GetRefRandomBoxRewardGroups().Values.SelectMany(l => l).Where(r => r.rewardKey >= 1))
            Check($"RefRandomBoxRewardGroup {r.ID}", r.rewardType, r.rewardKey);
        foreach (var q in refs.GetRefQuests().Values)
            Check($"RefQuest {q.ID}", q.rewardType, q.rewardKey);
        foreach (var t in refs.GetRefQuestPasss().Values)
        {
            Check($"RefQuestPass {t.ID}", t.freeRewardType, t.freeRewardKey);
            Check($"RefQuestPass {t.ID}", t.premiumRewardType, t.premiumRewardKey);
        }
        foreach (var c in refs.GetRefCareerPaths().Values)
            Check($"RefCareerPath {c.ID}", c.rewardType, c.rewardKey);
        foreach (var a in refs.GetRefMainAdsRewards().Values.SelectMany(l => l))
            Check($"RefMainAdsReward {a.ID}", a.rewardType, a.rewardKey);
        foreach (var g in refs.GetRefDailyGifts().Values)
            Check($"RefDailyGift {g.slot}", g.rewardType, g.rewardKey);
        // These rows carry a bare chest id with no item type beside it, so the type is supplied
        // here. The variation, guaranteed, shop ball and banner rows below are handled the same
        // way.
        foreach (var p in refs.GetRefPayBackPacks().Values)
            Check($"RefPayBackPack {p.Level}", (int)EItemType.Chest, p.ChestID);
        foreach (var v in refs.GetRefChestVariationGroups().Values.SelectMany(l => l))
            Check($"RefChestVariationGroup {v.variationGroupID}", (int)EItemType.Chest, v.chestID);
        foreach (var g in refs.GetRefGuaranteedClubGroups().Values.SelectMany(l => l))
            Check("RefGuaranteedClubGroup", (int)EItemType.Club, g.clubID);
        foreach (var g in refs.GetRefGuaranteedBallGroups().Values.SelectMany(l => l))
            Check("RefGuaranteedBallGroup", (int)EItemType.Ball, g.ballID);
        foreach (var g in refs.GetRefGuaranteedCharacterGroups().Values.SelectMany(l => l))
            Check("RefGuaranteedCharacterGroup", (int)EItemType.Character, g.characterID);
        foreach (var g in refs.GetRefGuaranteedCostumeGroups().Values.SelectMany(l => l))
            Check("RefGuaranteedCostumeGroup", (int)EItemType.Costume, g.costumeID);
        foreach (var b in refs.GetRefShopBalls().Values.SelectMany(l => l))
            Check("RefShopBall", (int)EItemType.Ball, b.ballID);
        foreach (var b in refs.GetRefRandomBoxSalesBanners().Values)
            Check("RefRandomBoxSalesBanner", (int)EItemType.RandomBox, b.ProductID);

        Assert.Empty(missing);
    }

    /// <summary>
    /// Looks the key up in the table that belongs to the item type. A type without an arm, Coin for
    /// example, counts as existing whatever its key, so a new item type backed by a table needs an
    /// arm here before its references are checked at all.
    /// </summary>
    private static bool _ItemExists(CReferenceManager refs, EItemType type, int key) => type switch
    {
        EItemType.Club => refs.FindRefClub(key) is not null,
        EItemType.Ball => refs.FindRefBall(key) is not null,
        EItemType.Character => refs.FindRefCharacter(key) is not null,
        EItemType.Costume => refs.FindRefCostume(key) is not null,
        EItemType.Chest => refs.FindRefChest(key) is not null,
        EItemType.VariationChest => refs.FindRefChestVariationGroup(key) is not null,
        EItemType.RandomBox => refs.FindRefRandomBox2(key) is not null,
        EItemType.CostumeSubscribe => refs.FindRefEmoteSubscribe(key) is not null,
        _ => true,
    };
    // Stat bars measure a club against the configured range: a range every club overruns draws every bar full.
    [Fact]
    public void SampleClubStats_LieInsideTheirConfiguredDisplayRanges()
    {
        var data = GameDataArchives.Loaded(GameDataArchives.Sample);
        var clubs = data.m_dicClubs.Values.SelectMany(list => list).ToList();
        // Without this, an empty club map would let the loops below pass having compared nothing.
        Assert.NotEmpty(clubs);
        foreach (var club in clubs)
        {
            // GetClubMaxLevel gives 1 even for a group without stat rows, so the body runs at
            // least once and such a club fails on the missing row.
            for (int level = 1; level <= data.GetClubMaxLevel(club.statGroupID); level++)
            {
                var row = data.GetClubStat(club.statGroupID, level);
                Assert.NotNull(row);
                foreach (var stat in Enum.GetValues<CommonDefine.ClubStatTypes>().Where(t => t != CommonDefine.ClubStatTypes.None))
                {
                    // The range depends on the club type as well as on the stat, so the same stat
                    // may be measured against different limits for a driver and a putter.
                    var (minKey, maxKey) = ClubStatBars.RangeKeys(stat, (EClubType)club.type);
                    float min = data.GetClubConfig<float>(minKey), max = data.GetClubConfig<float>(maxKey);
                    // Power is judged by its upper value, powerMax. The other stats go through
                    // ClubStatBars.Value, and a null from it throws here and fails the test.
                    float value = stat == CommonDefine.ClubStatTypes.Power ? row.powerMax : ClubStatBars.Value(stat, row)!.Value;
                    // Equal bounds fail as well, since a bar needs a range of some width. The
                    // check after it includes both ends, so a value exactly on a limit passes.
                    Assert.True(min < max, $"{minKey} {min} is not below {maxKey} {max}");
                    Assert.InRange(value, min, max);
                }
            }
        }
    }
}
