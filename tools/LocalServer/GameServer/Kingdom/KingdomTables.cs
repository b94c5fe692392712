using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Kingdom;

/// <summary>What the kingdom's season, entry, lives and rewards need of the reference tables.</summary>
/// <remarks>Immutable once loaded.</remarks>
public sealed class KingdomTables
{
    /// <summary>One division: its grade, point cap and where its players start the next season.</summary>
    public sealed record Division(int Grade, int PointCap, int NextStartingGrade, int NextStartingPoint)
    {
        /// <summary>The stage the division's matches are played on.</summary>
        public int StageID { get; init; }

        /// <summary>The points a win adds.</summary>
        public int PointWin { get; init; }

        /// <summary>The points a loss takes.</summary>
        public int PointLose { get; init; }

        /// <summary>The lives a player promoted into the division gets.</summary>
        public int LifeGift { get; init; }

        /// <summary>The coins a match of the division costs.</summary>
        public int EntryFee { get; init; }

        /// <summary>The coins a win pays.</summary>
        public int Prize { get; init; }
    }

    /// <summary>The reward of the final ranks <paramref name="RankStart"/> to <paramref name="RankEnd"/>.</summary>
    public sealed record RankReward(int RankStart, int RankEnd, int RewardType, int RewardAmount);

    /// <summary>One pass tier with its free and premium rewards.</summary>
    public sealed record PassTier(int Grade, int FreeType, int FreeKey, int FreeAmount, int PremiumType, int PremiumKey, int PremiumAmount);

    private readonly Dictionary<string, string> m_Config;

    /// <summary>Tables as given.</summary>
    public KingdomTables(Dictionary<string, string> config, IReadOnlyList<Division> divisions, IReadOnlyList<RankReward> rewards, IReadOnlyList<PassTier> tiers)
    {
        m_Config = config ?? throw new ArgumentNullException(nameof(config));
        Divisions = divisions ?? throw new ArgumentNullException(nameof(divisions));
        Rewards = rewards ?? throw new ArgumentNullException(nameof(rewards));
        Tiers = tiers ?? throw new ArgumentNullException(nameof(tiers));
    }

    /// <summary>The divisions in file order.</summary>
    public IReadOnlyList<Division> Divisions { get; }

    /// <summary>The top-division ranking rewards in file order.</summary>
    public IReadOnlyList<RankReward> Rewards { get; }

    /// <summary>The pass tiers in file order.</summary>
    public IReadOnlyList<PassTier> Tiers { get; }

    /// <summary>The top division: the number of division rows.</summary>
    public int TopDivision => Divisions.Count;

    /// <summary>A whole-number configuration value; 0 when missing or not a number, as the client reads it.</summary>
    public int Config(string key) =>
        m_Config.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>A configuration text; empty when missing.</summary>
    public string ConfigText(string key) => m_Config.GetValueOrDefault(key, string.Empty);

    /// <summary>The lives at which the refill stops.</summary>
    public int MaxLives => Config("KingdomLife_RecoveryMax");

    /// <summary>The time one life takes; zero when the table gives none.</summary>
    public TimeSpan LifeInterval => TimeSpan.FromMinutes(Math.Max(0, Config("KingdomLife_RecoveryInterval_Minute")));

    /// <summary>The division of <paramref name="grade"/>; null without one.</summary>
    public Division? DivisionOf(int grade) => Divisions.FirstOrDefault(d => d.Grade == grade);

    /// <summary>The first reward row whose ranks hold <paramref name="rank"/>; null without one.</summary>
    public RankReward? RewardOf(int rank) => Rewards.FirstOrDefault(r => r.RankStart <= rank && rank <= r.RankEnd);

    /// <summary>Reads RefKingdomConfig, RefKingdomDivision, RefKingdomTopDivisionRankingReward and RefKingdomPass; a missing table is empty.</summary>
    public static KingdomTables Load(string refDataFolder)
    {
        var config = RefSourceTable.Values<CRefKingdomConfig>(refDataFolder, static r => r.Name, static r => r.Value);
        var divisions = RefSourceTable.Read<CRefKingdomDivision>(refDataFolder)
            .Select(r => new Division(r.Grade, r.PointCap, r.NextStartingGrade, r.NextStartingPoint)
            {
                StageID = r.StageID,
                PointWin = r.PointWin,
                PointLose = r.PointLose,
                LifeGift = r.KingdomLifeGift,
                EntryFee = r.EntryFee,
                Prize = r.Prize,
            })
            .ToList();
        var rewards = RefSourceTable.Read<CRefKingdomTopDivisionRankingReward>(refDataFolder)
            .Select(r => new RankReward(r.RankStart, r.RankEnd, r.RewardType, r.RewardAmount))
            .ToList();
        var tiers = RefSourceTable.Read<CRefKingdomPass>(refDataFolder)
            .Select(r => new PassTier(r.Grade, r.FreeRewardType, r.FreeRewardKey, r.FreeRewardAmount,
                r.PremiumRewardType, r.PremiumRewardKey, r.PremiumRewardAmount))
            .ToList();
        return new KingdomTables(config, divisions, rewards, tiers);
    }
}
