namespace Galloran.Shared;

/// <summary>The shoot out challenge season record.</summary>
public class CShootOutChallengeSeasonInfo
{
    public int SeasonNum;
    public DateTime StartTime;
    public DateTime EndTime;
    public DateTime ExtensionEndTime;
    public EShootOutChallengeSeasonState State;
}
