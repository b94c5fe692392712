/*
 * Combines descriptive fields that CClanInfo also has with member counts and league standing; the
 * counts are plain stored numbers, not computed from a member list.
 */
namespace Galloran.Shared;

/// <summary>The clan profile record.</summary>
public class CClanProfileInfo
{
    public int ClanID;
    public string? Name;
    public string? Description;
    public string? Tag;
    public short Icon;
    public EClanType Type;
    public int RequireTrophies;
    public int RequireDivision;
    public short Location;
    public int MemberCount;
    public int OnlineMemberCount;
    public int WeeklyGiftsCount;
    public int ClanLeagueDivision;
    public int ClanLeaguePoint;
    public int MedalID;
    public int PrevRank;
}
