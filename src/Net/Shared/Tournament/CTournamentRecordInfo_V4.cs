/*
 * Holds one ranking row for CTournamentSeasonRankingRecordInfo_V4, repeating the fields of
 * CTournamentRecordInfo without inheriting them, so a change to one does not reach the other.
 */
namespace Galloran.Shared;

/// <summary>The tournament record, layout 4.</summary>
public class CTournamentRecordInfo_V4
{
    public long PID;
    public int Rank;
    public int? PrevRank;
    public long Score;
    public int PlayCnt;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
    public string? ClanName;
    public short ClanIcon;
    /// <summary>
    /// Unlike PrevRank this cannot be null, so left unset it is 0.
    /// </summary>
    public int ClanLeaguePrevRank;
    public string? LineID;
    public int IconID;
    public int PrevKingdomDivisionID;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
