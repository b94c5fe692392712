using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Shop;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// What the features of a signed-in player's account read and change of the account itself: the wallet and inventory
/// they pay from, the grant table they pay through, and the lock under which all of them change it.
/// </summary>
public interface IAccountCore
{
    /// <summary>The hooks and the request record the game server's services share.</summary>
    ServiceHooks Hooks { get; }

    /// <summary>Receives short tagged log lines; never an access key.</summary>
    Action<string>? Log { get; }

    /// <summary>Held while any feature reads and writes a wallet, so that two features never change one at once.</summary>
    object Lock { get; }

    /// <summary>The clock of the account's times.</summary>
    TimeProvider Clock { get; }

    /// <summary>The accounts' database.</summary>
    AccountStore Store { get; }

    /// <summary>The grant table every reward goes through.</summary>
    Rewards.IRewardTable Rewards { get; }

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

    /// <summary>The clubs and balls.</summary>
    EquipmentTables Tables { get; }

    /// <summary>The chests.</summary>
    Chests.ChestTable Chests { get; }

    /// <summary>The trophies of <paramref name="pid"/>: those of its stage records.</summary>
    int TrophiesOf(long pid);

    /// <summary>The signed-in state of the session's player; null before a login. Called under <see cref="Lock"/>.</summary>
    PlayerState? StateOf(GameSession session);

    /// <summary>The state of <paramref name="pid"/> when it signed in since the server started; null otherwise. Called under <see cref="Lock"/>.</summary>
    PlayerState? LoadedPlayer(long pid);

    /// <summary>The state of <paramref name="pid"/>, loaded from the store first when it has not signed in yet. Called under <see cref="Lock"/>.</summary>
    PlayerState Player(long pid);

    /// <summary>The kingdom over these accounts, when attached.</summary>
    Kingdom.KingdomService? Kingdom { get; }

    /// <summary>The arena over these accounts, when attached.</summary>
    Arena.ArenaService? Arena { get; }

    /// <summary>The country the players are answered to be in.</summary>
    string CountryCode { get; }

    /// <summary>The stored inventory of <paramref name="pid"/>, seeded first when it has none; called under <see cref="Lock"/>.</summary>
    StoredInventory Inventory(long pid);

    /// <summary>The coins and cash of <paramref name="pid"/> as stored, or those a player starts with.</summary>
    (long Coin, long Cash) Wallet(long pid);

    /// <summary>The highest stage <paramref name="pid"/> has unlocked, as the pushes tell the client.</summary>
    int MaxUnlockStage(long pid);

    /// <summary>Whether the club slot at <paramref name="position"/> is open to <paramref name="pid"/>'s trophies.</summary>
    bool IsSlotOpen(long pid, int position);

    /// <summary>The coins and cash a new player starts with.</summary>
    (long Coin, long Cash) StartWallet { get; }

    /// <summary>The notices of a paid grant, the wallet's (and the flags' when <paramref name="flags"/>) leading <paramref name="notices"/>.</summary>
    List<CProtocolData> PaidNotices(List<CProtocolData> notices, StoredInventory inventory, bool flags);

    /// <summary>The shoot-out challenge over these accounts, when attached.</summary>
    Challenge.ShootOutChallengeService? ShootOutChallenge { get; }

    /// <summary>The wallet push of <paramref name="inventory"/>.</summary>
    GS2CProtocolData.CNotifyMoneyInfo Money(StoredInventory inventory);

    /// <summary>Whether the store receipt <paramref name="info"/> is signed and names this order, <paramref name="storeProductID"/> and <paramref name="pid"/>.</summary>
    bool IsReceiptFor(CInAppPurchaseInfo info, string storeProductID, long pid);
}
