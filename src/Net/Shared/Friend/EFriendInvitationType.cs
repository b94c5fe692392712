namespace Galloran.Shared;

/// <summary>The friend invitation type values the game server and the client share.</summary>
public enum EFriendInvitationType
{
    None = 0,
    Match = 1,
    Team = 2,
}
