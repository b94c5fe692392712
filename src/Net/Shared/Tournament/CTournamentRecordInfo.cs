/*
 * Holds one ranking row, as listed by CTournamentSeasonRankingRecordInfo; a null PrevRank stays
 * distinct from a rank of 0.
 */
namespace Galloran.Shared;

/// <summary>The tournament record.</summary>
public class CTournamentRecordInfo
{
    public long PID;
    public int Rank;
    public int? PrevRank;
    public long Score;
    public int PlayCnt;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
