/*
 * Keeps a season's start, end and reward-end times beside a separately stored State; neither
 * updates the other.
 */
namespace Galloran.Shared;

/// <summary>The golden challenge season record.</summary>
public class CGoldenChallengeSeasonInfo
{
    public int SeasonNum;
    public DateTime StartTime;
    public DateTime EndTime;
    public DateTime RewardEndTime;
    public EGoldenChallengeSeasonState State;
    public int FreeEntryCount;
}
