/*
 * Checks that the sample tables agree with each other, so that a row naming an item, map, stage or
 * group points to one that exists. One registry is loaded once and shared by the tests, which only
 * read it. The reward tables are flattened into theory cases of source, item type and item key,
 * and each case is looked up in the table for its type. Course and mode links are checked together
 * in one test, table by table.
 */
using Galloran.Shared;
using GolfGame.Game.Tests.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

// The sample rows of the course, mode, league, sponsor and reward tables name items, maps and stages that exist.
public class SampleReferenceTests
{
    /// <summary>
    /// A failed load throws inside the type's initializer, so it brings down all tests of this
    /// class and not just one.
    /// </summary>
    private static readonly CReferenceManager s_Refs = _Load();

    /// <summary>
    /// Builds one case per reward, so a broken link is reported on its own. The first text names
    /// the table and row and goes into the failure message; it has no part in the lookup.
    /// </summary>
    public static TheoryData<string, int, int> Rewards
    {
        get
        {
            var rows = new TheoryData<string, int, int>();
            // Takes the type and key as plain numbers because the tables name these columns
            // differently, such as rewardType, RewardType and itemType.
            void Add(string where, int type, int key) => rows.Add(where, type, key);
            foreach (var r in s_Refs.GetRefClubhouses().Values)
                Add($"RefClubhouse {r.ID}", r.rewardType, r.rewardKey);
            foreach (var r in s_Refs.GetRefKingdomDivisions().Values)
                Add($"RefKingdomDivision {r.Grade}", r.SeasonRewardType, r.SeasonRewardKey);
            foreach (var r in s_Refs.GetRefKingdomPasss().Values)
            {
                // A pass row carries two rewards, free and premium, and each becomes its own case
                // so that neither hides the other.
                Add($"RefKingdomPass {r.Grade} free", r.FreeRewardType, r.FreeRewardKey);
                Add($"RefKingdomPass {r.Grade} premium", r.PremiumRewardType, r.PremiumRewardKey);
            }
            foreach (var r in s_Refs.GetRefKingdomTopDivisionRankingRewards().Values)
                Add($"RefKingdomTopDivisionRankingReward {r.RankStart}", r.RewardType, r.RewardKey);
            // Tables holding several rows under one key come as lists per key and are flattened
            // first; those with one row per key are read directly.
            foreach (var r in s_Refs.GetRefTournamentRewards().Values.SelectMany(g => g))
                Add($"RefTournamentReward {r.RoundID}/{r.RankStart}", r.rewardType, r.rewardKey);
            foreach (var r in s_Refs.GetRefLeagueRewards().Values.SelectMany(g => g))
                Add($"RefLeagueReward {r.ID}/{r.rankStart}", r.rewardType, r.rewardKey);
            foreach (var r in s_Refs.GetRefRushRewards().Values.SelectMany(g => g))
                Add($"RefRushReward {r.ID}/{r.rankStart}", r.rewardType, r.rewardKey);
            foreach (var r in s_Refs.GetRefClanBonusRoads().Values)
                Add($"RefClanBonusRoad {r.ID}", r.rewardType, r.rewardKey);
            foreach (var r in s_Refs.GetRefSponsorRewards().Values.SelectMany(g => g))
                Add($"RefSponsorReward {r.RewardGroupID}/{r.Pointmin}", r.itemType, r.itemKey);
            foreach (var r in s_Refs.GetRefRewards().Values)
                Add($"RefReward {r.ID}", r.rewardType, r.rewardKey);
            foreach (var r in s_Refs.GetRefLuckyBoxRewards().Values)
                Add($"RefLuckyBoxReward {r.ID}", r.itemType, r.itemKey);
            foreach (var r in s_Refs.GetRefGoldenChallengeRewards().Values)
            {
                Add($"RefGoldenChallengeReward {r.ID}", r.rewardType, r.rewardKey);
                // The second reward of the same row, marked W in the text to tell the two cases
                // apart.
                Add($"RefGoldenChallengeReward {r.ID} W", r.WrewardType, r.WrewardKey);
            }
            foreach (var r in s_Refs.GetRefGoldenChallengeWinnerRewards().Values)
                Add($"RefGoldenChallengeWinnerReward {r.ID}", r.rewardType, r.rewardKey);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void SampleReward_ItemOfAKindWithATable_Exists(string where, int type, int key)
    {
        // Only the item kinds listed here are looked up. For other types the result is the source
        // text, which is not null, so the case passes unchecked; a new kind with a table of its
        // own needs an arm here to be covered.
        object? item = (EItemType)type switch
        {
            EItemType.Club => s_Refs.FindRefClub(key),
            EItemType.Ball => s_Refs.FindRefBall(key),
            EItemType.Character => s_Refs.FindRefCharacter(key),
            EItemType.Costume => s_Refs.FindRefCostume(key),
            EItemType.ClubHouse => s_Refs.FindRefClubhouse(key),
            EItemType.Caddie => s_Refs.FindRefCaddie(key),
            EItemType.Chest => s_Refs.FindRefChest(key),
            EItemType.VariationChest => s_Refs.FindRefChestVariationGroup(key),
            _ => where,
        };

        Assert.True(item is not null, $"{where} gives item {key} of type {(EItemType)type}, which has no row");
    }

    [Fact]
    public void SampleCourses_MapsAndStagesNamedByModes_Exist()
    {
        // Collects map IDs from five tables. The first three name the map in a column of grouped
        // rows, while shootout points and hole cups use the map ID as the table key.
        var mapIds = s_Refs.GetRefMapGroups().Values.SelectMany(g => g).Select(r => r.mapID)
            .Concat(s_Refs.GetRefArenaMaps().Values.SelectMany(g => g).Select(r => r.MapID))
            .Concat(s_Refs.GetRefTournamentMapGroups().Values.SelectMany(g => g).Select(r => r.mapID))
            .Concat(s_Refs.GetRefShootoutpoints().Keys)
            .Concat(s_Refs.GetRefMapHoleCups().Keys);

        Assert.All(mapIds, id => Assert.NotNull(s_Refs.FindRefMap(id)));
        // This link goes by asset name rather than by number, and the asset lookup is
        // case-sensitive, so the spelling must match exactly.
        Assert.All(s_Refs.GetRefMaps().Values, map => Assert.NotNull(s_Refs.FindRefMapAsset(map.mapAssetName!)));
        Assert.All(s_Refs.GetRefStages().Values, stage => Assert.NotNull(s_Refs.FindRefMapGroup(stage.mapGroupID)));
        // Suffix rows are keyed by stage ID, so the key itself has to be a known stage.
        Assert.All(s_Refs.GetRefStageSuffixs().Keys, id => Assert.NotNull(s_Refs.FindRefStage(id)));
        Assert.All(s_Refs.GetRefKingdomDivisions().Values, division => Assert.NotNull(s_Refs.FindRefStage(division.StageID)));
        Assert.All(s_Refs.GetRefTournamentRound_News().Values, round => Assert.NotNull(s_Refs.FindRefTournamentMapGroup(round.tournamentMapGroupID)));
        // Arena map rows are grouped by division, so the outer key is checked here, while the maps
        // inside were covered above.
        Assert.All(s_Refs.GetRefArenaMaps().Keys, division => Assert.NotNull(s_Refs.FindRefArenaDivision(division)));
    }

    /// <summary>
    /// Passes the load error as the assertion message, so a sample that cannot be read says why.
    /// </summary>
    private static CReferenceManager _Load()
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(TestArchives.Sample), refs.LastLoadError?.ToString());
        return refs;
    }
}
