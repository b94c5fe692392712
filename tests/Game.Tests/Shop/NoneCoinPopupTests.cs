/*
 * Sets up an account that is short of coins in the lobby, opens the popup through the queue's own
 * source and taps its buttons. Two settings choose the form: the reward ladder, whose unrewarded
 * steps are the videos left, and the number of refills taken, counted against a limit of three.
 * The server's side is played by calling the acknowledgement methods directly, and requests are
 * counted in SentMessages. Because the popup and the managers are shared singletons, each test
 * sets its ladder and counts before it calls Open.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The lobby's out-of-coins popup, by taps: opened by the popup queue in its two forms, the close button's switch to
// the refill, the rewarded video (scripted: the desktop forbids ads) and its answer after a level-up, and the refill
// granted or refused by the server.
public sealed class NoneCoinPopupTests : PanelScene
{
    /// <summary>
    /// The order counts: the tables and the text must be loaded before the lobby is built from
    /// them, and the records are cleared last so that the tests start from zero requests.
    /// </summary>
    public NoneCoinPopupTests()
    {
        SampleRefData.Load();
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, "Key,English (en)\nNoneCoin_LeftNumber,Refills left today: {0}\n");
        LobbyScene.Build(Host);
        Tick();
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain;
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
        // The account runs short only now, so the home screen's own queue has not opened the popup already.
        Config("AdsMotivatePopUp", "1");
        Config("FreeCoinRewardDayCount", "3");
        // Stage 2 offers the refill below 500 coins.
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 2, StageRecordInfos = [] });
        // 120 coins lie below the stage's 500, so the account qualifies for the popup.
        Account.SetCoin(120);
        m_video = Tests.Platform.ScriptedVideo.Install();
        Manager.ResetRecords();
        SentMessages.OfCurrentHost.Clear();
    }

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    private static AdsManager Ads => AdsManager.Instance;

    private readonly Engine.Platform.ScriptedAdsService m_video;

    private static PanelPopupNoneCoin Popup => TemplateManager.panelPopupNoneCoin!;

    /// <summary>
    /// Changes the loaded row in place, so the name must already exist in the sample data.
    /// </summary>
    private static void Config(string name, string value) => CReferenceManager.Instance.FindRefCommonConfig(name)!.value = value;

    /// <summary>
    /// Replaces the whole reward ladder with the given steps. The time passed with it is a day
    /// ahead, so it does not run out during a test.
    /// </summary>
    private static void Ladder(params (byte Order, bool Rewarded)[] steps) =>
        Ads.SetAdsRewardInfo(DateTime.UtcNow.AddDays(1), [.. steps.Select(static s => new CAdsRewardInfo { OrderID = s.Order, IsRewarded = s.Rewarded })]);

    /// <summary>
    /// Returns the queue's own answer, then ticks once so the popup's state can be checked.
    /// </summary>
    private bool Open()
    {
        bool opened = new DisplayPopupSources().OpenNoneCoinPopup();
        Tick();
        return opened;
    }

    private void Tap(SceneObject? button)
    {
        Click(button!);
        Tick();
    }

    private static int Raised(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    /// <summary>
    /// A video left wins over a refill. With no video, the refill form needs refills left, so 4
    /// taken of 3 opens nothing. Forbidden ads stop the refill form too, as the third row shows
    /// with 1 of 3 taken.
    /// </summary>
    [Theory]
    // ads left | refills taken | ads forbidden | opens | content
    [InlineData(1, 0, false, true, PanelPopupNoneCoin.NoneCoinType.WatchAd)]
    [InlineData(0, 1, false, true, PanelPopupNoneCoin.NoneCoinType.FillCoin)]
    [InlineData(0, 1, true, false, PanelPopupNoneCoin.NoneCoinType.None)]
    [InlineData(0, 4, false, false, PanelPopupNoneCoin.NoneCoinType.None)]
    public void Queue_OpensTheFormTheAccountAsksFor_NeverWhileAdsAreForbidden(int adsLeft, int taken, bool forbidden, bool opens, PanelPopupNoneCoin.NoneCoinType content)
    {
        // One unrewarded step is made for each ad left, with order ids counted from 0; zero ads
        // give an empty ladder.
        Ladder([.. Enumerable.Range(0, adsLeft).Select(static i => ((byte)i, false))]);
        Account.FreeCoinRewardCount = taken;
        Ads.AdsForbidden = forbidden;

        Assert.Equal(opens, Open());

        Assert.Equal(opens, Popup.IsActive);
        if (!opens)
            return;
        Assert.Equal(content, Popup.type);
        Assert.Equal(content == PanelPopupNoneCoin.NoneCoinType.WatchAd, Popup.objWatchAd!.ActiveSelf);
        Assert.Equal(content == PanelPopupNoneCoin.NoneCoinType.FillCoin, Popup.objFillCoin!.ActiveSelf);
    }

    /// <summary>
    /// 500 is the stage's threshold, and 2 is the limit of 3 less the one refill taken.
    /// </summary>
    [Fact]
    public void FillCoin_ShowsTheStagesStandardAndTheRefillsLeft()
    {
        Account.FreeCoinRewardCount = 1;
        Open();

        Assert.Equal("500", Popup.labelFillCoinNumber!.Text);
        Assert.Equal("Refills left today: 2", Popup.labelFillCoinRefillNumber!.Text);
    }

    /// <summary>
    /// With 1 of 3 taken, closing the video offer turns it into the refill form with 2 left. With 3
    /// of 3 taken there is nothing to switch to, so it closes and its type stays WatchAd.
    /// </summary>
    [Theory]
    // refills taken | content after the close button | still open
    [InlineData(1, PanelPopupNoneCoin.NoneCoinType.FillCoin, true)]
    [InlineData(3, PanelPopupNoneCoin.NoneCoinType.WatchAd, false)]
    public void Close_OnTheVideoOffer_SwitchesToTheRefillWhileRefillsAreLeft(int taken, PanelPopupNoneCoin.NoneCoinType after, bool open)
    {
        Ladder((0, false));
        Account.FreeCoinRewardCount = taken;
        Open();

        Tap(Popup.btnClose);
        Tick();

        Assert.Equal((after, open), (Popup.type, Popup.IsActive));
        if (open)
            Assert.Equal("Refills left today: 2", Popup.labelFillCoinRefillNumber!.Text);
    }

    [Fact]
    public void RefillsLeft_ServerCountPastTheLimit_ShowsNoneNotANegativeCount()
    {
        Account.FreeCoinRewardCount = 3;
        Open();
        // Two past the limit would give 3 - 5 = -2; the popup must clamp this to 0, both in its
        // text and in the shared count.
        Account.FreeCoinRewardCount = 5;

        Popup.SetFillCoinContent();

        Assert.Equal("Refills left today: 0", Popup.labelFillCoinRefillNumber!.Text);
        Assert.Equal(0, PanelPopupNoneCoin.FreeCoinsLeft);
    }

    /// <summary>
    /// The click is logged at the tap, but the reward request waits for the video to finish, so a
    /// video that is not watched to its end claims nothing here. Step 0 is already rewarded, which
    /// leaves step 1.
    /// </summary>
    [Fact]
    public void WatchAd_VideoWatched_AsksForTheRewardOfTheFirstStepLeft_AndCloses()
    {
        Ladder((0, true), (1, false));
        Open();

        Tap(Popup.btnWatchAd);
        Assert.True(m_video.IsShowing);
        Assert.Equal(AdsManager.DefaultRewardedUnit, Assert.Single(m_video.Shown));
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.MainAdsClickKey));
        Assert.Equal(0, Raised(C2GSProtocol.RewardAdsReq));

        m_video.FinishShown(true);
        Tick();

        Assert.Equal(1, Raised(C2GSProtocol.RewardAdsReq));
        Assert.NotNull(GolfNetworkManager.Instance.OnRewardAdsAckCallback);
        Assert.False(Popup.IsActive);
    }

    [Fact]
    public void WatchAd_NoRewardLeftAfterTheVideo_TheLobbyShowsTheVideoNotice()
    {
        Ladder((0, false));
        Open();
        Tap(Popup.btnWatchAd);
        // The last step is taken while the video still plays, so the ladder must be looked at
        // again when it ends: a notice appears and no request is sent.
        Ladder((0, true));

        m_video.FinishShown(true);

        Assert.Equal(NoticeType.VideoRewardError_2, Manager.LastNotice!.Type);
        Assert.Equal(0, Raised(C2GSProtocol.RewardAdsReq));
    }

    /// <summary>
    /// In these rows order 6 leads on to the ladder popup and order 7 does not. On a level-up the
    /// level-up popup comes first and the ladder waits until it closes, so the two never overlap.
    /// </summary>
    [Theory]
    // order id | levelled up | level-up popup | ladder opened at once | ladder after the level-up popup closes
    [InlineData(6, true, true, false, true)]
    [InlineData(6, false, false, true, true)]
    [InlineData(7, false, false, false, false)]
    [InlineData(7, true, true, false, false)]
    public void RewardAnswer_OrderAndLevelUp_ChooseTheLevelUpAndLadderPopups(byte order, bool levelUp, bool lvUpShown, bool ladderAtOnce, bool ladderAfter)
    {
        Account.SetLevel(3, 0);
        // Settles level 3 as the known level, so the later change to 4 reads as a level-up.
        Account.RefreshLevel();
        if (levelUp)
            Account.SetLevel(4, 0);
        Ladder((1, true), (2, false));
        var ladder = TemplateManager.panelPopupWatchAdReward!;
        var lvUp = TemplateManager.panelPopupPlayerLvUp!;

        // Calls the answer's handler directly, without a video or a request before it.
        Popup.OnRewardAdsAckCallback(order, EErrorCode.SUCCESS);
        Tick();

        Assert.Equal(lvUpShown, lvUp.IsActive);
        Assert.Equal(ladderAtOnce, ladder.IsActive);
        if (lvUp.IsActive)
            lvUp.OutNow();
        Tick();
        Assert.Equal(ladderAfter, ladder.IsActive);
    }

    [Fact]
    public void FillCoin_Granted_TheTopBarShowsTheCoinsAndThePopupCloses()
    {
        Account.FreeCoinRewardCount = 1;
        Open();

        Tap(Popup.btnFillCoin);
        Assert.Equal(1, Raised(C2GSProtocol.RewardFreeCoinReq));
        // The new balance arrives before the answer, as a separate update; the answer carries no
        // amount.
        Account.SetCoin(620);
        GolfNetworkManager.Instance.OnRewardFreeCoinAck(new());
        Tick(2);

        Assert.False(Popup.IsActive);
        Assert.True(TemplateManager.panelMainTop!.IsActive);
    }

    /// <summary>
    /// A refusal shows the server's error and keeps the popup on the refill form, where a granted
    /// refill closes it.
    /// </summary>
    [Fact]
    public void FillCoin_PastTheDaysCount_ShowsTheServersErrorAndStays()
    {
        Account.FreeCoinRewardCount = 1;
        Open();

        Tap(Popup.btnFillCoin);
        GolfNetworkManager.Instance.OnRewardFreeCoinAck(new() { ErrorCode = EErrorCode.FREECOIN_ALREADY_REWARED_MAX_COUNT });
        Tick(2);

        Assert.Equal("Error_20002", Manager.LastNotice!.Term);
        Assert.True(Popup.IsActive);
        Assert.Equal(PanelPopupNoneCoin.NoneCoinType.FillCoin, Popup.type);
    }

    /// <summary>
    /// The back key skips the refill step that the close button can take from the video offer.
    /// </summary>
    [Fact]
    public void BackKey_ClosesAtOnce()
    {
        Ladder((0, false));
        Open();

        PressBack();
        Tick();

        Assert.False(Popup.IsActive);
    }
}
