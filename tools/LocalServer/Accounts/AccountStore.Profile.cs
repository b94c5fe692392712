namespace GolfGame.LocalServer.Accounts;

// Whether an id names a stored player at all, for the requests about another player (a profile) that must tell an
// unknown id from a player who simply has nothing stored yet.
public sealed partial class AccountStore
{
    /// <summary>True when an account of <paramref name="pid"/> was created in this store.</summary>
    public bool Exists(long pid)
    {
        if (pid <= 0)
            return false;
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM Accounts WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is not null;
    }
}
