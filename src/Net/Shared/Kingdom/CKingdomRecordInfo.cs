/*
 * One row of CKingdomSeasonRankingRecordInfo's list; Point is a long here but an int in
 * CKingdomParticipationInfo, so copying it there needs a narrowing cast.
 */
namespace Galloran.Shared;

/// <summary>The kingdom record.</summary>
public class CKingdomRecordInfo
{
    public long PID;
    public int Rank;
    public long Point;
    public int Level;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
    public string? ClanName;
    public short ClanIcon;
    public string? LineID;
    public int IconID;
    public int PrevKingdomDivisionID;
}
