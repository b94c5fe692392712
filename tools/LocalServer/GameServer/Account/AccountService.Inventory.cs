using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Account;

// The stored inventory an account's equipment requests are checked against. A new account is seeded at its first
// login with the starter clubs and ball; the sample account with clubs in every state the equipment screen shows.
public sealed partial class AccountService
{
    /// <summary>The cards of the sample account's club that is ready to level up.</summary>
    public const int SAMPLE_READY_CARDS = 25;

    private EquipmentTables? m_Tables;

    /// <summary>The reference rows the equipment requests are checked against; the sample tables' when not set.</summary>
    public EquipmentTables Tables
    {
        get => m_Tables ??= EquipmentTables.Load(StarterAccount.FindRefDataFolder(Environment.CurrentDirectory)
            ?? StarterAccount.FindRefDataFolder(AppContext.BaseDirectory)
            ?? throw new DirectoryNotFoundException("content/refdata not found for the equipment tables"));
        set => m_Tables = value;
    }

    /// <summary>The stored inventory of <paramref name="pid"/>, seeded first when the account has none; a copy of the moment.</summary>
    public StoredInventory InventoryOf(long pid)
    {
        lock (m_Lock)
            return _Inventory(pid);
    }

    private StoredInventory _Inventory(long pid)
    {
        var accounts = m_Login.Accounts;
        var inventory = accounts.InventoryOf(pid, SampleAccount ? SAMPLE_COIN : StarterAccount.START_COIN, SampleAccount ? SAMPLE_CASH : StarterAccount.START_CASH);
        if (inventory is null)
        {
            inventory = SampleAccount ? _SampleInventory() : _StarterInventory(pid);
            accounts.StoreInventory(pid, inventory);
        }
        (inventory.Credit, inventory.Flag) = _Currencies(pid);
        inventory.PID = pid;
        return inventory;
    }

    private StoredInventory _StarterInventory(long pid)
    {
        var (coin, cash) = m_Login.Accounts.WalletOf(pid, StarterAccount.START_COIN, StarterAccount.START_CASH);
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
        var inventory = new StoredInventory { Coin = SampleCoin, Cash = SAMPLE_CASH, Level = SAMPLE_LEVEL };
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

    /// <summary>The trophies a player holds: its stored stage records' (the sample account's when it has played nothing here).</summary>
    public int TrophiesOf(long pid) => _Trophies(pid);

    // Trophies of the sample account's stage records when it has played nothing here; else the stored records.
    private int _Trophies(long pid)
    {
        var records = m_Login.Accounts.StageRecordsOf(pid);
        return records.Count == 0 && SampleAccount ? SAMPLE_TROPHY : records.Sum(static r => r.Trophy);
    }

    /// <summary>The trophies that open equipment slot 2 when no career step of the tables names it (the sample tables name only slot 3).</summary>
    public const int SLOT2_TROPHIES = 400;

    private int? _SlotTrophies(int position) => Tables.SlotTrophies(position) ?? (position == 2 ? SLOT2_TROPHIES : null);

    private bool _IsSlotOpen(long pid, int position) =>
        position == 1 || (_SlotTrophies(position) is { } required && _Trophies(pid) >= required);
}
