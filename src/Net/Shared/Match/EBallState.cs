namespace Galloran.Shared;

/// <summary>The ball state values the game server and the client share.</summary>
public enum EBallState
{
    None = 0,
    HoleIn = 1,
    OB = 2,
    OBBottom = 3,
    Fairway = 4,
    Rough = 5,
    Green = 6,
    Bunker = 7,
    Water = 8,
    Tee = 9,
    Fringe = 10,
    Rough2 = 11,
    Max = 12,
}
