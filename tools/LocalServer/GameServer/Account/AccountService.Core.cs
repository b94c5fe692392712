/*
 * Gives the feature services their view of the accounts through explicit IAccountCore and
 * IModeAccounts members, reachable only through those interfaces. They forward to the login's
 * store, the shop, chest and gift tables, or the player states held in m_Players.
 */
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The account as its features see it: the wallet they pay from, under the one lock they all change it under.
public sealed partial class AccountService
{

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    /// <summary>The wallet and inventory of these accounts.</summary>
    public Wallet.WalletService Wallet { get; }

    Wallet.IWallet IModeAccounts.Wallet => Wallet;

    AccountStore IAccountCore.Store => m_Login.Accounts;

    Chests.ChestTable IAccountCore.Chests => VictoryChests.Chests;

    global::GolfGame.LocalServer.GameServer.Shop.ShopTables IAccountCore.ShopTables => Shop.ShopTables;

    global::GolfGame.LocalServer.GameServer.Shop.RandomBoxTables IAccountCore.RandomBoxTables => Shop.RandomBoxTables;

    StarterAccount IAccountCore.Starter => m_Starter;

    global::GolfGame.LocalServer.GameServer.Gifts.GiftTables IAccountCore.GiftTables => Gifts.GiftTables;

    /// <summary>
    /// Falls back to 0 while no ranking service is set, so callers need no null check.
    /// </summary>
    int IModeAccounts.WeeklyDivisionOf(long pid) => Rankings?.WeeklyDivisionOf(pid) ?? 0;

    PlayerState? IAccountCore.StateOf(GameSession session) => _StateOf(session);

    /// <summary>
    /// Looks only in memory: null means not loaded yet, even if the store knows the pid.
    /// </summary>
    PlayerState? IAccountCore.LoadedPlayer(long pid) => m_Players.GetValueOrDefault(pid);

    /// <summary>
    /// Loads on first use and keeps the result, so later calls for a pid share one PlayerState.
    /// </summary>
    PlayerState IAccountCore.Player(long pid)
    {
        if (!m_Players.TryGetValue(pid, out var player))
            m_Players[pid] = player = _LoadPlayer(pid);
        return player;
    }

    bool IAccountCore.IsReceiptFor(CInAppPurchaseInfo info, string storeProductID, long pid) => Shop.IsReceiptFor(info, storeProductID, pid);
}
