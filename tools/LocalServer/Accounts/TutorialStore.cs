using System.Globalization;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The tutorial progress of an account: the highest main step and the sub-steps, kept so that a restart of the server
/// resumes a new player's road where it stood.
/// </summary>
public sealed class TutorialStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public TutorialStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["TutorialSteps"];

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS TutorialSteps (
                PID INTEGER PRIMARY KEY,
                MainStep INTEGER NOT NULL,
                SubSteps TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored main step and sub-steps of <paramref name="pid"/>; absent while none are stored.</summary>
    public (int Step, List<int> SubSteps)? TutorialOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT MainStep, SubSteps FROM TutorialSteps WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        var subSteps = new List<int>();
        foreach (string cell in reader.GetString(1).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int step))
                subSteps.Add(step);
        }
        return (reader.GetInt32(0), subSteps);
    }

    /// <summary>Stores the main step and the sub-steps of <paramref name="pid"/>, replacing what was stored.</summary>
    public void StoreTutorial(long pid, int step, IEnumerable<int> subSteps)
    {
        ArgumentNullException.ThrowIfNull(subSteps);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO TutorialSteps (PID, MainStep, SubSteps) VALUES ($pid, $step, $subs)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$step", step);
        command.Parameters.AddWithValue("$subs", string.Join(',', subSteps.Select(static s => s.ToString(CultureInfo.InvariantCulture))));
        command.ExecuteNonQuery();
    }
}
