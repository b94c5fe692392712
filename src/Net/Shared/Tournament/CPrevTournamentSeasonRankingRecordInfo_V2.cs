namespace Galloran.Shared;

/// <summary>The previous tournament season ranking record, layout 2.</summary>
public class CPrevTournamentSeasonRankingRecordInfo_V2 : CPrevSeasonRankingRecordInfo_V2
{
    public int PlayCnt;
    public string? CountryCode;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
