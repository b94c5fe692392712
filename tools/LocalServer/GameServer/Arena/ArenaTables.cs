using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Arena;

/// <summary>
/// What the arena's season, entry and hearts need of the reference tables: the configuration, the divisions with their
/// trophy bounds, the maps of each division and the prices of refilling hearts.
/// </summary>
/// <remarks>Immutable once loaded.</remarks>
public sealed class ArenaTables
{
    /// <summary>One division: its id and the trophies from which a player is placed in it.</summary>
    public sealed record Division(int ID, int MaxTrophyStart, int FlagsPerHole = 0);

    /// <summary>The price of refilling <paramref name="Count"/> hearts at once, in gold bars, by the old and the new method.</summary>
    public sealed record HeartPrice(int Count, int Price, int NewPrice);

    private readonly Dictionary<string, string> m_Config;

    /// <summary>Tables as given.</summary>
    public ArenaTables(Dictionary<string, string> config, IReadOnlyList<Division> divisions, IReadOnlyList<(int DivisionID, int MapID)> maps, IReadOnlyList<HeartPrice> prices)
    {
        m_Config = config ?? throw new ArgumentNullException(nameof(config));
        Divisions = divisions ?? throw new ArgumentNullException(nameof(divisions));
        Maps = maps ?? throw new ArgumentNullException(nameof(maps));
        Prices = prices ?? throw new ArgumentNullException(nameof(prices));
    }

    /// <summary>The divisions in file order.</summary>
    public IReadOnlyList<Division> Divisions { get; }

    /// <summary>Every arena map row's division and map, in file order.</summary>
    public IReadOnlyList<(int DivisionID, int MapID)> Maps { get; }

    /// <summary>The heart prices in file order.</summary>
    public IReadOnlyList<HeartPrice> Prices { get; }

    /// <summary>A whole-number configuration value; 0 when missing or not a number, as the client reads it.</summary>
    public int Config(string key) =>
        m_Config.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>The hearts refilling reaches.</summary>
    public int MaxHearts => Config("ArenaHeartRefillMaxCount");

    /// <summary>The time one heart takes to refill; zero when the table gives none.</summary>
    public TimeSpan RefillInterval => TimeSpan.FromMinutes(Math.Max(0, Config("ArenaHeartRefillDurationMinute")));

    /// <summary>
    /// Whether the new heart price applies to <paramref name="pid"/>: its last digit is one of the comma-separated digits
    /// of "ArenaTicketPriceOldMethodNewPrice_IDCheck"; an empty list or the empty-cell mark selects no one.
    /// </summary>
    public bool IsNewPrice(long pid) =>
        m_Config.TryGetValue("ArenaTicketPriceOldMethodNewPrice_IDCheck", out var digits) && digits is not ("" or "-")
        && digits.Split(',').Any(d => int.TryParse(d, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v == Math.Abs(pid % 10));

    /// <summary>The gold bars of refilling <paramref name="count"/> hearts for <paramref name="pid"/>; null without a row.</summary>
    public int? PriceOf(int count, long pid) =>
        Prices.FirstOrDefault(p => p.Count == count) is { } row ? (IsNewPrice(pid) ? row.NewPrice : row.Price) : null;

    /// <summary>The division of a player with <paramref name="trophies"/>: the last whose start they reach, else the first; 0 without divisions.</summary>
    public int DivisionOf(int trophies) =>
        Divisions.LastOrDefault(d => trophies >= d.MaxTrophyStart)?.ID ?? (Divisions.Count > 0 ? Divisions[0].ID : 0);

    /// <summary>The maps of <paramref name="divisionID"/>, in file order.</summary>
    public IEnumerable<int> MapsOf(int divisionID) => Maps.Where(m => m.DivisionID == divisionID).Select(m => m.MapID);

    /// <summary>Reads RefArenaConfig, RefArenaDivision, RefArenaMap and RefArenaHeart in <paramref name="refDataFolder"/>; a missing table is empty.</summary>
    public static ArenaTables Load(string refDataFolder)
    {
        var config = RefSourceTable.Values<CRefArenaConfig>(refDataFolder, static r => r.Name, static r => r.Value);
        var divisions = RefSourceTable.Read<CRefArenaDivision>(refDataFolder)
            .Select(r => new Division(r.ID, r.MaxTrophyStart, r.FlagGainPerConqueredHole))
            .ToList();
        var maps = RefSourceTable.Read<CRefArenaMap>(refDataFolder)
            .Select(r => ((int)r.DivisionID, r.MapID))
            .ToList();
        var prices = RefSourceTable.Read<CRefArenaHeart>(refDataFolder)
            .Select(r => new HeartPrice(r.HeartPurchaseCount, r.HeartPriceGoldBar, r.HeartPriceGoldBarNew))
            .ToList();
        return new ArenaTables(config, divisions, maps, prices);
    }
}
