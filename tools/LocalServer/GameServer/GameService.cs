using System.Reflection;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// Base of a feature's service on the game server: it answers each request of the feature by the reply pattern, through
/// the hooks the services share.
/// </summary>
/// <remarks>
/// Handlers run on the sessions' receive threads; a service's own state is guarded by <see cref="m_Lock"/>, or, in a
/// service of players' holdings, by its players' locks (<see cref="ServiceHooks.AccountLocks"/>).
/// </remarks>
public abstract partial class GameService
{
    /// <summary>Guards the service's own state while a request is applied, in a service that holds no accounts.</summary>
    protected readonly object m_Lock = new();

    private readonly EAccountLocking m_Locking;

    private readonly Func<TimeProvider>? m_ClockOf;
    private TimeProvider? m_Clock;

    /// <summary>Creates the service over the hooks it shares with the others.</summary>
    /// <param name="hooks">The hooks the game server's services share.</param>
    /// <param name="holdsAccounts">
    /// How the service guards players' holdings (their inventories and wallets) it changes: by the requesting player's
    /// lock, or by the all-accounts lock, so that its grants and another service's never interleave and one overwrites
    /// the other.
    /// </param>
    protected GameService(ServiceHooks hooks, EAccountLocking holdsAccounts = EAccountLocking.None)
    {
        Hooks = hooks ?? throw new ArgumentNullException(nameof(hooks));
        m_Locking = holdsAccounts;
        // What a service keeps per session is under its own lock (or in concurrent maps): a session's end waits for no
        // account's action.
        Hooks.SessionForgotten += session =>
        {
            lock (m_Lock)
                _ForgetSession(session);
        };
    }

    /// <summary>
    /// Creates a service that applies its requests under the requesting player's lock and, while no clock is set on it,
    /// reads the one <paramref name="clockOf"/> gives: a feature of a state another service keeps.
    /// </summary>
    protected GameService(ServiceHooks hooks, Func<TimeProvider> clockOf)
        : this(hooks, EAccountLocking.PerAccount) => m_ClockOf = clockOf ?? throw new ArgumentNullException(nameof(clockOf));

    /// <summary>How a service guards the players' holdings its requests change.</summary>
    protected enum EAccountLocking
    {
        /// <summary>It changes none: its own state is under its own lock.</summary>
        None,

        /// <summary>Each request takes its player's lock; other players' requests go on side by side.</summary>
        PerAccount,

        /// <summary>
        /// Each request takes the all-accounts lock, and runs alone among the accounts' actions, unless it names the
        /// keys it touches (<see cref="Keys{TReq}"/>): then it takes those, as in a service of its player's lock.
        /// </summary>
        AllAccounts,
    }

    /// <summary>Takes the locks of the accounts <paramref name="pids"/>, in id order.</summary>
    protected AccountLocks.Scope _Locked(params long[] pids) => Hooks.AccountLocks.Of(pids);

    /// <summary>
    /// Holds off the all-accounts lock, no account's taken: for reading what the service keeps across accounts (its
    /// season, its offers), which only changes under the all-accounts lock.
    /// </summary>
    protected AccountLocks.Scope _SharedLocked() => Hooks.AccountLocks.Of([], []);

    /// <summary>Takes the all-accounts lock, for what spans every account.</summary>
    protected AccountLocks.Scope _AllLocked() => Hooks.AccountLocks.All();

    /// <summary>
    /// Lets go of what the service kept for <paramref name="session"/>, which has ended and can never be resumed; called
    /// under <see cref="m_Lock"/>, which guards what the service keeps per session and under which nothing else is
    /// taken. Kept past its end, a session holds its unacknowledged frames and buffers alive.
    /// </summary>
    protected virtual void _ForgetSession(GameSession session)
    {
    }

    /// <summary>The hooks and the request record shared by the game server's services.</summary>
    public ServiceHooks Hooks { get; }

