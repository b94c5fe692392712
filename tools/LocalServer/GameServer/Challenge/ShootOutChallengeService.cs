using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Arena;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Challenge;

/// <summary>
/// The shoot-out challenge on the game server: a join picks the try's map and its one wind, the play request starts
/// the try, a cancel or a leave drops it, and the end request rewards the rest point by its distance to the hole
/// from the challenge's distance rewards of the try's difficulty. Over accounts it also keeps, per player, the
/// season's free chance, the paid chances and the rewards claimed (see the State part).
/// </summary>
/// <remarks>Handlers run on the sessions' receive threads; the tries are under <see cref="GameService.m_Lock"/>.</remarks>
public sealed partial class ShootOutChallengeService : GameService
{
    /// <summary>How far from the hole, in world units, a rest point still lies on the map.</summary>
    public const float MAP_REACH = 1000f;

    // A signed-in player's try is theirs, not their connection's: a reconnection in the middle keeps it.
    private readonly Dictionary<object, Try> m_Tries = [];
    private ModeTables? m_Tables;

    /// <summary>Creates the service over the hooks it shares with the others.</summary>
    public ShootOutChallengeService(ServiceHooks hooks)
        : base(hooks, EAccountLocking.PerAccount)
    {
    }

    /// <summary>The challenge maps, hole cups and rewards; the sample tables found upwards from the program when not set.</summary>
    public ModeTables Tables
    {
        get => m_Tables ??= ModeTables.Find();
        set => m_Tables = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Every try wins the next open reward of its difficulty, wherever the ball stops: a scripted run of the window
    /// then reaches the reward view whatever its pull gives.
    /// </summary>
    public bool EveryTryWins { get; set; }

    /// <summary>
    /// The reward of a rest point <paramref name="yards"/> from the hole: the first open row of the difficulty, in id
    /// order, whose range holds it, both ends included; an open row's range reaches down over the claimed rows just
    /// before it. The ranges are those the client lights while the ball flies, in the same float yards, so the reward
    /// won is one of the rows lit where the ball stopped. 0 when none.
    /// </summary>
    public int RewardOf(EShootOutChallengeDifficulty difficulty, float yards, IReadOnlyCollection<int>? claimed = null)
    {
        float? carried = null;
        foreach (var r in Tables.Rewards.Where(r => r.Difficulty == (int)difficulty).OrderBy(r => r.ID))
        {
            float rowMin = r.MinTenths * 0.1f, max = r.MaxTenths * 0.1f;
            if (claimed?.Contains(r.ID) == true)
            {
                carried ??= rowMin;
                continue;
            }
            float min = carried ?? rowMin;
            carried = null;
            if (yards >= min && yards <= max)
                return r.ID;
        }
        return 0;
    }

    /// <inheritdoc />
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        _Answer<C2GSProtocolData.CJoinShootOutChallengeReq, GS2CProtocolData.CJoinShootOutChallengeAck>(handlers, C2GSProtocol.JoinShootOutChallengeReq, _Join,
            (session, _, ack) =>
            {
                using (_Own())
                {
                    if (m_Tries.GetValueOrDefault(_TryKey(session)) is { } t)
                        (ack.MapID, ack.WindInfo) = (t.MapID, t.Wind);
                }
            });
        _Answer<CProtocolData, GS2CProtocolData.CPlayShootOutChallengeAck>(handlers, C2GSProtocol.PlayShootOutChallengeReq, _Play);
        _Answer<CProtocolData, GS2CProtocolData.CCancelShootOutChallengeAck>(handlers, C2GSProtocol.CancelShootOutChallengeReq, _Drop, isStored: false);
        _Answer<CProtocolData, GS2CProtocolData.CLeaveShootOutChallengeAck>(handlers, C2GSProtocol.LeaveShootOutChallengeReq, _Drop, isStored: false);
        _Answer<C2GSProtocolData.CEndShootOutChallengeReq, GS2CProtocolData.CEndShootOutChallengeAck>(handlers, C2GSProtocol.EndShootOutChallengeReq, _End,
            (session, _, ack) =>
            {
                using (_Own())
                    ack.RewardID = m_Tries.GetValueOrDefault(_TryKey(session))?.RewardID ?? 0;
            });
        _Answer<CProtocolData, GS2CProtocolData.CRewardShootOutChallengeAck>(handlers, C2GSProtocol.RewardShootOutChallengeReq, _Claim, after: _SendClaimedChest);
    }

