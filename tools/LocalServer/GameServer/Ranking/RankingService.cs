using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Ranking;

/// <summary>
/// The rankings of the weekly league, the coin rush and the global list: seasons on the server clock, told after
/// every login and at every change; groups a player enters at the end of their first match of a season, filled with
/// sample rivals; scores from the match ends and the rises they make; the seasons' results and rewards; and the answer
/// to the ranking search. Everything is kept in the
/// account database, so a restart finds the same seasons, groups and scores.
/// </summary>
/// <remarks>
/// Handlers run on the sessions' receive threads and the season timer on the clock's; a player's search and sign-in
/// take that player's lock. A season's roll-over settles every player of the season and stores the next one in a single
/// unit, under the all-accounts lock or inside a match end's unit; a reading under the shared lock (a search's rows, a
/// player's division) counts the season that runs now without storing it, and leaves the roll-over to those.
/// </remarks>
public sealed partial class RankingService : GameService
{
    /// <summary>The global list's rows sent at most, the player's own row aside.</summary>
    public const int GLOBAL_TOP = 200;

    private static readonly ERankingType[] s_Kinds = [ERankingType.WeeklyLeague, ERankingType.CoinRush, ERankingType.Global];

    private readonly AccountStore m_Accounts;
    private readonly RankingTables m_Tables;
    // The signed-in sessions and their players, under the service's own lock (nothing is taken under it).
    private readonly Dictionary<GameSession, long> m_Sessions = new();

    protected override void _ForgetSession(GameSession session) => m_Sessions.Remove(session);

    // The season timer and its due time, under a lock of their own: a season is read (and the timer armed) under a
    // player's lock too. Nothing is taken under it.
    private readonly object m_TimerLock = new();
    private ITimer? m_SeasonTimer;
    private DateTime m_TimerDue;

    /// <summary>Creates the service over the shared hooks, the account database and the division rows.</summary>
    /// <remarks>
    /// A match's end scores its players inside the unit it stores the end in, under its players' locks, and rolls a
    /// season on there when it finds one due; a search and a sign-in take the player's lock (a search reads the other
    /// players' names and levels as stored, under no lock of theirs), and roll a season on before it under the
    /// all-accounts lock, taken only when one is due.
    /// </remarks>
    public RankingService(ServiceHooks hooks, AccountStore accounts, RankingTables tables)
        : base(hooks, EAccountLocking.PerAccount)
    {
        m_Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        m_Tables = tables ?? throw new ArgumentNullException(nameof(tables));
    }

    /// <summary>The length of a season of each kind; a kind's first season starts when it is first needed.</summary>
    public Dictionary<ERankingType, TimeSpan> SeasonLengths { get; } = new()
    {
        [ERankingType.WeeklyLeague] = TimeSpan.FromDays(7),
        [ERankingType.CoinRush] = TimeSpan.FromDays(3),
        [ERankingType.Global] = TimeSpan.FromDays(28),
    };

    /// <summary>Kinds that have no season: none is told, and their search is refused.</summary>
    public HashSet<ERankingType> ClosedKinds { get; } = new();

    /// <summary>
    /// Whether every signed-in player without a weekly-league row this season is given the sample rankings: rank 12 of
    /// a division-3 group with a three-way tie, a coin-rush group told at that login, a 200-row global list and
    /// seasons ending in two days.
    /// </summary>
    public bool SampleRankings { get; set; }

    /// <summary>Whether a season's first match puts the player in a group (and tells the first placement); on by default.</summary>
    public bool JoinAtMatchEnd { get; set; } = true;

    /// <summary>The trophies of a player; 0 when not set.</summary>
    public Func<long, int>? TrophiesOf { get; set; }

    /// <summary>The nickname and level of a player with an account; null when not set or unknown.</summary>
    public Func<long, (string? Nickname, int Level)?>? PlayerOf { get; set; }

