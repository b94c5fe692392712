namespace VORN.ReferenceTable;

/// <summary>A row of RefShopOffer: one product or offer of the shop.</summary>
public class CRefShopOffer
{
    /// <summary>No client reader.</summary>
    public int indexID { get; set; }

    /// <summary>Kind of offer, an EOfferType value; UnlockStage (3) and ThreeTimesEntryFee (4) offers are never listed in a shop tab and appear as popups instead.</summary>
    public int offerType { get; set; }

    /// <summary>Order of the product in its list (ascending).</summary>
    public int sortID { get; set; }

    /// <summary>Product id (key); sent with the purchase; banners and server offer records name the product by it.</summary>
    public int productID { get; set; }

    /// <summary>The RefShopTab whose list holds the product.</summary>
    public int tabID { get; set; }

    /// <summary>Comma-separated ECostType numbers of alternative prices, parallel to priceAmount.</summary>
    public string? priceType { get; set; }

    /// <summary>Comma-separated amounts, one per entry of priceType.</summary>
    public string? priceAmount { get; set; }

    /// <summary>Store product id of a real-money product; "-1" or empty for none.</summary>
    public string? IAPID { get; set; }

    /// <summary>Localization key of the discount label text; "-1" hides the label.</summary>
    public string? discountRate { get; set; }

    /// <summary>Asset name of the product picture.</summary>
    public string? assetID { get; set; }

    /// <summary>Localization key of the product name.</summary>
    public string? packageName { get; set; }

    /// <summary>Localization key of the product description.</summary>
    public string? description { get; set; }

    /// <summary>An information button opens the product's details.</summary>
    public bool isDetailPopup { get; set; }

    /// <summary>Item kind of the product, an EItemType value.</summary>
    public int itemType { get; set; }

    /// <summary>Item id (for example the chest of a card-pack product).</summary>
    public int itemKey { get; set; }

    /// <summary>Amount given.</summary>
    public int itemAmount { get; set; }

    /// <summary>Store list.</summary>
    public string? storeType { get; set; }

    /// <summary>Players who see the product: a text containing "all" for everyone; otherwise the product shows when the text contains the last decimal digit of the player id.</summary>
    public string? userIDCheck { get; set; }

    /// <summary>Weekdays: a text containing "all" for every player; otherwise the product shows when the text contains the three-letter name ("sun", "mon", "tue", "wed", "thu", "fri", "sat") of the weekday on which the player's account was created.</summary>
    public string? dowTypeCheck { get; set; }

    /// <summary>Stage rule, with StageDisplay.</summary>
    public short stageChck { get; set; }

    /// <summary>Payer rule, a CommonDefine.ShopPayUserCheck value: All (1) everyone, NonPU (2) players who never paid, PU (3) players who paid; None (0) nobody.</summary>
    public byte paiedUserCheck { get; set; }

    /// <summary>Stage whose unlock opens this stage-unlock offer.</summary>
    public int unlockOfferStage { get; set; }

    /// <summary>No client reader.</summary>
    public int unlockOfferDuration { get; set; }

    /// <summary>No client reader.</summary>
    public int reactiveInterval { get; set; }

    /// <summary>No client reader.</summary>
    public float reactiveChance { get; set; }

    /// <summary>Purchase limit: when above 0 the offer is available only while the player's purchase count (from the server's offer record) is below it; 0 or less means no limit.</summary>
    public int stock { get; set; }

    /// <summary>Start of the active window.</summary>
    public DateTime activeStart { get; set; }

    /// <summary>Repeat period of the window in minutes.</summary>
    public int activeInterval { get; set; }

    /// <summary>Length of the window in minutes.</summary>
    public int activeDuration { get; set; }

    /// <summary>No client reader.</summary>
    public int myCoinRateByEntryFee { get; set; }

    /// <summary>Account-age rule: the product shows when the days since the account was created (rounded with halves away from zero) are at least this number; negative for no lower bound.</summary>
    public int paidUserCheckMinDays { get; set; }

    /// <summary>And below this number; negative for no upper bound.</summary>
    public int paidUserCheckMaxDays { get; set; }

    /// <summary>Lowest app version on iOS devices.</summary>
    public string? BundleVersionMiniOS { get; set; }

    /// <summary>Highest app version on iOS devices.</summary>
    public string? BundleVersionMaxiOS { get; set; }

    /// <summary>Lowest app version on Android devices.</summary>
    public string? BundleVersionMinGoogle { get; set; }

    /// <summary>Highest app version on Android devices.</summary>
    public string? BundleVersionMaxGoogle { get; set; }

    /// <summary>Countries where the product shows: "ALL", "NONE" or a country list.</summary>
    public string? CountryDisplayOn { get; set; }

    /// <summary>Countries where it is hidden when CountryDisplayOn is "ALL": "NONE" or a country list.</summary>
    public string? CountryDisplayOff { get; set; }

    /// <summary>Stage rule, with stageChck.</summary>
    public short StageDisplay { get; set; }

    /// <summary>Emphasis sticker of a currency product.</summary>
    public short EmphasisStickerType { get; set; }

    /// <summary>Emphasis sticker used instead for players in the A/B group of test 1000 other than 100.</summary>
    public short EmphasisStickerType2 { get; set; }

    /// <summary>Most reactivations: a stage-unlock or purchase-condition offer stays available only while its reactivation count from the server is at most this number.</summary>
    public int OfferActiveCountMax { get; set; }

    /// <summary>No client reader.</summary>
    public int VisibleStandardTargetClubID { get; set; }

    /// <summary>No client reader.</summary>
    public int VisibleStandardTargetClubLevelMax { get; set; }

    /// <summary>No client reader.</summary>
    public int ActiveStandardPurchaseProductID { get; set; }

    /// <summary>No client reader.</summary>
    public int PurchaseProductTypeDuration { get; set; }

    /// <summary>No client reader.</summary>
    public int PurchaseProductTypeReActiveInterval { get; set; }

    /// <summary>No client reader.</summary>
    public int PurchaseProductTypeReActiveChance { get; set; }

    /// <summary>No client reader.</summary>
    public int MainPopUpOfferReIntervalPlayCount { get; set; }

    /// <summary>Picture used instead of assetID for players in the A/B group of test 1002 other than 100.</summary>
    public string? assetID2 { get; set; }

    /// <summary>No client reader.</summary>
    public DateTime PeriodLimitProductActiveDate { get; set; }

    /// <summary>Most purchases of an arena-ticket or kingdom-life product, shown as the slot's maximum.</summary>
    public short PeriodLimitProductStock { get; set; }

    /// <summary>Order of the product in the arena flag shop.</summary>
    public int ArenaFlagShopSortID { get; set; }
}
