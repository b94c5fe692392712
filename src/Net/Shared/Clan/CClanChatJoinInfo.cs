namespace Galloran.Shared;

/// <summary>The clan chat join carried as JSON in a clan chat message's text.</summary>
public class CClanChatJoinInfo
{
    public string? Nickname;
}
