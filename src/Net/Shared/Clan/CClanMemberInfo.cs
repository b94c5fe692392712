/*
 * Describes one player's membership in a clan by pairing ClanID with PID; Role starts at None, not
 * Member, until it is set.
 */
namespace Galloran.Shared;

/// <summary>The clan member record.</summary>
public class CClanMemberInfo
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
}
