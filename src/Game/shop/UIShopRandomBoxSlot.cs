using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// One random box of the RandomBox tab: its picture, name, description and reward count, its price in its cost
/// currency with a discount badge and the regular price crossed out, and countdowns to the ends of a timed discount
/// and a timed sale. Its buttons open the box's information popup, which buys; a flag-priced box the player cannot
/// afford shows the unavailable button in place of the buy button.
/// </summary>
public class UIShopRandomBoxSlot : UIShopSlotBase
{
    /// <summary>How often the countdowns redraw, in seconds.</summary>
    public const float COUNTDOWN_STEP = 0.3f;

    /// <summary>How far the price labels rise on a timed sale, to leave room for its countdown row.</summary>
    public const float SALE_TIME_RAISE = 20f;

    /// <summary>Shown in place of the buy button when a flag-priced box cannot be afforded.</summary>
    public SceneObject? m_btnUnavailable;

    /// <summary>The reward count.</summary>
    public UILabel? m_labelRewardCount;

    /// <summary>The description.</summary>
    public UILabel? m_labelDesc;

    /// <summary>The regular price, crossed out, beside a discounted one.</summary>
    public UILabel? m_labelOriPrice;

    /// <summary>The regular price's currency icon.</summary>
    public UISprite? m_sprOriPrice;

    /// <summary>The regular price's look for real money, which has no icon.</summary>
    public SceneObject? m_objIOriPPrice;

    /// <summary>The discount badge.</summary>
    public SceneObject? m_objDiscount;

    /// <summary>The discount text.</summary>
    public UILabel? m_labelDiscount;

    /// <summary>The discount's countdown.</summary>
    public UILabel? m_labelDiscountTime;

    /// <summary>The sale-end countdown row.</summary>
    public SceneObject? m_objSaleTime;

    /// <summary>The sale-end countdown.</summary>
    public UILabel? m_labelSalTime;

    /// <summary>The information button.</summary>
    public SceneObject? m_btnInfo;

    /// <summary>Where the price labels stand with and without a discount.</summary>
    public Transform? m_PriceRightPos, m_PriceCenterPos, m_PriceLeftPos;

    /// <summary>The running countdowns.</summary>
    public IEnumerator? m_SaleTimeCheckRoutine, m_DiscountTimeCheckRoutine;

    /// <summary>The slot shows the costume tutorial's box.</summary>
    public bool m_isTutorialBox;

    /// <summary>The box shown.</summary>
    public CRefRandomBox2? m_boxinfo;

    private bool m_isSubscribed;

    /// <summary>The slot shows the costume tutorial's box.</summary>
    public bool IsTutorialBox => m_isTutorialBox;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(m_btnInfo, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
    }

