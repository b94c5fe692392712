using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// What matches change in an account per stage: the trophies and the win and loss counts (the coins they pay are the
/// wallet store's). Accounts that begin some way into the game have their first stage records stored once, so that
/// matches add to them.
/// </summary>
public sealed class StageStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public StageStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["StageRecords"];

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS StageRecords (
                PID INTEGER NOT NULL,
                StageID INTEGER NOT NULL,
                Trophy INTEGER NOT NULL,
                BestTrophy INTEGER NOT NULL,
                WinCnt INTEGER NOT NULL,
                LoseCnt INTEGER NOT NULL,
                PRIMARY KEY (PID, StageID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored stage records of <paramref name="pid"/>, by stage.</summary>
    public List<StageRecord> StageRecordsOf(long pid)
    {
        return ReadRows("SELECT StageID, Trophy, BestTrophy, WinCnt, LoseCnt FROM StageRecords WHERE PID = $pid ORDER BY StageID",
            reader => new StageRecord(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4)),
            ("$pid", pid));
    }

    /// <summary>
    /// Records one match of <paramref name="pid"/> on <paramref name="stageID"/>: the trophies change by
    /// <paramref name="trophyDelta"/>, never below 0, and the win or the loss is counted.
    /// </summary>
    public StageRecord RecordMatch(long pid, int stageID, int trophyDelta, bool isWin)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT OR IGNORE INTO StageRecords (PID, StageID, Trophy, BestTrophy, WinCnt, LoseCnt) VALUES ($pid, $stage, 0, 0, 0, 0);
            UPDATE StageRecords SET Trophy = MAX(0, Trophy + $delta), WinCnt = WinCnt + $win, LoseCnt = LoseCnt + $lose
                WHERE PID = $pid AND StageID = $stage;
            UPDATE StageRecords SET BestTrophy = MAX(BestTrophy, Trophy) WHERE PID = $pid AND StageID = $stage;
            SELECT StageID, Trophy, BestTrophy, WinCnt, LoseCnt FROM StageRecords WHERE PID = $pid AND StageID = $stage;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$stage", stageID);
        command.Parameters.AddWithValue("$delta", trophyDelta);
        command.Parameters.AddWithValue("$win", isWin ? 1 : 0);
        command.Parameters.AddWithValue("$lose", isWin ? 0 : 1);
        StageRecord record;
        using (var reader = command.ExecuteReader())
        {
            reader.Read();
            record = new StageRecord(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4));
        }
        transaction.Commit();
        return record;
    }

    /// <summary>Stores <paramref name="records"/> for <paramref name="pid"/> where it has no record of that stage yet.</summary>
    public void SeedStageRecords(long pid, IEnumerable<StageRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        foreach (var record in records)
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText =
                "INSERT OR IGNORE INTO StageRecords (PID, StageID, Trophy, BestTrophy, WinCnt, LoseCnt) VALUES ($pid, $stage, $trophy, $best, $win, $lose)";
            command.Parameters.AddWithValue("$pid", pid);
            command.Parameters.AddWithValue("$stage", record.StageID);
            command.Parameters.AddWithValue("$trophy", record.Trophy);
            command.Parameters.AddWithValue("$best", record.BestTrophy);
            command.Parameters.AddWithValue("$win", record.WinCnt);
            command.Parameters.AddWithValue("$lose", record.LoseCnt);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
