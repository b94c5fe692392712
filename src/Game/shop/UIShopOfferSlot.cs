using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// One offer: picture, name, description, price, discount, purchases left and the time left, ending as sold out when
/// the time runs out. Filled per offer family; the offer popup embeds one.
/// </summary>
/// <remarks>Main thread only. Reused: every fill replaces what the previous one showed.</remarks>
public class UIShopOfferSlot : SceneBehaviourObject
{
    /// <summary>Seconds between two countdown ticks.</summary>
    public const float TickSeconds = 0.3f;

    private const int AbTestOfferPicture = 1002;
    private const int AbTestExcludedGroup = 100;
    private const string NoDiscount = "-1";

    /// <summary>The product picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The product name.</summary>
    public UILabel? m_labelItemName;

    /// <summary>Purchases left.</summary>
    public UILabel? m_labelAvailableCount;

    /// <summary>The cost icon.</summary>
    public UISprite? m_sprPrice;

    /// <summary>The price.</summary>
    public UILabel? m_labelItemPrice;

    /// <summary>The sold-out mark.</summary>
    public SceneObject? m_objSoldOut;

    /// <summary>The buy button.</summary>
    public SceneObject? m_btnBuy;

    /// <summary>The discount badge.</summary>
    public SceneObject? m_objDiscount;

    /// <summary>The discount text in the corner, shown with a countdown.</summary>
    public UILabel? m_labelDiscount;

    /// <summary>The discount text in the centre, shown without a countdown.</summary>
    public UILabel? m_labelCenterDiscount;

    /// <summary>The time left.</summary>
    public UILabel? m_labelTime;

    /// <summary>The description.</summary>
    public UILabel? m_labelDesc;

    /// <summary>The information button.</summary>
    public SceneObject? m_btnInfo;

    /// <summary>The picture, also a way to the information popup.</summary>
    public SceneObject? m_btnInfoTexture;

    /// <summary>The second buy button.</summary>
    public SceneObject? m_btnPurchaseObject;

    /// <summary>The price copy of the three-times layout.</summary>
    public UILabel? m_labelThreeOfferPrice;

    /// <summary>The cost icon copy of the three-times layout.</summary>
    public UISprite? m_sprThreeOfferPrice;

    /// <summary>The running countdown, or none.</summary>
    public IEnumerator? m_TimeUpdateRoutine;

    private readonly List<ShopPriceInfo> m_listPriceInfo = [];
    private CRefShopOffer? m_ref;
    private bool m_isSoldOut;
    private int m_TableID;
    private int m_ShowTabID;
    private ECostType m_CurrCostType;
    private int m_CurrPrice;
    private string m_ProductID = string.Empty;
    private string m_ItemNameKey = string.Empty;
    private int m_ableMaxCount;
    private int m_ableCount;
    private Action? m_onLanguage;

    /// <summary>The picture asked for last; an answer for another picture is ignored.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The localized product name, for the purchase confirmation.</summary>
    public string m_ItemName = string.Empty;

    /// <summary>The tab the purchase is made under.</summary>
    public int ShowTabID => m_ShowTabID;

    /// <summary>The product shown.</summary>
    public int TableID => m_TableID;

    /// <summary>Whether the offer is sold out (or its time ran out).</summary>
    public bool IsSoldOut => m_isSoldOut;

    /// <summary>The cost type of the price shown.</summary>
    public ECostType CurrCostType => m_CurrCostType;

