/*
 * Exercises the account linking popup in its options mode and its first sign-in mode. A test sets
 * the linked platforms with Link, opens the popup with Open, presses a platform button and, where
 * needed, plays the server by calling the network manager's reply method. A button signs in to the
 * platform, then sends a link check and puts the popup's handler in a reply slot; the reply code
 * decides between a link request, a choice popup, a dormant notice and an error. Results are read
 * from the recorded service calls, the sent messages and the panel manager.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The account linking popup: its modes and entries, sign-out, the platform buttons and the link-check replies.</summary>
public sealed class LinkingPopupTests : PanelScene
{
    private readonly RecordingDetailServices m_Services = new();
    private int m_Callback;

    public LinkingPopupTests() => GolfAccountManager.Instance.DetailServices = m_Services;

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    /// <summary>
    /// Builds the account's links from platform names: the guest gets id "7", others an id such as
    /// "id-Facebook". Tests call it before Open, because the popup's entries, texts and sign-out
    /// button are checked right after opening.
    /// </summary>
    private static void Link(params EPlatform[] platforms) =>
        Account.SetPlatformInfos(platforms.Select(p => new CInterlockedPlaformInfo { PlatformType = p, PlatformID = p == EPlatform.Guest ? "7" : "id-" + p }).ToList());

    /// <summary>
    /// SetInfo comes before PlayPopup because the mode decides which blocks are filled. The records
    /// are cleared last, so LastNotice and similar checks cover only what the test does next.
    /// </summary>
    private PanelPopupLoginAccount Open(bool optionMode = true)
    {
        var popup = TemplateManager.panelPopupLoginAccount!;
        popup.SetInfo(optionMode, () => m_Callback++);
        Manager.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Tick(30);
        Manager.ResetRecords();
        return popup;
    }

    private static int CheckSends() => SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckInterlockedPlatformPlayerReq);

    /// <summary>
    /// PID 77 and the nickname describe a player other than the one signed in, as needed for the
    /// replies that report an existing owner.
    /// </summary>
    private static GS2CProtocolData.CCheckInterlockedPlatformPlayerAck Reply(EErrorCode code) => new() { ErrorCode = code, PID = 77, Nickname = "Other", Level = 4 };

    /// <summary>
    /// Single also guards the list itself: a missing or doubled platform entry makes the test
    /// throw.
    /// </summary>
    private static PanelPopupLoginAccount.PlatformType Entry(PanelPopupLoginAccount popup, EPlatform platform) => popup.m_listPlatform.Single(e => e.ePlatform == platform);

    /// <summary>
    /// Keeps only the link requests, so other recorded service calls cannot disturb the
    /// comparisons.
    /// </summary>
    private IEnumerable<string> Links() => m_Services.Calls.Where(c => c.StartsWith("Interlock", StringComparison.Ordinal));

    [Theory]
    // option mode | title (the built-in word: the test's host has no terms) | close | guest block | secured block
    [InlineData(true, "Linked accounts", true, false, true)]
    [InlineData(false, "Link an account", false, true, false)]
    public void Fill_ByMode(bool optionMode, string title, bool close, bool guest, bool secured)
    {
        Link(EPlatform.Guest, EPlatform.GooglePlayGames);
        var popup = Open(optionMode);

        Assert.Equal(title, popup.labelTitle!.Text);
        // The entries are the popup's own objects, not its template's.
        Assert.All(popup.m_listPlatform, e => Assert.Same(popup.uiGrid!.Transform, e.objIcon!.Transform.Parent));
        // The four blocks are compared at once. Options mode gives close and secured without guest
        // and session; the first sign-in mode gives exactly the reverse.
        Assert.Equal((close, guest, secured, !secured), (popup.btnClose!.ActiveSelf, popup.objGuest!.ActiveSelf, popup.objLoginSecure!.ActiveSelf, popup.objLoginSession!.ActiveSelf));
        // The social entry is hidden in the options mode: the account's main platform is always the social network.
        Assert.Equal(!optionMode, Entry(popup, EPlatform.Facebook).objIcon!.ActiveSelf);
        Assert.False(Entry(popup, EPlatform.Facebook).IsConnected);
        Assert.True(Entry(popup, EPlatform.GooglePlayGames).IsConnected);
        // The Apple and Game Center entries stay hidden in both modes on this platform.
        Assert.False(Entry(popup, EPlatform.Apple).objIcon!.ActiveSelf);
        Assert.False(Entry(popup, EPlatform.GameCenter).objIcon!.ActiveSelf);
    }

    /// <summary>
    /// Guest and Line links do not secure an account, alone or together; one link to Google Play
    /// Games, Facebook or Apple does. In the last row Apple is what turns the text and offers
    /// sign-out, despite the Line link beside it.
    /// </summary>
    [Theory]
    // linked platforms | secured text (the built-in words) | sign-out offered
    [InlineData(new[] { EPlatform.Guest }, "Your account is not secured.", false)]
    [InlineData(new[] { EPlatform.Guest, EPlatform.Line }, "Your account is not secured.", false)]
    [InlineData(new[] { EPlatform.Guest, EPlatform.GooglePlayGames }, "Your account is secured.", true)]
    [InlineData(new[] { EPlatform.Guest, EPlatform.Facebook }, "Your account is secured.", true)]
    [InlineData(new[] { EPlatform.Guest, EPlatform.Line, EPlatform.Apple }, "Your account is secured.", true)]
    public void SignOut_OfferedExactlyForAPlatformSecuredAccount(EPlatform[] linked, string text, bool offered)
    {
        Link(linked);

        var popup = Open();

        Assert.Equal(text, popup.labelLoginSecure!.Text);
        Assert.Equal(offered, popup.objLogOut!.ActiveSelf);
    }

    [Fact]
    public void SignOut_YesResetsTheAccount_NoOnlyCloses()
    {
        Link(EPlatform.Guest, EPlatform.GooglePlayGames);
        // A non-zero player id is needed to tell the outcomes apart: it must still be 55 after No
        // and 0 after Yes.
        Account.Save(55, "secret-key");
        var popup = Open();

        Click(popup.btnLogOut!);
        var signOut = StartupSignInTemplates.panelPopupSignOut!;
        Assert.Contains(signOut, Manager.OpenPopups);
        Tick(30);
        Click(signOut.btnNo!);
        Tick(30);
        Assert.False(signOut.IsActive);
        Assert.Equal(55, Account.PID);

        // No has closed the sign-out popup, so it is played again before Yes can be pressed.
        Manager.PlayPopup(signOut, true, UIPopupLevel.Bottom);
        Tick(30);
        Click(signOut.btnYes!);

        Assert.Equal(0, Account.PID);
        Assert.Equal(string.Empty, Account.AccessKey);
    }

    [Fact]
    public void GameServices_SignedIn_SendsTheCheckWithItsUser_FailedShowsTheNotice()
    {
        m_Services.GameServices.User = new PlatformUser("g-9", "G");
        var popup = Open();

        Click(popup.btnGoogleGame!);

        // Input is blocked while the check is under way, which keeps the player from starting a
        // second one.
        Assert.True(Manager.IsInputDefence);
        Assert.Equal(1, CheckSends());
        Assert.Equal((EPlatform.GooglePlayGames, "g-9"), (popup.CurrentPlatform, popup.CurrentID));
        // Delegate equality compares both target and method, so this proves that the slot holds
        // this very popup's handler, the way the reply gets back to it.
        Assert.True(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback == popup.OnGameCenterLoginCheckInterlockedPlayerInfo);

        // Signing out forces the next press to ask the service again, and that request is now
        // declined. The count stays at 1 because a failed sign-in sends no check.
        m_Services.GameServices.SignOut();
        m_Services.GameServices.Outcome = SignInStatus.Declined;
        // The other game services' entry is hidden on this platform; its handler still answers.
        popup.OnClickButton(popup.btnGameCenter!);
        Assert.Equal(NoticeType.GameCenterLoginFailed, Manager.LastNotice!.Type);
        Assert.Equal(1, CheckSends());
    }

    [Theory]
    [InlineData(EPlatform.GooglePlayGames)]
    [InlineData(EPlatform.GameCenter)]
    public void GameServices_SilentService_TimesOutAfterTenSeconds_ALateAnswerIsIgnored(EPlatform platform)
    {
        // The service holds its answers back, so only the popup's own time limit can end the wait.
        m_Services.GameServices.HoldAnswers = true;
        var popup = Open();

        popup.OnClickButton(platform == EPlatform.GameCenter ? popup.btnGameCenter! : popup.btnGoogleGame!);
        // Seconds are turned into frames: after 9.5 seconds the popup still waits, and one more
        // second takes it to about 10.5, past the limit of ten.
        Tick((int)(9.5f / Frame));
        Assert.True(popup.IsGameCenterLogining);
        Tick((int)(1f / Frame));

        Assert.False(popup.IsGameCenterLogining);
        Assert.False(Manager.IsInputDefence);
        Assert.Equal(NoticeType.GameCenterLoginFailed, Manager.LastNotice!.Type);
        // The held answer arrives after the timeout. It must not send a check, since the player
        // has already been told that the sign-in failed.
        m_Services.GameServices.ReleaseAnswers();
        Assert.Equal(0, CheckSends());
        Assert.NotNull(Manager.LastNotice);
    }

    [Fact]
    public void ButtonsOfLinkedPlatforms_DoNothing_SocialOnlyReportsTheAttribution()
    {
        // Links all three platforms before opening, so each button pressed below belongs to a
        // linked entry.
        Link(EPlatform.Guest, EPlatform.GooglePlayGames, EPlatform.GameCenter, EPlatform.Facebook);
        var popup = Open(optionMode: false);

        popup.OnClickButton(popup.btnGoogleGame!);
        popup.OnClickButton(popup.btnGameCenter!);
        popup.OnClickButton(popup.btnFB!);

        Assert.Equal(0, m_Services.GameServices.SignInCount);
        Assert.False(Manager.IsInputDefence);
        Assert.Empty(SentMessages.OfCurrentHost.GameIds);
        Assert.Equal(0, m_Services.Social.SignInCount);
        // The social button reports the attempt before or regardless of the link state, so one
        // report is expected although no sign-in starts.
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.SnsConnectKey));
    }

    [Fact]
    public void Social_Unlinked_StartsTheLinkLogin()
    {
        // The first sign-in mode is used because the options mode hides the social entry.
        var popup = Open(optionMode: false);

        popup.OnClickButton(popup.btnFB!);

        Assert.Equal(1, m_Services.Social.SignInCount);
        Assert.Equal(FacebookManager.LinkPermissions, m_Services.Social.LastReadPermissions);
        Assert.Equal(EPlatform.Facebook, popup.CurrentPlatform);
    }

    [Fact]
    public void Apple_Unsupported_HasNoEffectAtAll()
    {
        // With Apple login unavailable the press ends at once: no login, no notice and no check.
        m_Services.Apple.IsAvailable = false;
        var popup = Open();

        popup.OnClickButton(popup.btnAppleLogin!);
        Tick(5);

        Assert.Equal(0, m_Services.Apple.LoginCount);
        Assert.Null(Manager.LastNotice);
        Assert.Equal(0, CheckSends());
    }

    [Fact]
    public void Apple_EmptyNonce_ShowsTheNotice_NoCloudSignIn()
    {
        // The login returns an id and a token but no nonce. The popup must stop there with a
        // notice, before any token goes to the cloud sign-in or any check to the server.
        m_Services.Apple.NextLogin = new AppleLoginResult("a-1", "token", string.Empty, string.Empty);
        var popup = Open();

        popup.OnClickButton(popup.btnAppleLogin!);
        Tick(5);

        Assert.Equal(NoticeType.SignInWithAppleLoginError, Assert.IsType<UIPopupNotice>(Manager.LastNotice).Type);
        Assert.Empty(m_Services.Apple.CloudTokens);
        Assert.Equal(0, CheckSends());
    }

    /// <summary>
    /// SUCCESS means that the id already has an owner, so the popup offers a choice instead of
    /// linking; a withdrawn player is treated alike. Only the PLATFORM_ form of "no such player"
    /// leads straight to a link request. The SOCIAL_ form does not fit a game services check and
    /// ends as an error, just as INVALID does.
    /// </summary>
    [Theory]
    // reply code | link request | sync popup | dormant popup | error notice
    [InlineData(EErrorCode.SUCCESS, null, true, false, false)]
    [InlineData(EErrorCode.REGIST_WITHDRAW_PLAYER, null, true, false, false)]
    [InlineData(EErrorCode.DORMANCY_PLAYER, null, false, true, false)]
    [InlineData(EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER, "Interlock GooglePlayGames g-9 G  True", false, false, false)]
    [InlineData(EErrorCode.SOCIAL_NOT_EXIST_INTERLOCKED_FACEBOOK_PLAYER, null, false, false, true)]
    [InlineData(EErrorCode.INVALID, null, false, false, true)]
    public void CheckReply_ByCode_TheSlotIsEmptiedAfter(EErrorCode code, string? link, bool sync, bool dormant, bool error)
    {
        m_Services.GameServices.User = new PlatformUser("g-9", "G");
        var popup = Open();
        Click(popup.btnGoogleGame!);

        GolfNetworkManager.Instance.OnCheckInterlockedPlatformPlayerAck(Reply(code));

        Assert.Equal(link is null ? [] : [link], Links());
        Assert.Equal(sync, Manager.OpenPopups.Contains(TemplateManager.panelPopupAccountSync));
        Assert.Equal(dormant, Manager.OpenPopups.Contains(TemplateManager.panelPopupDormantNotice));
        // When no error is expected there must be no notice at all, so the type compares as null.
        Assert.Equal(error ? NoticeType.ErrorCode : null, Manager.LastNotice?.Type);
        // Whatever the code, the handler is taken out of the slot, so a repeated reply would not
        // reach the popup again.
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
        Assert.True(popup.IsActive);
    }

    [Fact]
    public void CheckReply_OwnedByAnother_CurrentKeepsTheSignInAndLinksNothing_OtherSwitches()
    {
        m_Services.GameServices.User = new PlatformUser("g-9", "G");
        var popup = Open();
        Click(popup.btnGoogleGame!);
        GolfNetworkManager.Instance.OnCheckInterlockedPlatformPlayerAck(Reply(EErrorCode.SUCCESS));
        // The callback is taken once and called twice. That works because Current changes nothing:
        // it sends no link request and leaves the game services signed in, so Other can still
        // follow.
        var choice = TemplateManager.panelPopupAccountSync!.ChoiceCallback!;

        choice(CommonDefine.OverWriteLoginTypes.Current);
        Assert.Empty(Links());
        Assert.True(m_Services.GameServices.IsSignedIn);

        choice(CommonDefine.OverWriteLoginTypes.Other);
        // The request ends in False here, whereas the one for an id without an owner ends in True.
        Assert.Equal(["Interlock GooglePlayGames g-9 G  False"], Links());
    }

    [Fact]
    public void CheckReply_DormantReleased_ChecksAgainWithTheSamePlatformAndId()
    {
        m_Services.GameServices.User = new PlatformUser("g-9", "G");
        var popup = Open();
        Click(popup.btnGoogleGame!);
        GolfNetworkManager.Instance.OnCheckInterlockedPlatformPlayerAck(Reply(EErrorCode.DORMANCY_PLAYER));
        var dormant = TemplateManager.panelPopupDormantNotice!;

        // Stands for the server's confirmation that the dormant player was released, which makes
        // the popup repeat its check.
        dormant.OnReleaseDormancyPlayerAck(EErrorCode.SUCCESS);

        // Two sends are the first check and the repeat. The first reply emptied the slot, so the
        // popup must also set its handler again, or the second reply would be lost.
        Assert.Equal(2, CheckSends());
        Assert.Equal((EPlatform.GooglePlayGames, "g-9"), (popup.CurrentPlatform, popup.CurrentID));
        Assert.True(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback == popup.OnGameCenterLoginCheckInterlockedPlayerInfo);
    }

    [Fact]
    public void FirstSignInMode_BackKeyDoesNothing_ALinkRunsTheCallbackAndCloses()
    {
        var popup = Open(optionMode: false);
        Assert.False(popup.IsOptionPopup);
        PressBack();
        Assert.True(popup.IsActive);
        Assert.False(popup.IsOptionPopup);

        // The link to this account (its own player id), heard by the account and by the popup.
        GolfNetworkManager.Instance.OnInterlockPlatformCallBack!(EErrorCode.INVALID, Account.PID, null, false, EPlatform.GooglePlayGames, "g");
        Assert.True(popup.IsActive);
        GolfNetworkManager.Instance.OnInterlockPlatformCallBack!(EErrorCode.SUCCESS, Account.PID, null, false, EPlatform.GooglePlayGames, "g");

        Assert.Equal(1, m_Callback);
        Assert.False(popup.IsActive);
    }

    [Fact]
    public void OptionMode_BackKeyCloses_TheLinkHandlersLeave_TheAccountsOwnHandlerStays()
    {
        var network = GolfNetworkManager.Instance;
        int accountHeard = 0;
        // Plays the part of the account's handler, which shares this delegate with the popup.
        network.OnInterlockPlatformCallBack = (_, _, _, _, _, _) => accountHeard++;
        var popup = Open();
        // Two handlers: the one set above and the popup's, so opening must add to the delegate
        // rather than replace it.
        Assert.Equal(2, network.OnInterlockPlatformCallBack!.GetInvocationList().Length);

        PressBack();
        Tick(30);

        Assert.False(popup.IsActive);
        // Closing must remove only the popup's handler. Clearing the whole slot would cut the
        // account off from link replies, which the count of 1 below rules out.
        Assert.Single(network.OnInterlockPlatformCallBack!.GetInvocationList());
        Assert.Null(network.OnInterlockedPlatformLogoutCallback);
        network.OnInterlockPlatformCallBack(EErrorCode.SUCCESS, 7, null, false, EPlatform.Facebook, "f");
        Assert.Equal(1, accountHeard);
        // Closing resets the current platform but leaves the mode as it was set.
        Assert.True(popup.IsOptionPopup);
        Assert.Equal(EPlatform.None, popup.CurrentPlatform);
    }

    [Fact]
    public void Guest_OkResetsTheAccountAndCloses()
    {
        Account.Save(55, "secret-key");
        var popup = Open(optionMode: false);

        Click(popup.btnGuest!);
        var caution = Manager.LastNotice!;
        Assert.Equal((NoticeType.GuestLogin, NoticeButtonType.CancelOk), (caution.Type, caution.ButtonType));
        // Runs the OK action directly. The reset and the closing hang on it, since pressing the
        // guest button only brings up the caution.
        caution.OkAction!();

        Assert.Equal(0, Account.PID);
        Assert.False(popup.IsActive);
    }
}
