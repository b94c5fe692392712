namespace Galloran.Shared;

/// <summary>The clan chat demoted not loggedin4 weeks carried as JSON in a clan chat message's text.</summary>
public class CClanChatDemotedNotLoggedin4WeeksInfo
{
    public string? Nickname;
    public EClanRoleType Role;
}
