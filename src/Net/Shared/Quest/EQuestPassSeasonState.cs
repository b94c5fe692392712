namespace Galloran.Shared;

/// <summary>The quest pass season state values the game server and the client share.</summary>
public enum EQuestPassSeasonState
{
    None = 0,
    Ready = 1,
    Running = 2,
    End = 3,
    Dormancy = 4,
    NewSeason = 5,
    RewardEnd = 6,
}
