using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Chests;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Account;

// The chests a watched video grants: a ladder rung's chest and the match result's chest offers (the won chest opened
// at once, a second chest beside it). Each is drawn and credited at once by its caller's store, its money, club and
// club-point notices go before the acknowledgement, and the opening follows it, so the client shows the draw.
public sealed partial class AccountService
{
    private readonly Dictionary<GameSession, CChestRewardInfo> m_AdChests = new();

    // Under the lock: draws the chest into the inventory (not yet stored) and keeps its opening for the session; null
    // when the chest has no row, so that nothing is taken.
    private (CChestRewardInfo Opening, List<StoredGift> Gifts)? _DrawAdChest(GameSession session, StoredInventory inventory, int chestID)
    {
        if (Chests.Find(chestID) is not { } row)
            return null;
        var rewards = new ChestDraw(Chests, m_ChestRandom).Draw(row);
        var gifts = _Grant(inventory, rewards);
        var opening = new CChestRewardInfo { ChestID = chestID, RemainRetryCnt = 0, NextRetryCost = 0, RewardInfos = rewards };
        m_AdChests[session] = opening;
        return (opening, gifts);
    }

    // Under the lock, once the inventory is stored: the money, the clubs the draw gave cards to and the club points it
    // gave as gifts.
    private List<CProtocolData> _AdChestNotices(long pid, StoredInventory inventory, CChestRewardInfo opening, List<StoredGift> gifts)
    {
        var rewards = opening.RewardInfos ?? [];
        List<CProtocolData> notices = [_Money(inventory)];
        if (rewards.Any(r => r.ItemType == EItemType.Club))
            notices.Add(_Clubs(inventory.Clubs.Where(c => rewards.Any(r => r.ItemType == EItemType.Club && r.ItemID == c.ID))));
        if (gifts.Count > 0)
            notices.Add(_GiftNotice(m_Login.Accounts.AddGifts(pid, gifts)));
        return notices;
    }

    // After the acknowledgement: the opening of a chest the video granted.
    private void _SendAdChest(GameSession session, CProtocolData? request, CProtocolData ack)
    {
        CChestRewardInfo? opening;
        lock (m_Lock)
            opening = m_AdChests.Remove(session, out var kept) ? kept : null;
        if (opening is not null)
            session.Send(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = opening });
    }
}
