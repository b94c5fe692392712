using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// A player's kingdom, kept whole in one row; a season's ranking reward is written with its wallet change in one
// transaction, so a restart never finds the one without the other.
public sealed partial class AccountStore
{
    private static void _CreateKingdomTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Kingdoms (
                PID INTEGER PRIMARY KEY,
                State TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The kingdom of <paramref name="pid"/>; null before its first sign-in with the kingdom on.</summary>
    public StoredKingdom? KingdomOf(long pid) => _PlayerRowOf<StoredKingdom>("Kingdoms", "State", pid);

    /// <summary>Every stored kingdom, by player.</summary>
    public IReadOnlyList<(long Pid, StoredKingdom Kingdom)> Kingdoms()
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT PID, State FROM Kingdoms ORDER BY PID";
        List<(long, StoredKingdom)> rows = [];
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (System.Text.Json.JsonSerializer.Deserialize<StoredKingdom>(reader.GetString(1)) is { } kingdom)
                rows.Add((reader.GetInt64(0), kingdom));
        }
        return rows;
    }

    /// <summary>
    /// Stores the kingdom of <paramref name="pid"/> with the wallet changed by <paramref name="coinDelta"/> and
    /// <paramref name="cashDelta"/> in the same transaction (a wallet not yet stored starts with <paramref name="startWallet"/>).
    /// </summary>
    public (long Coin, long Cash) StoreKingdom(long pid, StoredKingdom kingdom, long coinDelta, long cashDelta, (long Coin, long Cash) startWallet) =>
        _StorePlayerRow("Kingdoms", "State", pid, kingdom, coinDelta, cashDelta, startWallet);
}
