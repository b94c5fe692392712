/*
 * Drives the settings popup of the panel scene through its buttons, with recording services behind
 * the account manager. The constructor installs those services, opens the popup and clears the
 * popup records. The Apple tests run a chain: SignInApple presses the button and waits for a check
 * message or a notice, then Reply hands a server answer to the network manager and the test
 * inspects the branch taken. The banner, reward and version tests arrange their data and then
 * close and reopen the popup, because those parts are filled in on opening.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.UI.Popups;

/// <summary>The settings popup's account links: the hidden Apple chain, the other-account, withdrawal and closing calls.</summary>
public sealed class SettingsPopupLinkTests : PanelScene
{
    private const string AppleDevice = "apple-42";

    /// <summary>
    /// The account is known by the cloud user's ID, which is derived from the device user; the
    /// checks below compare against this one and not against AppleDevice.
    /// </summary>
    private static readonly string AppleUser = ScriptedAppleSignIn.CloudIdOf(AppleDevice);

    private readonly PanelPopupOption _popup;
    private readonly RecordingDetailServices _services = new();

    public SettingsPopupLinkTests()
    {
        // Installed before the popup opens, so the opening already works against the recorder.
        GolfAccountManager.Instance.DetailServices = _services;
        _services.Apple.User = new PlatformUser(AppleDevice, "Apple User");
        _popup = TemplateManager.panelPopupOption!;
        _popup.Open(UIPopupLevel.Middle);
        Tick();
        // Drops what the opening recorded, so LastNotice starts out null. SignInApple depends on
        // that, as a leftover notice would end its wait at once.
        UIPopupPanelManager.Instance.ResetRecords();
    }

    private static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    private static int CheckSends() => SentMessages.OfCurrentHost.Count(C2GSProtocol.CheckInterlockedPlatformPlayerReq);

    /// <summary>Presses the Apple button and steps frames until the chain ends: a check sent or a notice shown.</summary>
    private void SignInApple()
    {
        _popup.OnClickBtn(_popup.btnAppleLogin!);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The cloud sign-in completes on another thread, so real time has to pass between frames.
        // The 60-second limit only ends the wait; the caller's asserts then report the failure.
        // The loop fits the first check of a test, because an earlier one keeps CheckSends above
        // zero.
        while (CheckSends() == 0 && Popups.LastNotice is null && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Yield();
            Tick();
        }
    }

    /// <summary>
    /// Calls the acknowledgement handler directly with the same account each time, PID 77 at level
    /// 5, so that the error code alone decides the branch.
    /// </summary>
    private static void Reply(EErrorCode code) =>
        GolfNetworkManager.Instance.OnCheckInterlockedPlatformPlayerAck(new GS2CProtocolData.CCheckInterlockedPlatformPlayerAck
        {
            ErrorCode = code, PID = 77, Nickname = "Other", Level = 5, Coin = 10, Cash = 20, Credit = 30, Trophy = 40, MaxUnlockStageID = 3,
        });

    [Fact]
    public void AppleEntry_Hidden_YetItsButtonIsHooked()
    {
        Assert.False(_popup.objAppleLogin!.ActiveSelf);
        Assert.True(_popup.objAnotherAccount!.ActiveSelf);

        // The entry is hidden, but the click is sent straight to the popup and must still start
        // one login and one attribution event.
        _popup.OnClickBtn(_popup.btnAppleLogin!);

        Assert.Equal(1, _services.Apple.LoginCount);
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.AppleLoginConnectKey));
    }

    [Fact]
    public void AppleSignIn_Unavailable_NeitherReportsNorSignsIn()
    {
        // Availability has to be tested before the event is reported, so both counts stay at zero,
        // and no notice appears either.
        _services.Apple.IsAvailable = false;

        _popup.OnClickBtn(_popup.btnAppleLogin!);

        Assert.Equal(0, _services.Apple.LoginCount);
        Assert.Equal(0, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.AppleLoginConnectKey));
        Assert.Null(Popups.LastNotice);
    }

    [Theory]
    // the maker's credential: token | nonce | error | how the cloud sign-in ends
    [InlineData("token", "nonce", "user cancelled", CloudSignInOutcome.Success)]
    [InlineData("", "nonce", "", CloudSignInOutcome.Success)]
    [InlineData("token", "", "", CloudSignInOutcome.Success)]
    [InlineData("token", "nonce", "", CloudSignInOutcome.Failure)]
    [InlineData("token", "nonce", "", CloudSignInOutcome.Cancel)]
    public void AppleSignIn_Failed_ShowsTheAppleErrorAndSendsNoCheck(string token, string nonce, string error, CloudSignInOutcome cloud)
    {
        // The first three rows fail on the credential itself: an error outweighs a good token, and
        // an empty token or nonce is enough. The last two have a good credential and fail in the
        // cloud step. Both kinds must end in the same notice.
        _services.Apple.NextLogin = new AppleLoginResult(AppleDevice, token, nonce, error);
        _services.Apple.CloudOutcome = cloud;

        SignInApple();

        var notice = Assert.IsType<UIPopupNotice>(Popups.LastNotice);
        Assert.Equal(NoticeType.SignInWithAppleLoginError, notice.Type);
        Assert.Equal(NoticeButtonType.Ok, notice.ButtonType);
        Assert.Equal(UIPopupLevel.Top, notice.Level);
        Assert.Equal(0, CheckSends());
        // No reply handler may stay behind when no check was sent, or a later answer would run it.
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
        // Without a token and nonce the cloud service is never asked.
        Assert.Equal(token.Length > 0 && nonce.Length > 0 && error.Length == 0 ? 1 : 0, _services.Apple.CloudTokens.Count);
    }

    [Fact]
    public void AppleSignIn_Succeeded_StoresTheCloudUserAndSendsOneCheck_OnTheMainThread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        SignInApple();

        // A nonzero ID shows that the cloud completion was recorded, and the second assert that it
        // ran off the test's thread. The stored user and the single check therefore depend on the
        // result being carried over to the frames ticked by SignInApple.
        Assert.NotEqual(0, _services.Apple.CloudCompletionThreadId);
        Assert.NotEqual(mainThread, _services.Apple.CloudCompletionThreadId);

        Assert.Equal(AppleUser, GolfAccountManager.Instance.AppleLoginID);
        Assert.Equal(1, CheckSends());
        Assert.NotNull(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
        Assert.Null(Popups.LastNotice);
    }

    /// <summary>
    /// Both codes mean here that the Apple account already belongs to another player, and both lead
    /// to the same offer.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.SUCCESS)]
    [InlineData(EErrorCode.REGIST_WITHDRAW_PLAYER)]
    public void AppleCheckReply_OwnedByAnother_OffersTheSync_AndOnlyOtherSwitches(EErrorCode code)
    {
        SignInApple();

        Reply(code);

        var sync = TemplateManager.panelPopupAccountSync!;
        Assert.Contains(sync, Popups.OpenPopups);
        // The popup is filled from the reply: PID 77, its nickname, and the level turned into
        // text.
        Assert.Equal((77L, "Other", "5"), (sync.otherInfoPID, sync.m_OtherInfo!.m_labelNickName!.Text, sync.m_OtherInfo.m_labelLevel!.Text));
        Assert.Equal([EPlatform.Apple], sync.m_OtherInfo.m_listPlatform);
        // The handler is cleared once its answer is used, so one check takes one reply.
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
        // Current and None go first, while no Interlock call exists yet, so the single call found
        // afterwards must come from Other.
        sync.ChoiceCallback!(CommonDefine.OverWriteLoginTypes.Current);
        sync.ChoiceCallback!(CommonDefine.OverWriteLoginTypes.None);
        Assert.DoesNotContain(_services.Calls, c => c.StartsWith("Interlock", StringComparison.Ordinal));
        sync.ChoiceCallback!(CommonDefine.OverWriteLoginTypes.Other);
        // The call ends in False when switching to the other player's account; linking an unowned
        // Apple account ends in True.
        Assert.Equal($"Interlock Apple {AppleUser}   False", Assert.Single(_services.Calls, c => c.StartsWith("Interlock", StringComparison.Ordinal)));
    }

    [Fact]
    public void AppleCheckReply_Dormant_OpensTheNotice_AndARelease_ChecksAgain()
    {
        SignInApple();

        Reply(EErrorCode.DORMANCY_PLAYER);

        var dormant = TemplateManager.panelPopupDormantNotice!;
        Assert.Contains(dormant, Popups.OpenPopups);
        Assert.Equal(77, dormant.PID);
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
        // Declining leaves the count at one. A release sends the check a second time and sets the
        // reply handler again, because the first reply had cleared it.
        dormant.Callback!(false);
        Assert.Equal(1, CheckSends());
        dormant.Callback!(true);
        Assert.Equal(2, CheckSends());
        Assert.NotNull(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
    }

    [Fact]
    public void AppleCheckReply_NotLinkedAnywhere_LinksThisAccount()
    {
        SignInApple();

        // Nobody owns the Apple account, so it is linked to the current player without a question
        // or a notice.
        Reply(EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER);

        Assert.Contains($"Interlock Apple {AppleUser}   True", _services.Calls);
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
        Assert.Null(Popups.LastNotice);
    }

    [Fact]
    public void AppleCheckReply_OtherCode_ShowsItsErrorNotice()
    {
        SignInApple();

        // A number outside the codes handled above takes the general path, which passes it on
        // unchanged to the notice.
        Reply((EErrorCode)7);

        var notice = Assert.IsType<UIPopupNotice>(Popups.LastNotice);
        Assert.Equal(7, notice.ErrorCode);
        Assert.Equal(UIPopupLevel.Top, notice.Level);
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);
    }

    [Fact]
    public void AnotherAccount_OpensTheLinkingPopupInOptionMode()
    {
        // The same popup object can serve other callers, so its option flag is checked along with
        // the opening.
        _popup.OnClickBtn(_popup.btnAnotherAccount!);

        Assert.True(TemplateManager.panelPopupLoginAccount!.IsOptionPopup);
        Assert.Contains(TemplateManager.panelPopupLoginAccount, Popups.OpenPopups);
    }

    [Fact]
    public void Withdraw_OpensTheWithdrawalWithoutSound()
    {
        _popup.OnClickBtn(_popup.btnWithdraw!);

        // The popup is among the open ones right after the click, without a frame in between.
        Assert.Contains(TemplateManager.panelPopupAccountWithdraw, Popups.OpenPopups);
    }

    [Fact]
    public void Closing_RefreshesTheSidePanelMarks()
    {
        // A badge left over from before: the redraw hides it, no replay waiting.
        var replays = TemplateManager.panelMainRight!.m_labelNotiReplay!;
        replays.SceneObject.SetActive(true);

        // Leaves through the exit button instead of OutNow, since the refresh belongs to the
        // player's way of closing; the badge is read a frame later.
        _popup.OnClickBtn(_popup.btnExit!);
        Tick();

        Assert.False(replays.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CrossPromotion_ThreeOpeningsWithTwoPages_ShowPagesZeroOneZero()
    {
        var promotion = CrossPromotionManager.Instance;
        CCrossPromotionPage first = new() { LinkURL = "https://example.com/a", ImageURL = "https://example.com/a.png" },
            second = new() { LinkURL = "https://example.com/b", ImageURL = "https://example.com/b.png" };
        // The constructor's opening found no pages and left the index at 0, so the first reopening
        // below starts with the first page.
        promotion.m_listSettingInfo.AddRange([first, second]);
        // The images are stored under their URLs beforehand, so the banner has its texture as soon
        // as the popup opens.
        promotion.m_dicCrossTextureImage[first.ImageURL] = new TextureRef("first.png", 8, 8);
        promotion.m_dicCrossTextureImage[second.ImageURL] = new TextureRef("second.png", 8, 8);

        var shown = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            // The popup is still open from the constructor or the previous round, and the banner
            // moves on with each new opening. The index runs 0, 1 and wraps to 0.
            _popup.OutNow();
            _popup.Open(UIPopupLevel.Middle);
            shown.Add(_popup.uiTextureCrossPromotion!.MainTexture?.Path);
        }

        Assert.Equal(["first.png", "second.png", "first.png"], shown);
        Assert.True(_popup.btnCrossPromotion!.ActiveSelf);
        Assert.Same(first, _popup.m_crossPromotionInfo);
    }

    [Fact]
    public void CrossPromotion_WithoutPages_HidesTheBanner_ChangesNothing()
    {
        _popup.OutNow();
        _popup.Open(UIPopupLevel.Middle);
        // The click reaches the popup although the banner is hidden, so the handler must cope with
        // having no page.
        _popup.OnClickBtn(_popup.btnCrossPromotion!);

        Assert.False(_popup.btnCrossPromotion!.ActiveSelf);
        Assert.Equal(0, _popup.m_nCrossPromotionIndex);
        Assert.Null(_popup.m_crossPromotionInfo);
        Assert.Empty(Urls.Opened);
    }

    /// <summary>
    /// A link is opened when it is absolute and its scheme is http or https. Other schemes,
    /// relative paths and empty text open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game?x=1", "https://example.com/game?x=1")]
    [InlineData("http://example.com/", "http://example.com/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/relative/page", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void CrossPromotionClick_OpensOnlyAbsoluteWebAddresses(string? link, string? opened)
    {
        // A null link is stored as empty text, so the last two rows end up testing the same value.
        CrossPromotionManager.Instance.m_listSettingInfo.Add(new CCrossPromotionPage { LinkURL = link ?? string.Empty });
        _popup.OutNow();
        _popup.Open(UIPopupLevel.Middle);

        _popup.OnClickBtn(_popup.btnCrossPromotion!);

        // Compares the whole list, so a refused link must leave it empty and an accepted one must
        // be opened exactly once.
        Assert.Equal(opened is null ? [] : [opened], Urls.Opened.Select(u => u.ToString()));
    }

    // the reward's currency picture is built in | icon shown
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void SocialReward_NotLinked_AsksForTheSmallIcon_AndShowsOnlyItsOwn(bool pictureBuiltIn, bool shown)
    {
        // The reference data has to be loaded first, because the reward row and the asset name are
        // both looked up from it.
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Sample));
        var row = DataManager.Instance.GetRewardData((byte)ERewardConditionType.FirstFacebookLogin, (int)CommonDefine.StoreType)!;
        string assetId = RewardManager.Instance.GetRewardAssetID((EItemType)row.rewardType, row.rewardKey);
        // The small currency picture is the built-in one named after the asset; the large one would carry "_l".
        var picture = new TextureRef("coin.png", 8, 8);
        // In the second case the name is registered with a plain object, so the lookup finds an
        // entry that is not a picture. The popup must then hide the image but still keep the asset
        // ID.
        BuiltInText.Resources.Register("DefaultObject/Currency/" + assetId, pictureBuiltIn ? picture : new object());

        _popup.OutNow();
        _popup.Open(UIPopupLevel.Middle);

        Assert.True(_popup.objRootFacebookReward!.ActiveSelf);
        Assert.Equal(assetId, _popup.m_assetid_loginreward);
        Assert.Equal(shown, _popup.texFacebookReward!.SceneObject.ActiveSelf);
        Assert.Equal(shown ? "coin.png" : null, _popup.texFacebookReward.MainTexture?.Path);
        // Beside the picture, the amount the first link gives: the sample's 30 gold bars.
        Assert.Equal((EItemType.Cash, "+30"), ((EItemType)row.rewardType, _popup.labelFacebookRewardAmount!.Text));
    }

    [Fact]
    public void SocialReward_AlreadyReceived_HidesItsRoot()
    {
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Sample));
        // The reward row exists in the loaded sample, so the root is hidden because the reward is
        // listed as received and not for want of data.
        GolfAccountManager.Instance.ListPlatformRewardInfo = [ERewardConditionType.FirstFacebookLogin];

        _popup.OutNow();
        _popup.Open(UIPopupLevel.Middle);

        Assert.False(_popup.objRootFacebookReward!.ActiveSelf);
    }

    [Theory]
    [InlineData(null, "1.01.01.000094", true)]
    [InlineData("2.0.1", "2.0.1", true)]
    [InlineData("", "", false)]
    public void VersionLabel_ShowsTheApplicationVersion_HiddenWhenEmpty(string? version, string text, bool shown)
    {
        _popup.OutNow();
        // The null row leaves the property alone and so checks its default, while the empty row
        // sets it and hides the label.
        if (version is not null)
            _popup.ApplicationVersion = version;
        _popup.Open(UIPopupLevel.Middle);

        Assert.Equal(text, _popup.labelServer!.Text);
        Assert.Equal(shown, _popup.labelServer.SceneObject.ActiveSelf);
        // The detailed version line is built from ClientVersion and stays the same whatever
        // ApplicationVersion holds.
        Assert.Equal($"{ClientVersion.BuildVersionDetailString}_{ClientVersion.ResVersion}_{ClientVersion.ABVersion}", _popup.labelVersion!.Text);
    }

    [Theory]
    [InlineData("DE", true)]
    [InlineData("IT", false)]
    public void PrivacyButton_WithTargetedAds_OpensTheConsentOptions(string country, bool consent)
    {
        // The configured list decides, not geography: it names DE alone, so IT gets no consent
        // popup. List and country are both set before the click that reads them.
        DetailFixture.Config("RefGDPRConfig", ("GDPRCountry", "DE"));
        GolfAccountManager.Instance.SetCountryCode(country);
        GolfAccountManager.Instance.SetGDPRInfo(new GS2CProtocolData.CNotifyGDPRInfo());

        _popup.OnClickBtn(_popup.btnPrivacyPolicy!);

        Assert.Equal(consent, Popups.OpenPopups.Contains(TemplateManager.panelPopupGDPROption));
    }
}
