using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.Social;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

/// <summary>Puts the arena of the current host in a state: its configuration, its season on the server clock, the entry and the hearts.</summary>
internal static class ArenaStates
{
    public static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>The sample configuration with <paramref name="overrides"/>; a null value leaves the key out.</summary>
    public static void Config(params (string Key, string? Value)[] overrides)
    {
        var values = new Dictionary<string, string?>(StringComparer.Ordinal)
        {
            ["ArenaHeartRefillDurationMinute"] = "30",
            ["ArenaHeartRefillMaxCount"] = "5",
            ["ArenaLeagueCreationEndOffsetMinute"] = "1440",
            ["ArenaOpenMaxUnlockedStage"] = "1",
            ["ArenaStageButtonOnIfUnavailableSwitch"] = "1",
            ["ArenaTallyUpMinute"] = "60",
            ["ArenaTeaserOffsetMinute"] = "1440",
            ["ArenaTurnDurationSecond"] = "30",
        };
        foreach (var (key, value) in overrides)
            values[key] = value;
        Assert.True(CReferenceManager.Instance.RegistRefArenaConfig([.. values.Where(v => v.Value is not null).Select(v => (object)new CRefArenaConfig { Name = v.Key, Value = v.Value })]));
    }

    /// <summary>A season from <paramref name="start"/> to <paramref name="end"/> hours from now, pushed in <paramref name="state"/> and taken by the manager.</summary>
    public static void Season(ERankingSeasonState state, double start = -24, double end = 24 * 6)
    {
        RankingManager.Instance.UpdateRankingSeasonInfo([new CRankingSeasonInfo { RankingType = ERankingType.Arena, SeasonNum = 1, StartTime = Now.AddHours(start), EndTime = Now.AddHours(end), State = state }]);
        ArenaManager.Instance.OnRankSeasonUpdated(null);
    }

    /// <summary>The player's entry: joined in <paramref name="division"/>, or 0 for not joined.</summary>
    public static void Joined(int division) =>
        ArenaManager.Instance.SetArenaParticipationInfo(new CArenaParticipationInfo { SeasonNum = 1, DivisionID = division, LeagueID = division == 0 ? 0 : 1 });

    /// <summary>Hearts: <paramref name="count"/> held, full <paramref name="fullInMinutes"/> from now.</summary>
    public static void Hearts(int count, double fullInMinutes) =>
        ArenaManager.Instance.SetArenaHeartInfo(new CArenaHeartInfo { Count = count, RefillTime = Now.AddMinutes(fullInMinutes) });
}
