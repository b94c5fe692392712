using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// A player's quest book, one row a player. A claim stores the book with the whole inventory and wallet at once, so a
// reward is neither paid without the quest taken nor taken without being paid.
public sealed partial class AccountStore
{
    private static void _CreateQuestTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS QuestBooks (
                PID INTEGER PRIMARY KEY,
                Book TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The quest book of <paramref name="pid"/>; null before its first quests were dealt.</summary>
    public StoredQuestBook? QuestBookOf(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Book FROM QuestBooks WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is string text ? JsonSerializer.Deserialize<StoredQuestBook>(text) : null;
    }

    /// <summary>Stores the quest book of <paramref name="pid"/>, and with it the whole inventory and wallet when given, at once.</summary>
    public void StoreQuestBook(long pid, StoredQuestBook book, StoredInventory? inventory = null)
    {
        ArgumentNullException.ThrowIfNull(book);
        using var connection = _Open();
        using var transaction = _Begin(connection);
        if (inventory is not null)
            _StoreInventory(connection, transaction, pid, inventory);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO QuestBooks (PID, Book) VALUES ($pid, $book)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$book", JsonSerializer.Serialize(book));
        command.ExecuteNonQuery();
        transaction.Commit();
    }
}
