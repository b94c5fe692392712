using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>One tier row of a cumulative event: its threshold, its rewards and its state, with the claim button while claimable.</summary>
public class UICumulativeGoldRewardSlot : SceneBehaviourObject
{
    /// <summary>The threshold.</summary>
    public UILabel? labelNumGold;

    /// <summary>The rewards' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>The claim button.</summary>
    public SceneObject? btnClaim;

    /// <summary>The claimed button.</summary>
    public SceneObject? btnGetted;

    /// <summary>The claimable mark.</summary>
    public SceneObject? objClaim;

    /// <summary>The claimed mark.</summary>
    public SceneObject? objGetted;

    /// <summary>The not-reached shade.</summary>
    public SceneObject? objInactivated;

    /// <summary>The not-reached mark.</summary>
    public SceneObject? objNotAchieve;

    /// <summary>The reward items.</summary>
    public List<UIMultiEventRewardSlot> listSlots = [];

    /// <summary>The event shown.</summary>
    public int m_eventID;

    /// <summary>The threshold shown.</summary>
    public int m_Standization;

    /// <summary>The event's kind, which names the claim request.</summary>
    public EEventType m_eventType;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnClaim, _ => OnClickClaim());
    }

    /// <summary>Shows one tier of <paramref name="eventID"/> at <paramref name="consumeAmount"/>; nothing without rewards.</summary>
    public void Activate(int eventID, EEventType eventType, List<CEventRewardInfo>? rewardInfo, DateTime? RewardedTime, int standization, int consumeAmount)
    {
        if (rewardInfo is null)
            return;
        SceneObject.SetActive(true);
        (m_eventID, m_Standization, m_eventType) = (eventID, standization, eventType);
        if (labelNumGold is not null)
            labelNumGold.Text = UIUtility.GetNumberChange(standization);
        foreach (var slot in listSlots)
            slot.SceneObject.SetActive(false);
        for (int i = 0; i < rewardInfo.Count && i < listSlots.Count; i++)
            listSlots[i].Activate(rewardInfo[i]);
        uiGrid?.Reposition();
        bool notAchieved = consumeAmount < standization;
        bool claimed = !notAchieved && RewardedTime.HasValue;
        bool claimable = !notAchieved && !claimed;
        UITools.SetActive(btnClaim, claimable);
        UITools.SetActive(objNotAchieve, notAchieved);
        UITools.SetActive(objInactivated, notAchieved);
        UITools.SetActive(objGetted, claimed);
        UITools.SetActive(btnGetted, claimed);
        UITools.SetActive(objClaim, claimable);
    }

    /// <summary>Sends the claim of the tier shown by its kind's request.</summary>
    public void OnClickClaim()
    {
        var hub = GolfNetworkManager.Instance;
        switch (m_eventType)
        {
            case EEventType.GoldConsumption:
                hub.SendRewardGoldConsumptionEventReq(m_eventID, m_Standization);
                break;
            case EEventType.Play:
                hub.SendRewardPlayEventReq(m_eventID, m_Standization);
                break;
            case EEventType.BallConsumption:
                hub.SendRewardBallConsumptionEventReq(m_eventID, m_Standization);
                break;
        }
    }
}
