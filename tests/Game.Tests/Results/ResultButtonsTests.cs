/*
 * Plays the result screen up to its buttons and taps them, with the server's answers and the
 * video's end called by hand. A test first sets what the screen reads, such as the rematch offer,
 * room id, stage row or video offers, then calls Fill to make the match result and ToButtons to
 * run the entrance. The order matters, because the screen chooses its layout from that state. The
 * tests cover leaving, rematch, reporting, the victory chest and each video offer.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using Step = GolfGame.Game.Results.PanelGolfResult.Step;

namespace GolfGame.Game.Tests.Results;

// The result screen's button bar, victory chest and video offers, tapped through the hit path.
public sealed class ResultButtonsTests : ResultsScene
{
    private PanelGolfResult Screen => TemplateManager.panelGolfResult!;

    private GolfGame.Game.Sim.Golfer.GolfPlayer? m_rival;

    // The chest information popup as shown: the slot it is bound to, in its result-screen form; none while closed.
    private static List<string> PackInfoCalls() =>
        TemplateManager.IfMade(() => TemplateManager.panelPopupPackInfo) is { IsActive: true, m_CurrChestInfo: { } chest } popup
            ? [$"SetButtonType({chest.Slot},{popup.m_isResult})"]
            : [];

    /// <summary>
    /// Writes both players' results into Round and hands the screen the winner first and the loser
    /// second. The chest is attached to the signed-in player's result even after a loss; a null
    /// slot leaves it out. Slot 255 stands for a chest that found no free slot.
    /// </summary>
    private void Fill(bool win = true, byte? chestSlot = 1, bool rivalAI = false)
    {
        var (mine, rival) = Golfers2(rivalAI: rivalAI);
        m_rival = rival;
        Round.m_MatchResultInfos = [Result(Me, win ? EMatchResultType.Win : EMatchResultType.Lose, 10, win ? 200 : 0), Result(Rival, win ? EMatchResultType.Lose : EMatchResultType.Win, -10, 0, 5, false)];
        if (chestSlot is { } slot)
            Round.m_MatchResultInfos[0].VictoryChestInfo = new CVictoryChestInfo { ChestID = 1, Slot = slot };
        Round.m_WinnerPID = win ? Me : Rival;
        Screen.SetData(Round.CurrMapData, win ? mine : rival, win ? rival : mine, false, false, null);
    }

    /// <summary>
    /// Waits for the entrance to reach the button step, then runs one more frame so that what
    /// starts with that step has taken effect.
    /// </summary>
    private void ToButtons()
    {
        Manager.Play(Screen);
        TickUntil(() => Screen.m_step == Step.Btns, 10f, "buttons");
        Tick();
    }

    /// <summary>
    /// An offer needs both a remaining count and a cost. With a cost of 0 the screen shows its
    /// one-button bar, even though one rematch remains.
    /// </summary>
    private void OfferRematch(int cost = 150)
    {
        Round.m_RemainRematchCnt = 1;
        Round.NextRematchCost = cost;
    }

    private static int Sent(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    /// <summary>
    /// A room id other than 0 makes leaving wait for the server. The second tap is swallowed while
    /// the answer is pending, a refusal frees the button again, and the answer that the match no
    /// longer exists counts as having left.
    /// </summary>
    [Fact]
    public void Leave_TwoTapsWhileTheAnswerIsPending_SendOneRequest_ARefusalAllowsAnother()
    {
        Round.m_MatchRoomID = 99;
        Fill();
        ToButtons();
        var exit = Screen.btnExit[1]!;
        Assert.True(exit.ActiveInHierarchy);

        Click(exit);
        Click(exit);
        Assert.Equal(1, Sent(C2GSProtocol.LeaveMatchReq));

        GolfNetworkManager.Instance.OnLeaveMatchAck(new() { ErrorCode = EErrorCode.INVALID });
        Assert.True(Screen.IsActive);
        Click(exit);
        Assert.Equal(2, Sent(C2GSProtocol.LeaveMatchReq));

        GolfNetworkManager.Instance.OnLeaveMatchAck(new() { ErrorCode = EErrorCode.MATCH_NOT_EXIST_FIELD });
        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
    }

    /// <summary>
    /// The callback must be heard exactly once, and the input blocker must go down whatever the
    /// answer is. A missing answer counts as failure, and no case raises a notice from here.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.SUCCESS, true)]
    [InlineData(EErrorCode.MATCH_NOT_EXIST_FIELD, true)]
    [InlineData(EErrorCode.INVALID, false)]
    [InlineData(null, false)]
    public void LeaveAnswer_ClosesTheBlocker_AndSucceedsForZeroOrAMatchAlreadyGone(EErrorCode? code, bool isSuccess)
    {
        var heard = new List<bool>();
        GolfNetworkManager.Instance.OnSendLeaveMatchReqCallback = heard.Add;
        // Raised by hand, since the test calls the answer without a tap that would have raised it.
        Manager.SetInputDefenceLoadingIcon("SendLeaveMatchReq");

        GolfNetworkManager.Instance.OnLeaveMatchAck(code is { } c ? new() { ErrorCode = c } : null);

        Assert.Equal([isSuccess], heard);
        Assert.False(Manager.IsInputDefence);
        Assert.Null(Manager.LastNotice);
    }

    [Theory]
    [InlineData(true, "GolfResultMsg_Rematch", true)]
    [InlineData(false, "GolfResultMsg_Leave", false)]
    public void RematchPush_DuringTheResultPhase_ShowsOnTheOpponentsCard(bool accepted, string message, bool stillEnabled)
    {
        // The phase changes before the screen plays: the push is only heard in the result phase,
        // and the phase machine closes every panel when it first starts.
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfResult);
        OfferRematch();
        Fill();
        ToButtons();

        GolfNetworkManager.Instance.OnNotifyOpponentRematchStateInfo(new() { PID = Rival, IsRematchOK = accepted });
        Tick();

        var theirs = Screen.playerData[1]!;
        Assert.True(theirs.m_objMessagebox!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize(message), theirs.m_labelMessage!.Text);
        // An accepting opponent leaves the play-again button usable, while a leaving one disables
        // it.
        Assert.Equal(stillEnabled, Screen.btnPlayAgain!.IsEnabled);
    }

    /// <summary>
    /// The same push as in the accepted case, but the phase was never changed to GolfResult, so the
    /// opponent's card stays silent.
    /// </summary>
    [Fact]
    public void RematchPush_OutsideTheResultPhase_IsDropped()
    {
        OfferRematch();
        Fill();
        ToButtons();
        GolfNetworkManager.Instance.OnNotifyOpponentRematchStateInfo(new() { PID = Rival, IsRematchOK = true });
        Assert.False(Screen.playerData[1]!.m_objMessagebox!.ActiveSelf);
    }

    /// <summary>
    /// With room id 0 there is no server match to leave, so no request is sent and the phase
    /// changes at once. A tournament goes back to its stage choice with both of its flags set.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, false, CommonDefine.MainStateTypes.Home)]
    [InlineData(CommonDefine.MatchTypes.Tournament, true, CommonDefine.MainStateTypes.SelectStage)]
    public void Leave_WithoutARoom_MovesToTheLobbyOrTheModesStageChoice(CommonDefine.MatchTypes kind, bool tournamentFlags, CommonDefine.MainStateTypes tab)
    {
        Kind(kind);
        Round.m_MatchRoomID = 0;
        // The tab is static and outlives a test, so it is reset to keep an earlier value from
        // passing for this result.
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Home;
        Fill();
        ToButtons();

        Click(Screen.btnExit[1]!);

        Assert.Equal(0, Sent(C2GSProtocol.LeaveMatchReq));
        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(tournamentFlags, TournamentManager.Instance.m_isTournamentStageSelectMove && TournamentManager.Instance.m_isTournamentStageSelecPanelOn);
        Assert.Equal(tab, PanelMainLeft.MainStateType);
    }

    /// <summary>
    /// A recorded opponent sends no push, so the screen makes up the refusal itself after a delay.
    /// Two frames of slack on both sides cover the extra frame in ToButtons and the frame in which
    /// the message is seen.
    /// </summary>
    [Fact]
    public void RecordedOpponent_DeclinesBetweenHalfASecondAndThreeAfterTheButtons()
    {
        OfferRematch();
        Fill(rivalAI: true);
        ToButtons();
        float at = Now;
        var theirs = Screen.playerData[1]!;
        Assert.True(Screen.btnPlayAgain!.IsEnabled);
        TickUntil(() => theirs.m_objMessagebox!.ActiveSelf, 3.5f, "decline");
        Assert.InRange(Now - at, PanelGolfResult.RecordedDeclineMin - 2 * Frame, PanelGolfResult.RecordedDeclineMax + 2 * Frame);
        Assert.Equal(LocalizeUtility.Localize("GolfResultMsg_Leave"), theirs.m_labelMessage!.Text);
        Assert.False(Screen.btnPlayAgain.IsEnabled);
    }

    /// <summary>
    /// A refusal that comes 0.3 seconds into the entrance is kept, not shown and not lost. It is
    /// still hidden on the first frame of the button step and appears within the next two.
    /// </summary>
    [Fact]
    public void Decline_PushedBeforeTheButtons_ShowsOnlyAtTheButtons()
    {
        OfferRematch();
        Fill();
        Manager.Play(Screen);
        TickFor(0.3f);
        // Given straight to the screen, so the phase check on the network push plays no part here.
        Screen.SetRematchReady(false, Rival, 0f);
        var theirs = Screen.playerData[1]!;
        TickUntil(() => Screen.m_step == Step.Btns, 10f, "buttons");
        Assert.False(theirs.m_objMessagebox!.ActiveSelf || Screen.m_step < Step.Btns);
        Tick(2);
        Assert.True(theirs.m_objMessagebox.ActiveSelf);
    }

    /// <summary>
    /// The cost is 150: 1000 coins send the rematch, 10 coins open the purchase popup for coins.
    /// After sending, the button is disabled and the player's own card shows its message; after the
    /// popup, the button stays usable for another try.
    /// </summary>
    [Theory]
    [InlineData(1000L, true)]
    [InlineData(10L, false)]
    public void Rematch_SendsWithEnoughCoins_ElseOpensTheNotEnoughPopupAndSendsNothing(long coins, bool sends)
    {
        GolfAccountManager.Instance.SetCoin(coins);
        Shop.ShopTestTables.CurrencyPopup(Galloran.Shared.ECostType.Coin);
        OfferRematch(150);
        Fill();
        ToButtons();
        Assert.True(Screen.objRoot2Btns!.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(150), Screen.m_labelRematchEntryFee!.Text);
        Assert.Equal(UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin), Screen.m_labelRematchEntryFee.SceneObject.GetComponent<GolfGame.Engine.UI.UIPrice>()!.Currency!.SpriteName);

        Click(Screen.btnPlayAgain!.SceneObject);

        Assert.Equal(sends, Round.m_isRematch);
        Assert.Equal(sends ? (false, Galloran.Shared.ECostType.None) : (true, Galloran.Shared.ECostType.Coin), (GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.IsActive, GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.m_CostType));
        Assert.Equal(!sends, Screen.btnPlayAgain.IsEnabled);
        Assert.Equal(sends, Screen.playerData[0]!.m_objMessagebox!.ActiveSelf);
    }

    /// <summary>
    /// The rematch count is 1 here, so the cost of 0 alone withdraws the offer.
    /// </summary>
    [Fact]
    public void Rematch_NotOfferedWithoutACost_ShowsTheOneButtonBar()
    {
        OfferRematch(0);
        Fill();
        ToButtons();
        Assert.False(Screen.objRoot2Btns!.ActiveSelf);
        Assert.True(Screen.objRoot1Btn!.ActiveSelf);
    }

    /// <summary>
    /// The report goes out once the notice is confirmed. The button disappears after a refusal as
    /// well, so there is no second try from this screen; only the notice tells the two answers
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.SUCCESS, "Hacking_Report_Done")]
    [InlineData(EErrorCode.INVALID, null)]
    public void Report_OkSends_TheAnswerHidesTheButton_AndOnlySuccessSaysDone(EErrorCode code, string? done)
    {
        // Set before Fill, because the report button depends on the field the match was played in.
        Round.m_FieldID = 44;
        Fill();
        ToButtons();
        Assert.True(Screen.btnHack!.ActiveSelf);

        Click(Screen.btnHack);
        Manager.LastNotice!.OkAction!();
        Assert.Equal(1, Sent(C2GSProtocol.ReportHackingPlayerReq));
        GolfNetworkManager.Instance.OnReportHackingPlayerAckEvent(new() { ErrorCode = code });

        Assert.False(Screen.btnHack.ActiveSelf);
        var notice = Manager.LastNotice!;
        if (done is not null)
            Assert.Equal(LocalizeUtility.Localize(done), notice.Term);
        else
            Assert.Equal(NoticeType.ErrorCode, notice.Type);
    }

    /// <summary>
    /// A chest with a slot shows the plain box. A full chest can be opened on the spot only where
    /// the stage allows it; otherwise it shows the ungainable box and no button.
    /// </summary>
    public static TheoryData<byte, bool, bool, bool, bool, bool> ChestLayouts => new()
    {
        // slot, result opening allowed: free-slot chest, open button, gainable, ungainable
        { 1, true, true, false, false, false },
        { 255, true, false, true, true, false },
        { 255, false, false, false, false, true },
    };

    [Theory]
    [MemberData(nameof(ChestLayouts))]
    public void VictoryChest_ShowsTheBoxForItsSlot(byte slot, bool allowed, bool free, bool open, bool gainable, bool ungainable)
    {
        // The stage row must be changed before Fill, which passes the current map data to the
        // screen.
        SetUnlockDirectly(allowed);
        Fill(chestSlot: slot);
        ToButtons();
        Assert.True(Screen.objRootChest_Normal!.ActiveSelf);
        Assert.Equal((free, open, gainable, ungainable),
            (Shown(Screen.objChest_Normal), Shown(Screen.btnOpenVictoryChest_Normal), Shown(Screen.objChestInFullGainable_Normal), Shown(Screen.objChestInFullUngainable_Normal)));
        if (open)
        {
            Click(Screen.btnOpenVictoryChest_Normal!);
            // The tap only opens the chest information popup, in its result-screen form. The
            // gained look and the loss of the button come with SetChestOpened.
            Assert.Equal([$"SetButtonType({slot},True)"], PackInfoCalls());
            Screen.SetChestOpened();
            Assert.True(Screen.objChestGained_Normal!.ActiveSelf);
            Assert.False(Shown(Screen.btnOpenVictoryChest_Normal));
        }
    }

    /// <summary>
    /// The first visit uses the layout of the quick-open video. Leaving drops that offer, so the
    /// second visit has to choose its layout anew and show the open button of the normal box, not
    /// the state left from before.
    /// </summary>
    [Fact]
    public void VictoryChest_ALayoutChangeSinceTheLastVisit_StillGivesAFullChestItsOpenButton()
    {
        SetUnlockDirectly(true);
        var video = Tests.Platform.ScriptedVideo.Install();
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.ResultQuickOpen }] });
        Fill(chestSlot: 1);
        ToButtons();
        Assert.Equal(PanelGolfResult.RewardObjType.VideoAds_ResultQuickOpen, Screen.currentRewardType);
        Screen.OutNow();

        Fill(chestSlot: 255);
        ToButtons();
        Assert.Equal(PanelGolfResult.RewardObjType.Normal, Screen.currentRewardType);
        Assert.True(Shown(Screen.btnOpenVictoryChest_Normal));
    }

    // The prize box and the chest come in at their full size: from the result's start to its buttons every frame
    // prints their texts, the full chest's open cost among them, at the type floor.
    [Fact]
    public void PrizeAndChestEntrances_EveryFramePrintsTheirTextsAtTheTypeFloor()
    {
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        SetUnlockDirectly(true);
        Fill(chestSlot: 255);
        Manager.Play(Screen);
        var findings = new List<string>();
        // Counts the frames in which the chest's cost was visible. Without it the test would also
        // pass if the cost never appeared, as there would be no small text to find.
        int costFrames = 0;
        // The limit of 1200 frames ends the loop if the buttons never come; the step check after
        // it then fails. Each frame is examined before the next tick, so the very first one is
        // included.
        for (int frames = 0; frames < 1200 && Screen.m_step != Step.Btns; frames++)
        {
            findings.AddRange(GameScreenCheck.Run(Host, $"result-{frames}")
                .Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.TextSmall && (f.Path.Contains("/RootPrize/", StringComparison.Ordinal) || f.Path.Contains("/RootChest_", StringComparison.Ordinal)))
                .Select(f => f.ToString()));
            if (Screen.m_step == Step.VictoryChest && Shown(Screen.m_labelVictoryChestCost_Normal?.SceneObject))
                costFrames++;
            Tick();
        }

        Assert.Equal(Step.Btns, Screen.m_step);
        // The cost must be visible for the whole chest entrance, less two frames for rounding and
        // the step change.
        Assert.InRange(costFrames, (int)(ResultTemplates.ChestEntranceLength / Frame) - 2, 1200);
        Assert.Empty(findings);
    }

    /// <summary>
    /// The offer adds one second to the chest step. After the video the coin count runs to twice
    /// the stage prize, and the tip appears and later goes away by itself.
    /// </summary>
    [Fact]
    public void CoinDouble_LengthensTheChestStep_AndAfterTheVideoCountsToTwiceThePrize_CoveringNoText_ThenTheTip()
    {
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        var video = Tests.Platform.ScriptedVideo.Install();
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.WinCoinDouble }] });
        Fill();
        Manager.Play(Screen);
        TickUntil(() => Screen.m_step == Step.VictoryChest, 10f, "chest");
        float at = Now;
        Assert.True(Screen.objVideoAdCoinX2Base!.ActiveSelf);
        TickUntil(() => Screen.m_step == Step.Btns, 3f, "buttons");
        // The lower bound allows only for float error, so the step may not end early. The upper
        // one allows four frames for noticing the change of step.
        Assert.InRange(Now - at, ResultTemplates.ChestEntranceLength + 1f - 0.001f, ResultTemplates.ChestEntranceLength + 1f + 4 * Frame);

        Click(Screen.btnVideoAdCoinX2!);
        // The tap starts one video and pays nothing yet; the coins begin to count when its
        // completion is reported as a success.
        Assert.Single(video.Shown);
        VideoAdsManager.Instance.OnCompleteVideo(EErrorCode.SUCCESS);
        Assert.False(Screen.objVideoAdCoinX2Base.ActiveSelf);
        // While the coins count, their effect plays around the count and leaves every text readable.
        TickUntil(() => Shown(Screen.playerData[0]!.videoAdCoinEffect), 1f, "the count's effect");
        Assert.Empty(GameScreenCheck.Run(Host, "counting").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.TextCovered).Select(f => f.ToString()));
        TickFor(1.6f);
        Assert.Equal(UIUtility.GetNumberChange(2 * Round.StagePrize), Screen.playerData[0]!.labelTargetCoin!.Text);
        Assert.True(Screen.objTip!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("Result_WinCoinDoubleReward"), Screen.labelTip!.Text);
        TickFor(2.6f);
        Assert.False(Screen.objTip.ActiveSelf);
    }

    /// <summary>
    /// This offer gives two chests, so the first SetChestOpened uses up only one of them and the
    /// chest must not look taken yet. Closing the bonus popup does not withdraw the second.
    /// </summary>
    [Fact]
    public void OnePlusOne_TheChestTakesItsGainedLookOnlyAtTheSecondOpening()
    {
        var video = Tests.Platform.ScriptedVideo.Install();
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.OneplusOneBonus }] });
        Fill();
        ToButtons();
        Assert.True(Screen.panelpopupBonusBase!.ActiveSelf);
        Assert.True(Screen.objBonusPack_PopupBonus!.ActiveSelf);
        Click(Screen.btnX_PopupBonus!);
        Assert.False(Screen.panelpopupBonusBase.ActiveSelf);

        Screen.SetChestOpened();
        Assert.False(Screen.objChestGained_Normal!.ActiveSelf);
        Screen.SetChestOpened();
        Assert.True(Screen.objChestGained_Normal.ActiveSelf);
    }

    /// <summary>
    /// Leaving clears the callbacks as well as the offers, so a video or leave answer that arrives
    /// late does not reach a screen that is gone.
    /// </summary>
    [Fact]
    public void Leaving_DropsTheOffers_AndStopsListening()
    {
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.LoseCoin }] });
        Fill(win: false);
        ToButtons();
        Screen.OutNow();
        Assert.False(VideoAdsManager.Instance.IsVideoAdsExisting());
        Assert.Null(VideoAdsManager.Instance.OnCompleteVideoCallback);
        Assert.Null(GolfNetworkManager.Instance.OnSendLeaveMatchReqCallback);
    }

    [Fact]
    public void QuickOpen_OpeningTheChestAndClosingThePackPopup_LeavesTheScreenByItself()
    {
        // The phase machine starts on first use, closing every panel: it runs before the screen opens, as in the game.
        var phases = PhaseManager.Instance;
        SetUnlockDirectly(true);
        var video = Tests.Platform.ScriptedVideo.Install();
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.ResultQuickOpen }] });
        // Without a room the screen can leave at once, so the phase change at the end needs no
        // server answer.
        Round.m_MatchRoomID = 0;
        Fill(chestSlot: 255);
        ToButtons();
        Assert.True(Screen.objRootChest_VideoAds!.ActiveSelf);
        Assert.False(Screen.objRootChest_Normal!.ActiveSelf);
        Click(Screen.btnOpenVictoryChestOpenGold_VideoAds!);
        Assert.Equal(["SetButtonType(255,True)"], PackInfoCalls());

        // The open pack popup holds the screen in place: the chest is already opened and shown as
        // gained, yet three frames later the screen is still up. Closing the popup is what
        // releases it.
        var pack = DisplayPopupManager.Instance.Popup<PanelPopupOpenPack>();
        pack.SetActive(true);
        Screen.SetChestOpened();
        Tick(3);
        Assert.True(Screen.IsActive);
        Assert.True(Screen.objChestGained_VideoAds!.ActiveSelf);
        Assert.NotEqual(CommonDefine.Phase.GolfMain, phases.CurrentPhase);

        pack.SetActive(false);
        Tick(2);
        Assert.Equal(CommonDefine.Phase.GolfMain, phases.CurrentPhase);
        Assert.False(Screen.IsActive);
    }

    /// <summary>
    /// After a loss the offer is half the stage prize, and it sits in the bonus popup, not on the
    /// coin-double box. The popup closes when the video succeeds, and 1.5 seconds are enough for
    /// the count to finish.
    /// </summary>
    [Fact]
    public void LoseCoin_AfterALoss_TheBonusPopupOffersHalfThePrize_AndTheVideoCountsIt()
    {
        var video = Tests.Platform.ScriptedVideo.Install();
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.LoseCoin }] });
        Fill(win: false);
        ToButtons();
        Assert.True(Screen.panelpopupBonusBase!.ActiveSelf);
        Click(Screen.btnWatchAd_PopupBonus!);
        Assert.Single(video.Shown);

        VideoAdsManager.Instance.OnCompleteVideo(EErrorCode.SUCCESS);
        Assert.False(Screen.panelpopupBonusBase.ActiveSelf);
        TickFor(1.5f);
        Assert.Equal(UIUtility.GetNumberChange(Round.StagePrize / 2), Screen.playerData[0]!.labelTargetCoin!.Text);
        Assert.Equal(LocalizeUtility.Localize("Result_LoseCoinVideoReward"), Screen.labelTip!.Text);
    }

    /// <summary>
    /// This offer is current but has no control on the screen. The normal box therefore shows only
    /// after a win, and a completion reported without a shown video must not change the coins or
    /// bring up the tip.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LastChestOpen_TheNormalBoxWithNothingOfferedOnIt_AFinishedVideoChangesNothing_AndAnOpenedChestLeavesTheScreenUp(bool win)
    {
        var video = Tests.Platform.ScriptedVideo.Install();
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.LastChestOpen, ChestID = 1 }] });
        Fill(win: win);
        ToButtons();
        Assert.Equal(VideoAdsType.LastChestOpen, VideoAdsManager.Instance.currentVideoAdsType);
        Assert.Equal(PanelGolfResult.RewardObjType.VideoAds_Etc, Screen.currentRewardType);
        Assert.Equal(win, Shown(Screen.objRootChest_Normal));
        Assert.False(Shown(Screen.objRootChest_VideoAds));
        // No coin-double box, no bonus popup: the kind has no button of its own here.
        Assert.False(Shown(Screen.objVideoAdCoinX2Base));
        Assert.False(Shown(Screen.panelpopupBonusBase));
        // Kept from before the completion, so that the comparison below shows that no count was
        // started.
        string coins = Screen.playerData[0]!.labelTargetCoin!.Text;

        VideoAdsManager.Instance.OnCompleteVideo(EErrorCode.SUCCESS);
        TickFor(1.5f);
        Assert.Equal(coins, Screen.playerData[0]!.labelTargetCoin!.Text);
        Assert.False(Shown(Screen.objTip));
        Assert.Empty(video.Shown);

        if (win)
        {
            Screen.SetChestOpened();
            Tick(3);
            Assert.True(Screen.objChestGained_Normal!.ActiveSelf);
        }
        // Unlike the quick-open offer, opening the chest here does not make the screen leave by
        // itself.
        Assert.True(Screen.IsActive);
        Assert.Equal(Step.Btns, Screen.m_step);
    }

    /// <summary>
    /// Rewrites one column in the row of stage 1 and leaves the other rows as they are. The stage
    /// is then set again, so that Round takes up the edited row; call this before Fill.
    /// </summary>
    private static void SetUnlockDirectly(bool allowed)
    {
        Equipment.SampleRefData.Replace(("RefStage", Equipment.SampleRefData.Edited("RefStage", line => line.StartsWith("1;", StringComparison.Ordinal)
            ? ReplaceColumn(line, "isAllowOpenChestAtResult", allowed ? "1" : "0")
            : line)));
        Assert.True(Round.SetGolfStage(1, false));
    }

    /// <summary>
    /// Finds the cell by the column's place in the header. With the header "ID;A;B" and the line
    /// "1;5;0", setting B to "1" changes index 2 and gives "1;5;1". A name that is not in the
    /// header gives index -1 and throws, so a misspelt column fails the test at once.
    /// </summary>
    private static string ReplaceColumn(string line, string column, string value)
    {
        var header = Equipment.SampleRefData.Header("RefStage").Split(';');
        var cells = line.Split(';');
        cells[Array.IndexOf(header, column)] = value;
        return string.Join(";", cells);
    }
}
