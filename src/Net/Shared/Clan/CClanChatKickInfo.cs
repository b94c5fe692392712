namespace Galloran.Shared;

/// <summary>The clan chat kick carried as JSON in a clan chat message's text.</summary>
public class CClanChatKickInfo
{
    public string? Nickname;
    public string? TargetNickname;
}
