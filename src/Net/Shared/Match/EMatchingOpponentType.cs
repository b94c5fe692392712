namespace Galloran.Shared;

/// <summary>The matching opponent type values the game server and the client share.</summary>
public enum EMatchingOpponentType
{
    None = 0,
    AllPlayer = 1,
    StreakWinner = 2,
    StreakLoser = 3,
    NoOnePlayer = 4,
}
