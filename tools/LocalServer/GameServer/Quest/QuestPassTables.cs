using System.Globalization;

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
        var config = ReferenceRows.Read(refDataFolder, "RefQuestPassConfig.txt")
            .GroupBy(static r => r["name"]).ToDictionary(static g => g.Key, static g => g.First(), StringComparer.Ordinal);
        var tables = new QuestPassTables
        {
            PremiumTabID = config.TryGetValue("QuestPass_Premium_tabID", out var tab) ? _Int(tab, "value") : 0,
            PremiumProductID = config.TryGetValue("QuestPass_Premium_productID", out var product) ? _Int(product, "value") : 0,
        };
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefQuestPass.txt").OrderBy(r => _Int(r, "ID")))
        {
            int id = _Int(r, "ID");
            if (id is < 1 or > byte.MaxValue)
                continue;
            tables.Tiers.Add(new TierRow((byte)id, _Int(r, "tierNo"), _Int(r, "requiredQuestPoint"), _Int(r, "freeRewardType"), _Int(r, "freeRewardKey"),
                _Int(r, "freeRewardAmount"), _Int(r, "premiumRewardType"), _Int(r, "premiumRewardKey"), _Int(r, "premiumRewardAmount")));
        }
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefQuestBuyTiers.txt"))
        {
            int id = _Int(r, "ID");
            if (id is >= 1 and <= byte.MaxValue)
                tables.BuyTiers.Add(new BuyTierRow((byte)id, _Int(r, "priceType"), _Int(r, "priceAmount"), _Int(r, "getTierCnt")));
        }
        return tables;
    }

    private static int _Int(IReadOnlyDictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
