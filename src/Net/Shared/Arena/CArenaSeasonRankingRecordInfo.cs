namespace Galloran.Shared;

/// <summary>The arena season ranking record.</summary>
public class CArenaSeasonRankingRecordInfo
{
    public int DivisionID;
    public int LeagueID;
    public Dictionary<int, List<CArenaRecordInfo>>? RankingRecordInfos;
}
