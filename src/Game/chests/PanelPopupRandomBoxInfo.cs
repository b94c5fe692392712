using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// A random box before it is bought: its name, picture and reward count, the entries it may give, its price (normal,
/// discounted, or with the countdown of a timed sale) and the buy button. Buying checks the funds and asks for
/// confirmation, then hands the box to the chest manager, whose purchase exchange ends in the box's opening.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Bottom"/>.</remarks>
public class PanelPopupRandomBoxInfo : UIPopupPanel
{
    /// <summary>The shop tab random boxes are bought under.</summary>
    public const int RANDOM_BOX_TAB = 500;

    /// <summary>How often the sale countdown redraws, in seconds.</summary>
    public const float COUNTDOWN_STEP = 1f;

    /// <summary>The input blocker's name while the tutorial's box opens.</summary>
    public const string TUTORIAL_BLOCK = "Wait for Tutorial Box to Open";

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The box's picture and its prize banner.</summary>
    public UITexture? m_texRandomPack, m_texBanner;

    /// <summary>The box's name and reward count.</summary>
    public UILabel? m_labelRandomPack, m_labelRewardNum;

    /// <summary>The content row template, inactive.</summary>
    public SceneObject? m_baseItem;

    /// <summary>The contents' scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The contents' grid.</summary>
    public UIGrid? m_Grid;

    /// <summary>The buy button, and the button shown when the flags do not pay for the box.</summary>
    public SceneObject? m_btnBuy, m_btnUnavailable;

    /// <summary>The normal price group.</summary>
    public SceneObject? m_normalPriceBase;

    /// <summary>The normal price's icon.</summary>
    public UISprite? m_spriteNormalPrice;

    /// <summary>The normal price.</summary>
    public UILabel? m_labelNormalPrice;

    /// <summary>The discounted price group: the regular price on the left, the discounted one on the right.</summary>
    public SceneObject? m_salePriceBase;

    /// <summary>The discounted group's icons.</summary>
    public UISprite? m_spriteSalePriceLeft, m_spriteSalePriceRight;

    /// <summary>The discounted group's prices.</summary>
    public UILabel? m_labelSalePriceLeft, m_labelSalePriceRight;

    /// <summary>The timed sale's price group.</summary>
    public SceneObject? m_randomBoxPriceBase;

    /// <summary>The timed sale's price icon.</summary>
    public UISprite? m_spriteRandomBox;

    /// <summary>The timed sale's price and its countdown.</summary>
    public UILabel? m_labelRandomBoxPrice, m_labelRandomBoxTimeLeft;

    /// <summary>The tutorial's hint at the buy button.</summary>
    public SceneObject? m_tutorialObj;

    /// <summary>The box to show; cleared on close.</summary>
    public int m_RandomBoxID;

    /// <summary>The box shown.</summary>
    public CRefRandomBox2? boxInfo;

    /// <summary>The asset id of the box picture.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The price shown.</summary>
    public int price;

    /// <summary>The cost type shown.</summary>
    public ECostType costType;

    /// <summary>The content rows; only grows, the rows are reused in order.</summary>
    public List<PanelPopupRandomBoxInfoSlot> m_listReward = [];

