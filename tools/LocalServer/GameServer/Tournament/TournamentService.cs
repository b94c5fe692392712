using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Tournament;

/// <summary>
/// The tournament on the game server: a season of five rounds on the server clock and, per player, the participation
/// the level choice creates, the games played against the scripted opponent and their score, and the verdict of each
/// round at its end (bots fill the player's group; the round's qualification range passes its top). The season is
/// pushed (20128) after each sign-in and at each round change; the participation (20130) after every change, before
/// any acknowledgement. Without accounts or a season it refuses the level choice and the match.
/// </summary>
/// <remarks>Handlers run on the sessions' receive threads, match ends on the match's and round changes on the clock's; a player's requests and a match end's count run under that player's lock; round changes under the all-accounts lock.</remarks>
public sealed partial class TournamentService : GameService
{
    /// <summary>Score of a won game.</summary>
    public const int WIN_SCORE = 3;

    /// <summary>Score of a lost game.</summary>
    public const int LOSE_SCORE = 1;

    private AccountStore? m_Accounts;
    private Func<long, (long Coin, long Cash)>? m_WalletOf;
    private Func<long, long>? m_CreditOf;
    private Func<long, int>? m_TrophiesOf;
    private Func<long, int>? m_DivisionOf;
    private MatchService? m_Match;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, int> m_InMatch = new();
    // The players signed in, under the service's own lock (nothing is taken under it).
    private readonly HashSet<long> m_SignedIn = [];
    private TournamentSeason? m_Season;
    private ITimer? m_RoundTimer;

    /// <summary>Creates the service over the hooks it shares with the others.</summary>
    /// <remarks>
    /// It takes entry fees and pays prizes, and a match's end counts its rounds inside the unit it stores the end in:
    /// a player's entry, games and rankings take that player's lock (the end's count takes it too, which the end holds
    /// already), its sign-in and its hole scores too; the season and the offers change under the all-accounts lock, and
    /// what the service keeps per session under its own.
    /// </remarks>
    public TournamentService(ServiceHooks hooks)
        : base(hooks, EAccountLocking.AllAccounts)
    {
    }

    /// <summary>The tournament's tables; none until set.</summary>
    public TournamentTables Tables { get; set; } = new([], [], []);

    /// <summary>The country the players are in, on their own rows of the groups; none when null.</summary>
    public Func<string>? CountryOf { get; set; }

    /// <summary>The season now; none when null. Setting it pushes it to every player signed in and follows its round changes.</summary>
    public TournamentSeason? Season
    {
        get
        {
            using (_SharedLocked())
                return m_Season;
        }
        set
        {
            using (_AllLocked())
            {
                m_Season = value;
                _ScheduleRoundChange();
            }
            _PushRoundChange();
        }
    }

    /// <summary>
    /// Keeps the participations in <paramref name="accounts"/>, takes fees from the wallets (seeded by
    /// <paramref name="walletOf"/>), checks the entry limits with <paramref name="trophiesOf"/> and
    /// <paramref name="divisionOf"/> (the weekly-league division), plays matches through <paramref name="match"/>, and
    /// pushes the state after each sign-in.
    /// </summary>
    public void UseAccounts(AccountStore accounts, Func<long, (long Coin, long Cash)> walletOf, Func<long, long>? creditOf,
        Func<long, int> trophiesOf, Func<long, int> divisionOf, MatchService match)
    {
        m_Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        m_WalletOf = walletOf ?? throw new ArgumentNullException(nameof(walletOf));
        m_CreditOf = creditOf;
        m_TrophiesOf = trophiesOf ?? throw new ArgumentNullException(nameof(trophiesOf));
        m_DivisionOf = divisionOf ?? throw new ArgumentNullException(nameof(divisionOf));
        m_Match = match ?? throw new ArgumentNullException(nameof(match));
        match.IsUnrecordedStage = _IsRoundStage;
        var earlier = match.SeatResult;
        match.SeatResult = (game, pid, stage, isWin) => [.. earlier?.Invoke(game, pid, stage, isWin) ?? [], .. _MatchEnded(game, pid, isWin)];
        var earlierNotice = match.EndNoticeOf;
        match.EndNoticeOf = (pid, notice) => _EndNotice(pid, notice) ?? earlierNotice?.Invoke(pid, notice);
        Hooks.SignedIn += (session, pid) =>
        {
            lock (m_Lock)
                m_SignedIn.Add(pid);
            // The player's own participation: its lock alone; the season and the offers change under the all-accounts
            // lock, held off meanwhile.
            List<CProtocolData> pushes;
            using (_Locked(pid))
                pushes = _StatePushes(pid);
            foreach (var push in pushes)
                session.Send(push);
            using (_SharedLocked())
                _PushOffersAtSignIn(session);
        };
    }

