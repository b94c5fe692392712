namespace GolfGame.LocalServer.Accounts;

// Currency gifts other than coins: gold bars in the wallet, credits in the currencies row, each added in one statement
// so that a gift is never credited twice or half.
public sealed partial class AccountStore
{
    /// <summary>
    /// Adds <paramref name="delta"/> gold bars to <paramref name="pid"/> (a wallet not yet stored starts with the start
    /// values) and returns the new wallet; the gold bars never go below 0.
    /// </summary>
    public (long Coin, long Cash) AddCash(long pid, long delta, long startCoin, long startCash)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            INSERT OR IGNORE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            UPDATE Wallets SET Cash = MAX(0, Cash + $delta) WHERE PID = $pid;
            SELECT Coin, Cash FROM Wallets WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$coin", startCoin);
        command.Parameters.AddWithValue("$cash", startCash);
        command.Parameters.AddWithValue("$delta", delta);
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt64(0), reader.GetInt64(1));
    }

    /// <summary>
    /// Adds <paramref name="delta"/> credits to <paramref name="pid"/>'s currencies (currencies not yet stored start at
    /// <paramref name="start"/>) and returns the new count; the credits never go below 0.
    /// </summary>
    public long AddCredit(long pid, long delta, (long Credit, long Flag) start)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            INSERT OR IGNORE INTO Currencies (PID, Credit, Flag) VALUES ($pid, $credit, $flag);
            UPDATE Currencies SET Credit = MAX(0, Credit + $delta) WHERE PID = $pid;
            SELECT Credit FROM Currencies WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$credit", start.Credit);
        command.Parameters.AddWithValue("$flag", start.Flag);
        command.Parameters.AddWithValue("$delta", delta);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
