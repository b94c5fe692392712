namespace GolfGame.LocalServer.Accounts;

// Accounts that begin some way into the game: their first stage records are stored once, so that matches add to them.
public sealed partial class AccountStore
{
    /// <summary>Stores <paramref name="records"/> for <paramref name="pid"/> where it has no record of that stage yet.</summary>
    public void SeedStageRecords(long pid, IEnumerable<StageRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        using var connection = _Open();
        using var transaction = _Begin(connection);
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
