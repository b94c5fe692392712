using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Chests;
using VORN.Engine.NetworkCommon;

using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Shop;

// The lucky box: one reward row offered to a player for a while, drawn by the rows' weights when no offer runs (the
// sample account is offered its own row). The offer is told at every login, as none once it was bought or when the
// box is switched off; a purchase pays the row's reduced price, grants the reward (a chest opened here), tells the
// offer as gone and only then acknowledges.
public sealed partial class ShopService
{
    /// <summary>How long a drawn offer runs.</summary>
    public static readonly TimeSpan LUCKY_BOX_DURATION = TimeSpan.FromHours(6);

    /// <summary>The reward row the sample account is offered.</summary>
    public int SampleLuckyBoxRewardID { get; set; } = 2;

    /// <summary>Draws the offered row; a test gives its own to make a draw known.</summary>
    public Random LuckyBoxRandom { get; set; } = new();

    /// <summary>The lucky-box offer of <paramref name="pid"/> as stored; null when none was made.</summary>
    public StoredLuckyBox? LuckyBoxOf(long pid) => Store.Shop.LuckyBoxOf(pid);

    // Only a server that answers the purchase makes offers; one without tells none, since the login waits for the notice.
    private volatile bool m_IsLuckyBoxSold;

    private void _RegisterLuckyBox(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CPurchaseLuckyBoxReq, GS2CProtocolData.CPurchaseLuckyBoxAck>(handlers, C2GSProtocol.PurchaseLuckyBoxReq, _PurchaseLuckyBox);
        m_IsLuckyBoxSold = true;
    }

    // The login's notice: the running offer, a new one when it ran out, or none.
    private void _SendLuckyBox(GameSession session, long pid)
    {
        using (_Locked(pid))
        {
            if (!m_IsLuckyBoxSold)
            {
                session.Send(_NoLuckyBox());
                return;
            }
            var offer = Store.Shop.LuckyBoxOf(pid);
            var now = _Now();
            if (PayBackTables.IsLuckyBoxOn && (offer is null || offer.ExpirationTime <= now) && _DrawLuckyBox() is { } row)
            {
                offer = new StoredLuckyBox(row.ID, now + LUCKY_BOX_DURATION, false);
                Store.Shop.StoreLuckyBox(pid, offer);
            }
            session.Send(PayBackTables.IsLuckyBoxOn && offer is { IsPurchased: false } running && running.ExpirationTime > now
                ? new GS2CProtocolData.CNotifyLuckyBoxInfo { RewardID = running.RewardID, ExpirationTime = running.ExpirationTime }
                : _NoLuckyBox());
        }
    }

    private Shop.PayBackTables.LuckyBoxRow? _DrawLuckyBox()
    {
        if (SampleAccount)
            return PayBackTables.LuckyBox(SampleLuckyBoxRewardID);
        var rows = PayBackTables.LuckyBoxes.Where(r => r.Prob > 0).ToList();
        int total = rows.Sum(r => r.Prob);
        if (total <= 0)
            return null;
        int pick = LuckyBoxRandom.Next(total);
        foreach (var row in rows)
        {
            if (pick < row.Prob)
                return row;
            pick -= row.Prob;
        }
        return null;
    }

    private IEnumerable<CProtocolData> _PurchaseLuckyBox(GameSession session, C2GSProtocolData.CPurchaseLuckyBoxReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var offer = Store.Shop.LuckyBoxOf(pid);
        if (offer is null || offer.RewardID != request.RewardID || offer.ExpirationTime <= _Now())
        {
            code = EErrorCode.LUCKYBOX_INVALID_REWARDID;
            return [];
        }
        var row = PayBackTables.LuckyBox(offer.RewardID);
        var chest = row?.ItemType is (int)EItemType.Chest or (int)EItemType.VariationChest ? Chests.Find(row.ItemKey) : null;
        if (row is null || !_IsLuckyBoxGrantable(row, chest))
        {
            code = EErrorCode.LUCKYBOX_NO_EXIST_REFERENCEDATA;
            return [];
        }
        if (row.PriceType is < 0 or > 3)
        {
            code = EErrorCode.LUCKYBOX_INVALID_PRICETYPE;
            return [];
        }
        if (offer.IsPurchased)
        {
            code = EErrorCode.LUCKYBOX_ALREADY_PURCHASE;
            return [];
        }
        var inventory = _Inventory(pid);
        if (row.PriceType != 0 && !Payment.Spend(inventory, (ECostType)row.PriceType, row.PriceAfterAmount, ref code))
            return [];
        var reward = new CRewardInfo { ItemType = (EItemType)row.ItemType, ItemID = row.ItemKey, ItemValue = chest is not null ? 1 : row.ItemAmount };
        if (Rewards.Prepare(pid, [reward], ref code, inventory: inventory) is not { } grant)
            return [];
        if (Rewards.Commit(grant, ShopStore.LuckyBoxBought(pid, offer)) is not { } granted)
        {
            code = EErrorCode.LUCKYBOX_ALREADY_PURCHASE;
            return [];
        }
        var notices = _PaidNotices(granted, inventory, flags: false);
        notices.Add(_NoLuckyBox());
        return notices;
    }

    // Currencies and balls are granted as they stand; a chest only when this server can open it.
    private static bool _IsLuckyBoxGrantable(Shop.PayBackTables.LuckyBoxRow row, ChestTable.Row? chest) => (EItemType)row.ItemType switch
    {
        EItemType.Coin or EItemType.Cash or EItemType.Credit or EItemType.Ball => true,
        EItemType.Chest or EItemType.VariationChest => chest is not null,
        _ => false,
    };

    private static GS2CProtocolData.CNotifyLuckyBoxInfo _NoLuckyBox() => new() { RewardID = 0, ExpirationTime = null };
}
