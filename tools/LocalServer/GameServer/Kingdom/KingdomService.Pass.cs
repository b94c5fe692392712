using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Kingdom;

// The kingdom pass per player and season: one tier per division, unlocked up to the highest division reached this
// season; each tier's free reward once, its premium reward once the premium pass is bought. A claim pays coins or
// gold bars into the wallet (20002 before the reply) and tells the pass again after it (20273); so does a refresh.
public sealed partial class KingdomService
{
    /// <summary>Marks the premium pass of <paramref name="pid"/>'s season bought and tells the pass; false when already premium or not joined.</summary>
    public bool SetPremiumPass(long pid, GameSession? tell = null)
    {
        CProtocolData notice;
        using (_Locked(pid))
        {
            if (m_Accounts is null || _Kingdom(pid) is not { Joined: true } kingdom || kingdom.PassPremium)
                return false;
            kingdom.PassPremium = true;
            _Store(pid, kingdom, 0, 0);
            notice = _PassNotice(kingdom);
        }
        tell?.Send(notice);
        return true;
    }

    /// <summary>The product and tab the premium pass is sold as; 0 when the configuration names none.</summary>
    public (int ProductID, int TabID) PremiumPassProduct => (Tables.Config("KingdomPass_Premium_productID"), Tables.Config("KingdomPass_Premium_tabID"));

    /// <summary>
    /// Whether <paramref name="pid"/> may buy the premium pass now: 26012 outside the running season or without an
    /// entry in it, 26013 when the pass is premium already; success otherwise. Without accounts, 26012.
    /// </summary>
    public EErrorCode PremiumPassCode(long pid)
    {
        using (_Locked(pid))
        {
            if (m_Accounts is null || _SeasonState() != ERankingSeasonState.Running || _Kingdom(pid) is not { Joined: true } kingdom || kingdom.PassSeason != m_Season?.SeasonNum)
                return EErrorCode.KINGDOM_PASS_NOT_PREMIUM_PASS_RECEIVABLE_PERIOD;
            return kingdom.PassPremium ? EErrorCode.KINGDOM_PASS_ALREADY_HAVE_PREMIUM_PASS : EErrorCode.SUCCESS;
        }
    }

    /// <summary>
    /// The kingdom of <paramref name="pid"/> with the premium pass of its season, to store with the purchase that pays
    /// for it; null when it may not be bought now. Nothing is stored here.
    /// </summary>
    public StoredKingdom? WithPremiumPass(long pid)
    {
        using (_Locked(pid))
        {
            if (m_Accounts is null || _Kingdom(pid) is not { Joined: true, PassPremium: false } kingdom)
                return null;
            kingdom.PassPremium = true;
            return kingdom;
        }
    }

    /// <summary>The pass notice of <paramref name="kingdom"/> as it was stored.</summary>
    public CProtocolData PassNotice(long pid, StoredKingdom kingdom)
    {
        ArgumentNullException.ThrowIfNull(kingdom);
        Hooks.Log?.Invoke($"[Kingdom] {pid} bought the premium pass of season {kingdom.SeasonNum}");
        return _PassNotice(kingdom);
    }

    private void _RegisterPass(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CRewardKingdomPassTierReq, GS2CProtocolData.CRewardKingdomPassTierAck>(handlers, C2GSProtocol.RewardKingdomPassTierReq,
            (GameSession session, C2GSProtocolData.CRewardKingdomPassTierReq? request, ref EErrorCode code) =>
                m_Accounts is null || request is null ? [] : _Claim(Hooks.PlayerOf(session), request, ref code),
            after: (session, _, _) => _TellPass(session));
        _Answer<C2GSProtocolData.CRefreshKingdomPassTiersReq, GS2CProtocolData.CRefreshKingdomPassTiersAck>(handlers, C2GSProtocol.RefreshKingdomPassTiersReq,
            after: (session, _, _) => _TellPass(session));
    }

    private void _TellPass(GameSession session)
    {
        CProtocolData? notice = null;
        using (_Locked(Hooks.PlayerOf(session)))
        {
            if (m_Accounts is not null && _Kingdom(Hooks.PlayerOf(session)) is { Joined: true } kingdom)
                notice = _PassNotice(kingdom);
        }
        if (notice is not null)
            session.Send(notice);
    }

    // Called under the lock. A join opens the season's pass at the division joined, nothing taken, not premium.
    private static void _StartPass(StoredKingdom kingdom)
    {
        kingdom.PassSeason = kingdom.SeasonNum;
        kingdom.PassMaxTier = Math.Max(1, kingdom.DivisionID);
        kingdom.PassPremium = false;
        kingdom.PassFreeTaken = [];
        kingdom.PassPremiumTaken = [];
    }