    private IEnumerable<CProtocolData> _Join(GameSession session, C2GSProtocolData.CJoinShootOutChallengeReq? request, ref EErrorCode errorCode)
    {
        var maps = Tables.ChallengeMaps;
        if (request is null || request.Difficulty == EShootOutChallengeDifficulty.None || maps.Count == 0)
        {
            errorCode = EErrorCode.INVALID;
            return [];
        }
        using var own = _Own(isStored: true);
        if (_Refusal(session, request) is { } refusal)
        {
            errorCode = refusal;
            return [];
        }

        var random = new Random((int)request.Difficulty * 7919 + m_Tries.Count);
        var map = MapOf(request.Difficulty) is { } staged && maps.Contains(staged) ? staged : maps[((int)request.Difficulty - 1) % maps.Count];
        m_Tries[_TryKey(session)] = new Try(request.Difficulty, map, new CWindInfo
        {
            PosX = (short)random.Next(-10, 11),
            PosY = (short)random.Next(-10, 11),
            Power = (short)random.Next(0, 31),
        }, request.IsUseFreeChance);
        return [];
    }

    private IEnumerable<CProtocolData> _Play(GameSession session, CProtocolData? request, ref EErrorCode errorCode)
    {
        using var own = _Own(isStored: true);
        if (m_Tries.GetValueOrDefault(_TryKey(session)) is not { } t || t.IsEnded)
        {
            errorCode = EErrorCode.INVALID;
            return [];
        }

        t.IsPlaying = true;
        return _SpendChance(session, t);
    }

    private IEnumerable<CProtocolData> _Drop(GameSession session, CProtocolData? request, ref EErrorCode errorCode)
    {
        using (_Own())
            m_Tries.Remove(_TryKey(session));
        return [];
    }

    // The rest point must be a real point on the course; anything else is refused and rewards nothing.
    private IEnumerable<CProtocolData> _End(GameSession session, C2GSProtocolData.CEndShootOutChallengeReq? request, ref EErrorCode errorCode)
    {
        using var own = _Own(isStored: true);
        if (m_Tries.GetValueOrDefault(_TryKey(session)) is not { IsPlaying: true, IsEnded: false } t || request?.BallPos is not { } pos
            || !float.IsFinite(pos.X) || !float.IsFinite(pos.Y) || !float.IsFinite(pos.Z))
        {
            errorCode = EErrorCode.INVALID;
            return [];
        }

        // The distance the client shows: straight from the rest point to the hole, its height included.
        var hole = Tables.HoleOf(t.MapID);
        var flat = Vector2.Distance(new Vector2(pos.X, pos.Z), new Vector2(hole.X, hole.Z));
        if (flat > MAP_REACH || MathF.Abs(pos.Y - hole.Y) > MAP_REACH)
        {
            errorCode = EErrorCode.INVALID;
            return [];
        }

        t.IsEnded = true;
        float yards = request.BallState == EBallState.HoleIn ? 0f : Vector3.Distance(new Vector3(pos.X, pos.Y, pos.Z), hole) * Tables.YardsPerUnit;
        t.RewardID = EveryTryWins ? _NextOpen(t.Difficulty, _ClaimedOf(session)) : RewardOf(t.Difficulty, yards, _ClaimedOf(session));
        return [];
    }

    private int _NextOpen(EShootOutChallengeDifficulty difficulty, IReadOnlyCollection<int>? claimed) =>
        Tables.Rewards.Where(r => r.Difficulty == (int)difficulty && claimed?.Contains(r.ID) != true).OrderBy(r => r.ID).Select(r => r.ID).FirstOrDefault();

    private object _TryKey(GameSession session) => Hooks.PlayerOf(session) is var pid and not 0 ? pid : session;

    private sealed class Try(EShootOutChallengeDifficulty difficulty, int mapID, CWindInfo wind, bool isFreeChance)
    {
        public bool IsFreeChance { get; } = isFreeChance;

        public bool IsClaimed { get; set; }

        public EShootOutChallengeDifficulty Difficulty { get; } = difficulty;

        public int MapID { get; } = mapID;

        public CWindInfo Wind { get; } = wind;

        public bool IsPlaying { get; set; }

        public bool IsEnded { get; set; }

        public int RewardID { get; set; }
    }
}
