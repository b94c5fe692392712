using System.Globalization;
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Clan;

// Coin requests, gifts and shared replays in the clan chat. A request posts an entry whose
// body counts the gifts; each gift grows its NowCount and the entry goes out again under the same creation time; the
// requester's receipt moves the counts to RewardCount and pays the coins. Each member's gift state (sends of the day,
// sends to each requester, the cool-downs) is kept in the account database and resets at the next midnight on the
// server clock. A shared replay is the
// sharer's stored match or favourite, its record named by its address.
public sealed partial class ClanService
{
    /// <summary>How long after a coin request the next one waits.</summary>
    public static readonly TimeSpan REQUEST_GIFT_COOLTIME = TimeSpan.FromHours(1);

    /// <summary>How long after a gift the next one waits.</summary>
    public static readonly TimeSpan SEND_GIFT_COOLTIME = TimeSpan.FromSeconds(30);

    /// <summary>The league points one gift earns its sender.</summary>
    public const int GIFT_LEAGUE_POINT = 1;

    // Under the service's own lock.
    private readonly List<(long Reporter, long Target, DateTime Created)> m_Reports = [];

    /// <summary>The gift limits by unlocked stage, lowest stage first: sends to one requester, gifts one request takes, sends a day.</summary>
    public IReadOnlyList<(int Stage, int SendPerRequest, int ReceivePerRequest, int PerDay)> GiftLimits { get; set; } = [(1, 5, 5, 10), (2, 10, 10, 20), (3, 20, 20, 30)];

    /// <summary>The gifted currency and how much one gift is worth.</summary>
    public (ECostType Type, int Amount) GiftCurrency { get; set; } = (ECostType.Coin, 10);

    /// <summary>The currency a sender earns per gift (one gift's worth); none gives nothing.</summary>
    public ECostType GiftRewardType { get; set; } = ECostType.Coin;

    /// <summary>The most characters of a share comment.</summary>
    public int ShareCommentMax { get; set; } = 60;

    /// <summary>A player's highest unlocked stage; 1 when null.</summary>
    public Func<long, int>? MaxUnlockStageOf { get; set; }

    /// <summary>A player's stored match (false) or favourite (true) of an index as a shared entry's body; null when there is none.</summary>
    public Func<long, bool, int, CClanChatShareMatchReplayInfo?>? SharedReplayOf { get; set; }

    /// <summary>The chat entries reported: reporter, author, the entry's creation time.</summary>
    public IReadOnlyList<(long Reporter, long Target, DateTime Created)> Reports
    {
        get
        {
            lock (m_Lock)
                return [.. m_Reports];
        }
    }

