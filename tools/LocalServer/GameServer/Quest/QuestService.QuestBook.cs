using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Quest;

// The quest book brought up to the moment before each use: a new day gives the free changes back, the refill replaces
// the claimed normal quests, empty places are dealt, a new timed cycle replaces the timed quests not completed, and a
// daily gift set past its refill is dealt again. The quests that leave are added to the changes for the next push.
public sealed partial class QuestService
{
    /// <summary>New accounts start with the sample quests: a complete, a running and a claimed normal quest, the premium-pass quests, the timed quests under way and a daily gift set half taken.</summary>
    public bool SampleQuests { get; set; }

    /// <summary>Seconds after the first sign-in the sample's waiting daily gift may be taken.</summary>
    public const int SAMPLE_GIFT_WAIT_SECONDS = 90;

    private StoredQuestBook _QuestBook(long pid, DateTime now, List<CQuestInfo_V2> changed) =>
        _UpToDate(Store.Quests.QuestBookOf(pid), now, changed);

    // The book as read (a new one for null) brought up to date; it reads no store.
    private StoredQuestBook _UpToDate(StoredQuestBook? book, DateTime now, List<CQuestInfo_V2> changed)
    {
        if (book is null)
        {
            book = new StoredQuestBook { NextNormalRefill = _NextQuestDay(now), FreeChangeDay = _QuestDay(now) };
            if (SampleQuests)
                _SampleQuestBook(book, now);
        }
        _BringUpToDate(book, now, changed);
        return book;
    }

    private void _BringUpToDate(StoredQuestBook book, DateTime now, List<CQuestInfo_V2> changed)
    {
        if (book.FreeChangeDay != _QuestDay(now))
        {
            book.FreeChangeDay = _QuestDay(now);
            book.FreeChangesUsed = 0;
        }
        if (now >= book.NextNormalRefill)
        {
            foreach (var waiting in book.Quests.Where(q => q.Kind == QUEST_KIND_NORMAL && q.State == (int)EQuestState.RefillWaiting).ToList())
            {
                book.Quests.Remove(waiting);
                changed.Add(_QuestInfo(waiting with { State = (int)EQuestState.None }));
            }
            book.NextNormalRefill = _NextQuestDay(now);
        }
        _FillPlaces(book, false, QuestTables.NormalMax, changed);
        _FillPlaces(book, true, QuestTables.PremiumAdd, changed);
        int cycle = QuestTables.CycleAt(now) ?? -1;
        if (cycle != book.TimedCycle)
        {
            // Completed timed quests stay until claimed; the others end with their cycle.
            foreach (var timed in book.Quests.Where(q => q.Kind == QUEST_KIND_TIMED && q.State != (int)EQuestState.Complete).ToList())
            {
                book.Quests.Remove(timed);
                changed.Add(_QuestInfo(timed with { State = (int)EQuestState.None }));
            }
            book.TimedCycle = cycle;
            if (cycle >= 0)
                _DealTimed(book, cycle, changed);
        }
        if (book.Gifts.Count == 0 || now >= book.NextGiftRefill)
            _DealGifts(book, now);
    }

    // Whether bringing the book, brought up to date earlier, up to <paramref name="now"/> would change nothing: no new
    // day, refill, timed cycle or gift set came since.
    private bool _IsUpToDate(StoredQuestBook book, DateTime now) =>
        book.FreeChangeDay == _QuestDay(now) && now < book.NextNormalRefill && (QuestTables.CycleAt(now) ?? -1) == book.TimedCycle
        && book.Gifts.Count > 0 && now < book.NextGiftRefill;

    private void _FillPlaces(StoredQuestBook book, bool isPremium, int count, List<CQuestInfo_V2> changed)
    {
        for (int slot = 0; slot < count; slot++)
        {
            int place = (isPremium ? 100 : 0) + slot;
            if (book.Quests.Any(q => q.Kind == QUEST_KIND_NORMAL && q.Slot == place))
                continue;
            if (_DealQuest(book, QUEST_KIND_NORMAL, place, isPremium, []) is not { } dealt)
                return;
            book.Quests.Add(dealt);
            changed.Add(_QuestInfo(dealt));
        }
    }

    // A normal quest drawn from the rows neither held nor the campaign's, nor one of those just given up.
    private StoredQuest? _DealQuest(StoredQuestBook book, int kind, int slot, bool isPremium, IReadOnlyCollection<int> excluded)
    {
        var campaign = QuestTables.Campaign.Select(static c => c.QuestID).ToHashSet();
        var pool = QuestTables.Quests.Where(r => !campaign.Contains(r.ID) && !excluded.Contains(r.ID)
            && !book.Quests.Any(q => q.Kind == QUEST_KIND_NORMAL && q.QuestID == r.ID)).ToList();
        if (pool.Count == 0)
            return null;
        var row = pool[_Draw(pool.Count)];
        return new StoredQuest(kind, slot, row.ID, isPremium, row.TargetNumber, 0, (int)EQuestState.Progress, "");
    }

