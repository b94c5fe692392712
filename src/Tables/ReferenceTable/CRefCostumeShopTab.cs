namespace VORN.ReferenceTable;

/// <summary>A row of RefCostumeShopTab: one tab of the costume shop.</summary>
public class CRefCostumeShopTab
{
    /// <summary>Tab id (key).</summary>
    public int tabID { get; set; }

    /// <summary>Order of the tabs (ascending; the data manager keeps them in this order).</summary>
    public int viewOrder { get; set; }

    /// <summary>Localization key of the tab's title.</summary>
    public string? tabName { get; set; }

    /// <summary>Content of the tab, a CommonDefine.CostumeShopTabType value (RandomBox 1, CostumeDailyDeal 2, EmoteSubscribe 3).</summary>
    public byte tabType { get; set; }
}