    /// <summary>Shows <paramref name="row"/>, bought under <paramref name="tabID"/>; nothing else without a row.</summary>
    public void SetSlotInfo(CRefRandomBox2? row, int tabID, bool isTutorialBox)
    {
        m_boxinfo = row;
        if (row is null)
            return;
        m_isTutorialBox = isTutorialBox;
        // The tutorial's box stays where the tutorial points: dragging it does not scroll the list.
        if (GetComponent<CustomDragScrollView>() is { } drag)
            drag.Enabled = !isTutorialBox;
        int price = 0;
        var costType = ECostType.None;
        bool isDiscount = false;
        ShopManager.Instance.GetCostRandomBox(row, ref price, ref costType, ref isDiscount);
        SetBaseInfo(row.sortID, row.ID, tabID, row.name, costType, price, 0, 0, string.Empty);
        string desc = row.desc ?? string.Empty;
        int rewards = row.rewardCnt;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            if (m_labelDesc.IsAlive())
                m_labelDesc.Text = LocalizeUtility.Localize(desc);
            if (m_labelRewardCount.IsAlive())
                m_labelRewardCount.Text = LocalizeUtility.LocalizeFormat("UIShopRandomBoxSlot_Reward", rewards);
        });
        m_AssetID = row.assetID ?? string.Empty;
        ResourceManager.GetCardPackIcon(row.assetID, OnCompleteLoad);
        if (m_objSaleTime.IsAlive())
            m_objSaleTime.SetActive(false);
        _ShowAvailability();
        if (_sceneObject.ActiveInHierarchy)
            _StartCountdowns();
    }

    /// <summary>The price of the box now: discounted with the badge and the regular price, or the plain price.</summary>
    public override void UpdatePrice()
    {
        var row = DataManager.Instance.RefManager.FindRefRandomBox2(m_TableID);
        int price = 0;
        var costType = ECostType.None;
        bool isDiscount = false;
        ShopManager.Instance.GetCostRandomBox(row, ref price, ref costType, ref isDiscount);
        m_CurrCostType = costType;
        m_CurrPrice = price;
        float raise = row?.salePolicy == (byte)CommonDefine.SalePolicy.SpecificPeriod ? SALE_TIME_RAISE : 0f;
        UtilRoutine.ClearRoutine(ref m_DiscountTimeCheckRoutine, this);
        if (isDiscount && row is not null)
        {
            _ShowDiscount(row, costType, raise);
            return;
        }
        if (m_objDiscount.IsAlive())
            m_objDiscount.SetActive(false);
        if (m_labelDiscount.IsAlive())
            m_labelDiscount.SceneObject.SetActive(false);
        if (m_labelOriPrice.IsAlive())
            m_labelOriPrice.SceneObject.SetActive(false);
        if (m_objIOriPPrice.IsAlive())
            m_objIOriPPrice.SetActive(false);
        // The box has one price: the plain display of the base shows it.
        SetCostUI(costType, price);
        if (m_PriceCenterPos.IsAlive())
            SetPosPrice(m_PriceCenterPos.LocalPosition + new System.Numerics.Vector3(0f, raise, 0f));
    }

    private void _ShowDiscount(CRefRandomBox2 row, ECostType costType, float raise)
    {
        if (m_objDiscount.IsAlive())
            m_objDiscount.SetActive(true);
        int id = row.ID;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            var now = DataManager.Instance.RefManager.FindRefRandomBox2(id);
            int p = 0;
            var c = ECostType.None;
            bool still = false;
            ShopManager.Instance.GetCostRandomBox(now, ref p, ref c, ref still);
            if (still && m_labelDiscount.IsAlive())
            {
                m_labelDiscount.SceneObject.SetActive(true);
                m_labelDiscount.Text = LocalizeUtility.LocalizeFormat("uishoprandomboxslot_discount", now!.discountRate);
            }
            else if (!still && m_objDiscount.IsAlive())
                m_objDiscount.SetActive(false);
        });
        bool isMoney = costType == ECostType.IAP;
        if (m_sprOriPrice.IsAlive())
        {
            m_sprOriPrice.SceneObject.SetActive(!isMoney);
            if (!isMoney)
                m_sprOriPrice.SpriteName = UIUtility.GetCostIconName(costType);
        }
        if (m_objIOriPPrice.IsAlive())
            m_objIOriPPrice.SetActive(isMoney);
        if (m_labelOriPrice.IsAlive())
        {
            m_labelOriPrice.SceneObject.SetActive(true);
            m_labelOriPrice.Text = UIUtility.GetNumberChange(row.priceNormal);
        }
        if (m_labelDiscountTime.IsAlive())
            m_labelDiscountTime.SceneObject.SetActive(row.discountPolicy == (byte)CommonDefine.SalePolicy.SpecificPeriod);
        SetCostUI(costType, m_CurrPrice);
        if (m_PriceLeftPos.IsAlive() && m_PriceRightPos.IsAlive() && m_labelOriPrice.IsAlive())
        {
            var up = new System.Numerics.Vector3(0f, raise, 0f);
            m_labelOriPrice.Transform.LocalPosition = m_PriceLeftPos.LocalPosition + up;
            SetPosPrice(m_PriceRightPos.LocalPosition + up);
        }
    }

    // A flag-priced box shows the buy button and description only while the flags pay for it.
    private void _ShowAvailability()
    {
        if (m_CurrCostType != ECostType.Flag)
            return;
        bool affordable = ShopManager.Instance.ValidCostCheck(ECostType.Flag, m_CurrPrice);
        if (m_btnBuy.IsAlive())
            m_btnBuy.SetActive(affordable);
        if (m_labelDesc.IsAlive())
            m_labelDesc.SceneObject.SetActive(affordable);
        if (m_btnUnavailable.IsAlive())
            m_btnUnavailable.SetActive(!affordable);
    }

    /// <summary>The server reported the flag count: a flag-priced box looks again whether it can be afforded.</summary>
    public void OnNotifyFlagInfoCallback(GS2CProtocolData.CNotifyFlagInfo? notice) => _ShowAvailability();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        _StartCountdowns();
        if (!m_isSubscribed)
        {
            GolfNetworkManager.Instance.OnNotifyFlagInfoCallback += OnNotifyFlagInfoCallback;
            m_isSubscribed = true;
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        UtilRoutine.ClearRoutine(ref m_SaleTimeCheckRoutine, this);
        UtilRoutine.ClearRoutine(ref m_DiscountTimeCheckRoutine, this);
        if (m_isSubscribed && GolfNetworkManager.Instance_noneCreate is { } network)
            network.OnNotifyFlagInfoCallback -= OnNotifyFlagInfoCallback;
        m_isSubscribed = false;
    }

    // Only a timed sale counts down, its discount with it; boxes sold otherwise change their look at the next fill.
    private void _StartCountdowns()
    {
        if (m_boxinfo is null || DataManager.Instance.RefManager.FindRefRandomBox2(m_boxinfo.ID) is not { } row)
            return;
        UtilRoutine.ClearRoutine(ref m_SaleTimeCheckRoutine, this);
        if (row.salePolicy != (byte)CommonDefine.SalePolicy.SpecificPeriod)
            return;
        if (!UIUtility.TryParseTime(row.saleEndTime, out var saleEnd))
            SetVisibleSoldOut(true);
        else
            UtilRoutine.PlayRoutine(ref m_SaleTimeCheckRoutine, SaleTimeCheckRoutine(saleEnd), this);
        if (UIUtility.TryParseTime(row.discountEndTime, out var discountEnd))
            UtilRoutine.PlayRoutine(ref m_DiscountTimeCheckRoutine, DiscountTimeCheckRoutine(discountEnd), this);
        else if (m_labelDiscountTime.IsAlive())
            m_labelDiscountTime.SceneObject.SetActive(false);
    }

    /// <summary>Counts down to the sale's end; then the slot is sold out and says so.</summary>
    public IEnumerator SaleTimeCheckRoutine(DateTime endTime)
    {
        if (!m_objSaleTime.IsAlive() || !m_labelSalTime.IsAlive())
            yield break;
        m_objSaleTime.SetActive(true);
        while (true)
        {
            var left = endTime - CNetworkManager.Instance.ServerTime;
            if (left <= TimeSpan.Zero)
                break;
            m_labelSalTime.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(COUNTDOWN_STEP);
        }
        SetVisibleSoldOut(true);
        m_labelSalTime.Text = LocalizeUtility.Localize("Shop_SoldOut");
        m_SaleTimeCheckRoutine = null;
    }

    /// <summary>Counts down to the discount's end; then the badge goes and the normal price shows.</summary>
    public IEnumerator DiscountTimeCheckRoutine(DateTime endTime)
    {
        if (!m_objDiscount.IsAlive() || !m_labelDiscountTime.IsAlive())
            yield break;
        m_labelDiscountTime.SceneObject.SetActive(true);
        while (true)
        {
            var left = endTime - CNetworkManager.Instance.ServerTime;
            if (left <= TimeSpan.Zero)
                break;
            m_labelDiscountTime.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(COUNTDOWN_STEP);
        }
        m_objDiscount.SetActive(false);
        m_DiscountTimeCheckRoutine = null;
        UpdatePrice();
    }

    /// <summary>The information button, the buy button and the slot itself open the box's information popup.</summary>
    public override void OnClickFunction(SceneObject go)
    {
        if (go == m_btnInfo || go == m_btnBuy || go == _sceneObject)
            OpenInfo();
    }

    /// <summary>The box's information popup, at level Bottom with its sound.</summary>
    public void OpenInfo()
    {
        if (m_boxinfo is null || TemplateManager.panelPopupRandomBoxInfo is not { } popup)
            return;
        popup.SetRandomBoxID(m_boxinfo.ID);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    /// <summary>A confirmed purchase opens the box through the purchase check.</summary>
    public override void BuyItemOkCallback()
    {
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        ChestManager.Instance.SendRandomBoxOpen(m_ShowTabID, m_TableID, m_CurrCostType, m_CurrPrice, m_isTutorialBox);
    }
}
