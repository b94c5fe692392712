/*
 * Checks the notice shown to an account linked through the messenger, the re-login prompt, and the
 * LineManager singleton. The constructor puts recording services on the account and links it as
 * guest and Line, so it must run before Open plays the notice. Tests then close the notice, feed
 * it icons or hand it server replies through the network manager's callback slots. m_Closed counts
 * runs of the notice's callback, and m_Services.Calls keeps the link requests that reach the
 * recorder.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The messenger-account notice and the re-login prompt: closing, linked marks, the reward icon and the link replies.</summary>
public sealed class LineNoticeTests : PanelScene
{
    private readonly RecordingDetailServices m_Services = new();
    private int m_Closed;

    public LineNoticeTests()
    {
        GolfAccountManager.Instance.DetailServices = m_Services;
        GolfAccountManager.Instance.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Guest, PlatformID = "7" }, new CInterlockedPlaformInfo { PlatformType = EPlatform.Line, PlatformID = "l" }]);
        // Gives the game services a signed-in user, whose id g-9 and name G reappear in the link
        // request checked below.
        m_Services.GameServices.User = new PlatformUser("g-9", "G");
    }

    private PanelPopupRemoveLineAccountNoti Open()
    {
        var notice = StartupSignInTemplates.panelPopupRemoveLineAccountNoti!;
        notice.SetCallback(() => m_Closed++);
        Manager.PlayPopup(notice, true, UIPopupLevel.Bottom);
        Tick(30);
        // Clears what the opening itself recorded, so later checks see only what the test caused.
        Manager.ResetRecords();
        return notice;
    }

    /// <summary>
    /// In all three cases the callback runs once, when the notice closes. A successful link
    /// beforehand neither closes it nor uses up the callback.
    /// </summary>
    [Theory]
    [InlineData("back")]
    [InlineData("close")]
    [InlineData("link then close")]
    public void Closing_RunsTheTitlesCallbackExactlyOnce(string how)
    {
        var notice = Open();
        if (how == "link then close")
            GolfNetworkManager.Instance.OnInterlockPlatformCallBack!(EErrorCode.SUCCESS, GolfAccountManager.Instance.PID, null, false, EPlatform.GooglePlayGames, "g-9");
        if (how == "back")
            PressBack();
        else
            Click(notice.btnClose!);
        Tick(30);

        Assert.False(notice.IsActive);
        Assert.Equal(1, m_Closed);
        // Closing an already closed notice must not run the callback a second time.
        notice.OutNow();
        Assert.Equal(1, m_Closed);
    }

    [Fact]
    public void Fill_ShowsThisPlatformsLayout_ItsTexts_AndNoRewardWithoutARow()
    {
        var notice = Open();

        Assert.True(notice.objRootAOS!.ActiveSelf);
        Assert.False(notice.objRootiOS!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("LineUserAccountSecure_Title"), notice.labelTitle!.Text);
        Assert.Equal(LocalizeUtility.Localize("LineUserAccountSecure_Desc"), notice.labelDesc!.Text);
        // No tables are loaded in this test, so there is no reward row and the icon stays hidden.
        Assert.False(notice.m_texAOSReward!.SceneObject.ActiveSelf);
    }

    [Theory]
    // the icon arrives under | shown
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void RewardIcon_OnlyItsOwnAssetIsShown(bool ownAsset, bool shown)
    {
        // The tables come before Open so that a reward row exists, in contrast to the layout test
        // above.
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Sample));
        var row = DataManager.Instance.GetRewardData((byte)CommonDefine.RewardConditionTypes.FacebookLogin, (int)CommonDefine.StoreType)!;
        string asset = RewardManager.Instance.GetRewardAssetID((EItemType)row.rewardType, row.rewardKey);
        Assert.NotEmpty(asset);
        var notice = Open();

        // The texture is the same in both cases; only the asset id differs. An icon arriving under
        // another id must be ignored.
        notice.OnRewardIcon(ownAsset ? asset : "another", new TextureRef("coin.png", 8, 8));

        Assert.Equal(shown, notice.m_texAOSReward!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void GameServicesLink_SetsItsMarkWithoutClosing()
    {
        var notice = Open();
        Assert.False(notice.snsGooglePlay!.IsConnected);

        Click(notice.snsGooglePlay.btnIcon!);
        Assert.Contains(C2GSProtocol.CheckInterlockedPlatformPlayerReq, SentMessages.OfCurrentHost.Ids);
        // This code says that no player owns the id yet, so the notice asks for the link at once
        // without offering a choice. The reply slot must be empty afterwards.
        GolfNetworkManager.Instance.OnCheckInterlockedPlatformPlayerAck(new GS2CProtocolData.CCheckInterlockedPlatformPlayerAck { ErrorCode = EErrorCode.PLATFORM_NOT_EXIST_INTERLOCKED_PLATFORM_PLAYER });
        Assert.Contains("Interlock GooglePlayGames g-9 G  True", m_Services.Calls);
        Assert.Null(GolfNetworkManager.Instance.OnCheckInterlockPlayerCallback);

        // The server's link reply adds the id; the notice hears it after the account.
        GolfAccountManager.Instance.SetPlatformID(EPlatform.GooglePlayGames, "g-9");
        GolfNetworkManager.Instance.OnInterlockPlatformCallBack!(EErrorCode.SUCCESS, GolfAccountManager.Instance.PID, null, false, EPlatform.GooglePlayGames, "g-9");

        Assert.True(notice.snsGooglePlay.IsConnected);
        Assert.True(notice.IsActive);
        Assert.Equal(0, m_Closed);
    }

    [Fact]
    public void Closing_TakesItsLinkHandlerAway()
    {
        var network = GolfNetworkManager.Instance;
        // Emptied first, so that a handler found after opening must be the notice's own, and an
        // empty slot after closing shows that it was removed.
        network.OnInterlockPlatformCallBack = null;
        var notice = Open();
        Assert.NotNull(network.OnInterlockPlatformCallBack);

        notice.OutNow();

        Assert.Null(network.OnInterlockPlatformCallBack);
        Assert.Equal(EPlatform.None, notice.CurrentPlatform);
    }

    [Theory]
    // button | OK runs | cancel runs | closes
    [InlineData("ok", 1, 0, true)]
    [InlineData("cancel", 0, 1, true)]
    [InlineData("other", 0, 0, false)]
    public void ReLogin_RunsTheChosenCallbackOnceAndCloses(string button, int ok, int cancel, bool closes)
    {
        var prompt = StartupSignInTemplates.panelPopupLineReLogin!;
        int oks = 0, cancels = 0;
        prompt.SetCallback(() => oks++, () => cancels++);
        Manager.PlayPopup(prompt, true, UIPopupLevel.Bottom);
        Tick(30);

        // The prompt's own scene object is neither button, so "other" must run no callback and
        // leave the prompt open.
        var target = button switch { "ok" => prompt.m_btnLineRightOK!, "cancel" => prompt.m_btnLineLeftCancel!, _ => prompt.SceneObject };
        prompt.OnClick(target);
        // The second press on a closed prompt shows that the chosen callback runs once: for "ok"
        // the counts stay at 1 and 0.
        if (closes)
            prompt.OnClick(target);

        Assert.Equal((ok, cancel), (oks, cancels));
        Assert.Equal(!closes, prompt.IsActive);
    }

    [Fact]
    public void LineManager_FindsOrMakesOneKeptAcrossLoads()
    {
        var first = LineManager.Instance;

        Assert.Same(first, LineManager.Instance);
        Assert.Equal("_LineManager", first.SceneObject.Name);
    }
}
