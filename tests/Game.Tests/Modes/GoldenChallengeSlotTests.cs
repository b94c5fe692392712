/*
 * Drives the golden challenge slot through a scripted lobby scene and checks what the player sees
 * and what is sent. The usual path is to build a state with Info, adjust its season times, open
 * the carousel with OpenOnTheSlot, tap with Enter, then read the slot, the popups and the Joins
 * count. Configuration, money and flags are set before the carousel opens, so that the slot is
 * first drawn with them. Season times are offsets from Noon, where the shared clock starts, and a
 * test passes a deadline by moving that clock and ticking.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using static GolfGame.Game.Tests.Modes.GoldenChallengeFixture;
using Kind = GolfGame.Game.Lobby.Select.BaseSelectStageSlot.SelectStageSlotType;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The golden challenge's slot on the mode carousel, reached from the lobby's play button: the help pages first, a
/// free entry, a paid one checked against the gold bars, a run resumed where it stands, the teaser, and the
/// carousel reopening the main popup after a match.
/// </summary>
public sealed class GoldenChallengeSlotTests : SelectStageScene
{
    /// <summary>
    /// Held in a field because some tests move it after the slot is open, to let a season end or an
    /// entry window close while it is shown.
    /// </summary>
    private readonly MovableClock m_Clock = new() { UtcNow = Noon };

    /// <summary>
    /// The clock is installed before any test pushes its info, so season times written as offsets
    /// from Noon are compared with Noon and not with the real time.
    /// </summary>
    public GoldenChallengeSlotTests()
    {
        CNetworkManager.Instance.UseServerTimeClock(m_Clock);
        Golden.SetCallback();
    }

    /// <summary>
    /// Looked up again on each use. Single throws if the carousel holds no such slot or more than
    /// one, so a missing slot fails here and not as a null later.
    /// </summary>
    private static PanelSelectStageGoldenChallengeSlot GoldenSlot => Modes.m_listSlots.OfType<PanelSelectStageGoldenChallengeSlot>().Single();

    /// <summary>
    /// Counts the join requests sent so far, not those since the last tap. A zero proves that a tap
    /// stayed local, and a one that the request was not sent twice.
    /// </summary>
    private int Joins => SentMessages.OfCurrentHost.Count(C2GSProtocol.JoinGoldenChallengeReq);

    // The lobby's play button with the carousel asked to centre on the golden challenge.
    private void OpenOnTheSlot(Galloran.Protocol.GS2CProtocolData.CNotifyGoldenChallengInfo info)
    {
        // The info goes in before the lobby opens and the flag is set before MoveStageSelect,
        // because the centring is decided while the carousel opens. The ticks let it settle, and
        // the closing assert stops a test that would otherwise go on with another slot in the
        // centre.
        Push(info);
        Golden.IsGoldenChallengeStageSelectMove = true;
        OpenLobby();
        Manager.MoveStageSelect(false);
        Tick(60);
        Assert.Equal(Kind.GoldenChallenge, Modes.m_ScrollView!.CenteredObject?.GetComponent<BaseSelectStageSlot>()?.SlotType);
    }

    // The one entry button shown of free, continue and paid; none when no entry is possible.
    private static SceneObject? EntryButton =>
        new[] { GoldenSlot.btnFreeJoin, GoldenSlot.btnContinueJoin, GoldenSlot.btnPaidJoin }.SingleOrDefault(b => b is { ActiveSelf: true });

    /// <summary>
    /// EntryButton throws if two entry buttons are on at once, so each tap also checks that they
    /// exclude each other. ActiveInHierarchy is stricter than the ActiveSelf used there: a button
    /// under a hidden parent cannot be tapped.
    /// </summary>
    private void Enter()
    {
        var button = EntryButton;
        Assert.True(button is { ActiveInHierarchy: true }, "no entry button is shown");
        Click(button!);
    }

    [Fact]
    public void FirstEntry_OpensTheHelpPages_AndClosingThemSendsTheJoin()
    {
        // A join count of 0 is what brings the help pages up. With a count of 1, as in the paid
        // tests, the tap goes straight to the fee check.
        OpenOnTheSlot(Info(state: EGoldenChallengePlayerState.None, joinCount: 0, equips: []));

        Enter();
        Assert.True(TemplateManager.panelPopupInfo!.IsActive);
        Assert.Equal(PopupInfoType.GoldenChallenge, TemplateManager.panelPopupInfo.currentPopupInfo?.type);
        // The extra ticks show that the join waits for the pages to close and is not merely a few
        // frames late.
        Tick(5);
        Assert.Equal(0, Joins);
        TemplateManager.panelPopupInfo.OutNow();
        Tick(2);
        Assert.Equal(1, Joins);
    }

    [Theory]
    // cash | OK (else Cancel) | asked | sent
    [InlineData(50, true, false, 0)]
    [InlineData(500, false, true, 0)]
    [InlineData(500, true, true, 1)]
    public void PaidEntry_ChecksTheGoldBarsFirst_ThenAsks_AndOnlyAnOkSendsTheJoin(long cash, bool ok, bool asked, int sent)
    {
        // The second amount is the one weighed against the fee of 100 asserted below: 50 falls
        // short and opens the purchase popup, 500 covers it and brings the question.
        Account.SetMoneyInfo(1000, cash, 0);
        OpenOnTheSlot(Info(state: EGoldenChallengePlayerState.None, joinCount: 1, equips: []));
        Assert.Equal(100, Golden.GetPaidEntryFee());

        Enter();
        var notice = Manager.LastNotice;
        // Exactly one of the two appears: the purchase popup when the bars fall short, or the
        // cancel/OK notice when they suffice.
        Assert.Equal(!asked, TemplateManager.panelPopupSoftPurchase!.IsActive);
        Assert.Equal(asked, notice is { ButtonType: NoticeButtonType.CancelOk });
        if (asked)
        {
            Assert.Equal((NoticeType.None, LocalizeUtility.Localize("GoldenChallengeConfirmPopUpMsg")), (notice!.Type, notice.Term));
            // Checked before the answer is given, so the join can only come from the OK action.
            Assert.Equal(0, Joins);
            if (ok)
                notice.OkAction!();
            else
                notice.CancelAction?.Invoke();
            Tick();
        }
        Assert.Equal(sent, Joins);
    }

    [Theory]
    // full fee | sale look | fee on the plain look | full fee and fee on the sale look
    [InlineData("1000", true, null, "1000", "100")]
    [InlineData("100", false, "100", null, null)]
    public void PaidEntry_BelowTheFullFee_ShowsBothFees_ElseTheFeeAlone(string maxFee, bool sale, string? fee, string? original, string? saleFee)
    {
        // Only the full fee changes; the fee for this entry stays 100. Against 1000 it is a
        // reduced price and both are shown, against 100 the two are equal and the plain look is
        // used.
        GolfGame.Game.RefData.DataManager.Instance.RefManager.FindRefGoldenChallengeConfig("GoldenChallengeMaxEntryFee")!.value = maxFee;
        OpenOnTheSlot(Info(state: EGoldenChallengePlayerState.None, joinCount: 1, equips: []));

        Assert.Same(GoldenSlot.btnPaidJoin, EntryButton);
        Assert.Equal((sale, !sale), (GoldenSlot.objPaidJoinType2_Sale!.ActiveSelf, GoldenSlot.objPaidJoinType1_NoSale!.ActiveSelf));
        if (sale)
            Assert.Equal((original, saleFee), (GoldenSlot.labelPaidJoinType2_OriginalFee!.Text, GoldenSlot.labelPaidJoinType2_SaleFee!.Text));
        else
            Assert.Equal(fee, GoldenSlot.labelPaidJoinType1_Fee!.Text);
    }

    [Theory]
    // picks | the draw opens (else the main popup)
    [InlineData(5, true)]
    [InlineData(9, false)]
    public void RunUnderWay_ResumesTheDrawOnTheKindsLeft_OrOpensTheMainPopup(int picks, bool isDraw)
    {
        // Five picks made means the sixth of nine is next, hence the label "(6/9)". With nine
        // picks nothing is left to draw, so the tap leads to the main popup.
        OpenOnTheSlot(Info(equips: Offers(chosen: picks)));

        Enter();
        Tick();

        Assert.Equal(isDraw, TemplateManager.panelPopupGoldenChallengeSelectEquip!.IsActive);
        Assert.Equal(!isDraw, TemplateManager.panelPopupGoldenChallengeMain!.IsActive);
        if (isDraw)
            Assert.Equal("(6/9)", TemplateManager.panelPopupGoldenChallengeSelectEquip.labelEquipStep!.Text);
        // Resuming uses the entry already made, so no second join may be sent.
        Assert.Equal(0, Joins);
    }

    [Fact]
    public void Teaser_ShowsTheTimeToTheStart_AndNoEnterButton()
    {
        // Opens the lobby without OpenOnTheSlot, so the carousel is not asked to centre here; the
        // slot is still found through the carousel's list.
        var ready = Info(state: EGoldenChallengePlayerState.None, joinCount: 0, equips: [], season: EGoldenChallengeSeasonState.Ready);
        ready.SeasonInfo!.StartTime = Noon.AddHours(2);
        Push(ready);
        OpenLobby();
        Manager.MoveStageSelect(false);
        Tick(60);

        Assert.Equal((false, true), (GoldenSlot.openBase!.ActiveSelf, GoldenSlot.preOpenBase!.ActiveSelf));
        // ActiveInHierarchy takes in the parents, so the button counts as gone when a parent is
        // hidden, whatever its own flag says.
        Assert.False(GoldenSlot.btnFreeJoin!.ActiveInHierarchy);
        // Two hours from Noon is 7200 seconds, the value the countdown text is built from.
        Assert.Equal(LocalizeUtility.LocalizeFormat("GoldenChallengePanelSelectSlot_StartsIn", UIUtility.GetTimeString(7200d)), GoldenSlot.labelPreOpenTime!.Text);
    }

    [Fact]
    public void AfterAMatch_TheCarouselCentresOnTheSlot_AndReopensTheMainPopup()
    {
        // This flag asks for the main popup, while the one set in OpenOnTheSlot asks for the
        // centring. No tap follows, so the popup can only have opened by itself.
        Golden.IsGoldenChallengeMainPanelOn = true;
        OpenOnTheSlot(Info(wins: 1, equips: Offers(chosen: 9)));

        Assert.True(TemplateManager.panelPopupGoldenChallengeMain!.IsActive);
        Assert.Equal("1/12", TemplateManager.panelPopupGoldenChallengeMain.labelNumOfWins!.Text);
        // Both requests are used up by the opening; left set, they would still be standing the
        // next time the carousel opens.
        Assert.False(Golden.IsGoldenChallengeMainPanelOn || Golden.IsGoldenChallengeStageSelectMove);
    }

    [Fact]
    public void PrizeInfo_OpensTheRewardList_BeforeAnyRun()
    {
        // No run and no entry yet, so the list has to be built without any progress of the player.
        OpenOnTheSlot(Info(state: EGoldenChallengePlayerState.None, joinCount: 0, equips: []));

        Click(GoldenSlot.btnPrizeInfo!);

        var rewards = TemplateManager.panelPopupGoldenChallengeRewardInfo!;
        Assert.True(rewards.IsActive);
        Tick();
        Assert.Equal(12, rewards.rewardSlotList.Count);
        Assert.Equal(0, Joins);
    }

    [Theory]
    // season | minutes to the end | entries used | the enter button | the reason
    [InlineData(EGoldenChallengeSeasonState.Running, 20, 1, false, "SelectStage_GoldenBtnEntryClosed")]
    [InlineData(EGoldenChallengeSeasonState.End, -10, 1, false, "SelectStage_GoldenBtnEntryClosed")]
    [InlineData(EGoldenChallengeSeasonState.Running, 600, 5, false, "SelectStage_GoldenBtnMaxJoin")]
    [InlineData(EGoldenChallengeSeasonState.Running, 600, 1, true, null)]
    public void OutOfARun_EntryClosesForTheSeasonsLastMinutesAndAfterIt_AndWhenEveryEntryIsUsed(EGoldenChallengeSeasonState season, int minutesLeft, int used, bool enter, string? reason)
    {
        var info = Info(state: EGoldenChallengePlayerState.None, joinCount: used, equips: [], season: season);
        // The end time decides as well as the season state: a Running season with 20 minutes left
        // is already closed, with 600 it is open. Five used entries close it even with 600 minutes
        // left.
        info.SeasonInfo!.EndTime = Noon.AddMinutes(minutesLeft);
        OpenOnTheSlot(info);

        // The entry button and the unavailable button stand in for each other: a row with a reason
        // has no entry button, a row without one has no unavailable button.
        Assert.Equal(enter, EntryButton is not null);
        Assert.Equal(reason is not null, GoldenSlot.btnUnavailable!.ActiveSelf);
        if (reason is not null)
            Assert.Equal(LocalizeUtility.Localize(reason), GoldenSlot.labelMatchUnavailable!.Text);
    }

    [Theory]
    // season | the player's run | wins | the continue button | the main popup's closed button opens the finish
    [InlineData(EGoldenChallengeSeasonState.End, EGoldenChallengePlayerState.Join, 3, true, false)]
    [InlineData(EGoldenChallengeSeasonState.GetReward, EGoldenChallengePlayerState.Join, 3, true, true)]
    [InlineData(EGoldenChallengeSeasonState.GetReward, EGoldenChallengePlayerState.End, 4, true, true)]
    [InlineData(EGoldenChallengeSeasonState.GetReward, EGoldenChallengePlayerState.None, 0, false, false)]
    public void AfterTheSeasonsEnd_NoTimeIsShown_ARunIsContinuedToItsFinish_AndNoEntryIsOffered(EGoldenChallengeSeasonState season, EGoldenChallengePlayerState state, int wins, bool enter, bool finishes)
    {
        // All nine kinds are chosen for a player with a run, so that continuing leads to the main
        // popup and not to the draw. A player without a run has no equipment to offer.
        var info = Info(life: 2, wins: wins, state: state, equips: state == EGoldenChallengePlayerState.None ? [] : Offers(chosen: 9), season: season);
        info.SeasonInfo!.EndTime = Noon.AddMinutes(-30);
        OpenOnTheSlot(info);

        Assert.False(GoldenSlot.objEndTime!.ActiveSelf);
        Assert.Equal(enter, GoldenSlot.btnContinueJoin!.ActiveSelf);
        Assert.Equal(!enter, GoldenSlot.btnUnavailable!.ActiveSelf);
        if (!enter)
        {
            Assert.Equal(LocalizeUtility.Localize("SelectStage_GoldenBtnEntryClosed"), GoldenSlot.labelMatchUnavailable!.Text);
            // Without a run there is no button to tap, and Enter would fail on its own assert.
            return;
        }
        Enter();
        var main = TemplateManager.panelPopupGoldenChallengeMain!;
        Assert.True(main.IsActive);
        // The run can be looked at but not played on: the closed button takes the place of the
        // play button.
        Assert.True(main.btnClosed!.ActiveSelf && !main.btnPlay!.ActiveSelf);
        Click(main.btnClosed);
        // In the End state the closed button opens nothing yet; the finish comes only once the
        // season reaches GetReward, for a run still in Join as well as one in End.
        Assert.Equal(finishes, TemplateManager.panelPopupGoldenChallengeFinishGame!.IsActive);
        Assert.Equal(0, Joins);
    }

    [Fact]
    public void TheSeasonsEndPassingWhileShown_HidesTheTime_AndKeepsTheRunsContinue()
    {
        var info = Info(wins: 3, equips: Offers(chosen: 9));
        info.SeasonInfo!.EndTime = Noon.AddSeconds(2);
        OpenOnTheSlot(info);
        Assert.True(GoldenSlot.objEndTime!.ActiveSelf);

        // One second past the end. No new info is pushed, so the slot has to notice the end from
        // the clock during the ticks, while the run's continue button must outlast it.
        m_Clock.UtcNow = Noon.AddSeconds(3);
        Tick(70);

        Assert.False(GoldenSlot.objEndTime.ActiveSelf);
        Assert.True(GoldenSlot.btnContinueJoin!.ActiveSelf);
    }

    [Theory]
    // exposure count ("" missing) | rewards advertised | four pictures | five pictures
    [InlineData("", 4, true, false)]
    [InlineData("7", 4, true, false)]
    [InlineData("4", 3, false, false)]
    [InlineData("5", 5, false, true)]
    [InlineData("5", 4, false, false)]
    public void Prizes_FourOrFivePictures_AsConfigured_AndNoneWithFewerRewardsThanTheLayout(string count, int advertised, bool four, bool five)
    {
        var refs = GolfGame.Game.RefData.DataManager.Instance.RefManager;
        // A missing count and the unsupported 7 both give the four-picture layout. A valid count
        // is kept even when too few rewards are advertised, and then neither layout shows: 5 with
        // 4 rewards does not fall back to four pictures.
        refs.FindRefGoldenChallengeConfig("StageSelectMainRewardExposureCount")!.value = count;
        // The sample ladder advertises rungs 13, 12, 7 and 10; rung 11 makes a fifth, rung 7 left out a third.
        if (advertised == 5)
            refs.FindRefGoldenChallengeReward(11)!.RewardExposureOrder = 5;
        if (advertised == 3)
            refs.FindRefGoldenChallengeReward(7)!.RewardExposureOrder = -1;
        OpenOnTheSlot(Info(state: EGoldenChallengePlayerState.None, joinCount: 0, equips: []));

        // Confirms that the edits above gave the intended number of rewards before the layout is
        // judged by it.
        Assert.Equal(advertised, Golden.GetExposedReward().Count);
        Assert.Equal((four, five), (GoldenSlot.goFourPrize!.ActiveSelf, GoldenSlot.goFivePrize!.ActiveSelf));
        // The target is left on the last picture of the layout shown, the fifth or the fourth.
        if (four || five)
            Assert.Same(five ? GoldenSlot.textureFivePrize_5 : GoldenSlot.textureFourPrize_4, GoldenSlot.targetUITexture);
    }

    [Fact]
    public void AnIcon_GoesToThePictureThatAskedForIt_AndNothingWithoutANameOrATexture()
    {
        OpenOnTheSlot(Info(state: EGoldenChallengePlayerState.None, joinCount: 0, equips: []));
        var first = GoldenSlot.textureFourPrize_1!;
        var icon = new Engine.Rendering.TextureRef("test-icon", 8, 8);

        // Each refused call breaks one condition only: here the name is empty and the texture
        // good, in the next the name is good and the object is no texture.
        PanelSelectStageGoldenChallengeSlot.OnCallbackIcon(first, "", icon);
        Assert.NotSame(icon, first.MainTexture);
        PanelSelectStageGoldenChallengeSlot.OnCallbackIcon(first, "Icon_Coin", "not a texture");
        Assert.NotSame(icon, first.MainTexture);
        // A late answer for the first picture, after the last one asked: the first takes it.
        PanelSelectStageGoldenChallengeSlot.OnCallbackIcon(first, "Icon_Coin", icon);
        Assert.Same(icon, first.MainTexture);
        // The target is the last picture asked for, a different one from the first. Had the
        // callback written to it and not to its own argument, the icon would have landed here.
        Assert.NotSame(icon, GoldenSlot.targetUITexture!.MainTexture);
    }

    [Theory]
    // minutes to the season's end | the hurry-up plays
    [InlineData(50, true)]
    [InlineData(600, false)]
    public void TheHurryUp_PlaysInTheSeasonsLastMinutes_AndStopsWhenTheSeasonEnds(int minutesLeft, bool hurries)
    {
        // At 50 minutes the hurry-up already plays, although entry is still open with 31 minutes
        // left, as another test shows; the two limits are separate.
        var info = Info(wins: 3, equips: Offers(chosen: 9));
        info.SeasonInfo!.EndTime = Noon.AddMinutes(minutesLeft);
        OpenOnTheSlot(info);
        Tick(70);

        Assert.Equal(hurries, GoldenSlot.animationEndTime!.IsPlaying);

        // One minute past the end in both rows. The 600 row jumps over the last minutes, so it
        // also checks that the animation does not start late.
        m_Clock.UtcNow = Noon.AddMinutes(minutesLeft + 1);
        Tick(70);
        Assert.False(GoldenSlot.animationEndTime.IsPlaying);
        Assert.False(GoldenSlot.objEndTime!.ActiveSelf);
    }

    [Fact]
    public void ATapWhileTheMapsDownload_OnlyFollowsTheDownload_AndOnceTheyAreInTheNextTapEnters()
    {
        // The callback reads this variable at each call, so assigning an empty list later changes
        // its answer from "still to download" to "nothing left".
        List<string>? pending = ["map_test01"];
        List<int> asked = [];
        SelectStageServices.Instance.CachingGoldenChallengeAssets = stage =>
        {
            asked.Add(stage);
            return pending;
        };
        OpenOnTheSlot(Info(state: EGoldenChallengePlayerState.None, joinCount: 0, equips: []));

        Enter();
        Assert.Equal(0, Joins);
        // Single also proves that opening the slot asked for nothing: the one request came from
        // the tap, for the current stage.
        Assert.Equal(Golden.StageID(), Assert.Single(asked));
        // While the checker follows the download, taps wait; the gauge follows it and goes at the end.
        GoldenSlot.assetChekcer.m_isProcessing = true;
        Enter();
        Assert.Equal(0, Joins);
        // Shown by hand first, so that its going at full progress can be seen. At 1 the gauge is
        // hidden and its value returns to 0, ready for another download.
        GoldenSlot.objRootGuage!.SetActive(true);
        GoldenSlot.OnProgress(0.4f);
        Assert.Equal(0.4f, GoldenSlot.sprLoadingGauge!.Value);
        GoldenSlot.OnProgress(1f);
        Assert.Equal((false, 0f), (GoldenSlot.objRootGuage.ActiveSelf, GoldenSlot.sprLoadingGauge.Value));
        GoldenSlot.assetChekcer.m_isProcessing = false;

        // The maps in, the very first entry opens the help pages; closing them sends the join.
        pending = [];
        Enter();
        Assert.True(TemplateManager.panelPopupInfo!.IsActive);
        TemplateManager.panelPopupInfo.OutNow();
        Tick(2);
        Assert.Equal(1, Joins);
    }

    [Fact]
    public void EntryClosesWhileTheSlotIsShown_TheButtonsSwitchWithoutARedrawFromOutside()
    {
        var info = Info(state: EGoldenChallengePlayerState.None, joinCount: 1, equips: []);
        // With 31 minutes left entry is still open. Moving the clock 2 minutes on leaves 29, which
        // is closed, so the limit lies between the two.
        info.SeasonInfo!.EndTime = Noon.AddMinutes(31);
        OpenOnTheSlot(info);
        Assert.True(GoldenSlot.btnPaidJoin!.ActiveSelf);

        m_Clock.UtcNow = Noon.AddMinutes(2);
        // Only the clock has moved and no info was pushed, so the switch must come from the slot's
        // own updating during these ticks.
        Tick(70);

        Assert.Equal((false, true), (GoldenSlot.btnPaidJoin.ActiveSelf, GoldenSlot.btnUnavailable!.ActiveSelf));
        Assert.Equal(LocalizeUtility.Localize("SelectStage_GoldenBtnEntryClosed"), GoldenSlot.labelMatchUnavailable!.Text);
    }
}
