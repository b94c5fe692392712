using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The lucky-box popup: the offered reward by its kind, the price before and after the reduction with the rate, the
/// time left, and a free or a priced buy button; a priced purchase may ask for confirmation first. A successful
/// purchase shows the reward's claim popup and closes; the offer running out closes it by itself.
/// </summary>
/// <remarks>Main thread only. One instance; every opening reloads the row of the offered reward.</remarks>
public class PanelPopupLuckyBox : UIPopupPanel
{
    /// <summary>The price kinds of a reward row.</summary>
    public enum EPriceType
    {
        /// <summary>Free.</summary>
        Free = 0,

        /// <summary>Coins.</summary>
        Coin = 1,

        /// <summary>Gold bars.</summary>
        Cash = 2,

        /// <summary>Credits.</summary>
        Credit = 3,
    }

    /// <summary>The close, priced-purchase and free-purchase buttons.</summary>
    public SceneObject? btnClose, btnSalePrice, btnFree;

    /// <summary>The price before the reduction and its icon.</summary>
    public UILabel? labelBeforePrice;

    /// <inheritdoc cref="labelBeforePrice"/>
    public UISprite? iconBeforePrice;

    /// <summary>The price paid and its icon.</summary>
    public UILabel? labelAfterPrice;

    /// <inheritdoc cref="labelAfterPrice"/>
    public UISprite? iconAfterPrice;

    /// <summary>The reduction rate, "-{0}%".</summary>
    public UILabel? labelSaleRate;

    /// <summary>The time left.</summary>
    public UILabel? labelSaleTime;

    /// <summary>The reward widgets by kind.</summary>
    public UILuckyBoxCurrency? uiCurrency;

    /// <inheritdoc cref="uiCurrency"/>
    public UILuckyBoxBall? uiBall;

    /// <inheritdoc cref="uiCurrency"/>
    public UILuckyBoxCardPack? uiCardPack;

    /// <summary>The purchase confirmation.</summary>
    public UILuckyBoxPanelPopupBuy? uiPopupBuy;

    /// <summary>The reward row shown.</summary>
    public CRefLuckyBoxReward? m_refData;

    private IEnumerator? m_leftTimeRoutine;

    /// <summary>Whether the countdown runs.</summary>
    public bool IsCountdownRunning => m_leftTimeRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => OnBackButton());
        ButtonEventUtility.SetSafeClickEvent(btnFree, _ => _BuyFree());
        ButtonEventUtility.SetSafeClickEvent(btnSalePrice, _ => _BuyPriced());
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        uiPopupBuy?.Hide();
        if (DataManager.Instance.RefManager.FindRefLuckyBoxReward(LuckyBoxManager.Instance.GetLuckyBoxRewardID) is not { } row)
        {
            OutNow();
            return;
        }
        m_refData = row;
        switch ((EItemType)row.itemType)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                uiCardPack?.Clear();
                uiBall?.Clear();
                uiCurrency?.Activate(row);
                break;
            case EItemType.Chest or EItemType.VariationChest:
                uiCurrency?.Clear();
                uiBall?.Clear();
                uiCardPack?.Activate(row);
                break;
            case EItemType.Ball:
                uiCurrency?.Clear();
                uiCardPack?.Clear();
                uiBall?.Activate(row);
                break;
        }
        bool isFree = row.priceType == (int)EPriceType.Free;
        UITools.SetActive(btnFree, isFree);
        UITools.SetActive(btnSalePrice, !isFree);
        if (!isFree)
        {
            string icon = CommonDefine.GetLuckyBoxCostIconName(row.priceType);
            if (iconBeforePrice.IsAlive())
                iconBeforePrice.SpriteName = icon;
            if (iconAfterPrice.IsAlive())
                iconAfterPrice.SpriteName = icon;
            SetText(labelBeforePrice, UIUtility.GetNumberChange(row.priceBeforeAmount));
            SetText(labelAfterPrice, UIUtility.GetNumberChange(row.priceAfterAmount));
        }
        SetText(labelSaleRate, row.SaleRate >= 1 ? Utility.SafeStringFormat("-{0}%", row.SaleRate) : string.Empty);
        UtilRoutine.ClearRoutine(ref m_leftTimeRoutine, this);
        if (LuckyBoxManager.Instance.GetExpirationTime is { } end)
            UtilRoutine.PlayRoutine(ref m_leftTimeRoutine, LeftTimeRoutine(end), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        Clear();
    }

    /// <summary>The confirmation, when it shows, is hidden and the popup stays; otherwise the popup closes.</summary>
    public override void OnBackButton()
    {
        if (uiPopupBuy is { IsShowing: true } buy)
        {
            buy.Hide();
            return;
        }
        Clear();
        OutNow();
    }

    /// <summary>Forgets the row and stops the countdown.</summary>
    public void Clear()
    {
        m_refData = null;
        UtilRoutine.ClearRoutine(ref m_leftTimeRoutine, this);
    }

    /// <summary>The purchase succeeded (a reward above 0 shows its claim popup) or the offer ran out (0): the popup ends.</summary>
    public void OnPurchaseLuckyBox(int rewardID)
    {
        if (rewardID > 0)
        {
            if (TemplateManager.panelPopupCommonClaim is { } claim)
                claim.SetLuckyoxReward(rewardID);
            if (TemplateManager.Instance_noneCreate?.FindCached(LobbyTemplates.PanelMainTopPath) is PanelMainTop { IsActive: true } top)
                top.RefreshLuckyBox();
        }
        Clear();
        OutNow();
    }

    /// <summary>Once a second the time left; on the tick after it reached 0 the label empties and the popup ends.</summary>
    public IEnumerator LeftTimeRoutine(DateTime expiry)
    {
        while (true)
        {
            double left = (expiry - CNetworkManager.Instance.ServerTime).TotalSeconds;
            SetText(labelSaleTime, UIUtility.GetTimeString(Math.Max(0, left)));
            yield return new WaitSeconds(1f);
            if (left <= 0)
                break;
        }
        SetText(labelSaleTime, string.Empty);
        m_leftTimeRoutine = null;
        OnPurchaseLuckyBox(0);
    }

    private void _BuyFree()
    {
        if (m_refData is not { } row)
            return;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        GolfNetworkManager.Instance.SendPurchaseLuckyBoxReq(row.ID);
    }

    private void _BuyPriced()
    {
        if (m_refData is not { } row)
            return;
        var costType = CostTypeOf(row.priceType);
        var shop = ShopManager.Instance;
        if (!shop.ValidCostCheck(costType, row.priceAfterAmount))
        {
            if (TemplateManager.panelPopupSoftPurchase is { IsActive: true } soft)
                soft.ChangeSlotInfo(costType);
            else
                shop.ShowEnoughPopup(costType);
            return;
        }
        if (DataManager.Instance.GetLuckyBoxConfig<int>("CheckPopUpOnOff") != 0 && uiPopupBuy is not null)
        {
            uiPopupBuy.Activate(row);
            return;
        }
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        GolfNetworkManager.Instance.SendPurchaseLuckyBoxReq(row.ID);
    }

    /// <summary>The cost type of a price type: Credit for 3, Cash for 2, Coin otherwise.</summary>
    public static ECostType CostTypeOf(int priceType) => priceType switch
    {
        (int)EPriceType.Credit => ECostType.Credit,
        (int)EPriceType.Cash => ECostType.Cash,
        _ => ECostType.Coin,
    };

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
