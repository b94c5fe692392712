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
