namespace Galloran.Shared;

/// <summary>The clan chat type values the game server and the client share.</summary>
public enum EClanChatType
{
    None = 0,
    Message = 1,
    Emoticon = 2,
    RequestGift = 3,
    RequestMatch = 4,
    ShareMatchReplay = 5,
    ShareFavoriteMatchReplay = 6,
    Join = 7,
    Leave = 8,
    Kick = 9,
    Promote = 10,
    Demote = 11,
}
