using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

/// <summary>
/// The bonus road tab: the own and clan point gauges along the season's reward tiers, each tier's claim state, the
/// season countdown and the rewards waiting; a tap claims a reached tier. It reads the clan state and redraws on the
/// bonus road push and the claim reply.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class UIObjectClanTabBonus : UIObjectClanTabBase
{
    /// <summary>The season's phase as the tab draws it.</summary>
    public enum BRSeasonState
    {
        /// <summary>No season.</summary>
        None = 0,

        /// <summary>Before the season's start.</summary>
        WaitStart = 1,

        /// <summary>The season runs.</summary>
        Ing = 2,

        /// <summary>The season is over and its rewards may still be claimed.</summary>
        Reward = 3,
    }

    /// <summary>Shown between seasons.</summary>
    public SceneObject[] objSeasonEnd = [];

    /// <summary>The countdown.</summary>
    public UILabel? labelNextTime;

    /// <summary>The "ends in" caption.</summary>
    public SceneObject? objEndSeasonRoot;

    /// <summary>The "starts in" caption.</summary>
    public SceneObject? objStartSeasonRoot;

    /// <summary>The count of rewards waiting; may be absent.</summary>
    public UILabel? labelBadgeCount;

    /// <summary>The player has no points yet.</summary>
    public SceneObject? objRootNotParticipation;

    /// <summary>The player joined after the season's start.</summary>
    public SceneObject[] objRootCantParticipation = [];

    /// <summary>The claim information while the season runs.</summary>
    public SceneObject? objRootClaimInfo;

    /// <summary>Shown while nothing waits to be claimed.</summary>
    public SceneObject? objLockIcon;

    /// <summary>The rewards waiting.</summary>
    public UILabel? labelClaimCount;

    /// <summary>The tiers unlocked of all.</summary>
    public UILabel? labelRewardCount;

    /// <summary>The claim information of the reward period.</summary>
    public SceneObject? objRootClaimNow;

    /// <summary>The rewards waiting in the reward period.</summary>
    public UILabel? labelNowClaimCount;

    /// <summary>How long the rewards may still be claimed.</summary>
    public UILabel? labelNowExpire;

    /// <summary>The ladder.</summary>
    public SceneObject? objRootBonusRoad;

    /// <summary>The own points' gauge.</summary>
    public UIObjectClanBonusGauge? scriptMine;

    /// <summary>The clan's gauge.</summary>
    public UIObjectClanBonusGauge? scriptClan;

    /// <summary>The ladder's scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The reward rows' grid.</summary>
    public UIGrid2? grid;

    /// <summary>The reward row template.</summary>
    public SceneObject? objOriginSlotItem;

    /// <summary>The help button.</summary>
    public SceneObject? btnInfo;

    /// <summary>The pooled reward rows.</summary>
    public readonly List<UIObjectClanBonusRewardItem> m_listSlotItems = [];

    /// <summary>The state drawn last.</summary>
    public BRSeasonState m_currBRState;

    /// <summary>The season number read at activation.</summary>
    public int m_BRSeason;

    /// <summary>The countdown's target; default for none.</summary>
    public DateTime m_targetTime;

    private IEnumerator? m_centring;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnInfo, OnClickBtn);
        UITools.SetActive(objOriginSlotItem, false);
    }

    /// <inheritdoc />
    public override void Activate()
    {
        base.Activate();
        var clans = ClanManager.Instance;
        m_BRSeason = clans.BonusRoadSeasonNumber;
        ChangeState(GetSeasonState(), true);
        clans.CheckBonusRoadReload(false);
        var hub = GolfNetworkManager.Instance;
        hub.OnRewardClanBonusRoadTierAckCallback += OnCallbackRewardClanBonusRoadTier;
        hub.OnNotifyClanBonusRoadTierInfosCallback += OnNotifyClanBonusRoadTierInfos;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        UtilRoutine.ClearRoutine(ref m_centring, this);
        base.Clear();
        scriptMine?.Clear();
        scriptClan?.Clear();
        foreach (var slot in m_listSlotItems)
            slot.Clear();
        CancelCall(nameof(IvkUpdateTime));
        CancelCall(nameof(IvkRewardUpdateTime));
        scroll?.DisableSpring();
        m_currBRState = BRSeasonState.None;
        m_BRSeason = 0;
        var hub = GolfNetworkManager.Instance;
        hub.OnRewardClanBonusRoadTierAckCallback -= OnCallbackRewardClanBonusRoadTier;
        hub.OnNotifyClanBonusRoadTierInfosCallback -= OnNotifyClanBonusRoadTierInfos;
    }

    /// <summary>The help.</summary>
    public void OnClickBtn(SceneObject button)
    {
        if (button == btnInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.ClanBonusRoad, 0, UIPopupLevel.Top);
    }

    /// <summary>The season's phase now, from the stored season and the server clock.</summary>
    public static BRSeasonState GetSeasonState()
    {
        if (ClanManager.Instance.BonusRoadSeason is not { } season)
            return BRSeasonState.None;
        var now = Now;
        if (now < season.StartTime)
            return BRSeasonState.WaitStart;
        if (now < season.EndTime)
            return BRSeasonState.Ing;
        if (now < season.RewardEndTime)
            return BRSeasonState.Reward;
        return BRSeasonState.None;
    }

    /// <summary>The count badge: shown with the count while the season runs or pays, and rewards wait.</summary>
    public void UpdateBadge(int count)
    {
        if (!labelBadgeCount.IsAlive())
            return;
        bool show = GetSeasonState() is BRSeasonState.Ing or BRSeasonState.Reward && count > 0;
        labelBadgeCount.SceneObject.SetActive(show);
        if (show)
            labelBadgeCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A tier row's tap: the item's information, a chest's claim at once, or the reward popup that claims.</summary>
    public void OnClickSlot(UIObjectClanBonusRewardItem? row)
    {
        if (row is null || row.TierID == 0 || FindTier(row.TierID)?.RewardInfo?.RewardInfo is not { } reward)
            return;
        switch (row.State)
        {
            case UIObjectClanBonusRewardItem.ClaimState.Locked or UIObjectClanBonusRewardItem.ClaimState.Claimed:
                UIPopupPanelManager.Instance.ShowPopupItemInfo(reward.ItemType, reward.ItemID, null, UIPopupLevel.Bottom);
                return;
            case UIObjectClanBonusRewardItem.ClaimState.Claimable:
                break;
            default:
                return;
        }
        switch (reward.ItemType)
        {
            case EItemType.None or EItemType.ClubPoint:
                return;
            case EItemType.Chest or EItemType.VariationChest:
                GolfNetworkManager.Instance.SendRewardClanBonusRoadTier(row.TierID);
                return;
            default:
                if (TemplateManager.panelPopupReward is not { } popup)
                    return;
                popup.SetRewardInfo(reward.ItemType, reward.ItemID, (int)Math.Min(reward.ItemValue, int.MaxValue), row.TierID, PanelPopupReward.RewardPopupType.BonusRoad, string.Empty);
                UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
                return;
        }
    }

    /// <summary>The claim's reply: the reward popup plays or closes, then the tab redraws from the stored state.</summary>
    public void OnCallbackRewardClanBonusRoadTier(EErrorCode error, int tier_id)
    {
        var reward = FindTier(tier_id)?.RewardInfo?.RewardInfo;
        if (error == EErrorCode.SUCCESS && reward is not null)
        {
            switch (reward.ItemType)
            {
                case EItemType.ClubPoint:
                    if (TemplateManager.panelPopupClubPointReward is { IsActive: true } clubPoint)
                        clubPoint.AcquireReward();
                    break;
                case EItemType.Chest or EItemType.VariationChest:
                    break;
                default:
                    if (TemplateManager.panelPopupReward is { IsActive: true } popup)
                        popup.AcquireReward();
                    break;
            }
        }
        else
        {
            if (TemplateManager.panelPopupReward is { IsActive: true } popup)
                popup.OutNow();
            if (TemplateManager.panelPopupClubPointReward is { IsActive: true } clubPoint)
                clubPoint.OutNow();
        }
        var state = GetSeasonState();
        ChangeState(state, ClanManager.Instance.BonusRoadSeasonNumber != m_BRSeason || state != m_currBRState);
        UpdateRewardState();
    }

    /// <summary>The bonus road push: a new season or phase redraws all, else the clan gauge and the claim states.</summary>
    public void OnNotifyClanBonusRoadTierInfos()
    {
        var state = GetSeasonState();
        if (ClanManager.Instance.BonusRoadSeasonNumber != m_BRSeason || state != m_currBRState)
        {
            ChangeState(state, true);
            return;
        }
        scriptClan?.UpateGaugeProgress();
        UpdateRewardState();
    }

    /// <summary>Every row's claim state again, then the badge.</summary>
    public void UpdateRewardState()
    {
        foreach (var slot in m_listSlotItems)
        {
            if (slot.SceneObject.ActiveSelf)
                slot.UpdateClaimState(GetSlotClaimState(slot.TierID));
        }
        UpdateBadge(ClanManager.Instance.BonusRoadClaimableCount);
    }

    /// <summary>A tier's claim state: None without its row or tier, else by its claim and the two requirements.</summary>
    public static UIObjectClanBonusRewardItem.ClaimState GetSlotClaimState(int tier_id)
    {
        if (CReferenceManager.Instance.FindRefClanBonusRoad(tier_id) is not { } row || FindTier(tier_id) is not { } tier)
            return UIObjectClanBonusRewardItem.ClaimState.None;
        return GetSlotState(tier.RewardInfo, row.requiredClanPointYou, row.requiredClanPointClan);
    }

    /// <summary>Claimed, claimable when both point counts reach the requirements, else locked.</summary>
    public static UIObjectClanBonusRewardItem.ClaimState GetSlotState(CClanBonusRoadRewardInfo? reward_info, int points_you, int points_clan)
    {
        if (reward_info?.IsRewarded == true)
            return UIObjectClanBonusRewardItem.ClaimState.Claimed;
        return ClanManager.Instance.IsBRPointEnough(points_you, points_clan)
            ? UIObjectClanBonusRewardItem.ClaimState.Claimable
            : UIObjectClanBonusRewardItem.ClaimState.Locked;
    }

    private static CClanBonusRoadTierInfo? FindTier(int tier_id) => ClanManager.Instance.GetBonusRoadRewards().Find(t => t.TierID == tier_id);

    private static DateTime Now => CNetworkManager.Instance.ServerTime;
}
