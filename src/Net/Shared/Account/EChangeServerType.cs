namespace Galloran.Shared;

/// <summary>The change server type values the game server and the client share.</summary>
public enum EChangeServerType
{
    None = 0,
    NormalMatch = 1,
    FriendMatch = 2,
    ClanMatch = 3,
}
