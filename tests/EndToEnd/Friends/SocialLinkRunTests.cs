using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Friends;

// The social account linked from the social popup's left column by taps, over the desktop's own social network and
// the local server: the server keeps the link and the friends who play, grants the linking's one-time gold bars once,
// the column shows the invite buttons, and a restart over the same settings is still signed in to the network, still
// linked, and told the reward is taken.
public sealed class SocialLinkRunTests
{
    private const string SocialId = "100200300";

    // The sample tables' first-link reward on the desktop's store.
    private const long LinkGold = 30;

    private static DesktopSocialSignIn Network(string settings) => new(new DesktopSocialOptions
    {
        StateFile = Path.Combine(settings, DesktopSocialSignIn.StateFileName),
        User = new PlatformUser(SocialId, "Pat Putter", "Pat", "Putter"),
        Friends = [new DesktopSocialFriend("100200301", "Ada", true), new DesktopSocialFriend("100200302", "Ben", false)],
    });

    private static StartupClient Client(StartupServer server, string settings, ScriptedInputSource input)
    {
        var client = new StartupClient(server, settings, input);
        client.Host.Activate();
        GolfAccountManager.Instance.DetailServices = new AccountDetailServices { Platform = new PlatformServices { Social = Network(settings) } };
        return client;
    }

    private static async Task<PanelSocialFriends> OpenSocialAsync(StartupClient client, ScriptedInputSource input)
    {
        await client.TapAsync(input, TemplateManager.panelMainTop!.btnMainRight!);
        var menu = TemplateManager.panelMainRight!;
        await client.PumpUntilAsync(() => menu.IsActive && !menu.isMenuAnimationActive, "the side menu");
        await client.TapAsync(input, menu.m_btnFriend!);
        await client.PumpUntilAsync(() => TemplateManager.FindCachedPanelPopupSocial() is { IsActive: true }, "the social popup");
        return TemplateManager.panelPopupSocial!.m_Friends!;
    }

    [Fact]
    public async Task TheConnectButton_LinksTheNetworksAccount_TheServerKeepsIt_AndARestartIsStillLinked()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.UseFriends();
        using var settings = new TempFolder("golf-social-link");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = Client(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var pane = await OpenSocialAsync(client, input);
            Assert.False(pane.m_isMainPlatformConnected);
            Assert.False(FacebookManager.Instance.IsLoggedIn);
            long gold = server.Game.Service.Wallet.InventoryOf(pid).Cash;

            await client.TapAsync(input, pane.m_FirendLeftConnect!.m_btnFacebookConnect!);
            await client.PumpUntilAsync(() => pane.m_isMainPlatformConnected && pane.m_FirendLeftConnected!.SceneObject.ActiveInHierarchy, "the linked column");
            await client.PumpUntilAsync(() => GolfAccountManager.Instance.ListPlatformRewardInfo.Contains(ERewardConditionType.FirstFacebookLogin), "the link's reward told taken");
            Assert.Equal(gold + LinkGold, server.Game.Service.Wallet.InventoryOf(pid).Cash);
            Assert.Equal(gold + LinkGold, GolfAccountManager.Instance.Goldbar);
            Assert.Equal([(int)ERewardConditionType.FirstFacebookLogin], server.Game.Accounts.PlatformRewardsOf(pid));

            Assert.False(pane.m_FirendLeftConnect.SceneObject.ActiveInHierarchy);
            Assert.True(pane.m_FirendLeftConnected!.m_btnFacebookInvite!.ActiveInHierarchy);
            Assert.Equal(pid, server.Game.Accounts.FindLinkOwner((int)EPlatform.Facebook, SocialId));
            Assert.Equal(SocialId, GolfAccountManager.Instance.GetPlatformID(EPlatform.Facebook));
            // The friend list was read from the network and reported once linked (the sample tables report none of it).
            await client.PumpUntilAsync(() => server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyFacebookFriendInfos>().Count > 0, "the friends sent");
            Assert.True(FacebookManager.Instance.IsFriendListLoaded);
            Assert.Empty(client.Failures);
        }

        // Another start over the same settings: the network still has its user signed in, the account its link.
        using (var client = Client(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            Assert.Equal(pid, GolfAccountManager.Instance.PID);
            Assert.True(FacebookManager.Instance.IsLoggedIn);
            // The rewards taken are told after the login's answer, among its other pushes: the lobby may stand first.
            await client.PumpUntilAsync(() => GolfAccountManager.Instance.ListPlatformRewardInfo.Contains(ERewardConditionType.FirstFacebookLogin), "the taken reward told at sign-in");
            var pane = await OpenSocialAsync(client, input);
            Assert.True(pane.m_isMainPlatformConnected);
            Assert.True(pane.m_FirendLeftConnected!.SceneObject.ActiveInHierarchy);
            Assert.Empty(client.Failures);
        }
        Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CPlatformRewardReq>());
    }
}
