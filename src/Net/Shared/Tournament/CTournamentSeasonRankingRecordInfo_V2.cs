namespace Galloran.Shared;

/// <summary>The tournament season ranking record, layout 2.</summary>
public class CTournamentSeasonRankingRecordInfo_V2
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public List<CTournamentRecordInfo_V2>? RankingRecordInfos;
}
