/*
 * Loads whichever ranking tab is active. The weekly tab is handed to its own view, while global
 * and local share one load path that differs only in a flag. That path drops the old markers and
 * rows, asks RankingManager for the state, then fills the recycled list, the pinned own row and
 * the tie markers from m_listData. ChangeType and the ranking callbacks call LoadScrollData again,
 * so each list load rebuilds from scratch.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

// The global and local lists, their tie markers, and the weekly tab's zone badge.
public partial class PanelRank
{
    /// <summary>Fills the active tab.</summary>
    public void LoadScrollData()
    {
        if (m_activatedType == ShowType.WeeklyLeague)
        {
            uIObjectWeeklyLeague?.Activate();
            return;
        }
        uIObjectWeeklyLeague?.Clear();
        // Markers go before the rows they were placed by; otherwise each reload would stack new
        // ones on the old.
        DestroySameScores();
        m_listData = new();
        m_myData = null;
        bool isLocal = m_activatedType == ShowType.Local;
        var ranking = RankingManager.Instance;
        var state = ranking.UpdateAndGetRankingStates(ERankingType.Global, isLocal);
        switch (state)
        {
            case RankingState.None:
                SafeUtility.SafeSetActive(objMaintain, false);
                SafeUtility.SafeSetActive(objLoading, true);
                EmptyList();
                break;
            case RankingState.Running or RankingState.Running_WaitingReply:
                SafeUtility.SafeSetActive(objMaintain, false);
                if (ranking.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.Global, isLocal)?.RankingRecordInfos is { } rows)
                {
                    // Nulls are dropped first, so the indexes used below for the own row, the list
                    // and the markers all count the same filtered rows.
                    m_listData = [.. rows.Where(r => r is not null)];
                    long pid = GolfAccountManager.Instance.PID;
                    int mine = m_listData.FindIndex(r => r.PID == pid);
                    if (mine >= 0)
                    {
                        m_myData = m_listData[mine];
                        myObject?.Activate(mine);
                        mySlot?.SetData(m_myData, true, RankingRowClick.Open);
                        // Placed at once: the pinned copy shows at the edge while the own row lies out of view.
                        myObject?.OnWrapped();
                    }
                    else
                    {
                        mySlot?.Clear();
                        myObject?.Clear();
                    }
                    // Comes after m_listData and m_myData are set, because OnUpdateItem reads the
                    // row by index and compares it with m_myData.
                    localAndGlobalListWrapContent?.ResetContents(m_listData.Count, 0, 0f, null);
                    MakeSameScoreInfo(m_listData.Where(r => r.RankingCriterionInfo is not null).ToList());
                }
                else
                {
                    EmptyList();
                }
                // While a reply is awaited, the rows already held stay visible under the loading
                // mark.
                SafeUtility.SafeSetActive(objLoading, state == RankingState.Running_WaitingReply);
                break;
            default:
                SafeUtility.SafeSetActive(objMaintain, true);
                SafeUtility.SafeSetActive(objLoading, false);
                EmptyList();
                break;
        }
    }

    private void EmptyList()
    {
        localAndGlobalListWrapContent?.ResetContents(0, 0, 0.05f, null);
        mySlot?.Clear();
        myObject?.Clear();
    }

    /// <summary>
    /// A row whose criterion holds c &gt; 1 values is taken as the last of c tied rows. With c = 3
    /// at index 5 the tie spans 3 to 5; at index 1 it would start at -1, so no marker is made.
    /// </summary>
    private void MakeSameScoreInfo(List<CRankingRecordInfo_V4> tied)
    {
        foreach (var row in tied)
        {
            if (row.RankingCriterionInfo?.DicCriterionValue is not { Count: > 1 } values)
                continue;
            int c = values.Count;
            int end = m_listData.IndexOf(row);
            if (end >= c - 1)
                MakeSameScoreSlot(end - c + 1, end, row.RankingCriterionInfo);
        }
    }

    private void MakeSameScoreSlot(int start, int end, CRankingCriterionInfo criterion)
    {
        if (!objOriginSameScore.IsAlive() || !localAndGlobalListWrapContent.IsAlive())
            return;
        if (UIObjectGlobalRankSameScoreInfo.CloneFrom(objOriginSameScore, localAndGlobalListWrapContent.Transform.Parent!, start) is not { } marker)
            return;
        var players = UIObjectGlobalRankSameScoreInfo.PlayersOf(criterion, m_listData);
        float s = localAndGlobalListWrapContent.itemSize;
        int p = players.Count;
        var template = objOriginSameScore.Transform.LocalPosition;
        // The markers lie beside the list's content, not among its recycled rows: its offset is added.
        float y = localAndGlobalListWrapContent.Transform.LocalPosition.Y - s * (start + end) / 2f + (s * p / 2f - 5f - s);
        marker.SetData(ERankingType.Global, new Vector3(template.X, y, template.Z), criterion.RankingCriterionType, players);
        // Recorded so that DestroySameScores can remove it on the next list load or when the panel
        // closes.
        m_listSameScores.Add(marker);
    }

    private void DestroySameScores() => UIObjectGlobalRankSameScoreInfo.DestroyAll(m_listSameScores);

    /// <summary>The weekly tab's zone badge: promotion, stay or demotion, by the same bounds as the weekly page's lines.</summary>
    public void SetWeeklyLeagueNoti() => Lobby.PanelMainLeft.ShowWeeklyLeagueMark(weeklyBtnNotiPromo, weeklyBtnNotiMaintain, weeklyBtnNotiDemo);
}
