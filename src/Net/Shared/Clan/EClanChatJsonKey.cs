namespace Galloran.Shared;

/// <summary>The clan chat json key values the game server and the client share.</summary>
public enum EClanChatJsonKey
{
    None = 0,
    Nick = 1,
    TargetNick = 2,
    Role = 3,
    RewardCount = 4,
    NowCount = 5,
    MaxCount = 6,
}
