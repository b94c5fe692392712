using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

/// <summary>
/// The golden challenge on the game server: a season on the server clock and, per player, the entries used, the run
/// with its three lives, its wins against the scripted opponent, its nine chosen pieces of the equipment dealt, and the
/// thirteen-step ladder of rewards claimed one by one. Every change is pushed (20215) before its acknowledgement; the
/// push after a sign-in and after a finished run carries the full ladder, the push after a claim only the claim.
/// Without accounts or a season it answers the requests with success and changes nothing.
/// </summary>
/// <remarks>Handlers run on the sessions' receive threads and match ends on the match's; a player's requests and a match end's count run under that player's lock; the season changes under the all-accounts lock.</remarks>
public sealed partial class GoldenChallengeService : GameService
{
    /// <summary>Lives of a new run.</summary>
    public const int MAX_LIFE_COUNT = 3;

    /// <summary>Wins that complete a run.</summary>
    public const int TOTAL_WIN_COUNT = 12;

    /// <summary>Equipment kinds chosen for a run: eight club kinds and a ball.</summary>
    public const int FULL_EQUIP_COUNT = 9;

    /// <summary>Candidates dealt for each kind.</summary>
    public const int CANDIDATES_PER_KIND = 3;

    private AccountStore? m_Accounts;
    private Func<long, (long Coin, long Cash)>? m_WalletOf;
    private Func<long, long>? m_CreditOf;
    private MatchService? m_Match;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, bool> m_InMatch = new();
    private GoldenChallengeSeason? m_Season;

    /// <summary>Creates the service over the hooks it shares with the others.</summary>
    public GoldenChallengeService(ServiceHooks hooks)
        : base(hooks, EAccountLocking.AllAccounts)
    {
    }

    /// <summary>The golden challenge's tables; none until set.</summary>
    public GoldenChallengeTables Tables { get; set; } = new([], [], []);

    /// <summary>The season now; none when null, and then nothing is pushed and every entry is refused.</summary>
    public GoldenChallengeSeason? Season
    {
        get
        {
            using (_SharedLocked())
                return m_Season;
        }
        set
        {
            using (_AllLocked())
                m_Season = value;
        }
    }

    /// <summary>A player signing in for the first time starts in a run: nine picks made, eleven wins, one life left.</summary>
    public bool StartInRun { get; set; }

    /// <summary>Deals the offers of a run; seeded by the player otherwise.</summary>
    public Random? DealRandom { get; set; }

    /// <summary>The grant table the ladder's rewards go through; none refuses every claim.</summary>
    public Rewards.IRewardTable? Rewards { get; set; }

    /// <summary>
    /// Keeps the runs in <paramref name="accounts"/>, takes fees and currencies from the wallets (seeded by
    /// <paramref name="walletOf"/>), plays matches through <paramref name="match"/> and counts their ends, and pushes
    /// the state after each sign-in.
    /// </summary>
    public void UseAccounts(AccountStore accounts, Func<long, (long Coin, long Cash)> walletOf, Func<long, long>? creditOf, MatchService match)
    {
        m_Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        m_WalletOf = walletOf ?? throw new ArgumentNullException(nameof(walletOf));
        m_CreditOf = creditOf;
        m_Match = match ?? throw new ArgumentNullException(nameof(match));
        var earlier = match.SeatResult;
        match.SeatResult = (game, pid, stage, isWin) => [.. earlier?.Invoke(game, pid, stage, isWin) ?? [], .. _MatchEnded(pid, isWin)];
        Hooks.SignedIn += (session, pid) =>
        {
            CProtocolData? push;
            // The player's own run: its lock alone.
            using (_Locked(pid))
                push = _Push(pid, _Run(pid), true);
            if (push is not null)
                session.Send(push);
        };
    }

