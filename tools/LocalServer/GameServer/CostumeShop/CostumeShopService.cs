using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.CostumeShop;

/// <summary>
/// The costume daily deal of each player on the server clock: a period of one day, one offer per slot row of the
/// slot's gender from the offerable costumes the player does not own, a free new list once the reset time passed, one
/// paid new list a period, and the completion reward once every offerable costume is owned. A slot's pieces are priced
/// here from the rarity's configured value, whatever the client shows. Changes are pushed before the acknowledgement.
/// </summary>
public sealed partial class CostumeShopService : AccountFeatureService, Start.IStartCostumeShop
{
    /// <summary>Creates the costume shop of <paramref name="account"/>'s players.</summary>
    public CostumeShopService(IAccountCore account)
        : base(account)
    {
    }

    private const int MAX_DEAL_PIECES = 3;

    private CostumeShopTables? m_CostumeShopTables;

    /// <summary>The costume shop's rows; read from the sample tables on first use unless a test sets them.</summary>
    public CostumeShopTables CostumeShopTables
    {
        get => m_CostumeShopTables ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? CostumeShopTables.Load(folder) : CostumeShopTables.Empty;
        set => m_CostumeShopTables = value;
    }

    /// <summary>Answers the daily deal's new lists and its completion reward over <paramref name="handlers"/>, replacing earlier answers of those requests.</summary>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Answer<C2GSProtocolData.CRefreshCostumeDailyDealReq, GS2CProtocolData.CRefreshCostumeDailyDealAck>(handlers, C2GSProtocol.RefreshCostumeDailyDealReq, _RefreshCostumeDailyDeal);
        _Answer<C2GSProtocolData.CCollectedCostumeRewardReq, GS2CProtocolData.CCollectedCostumeRewardAck>(handlers, C2GSProtocol.CollectedCostumeRewardReq, _CollectCostumeReward);
    }

    // The costume shop's pushes after login: the running subscriptions, then the daily deal (dealt on a first login).
    public void SendAtSignIn(GameSession session, long pid)
    {
        List<CProtocolData> pushes;
        using (_Locked(pid))
        {
            var now = _Now();
            Store.CostumeShop.RemoveEndedCostumeSubscriptions(pid, now);
            var deal = Store.CostumeShop.CostumeDailyDealOf(pid);
            if (deal is null)
            {
                deal = _DealCostumes(pid, now, _DayEnd(now), 1, 0);
                Store.CostumeShop.StoreCostumeDailyDeal(pid, deal, null);
            }
            pushes = [_SubscriptionNotice(pid), .. _DailyDealNotices(pid, deal)];
        }
        foreach (var push in pushes)
            session.Send(push);
    }

    private static DateTime _DayEnd(DateTime now) => now.Date.AddDays(1);

    // One offer per slot row: a costume of the slot's gender the player neither owns nor is offered in another slot,
    // with the pieces it still misses, at most three.
    private StoredCostumeDailyDeal _DealCostumes(long pid, DateTime now, DateTime expiration, int free, int paid)
    {
        var tables = CostumeShopTables;
        var held = Store.Wardrobe.CostumesOf(pid).ToDictionary(static c => c.ID);
        var random = new Random(HashCode.Combine(pid, expiration.Ticks, paid, now.Ticks));
        var offers = new List<StoredCostumeDailyDealOffer>();
        foreach (var (slot, gender) in tables.SlotGenders)
        {
            var candidates = tables.DailyDealCostumes
                .Where(c => c.Gender == gender && held.GetValueOrDefault(c.ID) is not { IsUnlocked: true } && offers.All(o => o.CostumeID != c.ID))
                .ToList();
            if (candidates.Count == 0)
                continue;
            var costume = candidates[random.Next(candidates.Count)];
            int missing = costume.PiecesRequired - (held.GetValueOrDefault(costume.ID)?.PieceAmount ?? 0);
            offers.Add(new StoredCostumeDailyDealOffer(slot, costume.ID, Math.Clamp(missing, 1, MAX_DEAL_PIECES), false));
        }
        return new StoredCostumeDailyDeal(expiration, expiration, free, paid, offers);
    }

    private List<CProtocolData> _DailyDealNotices(long pid, StoredCostumeDailyDeal deal) =>
        [_ManagingNotice(pid, deal), _OffersNotice(pid, deal)];

    private GS2CProtocolData.CNotifyCostumeDailyDealManagingInfo _ManagingNotice(long pid, StoredCostumeDailyDeal deal) => new()
    {
        CostumeDailyDealManagingInfo = new CCostumeDailyDealManagingInfo
        {
            PID = pid,
            // The free list is due once the reset time passed: the client asks for it while this reads 0.
            FreeChangeCnt = (byte)(_Now() >= deal.Reset ? 0 : deal.FreeChangeCnt),
            PaidChangeCnt = (byte)deal.PaidChangeCnt,
            CollectedReward = (byte)(Store.CostumeShop.CostumeRewardCollectedOf(pid) is null ? 0 : 1),
            ExpirationTime = deal.Expiration,
            ResetTime = deal.Reset,
        },
    };

    private static GS2CProtocolData.CNotifyCostumeDailyDealInfos _OffersNotice(long pid, StoredCostumeDailyDeal deal) => new()
    {
        CostumeDailyDealInfos = [.. deal.Offers.Select(o => new CCostumeDailyDealInfo { PID = pid, Slot = (byte)o.Slot, CostumeID = o.CostumeID, Piece = o.Piece, Purchased = (byte)(o.Purchased ? 1 : 0) })],
    };

    private IEnumerable<CProtocolData> _RefreshCostumeDailyDeal(GameSession session, C2GSProtocolData.CRefreshCostumeDailyDealReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        var stored = Store.CostumeShop.CostumeDailyDealOf(pid);
        if (!request.IsPaidChange)
        {
            if (stored is not null && now < stored.Reset)
            {
                code = EErrorCode.SHOP_COSTUME_DAILY_DEAL_HAS_NOT_EXPIRED;
                return [];
            }
            var fresh = _DealCostumes(pid, now, _DayEnd(now), 1, 0);
            Store.CostumeShop.StoreCostumeDailyDeal(pid, fresh, null);
            return _DailyDealNotices(pid, fresh);
        }
        if (stored is null || now >= stored.Expiration)
            code = EErrorCode.SHOP_EXPIRED_COSTUME_DAILY_DEAL;
        else if (stored.PaidChangeCnt >= 1)
            code = EErrorCode.SHOP_EXCEED_PAID_CHANGE_COSTUME_DAILY_DEAL;
        if (code != EErrorCode.SUCCESS)
            return [];
        var tables = CostumeShopTables;
        var inventory = Account.Wallet.Inventory(pid);
        if (!Payment.Spend(inventory, (ECostType)tables.Config("CostumeDailyDeal_ListResetType"), tables.Config("CostumeDailyDeal_ListResetValue"), ref code))
            return [];
        var paid = _DealCostumes(pid, now, stored!.Expiration, stored.FreeChangeCnt, 1);
        Store.CostumeShop.StoreCostumeDailyDeal(pid, paid, inventory);
        return [.. _DailyDealNotices(pid, paid), Account.Wallet.Money(inventory)];
    }

    private IEnumerable<CProtocolData> _CollectCostumeReward(GameSession session, C2GSProtocolData.CCollectedCostumeRewardReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var owned = Store.Wardrobe.CostumesOf(pid).Where(static c => c.IsUnlocked).Select(static c => c.ID).ToHashSet();
        if (!CostumeShopTables.DailyDealCostumes.All(c => owned.Contains(c.ID)))
            code = EErrorCode.SHOP_NOT_COLLECTED_COSTUME_REWARD;
        else if (!Store.CostumeShop.StoreCostumeReward(pid, CostumeShopTables.Config("CostumeDailyDeal_CompleteReward"), _Now()))
            code = EErrorCode.SHOP_EXCEED_COLLECTED_COSTUME_REWARD;
        if (code != EErrorCode.SUCCESS || Store.CostumeShop.CostumeDailyDealOf(pid) is not { } deal)
            return [];
        return [_ManagingNotice(pid, deal)];
    }

    // A slot's pieces by the server's own rules: the offer exists, its period runs, it was not bought, and the
    // rarity's configured currency is the one asked for and can be paid.
    internal (StoredCostumeDailyDeal Deal, StoredCostumeDailyDealOffer Offer, CostumeShopTables.CostumeRow Row, int Price)? CheckDailyDeal(
        long pid, StoredInventory inventory, int slot, ECostType costType, ref EErrorCode code)
    {
        var deal = Store.CostumeShop.CostumeDailyDealOf(pid);
        var offer = deal?.Offers.FirstOrDefault(o => o.Slot == slot);
        var row = offer is null ? null : CostumeShopTables.Costume(offer.CostumeID);
        if (offer is null || row is null)
            code = EErrorCode.SHOP_NOT_EXIST_COSTUME_DAILY_DEAL_IN_SLOT;
        else if (_Now() >= deal!.Expiration)
            code = EErrorCode.SHOP_EXPIRED_COSTUME_DAILY_DEAL;
        else if (offer.Purchased)
            code = EErrorCode.SHOP_ALREADY_PURCHASED_COSTUME_DAILY_DEAL;
        else if (CostumeShopTables.DailyDealPrice(row.Rarity, offer.Piece) is not { } price)
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
        else if ((ECostType)price.CostType != costType)
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else if (Payment.CanPay(inventory, costType, price.Price, ref code))
            return (deal, offer, row, price.Price);
        return null;
    }

    internal IEnumerable<CProtocolData> BuyDailyDeal(long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        if (CheckDailyDeal(pid, inventory, request.ProductID, request.CostType, ref code) is not { } checkedDeal)
            return [];
        var (deal, offer, row, price) = checkedDeal;
        if (!Payment.Spend(inventory, request.CostType, price, ref code))
            return [];
        var held = Store.Wardrobe.CostumesOf(pid).FirstOrDefault(c => c.ID == row.ID);
        int pieces = (held?.PieceAmount ?? 0) + offer.Piece;
        var costume = (held ?? new StoredCostume(row.ID, row.Part, 0, false)) with { PieceAmount = pieces, IsUnlocked = held?.IsUnlocked == true || pieces >= row.PiecesRequired };
        var bought = deal with { Offers = [.. deal.Offers.Select(o => o.Slot == offer.Slot ? o with { Purchased = true } : o)] };
        Store.CostumeShop.StoreCostumeDailyDealPurchase(pid, inventory, costume, bought);
        return [Locker.WardrobeNotices.Costumes([costume]), _OffersNotice(pid, bought), Account.Wallet.Money(inventory)];
    }
}
