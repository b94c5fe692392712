using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The account as its features see it: the wallet they pay from, under the one lock they all change it under.
public sealed partial class AccountService
{
    object IAccountCore.Lock => m_Lock;

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    /// <summary>The wallet and inventory of these accounts.</summary>
    public Wallet.WalletService Wallet { get; }

    Wallet.IWallet IAccountCore.Wallet => Wallet;

    /// <summary>The stored inventory of <paramref name="pid"/>, seeded first when the account has none; a copy of the moment.</summary>
    public StoredInventory InventoryOf(long pid) => Wallet.InventoryOf(pid);

    /// <summary>The trophies a player holds: its stored stage records' (the sample account's when it has played nothing here).</summary>
    public int TrophiesOf(long pid) => Wallet.TrophiesOf(pid);

    /// <summary>The credits of <paramref name="pid"/> as stored; the sample account starts with its own, any other with none.</summary>
    public long CreditOf(long pid) => Wallet.CreditOf(pid);

    /// <summary>The reference rows the equipment requests are checked against; the sample tables' when not set.</summary>
    public EquipmentTables Tables
    {
        get => Wallet.Tables;
        set => Wallet.Tables = value;
    }

    /// <summary>The coins the sample account starts with when it is first stored; <see cref="SAMPLE_COIN"/> unless set.</summary>
    public long SampleCoin
    {
        get => Wallet.SampleCoin;
        set => Wallet.SampleCoin = value;
    }

    AccountStore IAccountCore.Store => m_Login.Accounts;

    Chests.ChestTable IAccountCore.Chests => VictoryChests.Chests;

    string IAccountCore.CountryCode => CountryCode;

    global::GolfGame.LocalServer.GameServer.Shop.ShopTables IAccountCore.ShopTables => Shop.ShopTables;

    global::GolfGame.LocalServer.GameServer.Shop.RandomBoxTables IAccountCore.RandomBoxTables => Shop.RandomBoxTables;

    StarterAccount IAccountCore.Starter => m_Starter;

    global::GolfGame.LocalServer.GameServer.Gifts.GiftTables IAccountCore.GiftTables => Gifts.GiftTables;

    PlayerState? IAccountCore.StateOf(GameSession session) => _StateOf(session);

    PlayerState? IAccountCore.LoadedPlayer(long pid) => m_Players.GetValueOrDefault(pid);

    PlayerState IAccountCore.Player(long pid)
    {
        if (!m_Players.TryGetValue(pid, out var player))
            m_Players[pid] = player = _LoadPlayer(pid);
        return player;
    }

    bool IAccountCore.IsReceiptFor(CInAppPurchaseInfo info, string storeProductID, long pid) => Shop.IsReceiptFor(info, storeProductID, pid);
}
