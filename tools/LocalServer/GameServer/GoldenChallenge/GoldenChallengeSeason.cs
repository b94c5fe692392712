using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

/// <summary>
/// One golden challenge season on the server clock: ready before its start, running until its end, settling for
/// <see cref="SettleTime"/> after it, then paying out until the reward end, and over after that.
/// </summary>
public sealed record GoldenChallengeSeason(int SeasonNum, DateTime StartTime, DateTime EndTime, DateTime RewardEndTime)
{
    /// <summary>How long the season stays in its end state before its rewards can be had.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromMinutes(10);

    /// <summary>The season's state at <paramref name="now"/>.</summary>
    public EGoldenChallengeSeasonState StateAt(DateTime now) =>
        now < StartTime ? EGoldenChallengeSeasonState.Ready
        : now < EndTime ? EGoldenChallengeSeasonState.Running
        : now < EndTime + SettleTime ? EGoldenChallengeSeasonState.End
        : now < RewardEndTime ? EGoldenChallengeSeasonState.GetReward
        : EGoldenChallengeSeasonState.EndReward;

    /// <summary>The season's record as the push carries it, in its state at <paramref name="now"/>.</summary>
    public CGoldenChallengeSeasonInfo InfoAt(DateTime now, int freeEntryCount) => new()
    {
        SeasonNum = SeasonNum,
        StartTime = StartTime,
        EndTime = EndTime,
        RewardEndTime = RewardEndTime,
        State = StateAt(now),
        FreeEntryCount = freeEntryCount,
    };

    /// <summary>A season of the sample account: started a day before <paramref name="now"/>, a week left.</summary>
    public static GoldenChallengeSeason SampleAt(DateTime now) => new(1, now.AddDays(-1), now.AddDays(7), now.AddDays(9));
}
