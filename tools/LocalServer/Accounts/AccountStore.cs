using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The local game server's accounts, in a SQLite database in its data folder, so that an account survives a restart.
/// Only a hash of each access key is kept: a key is shown once, to the client it was made for.
/// </summary>
/// <remarks>Thread-safe: each operation opens its own connection, and SQLite serialises the writes.</remarks>
public sealed partial class AccountStore : IDisposable
{
    /// <summary>The database file's name in the data folder.</summary>
    public const string FILE_NAME = "accounts.db";

    private const int ACCESS_KEY_BYTES = 32;

    /// <summary>The local server's data folder for playing on one machine, in the user's local application data.</summary>
    public static string DefaultDataFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "GolfGame", "LocalServer");

    private readonly AccountDatabase m_Database;
    private readonly TimeProvider m_Clock;

    /// <summary>Opens the database in <paramref name="dataFolder"/>, making the folder and the table when missing.</summary>
    /// <param name="dataFolder">The local server's data folder.</param>
    /// <param name="clock">The clock of the creation times; the system clock when absent.</param>
    /// <exception cref="DamagedDatabaseException">The database file is damaged or no database: nothing was written to it.</exception>
    public AccountStore(string dataFolder, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        m_Clock = clock ?? TimeProvider.System;
        m_Database = new AccountDatabase(Path.Combine(dataFolder, FILE_NAME), m_Clock);
        // Before a table is made or a row written: a damaged file served on would lose more with every write.
        m_Database.Check();
        Wallets = new WalletStore(m_Database);
        Quests = new QuestStore(m_Database, Wallets.PutInventory);
        Career = new CareerStore(m_Database);
        Tutorial = new TutorialStore(m_Database);
        Names = new NameStore(m_Database);
        Settings = new SettingsStore(m_Database);
        Rankings = new RankingStore(m_Database);
        Social = new SocialStore(m_Database);
        Logins = new LoginStore(m_Database);
        Sponsors = new SponsorStore(m_Database, Wallets);
        Chests = new ChestStore(m_Database);
        Kingdom = new KingdomStore(m_Database, Wallets);
        Arena = new ArenaStore(m_Database, Wallets);
        GoldenChallenge = new GoldenChallengeStore(m_Database, Wallets);
        Tournament = new TournamentStore(m_Database, Wallets);
        ShootOut = new ShootOutStore(m_Database);
        Clans = new ClanStore(m_Database);
        Gifts = new GiftStore(m_Database);
        Events = new EventStore(m_Database, Wallets);
        Wardrobe = new WardrobeStore(m_Database, Wallets);
        Locker = new LockerStore(m_Database, Wallets);
        CostumeShop = new CostumeShopStore(m_Database, Wallets);
        Shop = new ShopStore(m_Database, Wallets);
        Stages = new StageStore(m_Database);
        m_Features = [Wallets, Quests, Career, Tutorial, Names, Settings, Rankings, Social, Logins, Sponsors, Chests, Kingdom, Arena, GoldenChallenge, Tournament, ShootOut, Clans, Gifts, Events, Wardrobe, Locker, CostumeShop, Shop, Stages];
        using var connection = _Open();
        using var command = connection.CreateCommand();
        // A write-ahead log: a sign-in's writes cost no wait for the disk each, and readers never wait for a writer. It
        // stays whole when the process is killed, and it is kept in the file, so it is asked for once.
        command.CommandText = "PRAGMA journal_mode=WAL";
        command.ExecuteNonQuery();
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Accounts (
                PID INTEGER PRIMARY KEY AUTOINCREMENT,
                AccessKeyHash BLOB NOT NULL,
                CreatedTicks INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
        // A platform account belongs to one player; a player may hold one key per device it signed in on.
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS PlatformLinks (
                Platform INTEGER NOT NULL,
                PlatformID TEXT NOT NULL,
                PID INTEGER NOT NULL,
                PRIMARY KEY (Platform, PlatformID)
            );
            CREATE TABLE IF NOT EXISTS DeviceKeys (
                PID INTEGER NOT NULL,
                AccessKeyHash BLOB NOT NULL
            )
            """;
        command.ExecuteNonQuery();
        _CreatePlatformRewardTable(command);
        foreach (var feature in m_Features)
            feature.CreateSchema(command);
    }

    private readonly FeatureStore[] m_Features;

    /// <summary>The stores of the features that own their tables, each the only reader and writer of them.</summary>
    public IReadOnlyList<FeatureStore> Features => m_Features;

    /// <summary>The wallets and inventories: coins, gold bars, credits, flags, clubs, balls and experience.</summary>
    public WalletStore Wallets { get; }

    /// <summary>The tutorial steps each player reached.</summary>
    public TutorialStore Tutorial { get; }

    /// <summary>The nicknames the players chose.</summary>
    public NameStore Names { get; }

    /// <summary>The push choices the players made.</summary>
    public SettingsStore Settings { get; }

    /// <summary>The ranking seasons, divisions, entries and results.</summary>
    public RankingStore Rankings { get; }

    /// <summary>The friendships, invitations, suggestions and friend gifts.</summary>
    public SocialStore Social { get; }

    /// <summary>The push ids and the test groups the logins carried.</summary>
    public LoginStore Logins { get; }

    /// <summary>The sponsor contracts and the sponsorship items.</summary>
    public SponsorStore Sponsors { get; }

    /// <summary>The victory chests in the players' slots and the openings drawn for them.</summary>
    public ChestStore Chests { get; }

    /// <summary>The players' kingdoms.</summary>
    public KingdomStore Kingdom { get; }

    /// <summary>The players' arenas.</summary>
    public ArenaStore Arena { get; }

    /// <summary>The players' golden challenge runs.</summary>
    public GoldenChallengeStore GoldenChallenge { get; }

    /// <summary>The players' tournament participations.</summary>
    public TournamentStore Tournament { get; }

    /// <summary>The players' shoot-out challenges.</summary>
    public ShootOutStore ShootOut { get; }

    /// <summary>The clans, their leagues, chats, gifts, champions and mails.</summary>
    public ClanStore Clans { get; }

    /// <summary>The gift inboxes.</summary>
    public GiftStore Gifts { get; }

    /// <summary>The timed events' progress and the tiers claimed.</summary>
    public EventStore Events { get; }

    /// <summary>The characters and costumes owned and worn.</summary>
    public WardrobeStore Wardrobe { get; }

    /// <summary>The clubhouses and caddies bought and in use.</summary>
    public LockerStore Locker { get; }

    /// <summary>The costume daily deals, rewards and emote subscriptions.</summary>
    public CostumeShopStore CostumeShop { get; }

    /// <summary>The purchases, store orders, offers, pay-back packs, lucky boxes, daily deals and free coins.</summary>
    public ShopStore Shop { get; }

    /// <summary>The stage records: trophies, wins and losses per stage.</summary>
    public StageStore Stages { get; }

    /// <summary>The quest books.</summary>
    public QuestStore Quests { get; }

    /// <summary>The career-path steps collected.</summary>
    public CareerStore Career { get; }

    /// <summary>The player who owns the platform account, or 0 when nobody does.</summary>
    public long FindLinkOwner(int platform, string platformID)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT PID FROM PlatformLinks WHERE Platform = $platform AND PlatformID = $id";
        command.Parameters.AddWithValue("$platform", platform);
        command.Parameters.AddWithValue("$id", platformID);
        return command.ExecuteScalar() is long pid ? pid : 0;
    }

    /// <summary>Makes <paramref name="pid"/> the owner of the platform account, taking it from any earlier owner.</summary>
    public void Link(int platform, string platformID, long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO PlatformLinks (Platform, PlatformID, PID) VALUES ($platform, $id, $pid)";
        command.Parameters.AddWithValue("$platform", platform);
        command.Parameters.AddWithValue("$id", platformID);
        command.Parameters.AddWithValue("$pid", pid);
        command.ExecuteNonQuery();
    }

    /// <summary>Removes the player's link to the platform; true when there was one.</summary>
    public bool Unlink(int platform, long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM PlatformLinks WHERE Platform = $platform AND PID = $pid";
        command.Parameters.AddWithValue("$platform", platform);
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>The platform accounts <paramref name="pid"/> owns, as (platform, id).</summary>
    public List<(int Platform, string PlatformID)> LinksOf(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Platform, PlatformID FROM PlatformLinks WHERE PID = $pid ORDER BY Platform";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var links = new List<(int, string)>();
        while (reader.Read())
            links.Add((reader.GetInt32(0), reader.GetString(1)));
        return links;
    }

    /// <summary>A new access key for another device of <paramref name="pid"/>, returned here and nowhere else; its other keys stay valid.</summary>
    public string IssueDeviceKey(long pid)
    {
        string accessKey = Convert.ToHexString(RandomNumberGenerator.GetBytes(ACCESS_KEY_BYTES));
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO DeviceKeys (PID, AccessKeyHash) VALUES ($pid, $hash)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$hash", _Hash(accessKey));
        command.ExecuteNonQuery();
        return accessKey;
    }

    /// <summary>Makes a new account with a new random access key, returned here and nowhere else.</summary>
    public (Account Account, string AccessKey) Create()
    {
        string accessKey = Convert.ToHexString(RandomNumberGenerator.GetBytes(ACCESS_KEY_BYTES));
        // Whole seconds, as the creation time reads back the same after any round trip.
        var now = m_Clock.GetUtcNow().UtcDateTime;
        var created = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
        using var connection = _Open();
        using var command = connection.CreateCommand();
        // The insert runs to its end before the id is read: a row returned by the insert itself would commit only when
        // its reader closes, where a write of another connection at that moment fails it instead of being waited for.
        command.CommandText = "INSERT INTO Accounts (AccessKeyHash, CreatedTicks) VALUES ($hash, $created)";
        command.Parameters.AddWithValue("$hash", _Hash(accessKey));
        command.Parameters.AddWithValue("$created", created.Ticks);
        command.ExecuteNonQuery();
        command.CommandText = "SELECT last_insert_rowid()";
        command.Parameters.Clear();
        long pid = (long)command.ExecuteScalar()!;
        return (new Account(pid, created), accessKey);
    }

    /// <summary>The account of <paramref name="pid"/> when <paramref name="accessKey"/> is its key; absent otherwise.</summary>
    public Account? Find(long pid, string? accessKey)
    {
        if (pid <= 0 || string.IsNullOrEmpty(accessKey))
            return null;
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT AccessKeyHash, CreatedTicks FROM Accounts WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        var storedHash = (byte[])reader.GetValue(0);
        var account = new Account(pid, new DateTime(reader.GetInt64(1), DateTimeKind.Utc));
        byte[] hash = _Hash(accessKey);
        if (CryptographicOperations.FixedTimeEquals(storedHash, hash))
            return account;
        reader.Close();
        command.CommandText = "SELECT AccessKeyHash FROM DeviceKeys WHERE PID = $pid";
        using var keys = command.ExecuteReader();
        while (keys.Read())
        {
            if (CryptographicOperations.FixedTimeEquals((byte[])keys.GetValue(0), hash))
                return account;
        }
        return null;
    }

    /// <summary>Keeps a copy of the database as it is now, which a damaged file can be replaced with later.</summary>
    public void KeepGoodCopy() => m_Database.KeepGoodCopy();

    /// <summary>Closes the pooled connections no operation uses now, with their caches; the next operations open new ones.</summary>
    public void ReleaseIdleConnections() => m_Database.ClearPool();

    /// <summary>Releases the pooled connections, so that the database file can be moved or deleted.</summary>
    public void Dispose() => m_Database.ClearPool();

    private SqliteConnection _Open() => m_Database.Open();

    // The keys are 256 random bits, so a plain hash is as good as a slow one here.
    private static byte[] _Hash(string accessKey) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(accessKey));
}
