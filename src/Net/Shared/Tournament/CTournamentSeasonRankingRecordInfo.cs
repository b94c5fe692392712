/*
 * Groups ranking rows under one ranking type, division and league; the list itself may be null.
 */
namespace Galloran.Shared;

/// <summary>The tournament season ranking record.</summary>
public class CTournamentSeasonRankingRecordInfo
{
    public ERankingType RankingType;
    public int DivisionID;
    public int LeagueID;
    public List<CTournamentRecordInfo>? RankingRecordInfos;
}
