namespace Galloran.Shared;

/// <summary>The tournament season ranking record, layout 4.</summary>
public class CTournamentSeasonRankingRecordInfo_V4
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public List<CTournamentRecordInfo_V4>? RankingRecordInfos;
}
