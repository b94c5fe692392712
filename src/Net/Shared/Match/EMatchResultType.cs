namespace Galloran.Shared;

/// <summary>The match result type values the game server and the client share.</summary>
public enum EMatchResultType
{
    None = 0,
    Win = 1,
    Lose = 2,
    Draw = 3,
}
