using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Gifts;

/// <summary>
/// The gift inbox. A gift is granted by the grant table and leaves the store in the same transaction that stores what
/// it grants, so a receive repeated after a lost reply finds no gift and is refused: the gift is granted once. Graded
/// club points go only to a club the grade may go to, an emote subscription only with a costume it covers (0 for one
/// that covers every costume), and a chest gift is opened here and its opening sent by itself after the
/// acknowledgement, as the card-pack opening of a victory chest shows it. A gift of a kind the table cannot grant is
/// refused and stays. The notices of what changed go before the acknowledgement, which carries the item the gift
/// turned into.
/// </summary>
public sealed partial class GiftService : AccountFeatureService, Start.IStartGifts
{
    /// <summary>Creates the gift inboxes of <paramref name="account"/>'s players.</summary>
    public GiftService(IAccountCore account)
        : base(account)
    {
    }

    private GiftTables? m_GiftTables;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<GameSession, (int ItemID, CChestRewardInfo? Chest)> m_ReceivedGifts = new();

    protected override void _ForgetSession(GameSession session) => m_ReceivedGifts.TryRemove(session, out _);

    /// <summary>The rows the gift checks read; from the sample tables on first use unless a test sets them.</summary>
    public GiftTables GiftTables
    {
        get => m_GiftTables ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? GiftTables.Load(folder) : GiftTables.Empty;
        set => m_GiftTables = value;
    }

    /// <summary>Puts <paramref name="gifts"/> into the inbox of <paramref name="pid"/> and tells its connected clients.</summary>
    /// <returns>The gifts as stored, with their ids.</returns>
    public List<StoredGift> AddGifts(long pid, params StoredGift[] gifts)
    {
        List<StoredGift> stored;
        using (_Locked(pid))
            stored = Store.Gifts.AddGifts(pid, gifts);
        if (stored.Count > 0)
            Hooks.Push(pid, Payment.GiftNotice(stored));
        return stored;
    }

    /// <summary>Makes <paramref name="handlers"/> answer the gift receive; replaces an earlier handler of the same id.</summary>
    public override void Register(ServerMessageHandlers handlers) =>
        _Answer<C2GSProtocolData.CRecvGiftReq, GS2CProtocolData.CRecvGiftAck>(handlers, C2GSProtocol.RecvGiftReq, _ReceiveGift, _FillReceivedGift, _SendGiftChest);

    private IEnumerable<CProtocolData> _ReceiveGift(GameSession session, C2GSProtocolData.CRecvGiftReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        if (Store.Gifts.FindGift(pid, request.GiftID) is not { } gift)
        {
            code = EErrorCode.GIFT_NOT_EXIST_GIFT;
            return [];
        }
        if (gift.ExpirationTime is { } expiry && expiry <= _Now())
        {
            code = EErrorCode.GIFT_EXPIRED_GIFT;
            return [];
        }
        int choice = 0;
        var type = (EItemType)gift.ItemType;
        if (type is EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint)
        {
            if (!_MayTakeClubPoints(pid, Account.Wallet.Inventory(pid), type, request.ItemID))
            {
                code = EErrorCode.INVALID;
                return [];
            }
            choice = request.ItemID;
        }
        else if (type == EItemType.CostumeSubscribe)
        {
            choice = request.ItemID;
        }
        var reward = new CRewardInfo { ItemType = type, ItemID = gift.ItemID, ItemValue = gift.ItemValue };
        if (Rewards.Prepare(pid, [reward], ref code, choice) is not { } grant)
            return [];
        if (Rewards.Commit(grant, GiftStore.GiftTaken(pid, gift.GiftID)) is not { } notices)
        {
            code = EErrorCode.GIFT_NOT_EXIST_GIFT;
            return [];
        }
        int grantedID = type is EItemType.RareClubPoint or EItemType.EpicClubPoint or EItemType.LegendaryClubPoint or EItemType.MasterClubPoint or EItemType.CostumeSubscribe
            ? choice
            : gift.ItemID;
        m_ReceivedGifts[session] = (grantedID, grant.Openings.FirstOrDefault());
        return notices;
    }

    // The cards go to the club, a club not held joining at level 1.
    private static StoredClub _AddCards(StoredInventory inventory, int clubID, int cards)
    {
        int index = inventory.Clubs.FindIndex(c => c.ID == clubID);
        var club = index >= 0 ? inventory.Clubs[index] with { CardAmount = inventory.Clubs[index].CardAmount + cards } : new StoredClub(clubID, 0, 1, cards);
        if (index >= 0)
            inventory.Clubs[index] = club;
        else
            inventory.Clubs.Add(club);
        return club;
    }

    // The clubs the client lists for the gift: none while the player holds no club at all.
    private bool _MayTakeClubPoints(long pid, StoredInventory inventory, EItemType grade, int clubID)
    {
        if (inventory.Clubs.Count == 0 || GiftTables.Club(clubID) is not { } row)
            return false;
        var owned = inventory.Clubs.Find(c => c.ID == clubID);
        return GiftTables.AcceptsClubPoints(grade, row, owned?.Level, owned is { Level: >= 1 }, Account.Wallet.Tables.MaxLevel(row.LevelUpGroupID), Account.Wallet.MaxUnlockStage(pid));
    }

    private void _FillReceivedGift(GameSession session, C2GSProtocolData.CRecvGiftReq? request, GS2CProtocolData.CRecvGiftAck ack)
    {
        lock (m_Lock)
        {
            if (m_ReceivedGifts.TryGetValue(session, out var received))
                ack.ItemID = received.ItemID;
        }
    }

    private void _SendGiftChest(GameSession session, C2GSProtocolData.CRecvGiftReq? request, GS2CProtocolData.CRecvGiftAck ack)
    {
        CChestRewardInfo? chest;
        lock (m_Lock)
            chest = m_ReceivedGifts.TryRemove(session, out var received) ? received.Chest : null;
        if (chest is not null)
            session.Send(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = chest });
    }

    /// <summary>The gifts waiting in the inbox of <paramref name="pid"/>, as stored.</summary>
    public List<StoredGift> GiftsOf(long pid) => Store.Gifts.GiftsOf(pid);

    // The inbox at sign-in; a player with no gifts is told nothing, which leaves the client's inbox as empty.
    public void SendStoredGifts(GameSession session, long pid)
    {
        var gifts = LiveGifts(pid);
        if (gifts.Count > 0)
            session.Send(Payment.GiftNotice(gifts));
    }

    // The inbox as the client is told it at sign-in: gifts past their expiry are not shown again.
    internal List<StoredGift> LiveGifts(long pid)
    {
        var now = _Now();
        return Store.Gifts.GiftsOf(pid).FindAll(g => g.ExpirationTime is not { } expiry || expiry > now);
    }
}
