namespace Galloran.Shared;

/// <summary>The clan chat new leader carried as JSON in a clan chat message's text.</summary>
public class CClanChatNewLeaderInfo
{
    public string? Nickname;
}
