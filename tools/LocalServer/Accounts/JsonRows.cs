using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A state kept whole as one JSON row per player. Table and column names are the calling store's constants, never
/// outside input.
/// </summary>
internal static class JsonRows
{
    /// <summary>The row of <paramref name="pid"/> read back (inside <paramref name="transaction"/> when one is open); null when there is none.</summary>
    public static T? Of<T>(SqliteConnection connection, string table, string column, long pid, SqliteTransaction? transaction = null)
        where T : class
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"SELECT {column} FROM {table} WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is string row ? JsonSerializer.Deserialize<T>(row) : null;
    }

    /// <summary>Writes the row of <paramref name="pid"/> in <paramref name="transaction"/>, replacing what was there.</summary>
    public static void Put<T>(SqliteConnection connection, SqliteTransaction? transaction, string table, string column, long pid, T row)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"INSERT OR REPLACE INTO {table} (PID, {column}) VALUES ($pid, $row)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$row", JsonSerializer.Serialize(row));
        command.ExecuteNonQuery();
    }
}
