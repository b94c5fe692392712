using System.Collections;
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan league season's result in two steps: the group's final standings with its lines, then the division the
/// clan moves to among all divisions. The first close tap goes on to the second step, the second closes. One of the
/// automatic popups at the clan position.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClanLeagueResult : PanelPopupDisplay
{
    /// <summary>The popup's steps.</summary>
    public enum State
    {
        /// <summary>Closed.</summary>
        None = 0,

        /// <summary>The group's final standings.</summary>
        LeagueResult = 1,

        /// <summary>The division the clan moves to.</summary>
        DivisionResult = 2,
    }

    /// <summary>The division result's colour of a promotion.</summary>
    public static readonly Color PromoteColor = new(0.67f, 1f, 0.125f, 1f);

    /// <summary>The division result's colour of a relegation.</summary>
    public static readonly Color RelegateColor = new(1f, 1f, 0.03f, 1f);

    /// <summary>Shown in the first step.</summary>
    public SceneObject[] objStep1Roots = [];

    /// <summary>The played division's icon.</summary>
    public UITexture? texDivisionIcon;

    /// <summary>The played division's name.</summary>
    public UILabel? labelDivisionName;

    /// <summary>The clan's place, or that it has none.</summary>
    public UILabel? labelResult;

    /// <summary>Shown when the clan has no place.</summary>
    public SceneObject? objNoResult;

    /// <summary>The standings' scroll view.</summary>
    public UIScrollView? scrollLeague;

    /// <summary>The standings' table.</summary>
    public UITable? table;

    /// <summary>A clan row's template.</summary>
    public SceneObject? objLeagueSlot;

    /// <summary>The promotion line's template.</summary>
    public SceneObject? objLeaguePromotionSlot;

    /// <summary>The relegation line's template.</summary>
    public SceneObject? objLeagueRelagationSlot;

    /// <summary>Shown in the second step.</summary>
    public SceneObject[] objStep2Roots = [];

    /// <summary>Promoted, relegated or staying.</summary>
    public UILabel? labelDivisionResult;

    /// <summary>The divisions' scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The divisions' grid.</summary>
    public UIGrid2? grid;

    /// <summary>A division row's template.</summary>
    public SceneObject? objDivisionItem;

    /// <summary>The next step, then the close.</summary>
    public SceneObject? btnClose;

    /// <summary>The step shown.</summary>
    public State m_state;

    /// <summary>The result shown; null while closed.</summary>
    public GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo? m_result;

    /// <summary>Run when the second step opens; dropped at the close.</summary>
    public Action? m_callback;

    /// <summary>Every division, highest first.</summary>
    public readonly List<CRefClanLeagueDivision> m_listDivisions = [];

    /// <summary>The standings' rows of this opening.</summary>
    public readonly List<SceneObject> m_listSlots = [];

    /// <summary>The pooled division rows.</summary>
    public readonly List<UIObjectClanDivisionSlot> m_listDivisionSlots = [];

    private IEnumerator? m_centring;

    /// <summary>The position of the clan's own row in the standings with lines; -1 without one.</summary>
    public int OwnRowIndex { get; private set; } = -1;

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var template in new[] { objLeagueSlot, objLeaguePromotionSlot, objLeagueRelagationSlot, objDivisionItem })
            UITools.SetActive(template, false);
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => OnClickClose());
    }

    /// <summary>Keeps <paramref name="result"/> and <paramref name="on_division_step"/>; opens the popup when there is a result.</summary>
    public void Show(GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo? result, Action? on_division_step)
    {
        m_result = result;
        m_callback = on_division_step;
        if (result is not null)
            UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        m_listDivisions.Clear();
        DataManager.Instance.GetClanDivisions(m_listDivisions);
        ChangeState(State.LeagueResult);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_state = State.None;
        m_callback = null;
        foreach (var slot in m_listDivisionSlots)
            slot.Clear();
        UtilRoutine.ClearRoutine(ref m_centring, this);
        ClearTableSlots();
        m_listDivisions.Clear();
        m_result = null;
    }

    /// <summary>The close button: on to the division step from the standings, else closed.</summary>
    public void OnClickClose()
    {
        if (m_state == State.LeagueResult)
            ChangeState(State.DivisionResult);
        else
            Out();
    }

    /// <summary>The division result's text and colour of a move from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static (string Term, Color Color) DivisionMove(int from, int to) =>
        to > from ? ("ClanDivisionResult_Promote", PromoteColor)
        : to < from ? ("ClanDivisionResult_Relegate", RelegateColor)
        : ("ClanDivisionResult_Stay", Color.White);

    /// <summary>Shows a step.</summary>
    public void ChangeState(State state)
    {
        switch (state)
        {
            case State.LeagueResult:
                ShowStandings();
                break;
            case State.DivisionResult:
                ShowDivisions();
                break;
        }
        m_state = state;
    }

    private void ShowStandings()
    {
        foreach (var obj in objStep1Roots)
            UITools.SetActive(obj, true);
        foreach (var obj in objStep2Roots)
            UITools.SetActive(obj, false);
        ClearTableSlots();
        OwnRowIndex = -1;
        if (m_result?.PrevSeasonRankingRecordInfos is not { } records)
            return;
        records.RemoveAll(r => r is null);
        records.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        int clanID = ClanManager.Instance.ClanID;
        var own = records.Find(r => r.ClanID == clanID);
        var division = DataManager.Instance.GetClanDivision(m_result.DivisionID);
        if (texDivisionIcon.IsAlive())
            texDivisionIcon.MainTexture = ResourceManager.GetClanDivisionIcon(division?.divisionAssetID);
        if (division is not null && labelDivisionName.IsAlive())
            labelDivisionName.Text = LocalizeUtility.Localize(division.divisionName ?? string.Empty);
        string standing = LocalizeUtility.Localize("ClanDivisionResult_WeekStanding");
        if (own is null || records.Count == 0)
        {
            UITools.SetActive(objNoResult, true);
            SetText(labelResult, Utility.SafeStringFormat("{0} [FF0000]{1}[-]", standing, LocalizeUtility.Localize("ClanDivisionResult_NoRank")));
            return;
        }
        UITools.SetActive(objNoResult, false);
        SetText(labelResult, Utility.SafeStringFormat("{0} [ABFF20]{1}[-]", standing, UIUtility.GetOrdinalNumber(own.Rank)));
        // The league tab's lines: the records as its rows, keyed back to the result's own.
        var rows = records.Select(r => new CClanLeagueRankingRecordInfo
        {
            ClanID = r.ClanID, Rank = r.Rank, Score = r.Score, Name = r.Name, Icon = r.Icon, Location = r.Location, ClanLeaguePrevRank = r.ClanLeaguePrevRank,
        }).ToList();
        var ownRow = rows[records.IndexOf(own)];
        var (list, promotion) = UIObjectClanTabLeague.MakeListWithPromotionData(division, rows);
        BuildRows(list, promotion, ownRow);
    }

    private void BuildRows(List<CClanLeagueRankingRecordInfo?> list, int promotion, CClanLeagueRankingRecordInfo own)
    {
        if (table is null)
            return;
        Transform? ownRow = null;
        for (int i = 0; i < list.Count; i++)
        {
            var record = list[i];
            var template = record is not null ? objLeagueSlot : i == promotion ? objLeaguePromotionSlot : objLeagueRelagationSlot;
            if (template is null)
                continue;
            var copy = template.Clone(table.Transform);
            copy.Name = UIUtility.GetSortName(i);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.SetActive(true);
            m_listSlots.Add(copy);
            if (record is null || copy.GetComponent<UIObjectClanLeagueSlotBase>() is not { } slot)
                continue;
            bool mine = ReferenceEquals(record, own);
            slot.SetData(record.Rank, record.Name, record.Icon, ClanManager.IsTop100RankEffValid(record.ClanLeaguePrevRank), record.Location, record.Score, mine, true);
            if (mine)
            {
                ownRow = copy.Transform;
                OwnRowIndex = i;
            }
        }
        table.Reposition();
        ScheduleCall(nameof(IvkRefreshSlots), 0f);
        if (scrollLeague is null)
            return;
        if (ownRow is null || OwnRowIndex <= 1)
            scrollLeague.ResetPosition();
        else
            ScrollExtension.SetCenter(scrollLeague, ownRow, true);
    }

    /// <summary>Restores the rows' top-100 marks once the table has laid them out.</summary>
    public void IvkRefreshSlots()
    {
        foreach (var row in m_listSlots)
            row.GetComponent<UIObjectClanLeagueSlotBase>()?.RefreshTop100Eff();
    }

    private void ShowDivisions()
    {
        Utility.SafeInvoke(m_callback);
        foreach (var obj in objStep2Roots)
            UITools.SetActive(obj, true);
        foreach (var obj in objStep1Roots)
            UITools.SetActive(obj, false);
        int from = m_result?.DivisionID ?? 0, to = m_result?.CurDivisionID ?? 0;
        var (term, color) = DivisionMove(from, to);
        if (labelDivisionResult.IsAlive())
        {
            labelDivisionResult.Text = LocalizeUtility.Localize(term);
            labelDivisionResult.Color = color;
        }
        Transform? target = null, last = null;
        int made = 0;
        foreach (var division in m_listDivisions)
        {
            var slot = made < m_listDivisionSlots.Count ? m_listDivisionSlots[made] : NewDivisionSlot(made);
            if (slot is null)
                continue;
            made++;
            slot.SetData(division, division.ID == to);
            last = slot.Transform;
            if (division.ID == to)
                target = slot.Transform;
        }
        for (int i = made; i < m_listDivisionSlots.Count; i++)
            m_listDivisionSlots[i].Clear();
        grid?.Reposition();
        if ((target ?? last) is { } centre)
            UtilRoutine.PlayRoutine(ref m_centring, WaitRepositioning(centre), this);
    }

    private UIObjectClanDivisionSlot? NewDivisionSlot(int index)
    {
        if (objDivisionItem is null || grid is null)
            return null;
        var slot = UIUtility.CloneInactive<UIObjectClanDivisionSlot>(objDivisionItem, grid.Transform, UIUtility.GetSortName(index));
        if (slot is not null)
            m_listDivisionSlots.Add(slot);
        return slot;
    }

    // Waits while the grid lays its rows out, then centres the view on the target at once.
    private IEnumerator WaitRepositioning(Transform target)
    {
        while (grid is not null && grid.IsRePositioning)
            yield return null;
        if (scroll is not null)
            ScrollExtension.SetCenter(scroll, target, true);
        m_centring = null;
    }

    private void ClearTableSlots()
    {
        foreach (var row in m_listSlots)
        {
            row.GetComponent<UIObjectClanLeagueSlotBase>()?.Clear();
            row.SetActive(false);
            row.Destroy();
        }
        m_listSlots.Clear();
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