    /// <summary>The price shown.</summary>
    public int CurrPrice => m_CurrPrice;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { m_btnBuy, m_btnPurchaseObject, m_btnInfo, m_btnInfoTexture })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        // A hidden slot must not keep translating; its next fill registers again.
        LocalizeUtility.ObserveLocalizeEvent(m_onLanguage, false);
        m_onLanguage = null;
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
    }

    /// <summary>A normal offer: counts down to its end; the discount label keeps the corner, as every family with a countdown.</summary>
    public void SetNormalOfferSlotInfo(CRefShopOffer _ref, CNormalOfferInfo _info, int tabID)
    {
        _Fill(_ref, _info.PurchaseCnt, tabID);
        SetLabelDisCount(true);
        _StartTime(_info.ExpirationTime);
    }

    /// <summary>A stage-unlock offer: a countdown (discount in the corner) when it has an end, else no time and the centre discount.</summary>
    public void SetUnlockOfferSlotInfo(CRefShopOffer _ref, CUnlockOfferInfo_V2 _info, int tabID)
    {
        _Fill(_ref, _info.PurchaseCnt, tabID);
        _OptionalTime(_info.ExpirationTime);
    }

    /// <summary>A purchase-condition offer, as an unlock offer.</summary>
    public void SetPurchaseConditionOfferSlotInfo(CRefShopOffer _ref, CPurchaseConditionOfferInfo _info, int tabID)
    {
        _Fill(_ref, _info.PurchaseCnt, tabID);
        _OptionalTime(_info.ExpirationTime);
    }

    /// <summary>A tournament offer: counts down to its end, discount in the corner.</summary>
    public void SetTournamentOfferSlotInfo(CRefShopOffer _ref, CTournamentOfferInfo _info, int tabID)
    {
        _Fill(_ref, _info.PurchaseCnt, tabID);
        SetLabelDisCount(true);
        _StartTime(_info.ExpirationTime);
    }

    /// <summary>The three-times offer: no count, no limit, no time; the centre discount.</summary>
    public void SetThreeTimeOfferSlotInfo(CRefShopOffer _ref)
    {
        ArgumentNullException.ThrowIfNull(_ref);
        _Fill(_ref, 0, _ref.tabID, 0);
        SetLabelDisCount(false);
        _HideTime();
    }

    /// <summary>A lobby offer, by its family; nothing unless the row and the offer's record exist.</summary>
    public void SetLoginHomeOfferSlotInfo(CRefShopOffer? _ref, MainOfferInfo? _info, int tabID)
    {
        if (_ref is null || _info is not { IsValidData: true })
            return;
        switch (_info.OfferType)
        {
            case CommonDefine.MainOfferType.Normal:
                SetNormalOfferSlotInfo(_ref, _info.NormalOffer!, tabID);
                break;
            case CommonDefine.MainOfferType.Tournament:
                SetTournamentOfferSlotInfo(_ref, _info.TournamentOffer!, tabID);
                break;
            case CommonDefine.MainOfferType.PurchaseCondition:
                SetPurchaseConditionOfferSlotInfo(_ref, _info.PurchaseConditionOffer!, tabID);
                break;
            default:
                SetUnlockOfferSlotInfo(_ref, _info.UnlockOffer!, tabID);
                break;
        }
    }

    /// <summary>The centre discount text without a countdown, the corner one with it; without a centre label always the corner.</summary>
    public void SetLabelDisCount(bool isTime)
    {
        bool corner = isTime || !m_labelCenterDiscount.IsAlive();
        if (m_labelDiscount.IsAlive())
            m_labelDiscount.SceneObject.SetActive(corner);
        if (m_labelCenterDiscount.IsAlive())
            m_labelCenterDiscount.SceneObject.SetActive(!corner);
    }

    /// <summary>Shows or hides the sold-out mark.</summary>
    public void SetVisibleSoldOut(bool isSoldOut)
    {
        m_isSoldOut = isSoldOut;
        UITools.SetActive(m_objSoldOut, isSoldOut);
    }

    /// <summary>Taps: the information button or the picture open the contents, the buy buttons buy.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnInfo || go == m_btnInfoTexture)
            OpenInfo();
        else if (go == m_btnBuy || go == m_btnPurchaseObject)
            BuyItem();
    }

    /// <summary>The offer's contents in the package popup, at level Top with its sound, when its row exists and the popup takes it.</summary>
    public void OpenInfo()
    {
        if (DataManager.Instance.RefManager.FindRefShopOffer(m_TableID) is not { } row || TemplateManager.panelPopupPackageInfo is not { } popup)
            return;
        if (popup.SetCardPack(m_ShowTabID, m_TableID, m_isSoldOut, m_CurrCostType, m_CurrPrice, row.itemKey, (EItemType)row.itemType))
            UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Top);
    }

    /// <summary>Starts a purchase: real money at once; else confirmed when it can be paid, otherwise the currency popup.</summary>
    public void BuyItem()
    {
        if (m_isSoldOut)
            return;
        var shop = ShopManager.Instance;
        if (m_CurrCostType == ECostType.IAP)
            BuyItemOkCallback();
        else if (shop.ValidCostCheck(m_CurrCostType, m_CurrPrice))
            shop.ConfirmSoftPurchase(m_ItemName, BuyItemOkCallback, m_CurrCostType, m_CurrPrice);
        else
            shop.ShowEnoughPopup(m_CurrCostType);
    }

    /// <summary>The purchase confirmed: the buy sound and the check-purchase request.</summary>
    public void BuyItemOkCallback()
    {
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        ShopManager.Instance.SendCheckPurchaseProductReq(m_ShowTabID, m_TableID, m_CurrCostType, m_CurrPrice);
    }

    private void _Fill(CRefShopOffer row, int count, int tabID, int? limit = null)
    {
        ArgumentNullException.ThrowIfNull(row);
        m_ref = row;
        SceneObject.Name = UIUtility.GetSortName(row.sortID);
        m_TableID = row.productID;
        m_ShowTabID = tabID;
        m_ItemNameKey = row.packageName ?? string.Empty;
        m_ableCount = count;
        m_ableMaxCount = limit ?? row.stock;
        m_ProductID = row.IAPID ?? string.Empty;
        _SetPrices(row.priceType, row.priceAmount);
        SetVisibleSoldOut(m_ableMaxCount > 0 && m_ableCount >= m_ableMaxCount);
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        UITools.SetActive(m_btnInfo, row.isDetailPopup);
        LocalizeUtility.ObserveLocalizeEvent(m_onLanguage, false);
        m_onLanguage = _ShowTexts;
        LocalizeUtility.ObserveLocalizeEvent(m_onLanguage, true);
        _ShowTexts();
        _LoadPicture(row);
    }

    private void _SetPrices(string? types, string? amounts)
    {
        m_listPriceInfo.Clear();
        m_CurrCostType = ECostType.None;
        m_CurrPrice = 0;
        var typeParts = (types ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries);
        var priceParts = (amounts ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (typeParts.Length == 0 || typeParts.Length != priceParts.Length)
            return;
        for (int i = 0; i < typeParts.Length; i++)
        {
            if (!int.TryParse(typeParts[i], out int type) || !int.TryParse(priceParts[i], out int price))
            {
                m_listPriceInfo.Clear();
                return;
            }
            m_listPriceInfo.Add(new ShopPriceInfo { CostType = (ECostType)type, Price = price });
        }
        UpdatePrice();
    }

    /// <summary>The first price that is real money or affordable, else the first; the discount badge unless the row has none.</summary>
    public void UpdatePrice()
    {
        var shop = ShopManager.Instance;
        var chosen = m_listPriceInfo.Find(p => p.CostType == ECostType.IAP || shop.ValidCostCheck(p.CostType, p.Price)) ?? m_listPriceInfo.FirstOrDefault();
        m_CurrCostType = chosen?.CostType ?? ECostType.None;
        m_CurrPrice = chosen?.Price ?? 0;
        bool discount = m_ref is not null && m_ref.discountRate != NoDiscount && !CommonDefine.IsNullString(m_ref.discountRate);
        UITools.SetActive(m_objDiscount, discount);
        _ShowPrice();
    }

    private void _ShowPrice()
    {
        string text = m_CurrCostType switch
        {
            ECostType.IAP => ShopManager.Instance.GetPriceString(m_CurrPrice, m_ProductID),
            ECostType.None => string.Empty,
            ECostType.Flag => "X" + UIUtility.GetNumberChange(m_CurrPrice),
            _ => UIUtility.GetNumberChange(m_CurrPrice),
        };
        bool icon = m_CurrCostType is not (ECostType.IAP or ECostType.None);
        foreach (var sprite in new[] { m_sprPrice, m_sprThreeOfferPrice })
        {
            if (!sprite.IsAlive())
                continue;
            sprite.SceneObject.SetActive(icon);
            if (icon)
                sprite.SpriteName = UIUtility.GetCostIconName(m_CurrCostType);
        }
        if (m_labelItemPrice.IsAlive())
            m_labelItemPrice.SceneObject.SetActive(m_CurrCostType != ECostType.None);
        SafeUtility.SafeSetData(m_labelItemPrice, text);
        SafeUtility.SafeSetData(m_labelThreeOfferPrice, text);
    }

    private void _ShowTexts()
    {
        if (m_ItemNameKey.Length > 0)
        {
            m_ItemName = LocalizeUtility.Localize(m_ItemNameKey);
            SafeUtility.SafeSetData(m_labelItemName, m_ItemName);
        }
        if (m_labelAvailableCount.IsAlive())
        {
            m_labelAvailableCount.SceneObject.SetActive(m_ableMaxCount >= 1);
            if (m_ableMaxCount >= 1)
                m_labelAvailableCount.Text = string.Format(UIUtility.CultureInfo, LocalizeUtility.Localize("ShopSlotBase_AvailableCount"), m_ableMaxCount - m_ableCount, m_ableMaxCount);
        }
        SafeUtility.SafeSetData(m_labelDesc, LocalizeUtility.Localize(m_ref?.description));
        if (m_ref is not null && m_ref.discountRate != NoDiscount)
        {
            string rate = LocalizeUtility.Localize(m_ref.discountRate);
            SafeUtility.SafeSetData(m_labelDiscount, rate);
            SafeUtility.SafeSetData(m_labelCenterDiscount, rate);
        }
        _ShowPrice();
    }

    // A/B test 1002 picks the second picture, unless the player is in its excluded group or it is not configured.
    private void _LoadPicture(CRefShopOffer row)
    {
        bool second = DataManager.Instance.RefManager.FindRefABTestConfig(AbTestOfferPicture) is not null
            && FirebaseManager.Instance.GetABTest(AbTestOfferPicture) != AbTestExcludedGroup;
        m_AssetID = (second ? row.assetID2 : row.assetID) ?? string.Empty;
        ResourceManager.GetShopSpecialOffer(m_AssetID, OnCompleteLoad);
    }

    /// <summary>Applies a loaded picture only when it is the one the slot shows now.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (image is TextureRef picture && !string.IsNullOrEmpty(name) && (isDefault || name.Contains(m_AssetID, StringComparison.Ordinal)))
            SafeUtility.SafeSetData(m_texItem, picture);
    }

    private void _OptionalTime(DateTime? end)
    {
        if (end is { } e)
        {
            SetLabelDisCount(true);
            _StartTime(e);
        }
        else
        {
            SetLabelDisCount(false);
            _HideTime();
        }
    }

    private void _HideTime()
    {
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        if (m_labelTime.IsAlive())
            m_labelTime.SceneObject.SetActive(false);
    }

    private void _StartTime(DateTime end)
    {
        if (SceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, TimeUpdateRoutine(end), this);
        else
            _TickTime(end);
    }

    /// <summary>The time left, every 0.3 s on the server clock; at zero the slot turns sold out and the routine ends.</summary>
    public IEnumerator TimeUpdateRoutine(DateTime _endTime)
    {
        if (!m_labelTime.IsAlive())
            yield break;
        m_labelTime.SceneObject.SetActive(true);
        while (_TickTime(_endTime))
            yield return Wait.Seconds(TickSeconds);
        m_TimeUpdateRoutine = null;
    }

    private bool _TickTime(DateTime end)
    {
        var left = end - CNetworkManager.Instance.ServerTime;
        if (left.TotalSeconds > 0)
        {
            SafeUtility.SafeSetData(m_labelTime, UIUtility.GetTimeString(left.TotalSeconds));
            return true;
        }
        SetVisibleSoldOut(true);
        return false;
    }
}
