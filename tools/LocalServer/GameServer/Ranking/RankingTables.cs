using System.Globalization;
using Galloran.Shared;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Ranking;

/// <summary>
/// The division rows the ranking service groups and closes entries by: the weekly league's divisions (group size,
/// promotion and demotion ranges, entry close before the season end) and the coin rush's trophy ranges.
/// </summary>
/// <remarks>Read once and not changed after the server starts: safe to read from any thread.</remarks>
public sealed class RankingTables
{
    /// <summary>A weekly-league division.</summary>
    public sealed record LeagueDivision(int ID, int GroupUserCnt, int PromotionRange, int DemotionRange, int EndGroupCreationOffsetMinute);

    /// <summary>A coin-rush division: the trophies it takes.</summary>
    public sealed record RushDivision(int ID, int GroupUserCnt, int TrophyMin, int TrophyMax, int EndGroupCreationOffsetMinute);

    /// <summary>A reward of the ranks from <c>RankStart</c> to <c>RankEnd</c> of a division.</summary>
    public sealed record RankReward(int DivisionID, int RankStart, int RankEnd, int RewardType, int RewardKey, int RewardAmount);

    /// <summary>The weekly-league divisions by id.</summary>
    public Dictionary<int, LeagueDivision> League { get; } = new();

    /// <summary>The coin-rush divisions, lowest trophies first.</summary>
    public List<RushDivision> Rush { get; } = new();

    /// <summary>The weekly league's rewards by rank range.</summary>
    public List<RankReward> LeagueRewards { get; } = new();

    /// <summary>The coin rush's rewards by rank range.</summary>
    public List<RankReward> RushRewards { get; } = new();

    /// <summary>Whether the divisions' promotion and demotion ranges are percentages of the group ("League_Standard" not 0) rather than ranks.</summary>
    public bool IsPercentStandard { get; set; }

    /// <summary>The reward of <paramref name="rank"/> in <paramref name="divisionID"/> of <paramref name="kind"/>'s table; null without one.</summary>
    public RankReward? RewardOf(ERankingType kind, int divisionID, int rank) =>
        (kind == ERankingType.CoinRush ? RushRewards : LeagueRewards).Find(r => r.DivisionID == divisionID && r.RankStart <= rank && rank <= r.RankEnd);

    /// <summary>The coin-rush division whose trophy range holds <paramref name="trophies"/>; null when none does.</summary>
    public RushDivision? RushDivisionOf(int trophies) => Rush.Find(r => r.TrophyMin <= trophies && trophies <= r.TrophyMax);

    /// <summary>Reads the division and reward tables and "League_Standard" of the common configuration from <paramref name="refDataFolder"/>; missing files read as empty.</summary>
    public static RankingTables Load(string refDataFolder)
    {
        var tables = new RankingTables();
        foreach (var row in RefSourceTable.Read<CRefLeagueDivision>(refDataFolder))
        {
            int id = row.ID;
            tables.League[id] = new LeagueDivision(id, row.groupUserCnt, row.groupPromotionRange, row.groupDemotionRange, row.endGroupCreationOffsetMinute);
        }
        foreach (var row in RefSourceTable.Read<CRefRushDivision>(refDataFolder))
            tables.Rush.Add(new RushDivision(row.ID, row.groupUserCnt, row.trophyMin, row.trophyMax, row.endGroupCreationOffsetMinute));
        tables.Rush.Sort((a, b) => a.TrophyMin.CompareTo(b.TrophyMin));
        foreach (var row in RefSourceTable.Read<CRefLeagueReward>(refDataFolder))
            tables.LeagueRewards.Add(new RankReward(row.ID, row.rankStart, row.rankEnd, row.rewardType, row.rewardKey, row.rewardAmount));
        foreach (var row in RefSourceTable.Read<CRefRushReward>(refDataFolder))
            tables.RushRewards.Add(new RankReward(row.ID, row.rankStart, row.rankEnd, row.rewardType, row.rewardKey, row.rewardAmount));
        foreach (var row in RefSourceTable.Read<CRefCommonConfig>(refDataFolder))
        {
            if (row.name == "League_Standard")
                tables.IsPercentStandard = int.TryParse(row.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value != 0;
        }
        return tables;
    }
}
