/*
 * Gives each ranking its own bit, so one mask can select several to refresh.
 */
namespace GolfGame.Game.Social;

/// <summary>The refreshable rankings, one bit each.</summary>
[Flags]
public enum RankingFlag
{
    None = 0,
    WeeklyLeague = 1,
    CoinRush = 2,
    GlobalTotal = 4,
    GlobalLocal = 8,
    Tournament = 16,
    ClanLeague = 32,
    ClanChampionsLeague = 64,
    Kingdom = 128,
    Global = GlobalTotal | GlobalLocal,
    Entry = WeeklyLeague | CoinRush | Tournament | ClanLeague,
    /// <summary>
    /// Bits 1 to 64; Kingdom's 128 is outside.
    /// </summary>
    All = 127,
}
