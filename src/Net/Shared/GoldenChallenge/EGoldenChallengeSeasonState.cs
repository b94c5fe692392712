namespace Galloran.Shared;

/// <summary>The golden challenge season state values the game server and the client share.</summary>
public enum EGoldenChallengeSeasonState
{
    None = 0,
    Ready = 1,
    Running = 2,
    End = 3,
    GetReward = 4,
    EndReward = 5,
    Dormancy = 6,
    NewSeason = 7,
}
