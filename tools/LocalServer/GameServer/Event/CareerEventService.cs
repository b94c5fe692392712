using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Event;

/// <summary>
/// The timed events of the event rows: running while the server clock lies between their dates, told after each
/// login with the run of them that the clock lies in. Each kind counts its own progress: the first purchase is reached
/// by any store order, gold by the bars spent since the event was first seen, play points and balls by finished
/// matches. A detail request tells the kind's notice before its answer; a claim takes a reached, unclaimed tier once,
/// puts its rewards into the gift inbox and tells the inbox and the kind's notice (the tier claimed) before the
/// acknowledgement.
/// The career path and the match result's video offers are kept here too: they follow the same match ends.
/// </summary>
public sealed partial class CareerEventService : AccountFeatureService, Start.IStartCareer
{
    private readonly PaidChests m_PaidChests;
    private readonly PaidChests m_AdChests;

    /// <summary>Creates the events of <paramref name="account"/>'s players; a step's chest opening goes out through <paramref name="paidChests"/>, a video's through <paramref name="adChests"/>.</summary>
    public CareerEventService(IAccountCore account, PaidChests paidChests, PaidChests adChests)
        : base(account)
    {
        m_PaidChests = paidChests ?? throw new ArgumentNullException(nameof(paidChests));
        m_AdChests = adChests ?? throw new ArgumentNullException(nameof(adChests));
    }

