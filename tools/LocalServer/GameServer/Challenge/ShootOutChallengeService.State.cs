using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Challenge;

// The challenge kept per player over the accounts: the season on the server clock, the free chance of the season, the
// paid chances and the rewards claimed. Every change is pushed (20120) before its acknowledgement; a join only checks,
// the play request spends the chance asked for, so a try cancelled before it costs nothing.
public sealed partial class ShootOutChallengeService
{
    private AccountStore? m_Accounts;
    private Func<long, int>? m_MaxStageOf;
    private Func<long, int, int, StoredShootOutChallenge, (List<CProtocolData> Notices, CChestRewardInfo Chest)?>? m_ClaimChest;
    private ShootOutChallengeSeason? m_Season;
    private bool m_isDormant;
    private readonly Dictionary<GameSession, CChestRewardInfo> m_ClaimedChests = [];

    protected override void _ForgetSession(GameSession session) => m_ClaimedChests.Remove(session);

    /// <summary>The season now; none when null, and then every join over accounts is refused with 17004.</summary>
    public ShootOutChallengeSeason? Season
    {
        get
        {
            using (_Own())
                return m_Season;
        }
        set
        {
            using (_Own())
                m_Season = value;
        }
    }

    /// <summary>The season rests (Dormancy) whatever its times say; for tests and the operator.</summary>
    public bool IsDormant
    {
        get
        {
            using (_Own())
                return m_isDormant;
        }
        set
        {
            using (_Own())
                m_isDormant = value;
        }
    }

    /// <summary>The highest unlocked stage a join needs ("ChallengeBottomLine"); 0 puts no condition.</summary>
    public int BottomLine { get; set; }

    /// <summary>The map of each difficulty, from its stage's map group; a difficulty without one plays the challenge maps in turn.</summary>
    public Dictionary<EShootOutChallengeDifficulty, int> StageMaps { get; } = [];

    /// <summary>The map a join of <paramref name="difficulty"/> plays; null when its stage names none.</summary>
    public int? MapOf(EShootOutChallengeDifficulty difficulty) => StageMaps.TryGetValue(difficulty, out int map) ? map : null;

    /// <summary>
    /// Keeps the chances and claims in <paramref name="accounts"/>, checks the bottom line against
    /// <paramref name="maxStageOf"/>, grants a claimed chest through <paramref name="claimChest"/> (given the player, chest, reward and
    /// the state to store with the chest's grant; null for a chest it does not know or a reward claimed already), and pushes the state
    /// after each sign-in.
    /// </summary>
    public void UseAccounts(AccountStore accounts, Func<long, int> maxStageOf,
        Func<long, int, int, StoredShootOutChallenge, (List<CProtocolData> Notices, CChestRewardInfo Chest)?> claimChest)
    {
        m_Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        m_MaxStageOf = maxStageOf ?? throw new ArgumentNullException(nameof(maxStageOf));
        m_ClaimChest = claimChest ?? throw new ArgumentNullException(nameof(claimChest));
        Hooks.SignedIn += (session, pid) =>
        {
            var push = _Stored(pid, () => _Push(_StateOf(pid)));
            if (push is not null)
                session.Send(push);
        };
    }

    /// <summary>The stored state of <paramref name="pid"/> as the server holds it now; null without accounts.</summary>
    public StoredShootOutChallenge? StateOf(long pid) => m_Accounts is null ? null : _Stored(pid, () => _StateOf(pid));

    /// <summary>True while bundles of paid chances are sold: in the season proper, not in its extension.</summary>
    public bool SellsPaidChances
    {
        get
        {
            using (_Own())
                return m_Accounts is not null && _SeasonState() == EShootOutChallengeSeasonState.Running;
        }
    }

    /// <summary>
    /// Adds <paramref name="count"/> paid chances to <paramref name="pid"/>, as a bought bundle does, and pushes the
    /// state to the player when signed in. Refused (17010) outside the season proper, when bundles are not sold.
    /// </summary>
    public EErrorCode AddPaidChances(long pid, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        if (m_Accounts is null)
            return EErrorCode.SHOOTOUT_CHALLENGE_NOT_PAID_CHANCE_PURCHASE_PERIOD;
        // Under the player's lock and the purchase's unit, which a bundle's purchase holds already.
        var (code, push) = _Stored(pid, () =>
        {
            if (_SeasonState() != EShootOutChallengeSeasonState.Running)
                return (EErrorCode.SHOOTOUT_CHALLENGE_NOT_PAID_CHANCE_PURCHASE_PERIOD, (CProtocolData?)null);
            var state = _StateOf(pid);
            state.PaidChanceCnt += count;
            m_Accounts.ShootOut.StoreShootOutChallenge(pid, state);
            return (EErrorCode.SUCCESS, _Push(state));
        });
        if (push is not null)
            Hooks.Push(pid, push);
        return code;
    }

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    private EShootOutChallengeSeasonState _SeasonState() => m_Season?.StateAt(_Now(), m_isDormant) ?? EShootOutChallengeSeasonState.None;

    // The player's state in the season now: a later season gives the free chance again and keeps only the paid chances.
    private StoredShootOutChallenge _StateOf(long pid)
    {
        int season = m_Season?.SeasonNum ?? 0;
        var state = m_Accounts!.ShootOut.ShootOutChallengeOf(pid);
        if (state is null)
            return new StoredShootOutChallenge { SeasonNum = season };
        if (state.SeasonNum != season)
            return new StoredShootOutChallenge { SeasonNum = season, PaidChanceCnt = state.PaidChanceCnt };
        return state;
    }

