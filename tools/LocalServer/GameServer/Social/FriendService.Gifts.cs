using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Social;

// Friend gifts: sending one to a friend (or to every friend whose send cool-down is over) and taking the gifts of
// friends whose receive cool-down is over, credited once. Every change is in the account store; the pushes of what
// changed go before the acknowledgement, and the receiver, when on, sees the gift arrive. A gift's push to a player
// never falls between the notices and the acknowledgement of that player's own take: the client's acknowledgement
// takes the senders' gifts out again, and would take a new gift of the same sender with them.
public sealed partial class FriendService
{
    /// <summary>How long after a gift to a friend the next one to that friend waits.</summary>
    public TimeSpan SendCooldown { get; set; } = TimeSpan.FromDays(1);

    /// <summary>The gift's currency and amount and the receive cool-down.</summary>
    public SocialConfig Social { get; set; } = SocialConfig.Empty;

    /// <summary>Credits a taken gift: the player, its currency (a cost type) and amount; the currency notice to send, or null when nothing was credited.</summary>
    public Func<long, int, long, CProtocolData?>? Credit { get; set; }

    // The friends each request sent gifts to, from its apply step to its reply.
    private readonly ConcurrentDictionary<GameSession, List<long>> m_GiftAnswers = new();

    private void _RegisterGifts(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CSendFriendGiftReq, GS2CProtocolData.CSendFriendGiftAck>(handlers, C2GSProtocol.SendFriendGiftReq,
            apply: (GameSession session, C2GSProtocolData.CSendFriendGiftReq? request, ref EErrorCode code) => _SendGifts(session, request?.FriendPID, ref code),
            fill: (session, _, ack) => ack.SendedFriendPIDs = m_GiftAnswers.TryRemove(session, out var sent) ? sent : [], isReplyLocked: true,
            keys: (session, request) => ([], request?.FriendPID is { } named ? [named] : m_Accounts.Social.FriendsOf(Hooks.PlayerOf(session)).Select(f => f.FriendPID)));
        _Answer<C2GSProtocolData.CRecvFriendGiftReq, GS2CProtocolData.CRecvFriendGiftAck>(handlers, C2GSProtocol.RecvFriendGiftReq,
            apply: (GameSession session, C2GSProtocolData.CRecvFriendGiftReq? request, ref EErrorCode code) => _TakeGifts(session, request?.FriendPID, ref code),
            fill: (session, _, ack) => ack.RecvedFriendPIDs = m_GiftAnswers.TryRemove(session, out var taken) ? taken : [], isReplyLocked: true);
    }

    private IEnumerable<CProtocolData> _SendGifts(GameSession session, long? friendPID, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var now = Now();
        var friends = m_Accounts.Social.FriendsOf(pid);
        List<long> targets;
        if (friendPID is { } named)
        {
            if (!friends.Exists(f => f.FriendPID == named))
            {
                code = EErrorCode.SOCIAL_NOT_FRIEND;
                return [];
            }
            if (_IsCooling(m_Accounts.Social.GiftCooldownOf(pid, named).SendUntil, now))
            {
                code = EErrorCode.SOCIAL_REMAIN_GIFT_SEND_COOL_TIME;
                return [];
            }
            targets = [named];
        }
        else
        {
            targets = [.. friends.Select(f => f.FriendPID).Where(f => !_IsCooling(m_Accounts.Social.GiftCooldownOf(pid, f).SendUntil, now))];
        }
        var itemType = _ItemTypeOf(Social.GiftType);
        foreach (long target in targets)
        {
            var gift = new StoredFriendGift(target, pid, (int)EFriendGiftType.Normal, (int)itemType, Social.GiftAmount, now);
            m_Accounts.Social.SendFriendGift(gift, now + SendCooldown);
            Hooks.Push(target, new GS2CProtocolData.CNotifyFriendGiftInfos { DeletedFriendPIDs = [], FriendGiftInfos = [_GiftRecord(gift)] });
        }
        Hooks.Log?.Invoke($"[Friend] {pid} sent gifts to {targets.Count}");
        m_GiftAnswers[session] = targets;
        var changed = friends.Where(f => targets.Contains(f.FriendPID)).Select(f => _Record(pid, f)).ToList();
        return changed.Count == 0 ? [] : [new GS2CProtocolData.CNotifyFriendInfos_V4 { DeletedFriendPIDs = [], FriendInfos = changed }];
    }

