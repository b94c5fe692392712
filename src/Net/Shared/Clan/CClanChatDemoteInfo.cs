namespace Galloran.Shared;

/// <summary>The clan chat demote carried as JSON in a clan chat message's text.</summary>
public class CClanChatDemoteInfo
{
    public string? Nickname;
    public string? TargetNickname;
    public EClanRoleType Role;
}
