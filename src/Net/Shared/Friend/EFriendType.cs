namespace Galloran.Shared;

/// <summary>The friend type values the game server and the client share.</summary>
public enum EFriendType
{
    None = 0,
    Game = 1,
    Facebook = 2,
    Line = 3,
}