    /// <summary>The stored participation of <paramref name="pid"/> as the server holds it now (its round settled); null without one.</summary>
    public StoredTournament? ParticipationOf(long pid)
    {
        using (_SharedLocked())
            return m_Accounts is null ? null : _Participation(pid);
    }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        _Answer<C2GSProtocolData.CSelectTournamentLevelReq, GS2CProtocolData.CSelectTournamentLevelAck>(handlers, C2GSProtocol.SelectTournamentLevelReq, _Select,
            (session, _, ack) => ack.ParticipationInfo = _RecordNow(Hooks.PlayerOf(session)), keys: (_, _) => ([], []));
        handlers.Register<C2GSProtocolData.CJoinTournamentMatchReq>(C2GSProtocol.JoinTournamentMatchReq, _OnJoinMatch);
        _Answer<C2GSProtocolData.CTournamentRoundsHistoryReq, GS2CProtocolData.CTournamentRoundInfoAck>(handlers, C2GSProtocol.TournamentRoundInfoReq, null,
            (_, _, ack) =>
            {
                using (_SharedLocked())
                    ack.Rounds = m_Season?.Rounds() ?? [];
            });
        _RegisterGroups(handlers);
    }

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    private bool _IsRoundStage(int stageID) => Tables.Rounds.Any(r => r.RoundID == stageID);

    // The season push and, with a participation, its push: what a player is told at sign-in and at a round change.
    private List<CProtocolData> _StatePushes(long pid)
    {
        if (m_Season is null)
            return [];
        _SampleParticipation(pid);
        List<CProtocolData> pushes = [];
        // A round that ended is told first, then the season and the participation as they stand after it.
        if (m_Accounts is not null && _Participation(pid) is { } settled && _ResultOnce(pid, settled) is { } result)
            pushes.Add(result);
        pushes.Add(new GS2CProtocolData.CNotifyTournamentSeasonInfos { RankingSeasonInfos = [m_Season.InfoAt(_Now())] });
        if (m_Accounts is not null && _Record(pid) is { } record)
            pushes.Add(new GS2CProtocolData.CNotifyTournamentParticipation { ParticipationInfo = record });
        return pushes;
    }

    private CTournamentParticipationInfo? _Record(long pid) => _Participation(pid) is { } stored
        ? new CTournamentParticipationInfo
        {
            PID = pid,
            SeasonNum = stored.SeasonNum,
            RoundType = (ETournamentRoundType)stored.RoundType,
            LevelID = stored.LevelID,
            State = (ETournamentPlayerState)stored.State,
            PlayCnt = stored.PlayCnt,
            Score = stored.Score,
        }
        : null;

    // Under the player's lock: reading a participation whose round has ended settles and stores it.
    private CTournamentParticipationInfo? _RecordNow(long pid)
    {
        using (_Locked(pid))
            return _Record(pid);
    }

    private void _ScheduleRoundChange()
    {
        m_RoundTimer?.Dispose();
        m_RoundTimer = null;
        if (m_Season?.NextChangeAfter(_Now()) is not { } next)
            return;
        var due = next - _Now();
        m_RoundTimer = Clock.CreateTimer(_ => _OnRoundChange(), null, due < TimeSpan.Zero ? TimeSpan.Zero : due, Timeout.InfiniteTimeSpan);
    }

    private void _OnRoundChange()
    {
        using (_AllLocked())
            _ScheduleRoundChange();
        _PushRoundChange();
    }

    private void _PushRoundChange()
    {
        List<(long PID, List<CProtocolData> Pushes)> all;
        using (_AllLocked())
        {
            List<long> signedIn;
            lock (m_Lock)
                signedIn = [.. m_SignedIn];
            all = [.. signedIn.Select(pid => (pid, _StatePushes(pid)))];
        }
        foreach (var (pid, pushes) in all)
        {
            foreach (var push in pushes)
                Hooks.Push(pid, push);
        }
        Hooks.Log?.Invoke($"[Tournament] round change pushed to {all.Count}");
    }
}
