namespace Galloran.Shared;

/// <summary>The matching opponent offset type values the game server and the client share.</summary>
public enum EMatchingOpponentOffsetType
{
    None = 0,
    Winner = 1,
    Loser = 2,
}
