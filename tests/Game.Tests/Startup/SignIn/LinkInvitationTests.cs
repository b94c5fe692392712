/*
 * Checks the popup that invites a player to link a social account. Open fetches it from
 * DisplayPopupManager and plays it, after which the tests press its link button or the back key,
 * or call its texture and link-reply handlers directly. The account, network and data managers are
 * singletons, so tests prepare their state before opening. The recording services show whether a
 * social sign-in was started.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The lobby's social-link invitation, opened directly: counting, the reward icon, the link button and closing.</summary>
public sealed class LinkInvitationTests : PanelScene
{
    private readonly RecordingDetailServices m_Services = new();

    public LinkInvitationTests() => GolfAccountManager.Instance.DetailServices = m_Services;

    private PanelPopupAccountSyncNoti Open()
    {
        var popup = DisplayPopupManager.Instance.Popup<PanelPopupAccountSyncNoti>();
        Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Tick(30);
        return popup;
    }

    [Fact]
    public void Opening_CountsTheShowing_ListensForLinks_AndLeavingStopsListening()
    {
        var network = GolfNetworkManager.Instance;
        // Emptied first, so the checks below can credit the handler to this popup and see it go on
        // closing.
        network.OnInterlockPlatformCallBack = null;
        // The counter lives on the account, so the test compares with its earlier value rather
        // than with a fixed number.
        int before = GolfAccountManager.Instance.LoginPopupCount;

        var popup = Open();

        Assert.Same(StartupSignInTemplates.panelPopupAccountSyncNoti, popup);
        Assert.Equal(before + 1, GolfAccountManager.Instance.LoginPopupCount);
        Assert.Equal(LocalizeUtility.Localize("AccountSynNoti_SNSName_Facebook"), popup.labelDesc!.Text);
        Assert.NotNull(network.OnInterlockPlatformCallBack);
        PressBack();
        Tick(30);
        Assert.False(popup.IsActive);
        Assert.Null(network.OnInterlockPlatformCallBack);
    }

    [Theory]
    // the icon arrives under | shown
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void RewardIcon_OnlyItsOwnAssetIsShown(bool ownAsset, bool shown)
    {
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Sample));
        var row = DataManager.Instance.GetRewardData((byte)CommonDefine.RewardConditionTypes.FacebookLogin, (int)CommonDefine.StoreType)!;
        string asset = RewardManager.Instance.GetRewardAssetID((EItemType)row.rewardType, row.rewardKey);
        var popup = Open();
        // Even with a reward row loaded, the icon stays hidden until its texture arrives under the
        // matching asset id.
        Assert.False(popup.uiRewardTexture!.SceneObject.ActiveSelf);

        popup.OnComplteTexture(ownAsset ? asset : "another", new TextureRef("coin.png", 8, 8));

        Assert.Equal(shown, popup.uiRewardTexture.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The attempt is reported once in every row, but the sign-in starts only if there is neither
    /// an SDK user nor a linked social id.
    /// </summary>
    [Theory]
    // the SDK has a user | the account has a social id | link sign-in started
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void LinkButton_ReportsTheAttempt_StartsTheLinkOnlyForAnUnlinkedSignedOutPlayer(bool sdkUser, bool linked, bool starts)
    {
        // A silent sign-in provides the user without raising SignInCount, which is why this row
        // still expects 0.
        if (sdkUser)
            m_Services.Social.SignInSilently();
        if (linked)
            GolfAccountManager.Instance.SetPlatformID(EPlatform.Facebook, "55");
        var popup = Open();

        Click(popup.btnFBLogin!);

        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.SnsConnectKey));
        Assert.Equal(starts ? 1 : 0, m_Services.Social.SignInCount);
        if (starts)
            Assert.Equal(FacebookManager.LinkPermissions, m_Services.Social.LastReadPermissions);
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS, false)]
    [InlineData(EErrorCode.INVALID, true)]
    public void LinkReply_OnlyAMadeLinkCloses(EErrorCode code, bool staysOpen)
    {
        var popup = Open();

        // The handler is called directly, so only the popup's own reaction is measured: SUCCESS
        // closes it, while INVALID leaves it open for another try.
        popup.InterlockPlatformCallback(code, GolfAccountManager.Instance.PID, null, false, EPlatform.Facebook, "55");
        Tick(30);

        Assert.Equal(staysOpen, popup.IsActive);
    }
}
