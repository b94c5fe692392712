using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

// The group's rows with the promotion and demotion lines between them, and the tie markers beside tied rows.
public partial class UIObjectWeeklyLeague
{
    /// <summary>
    /// The group's rows with a null entry where a line stands, and in <paramref name="promotion"/> the promotion line's
    /// index (−1 without one). Rank mode places the lines at the ranks the division names; percentage mode (groups of
    /// six and more) at the whole-number bounds of <see cref="WeeklyLeagueBounds"/>.
    /// </summary>
    public static List<CRankingRecordInfo_V4?> MakeListWithPromotionData(out int promotion, int division_id, List<CRankingRecordInfo_V4> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        promotion = -1;
        var list = new List<CRankingRecordInfo_V4?>(rows);
        int n = rows.Count;
        if (DataManager.Instance.GetDivisionInfo(division_id) is not { } row)
            return list;
        bool isPercent = DataManager.Instance.GetCommonConfig<int>("League_Standard") != 0;
        if (row.groupPromotionRange != 0)
        {
            if (!isPercent)
            {
                int at = list.FindIndex(r => r?.Rank == row.groupPromotionRange);
                if (at < 0)
                {
                    promotion = n;
                    list.Add(null);
                }
                else if (at < list.Count - 1)
                {
                    promotion = at + 1;
                    list.Insert(at + 1, null);
                }
            }
            else if (n >= 6)
            {
                long k = WeeklyLeagueBounds.Promotion(row.groupPromotionRange, n);
                promotion = (int)k;
                if (k >= 0 && k <= n)
                    list.Insert((int)k, null);
            }
        }
        if (row.groupDemotionRange != 0)
        {
            if (!isPercent)
            {
                int at = list.FindIndex(r => r is not null && r.Rank == row.groupDemotionRange);
                if (at >= 0 && at < list.Count - 1)
                    list.Insert(at, null);
            }
            else if (n >= 6)
            {
                long d = WeeklyLeagueBounds.Demotion(row.groupDemotionRange, n);
                long at = row.groupPromotionRange == 0 ? d - 1 : d;
                if (at >= 0 && at <= list.Count)
                    list.Insert((int)at, null);
            }
        }
        return list;
    }

    private void MakeTableSlotsFromList(List<CRankingRecordInfo_V4?> list, int promotion, CRankingRecordInfo_V4? mine)
    {
        if (!table.IsAlive())
            return;
        var reward = DataManager.Instance;
        SceneObject? myObject = null;
        for (int i = 0; i < list.Count; i++)
        {
            if (LeagueTableSlots.Clone(table.Transform, i, list[i]?.Rank, promotion, objRankItem, objPromotionItem, objDemotionItem) is not { } slot)
                continue;
            m_listSlots.Add(slot);
            if (list[i] is { } data && slot.GetComponent<UIObjectLeagueRankItem>() is { } item)
            {
                item.SetData(data, data == mine, reward.GetLeagueReward(m_nDivisionID, data.Rank), RankingRowClick.Open);
                if (data == mine)
                    myObject = slot;
            }
        }
        table.Reposition();
        if (!scrollView.IsAlive())
            return;
        int myIndex = mine is null ? -1 : list.IndexOf(mine);
        if (myObject is null || myIndex < 2)
            scrollView.ResetPosition();
        else
            ScrollExtension.SetCenter(scrollView, myObject.Transform, true);
    }

    private void MakeSameScoreInfo(List<CRankingRecordInfo_V4?> list, List<CRankingRecordInfo_V4> tied)
    {
        foreach (var row in tied)
        {
            if (row.RankingCriterionInfo?.DicCriterionValue is not { Count: > 1 } values)
                continue;
            int end = list.IndexOf(row);
            int firstRank = values.Keys.First();
            int start = list.FindIndex(r => r is not null && r.Rank == firstRank);
            if (end >= 0 && start >= 0)
                MakeSameScoreSlot(start, end, list, row.RankingCriterionInfo);
        }
    }

    private void MakeSameScoreSlot(int start, int end, List<CRankingRecordInfo_V4?> list, CRankingCriterionInfo criterion)
    {
        if (!objOriginSameScore.IsAlive() || !table.IsAlive())
            return;
        // Between the first and the last tied row, by the rows' positions and heights as laid out; without both rows
        // no marker is made, so none is left behind outside the list that destroys them.
        var first = SlotOf(start, list);
        var last = SlotOf(end, list);
        if (first is null || last is null)
            return;
        // Beside the table, not in it: the table lays out every child of its own as a row.
        if (UIObjectGlobalRankSameScoreInfo.CloneFrom(objOriginSameScore, table.Transform.Parent!, start) is not { } marker)
            return;
        var players = UIObjectGlobalRankSameScoreInfo.PlayersOf(criterion, list);
        var template = objOriginSameScore.Transform.LocalPosition;
        float yS = first.Transform.LocalPosition.Y, yE = last.Transform.LocalPosition.Y;
        float hS = UITools.CalculateRelativeWidgetBounds(first.Transform, first.Transform).Size.Y;
        float hE = UITools.CalculateRelativeWidgetBounds(last.Transform, last.Transform).Size.Y;
        float y = table.Transform.LocalPosition.Y + (yS + yE) / 2f + ((MathF.Abs(yS - yE) + hS / 2f + hE / 2f) / 2f - 5f - hS);
        marker.SetData(ERankingType.WeeklyLeague, new Vector3(template.X, y, template.Z), criterion.RankingCriterionType, players);
        m_listSameScores.Add(marker);
    }

    // The slots are made in list order, one per entry, so an entry's index is its slot's.
    private SceneObject? SlotOf(int index, List<CRankingRecordInfo_V4?> list) =>
        m_listSlots.Count == list.Count && index >= 0 && index < m_listSlots.Count ? m_listSlots[index] : null;
}
