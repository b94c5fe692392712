using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Locker;

// Buying a clubhouse: on sale by the server clock, not owned (an ended rental is not owned), paid in the row's
// currency at the row's price of the moment; a row with rental days is rented for that long. The clubhouse and
// money notices go before the reply.
public sealed partial class LockerService
{
    private ClubhouseTable? m_Clubhouses;

    /// <summary>The clubhouse shop rows; read from the sample tables on first use unless a test sets them.</summary>
    public ClubhouseTable Clubhouses
    {
        get => m_Clubhouses ??= StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) is { } folder ? ClubhouseTable.Load(folder) : ClubhouseTable.Empty;
        set => m_Clubhouses = value;
    }

    /// <summary>
    /// Ends a bought clubhouse's rental now (tests: an expiry without waiting) and tells the player's connected
    /// sessions that it left the inventory; false when it was not bought.
    /// </summary>
    public bool EndClubhouseRental(long pid, int clubhouseID)
    {
        using (_Locked(pid))
        {
            if (!Store.Locker.EndClubhouseRental(pid, clubhouseID, _Now()))
                return false;
        }
        Hooks.Push(pid, new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [], DeletedClubHouseIDs = [clubhouseID] });
        return true;
    }

    internal void RegisterClubhouseShop(ServerMessageHandlers handlers) =>
        _Answer<C2GSProtocolData.CBuyClubHouseReq, GS2CProtocolData.CBuyClubHouseAck>(handlers, C2GSProtocol.BuyClubHouseReq, _BuyClubhouse);

    // The bought clubhouses still owned at login, besides the one an account starts with.
    private List<CClubHouseInfo> _BoughtClubhouses(long pid)
    {
        var now = _Now();
        return Store.Locker.ClubhousesOf(pid).Where(c => c.Expiration is not { } end || end > now)
            .Select(c => new CClubHouseInfo { ClubHouseID = c.ID, IsAttached = false, ExpirationTime = c.Expiration }).ToList();
    }

    private IEnumerable<CProtocolData> _BuyClubhouse(GameSession session, C2GSProtocolData.CBuyClubHouseReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null || Clubhouses.Find(request.ClubHouseID) is not { } row)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        if (!row.IsOnSale(now))
        {
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
            return [];
        }
        bool owned = request.ClubHouseID == _StartClubhouse
            || Store.Locker.ClubhousesOf(pid).Any(c => c.ID == request.ClubHouseID && (c.Expiration is not { } end || end > now));
        if (owned)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var (coin, cash) = Account.Wallet.CoinAndCash(pid);
        var purse = new StoredInventory { Coin = coin, Cash = cash };
        if (!Payment.Spend(purse, (ECostType)row.PriceType, row.PriceAt(now), ref code))
            return [];
        DateTime? expiration = row.RentalDays > 0 ? now.AddDays(row.RentalDays) : null;
        Store.Locker.StoreClubhouse(pid, row.ID, expiration, (purse.Coin, purse.Cash));
        return
        [
            new GS2CProtocolData.CNotifyClubHouseInfos { ClubHouseInfos = [new CClubHouseInfo { ClubHouseID = row.ID, ExpirationTime = expiration }], DeletedClubHouseIDs = [] },
            Account.Wallet.Money(purse),
        ];
    }
}
