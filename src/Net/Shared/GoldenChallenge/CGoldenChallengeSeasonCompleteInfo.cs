namespace Galloran.Shared;

/// <summary>The golden challenge season complete record.</summary>
public class CGoldenChallengeSeasonCompleteInfo
{
    public int CompleteCount;
    public int LastSeasonNum;
}
