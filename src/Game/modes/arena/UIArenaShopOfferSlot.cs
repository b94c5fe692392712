using System.Collections;
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// One arena offer of the shop tab: picture, name, purchases left of the season's stock, price, a discount badge and
/// the time left in the season. Past the season's end it shows sold out.
/// </summary>
public class UIArenaShopOfferSlot : SceneBehaviourObject
{
    /// <summary>How often the season countdown redraws, in seconds.</summary>
    public const float CountdownStep = 0.3f;

#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public SceneObject? goSoldOut;
    public UITexture? textureItem;
    public UILabel? labelPackageName;
    public SceneObject? btnInfo, btnBuy;
    public UILabel? labelPrice, labelAvailable;
    public SceneObject? goDiscountNoti;
    public UILabel? labelDiscountNoti, labelAvailableTime;
#pragma warning restore SA1600, CS1591

    /// <summary>The player's purchases of the offer this season.</summary>
    public CArenaOfferInfo? ArenaInfo;

    /// <summary>The offer's shop row.</summary>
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

    /// <summary>Set while the season's stock is used up.</summary>
    public bool isSoldOut;

    private IEnumerator? timeUpdateRoutine;
    private GolfNetworkManager.OnNotifyArenaOfferInfos? m_onOffers;
    private Action? m_onPriceText, m_onDiscountText;

    /// <inheritdoc/>
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnBuy, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnInfo, OnClickFunction);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        GolfNetworkManager.Instance.OnNotifyArenaOfferInfosCallback -= m_onOffers;
        GolfNetworkManager.Instance.OnNotifyArenaOfferInfosCallback += m_onOffers ??= OnNotifyArenaOfferInfosCallback;
        UtilRoutine.PlayRoutine(ref timeUpdateRoutine, TimeUpdateRoutine(ArenaManager.Instance.SeasonEndTime()), this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        GolfNetworkManager.Instance.OnNotifyArenaOfferInfosCallback -= m_onOffers;
        UtilRoutine.ClearRoutine(ref timeUpdateRoutine, this);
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
        _SetText(labelAvailable, LocalizeUtility.LocalizeFormat("ShopSlotBase_AvailableCount", shopInfo.stock - arenaInfo.PurchaseCnt, shopInfo.stock));
        ResourceManager.GetShopSpecialOffer(assetID, OnCompleteLoad);
        int cost = 0;
        costType = (ECostType)DataManager.Instance.GetCost(shopInfo.priceType, shopInfo.priceAmount, ref cost);
        price = cost;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_onPriceText ??= _ShowPrice);
        isSoldOut = shopInfo.stock != 0 && arenaInfo.PurchaseCnt >= shopInfo.stock;
        UITools.SetActive(goSoldOut, isSoldOut);
        bool discount = !string.IsNullOrEmpty(shopInfo.discountRate) && shopInfo.discountRate != "-1";
        UITools.SetActive(goDiscountNoti, discount);
        if (discount)
            LocalizeUtility.ObserveLocalizeEvent(this, true, m_onDiscountText ??= _ShowDiscount);
    }

    /// <summary>Fills the slot again from the records it holds, which the arena keeps up to date.</summary>
    public void UpdateData() => SetData(ArenaInfo, ShopInfo, 0);

    /// <summary>An arena offer push: the stored records were updated in place.</summary>
    public void OnNotifyArenaOfferInfosCallback(GS2CProtocolData.CNotifyArenaOfferInfos? packet) => UpdateData();

    /// <summary>Buy: real money through the store's check; currencies confirmed first, or the not-enough popup. Contents: the package popup.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnBuy)
            UIArenaShopPackageSlot.Buy(isSoldOut, tabID, productID, costType, price, itemName, BuyItemOkCallback);
        else if (go == btnInfo && ShopInfo is { } row)
            UIArenaShopPackageSlot.ShowContents(row, costType, price, itemType);
    }

    /// <summary>The confirmed purchase: the check request of the purchase exchange.</summary>
    public void BuyItemOkCallback() => ShopManager.Instance.SendCheckPurchaseProductReq(tabID, productID, costType, price);

    /// <summary>The picture, kept only when it is the row's own.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (textureItem.IsAlive() && image is Engine.Rendering.TextureRef texture && !string.IsNullOrEmpty(name) && assetID.Length > 0 && name.Contains(assetID, StringComparison.Ordinal))
            textureItem.MainTexture = texture;
    }

    /// <summary>The time left in the season until its end, then the sold-out mark.</summary>
    public IEnumerator TimeUpdateRoutine(DateTime endTime)
    {
        if (!labelAvailableTime.IsAlive())
            yield break;
        labelAvailableTime.SceneObject.SetActive(true);
        while (true)
        {
            var left = endTime - CNetworkManager.Instance.ServerTime;
            if (left <= TimeSpan.Zero)
            {
                UITools.SetActive(goSoldOut, true);
                timeUpdateRoutine = null;
                yield break;
            }
            labelAvailableTime.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(CountdownStep);
        }
    }

    // A real-money price is the store's text; a currency price is its amount, its currency's picture before it.
    private void _ShowPrice()
    {
        _SetText(labelPrice, costType == ECostType.IAP ? ShopManager.Instance.GetPriceString(price, ShopInfo?.IAPID) : price.ToString(CultureInfo.InvariantCulture));
        if (labelPrice.IsAlive())
            PriceIcon.Show(labelPrice.SceneObject.GetComponent<UIPrice>(), costType);
    }

    private void _ShowDiscount() => _SetText(labelDiscountNoti, LocalizeUtility.Localize(ShopInfo?.discountRate));

    private static void _SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
