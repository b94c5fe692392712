/*
 * Guards the set of reference tables from two sides. One test compares the names registered by
 * CReferenceManager with a hand-written list, and the other loads the sample archive and asks for
 * rows in each listed table. A new table therefore needs its registration, its name in the list,
 * the new count and at least one sample row before these tests pass again.
 */
using GolfGame.Game.Tests.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public class TableCoverageTests
{
    // Every table the client reads, written out here rather than taken from the registry, so a table that loses its
    // registration shows up.
    private static readonly string[] s_AllTables =
    [
        "RefABTestConfig", "RefArenaConfig", "RefClanConfig", "RefCommonConfig", "RefCostumeShopConfig", "RefEquipConfig",
        "RefEventConfig", "RefFTUEConfig", "RefGDPRConfig", "RefGoldenChallengeConfig", "RefKingdomConfig",
        "RefLuckyBoxConfig", "RefManageConfig", "RefMapConfig", "RefMatchingConfig", "RefPayBackPackConfig", "RefPushConfig",
        "RefQuestConfig", "RefQuestPassConfig", "RefShootoutConfig", "RefShopConfig", "RefSocialConfig", "RefSponsorConfig",
        "RefSponsorShipConfig", "RefTournamentConfig", "RefClub", "RefClubStatGroup", "RefClubLevelUpGroup", "RefBall",
        "RefBallGroup", "RefEquipSkill", "RefCharacter", "RefCostume", "RefCostumeSet", "RefEmoticon", "RefEmoteSubscribe",
        "RefCaddie", "RefCaddieConfig", "RefClubhouse", "RefMaterialData", "RefMaterialData_Ball", "RefMaterialData_Caddie",
        "RefMaterialData_Club", "RefMaterialData_ClubHouse", "RefMapAsset", "RefMap", "RefMapGroup", "RefMapHoleCup",
        "RefStage", "RefStageSuffix", "RefSponsor", "RefSponsorReward", "RefSponsorCombine", "RefSponsorShip",
        "RefSponsorShipCombine", "RefSponsorShipNameStandization", "RefSponsorShipStat", "RefSponsorShipStatDetail",
        "RefChest", "RefChestCoinGroup", "RefChestCashGroup", "RefChestCreditGroup", "RefChestKingdomLifeGroup",
        "RefChestArenaHeartGroup", "RefChestSponsorEXPGroup", "RefChestSponsorPointGroup", "RefChestClubGroup",
        "RefChestVariationGroup", "RefRandomBox2", "RefRandomBox", "RefRandomBoxRewardGroup", "RefGuaranteedClubGroup",
        "RefGuaranteedBallGroup", "RefGuaranteedCharacterGroup", "RefGuaranteedCostumeGroup", "RefReward", "RefLuckyBoxReward",
        "RefAllInUserReward", "RefShopTab", "RefShopOffer", "RefShopBall", "RefShopNotice", "RefShopSalesBanner",
        "RefRandomBoxSalesBanner", "RefShopDailyDeal", "RefShopDailyDealConfig", "RefCostumeDailyDeal", "RefCostumeShopTab",
        "RefPayBackPack", "RefArenaDivision", "RefArenaHeart", "RefArenaMap", "RefKingdomDivision", "RefKingdomPass",
        "RefKingdomTopDivisionRankingReward", "RefTournamentLevel", "RefTournamentMapGroup", "RefTournamentMedal",
        "RefTournamentReward", "RefTournamentRound", "RefTournamentRound_New", "RefGoldenChallengeEquipment",
        "RefGoldenChallengeEquipmentOrder", "RefGoldenChallengeReward", "RefGoldenChallengeWinnerReward", "RefShootoutReward",
        "RefShootoutpoint", "RefLeagueDivision", "RefLeagueReward", "RefRushDivision", "RefRushReward", "RefClanBonusRoad",
        "RefClanCrown", "RefClanGift", "RefClanLeagueDivision", "RefClanLocation", "RefQuest", "RefQuestBuyTiers",
        "RefQuestCampaign", "RefQuestChest", "RefQuestPass", "RefEvent", "RefFirstPurchaseEvent", "RefGoldConsumptionEvent",
        "RefDailyGift", "RefMainAdsReward", "RefInterstitialAdsGroup", "RefCareerPath", "RefPlayerLevel", "RefLoadingTip",
        "RefLoginPopUp", "RefMenuSticker", "RefNewsData", "RefPlayMenuButtonOrder", "RefPushInfo", "RefReagreeCountryLink",
        "RefTermsCountryLink", "RefReplaysCompatibility"
    ];

    /// <summary>
    /// Turns the list into theory data, one case per name, so a table without rows is reported by
    /// itself and does not hide the others.
    /// </summary>
    public static TheoryData<string> AllTables => new(s_AllTables);

    [Fact]
    public void Registry_EveryTable_IsRegisteredOnceAndNothingElse()
    {
        // The tables are registered by the constructor, so their names can be read without loading
        // an archive.
        var refs = new CReferenceManager();

        // Both sides are sorted the same way, which makes the order of registration irrelevant.
        // Duplicates stay in, so a table registered twice fails here, as does one that is missing
        // or not listed.
        Assert.Equal(s_AllTables.Order(StringComparer.Ordinal), refs.Tables.Select(t => t.Name).Order(StringComparer.Ordinal));
        // The comparison above would still pass if a name stood twice in the list and was also
        // registered twice. Counting distinct names rules that out, and the number has to change
        // with the list.
        Assert.Equal(138, s_AllTables.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [MemberData(nameof(AllTables))]
    public void SampleArchive_EveryTable_HasRows(string table)
    {
        // Each case loads the whole archive into a manager of its own, so no case depends on
        // another's rows.
        var refs = new CReferenceManager();
        // Load reports failure by its result and keeps the error, which becomes the test's
        // message. Without this check a failed load would look like a table without rows.
        Assert.True(refs.Load(TestArchives.Sample), refs.LastLoadError?.ToString());

        // An unknown table gives null, and null > 0 is false, so a missing table fails just as an
        // empty one does.
        Assert.True(refs.FindTable(table)?.Count > 0, $"{table} has no sample rows");
    }
}