    /// <summary>Makes <paramref name="handlers"/> answer the career-path and video requests; the events' own answer once attached over the plain ones.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _RegisterCareerPath(handlers);
        _RegisterVideoAds(handlers);
    }

    /// <summary>Bars the sample player has spent in the gold event before its first sign-in: past the first tier.</summary>
    public const int SAMPLE_EVENT_CASH_SPENT = 300;

    private EventTables? m_EventTables;

    /// <summary>The event rows and tiers; none until the service is attached.</summary>
    public EventTables EventTables
    {
        get => m_EventTables ??= new EventTables();
        set => m_EventTables = value;
    }

    /// <summary>The sample account starts with the gold event's first tier reached.</summary>
    public bool SampleEvents { get; set; }

    /// <summary>Answers the event requests of <paramref name="game"/> from <paramref name="refDataFolder"/>'s event rows, counting <paramref name="match"/>'s matches.</summary>
    public void UseEvents(GameServer game, Match.MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(match);
        AttachEvents(game.Handlers, match, refDataFolder);
    }

    internal void AttachEvents(ServerMessageHandlers handlers, Match.MatchService match, string refDataFolder)
    {
        EventTables = EventTables.Load(refDataFolder);
        // After the request-reply services, whose plain acknowledgements these replace.
        _Answer<C2GSProtocolData.CEventDetailInfoReq, GS2CProtocolData.CEventDetailInfoAck>(handlers, C2GSProtocol.EventDetailInfoReq, _EventDetail);
        _Answer<C2GSProtocolData.CRewardFirstPurchaseEventReq, GS2CProtocolData.CRewardFirstPurchaseEventAck>(handlers, C2GSProtocol.RewardFirstPurchaseEventReq,
            (GameSession s, C2GSProtocolData.CRewardFirstPurchaseEventReq? r, ref EErrorCode c) => _ClaimEvent(s, r?.EventID, EEventType.FirstPurchase, 0, ref c));
        _Answer<C2GSProtocolData.CRewardGoldConsumptionEventReq, GS2CProtocolData.CRewardGoldConsumptionEventAck>(handlers, C2GSProtocol.RewardGoldConsumptionEventReq,
            (GameSession s, C2GSProtocolData.CRewardGoldConsumptionEventReq? r, ref EErrorCode c) => _ClaimEvent(s, r?.EventID, EEventType.GoldConsumption, r?.GoldStandization ?? 0, ref c));
        _Answer<C2GSProtocolData.CRewardPlayEventReq, GS2CProtocolData.CRewardPlayEventAck>(handlers, C2GSProtocol.RewardPlayEventReq,
            (GameSession s, C2GSProtocolData.CRewardPlayEventReq? r, ref EErrorCode c) => _ClaimEvent(s, r?.EventID, EEventType.Play, r?.PlayPointStandization ?? 0, ref c));
        _Answer<C2GSProtocolData.CRewardBallConsumptionEventReq, GS2CProtocolData.CRewardBallConsumptionEventAck>(handlers, C2GSProtocol.RewardBallConsumptionEventReq,
            (GameSession s, C2GSProtocolData.CRewardBallConsumptionEventReq? r, ref EErrorCode c) => _ClaimEvent(s, r?.EventID, EEventType.BallConsumption, r?.BallUsePointStandization ?? 0, ref c));
        Hooks.SignedIn += (session, pid) =>
        {
            if (pid != 0)
                session.Send(EventListOf(pid));
        };
        var earlier = match.SeatResult;
        match.SeatResult = (game, pid, stage, isWin) => [.. earlier?.Invoke(game, pid, stage, isWin) ?? [], .. _CountMatchForEvents(pid, isWin)];
        // After whatever the services attached before asked for.
        match.BeforeEndStore += PrepareMatchEnd;
        match.EndNotStored += DropMatchEnd;
    }

    // The claims of each player's events that count matches, read for its coming match end with the claims' write
    // count they were read at.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, PreparedClaims> m_PreparedClaims = new();

    private sealed record PreparedClaims(long Writes, Dictionary<int, Dictionary<int, DateTime>> ClaimsOf);

    /// <summary>
    /// Reads, before a match's end is stored and outside every lock, the claims of <paramref name="pid"/> in the running
    /// events that count matches: the end's unit tells them from what was read while no claim of the player came
    /// since, and only adds the points.
    /// </summary>
    public void PrepareMatchEnd(long pid)
    {
        if (pid <= 0)
            return;
        var now = Clock.GetUtcNow().UtcDateTime;
        // The count first: a claim that lands while they are read moves it past what was read.
        long writes = Store.Events.ClaimWritesOf(pid);
        var claims = EventTables.Events.Where(e => e.Type is EEventType.Play or EEventType.BallConsumption && _IsRunning(e, now))
            .ToDictionary(e => e.ID, e => Store.Events.EventClaimsOf(pid, e.ID));
        m_PreparedClaims[pid] = new PreparedClaims(writes, claims);
    }

    /// <summary>Drops what <see cref="PrepareMatchEnd"/> read for <paramref name="pid"/>'s end, which was not stored.</summary>
    public void DropMatchEnd(long pid) => m_PreparedClaims.TryRemove(pid, out _);

    /// <summary>True while claims read for <paramref name="pid"/>'s coming end are held.</summary>
    internal bool IsMadeReadyFor(long pid) => m_PreparedClaims.ContainsKey(pid);

    /// <summary>The events <paramref name="pid"/> is told: every row, with its state at the server's time.</summary>
    public GS2CProtocolData.CNotifyEventInfo EventListOf(long pid)
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        var infos = EventTables.Events.Select(e => _EventInfo(e, now)).ToList();
        using (_Locked(pid))
        {
            var wallet = Account.Wallet.Inventory(pid);
            Store.Wallets.EnsureWallet(pid, wallet.Coin, wallet.Cash);
            // The sample player's count in the gold event starts with bars already spent.
            foreach (var row in EventTables.Events.Where(e => e.Type == EEventType.GoldConsumption && _IsRunning(e, now)))
                Store.Events.EventProgressOf(pid, row.ID, SampleEvents && Account.SampleAccount ? SAMPLE_EVENT_CASH_SPENT : 0);
        }
        return new GS2CProtocolData.CNotifyEventInfo { EventInfos = infos };
    }

    /// <summary>The notice of event <paramref name="row"/>'s kind for <paramref name="pid"/>; null for a kind without one.</summary>
    public CProtocolData? EventNoticeOf(long pid, EventTables.EventRow row)
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        var info = _EventInfo(row, now);
        var accounts = Store;
        var claims = accounts.Events.EventClaimsOf(pid, row.ID);
        var (spent, points) = accounts.Events.EventProgressOf(pid, row.ID);
        return _EventNotice(pid, row, info, claims, spent, points);
    }

    // The notice of the kind of <paramref name="row"/> from the player's claims and counts.
    private CProtocolData? _EventNotice(long pid, EventTables.EventRow row, CEventInfo info, Dictionary<int, DateTime> claims, long spent, long points)
    {
        var accounts = Store;
        DateTime? ClaimOf(int tier) => claims.TryGetValue(tier, out var at) ? at : null;
        List<CEventRewardInfo> Rewards(IEnumerable<CRewardInfo> rewards) => [.. rewards.Select(r => new CEventRewardInfo { RewardInfo = _Copy(r), OriginRewardInfo = _Copy(r) })];
        var tiers = EventTables.TiersOf(row);
        return row.Type switch
        {
            EEventType.FirstPurchase => new GS2CProtocolData.CNotifyFirstPurchaseEventInfo
            {
                EventInfo = info,
                IsAchieve = accounts.Shop.StoreOrderCountOf(pid) > 0,
                RewardInfo = new CEventFirstPurchaseRewardInfo { GroupID = row.GroupID, RewardInfos = Rewards(EventTables.FirstPurchase(row.GroupID)), RewardedTime = ClaimOf(0) },
            },
            EEventType.GoldConsumption => new GS2CProtocolData.CNotifyGoldConsumptionEventInfo
            {
                EventInfo = info,
                ConsumeAmount = (int)Math.Clamp(spent, 0, int.MaxValue),
                RewardInfos = [.. tiers.Select(t => new CEventGoldConsumptionRewardInfo { GoldStandization = t.Standization, RewardInfos = Rewards(t.Rewards), RewardedTime = ClaimOf(t.Standization) })],
            },
            EEventType.Play => new GS2CProtocolData.CNotifyPlayEventInfo
            {
                EventInfo = info,
                PlayPointAmount = (int)Math.Clamp(points, 0, int.MaxValue),
                RewardInfos = [.. tiers.Select(t => new CEventPlayRewardInfo { PlayPointStandization = t.Standization, RewardInfos = Rewards(t.Rewards), RewardedTime = ClaimOf(t.Standization) })],
            },
            EEventType.BallConsumption => new GS2CProtocolData.CNotifyBallConsumptionEventInfo
            {
                EventInfo = info,
                ConsumeAmount = (int)Math.Clamp(points, 0, int.MaxValue),
                RewardInfos = [.. tiers.Select(t => new CEventBallConsumptionRewardInfo { BallPointStandization = t.Standization, RewardInfos = Rewards(t.Rewards), RewardedTime = ClaimOf(t.Standization) })],
            },
            _ => null,
        };
    }

    private IEnumerable<CProtocolData> _EventDetail(GameSession session, C2GSProtocolData.CEventDetailInfoReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null || EventTables.Event(request.EventID) is not { } row)
        {
            code = EErrorCode.EVENT_INVALID_EVENT_ID;
            return [];
        }
        if (!_IsRunning(row, Clock.GetUtcNow().UtcDateTime))
        {
            code = EErrorCode.EVENT_IS_NOT_RUNNIG;
            return [];
        }
        return EventNoticeOf(pid, row) is { } notice ? [notice] : [];
    }

    private IEnumerable<CProtocolData> _ClaimEvent(GameSession session, int? eventID, EEventType kind, int standization, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        var now = Clock.GetUtcNow().UtcDateTime;
        if (pid == 0 || eventID is not { } id || EventTables.Event(id) is not { } row || row.Type != kind)
        {
            code = EErrorCode.EVENT_INVALID_EVENT_ID;
            return [];
        }
        if (!_IsRunning(row, now))
        {
            code = EErrorCode.EVENT_IS_NOT_RUNNIG;
            return [];
        }
        var accounts = Store;
        List<CRewardInfo> rewards;
        if (kind == EEventType.FirstPurchase)
        {
            rewards = EventTables.FirstPurchase(row.GroupID);
            if (rewards.Count == 0 || accounts.Shop.StoreOrderCountOf(pid) == 0)
            {
                code = EErrorCode.EVENT_NOT_EXSIT_REGISTERED_REWARDINFO;
                return [];
            }
        }
        else
        {
            var (spent, points) = accounts.Events.EventProgressOf(pid, row.ID);
            long reached = kind == EEventType.GoldConsumption ? spent : points;
            if (EventTables.TiersOf(row).FirstOrDefault(t => t.Standization == standization) is not { } tier || tier.Standization > reached)
            {
                code = EErrorCode.EVENT_NOT_EXSIT_REGISTERED_REWARDINFO;
                return [];
            }
            rewards = tier.Rewards;
        }
        if (accounts.Events.EventClaimsOf(pid, row.ID).ContainsKey(standization))
        {
            code = EErrorCode.EVENT_ALREADY_GET_REWARD;
            return [];
        }
        // The rewards wait in the inbox, where the grant table grants them: one it cannot grant is refused here,
        // before the tier is marked taken.
        if (Rewards.Check(pid, rewards) is var refusal and not EErrorCode.SUCCESS)
        {
            code = refusal;
            return [];
        }
        var giftType = kind switch
        {
            EEventType.FirstPurchase => EGiftType.FirstPurchaseEvent,
            EEventType.GoldConsumption => EGiftType.GoldConsumptionEvent,
            EEventType.Play => EGiftType.PlayEvent,
            _ => EGiftType.BallConsumptionEvent,
        };
        var gifts = rewards.Select(r => new StoredGift(0, (int)giftType, (int)r.ItemType, r.ItemID, r.ItemValue)).ToList();
        if (accounts.Events.ClaimEventTier(pid, row.ID, standization, now, gifts) is not { } stored)
        {
            code = EErrorCode.EVENT_ALREADY_GET_REWARD;
            return [];
        }
        Hooks.Log?.Invoke($"[Event] {pid} claimed event {row.ID} at {standization}");
        return EventNoticeOf(pid, row) is { } notice ? [Payment.GiftNotice(stored), notice] : [Payment.GiftNotice(stored)];
    }

    // A finished match gives the running play events their points and the ball events one ball; the kinds' notices follow.
    private List<CProtocolData> _CountMatchForEvents(long pid, bool isWin)
    {
        m_PreparedClaims.TryRemove(pid, out var ready);
        var now = Clock.GetUtcNow().UtcDateTime;
        var notices = new List<CProtocolData>();
        using (_Locked(pid))
        {
            var claimsRead = ready is not null && ready.Writes == Store.Events.ClaimWritesOf(pid) ? ready.ClaimsOf : null;
            foreach (var row in EventTables.Events.Where(e => e.Type is EEventType.Play or EEventType.BallConsumption && _IsRunning(e, now)))
            {
                long points = Store.Events.AddEventPoints(pid, row.ID, row.Type == EEventType.Play ? EventTables.PlayPoints(isWin) : 1);
                // These kinds tell the points alone, not the gold bars spent.
                var claims = claimsRead?.GetValueOrDefault(row.ID) ?? Store.Events.EventClaimsOf(pid, row.ID);
                if (_EventNotice(pid, row, _EventInfo(row, now), claims, 0, points) is { } notice)
                    notices.Add(notice);
            }
        }
        return notices;
    }

    private static bool _IsRunning(EventTables.EventRow row, DateTime now) => row.From <= now && now < row.To;

    private static CEventInfo _EventInfo(EventTables.EventRow row, DateTime now)
    {
        var (start, end) = row.RunAt(now);
        return new()
        {
            EventID = row.ID,
            EventType = row.Type,
            StartTime = start,
            EndTime = end,
            State = _IsRunning(row, now) ? EEventState.Running : now < row.From ? EEventState.Ready : EEventState.End,
        };
    }

    private static CRewardInfo _Copy(CRewardInfo reward) => new() { ItemType = reward.ItemType, ItemID = reward.ItemID, ItemValue = reward.ItemValue };
}
