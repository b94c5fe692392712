namespace Galloran.Shared;

/// <summary>The previous tournament season ranking record.</summary>
public class CPrevTournamentSeasonRankingRecordInfo : CPrevSeasonRankingRecordInfo
{
    public int PlayCnt;
    public string? CountryCode;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
