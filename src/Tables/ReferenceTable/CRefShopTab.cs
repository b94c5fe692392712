namespace VORN.ReferenceTable;

/// <summary>A row of RefShopTab: one tab of the shop.</summary>
public class CRefShopTab
{
    /// <summary>Tab id (key); offers and notices name their tab by it.</summary>
    public int tabID { get; set; }

    /// <summary>Order of the tabs (ascending).</summary>
    public int viewOrder { get; set; }

    /// <summary>The tab's category button is shown.</summary>
    public bool isTabVisible { get; set; }

    /// <summary>Localization key of the tab name.</summary>
    public string? tabName { get; set; }

    /// <summary>Kind of tab, an EShopTabType value; kinds 8 to 10 (CoinPopUp, CashPopUp, CreditPopUp) are never shop categories.</summary>
    public byte tabType { get; set; }

    /// <summary>Store list.</summary>
    public string? storeType { get; set; }

    /// <summary>Stage rule, with StageDisplay.</summary>
    public int activeStage { get; set; }

    /// <summary>Start of the active window.</summary>
    public DateTime activeStart { get; set; }

    /// <summary>Repeat period of the window in minutes.</summary>
    public int activeInterval { get; set; }

    /// <summary>Length of the window in minutes.</summary>
    public int activeDuration { get; set; }

    /// <summary>Countries where the tab shows: "all" for every country, else a country list.</summary>
    public string? allowedLocale { get; set; }

    /// <summary>Countries where the tab never shows: "none" for no country, else a country list; tested before allowedLocale.</summary>
    public string? notAllowedLocale { get; set; }

    /// <summary>Stage rule, with activeStage.</summary>
    public short StageDisplay { get; set; }
}
