using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The account as its features see it: the wallet they pay from, under the one lock they all change it under.
public sealed partial class AccountService
{
    object IAccountCore.Lock => m_Lock;

    AccountStore IAccountCore.Store => m_Login.Accounts;

    int IAccountCore.FirstStageID => m_Starter.FirstStageID;

    StoredInventory IAccountCore.Inventory(long pid) => _Inventory(pid);

    GS2CProtocolData.CNotifyMoneyInfo IAccountCore.Money(StoredInventory inventory) => _Money(inventory);

    bool IAccountCore.IsReceiptFor(CInAppPurchaseInfo info, string storeProductID, long pid) => _IsReceiptFor(info, storeProductID, pid);
}
