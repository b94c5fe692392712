/*
 * Holds the wallet and the per-stage match records, and offers two ways to change a wallet. The
 * public methods open their own connection and, when they write, commit their own transaction; the
 * IWalletRows methods work on a connection and transaction passed in and never commit, so a wallet
 * change can be part of a larger write. Most changes follow one pattern: insert a starting row if
 * there is none, update it in SQL, then select the result. The Wallets table is shared with the
 * gift, inventory and player row code of this class.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// What matches change in an account: the coins, and per stage the trophies and the win and loss counts. A player
// without a stored wallet has the coins and gold bars an account starts with.
public sealed partial class AccountStore
{
    private static void _CreateProgressTables(SqliteCommand command)
    {
        // The primary keys are what let INSERT OR IGNORE below skip a player or a stage that
        // already has its row.
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Wallets (
                PID INTEGER PRIMARY KEY,
                Coin INTEGER NOT NULL,
                Cash INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS StageRecords (
                PID INTEGER NOT NULL,
                StageID INTEGER NOT NULL,
                Trophy INTEGER NOT NULL,
                BestTrophy INTEGER NOT NULL,
                WinCnt INTEGER NOT NULL,
                LoseCnt INTEGER NOT NULL,
                PRIMARY KEY (PID, StageID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The coins and gold bars of <paramref name="pid"/>; the start values while none are stored.</summary>
    public (long Coin, long Cash) WalletOf(long pid, long startCoin, long startCash)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Coin, Cash FROM Wallets WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        // The start values are only returned, not stored, so reading a wallet creates no row.
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : (startCoin, startCash);
    }

    /// <summary>
    /// Adds <paramref name="delta"/> coins to <paramref name="pid"/> (a wallet not yet stored starts with the start
    /// values) and returns the new wallet; the coins never go below 0.
    /// </summary>
    public (long Coin, long Cash) AddCoin(long pid, long delta, long startCoin, long startCash)
    {
        using var connection = _Open();
        using var transaction = _Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The insert takes effect only for a player without a wallet, so an existing balance is
        // not reset to the start values. With start coins of 500, no row and a delta of -700, the
        // row is created at 500, the update computes MAX(0, -200) and the coins end at 0; the
        // missing 200 are not remembered.
        command.CommandText =
            """
            INSERT OR IGNORE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            UPDATE Wallets SET Coin = MAX(0, Coin + $delta) WHERE PID = $pid;
            SELECT Coin, Cash FROM Wallets WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$coin", startCoin);
        command.Parameters.AddWithValue("$cash", startCash);
        command.Parameters.AddWithValue("$delta", delta);
        (long, long) wallet;
        // The row is certain to exist after the insert, so the result of Read is not checked. The
        // values are copied out and the reader closed before the commit, so no statement is still
        // running when the transaction ends.
        using (var reader = command.ExecuteReader())
        {
            reader.Read();
            wallet = (reader.GetInt64(0), reader.GetInt64(1));
        }
        transaction.Commit();
        return wallet;
    }

    /// <summary>The stored stage records of <paramref name="pid"/>, by stage.</summary>
    public List<StageRecord> StageRecordsOf(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        // A stage gets its row from its first recorded match, so stages never played are absent
        // from the list instead of appearing with zeros.
        command.CommandText = "SELECT StageID, Trophy, BestTrophy, WinCnt, LoseCnt FROM StageRecords WHERE PID = $pid ORDER BY StageID";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var records = new List<StageRecord>();
        while (reader.Read())
            records.Add(new StageRecord(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4)));
        return records;
    }

    /// <summary>
    /// Records one match of <paramref name="pid"/> on <paramref name="stageID"/>: the trophies change by
    /// <paramref name="trophyDelta"/>, never below 0, and the win or the loss is counted.
    /// </summary>
    public StageRecord RecordMatch(long pid, int stageID, int trophyDelta, bool isWin)
    {
        using var connection = _Open();
        using var transaction = _Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The best trophy needs its own UPDATE, because the expressions of a single UPDATE all see
        // the row as it was before, and it would be compared with the old trophies. From Trophy 90
        // and BestTrophy 100, a win of 30 gives 120 and then 120; a later loss of 150 gives Trophy
        // 0 and leaves BestTrophy at 120.
        command.CommandText =
            """
            INSERT OR IGNORE INTO StageRecords (PID, StageID, Trophy, BestTrophy, WinCnt, LoseCnt) VALUES ($pid, $stage, 0, 0, 0, 0);
            UPDATE StageRecords SET Trophy = MAX(0, Trophy + $delta), WinCnt = WinCnt + $win, LoseCnt = LoseCnt + $lose
                WHERE PID = $pid AND StageID = $stage;
            UPDATE StageRecords SET BestTrophy = MAX(BestTrophy, Trophy) WHERE PID = $pid AND StageID = $stage;
            SELECT StageID, Trophy, BestTrophy, WinCnt, LoseCnt FROM StageRecords WHERE PID = $pid AND StageID = $stage;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$stage", stageID);
        command.Parameters.AddWithValue("$delta", trophyDelta);
        // The two flags are opposites, so each match raises exactly one of the counters, whatever
        // the sign of the trophy change.
        command.Parameters.AddWithValue("$win", isWin ? 1 : 0);
        command.Parameters.AddWithValue("$lose", isWin ? 0 : 1);
        // Declared outside the reader's block so that the record can be returned after the reader
        // is closed and the transaction committed.
        StageRecord record;
        using (var reader = command.ExecuteReader())
        {
            reader.Read();
            record = new StageRecord(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4));
        }
        transaction.Commit();
        return record;
    }

    /// <summary>
    /// Sets both balances to the given amounts instead of adding to them, so the caller must pass
    /// the complete new wallet; a stored one is overwritten.
    /// </summary>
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

    /// <summary>
    /// Takes the cost off the coins alone; the gold bars are written only when the row is created.
    /// The cost is subtracted as given, without the floor of AddCoin, so the caller has to know
    /// beforehand that the coins cover it. It returns nothing; a caller that needs the new wallet
    /// uses Add with a negative coin delta.
    /// </summary>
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
        // Both deltas are applied in one UPDATE, as given and without a floor: from 100 coins and
        // 5 gold bars, deltas of -30 and 2 give 70 and 7.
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
        // The SELECT runs on the caller's connection, so it sees the update before anything is
        // committed. Command and reader are disposed on return, and the transaction stays open for
        // the caller, whose rollback would make the returned wallet void.
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetInt64(1));
    }
}
