namespace Galloran.Shared;

/// <summary>The matching order level values the game server and the client share.</summary>
public enum EMatchingOrderLevel
{
    None = 0,
    Rule = 1,
    Opponent = 2,
}
