/*
 * Redraws the bonus road tab for a season phase handed in by activation, the claim reply or the
 * server push. ChangeState toggles the roots of that phase, reloads the ladder on request and
 * starts one of two countdowns. Both countdowns share m_targetTime and labelNextTime, so starting
 * either cancels the other's pending call, and each step schedules the next one a second later.
 * LoadData refills a pool of reward rows, then starts a routine that centres the view once the
 * grid has settled.
 */
using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

// What each phase of the season shows, the two countdowns and the ladder of tiers.
public partial class UIObjectClanTabBonus
{
    /// <summary>Draws <paramref name="state"/>; <paramref name="load_list"/> loads the ladder again.</summary>
    public void ChangeState(BRSeasonState state, bool load_list)
    {
        var clans = ClanManager.Instance;
        var season = clans.BonusRoadSeason;
        int claimable = clans.BonusRoadClaimableCount;
        switch (state)
        {
            // A reward period with nothing left to claim is drawn like having no season. The guard
            // makes the plain Reward case below run only with at least one reward waiting.
            case BRSeasonState.Reward when claimable < 1:
            case BRSeasonState.None:
                ShowDormancy();
                break;
            case BRSeasonState.Reward:
                UITools.SetActive(objRootBonusRoad, true);
                SetSeasonEnd(false);
                ShowPoints(true);
                // Without a reload the rows keep their old claim states here; the claim reply's
                // handler refreshes them through UpdateRewardState afterwards.
                if (load_list)
                    LoadData();
                HideParticipation();
                UITools.SetActive(objRootClaimNow, true);
                SetText(labelNowClaimCount, LocalizeUtility.LocalizeFormat("PanelClan_Claim", claimable));
                Captions(start: true);
                if (season is not null)
                {
                    // The target is the end of dormancy, when the next season is due. The end of
                    // the claim period is read from the season again at each step.
                    StartRewardCountdown(season.DormancyEndTime);
                }
                else
                {
                    SetText(labelNextTime, "--:--:--");
                    SetText(labelNowExpire, LocalizeUtility.LocalizeFormat("PanelClan_BeforeExpire", 0));
                }
                break;
            case BRSeasonState.Ing:
                UITools.SetActive(objRootBonusRoad, true);
                SetSeasonEnd(false);
                if (load_list)
                    LoadData();
                UITools.SetActive(objRootClaimNow, false);
                // The player's own points decide the layout: any points show the claim
                // information, while zero points show one of the two participation notices.
                if (clans.GetBonusRoadPoint(true) != 0)
                {
                    UITools.SetActive(objRootNotParticipation, false);
                    SetAll(objRootCantParticipation, false);
                    UITools.SetActive(objRootClaimInfo, true);
                    ShowPoints(true);
                    UITools.SetActive(objLockIcon, claimable < 1);
                    SetText(labelClaimCount, claimable > 0 ? LocalizeUtility.LocalizeFormat("PanelClan_Claim", claimable) : string.Empty);
                    SetText(labelRewardCount, LocalizeUtility.LocalizeFormat("PanelClan_Unlocked", clans.BonusRoadUnlocked, clans.GetBonusRoadRewards().Count));
                }
                else
                {
                    // With zero points, the "not participated" notice needs both the own member
                    // record and a CreatedTime that IsValidBonusRoad accepts. Otherwise the "can't
                    // participate" notice shows and the point displays are hidden.
                    bool counts = clans.ClanMynfo is { } own && clans.IsValidBonusRoad(own.CreatedTime);
                    UITools.SetActive(objRootNotParticipation, counts);
                    SetAll(objRootCantParticipation, !counts);
                    ShowPoints(counts);
                    UITools.SetActive(objRootClaimInfo, false);
                }
                Captions(start: false);
                StartCountdown(season?.EndTime);
                break;
            case BRSeasonState.WaitStart:
                HideParticipation();
                UITools.SetActive(objRootClaimNow, false);
                UITools.SetActive(objRootBonusRoad, false);
                SetSeasonEnd(true);
                // A count of zero hides the badge, whatever the phase.
                UpdateBadge(0);
                Captions(start: true);
                StartCountdown(season?.DormancyEndTime);
                break;
        }
        // Records the phase passed in, so Reward is kept even when it was drawn as dormancy. The
        // reply and push handlers compare against this value to decide on a full reload.
        m_currBRState = state;
    }