    // The cycle's quests by their weights, each at most once.
    private void _DealTimed(StoredQuestBook book, int cycle, List<CQuestInfo_V2> changed)
    {
        var entries = QuestTables.CampaignOf(cycle).Where(c => !book.Quests.Any(q => q.Kind == QUEST_KIND_TIMED && q.QuestID == c.QuestID)).ToList();
        for (int slot = 0; slot < QuestTables.TimedMax && entries.Count > 0; slot++)
        {
            int total = entries.Sum(static e => Math.Max(0, e.Probability));
            int pick = total > 0 ? _Draw(total) : 0;
            var entry = entries[0];
            foreach (var e in entries)
            {
                entry = e;
                pick -= Math.Max(0, e.Probability);
                if (pick < 0)
                    break;
            }
            entries.Remove(entry);
            var row = QuestTables.Quest(entry.QuestID)!;
            var dealt = new StoredQuest(QUEST_KIND_TIMED, slot, row.ID, false, row.TargetNumber, 0, (int)EQuestState.Progress, "");
            book.Quests.Add(dealt);
            changed.Add(_QuestInfo(dealt));
        }
    }

    // One gift of the set may be taken every wait from the moment the set is dealt; the set is dealt again a day later.
    private void _DealGifts(StoredQuestBook book, DateTime now)
    {
        book.Gifts = [.. QuestTables.Gifts.Select((g, i) => new StoredDailyGift(g.Slot, now.AddMinutes((double)i * QuestTables.GiftWaitMinutes), false))];
        book.NextGiftRefill = now.AddDays(1);
    }

    private void _SampleQuestBook(StoredQuestBook book, DateTime now)
    {
        var campaign = QuestTables.Campaign.Select(static c => c.QuestID).ToHashSet();
        var pool = QuestTables.Quests.Where(r => !campaign.Contains(r.ID)).ToList();
        EQuestState[] normal = [EQuestState.Complete, EQuestState.RefillWaiting, EQuestState.Progress];
        for (int i = 0; i < normal.Length && i < pool.Count; i++)
        {
            var row = pool[i];
            int progress = normal[i] == EQuestState.Progress ? Math.Max(0, row.TargetNumber - 3) : row.TargetNumber;
            book.Quests.Add(new StoredQuest(QUEST_KIND_NORMAL, i, row.ID, false, row.TargetNumber, progress, (int)normal[i], ""));
        }
        for (int i = 0; i < QuestTables.PremiumAdd && normal.Length + i < pool.Count; i++)
        {
            var row = pool[normal.Length + i];
            book.Quests.Add(new StoredQuest(QUEST_KIND_NORMAL, 100 + i, row.ID, true, row.TargetNumber, 0, (int)EQuestState.Progress, ""));
        }
        int cycle = QuestTables.CycleAt(now) ?? -1;
        if (cycle >= 0)
        {
            book.TimedCycle = cycle;
            foreach (var (entry, slot) in QuestTables.CampaignOf(cycle).Take(QuestTables.TimedMax).Select((e, i) => (e, i)))
            {
                var row = QuestTables.Quest(entry.QuestID)!;
                book.Quests.Add(new StoredQuest(QUEST_KIND_TIMED, slot, row.ID, false, row.TargetNumber, Math.Min(1, row.TargetNumber), (int)EQuestState.Progress, ""));
            }
        }
        // The first gift taken, the second ready, the third due a moment after the first sign-in and never sooner than
        // a moment after the second is taken (so that a player sees it come), any further one a wait after the one
        // before.
        book.Gifts = [.. QuestTables.Gifts.Select((g, i) => new StoredDailyGift(g.Slot, i switch
        {
            0 => now.AddMinutes(-QuestTables.GiftWaitMinutes),
            1 => now.AddMinutes(-1),
            _ => now.AddSeconds(SAMPLE_GIFT_WAIT_SECONDS).AddMinutes((double)(i - 2) * QuestTables.GiftWaitMinutes),
        }, i == 0))];
        book.NextGiftRefill = now.AddDays(1);
    }

    private static int _QuestDay(DateTime now) => (int)(now.Date - DateTime.UnixEpoch).TotalDays;

    private static DateTime _NextQuestDay(DateTime now) => DateTime.SpecifyKind(now.Date.AddDays(1), DateTimeKind.Utc);
}
