namespace Galloran.Shared;

/// <summary>The clan league season ranking record.</summary>
public class CClanLeagueSeasonRankingRecordInfo
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public List<CClanLeagueRankingRecordInfo>? RankingRecordInfos;
}
