namespace Galloran.Shared;

/// <summary>The friend state values the game server and the client share.</summary>
public enum EFriendState
{
    None = 0,
    Playing = 1,
    InMenu = 2,
    Logout = 3,
}
