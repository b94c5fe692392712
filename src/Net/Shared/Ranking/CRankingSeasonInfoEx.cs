namespace Galloran.Shared;

/// <summary>The ranking season info ex record.</summary>
public class CRankingSeasonInfoEx : CRankingSeasonInfo
{
    public ETournamentRoundType? RoundType;
    public DateTime? RoundStartTime;
    public DateTime? RoundEndTime;
}