    /// <summary>
    /// The clock of the service's times and timers: the one set here; else, once the service is registered on a game
    /// server, that server's clock as its clients read it (<see cref="ServerMessageHandlers.Clock"/>); else the system clock.
    /// </summary>
    public TimeProvider Clock
    {
        get => Volatile.Read(ref m_Clock) ?? m_ClockOf?.Invoke() ?? TimeProvider.System;
        set => Volatile.Write(ref m_Clock, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Makes <paramref name="handlers"/> answer this service's requests; replaces earlier handlers of the same ids.</summary>
    public abstract void Register(ServerMessageHandlers handlers);

    /// <summary>Takes the clock of the server behind <paramref name="handlers"/> unless a clock was set.</summary>
    protected void _UseClockOf(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        Interlocked.CompareExchange(ref m_Clock, handlers.Clock, null);
    }

    /// <summary>What a request changes: the notices that follow, and possibly an error code that refuses it.</summary>
    protected delegate IEnumerable<CProtocolData> Apply<in TReq>(GameSession session, TReq? request, ref EErrorCode errorCode);

    /// <summary>
    /// The keys a request touches besides its own player's account, named before it runs: another player whose rows it
    /// changes (a friend's gift box, an invitation's receiver), a clan. They are taken with the player's in one call.
    /// </summary>
    protected delegate (IEnumerable<int> Clans, IEnumerable<long> Accounts) Keys<in TReq>(GameSession session, TReq? request);

    /// <summary>What a request's reply holds besides the request's own values (sample lists and the like).</summary>
    protected delegate void Fill<in TReq, in TAck>(GameSession session, TReq? request, TAck ack);

    /// <summary>
    /// Answers <paramref name="id"/> with its acknowledgement: the request's same-named values and code 0, or the code
    /// of a failure the test set. On success the notices of what changed go first, so the reply finds them applied,
    /// and <paramref name="after"/> runs once the acknowledgement is sent, for what the server sends by itself next.
    /// </summary>
    /// <remarks>
    /// With <paramref name="isReplyLocked"/> the notices and the acknowledgement leave under the service's lock too: a
    /// push another request of the service makes to the same player then comes before or after the whole reply, never
    /// between the change and its acknowledgement (the client reads an acknowledgement as of the state the notices
    /// left). Only for replies whose fill takes no other lock. A change that stores nothing (what the service keeps in
    /// memory only) says so by <paramref name="isStored"/> false: it takes its player's lock and no unit.
    /// <paramref name="beforeLocks"/> runs before any lock is taken, for what spans every account and must be done
    /// before the request (a season's roll-over when one is due).
    /// </remarks>
    protected void _Answer<TReq, TAck>(ServerMessageHandlers handlers, EProtocolID id, Apply<TReq>? apply = null, Fill<TReq, TAck>? fill = null, Fill<TReq, TAck>? after = null, bool isReplyLocked = false, Keys<TReq>? keys = null, bool isStored = true, Action<GameSession>? beforeLocks = null)
        where TReq : CProtocolData
        where TAck : CProtocolData, new()
    {
        handlers.Register<TReq>(id, (session, request) =>
        {
            Hooks.Receive(id, request);
            if (Hooks.IsIgnored(id) || _SendScripted(session, id))
                return;
            var code = Hooks.TakeFailure(id);
            beforeLocks?.Invoke(session);
            var ack = new TAck();
            bool isAcknowledged;
            if (isReplyLocked && m_Locking == EAccountLocking.None)
            {
                lock (m_Lock)
                    isAcknowledged = Reply(session, request, ack, ref code);
            }
            else if (isReplyLocked)
            {
                using (_RequestLocks(session, request, keys))
                    isAcknowledged = Reply(session, request, ack, ref code);
            }
            else
            {
                isAcknowledged = Reply(session, request, ack, ref code);
            }
            if (isAcknowledged && code == EErrorCode.SUCCESS)
                after?.Invoke(session, request, ack);
        });

        // The change, its notices and the acknowledgement; false when a test cut the reply before the acknowledgement.
        bool Reply(GameSession session, TReq? request, TAck ack, ref EErrorCode code)
        {
            List<CProtocolData> notices = [];
            if (code == EErrorCode.SUCCESS && apply is not null)
                notices = isReplyLocked ? _Applied(apply, session, request, ref code, isStored) : _Locked(apply, session, request, ref code, keys, isStored);
            _CopyFields(request, ack);
            if (code == EErrorCode.SUCCESS)
                fill?.Invoke(session, request, ack);
            typeof(TAck).GetField("ErrorCode")?.SetValue(ack, code);
            if (code == EErrorCode.SUCCESS)
            {
                foreach (var notice in notices)
                    session.Send(notice);
                if (Hooks.TakeCutAfterSuccess(id) is { } cut)
                {
                    if (cut == ServiceHooks.ECutAfterSuccess.CloseConnection)
                        session.DropConnection();
                    return false;
                }
            }
            session.Send(ack);
            return true;
        }
    }

    /// <summary>
    /// A one-way report or a request answered elsewhere: kept, and the notices of what changed follow. One that stores
    /// nothing (a relay kept in memory) says so by <paramref name="isStored"/> false: it takes its player's lock and no unit.
    /// </summary>
    protected void _Accept<TReq>(ServerMessageHandlers handlers, EProtocolID id, Apply<TReq>? apply = null, Keys<TReq>? keys = null, bool isStored = true)
        where TReq : CProtocolData
    {
        handlers.Register<TReq>(id, (session, request) =>
        {
            Hooks.Receive(id, request);
            if (Hooks.IsIgnored(id) || _SendScripted(session, id) || apply is null)
                return;
            var code = EErrorCode.SUCCESS;
            var notices = _Locked(apply, session, request, ref code, keys, isStored);
            foreach (var notice in notices)
                session.Send(notice);
        });
    }

    // The change under the service's lock, or its keys' (all the accounts' for a service that spans them). A reply
    // locked whole holds them already and applies its change directly.
    private List<CProtocolData> _Locked<TReq>(Apply<TReq> apply, GameSession session, TReq? request, ref EErrorCode code, Keys<TReq>? keys, bool isStored)
        where TReq : CProtocolData
    {
        if (m_Locking == EAccountLocking.None)
        {
            lock (m_Lock)
                return _Applied(apply, session, request, ref code, isStored);
        }
        using (_RequestLocks(session, request, keys))
            return _Applied(apply, session, request, ref code, isStored);
    }

    // The requesting player's lock with the request's other keys, all in one call and so in order; a request that
    // names its keys takes them alone, in a service of the all-accounts lock too. The keys are read from stored rows
    // before they are held (a player's clan, a friend list), and a row may change in between: they are named again
    // once held, and taken anew while that names any not held.
    private AccountLocks.Scope _RequestLocks<TReq>(GameSession session, TReq? request, Keys<TReq>? keys)
        where TReq : CProtocolData
    {
        long pid = Hooks.PlayerOf(session);
        if (keys is null)
            return m_Locking == EAccountLocking.AllAccounts ? Hooks.AccountLocks.All() : Hooks.AccountLocks.Of(pid);
        var locks = Hooks.AccountLocks;
        while (true)
        {
            var (clans, accounts) = keys(session, request);
            var scope = locks.Of(clans, accounts.Append(pid));
            (clans, accounts) = keys(session, request);
            if (clans.All(locks.HoldsClan) && accounts.All(locks.Holds))
                return scope;
            scope.Dispose();
        }
    }

    // Under the lock. A change under the players' locks is one unit of the accounts' database: a clan founded with
    // its price paid and its leader in, a join with its request taken away, a claim with its mark. Whatever it stored
    // is kept once it returns, a refusal's own writes too (a stale request taken away); nothing when it throws, or when
    // the process ends before. The unit comes after the locks, as every unit does. A change that stores nothing opens
    // none: a unit takes the database's writer at once, and would wait behind every other player's write for nothing.
    private List<CProtocolData> _Applied<TReq>(Apply<TReq> apply, GameSession session, TReq? request, ref EErrorCode code, bool isStored)
        where TReq : CProtocolData
    {
        using var unit = m_Locking != EAccountLocking.None && isStored ? Hooks.Accounts?.BeginUnit() : null;
        var notices = apply(session, request, ref code).ToList();
        unit?.Complete();
        return notices;
    }

    private bool _SendScripted(GameSession session, EProtocolID id)
    {
        if (Hooks.TakeScripted(id) is not { } sequence)
            return false;
        foreach (var message in sequence)
            session.Send(message);
        return true;
    }

    // The acknowledgement names the request's values the same way (slot, club, clan and so on).
    private static void _CopyFields(object? request, object ack)
    {
        if (request is null)
            return;
        foreach (var target in ack.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var source = request.GetType().GetField(target.Name, BindingFlags.Public | BindingFlags.Instance);
            if (source is not null && source.FieldType == target.FieldType)
                target.SetValue(ack, source.GetValue(request));
        }
    }
}