    // Called under the lock. A claim: refused outside the season and its reward period or for another season's pass
    // (26010), for a tier above the highest unlocked or not in the pass (26009), for a premium reward without the
    // premium pass (26008) and for a reward taken (26011). The reward, of any kind the grant table knows, is told
    // before the reply.
    private IEnumerable<CProtocolData> _Claim(long pid, C2GSProtocolData.CRewardKingdomPassTierReq request, ref EErrorCode code)
    {
        var kingdom = _Kingdom(pid);
        var state = _SeasonState();
        if (!kingdom.Joined || m_Season?.SeasonNum != kingdom.PassSeason
            || state is not (ERankingSeasonState.Running or ERankingSeasonState.End or ERankingSeasonState.GetReward))
        {
            code = EErrorCode.KINGDOM_PASS_NOT_REWARD_RECEIVABLE_PERIOD;
            return [];
        }
        if (Tables.Tiers.FirstOrDefault(t => t.Grade == request.TierID) is not { } tier || request.TierID > _MaxTier(kingdom))
        {
            code = EErrorCode.KINGDOM_PASS_NOT_UNLOCKED_TIER;
            return [];
        }
        bool premium = request.RewardType == EKingdomPassRewardType.Premium;
        if (premium && !kingdom.PassPremium)
        {
            code = EErrorCode.KINGDOM_PASS_DO_NOT_HAVE_PREMIUM_PASS;
            return [];
        }
        var taken = premium ? kingdom.PassPremiumTaken : kingdom.PassFreeTaken;
        if (taken.Contains(tier.Grade))
        {
            code = EErrorCode.KINGDOM_PASS_ALREADY_RECVED_REWARD;
            return [];
        }
        var (type, key, amount) = premium ? (tier.PremiumType, tier.PremiumKey, tier.PremiumAmount) : (tier.FreeType, tier.FreeKey, tier.FreeAmount);
        // The kingdom row is the claim's mark: stored with the grant, so the tier is never taken without its reward.
        var reward = new CRewardInfo { ItemType = (EItemType)type, ItemID = key, ItemValue = amount };
        if (Rewards is null || Rewards.Prepare(pid, [reward], ref code, rows: grant => grant.Kingdom = kingdom) is not { } grant)
        {
            if (code == EErrorCode.SUCCESS)
                code = EErrorCode.INVALID;
            return [];
        }
        taken.Add(tier.Grade);
        var notices = Rewards.Commit(grant, null)!;
        Hooks.Log?.Invoke($"[Kingdom] {pid} took the {(premium ? "premium" : "free")} reward of pass tier {tier.Grade}");
        // A chest tier's opening, last of what the claim tells: the card-pack opening shows the draw.
        if (grant.Openings.FirstOrDefault() is { } opening)
            notices.Add(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = opening });
        return notices;
    }

    /// <summary>The grant table the pass's rewards go through; none without accounts, and a claim is then refused.</summary>
    public Rewards.IRewardTable? Rewards { get; set; }

    /// <summary>The credits of a player, for the money notices; none when unset.</summary>
    public Func<long, long>? CreditOf { get; set; }

    private static int _MaxTier(StoredKingdom kingdom) => Math.Clamp(kingdom.PassMaxTier, 1, byte.MaxValue);

    // The pass of the season joined, with what was taken and the premium flag.
    private GS2CProtocolData.CNotifyKingdomPassTierInfos _PassNotice(StoredKingdom kingdom) => new()
    {
        SeasonNum = kingdom.SeasonNum,
        MaxUnlockTierID = (byte)_MaxTier(kingdom),
        IsPremium = kingdom.PassPremium,
        KingdomPassTierInfos = [.. Tables.Tiers.Where(t => t.Grade is > 0 and <= byte.MaxValue).Select(t => new CKingdomPassTierInfo
        {
            TierID = (byte)t.Grade,
            FreeRewardInfo = new CKingdomPassRewardInfo
            {
                RewardInfo = new CRewardInfo { ItemType = (EItemType)t.FreeType, ItemID = t.FreeKey, ItemValue = t.FreeAmount },
                IsRewarded = kingdom.PassFreeTaken.Contains(t.Grade),
            },
            PremiumRewardInfo = new CKingdomPassRewardInfo
            {
                RewardInfo = new CRewardInfo { ItemType = (EItemType)t.PremiumType, ItemID = t.PremiumKey, ItemValue = t.PremiumAmount },
                IsRewarded = kingdom.PassPremiumTaken.Contains(t.Grade),
            },
        })],
    };
}
