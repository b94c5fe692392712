/*
 * Drives the title's sign-in popup by clicking its choices and by handing it server replies
 * directly. Open sets the configuration, attaches a continuation counter, plays the popup and
 * clears the manager's records, so later assertions see only what the test caused. Outcomes are
 * read from several places together: the calls recorded by m_Services, the count in m_Continued,
 * whether the popup is still open, and the last notice. The account manager is a shared singleton,
 * and the constructor points it at this test's services before anything opens.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.RefData3;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The title's first sign-in choice: what it offers, the guest caution, the game-services sign-in and the two checks' replies.</summary>
public sealed class TitleSignInChoiceTests : PanelScene
{
    /// <summary>
    /// The id 1234 reappears in the recorded link calls, where the reply tests look for it.
    /// </summary>
    private readonly RecordingDetailServices m_Services = new() { IsFacebookLoggedIn = true, FacebookID = "1234" };
    /// <summary>
    /// A count and not a flag, so a continuation that ran twice would fail the assertions.
    /// </summary>
    private int m_Continued;

    public TitleSignInChoiceTests() => GolfAccountManager.Instance.DetailServices = m_Services;

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    private PanelPopupLoginAccountPhaseTitle Open(int facebookVisible = 1)
    {
        // Loaded before the popup is played, so the configured visibility already applies when it
        // opens.
        Host.Services.Set(SampleData.LoadedTables(("RefCommonConfig", [
            SampleData.Row<CRefCommonConfig>(("name", "IsFaceBookVisibleOnFirstChooseAccount"), ("value", facebookVisible)),
        ])));
        var popup = StartupSignInTemplates.panelPopupLoginAccountPhaseTitle!;
        popup.SetCallback(() => m_Continued++);
        Manager.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Tick(30);
        // Drops what opening the popup recorded, so LastNotice afterwards can only come from the
        // test's own actions.
        Manager.ResetRecords();
        return popup;
    }

    private static int CheckSends() => SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckInterlockedPlatformPlayerReq);

    /// <summary>
    /// The player id matters only for the already-linked and dormant codes. The default 77 is a
    /// stranger's id unless a test saves 77 as the current account.
    /// </summary>
    private static GS2CProtocolData.CCheckInterlockedPlatformPlayerAck Reply(EErrorCode code, long pid = 77) => new() { ErrorCode = code, PID = pid, Nickname = "Other" };

    /// <summary>
    /// Only the value 1 shows the social choice; 2 hides it just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Open_SocialChoiceOnlyWhenConfigured_TheGridClosesTheGap(int visible, bool shown)
    {
        var popup = Open(visible);

        Assert.Equal(shown, popup.goFBBase!.ActiveSelf);
        float guestY = popup.goGuestBase!.Transform.LocalPosition.Y;
        float playY = popup.goGooglePlayBase!.Transform.LocalPosition.Y;
        // Measures the distance between the guest and game-services entries in grid cells: two
        // when the social entry sits between them, one when it is hidden and the grid closes up.
        // Rounding absorbs floating-point error.
        Assert.Equal(shown ? 2 : 1, (int)MathF.Round((playY - guestY) / popup.grid!.CellHeight));
    }

    [Theory]
    // the SDK has a user | the account has a social id | sign-in started and a login counted
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void SocialChoice_OnlyForAnUnlinkedSignedOutPlayer_StartsTheLinkLogin(bool sdkUser, bool linked, bool starts)
    {
        var popup = Open();
        // A silent sign-in does not raise SignInCount, so the zero expected for this row still
        // measures the click alone.
        if (sdkUser)
            m_Services.Social.SignInSilently();
        if (linked)
            Account.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Facebook, PlatformID = "55" }]);

        Click(popup.btnFB!);

        // The attribution event is logged on each click, including those that start no sign-in.
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.SnsConnectKey));
        Assert.Equal(starts ? 1 : 0, m_Services.Social.SignInCount);
        if (starts)
            Assert.Equal(FacebookManager.LinkPermissions, m_Services.Social.LastReadPermissions);
        // The login is counted when the sign-in starts, before any result is known.
        Assert.Equal(starts ? 1 : 0, Account.GameLoginCount);
    }

    [Fact]
    public void GuestChoice_CautionOkContinuesClosesAndCounts_CancelLeavesItOpen()
    {
        var popup = Open();

        // The click only raises the caution; nothing is counted or closed until OK is chosen.
        Click(popup.btnGuest!);
        var caution = Manager.LastNotice!;
        Assert.Equal((NoticeButtonType.CancelOk, UIPopupLevel.Top), (caution.ButtonType, caution.Level));
        // With no cancel action, cancelling has no effect on the popup underneath, which stays
        // open for another choice.
        Assert.Null(caution.CancelAction);
        Assert.Equal(0, Account.GameLoginCount);
        Assert.True(popup.IsActive);

        caution.OkAction!();
        Assert.Equal(1, m_Continued);
        Assert.False(popup.IsActive);
        Assert.Equal(1, Account.GameLoginCount);
    }

    [Fact]
    public void CountGameLogin_AtTheLargestCount_StaysThere()
    {
        var popup = Open();
        // One more would overflow an int and wrap to a negative count, so the counter has to stop
        // here.
        Account.GameLoginCount = int.MaxValue;

        popup.CountGameLogin();

        Assert.Equal(int.MaxValue, Account.GameLoginCount);
    }

    [Theory]
    [InlineData(SignInStatus.SignedIn, true)]
    [InlineData(SignInStatus.Declined, false)]
    public void GameServicesChoice_SignedInSendsTheCheck_FailedShowsItsNotice(SignInStatus outcome, bool checks)
    {
        var popup = Open();
        m_Services.GameServices.Outcome = outcome;

        Click(popup.btnGooglePlay!);

        // After a successful sign-in, input stays blocked while the server check is outstanding; a
        // declined one must leave it unblocked, or the player could not choose again.
        Assert.Equal(checks, Manager.IsInputDefence);
        Assert.Equal(checks ? 1 : 0, CheckSends());
        // The reply handler is registered only when a check was sent, so a declined sign-in leaves
        // no callback behind.
        Assert.Equal(checks, GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback == popup.OnGameCenterLoginCheckInterlockedPlayerInfo);
        Assert.Equal(checks ? null : NoticeType.GameCenterLoginFailed, Manager.LastNotice?.Type);
        Assert.False(popup.IsGameCenterLogining);
    }

    [Fact]
    public void GameServicesChoice_SilentService_TimesOutAfterTenSeconds_AndALateAnswerIsIgnored()
    {
        var popup = Open();
        m_Services.GameServices.HoldAnswers = true;

        Click(popup.btnGooglePlay!);
        // Converts seconds to frames: 9.5 seconds is just short of the limit, and the further
        // second below brings the total to 10.5, just past it.
        Tick((int)(9.5f / Frame));
        Assert.True(popup.IsGameCenterLogining);
        Assert.Null(Manager.LastNotice);
        Tick((int)(1f / Frame));

        Assert.False(popup.IsGameCenterLogining);
        Assert.Equal(NoticeType.GameCenterLoginFailed, Manager.LastNotice!.Type);
        Assert.False(Manager.IsInputDefence);
        // The answer arrives after the timeout has been reported, so it must neither send the
        // check nor remove the failure notice.
        m_Services.GameServices.ReleaseAnswers();
        Assert.Equal(0, CheckSends());
        Assert.NotNull(Manager.LastNotice);
    }

    [Theory]
    // reply code | link request sent (overwrite) | title continues and the popup closes | notice | social sign-out
    [InlineData(EErrorCode.SUCCESS, "Interlock Facebook 1234   False", false, null, false)]
    [InlineData(EErrorCode.REGIST_WITHDRAW_PLAYER, "Interlock Facebook 1234   False", false, null, false)]
    [InlineData(EErrorCode.SOCIAL_NOT_EXIST_INTERLOCKED_FACEBOOK_PLAYER, "Interlock Facebook 1234   True", true, null, false)]
    [InlineData(EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER, "Interlock Facebook 1234   True", true, null, false)]
    [InlineData(EErrorCode.PLATFORM_ALREADY_INTERLOCKED_PLATFROM, null, false, NoticeType.LoginError_DiffAccount, true)]
    [InlineData(EErrorCode.INVALID, null, false, NoticeType.ErrorCode, true)]
    public void SocialCheckReply_ByCode(EErrorCode code, string? link, bool continues, NoticeType? notice, bool signsOut)
    {
        var popup = Open();
        // Signed in first, so that a sign-out caused by the reply can be seen.
        m_Services.Social.SignInSilently();
        // Planted by hand because no request was sent; the last assertion checks that the handler
        // removes it for each code.
        GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback = popup.OnCheckInterlockedFacebookPlayerInfo;

        popup.OnCheckInterlockedFacebookPlayerInfo(Reply(code));
        // Accepts the notice, if one was shown, so the sign-out is judged after the player has
        // confirmed the error.
        Manager.LastNotice?.OkAction?.Invoke();

        // The last word of the recorded call is the overwrite flag. Codes saying no linked player
        // exists link with True and continue at once; SUCCESS and REGIST_WITHDRAW_PLAYER link with
        // False and leave the popup open.
        Assert.Equal(link is null ? [] : [link], m_Services.Calls.Where(c => c.StartsWith("Interlock", StringComparison.Ordinal)));
        Assert.Equal(continues ? 1 : 0, m_Continued);
        Assert.Equal(!continues, popup.IsActive);
        Assert.Equal(notice, Manager.LastNotice?.Type);
        Assert.Equal(!signsOut, m_Services.Social.IsSignedIn);
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
    }

    [Fact]
    public void SocialCheckReply_AlreadyLinkedToThisPlayer_ShowsTheNewAccountNotice()
    {
        var popup = Open();
        // Saves the same id the reply carries. The same code with no matching account gives
        // LoginError_DiffAccount instead.
        Account.Save(77, "key");

        popup.OnCheckInterlockedFacebookPlayerInfo(Reply(EErrorCode.PLATFORM_ALREADY_INTERLOCKED_PLATFROM, 77));

        Assert.Equal(NoticeType.LoginError_NewAccount, Manager.LastNotice!.Type);
    }

    [Fact]
    public void SocialCheckReply_DormantOwner_OffersTheRelease_WhoseRefusalSignsOut()
    {
        var popup = Open();
        m_Services.Social.SignInSilently();

        popup.OnCheckInterlockedFacebookPlayerInfo(Reply(EErrorCode.DORMANCY_PLAYER, 42));

        var dormant = TemplateManager.panelPopupDormantNotice!;
        Assert.Contains(dormant, Manager.OpenPopups);
        Assert.Equal(42, dormant.PID);
        // Refusing the release signs out of the social service but leaves the title's popup open,
        // so another choice can be made.
        dormant.OnClickExit();
        Assert.False(m_Services.Social.IsSignedIn);
        Assert.True(popup.IsActive);
    }

    [Theory]
    // reply code | link request sent (overwrite) | title continues | error notice
    [InlineData(EErrorCode.SUCCESS, "False", false, false)]
    [InlineData(EErrorCode.REGIST_WITHDRAW_PLAYER, "False", false, false)]
    [InlineData(EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER, "True", true, false)]
    [InlineData(EErrorCode.INVALID, null, false, true)]
    public void GameServicesCheckReply_ByCode_CountsALoginFirst(EErrorCode code, string? overwrite, bool continues, bool error)
    {
        var popup = Open();

        popup.OnGameCenterLoginCheckInterlockedPlayerInfo(Reply(code));

        // The login is counted before the code is examined, so even the error row expects one.
        Assert.Equal(1, Account.GameLoginCount);
        // Only the platform at the start and the overwrite flag at the end are checked, leaving
        // the id between them open.
        var links = m_Services.Calls.Where(c => c.StartsWith("Interlock GooglePlayGames", StringComparison.Ordinal)).ToList();
        Assert.Equal(overwrite is null ? 0 : 1, links.Count);
        if (overwrite is not null)
            Assert.EndsWith(overwrite, links[0], StringComparison.Ordinal);
        Assert.Equal(continues ? 1 : 0, m_Continued);
        Assert.Equal(error, Manager.LastNotice?.Type == NoticeType.ErrorCode);
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
    }
}
