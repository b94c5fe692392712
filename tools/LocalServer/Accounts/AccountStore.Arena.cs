using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// A player's arena, kept whole in one row: the entry, hearts and records change together. A heart purchase is
// written with its gold bars in one transaction, so a restart never finds the hearts without the price paid.
public sealed partial class AccountStore
{
    private static void _CreateArenaTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Arenas (
                PID INTEGER PRIMARY KEY,
                State TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The arena of <paramref name="pid"/>; null before its first sign-in with the arena on.</summary>
    public StoredArena? ArenaOf(long pid) =>
        _PlayerRowOf<StoredArena>("Arenas", "State", pid);

    /// <summary>
    /// Stores the arena of <paramref name="pid"/>, with the wallet's gold bars changed by <paramref name="cashDelta"/> in
    /// the same transaction (a wallet not yet stored starts with <paramref name="startWallet"/>).
    /// </summary>
    /// <returns>The wallet after the change.</returns>
    public (long Coin, long Cash) StoreArena(long pid, StoredArena arena, long cashDelta, (long Coin, long Cash) startWallet) =>
        _StorePlayerRow("Arenas", "State", pid, arena, 0, cashDelta, startWallet);

    /// <summary>Every stored arena with its player, in player order: the league's other members are found among them.</summary>
    public List<(long PID, StoredArena Arena)> AllArenas()
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT PID, State FROM Arenas ORDER BY PID";
        var arenas = new List<(long, StoredArena)>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (System.Text.Json.JsonSerializer.Deserialize<StoredArena>(reader.GetString(1)) is { } arena)
                arenas.Add((reader.GetInt64(0), arena));
        }
        return arenas;
    }

    /// <summary>
    /// Adds <paramref name="delta"/> flags to <paramref name="pid"/>'s currencies in one statement (currencies not yet
    /// stored start at <paramref name="start"/>) and returns the new count.
    /// </summary>
    public long AddFlags(long pid, long delta, (long Credit, long Flag) start)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            INSERT OR IGNORE INTO Currencies (PID, Credit, Flag) VALUES ($pid, $credit, $flag);
            UPDATE Currencies SET Flag = Flag + $delta WHERE PID = $pid;
            SELECT Flag FROM Currencies WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$credit", start.Credit);
        command.Parameters.AddWithValue("$flag", start.Flag);
        command.Parameters.AddWithValue("$delta", delta);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
