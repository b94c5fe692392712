using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Wallet;

/// <summary>
/// The wallet and inventory of these accounts, as every feature that pays, sells or grants reads them: the coins, gold
/// bars, credits and flags, the clubs and balls, and the trophies and slots they open. A new account is seeded at its
/// first read with the starter clubs and ball; the sample account with clubs in every state the equipment screen shows.
/// </summary>
/// <remarks>An inventory is read and changed under its player's lock.</remarks>
public sealed class WalletService : IWallet
{
    /// <summary>The cards of the sample account's club that is ready to level up.</summary>
    public const int SAMPLE_READY_CARDS = 25;

    /// <summary>The trophies that open equipment slot 2 when no career step of the tables names it (the sample tables name only slot 3).</summary>
    public const int SLOT2_TROPHIES = 400;

    private readonly AccountStore m_Store;
    private readonly StarterAccount m_Starter;
    private readonly AccountLocks m_Locks;
    private readonly Func<bool> m_SampleAccount;
    private EquipmentTables? m_Tables;

    /// <summary>Creates the wallets kept in <paramref name="store"/>, started as <paramref name="starter"/> or, while <paramref name="sampleAccount"/> says so, as the sample account.</summary>
    public WalletService(AccountStore store, StarterAccount starter, AccountLocks accountLocks, Func<bool> sampleAccount)
    {
        m_Store = store ?? throw new ArgumentNullException(nameof(store));
        m_Starter = starter ?? throw new ArgumentNullException(nameof(starter));
        m_Locks = accountLocks ?? throw new ArgumentNullException(nameof(accountLocks));
        m_SampleAccount = sampleAccount ?? throw new ArgumentNullException(nameof(sampleAccount));
    }

    private bool Sample => m_SampleAccount();

    /// <summary>The coins the sample account starts with when it is first stored; <see cref="AccountService.SAMPLE_COIN"/> unless set.</summary>
    public long SampleCoin { get; set; } = AccountService.SAMPLE_COIN;

    /// <summary>Told of each wallet push before it is made, so that the coins spent count into the pay-back pack.</summary>
    public Action<StoredInventory>? CountSpent { get; set; }

    /// <summary>The reference rows the equipment requests are checked against; the sample tables' when not set.</summary>
    public EquipmentTables Tables
    {
        get => m_Tables ??= EquipmentTables.Load(StarterAccount.RequireSampleRefDataFolder("equipment tables"));
        set => m_Tables = value;
    }

    /// <inheritdoc/>
    public StoredInventory InventoryOf(long pid)
    {
        using (m_Locks.Of(pid))
            return Inventory(pid);
    }

    /// <inheritdoc/>
    public (long Coin, long Cash) InventoryCoinAndCash(long pid)
    {
        var inventory = InventoryOf(pid);
        return (inventory.Coin, inventory.Cash);
    }

    /// <inheritdoc/>
    public StoredInventory Inventory(long pid)
    {
        var inventory = m_Store.Wallets.InventoryOf(pid, Sample ? AccountService.SAMPLE_COIN : StarterAccount.START_COIN, Sample ? AccountService.SAMPLE_CASH : StarterAccount.START_CASH);
        if (inventory is null)
        {
            inventory = Sample ? _SampleInventory() : _StarterInventory(pid);
            m_Store.Wallets.StoreInventory(pid, inventory);
        }
        (inventory.Credit, inventory.Flag) = Currencies(pid);
        inventory.PID = pid;
        return inventory;
    }

    /// <inheritdoc/>
    public (long Coin, long Cash) CoinAndCash(long pid) =>
        m_Store.Wallets.WalletOf(pid, Sample ? AccountService.SAMPLE_COIN : StarterAccount.START_COIN, Sample ? AccountService.SAMPLE_CASH : StarterAccount.START_CASH);

    /// <inheritdoc/>
    public (long Coin, long Cash) StartWallet => Sample ? (AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH) : (StarterAccount.START_COIN, StarterAccount.START_CASH);

    /// <summary>The stored credits and flags of <paramref name="pid"/>, or those a player starts with.</summary>
    public (long Credit, long Flag) Currencies(long pid) =>
        m_Store.Wallets.CurrenciesOf(pid, Sample ? AccountService.SAMPLE_CREDIT : 0, Sample ? Shop.ShopService.SAMPLE_FLAG : 0);

    /// <summary>The credits of <paramref name="pid"/> as stored; the sample account starts with its own, any other with none.</summary>
    public long CreditOf(long pid) => Currencies(pid).Credit;

    /// <inheritdoc/>
    public int MaxUnlockStage(long pid)
    {
        // The first stage, every stage with a record, and the sample account's second stage.
        int first = m_Starter.FirstStageID;
        int reached = m_Store.Stages.StageRecordsOf(pid).Select(r => r.StageID).DefaultIfEmpty(first).Max();
        return Math.Max(Sample ? first + 1 : first, reached);
    }