    /// <summary>The stored run of <paramref name="pid"/> as the server holds it now; a copy.</summary>
    public StoredGoldenChallenge? RunOf(long pid)
    {
        using (_SharedLocked())
            return m_Accounts is null ? null : _Run(pid);
    }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        handlers.Register<C2GSProtocolData.CJoinGoldenChallengeMatchReq>(C2GSProtocol.JoinGoldenChallengeMatchReq, _OnJoinMatch);
        // A run, its picks, claims and end are the player's own rows and wallet: its lock alone.
        _Answer<C2GSProtocolData.CJoinGoldenChallengeReq, GS2CProtocolData.CJoinGoldenChallengeAck>(handlers, C2GSProtocol.JoinGoldenChallengeReq, _Join, keys: (_, _) => ([], []));
        _Answer<C2GSProtocolData.CChooseGoldenChallengeEquipReq, GS2CProtocolData.CChooseGoldenChallengeEquipAck>(handlers, C2GSProtocol.ChooseGoldenChallengeEquipReq, _Choose, keys: (_, _) => ([], []));
        _Answer<C2GSProtocolData.CRewardGoldenChallengeReq, GS2CProtocolData.CRewardGoldenChallengeAck>(handlers, C2GSProtocol.RewardGoldenChallengeReq, _Claim, keys: (_, _) => ([], []));
        _Answer<C2GSProtocolData.CFinishGoldenChallengeReq, GS2CProtocolData.CFinishGoldenChallengeAck>(handlers, C2GSProtocol.FinishGoldenChallengeReq, _Finish, keys: (_, _) => ([], []));
        _Answer<C2GSProtocolData.CCollectedCostumeRewardReq, GS2CProtocolData.CCollectedCostumeRewardAck>(handlers, C2GSProtocol.CollectedCostumeRewardReq);
        _Answer<C2GSProtocolData.CRefreshCostumeDailyDealReq, GS2CProtocolData.CRefreshCostumeDailyDealAck>(handlers, C2GSProtocol.RefreshCostumeDailyDealReq);
    }

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    private EGoldenChallengeSeasonState _SeasonState() => m_Season?.StateAt(_Now()) ?? EGoldenChallengeSeasonState.None;

    // The player's run in the season now: a later season starts the counts again and keeps the completions of all.
    private StoredGoldenChallenge _Run(long pid)
    {
        var run = m_Accounts!.GoldenChallenge.GoldenChallengeOf(pid);
        int season = m_Season?.SeasonNum ?? 0;
        if (run is null)
        {
            run = new StoredGoldenChallenge { SeasonNum = season, Life = MAX_LIFE_COUNT };
            if (StartInRun && m_Season is not null)
                _StartSampleRun(pid, run);
            m_Accounts.GoldenChallenge.StoreGoldenChallenge(pid, run, 0, 0, m_WalletOf!(pid));
        }
        else if (run.SeasonNum != season)
        {
            run = new StoredGoldenChallenge { SeasonNum = season, Life = MAX_LIFE_COUNT, TotalCompleteCount = run.TotalCompleteCount };
        }
        return run;
    }

    private void _StartSampleRun(long pid, StoredGoldenChallenge run)
    {
        run.JoinCount = 1;
        run.State = (int)EGoldenChallengePlayerState.Join;
        run.Life = 1;
        run.WinCount = TOTAL_WIN_COUNT - 1;
        run.Equips = _Deal(pid);
        int slot = 0;
        foreach (var kind in run.Equips.GroupBy(e => e.EquipType).ToList())
        {
            var first = kind.First();
            run.Equips[run.Equips.IndexOf(first)] = first with { Slot = ++slot };
        }
    }

    // The push of the player's whole state: the full ladder, or only the claims given.
    private GS2CProtocolData.CNotifyGoldenChallengInfo? _Push(long pid, StoredGoldenChallenge run, bool isFullLadder, IEnumerable<int>? claimed = null)
    {
        if (m_Season is null)
            return null;
        var now = _Now();
        var ladder = _Ladder(run);
        return new GS2CProtocolData.CNotifyGoldenChallengInfo
        {
            SeasonNum = m_Season.SeasonNum,
            JoinCount = run.JoinCount,
            CompleteCount = run.CompleteCount,
            State = (EGoldenChallengePlayerState)run.State,
            Life = run.Life,
            WinCount = run.WinCount,
            SeasonInfo = m_Season.InfoAt(now, Tables.FreeEntryCount),
            RewardInfos = isFullLadder ? ladder : [.. ladder.Where(r => claimed?.Contains(r.RewardID) == true)],
            EquipInfos = [.. run.Equips.Select(e => new CGoldenChallengeEquipInfo { Index = e.Index, EquipType = (EGoldenChallengeEquipType)e.EquipType, EquipID = e.EquipID, EquipLevel = e.EquipLevel, Slot = e.Slot })],
            SeasonCompleteInfo = new CGoldenChallengeSeasonCompleteInfo { CompleteCount = run.TotalCompleteCount, LastSeasonNum = m_Season.SeasonNum },
        };
    }

    // The thirteen rungs in win order, in the column of the run: first-run until a run was completed, repeat after.
    private List<CGoldenChallengeRewardInfo> _Ladder(StoredGoldenChallenge run) =>
        [.. Tables.Rewards.Select(r => new CGoldenChallengeRewardInfo
        {
            RewardID = r.ID,
            RewardInfo = _RewardOf(r, run.CompleteCount > 0),
            RewardedTime = run.Claims.TryGetValue(r.ID, out var time) ? time : null,
        })];

    private static CRewardInfo _RewardOf(GoldenChallengeTables.Reward row, bool isRepeat) => isRepeat
        ? new CRewardInfo { ItemType = (EItemType)row.RepeatType, ItemID = row.RepeatKey, ItemValue = row.RepeatAmount }
        : new CRewardInfo { ItemType = (EItemType)row.Type, ItemID = row.Key, ItemValue = row.Amount };

    private CProtocolData _Money((long Coin, long Cash) wallet, long pid) =>
        new GS2CProtocolData.CNotifyMoneyInfo { Coin = wallet.Coin, Cash = wallet.Cash, Credit = m_CreditOf?.Invoke(pid) ?? 0 };
}
