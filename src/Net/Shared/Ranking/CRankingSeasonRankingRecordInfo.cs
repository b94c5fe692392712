/*
 * Groups ranking rows under a type, division, league and country; the later layouts differ only in
 * row type.
 */
namespace Galloran.Shared;

/// <summary>The ranking season ranking record.</summary>
public class CRankingSeasonRankingRecordInfo
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public string? CountryCode;
    public List<CRankingRecordInfo>? RankingRecordInfos;
}