    private void ShowDormancy()
    {
        UITools.SetActive(labelBadgeCount?.SceneObject, false);
        UITools.SetActive(objRootBonusRoad, false);
        SetSeasonEnd(true);
        HideParticipation();
        UITools.SetActive(objRootClaimNow, false);
        Captions(start: true);
        // With no stored season the target is null, and the countdown shows its placeholder.
        StartCountdown(ClanManager.Instance.BonusRoadSeason?.DormancyEndTime);
    }

    /// <summary>Loads the ladder: the gauges over the tiers' rows and a reward row per tier; a tier without its row clears the tab.</summary>
    public void LoadData()
    {
        var tiers = ClanManager.Instance.GetBonusRoadRewards();
        var refs = CReferenceManager.Instance;
        var rows = tiers.Select(t => refs.FindRefClanBonusRoad(t.TierID)).OfType<CRefClanBonusRoad>().ToList();
        // OfType dropped the tiers whose reference row was not found, so fewer rows than tiers
        // means at least one is missing. A partial ladder is not drawn.
        if (rows.Count == 0 || rows.Count < tiers.Count)
        {
            Clear();
            return;
        }
        // The order by ID sets both the gauges' steps and the slots' positions, so it must come
        // before either is filled.
        rows.Sort((a, b) => a.ID.CompareTo(b.ID));
        scriptMine?.SetData(true, rows);
        scriptClan?.SetData(false, rows);
        int made = 0;
        foreach (var row in rows)
        {
            // Slots are reused by position, and the pool grows only when it runs out. The index
            // counts filled slots, not rows, so a row that got no slot leaves no gap.
            var slot = made < m_listSlotItems.Count ? m_listSlotItems[made] : NewSlot(made);
            if (slot is null)
                continue;
            made++;
            if (tiers.Find(t => t.TierID == row.ID) is { } tier)
                slot.SetData(row.ID, tier.RewardInfo?.RewardInfo, GetSlotState(tier.RewardInfo, row.requiredClanPointYou, row.requiredClanPointClan), OnClickSlot);
            else
                slot.SetData(0, null, UIObjectClanBonusRewardItem.ClaimState.None, null);
        }
        // Slots left over from a longer ladder are emptied, since the pool never shrinks here.
        for (int i = made; i < m_listSlotItems.Count; i++)
            m_listSlotItems[i].Clear();
        grid?.Reposition();
        // Finds the furthest reached tier, claimed or not, among the visible slots. With none
        // reached the view is left where it is.
        int last = m_listSlotItems.FindLastIndex(s => s.SceneObject.ActiveSelf && s.State is UIObjectClanBonusRewardItem.ClaimState.Claimable or UIObjectClanBonusRewardItem.ClaimState.Claimed);
        if (last < 0)
            return;
        // Aims one past the last reached tier, to show the next goal, but stays within the filled
        // slots. With 5 slots, last = 2 gives 3, and last = 4 gives min(5, 4) = 4.
        int target = Math.Min(last + 1, made - 1);
        UtilRoutine.PlayRoutine(ref m_centring, WaitRepositioning(m_listSlotItems[target].Transform), this);
    }

    /// <summary>The row the view centres on after a load; null before one.</summary>
    public Transform? CentredOn { get; private set; }

    private IEnumerator WaitRepositioning(Transform target)
    {
        // Row positions are not final while the grid is still repositioning, so centring earlier
        // would aim at a stale place.
        while (grid is not null && grid.IsRePositioning)
            yield return null;
        CentredOn = target;
        if (scroll is not null)
            ScrollExtension.SetCenter(scroll, target, true);
        m_centring = null;
    }

    private UIObjectClanBonusRewardItem? NewSlot(int index)
    {
        if (objOriginSlotItem is null || grid is null)
            return null;
        // The clone is appended to the pool, so the index passed in has to equal the pool's
        // current count for name and position to agree.
        var slot = UIUtility.CloneInactive<UIObjectClanBonusRewardItem>(objOriginSlotItem, grid.Transform, UIUtility.GetSortName(index));
        if (slot is not null)
            m_listSlotItems.Add(slot);
        return slot;
    }

