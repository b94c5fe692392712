using Galloran.Shared;
using GolfGame.Game.Account;

namespace GolfGame.Game.Modes;

// The league's records of the season: each hole's list of the players' best games, read, sorted and added to in
// place, so every screen reading a list sees the same order.
public partial class ArenaManager
{
    /// <summary>The per-hole records of the season's league; null without them.</summary>
    public Dictionary<int, List<CArenaRecordInfo>>? GetReplayRecordDic() => m_arenaSeasonReplayRecordInfo?.RankingRecordInfos;

    /// <summary>The hole's records; null without season records, the hole's arena row, or a record for it.</summary>
    public List<CArenaRecordInfo>? GetArenaRecordInfoList(int mapID)
    {
        if (m_arenaSeasonReplayRecordInfo?.RankingRecordInfos is not { } holes || GetRefArenaMap(mapID) is not { } row)
            return null;
        return holes.TryGetValue(row.MapID, out var list) && list is { Count: > 0 } ? list : null;
    }

    /// <summary>The hole's first record of <paramref name="pid"/>.</summary>
    public CArenaRecordInfo? GetSeasonRankingRecord(long pid, int mapID) => GetArenaRecordInfoList(mapID)?.Find(r => r.PID == pid);

    /// <summary>The hole's best (lowest) record; a longer list is sorted by score in place first.</summary>
    public CArenaRecordInfo? GetBestArenaRecordInfo(int mapID)
    {
        if (GetArenaRecordInfoList(mapID) is not { } list)
            return null;
        if (list.Count > 1)
            list.Sort((a, b) => a.Score.CompareTo(b.Score));
        return list[0];
    }

    /// <summary>The holes <paramref name="pid"/> occupies: its first record on each hole, counted when it holds the hole.</summary>
    public int GetOccupatedCount(long pid)
    {
        if (m_arenaSeasonReplayRecordInfo?.RankingRecordInfos is not { } holes)
            return 0;
        int count = 0;
        foreach (var list in holes.Values)
        {
            if (list?.Find(r => r.PID == pid) is { OccupyState: EArenaOccupyState.TempOccupy or EArenaOccupyState.FianlOccupy })
                count++;
        }
        return count;
    }

    /// <summary>The league's ranking tab rows; null without them.</summary>
    public List<CArenaRankingTapRecordInfo>? GetRankingTabRecordList() => m_arenaSeasonRankingTapRecordInfo?.RankingTabRecordInfos;

    /// <summary>The signed-in player's ranking tab row.</summary>
    public CArenaRankingTapRecordInfo? GetMyRankingTabRecord() => GetRankingTabRecordList()?.Find(r => r.PID == GolfAccountManager.Instance.m_PID);

    /// <summary>
    /// Adds a game's new best record to its hole's season records, unless the player has one there; nothing without
    /// the season's records or a list for the hole.
    /// </summary>
    public void UpdateArenaBestReplay(CArenaRecordInfo? bestRecord)
    {
        if (bestRecord is null || m_arenaSeasonReplayRecordInfo?.RankingRecordInfos?.GetValueOrDefault(bestRecord.MapID) is not { } list)
            return;
        if (!list.Exists(r => r.PID == bestRecord.PID))
            list.Add(bestRecord);
    }

    private (int MapID, CArenaRecordInfo? Best)? m_resultBest;

    /// <summary>
    /// Keeps the hole's best record as it stands before the game's end reply adds the game's own record, so the
    /// result decides and shows the hole's holder against the record the game had to beat.
    /// </summary>
    public void KeepResultBestRecord(int mapID) => m_resultBest = (mapID, GetBestArenaRecordInfo(mapID));

    /// <summary>Forgets the kept best record; a new game keeps its own.</summary>
    public void ClearResultBestRecord() => m_resultBest = null;

    /// <summary>The hole's best record for the result: the one kept at the end reply for that hole, else the hole's best now.</summary>
    public CArenaRecordInfo? GetResultBestRecord(int mapID) =>
        m_resultBest is { } kept && kept.MapID == mapID ? kept.Best : GetBestArenaRecordInfo(mapID);
}
