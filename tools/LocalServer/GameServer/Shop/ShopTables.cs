using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Shop;

/// <summary>The shop's tab and offer rows the purchase checks read, from the sample tables.</summary>
public sealed class ShopTables
{
    private readonly Dictionary<int, TabRow> m_Tabs = [];
    private readonly Dictionary<int, OfferRow> m_Offers = [];

    /// <summary>One shop tab: its kind and the window in which it sells.</summary>
    public sealed record TabRow(int TabID, int TabType, DateTime ActiveStart, int ActiveInterval, int ActiveDuration);

    /// <summary>One offer row: what it sells, its price pairs and the rules a buyer must meet.</summary>
    public sealed record OfferRow(
        int ProductID, int TabID, int OfferType, IReadOnlyList<(int CostType, int Price)> Prices, int ItemType, int ItemAmount,
        IReadOnlyList<int> StoreTypes, int StageCheck, int StageDisplay, string CountryDisplayOn, string CountryDisplayOff, int Stock,
        DateTime ActiveStart, int ActiveInterval, int ActiveDuration, int ItemKey = 0)
    {
        /// <summary>The store product id of a real-money row; empty, or "-1", when it has none.</summary>
        public string IAPID { get; init; } = string.Empty;

        /// <summary>The row's price in <paramref name="costType"/>; null when the row has no such pair.</summary>
        public int? PriceOf(int costType) => Prices.Where(p => p.CostType == costType).Select(static p => (int?)p.Price).FirstOrDefault();

        /// <summary>
        /// Whether the row is shown in <paramref name="country"/>: "ALL" but the countries listed off ("NONE": none),
        /// "NONE" nowhere, otherwise only the countries listed on; an empty text hides it.
        /// </summary>
        public bool IsShownIn(string country)
        {
            if (CountryDisplayOn.Length == 0 || CountryDisplayOff.Length == 0)
                return false;
            bool Listed(string list) => list.Split(',').Any(entry => string.Equals(entry, country, StringComparison.OrdinalIgnoreCase));
            return CountryDisplayOn switch
            {
                "ALL" => CountryDisplayOff == "NONE" || !Listed(CountryDisplayOff),
                "NONE" => false,
                _ => Listed(CountryDisplayOn),
            };
        }

        /// <summary>Whether a player whose highest unlocked stage is <paramref name="stage"/> may buy it.</summary>
        public bool IsForStage(int stage) => StageCheck != 0 ? stage == StageCheck : StageDisplay == 0 || stage >= StageDisplay;
    }

    /// <summary>The tab row of <paramref name="tabID"/>, or null.</summary>
    public TabRow? Tab(int tabID) => m_Tabs.GetValueOrDefault(tabID);

    /// <summary>The offer row of <paramref name="productID"/>, or null.</summary>
    public OfferRow? Offer(int productID) => m_Offers.GetValueOrDefault(productID);

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>.</summary>
    /// <exception cref="InvalidDataException">A table lacks a column the checks need.</exception>
    public static ShopTables Load(string refDataFolder)
    {
        var tables = new ShopTables();
        foreach (var r in RefSourceTable.Read<CRefShopTab>(refDataFolder, required: true))
        {
            var tab = new TabRow(r.tabID, r.tabType, _Utc(r.activeStart), r.activeInterval, r.activeDuration);
            tables.m_Tabs[tab.TabID] = tab;
        }
        foreach (var r in RefSourceTable.Read<CRefShopOffer>(refDataFolder, required: true))
        {
            var types = _Ints(r.priceType);
            var prices = _Ints(r.priceAmount);
            // Lists that do not pair up offer no price at all.
            var pairs = types.Count == prices.Count ? types.Zip(prices).ToList() : [];
            var offer = new OfferRow(r.productID, r.tabID, r.offerType, pairs, r.itemType, r.itemAmount,
                _Ints(r.storeType), r.stageChck, r.StageDisplay, r.CountryDisplayOn ?? "", r.CountryDisplayOff ?? "",
                r.stock, _Utc(r.activeStart), r.activeInterval, r.activeDuration, r.itemKey) { IAPID = r.IAPID ?? "" };
            tables.m_Offers[offer.ProductID] = offer;
        }
        return tables;
    }

    private static List<int> _Ints(string? cell) =>
        (cell ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(static t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : int.MinValue).ToList();

    // The sale windows are written in universal time.
    private static DateTime _Utc(DateTime cell) => DateTime.SpecifyKind(cell, DateTimeKind.Utc);
}
