namespace Galloran.Shared;

/// <summary>A ranking season with the tournament round it is in.</summary>
public class CRankingSeasonInfoEx : CRankingSeasonInfo
{
    public ETournamentRoundType? RoundType;
    public DateTime? RoundStartTime;
    public DateTime? RoundEndTime;
}
