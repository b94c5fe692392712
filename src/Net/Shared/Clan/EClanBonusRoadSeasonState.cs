namespace Galloran.Shared;

/// <summary>The clan bonus road season state values the game server and the client share.</summary>
public enum EClanBonusRoadSeasonState
{
    None = 0,
    Ready = 1,
    Running = 2,
    End = 3,
    Dormancy = 4,
    NewSeason = 5,
}
