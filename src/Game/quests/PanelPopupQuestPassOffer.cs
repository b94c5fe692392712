using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>
/// The premium pass offer: its picture, price, perks and the time left to buy, with the buy button while the pass
/// can be bought, else the activated or sale-ended button. The buy goes through the shop's purchase exchange; the
/// shop closes the popup once the purchase completes.
/// </summary>
/// <remarks>Main thread only. Every opening reads the price and whether the pass can be bought again.</remarks>
public class PanelPopupQuestPassOffer : UIPopupPanel
{
    /// <summary>The picture.</summary>
    public UITexture? m_texOffer;

    /// <summary>The buttons.</summary>
    public SceneObject? m_btnClose, m_btnBuyPremiumPass, m_btnActivated, m_btnSaleEnd;

    /// <summary>The time left to buy and the price.</summary>
    public UILabel? m_labelTime, m_labelPrice;

    /// <summary>The price's currency picture; hidden for a store price, whose text names its currency.</summary>
    public UISprite? m_sprPrice;

    /// <summary>The perk entries.</summary>
    public UIGrid? m_uiGrid;

    /// <summary>The third perk entry.</summary>
    public SceneObject? m_objSlot3;

    private IEnumerator? m_TimeUpdateRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBuyPremiumPass, OnClickFunction);
    }

    /// <summary>Reads the price again and fills the popup.</summary>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var quests = QuestManager.Instance;
        quests.UpdatePrice();
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        SetUIData(quests.ValidBuyPremiumPass(true), true);
    }

    /// <summary>Closes at once.</summary>
    public override void OnBackButton() => OutNow();

    /// <summary>The buy button with its price and countdown while the pass can be bought, else activated or sale ended; the perks and the picture.</summary>
    public void SetUIData(bool isPremiumPass, bool isAssetRefresh)
    {
        var quests = QuestManager.Instance;
        if (isPremiumPass)
        {
            UITools.SetActive(m_btnBuyPremiumPass, true);
            UITools.SetActive(m_btnActivated, false);
            UITools.SetActive(m_btnSaleEnd, false);
            SafeUtility.SafeSetData(m_labelPrice, quests.ShopPremiumPassPrice);
            PriceIcon.Show(m_sprPrice, quests.QuestPassCostType);
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, TimeUpdateRoutine(), this);
        }
        else
        {
            UITools.SetActive(m_btnBuyPremiumPass, false);
            UITools.SetActive(m_btnActivated, quests.IsPremiumActivation);
            UITools.SetActive(m_btnSaleEnd, !quests.IsPremiumActivation);
        }
        UITools.SetActive(m_objSlot3, CommonDefine.IsSlot3_OnOff);
        m_uiGrid?.Reposition();
        if (isAssetRefresh)
            ResourceManager.GetShopQuestPassOffer(DataManager.Instance.GetQuestPassConfig<string>("QuestPass_Premium_PurchasePopup_AssetName"), "DefaultObject/QuestPass/PremiumPassPopup", OnCompleteLoad);
    }

    /// <summary>The sale's time left every half second, with the ending-soon alert; at 0 the buttons switch without closing the popup.</summary>
    public IEnumerator TimeUpdateRoutine()
    {
        if (!m_labelTime.IsAlive())
            yield break;
        var alert = UIPopupQuestPass._Alert(m_labelTime, "QuestPass_Premium_AlertTimeRemaining_Minute", out int threshold);
        bool armed = alert is not null;
        bool first = true;
        while (true)
        {
            var left = QuestManager.Instance.QuestPassPremiumSaleEndTime;
            if (!first && armed && left.TotalMinutes < threshold)
            {
                alert!.Play();
                armed = false;
            }
            first = false;
            if (left <= TimeSpan.Zero)
                break;
            m_labelTime.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(UIPopupQuestPass.TICK_SECONDS);
        }
        if (alert is not null)
            UIUtility.InitAnimation(alert, alert.DefaultClip, 0f);
        m_TimeUpdateRoutine = null;
        SetUIData(false, false);
    }

    /// <summary>The picture arrived.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texOffer.IsAlive() && obj is TextureRef texture)
            m_texOffer.MainTexture = texture;
    }

    /// <summary>Close closes at once; buy starts the purchase while the pass can be bought (the popup stays open).</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
            OnBackButton();
        else if (go == m_btnBuyPremiumPass)
            QuestManager.Instance.SendPurchasePremiupPass();
    }
}
