/*
 * One clan's row in the RankingRecordInfos list of CClanLeagueSeasonRankingRecordInfo; PrevRank
 * and the nested RankingCriterionInfo may both be null.
 */
namespace Galloran.Shared;

/// <summary>The clan league ranking record.</summary>
public class CClanLeagueRankingRecordInfo
{
    public int ClanID;
    public int Rank;
    public int? PrevRank;
    public long Score;
    public int PlayCnt;
    public string? Name;
    public short Icon;
    public short Location;
    public int ClanLeaguePrevRank;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
