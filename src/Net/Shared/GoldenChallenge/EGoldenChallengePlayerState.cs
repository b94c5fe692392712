namespace Galloran.Shared;

/// <summary>The golden challenge player state values the game server and the client share.</summary>
public enum EGoldenChallengePlayerState
{
    None = 0,
    Join = 1,
    End = 2,
}
