using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Shop;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// What the features of a signed-in player's account read and change of the account itself: the wallet and inventory
/// they pay from, and the grant table they pay through; each changes an account under that account's lock (<see cref="ServiceHooks.AccountLocks"/>).
/// </summary>
public interface IAccountCore : IModeAccounts
{
    /// <summary>The hooks and the request record the game server's services share.</summary>
    ServiceHooks Hooks { get; }

    /// <summary>Receives short tagged log lines; never an access key.</summary>
    Action<string>? Log { get; }

    /// <summary>The accounts' database.</summary>
    AccountStore Store { get; }

    /// <summary>New accounts are the sample account.</summary>
    bool SampleAccount { get; }

    /// <summary>What a starting account holds.</summary>
    StarterAccount Starter { get; }

    /// <summary>The characters, costumes and pieces the random boxes and the wardrobe deal in.</summary>
    RandomBoxTables RandomBoxTables { get; }

    /// <summary>The shop rows.</summary>
    ShopTables ShopTables { get; }

    /// <summary>The gift, career and platform-reward rows.</summary>
    Gifts.GiftTables GiftTables { get; }

    /// <summary>The chests.</summary>
    Chests.ChestTable Chests { get; }

    /// <summary>The signed-in state of the session's player; null before a login. Called under the player's lock.</summary>
    PlayerState? StateOf(GameSession session);

    /// <summary>The state of <paramref name="pid"/> when it signed in since the server started; null otherwise. Called under the player's lock.</summary>
    PlayerState? LoadedPlayer(long pid);

    /// <summary>The state of <paramref name="pid"/>, loaded from the store first when it has not signed in yet. Called under the player's lock.</summary>
    PlayerState Player(long pid);

    /// <summary>Whether the store receipt <paramref name="info"/> is signed and names this order, <paramref name="storeProductID"/> and <paramref name="pid"/>.</summary>
    bool IsReceiptFor(CInAppPurchaseInfo info, string storeProductID, long pid);
}
