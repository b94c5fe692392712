/*
 * Calls the login service directly on an account store in a temporary folder, with no server or
 * socket in between. The first login creates the account and yields the PID and access key that a
 * later login must present. Closing the store and opening a new one on the same folder stands for
 * a restart, so what is read afterwards comes from the database. Both services of the theory write
 * to one log list, which is checked at the end.
 */
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Login;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>The push id a login carries: kept per account across a restart, replaced by a later one, kept by an empty one, never logged.</summary>
public sealed class LoginPushIdTests : IDisposable
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-login-push-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> m_Log = [];

    public void Dispose()
    {
        // Pooled connections can keep the database file open after the stores are disposed, which
        // would make the delete fail on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(m_Data, true);
    }

    [Theory]
    [InlineData("token-B", "token-B")]
    [InlineData("", "token-A")]
    [InlineData(null, "token-A")]
    public void ALaterLogin_ReplacesThePushId_UnlessItCarriesNone(string? second, string stored)
    {
        long pid;
        string? key;
        using (var accounts = new AccountStore(m_Data))
        {
            var login = new LoginService(accounts) { Log = m_Log.Add };
            var first = login.Answer(new CLoginInfo { PID = 0, PushID = "token-A" });
            Assert.Equal(EErrorCode.SUCCESS, first.ErrorCode);
            (pid, key) = (first.PID, first.AccessKey);
            Assert.Equal("token-A", accounts.Logins.PushIdOf(pid));
        }

        // A restart of the server in between: the token is in the database, not in memory.
        using (var accounts = new AccountStore(m_Data))
        {
            var login = new LoginService(accounts) { Log = m_Log.Add };
            Assert.Equal(EErrorCode.SUCCESS, login.Answer(new CLoginInfo { PID = pid, AccessKey = key, PushID = second }).ErrorCode);
            Assert.Equal(stored, accounts.Logins.PushIdOf(pid));
            // The next PID belongs to no account here and reads as an empty string, not as null or
            // another player's push id.
            Assert.Equal(string.Empty, accounts.Logins.PushIdOf(pid + 1));
        }

        // Shows that the log was really wired up, so that the check for no token below can't pass
        // on an empty list.
        Assert.Contains(m_Log, l => l.Contains("push id stored", StringComparison.Ordinal));
        // Both push ids start with "token-", so one search covers the two logins.
        Assert.DoesNotContain(m_Log, l => l.Contains("token-", StringComparison.Ordinal));
    }

    [Fact]
    public void ARefusedLogin_StoresNothing()
    {
        using var accounts = new AccountStore(m_Data);
        var login = new LoginService(accounts);
        var created = login.Answer(new CLoginInfo { PID = 0 });

        // The account exists and only the key is wrong, so the refusal comes before the push id is
        // stored.
        Assert.NotEqual(EErrorCode.SUCCESS, login.Answer(new CLoginInfo { PID = created.PID, AccessKey = "wrong", PushID = "token-X" }).ErrorCode);
        Assert.Equal(string.Empty, accounts.Logins.PushIdOf(created.PID));
    }
}
