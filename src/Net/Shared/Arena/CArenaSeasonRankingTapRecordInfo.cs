namespace Galloran.Shared;

/// <summary>The arena season ranking tap record.</summary>
public class CArenaSeasonRankingTapRecordInfo
{
    public int DivisionID;
    public int LeagueID;
    public List<CArenaRankingTapRecordInfo>? RankingTabRecordInfos;
}
