using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Arena;

/// <summary>
/// One arena season on the server clock: dormant before its start, running until its end, ending during the tally-up
/// window after it, dormant again after that.
/// </summary>
public sealed record ArenaSeason(int SeasonNum, DateTime StartTime, DateTime EndTime)
{
    /// <summary>The season's state at <paramref name="now"/>, given the tally-up window's length.</summary>
    public ERankingSeasonState StateAt(DateTime now, TimeSpan tallyUp) =>
        now < StartTime ? ERankingSeasonState.Dormancy
        : now < EndTime ? ERankingSeasonState.Running
        : now < EndTime + tallyUp ? ERankingSeasonState.End
        : ERankingSeasonState.Dormancy;

    /// <summary>The sample season: running since a day before <paramref name="now"/>, ending six days after it.</summary>
    public static ArenaSeason SampleAt(DateTime now) => new(1, now.AddDays(-1), now.AddDays(6));
}
