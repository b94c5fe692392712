namespace Galloran.Shared;

/// <summary>The ranking type values the game server and the client share.</summary>
public enum ERankingType
{
    None = 0,
    WeeklyLeague = 1,
    CoinRush = 2,
    Global = 3,
    Tournament = 4,
    ClanLeague = 5,
    Arena = 6,
    Kingdom = 7,
    Max = 8,
}
