using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Quest;

/// <summary>
/// Quests: each player holds the normal quests of its cap, the premium-pass quests besides, and while the timed
/// campaign runs the timed quests of its cycle. A match's end counts progress (QuestCounting says what each condition
/// counts); a quest at its target is complete; a claimed normal quest waits for the next refill, a claimed timed quest
/// leaves. Every push names only the quests that changed (a quest named again is a quest that moved, for the client's
/// progress toast), and a quest that leaves is named with the state None. Claims and changes tell their notices before
/// the acknowledgement, so that the screen refreshed by the answer finds them applied.
/// </summary>
public sealed partial class QuestService : AccountFeatureService
{
    private readonly PaidChests m_PaidChests;

    /// <summary>Creates the quests of <paramref name="account"/>'s players; a claim's chest opening goes out through <paramref name="paidChests"/>.</summary>
    public QuestService(IAccountCore account, PaidChests paidChests)
        : base(account) => m_PaidChests = paidChests ?? throw new ArgumentNullException(nameof(paidChests));

    /// <summary>Makes <paramref name="handlers"/> answer the quest, daily-gift and pass requests; replaces earlier handlers of the same ids.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _RegisterQuests(handlers);
        _RegisterQuestPass(handlers);
    }

    /// <summary>The kind of a normal quest in the quest book.</summary>
    public const int QUEST_KIND_NORMAL = 1;

    /// <summary>The kind of a timed quest in the quest book.</summary>
    public const int QUEST_KIND_TIMED = 2;

    private QuestTables? m_QuestTables;

    /// <summary>The rows quests and daily gifts are dealt from; the sample tables' when not set.</summary>
    public QuestTables QuestTables
    {
        get => m_QuestTables ??= QuestTables.Load(StarterAccount.RequireSampleRefDataFolder("quest tables"));
        set => m_QuestTables = value;
    }

    /// <summary>Draws new quests; seeded by tests that name the quest dealt.</summary>
    public Random QuestRandom { get; set; } = new();

    // Books of several players (a match end's head start among them) are drawn side by side, so the draws have a
    // lock of their own, under which nothing else is taken.
    private readonly object m_Draws = new();

    private int _Draw(int count)
    {
        lock (m_Draws)
            return QuestRandom.Next(count);
    }

    // The quest book of each player made ready for its coming match end, with the row it was read from.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, PreparedBook> m_PreparedBooks = new();

    private sealed record PreparedBook(string? Row, StoredQuestBook Book, List<CQuestInfo_V2> Changed);

    /// <summary>The quest book of <paramref name="pid"/> as stored; null before its first quests.</summary>
    public StoredQuestBook? QuestBookOf(long pid)
    {
        using (_Locked(pid))
            return Store.Quests.QuestBookOf(pid);
    }

    /// <summary>Counts the quests of the players of <paramref name="match"/>'s matches at each match's end, from <paramref name="refDataFolder"/>'s tables.</summary>
    public void FollowQuests(Match.MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(match);
        QuestTables = QuestTables.Load(refDataFolder);
        var earlier = match.SeatResult;
        match.SeatResult = (game, pid, stage, isWin) => [.. earlier?.Invoke(game, pid, stage, isWin) ?? [], .. _CountQuests(pid, new QuestCounting.MatchEnd(stage, isWin))];
        // After whatever the services attached before asked for.
        match.BeforeEndStore += PrepareMatchEnd;
        match.EndNotStored += DropMatchEnd;
    }

    /// <summary>
    /// Makes ready, before a match's end is stored and outside every lock, the quest book <paramref name="pid"/>'s end
    /// counts: read and brought up to date (a refill's draws made here). The end's unit then only counts and writes it,
    /// while the stored book is still the one read and no new day or cycle came since; else it works it out again.
    /// </summary>
    public void PrepareMatchEnd(long pid)
    {
        if (pid <= 0)
            return;
        var (book, row) = Store.Quests.QuestBookRowOf(pid);
        List<CQuestInfo_V2> changed = [];
        m_PreparedBooks[pid] = new PreparedBook(row, _UpToDate(book, _Now(), changed), changed);
    }

    /// <summary>Drops what <see cref="PrepareMatchEnd"/> made ready for <paramref name="pid"/>'s end, which was not stored.</summary>
    public void DropMatchEnd(long pid) => m_PreparedBooks.TryRemove(pid, out _);

    /// <summary>True while a quest book made ready for <paramref name="pid"/>'s coming end is held.</summary>
    internal bool IsMadeReadyFor(long pid) => m_PreparedBooks.ContainsKey(pid);

    private void _RegisterQuests(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CChangeQuestReq, GS2CProtocolData.CChangeQuestAck>(handlers, C2GSProtocol.ChangeQuestReq, _ChangeQuest);
        _Answer<C2GSProtocolData.CRewardQuestReq, GS2CProtocolData.CRewardQuestAck>(handlers, C2GSProtocol.RewardQuestReq, _RewardQuest, after: (session, _, _) => m_PaidChests.SendTo(session));
        _Answer<C2GSProtocolData.CRecvDailyGiftReq, GS2CProtocolData.CRecvDailyGiftAck>(handlers, C2GSProtocol.RecvDailyGiftReq, _RecvDailyGift, after: (session, _, _) => m_PaidChests.SendTo(session));
    }

    /// <summary>At sign-in: the quest chest, every quest held, the daily gifts and the pass.</summary>
    public void SendAtSignIn(GameSession session, long pid)
    {
        CProtocolData[] notices;
        using (_Locked(pid))
        {
            var now = _Now();
            List<CQuestInfo_V2> changed = [];
            var book = _QuestBook(pid, now, changed);
            Store.Quests.StoreQuestBook(pid, book);
            changed.AddRange(book.Quests.Select(_QuestInfo));
            List<CProtocolData> pass = [];
            var passNotice = _PassAtSignIn(pid, book, now, pass);
            Store.Quests.StoreQuestBook(pid, book);
            notices = [_QuestChest(book), _QuestNotice(book, changed), _DailyGiftNotice(book), .. pass, .. passNotice is null ? [] : new[] { passNotice }];
        }
        foreach (var notice in notices)
            session.Send(notice);
    }

    private IEnumerable<CProtocolData> _CountQuests(long pid, QuestCounting.MatchEnd match)
    {
        if (pid <= 0)
            return [];
        m_PreparedBooks.TryRemove(pid, out var ready);
        using (_Locked(pid))
        {
            var now = _Now();
            if (ready is not null && _IsUpToDate(ready.Book, now))
            {
                _Count(ready.Book, match, ready.Changed);
                if (Store.Quests.ReplaceQuestBook(pid, ready.Row, ready.Book))
                    return ready.Changed.Count == 0 ? [] : [_QuestNotice(ready.Book, ready.Changed)];
            }
            List<CQuestInfo_V2> changed = [];
            var book = _QuestBook(pid, now, changed);
            _Count(book, match, changed);
            Store.Quests.StoreQuestBook(pid, book);
            return changed.Count == 0 ? [] : [_QuestNotice(book, changed)];
        }
    }

    // What a match's end adds to the quests in progress; the ones it moved are added to the changes.
    private void _Count(StoredQuestBook book, QuestCounting.MatchEnd match, List<CQuestInfo_V2> changed)
    {
        for (int i = 0; i < book.Quests.Count; i++)
        {
            var quest = book.Quests[i];
            // Premium-pass quests count only for a holder of the pass.
            if (quest.State != (int)EQuestState.Progress || quest.IsPremium || QuestTables.Quest(quest.QuestID) is not { } row)
                continue;
            int add = QuestCounting.Count(row.Condition, match);
            if (add <= 0)
                continue;
            int progress = Math.Min(quest.Target, quest.Progress + add);
            book.Quests[i] = quest with { Progress = progress, State = (int)(progress >= quest.Target ? EQuestState.Complete : EQuestState.Progress) };
            changed.Add(_QuestInfo(book.Quests[i]));
        }
    }

    private IEnumerable<CProtocolData> _RewardQuest(GameSession session, C2GSProtocolData.CRewardQuestReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        List<CQuestInfo_V2> changed = [];
        var book = _QuestBook(pid, now, changed);
        int index = book.Quests.FindIndex(q => q.Kind == QUEST_KIND_NORMAL && q.QuestID == request.QuestID);
        if (index < 0)
            index = book.Quests.FindIndex(q => q.Kind == QUEST_KIND_TIMED && q.QuestID == request.QuestID);
        if (index < 0 || QuestTables.Quest(request.QuestID) is not { } row)
        {
            code = EErrorCode.QUEST_NOT_EXIST_QUEST;
            return [];
        }
        var quest = book.Quests[index];
        if (quest.State != (int)EQuestState.Complete || quest.IsPremium)
        {
            code = EErrorCode.QUEST_QUEST_STATE_IS_NOT_COMPLETE;
            return [];
        }
        if (_PrepareQuestReward(pid, row.RewardType, row.RewardKey, row.RewardAmount, ref code) is not { } grant)
            return [];
        book.QuestPoint += Math.Max(0, row.RewardQuestPoint);
        _AddPassPoints(book, row.RewardQuestPoint);
        if (quest.Kind == QUEST_KIND_NORMAL)
        {
            book.Quests[index] = quest with { State = (int)EQuestState.RefillWaiting };
            changed.Add(_QuestInfo(book.Quests[index]));
        }
        else
        {
            book.Quests.RemoveAt(index);
            changed.Add(_QuestInfo(quest with { State = (int)EQuestState.None }));
        }
        var notices = Rewards.Commit(grant, QuestStore.Stored(pid, book))!;
        m_PaidChests.Keep(session, grant.Openings.FirstOrDefault());
        notices.Add(_QuestChest(book));
        notices.Add(_QuestNotice(book, changed));
        if (QuestPassSeason is not null)
            notices.Add(_PassNotice(pid, book, now));
        return notices;
    }

    private IEnumerable<CProtocolData> _ChangeQuest(GameSession session, C2GSProtocolData.CChangeQuestReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        List<CQuestInfo_V2> changed = [];
        var book = _QuestBook(pid, now, changed);
        int index = book.Quests.FindIndex(q => q.QuestID == request.QuestID && q.Kind == QUEST_KIND_NORMAL);
        if (index < 0)
        {
            code = book.Quests.Any(q => q.QuestID == request.QuestID) ? EErrorCode.QUEST_NOT_NORMAL_QUEST : EErrorCode.QUEST_NOT_EXIST_QUEST;
            return [];
        }
        var quest = book.Quests[index];
        if (quest.State != (int)EQuestState.Progress)
        {
            code = EErrorCode.QUEST_NOT_NORMAL_QUEST;
            return [];
        }
        var inventory = Account.Wallet.Inventory(pid);
        var notices = new List<CProtocolData>();
        if (request.IsFreeChange)
        {
            if (book.FreeChangesUsed >= QuestTables.FreeChanges)
            {
                code = EErrorCode.QUEST_NOT_ENOUGH_FREE_CHANGE_CNT;
                return [];
            }
            book.FreeChangesUsed++;
        }
        else
        {
            code = _SpendChangePrice(inventory);
            if (code != EErrorCode.SUCCESS)
                return [];
            notices.Add(Account.Wallet.Money(inventory));
        }
        if (_DealQuest(book, quest.Kind, quest.Slot, quest.IsPremium, [quest.QuestID]) is not { } dealt)
        {
            code = EErrorCode.QUEST_NOT_EXIST_QUEST;
            return [];
        }
        book.Quests[index] = dealt;
        changed.Add(_QuestInfo(quest with { State = (int)EQuestState.None }));
        changed.Add(_QuestInfo(dealt));
        Store.Quests.StoreQuestBook(pid, book, request.IsFreeChange ? null : inventory);
        notices.Add(_QuestNotice(book, changed));
        return notices;
    }

    // The configured price, in its currency, taken from the wallet; a currency the server does not sell changes with fails.
    private EErrorCode _SpendChangePrice(StoredInventory inventory)
    {
        long price = QuestTables.ChangePrice;
        switch ((ECostType)QuestTables.ChangeCostType)
        {
            case ECostType.Coin when price > 0:
                if (inventory.Coin < price)
                    return EErrorCode.NOT_ENOUGH_COIN;
                inventory.Coin -= price;
                inventory.CoinSpent += price;
                return EErrorCode.SUCCESS;
            case ECostType.Cash when price > 0:
                if (inventory.Cash < price)
                    return EErrorCode.NOT_ENOUGH_CASH;
                inventory.Cash -= price;
                return EErrorCode.SUCCESS;
            default:
                return EErrorCode.INVALID;
        }
    }

    // What a quest, daily gift or pass tier pays, prepared by the grant table; stored with the quest book that marks it taken.
    private Rewards.RewardGrant? _PrepareQuestReward(long pid, int rewardType, int rewardKey, long amount, ref EErrorCode code) =>
        Rewards.Prepare(pid, [new CRewardInfo { ItemType = (EItemType)rewardType, ItemID = rewardKey, ItemValue = amount }], ref code);

    private GS2CProtocolData.CNotifyQuestInfos_V2 _QuestNotice(StoredQuestBook book, List<CQuestInfo_V2> changed) => new()
    {
        DailyFreeChangeCnt = (byte)Math.Clamp(QuestTables.FreeChanges - book.FreeChangesUsed, 0, byte.MaxValue),
        NextNormalRefillTime = book.NextNormalRefill,
        NextTimedRefillTime = book.TimedCycle >= 0 && QuestTables.CampaignStart is not null ? QuestTables.CycleEnd(book.TimedCycle) : null,
        QuestInfos = changed,
    };

    private GS2CProtocolData.CNotifyQuestChestInfo _QuestChest(StoredQuestBook book)
    {
        var grade = QuestTables.Chests.FirstOrDefault(c => c.PointRequired > book.QuestPoint) ?? QuestTables.Chests.LastOrDefault();
        return new() { ChestID = grade?.Grade ?? 0, TargetPoint = grade?.PointRequired ?? 0, Point = book.QuestPoint, StageID = Account.Starter.FirstStageID };
    }

    private CQuestInfo_V2 _QuestInfo(StoredQuest quest)
    {
        var row = QuestTables.Quest(quest.QuestID);
        return new CQuestInfo_V2
        {
            QuestID = quest.QuestID,
            QuestCampaignType = quest.Kind == QUEST_KIND_TIMED ? EQuestCampaignType.Timed : EQuestCampaignType.Normal,
            AllowStageIDs = quest.AllowStageIDs,
            TargetProgressCnt = quest.Target,
            ProgressCnt = quest.Progress,
            ItemType = (EItemType)(row?.RewardType ?? 0),
            ItemID = row?.RewardKey ?? 0,
            ItemValue = row?.RewardAmount ?? 0,
            QuestPoint = row?.RewardQuestPoint ?? 0,
            State = (EQuestState)quest.State,
            IsPremiumPassQuest = quest.IsPremium,
        };
    }
}
