namespace Galloran.Shared;

/// <summary>The field player state values the game server and the client share.</summary>
public enum EFieldPlayerState
{
    None = 0,
    ReadyToStart = 1,
    WaitingTurn = 2,
    PlayTurn = 3,
    EndTurn = 4,
    ReadyToShootOut = 5,
    WaitingRematch = 6,
    RematchOK = 7,
    Left = 8,
}