    /// <inheritdoc/>
    public int TrophiesOf(long pid)
    {
        // The sample account's stage records' when it has played nothing here.
        var records = m_Store.Stages.StageRecordsOf(pid);
        return records.Count == 0 && Sample ? AccountService.SAMPLE_TROPHY : records.Sum(static r => r.Trophy);
    }

    /// <summary>The trophies that open club slot <paramref name="position"/>; null when nothing opens it.</summary>
    public int? SlotTrophies(int position) => Tables.SlotTrophies(position) ?? (position == 2 ? SLOT2_TROPHIES : null);

    /// <inheritdoc/>
    public bool IsSlotOpen(long pid, int position) =>
        position == 1 || (SlotTrophies(position) is { } required && TrophiesOf(pid) >= required);

    /// <inheritdoc/>
    public GS2CProtocolData.CNotifyMoneyInfo Money(StoredInventory inventory)
    {
        CountSpent?.Invoke(inventory);
        return new() { Coin = inventory.Coin, Cash = inventory.Cash, Credit = inventory.Credit };
    }

    /// <inheritdoc/>
    public List<CProtocolData> PaidNotices(List<CProtocolData> notices, StoredInventory inventory, bool flags)
    {
        // The price is told even when the grant pays no currency back, and the money notice is this one, which counts
        // the coins spent into the pay-back pack.
        if (flags && !notices.OfType<GS2CProtocolData.CNotifyFlagInfo>().Any())
            notices.Insert(0, new GS2CProtocolData.CNotifyFlagInfo { Flag = inventory.Flag });
        notices.RemoveAll(static n => n is GS2CProtocolData.CNotifyMoneyInfo);
        notices.Insert(0, Money(inventory));
        return notices;
    }

    /// <summary>The server's number of slot <paramref name="position"/> (1 to 3) of a club type; 0 when there is none.</summary>
    public static int SlotNumber(EClubType type, int position)
    {
        int t = (int)type;
        if (t is < 1 or > 8)
            return 0;
        return position switch
        {
            1 => 2 * t - 1,
            2 => 2 * t,
            3 => (int)EClubSlot.Putter2 + t,
            _ => 0,
        };
    }

    /// <summary>The club type and position of a server slot number; (None, 0) for an unknown number.</summary>
    public static (EClubType Type, int Position) SlotPosition(int slot) => slot switch
    {
        >= 1 and <= (int)EClubSlot.Putter2 => ((EClubType)((slot + 1) / 2), slot % 2 == 1 ? 1 : 2),
        > (int)EClubSlot.Putter2 and <= (int)EClubSlot.Putter3 => ((EClubType)(slot - (int)EClubSlot.Putter2), 3),
        _ => (EClubType.None, 0),
    };

    private StoredInventory _StarterInventory(long pid)
    {
        var (coin, cash) = m_Store.Wallets.WalletOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH);
        return new StoredInventory
        {
            Clubs = m_Starter.Clubs.Select(c => new StoredClub(c.ID, (int)c.Slot, c.Level, c.CardAmount)).ToList(),
            Balls = [new StoredBall(m_Starter.Ball.ID, m_Starter.Ball.Amount, true)],
            Coin = coin,
            Cash = cash,
        };
    }

    // Per club type, in id order: the first club at its highest level in slot 2, the next ready to level up in slot 1,
    // the third one card short of its next level, the fourth not complete yet with one card. The unlimited ball is
    // played with, the next is counted; the hidden ball is not owned.
    private StoredInventory _SampleInventory()
    {
        var inventory = new StoredInventory { Coin = SampleCoin, Cash = AccountService.SAMPLE_CASH, Level = AccountService.SAMPLE_LEVEL };
        foreach (var group in Tables.Clubs.GroupBy(static c => c.Type).Where(static g => g.Key is >= 1 and <= 8))
        {
            var clubs = group.OrderBy(static c => c.ID).ToList();
            var type = (EClubType)group.Key;
            for (int i = 0; i < clubs.Count && i < 4; i++)
            {
                var club = clubs[i];
                int max = Tables.MaxLevel(club.LevelUpGroupID);
                inventory.Clubs.Add(i switch
                {
                    0 => new StoredClub(club.ID, SlotNumber(type, 2), max, 0),
                    1 => new StoredClub(club.ID, SlotNumber(type, 1), 2, SAMPLE_READY_CARDS),
                    2 => new StoredClub(club.ID, 0, 1, Math.Max(0, (Tables.LevelUp(club.LevelUpGroupID, 2)?.CardAmount ?? 1) - 1)),
                    _ => new StoredClub(club.ID, 0, 0, 1),
                });
            }
        }
        var balls = Tables.Balls.ToList();
        var unlimited = balls.FirstOrDefault(static b => b.IsUnlimited);
        if (unlimited is not null)
            inventory.Balls.Add(new StoredBall(unlimited.ID, 0, true));
        var counted = balls.FirstOrDefault(static b => !b.IsUnlimited && !b.IsInvisibleWhenNotOwn);
        if (counted is not null)
            inventory.Balls.Add(new StoredBall(counted.ID, 5, unlimited is null));
        return inventory;
    }
}
