namespace Galloran.Shared;

/// <summary>The game mode values the game server and the client share.</summary>
public enum EGameMode
{
    None = 0,
    Ranking = 1,
    Tournament = 2,
}
