using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

// The queue of ranking popups: one list per ranking kind in arrival order, at most one event of each kind per list
// (a rise also drops the ranking's pending entries); the lobby's popup queue takes them out.
public partial class RankingManager
{
    /// <summary>A ranking's record told after the player's rank changed: a first placement or a rise is queued.</summary>
    public void UpdateRankingRiseInfo(CRankingSeasonRankingRecordInfo_V4? data)
    {
        if (data is null)
            return;
        var flag = ConvertToRankingFlag(data.RankingType, false);
        m_dicSeasonsSubState[flag] = EErrorCode.SUCCESS;
        long pid = GolfAccountManager.Instance.PID;
        if (data.RankingRecordInfos?.Find(r => r?.PID == pid) is not { } mine)
            return;
        m_dicRank[flag] = mine.Rank;
        var list = EventsOf(data.RankingType);
        if (mine.PrevRank.HasValue)
        {
            list.RemoveAll(e => e.type == RankingEventType.Entry);
            var queued = list.Find(e => e.type == RankingEventType.RiseRank) as RankingPromotionEvent;
            if (queued?.record is { } old && old.RankingRecordInfos?.Count == data.RankingRecordInfos!.Count
                && old.RankingRecordInfos.Find(r => r?.PID == pid) is { } before && (before.Rank, before.Level, before.Score) == (mine.Rank, mine.Level, mine.Score))
                return;
            if (queued is not null)
                list.Remove(queued);
            list.Add(new RankingPromotionEvent { type = RankingEventType.RiseRank, rank_type = data.RankingType, record = data });
            return;
        }
        var entry = list.Find(e => e.type == RankingEventType.Entry) as RankingEntryEvent;
        if (entry is not null && entry.division_id == data.DivisionID && entry.rank == mine.Rank)
            return;
        if (entry is not null)
            list.Remove(entry);
        list.Add(new RankingEntryEvent { type = RankingEventType.Entry, rank_type = data.RankingType, rank = mine.Rank, division_id = data.DivisionID });
    }

    /// <summary>The tournament's record after a new or higher place: a rise is queued with the cut line.</summary>
    public void UpdateTournamentRankingRiseInfo(CTournamentSeasonRankingRecordInfo_V4? data, int cut_line)
    {
        if (data is null)
            return;
        var flag = ConvertToRankingFlag(data.RankingType, false);
        m_dicSeasonsSubState[flag] = EErrorCode.SUCCESS;
        long pid = GolfAccountManager.Instance.PID;
        if (data.RankingRecordInfos?.Find(r => r?.PID == pid) is not { } mine)
            return;
        m_dicRank[flag] = mine.Rank;
        var list = EventsOf(data.RankingType);
        var queued = list.Find(e => e.type == RankingEventType.RiseRank) as RankingPromotionEvent;
        if (queued?.tournamentRecord is { } old && old.RankingRecordInfos?.Count == data.RankingRecordInfos!.Count
            && old.RankingRecordInfos.Find(r => r?.PID == pid) is { } before && (before.Rank, before.PlayCnt, before.Score) == (mine.Rank, mine.PlayCnt, mine.Score))
            return;
        if (queued is not null)
            list.Remove(queued);
        list.Add(new RankingPromotionEvent { type = RankingEventType.RiseRank, rank_type = data.RankingType, tournamentRecord = data, arg = cut_line });
    }

    /// <summary>The previous weekly-league or coin-rush season's result.</summary>
    public void UpdatePrevSeasonResult(GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 record) =>
        QueueResult(record.RankingType, new RankingResultEvent(record) { rank_type = record.RankingType });

    /// <summary>The previous tournament season's result.</summary>
    public void UpdatePrevSeasonResult(GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2 record) =>
        QueueResult(record.RankingType, new TournamentRankingResultEvent(record) { rank_type = record.RankingType });

    /// <summary>The previous clan league season's result.</summary>
    public void UpdatePrevSeasonResult(GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo notice) =>
        QueueResult(notice.RankingType, new ClanleagueRankingResultEvent(notice) { rank_type = notice.RankingType });

    /// <summary>The clan champions league season's result; it carries no ranking kind of its own.</summary>
    public void UpdatePrevSeasonResult(GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo notice) =>
        QueueResult(ClanChampions, new ClanChampionsLeagueRankingResultEvent(notice) { rank_type = ClanChampions });

    /// <summary>
    /// The queued events whose kind shares a bit with <paramref name="event_types"/>, highest ranking kind first and in
    /// queued order within one; with <paramref name="remove_data"/> they leave the queue.
    /// </summary>
    public List<RankingEvent> GetEvents(RankingEventType event_types, bool remove_data)
    {
        var found = new List<RankingEvent>();
        foreach (var list in m_dicRankingEvents.Values)
        {
            var matching = list.Where(e => (e.type & event_types) != 0).ToList();
            found.AddRange(matching);
            if (remove_data)
                list.RemoveAll(matching.Contains);
        }
        // A stable sort: one kind's events keep their queued order.
        return [.. found.OrderByDescending(e => (int)e.rank_type)];
    }

    /// <summary>Whether the list of <paramref name="type"/> holds an event sharing a bit with <paramref name="event_type"/>.</summary>
    public bool IsExistEvents(ERankingType type, RankingEventType event_type) =>
        m_dicRankingEvents.TryGetValue(type, out var list) && list.Exists(e => (e.type & event_type) != 0);

    private List<RankingEvent> EventsOf(ERankingType type)
    {
        if (!m_dicRankingEvents.TryGetValue(type, out var list))
            m_dicRankingEvents[type] = list = [];
        return list;
    }

    private void QueueResult(ERankingType type, RankingEvent ev)
    {
        var list = EventsOf(type);
        list.RemoveAll(e => e.type == ev.type);
        list.Add(ev);
    }
}
