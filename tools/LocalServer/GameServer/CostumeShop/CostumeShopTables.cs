using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.CostumeShop;

/// <summary>
/// The rows the costume shop is sold by: its configuration values, the daily-deal slots, the costumes that can be
/// offered or subscribed to, and the emote subscriptions.
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class CostumeShopTables
{
    /// <summary>The costume part of emotes.</summary>
    public const int EMOTE_PART = 7;

    /// <summary>A subscription covering every subscribable emote of its gender.</summary>
    public const int UNLIMITED = 0;

    /// <summary>A subscription covering one picked emote.</summary>
    public const int SINGLE = 1;

    /// <summary>A costume row as the costume shop reads it.</summary>
    public sealed record CostumeRow(int ID, int Gender, int Part, int Rarity, int PiecesRequired, bool IsInDailyDeal, bool IsInSubscribe);

    /// <summary>An emote subscription row.</summary>
    public sealed record SubscribeRow(int ID, int Gender, int SubscribeType, int PriceType, int PriceNormal, int DurationDays, bool IsDisplay);

    private readonly Dictionary<string, int> m_Config = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, int> m_SlotGenders = new();
    private readonly SortedDictionary<int, CostumeRow> m_Costumes = new();
    private readonly SortedDictionary<int, SubscribeRow> m_Subscriptions = new();

    /// <summary>No rows; every configuration value 0.</summary>
    public static CostumeShopTables Empty { get; } = new();

    /// <summary>A configuration value; 0 when missing.</summary>
    public int Config(string key) => m_Config.GetValueOrDefault(key);

    /// <summary>The daily-deal slots by number, with the gender each offers.</summary>
    public IReadOnlyDictionary<int, int> SlotGenders => m_SlotGenders;

    /// <summary>The costume row of <paramref name="id"/>, or null.</summary>
    public CostumeRow? Costume(int id) => m_Costumes.GetValueOrDefault(id);

    /// <summary>Every costume that can be offered in the daily deal, by id.</summary>
    public IEnumerable<CostumeRow> DailyDealCostumes => m_Costumes.Values.Where(static c => c.IsInDailyDeal);

    /// <summary>The subscribable emotes of <paramref name="gender"/>, by id.</summary>
    public IEnumerable<CostumeRow> SubscribableEmotes(int gender) => m_Costumes.Values.Where(c => c.IsInSubscribe && c.Part == EMOTE_PART && c.Gender == gender);

    /// <summary>The subscription row of <paramref name="id"/>, or null.</summary>
    public SubscribeRow? Subscription(int id) => m_Subscriptions.GetValueOrDefault(id);

    /// <summary>Every subscription row, by id.</summary>
    public IEnumerable<SubscribeRow> Subscriptions => m_Subscriptions.Values;

    /// <summary>
    /// The price of <paramref name="pieces"/> pieces of a costume of <paramref name="rarity"/>: the rarity's currency
    /// and value per piece; null outside rarities 1 to 4 or without a price.
    /// </summary>
    public (int CostType, int Price)? DailyDealPrice(int rarity, int pieces)
    {
        string? name = rarity switch { 1 => "Normal", 2 => "Rare", 3 => "Epic", 4 => "Legendary", _ => null };
        if (name is null)
            return null;
        int type = Config($"CostumeDailyDeal_{name}Type");
        int value = Config($"CostumeDailyDeal_{name}Value");
        return type > 0 && value > 0 ? (type, value * pieces) : null;
    }

    /// <summary>Reads the costume-shop rows from <paramref name="refDataFolder"/>; a missing table has no rows.</summary>
    public static CostumeShopTables Load(string refDataFolder)
    {
        var tables = new CostumeShopTables();
        foreach (var (name, value) in RefSourceTable.Values<CRefCostumeShopConfig>(refDataFolder, static r => r.name, static r => r.value))
            tables.m_Config[name] = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0;
        foreach (var r in RefSourceTable.Read<CRefCostumeDailyDeal>(refDataFolder))
            tables.m_SlotGenders[r.slotID] = r.gender;
        foreach (var r in RefSourceTable.Read<CRefCostume>(refDataFolder))
        {
            var row = new CostumeRow(r.ID, r.gender, r.costumePart, r.rarity, r.piecesRequired,
                r.isInDailyDeal != 0, r.isInSubscribe == 1);
            tables.m_Costumes[row.ID] = row;
        }
        foreach (var r in RefSourceTable.Read<CRefEmoteSubscribe>(refDataFolder))
        {
            // Only emote subscriptions are sold here.
            if (r.rewardType != EMOTE_PART || r.rewardPart != EMOTE_PART)
                continue;
            var row = new SubscribeRow(r.ID, r.gender, r.subscribeType, r.priceType, r.priceNormal,
                r.rewardDurationDay, r.isDisplay != 0);
            tables.m_Subscriptions[row.ID] = row;
        }
        return tables;
    }
}
