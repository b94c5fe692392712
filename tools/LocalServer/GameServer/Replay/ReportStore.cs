using GolfGame.LocalServer.Accounts;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.GameServer.Replay;

/// <summary>
/// The cheat reports and the staff right, in the account database of the data folder: which accounts are staff, which
/// players each recorded match seated (and its record file), and every report with its reporter, reported player,
/// field, copied record and time.
/// </summary>
/// <remarks>
/// Thread-safe: each operation opens its own connection, and SQLite serialises the writes; inside a unit of the account
/// database open on the thread, it joins the unit. Every value goes in as a parameter.
/// </remarks>
public sealed class ReportStore
{
    private readonly AccountDatabase m_Database;

    /// <summary>Opens the report tables in <paramref name="dataFolder"/>'s account database, making them when missing.</summary>
    public ReportStore(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        m_Database = new AccountDatabase(Path.Combine(dataFolder, ReplayStore.FILE_NAME), TimeProvider.System);
        _Execute("""
            CREATE TABLE IF NOT EXISTS Staff (PID INTEGER PRIMARY KEY);
            CREATE TABLE IF NOT EXISTS FieldRecords (FieldID INTEGER NOT NULL, PID INTEGER NOT NULL, Record TEXT NOT NULL, PRIMARY KEY (FieldID, PID));
            CREATE TABLE IF NOT EXISTS Reports (Reporter INTEGER NOT NULL, Reported INTEGER NOT NULL, FieldID INTEGER NOT NULL,
                Path TEXT NOT NULL, At INTEGER NOT NULL, PRIMARY KEY (Reporter, Reported, FieldID));
            """);
    }

    /// <summary>Whether <paramref name="pid"/> holds the staff right.</summary>
    public bool IsStaff(long pid) => _Scalar("SELECT 1 FROM Staff WHERE PID = $a", pid) is not null;

    /// <summary>Grants or withdraws the staff right of <paramref name="pid"/>.</summary>
    public void SetStaff(long pid, bool isStaff) =>
        _Execute(isStaff ? "INSERT OR IGNORE INTO Staff (PID) VALUES ($a)" : "DELETE FROM Staff WHERE PID = $a", pid);

    /// <summary>Notes that the match <paramref name="fieldId"/> seated <paramref name="pid"/> and was written to <paramref name="recordName"/>.</summary>
    public void KeepSeat(long fieldId, long pid, string recordName) =>
        _Execute("INSERT INTO FieldRecords (FieldID, PID, Record) VALUES ($a, $b, $c) ON CONFLICT(FieldID, PID) DO UPDATE SET Record = excluded.Record",
            fieldId, pid, recordName);

    /// <summary>The record file of the match <paramref name="fieldId"/> that seated <paramref name="pid"/>; null when none was written.</summary>
    public string? RecordOf(long fieldId, long pid) => _Scalar("SELECT Record FROM FieldRecords WHERE FieldID = $a AND PID = $b", fieldId, pid) as string;

    /// <summary>Whether <paramref name="reporter"/> reported <paramref name="reported"/> in <paramref name="fieldId"/> already.</summary>
    public bool HasReport(long reporter, long reported, long fieldId) =>
        _Scalar("SELECT 1 FROM Reports WHERE Reporter = $a AND Reported = $b AND FieldID = $c", reporter, reported, fieldId) is not null;

    /// <summary>Keeps one report; <paramref name="path"/> is the copied record's path under the report folder (empty when there was no record).</summary>
    public void AddReport(long reporter, long reported, long fieldId, string path, DateTime atUtc) =>
        _Execute("INSERT INTO Reports (Reporter, Reported, FieldID, Path, At) VALUES ($a, $b, $c, $d, $e)", reporter, reported, fieldId, path, atUtc.Ticks);

    /// <summary>Every report made from <paramref name="fromUtc"/> to <paramref name="toUtc"/> (both included), latest first.</summary>
    public List<(long Reported, long FieldID, string Path, DateTime At)> ReportsBetween(DateTime fromUtc, DateTime toUtc)
    {
        using var connection = m_Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Reported, FieldID, Path, At FROM Reports WHERE At >= $a AND At <= $b ORDER BY At DESC, rowid DESC";
        command.Parameters.AddWithValue("$a", fromUtc.Ticks);
        command.Parameters.AddWithValue("$b", toUtc.Ticks);
        using var reader = command.ExecuteReader();
        var reports = new List<(long, long, string, DateTime)>();
        while (reader.Read())
            reports.Add((reader.GetInt64(0), reader.GetInt64(1), reader.GetString(2), new DateTime(reader.GetInt64(3), DateTimeKind.Utc)));
        return reports;
    }

    /// <summary>The latest non-empty record path of a report against <paramref name="reported"/> in <paramref name="fieldId"/>; empty when there is none.</summary>
    public string PathOf(long reported, long fieldId) =>
        _Scalar("SELECT Path FROM Reports WHERE Reported = $a AND FieldID = $b AND Path <> '' ORDER BY At DESC, rowid DESC LIMIT 1", reported, fieldId) as string
        ?? string.Empty;

    private object? _Scalar(string sql, params object[] values)
    {
        using var connection = m_Database.Open();
        using var command = _Command(connection, sql, values);
        return command.ExecuteScalar();
    }

    private void _Execute(string sql, params object[] values)
    {
        using var connection = m_Database.Open();
        using var command = _Command(connection, sql, values);
        command.ExecuteNonQuery();
    }

    private static SqliteCommand _Command(SqliteConnection connection, string sql, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue("$" + (char)('a' + i), values[i]);
        return command;
    }
}
