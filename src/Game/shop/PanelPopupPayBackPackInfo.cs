using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The pay-back pack popup: the level's chest contents with the gauge of coins gathered, the sale's countdown and a
/// buy button that sends the purchase for gold bars at once, without a confirmation. It follows the pack's notices
/// and purchase answers while open, and closes when the pack is no longer active or its sale ran out in full.
/// </summary>
/// <remarks>Main thread only. One instance per template; opening it clears the manager's popup triggers.</remarks>
public class PanelPopupPayBackPackInfo : PanelPopupCommonPackInfo
{
    /// <summary>The banner while the pack can be bought, and its caption.</summary>
    public SceneObject? m_bannerOn;

    /// <inheritdoc cref="m_bannerOn"/>
    public UILabel? m_laberBannerOn;

    /// <summary>The countdown area and its label.</summary>
    public SceneObject? m_objPaybackTimeBase;

    /// <inheritdoc cref="m_objPaybackTimeBase"/>
    public UILabel? m_labelPaybackLeftTime;

    /// <summary>The banner while the pack cannot be bought, and its caption.</summary>
    public SceneObject? m_bannerOff;

    /// <inheritdoc cref="m_bannerOff"/>
    public UILabel? m_laberBannerOff;

    /// <summary>The buy button, its price and its currency icon.</summary>
    public SceneObject? m_btnBuyOn;

    /// <inheritdoc cref="m_btnBuyOn"/>
    public UILabel? m_labelPrice_On;

    /// <inheritdoc cref="m_btnBuyOn"/>
    public UISprite? m_sprPriceIcon_On;

    /// <summary>The inactive buy look, its price and its currency icon.</summary>
    public SceneObject? m_btnBuyOff;

    /// <inheritdoc cref="m_btnBuyOff"/>
    public UILabel? m_labelPrice_Off;

    /// <inheritdoc cref="m_btnBuyOff"/>
    public UISprite? m_sprPriceIcon_Off;

    /// <summary>The help button.</summary>
    public SceneObject? m_btnInfo;

    /// <summary>The level.</summary>
    public UILabel? m_labelPackLevel;

    /// <summary>The gauge of coins gathered and its percent.</summary>
    public UISprite? m_spriteGuage;

    /// <inheritdoc cref="m_spriteGuage"/>
    public UILabel? m_labelPackGauge;

    /// <summary>The price's currency; None until a level's row is bound.</summary>
    public ECostType m_CostType;

    /// <summary>The price.</summary>
    public int m_Price;

    /// <summary>The chest's localized name.</summary>
    public string m_ItemName = string.Empty;

    /// <summary>The level's row, or none.</summary>
    public CRefPayBackPack? payBackInfo;

    private IEnumerator? m_paybackLeftTimeRoutine;
    private IEnumerator? m_checkForPaybackActivationRoutine;
    private GolfNetworkManager.OnNotifyPayBackPackInfoDelegate? m_onNotify;
    private GolfNetworkManager.OnBuyPayBackPackAckDelegate? m_onBuy;

    /// <summary>Whether the sale's countdown runs.</summary>
    public bool IsCountdownRunning => m_paybackLeftTimeRoutine is not null;

