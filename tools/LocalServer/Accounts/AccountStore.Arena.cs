namespace GolfGame.LocalServer.Accounts;

// The flags the arena pays and spends, added to the currencies in one statement.
public sealed partial class AccountStore
{
    /// <summary>
    /// Adds <paramref name="delta"/> flags to <paramref name="pid"/>'s currencies in one statement (currencies not yet
    /// stored start at <paramref name="start"/>) and returns the new count.
    /// </summary>
    public long AddFlags(long pid, long delta, (long Credit, long Flag) start)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            INSERT OR IGNORE INTO Currencies (PID, Credit, Flag) VALUES ($pid, $credit, $flag);
            UPDATE Currencies SET Flag = Flag + $delta WHERE PID = $pid;
            SELECT Flag FROM Currencies WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$credit", start.Credit);
        command.Parameters.AddWithValue("$flag", start.Flag);
        command.Parameters.AddWithValue("$delta", delta);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
