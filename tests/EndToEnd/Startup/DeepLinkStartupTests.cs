/*
 * Each test starts its own server and client over a temporary settings folder and hands raw
 * comma-separated messages to the shared DeepLinkManager. The clan test then reads the client's
 * phases and the kept tag, the friend test the requests the server received.
 */
using Galloran.Protocol;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;
using Mode = GolfGame.Game.RefData.CommonDefine.DeepLinkModeType;

namespace GolfGame.EndToEnd.Tests.Startup;

// Share links opened while the game runs: a clan invitation restarts at the title and keeps the invitation; a
// game-friend invitation of a signed-in player is reported at once.
public class DeepLinkStartupTests
{
    [Fact]
    public async Task ClanLink_InTheLobby_RestartsAtTheTitleEachDelivery_InvitationKept()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-startup-clan");
        using var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();

        // The same link comes twice, so a repeat must restart the game too.
        for (int delivery = 1; delivery <= 2; delivery++)
        {
            // %23 is the escaped #, hence the tag #CLAN1 below. No frame is pumped before the
            // phase check, so the title must be entered within this call.
            DeepLinkManager.Instance.OnMessageReceived("share,%23CLAN1,tok,2");
            Assert.Equal(CommonDefine.Phase.GolfTitle, StartupClient.PhaseManager.CurrentPhase);
            await client.ReachLobbyAsync();
        }

        // One title entry from the first start plus one per delivery.
        Assert.Equal(3, client.Phases.Count(p => p.To == CommonDefine.Phase.GolfTitle));
        Assert.Equal("#CLAN1", DeepLinkManager.Instance.GetTag(Mode.ClanInvite));
    }

    [Fact]
    public async Task FriendLink_BeforeSignIn_NotReportedApart_SignedIn_ReportedAtOnce()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-startup-friend");
        using var client = new StartupClient(server, settings.Path);
        DeepLinkManager.Instance.OnMessageReceived("share,FRIEND,tok,1");
        await client.ReachLobbyAsync();
        Assert.DoesNotContain(C2GSProtocol.NotifyAcceptShareInvitationInfo, server.Game.Service.Received);

        DeepLinkManager.Instance.OnMessageReceived("share,OTHER,tok2,1");
        // None was received up to the lobby, so only a report made after it can end this wait.
        await client.PumpUntilAsync(() => server.Game.Service.Received.Contains(C2GSProtocol.NotifyAcceptShareInvitationInfo), "the invitation report");
    }
}
