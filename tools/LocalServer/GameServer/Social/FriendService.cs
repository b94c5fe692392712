using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.LocalServer.GameServer.Social;

/// <summary>
/// Friends on the game server: the friend list pushed after each login and its changes after, share invitations that
/// make two players friends, and friend matches from the challenge to the match both friends play. Friendships and
/// their records are kept in the account store; who is online, in a menu or in a match comes from the server's own
/// sessions and matches.
/// </summary>
/// <remarks>
/// Handlers run on the sessions' receive threads, each under the locks of the players whose rows it changes: its own,
/// and the other player's of a two-player action (a gift's receiver, an invitation's, a friendship's other side), taken
/// in one call. What the service keeps across players (who is signed in where, the friend matches waiting) is under
/// <see cref="GameService.m_Lock"/>, under which nothing else is taken. A friend match's end reaches this service from
/// inside the unit that stores the match's rewards, under the two players' locks.
/// </remarks>
public sealed partial class FriendService : GameService
{
    private readonly AccountStore m_Accounts;
    private readonly MatchService m_Match;
    // The session each player signed in on last.
    private readonly Dictionary<long, GameSession> m_Sessions = [];

    protected override void _ForgetSession(GameSession session)
    {
        foreach (long pid in m_Sessions.Where(s => s.Value == session).Select(s => s.Key).ToList())
            m_Sessions.Remove(pid);
        m_GiftAnswers.TryRemove(session, out _);
    }

    /// <summary>Creates the service over the shared hooks, the store of the friendships and the match service that seats friend matches.</summary>
    public FriendService(ServiceHooks hooks, AccountStore accounts, MatchService match)
        : base(hooks, EAccountLocking.PerAccount)
    {
        m_Accounts = accounts ?? throw new ArgumentNullException(nameof(accounts));
        m_Match = match ?? throw new ArgumentNullException(nameof(match));
        Now = () => Clock.GetUtcNow().UtcDateTime;
    }

    /// <summary>The server time of invitations, expiries and last logins; <see cref="GameService.Clock"/>'s unless set.</summary>
    public Func<DateTime> Now { get; set; }

    /// <summary>The stages, wait time and build compatibility friend matches are checked against.</summary>
    public FriendTables Tables { get; set; } = FriendTables.Empty;

    /// <summary>A player's nickname; its id's digits when null or unknown.</summary>
    public Func<long, string?>? NicknameOf { get; set; }

    /// <summary>A player's trophies; 0 when null.</summary>
    public Func<long, int>? TrophiesOf { get; set; }

    /// <summary>The build a player signs in with now; the one its last login stored when null.</summary>
    public Func<long, string?>? BuildVersionOf { get; set; }

    /// <summary>Whether a player's sponsor is active now; never when null.</summary>
    public Func<long, bool>? SponsorActiveOf { get; set; }

    /// <summary>Every login also finds the sample friends in its list (stored at its first login).</summary>
    public bool SampleFriends { get; set; }

