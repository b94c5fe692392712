namespace Galloran.Shared;

/// <summary>The hall of fame member record, layout 2.</summary>
public class CHallOfFameMemberInfo_V2
{
    public long PID;
    public int Level;
    public EClanRoleType Role;
    public long Score;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
    public int IconID;
    public int PrevKingdomDivisionID;
}
