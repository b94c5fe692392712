/*
 * Redraws the current-division view from the ranking state, the season and the clan's signed
 * division ID. UpdateLeagueData stops pending calls and removes the old rows, then picks by state
 * which groups show, whether rows are built and which countdown starts. Rows come from a record
 * list in which null entries stand for the promotion and relegation lines, and the badge uses the
 * same place arithmetic as those lines. The countdown keeps one target and one label, reschedules
 * itself, and on expiry leads back into UpdateLeagueData while this view is shown.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

// The current division: its state, the countdowns, the group with its lines and the zone badges.
public partial class UIObjectClanTabLeague
{
    /// <summary>Reads the rankings and the clan again and redraws the current division and the group.</summary>
    public void UpdateLeagueData()
    {
        // Both pending calls go first, because several states below start no countdown and an old
        // one would keep writing into its label.
        CancelCall(nameof(IvkUpdateTime));
        CancelCall(nameof(IvkUpdateDisplay));
        ClearTableSlots();
        var ranking = RankingManager.Instance;
        var state = ranking.UpdateAndGetRankingStates(ERankingType.ClanLeague, false);
        var data = ranking.GetRankingData<CClanLeagueSeasonRankingRecordInfo>(ERankingType.ClanLeague, false);
        // Only Running passes the records on; in every other state, Running_WaitingReply included,
        // the null hides all three badges.
        UpdateBadge(state == RankingState.Running ? data : null);
        var season = ranking.GetRankingSeasonInfo(ERankingType.ClanLeague, false);
        // The sign carries the activation and the absolute value is the division's ID: -3 looks up
        // division 3 with its bonus not activated, 3 the same division activated.
        int d = ClanManager.Instance.GetClanLeagueDivisionID(true);
        var division = DataManager.Instance.GetClanDivision(Math.Abs(d));
        // Without a season or a division the view falls back to the closed state, and no countdown
        // replaces the one cancelled above.
        if (season is null || division is null)
        {
            SetDivisionState(null, false, false);
            Show(noEntry: false, entryClosed: true, calcResult: false, end: true);
            if (texDivisionIcon.IsAlive())
                texDivisionIcon.MainTexture = DivisionIcon(null);
            SetText(labelDivisionName, "-");
            return;
        }
        if (texDivisionIcon.IsAlive())
            texDivisionIcon.MainTexture = DivisionIcon(division.divisionAssetID);
        SetText(labelDivisionName, LocalizeUtility.Localize(division.divisionName ?? string.Empty));
        SetDivisionState(division, d > 0, ranking.IsRunning(ERankingType.ClanLeague, false));
        switch (state)
        {
            case RankingState.Running or RankingState.Running_WaitingReply:
                StartEndCountdown(season);
                // Stays false when the records are missing, the clan is not among them or no row
                // could be cloned; objNoEntry is then shown instead of the table.
                bool built = false;
                if (data?.RankingRecordInfos is { } records && records.Find(r => r?.ClanID == ClanManager.Instance.ClanID) is { } own)
                {
                    records.Sort((a, b) => a.Rank.CompareTo(b.Rank));
                    var (list, promotion) = MakeListWithPromotionData(division, records);
                    MakeTableSlotsFromList(list, promotion, own);
                    built = m_listSlots.Count > 0;
                }
                UITools.SetActive(objNoEntry, !built);
                UITools.SetActive(objEntryClosed, false);
                UITools.SetActive(objCalcResult, false);
                break;
            case RankingState.CalcRewards:
                Show(noEntry: false, entryClosed: false, calcResult: true, end: true);
                break;
            case RankingState.Running_NoEntry:
                StartEndCountdown(season);
                UITools.SetActive(objNoEntry, false);
                UITools.SetActive(objEntryClosed, true);
                UITools.SetActive(objCalcResult, false);
                break;
            case RankingState.Dormancy:
                Show(noEntry: false, entryClosed: false, calcResult: true, end: true);
                // Only a start still ahead is counted down to; a missing or past one shows dashes,
                // so an expired start does not trigger redraw after redraw.
                if (season.StartTime is { } start && start >= Now && labelStartTime is not null)
                    StartCountdown(start, labelStartTime);
                else
                    SetText(labelStartTime, "--:--:--");
                break;
            default:
                Show(noEntry: false, entryClosed: true, calcResult: false, end: true);
                SetText(labelStartTime, "--:--:--");
                break;
        }
    }

    /// <summary>The division state's text and colour and the icon's alpha.</summary>
    public void SetDivisionState(CRefClanLeagueDivision? division, bool is_division_activated, bool is_season_activated)
    {
        // Full alpha holds for no division, a zero bonus and an activated one; a season that is
        // not running or a bonus still to be earned dims the icon to 0.6. The checks run in that
        // order of precedence, so outside a season the bonus value is not looked at.
        float alpha = 1f;
        if (division is null)
        {
            SetText(labelDivisionState, string.Empty);
        }
        else if (!is_season_activated)
        {
            SetState(LocalizeUtility.Localize("PanelClan_BonusPack1"), DIVISION_BONUSNONE);
            alpha = 0.6f;
        }
        else if (division.divisionBonusValue == 0)
        {
            SetState(LocalizeUtility.Localize("DivisionBonus_None"), DIVISION_BONUSNONE);
        }
        else if (is_division_activated)
        {
            SetState(LocalizeUtility.LocalizeFormat("PanelClan_BonusPack3_new", division.divisionBonusValue), Color.White);
        }
        else
        {
            int own = ClanManager.Instance.ClanMynfo?.ClanLeaguePoint ?? 0;
            // Points still needed, never below zero when the clan's info is there: a requirement
            // of 500 with 320 owned shows 180, with 620 owned 0. Without the info the whole
            // requirement is shown.
            int missing = ClanManager.Instance.ClanMynfo is null
                ? division.divisionBonusActivationRequirementClanPoint
                : Math.Max(0, division.divisionBonusActivationRequirementClanPoint - own);
            SetState(LocalizeUtility.LocalizeFormat("PanelClan_BonusPack2_new", UIUtility.NumToString(missing)), Color.White);
            alpha = 0.6f;
        }
        if (texDivisionIcon.IsAlive())
            texDivisionIcon.Alpha = alpha;

        void SetState(string text, Color color)
        {
            if (!labelDivisionState.IsAlive())
                return;
            labelDivisionState.Text = text;
            labelDivisionState.Color = color;
        }
    }

    /// <summary>
    /// The group's records with an empty entry where the promotion line and the relegation line go, and the promotion
    /// line's position (-1 without one). Groups of five or fewer have no lines.
    /// </summary>
    public static (List<CClanLeagueRankingRecordInfo?> List, int PromotionIndex) MakeListWithPromotionData(CRefClanLeagueDivision? division, List<CClanLeagueRankingRecordInfo> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        // A copy, so the null line entries do not end up in the caller's records.
        var list = new List<CClanLeagueRankingRecordInfo?>(records);
        int n = records.Count;
        if (n <= 5 || division is null)
            return (list, -1);
        int promotion = -1;
        if (division.groupPromotionRange != 0)
        {
            // The line goes in after the first p records. With a range of 25 and 10 records, 2.5
            // rounds up to 3, so the null lands at index 3, below the third place.
            int p = PromotionPlaces(division, n);
            if (p >= 0 && p <= n)
            {
                list.Insert(p, null);
                promotion = p;
            }
        }
        if (division.groupDemotionRange != 0)
        {
            int q = DemotionPlace(division, n);
            // DemotionPlace counts from 1 and the line goes before that place, hence q - 1. A
            // promotion line already inserted above shifts the records down by one, which cancels
            // the subtraction. With ranges 25 and 80 and 10 records, q is 7 and the null lands at
            // index 7, between places 6 and 7.
            int at = promotion >= 0 ? q : q - 1;
            if (at >= 0 && at <= list.Count)
                list.Insert(at, null);
        }
        return (list, promotion);
    }

    // The places above the promotion line and the first place below the relegation line, worked out in single
    // precision as the lines and the badges must agree: 80 x 0.01 x 10 gives 7.9999995, so 7.
    private static int PromotionPlaces(CRefClanLeagueDivision division, int n) => (int)MathF.Ceiling(Share(division.groupPromotionRange) * n);

    /// <summary>
    /// The range is measured from the top of the group, not from the bottom: 80 puts the last
    /// places into the zone, not 80 percent of them.
    /// </summary>
    private static int DemotionPlace(CRefClanLeagueDivision division, int n) => (int)MathF.Floor(Share(division.groupDemotionRange) * n);

    /// <summary>
    /// Changing the precision here can move a line by a whole place: an exact 0.8 x 10 would floor
    /// to 8 where this product gives 7.
    /// </summary>
    private static float Share(int percent)
    {
        const float Percent = 0.01f;
        // The share is rounded to single precision before it meets the count.
        float share = percent * Percent;
        return share;
    }

    /// <summary>The group's rows from the list with lines; the view centres on the own row below the first two.</summary>
    public void MakeTableSlotsFromList(List<CClanLeagueRankingRecordInfo?> list, int promotion_index, CClanLeagueRankingRecordInfo? own_record)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (table is null)
            return;
        Transform? ownRow = null;
        int ownAt = -1;
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            // A null entry is the promotion line only at promotion_index; any other null is the
            // relegation line. An index of -1 matches no entry, so a lone line is then drawn as
            // relegation.
            var template = record is not null ? objLeagueSlot : i == promotion_index ? objLeaguePromotionSlot : objLeagueRelagationSlot;
            if (template is null)
                continue;
            var copy = template.Clone(table.Transform);
            copy.Name = UIUtility.GetSortName(i);
            var t = copy.Transform;
            t.LocalScale = Vector3.One;
            t.LocalRotation = Quaternion.Identity;
            copy.SetActive(true);
            // Lines are kept along with clan rows so that ClearTableSlots destroys them too. This
            // method only appends, so the old rows must be cleared before it is called.
            m_listSlots.Add(copy);
            if (record is null || copy.GetComponent<UIObjectClanLeagueSlot>() is not { } slot)
                continue;
            // The own row is found by identity, so own_record must be the very object held in the
            // list; an equal copy would mark no row.
            bool mine = ReferenceEquals(record, own_record);
            slot.SetData(record, mine, OnCallbackClickItem, true);
            if (mine)
            {
                ownRow = t;
                ownAt = i;
            }
        }
        table.Reposition();
        ScheduleCall(nameof(IvkRefreshSlots), 0f);
        if (scrollLeague is null)
            return;
        // ownAt counts line entries as well. Index 0 or 1, or no own row at all, goes to the top
        // of the list.
        if (ownRow is null || ownAt <= 1)
            scrollLeague.ResetPosition();
        else
            ScrollExtension.SetCenter(scrollLeague, ownRow, true);
    }

    /// <summary>Restores the rows' top-100 marks once the table has laid them out.</summary>
    public void IvkRefreshSlots()
    {
        foreach (var row in m_listSlots)
            row.GetComponent<UIObjectClanLeagueSlot>()?.RefreshTop100Eff();
    }

    /// <summary>Destroys the group's rows.</summary>
    public void ClearTableSlots()
    {
        foreach (var row in m_listSlots)
        {
            row.GetComponent<UIObjectClanLeagueSlot>()?.Clear();
            row.SetActive(false);
            row.Destroy();
        }
        // Emptying the list keeps destroyed rows out of later loops; an IvkRefreshSlots call still
        // pending then finds nothing to refresh.
        m_listSlots.Clear();
    }

    /// <summary>The zone badge of the clan's place in its group, agreeing with the lines; none without the clan in it.</summary>
    public void UpdateBadge(CClanLeagueSeasonRankingRecordInfo? ranking_data)
    {
        int clan = ClanManager.Instance.ClanID;
        int place = ranking_data?.RankingRecordInfos?.FindIndex(r => r?.ClanID == clan) ?? -1;
        if (ranking_data?.RankingRecordInfos is not { } records || clan == 0 || place < 0)
        {
            Badge(null);
            return;
        }
        int n = records.Count;
        var division = DataManager.Instance.GetClanDivision(Math.Abs(ClanManager.Instance.GetClanLeagueDivisionID(true)));
        // The same limit as in MakeListWithPromotionData: a group too small for lines, or without
        // a division, gets the neutral badge.
        if (n <= 5 || division is null)
        {
            Badge(objBadgeEqual);
            return;
        }
        // FindIndex counts from 0, while the zone limits count places from 1.
        place++;
        // Promotion is tested first and wins if the zones overlap. With ranges 25 and 80 and 10
        // records, places 1 to 3 are up, 4 to 6 equal and 7 to 10 down.
        if (division.groupPromotionRange != 0 && place <= PromotionPlaces(division, n))
            Badge(objBadgeUp);
        else if (division.groupDemotionRange != 0 && place >= DemotionPlace(division, n))
            Badge(objBadgeDown);
        else
            Badge(objBadgeEqual);
    }

    private void Badge(SceneObject? shown)
    {
        // The null check keeps an unassigned badge from matching a null shown, which means that
        // none is to be visible.
        foreach (var badge in new[] { objBadgeUp, objBadgeEqual, objBadgeDown })
            UITools.SetActive(badge, badge is not null && badge == shown);
    }

    /// <summary>
    /// Sets all five groups together so nothing from the previous state stays visible; objEnd and
    /// objEndIn are always opposites here.
    /// </summary>
    private void Show(bool noEntry, bool entryClosed, bool calcResult, bool end)
    {
        UITools.SetActive(objNoEntry, noEntry);
        UITools.SetActive(objEntryClosed, entryClosed);
        UITools.SetActive(objCalcResult, calcResult);
        UITools.SetActive(objEnd, end);
        UITools.SetActive(objEndIn, !end);
    }

    private void StartEndCountdown(CRankingSeasonInfo season)
    {
        UITools.SetActive(objEnd, false);
        UITools.SetActive(objEndIn, true);
        if (season.EndTime is { } end && labelRemainTime is not null)
            StartCountdown(end, labelRemainTime);
    }

    private void StartCountdown(DateTime target, UILabel label)
    {
        // Target and label are shared by the end and start countdowns, so starting one replaces
        // the other. Both must be set before the step below, which reads them and fills the label
        // at once.
        m_endTime = target;
        m_labelTarget = label;
        IvkUpdateTime();
    }

    /// <summary>One step of the countdown: the time left, a due re-check of a group not found, and the next step.</summary>
    public void IvkUpdateTime()
    {
        // A direct call from StartCountdown can come while a step is pending; cancelling it keeps
        // a single chain of steps.
        CancelCall(nameof(IvkUpdateTime));
        // Worked out afresh from the server time at each step, so late steps do not add up to
        // drift.
        var remaining = m_endTime - Now;
        if (m_labelTarget.IsAlive())
            m_labelTarget.Text = UIUtility.GetTimeString(remaining);
        var ranking = RankingManager.Instance;
        if (ranking.CheckNoEntryState(RankingFlag.ClanLeague))
            ranking.UpdateRankingStates(RankingFlag.ClanLeague, false);
        // Expiry ends this chain and schedules one redraw instead. If the ranking still reports a
        // running season whose end has passed, that redraw starts the countdown again and lands
        // here, so the view keeps re-reading until the state changes.
        if (remaining <= TimeSpan.Zero)
        {
            if (m_labelTarget.IsAlive())
                m_labelTarget.Text = "00:00:00";
            CancelCall(nameof(IvkUpdateDisplay));
            ScheduleCall(nameof(IvkUpdateDisplay), 1f);
            return;
        }
        ScheduleCall(nameof(IvkUpdateTime), 1f);
    }

    /// <summary>The countdown ran out: the current division is read again.</summary>
    public void IvkUpdateDisplay()
    {
        // Expiry during the all-divisions view is dropped, as ChangeState calls UpdateLeagueData
        // itself on the way back.
        if (m_displayState == DisplayState.CurrDivision)
            UpdateLeagueData();
    }
}
