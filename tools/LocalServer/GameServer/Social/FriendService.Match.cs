using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Social;

// Friend matches: a challenge is checked and waits for the friend's answer until it expires; an acceptance in time
// seats both in one match of the stage; a withdrawal or a decline tells the other side. An invitation that expired is
// dropped when it is next looked at.
public sealed partial class FriendService
{
    /// <summary>The most invitations a player may have waiting for its answer.</summary>
    public const int MAX_WAITING_INVITATIONS = 5;

    // Waiting invitations by (requester, friend); the accepted ones by requester, until its next challenge.
    private readonly Dictionary<(long Requester, long Friend), Invitation> m_Waiting = [];
    private readonly HashSet<long> m_Accepted = [];

    /// <summary>The invitations waiting now, as (requester, friend, stage, expiry).</summary>
    public IReadOnlyList<(long Requester, long Friend, int StageID, DateTime ExpirationTime)> Waiting
    {
        get
        {
            lock (m_Lock)
                return [.. m_Waiting.Values.Select(i => (i.Requester, i.Friend, i.StageID, i.ExpirationTime))];
        }
    }

    private void _RegisterMatch(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CRequestFriendMatchReq, GS2CProtocolData.CRequestFriendMatchAck>(handlers, C2GSProtocol.RequestFriendMatchReq,
            apply: _OnRequest, after: (session, request, _) => _PushInvitation(Hooks.PlayerOf(session), request!.FriendPID), keys: (_, request) => ([], [request?.FriendPID ?? 0]));
        _Answer<C2GSProtocolData.CAcceptFriendMatchReq, GS2CProtocolData.CAcceptFriendMatchAck>(handlers, C2GSProtocol.AcceptFriendMatchReq,
            apply: _OnAccept, after: (session, request, _) => _Seat(session, request!), keys: (_, request) => ([], [request?.FriendPID ?? 0]));
        _Answer<C2GSProtocolData.CCancelFriendMatchReq, GS2CProtocolData.CCancelFriendMatchAck>(handlers, C2GSProtocol.CancelFriendMatchReq,
            apply: _OnCancel, keys: (_, request) => ([], [request?.FriendPID ?? 0]));
        _Answer<C2GSProtocolData.CDeclineFriendMatchReq, GS2CProtocolData.CDeclineFriendMatchAck>(handlers, C2GSProtocol.DeclineFriendMatchReq,
            apply: _OnDecline, keys: (_, request) => ([], [request?.FriendPID ?? 0]));
    }

    // Under both players' locks. The checks in order: a friend, a stage open to friend matches, builds that play together, the
    // friend on and not sponsored, room in the friend's invitations, and the fee in hand.
    private IEnumerable<CProtocolData> _OnRequest(GameSession session, C2GSProtocolData.CRequestFriendMatchReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (request is null || pid == 0)
        {
            code = EErrorCode.NOT_EXIST_PLAYER_INFO;
            return [];
        }
        long friend = request.FriendPID;
        var stage = Tables.StageOf(request.StageID);
        int compatibility = Tables.CompatibilityOf(_BuildOf(pid));
        var now = Now();
        bool isFriendFull;
        lock (m_Lock)
        {
            _DropExpired(now);
            isFriendFull = _IsFull(pid, friend);
        }
        if (friend == pid || !m_Accounts.Social.AreFriends(pid, friend))
            code = EErrorCode.SOCIAL_NOT_FRIEND;
        else if (stage is not { IsAllowed: true })
            code = EErrorCode.MATCH_STAGE_THAT_NOT_ALLOW_FRIEND_MATCH;
        else if (compatibility <= 0 || compatibility != Tables.CompatibilityOf(_BuildOf(friend)))
            code = EErrorCode.MATCH_BUILD_VERSION_DOES_NOT_MATCH_FRIEND;
        else if (_SessionOf(friend) is null)
            code = EErrorCode.MATCH_LOGOUTED_FRIEND;
        else if (SponsorActiveOf?.Invoke(friend) == true)
            code = EErrorCode.MATCH_FRIEND_SPONSOR_STATE_IS_ACTIVE;
        else if (isFriendFull)
            code = EErrorCode.MATCH_EXCEED_MAX_RECEIVABLE_FRIEND_MATCH_REQUEST_CNT;
        else if (!_CanPay(pid, stage.Value.EntryFee))
            code = EErrorCode.NOT_ENOUGH_COIN;
        if (code == EErrorCode.SUCCESS)
        {
            lock (m_Lock)
            {
                // Another player's challenge to the same friend may have taken the last room meanwhile.
                if (_IsFull(pid, friend))
                {
                    code = EErrorCode.MATCH_EXCEED_MAX_RECEIVABLE_FRIEND_MATCH_REQUEST_CNT;
                }
                else
                {
                    m_Accepted.Remove(pid);
                    // A second challenge to the same friend takes the first one's place.
                    m_Waiting[(pid, friend)] = new Invitation(pid, friend, request.StageID, now + Tables.WaitTime, session, request.AvailableMapIDs ?? []);
                }
            }
        }
        if (code != EErrorCode.SUCCESS)
            Hooks.Log?.Invoke($"[Friend] challenge of {pid} to {friend} on stage {request.StageID}: {(int)code}");
        return [];
    }

    // Under the service's lock: the friend has as many challenges of others waiting as it may.
    private bool _IsFull(long pid, long friend) => m_Waiting.Values.Count(i => i.Friend == friend && i.Requester != pid) >= MAX_WAITING_INVITATIONS;

