using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

// The rise: the rows laid out at their real places with the overtaken ones drawn a place higher, the floating row
// at the old place; after 0.8 s the list scrolls and the floating row springs to the new place, after 1 s more the
// overtaken rows slide down in 0.2 s, and then the real rows show the risen state. Skip and continue stop a spring
// where it is.
public partial class PanelPopupRankingPromotion
{
    /// <summary>Seconds before the climb starts.</summary>
    public const float RiseDelay = 0.8f;

    /// <summary>Seconds the floating row flies before the overtaken rows slide.</summary>
    public const float FlyTime = 1f;

    /// <summary>Seconds the overtaken rows slide down.</summary>
    public const float SlideTime = 0.2f;

    private const float SpringStrength = 6f;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_endTime != default)
            UtilRoutine.PlayRoutine(ref m_timeRoutine, UpdateTime(), this);
        SafeUtility.SafeSetActive(btnSkip, true);
        SafeUtility.SafeSetActive(btnContinue, false);
        m_listChildDrag.Clear();
        var mine = m_listData[m_indexCurrMyData]!;
        if (m_activatedType == ERankingType.WeeklyLeague)
        {
            scriptMyItem?.SetData(mine, true, DataManager.Instance.GetLeagueReward(m_nDivisionID, m_prevMyRank), m_prevMyRank, 0);
            MakeTableSlotsFromList(m_listData, m_nPromotionIndex, mine);
            table?.Reposition();
            ApplyFakeData(true, (int)(scriptMyItem?.GetHeight() ?? 0f));
            var old = m_indexPrevMyData >= 0 && m_indexPrevMyData < m_listLeagueSlots.Count ? m_listLeagueSlots[m_indexPrevMyData] : null;
            if (scrollLeague.IsAlive())
            {
                if (old is null || m_indexPrevMyData < 2)
                    scrollLeague.ResetPosition();
                else
                    ScrollExtension.SetCenter(scrollLeague, old.Transform, true);
            }
            if (old is not null && scriptMyItem is not null)
                scriptMyItem.Transform.Position = old.Transform.Position;
            if (table.IsAlive())
                m_listChildDrag.AddRange(table.SceneObject.GetComponentsInChildren<CustomDragScrollView>(includeInactive: true));
        }
        else
        {
            scriptMyItem?.SetData(mine, true, DataManager.Instance.GetRushReward(m_nDivisionID, m_prevMyRank), m_prevMyRank, 0);
            int count = m_listData.Count;
            int centre = m_indexPrevMyData >= 0 && m_indexPrevMyData < count ? m_indexPrevMyData : Math.Max(0, count - 1);
            if (wrapContent.IsAlive())
            {
                var wrap = wrapContent;
                wrap.ResetContents(count, centre, 0f, () =>
                {
                    if (scriptMyItem is not null)
                        scriptMyItem.Transform.Position = wrap.Transform.TransformPoint(new Vector3(0f, -(wrap.itemSize * centre), 0f));
                });
                m_listChildDrag.AddRange(wrap.SceneObject.GetComponentsInChildren<CustomDragScrollView>(includeInactive: true));
            }
        }
        StartRoutine(nameof(PlayAnimation));
    }

    /// <summary>Skip ends the rise at once; continue closes. Either first stops a running spring where it is.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        StopSprings();
        if (obj == btnContinue)
        {
            Out();
            return;
        }
        if (obj != btnSkip)
            return;
        StopRoutine(nameof(PlayAnimation));
        SafeUtility.SafeSetActive(btnSkip, false);
        SafeUtility.SafeSetActive(btnContinue, true);
        SafeUtility.SafeSetData(m_targetRankLabel, UIUtility.GetOrdinalNumber(m_myRank));
        SafeUtility.SafeSetActive(scriptMyItem?.SceneObject, false);
        if (m_activatedType == ERankingType.CoinRush)
        {
            m_targetItem = null;
            m_listDataChanged.Clear();
            wrapContent?.ResetContents(m_listData.Count, Math.Min(m_listData.Count - 1, m_indexCurrMyData + 1), 0f, null);
        }
        else
        {
            ApplyFakeData(false, 0);
            if (scrollLeague.IsAlive() && m_indexCurrMyData < m_listLeagueSlots.Count)
                ScrollExtension.SetCenter(scrollLeague, m_listLeagueSlots[m_indexCurrMyData].Transform, true);
        }
        SetChildClickEnable(true);
    }

    /// <summary>The recycling list's item initialiser: fills a coin-rush row and, while the rise plays, draws it in the fake state of its index.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIObjectPromotionItem>() is not { } row)
            return;
        if (m_targetItem == row)
            m_targetItem = null;
        m_listDataChanged.Remove(row);
        row.Clear();
        if (realIndex < 0 || realIndex >= m_listData.Count || m_listData[realIndex] is not { } record)
            return;
        row.SetData(record, realIndex == m_indexCurrMyData, DataManager.Instance.GetRushReward(m_nDivisionID, record.Rank), 0, 0);
        if (!btnSkip.IsAlive() || !btnSkip.ActiveSelf)
            return;
        AddFakeDataToList(realIndex, row);
        if (m_targetItem == row)
            row.SetFakeData(0f);
        else if (m_listDataChanged.Contains(row) && wrapContent.IsAlive())
            row.SetFakeData(wrapContent.itemSize);
    }

    /// <summary>Marks the row at <paramref name="index"/>: the player's new place is the target; a row the player overtook (or a line between) draws a place higher.</summary>
    public void AddFakeDataToList(int index, UIObjectBasePromotionItem script)
    {
        ArgumentNullException.ThrowIfNull(script);
        if (index == m_indexCurrMyData)
            m_targetItem = script;
        else if (index > m_indexCurrMyData && index <= m_indexPrevMyData && !m_listDataChanged.Contains(script))
            m_listDataChanged.Add(script);
    }

    /// <summary>On: the target hidden, the overtaken rows <paramref name="size"/> higher with their old ranks. Off: every one back at once.</summary>
    public void ApplyFakeData(bool set_active, int size)
    {
        if (set_active)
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

    /// <summary>Turns the shown list's dragging on or off.</summary>
    public void SetChildClickEnable(bool set_enable)
    {
        foreach (var drag in m_listChildDrag)
        {
            if (drag.IsAlive())
                drag.Enabled = set_enable;
        }
    }

    /// <summary>Makes one weekly-league object per entry: a ranking row, the promotion line at its index, the demotion line for any other empty entry.</summary>
    public void MakeTableSlotsFromList(List<CRankingRecordInfo_V4?> list, int promotion_index, CRankingRecordInfo_V4? my_data)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!table.IsAlive())
            return;
        for (int i = 0; i < list.Count; i++)
        {
            if (LeagueTableSlots.Clone(table.Transform, i, list[i]?.Rank, promotion_index, objRankItem, objPromotionItem, objDemotionItem) is not { } slot)
                continue;
            m_listLeagueSlots.Add(slot);
            if (slot.GetComponent<UIObjectBasePromotionItem>() is not { } row)
                continue;
            AddFakeDataToList(i, row);
            if (row is UIObjectPromotionItem item && list[i] is { } entry)
                item.SetData(entry, entry == my_data, DataManager.Instance.GetLeagueReward(m_nDivisionID, entry.Rank), 0, 0);
        }
    }

    /// <summary>Clears and destroys the weekly-league objects made for the shown list.</summary>
    public void ClearTableSlots()
    {
        foreach (var slot in m_listLeagueSlots)
        {
            if (!slot.IsAlive())
                continue;
            slot.GetComponent<UIObjectBasePromotionItem>()?.Clear();
            slot.SetActive(false);
            slot.Destroy();
        }
        m_listLeagueSlots.Clear();
    }

    /// <summary>The rise, as a routine.</summary>
    public IEnumerator PlayAnimation()
    {
        SetChildClickEnable(false);
        SafeUtility.SafeSetData(m_targetRankLabel, m_prevMyRank < 1 ? string.Empty : UIUtility.GetOrdinalNumber(m_prevMyRank));
        SafeUtility.SafeSetActive(scriptMyItem?.SceneObject, true);
        yield return new WaitSeconds(RiseDelay);

        Fly();
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.RankUp);
        yield return new WaitSeconds(FlyTime);

        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.RankDown);
        if (scriptMyItem is not null && scriptMyItem.GetComponent<SpringPosition>() is { } spring)
            spring.Enabled = false;
        foreach (var row in m_listDataChanged)
            row.ResetFakeData(SlideTime);
        yield return new WaitSeconds(SlideTime);

        m_targetItem?.ResetFakeData(0f);
        SafeUtility.SafeSetActive(scriptMyItem?.SceneObject, false);
        SafeUtility.SafeSetData(m_targetRankLabel, UIUtility.GetOrdinalNumber(m_myRank));
        if (scriptMyItem is not null && m_listData[m_indexCurrMyData] is { } mine)
        {
            if (m_activatedType == ERankingType.WeeklyLeague)
                scriptMyItem.SetData(mine, true, DataManager.Instance.GetLeagueReward(m_nDivisionID, m_myRank), 0, 0);
            else
                scriptMyItem.SetData(mine, true, DataManager.Instance.GetRushReward(m_nDivisionID, m_myRank), 0, 0);
        }
        SafeUtility.SafeSetActive(btnSkip, false);
        SafeUtility.SafeSetActive(btnContinue, true);
        SetChildClickEnable(true);
    }

    // The list scrolls towards the new place and the floating row springs to where that place will be once it has.
    private void Fly()
    {
        int count = m_listData.Count;
        UIScrollView? scroll;
        Vector3 point, place;
        if (m_activatedType == ERankingType.CoinRush)
        {
            if (!wrapContent.IsAlive() || !scrollRush.IsAlive())
                return;
            scroll = scrollRush;
            int g = Math.Min(count - 1, m_indexCurrMyData + 1);
            float y = ScrollExtension.GetTempMaxScrollPosY(scrollRush, -(wrapContent.itemSize * g), count, wrapContent.itemSize);
            point = wrapContent.Transform.TransformPoint(new Vector3(0f, y, 0f));
            place = new Vector3(0f, -(wrapContent.itemSize * m_indexCurrMyData), 0f);
            place = PlaceAfterScroll(scroll, point, () => wrapContent.Transform.TransformPoint(place));
        }
        else
        {
            if (!table.IsAlive() || !scrollLeague.IsAlive() || m_listLeagueSlots.Count == 0)
                return;
            scroll = scrollLeague;
            int g = Math.Min(m_listLeagueSlots.Count - 1, m_indexCurrMyData);
            var row = m_listLeagueSlots[g].Transform.LocalPosition;
            var bounds = scrollLeague.Bounds;
            float clipCentre = scrollLeague.Panel?.BaseClipRegion.Y ?? 0f;
            float y = MathF.Max(row.Y, -(bounds.Max.Y - bounds.Min.Y - (scriptMyItem?.GetHeight() ?? 0f)) - clipCentre);
            point = table.Transform.TransformPoint(new Vector3(row.X, y, row.Z));
            var target = m_listLeagueSlots[Math.Min(m_listLeagueSlots.Count - 1, m_indexCurrMyData)].Transform;
            place = PlaceAfterScroll(scroll, point, () => target.Position);
        }
        ScrollExtension.Move(scroll, point, SpringStrength, null);
        if (scriptMyItem is not null && scriptMyItem.Transform.Parent is { } parent)
            SpringPosition.Begin(scriptMyItem.SceneObject, parent.InverseTransformPoint(place), SpringStrength);
    }

    // Where a point of the list will stand in the world once the scroll view has moved to show <paramref name="point"/>:
    // the view is put there for a moment and back.
    private static Vector3 PlaceAfterScroll(UIScrollView scroll, Vector3 point, Func<Vector3> place)
    {
        if (scroll.Panel is not { } panel)
            return place();
        var p = panel.Transform;
        var before = p.LocalPosition;
        var clip = panel.ClipOffset;
        var after = ScrollExtension.GetScrollMoveTargetLocalPos(scroll, point);
        p.LocalPosition = after;
        panel.ClipOffset = clip - new Vector2(after.X - before.X, after.Y - before.Y);
        var world = place();
        p.LocalPosition = before;
        panel.ClipOffset = clip;
        return world;
    }

    private void StopSprings()
    {
        if (scriptMyItem is not null && scriptMyItem.GetComponent<SpringPosition>() is { } spring)
            spring.Enabled = false;
        if (scrollRush?.Panel is { } rush)
            SpringPanel.Stop(rush.SceneObject);
        if (scrollLeague?.Panel is { } league)
            SpringPanel.Stop(league.SceneObject);
    }

    private IEnumerator UpdateTime()
    {
        while (IvkUpdateTime())
            yield return new WaitSeconds(1f);
    }
}
