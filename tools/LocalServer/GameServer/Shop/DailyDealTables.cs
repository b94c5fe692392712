using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Shop;

/// <summary>
/// The rows the daily deals and the out-of-coins refills are drawn and checked against: the deal slots with the
/// stage that opens each and the rarities it may offer, the deal prices by rarity, the ad-refresh limit, the free
/// refill switch and day limit, the stage rows of the refill and the lobby's ladder of ad rewards.
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class DailyDealTables
{
    /// <summary>One deal slot: the stage that opens it and the rarities (1 common to 4 legendary) it may offer.</summary>
    public sealed record SlotRow(byte SlotID, int ActiveStage, IReadOnlySet<int> Rarities);

    /// <summary>One step of the ad-reward ladder of a stage.</summary>
    public sealed record AdRewardRow(int StageID, int ID, byte Order, int RewardType, int RewardAmount, int RewardKey = 0);

    private readonly List<SlotRow> m_Slots = [];
    private readonly Dictionary<int, (int CostType, int Price)> m_FirstPrices = [];
    private readonly Dictionary<int, int> m_CoinStandards = [];
    private readonly List<AdRewardRow> m_AdRewards = [];
    private readonly List<Dictionary<int, (int CostType, int Price)>> m_Prices = [];
    private readonly Dictionary<int, int> m_SlotTrophies = [];
    private const int UNLOCK_DAILY_DEAL_SLOT = 4;

    /// <summary>The purchases a deal allows a day: one per price row.</summary>
    public int DealLimit => m_Prices.Count;

    /// <summary>The price of a rarity's purchase after <paramref name="count"/> made today; none at the limit.</summary>
    public (int CostType, int Price)? Price(int rarity, int count) =>
        count >= 0 && count < m_Prices.Count && m_Prices[count].TryGetValue(rarity, out var price) ? price : null;

    /// <summary>The trophies that open each deal slot, by slot number.</summary>
    public IReadOnlyDictionary<int, int> SlotTrophies => m_SlotTrophies;

    /// <summary>The deal slots, by slot.</summary>
    public IReadOnlyList<SlotRow> Slots => m_Slots;

    /// <summary>Ad refreshes allowed on one set of deals ("DailyDeal_Reset_Count").</summary>
    public int VideoResetCount { get; set; }

    /// <summary>The free refill is switched on ("AdsMotivatePopUp" 1).</summary>
    public bool FreeCoinOn { get; set; }

    /// <summary>Free refills a day ("FreeCoinRewardDayCount").</summary>
    public int FreeCoinDayCount { get; set; }

    /// <summary>The price of a deal's first purchase by the club's rarity; null when the table has none.</summary>
    public (int CostType, int Price)? FirstPrice(int rarity) => m_FirstPrices.TryGetValue(rarity, out var price) ? price : null;

    /// <summary>The refill's coin standard of a highest unlocked stage; null without a row.</summary>
    public int? CoinStandard(int maxUnlockStage) => m_CoinStandards.TryGetValue(maxUnlockStage, out int coins) ? coins : null;

    /// <summary>The ad-reward ladder of <paramref name="stage"/> (the nearest stage below with rows), by order.</summary>
    public IReadOnlyList<AdRewardRow> AdRewards(int stage)
    {
        int at = m_AdRewards.Where(r => r.StageID <= stage).Select(static r => r.StageID).DefaultIfEmpty(0).Max();
        return [.. m_AdRewards.Where(r => r.StageID == at).OrderBy(static r => r.Order)];
    }

    /// <summary>Puts <paramref name="rows"/> in place of the ad-reward ladder's rows (tests: ladders of other rewards).</summary>
    public void ReplaceAdRewards(IEnumerable<AdRewardRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        m_AdRewards.Clear();
        m_AdRewards.AddRange(rows);
    }

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>; missing tables have no rows.</summary>
    public static DailyDealTables Load(string refDataFolder)
    {
        var shopConfig = _Config(RefSourceTable.Values<CRefShopConfig>(refDataFolder, static r => r.name, static r => r.value));
        var commonConfig = _Config(RefSourceTable.Values<CRefCommonConfig>(refDataFolder, static r => r.name, static r => r.value));
        var tables = new DailyDealTables
        {
            VideoResetCount = shopConfig.GetValueOrDefault("DailyDeal_Reset_Count"),
            FreeCoinOn = commonConfig.GetValueOrDefault("AdsMotivatePopUp") == 1,
            FreeCoinDayCount = commonConfig.GetValueOrDefault("FreeCoinRewardDayCount"),
        };
        foreach (var r in RefSourceTable.Read<CRefShopDailyDealConfig>(refDataFolder))
        {
            var rarities = new HashSet<int>();
            bool[] allow = [r.isAllowNormal, r.isAllowRare, r.isAllowEpic, r.isAllowLegendary];
            for (int i = 0; i < allow.Length; i++)
            {
                if (allow[i])
                    rarities.Add(i + 1);
            }
            tables.m_Slots.Add(new SlotRow((byte)r.SlotID, r.activeStage, rarities));
        }
        tables.m_Slots.Sort(static (a, b) => a.SlotID.CompareTo(b.SlotID));
        // Row n holds the price of each rarity's n-th purchase of the day; the rows' count is the day's limit.
        foreach (var row in RefSourceTable.Read<CRefShopDailyDeal>(refDataFolder))
        {
            (int CostType, int Price)[] prices =
                [(row.normalPriceType, row.normalPrice), (row.rarePriceType, row.rarePrice), (row.epicPriceType, row.epicPrice),
                    (row.extraLegendaryPriceType, row.extraLegendaryPrice)];
            var byRarity = new Dictionary<int, (int CostType, int Price)>();
            for (int i = 0; i < prices.Length; i++)
                byRarity[i + 1] = prices[i];
            tables.m_Prices.Add(byRarity);
        }
        if (tables.m_Prices.Count > 0)
            foreach (var (rarity, price) in tables.m_Prices[0])
                tables.m_FirstPrices[rarity] = price;
        foreach (var r in RefSourceTable.Read<CRefCareerPath>(refDataFolder).Where(r => r.unlockContentType == UNLOCK_DAILY_DEAL_SLOT))
        {
            int slot = r.unlockContentKey;
            int trophies = r.requireTrophies;
            tables.m_SlotTrophies[slot] = tables.m_SlotTrophies.TryGetValue(slot, out int known) ? Math.Min(known, trophies) : trophies;
        }
        foreach (var r in RefSourceTable.Read<CRefAllInUserReward>(refDataFolder))
            tables.m_CoinStandards[r.MaxUnlockStage] = r.CoinStandization;
        foreach (var r in RefSourceTable.Read<CRefMainAdsReward>(refDataFolder))
            tables.m_AdRewards.Add(new AdRewardRow(r.stageID, r.ID, (byte)r.rewardOrder, r.rewardType, r.rewardAmount, r.rewardKey));
        return tables;
    }

    private static Dictionary<string, int> _Config(Dictionary<string, string> values) =>
        values.ToDictionary(static v => v.Key, static v => int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0, StringComparer.Ordinal);
}
