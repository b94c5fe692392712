using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// Marks a claim taken inside the grant's transaction: false when it was taken already (or is not there), and then
/// nothing of the grant is stored.
/// </summary>
public delegate bool ClaimMark(SqliteConnection connection, SqliteTransaction? transaction);

// A grant and the mark of the claim it pays, in one transaction: the mark goes first, so a claim taken already
// stores nothing, and a grant is never stored without its mark nor the mark without the grant.
public sealed partial class AccountStore
{
    /// <summary>Stores <paramref name="grant"/> after <paramref name="mark"/> succeeded, in one transaction.</summary>
    /// <returns>The gifts as stored, with their ids; null when the mark refused and nothing was stored.</returns>
    public List<StoredGift>? StoreGrant(StoredGrant grant, ClaimMark? mark)
    {
        ArgumentNullException.ThrowIfNull(grant);
        using var connection = _Open();
        using var transaction = _Begin(connection);
        if (mark is not null && !mark(connection, transaction))
            return null;
        long pid = grant.PID;
        Wallets.PutHoldings(connection, transaction, pid, grant.Inventory);
        CostumeShopStore.PutSubscriptions(connection, transaction, pid, grant.Subscriptions.Values);
        WardrobeStore.PutCharacters(connection, transaction, pid, grant.Characters.Values, "INSERT OR REPLACE");
        WardrobeStore.PutCostumes(connection, transaction, pid, grant.Costumes.Values, "INSERT OR REPLACE");
        // Owned for good: an ended rental of a clubhouse is replaced.
        LockerStore.PutOwned(connection, transaction, pid, grant.Caddies, grant.Clubhouses);
        if (grant.Kingdom is { } kingdom)
            Kingdom.Put(connection, transaction, pid, kingdom);
        if (grant.Arena is { } arena)
            Arena.Put(connection, transaction, pid, arena);
        var stored = grant.Gifts.Select(g => GiftStore.PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }

    /// <summary>The marks one after another in the grant's transaction; the first that refuses refuses the grant.</summary>
    public static ClaimMark Together(params ClaimMark[] marks) => (connection, transaction) => marks.All(mark => mark(connection, transaction));
}

// The one-time rewards of actions outside play (linking a social account, rating the app), by condition.
public sealed partial class AccountStore
{
    private static void _CreatePlatformRewardTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS PlatformRewards (
                PID INTEGER NOT NULL,
                ConditionType INTEGER NOT NULL,
                PRIMARY KEY (PID, ConditionType)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The conditions whose one-time reward <paramref name="pid"/> has taken, in condition order.</summary>
    public List<int> PlatformRewardsOf(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ConditionType FROM PlatformRewards WHERE PID = $pid ORDER BY ConditionType";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var taken = new List<int>();
        while (reader.Read())
            taken.Add(reader.GetInt32(0));
        return taken;
    }

    /// <summary>The mark of a one-time reward: its condition recorded for the player, once.</summary>
    public static ClaimMark PlatformRewardTaken(long pid, int conditionType) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO PlatformRewards (PID, ConditionType) VALUES ($pid, $condition)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$condition", conditionType);
        return command.ExecuteNonQuery() > 0;
    };
}
