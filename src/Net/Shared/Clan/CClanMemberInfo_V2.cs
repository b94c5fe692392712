/*
 * Repeats the fields of CClanMemberInfo in the same order and appends IconID and
 * PrevKingdomDivisionID; the two classes share no base, so neither converts to the other.
 */
namespace Galloran.Shared;

/// <summary>The clan member record, layout 2.</summary>
public class CClanMemberInfo_V2
{
    public int ClanID;
    public long PID;
    public int Level;
    public string? Nickname;
    public EClanRoleType Role;
    public string? CountryCode;
    public string? FacebookID;
    public DateTime CreatedTime;
    public int WeeklyGiftCount;
    public int ClanLeaguePoint;
    public int ClanBonusRoadPoint;
    public int Rank;
    public int IconID;
    public int PrevKingdomDivisionID;
}
