namespace Galloran.Shared;

/// <summary>The ranking season ranking record, layout 4.</summary>
public class CRankingSeasonRankingRecordInfo_V4
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public string? CountryCode;
    public List<CRankingRecordInfo_V4>? RankingRecordInfos;
}
