namespace Galloran.Shared;

/// <summary>The weekly league rank zone values the game server and the client share.</summary>
public enum EWeeklyLeagueRankZone
{
    None = 0,
    Promotion = 1,
    Stay = 2,
    Demotion = 3,
}
