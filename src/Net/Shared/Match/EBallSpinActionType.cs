namespace Galloran.Shared;

/// <summary>The ball spin action type values the game server and the client share.</summary>
public enum EBallSpinActionType
{
    None = 0,
    SelectBallOpen = 1,
    SelectBallClose = 2,
    SelectClubBtn = 3,
    SelectBallBtn = 4,
}
