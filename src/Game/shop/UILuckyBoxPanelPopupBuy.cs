using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>The lucky box's purchase confirmation inside its popup: the reward, the price, and a buy button.</summary>
/// <remarks>Main thread only. Any close button hides it and forgets its row.</remarks>
public class UILuckyBoxPanelPopupBuy : SceneBehaviourObject
{
    /// <summary>The currency and ball parts.</summary>
    public UILuckyBoxPanelPopupBuyCurrency? uiCurrencyInfo;

    /// <inheritdoc cref="uiCurrencyInfo"/>
    public UILuckyBoxPanelPopupBuyBall? uiBallInfo;

    /// <summary>The close buttons and the buy button.</summary>
    public SceneObject? btnCardPackClose, btnBallClose, btnCurrencyClose, btnBuy;

    /// <summary>The price and its icon.</summary>
    public UILabel? labelBuyPrice;

    /// <inheritdoc cref="labelBuyPrice"/>
    public UISprite? iconBuyPrice;

    /// <summary>The row being confirmed.</summary>
    public CRefLuckyBoxReward? m_refData;

    /// <summary>Whether the confirmation shows.</summary>
    public bool IsShowing => SceneObject.ActiveSelf;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var close in new[] { btnCardPackClose, btnBallClose, btnCurrencyClose })
            ButtonEventUtility.SetSafeClickEvent(close, _ => Hide());
        ButtonEventUtility.SetSafeClickEvent(btnBuy, _ =>
        {
            if (m_refData is not { } row)
                return;
            AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
            GolfNetworkManager.Instance.SendPurchaseLuckyBoxReq(row.ID);
        });
    }

    /// <summary>Shows the confirmation for <paramref name="refData"/>.</summary>
    public void Activate(CRefLuckyBoxReward refData)
    {
        ArgumentNullException.ThrowIfNull(refData);
        SceneObject.SetActive(true);
        m_refData = refData;
        bool isCurrency = refData.itemType is (int)EItemType.Coin or (int)EItemType.Cash or (int)EItemType.Credit;
        bool isBall = refData.itemType == (int)EItemType.Ball;
        if (isCurrency)
            uiCurrencyInfo?.Activate(refData);
        else
            uiCurrencyInfo?.SceneObject.SetActive(false);
        if (isBall)
            uiBallInfo?.Activate(refData);
        else
            uiBallInfo?.SceneObject.SetActive(false);
        if (labelBuyPrice.IsAlive())
            labelBuyPrice.Text = UIUtility.GetNumberChange(refData.priceAfterAmount);
        if (iconBuyPrice.IsAlive())
            iconBuyPrice.SpriteName = CommonDefine.GetLuckyBoxCostIconName(refData.priceType);
    }

    /// <summary>Hides the confirmation and forgets its row.</summary>
    public void Hide()
    {
        m_refData = null;
        SceneObject.SetActive(false);
    }
}
