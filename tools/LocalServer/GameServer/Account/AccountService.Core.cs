using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The account as its features see it: the wallet they pay from, under the one lock they all change it under.
public sealed partial class AccountService
{
    object IAccountCore.Lock => m_Lock;

    private DateTime _Now() => Clock.GetUtcNow().UtcDateTime;

    // The highest stage reached as the pushes tell the client: the first stage, every stage with a record, and the
    // sample account's second stage.
    private int _MaxUnlockStage(long pid)
    {
        int first = m_Starter.FirstStageID;
        int reached = m_Login.Accounts.StageRecordsOf(pid).Select(r => r.StageID).DefaultIfEmpty(first).Max();
        return Math.Max(SampleAccount ? first + 1 : first, reached);
    }

    private (long Coin, long Cash) _Wallet(long pid) =>
        m_Login.Accounts.WalletOf(pid, SampleAccount ? SAMPLE_COIN : StarterAccount.START_COIN, SampleAccount ? SAMPLE_CASH : StarterAccount.START_CASH);

    // The stored credits and flags, or those a player starts with.
    private (long Credit, long Flag) _Currencies(long pid) =>
        m_Login.Accounts.CurrenciesOf(pid, SampleAccount ? SAMPLE_CREDIT : 0, SampleAccount ? global::GolfGame.LocalServer.GameServer.Shop.ShopService.SAMPLE_FLAG : 0);

    AccountStore IAccountCore.Store => m_Login.Accounts;

    Chests.ChestTable IAccountCore.Chests => VictoryChests.Chests;

    string IAccountCore.CountryCode => CountryCode;

    global::GolfGame.LocalServer.GameServer.Shop.ShopTables IAccountCore.ShopTables => Shop.ShopTables;

    global::GolfGame.LocalServer.GameServer.Shop.RandomBoxTables IAccountCore.RandomBoxTables => Shop.RandomBoxTables;

    StarterAccount IAccountCore.Starter => m_Starter;

    global::GolfGame.LocalServer.GameServer.Gifts.GiftTables IAccountCore.GiftTables => Gifts.GiftTables;

    StoredInventory IAccountCore.Inventory(long pid) => _Inventory(pid);

    PlayerState? IAccountCore.StateOf(GameSession session) => _StateOf(session);

    PlayerState? IAccountCore.LoadedPlayer(long pid) => m_Players.GetValueOrDefault(pid);

    PlayerState IAccountCore.Player(long pid)
    {
        if (!m_Players.TryGetValue(pid, out var player))
            m_Players[pid] = player = _LoadPlayer(pid);
        return player;
    }

    (long Coin, long Cash) IAccountCore.Wallet(long pid) => _Wallet(pid);

    int IAccountCore.MaxUnlockStage(long pid) => _MaxUnlockStage(pid);

    bool IAccountCore.IsSlotOpen(long pid, int position) => _IsSlotOpen(pid, position);

    (long Coin, long Cash) IAccountCore.StartWallet => SampleAccount ? (SAMPLE_COIN, SAMPLE_CASH) : (StarterAccount.START_COIN, StarterAccount.START_CASH);

    /// <summary>
    /// Answers the sponsor requests of <paramref name="gameServer"/> on its clock (the one its clients read), and counts
    /// the sponsor points of <paramref name="match"/>'s matches; for hosts that put the services together themselves.
    /// </summary>
    public void RegisterSponsor(GameServer gameServer, Match.MatchService match)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        ArgumentNullException.ThrowIfNull(match);
        Clock = new ServerClock(gameServer);
        Sponsors.RegisterSponsor(gameServer.Handlers, match);
    }

    /// <summary>Answers the victory-chest requests of <paramref name="gameServer"/> on its clock and keeps the chests <paramref name="match"/> awards; for hosts that put the services together themselves.</summary>
    public void RegisterVictoryChests(GameServer gameServer, Match.MatchService match)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        ArgumentNullException.ThrowIfNull(match);
        Clock = new ServerClock(gameServer);
        VictoryChests.Register(gameServer.Handlers);
        VictoryChests.FollowMatches(match);
    }

    /// <summary>Answers the clubhouse purchases of <paramref name="gameServer"/> on its clock; for hosts that put the services together themselves.</summary>
    public void RegisterClubhouseShop(GameServer gameServer)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        Clock = new ServerClock(gameServer);
        Locker.RegisterClubhouseShop(gameServer.Handlers);
    }

    GS2CProtocolData.CNotifyMoneyInfo IAccountCore.Money(StoredInventory inventory) => _Money(inventory);

    bool IAccountCore.IsReceiptFor(CInAppPurchaseInfo info, string storeProductID, long pid) => Shop.IsReceiptFor(info, storeProductID, pid);
}