    /// <inheritdoc />
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        Hooks.SignedIn += _OnSignedIn;
        m_Match.FriendMatchEnded = _OnFriendMatchEnded;
        _RegisterShare(handlers);
        _RegisterMatch(handlers);
        _RegisterGifts(handlers);
        _RegisterSuggestions(handlers);
    }

    /// <summary>The friend list of <paramref name="pid"/> as its next full push would carry it.</summary>
    public List<CFriendInfo_V4> FriendListOf(long pid) => [.. m_Accounts.Social.FriendsOf(pid).Select(f => _Record(pid, f))];

    private void _OnSignedIn(GameSession session, long pid)
    {
        var now = Now();
        // A session forgotten before its login's hooks ran is not kept again: nothing would forget it twice.
        lock (m_Lock)
        {
            if (!session.IsEnded)
                m_Sessions[pid] = session;
        }
        m_Accounts.Social.StoreLogin(pid, now, BuildVersionOf?.Invoke(pid));
        if (SampleFriends && m_Accounts.Social.SeedFriends(pid, _SampleFriendships()))
            _SeedSampleSocial(pid, now);
        // The whole lists first; expired suggestions and invitations are left out.
        session.Send(new GS2CProtocolData.CNotifyFriendInfos_V4 { DeletedFriendPIDs = [], FriendInfos = FriendListOf(pid) });
        session.Send(new GS2CProtocolData.CNotifySuggestedFriendInfos
        {
            DeletedFriendPIDs = [],
            SuggestedFriendInfos = [.. m_Accounts.Social.SuggestionsOf(pid).Where(s => s.ExpirationTime > now).Select(_SuggestionRecord)],
            DeletedAIFriendNicknames = [],
        });
        session.Send(new GS2CProtocolData.CNotifyFriendInvitationMessageInfos
        {
            DeletedFriendPIDs = [],
            FriendInvitationMessageInfos = [.. m_Accounts.Social.InvitationsOf(pid).Where(i => i.ExpirationTime > now).Select(_InvitationRecord)],
        });
        session.Send(new GS2CProtocolData.CNotifyFriendGiftInfos { DeletedFriendPIDs = [], FriendGiftInfos = _GiftBoxOf(pid) });
        var (tag, token) = Hooks.LoginInvitationOf(session);
        if (!string.IsNullOrEmpty(tag) || !string.IsNullOrEmpty(token))
            _AcceptShareInvitation(session, pid, tag, token);
        // Friends who are on see this player come online.
        foreach (var friend in m_Accounts.Social.FriendsOf(pid))
            _PushDelta(friend.FriendPID, pid);
    }

    private void _OnFriendMatchEnded(long first, long second, long winner)
    {
        using var locked = _Locked(first, second);
        m_Accounts.Social.RecordFriendMatch(first, second, winner);
        _PushDelta(first, second);
        _PushDelta(second, first);
    }

    // The change of one friend in the list of an online player.
    private void _PushDelta(long pid, long friendPID)
    {
        if (_SessionOf(pid) is not { } session || m_Accounts.Social.FriendsOf(pid).FirstOrDefault(f => f.FriendPID == friendPID) is not { } friendship)
            return;
        session.Send(new GS2CProtocolData.CNotifyFriendInfos_V4 { DeletedFriendPIDs = [], FriendInfos = [_Record(pid, friendship)] });
    }

    /// <summary>The connected session <paramref name="pid"/> signed in on last; null when it is not on now.</summary>
    private GameSession? _SessionOf(long pid)
    {
        lock (m_Lock)
            return m_Sessions.TryGetValue(pid, out var session) && session.IsConnected && !session.IsEnded && Hooks.PlayerOf(session) == pid ? session : null;
    }

    private string? _BuildOf(long pid) => _SessionOf(pid) is not null && BuildVersionOf?.Invoke(pid) is { } live ? live : m_Accounts.Social.LastLoginOf(pid)?.BuildVersion;

    private EFriendState _StateOf(long pid) =>
        _SessionOf(pid) is null ? EFriendState.Logout : m_Match.IsPlaying(pid) ? EFriendState.Playing : EFriendState.InMenu;

    private CFriendInfo_V4 _Record(long owner, StoredFriendship friendship)
    {
        var record = _BareRecord(owner, friendship);
        _CoolTimes(owner, record);
        return record;
    }

    private CFriendInfo_V4 _BareRecord(long owner, StoredFriendship friendship)
    {
        long pid = friendship.FriendPID;
        if (_SampleRecord(owner, pid) is { } sample)
        {
            (sample.WinCnt, sample.LoseCnt, sample.DrawCnt) = (friendship.WinCnt, friendship.LoseCnt, friendship.DrawCnt);
            return sample;
        }
        return new CFriendInfo_V4
        {
            PID = pid,
            Nickname = _NameOf(pid),
            Trophy = TrophiesOf?.Invoke(pid) ?? 0,
            BuildVersion = _BuildOf(pid),
            FriendState = _StateOf(pid),
            LastLoginTime = m_Accounts.Social.LastLoginOf(pid)?.LoginTime ?? DateTime.MinValue,
            WinCnt = friendship.WinCnt,
            LoseCnt = friendship.LoseCnt,
            DrawCnt = friendship.DrawCnt,
            FriendType = (EFriendType)friendship.FriendType,
        };
    }
}
