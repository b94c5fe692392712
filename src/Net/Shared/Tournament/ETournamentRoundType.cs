namespace Galloran.Shared;

/// <summary>The tournament round type values the game server and the client share.</summary>
public enum ETournamentRoundType
{
    None = 0,
    Qualifying_1 = 1,
    Qualifying_2 = 2,
    Qualifying_3 = 3,
    Opening = 4,
    Final = 5,
}
