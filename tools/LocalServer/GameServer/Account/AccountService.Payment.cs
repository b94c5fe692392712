using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The wallet rules under the names the grant code still calls them by.
public sealed partial class AccountService
{
    private static bool _Spend(StoredInventory inventory, ECostType type, int amount, ref EErrorCode code) => Payment.Spend(inventory, type, amount, ref code);

    private static bool _CanPay(StoredInventory inventory, ECostType type, int price, ref EErrorCode code) => Payment.CanPay(inventory, type, price, ref code);
}
