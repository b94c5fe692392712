using System.Collections.Concurrent;
using System.Reflection;
using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// What every service of one game server shares: the record of each request received, decoded, and the hooks by
/// which a test steers the answers: fail the next request of an id, leave requests unanswered, answer the next
/// request of an id with a sequence of its own, and push any notice to a signed-in player.
/// </summary>
/// <remarks>Thread-safe: services use it from the sessions' receive threads, tests from theirs.</remarks>
public sealed class ServiceHooks
{
    /// <summary>
    /// The most requests (and logins) kept on record: a test's whole exchange fits many times over, and a server that
    /// runs for days or takes a sign-in flood keeps the latest only.
    /// </summary>
    public const int HISTORY_LIMIT = 10_000;

    /// <summary>Creates the hooks of one game server.</summary>
    public ServiceHooks() => AccountLocks = new AccountLocks(() => Accounts?.InUnit == true);

    /// <summary>The locks of the players' accounts and clans, which the services that change players' holdings share.</summary>
    public AccountLocks AccountLocks { get; }

    /// <summary>
    /// The accounts' database, when the services keep their players there: a request a service applies under its
    /// player's lock (<see cref="AccountLocks"/>) stores everything it changes in one unit, whole or not at all.
    /// </summary>
    public Accounts.AccountStore? Accounts { get; set; }

    /// <summary>The profile pictures of the sample players the services make up.</summary>
    public SamplePortraits Portraits { get; } = new();

    // The catalogue's client-to-server records by id; ids sent without a body have none.
    private static readonly Lazy<Dictionary<EProtocolID, Type>> s_RequestTypes = new(() => typeof(C2GSProtocolData)
        .GetNestedTypes(BindingFlags.Public)
        .Select(type => (Type: type, Attribute: type.GetCustomAttribute<ProtocolDataAttribute>()))
        .Where(entry => entry.Attribute is not null)
        .ToDictionary(entry => entry.Attribute!.ProtocolID, entry => entry.Type));

    private readonly ConcurrentQueue<(EProtocolID ID, CProtocolData? Record)> m_Requests = new();
    private readonly ConcurrentDictionary<EProtocolID, EErrorCode> m_Failures = new();
    private readonly ConcurrentDictionary<EProtocolID, bool> m_Ignored = new();
    private readonly ConcurrentDictionary<EProtocolID, ECutAfterSuccess> m_Cuts = new();
    private readonly ConcurrentDictionary<EProtocolID, ConcurrentQueue<CProtocolData[]>> m_Scripted = new();
    private readonly ConcurrentDictionary<GameSession, long> m_SessionPlayers = new();
    private readonly ConcurrentDictionary<GameSession, (string? Tag, string? Token)> m_LoginInvitations = new();

    /// <summary>The match a signing-in player has in progress, asked by the login on its session; None when not set.</summary>
    public Func<GameSession, long, EMatchMode>? ProgressingMatchOf { get; set; }

    /// <summary>Raised once a login's own pushes are out, with the session and its player.</summary>
    public event Action<GameSession, long>? SignedIn;

    internal void RaiseSignedIn(GameSession session, long pid, CLoginInfo? info = null)
    {
        // Only the invitation is kept of the login record: it holds the access key too.
        m_LoginInvitations[session] = (info?.ShareInvitationTag, info?.ShareInvitationToken);
        _UnlessForgotten(session, m_LoginInvitations);
        SignedIn?.Invoke(session, pid);
    }

    /// <summary>The share invitation (tag and token) the session's last successful login carried; both null when none.</summary>
    public (string? Tag, string? Token) LoginInvitationOf(GameSession session) => m_LoginInvitations.GetValueOrDefault(session);

    /// <summary>Receives short tagged log lines.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>
    /// A timer's callback that runs <paramref name="change"/>: a store that fails under it (the database gone, unreadable
    /// or closed) is logged as <paramref name="what"/>'s failure. Thrown into the timer's thread, it would end the whole
    /// process, and with it every other player's game.
    /// </summary>
    public TimerCallback Logged(string what, Action change) => _ =>
    {
        try
        {
            change();
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or ObjectDisposedException)
        {
            Log?.Invoke($"{what} failed: {e.Message}");
        }
    };

    /// <summary>The latest game messages received (at most <see cref="HISTORY_LIMIT"/>), in order, with their decoded records (absent for an id-only message).</summary>
    public IReadOnlyCollection<(EProtocolID ID, CProtocolData? Record)> Requests => m_Requests.ToArray();

    /// <summary>Every request id received, in order.</summary>
    public IReadOnlyCollection<EProtocolID> Received => m_Requests.Select(r => r.ID).ToArray();

    /// <summary>The records received of <typeparamref name="TReq"/>, in order.</summary>
    public IReadOnlyList<TReq> RequestsOf<TReq>() where TReq : CProtocolData => m_Requests.Select(r => r.Record).OfType<TReq>().ToList();

    /// <summary>Forgets the requests received so far (a long run keeps no history).</summary>
    public void ClearRequests() => m_Requests.Clear();

    /// <summary>The next request <paramref name="requestID"/> is answered with <paramref name="errorCode"/> and changes nothing.</summary>
    public void FailNext(EProtocolID requestID, EErrorCode errorCode) => m_Failures[requestID] = errorCode;

