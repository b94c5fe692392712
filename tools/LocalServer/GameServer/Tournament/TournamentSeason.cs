using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Tournament;

/// <summary>
/// One tournament season on the server clock: three qualifying rounds, the opening round and the final, each
/// <see cref="RoundLength"/> long and followed by <see cref="Interval"/> (in which the round has ended); before the
/// first round the season is dormant, after the final it settles.
/// </summary>
public sealed record TournamentSeason(int SeasonNum, DateTime StartTime, TimeSpan RoundLength, TimeSpan Interval)
{
    /// <summary>Rounds of a season: three qualifying, the opening and the final.</summary>
    public const int ROUND_COUNT = 5;

    /// <summary>The start of round <paramref name="roundType"/> (1 to 5).</summary>
    public DateTime RoundStart(int roundType) => StartTime + ((RoundLength + Interval) * (roundType - 1));

    /// <summary>The end of round <paramref name="roundType"/> (1 to 5).</summary>
    public DateTime RoundEnd(int roundType) => RoundStart(roundType) + RoundLength;

    /// <summary>The end of the season: the final's end.</summary>
    public DateTime EndTime => RoundEnd(ROUND_COUNT);

    /// <summary>
    /// The round the season is in at <paramref name="now"/>: the first before it starts, a round from its start until
    /// the next one starts, the final after the season.
    /// </summary>
    public int RoundAt(DateTime now)
    {
        for (int round = ROUND_COUNT; round > 1; round--)
        {
            if (now >= RoundStart(round))
                return round;
        }
        return 1;
    }

    /// <summary>The season's state at <paramref name="now"/>: dormant, a round running, its interval, or over.</summary>
    public ERankingSeasonState StateAt(DateTime now)
    {
        int round = RoundAt(now);
        if (now < RoundStart(round))
            return ERankingSeasonState.Dormancy;
        if (now < RoundEnd(round))
            return ERankingSeasonState.Running;
        return round == ROUND_COUNT ? ERankingSeasonState.End : ERankingSeasonState.RoundEnd;
    }

    /// <summary>The next moment after <paramref name="now"/> at which the round or its state changes; null after the season.</summary>
    public DateTime? NextChangeAfter(DateTime now)
    {
        for (int round = 1; round <= ROUND_COUNT; round++)
        {
            if (RoundStart(round) > now)
                return RoundStart(round);
            if (RoundEnd(round) > now)
                return RoundEnd(round);
        }
        return null;
    }

    /// <summary>The season record the push carries at <paramref name="now"/>.</summary>
    public CRankingSeasonInfoEx InfoAt(DateTime now)
    {
        int round = RoundAt(now);
        return new CRankingSeasonInfoEx
        {
            RankingType = ERankingType.Tournament,
            SeasonNum = SeasonNum,
            StartTime = StartTime,
            EndTime = EndTime,
            State = StateAt(now),
            RoundType = (ETournamentRoundType)round,
            RoundStartTime = RoundStart(round),
            RoundEndTime = RoundEnd(round),
        };
    }

    /// <summary>The five rounds with their times, in order.</summary>
    public List<CTournamentRoundInfo> Rounds() =>
        [.. Enumerable.Range(1, ROUND_COUNT).Select(r => new CTournamentRoundInfo { RoundType = (ETournamentRoundType)r, RoundStartTime = RoundStart(r), RoundEndTime = RoundEnd(r) })];

    /// <summary>The sample season: in its first qualifying round, begun a minute before <paramref name="now"/>, rounds of a day.</summary>
    public static TournamentSeason SampleAt(DateTime now) => SampleAt(now, 1);

    /// <summary>The sample season with round <paramref name="roundType"/> begun a minute before <paramref name="now"/>.</summary>
    public static TournamentSeason SampleAt(DateTime now, int roundType)
    {
        var length = TimeSpan.FromDays(1);
        var interval = TimeSpan.FromMinutes(30);
        return new(1, now.AddMinutes(-1) - ((length + interval) * (Math.Clamp(roundType, 1, ROUND_COUNT) - 1)), length, interval);
    }
}
