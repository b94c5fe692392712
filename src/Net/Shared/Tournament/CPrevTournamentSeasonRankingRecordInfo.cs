namespace Galloran.Shared;

/// <summary>The prev tournament season ranking record record.</summary>
public class CPrevTournamentSeasonRankingRecordInfo : CPrevSeasonRankingRecordInfo
{
    public int PlayCnt;
    public string? CountryCode;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
