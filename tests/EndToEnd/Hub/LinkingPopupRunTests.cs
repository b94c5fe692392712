/*
 * Presses the link buttons of two popups and follows each press through the scripted platform
 * sign-in, the server's check of the platform ID and, where that allows it, the link request.
 * Results are read from the account, the popups and the requests the server recorded. LoginAsync
 * has to run before a popup is opened, since it installs the scripted platform services. Tests
 * that need an ID with an owner start a second harness on the first one's server.
 * HubHarness.Account is static and then stands for the second client, so the owner's PID is saved
 * beforehand.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Hub;

// The account linking popup and the messenger notice against the local server: game services and Apple links, the
// check's codes, a dormant owner released inside a link.
public class LinkingPopupRunTests
{
    /// <summary>
    /// LoginAsync gives this ID to each client, so a second client on the same server meets the
    /// first one's link.
    /// </summary>
    private const string GamesId = "g-424242";

    /// <summary>
    /// Signs the client in with scripted game services and Apple sign-in, and returns both so that
    /// a test can set the next result or inspect what was called. The services are installed before
    /// the login.
    /// </summary>
    private static async Task<(ScriptedGameServices Games, ScriptedAppleSignIn Apple)> LoginAsync(HubHarness client)
    {
        client.Activate();
        GolfGame.Game.Shop.ShopManager.Instance.m_isInitNormalOffer = true;
        GolfGame.Game.Quests.MultiEventManager.Instance.m_isEventInfo = true;
        GolfGame.Game.Shop.LuckyBoxManager.Instance.m_isLuckyBoxInfo = true;
        var games = new ScriptedGameServices { User = new PlatformUser(GamesId, "Games Player") };
        var apple = new ScriptedAppleSignIn { User = new PlatformUser("apple-device-user", "Apple Player") };
        HubHarness.Account.DetailServices = new AccountDetailServices { Platform = new PlatformServices { GameServices = games, Apple = apple } };
        await client.LoginAsync();
        await client.PumpUntilAsync(() => HubHarness.Account.IsLoggedIn, "signed in");
        return (games, apple);
    }

    /// <summary>
    /// Opens the popup without a callback. A test that wants one calls SetInfo itself; either way
    /// SetInfo comes before PlayPopup.
    /// </summary>
    private static PanelPopupLoginAccount OpenLinking(bool optionMode = true)
    {
        var popup = TemplateManager.panelPopupLoginAccount!;
        popup.SetInfo(optionMode, null);
        HubHarness.Popups.PlayPopup(popup, true, UIPopupLevel.Bottom);
        return popup;
    }

    /// <summary>
    /// Counts on the server, not per client: with a shared server the other client's checks are
    /// included.
    /// </summary>
    private static int Checks(HubHarness client) => client.Server.Hooks.RequestsOf<C2GSProtocolData.CCheckInterlockedPlatformPlayerReq>().Count;

    [Fact]
    public async Task Apple_OneCheckWithTheServicesId_HandledOnTheMainThread_AndTheLinkCarriesIt()
    {
        await using var client = await HubHarness.StartAsync();
        var (_, apple) = await LoginAsync(client);
        int mainThread = Environment.CurrentManagedThreadId;
        // The check and the link must carry this cloud ID, not the device user's ID that the Apple
        // sign-in returns.
        string cloudId = ScriptedAppleSignIn.CloudIdOf("apple-device-user");
        var popup = OpenLinking();
        await client.PumpFramesAsync(2);

        popup.OnClickButton(popup.btnAppleLogin!);
        await client.PumpUntilAsync(() => HubHarness.Account.GetPlatformID(EPlatform.Apple) == cloudId, "the Apple link");

        // The cloud sign-in ended on a pool thread; the check, the link and the account change all ran in the frame loop.
        Assert.NotEqual(mainThread, apple.CloudCompletionThreadId);
        // Single also proves that the press did not lead to a second check.
        var check = Assert.Single(client.Server.Hooks.RequestsOf<C2GSProtocolData.CCheckInterlockedPlatformPlayerReq>());
        Assert.Equal((EPlatform.Apple, cloudId), (check.PlatformType, check.PlatformID));
        var link = Assert.Single(client.Server.Hooks.RequestsOf<C2GSProtocolData.CInterlockPlatformReq>());
        Assert.Equal((EPlatform.Apple, cloudId, true), (link.PlatformType, link.PlatformID, link.IsOverWrite));
        Assert.Equal(cloudId, HubHarness.Account.AppleLoginID);
        // The callback for the check is cleared once it has been used, so a later answer cannot
        // run it again.
        Assert.Null(client.Hub.OnCheckInterlockPlayerCallback);
        Assert.Empty(client.Failures);
    }

    [Fact]
    public async Task Apple_EmptyNonce_ShowsTheNotice_SendsNothing()
    {
        await using var client = await HubHarness.StartAsync();
        var (_, apple) = await LoginAsync(client);
        // The token is present and the third value, the nonce, is empty, so the sign-in itself
        // succeeds but cannot be used.
        apple.NextLogin = new AppleLoginResult("apple-device-user", "token", string.Empty, string.Empty);
        var popup = OpenLinking();
        await client.PumpFramesAsync(2);

        popup.OnClickButton(popup.btnAppleLogin!);
        // There is no event to wait for when nothing should be sent, so a fixed ten frames give a
        // wrong request time to appear.
        await client.PumpFramesAsync(10);

        Assert.Equal(NoticeType.SignInWithAppleLoginError, HubHarness.Popups.LastNotice?.Type);
        // No token reached the cloud sign-in, so the flow stopped before it and not merely before
        // the server's check.
        Assert.Empty(apple.CloudTokens);
        Assert.Equal(0, Checks(client));
    }

    [Fact]
    public async Task GameServices_FirstSignInMode_LinksRunsTheCallbackAndCloses_ThenAnotherDeviceMeetsTheOwner()
    {
        await using var first = await HubHarness.StartAsync();
        await LoginAsync(first);
        long owner = HubHarness.Account.PID;
        int linked = 0;
        var popup = TemplateManager.panelPopupLoginAccount!;
        // With false as the mode, a successful link runs the callback once and closes the popup,
        // which the two waits and the count below confirm.
        popup.SetInfo(false, () => linked++);
        HubHarness.Popups.PlayPopup(popup, true, UIPopupLevel.Bottom);
        await first.PumpFramesAsync(2);

        popup.OnClickButton(popup.btnGoogleGame!);
        await first.PumpUntilAsync(() => HubHarness.Account.GetPlatformID(EPlatform.GooglePlayGames) == GamesId, "the link");
        await first.PumpUntilAsync(() => !popup.IsActive, "the popup closes");
        Assert.Equal(1, linked);

        // The second client signs in to the same server with the same games ID but as another
        // player, so its press must end in a choice between accounts and not in a link.
        await using var second = await HubHarness.StartAsync(sharedServer: first.Server);
        await LoginAsync(second);
        var other = OpenLinking();
        await second.PumpFramesAsync(2);
        other.OnClickButton(other.btnGoogleGame!);
        var sync = TemplateManager.panelPopupAccountSync!;
        await second.PumpUntilAsync(() => sync.IsActive, "the sync choice");

        // The popup shows the owner as the server reported it: the PID saved from the first
        // client, with the games platform among its links.
        Assert.Equal(owner, sync.otherInfoPID);
        Assert.Contains(EPlatform.GooglePlayGames, sync.m_OtherInfo!.m_listPlatform);
        Assert.Empty(first.Failures);
        Assert.Empty(second.Failures);
    }

    [Theory]
    // code the server is made to answer (the account is owned by another device's player) | what the popup shows
    [InlineData(EErrorCode.REGIST_WITHDRAW_PLAYER, "sync-withdraw")]
    [InlineData(EErrorCode.DORMANCY_PLAYER, "dormant")]
    [InlineData(EErrorCode.PLATFORM_ALREADY_INTERLOCKED_PLATFROM, "notice:ErrorCode")]
    [InlineData(EErrorCode.INVALID, "notice:ErrorCode")]
    public async Task CheckReply_ByCode_FromTheServer(EErrorCode code, string shown)
    {
        await using var owner = await HubHarness.StartAsync();
        await LoginAsync(owner);
        HubHarness.Account.GameCenterLogin(null);
        // The owner links directly through the account, without a popup. This sends the one link
        // request counted at the end.
        HubHarness.Account.SwitchAccount(true, EPlatform.GooglePlayGames);
        await owner.PumpUntilAsync(() => HubHarness.Account.GetPlatformID(EPlatform.GooglePlayGames) == GamesId, "the owner's link");
        await using var client = await HubHarness.StartAsync(sharedServer: owner.Server);
        await LoginAsync(client);
        // Set after both logins and just before the press, so that the code is spent on this
        // client's check.
        client.Server.Service.FailNext(C2GSProtocol.CheckInterlockedPlatformPlayerReq, code);
        var popup = OpenLinking();
        await client.PumpFramesAsync(2);

        popup.OnClickButton(popup.btnGoogleGame!);

        var sync = TemplateManager.panelPopupAccountSync!;
        var dormant = TemplateManager.panelPopupDormantNotice!;
        // Waits for any of the outcomes, so a wrong one fails in the comparison with its name
        // instead of running out the wait.
        await client.PumpUntilAsync(() => sync.IsActive || dormant.IsActive || HubHarness.Popups.LastNotice is not null, "the check's answer");
        // A sync popup of another type than Withdraw gives plain "sync", which matches no row. A
        // notice is named by its type, as in "notice:ErrorCode".
        string actual = sync.IsActive ? (sync.currentSyncType == PanelPopupAccountSync.AccountSyncType.Withdraw ? "sync-withdraw" : "sync")
            : dormant.IsActive ? "dormant"
            : "notice:" + HubHarness.Popups.LastNotice!.Type;
        Assert.Equal(shown, actual);
        Assert.Null(client.Hub.OnCheckInterlockPlayerCallback);
        // The single request is the owner's own link; after a refused check this client sends
        // none.
        Assert.Single(client.Server.Hooks.RequestsOf<C2GSProtocolData.CInterlockPlatformReq>());
    }

    [Fact]
    public async Task MessengerNotice_DormantOwnerReleased_ChecksAgainAndLinks_TheNoticeStaysWithItsMark()
    {
        await using var client = await HubHarness.StartAsync();
        await LoginAsync(client);
        var notice = StartupSignInTemplates.panelPopupRemoveLineAccountNoti!;
        int closed = 0;
        notice.SetCallback(() => closed++);
        HubHarness.Popups.PlayPopup(notice, true, UIPopupLevel.Bottom);
        await client.PumpFramesAsync(2);
        // Only the first check is refused. The one repeated after the release gets the normal
        // answer and leads to the link.
        client.Server.Service.FailNext(C2GSProtocol.CheckInterlockedPlatformPlayerReq, EErrorCode.DORMANCY_PLAYER);

        notice.OnClickButton(notice.snsGooglePlay!.btnIcon!);
        var dormant = TemplateManager.panelPopupDormantNotice!;
        await client.PumpUntilAsync(() => dormant.IsActive, "the dormant popup");
        dormant.OnClickRelease();
        await client.PumpUntilAsync(() => HubHarness.Account.GetPlatformID(EPlatform.GooglePlayGames) == GamesId, "the link after the release");
        await client.PumpUntilAsync(() => notice.snsGooglePlay.IsConnected, "the linked mark");

        Assert.Contains(C2GSProtocol.ReleaseDormancyPlayerReq, client.Server.Service.Received);
        // One refused check plus the one made again after the release.
        Assert.Equal(2, Checks(client));
        Assert.True(notice.IsActive);
        // Linking leaves the notice open and its callback unused; only OutNow closes it and runs
        // the callback once.
        Assert.Equal(0, closed);
        notice.OutNow();
        Assert.Equal(1, closed);
    }

    private sealed class RecordingSink : GolfGame.Engine.Diagnostics.ILogSink
    {
        /// <summary>
        /// A concurrent queue, because log lines can come from other threads than the test's: the
        /// cloud sign-in ends on a pool thread.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentQueue<string> Lines { get; } = new();

        public void Write(in GolfGame.Engine.Diagnostics.LogEntry entry) => Lines.Enqueue(entry.Line);
    }

    [Fact]
    public async Task Secrets_TheAppleTokenAndNonce_AndTheSwitchedDevicesKey_NeverReachALogLine()
    {
        await using var owner = await HubHarness.StartAsync();
        await LoginAsync(owner);
        HubHarness.Account.GameCenterLogin(null);
        HubHarness.Account.SwitchAccount(true, EPlatform.GooglePlayGames);
        await owner.PumpUntilAsync(() => HubHarness.Account.GetPlatformID(EPlatform.GooglePlayGames) == GamesId, "the owner's link");
        // Read before the second client starts, because the account is static; the switch is later
        // recognised by this PID.
        long ownerPid = HubHarness.Account.PID;

        await using var client = await HubHarness.StartAsync(sharedServer: owner.Server);
        var (_, apple) = await LoginAsync(client);
        // Token and nonce are distinctive texts, so finding either in a captured line can only
        // mean that it leaked.
        apple.NextLogin = new AppleLoginResult("apple-device-user", "idtoken-5f1e2d3c", "nonce-9a8b7c", string.Empty);
        var keys = new List<string>();
        var sink = new RecordingSink();
        // The capture spans the Apple link and the switch to the owner, and ends before the lines
        // are checked.
        using (GolfGame.Engine.Diagnostics.Log.Capture(sink))
        {
            var popup = OpenLinking();
            await client.PumpFramesAsync(2);
            popup.OnClickButton(popup.btnAppleLogin!);
            await client.PumpUntilAsync(() => HubHarness.Account.GetPlatformID(EPlatform.Apple).Length > 0, "the Apple link");
            // A secret logged by mistake is masked once registered.
            GolfGame.Engine.Diagnostics.Log.Info("Test", "token idtoken-5f1e2d3c nonce nonce-9a8b7c");

            popup.OnClickButton(popup.btnGoogleGame!);
            var sync = TemplateManager.panelPopupAccountSync!;
            await client.PumpUntilAsync(() => sync.IsActive, "the sync choice");
            sync.ChoiceCallback!(GolfGame.Game.RefData.CommonDefine.OverWriteLoginTypes.Other);
            // The key is read only after the PID has changed, so it is the one received through
            // the switch.
            await client.PumpUntilAsync(() => HubHarness.Account.PID == ownerPid, "the switch to the owner");
            keys.Add(HubHarness.Account.AccessKey);
            GolfGame.Engine.Diagnostics.Log.Info("Test", "key " + HubHarness.Account.AccessKey);
        }

        // An empty key would be found in every line, so this fails first with a clear reason.
        Assert.NotEmpty(keys[0]);
        // Masking is process-wide: other tests' secrets may mask more of these lines, never less.
        Assert.Contains(sink.Lines, line => line.StartsWith("[Test]", StringComparison.Ordinal));
        foreach (string secret in new[] { "idtoken-5f1e2d3c", "nonce-9a8b7c", keys[0] })
            Assert.DoesNotContain(sink.Lines, line => line.Contains(secret, StringComparison.Ordinal));
        // Masking the key alone must give exactly the mask, which shows that the whole key is
        // registered and no part of it is left over.
        Assert.Equal(GolfGame.Engine.Diagnostics.Log.Mask, GolfGame.Engine.Diagnostics.Log.MaskSecrets(keys[0]));
    }
}
