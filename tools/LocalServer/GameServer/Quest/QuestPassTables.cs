using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Quest;

/// <summary>
/// The rows the quest pass is run from: the tiers with the points each asks and its two rewards, the tier products
/// sold for game currency, and the shop tab and product the premium pass is sold as.
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class QuestPassTables
{
    /// <summary>One tier: its id and number, the points that unlock it after the tier before, and its free and premium rewards.</summary>
    public sealed record TierRow(byte ID, int TierNo, int RequiredPoint, int FreeType, int FreeKey, int FreeAmount, int PremiumType, int PremiumKey, int PremiumAmount);

    /// <summary>One tier product: its price and how many tiers it gives.</summary>
    public sealed record BuyTierRow(byte ID, int PriceType, int PriceAmount, int TierCount);

    /// <summary>The tiers, by id.</summary>
    public List<TierRow> Tiers { get; } = [];

    /// <summary>The tier products, in table order.</summary>
    public List<BuyTierRow> BuyTiers { get; } = [];

    /// <summary>The shop tab the premium pass is sold on ("QuestPass_Premium_tabID").</summary>
    public int PremiumTabID { get; set; }

    /// <summary>The offer row the premium pass is sold as ("QuestPass_Premium_productID").</summary>
    public int PremiumProductID { get; set; }

    /// <summary>The tier <paramref name="id"/>; null without one.</summary>
    public TierRow? Tier(byte id) => Tiers.Find(t => t.ID == id);

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>; missing tables have no rows.</summary>
    public static QuestPassTables Load(string refDataFolder)
    {
        var config = RefSourceTable.Values<CRefQuestPassConfig>(refDataFolder, static r => r.name, static r => r.value);
        var tables = new QuestPassTables
        {
            PremiumTabID = _Int(config, "QuestPass_Premium_tabID"),
            PremiumProductID = _Int(config, "QuestPass_Premium_productID"),
        };
        foreach (var r in RefSourceTable.Read<CRefQuestPass>(refDataFolder).OrderBy(r => r.ID))
        {
            int id = r.ID;
            if (id is < 1 or > byte.MaxValue)
                continue;
            tables.Tiers.Add(new TierRow((byte)id, r.tierNo, r.requiredQuestPoint, r.freeRewardType, r.freeRewardKey,
                r.freeRewardAmount, r.premiumRewardType, r.premiumRewardKey, r.premiumRewardAmount));
        }
        foreach (var r in RefSourceTable.Read<CRefQuestBuyTiers>(refDataFolder))
        {
            int id = r.ID;
            if (id is >= 1 and <= byte.MaxValue)
                tables.BuyTiers.Add(new BuyTierRow((byte)id, r.priceType, r.priceAmount, r.getTierCnt));
        }
        return tables;
    }

    private static int _Int(IReadOnlyDictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
