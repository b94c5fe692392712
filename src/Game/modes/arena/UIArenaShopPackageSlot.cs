using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// One flag package of the shop tab: icon, name, amount, grade, purchases made of the season's stock and its flag
/// price; the buy button gives way to the unavailable look while the player's flags are short.
/// </summary>
public class UIArenaShopPackageSlot : SceneBehaviourObject
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public SceneObject? goSoldOut;
    public UILabel? labelPackageName;
    public UITexture? textureItem;
    public UILabel? labelItemNumber;
    public SceneObject? btnInfo, btnBuy, btnUnavailable;
    public UILabel? labelPrice, labelUnvailablePrice, labelAvailable;
    public UIEquipGradeObject? grade;
    public UILabel? labelGrade;
#pragma warning restore SA1600, CS1591

    /// <summary>The player's purchases of the package this season.</summary>
    public CArenaOfferInfo? ArenaInfo;

    /// <summary>The package's shop row.</summary>
    public CRefShopOffer? ShopInfo;

    /// <summary>The row's picture name.</summary>
    public string assetID = string.Empty;

    /// <summary>The price's cost type.</summary>
    public ECostType costType;

    /// <summary>The item type of the row.</summary>
    public EItemType itemType;

    /// <summary>The localized package name.</summary>
    public string itemName = string.Empty;

    /// <summary>The price in <see cref="costType"/>.</summary>
    public int price;

    /// <summary>The row's shop tab.</summary>
    public int tabID;

    /// <summary>The row's product.</summary>
    public int productID;

    /// <summary>Set while the package cannot be bought: stock used up, or the costume or character already owned.</summary>
    public bool isSoldOut;

    private GolfNetworkManager.OnNotifyArenaOfferInfos? m_onOffers;
    private GolfNetworkManager.OnNotifyFlagInfo? m_onFlags;
    private Action? m_onPriceText;

    /// <inheritdoc/>
    protected override void Wake()
    {
        foreach (var button in new[] { btnBuy, btnInfo, btnUnavailable })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyArenaOfferInfosCallback -= m_onOffers;
        hub.OnNotifyArenaOfferInfosCallback += m_onOffers ??= OnNotifyArenaOfferInfosCallback;
        hub.OnNotifyFlagInfoCallback -= m_onFlags;
        hub.OnNotifyFlagInfoCallback += m_onFlags ??= OnNotifyFlagInfoCallback;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyArenaOfferInfosCallback -= m_onOffers;
        hub.OnNotifyFlagInfoCallback -= m_onFlags;
    }

    /// <summary>Fills the slot from the season's purchases and the row; nothing without either.</summary>
    public void SetData(CArenaOfferInfo? arenaInfo, CRefShopOffer? shopInfo, int index)
    {
        if (arenaInfo is null || shopInfo is null)
            return;
        (ArenaInfo, ShopInfo) = (arenaInfo, shopInfo);
        (tabID, productID, assetID) = (shopInfo.tabID, shopInfo.productID, shopInfo.assetID ?? string.Empty);
        itemName = LocalizeUtility.Localize(shopInfo.packageName);
        itemType = (EItemType)shopInfo.itemType;
        _SetText(labelPackageName, itemName);
        bool chest = itemType is EItemType.Chest or EItemType.VariationChest;
        UITools.SetActive(labelItemNumber?.SceneObject, !chest);
        if (!chest)
            _SetText(labelItemNumber, "X" + shopInfo.itemAmount.ToString(CultureInfo.InvariantCulture));
        if (labelPrice.IsAlive())
        {
            // The count line reads "left", as the arena offers' does: the season's stock less the purchases made.
            UITools.SetActive(labelAvailable?.SceneObject, shopInfo.stock != 0);
            if (shopInfo.stock != 0)
                _SetText(labelAvailable, LocalizeUtility.LocalizeFormat("ShopSlotBase_AvailableCount", Math.Max(0, shopInfo.stock - arenaInfo.PurchaseCnt), shopInfo.stock));
            labelPrice.Transform.LocalPosition = new System.Numerics.Vector3(0f, shopInfo.stock != 0 ? 20f : 0f, 0f);
        }
        RewardManager.Instance.GetRewardIcon(itemType, shopInfo.itemKey, assetID, OnCompleteLoad, false);
        int cost = 0;
        costType = (ECostType)DataManager.Instance.GetCost(shopInfo.priceType, shopInfo.priceAmount, ref cost);
        price = cost;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_onPriceText ??= _ShowPrice);
        if (grade.IsAlive())
        {
            bool graded = itemType is EItemType.Club or EItemType.Ball or EItemType.Character or EItemType.Costume;
            grade.SetGrade(graded ? RewardManager.Instance.GetRewardGrade(itemType, shopInfo.itemKey) : 0);
            UITools.SetActive(labelGrade?.SceneObject, graded);
        }
        isSoldOut = IsSoldOut(shopInfo, arenaInfo.PurchaseCnt);
        UITools.SetActive(goSoldOut, isSoldOut);
        SetFlagData();
    }

    /// <summary>
    /// Sold out by the season's stock, or for a costume or character package whose item the player already owns
    /// (looked up by the item's own id, among costumes or characters by its type).
    /// </summary>
    public static bool IsSoldOut(CRefShopOffer row, int purchases)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.stock != 0 && purchases >= row.stock)
            return true;
        var account = GolfAccountManager.Instance;
        return (EItemType)row.itemType switch
        {
            EItemType.Costume => account.GetCostumeEquipment(row.itemKey)?.IsCompletion() ?? false,
            EItemType.Character => account.GetCharacterEquipment(row.itemKey)?.IsCompletion() ?? false,
            _ => false,
        };
    }

    /// <summary>The buy button while the flags cover the price, else the unavailable look.</summary>
    public void SetFlagData()
    {
        if (ShopInfo is not { } row)
            return;
        int cost = 0;
        costType = (ECostType)DataManager.Instance.GetCost(row.priceType, row.priceAmount, ref cost);
        price = cost;
        bool affordable = GolfAccountManager.Instance.Flag >= price;
        UITools.SetActive(btnBuy, affordable);
        UITools.SetActive(btnUnavailable, !affordable);
    }

    /// <summary>Fills the slot again from the records it holds.</summary>
    public void UpdateData() => SetData(ArenaInfo, ShopInfo, 0);

    /// <summary>An arena offer push: the stored records were updated in place.</summary>
    public void OnNotifyArenaOfferInfosCallback(GS2CProtocolData.CNotifyArenaOfferInfos? packet) => UpdateData();

    /// <summary>A flag push: the buy button or the unavailable look again.</summary>
    public void OnNotifyFlagInfoCallback(GS2CProtocolData.CNotifyFlagInfo? packet) => SetFlagData();

    /// <summary>Buy (the unavailable look explains through the not-enough popup of flags); contents: the package popup.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnBuy || go == btnUnavailable)
            Buy(isSoldOut, tabID, productID, costType, price, itemName, BuyItemOkCallback);
        else if (go == btnInfo && ShopInfo is { } row)
            ShowContents(row, costType, price, itemType);
    }

    /// <summary>The confirmed purchase: the check request of the purchase exchange.</summary>
    public void BuyItemOkCallback() => ShopManager.Instance.SendCheckPurchaseProductReq(tabID, productID, costType, price);

    /// <summary>The icon, kept only when it is the row's own.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (textureItem.IsAlive() && image is Engine.Rendering.TextureRef texture && !string.IsNullOrEmpty(name) && assetID.Length > 0 && name.Contains(assetID, StringComparison.Ordinal))
            textureItem.MainTexture = texture;
    }

    /// <summary>
    /// The buy step both slot kinds share: nothing when sold out; real money through the store's check; a currency
    /// the player holds enough of after confirmation; flags short, the notice that says so (flags are won, not
    /// bought, so they have no not-enough popup); otherwise the not-enough popup of that currency.
    /// </summary>
    public static void Buy(bool isSoldOut, int tabID, int productID, ECostType costType, int price, string itemName, Action confirmed)
    {
        if (isSoldOut)
            return;
        var shop = ShopManager.Instance;
        if (costType == ECostType.IAP)
            shop.SendCheckPurchaseProductReq(tabID, productID, costType, price);
        else if (shop.ValidCostCheck(costType, price))
            shop.ConfirmSoftPurchase(itemName, confirmed, costType, price);
        else if (costType == ECostType.Flag)
            UIPopupPanelManager.Instance.SetNoticeError((int)EErrorCode.NOT_ENOUGH_FLAG);
        else if (TemplateManager.panelPopupSoftPurchase is { IsActive: true } popup)
            popup.ChangeSlotInfo(costType);
        else
            shop.ShowEnoughPopup(costType);
    }

    /// <summary>The package popup of a row, at Top with sound, when it has contents to show.</summary>
    public static void ShowContents(CRefShopOffer row, ECostType costType, int price, EItemType itemType)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (TemplateManager.panelPopupPackageInfo is { } popup && popup.SetCardPack(row.tabID, row.productID, false, costType, price, row.itemKey, itemType))
            UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Top);
    }

    private void _ShowPrice()
    {
        string text = "X" + price.ToString(CultureInfo.InvariantCulture);
        _SetText(labelPrice, text);
        _SetText(labelUnvailablePrice, text);
    }

    private static void _SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