    /// <summary>Reads the gift limits and the gift and share keys from <paramref name="refDataFolder"/>; the defaults stay for what is missing.</summary>
    public void UseGiftTables(string refDataFolder)
    {
        var limits = new List<(int, int, int, int)>();
        foreach (var row in _Rows(Path.Combine(refDataFolder, "RefClanGift.txt")))
        {
            if (row.Length >= 4 && row.All(c => int.TryParse(c, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
                limits.Add((_Int(row[0]), _Int(row[1]), _Int(row[2]), _Int(row[3])));
        }
        if (limits.Count > 0)
            GiftLimits = [.. limits.OrderBy(l => l.Item1)];
        var config = _Rows(Path.Combine(refDataFolder, "RefClanConfig.txt")).Where(r => r.Length >= 2).GroupBy(r => r[0]).ToDictionary(g => g.Key, g => g.First()[1]);
        int? Config(string key) => config.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : null;
        if (Config("ClanGift_Type") is int type && Config("ClanGift_Amount") is int amount && amount > 0)
            GiftCurrency = ((ECostType)type, amount);
        if (Config("ClanGift_RewardType") is int reward)
            GiftRewardType = (ECostType)reward;
        if (Config("ClanReplayShare_DescWordLimitMax") is int comment and > 0)
            ShareCommentMax = comment;
    }

    private static IEnumerable<string[]> _Rows(string path) =>
        File.Exists(path) ? File.ReadLines(path).Skip(1).Select(l => l.Split(';')) : [];

    private static int _Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The gift state of <paramref name="pid"/> as the client receives it.</summary>
    public CClanPlayerGiftInfo GiftInfoOf(long pid)
    {
        using (_SharedLocked())
            return _GiftRecord(pid, _GiftOf(pid));
    }

    private void _UseGifts(ServerMessageHandlers handlers)
    {
        // Each changes the clan's chat and the sender's own rows (a gift's receiver only through its request's entry in
        // the chat): the clan's lock and the sender's. A report is the sender's alone.
        _Answer<C2GSProtocolData.CRequestClanGiftReq, GS2CProtocolData.CRequestClanGiftAck>(handlers, C2GSProtocol.RequestClanGiftReq, apply: _ApplyRequestGift,
            keys: (session, _) => _OwnClanKeys(session));
        _Answer<C2GSProtocolData.CSendClanGiftReq, GS2CProtocolData.CSendClanGiftAck>(handlers, C2GSProtocol.SendClanGiftReq, apply: _ApplySendGift,
            keys: (session, _) => _OwnClanKeys(session));
        _Answer<C2GSProtocolData.CReceiptClanGiftReq, GS2CProtocolData.CReceiptClanGiftAck>(handlers, C2GSProtocol.ReceiptClanGiftReq, apply: _ApplyReceipt,
            keys: (session, _) => _OwnClanKeys(session));
        _Answer<C2GSProtocolData.CShareReplayRecordReq, GS2CProtocolData.CShareReplayRecordAck>(handlers, C2GSProtocol.ShareReplayRecordReq, apply: _ApplyShare,
            keys: (session, _) => _OwnClanKeys(session));
        _Answer<C2GSProtocolData.CShareReplayUpdateCntReq, GS2CProtocolData.CShareReplayUpdateCntAck>(handlers, C2GSProtocol.ShareReplayUpdateCntReq, apply: _ApplyViewCount,
            keys: (session, _) => _OwnClanKeys(session));
        _Answer<C2GSProtocolData.CReportClanChatReq, GS2CProtocolData.CReportClanChatAck>(handlers, C2GSProtocol.ReportClanChatReq, apply: _ApplyReport);
    }

    // 10105: a member outside the cool-down posts a request for as many gifts as its stage allows.
    private IEnumerable<CProtocolData> _ApplyRequestGift(GameSession session, C2GSProtocolData.CRequestClanGiftReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (_Store().ClanMemberOf(pid) is not { } own)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
            return [];
        }
        var gift = _GiftOf(pid);
        if (gift.RequestCoolTime > Now)
        {
            code = EErrorCode.CLAN_REQUEST_GIFT_COOLTIME;
            return [];
        }
        gift.RequestCoolTime = Now + REQUEST_GIFT_COOLTIME;
        _SaveGift(pid, gift);
        var body = new CClanChatRequestGiftInfo { MaxCount = _LimitsOf(pid).ReceivePerRequest };
        _AddChat(new CClanChatInfo { ClanID = own.ClanID, PID = pid, ChatType = EClanChatType.RequestGift, Message = _Json(body) });
        return [new GS2CProtocolData.CNotifyClanPlayerGiftInfo { ClanPlayerGiftInfo = _GiftRecord(pid, gift) }];
    }

    // 10106: one gift to a member's open request; the sender earns its reward and league points.
    private IEnumerable<CProtocolData> _ApplySendGift(GameSession session, C2GSProtocolData.CSendClanGiftReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var accounts = _Store();
        if (accounts.ClanMemberOf(pid) is not { } own)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
            return [];
        }
        long receiver = request?.ReceiverPID ?? 0;
        var gift = _GiftOf(pid);
        var limits = _LimitsOf(pid);
        var entry = _OpenRequestOf(own.ClanID, receiver);
        code = receiver == pid ? EErrorCode.CLAN_SAME_OPPONENT_PID_REQUEST_GIFT_SEND
            : gift.SendCoolTime > Now ? EErrorCode.CLAN_REQUEST_GIFT_SEND_COOLTIME
            : gift.NowSendCount >= limits.PerDay ? EErrorCode.CLAN_ALREADY_FULL_REQUEST_GIFT_SEND
            : gift.SendCounts.GetValueOrDefault(receiver) >= limits.SendPerRequest ? EErrorCode.CLAN_ALREADY_FULL_REQUEST_GIFT_ONE_PLAYER
            : entry is null ? EErrorCode.CLAN_NOT_EXIST_REQUEST_GIFT
            : entry.Value.Body.RewardCount + entry.Value.Body.NowCount >= entry.Value.Body.MaxCount ? EErrorCode.CLAN_ALREADY_FULL_REQUEST_GIFT_COUNT
            : EErrorCode.SUCCESS;
        if (code != EErrorCode.SUCCESS || entry is not { } open)
            return [];

        open.Body.NowCount++;
        open.Entry.Message = _Json(open.Body);
        _RewriteChat(open.Entry);
        _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanChatInfos { DeletedClanChatCreatedTime = [], ClanChatInfos = [_Copy(open.Entry)] });
        gift.NowSendCount++;
        gift.SendCounts[receiver] = gift.SendCounts.GetValueOrDefault(receiver) + 1;
        gift.SendCoolTime = Now + SEND_GIFT_COOLTIME;
        _SaveGift(pid, gift);
        var member = accounts.ClanMemberOf(pid)!;
        member = member with { WeeklyGiftCount = member.WeeklyGiftCount + 1, LeaguePoint = member.LeaguePoint + GIFT_LEAGUE_POINT };
        accounts.StoreClanMember(member);

        List<CProtocolData> notices = [];
        if (GiftRewardType == ECostType.Coin && TakeCoins?.Invoke(pid, GiftCurrency.Amount) is { } money)
            notices.Add(money);
        // The clan's league points, the sum over its members, reach the sender before its acknowledgement and every
        // other member at once.
        var league = new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = _ClanLeaguePoints(own.ClanID) };
        notices.Add(league);
        _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = league.ClanLeaguePoint }, except: pid);
        notices.Add(new GS2CProtocolData.CNotifyClanPlayerGiftInfo { ClanPlayerGiftInfo = _GiftRecord(pid, gift) });
        notices.Add(new GS2CProtocolData.CNotifyClanPlayerGiftCountInfos { DeletedClanPlayerGiftCountPIDs = [], ClanPlayerGiftCountInfos = [_CountRecord(pid, receiver, gift)] });
        return notices;
    }

    // 10107: the gifts the player's requests took since the last receipt are paid; none to take is refused.
    private IEnumerable<CProtocolData> _ApplyReceipt(GameSession session, C2GSProtocolData.CReceiptClanGiftReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (_Store().ClanMemberOf(pid) is not { } own)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
            return [];
        }
        List<CClanChatInfo> changed = [];
        int received = 0;
        foreach (var chat in _KeptChat(own.ClanID))
        {
            if (chat.PID != pid || chat.ChatType != EClanChatType.RequestGift || _GiftBody(chat) is not { NowCount: > 0 } body)
                continue;
            received += body.NowCount;
            body.RewardCount += body.NowCount;
            body.NowCount = 0;
            chat.Message = _Json(body);
            _RewriteChat(chat);
            changed.Add(_Copy(chat));
        }
        if (received == 0)
        {
            code = EErrorCode.CLAN_NOT_EXIST_REQUEST_GIFT;
            return [];
        }
        _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanChatInfos { DeletedClanChatCreatedTime = [], ClanChatInfos = changed });
        return GiftCurrency.Type == ECostType.Coin && TakeCoins?.Invoke(pid, (long)received * GiftCurrency.Amount) is { } money ? [money] : [];
    }

    // 10113: a member shares its own stored match or favourite, with a comment of at most the configured length.
    private IEnumerable<CProtocolData> _ApplyShare(GameSession session, C2GSProtocolData.CShareReplayRecordReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (_Store().ClanMemberOf(pid) is not { } own)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
            return [];
        }
        if (request is null || request.ClanChatType is not (EClanChatType.ShareMatchReplay or EClanChatType.ShareFavoriteMatchReplay))
        {
            code = EErrorCode.CLAN_INVALID_CLAN_CHAT_TYPE;
            return [];
        }
        string comment = request.Description ?? string.Empty;
        if (comment.Length > ShareCommentMax)
        {
            code = EErrorCode.CLAN_INVALID_SHARE_REPLAY_DESCRIPTION_LENGTH;
            return [];
        }
        bool isFavorite = request.ClanChatType == EClanChatType.ShareFavoriteMatchReplay;
        if (SharedReplayOf?.Invoke(pid, isFavorite, request.Index) is not { } body)
        {
            code = EErrorCode.MATCH_REPLAY_NOT_EXIST_MATCH_REPLAY;
            return [];
        }
        body.Description = comment;
        body.Turn = isFavorite && request.Turn < 1 ? body.Turn : request.Turn;
        body.SharePlayerNickName = _NameOf(own);
        body.Count = 0;
        if (body.OpponentPID != 0 && _Store().ClanMemberOf(body.OpponentPID) is { } rival)
            body.OpponentPlayerClanName = _Store().FindClan(rival.ClanID)?.Name;
        _AddChat(new CClanChatInfo { ClanID = own.ClanID, PID = pid, ChatType = request.ClanChatType, Message = _Json(body) });
        return [];
    }

    // 10120: a view of a shared replay of the viewer's clan counts once per request.
    private IEnumerable<CProtocolData> _ApplyViewCount(GameSession session, C2GSProtocolData.CShareReplayUpdateCntReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (_Store().ClanMemberOf(pid) is not { } own)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
            return [];
        }
        var entry = _KeptChat(own.ClanID).FirstOrDefault(c => c.CreatedTime == request?.CreatedTime
            && c.ChatType is EClanChatType.ShareMatchReplay or EClanChatType.ShareFavoriteMatchReplay);
        if (entry is null || _ShareBody(entry) is not { } body)
        {
            code = EErrorCode.CLAN_EXPIRED_CLAN_CHAT;
            return [];
        }
        body.Count++;
        entry.Message = _Json(body);
        _RewriteChat(entry);
        _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanChatInfos { DeletedClanChatCreatedTime = [], ClanChatInfos = [_Copy(entry)] });
        return [];
    }

    // 10108: a member's report of an entry is kept for the staff.
    private IEnumerable<CProtocolData> _ApplyReport(GameSession session, C2GSProtocolData.CReportClanChatReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        if (request is null || _Store().ClanMemberOf(pid) is null)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN_MEMBER;
            return [];
        }
        lock (m_Lock)
            m_Reports.Add((pid, request.TargetPID, request.CreatedTime));
        return [];
    }

    // The player's latest request still taking gifts, or null.
    private (CClanChatInfo Entry, CClanChatRequestGiftInfo Body)? _OpenRequestOf(int clanID, long requester)
    {
        var chat = _KeptChat(clanID);
        for (int i = chat.Count - 1; i >= 0; i--)
        {
            if (chat[i].PID == requester && chat[i].ChatType == EClanChatType.RequestGift && _GiftBody(chat[i]) is { } body)
                return (chat[i], body);
        }
        return null;
    }

    // The stored gift state of a player, its day's counts reset (and stored) once the server clock passed its reset time.
    private GiftState _GiftOf(long pid)
    {
        var gift = new GiftState();
        if (_Store().ClanGiftOf(pid) is { } stored)
        {
            gift.NowSendCount = stored.NowSendCount;
            (gift.SendCoolTime, gift.RequestCoolTime, gift.ResetTime) = (stored.SendCoolTime, stored.RequestCoolTime, stored.ResetTime);
            foreach (var (receiver, count) in stored.SendCounts)
                gift.SendCounts[receiver] = count;
        }
        var now = Now;
        if (gift.ResetTime <= now)
        {
            gift.NowSendCount = 0;
            gift.SendCounts.Clear();
            gift.ResetTime = now.Date.AddDays(1);
            _SaveGift(pid, gift);
        }
        return gift;
    }

    private void _SaveGift(long pid, GiftState gift) =>
        _Store().StoreClanGift(new StoredClanGift(pid, gift.NowSendCount, gift.SendCoolTime, gift.RequestCoolTime, gift.ResetTime, new Dictionary<long, int>(gift.SendCounts)));

    private (int Stage, int SendPerRequest, int ReceivePerRequest, int PerDay) _LimitsOf(long pid)
    {
        int stage = MaxUnlockStageOf?.Invoke(pid) ?? 1;
        var limits = GiftLimits.LastOrDefault(l => l.Stage <= stage);
        return limits == default ? GiftLimits[0] : limits;
    }

    private CClanPlayerGiftInfo _GiftRecord(long pid, GiftState gift)
    {
        var limits = _LimitsOf(pid);
        return new CClanPlayerGiftInfo
        {
            PID = pid, NowSendCount = gift.NowSendCount, MaxSendCount = limits.PerDay, OnePlayerSendCount = limits.SendPerRequest,
            WeeklySendCount = _Store().ClanMemberOf(pid)?.WeeklyGiftCount ?? 0, SendCoolTime = gift.SendCoolTime, RequestCoolTime = gift.RequestCoolTime, ResetTime = gift.ResetTime,
        };
    }

    private static CClanPlayerGiftCountInfo _CountRecord(long pid, long receiver, GiftState gift) =>
        new() { PID = pid, ReceiverPID = receiver, SendCount = gift.SendCounts.GetValueOrDefault(receiver) };

    private List<CClanPlayerGiftCountInfo> _CountRecords(long pid)
    {
        var gift = _GiftOf(pid);
        return [.. gift.SendCounts.Keys.Select(r => _CountRecord(pid, r, gift))];
    }

    private static CClanChatRequestGiftInfo? _GiftBody(CClanChatInfo chat) => _Parse<CClanChatRequestGiftInfo>(chat.Message);

    private static CClanChatShareMatchReplayInfo? _ShareBody(CClanChatInfo chat) => _Parse<CClanChatShareMatchReplayInfo>(chat.Message);

    private static T? _Parse<T>(string? json) where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, s_JsonFields);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string _Json<T>(T body) => JsonSerializer.Serialize(body, s_JsonFields);

    private sealed class GiftState
    {
        public int NowSendCount;
        public DateTime SendCoolTime, RequestCoolTime, ResetTime;
        public readonly Dictionary<long, int> SendCounts = [];
    }
}
