namespace Galloran.Shared;

/// <summary>The hall of fame member record.</summary>
public class CHallOfFameMemberInfo
{
    public long PID;
    public int Level;
    public EClanRoleType Role;
    public long Score;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
}
