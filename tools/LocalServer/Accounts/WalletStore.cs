using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>Writes a player's whole inventory and wallet inside a transaction another store opened.</summary>
public delegate void InventoryWrite(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredInventory inventory);

/// <summary>
/// The wallets and inventories of the accounts: the coins and gold bars, the credits and flags, the clubs, balls and
/// player experience, and the gold bars each player has spent in all (counted by the wallet itself, so that every way
/// of spending counts: an update that lowers it, or a rewrite below the amount it last held). An account whose
/// inventory was never stored has none; the game service seeds it at its first read, so that later changes have rows
/// to change. A player without a stored wallet has the coins and gold bars an account starts with.
/// </summary>
/// <remarks>
/// Another feature's store that sells or grants writes the wallet and inventory with what it sold or granted in one
/// transaction of its own, through the row writes here that take the connection and transaction.
/// </remarks>
public sealed class WalletStore : FeatureStore, IWalletRows
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public WalletStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["Wallets", "Currencies", "ClubItems", "BallItems", "PlayerExp", "CashSpent", "WalletCashSeen"];

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Wallets (
                PID INTEGER PRIMARY KEY,
                Coin INTEGER NOT NULL,
                Cash INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS Currencies (
                PID INTEGER PRIMARY KEY,
                Credit INTEGER NOT NULL,
                Flag INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS ClubItems (
                PID INTEGER NOT NULL,
                ClubID INTEGER NOT NULL,
                Slot INTEGER NOT NULL,
                Level INTEGER NOT NULL,
                CardAmount INTEGER NOT NULL,
                PRIMARY KEY (PID, ClubID)
            );
            CREATE TABLE IF NOT EXISTS BallItems (
                PID INTEGER NOT NULL,
                BallID INTEGER NOT NULL,
                Amount INTEGER NOT NULL,
                IsAttached INTEGER NOT NULL,
                PRIMARY KEY (PID, BallID)
            );
            CREATE TABLE IF NOT EXISTS PlayerExp (
                PID INTEGER PRIMARY KEY,
                Level INTEGER NOT NULL,
                Exp INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS CashSpent (PID INTEGER PRIMARY KEY, Total INTEGER NOT NULL);
            -- Statements inside a trigger take the conflict handling of the statement that fired it (a wallet is
            -- mostly written with OR REPLACE), so they are written to meet no conflict at all.
            CREATE TABLE IF NOT EXISTS WalletCashSeen (PID INTEGER PRIMARY KEY, Cash INTEGER NOT NULL);
            CREATE TRIGGER IF NOT EXISTS CashSpentOnInsert AFTER INSERT ON Wallets
            BEGIN
                INSERT INTO CashSpent (PID, Total) SELECT NEW.PID, 0 WHERE NOT EXISTS (SELECT 1 FROM CashSpent WHERE PID = NEW.PID);
                UPDATE CashSpent SET Total = Total + MAX(0, COALESCE((SELECT Cash FROM WalletCashSeen WHERE PID = NEW.PID), NEW.Cash) - NEW.Cash) WHERE PID = NEW.PID;
                UPDATE WalletCashSeen SET Cash = NEW.Cash WHERE PID = NEW.PID;
                INSERT INTO WalletCashSeen (PID, Cash) SELECT NEW.PID, NEW.Cash WHERE NOT EXISTS (SELECT 1 FROM WalletCashSeen WHERE PID = NEW.PID);
            END;
            CREATE TRIGGER IF NOT EXISTS CashSpentOnUpdate AFTER UPDATE OF Cash ON Wallets
            BEGIN
                INSERT INTO CashSpent (PID, Total) SELECT NEW.PID, 0 WHERE NOT EXISTS (SELECT 1 FROM CashSpent WHERE PID = NEW.PID);
                UPDATE CashSpent SET Total = Total + MAX(0, OLD.Cash - NEW.Cash) WHERE PID = NEW.PID;
                UPDATE WalletCashSeen SET Cash = NEW.Cash WHERE PID = NEW.PID;
                INSERT INTO WalletCashSeen (PID, Cash) SELECT NEW.PID, NEW.Cash WHERE NOT EXISTS (SELECT 1 FROM WalletCashSeen WHERE PID = NEW.PID);
            END
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored coins and gold bars of <paramref name="pid"/>, or the start values when none are stored.</summary>
    public (long Coin, long Cash) WalletOf(long pid, long startCoin, long startCash)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Coin, Cash FROM Wallets WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : (startCoin, startCash);
    }

    /// <summary>
    /// Adds <paramref name="delta"/> coins to <paramref name="pid"/> (a wallet not yet stored starts with the start
    /// values) and returns the new wallet; the coins never go below 0.
    /// </summary>
    public (long Coin, long Cash) AddCoin(long pid, long delta, long startCoin, long startCash)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        var wallet = _AddToWallet(connection, transaction, "UPDATE Wallets SET Coin = MAX(0, Coin + $delta) WHERE PID = $pid", pid, delta, startCoin, startCash);
        transaction.Commit();
        return wallet;
    }

    /// <summary>
    /// Adds <paramref name="delta"/> gold bars to <paramref name="pid"/> (a wallet not yet stored starts with the start
    /// values) in one statement, so that a gift is never credited twice or half, and returns the new wallet; the gold
    /// bars never go below 0.
    /// </summary>
    public (long Coin, long Cash) AddCash(long pid, long delta, long startCoin, long startCash)
    {
        using var connection = Database.Open();
        return _AddToWallet(connection, null, "UPDATE Wallets SET Cash = MAX(0, Cash + $delta) WHERE PID = $pid", pid, delta, startCoin, startCash);
    }

    private static (long Coin, long Cash) _AddToWallet(SqliteConnection connection, SqliteTransaction? transaction, string update, long pid, long delta, long startCoin, long startCash)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);\n" + update + ";\nSELECT Coin, Cash FROM Wallets WHERE PID = $pid;";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$coin", startCoin);
        command.Parameters.AddWithValue("$cash", startCash);
        command.Parameters.AddWithValue("$delta", delta);
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetInt64(1));
    }

    /// <summary>The stored credits and flags of <paramref name="pid"/>, or the start values when none are stored.</summary>
    public (long Credit, long Flag) CurrenciesOf(long pid, long startCredit, long startFlag)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Credit, Flag FROM Currencies WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : (startCredit, startFlag);
    }

    /// <summary>
    /// Adds <paramref name="delta"/> credits to <paramref name="pid"/>'s currencies (currencies not yet stored start at
    /// <paramref name="start"/>) and returns the new count; the credits never go below 0.
    /// </summary>
    public long AddCredit(long pid, long delta, (long Credit, long Flag) start) =>
        _AddToCurrencies("""
            INSERT OR IGNORE INTO Currencies (PID, Credit, Flag) VALUES ($pid, $credit, $flag);
            UPDATE Currencies SET Credit = MAX(0, Credit + $delta) WHERE PID = $pid;
            SELECT Credit FROM Currencies WHERE PID = $pid;
            """, pid, delta, start);

    /// <summary>
    /// Adds <paramref name="delta"/> flags (the arena pays and spends them) to <paramref name="pid"/>'s currencies
    /// (currencies not yet stored start at <paramref name="start"/>) in one statement, and returns the new count.
    /// </summary>
    public long AddFlags(long pid, long delta, (long Credit, long Flag) start) =>
        _AddToCurrencies("""
            INSERT OR IGNORE INTO Currencies (PID, Credit, Flag) VALUES ($pid, $credit, $flag);
            UPDATE Currencies SET Flag = Flag + $delta WHERE PID = $pid;
            SELECT Flag FROM Currencies WHERE PID = $pid;
            """, pid, delta, start);

    private long _AddToCurrencies(string sql, long pid, long delta, (long Credit, long Flag) start)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$credit", start.Credit);
        command.Parameters.AddWithValue("$flag", start.Flag);
        command.Parameters.AddWithValue("$delta", delta);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The stored inventory of <paramref name="pid"/> with its wallet, or null while none was stored.</summary>
    public StoredInventory? InventoryOf(long pid, long startCoin, long startCash)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.Parameters.AddWithValue("$pid", pid);
        command.CommandText = "SELECT Level, Exp FROM PlayerExp WHERE PID = $pid";
        var inventory = new StoredInventory();
        using (var reader = command.ExecuteReader())
        {
            if (!reader.Read())
                return null;
            inventory.Level = reader.GetInt32(0);
            inventory.Exp = reader.GetInt32(1);
        }
        command.CommandText = "SELECT ClubID, Slot, Level, CardAmount FROM ClubItems WHERE PID = $pid ORDER BY ClubID";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                inventory.Clubs.Add(new StoredClub(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3)));
        }
        command.CommandText = "SELECT BallID, Amount, IsAttached FROM BallItems WHERE PID = $pid ORDER BY BallID";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                inventory.Balls.Add(new StoredBall(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2) != 0));
        }
        (inventory.Coin, inventory.Cash) = WalletOf(pid, startCoin, startCash);
        return inventory;
    }

    /// <summary>Stores the whole inventory and wallet of <paramref name="pid"/> at once, replacing what was stored.</summary>
    public void StoreInventory(long pid, StoredInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        PutInventory(connection, transaction, pid, inventory);
        transaction.Commit();
    }

    /// <summary>
    /// Stores the wallet of <paramref name="pid"/> with these amounts unless it is stored already, so that the bars
    /// spent from a starting wallet that was never written are counted too.
    /// </summary>
    public void EnsureWallet(long pid, long coin, long cash)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // Read first: a sign-in that finds its rows written takes no write lock.
        command.CommandText = "SELECT 1 FROM Wallets w JOIN WalletCashSeen s ON s.PID = w.PID WHERE w.PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        if (command.ExecuteScalar() is not null)
            return;
        command.Parameters.Clear();
        command.CommandText =
            """
            INSERT OR IGNORE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            INSERT OR IGNORE INTO WalletCashSeen (PID, Cash) SELECT PID, Cash FROM Wallets WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$coin", coin);
        command.Parameters.AddWithValue("$cash", cash);
        command.ExecuteNonQuery();
    }

    /// <summary>The gold bars <paramref name="pid"/> has spent in all.</summary>
    public long CashSpentOf(long pid)
    {
        using var connection = Database.Open();
        return CashSpentOf(connection, null, pid);
    }

    /// <summary>The gold bars <paramref name="pid"/> has spent in all, read inside another store's transaction.</summary>
    public long CashSpentOf(SqliteConnection connection, SqliteTransaction? transaction, long pid)
    {
        ArgumentNullException.ThrowIfNull(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT Total FROM CashSpent WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is long total ? total : 0;
    }

    /// <summary>Writes the whole inventory and wallet of <paramref name="pid"/> inside another store's transaction, replacing what was stored.</summary>
    public void PutInventory(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(inventory);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.Parameters.AddWithValue("$pid", pid);
        command.CommandText =
            """
            DELETE FROM ClubItems WHERE PID = $pid;
            DELETE FROM BallItems WHERE PID = $pid;
            INSERT OR REPLACE INTO PlayerExp (PID, Level, Exp) VALUES ($pid, $level, $exp);
            INSERT OR REPLACE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            """;
        command.Parameters.AddWithValue("$level", inventory.Level);
        command.Parameters.AddWithValue("$exp", inventory.Exp);
        command.Parameters.AddWithValue("$coin", inventory.Coin);
        command.Parameters.AddWithValue("$cash", inventory.Cash);
        command.ExecuteNonQuery();
        command.Parameters.Clear();
        command.CommandText = "INSERT INTO ClubItems (PID, ClubID, Slot, Level, CardAmount) VALUES ($pid, $id, $slot, $level, $cards)";
        var pidParam = command.Parameters.AddWithValue("$pid", pid);
        var id = command.Parameters.Add("$id", SqliteType.Integer);
        var slot = command.Parameters.Add("$slot", SqliteType.Integer);
        var level = command.Parameters.Add("$level", SqliteType.Integer);
        var cards = command.Parameters.Add("$cards", SqliteType.Integer);
        foreach (var club in inventory.Clubs)
        {
            (id.Value, slot.Value, level.Value, cards.Value) = (club.ID, club.Slot, club.Level, club.CardAmount);
            command.ExecuteNonQuery();
        }
        command.Parameters.Clear();
        command.CommandText = "INSERT INTO BallItems (PID, BallID, Amount, IsAttached) VALUES ($pid, $id, $amount, $attached)";
        command.Parameters.Add(pidParam);
        command.Parameters.Add(id);
        var amount = command.Parameters.Add("$amount", SqliteType.Integer);
        var attached = command.Parameters.Add("$attached", SqliteType.Integer);
        foreach (var ball in inventory.Balls)
        {
            (id.Value, amount.Value, attached.Value) = (ball.ID, ball.Amount, ball.IsAttached ? 1 : 0);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Writes the whole inventory of <paramref name="pid"/> with its credits and flags inside another store's transaction.</summary>
    public void PutHoldings(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredInventory inventory)
    {
        PutInventory(connection, transaction, pid, inventory);
        PutCurrencies(connection, transaction, pid, inventory);
    }

    /// <summary>Writes the coins, gold bars, credits and flags of <paramref name="inventory"/> for <paramref name="pid"/> inside another store's transaction.</summary>
    public void PutWallet(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ((IWalletRows)this).Put(connection, transaction, pid, inventory.Coin, inventory.Cash);
        PutCurrencies(connection, transaction, pid, inventory);
    }

    /// <summary>Writes the credits and flags of <paramref name="inventory"/> for <paramref name="pid"/> inside another store's transaction.</summary>
    public void PutCurrencies(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(inventory);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO Currencies (PID, Credit, Flag) VALUES ($pid, $credit, $flag)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$credit", inventory.Credit);
        command.Parameters.AddWithValue("$flag", inventory.Flag);
        command.ExecuteNonQuery();
    }

    void IWalletRows.Put(SqliteConnection connection, SqliteTransaction? transaction, long pid, long coin, long cash)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$coin", coin);
        command.Parameters.AddWithValue("$cash", cash);
        command.ExecuteNonQuery();
    }

    void IWalletRows.SpendCoin(SqliteConnection connection, SqliteTransaction? transaction, long pid, long cost, (long Coin, long Cash) startWallet)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT OR IGNORE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            UPDATE Wallets SET Coin = Coin - $cost WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$coin", startWallet.Coin);
        command.Parameters.AddWithValue("$cash", startWallet.Cash);
        command.Parameters.AddWithValue("$cost", cost);
        command.ExecuteNonQuery();
    }

    (long Coin, long Cash) IWalletRows.Add(SqliteConnection connection, SqliteTransaction? transaction, long pid, long coinDelta, long cashDelta, (long Coin, long Cash) startWallet)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT OR IGNORE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            UPDATE Wallets SET Coin = Coin + $coinDelta, Cash = Cash + $cashDelta WHERE PID = $pid;
            SELECT Coin, Cash FROM Wallets WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$coin", startWallet.Coin);
        command.Parameters.AddWithValue("$cash", startWallet.Cash);
        command.Parameters.AddWithValue("$coinDelta", coinDelta);
        command.Parameters.AddWithValue("$cashDelta", cashDelta);
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetInt64(1));
    }
}
