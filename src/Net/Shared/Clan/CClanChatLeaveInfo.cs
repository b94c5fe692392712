namespace Galloran.Shared;

/// <summary>The clan chat leave carried as JSON in a clan chat message's text.</summary>
public class CClanChatLeaveInfo
{
    public string? Nickname;
}
