using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The career-path steps each player has collected. Which steps a player has reached follows from the trophies; only
/// the collection is kept.
/// </summary>
public sealed class CareerStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public CareerStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["CareerRewards", "CareerSeeds"];

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS CareerRewards (
                PID INTEGER NOT NULL,
                CareerID INTEGER NOT NULL,
                PRIMARY KEY (PID, CareerID)
            );
            CREATE TABLE IF NOT EXISTS CareerSeeds (PID INTEGER PRIMARY KEY)
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The career-path steps <paramref name="pid"/> has collected.</summary>
    public HashSet<int> CareerRewardsOf(long pid)
    {
        return [.. ReadRows("SELECT CareerID FROM CareerRewards WHERE PID = $pid", reader => reader.GetInt32(0), ("$pid", pid))];
    }

    /// <summary>Marks <paramref name="careerIDs"/> collected for <paramref name="pid"/> unless its steps were seeded before.</summary>
    public void SeedCareerRewards(long pid, IEnumerable<int> careerIDs)
    {
        ArgumentNullException.ThrowIfNull(careerIDs);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO CareerSeeds (PID) VALUES ($pid)";
        command.Parameters.AddWithValue("$pid", pid);
        if (command.ExecuteNonQuery() == 0)
            return;
        command.CommandText = "INSERT OR IGNORE INTO CareerRewards (PID, CareerID) VALUES ($pid, $career)";
        var career = command.Parameters.Add("$career", SqliteType.Integer);
        foreach (int id in careerIDs)
        {
            career.Value = id;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>The mark of a career-path step: collected once.</summary>
    public static ClaimMark StepTaken(long pid, int careerID) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO CareerRewards (PID, CareerID) VALUES ($pid, $career)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$career", careerID);
        return command.ExecuteNonQuery() > 0;
    };
}
