namespace Galloran.Shared;

/// <summary>The tournament season ranking record, layout 3.</summary>
public class CTournamentSeasonRankingRecordInfo_V3
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public List<CTournamentRecordInfo_V3>? RankingRecordInfos;
}