    private IEnumerator? m_SaleLeftTimeRoutine;
    private int m_buyPrice;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OutNow());
        ButtonEventUtility.SetSafeClickEvent(m_btnBuy, _ => OnClickBuy());
    }

    /// <summary>Sets the box the next opening shows.</summary>
    public void SetRandomBoxID(int id) => m_RandomBoxID = id;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        // Once, however often the popup is opened again without closing.
        GolfNetworkManager.Instance.OnNotifyFlagInfoCallback -= OnNotifyFlagInfoCallback;
        GolfNetworkManager.Instance.OnNotifyFlagInfoCallback += OnNotifyFlagInfoCallback;
        if (m_RandomBoxID < 1)
        {
            OutNow();
            return;
        }
        SetRandomBoxInfo();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        if (GolfNetworkManager.Instance_noneCreate is { } network)
            network.OnNotifyFlagInfoCallback -= OnNotifyFlagInfoCallback;
        UtilRoutine.ClearRoutine(ref m_SaleLeftTimeRoutine, this);
        m_RandomBoxID = 0;
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Fills the popup from <see cref="m_RandomBoxID"/>; closes it when the box has no row.</summary>
    public void SetRandomBoxInfo()
    {
        boxInfo = DataManager.Instance.RefManager.FindRefRandomBox2(m_RandomBoxID);
        if (boxInfo is null)
        {
            OutNow();
            return;
        }
        var row = boxInfo;
        // The sample has no banners; one is shown only once it is delivered.
        if (m_texBanner.IsAlive())
            m_texBanner.SceneObject.SetActive(false);
        costType = (ECostType)row.priceType;
        _ShowPrice(row);
        m_AssetID = row.assetID ?? string.Empty;
        ResourceManager.GetCardPackIcon(row.assetID, OnCompletePackIcon);
        string name = row.name ?? string.Empty;
        int rewards = row.rewardCnt;
        if (m_labelRandomPack.IsAlive())
            m_labelRandomPack.Text = LocalizeUtility.Localize(name);
        if (m_labelRewardNum.IsAlive())
            m_labelRewardNum.Text = LocalizeUtility.LocalizeFormat("RandomBoxInfo_Reward_desc", rewards);
        if (!MakeRewardSlot(row.rewardGroupID))
            return;
        if (m_tutorialObj.IsAlive())
            m_tutorialObj.SetActive(row.ID == CommonDefine.TutorialRandomBox);
        if (row.ID == CommonDefine.TutorialRandomBox)
            TemplateManager.panelMainLeft?.FinishShopMoveTutorial();
        _ShowAvailability();
    }

    // The price a purchase of the box asks now: the one the shop's rule gives (the discounted price inside the
    // discount period), so that the popup, the tab and buy again agree; a box not on sale has none.
    private int _PriceNow(CRefRandomBox2 row)
    {
        int p = 0;
        var c = ECostType.None;
        bool isDiscount = false;
        return ShopManager.Instance.GetCostRandomBox(row, ref p, ref c, ref isDiscount) ? p : row.priceNormal;
    }

    private bool _IsDiscountNow(CRefRandomBox2 row)
    {
        int p = 0;
        var c = ECostType.None;
        bool isDiscount = false;
        return ShopManager.Instance.GetCostRandomBox(row, ref p, ref c, ref isDiscount) && isDiscount;
    }

    private void _ShowPrice(CRefRandomBox2 row)
    {
        UtilRoutine.ClearRoutine(ref m_SaleLeftTimeRoutine, this);
        if (!m_btnBuy.IsAlive() || !m_normalPriceBase.IsAlive() || !m_salePriceBase.IsAlive() || !m_spriteNormalPrice.IsAlive() || !m_labelNormalPrice.IsAlive()
            || !m_spriteSalePriceLeft.IsAlive() || !m_spriteSalePriceRight.IsAlive() || !m_labelSalePriceLeft.IsAlive() || !m_labelSalePriceRight.IsAlive())
            return;
        string icon = UIUtility.GetCostIconName(costType);
        price = _PriceNow(row);
        bool timed = row.salePolicy == (byte)CommonDefine.SalePolicy.SpecificPeriod;
        bool plain = row.salePolicy is (byte)CommonDefine.SalePolicy.None or (byte)CommonDefine.SalePolicy.Always;
        bool discounted = plain && _IsDiscountNow(row);
        m_normalPriceBase.SetActive(plain && !discounted);
        m_salePriceBase.SetActive(discounted);
        if (m_randomBoxPriceBase.IsAlive())
            m_randomBoxPriceBase.SetActive(timed);
        if (discounted)
        {
            (m_spriteSalePriceLeft.SpriteName, m_spriteSalePriceRight.SpriteName) = (icon, icon);
            m_labelSalePriceLeft.Text = UIUtility.GetNumberChange(row.priceNormal);
            m_labelSalePriceRight.Text = UIUtility.GetNumberChange(price);
        }
        else if (plain)
        {
            m_spriteNormalPrice.SpriteName = icon;
            m_labelNormalPrice.Text = UIUtility.GetNumberChange(price);
        }
        else if (timed)
        {
            if (m_spriteRandomBox.IsAlive())
                m_spriteRandomBox.SpriteName = icon;
            if (m_labelRandomBoxPrice.IsAlive())
                m_labelRandomBoxPrice.Text = UIUtility.GetNumberChange(price);
            UtilRoutine.PlayRoutine(ref m_SaleLeftTimeRoutine, SaleLeftTimeRoutine(), this);
        }
    }

    /// <summary>
    /// Builds the content rows of group <paramref name="groupID"/> sorted by their sort number, reusing the rows in
    /// order; false, with the popup closed, when the group has no rows.
    /// </summary>
    public bool MakeRewardSlot(int groupID)
    {
        if (!m_baseItem.IsAlive() || !m_Grid.IsAlive())
            return true;
        for (int i = m_listReward.Count - 1; i >= 0; i--)
        {
            if (!m_listReward[i].IsAlive())
                m_listReward.RemoveAt(i);
            else
                m_listReward[i].InitSlot(_transform);
        }
        var group = DataManager.Instance.RefManager.FindRefRandomBoxRewardGroup(groupID);
        if (group is not { Count: > 0 })
        {
            OutNow();
            return false;
        }
        var sorted = group.OrderBy(static r => r.sortID).ToList();
        for (int i = 0; i < sorted.Count; i++)
        {
            PanelPopupRandomBoxInfoSlot? slot = i < m_listReward.Count ? m_listReward[i] : null;
            if (slot is null)
            {
                slot = UIUtility.CloneInactive<PanelPopupRandomBoxInfoSlot>(m_baseItem, _transform);
                if (slot is null)
                    continue;
                m_listReward.Add(slot);
            }
            slot.SceneObject.SetActive(true);
            slot.SetSlotInfo(sorted[i]);
            slot.SetParent(m_Grid.Transform);
            // The grid orders by name: the sort number keeps the table's order.
            slot.SceneObject.Name = UIUtility.GetSortName(i);
        }
        m_Grid.Reposition();
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView.SceneObject.SetActive(false);
            m_ScrollView.SceneObject.SetActive(true);
            m_ScrollView.ResetPosition();
        }
        return true;
    }

    // Flag prices carry an "X" before the amount and ask for the flags held; other prices always show the buy button.
    private void _ShowAvailability()
    {
        if (costType != ECostType.Flag)
        {
            if (m_btnBuy.IsAlive())
                m_btnBuy.SetActive(true);
            if (m_btnUnavailable.IsAlive())
                m_btnUnavailable.SetActive(false);
            return;
        }
        bool affordable = ShopManager.Instance.ValidCostCheck(ECostType.Flag, price);
        if (m_btnBuy.IsAlive())
            m_btnBuy.SetActive(affordable);
        if (m_btnUnavailable.IsAlive())
            m_btnUnavailable.SetActive(!affordable);
        foreach (var label in new[] { m_labelNormalPrice, m_labelRandomBoxPrice, m_labelSalePriceLeft, m_labelSalePriceRight })
        {
            if (label.IsAlive() && !label.Text.StartsWith('X'))
                label.Text = "X" + label.Text;
        }
    }

    /// <summary>The flag balance changed: a flag-priced box looks again whether it can be bought.</summary>
    public void OnNotifyFlagInfoCallback(GS2CProtocolData.CNotifyFlagInfo? packet)
    {
        if (costType == ECostType.Flag && boxInfo is not null)
            _ShowAvailability();
    }

    /// <summary>Counts down to the sale's end once a second; at the end the popup closes.</summary>
    public IEnumerator SaleLeftTimeRoutine()
    {
        if (boxInfo is null || !UIUtility.TryParseTime(boxInfo.saleEndTime, out var end))
            yield break;
        while (true)
        {
            var left = end - CNetworkManager.Instance.ServerTime;
            if (left <= TimeSpan.Zero)
                break;
            if (m_labelRandomBoxTimeLeft.IsAlive())
                m_labelRandomBoxTimeLeft.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(COUNTDOWN_STEP);
        }
        if (m_labelRandomBoxTimeLeft.IsAlive())
            m_labelRandomBoxTimeLeft.Text = LocalizeUtility.LocalizeFormat("PublicTimeS", 0);
        m_SaleLeftTimeRoutine = null;
        OutNow();
    }

    /// <summary>The buy button: real money goes on at once; a price the player holds asks for confirmation; otherwise the not-enough popup.</summary>
    public void OnClickBuy()
    {
        if (boxInfo is not { } row)
            return;
        var type = (ECostType)row.priceType;
        m_buyPrice = _PriceNow(row);
        string name = LocalizeUtility.Localize(row.name ?? string.Empty);
        var shop = ShopManager.Instance;
        if (type == ECostType.IAP)
        {
            BuyItemOkCallback();
            return;
        }
        if (shop.ValidCostCheck(type, m_buyPrice))
        {
            shop.ConfirmSoftPurchase(name, BuyItemOkCallback, type, m_buyPrice);
            return;
        }
        if (TemplateManager.Instance.FindCached(SoftPurchaseTemplate.Path) is PanelPopupSoftPurchase { IsActive: true } open)
            open.ChangeSlotInfo(type);
        else
            shop.ShowEnoughPopup(type);
    }

    /// <summary>The confirmed purchase: the box goes to the chest manager's purchase exchange on the RandomBox tab.</summary>
    public void BuyItemOkCallback()
    {
        if (boxInfo is not { } row)
            return;
        bool isTutorial = row.ID == CommonDefine.TutorialRandomBox;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        ChestManager.Instance.SendRandomBoxOpen(RANDOM_BOX_TAB, row.ID, (ECostType)row.priceType, m_buyPrice, isTutorial);
        if (!isTutorial)
            return;
        if (m_tutorialObj.IsAlive())
            m_tutorialObj.SetActive(false);
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(TUTORIAL_BLOCK);
        TemplateManager.panelMainLeft?.StartEquipCostumeTutorial();
        OutNow();
    }

    /// <summary>The box picture, from whatever the load answers.</summary>
    public void OnCompletePackIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texRandomPack.IsAlive() && obj is TextureRef texture)
            m_texRandomPack.MainTexture = texture;
    }
}
