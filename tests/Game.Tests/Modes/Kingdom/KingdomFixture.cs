using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.Social;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes.Kingdom;

/// <summary>Puts the kingdom of the current host in a state: its configuration and divisions, its season on the server clock, the entry, lives, ranking and pass.</summary>
internal static class KingdomFixture
{
    public static DateTime Now => CNetworkManager.Instance.ServerTime;

    public static KingdomManager Kingdom => KingdomManager.Instance;

    /// <summary>The sample configuration with <paramref name="overrides"/>; a null value leaves the key out.</summary>
    public static void Config(params (string Key, string? Value)[] overrides)
    {
        var values = new Dictionary<string, string?>(StringComparer.Ordinal)
        {
            ["KingdomLife_RecoveryInterval_Minute"] = "30",
            ["KingdomLife_RecoveryMax"] = "5",
            ["KingdomMinimumWinRequired"] = "3",
            ["KingdomOpenMaxUnlockedStage"] = "1",
            ["KingdomStageButtonOnIfUnavailableSwitch"] = "1",
            ["KingdomTallyUpMinute"] = "60",
            ["KingdomPass_RewardPeriodLength_Minute"] = "1440",
            ["KingdomTeaserOffsetMinute"] = "1440",
            ["KingdomTopDivisionRankingRange"] = "10",
            ["Kingdom_TopRanking_RefreshInterval_Minute"] = "5",
        };
        foreach (var (key, value) in overrides)
            values[key] = value;
        Assert.True(CReferenceManager.Instance.RegistRefKingdomConfig([.. values.Where(v => v.Value is not null).Select(v => (object)new CRefKingdomConfig { Name = v.Key, Value = v.Value })]));
    }

    /// <summary><paramref name="count"/> division rows 1 up, each named "Kingdom_Division_n", with cap <paramref name="cap"/> and life gift <paramref name="gift"/> from division 2.</summary>
    public static void Divisions(int count, int cap = 300, byte gift = 0, int? fee = null) =>
        Assert.True(CReferenceManager.Instance.RegistRefKingdomDivision([.. Enumerable.Range(1, count).Select(i => (object)new CRefKingdomDivision
        {
            Grade = (byte)i, StageID = i, Name = "Kingdom_Division_" + i, DivisionIconID = "Icon_Kingdom_" + i, PointCap = cap, KingdomLifeGift = i >= 2 ? gift : (byte)0,
            EntryFee = fee ?? i * 100, Prize = i * 200,
        })]));

    /// <summary>A season from <paramref name="start"/> to <paramref name="end"/> hours from now in <paramref name="state"/>, taken by the manager.</summary>
    public static void Season(ERankingSeasonState state, double start = -24, double end = 24 * 6, int number = 2)
    {
        RankingManager.Instance.UpdateRankingSeasonInfo([new CRankingSeasonInfo { RankingType = ERankingType.Kingdom, SeasonNum = number, StartTime = Now.AddHours(start), EndTime = Now.AddHours(end), State = state }]);
        Kingdom.OnRankSeasonUpdated(null);
    }

    /// <summary>The player's entry in <paramref name="division"/> with <paramref name="points"/>; 0 for none.</summary>
    public static void Joined(int division, int points = 0, int season = 2) =>
        Kingdom.SetParticipationInfo(division == 0 ? null : new CKingdomParticipationInfo { PID = 13, SeasonNum = season, DivisionID = division, Point = points });

    /// <summary>Lives: <paramref name="count"/> stored, full <paramref name="fullInMinutes"/> from now.</summary>
    public static void Lives(int count, double fullInMinutes, int division = 1) =>
        Kingdom.SetLifeInfo(new CKingdomLifeInfo { PID = 13, Count = count, RefillTime = Now.AddMinutes(fullInMinutes), DivisionID = division });

    /// <summary>A pass with the tiers given as (free taken, premium taken) pairs, tiers 1 up, unlocked to <paramref name="unlocked"/>.</summary>
    public static void Pass(byte unlocked, bool premium, params (bool? Free, bool? Premium)[] tiers) =>
        Kingdom.SetKingdomPassInfo(new GS2CProtocolData.CNotifyKingdomPassTierInfos
        {
            SeasonNum = 2,
            MaxUnlockTierID = unlocked,
            IsPremium = premium,
            KingdomPassTierInfos = [.. tiers.Select((t, i) => new CKingdomPassTierInfo
            {
                TierID = (byte)(i + 1),
                FreeRewardInfo = t.Free is { } free ? new CKingdomPassRewardInfo { IsRewarded = free } : null,
                PremiumRewardInfo = t.Premium is { } paid ? new CKingdomPassRewardInfo { IsRewarded = paid } : null,
            })],
        });

    /// <summary>The top ranking of (player, rank) pairs.</summary>
    public static void Ranking(params (long Pid, int Rank)[] rows) =>
        Kingdom.SetSeasonRankingInfo(new CKingdomSeasonRankingRecordInfo { RankingRecordInfos = [.. rows.Select(r => new CKingdomRecordInfo { PID = r.Pid, Rank = r.Rank, Nickname = "P" + r.Pid, Point = 100 - r.Rank })] });

    /// <summary>
    /// The kingdom open on home: four divisions, the player in the first, its season running until
    /// <paramref name="endInSeconds"/> from now; or, in the reward period, ended so that the pass rewards (one left)
    /// expire <paramref name="rewardEndInSeconds"/> from now. Closed: no season runs.
    /// </summary>
    public static void Open(bool open, bool rewardTime = false, double endInSeconds = 2 * 86400, double rewardEndInSeconds = 2 * 86400)
    {
        Config();
        Divisions(4);
        if (!open)
        {
            Reset();
            Season(ERankingSeasonState.None);
            return;
        }
        Joined(1);
        if (rewardTime)
        {
            Season(ERankingSeasonState.GetReward, -48, (rewardEndInSeconds / 3600d) - 24);
            Pass(1, false, (false, null));
        }
        else
        {
            Season(ERankingSeasonState.Running, -24, endInSeconds / 3600d);
        }
    }

    /// <summary>Forgets everything the manager holds, as a fresh sign-in finds it.</summary>
    public static void Reset()
    {
        Kingdom.SetParticipationInfo(null);
        Kingdom.SetParticipationInfo(null);
        Kingdom.Clear();
        Kingdom.SetKingdomPassInfo(null);
        Kingdom.kingdomOfferInfos = null;
        Kingdom.IsDivisionPromoted = false;
        Kingdom.IsLifeDivisionPromoted = false;
    }
}
