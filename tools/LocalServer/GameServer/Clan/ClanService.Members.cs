using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Clan;

// Clan membership kept in the account store: the clan's state pushed after each login, the member changes (kick,
// promote, demote, leave) checked against the sender's own stored role, and the member details. Every change reaches
// each member's connections before the acknowledgement, so the sender's reply finds its own list already changed.
public sealed partial class ClanService
{
    /// <summary>How long a kick holds back the kicker's next one.</summary>
    public static readonly TimeSpan KICK_COOLTIME = TimeSpan.FromHours(1);

    /// <summary>How long a system mail about a member change stays in the inbox.</summary>
    public static readonly TimeSpan SYSTEM_MAIL_DURATION = TimeSpan.FromDays(7);

    private AccountStore? m_Accounts;
    // Every session each player signed in on; the connected ones count as online. Under the service's own lock.
    private readonly Dictionary<long, List<GameSession>> m_Sessions = [];

    protected override void _ForgetSession(GameSession session)
    {
        foreach (var (pid, sessions) in m_Sessions.Where(s => s.Value.Contains(session)).ToList())
        {
            sessions.Remove(session);
            if (sessions.Count == 0)
                m_Sessions.Remove(pid);
        }
    }

    /// <summary>A player's nickname; its id's digits when null or unknown.</summary>
    public Func<long, string?>? NicknameOf { get; set; }

    /// <summary>A player's country code; none when null.</summary>
    public Func<long, string?>? CountryOf { get; set; }

    /// <summary>The server time of joins and cool times; <see cref="GameService.Clock"/>'s.</summary>
    public DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>Keeps clans in <paramref name="accounts"/>: the login pushes and the member requests answer from it.</summary>
    public void UseAccounts(AccountStore accounts, ServerMessageHandlers handlers)
    {
        m_Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        ArgumentNullException.ThrowIfNull(handlers);
        Hooks.SignedIn += _OnSignedIn;
        _Answer<C2GSProtocolData.CChangeClanMemberReq, GS2CProtocolData.CChangeClanMemberAck>(handlers, C2GSProtocol.ChangeClanMemberReq,
            apply: _ApplyChangeMember,
            fill: (session, request, ack) =>
            {
                if (request?.ClanChangeMemberType == EClanChangeMemberType.Leave)
                    ack.TargetPID = Hooks.PlayerOf(session);
            },
            keys: _ChangeMemberKeys);
        _Answer<C2GSProtocolData.CDetailClanMemberInfoReq, GS2CProtocolData.CDetailClanMemberInfoAck_V2>(handlers, C2GSProtocol.DetailClanMemberInfoReq,
            fill: (session, _, ack) => ack.ClanMemberInfos = m_Accounts.Clans.ClanMemberOf(Hooks.PlayerOf(session)) is { } own ? _MemberRecords(own.ClanID) : []);
        _UseChat(handlers);
        _UseGifts(handlers);
        _UseJoining(handlers);
        _UseLeague(handlers);
        _UseChampions(handlers);
    }

    /// <summary>
    /// Puts <paramref name="pid"/> into clan <paramref name="clanID"/> with <paramref name="role"/> (leaving any other
    /// clan); the members who are on, the player among them, are told at once, the others with the clan's league points.
    /// </summary>
    public void PutInClan(long pid, int clanID, EClanRoleType role)
    {
        // The clan it joins, the one it leaves and the player.
        using (_MemberLocked(pid, clanID))
            _PutInClan(pid, clanID, role);
    }

