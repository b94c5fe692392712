using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The A/B groups each account's latest login carried, by test type: a login replaces the whole set at once.
public sealed partial class LoginStore
{
    private static void _CreateABTestGroupTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ABTestGroups (
                PID INTEGER NOT NULL,
                TestType INTEGER NOT NULL,
                GroupID INTEGER NOT NULL,
                PRIMARY KEY (PID, TestType)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored A/B groups of <paramref name="pid"/> (test type to group); empty when none were stored.</summary>
    public Dictionary<int, int> ABTestGroupsOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT TestType, GroupID FROM ABTestGroups WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var groups = new Dictionary<int, int>();
        while (reader.Read())
            groups[reader.GetInt32(0)] = reader.GetInt32(1);
        return groups;
    }

    /// <summary>Replaces the stored A/B groups of <paramref name="pid"/> with <paramref name="groups"/>, in one transaction.</summary>
    public void StoreABTestGroups(long pid, IReadOnlyDictionary<int, int> groups)
    {
        ArgumentNullException.ThrowIfNull(groups);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using (var delete = connection.CreateCommand())
        {
            delete.Transaction = transaction;
            delete.CommandText = "DELETE FROM ABTestGroups WHERE PID = $pid";
            delete.Parameters.AddWithValue("$pid", pid);
            delete.ExecuteNonQuery();
        }
        using (var insert = connection.CreateCommand())
        {
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO ABTestGroups (PID, TestType, GroupID) VALUES ($pid, $type, $group)";
            var type = insert.Parameters.Add("$type", SqliteType.Integer);
            var group = insert.Parameters.Add("$group", SqliteType.Integer);
            insert.Parameters.AddWithValue("$pid", pid);
            foreach (var (testType, groupID) in groups)
            {
                type.Value = testType;
                group.Value = groupID;
                insert.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }
}
