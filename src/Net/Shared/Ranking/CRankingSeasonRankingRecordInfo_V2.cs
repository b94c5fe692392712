namespace Galloran.Shared;

/// <summary>The ranking season ranking record, layout 2.</summary>
public class CRankingSeasonRankingRecordInfo_V2
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public string? CountryCode;
    public List<CRankingRecordInfo_V2>? RankingRecordInfos;
}
