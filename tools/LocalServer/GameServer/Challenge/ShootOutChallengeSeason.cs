using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Challenge;

/// <summary>
/// One shoot-out challenge season on the server clock: ready before its start, running until its end, then in its
/// extension (open only to players who still hold paid chances) until the extension end, and over after that.
/// </summary>
public sealed record ShootOutChallengeSeason(int SeasonNum, DateTime StartTime, DateTime EndTime, DateTime ExtensionEndTime)
{
    /// <summary>The season's state at <paramref name="now"/>; Dormancy whenever <paramref name="isDormant"/>.</summary>
    public EShootOutChallengeSeasonState StateAt(DateTime now, bool isDormant) =>
        isDormant ? EShootOutChallengeSeasonState.Dormancy
        : now < StartTime ? EShootOutChallengeSeasonState.Ready
        : now < EndTime ? EShootOutChallengeSeasonState.Running
        : now < ExtensionEndTime ? EShootOutChallengeSeasonState.Extension
        : EShootOutChallengeSeasonState.End;

    /// <summary>The season's record as the push carries it, in its state at <paramref name="now"/>.</summary>
    public CShootOutChallengeSeasonInfo InfoAt(DateTime now, bool isDormant) => new()
    {
        SeasonNum = SeasonNum,
        StartTime = StartTime,
        EndTime = EndTime,
        ExtensionEndTime = ExtensionEndTime,
        State = StateAt(now, isDormant),
    };

    /// <summary>The sample's season: started a day before <paramref name="now"/>, five days left, two more of extension.</summary>
    public static ShootOutChallengeSeason SampleAt(DateTime now) => new(1, now.AddDays(-1), now.AddDays(5), now.AddDays(7));
}
