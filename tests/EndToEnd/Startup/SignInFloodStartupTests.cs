using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Support;
using GolfGame.Game.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Startup;

// A fresh player signing in while the local server's sign-ins are full: its one turn taken by another login held at
// its end, and no room to wait, so every other login is answered busy.
public class SignInFloodStartupTests
{
    private sealed class HeldTurn : IDisposable
    {
        private readonly ManualResetEventSlim m_Release = new();
        private int m_Held;

        // The first sign-in's work does not end (its answer is sent) until Release or the test's end: the server's one
        // turn stays taken however long the client's frames take to come.
        public HeldTurn(StartupServer server) =>
            server.Game.Hooks.SignedIn += (_, _) =>
            {
                if (Interlocked.Exchange(ref m_Held, 1) == 0)
                    m_Release.Wait();
            };

        public void Release() => m_Release.Set();

        public void Dispose() => m_Release.Set();
    }

    // The client's busy retries end after a minute of the game's frames and a quarter more at random, each answer a
    // round trip beside: twice that minute is the wait's bound (in frames, as the pump counts them).
    private static readonly TimeSpan RetryBoundAndMore = TimeSpan.FromMinutes(2);

    private static Task<StartupServer> FullServerAsync() =>
        StartupServer.StartAsync(o => (o.MaxConcurrentLogins, o.MaxWaitingLogins) = (1, 0));

    private static async Task TakeTheTurnAsync(StartupServer server, ClientHarness other)
    {
        await other.ConnectAsync(server.Game.Host.GameServerUri);
        Assert.Equal(EErrorCode.SUCCESS, (await other.LoginAsync(0, "")).ErrorCode);
    }

    [Fact]
    public async Task FreshPlayer_AnsweredBusy_TriesAgainShowingNoNotice_AndSignsInOnceATurnIsFree()
    {
        await using var server = await FullServerAsync();
        using var held = new HeldTurn(server);
        using var other = new ClientHarness();
        await TakeTheTurnAsync(server, other);
        using var settings = new TempFolder("golf-startup-flood");
        using var client = new StartupClient(server, settings.Path);

        await client.PumpUntilAsync(() =>
        {
            if (StartupClient.Popups.OpenAgreePopup is not null)
                StartupClient.Popups.ConfirmAgreePopup();
            return GolfNetworkManager.Instance.IsLoginRetryWaiting;
        }, "a busy answer and its retry");
        // Several busy answers in a row: the player sees the title connecting, no notice.
        await client.PumpUntilAsync(() => GolfNetworkManager.Instance.IsLoginRetryWaiting && client.Logged.Count(l => l.StartsWith("[Hub] login answered busy", StringComparison.Ordinal)) >= 3,
            "three busy answers");
        // None of them was worked on: only the login holding the turn reached the account service.
        Assert.Single(server.Game.Service.Logins);
        Assert.Null(StartupClient.Popups.LastNotice);
        Assert.Equal(0, StartupClient.Account.PID);

        held.Release();
        await client.ReachLobbyAsync();

        Assert.NotEqual(0, StartupClient.Account.PID);
        // The one notice since is the guest caution of the sign-in choice.
        Assert.NotEqual(GolfGame.Game.UI.NoticeType.ErrorCode, StartupClient.Popups.LastNotice?.Type);
    }

    [Fact]
    public async Task FreshPlayer_AnsweredBusyForTheWholeBound_IsShownTheErrorNotice()
    {
        await using var server = await FullServerAsync();
        using var held = new HeldTurn(server);
        using var other = new ClientHarness();
        await TakeTheTurnAsync(server, other);
        using var settings = new TempFolder("golf-startup-flood-bound");
        using var client = new StartupClient(server, settings.Path);

        await client.PumpUntilAsync(() =>
        {
            if (StartupClient.Popups.OpenAgreePopup is not null)
                StartupClient.Popups.ConfirmAgreePopup();
            return StartupClient.Popups.LastNotice is not null;
        }, "the error notice after the bound", RetryBoundAndMore);

        Assert.Equal((int)EErrorCode.UNKNOWN, StartupClient.Popups.LastNotice!.ErrorCode);
        Assert.False(GolfNetworkManager.Instance.IsLoginRetryWaiting);
        Assert.Equal(0, StartupClient.Account.PID);
    }
}
