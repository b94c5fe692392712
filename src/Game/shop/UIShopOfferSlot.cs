using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// One offer: picture, name, description, price, discount, purchases left and the time left, ending as sold out when
/// the time runs out. Filled per offer family; the Offer tab lists them and the offer popup embeds one.
/// </summary>
/// <remarks>Main thread only. Reused: every fill replaces what the previous one showed.</remarks>
public class UIShopOfferSlot : UIShopSlotBase
{
    /// <summary>Seconds between two countdown ticks.</summary>
    public const float TickSeconds = 0.3f;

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

    private string m_descKey = string.Empty;
    private string m_discountKey = string.Empty;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(m_btnPurchaseObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnInfo, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnInfoTexture, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        // A hidden slot (the popup closed) must not keep translating; its next fill registers again.
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
    }

    /// <summary>A normal offer: counts down to its end; the discount label keeps the corner, as every family with a countdown.</summary>
    public void SetNormalOfferSlotInfo(CRefShopOffer _ref, CNormalOfferInfo _info, int tabID)
    {
        ArgumentNullException.ThrowIfNull(_info);
        _Fill(_ref, _info.PurchaseCnt, tabID);
        SetLabelDisCount(true);
        _StartTime(_info.ExpirationTime);
    }

    /// <summary>A stage-unlock offer: a countdown (discount in the corner) when it has an end, else no time and the centre discount.</summary>
    public void SetUnlockOfferSlotInfo(CRefShopOffer _ref, CUnlockOfferInfo_V2 _info, int tabID)
    {
        ArgumentNullException.ThrowIfNull(_info);
        _Fill(_ref, _info.PurchaseCnt, tabID);
        _OptionalTime(_info.ExpirationTime);
    }

    /// <summary>A purchase-condition offer, as an unlock offer.</summary>
    public void SetPurchaseConditionOfferSlotInfo(CRefShopOffer _ref, CPurchaseConditionOfferInfo _info, int tabID)
    {
        ArgumentNullException.ThrowIfNull(_info);
        _Fill(_ref, _info.PurchaseCnt, tabID);
        _OptionalTime(_info.ExpirationTime);
    }

    /// <summary>A tournament offer: counts down to its end, discount in the corner.</summary>
    public void SetTournamentOfferSlotInfo(CRefShopOffer _ref, CTournamentOfferInfo _info, int tabID)
    {
        ArgumentNullException.ThrowIfNull(_info);
        _Fill(_ref, _info.PurchaseCnt, tabID);
        SetLabelDisCount(true);
        _StartTime(_info.ExpirationTime);
    }

    /// <summary>A kingdom offer: counts down to the season's end while the season runs, discount in the centre.</summary>
    public void SetKingdomOfferSlotInfo(CRefShopOffer _ref, CKingdomOfferInfo _info, int tabID)
    {
        ArgumentNullException.ThrowIfNull(_info);
        _Fill(_ref, _info.PurchaseCnt, tabID);
        SetLabelDisCount(false);
        var kingdom = KingdomManager.Instance;
        _SeasonTime(kingdom.SeasonLeftTime().TotalSeconds, kingdom.SeasonEndTime());
    }

    /// <summary>An arena offer: counts down to the season's end while the season runs, discount in the centre.</summary>
    public void SetArenaOfferSlotInfo(CRefShopOffer _ref, CArenaOfferInfo _info, int tabID)
    {
        ArgumentNullException.ThrowIfNull(_info);
        _Fill(_ref, _info.PurchaseCnt, tabID);
        SetLabelDisCount(false);
        var arena = ArenaManager.Instance;
        _SeasonTime(arena.SeasonLeftTime().TotalSeconds, arena.SeasonEndTime());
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

    /// <summary>Taps: the information button or the picture open the contents, the buy buttons buy.</summary>
    public override void OnClickFunction(SceneObject go)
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

    /// <summary>The purchase confirmed: the buy sound and the check-purchase request.</summary>
    public override void BuyItemOkCallback()
    {
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        base.BuyItemOkCallback();
    }

    /// <summary>
    /// The base's price choice and display with the row's discount badge (none without the row or for "-1"); the
    /// three-times layout's copies follow the price shown.
    /// </summary>
    public override void UpdatePrice()
    {
        var row = DataManager.Instance.RefManager.FindRefShopOffer(m_TableID);
        bool discount = row is not null && row.discountRate != NoDiscount && !CommonDefine.IsNullString(row.discountRate);
        m_discountKey = discount ? row!.discountRate! : string.Empty;
        if (m_objDiscount.IsAlive())
            m_objDiscount.SetActive(discount);
        if (discount)
            LocalizeUtility.ObserveLocalizeEvent(this, true, _ShowDiscount);
        var chosen = ChoosePrice();
        if (chosen is not null)
            SetCostUI(chosen.CostType, chosen.Price);
        if (m_sprThreeOfferPrice.IsAlive())
        {
            m_sprThreeOfferPrice.SceneObject.SetActive(m_CurrCostType is not (ECostType.IAP or ECostType.None));
            if (m_sprPrice.IsAlive())
                m_sprThreeOfferPrice.SpriteName = m_sprPrice.SpriteName;
        }
        if (m_labelThreeOfferPrice.IsAlive() && m_labelItemPrice.IsAlive())
            m_labelThreeOfferPrice.Text = m_labelItemPrice.Text;
    }

    private void _ShowDiscount()
    {
        if (m_discountKey.Length == 0)
            return;
        string rate = LocalizeUtility.Localize(m_discountKey);
        SafeUtility.SafeSetData(m_labelDiscount, rate);
        SafeUtility.SafeSetData(m_labelCenterDiscount, rate);
    }

    private void _Fill(CRefShopOffer row, int count, int tabID, int? limit = null)
    {
        ArgumentNullException.ThrowIfNull(row);
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        m_descKey = row.description ?? string.Empty;
        SetBaseInfo(row.sortID, row.productID, tabID, row.packageName, row.priceType, row.priceAmount, count, limit ?? row.stock, row.IAPID);
        LocalizeUtility.ObserveLocalizeEvent(this, true, _ShowDesc);
        if (m_btnInfo.IsAlive())
            m_btnInfo.SetActive(row.isDetailPopup);
        m_AssetID = OfferAssetID(row);
        ResourceManager.GetShopSpecialOffer(m_AssetID, OnCompleteLoad);
    }

    private void _ShowDesc() => SafeUtility.SafeSetData(m_labelDesc, LocalizeUtility.Localize(m_descKey));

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

    private void _SeasonTime(double secondsLeft, DateTime end)
    {
        if (secondsLeft > 0)
            _StartTime(end);
        else
            _HideTime();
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