    private void _PushInvitation(long requester, long friend)
    {
        Invitation? invitation;
        lock (m_Lock)
            invitation = m_Waiting.GetValueOrDefault((requester, friend));
        if (invitation is null)
            return;
        // Both ids name the inviting friend: the notice looks its friend up by one, the friend list prunes by the other.
        Hooks.Push(friend, new GS2CProtocolData.CNotifyWaitingFriendMatchInfos
        {
            WaitingFriendMatchInfos = [new CWaitingFriendMatchInfo { PID = requester, RequesterPID = requester, StageID = invitation.StageID, ExpirationTime = invitation.ExpirationTime }],
        });
    }

    private IEnumerable<CProtocolData> _OnAccept(GameSession session, C2GSProtocolData.CAcceptFriendMatchReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var key = (request?.FriendPID ?? 0, pid);
        Invitation? invitation = null;
        lock (m_Lock)
        {
            if (request is null || !m_Waiting.TryGetValue(key, out invitation) || invitation.StageID != request.StageID)
                code = EErrorCode.MATCH_NOT_EXIST_WAITING_FRIEND_MATCH;
            else if (invitation.ExpirationTime <= Now())
                code = EErrorCode.MATCH_EXPIRED_FRIEND_MATCH_REQUEST_TIME;
            if (code == EErrorCode.MATCH_EXPIRED_FRIEND_MATCH_REQUEST_TIME)
                m_Waiting.Remove(key);
        }
        if (code != EErrorCode.SUCCESS || invitation is null)
            return [];
        var stage = Tables.StageOf(invitation.StageID)!.Value;
        if (!_CanPay(pid, stage.EntryFee) || !_CanPay(invitation.Requester, stage.EntryFee))
        {
            code = EErrorCode.NOT_ENOUGH_COIN;
            return [];
        }
        lock (m_Lock)
        {
            // Another pair's challenge may have dropped it as expired meanwhile.
            if (!m_Waiting.Remove(key))
            {
                code = EErrorCode.MATCH_EXPIRED_FRIEND_MATCH_REQUEST_TIME;
                return [];
            }
            m_Accepted.Add(invitation.Requester);
            invitation.AcceptedBy = (session, request!.AvailableMapIDs ?? []);
            m_Seating[(invitation.Requester, pid)] = invitation;
        }
        return [];
    }

    private readonly Dictionary<(long Requester, long Friend), Invitation> m_Seating = [];

    // After the acceptance's reply: both players seated in one match.
    private void _Seat(GameSession session, C2GSProtocolData.CAcceptFriendMatchReq request)
    {
        Invitation? invitation;
        lock (m_Lock)
            m_Seating.Remove((request.FriendPID, Hooks.PlayerOf(session)), out invitation);
        if (invitation?.AcceptedBy is not { } accepted)
            return;
        var stage = Tables.StageOf(invitation.StageID)!.Value;
        Hooks.Log?.Invoke($"[Friend] {invitation.Friend} accepted the match of {invitation.Requester} on stage {invitation.StageID}");
        m_Match.PairFriends(invitation.Session, invitation.Requester, invitation.Maps, accepted.Session, invitation.Friend, accepted.Maps,
            invitation.StageID, stage.EntryFee, stage.Prize);
    }

    // The requester withdraws: the friend's card goes. Nothing waiting is no failure (it expired or was declined), but
    // a match already being seated cannot be withdrawn.
    private IEnumerable<CProtocolData> _OnCancel(GameSession session, C2GSProtocolData.CCancelFriendMatchReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        long friend = request?.FriendPID ?? 0;
        bool isWithdrawn, isSeating;
        lock (m_Lock)
            (isWithdrawn, isSeating) = (m_Waiting.Remove((pid, friend)), m_Accepted.Contains(pid));
        if (isWithdrawn)
            Hooks.Push(friend, new GS2CProtocolData.CNotifyCanceledFriendMatchInfo { FriendPID = pid });
        else if (isSeating)
            code = EErrorCode.MATCH_GLOBAL_MATCHING_IN_PROGRESS;
        return [];
    }

    // The friend declines: the requester's matching screen hears it. A card that already expired is declined quietly.
    private IEnumerable<CProtocolData> _OnDecline(GameSession session, C2GSProtocolData.CDeclineFriendMatchReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        long requester = request?.FriendPID ?? 0;
        Invitation? invitation;
        lock (m_Lock)
            m_Waiting.Remove((requester, pid), out invitation);
        if (invitation is not null && invitation.ExpirationTime > Now())
            Hooks.Push(requester, new GS2CProtocolData.CNotifyDeclinedFriendMatchInfo { FriendPID = pid });
        return [];
    }

    // Under the service's lock.
    private void _DropExpired(DateTime now)
    {
        foreach (var key in m_Waiting.Where(e => e.Value.ExpirationTime <= now).Select(e => e.Key).ToList())
            m_Waiting.Remove(key);
    }

    private bool _CanPay(long pid, int fee) =>
        fee <= 0 || m_Match.Accounts is not { } accounts || accounts.Wallets.WalletOf(pid, m_Match.StartCoin, m_Match.StartCash).Coin >= fee;

    private sealed class Invitation(long requester, long friend, int stageID, DateTime expirationTime, GameSession session, IReadOnlyList<int> maps)
    {
        public long Requester { get; } = requester;

        public long Friend { get; } = friend;

        public int StageID { get; } = stageID;

        public DateTime ExpirationTime { get; } = expirationTime;

        /// <summary>The requester's session, where its side of the match goes.</summary>
        public GameSession Session { get; } = session;

        /// <summary>The maps the requester can play.</summary>
        public IReadOnlyList<int> Maps { get; } = maps;

        /// <summary>The friend's session and maps, once it accepted.</summary>
        public (GameSession Session, IReadOnlyList<int> Maps)? AcceptedBy { get; set; }
    }
}
