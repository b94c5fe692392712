namespace Galloran.Shared;

/// <summary>The ranking season state values the game server and the client share.</summary>
public enum ERankingSeasonState
{
    None = 0,
    Initialize = 1,
    Ready = 2,
    Running = 3,
    End = 4,
    Dormancy = 5,
    RoundEnd = 6,
    Calculate = 7,
    NewRound = 8,
    NewSeason = 9,
    ProgressingCalculate = 10,
    ProgressingNewRound = 11,
    ProgressingEnd = 12,
    ProgressingNewSeason = 13,
    ReadyToAllocate = 14,
    ProgressingAllocate = 15,
    GetReward = 16,
}
