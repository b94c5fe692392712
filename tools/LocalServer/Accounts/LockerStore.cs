using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The clubhouses and caddies the players bought, each clubhouse with the end of its rental (none for one kept for
/// good), and the clubhouse and caddie in use.
/// </summary>
public sealed partial class LockerStore : FeatureStore
{
    private readonly WalletStore m_Wallets;

    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public LockerStore(AccountDatabase database, WalletStore wallets)
        : base(database) => m_Wallets = wallets ?? throw new ArgumentNullException(nameof(wallets));

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["BoughtClubhouses", "BoughtCaddies", "ManageInUse"];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateClubhouseTable(command);
        _CreateManageTables(command);
    }

    /// <summary>Writes the caddies and clubhouses <paramref name="pid"/> was given inside another store's transaction: each owned for good, an ended rental of a clubhouse replaced.</summary>
    public static void PutOwned(SqliteConnection connection, SqliteTransaction? transaction, long pid, IEnumerable<int> caddies, IEnumerable<int> clubhouses)
    {
        foreach (int caddie in caddies)
            _PutOwned(connection, transaction, "INSERT OR IGNORE INTO BoughtCaddies (PID, CaddieID) VALUES ($pid, $id)", pid, caddie);
        foreach (int clubhouse in clubhouses)
            _PutOwned(connection, transaction, "INSERT OR REPLACE INTO BoughtClubhouses (PID, ClubhouseID, ExpirationTicks) VALUES ($pid, $id, NULL)", pid, clubhouse);
    }

    private static void _PutOwned(SqliteConnection connection, SqliteTransaction? transaction, string sql, long pid, int id)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$id", id);
        command.ExecuteNonQuery();
    }
}
