/*
 * Gives one round type its start and end times, neither nullable.
 */
namespace Galloran.Shared;

/// <summary>The tournament round record.</summary>
public class CTournamentRoundInfo
{
    public ETournamentRoundType RoundType;
    public DateTime RoundStartTime;
    public DateTime RoundEndTime;
}
