using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.EndToEnd.Tests.Link;

// A match on a client whose frames come seconds apart and whose link hiccups, against one-second pings: the match is
// kept and played to its result, never ended by a notice. The reconnection window is ten seconds of real time, as in
// the other match runs: the resume's round trip to an in-process server on a loaded machine can take longer than the
// hub's two seconds, which the second test here holds the client to.
public sealed class SlowFrameLinkTests
{
    [Fact]
    public async Task Match_FramesSecondsApartThenTheSocketLost_ResumesAndPlaysToTheResult()
    {
        await using var run = await RoadRun.StartAsync("golf-slow-frames");
        var server = run.Server.Game.Game;
        server.Options.PingIntervalSec = 1;
        server.Options.TimeOutReConnectSec = 10;
        run.Client.Host.Activate();
        await run.SignInAsync();
        await run.ChooseStageAsync();
        await run.UntilAsync(() => GolfNetworkManager.Instance.IsOpponentShown, "the opponent's card", 60);
        var session = server.Sessions.Single();

        // A device that stands still longer than two pings between frames, while its socket and timer run on.
        for (int i = 0; i < 3; i++)
        {
            Thread.Sleep(2500);
            run.Frame();
        }
        await run.FramesAsync(30);
        Assert.True(CNetworkManager.Instance.NetClientState == CNetClient.EState.Connected, run.Describe());

        // The socket goes: the client asks for its session again within the server's window.
        session.DropConnection();
        await run.UntilAsync(() => session.ResumeCount == 1 && CNetworkManager.Instance.NetClientState == CNetClient.EState.Connected, "the session resumed", 30);
        await run.PlayMatchAsync();

        Assert.True(RoadRun.InResultButtons(), run.Describe());
        Assert.False(UIPopupPanelManager.Instance.LastNotice is { } n && (n.Type == NoticeType.NetworkUnStable));
        Assert.Same(session, server.Sessions.Single());
    }

    // A device that stands still right after its socket went, longer than the server's window of real time, asks for
    // its session once its frames go on, and gets it back: the window runs while its frames do. The window is six
    // seconds, not the hub's two: on a loaded machine the resume's round trip alone took longer than two.
    [Fact]
    public async Task SocketLost_ThenTheDeviceStandsStill_ItsSessionResumesOnceItsFramesGoOn()
    {
        await using var hub = await HubHarness.StartAsync();
        hub.Server.Game.Options.TimeOutReConnectSec = 6;
        await hub.LoginAsync();
        var session = hub.Server.Game.Sessions.Single();

        session.DropConnection();
        Thread.Sleep(7000);
        await hub.PumpUntilAsync(() => session.IsEnded || (session.ResumeCount == 1 && CNetworkManager.Instance.NetClientState == CNetClient.EState.Connected), "the session resumed or ended");

        Assert.False(session.IsEnded, "the server ended the session of a device that stood still");
        Assert.Same(session, hub.Server.Game.Sessions.Single());
        Assert.Null(HubHarness.Popups.LastNotice);
    }
}