    /// <summary>What happens after the next successful request of an id, once its change is stored and its notices are out.</summary>
    public enum ECutAfterSuccess
    {
        /// <summary>Its acknowledgement is never sent.</summary>
        DropAck,

        /// <summary>Its acknowledgement is never sent and the connection drops, as a lost network would.</summary>
        CloseConnection,
    }

    /// <summary>The next request <paramref name="requestID"/> that succeeds is applied and its notices sent; then <paramref name="cut"/>.</summary>
    public void CutAfterNextSuccess(EProtocolID requestID, ECutAfterSuccess cut) => m_Cuts[requestID] = cut;

    /// <summary>Requests <paramref name="requestID"/> are received and never answered.</summary>
    public void Ignore(EProtocolID requestID) => m_Ignored[requestID] = true;

    /// <summary>Answers requests of <paramref name="requestID"/> again after <see cref="Ignore"/>.</summary>
    public void Heed(EProtocolID requestID) => m_Ignored.TryRemove(requestID, out _);

    /// <summary>
    /// The next request <paramref name="requestID"/> is answered with exactly <paramref name="sequence"/>, in order, in
    /// place of its usual reply and notices (an empty sequence answers nothing). Several calls queue for the requests
    /// that follow.
    /// </summary>
    public void AnswerNext(EProtocolID requestID, params CProtocolData[] sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        m_Scripted.GetOrAdd(requestID, _ => new ConcurrentQueue<CProtocolData[]>()).Enqueue(sequence);
    }

    /// <summary>
    /// Sends <paramref name="notice"/> to every session of <paramref name="pid"/> not ended; false when none. A session
    /// whose socket is down keeps it with its other unanswered frames and gets it when it is resumed.
    /// </summary>
    public bool Push(long pid, CProtocolData notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        bool isSent = false;
        foreach (var (session, player) in m_SessionPlayers)
        {
            if (player != pid || session.IsEnded)
                continue;
            session.Send(notice);
            isSent = true;
        }
        return isSent;
    }

    /// <summary>The player of the session's last successful login; 0 when none.</summary>
    public long PlayerOf(GameSession session) => m_SessionPlayers.GetValueOrDefault(session);

    /// <summary>Records that <paramref name="session"/> is signed in as <paramref name="pid"/>.</summary>
    public void SignIn(GameSession session, long pid)
    {
        m_SessionPlayers[session] = pid;
        _UnlessForgotten(session, m_SessionPlayers);
    }

    // A session is marked ended before it is forgotten: one kept after that mark was forgotten already, or is about to
    // be, and a login that ran on past its socket's end would otherwise keep it for as long as the server runs.
    private static void _UnlessForgotten<T>(GameSession session, ConcurrentDictionary<GameSession, T> kept)
    {
        if (session.IsEnded)
            kept.TryRemove(session, out _);
    }

    /// <summary>Raised once an ended session is forgotten, for each service to let go of what it kept for that session.</summary>
    public event Action<GameSession>? SessionForgotten;

    /// <summary>Forgets an ended session: it can never be resumed, and kept here it would keep its buffers alive.</summary>
    public void Forget(GameSession session)
    {
        m_SessionPlayers.TryRemove(session, out _);
        m_LoginInvitations.TryRemove(session, out _);
        SessionForgotten?.Invoke(session);
    }

    internal void Receive(EProtocolID id, CProtocolData? record) => KeepLatest(m_Requests, (id, record));

    /// <summary>Adds <paramref name="item"/> to a record of the latest <see cref="HISTORY_LIMIT"/>, dropping the oldest past it.</summary>
    internal static void KeepLatest<T>(ConcurrentQueue<T> record, T item)
    {
        record.Enqueue(item);
        while (record.Count > HISTORY_LIMIT && record.TryDequeue(out _))
        {
        }
    }

    internal bool IsIgnored(EProtocolID id) => m_Ignored.ContainsKey(id);

    internal ECutAfterSuccess? TakeCutAfterSuccess(EProtocolID id) => m_Cuts.TryRemove(id, out var cut) ? cut : null;

    internal EErrorCode TakeFailure(EProtocolID id) => m_Failures.TryRemove(id, out var failure) ? failure : EErrorCode.SUCCESS;

    internal CProtocolData[]? TakeScripted(EProtocolID id) =>
        m_Scripted.TryGetValue(id, out var queue) && queue.TryDequeue(out var sequence) ? sequence : null;

    /// <summary>Keeps a message no service answers, decoded when the catalogue knows its id.</summary>
    internal void ReceiveUnhandled(GameSession session, IMessage frame)
    {
        CProtocolData? record = null;
        if (frame is CMessage message && s_RequestTypes.Value.TryGetValue(frame.ProtocolID, out var type))
        {
            try
            {
                record = ServerFrameCodec.Decode(message, type, session.SharedKey) as CProtocolData;
            }
            catch (InvalidDataException e)
            {
                Log?.Invoke($"[Hooks] undecodable {(int)frame.ProtocolID}: {e.Message}");
            }
        }
        Receive(frame.ProtocolID, record);
    }
}
