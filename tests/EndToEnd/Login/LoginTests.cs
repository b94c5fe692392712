/*
 * Exercises guest sign-in through a real server and a client harness, with accounts kept in a
 * temporary folder. A login with player id 0 and an empty key asks for a new account; the reply's
 * PID and AccessKey are what the client must send to get that account back. The tests cover the
 * first sign-in, a return after a server restart, and a wrong half of that pair.
 */
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Support;
using GolfGame.LocalServer.GameServer.Login;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Login;

/// <summary>The client signs in to the local game server as a guest, and comes back to the same account.</summary>
public class LoginTests
{
    [Fact]
    public async Task Login_v4_NewGuest_GetsANewAccountThroughLoginAckEventOnTheMainThread()
    {
        using var data = new TempFolder();
        await using var server = await LoginServer.StartAsync(data.Path);
        using var client = new ClientHarness();
        await client.ConnectAsync(server.Host.GameServerUri);

        var ack = await client.LoginAsync(0, "");

        // The harness stores each reply with a flag for the thread it came on; a single entry also
        // shows that the event did not fire twice for one login.
        var (received, onMainThread) = Assert.Single(client.LoginAcks);
        Assert.True(onMainThread);
        Assert.Same(ack, received);
        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.True(ack.PID > 0);
        Assert.False(string.IsNullOrEmpty(ack.AccessKey));
        Assert.Equal(LoginService.COUNTRY_CODE, ack.CountryCode);
        Assert.Equal((EMatchMode.None, EBlockReason.None, (DateTime?)null, (string?)null),
            (ack.ProgressingMatchMode, ack.BlockReason, ack.BlockExpirationTime, ack.ChangeServerURL));
        Assert.InRange(ack.CreatedTime, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Assert.Empty(client.Exceptions);
    }

    [Fact]
    public async Task Login_SameDeviceAfterTheServerRestarts_GetsTheSameAccount()
    {
        using var data = new TempFolder();
        GolfGame.LocalServer.Accounts.Account first;
        string accessKey;
        // The client and then the first server are disposed at the end of this block, before the
        // second server opens the same folder. The account can therefore come back from the stored
        // data alone, not from memory.
        await using (var server = await LoginServer.StartAsync(data.Path))
        {
            using var client = new ClientHarness();
            await client.ConnectAsync(server.Host.GameServerUri);
            var ack = await client.LoginAsync(0, "");
            (first, accessKey) = (new(ack.PID, ack.CreatedTime), ack.AccessKey!);
        }

        await using var restarted = await LoginServer.StartAsync(data.Path);
        using var device = new ClientHarness();
        await device.ConnectAsync(restarted.Host.GameServerUri);
        var again = await device.LoginAsync(first.PID, accessKey);

        Assert.Equal((EErrorCode.SUCCESS, first.PID, accessKey, first.CreatedTime), (again.ErrorCode, again.PID, again.AccessKey, again.CreatedTime));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task Login_WithAnotherKeyOrAnUnknownPlayer_IsRefusedWithoutAnAccount(bool rightKey, bool knownPlayer)
    {
        using var data = new TempFolder();
        await using var server = await LoginServer.StartAsync(data.Path);
        using var client = new ClientHarness();
        await client.ConnectAsync(server.Host.GameServerUri);
        var owner = await client.LoginAsync(0, "");

        // One half of the pair is wrong in each row. With an owner of PID 5, the first row sends 5
        // with "0" put before the key, and the second sends 6 with the right key; 6 is unknown
        // because the fresh folder holds one account.
        var ack = await client.LoginAsync(knownPlayer ? owner.PID : owner.PID + 1, rightKey ? owner.AccessKey! : "0" + owner.AccessKey);

        // Both rows expect the same error code, so the reply does not tell the client which half
        // was wrong.
        Assert.Equal((EErrorCode.NOT_EXIST_PLAYER_INFO, 0L, (string?)null), (ack.ErrorCode, ack.PID, ack.AccessKey));
    }
}
