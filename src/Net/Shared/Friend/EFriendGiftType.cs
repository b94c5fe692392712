namespace Galloran.Shared;

/// <summary>The friend gift type values the game server and the client share.</summary>
public enum EFriendGiftType
{
    None = 0,
    Normal = 1,
    FacebookFriendRegistrationReward = 2,
}
