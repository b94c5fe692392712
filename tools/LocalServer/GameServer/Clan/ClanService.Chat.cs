using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Clan;

// The clan chat and the clan mails, kept in the account database (mails until they expire): a member's text or emoticon reaches every member's
// connections before the sender's acknowledgement; each entry gets its own creation time on the server clock; a clan
// keeps its latest entries only, the older ones deleted in the same push. A signed-in member gets the clan's chat
// and every player the mails not yet expired.
public sealed partial class ClanService
{
    /// <summary>How many entries a clan's chat keeps.</summary>
    public const int CHAT_KEPT = 200;

    /// <summary>The longest text a member may send, in UTF-16 units.</summary>
    public const int CHAT_TEXT_MAX = 128;

    /// <summary>The chat clan <paramref name="clanID"/> keeps, oldest first (copies).</summary>
    public List<CClanChatInfo> ChatOf(int clanID)
    {
        using (_SharedLocked())
            return _KeptChat(clanID);
    }

    /// <summary>The mails kept for <paramref name="pid"/>, expired ones included.</summary>
    public List<CClanMailInfo> MailsOf(long pid) => [.. _Store().ClanMailsOf(pid).Select(_MailRecord)];

    // A chat changes its clan's rows only: it takes that clan's lock and its sender's, and other clans talk on.
    private void _UseChat(ServerMessageHandlers handlers) =>
        _Answer<C2GSProtocolData.CChatClanReq, GS2CProtocolData.CChatClanAck>(handlers, C2GSProtocol.ChatClanReq, apply: _ApplyChat,
            keys: (session, _) => _OwnClanKeys(session));

