using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// Tournament pushes as the local server sends them: a season in a given round and state with its round times around
/// a given moment, and the player's participation; both go through the request hub as a push would.
/// </summary>
public static class TournamentFixture
{
    public static TournamentManager Tournament => TournamentManager.Instance;

    /// <summary>The season record of season <paramref name="seasonNum"/> in <paramref name="round"/>, ending <paramref name="secondsLeft"/> after <paramref name="now"/>.</summary>
    public static CRankingSeasonInfoEx Season(DateTime now, int round, ERankingSeasonState state = ERankingSeasonState.Running, double secondsLeft = 7200, int seasonNum = 1) => new()
    {
        RankingType = ERankingType.Tournament,
        SeasonNum = seasonNum,
        StartTime = now.AddDays(-1),
        EndTime = now.AddDays(3),
        State = state,
        RoundType = (ETournamentRoundType)round,
        RoundStartTime = now.AddHours(-1),
        RoundEndTime = now.AddSeconds(secondsLeft),
    };

    /// <summary>Pushes <paramref name="season"/> through the hub.</summary>
    public static void Push(CRankingSeasonInfoEx season) =>
        GolfNetworkManager.Instance.OnNotifyTournamentSeasonInfosEvent(new GS2CProtocolData.CNotifyTournamentSeasonInfos { RankingSeasonInfos = [season] });

    /// <summary>A running season in <paramref name="round"/>.</summary>
    public static void Run(DateTime now, int round = 1, double secondsLeft = 7200) => Push(Season(now, round, secondsLeft: secondsLeft));

    /// <summary>A season that ended days before <paramref name="now"/>: the tournament is not shown.</summary>
    public static void Over(DateTime now) => Push(new CRankingSeasonInfoEx
    {
        RankingType = ERankingType.Tournament, SeasonNum = 1, StartTime = now.AddDays(-10), EndTime = now.AddDays(-9), State = ERankingSeasonState.End,
        RoundType = ETournamentRoundType.Final, RoundStartTime = now.AddDays(-10), RoundEndTime = now.AddDays(-9),
    });

    /// <summary>Pushes the player's participation.</summary>
    public static void Enter(int level, int round, ETournamentPlayerState state = ETournamentPlayerState.Participation, int played = 0, int seasonNum = 1) =>
        GolfNetworkManager.Instance.OnNotifyTournamentParticipationEvent(new GS2CProtocolData.CNotifyTournamentParticipation
        {
            ParticipationInfo = new CTournamentParticipationInfo { SeasonNum = seasonNum, LevelID = level, RoundType = (ETournamentRoundType)round, State = state, PlayCnt = played },
        });
}