    private IEnumerable<CProtocolData> _TakeGifts(GameSession session, long? friendPID, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var now = Now();
        var friends = m_Accounts.Social.FriendsOf(pid);
        var box = m_Accounts.Social.FriendGiftsOf(pid);
        IEnumerable<long> senders;
        if (friendPID is { } named)
        {
            if (!friends.Exists(f => f.FriendPID == named))
            {
                code = EErrorCode.SOCIAL_NOT_FRIEND;
                return [];
            }
            if (!box.Exists(g => g.Sender == named))
            {
                code = EErrorCode.SOCIAL_NOT_EXIST_FRIEND_GIFT;
                return [];
            }
            if (_IsCooling(m_Accounts.Social.GiftCooldownOf(pid, named).RecvUntil, now))
            {
                code = EErrorCode.SOCIAL_REMAIN_GIFT_RECV_COOL_TIME;
                return [];
            }
            senders = [named];
        }
        else
        {
            senders = box.Select(g => g.Sender).Distinct()
                .Where(s => friends.Exists(f => f.FriendPID == s) && !_IsCooling(m_Accounts.Social.GiftCooldownOf(pid, s).RecvUntil, now)).ToList();
        }
        var taken = new List<StoredFriendGift>();
        foreach (long sender in senders)
            taken.AddRange(m_Accounts.Social.TakeFriendGifts(pid, sender, now + Social.RecvCooldown));
        if (taken.Count == 0)
        {
            code = EErrorCode.SOCIAL_NOT_EXIST_RECEIVABLE_FRIEND_GIFT;
            return [];
        }
        var notices = new List<CProtocolData>();
        foreach (var byCurrency in taken.GroupBy(g => g.ItemType))
        {
            if (Credit?.Invoke(pid, _CostTypeOf((EItemType)byCurrency.Key), byCurrency.Sum(g => (long)g.Amount)) is { } money)
                notices.Add(money);
        }
        var takenFrom = taken.Select(g => g.Sender).ToList();
        Hooks.Log?.Invoke($"[Friend] {pid} took {taken.Count} gifts");
        m_GiftAnswers[session] = takenFrom;
        notices.Add(new GS2CProtocolData.CNotifyFriendGiftInfos { DeletedFriendPIDs = takenFrom, FriendGiftInfos = [] });
        notices.Add(new GS2CProtocolData.CNotifyFriendInfos_V4
        {
            DeletedFriendPIDs = [],
            FriendInfos = [.. friends.Where(f => takenFrom.Contains(f.FriendPID)).Select(f => _Record(pid, f))],
        });
        return notices;
    }

    private static bool _IsCooling(DateTime? until, DateTime now) => until is { } end && end > now;

    private static EItemType _ItemTypeOf(int costType) => (ECostType)costType switch
    {
        ECostType.Cash => EItemType.Cash,
        ECostType.Credit => EItemType.Credit,
        ECostType.Flag => EItemType.Flag,
        _ => EItemType.Coin,
    };

    private static int _CostTypeOf(EItemType itemType) => itemType switch
    {
        EItemType.Cash => (int)ECostType.Cash,
        EItemType.Credit => (int)ECostType.Credit,
        EItemType.Flag => (int)ECostType.Flag,
        _ => (int)ECostType.Coin,
    };

    private CFriendGiftInfo _GiftRecord(StoredFriendGift gift) => new()
    {
        PID = gift.Sender,
        GiftType = (EFriendGiftType)gift.GiftType,
        ItemType = (EItemType)gift.ItemType,
        ItemAmount = gift.Amount,
        RegistrationTime = gift.RegistrationTime,
        Nickname = _NameOf(gift.Sender),
    };

    // The gift box as a full push carries it, latest first.
    private List<CFriendGiftInfo> _GiftBoxOf(long pid) => [.. m_Accounts.Social.FriendGiftsOf(pid).OrderByDescending(g => g.RegistrationTime).Select(_GiftRecord)];

    // The cool-downs still running, on a friend record of the owner.
    private void _CoolTimes(long owner, CFriendInfo_V4 record)
    {
        var now = Now();
        var cool = m_Accounts.Social.GiftCooldownOf(owner, record.PID);
        record.SendCoolTime = _IsCooling(cool.SendUntil, now) ? cool.SendUntil : null;
        record.RecvCoolTime = _IsCooling(cool.RecvUntil, now) ? cool.RecvUntil : null;
    }
}
