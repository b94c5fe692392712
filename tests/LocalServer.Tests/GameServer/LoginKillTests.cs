/*
 * Starts a real server process per pass on one shared data folder and sends it a new guest's login
 * over a raw socket. A pass with a write number has the process end at that store write, then
 * counts the accounts left on disk. The last pass gives no number, waits for the login's answer
 * and stops the server before reading what was stored. As the folder is kept between passes, an
 * account left by an earlier pass would also show in the later counts.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Data.Sqlite;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The local server's process killed (SIGKILL) right after each write of a new guest's first login in turn: opened
/// again, the database holds no account at all; let finish, the account has its starting inventory and tutorial.
/// </summary>
public sealed class LoginKillTests : IDisposable
{
    private static readonly TimeSpan GUARD = TimeSpan.FromSeconds(60);
    /// <summary>
    /// A process ended by a signal is reported as 128 plus the signal's number, and SIGKILL is 9,
    /// so 137.
    /// </summary>
    private const int SIGKILLED = 128 + 9;

    private readonly string m_Root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "golf-login-kill-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Root, true);
    }

    [Fact]
    public async Task ServerKilledAfterEachWriteOfANewGuestsLogin_KeepsNoAccount_AndAFinishedOneWhole()
    {
        string data = Path.Combine(m_Root, "data");
        // The account row, its push id, its test groups, its tutorial steps; then a login let finish.
        foreach (int? killAt in new int?[] { 1, 2, 3, 4, null })
        {
            await using var server = await ServerProcess.StartAsync(m_Root, data, killAt is { } write ? ["--kill-at-store-write", write.ToString(System.Globalization.CultureInfo.InvariantCulture)] : []);
            await using var peer = await RawPeer.ConnectAsync(server.GameServerUri);
            Assert.Equal(ESystemErrorCode.SUCCESS, (await peer.HandshakeAsync()).ErrorCode);
            // No PID makes it a new guest's login; the push id and the one test group give the
            // login those two writes to be killed at.
            await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PushID = "push-token", ABTestKeys = new() { [1] = 2 } } }, 1);
            if (killAt is not null)
            {
                // Waiting for the exit code also makes sure the process is gone before its
                // database is opened here.
                Assert.Equal(SIGKILLED, await server.ExitCodeAsync());
                using var accounts = new AccountStore(data);
                Assert.Equal(0L, _Count(data, "Accounts"));
                continue;
            }
            var ack = ServerFrameCodec.Decode<GS2CProtocolData.CLoginAck>(await peer.ReceiveAsync(GS2CProtocol.LoginAck, GUARD), peer.SharedKey)!;
            Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
            await server.StopAsync();
            using (var accounts = new AccountStore(data))
            {
                Assert.NotNull(accounts.Wallets.InventoryOf(ack.PID, StarterAccount.START_COIN, StarterAccount.START_CASH));
                Assert.NotNull(accounts.Tutorial.TutorialOf(ack.PID));
            }
            // One account after five logins: the four killed ones added none.
            Assert.Equal(1L, _Count(data, "Accounts"));
        }
    }

    /// <summary>
    /// The table name goes into the SQL text, since a parameter can't stand for one, so pass only
    /// constants. SQLite counts in 64 bits, hence the cast to long.
    /// </summary>
    private static long _Count(string data, string table)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, AccountStore.FILE_NAME)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT COUNT(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }
}