    // Under the player's lock and the locks of both clans (a clan only this unit has made needs none: no other thread
    // can know it yet).
    private void _PutInClan(long pid, int clanID, EClanRoleType role)
    {
        var accounts = _Store();
        if (accounts.ClanMemberOf(pid) is { } old && old.ClanID != clanID)
            _RemoveAndTell(old, isKick: false);
        var kept = accounts.ClanMemberOf(pid);
        accounts.StoreClanMember(new StoredClanMember(clanID, pid, (int)role, kept?.JoinedTime ?? Now, kept?.WeeklyGiftCount ?? 0, kept?.LeaguePoint ?? 0, kept?.BonusRoadPoint ?? 0, null, 1, null));
        foreach (var session in _SessionsOf(pid))
            _SendClanState(session, pid);
        _TellMembers(clanID, new GS2CProtocolData.CNotifyClanMemberInfos_V2 { DeletedClanMemberPIDs = [], ClanMemberInfos = [.. _MemberRecords(clanID).Where(m => m.PID == pid)] }, except: pid);
        _TellMembers(clanID, new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = _ClanLeaguePoints(clanID) }, except: pid);
        _TellOnlineCount(clanID);
    }

    // The clan a player is in: none, or its one clan.
    private int[] _ClanOf(long pid) => _Store().ClanMemberOf(pid) is { } own ? [own.ClanID] : [];

    // The keys of a request of the sender's own clan: that clan (the sender's lock comes with every request).
    private (IEnumerable<int> Clans, IEnumerable<long> Accounts) _OwnClanKeys(GameSession session) => (_ClanOf(Hooks.PlayerOf(session)), []);

    /// <summary>
    /// Takes the locks of the clan <paramref name="pid"/> is in, of <paramref name="joining"/> when not 0, and of the
    /// player: the clan is read before its lock is held, and read again once held, taken anew while it changed.
    /// </summary>
    private AccountLocks.Scope _MemberLocked(long pid, int joining = 0)
    {
        var locks = Hooks.AccountLocks;
        while (true)
        {
            int[] clans = [.. _ClanOf(pid), .. joining != 0 ? [joining] : Array.Empty<int>()];
            var scope = locks.Of(clans, [pid]);
            if (_ClanOf(pid).All(locks.HoldsClan))
                return scope;
            scope.Dispose();
        }
    }

    // A change of a member: the sender's clan, and the member whose row it changes besides the sender's (a kick's or a
    // role change's target, the heir a leaving leader hands the lead to), read from the clan's members.
    private (IEnumerable<int> Clans, IEnumerable<long> Accounts) _ChangeMemberKeys(GameSession session, C2GSProtocolData.CChangeClanMemberReq? request)
    {
        var accounts = _Store();
        if (request is null || accounts.ClanMemberOf(Hooks.PlayerOf(session)) is not { } own)
            return ([], []);
        if (request.ClanChangeMemberType == EClanChangeMemberType.Leave)
            return ([own.ClanID], _HeirOf(own) is { } heir ? [heir.PID] : []);
        return ([own.ClanID], accounts.ClanMemberOf(request.TargetPID) is { } target && target.ClanID == own.ClanID ? [target.PID] : []);
    }

    /// <summary>Makes a new open clan led by <paramref name="leaderPID"/> (leaving any other clan); its id.</summary>
    public int FoundClan(long leaderPID, string name, string tag, short icon = 1)
    {
        var now = Now;
        int clanID = _Store().CreateClan(new StoredClan(0, name, tag, string.Empty, icon, (int)EClanType.Open, 0, 0, 1, now, now), SAMPLE_CLAN_ID + 100).ClanID;
        PutInClan(leaderPID, clanID, EClanRoleType.Leader);
        return clanID;
    }

    /// <summary>The members of clan <paramref name="clanID"/> as a push carries them, in the order they joined.</summary>
    public List<CClanMemberInfo_V2> MemberRecordsOf(int clanID) => _MemberRecords(clanID);

    private ClanStore _Store() => m_Accounts?.Clans ?? throw new InvalidOperationException("the clan service keeps no clans without an account store");

    private void _OnSignedIn(GameSession session, long pid)
    {
        lock (m_Lock)
        {
            if (!m_Sessions.TryGetValue(pid, out var sessions))
                m_Sessions[pid] = sessions = [];
            sessions.RemoveAll(s => !s.IsConnected || s.IsEnded);
            // A session forgotten before its login's hooks ran is not kept again: nothing would forget it twice.
            if (!session.IsEnded)
                sessions.Add(session);
        }
        // The sample clan is made at a first sign-in with its seasons and hall of fame, which every clan shares: under
        // the all-accounts lock, taken only for a player in no clan (checked again once held).
        if (SampleClan && _Store().ClanMemberOf(pid) is null)
        {
            using (_AllLocked())
                _SeedSampleClan(pid);
        }
        // The player's own state and its clan's.
        using (_MemberLocked(pid))
        {
            _SendClanState(session, pid);
            _SendMails(session, pid);
            if (_Store().ClanMemberOf(pid) is { } own)
                _TellOnlineCount(own.ClanID);
        }
    }

    // What a signed-in player holds of its clan, in the order the client takes it; a player without one learns only that.
    private void _SendClanState(GameSession session, long pid)
    {
        var accounts = _Store();
        if (accounts.ClanMemberOf(pid) is not { } own || accounts.FindClan(own.ClanID) is not { } clan)
        {
            session.Send(new GS2CProtocolData.CNotifyClanInfo { ClanInfo = null });
            session.Send(new GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos { DeletedRequestToJoinClanIDs = [], ClanPlayerRequestToJoinInfos = _RequestsBy(pid) });
            return;
        }
        session.Send(new GS2CProtocolData.CNotifyClanInfo { ClanInfo = _ClanRecord(clan) });
        session.Send(new GS2CProtocolData.CNotifyClanMemberInfos_V2 { DeletedClanMemberPIDs = [], ClanMemberInfos = _MemberRecords(clan.ClanID) });
        session.Send(new GS2CProtocolData.CNotifyClanOnlineMemberCountInfo { OnlineMemberCount = _OnlineCount(clan.ClanID) });
        session.Send(new GS2CProtocolData.CNotifyClanPlayerActionInfos { DeletedClanPlayerActionExpirationTime = [], ClanPlayerActionInfos = _ActionRecords(clan.ClanID) });
        if (own.Role is (int)EClanRoleType.Leader or (int)EClanRoleType.CoLeader)
            session.Send(new GS2CProtocolData.CNotifyClanRequestToJoinInfos { DeletedRequestToJoinPIDs = [], ClanRequestToJoinInfos = _PendingRequestsTo(clan.ClanID) });
        session.Send(new GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos { DeletedRequestToJoinClanIDs = [], ClanPlayerRequestToJoinInfos = _RequestsBy(pid) });
        session.Send(new GS2CProtocolData.CNotifyClanPlayerGiftInfo { ClanPlayerGiftInfo = _GiftRecord(pid, _GiftOf(pid)) });
        session.Send(new GS2CProtocolData.CNotifyClanPlayerGiftCountInfos { DeletedClanPlayerGiftCountPIDs = [], ClanPlayerGiftCountInfos = _CountRecords(pid) });
        _SendChatState(session, clan.ClanID);
        _SendCompetitionState(session, pid);
    }

    // The sender's stored role decides; the request names only the action and its target.
    private IEnumerable<CProtocolData> _ApplyChangeMember(GameSession session, C2GSProtocolData.CChangeClanMemberReq? request, ref EErrorCode code)
    {
        var accounts = _Store();
        long sender = Hooks.PlayerOf(session);
        if (request is null || accounts.ClanMemberOf(sender) is not { } own)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
            return [];
        }
        if (request.ClanChangeMemberType == EClanChangeMemberType.Leave)
        {
            _Leave(own);
            return [];
        }
        if (accounts.ClanMemberOf(request.TargetPID) is not { } target || target.ClanID != own.ClanID || target.PID == own.PID)
        {
            code = EErrorCode.CLAN_NOT_EXIST_TARGET_CLAN_MEMBER;
            return [];
        }
        code = request.ClanChangeMemberType switch
        {
            EClanChangeMemberType.Kick => _CheckKick(own, target),
            EClanChangeMemberType.Promote or EClanChangeMemberType.Demote => _CheckRoleChange(own, target, request.ClanChangeMemberType),
            _ => EErrorCode.CLAN_NOT_HAVE_PERMISSION,
        };
        if (code != EErrorCode.SUCCESS)
            return [];
        if (request.ClanChangeMemberType == EClanChangeMemberType.Kick)
            _Kick(own, target);
        else
            _ChangeRole(own, target, request.ClanChangeMemberType);
        return [];
    }

    private EErrorCode _CheckKick(StoredClanMember own, StoredClanMember target)
    {
        if (own.Role >= target.Role || own.Role >= (int)EClanRoleType.Member)
            return EErrorCode.CLAN_NOT_HAVE_PERMISSION;
        bool isCooling = _Store().ClanActionsOf(own.ClanID).Exists(a => a.PID == own.PID && a.Type == (int)EClanPlayerActionType.Kick && a.ExpirationTime > Now);
        return own.Role == (int)EClanRoleType.Senior && isCooling ? EErrorCode.CLAN_KICK_COOLTIME : EErrorCode.SUCCESS;
    }

    private static EErrorCode _CheckRoleChange(StoredClanMember own, StoredClanMember target, EClanChangeMemberType type)
    {
        if (own.Role > (int)EClanRoleType.CoLeader || own.Role >= target.Role)
            return EErrorCode.CLAN_NOT_HAVE_PERMISSION;
        if (type == EClanChangeMemberType.Demote && target.Role >= (int)EClanRoleType.Member)
            return EErrorCode.CLAN_NOT_MEMBER_DEMOTE;
        if (type == EClanChangeMemberType.Promote && target.Role <= (int)EClanRoleType.Leader)
            return EErrorCode.CLAN_NOT_MEMBER_PROMOTE;
        return EErrorCode.SUCCESS;
    }

    private void _Kick(StoredClanMember own, StoredClanMember target)
    {
        var accounts = _Store();
        var cool = new StoredClanAction(own.ClanID, own.PID, (int)EClanPlayerActionType.Kick, Now + KICK_COOLTIME);
        accounts.StoreClanAction(cool);
        _RemoveAndTell(target, isKick: true);
        _Chat(own.ClanID, EClanChatType.Kick, new CClanChatKickInfo { Nickname = _NameOf(own), TargetNickname = _NameOf(target) });
        _Mail(own, target.PID, EClanChangeMemberType.Kick);
        _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanPlayerActionInfos { DeletedClanPlayerActionExpirationTime = [], ClanPlayerActionInfos = [_ActionRecord(cool)] });
    }

    private void _ChangeRole(StoredClanMember own, StoredClanMember target, EClanChangeMemberType type)
    {
        var accounts = _Store();
        int role = type == EClanChangeMemberType.Promote ? target.Role - 1 : target.Role + 1;
        var changed = new List<long> { target.PID };
        accounts.StoreClanMember(target with { Role = role });
        // The leadership passes whole: the old leader steps down to the place the new one leaves.
        if (role == (int)EClanRoleType.Leader)
        {
            accounts.StoreClanMember(own with { Role = (int)EClanRoleType.CoLeader });
            changed.Add(own.PID);
        }
        var records = _MemberRecords(own.ClanID);
        _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanMemberInfos_V2 { DeletedClanMemberPIDs = [], ClanMemberInfos = [.. records.Where(m => changed.Contains(m.PID))] });
        object body = type == EClanChangeMemberType.Promote
            ? new CClanChatPromoteInfo { Nickname = _NameOf(own), TargetNickname = _NameOf(target), Role = (EClanRoleType)role }
            : new CClanChatDemoteInfo { Nickname = _NameOf(own), TargetNickname = _NameOf(target), Role = (EClanRoleType)role };
        _Chat(own.ClanID, type == EClanChangeMemberType.Promote ? EClanChatType.Promote : EClanChatType.Demote, body);
        _Mail(own, target.PID, type);
    }

    // The leader's leave hands the lead to the first of the others in member order; the last member's leave ends the clan.
    private void _Leave(StoredClanMember own)
    {
        var accounts = _Store();
        if (own.Role == (int)EClanRoleType.Leader)
        {
            var heir = _HeirOf(own);
            if (heir is not null)
            {
                accounts.StoreClanMember(heir with { Role = (int)EClanRoleType.Leader });
                _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanMemberInfos_V2 { DeletedClanMemberPIDs = [], ClanMemberInfos = [.. _MemberRecords(own.ClanID).Where(m => m.PID == heir.PID)] }, except: own.PID);
            }
        }
        _RemoveAndTell(own, isKick: false);
        _Chat(own.ClanID, EClanChatType.Leave, new CClanChatLeaveInfo { Nickname = _NameOf(own) });
    }

    // The member a leaving leader hands the lead to: the first of the others in member order; none for a member who
    // leads no clan or is its last.
    private StoredClanMember? _HeirOf(StoredClanMember own) => own.Role != (int)EClanRoleType.Leader ? null
        : _Store().ClanMembersOf(own.ClanID).Where(m => m.PID != own.PID).OrderBy(m => m, MemberOrder.Instance).FirstOrDefault();

    private void _RemoveAndTell(StoredClanMember member, bool isKick)
    {
        _Store().RemoveClanMember(member.PID);
        _TellMembers(member.ClanID, new GS2CProtocolData.CNotifyClanMemberInfos_V2 { DeletedClanMemberPIDs = [member.PID], ClanMemberInfos = [] });
        if (isKick)
            Hooks.Push(member.PID, new GS2CProtocolData.CNotifyClanKick { ClanID = member.ClanID });
        _TellOnlineCount(member.ClanID);
    }

    private void _Chat(int clanID, EClanChatType type, object body)
    {
        _AddChat(new CClanChatInfo { ClanID = clanID, PID = 0, ChatType = type, Message = JsonSerializer.Serialize(body, body.GetType(), s_JsonFields) });
    }

    private void _Mail(StoredClanMember sender, long receiver, EClanChangeMemberType type)
    {
        var clan = _Store().FindClan(sender.ClanID);
        var mail = new CClanMailInfo
        {
            ClanID = sender.ClanID, Icon = clan?.Icon ?? 0, Name = clan?.Name, Location = clan?.Location ?? 0, MailType = EClanMailType.System, ChangeMemberType = type,
            SenderPID = sender.PID, SenderName = _NameOf(sender), ReceiverPID = receiver, ExpirationTime = Now + SYSTEM_MAIL_DURATION,
        };
        _KeepMail(mail);
    }

    private void _TellMembers(int clanID, CProtocolData notice, long except = 0)
    {
        foreach (var member in _Store().ClanMembersOf(clanID))
        {
            if (member.PID != except)
                Hooks.Push(member.PID, notice);
        }
    }

    private void _TellOnlineCount(int clanID) =>
        _TellMembers(clanID, new GS2CProtocolData.CNotifyClanOnlineMemberCountInfo { OnlineMemberCount = _OnlineCount(clanID) });

    private List<GameSession> _SessionsOf(long pid)
    {
        lock (m_Lock)
            return m_Sessions.TryGetValue(pid, out var sessions) ? sessions.FindAll(s => s.IsConnected && !s.IsEnded && Hooks.PlayerOf(s) == pid) : [];
    }

    private int _OnlineCount(int clanID) =>
        _Store().ClanMembersOf(clanID).Count(m => _SessionsOf(m.PID).Count > 0 || IsSampleOnline(m.PID));

    private string _NameOf(StoredClanMember member) =>
        member.Nickname ?? NicknameOf?.Invoke(member.PID) ?? NameStore.DefaultNickname(member.PID);

    // The picture address of a sample member, chosen by its id; none for a real account.
    private string? _PortraitOf(long pid) => pid >= SAMPLE_MEMBER_PID ? Hooks.Portraits.Of(pid) : null;

    private List<CClanMemberInfo_V2> _MemberRecords(int clanID) =>
    [
        .. _Store().ClanMembersOf(clanID).Select(m => new CClanMemberInfo_V2
        {
            ClanID = m.ClanID, PID = m.PID, Level = m.Level, Nickname = _NameOf(m), Role = (EClanRoleType)m.Role, CountryCode = m.CountryCode ?? CountryOf?.Invoke(m.PID),
            FacebookID = _PortraitOf(m.PID),
            CreatedTime = m.JoinedTime, WeeklyGiftCount = m.WeeklyGiftCount, ClanLeaguePoint = m.LeaguePoint, ClanBonusRoadPoint = m.BonusRoadPoint,
        }),
    ];

    private List<CClanPlayerActionInfo> _ActionRecords(int clanID) => [.. _Store().ClanActionsOf(clanID).Where(a => a.ExpirationTime > Now).Select(_ActionRecord)];

    private static CClanPlayerActionInfo _ActionRecord(StoredClanAction action) =>
        new() { ClanID = action.ClanID, PID = action.PID, Type = (EClanPlayerActionType)action.Type, ExpirationTime = action.ExpirationTime };

    private static CClanInfo _ClanRecord(StoredClan clan) => new()
    {
        ClanID = clan.ClanID, Name = clan.Name, Description = clan.Description, Tag = clan.Tag, Icon = clan.Icon, Type = (EClanType)clan.Type,
        RequireTrophies = clan.RequireTrophies, RequireDivision = clan.RequireDivision, Location = clan.Location, ChangeNameTime = clan.ChangeNameTime, CreatedTime = clan.CreatedTime,
    };

    private static readonly JsonSerializerOptions s_JsonFields = new() { IncludeFields = true };

    // The client's member order: league points, bonus road points and gifts high first, then rank, then the earlier joiner.
    private sealed class MemberOrder : IComparer<StoredClanMember>
    {
        public static readonly MemberOrder Instance = new();

        public int Compare(StoredClanMember? x, StoredClanMember? y)
        {
            if (x is null || y is null)
                return x is null ? (y is null ? 0 : -1) : 1;
            int c = y.LeaguePoint.CompareTo(x.LeaguePoint);
            if (c == 0)
                c = y.BonusRoadPoint.CompareTo(x.BonusRoadPoint);
            if (c == 0)
                c = y.WeeklyGiftCount.CompareTo(x.WeeklyGiftCount);
            if (c == 0)
                c = x.Role.CompareTo(y.Role);
            return c != 0 ? c : x.JoinedTime.CompareTo(y.JoinedTime);
        }
    }
}
