using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Modes;

/// <summary>
/// The player rising in the tournament group: the group with the promotion line, the player's own row starting at the
/// bottom with the last row's rank and flying up to its place while the rows it passed slide down by one and regain
/// their ranks; a countdown shows the time left in the round. A player new to the group is shown without the flight.
/// </summary>
/// <remarks>Main thread only. One instance, opened by the lobby's popup queue; the countdown and the flight stop on close.</remarks>
public class PanelPopupTournamentRankup : PanelPopupDisplay
{
    /// <summary>Seconds before the flight starts.</summary>
    public const float RiseDelay = 0.8f;

    /// <summary>Seconds the own row flies before the passed rows slide.</summary>
    public const float FlyTime = 1f;

    /// <summary>Seconds the passed rows slide down.</summary>
    public const float SlideTime = 0.2f;

    private const float SpringStrength = 6f;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnOK;

    /// <summary>The round headings: qualifying, opening, final.</summary>
    public SceneObject? objTitleQf, objTitleOp, objTitleFinal;

    /// <summary>The popup's title.</summary>
    public UILabel? labelTitle;

    /// <summary>The countdown to the end of the round.</summary>
    public SceneObject? objRemainTime;

    /// <inheritdoc cref="objRemainTime"/>
    public UILabel? labelRemainTime;

    /// <summary>The scroll view and the table of the rows.</summary>
    public UIScrollView? scrollView;

    /// <inheritdoc cref="scrollView"/>
    public CustomUITable? table;

    /// <summary>The templates: a player row and the promotion line.</summary>
    public SceneObject? objRankItem, objPromotionItem;

    /// <summary>The own row that travels over the list.</summary>
    public UITournamentPromotionItem? scriptMyItem;

    /// <summary>The end of the round; default for no countdown.</summary>
    public DateTime m_endTime;

    /// <summary>The row list: the records in rank order with a null entry for the line.</summary>
    public List<CTournamentRecordInfo_V4?> m_listData = [];

    /// <summary>The line's index; -1 without one.</summary>
    public int m_nPromotionIndex = -1;

    /// <summary>The line lies among the records and slides with them.</summary>
    public bool m_bApplyFakePromotionLine;

    /// <summary>The own record's index; -1 without one.</summary>
    public int m_indexCurrMyData = -1;

    /// <summary>Where the own row starts: the last entry, or -1 for no flight.</summary>
    public int m_indexPrevMyData = -1;

    /// <summary>The rank the own row shows before it moves.</summary>
    public int m_prevMyRank;

    /// <summary>The row objects, in row-list order.</summary>
    public readonly List<SceneObject> m_listSlots = [];

    /// <summary>The row at the own record's place, hidden while the own row flies.</summary>
    public UIObjectBasePromotionItem? m_targetItem;

    /// <summary>The rows that slide.</summary>
    public readonly List<UIObjectBasePromotionItem> m_listDataChanged = [];

    /// <summary>The rows' drag handlers, off during the flight.</summary>
    public readonly List<CustomDragScrollView> m_listChildDrag = [];

    /// <summary>The term of the title shown.</summary>
    public string TitleTerm { get; private set; } = string.Empty;

