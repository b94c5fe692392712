using System.Globalization;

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
    public sealed record AdRewardRow(int StageID, int ID, byte Order, int RewardType, int RewardAmount);

    private readonly List<SlotRow> m_Slots = [];
    private readonly Dictionary<int, (int CostType, int Price)> m_FirstPrices = [];
    private readonly Dictionary<int, int> m_CoinStandards = [];
    private readonly List<AdRewardRow> m_AdRewards = [];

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

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>; missing tables have no rows.</summary>
    public static DailyDealTables Load(string refDataFolder)
    {
        var shopConfig = _Config(refDataFolder, "RefShopConfig.txt");
        var commonConfig = _Config(refDataFolder, "RefCommonConfig.txt");
        var tables = new DailyDealTables
        {
            VideoResetCount = shopConfig.GetValueOrDefault("DailyDeal_Reset_Count"),
            FreeCoinOn = commonConfig.GetValueOrDefault("AdsMotivatePopUp") == 1,
            FreeCoinDayCount = commonConfig.GetValueOrDefault("FreeCoinRewardDayCount"),
        };
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefShopDailyDealConfig.txt"))
        {
            var rarities = new HashSet<int>();
            string[] allow = ["isAllowNormal", "isAllowRare", "isAllowEpic", "isAllowLegendary"];
            for (int i = 0; i < allow.Length; i++)
            {
                if (_Int(r, allow[i]) != 0)
                    rarities.Add(i + 1);
            }
            tables.m_Slots.Add(new SlotRow((byte)_Int(r, "SlotID"), _Int(r, "activeStage"), rarities));
        }
        tables.m_Slots.Sort(static (a, b) => a.SlotID.CompareTo(b.SlotID));
        // The first row holds the first purchase's price of each rarity.
        if (ReferenceRows.Read(refDataFolder, "RefShopDailyDeal.txt").FirstOrDefault() is { } first)
        {
            string[] prices = ["normal", "rare", "epic", "extraLegendary"];
            for (int i = 0; i < prices.Length; i++)
                tables.m_FirstPrices[i + 1] = (_Int(first, prices[i] + "PriceType"), _Int(first, prices[i] + "Price"));
        }
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefAllInUserReward.txt"))
            tables.m_CoinStandards[_Int(r, "MaxUnlockStage")] = _Int(r, "CoinStandization");
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefMainAdsReward.txt"))
            tables.m_AdRewards.Add(new AdRewardRow(_Int(r, "stageID"), _Int(r, "ID"), (byte)_Int(r, "rewardOrder"), _Int(r, "rewardType"), _Int(r, "rewardAmount")));
        return tables;
    }

    private static Dictionary<string, int> _Config(string folder, string file) =>
        ReferenceRows.Read(folder, file).GroupBy(static r => r["name"]).ToDictionary(static g => g.Key, g => _Int(g.First(), "value"), StringComparer.Ordinal);

    private static int _Int(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
