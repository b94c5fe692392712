namespace Galloran.Shared;

/// <summary>The ranking season ranking record, layout 3.</summary>
public class CRankingSeasonRankingRecordInfo_V3
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public string? CountryCode;
    public List<CRankingRecordInfo_V3>? RankingRecordInfos;
}
