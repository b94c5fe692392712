using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Kingdom;

/// <summary>
/// One kingdom season on the server clock: dormant before its start, running until its end, ending during the tally
/// after it, paying out during the pass reward period after the tally, dormant again after that.
/// </summary>
public sealed record KingdomSeason(int SeasonNum, DateTime StartTime, DateTime EndTime)
{
    /// <summary>The season's state at <paramref name="now"/>, given the tally's and the reward period's lengths after the end.</summary>
    public ERankingSeasonState StateAt(DateTime now, TimeSpan tally, TimeSpan reward) =>
        now < StartTime ? ERankingSeasonState.Dormancy
        : now < EndTime ? ERankingSeasonState.Running
        : now < EndTime + tally ? ERankingSeasonState.End
        : now < EndTime + reward ? ERankingSeasonState.GetReward
        : ERankingSeasonState.Dormancy;

    /// <summary>The sample season: the second, running since a day before <paramref name="now"/> and ending six days after it.</summary>
    public static KingdomSeason SampleAt(DateTime now) => new(2, now.AddDays(-1), now.AddDays(6));
}
