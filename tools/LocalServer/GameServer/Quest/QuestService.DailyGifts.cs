using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Quest;

// The daily gifts: each slot of the set may be taken once, from its time on; it pays its item and its quest points.
// The money, the quest chest and the gift set are told before the acknowledgement.
public sealed partial class QuestService
{
    private IEnumerable<CProtocolData> _RecvDailyGift(GameSession session, C2GSProtocolData.CRecvDailyGiftReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        List<CQuestInfo_V2> changed = [];
        var book = _QuestBook(pid, now, changed);
        int index = book.Gifts.FindIndex(g => g.Slot == request.Slot);
        if (index < 0 || QuestTables.Gifts.Find(g => g.Slot == request.Slot) is not { } row)
        {
            code = EErrorCode.DAILY_GIFT_NOT_EXIST_DAILY_GIFT;
            return [];
        }
        var gift = book.Gifts[index];
        if (gift.IsRewarded)
        {
            code = EErrorCode.DAILY_GIFT_REWARDED_DAILY_GIFT;
            return [];
        }
        if (gift.RewardTime > now)
        {
            code = EErrorCode.DAILY_GIFT_DAILY_GIFT_THAT_CAN_NOT_BE_REWARDED;
            return [];
        }
        if (_PrepareQuestReward(pid, row.RewardType, row.RewardKey, row.RewardNumber, ref code) is not { } grant)
            return [];
        book.QuestPoint += Math.Max(0, row.QuestPoint);
        _AddPassPoints(book, row.QuestPoint);
        book.Gifts[index] = gift with { IsRewarded = true };
        // The sample's next gift is due a moment after this one is taken, however long the player took to come here,
        // so that the player sees it count down.
        if (SampleQuests && index + 1 < book.Gifts.Count && book.Gifts[index + 1] is { IsRewarded: false } next
            && next.RewardTime < now.AddSeconds(SAMPLE_GIFT_WAIT_SECONDS))
            book.Gifts[index + 1] = next with { RewardTime = now.AddSeconds(SAMPLE_GIFT_WAIT_SECONDS) };
        var notices = Rewards.Commit(grant, QuestStore.Stored(pid, book))!;
        m_PaidChests.Keep(session, grant.Openings.FirstOrDefault());
        notices.Add(_QuestChest(book));
        if (changed.Count > 0)
            notices.Add(_QuestNotice(book, changed));
        notices.Add(_DailyGiftNotice(book));
        if (QuestPassSeason is not null)
            notices.Add(_PassNotice(pid, book, now));
        return notices;
    }

    private GS2CProtocolData.CNotifyDailyGiftInfos _DailyGiftNotice(StoredQuestBook book) => new()
    {
        NextRefillTime = book.NextGiftRefill,
        DailyGiftInfos = [.. book.Gifts.Select(g => QuestTables.Gifts.Find(r => r.Slot == g.Slot) is { } row
            ? new CDailyGiftInfo
            {
                Slot = g.Slot,
                ItemType = (EItemType)row.RewardType,
                ItemID = row.RewardKey,
                ItemValue = row.RewardNumber,
                QuestPoint = row.QuestPoint,
                RewardTime = g.RewardTime,
                IsRewarded = g.IsRewarded,
            }
            : new CDailyGiftInfo { Slot = g.Slot })],
    };
}
