namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>When an item is on sale: NotSale never, Always always, SpecificPeriod between a start and an end time.</summary>
    public enum SalePolicy
    {
        None = 0,
        NotSale = 1,
        Always = 2,
        SpecificPeriod = 3,
    }

    /// <summary>When an item shows its sticker, with the same meanings.</summary>
    public enum StickerPolicy
    {
        None = 0,
        NotOutPut = 1,
        Always = 2,
        SpecificPeriod = 3,
    }

    /// <summary>Sticker shown on an item.</summary>
    public enum StickerTypes
    {
        None = 0,
        HOT = 1,
        NEW = 2,
        SALE = 3,
    }

    /// <summary>Which players see a shop product: everyone, non-paying players (NonPU) or paying players (PU).</summary>
    public enum ShopPayUserCheck
    {
        None = 0,
        All = 1,
        NonPU = 2,
        PU = 3,
    }

    /// <summary>Store kinds of the shop, valued as powers of two.</summary>
    public enum ShopStoreTypes
    {
        None = 0,
        AOS = 2,
        iOS = 4,
        Steam = 8,
    }

    /// <summary>Which shops show a product.</summary>
    public enum ShopDisplayType
    {
        None = 0,
        NormalShopOnly = 1,
        CostumeOnly = 2,
        NormalShopAndCostume = 3,
        FlagShopOnly = 4,
    }

    /// <summary>Kind of an offer shown on the main screen.</summary>
    public enum MainOfferType
    {
        None = 0,
        Normal = 1,
        Unlock = 2,
        Tournament = 3,
        CostumeShop = 4,
        PurchaseCondition = 5,
    }

    /// <summary>Currency of a lucky-box price.</summary>
    public enum LuckyBoxPriceType
    {
        Free = 0,
        Coin = 1,
        Cash = 2,
        Credit = 3,
    }

    /// <summary>Response codes of the Google Play billing service.</summary>
    public enum GoogleErrorType
    {
        BILLING_RESPONSE_RESULT_OK = 0,
        BILLING_RESPONSE_RESULT_USER_CANCELED = 1,
        BILLING_RESPONSE_RESULT_SERVICE_UNAVAILABLE = 2,
        BILLING_RESPONSE_RESULT_BILLING_UNAVAILABLE = 3,
        BILLING_RESPONSE_RESULT_ITEM_UNAVAILABLE = 4,
        BILLING_RESPONSE_RESULT_DEVELOPER_ERROR = 5,
        BILLING_RESPONSE_RESULT_ERROR = 6,
        BILLING_RESPONSE_RESULT_ITEM_ALREADY_OWNED = 7,
        BILLING_RESPONSE_RESULT_ITEM_NOT_OWNED = 8,
    }
}
