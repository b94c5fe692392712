using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>
/// The first-purchase page: the bundle the first purchase gives, the way to the shop's offers before it, the claim
/// once made, and the claimed mark after. Without a bundle it shows no items and no claim.
/// </summary>
public class UIFirstTimePaymentEvent : SceneBehaviourObject
{
    /// <summary>The period.</summary>
    public UILabel? labelNumPeriord;

    /// <summary>To the shop's offers.</summary>
    public SceneObject? btnGoShop;

    /// <summary>The claim.</summary>
    public SceneObject? btnClaim;

    /// <summary>The claimed mark.</summary>
    public SceneObject? btnGetted;

    /// <summary>The items' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>The reward items.</summary>
    public List<UIMultiEventRewardSlot> listSlots = [];

    /// <summary>The event shown.</summary>
    public CEventInfo? m_info;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnGoShop, _ =>
        {
            Shop.ShopManager.Instance.MoveShopTab(EShopTabType.Offer, 0, 0);
            TemplateManager.panelPopupMultiEvent?.OnBackButton();
        });
        ButtonEventUtility.SetSafeClickEvent(btnClaim, _ =>
        {
            if (m_info is not null)
                GolfNetworkManager.Instance.SendRewardFirstPurchaseEventReq(m_info.EventID);
        });
    }

    /// <summary>Fills the page for <paramref name="info"/> from the stored bundle.</summary>
    public void Activate(CEventInfo? info)
    {
        m_info = info;
        var events = MultiEventManager.Instance;
        var bundle = events.FirstPurchaseRewardInfo;
        var rewards = bundle?.RewardInfos;
        for (int i = 0; i < listSlots.Count; i++)
        {
            if (rewards is not null && i < rewards.Count)
                listSlots[i].Activate(rewards[i]);
            else
                listSlots[i].Clear();
        }
        uiGrid?.Reposition();
        if (bundle is null)
        {
            UITools.SetActive(btnClaim, false);
            UITools.SetActive(btnGetted, false);
            UITools.SetActive(btnGoShop, !events.IsFirstPurchaseAchieve);
        }
        else if (bundle.RewardedTime.HasValue)
        {
            UITools.SetActive(btnGoShop, false);
            UITools.SetActive(btnClaim, false);
            UITools.SetActive(btnGetted, true);
        }
        else
        {
            UITools.SetActive(btnGoShop, !events.IsFirstPurchaseAchieve);
            UITools.SetActive(btnClaim, events.IsFirstPurchaseAchieve);
            UITools.SetActive(btnGetted, false);
        }
        if (info is not null)
            UICumulativeEventPage.SetPeriod(labelNumPeriord, info);
    }

    /// <summary>Forgets the event.</summary>
    public void Clear() => m_info = null;
}