    private void StartCountdown(DateTime? target)
    {
        CancelCall(nameof(IvkRewardUpdateTime));
        if (target is not { } time)
        {
            // A default target marks "no countdown", which both step methods check before doing
            // anything.
            m_targetTime = default;
            CancelCall(nameof(IvkUpdateTime));
            SetText(labelNextTime, "--:--:--");
            return;
        }
        m_targetTime = time;
        IvkUpdateTime();
    }

    private void StartRewardCountdown(DateTime target)
    {
        CancelCall(nameof(IvkUpdateTime));
        m_targetTime = target;
        IvkRewardUpdateTime();
    }

    /// <summary>One step of the season countdown.</summary>
    public void IvkUpdateTime()
    {
        // Cancelling first keeps a single pending call when the step is run directly while one is
        // already scheduled.
        CancelCall(nameof(IvkUpdateTime));
        if (m_targetTime == default)
            return;
        var remaining = m_targetTime - Now;
        // Past the target the label stays at zero and no further step is scheduled, so the
        // countdown ends by itself.
        if (remaining < TimeSpan.Zero)
        {
            SetText(labelNextTime, UIUtility.GetTimeString(0d));
            return;
        }
        SetText(labelNextTime, UIUtility.GetTimeString(remaining));
        ScheduleCall(nameof(IvkUpdateTime), 1f);
    }

    /// <summary>One step of the reward period's countdowns: to the next season, and how long the rewards may be claimed.</summary>
    public void IvkRewardUpdateTime()
    {
        CancelCall(nameof(IvkRewardUpdateTime));
        if (m_targetTime == default)
            return;
        var now = Now;
        var remaining = m_targetTime - now;
        if (remaining < TimeSpan.Zero)
        {
            SetText(labelNextTime, UIUtility.GetTimeString(0d));
            return;
        }
        SetText(labelNextTime, UIUtility.GetTimeString(remaining));
        if (ClanManager.Instance.BonusRoadSeason is { } season)
        {
            var left = season.RewardEndTime - now;
            // The claim period ran out while the wait for the next season goes on: the expiry
            // shows 0, the manager is asked to check for a reload, and the steps continue.
            if (left < TimeSpan.Zero)
            {
                SetText(labelNowExpire, LocalizeUtility.LocalizeFormat("PanelClan_BeforeExpire", 0));
                ClanManager.Instance.CheckBonusRoadReload(true);
            }
            else
            {
                SetText(labelNowExpire, LocalizeUtility.LocalizeFormat("PanelClan_BeforeExpire", HoursLeft(left)));
            }
        }
        else
        {
            SetText(labelNowExpire, LocalizeUtility.LocalizeFormat("PanelClan_BeforeExpire", 0));
        }
        ScheduleCall(nameof(IvkRewardUpdateTime), 1f);
    }

    /// <summary>A time left as total hours, minutes and seconds ("HH:mm:ss"), so that a day or more keeps its hours.</summary>
    public static string HoursLeft(TimeSpan left)
    {
        // Fractions of a second are cut and negative times count as zero. One day, 2 h, 3 min and
        // 4 s is 93784 s: 93784 / 3600 = 26, 1563 % 60 = 3 and 93784 % 60 = 4, giving "26:03:04".
        long total = Math.Max(0L, (long)left.TotalSeconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", total / 3600, total / 60 % 60, total % 60);
    }

    private void ShowPoints(bool show)
    {
        scriptMine?.ShowPoint(show);
        scriptClan?.ShowPoint(show);
    }

    private void HideParticipation()
    {
        UITools.SetActive(objRootNotParticipation, false);
        SetAll(objRootCantParticipation, false);
        UITools.SetActive(objRootClaimInfo, false);
    }

    private void SetSeasonEnd(bool show) => SetAll(objSeasonEnd, show);

    private void Captions(bool start)
    {
        UITools.SetActive(objStartSeasonRoot, start);
        UITools.SetActive(objEndSeasonRoot, !start);
    }

    private static void SetAll(SceneObject[] objects, bool show)
    {
        foreach (var obj in objects)
            UITools.SetActive(obj, show);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