    /// <summary>True while the flight runs.</summary>
    public bool IsAnimating { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnOK, OnClickFunction);
        SafeUtility.SafeSetActive(objRankItem, false);
        SafeUtility.SafeSetActive(objPromotionItem, false);
    }

    /// <summary>Prepares the group of <paramref name="info"/> with the cut line and opens the popup, unless the player is already the last row.</summary>
    public void Show(CTournamentSeasonRankingRecordInfo_V4? info, int cut_line)
    {
        scriptMyItem?.Clear();
        SafeUtility.SafeSetActive(scriptMyItem?.SceneObject, false);
        if (info is null)
            return;
        var tournament = TournamentManager.Instance;
        var end = tournament.GetRoundEndTime();
        m_endTime = end == DateTime.MinValue ? default : end;
        int roundID = tournament.GetRoundID((int)RankingManager.Instance.GetTournamentRoundState());
        m_nPromotionIndex = -1;
        m_bApplyFakePromotionLine = false;
        var records = (info.RankingRecordInfos ?? []).Where(static r => r is not null).ToList();
        m_listData = MakeListWithPromotionData(out m_nPromotionIndex, out m_bApplyFakePromotionLine, roundID, records, cut_line);
        m_indexCurrMyData = TournamentRowParts.IndexOfMine(m_listData, GolfAccountManager.Instance.PID);
        m_prevMyRank = 0;
        m_indexPrevMyData = m_listData.Count - 1;
        if (m_indexPrevMyData >= 0)
            m_prevMyRank = m_listData[^1]?.Rank ?? (records.Count > 0 ? records[^1].Rank : 0);
        var mine = m_indexCurrMyData >= 0 ? m_listData[m_indexCurrMyData] : null;
        if (mine?.PrevRank is not null)
        {
            if (m_prevMyRank > 0 && m_indexCurrMyData >= m_indexPrevMyData)
                return;
            _Title("Tournament_RankUp");
        }
        else
        {
            _Title("Tournament_AssignedNewly");
            m_indexPrevMyData = -1;
        }
        UIPopupPanelManager.Instance.PlayPopup(this, true, UIPopupLevel.Bottom);
    }

    private void _Title(string term)
    {
        TitleTerm = term;
        SafeUtility.SafeSetData(labelTitle, LocalizeUtility.Localize(term));
    }

    /// <summary>
    /// The records in rank order with a null entry for the line before the first record ranked below the cut line
    /// (then the line moves with the rows), or after the last when none is; no line without the round's row, a cut
    /// line or a qualifying share.
    /// </summary>
    public static List<CTournamentRecordInfo_V4?> MakeListWithPromotionData(out int promotion, out bool is_fake_line, int roundID, List<CTournamentRecordInfo_V4> records, int cut_line)
    {
        ArgumentNullException.ThrowIfNull(records);
        promotion = -1;
        is_fake_line = false;
        records.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        var rows = new List<CTournamentRecordInfo_V4?>(records);
        if (DataManager.Instance.GetTournamentRound(roundID) is not { qualificationRange: > 0 } || cut_line <= 0)
            return rows;
        int at = records.FindIndex(r => r.Rank > cut_line);
        if (at >= 0)
        {
            rows.Insert(at, null);
            promotion = at;
            is_fake_line = true;
        }
        else
        {
            rows.Add(null);
            promotion = records.Count;
        }
        return rows;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        int round = (int)RankingManager.Instance.GetTournamentRoundState();
        SafeUtility.SafeSetActive(objTitleQf, round is >= 1 and <= 3);
        SafeUtility.SafeSetActive(objTitleOp, round == 4);
        SafeUtility.SafeSetActive(objTitleFinal, round == 5);
        var mine = m_indexCurrMyData >= 0 ? m_listData[m_indexCurrMyData] : null;
        // Without the own record the overlay has nothing to show: it stays hidden and nothing flies.
        if (mine is not null)
            scriptMyItem?.SetData(mine, true, m_prevMyRank, 0, 0);
        MakeTableSlotsFromList(m_listData, m_nPromotionIndex, mine);
        table?.Reposition();
        m_listChildDrag.Clear();
        if (table.IsAlive())
            m_listChildDrag.AddRange(table.SceneObject.GetComponentsInChildren<CustomDragScrollView>(includeInactive: true));
        CancelCall(nameof(IvkUpdateTime));
        if (m_endTime != default)
        {
            SafeUtility.SafeSetActive(objRemainTime, true);
            IvkUpdateTime();
            if (m_endTime > CNetworkManager.Instance.ServerTime)
                ScheduleCall(nameof(IvkUpdateTime), 1f, 1f);
        }
        else
        {
            SafeUtility.SafeSetActive(objRemainTime, false);
        }
        if (m_indexPrevMyData < 0 || mine is null || m_indexPrevMyData >= m_listSlots.Count)
        {
            scrollView?.ResetPosition();
            return;
        }
        float pad = table?.padding.Y ?? 0f;
        float myHeight = scriptMyItem?.GetHeight() ?? 0f;
        ApplyFakeData(true, (int)(myHeight + (2f * pad)));
        var start = m_listSlots[m_indexPrevMyData];
        if (scrollView.IsAlive())
        {
            if (m_indexPrevMyData >= 3)
                ScrollExtension.SetCenter(scrollView, start.Transform, true);
            else
                scrollView.ResetPosition();
        }
        if (scriptMyItem is not null)
        {
            var widget = start.GetComponent<UIWidget>();
            if (widget is null || start.Transform.Parent is not { } parent)
            {
                scriptMyItem.Transform.Position = start.Transform.Position;
            }
            else
            {
                var local = start.Transform.LocalPosition;
                if (start.GetComponent<UITournamentPromotionItem>() is null)
                    local.Y += m_indexPrevMyData >= 3 ? myHeight - (2.5f * pad) : widget.Height / 2f;
                scriptMyItem.Transform.Position = parent.TransformPoint(local);
            }
        }
        StartRoutine(nameof(PlayAnimation));
    }

    /// <summary>A row per entry; the own row becomes the target, the rows after it up to the start row slide (a line appended at the end does not).</summary>
    public void MakeTableSlotsFromList(List<CTournamentRecordInfo_V4?> rows, int promotion, CTournamentRecordInfo_V4? mine)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (!table.IsAlive())
            return;
        for (int i = 0; i < rows.Count; i++)
        {
            var template = rows[i] is null ? (i == promotion ? objPromotionItem : null) : objRankItem;
            if (template is null)
                continue;
            var slot = template.Clone(table.Transform);
            slot.Name = FormattableString.Invariant($"Row{i:D3}");
            slot.SetActive(true);
            slot.Transform.LocalScale = Vector3.One;
            slot.Transform.LocalRotation = Quaternion.Identity;
            m_listSlots.Add(slot);
            if (slot.GetComponent<UIObjectBasePromotionItem>() is { } row)
            {
                if (i == m_indexCurrMyData)
                    m_targetItem = row;
                else if (i > m_indexCurrMyData && i <= m_indexPrevMyData && (m_bApplyFakePromotionLine || row is UITournamentPromotionItem))
                    m_listDataChanged.Add(row);
            }
            if (rows[i] is { } record && slot.GetComponent<UITournamentPromotionItem>() is { } item)
                item.SetData(record, record == mine, 0, 0, 0);
        }
        table.Reposition();
        if (!scrollView.IsAlive())
            return;
        int at = mine is null ? -1 : rows.IndexOf(mine);
        if (at <= 1 || at >= m_listSlots.Count)
            scrollView.ResetPosition();
        else
            ScrollExtension.SetCenter(scrollView, m_listSlots[at].Transform, true);
    }

    /// <summary>On: the target row hidden and the sliding rows at <paramref name="size"/> with their old ranks. Off: every one back at once.</summary>
    public void ApplyFakeData(bool set, int size)
    {
        if (set)
        {
            m_targetItem?.SetFakeData(0f);
            foreach (var row in m_listDataChanged)
                row.SetFakeData(size);
            return;
        }
        foreach (var row in m_listDataChanged)
            row.ResetFakeData(0f);
        m_targetItem?.ResetFakeData(0f);
    }

    /// <summary>Turns the rows' dragging on or off.</summary>
    public void SetChildClickEnable(bool enable)
    {
        foreach (var drag in m_listChildDrag)
        {
            if (drag.IsAlive())
                drag.Enabled = enable;
        }
    }

    /// <summary>The countdown's tick: the time left in the round; at zero the countdown hides and stops.</summary>
    public void IvkUpdateTime()
    {
        var left = m_endTime - CNetworkManager.Instance.ServerTime;
        SafeUtility.SafeSetData(labelRemainTime, UIUtility.GetTimeString(left));
        if (left.TotalSeconds <= 0)
        {
            SafeUtility.SafeSetActive(objRemainTime, false);
            CancelCall(nameof(IvkUpdateTime));
        }
    }

    /// <summary>The flight, as a routine.</summary>
    public IEnumerator PlayAnimation()
    {
        IsAnimating = true;
        SetChildClickEnable(false);
        SafeUtility.SafeSetActive(scriptMyItem?.SceneObject, true);
        yield return new WaitSeconds(RiseDelay);

        _Fly();
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.RankUp);
        yield return new WaitSeconds(FlyTime);

        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.RankDown);
        if (scriptMyItem?.GetComponent<SpringPosition>() is { } spring)
            spring.Enabled = false;
        foreach (var row in m_listDataChanged)
            row.ResetFakeData(SlideTime);
        yield return new WaitSeconds(SlideTime);

        m_targetItem?.ResetFakeData(0f);
        SafeUtility.SafeSetActive(scriptMyItem?.SceneObject, false);
        SetChildClickEnable(true);
        if (m_indexCurrMyData >= 0 && m_listData[m_indexCurrMyData] is { } mine)
            scriptMyItem?.SetData(mine, true, 0, 0, 0);
        IsAnimating = false;
    }

    // The list scrolls towards the own place and the own row springs to where that place will be once it has.
    private void _Fly()
    {
        if (!table.IsAlive() || !scrollView.IsAlive() || m_listSlots.Count == 0 || scriptMyItem is null)
            return;
        int a = Math.Min(m_listSlots.Count - 1, m_indexCurrMyData);
        var row = m_listSlots[a].Transform.LocalPosition;
        var bounds = scrollView.Bounds;
        float clipCentre = scrollView.Panel?.BaseClipRegion.Y ?? 0f;
        float y = MathF.Max(row.Y, -(bounds.Max.Y - bounds.Min.Y - scriptMyItem.GetHeight()) - clipCentre);
        var point = table.Transform.TransformPoint(new Vector3(row.X, y, row.Z));
        var target = m_listSlots[a].Transform;
        var place = target.Position;
        if (scrollView.Panel is { } panel)
        {
            var p = panel.Transform;
            var before = p.LocalPosition;
            var clip = panel.ClipOffset;
            var after = ScrollExtension.GetScrollMoveTargetLocalPos(scrollView, point);
            p.LocalPosition = after;
            panel.ClipOffset = clip - new Vector2(after.X - before.X, after.Y - before.Y);
            place = target.Position;
            p.LocalPosition = before;
            panel.ClipOffset = clip;
        }
        ScrollExtension.Move(scrollView, point, SpringStrength, null);
        if (scriptMyItem.Transform.Parent is { } parent)
            SpringPosition.Begin(scriptMyItem.SceneObject, parent.InverseTransformPoint(place), SpringStrength);
    }

    /// <summary>Any button first stops the springs; OK closes.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (scriptMyItem?.GetComponent<SpringPosition>() is { } spring)
            spring.Enabled = false;
        if (scrollView?.Panel is { } panel)
            SpringPanel.Stop(panel.SceneObject);
        if (go == btnOK)
            Out();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        CancelCall(nameof(IvkUpdateTime));
        StopRoutine(nameof(PlayAnimation));
        IsAnimating = false;
        m_listChildDrag.Clear();
        m_prevMyRank = 0;
        m_targetItem = null;
        m_listDataChanged.Clear();
        m_nPromotionIndex = -1;
        m_bApplyFakePromotionLine = false;
        m_listData = [];
        ClearTableSlots();
    }

    /// <summary>Empties and destroys every row.</summary>
    public void ClearTableSlots()
    {
        foreach (var slot in m_listSlots)
        {
            if (!slot.IsAlive())
                continue;
            slot.GetComponent<UITournamentPromotionItem>()?.Clear();
            slot.SetActive(false);
            slot.DestroyImmediate();
        }
        m_listSlots.Clear();
    }
}
