using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Arena;

// The arena over the account database: each player's entry, hearts, best games and counters survive a restart.
// Hearts refill on the server clock by the configured interval up to the maximum; bought hearts above the maximum
// stay. After a sign-in the entry (20308), hearts (20287), offers (20310), counters (20312) and flags (20299) are told.
public sealed partial class ArenaService : Rewards.IRewardCounter
{
    private AccountStore? m_Accounts;
    private Func<long, (long Coin, long Cash)>? m_WalletOf;
    private Func<long, long>? m_FlagOf;
    private Func<long, int>? m_TrophiesOf;
    private Func<long, int>? m_MaxUnlockStageOf;
    private ArenaTables? m_ArenaTables;

    /// <summary>The arena's configuration, divisions and prices; empty until set.</summary>
    public ArenaTables ArenaTables
    {
        get => m_ArenaTables ??= new ArenaTables([], [], [], []);
        set => m_ArenaTables = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A player first signing in with the arena on is placed in the sample league of its division at once.</summary>
    public bool JoinAtFirstSignIn { get; set; }

    /// <summary>
    /// When set, the season ends this long after the first sign-in rather than when its times say: a player who signs
    /// in late, on a slow machine, still plays the season's last minutes before its end.
    /// </summary>
    public TimeSpan? EndsAfterFirstSignIn
    {
        get
        {
            using (_Own())
                return m_EndsAfterFirstSignIn;
        }
        set
        {
            using (_Own())
                m_EndsAfterFirstSignIn = value;
        }
    }

    private TimeSpan? m_EndsAfterFirstSignIn;

    /// <summary>The hearts a player first signing in with the arena on holds; the maximum when null.</summary>
    public int? FirstHearts { get; set; }

    /// <summary>
    /// Keeps each player's arena in <paramref name="accounts"/>, takes heart prices from the wallets (seeded by
    /// <paramref name="walletOf"/>), places players by <paramref name="trophiesOf"/> and opens the arena by
    /// <paramref name="maxUnlockStageOf"/>; tells the arena after each sign-in.
    /// </summary>
    public void UseAccounts(AccountStore accounts, Func<long, (long Coin, long Cash)> walletOf, Func<long, long> flagOf, Func<long, int> trophiesOf, Func<long, int> maxUnlockStageOf)
    {
        m_Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        m_WalletOf = walletOf ?? throw new ArgumentNullException(nameof(walletOf));
        m_FlagOf = flagOf ?? throw new ArgumentNullException(nameof(flagOf));
        m_TrophiesOf = trophiesOf ?? throw new ArgumentNullException(nameof(trophiesOf));
        m_MaxUnlockStageOf = maxUnlockStageOf ?? throw new ArgumentNullException(nameof(maxUnlockStageOf));
        Hooks.SignedIn += _OnSignedIn;
    }

    /// <summary>The stored arena of <paramref name="pid"/> as the server holds it now; null without accounts.</summary>
    public StoredArena? ArenaOf(long pid) => m_Accounts is null ? null : _Stored(pid, () => _Arena(pid));

    /// <summary>The hearts of <paramref name="pid"/> now, refilled up to the clock; 0 without accounts.</summary>
    public int HeartsNowOf(long pid) => m_Accounts is null ? 0 : _Stored(pid, () => _HeartsNow(_Arena(pid)));

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    /// <summary>The season's arena offers and flag packages of a player, with the purchases made this season; none when not set.</summary>
    public Func<long, List<CArenaOfferInfo>>? OfferInfosOf { get; set; }

    private void _OnSignedIn(GameSession session, long pid)
    {
        List<CProtocolData> notices = [];
        var offers = OfferInfosOf?.Invoke(pid) ?? [];
        _Stored(pid, () =>
        {
            // A session forgotten before its login's hooks ran is not kept again: nothing would forget it twice.
            if (!session.IsEnded)
                m_Sessions[session] = pid;
            foreach (var gone in m_Sessions.Keys.Where(s => !s.IsConnected && s != session).ToList())
                m_Sessions.Remove(gone);
            if (m_EndsAfterFirstSignIn is { } wait && m_Season is not null)
            {
                m_Season = m_Season with { EndTime = _Now() + wait };
                m_EndsAfterFirstSignIn = null;
                _ArmSeasonTimer();
            }
            if (_SeasonNotice() is { } season)
                notices.Add(season);
            var arena = _Arena(pid);
            notices.Add(_ParticipationNotice(pid, arena));
            notices.Add(_HeartNoticeOf(arena));
            notices.Add(new GS2CProtocolData.CNotifyArenaOfferInfos { ArenaOfferInfos = offers });
            notices.Add(new GS2CProtocolData.CNotifyArenaProfileInfo { ArenaTotalGames = arena.TotalGames, ArenaHolesWon = arena.HolesWon, ArenaHoleOuts = arena.HoleOuts });
            notices.Add(new GS2CProtocolData.CNotifyFlagInfo { Flag = m_FlagOf!(pid) });
            notices.AddRange(_UntoldResultOf(pid));
            return notices;
        });
        foreach (var notice in notices)
            session.Send(notice);
    }

    // Called under the lock. The player's arena in the season now: a later season drops the entry and the records.
    private StoredArena _Arena(long pid)
    {
        var arena = m_Accounts!.Arena.ArenaOf(pid);
        int season = m_Season?.SeasonNum ?? 0;
        if (arena is null)
        {
            arena = new StoredArena { SeasonNum = season, HeartCount = FirstHearts ?? ArenaTables.MaxHearts };
            int missing = ArenaTables.MaxHearts - arena.HeartCount;
            arena.RefillTime = missing > 0 ? _Now() + (ArenaTables.RefillInterval * missing) : _Now();
            if (JoinAtFirstSignIn && m_TrophiesOf is not null)
                (arena.DivisionID, arena.LeagueID) = (ArenaTables.DivisionOf(m_TrophiesOf(pid)), SAMPLE_LEAGUE);
            _Store(pid, arena, 0);
        }
        else if (arena.SeasonNum != season)
        {
            (arena.SeasonNum, arena.DivisionID, arena.LeagueID) = (season, 0, 0);
            arena.Records.Clear();
            _Store(pid, arena, 0);
        }
        return arena;
    }

    private (long Coin, long Cash) _Store(long pid, StoredArena arena, long cashDelta) =>
        m_Accounts!.Arena.StoreArena(pid, arena, cashDelta, m_WalletOf!(pid));

    // The hearts now, as the client counts them from the stored count and full time: one more each interval that has
    // passed towards the full time, the maximum once it has passed; bought hearts above the maximum stay. An interval
    // of zero refills nothing: the stored count holds.
    private int _HeartsNow(StoredArena arena)
    {
        int max = ArenaTables.MaxHearts;
        if (arena.HeartCount >= max)
            return arena.HeartCount;
        var interval = ArenaTables.RefillInterval;
        if (interval <= TimeSpan.Zero)
            return arena.HeartCount;
        var left = arena.RefillTime - _Now();
        if (left <= TimeSpan.Zero)
            return max;
        int count = (int)Math.Floor(max - (left.TotalSeconds / interval.TotalSeconds));
        return count < 0 ? arena.HeartCount : Math.Min(count, max);
    }

    /// <summary>
    /// Adds <paramref name="hearts"/> bought hearts on top of <paramref name="pid"/>'s hearts now (above the maximum
    /// they stay) and returns the heart notice (20287); null, with nothing changed, without accounts or for no hearts.
    /// </summary>
    /// <remarks>Under the player's lock and its unit, which a purchase holds already, then the arena's lock.</remarks>
    public CProtocolData? AddBoughtHearts(long pid, int hearts)
    {
        if (m_Accounts is null || hearts <= 0)
            return null;
        return _Stored(pid, () =>
        {
            var arena = _Arena(pid);
            int count = _AddHearts(arena, hearts);
            _Store(pid, arena, 0);
            Hooks.Log?.Invoke($"[Arena] {pid} bought {hearts} hearts: {count} now");
            return _HeartNoticeOf(arena);
        });
    }

    /// <inheritdoc/>
    CProtocolData Rewards.IRewardCounter.Add(StoredGrant grant, int count)
    {
        ArgumentNullException.ThrowIfNull(grant);
        return _Stored(grant.PID, () =>
        {
            grant.Arena ??= _Arena(grant.PID);
            if (count > 0)
                _AddHearts(grant.Arena, count);
            return (CProtocolData)_HeartNoticeOf(grant.Arena);
        });
    }

    // Called under the lock: hearts on top of those counted now. Short of the maximum the time already run towards
    // the next heart is kept: the full time comes that many intervals sooner.
    private int _AddHearts(StoredArena arena, int hearts)
    {
        int count = _HeartsNow(arena) + hearts;
        (arena.HeartCount, arena.RefillTime) = count >= ArenaTables.MaxHearts
            ? (count, _Now())
            : (count, arena.RefillTime - (ArenaTables.RefillInterval * hearts));
        return count;
    }

    // Called under the lock: takes one heart, keeping the time already run towards the next.
    private void _TakeHeart(StoredArena arena)
    {
        int now = _HeartsNow(arena);
        int max = ArenaTables.MaxHearts;
        var interval = ArenaTables.RefillInterval;
        arena.HeartCount = now - 1;
        if (now > max)
            arena.RefillTime = _Now();
        else if (now == max)
            arena.RefillTime = _Now() + interval;
        else
            arena.RefillTime = (arena.RefillTime > _Now() ? arena.RefillTime : _Now()) + interval;
    }

    private GS2CProtocolData.CNotifyArenaHeartInfo _HeartNoticeOf(StoredArena arena) =>
        new() { ArenaHeartInfo = new CArenaHeartInfo { Count = _HeartsNow(arena), RefillTime = arena.RefillTime } };

    private GS2CProtocolData.CNotifyArenaParticipationInfo _ParticipationNotice(long pid, StoredArena arena) =>
        new() { ArenaParticipationInfo = new CArenaParticipationInfo { PID = pid, SeasonNum = arena.SeasonNum, DivisionID = arena.DivisionID, LeagueID = arena.LeagueID } };

    // 10159: only while the season runs and before its entry closes, once a season, for a player past the opening stage.
    private IEnumerable<CProtocolData> _StoredJoin(long pid, ref EErrorCode code)
    {
        using (_Own(isStored: true))
        {
            if (_SeasonState() != ERankingSeasonState.Running)
            {
                code = EErrorCode.ARENA_SEASON_IS_NOT_RUNNIG;
                return [];
            }
            if (_Now() >= m_Season!.EndTime - TimeSpan.FromMinutes(ArenaTables.Config("ArenaLeagueCreationEndOffsetMinute")))
            {
                code = EErrorCode.ARENA_NOT_EXIST_JOINABLE_LEAGUE;
                return [];
            }
            var arena = _Arena(pid);
            if (arena.DivisionID != 0)
            {
                code = EErrorCode.ARENA_ALREADY_PARTICIPATE_STATE;
                return [];
            }
            if (m_MaxUnlockStageOf!(pid) < ArenaTables.Config("ArenaOpenMaxUnlockedStage"))
            {
                code = EErrorCode.ARENA_PLAYER_CAN_NOT_OPEN;
                return [];
            }
            arena.DivisionID = ArenaTables.DivisionOf(m_TrophiesOf!(pid));
            arena.LeagueID = SAMPLE_LEAGUE;
            _Store(pid, arena, 0);
            return [_ParticipationNotice(pid, arena)];
        }
    }

    // 10183: refills every missing heart at once, at the table's price for the count missing.
    private IEnumerable<CProtocolData> _StoredBuy(long pid, ref EErrorCode code)
    {
        using (_Own(isStored: true))
        {
            var arena = _Arena(pid);
            int now = _HeartsNow(arena);
            int missing = ArenaTables.MaxHearts - now;
            if (missing <= 0)
            {
                code = EErrorCode.ARENA_CAN_NOT_BUY_HEART_MAX;
                return [];
            }
            if (ArenaTables.PriceOf(missing, pid) is not { } price)
            {
                code = EErrorCode.INVALID;
                return [];
            }
            if (m_WalletOf!(pid).Cash < price)
            {
                code = EErrorCode.NOT_ENOUGH_CASH;
                return [];
            }
            (arena.HeartCount, arena.RefillTime) = (ArenaTables.MaxHearts, _Now());
            var wallet = _Store(pid, arena, -price);
            return [new GS2CProtocolData.CNotifyMoneyInfo { Coin = wallet.Coin, Cash = wallet.Cash }, _HeartNoticeOf(arena)];
        }
    }

    // 10184: a game already paid for (its re-entry asks again) costs nothing more.
    private IEnumerable<CProtocolData> _StoredConsume(GameSession session, long pid, ref EErrorCode code)
    {
        using (_Own(isStored: true))
        {
            var arena = _Arena(pid);
            if (_IsPaidGame(session))
                return [_HeartNoticeOf(arena)];
            if (_HeartsNow(arena) <= 0)
            {
                code = EErrorCode.ARENA_NOT_ENOUGH_HEART;
                return [];
            }
            _TakeHeart(arena);
            arena.TotalGames++;
            _Store(pid, arena, 0);
            return [_HeartNoticeOf(arena)];
        }
    }

    // 10169: a joined player, a map of its division.
    private EErrorCode _StoredPlayCode(long pid, int mapID)
    {
        using (_Own(isStored: true))
        {
            var arena = _Arena(pid);
            if (arena.DivisionID == 0)
                return EErrorCode.ARENA_PLAYER_IS_NOT_PARTICIPATE;
            return ArenaTables.MapsOf(arena.DivisionID).Contains(mapID) ? EErrorCode.SUCCESS : EErrorCode.ARENA_CAN_NOT_PLAY_MAP;
        }
    }

    // Called under the lock: whether a score would beat the player's stored best of the map.
    private bool _IsStoredBest(long pid, int mapID, int score) =>
        !_Arena(pid).Records.TryGetValue(mapID, out var before) || score < before.Score;

    // Called under the lock: a game's end kept when it beats the player's best of the map.
    private void _StoreEnd(long pid, int mapID, int score, bool holed, int round, string? url)
    {
        var arena = _Arena(pid);
        if (holed)
            arena.HoleOuts++;
        if (!arena.Records.TryGetValue(mapID, out var before) || score < before.Score)
            arena.Records[mapID] = new StoredArenaRecord(score, round, holed, url, _Now());
        _Store(pid, arena, 0);
    }
}
