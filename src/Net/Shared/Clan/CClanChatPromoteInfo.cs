namespace Galloran.Shared;

/// <summary>The clan chat promote carried as JSON in a clan chat message's text.</summary>
public class CClanChatPromoteInfo
{
    public string? Nickname;
    public string? TargetNickname;
    public EClanRoleType Role;
}
