using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Kingdom;

// The kingdom over the account database: each player's entry, lives and history survive a restart. Lives refill on
// the server clock by the configured interval and stop at the maximum; lives above it stay. After a sign-in the
// participation (20272, when joined), lives (20306), offers (20277), history (20288) and, when joined, the pass (20273)
// are told; nothing is pushed without accounts.
public sealed partial class KingdomService
{
    private AccountStore? m_Accounts;
    private Func<long, int>? m_MaxUnlockStageOf;
    private Func<long, string>? m_NicknameOf;
    private Func<long, (long Coin, long Cash)>? m_WalletOf;
    private KingdomTables? m_Tables;

    /// <summary>The kingdom's configuration, divisions, rewards and pass; empty until set.</summary>
    public KingdomTables Tables
    {
        get => m_Tables ??= new KingdomTables([], [], [], []);
        set => m_Tables = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The lives a player first signing in with the kingdom on holds; the maximum when null.</summary>
    public int? FirstLives { get; set; }

    /// <summary>What a player first signing in holds besides the lives: a history of earlier seasons, or none.</summary>
    public Action<StoredKingdom>? FirstKingdom { get; set; }

    /// <summary>
    /// Keeps each player's kingdom in <paramref name="accounts"/>, opens it by <paramref name="maxUnlockStageOf"/>, names
    /// ranked players by <paramref name="nicknameOf"/> and pays ranking rewards into the wallets (seeded by
    /// <paramref name="walletOf"/>); tells the kingdom after each sign-in.
    /// </summary>
    public void UseAccounts(AccountStore accounts, Func<long, int> maxUnlockStageOf, Func<long, string> nicknameOf, Func<long, (long Coin, long Cash)> walletOf)
    {
        m_Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        m_MaxUnlockStageOf = maxUnlockStageOf ?? throw new ArgumentNullException(nameof(maxUnlockStageOf));
        m_NicknameOf = nicknameOf ?? throw new ArgumentNullException(nameof(nicknameOf));
        m_WalletOf = walletOf ?? throw new ArgumentNullException(nameof(walletOf));
        Hooks.SignedIn += _OnSignedIn;
    }

    /// <summary>The stored kingdom of <paramref name="pid"/>; null without accounts.</summary>
    public StoredKingdom? KingdomOf(long pid)
    {
        using (_SharedLocked())
            return m_Accounts is null ? null : _Kingdom(pid);
    }

    /// <summary>The lives of <paramref name="pid"/> now, refilled up to the clock; 0 without accounts.</summary>
    public int LivesNowOf(long pid)
    {
        using (_SharedLocked())
            return m_Accounts is null ? 0 : _LivesNow(_Kingdom(pid));
    }

    /// <summary>Fills the kingdom figures of a profile from the stored history of <paramref name="pid"/>.</summary>
    public void FillProfile(long pid, CProfileWithMedalInfo profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        using (_SharedLocked())
        {
            if (m_Accounts?.Kingdom.KingdomOf(pid) is not { } kingdom)
                return;
            profile.KingdomHighestDivision = kingdom.HighestDivision;
            profile.KingdomHighestRank = kingdom.HighestRank;
            profile.KingdomTotalGames = kingdom.TotalGames;
            profile.KingdomGamesWon = kingdom.GamesWon;
            profile.KingdomPrevSeasonHistoryInfos = [.. kingdom.Seasons.Select(s => new CKingdomPrevSeasonHistoryInfo { SeasonNum = s.SeasonNum, DivisionID = s.DivisionID, Rank = s.Rank })];
        }
    }

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    private void _OnSignedIn(GameSession session, long pid)
    {
        List<CProtocolData> notices = [];
        lock (m_Lock)
        {
            // A session forgotten before its login's hooks ran is not kept again: nothing would forget it twice.
            if (!session.IsEnded)
                m_Sessions[session] = pid;
            foreach (var gone in m_Sessions.Keys.Where(s => !s.IsConnected && s != session).ToList())
                m_Sessions.Remove(gone);
        }
        // The player's own kingdom: its lock alone; the season changes under the all-accounts lock, held off meanwhile.
        using (_Locked(pid))
        {
            if (_SeasonNotice() is { } season)
                notices.Add(season);
            var kingdom = _Kingdom(pid);
            if (kingdom.Joined)
                notices.Add(new GS2CProtocolData.CNotifyKingdomParticipation { ParticipationInfo = _Participation(pid, kingdom) });
            notices.Add(_LifeNotice(pid, kingdom));
            notices.Add(new GS2CProtocolData.CNotifyKingdomOfferInfos { KingdomOfferInfos = _Offers(kingdom) });
            notices.Add(_HistoryNotice(kingdom));
            if (kingdom.Joined)
                notices.Add(_PassNotice(kingdom));
        }
        foreach (var notice in notices)
            session.Send(notice);
    }

    // Called under the lock. The player's kingdom, made at the first sign-in; a later season drops the entry.
    private StoredKingdom _Kingdom(long pid)
    {
        var kingdom = m_Accounts!.Kingdom.KingdomOf(pid);
        if (kingdom is null)
        {
            kingdom = new StoredKingdom { LifeCount = FirstLives ?? Tables.MaxLives };
            int missing = Tables.MaxLives - kingdom.LifeCount;
            kingdom.RefillTime = missing > 0 ? _Now() + (Tables.LifeInterval * missing) : _Now();
            FirstKingdom?.Invoke(kingdom);
            _Store(pid, kingdom, 0, 0);
        }
        else if (kingdom.Joined && m_Season is { } season && kingdom.SeasonNum != season.SeasonNum)
        {
            kingdom.Joined = false;
            _Store(pid, kingdom, 0, 0);
        }
        return kingdom;
    }

    private (long Coin, long Cash) _Store(long pid, StoredKingdom kingdom, long coinDelta, long cashDelta) =>
        m_Accounts!.Kingdom.StoreKingdom(pid, kingdom, coinDelta, cashDelta, m_WalletOf!(pid));

    // The lives now, as the client counts them: one more each interval passed towards the full time, the maximum once
    // it has passed; lives above the maximum stay. Without an interval the stored count holds.
    private int _LivesNow(StoredKingdom kingdom)
    {
        int max = Tables.MaxLives;
        if (kingdom.LifeCount >= max)
            return kingdom.LifeCount;
        var interval = Tables.LifeInterval;
        if (interval <= TimeSpan.Zero)
            return kingdom.LifeCount;
        var left = kingdom.RefillTime - _Now();
        if (left <= TimeSpan.Zero)
            return max;
        int count = (int)Math.Floor(max - (left.TotalSeconds / interval.TotalSeconds));
        return count < 0 ? kingdom.LifeCount : Math.Min(count, max);
    }

    private GS2CProtocolData.CNotifyKingdomLifeInfo _LifeNotice(long pid, StoredKingdom kingdom) => new()
    {
        KingdomLifeInfo = new CKingdomLifeInfo
        {
            PID = pid, Count = _LivesNow(kingdom), RefillTime = kingdom.RefillTime, SeasonNum = kingdom.SeasonNum, DivisionID = kingdom.Joined ? kingdom.DivisionID : 0,
        },
    };

    private static CKingdomParticipationInfo _Participation(long pid, StoredKingdom kingdom) =>
        new() { PID = pid, SeasonNum = kingdom.SeasonNum, DivisionID = kingdom.DivisionID, Point = kingdom.Point, WinCount = kingdom.WinCount };

    private static GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo _HistoryNotice(StoredKingdom kingdom) => new()
    {
        PrevKingdomDivisionID = kingdom.PrevDivisionID,
        KingdomHighestDivision = kingdom.HighestDivision,
        KingdomHighestRank = kingdom.HighestRank,
        KingdomTotalGames = kingdom.TotalGames,
        KingdomGamesWon = kingdom.GamesWon,
        KingdomPrevSeasonHistoryInfos = [.. kingdom.Seasons.Select(s => new CKingdomPrevSeasonHistoryInfo { SeasonNum = s.SeasonNum, DivisionID = s.DivisionID, Rank = s.Rank })],
    };

    /// <summary>The product ids of "KingdomOffer_ProductID", the kingdom's offers.</summary>
    public List<int> OfferProductIDs =>
        [.. Tables.ConfigText("KingdomOffer_ProductID").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(p => int.TryParse(p, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id) ? id : 0)
            .Where(id => id > 0)];

    // The offers of "KingdomOffer_ProductID", none bought yet this season.
    private List<CKingdomOfferInfo> _Offers(StoredKingdom kingdom) =>
        [.. OfferProductIDs.Select(id => new CKingdomOfferInfo { ProductID = id, SeasonNum = kingdom.SeasonNum })];

    // Called under the lock. A join: refused outside a running season (25002), when joined (25001) and below the
    // opening stage (26007); the division and points come from the last season's history, division 1 for a first.
    private IEnumerable<CProtocolData> _Join(long pid, ref EErrorCode code)
    {
        if (m_Season is not { } season || _SeasonState() != ERankingSeasonState.Running)
        {
            code = EErrorCode.KINGDOM_SEASON_IS_NOT_RUNNIG;
            return [];
        }
        var kingdom = _Kingdom(pid);
        if (kingdom.Joined)
        {
            code = EErrorCode.KINGDOM_ALREADY_PARTICIPATE_STATE;
            return [];
        }
        if (m_MaxUnlockStageOf!(pid) < Tables.Config("KingdomOpenMaxUnlockedStage"))
        {
            code = EErrorCode.KINGDOM_NOT_ENOUGH_UNLOCK_STAGE_CONDITION;
            return [];
        }
        bool first = kingdom.NextStartingGrade <= 0;
        kingdom.SeasonNum = season.SeasonNum;
        kingdom.Joined = true;
        kingdom.DivisionID = first ? 1 : Math.Min(kingdom.NextStartingGrade, Math.Max(1, Tables.TopDivision));
        kingdom.Point = first ? 0 : kingdom.NextStartingPoint;
        kingdom.WinCount = 0;
        _StartPass(kingdom);
        _Store(pid, kingdom, 0, 0);
        Hooks.Log?.Invoke($"[Kingdom] {pid} joined season {season.SeasonNum} in division {kingdom.DivisionID}");
        return [new GS2CProtocolData.CNotifyKingdomParticipation { ParticipationInfo = _Participation(pid, kingdom) }, _PassNotice(kingdom)];
    }

    // Called under the lock. The top division's players by points, the sample players and every stored player who
    // joined this season there, ranked from 1.
    private List<CKingdomRecordInfo> _TopRanking()
    {
        int top = Tables.TopDivision;
        List<CKingdomRecordInfo> records = [.. SamplePlayers.Select(p => new CKingdomRecordInfo { PID = p.Pid, Nickname = p.Nickname, FacebookID = Hooks.Portraits.Of(p.Pid), Point = p.Point, Level = 10, PrevKingdomDivisionID = top })];
        int season = m_Season?.SeasonNum ?? 0;
        foreach (var (pid, kingdom) in m_Accounts!.Kingdom.Kingdoms())
        {
            if (kingdom.Joined && kingdom.SeasonNum == season && kingdom.DivisionID == top)
                records.Add(new CKingdomRecordInfo { PID = pid, Nickname = m_NicknameOf!(pid), Point = kingdom.Point, Level = m_Accounts.Wallets.InventoryOf(pid, 0, 0)?.Level ?? 1, PrevKingdomDivisionID = kingdom.PrevDivisionID });
        }
        records = [.. records.OrderByDescending(r => r.Point).ThenBy(r => r.PID)];
        for (int i = 0; i < records.Count; i++)
            records[i].Rank = i + 1;
        return records;
    }
}
