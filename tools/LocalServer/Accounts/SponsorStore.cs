/*
 * Reads and writes the sponsor contract of a player as one row of the Sponsors table, and creates
 * the tables for both contracts and sponsorship items. SponsorOf turns a row into a StoredSponsor,
 * or falls back to the initial contract without storing it. StoreSponsor writes a whole contract
 * back, with the wallet in the same transaction when one is given. Times are kept as tick counts
 * and read back as UTC, so the times passed in should be UTC too.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The sponsor contract of each account, one row a player; a player without a row has the initial contract.
/// </summary>
public sealed partial class SponsorStore : FeatureStore
{
    /// <summary>
    /// Wallet rows are changed only through this, on the connection and transaction of the calling
    /// method, so that a payment shares the fate of the sponsor change it belongs to.
    /// </summary>
    private readonly IWalletRows m_Wallets;

    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public SponsorStore(AccountDatabase database, IWalletRows wallets)
        : base(database) => m_Wallets = wallets ?? throw new ArgumentNullException(nameof(wallets));

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["Sponsors", "SponsorshipItems", "SponsorshipSeeds"];

    /// <summary>
    /// Both helpers set their own text on the one command and run it at once. Their CREATE
    /// statements use IF NOT EXISTS, so running this on a database that already has the tables
    /// keeps their rows.
    /// </summary>
    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateSponsorTable(command);
        _CreateSponsorshipTables(command);
    }

    /// <summary>
    /// PID as the primary key limits a player to one row, which the INSERT OR REPLACE in
    /// StoreSponsor and the INSERT OR IGNORE in CombineSponsorships depend on. The three nullable
    /// columns hold times that may be unset. A column added here also has to be added to the
    /// statements that read and write the row.
    /// </summary>
    private static void _CreateSponsorTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Sponsors (
                PID INTEGER PRIMARY KEY,
                Level INTEGER NOT NULL,
                Exp INTEGER NOT NULL,
                State INTEGER NOT NULL,
                DailyActiveCount INTEGER NOT NULL,
                Point INTEGER NOT NULL,
                WinCount INTEGER NOT NULL,
                LoseCount INTEGER NOT NULL,
                ExpirationTicks INTEGER,
                RewardedTicks INTEGER,
                CoolExpirationTicks INTEGER,
                CountDayTicks INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored sponsor contract of <paramref name="pid"/>; the initial one while none is stored.</summary>
    public StoredSponsor SponsorOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "SELECT Level, Exp, State, DailyActiveCount, Point, WinCount, LoseCount, ExpirationTicks, RewardedTicks, CoolExpirationTicks, CountDayTicks FROM Sponsors WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        // The initial contract is returned but not written; a row first appears through
        // StoreSponsor or a combine.
        if (!reader.Read())
            return StoredSponsor.Initial;
        // NULL stands for a time that is not set. Ticks carry no time zone kind, so UTC is stated
        // when the value is rebuilt.
        DateTime? Time(int i) => reader.IsDBNull(i) ? null : new DateTime(reader.GetInt64(i), DateTimeKind.Utc);
        return new StoredSponsor(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5),
            reader.GetInt32(6), Time(7), Time(8), Time(9), new DateTime(reader.GetInt64(10), DateTimeKind.Utc));
    }

    /// <summary>
    /// Stores the sponsor contract of <paramref name="pid"/> and, when <paramref name="wallet"/> is given, its
    /// and coins in the same transaction, so that a paid activation or a claim is kept whole or not at all.
    /// </summary>
    public void StoreSponsor(long pid, StoredSponsor sponsor, (long Coin, long Cash)? wallet = null)
    {
        ArgumentNullException.ThrowIfNull(sponsor);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // REPLACE swaps out the whole row, so the contract must carry every value to be kept.
        // Passing one read before a combine would overwrite the experience that combine added:
        // read at 100, raised to 130 by the combine, then stored as 100 again.
        command.CommandText =
            """
            INSERT OR REPLACE INTO Sponsors (PID, Level, Exp, State, DailyActiveCount, Point, WinCount, LoseCount, ExpirationTicks, RewardedTicks, CoolExpirationTicks, CountDayTicks)
            VALUES ($pid, $level, $exp, $state, $count, $point, $win, $lose, $expiration, $rewarded, $cool, $day)
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$level", sponsor.Level);
        command.Parameters.AddWithValue("$exp", sponsor.Exp);
        command.Parameters.AddWithValue("$state", sponsor.State);
        command.Parameters.AddWithValue("$count", sponsor.DailyActiveCount);
        command.Parameters.AddWithValue("$point", sponsor.Point);
        command.Parameters.AddWithValue("$win", sponsor.WinCount);
        command.Parameters.AddWithValue("$lose", sponsor.LoseCount);
        // A null time has to be sent as DBNull.Value, since a parameter with a plain null value is
        // rejected when the command runs. The cast to object lets the tick count and DBNull share
        // one expression.
        command.Parameters.AddWithValue("$expiration", (object?)sponsor.ExpirationTime?.Ticks ?? DBNull.Value);
        command.Parameters.AddWithValue("$rewarded", (object?)sponsor.RewardedTime?.Ticks ?? DBNull.Value);
        command.Parameters.AddWithValue("$cool", (object?)sponsor.CoolExpirationTime?.Ticks ?? DBNull.Value);
        command.Parameters.AddWithValue("$day", sponsor.CountDay.Ticks);
        command.ExecuteNonQuery();
        // Without a wallet the stored coins and cash stay untouched. With one, Put receives the
        // amounts themselves and not a difference, and it runs before the commit so that it
        // belongs to the same transaction.
        if (wallet is { } money)
            m_Wallets.Put(connection, transaction, pid, money.Coin, money.Cash);
        transaction.Commit();
    }
}
