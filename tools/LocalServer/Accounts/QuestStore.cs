using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's quest book, one row a player. A claim stores the book with the whole inventory and wallet at once, so a
/// reward is neither paid without the quest taken nor taken without being paid.
/// </summary>
public sealed class QuestStore : FeatureStore
{
    private const string TABLE = "QuestBooks";
    private const string COLUMN = "Book";

    private readonly InventoryWrite m_StoreInventory;

    /// <summary>Creates the store over <paramref name="database"/>, writing a claim's inventory through <paramref name="storeInventory"/>.</summary>
    public QuestStore(AccountDatabase database, InventoryWrite storeInventory)
        : base(database) => m_StoreInventory = storeInventory ?? throw new ArgumentNullException(nameof(storeInventory));

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = [TABLE];

    internal override void CreateSchema(SqliteCommand command)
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
        using var connection = Database.Open();
        return JsonRows.Of<StoredQuestBook>(connection, TABLE, COLUMN, pid);
    }

    /// <summary>The quest book of <paramref name="pid"/> with the row it was read from; both null before its first quests were dealt.</summary>
    public (StoredQuestBook? Book, string? Row) QuestBookRowOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT {COLUMN} FROM {TABLE} WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is string row ? (JsonSerializer.Deserialize<StoredQuestBook>(row), row) : (null, null);
    }

    /// <summary>
    /// Stores the quest book of <paramref name="pid"/> only while the stored row still reads <paramref name="row"/>
    /// (none stored, for null): one statement both checks and writes, so a book worked out from a row read earlier is
    /// never written over a change made since.
    /// </summary>
    /// <returns>False, with nothing stored, when the stored row is no longer the one read.</returns>
    public bool ReplaceQuestBook(long pid, string? row, StoredQuestBook book)
    {
        ArgumentNullException.ThrowIfNull(book);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = row is null
            ? $"INSERT OR IGNORE INTO {TABLE} (PID, {COLUMN}) VALUES ($pid, $book)"
            : $"UPDATE {TABLE} SET {COLUMN} = $book WHERE PID = $pid AND {COLUMN} = $row";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$book", JsonSerializer.Serialize(book));
        if (row is not null)
            command.Parameters.AddWithValue("$row", row);
        return command.ExecuteNonQuery() == 1;
    }

    /// <summary>Stores the quest book of <paramref name="pid"/>, and with it the whole inventory and wallet when given, at once.</summary>
    public void StoreQuestBook(long pid, StoredQuestBook book, StoredInventory? inventory = null)
    {
        ArgumentNullException.ThrowIfNull(book);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        if (inventory is not null)
            m_StoreInventory(connection, transaction, pid, inventory);
        JsonRows.Put(connection, transaction, TABLE, COLUMN, pid, book);
        transaction.Commit();
    }

    /// <summary>
    /// The mark of the premium pass bought: <paramref name="book"/>, which holds it, stored whole. Refused, with nothing
    /// stored, when the stored book holds the premium pass of the same season already: read inside the purchase's
    /// transaction, so that a purchase another session stored meanwhile is seen.
    /// </summary>
    public static ClaimMark PremiumTaken(long pid, StoredQuestBook book) => (connection, transaction) =>
    {
        ArgumentNullException.ThrowIfNull(book);
        if (JsonRows.Of<StoredQuestBook>(connection, TABLE, COLUMN, pid, transaction) is { IsPremium: true } stored && stored.PassSeason == book.PassSeason)
            return false;
        JsonRows.Put(connection, transaction, TABLE, COLUMN, pid, book);
        return true;
    };

    /// <summary>The mark of a quest, daily-gift or pass claim: the quest book that records it taken, stored whole.</summary>
    public static ClaimMark Stored(long pid, StoredQuestBook book) => (connection, transaction) =>
    {
        JsonRows.Put(connection, transaction, TABLE, COLUMN, pid, book);
        return true;
    };
}
