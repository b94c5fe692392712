using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The account as its features see it: the wallet they pay from, under the one lock they all change it under.
public sealed partial class AccountService
{
    object IAccountCore.Lock => m_Lock;

    AccountStore IAccountCore.Store => m_Login.Accounts;

    StarterAccount IAccountCore.Starter => m_Starter;

    StoredInventory IAccountCore.Inventory(long pid) => _Inventory(pid);

    (long Coin, long Cash) IAccountCore.Wallet(long pid) => _Wallet(pid);

    /// <summary>Answers the clubhouse purchases of <paramref name="gameServer"/> on its clock; for hosts that put the services together themselves.</summary>
    public void RegisterClubhouseShop(GameServer gameServer)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        Clock = new ServerClock(gameServer);
        Locker.RegisterClubhouseShop(gameServer.Handlers);
    }

    GS2CProtocolData.CNotifyMoneyInfo IAccountCore.Money(StoredInventory inventory) => _Money(inventory);

    bool IAccountCore.IsReceiptFor(CInAppPurchaseInfo info, string storeProductID, long pid) => _IsReceiptFor(info, storeProductID, pid);
}