    // Only a member's text or emoticon is taken, a text with something to read; a text longer than the limit is cut, never inside a surrogate pair.
    private IEnumerable<CProtocolData> _ApplyChat(GameSession session, C2GSProtocolData.CChatClanReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (_Store().ClanMemberOf(pid) is not { } own)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
            return [];
        }
        if (request is null || request.ChatType is not (EClanChatType.Message or EClanChatType.Emoticon) || string.IsNullOrEmpty(request.Message))
        {
            code = EErrorCode.CLAN_INVALID_CLAN_CHAT_TYPE;
            return [];
        }
        string text = request.Message;
        // A blank text or one holding a control character is refused whole rather than stored changed.
        if (request.ChatType == EClanChatType.Message && (string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl)))
        {
            code = EErrorCode.INVALID;
            return [];
        }
        if (text.Length > CHAT_TEXT_MAX)
            text = text[..(char.IsHighSurrogate(text[CHAT_TEXT_MAX - 1]) ? CHAT_TEXT_MAX - 1 : CHAT_TEXT_MAX)];
        _AddChat(new CClanChatInfo { ClanID = own.ClanID, PID = pid, ChatType = request.ChatType, Message = text });
        return [];
    }

    // Stamps the entry with a time after every kept one, keeps it, drops the oldest beyond the limit and tells the members.
    private void _AddChat(CClanChatInfo entry)
    {
        var chat = _Store().ClanChatOf(entry.ClanID);
        var now = Now;
        if (chat.Count > 0 && now <= chat[^1].CreatedTime)
            now = chat[^1].CreatedTime.AddMilliseconds(1);
        entry.CreatedTime = now;
        var deleted = _Store().StoreClanChat(_Stored(entry), CHAT_KEPT);
        _TellMembers(entry.ClanID, new GS2CProtocolData.CNotifyClanChatInfos { DeletedClanChatCreatedTime = deleted, ClanChatInfos = [_Copy(entry)] });
    }

    // Keeps an entry's changed body under its own creation time.
    private void _RewriteChat(CClanChatInfo entry) => _Store().StoreClanChat(_Stored(entry), CHAT_KEPT);

    // The clan's kept chat, oldest first, as fresh records.
    private List<CClanChatInfo> _KeptChat(int clanID) =>
        [.. _Store().ClanChatOf(clanID).Select(c => new CClanChatInfo { ClanID = c.ClanID, PID = c.PID, ChatType = (EClanChatType)c.ChatType, Message = c.Message, CreatedTime = c.CreatedTime })];

    private static StoredClanChat _Stored(CClanChatInfo c) => new(c.ClanID, c.CreatedTime, c.PID, (int)c.ChatType, c.Message ?? string.Empty);

    // A mail is known by its expiry time, so a player's mails never share one: a later mail of the same instant runs
    // a millisecond longer. The stored mail goes to the receiver's connections.
    private void _KeepMail(CClanMailInfo mail)
    {
        var stored = _Store().StoreClanMail(new StoredClanMail(mail.ClanID, mail.Icon, mail.Name, mail.Location, (int)mail.MailType, (int)mail.ChangeMemberType,
            mail.SenderPID, mail.SenderName, mail.ReceiverPID, mail.Title, mail.Message, mail.ExpirationTime));
        mail.ExpirationTime = stored.ExpirationTime;
        Hooks.Push(mail.ReceiverPID, new GS2CProtocolData.CNotifyClanMailInfos { DeletedClanMailExpirationTime = [], ClanMailInfos = [mail] });
    }

    private static CClanMailInfo _MailRecord(StoredClanMail m) => new()
    {
        ClanID = m.ClanID, Icon = m.Icon, Name = m.Name, Location = m.Location, MailType = (EClanMailType)m.MailType, ChangeMemberType = (EClanChangeMemberType)m.ChangeMemberType,
        SenderPID = m.SenderPID, SenderName = m.SenderName, ReceiverPID = m.ReceiverPID, Title = m.Title, Message = m.Message, ExpirationTime = m.ExpirationTime,
    };

    // The clan's chat for a member signing in, and the player's mails still running.
    private void _SendChatState(GameSession session, int clanID)
    {
        if (SampleClan && !_Store().HasClanChat(clanID) && _Store().FindClan(clanID) is { Name: SAMPLE_CLAN_NAME })
            _SeedSampleChat(clanID);
        var kept = _KeptChat(clanID);
        if (kept.Count > 0)
            session.Send(new GS2CProtocolData.CNotifyClanChatInfos { DeletedClanChatCreatedTime = [], ClanChatInfos = kept });
    }

    private void _SendMails(GameSession session, long pid)
    {
        _Store().RemoveExpiredClanMails(pid, Now);
        var mails = MailsOf(pid);
        if (mails.Count > 0)
            session.Send(new GS2CProtocolData.CNotifyClanMailInfos { DeletedClanMailExpirationTime = [], ClanMailInfos = mails });
    }

    // The sample clan's chat: a join, two members talking (the second's two texts within a minute), an emoticon, a
    // promotion, the leader's own text and a member's coin request two gifts along, told to no one (the signing-in
    // member takes them with the chat).
    private void _SeedSampleChat(int clanID)
    {
        var members = _Store().ClanMembersOf(clanID);
        long PidOf(string name) => members.FirstOrDefault(m => m.Nickname == name)?.PID ?? 0;
        var leader = members.FirstOrDefault(m => m.Role == (int)EClanRoleType.Leader);
        string leaderName = leader is null ? string.Empty : _NameOf(leader);
        var start = Now.AddMinutes(-50);
        (double Minutes, long Pid, EClanChatType Type, string Message)[] entries =
        [
            (0, 0, EClanChatType.Join, JsonSerializer.Serialize(new CClanChatJoinInfo { Nickname = "Tee Tina" }, s_JsonFields)),
            (10, PidOf("Chip Carter"), EClanChatType.Message, "Morning all! Who is up for a round?"),
            (11, PidOf("Eagle Eye"), EClanChatType.Message, "Me!"),
            (11.5, PidOf("Eagle Eye"), EClanChatType.Message, "Give me five minutes."),
            (20, PidOf("Links Lou"), EClanChatType.Emoticon, "05"),
            (30, 0, EClanChatType.Promote, JsonSerializer.Serialize(new CClanChatPromoteInfo { Nickname = leaderName, TargetNickname = "Eagle Eye", Role = EClanRoleType.Senior }, s_JsonFields)),
            (40, leader?.PID ?? 0, EClanChatType.Message, "Nice shot yesterday, Chip."),
            (42, PidOf("Chip Carter"), EClanChatType.RequestGift, JsonSerializer.Serialize(new CClanChatRequestGiftInfo { RewardCount = 1, NowCount = 1, MaxCount = 5 }, s_JsonFields)),
        ];
        foreach (var e in entries)
            _Store().StoreClanChat(new StoredClanChat(clanID, start.AddMinutes(e.Minutes), e.Pid, (int)e.Type, e.Message), CHAT_KEPT);
    }

    private static CClanChatInfo _Copy(CClanChatInfo c) =>
        new() { ClanID = c.ClanID, PID = c.PID, ChatType = c.ChatType, Message = c.Message, CreatedTime = c.CreatedTime };
}