    protected override void OnAwake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBuyOn, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnInfo, OnClickFunction);
    }

    // The content base's opening would close a popup without a bound chest; this popup binds its chest from the
    // record instead, and shows a level without a row as well. The panel base's opening does nothing.
    public override void OnIn(bool isFirstCall)
    {
        var network = GolfNetworkManager.Instance;
        m_onNotify = OnNotifyPayBackPackInfoCallback;
        m_onBuy = OnBuyPayBackPackAckCallback;
        network.OnNotifyPayBackPackInfoCallback += m_onNotify;
        network.OnBuyPayBackPackAckCallback += m_onBuy;
        SetPayBackInfo();
    }

    public override void OnBackButton() => OutNow();

    public override void OnOut()
    {
        var network = GolfNetworkManager.Instance;
        if (m_onNotify is not null)
            network.OnNotifyPayBackPackInfoCallback -= m_onNotify;
        if (m_onBuy is not null)
            network.OnBuyPayBackPackAckCallback -= m_onBuy;
        m_onNotify = null;
        m_onBuy = null;
        base.OnOut();
    }

    /// <summary>Forgets the bound chest and price, clears the popup triggers (aligning the previous values) and stops both routines.</summary>
    public override void InitData()
    {
        base.InitData();
        m_CostType = ECostType.None;
        m_Price = 0;
        payBackInfo = null;
        var payBack = PayBackManager.Instance;
        if (payBack.TurnActiveForPopup || payBack.TurnPurchaseableForPopup)
        {
            payBack.UpdatePrevPaybackInfo();
            payBack.TurnActiveForPopup = false;
            payBack.TurnPurchaseableForPopup = false;
        }
        UtilRoutine.ClearRoutine(ref m_paybackLeftTimeRoutine, this);
        UtilRoutine.ClearRoutine(ref m_checkForPaybackActivationRoutine, this);
    }

    /// <summary>The content's fill; the chest's name is kept.</summary>
    public override bool SetPackInfo()
    {
        if (!base.SetPackInfo())
            return false;
        m_ItemName = LocalizeUtility.Localize(m_CurrChestInfo!.chestName);
        return true;
    }

    /// <summary>Fills the popup from the manager's record; nothing happens without one.</summary>
    public void SetPayBackInfo()
    {
        if (PayBackManager.Instance.PayBackPackInfo is not { } record)
            return;
        bool isBuy = PayBackManager.IsBuyAvailable(record);
        UITools.SetActive(m_btnBuyOn, isBuy);
        UITools.SetActive(m_bannerOn, isBuy);
        UITools.SetActive(m_btnBuyOff, !isBuy);
        UITools.SetActive(m_bannerOff, !isBuy);
        SetText(m_laberBannerOn, LocalizeUtility.LocalizeFormat("PayBackPackPopUp_Title_Complete", record.Level));
        SetText(m_laberBannerOff, LocalizeUtility.LocalizeFormat("PayBackPackPopUp_Title_Default", record.Level));
        SetText(m_labelPackLevel, record.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (DataManager.Instance.RefManager.FindRefPayBackPack(record.Level) is { } row)
        {
            if (m_spriteGuage.IsAlive())
                m_spriteGuage.FillAmount = PayBackManager.GaugeFill(record.CoinAccumulated, row.CoinNeedAmount);
            int percent = PayBackManager.GaugePercent(record.CoinAccumulated, row.CoinNeedAmount);
            SetText(m_labelPackGauge, percent > 99 ? "100%" : Utility.SafeStringFormat("{0}%", percent));
            string price = row.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetText(m_labelPrice_On, price);
            SetText(m_labelPrice_Off, price);
            // The chest bind clears the triggers; the row is kept after it, since the bind forgets the earlier one.
            if (SetCardPack(row.ChestID, EItemType.Chest))
                SetPackInfo();
            payBackInfo = row;
            m_CostType = ECostType.Cash;
            m_Price = row.Price;
        }
        if (isBuy)
            UtilRoutine.PlayRoutine(ref m_checkForPaybackActivationRoutine, CheckForPaybackActivationRoutine(), this);
        UtilRoutine.PlayRoutine(ref m_paybackLeftTimeRoutine, PaybackLeftTimeRoutine(), this);
    }

    /// <summary>A new record while open: refilled, and closed when the pack is no longer active.</summary>
    public void OnNotifyPayBackPackInfoCallback(GS2CProtocolData.CNotifyPayBackPackInfo packet) => _Refresh();

    /// <summary>The purchase answer: refilled, and closed when the pack is no longer active.</summary>
    public void OnBuyPayBackPackAckCallback(GS2CProtocolData.CBuyPayBackPackAck packet) => _Refresh();

    private void _Refresh()
    {
        SetPayBackInfo();
        if (!PayBackManager.Instance.IsActive())
            OutNow();
    }

    /// <summary>Buy: the currency popup when the gold bars are short, else the purchase at once. Close: at once. Help: the pack's help pages.</summary>
    public override void OnClickFunction(SceneObject go)
    {
        if (go == m_btnBuyOn)
        {
            var shop = ShopManager.Instance;
            if (!shop.ValidCostCheck(m_CostType, m_Price))
                shop.ShowEnoughPopup(m_CostType);
            else if (PayBackManager.Instance.PayBackPackInfo is { } record)
                GolfNetworkManager.Instance.SendBuyPayBackPack(record.Level);
        }
        else if (go == m_btnInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.PaybackPack, 0, UIPopupLevel.Top);
        else
            base.OnClickFunction(go);
    }

    /// <summary>Sends the purchase for the record's level and closes; no button leads here.</summary>
    public virtual void BuyItemOkCallback()
    {
        if (PayBackManager.Instance.PayBackPackInfo is { } record)
            GolfNetworkManager.Instance.SendBuyPayBackPack(record.Level);
        OutNow();
    }

    /// <summary>The sale's countdown over the record current at its start.</summary>
    public IEnumerator PaybackLeftTimeRoutine()
    {
        var record = PayBackManager.Instance.PayBackPackInfo;
        if (record?.SaleEndTime is not { } end)
        {
            m_paybackLeftTimeRoutine = null;
            yield break;
        }
        UITools.SetActive(m_objPaybackTimeBase, true);
        while ((end - CNetworkManager.Instance.ServerTime).TotalSeconds > 0 && PayBackManager.Instance.PayBackPackInfo is not null)
        {
            SetText(m_labelPaybackLeftTime, UIUtility.GetTimeString((end - CNetworkManager.Instance.ServerTime).TotalSeconds));
            yield return new WaitSeconds(1f);
        }
        UITools.SetActive(m_objPaybackTimeBase, false);
        m_paybackLeftTimeRoutine = null;
    }

    /// <summary>Closes the popup once the sale of a full pack has run out.</summary>
    public IEnumerator CheckForPaybackActivationRoutine()
    {
        var record = PayBackManager.Instance.PayBackPackInfo;
        if (record is null)
        {
            m_checkForPaybackActivationRoutine = null;
            yield break;
        }
        while (true)
        {
            if (record.SaleEndTime is { } end && DataManager.Instance.RefManager.FindRefPayBackPack(record.Level) is { } row
                && (end - CNetworkManager.Instance.ServerTime).TotalSeconds <= 0 && record.CoinAccumulated >= row.CoinNeedAmount)
            {
                m_checkForPaybackActivationRoutine = null;
                OutNow();
                yield break;
            }
            yield return new WaitSeconds(1f);
        }
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
