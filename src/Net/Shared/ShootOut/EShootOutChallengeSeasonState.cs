namespace Galloran.Shared;

/// <summary>The shoot out challenge season state values the game server and the client share.</summary>
public enum EShootOutChallengeSeasonState
{
    None = 0,
    Ready = 1,
    Running = 2,
    End = 3,
    Extension = 4,
    Dormancy = 5,
    NewSeason = 6,
}