    private IReadOnlyCollection<int>? _ClaimedOf(GameSession session) =>
        m_Accounts is not null && Hooks.PlayerOf(session) is var pid and not 0 ? _StateOf(pid).Claimed : null;

    private GS2CProtocolData.CNotifyShootOutChallengeInfo? _Push(StoredShootOutChallenge state)
    {
        if (m_Season is null)
            return null;
        return new GS2CProtocolData.CNotifyShootOutChallengeInfo
        {
            SeasonNum = m_Season.SeasonNum,
            IsFreeChance = !state.IsFreeChanceUsed,
            PaidChanceCnt = state.PaidChanceCnt,
            SeasonInfo = m_Season.InfoAt(_Now(), m_isDormant),
            RewardInfos = [.. Tables.Rewards.OrderBy(r => r.ID).Select(r => new CShootOutChallengeRewardInfo
            {
                RewardID = r.ID,
                ChestID = r.ChestID,
                IsRewarded = state.Claimed.Contains(r.ID),
            })],
        };
    }

    // Over accounts a join must be allowed now and hold the chance it asks for; without accounts any join is taken.
    private EErrorCode? _Refusal(GameSession session, C2GSProtocolData.CJoinShootOutChallengeReq request)
    {
        if (m_Accounts is null)
            return null;
        long pid = Hooks.PlayerOf(session);
        if (pid == 0)
            return EErrorCode.INVALID;
        var state = _StateOf(pid);
        var season = _SeasonState();
        bool open = season == EShootOutChallengeSeasonState.Running
            || (season == EShootOutChallengeSeasonState.Extension && !request.IsUseFreeChance && state.PaidChanceCnt > 0);
        if (!open)
            return EErrorCode.SHOOTOUT_CHALLENGE_SEASON_IS_NOT_RUNNING;
        if (m_MaxStageOf!(pid) < BottomLine)
            return EErrorCode.SHOOTOUT_CHALLENGE_NOT_JOINABLE_UNLOCK_STAGE_ID;
        if (request.IsUseFreeChance && state.IsFreeChanceUsed)
            return EErrorCode.SHOOTOUT_CHALLENGE_NOT_ENOUGH_FREE_CHANCE_CNT;
        if (!request.IsUseFreeChance && state.PaidChanceCnt <= 0)
            return EErrorCode.SHOOTOUT_CHALLENGE_NOT_ENOUGH_PAID_CHANCE_CNT;
        if (Tables.Rewards.Where(r => r.Difficulty == (int)request.Difficulty).All(r => state.Claimed.Contains(r.ID)))
            return EErrorCode.SHOOTOUT_CHALLENGE_RECEIVED_ALL_REAWRDS;
        return null;
    }

    // The try starts: the chance it joined with is spent, checked again since another connection may have spent it.
    private IEnumerable<CProtocolData> _SpendChance(GameSession session, Try t)
    {
        if (m_Accounts is null || Hooks.PlayerOf(session) is not (var pid and not 0))
            return [];
        var state = _StateOf(pid);
        if (t.IsFreeChance && !state.IsFreeChanceUsed)
            state.IsFreeChanceUsed = true;
        else if (!t.IsFreeChance && state.PaidChanceCnt > 0)
            state.PaidChanceCnt--;
        else
        {
            t.IsPlaying = false;
            return [];
        }
        m_Accounts.ShootOut.StoreShootOutChallenge(pid, state);
        return _Push(state) is { } push ? [push] : [];
    }

    // The reward the try won: its chest drawn into the inventory with the claim, once.
    private IEnumerable<CProtocolData> _Claim(GameSession session, CProtocolData? request, ref EErrorCode errorCode)
    {
        using var own = _Own(isStored: true);
        long pid = Hooks.PlayerOf(session);
        if (m_Accounts is null || pid == 0 || m_Tries.GetValueOrDefault(_TryKey(session)) is not { IsEnded: true, RewardID: > 0 } t)
        {
            errorCode = EErrorCode.SHOOTOUT_CHALLENGE_NOT_EXIST_REWARD;
            return [];
        }
        var state = _StateOf(pid);
        if (t.IsClaimed || state.Claimed.Contains(t.RewardID))
        {
            errorCode = EErrorCode.SHOOTOUT_CHALLENGE_ALREADY_RECEIVED_REWARD;
            return [];
        }
        var row = Tables.Rewards.First(r => r.ID == t.RewardID);
        state.Claimed.Add(t.RewardID);
        if (m_ClaimChest!(pid, row.ChestID, row.ID, state) is not { } granted)
        {
            errorCode = EErrorCode.SHOOTOUT_CHALLENGE_NOT_EXIST_REWARD;
            return [];
        }
        t.IsClaimed = true;
        m_ClaimedChests[session] = granted.Chest;
        return [.. granted.Notices, .. _Push(state) is { } push ? [push] : Array.Empty<CProtocolData>()];
    }

    // The chest opens on the client as any drawn chest does, after the claim's acknowledgement.
    private void _SendClaimedChest(GameSession session, CProtocolData? request, GS2CProtocolData.CRewardShootOutChallengeAck ack)
    {
        CChestRewardInfo? chest;
        using (_Own())
            chest = m_ClaimedChests.Remove(session, out var held) ? held : null;
        if (chest is not null)
            session.Send(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = chest });
    }
}