    /// <summary>The country every player of this server signs in from.</summary>
    public Func<string>? CountryOf { get; set; }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        _Answer<C2GSProtocolData.CSearchRankingSeasonRankingRecordReq, GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4>(handlers,
            C2GSProtocol.SearchRankingSeasonRankingRecordReq, _CheckSearch, _FillSearch, beforeLocks: _ => _RollOnWhenDue());
        Hooks.SignedIn += _OnSignedIn;
    }

    /// <summary>The running seasons, as told to the clients (the closed kinds left out).</summary>
    public List<CRankingSeasonInfo> Seasons()
    {
        _RollOnWhenDue();
        using (_SharedLocked())
            return _Seasons(_Now(), isRolling: false);
    }

    /// <summary>Tells every signed-in client the seasons now, as after a change.</summary>
    public void PushSeasons()
    {
        List<(GameSession Session, long PID)> sessions;
        GS2CProtocolData.CNotifyRankingSeasonInfos notice;
        using (_AllLocked())
            notice = new GS2CProtocolData.CNotifyRankingSeasonInfos { RankingSeasonInfos = _Seasons(_Now(), isRolling: true) };
        sessions = _ConnectedSessions();
        foreach (var (session, _) in sessions)
            session.Send(notice);
    }

    /// <summary>The row of <paramref name="pid"/> in the current season of <paramref name="kind"/>; null without one.</summary>
    public StoredRankingEntry? EntryOf(ERankingType kind, long pid)
    {
        using (_SharedLocked())
            return m_Accounts.Rankings.RankingEntryOf((int)kind, _SeasonNumOf(kind, _Now()), pid);
    }

    /// <summary>The record the search of <paramref name="kind"/> answers <paramref name="pid"/> now; null when it is refused.</summary>
    public CRankingSeasonRankingRecordInfo_V4? RecordOf(long pid, ERankingType kind, bool isLocal)
    {
        using (_SharedLocked())
            return _SearchCode(pid, kind, _Now()) == EErrorCode.SUCCESS ? _Record(pid, kind, isLocal, _Now()) : null;
    }

    /// <summary>The division <paramref name="pid"/>'s weekly league record names now; 0 when it has none.</summary>
    /// <remarks>
    /// Its own row only, not its group's: it is asked under other players' locks (a clan leader's, reading the division
    /// of a player who asks to join), where naming the group's players would take that player's lock out of order.
    /// </remarks>
    public int WeeklyDivisionOf(long pid)
    {
        if (ClosedKinds.Contains(ERankingType.WeeklyLeague))
            return 0;
        using (_SharedLocked())
            return m_Accounts.Rankings.RankingEntryOf((int)ERankingType.WeeklyLeague, _SeasonNumOf(ERankingType.WeeklyLeague, _Now()), pid)?.DivisionID ?? 0;
    }

    /// <summary>A sample rival's profile, agreeing with its ranking row; null for an id that is no rival.</summary>
    public CProfileWithMedalInfo? RivalProfileOf(long pid)
    {
        StoredRankingEntry? rival;
        using (_SharedLocked())
            rival = m_Accounts.Rankings.RankingRivalOf(pid);
        if (rival is null)
            return null;
        // Only the global ranking scores trophies; a weekly or coin-rush score is a season's points. A rival has no
        // match history of its own, so its row's wins stand for its games won and a fixed share of them for its losses.
        int trophies = rival.Kind == (int)ERankingType.Global ? (int)Math.Min(rival.Score, int.MaxValue) : 0;
        int losses = rival.WinCnt / 2 + (int)(pid % 3);
        return new CProfileWithMedalInfo
        {
            PID = pid,
            Nickname = rival.Nickname ?? string.Empty,
            CountryCode = rival.CountryCode ?? string.Empty,
            Level = rival.Level,
            Trophy = trophies,
            GamesWon = rival.WinCnt,
            TotalGames = rival.WinCnt + losses,
            Medals = [],
        };
    }

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    private void _OnSignedIn(GameSession session, long pid)
    {
        lock (m_Lock)
        {
            // A session forgotten before its login's hooks ran is not kept again: nothing would forget it twice.
            if (!session.IsEnded)
                m_Sessions[session] = pid;
            foreach (var gone in m_Sessions.Keys.Where(s => !s.IsConnected && s != session).ToList())
                m_Sessions.Remove(gone);
        }
        CProtocolData[] first = [];
        if (SampleRankings)
        {
            // The sample's seasons are made by the first sign-in, for every player: under the all-accounts lock then.
            using (_IsSeasonDue(_Now(), isAnyKind: true) ? _AllLocked() : _Locked(pid))
                first = _SeedSample(pid, _Now());
        }
        session.Send(new GS2CProtocolData.CNotifyRankingSeasonInfos { RankingSeasonInfos = Seasons() });
        foreach (var notice in first)
            session.Send(notice);
        _TellResults(session, pid);
    }

    private IEnumerable<CProtocolData> _CheckSearch(GameSession session, C2GSProtocolData.CSearchRankingSeasonRankingRecordReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        code = pid == 0 || request is null ? EErrorCode.INVALID : _SearchCode(pid, request.RankingType, _Now());
        return [];
    }

    // The rows are read as stored, the other players' names and levels under no lock of theirs; the season is held
    // off its roll-over meanwhile.
    private void _FillSearch(GameSession session, C2GSProtocolData.CSearchRankingSeasonRankingRecordReq? request, GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4 ack)
    {
        ack.IsLocal = request!.IsLocalRanking && request.RankingType == ERankingType.Global;
        using (_SharedLocked())
            ack.RankingSeasonRankingRecordInfo = _Record(Hooks.PlayerOf(session), request.RankingType, ack.IsLocal, _Now());
    }

    // Called under the lock. No season: 8001; a player without a group: 8003, or 8005 once the division's entries
    // have closed before the season's end.
    private EErrorCode _SearchCode(long pid, ERankingType kind, DateTime now)
    {
        if (Array.IndexOf(s_Kinds, kind) < 0 || ClosedKinds.Contains(kind))
            return EErrorCode.RANKING_NOT_EXIST_RANKING_SEASON;
        if (kind == ERankingType.Global)
            return EErrorCode.SUCCESS;
        var season = _Season(kind, now);
        if (m_Accounts.Rankings.RankingEntryOf((int)kind, season.SeasonNum, pid) is not null)
            return EErrorCode.SUCCESS;
        return (season.EndTime - now).TotalMinutes < _GroupShapeOf(pid, kind).CloseMinutes ? EErrorCode.RANKING_ENTRY_CLOSED_DIVISION : EErrorCode.RANKING_NOT_EXIST_PLAYER_LEAGUE;
    }

    // Called under the lock: the seasons of the open kinds that run now, rolled on to them when isRolling (under the
    // all-accounts lock only); a roll re-arms the timer.
    private List<CRankingSeasonInfo> _Seasons(DateTime now, bool isRolling)
    {
        var list = new List<CRankingSeasonInfo>();
        foreach (var kind in s_Kinds.Where(k => !ClosedKinds.Contains(k)))
        {
            var season = isRolling ? _RolledSeason(kind, now) : _Season(kind, now);
            list.Add(new CRankingSeasonInfo { RankingType = kind, SeasonNum = season.SeasonNum, StartTime = season.StartTime, EndTime = season.EndTime, State = ERankingSeasonState.Running });
        }
        return list;
    }

    private int _SeasonNumOf(ERankingType kind, DateTime now) => _Season(kind, now).SeasonNum;

    // Called under the lock: the season of the kind that runs now, as a reading sees it. One that is due is not rolled
    // on here, where other readings may meet it at once: the next season is counted, not stored, and the ended one
    // stays unsettled until a roll-over (_RolledSeason). No player has a row in a season not stored yet.
    private StoredRankingSeason _Season(ERankingType kind, DateTime now)
    {
        var stored = m_Accounts.Rankings.RankingSeasonOf((int)kind);
        if (_NextSeason(kind, stored, now) is { } next)
            return next;
        _ArmTimer(stored!.EndTime, now);
        return stored;
    }

    // Called under the all-accounts lock, or inside a match end's unit under its players' locks: the season of the kind
    // that runs now, rolled on to when one is due. The roll-over is one unit (the open one, when there is one), which
    // holds the database's one writer: the season is read again inside it, and only a path that still finds it due
    // settles the ended season and stores the next, all of it or nothing; another path meeting it at once waits for the
    // writer and then finds the next season stored.
    private StoredRankingSeason _RolledSeason(ERankingType kind, DateTime now)
    {
        var season = m_Accounts.Rankings.RankingSeasonOf((int)kind);
        if (_NextSeason(kind, season, now) is not null)
        {
            using var unit = m_Accounts.BeginUnit();
            season = m_Accounts.Rankings.RankingSeasonOf((int)kind);
            if (_NextSeason(kind, season, now) is { } next)
            {
                if (season is not null)
                    _Settle(kind, season.SeasonNum);
                m_Accounts.Rankings.StoreRankingSeason(next);
                season = next;
            }
            unit.Complete();
        }
        _ArmTimer(season!.EndTime, now);
        return season;
    }

    // The season that follows stored when it is due at now (the first one when none is stored), counted in whole
    // lengths from the stored one's end; null while stored runs.
    private StoredRankingSeason? _NextSeason(ERankingType kind, StoredRankingSeason? stored, DateTime now)
    {
        var length = SeasonLengths.GetValueOrDefault(kind, TimeSpan.FromDays(7));
        if (stored is null)
            return new StoredRankingSeason((int)kind, 1, now, now + length);
        if (now < stored.EndTime)
            return null;
        long passed = (now - stored.EndTime).Ticks / length.Ticks + 1;
        var start = stored.EndTime + TimeSpan.FromTicks(length.Ticks * (passed - 1));
        return new StoredRankingSeason((int)kind, stored.SeasonNum + (int)passed, start, start + length);
    }

    // One timer runs to the earliest season end; when it fires, every signed-in client is told the new seasons.
    private void _ArmTimer(DateTime end, DateTime now)
    {
        lock (m_TimerLock)
        {
            if (m_SeasonTimer is not null && m_TimerDue <= end && m_TimerDue > now)
                return;
            m_SeasonTimer?.Dispose();
            m_TimerDue = end;
            var due = end - now;
            m_SeasonTimer = Clock.CreateTimer(_ => _OnSeasonEnd(), null, due < TimeSpan.Zero ? TimeSpan.Zero : due, Timeout.InfiniteTimeSpan);
        }
    }

    // True when a season of an open kind has ended and is not rolled on yet, or was never made (of any kind, with
    // isAnyKind, as the sample makes them): read from the stored seasons under no lock.
    private bool _IsSeasonDue(DateTime now, bool isAnyKind = false) =>
        s_Kinds.Any(kind => m_Accounts.Rankings.RankingSeasonOf((int)kind) is not { } season
            ? isAnyKind || !ClosedKinds.Contains(kind)
            : now >= season.EndTime && !ClosedKinds.Contains(kind));

    // A season's roll-over settles every player of it: under the all-accounts lock, taken only when one is due, and
    // rolled on only when still due once held (another path may have rolled it meanwhile).
    private void _RollOnWhenDue()
    {
        if (!_IsSeasonDue(_Now()))
            return;
        using (_AllLocked())
            _Seasons(_Now(), isRolling: true);
    }

    private List<(GameSession Session, long PID)> _ConnectedSessions()
    {
        lock (m_Lock)
            return [.. m_Sessions.Where(s => s.Key.IsConnected).Select(s => (s.Key, s.Value))];
    }

    private void _OnSeasonEnd()
    {
        lock (m_TimerLock)
        {
            m_SeasonTimer?.Dispose();
            m_SeasonTimer = null;
        }
        Hooks.Log?.Invoke("[Ranking] season ended");
        using (_AllLocked())
            _Seasons(_Now(), isRolling: true);
        _TellResults();
        PushSeasons();
    }

    private int _DivisionOf(long pid) => m_Accounts.Rankings.RankingDivisionOf(pid) is var division and > 0 ? division : 1;
}
