/*
 * Walks through the tournament's popups as a player would, with taps, pushed season records and
 * server replies handed straight to the network manager. A test first sets the season, and where
 * needed the levels, coins or participation record, and then calls Open, because the page takes
 * its display from that state when it opens. Later changes come from taps, from moving the held
 * clock and ticking, or from another push. Sent counts the requests of the current host, which
 * shows when a tap sent nothing.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;
using static GolfGame.Game.RefData.CommonDefine;
using static GolfGame.Game.Tests.Modes.TournamentFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The tournament's screens by taps over the sample tables: the rules' pages, the level selection and its request,
/// the splash, the main page's round display and countdown, and the popup's closing rules.
/// </summary>
public sealed class TournamentScreenTests : TournamentScene
{
    private static PanelPopupTournament Popup => TemplateManager.panelPopupTournament!;

    private static PanelPopupTournamentRules Rules => TemplateManager.panelPopupTournamentRules!;

    private static PanelPopupTournamentSplash Splash => TemplateManager.panelPopupTournamentSplash!;

    private static UITournamentSelectLevel Select => Popup.uiSelectLevel!;

    private static UITournamentMain Main => Popup.uiMain!;

    private static int Sent(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    /// <summary>
    /// SetInfo chooses the page before the popup plays, and two ticks let it build its parts before
    /// the test reads them.
    /// </summary>
    private void Open(PanelPopupTournamentTypes page)
    {
        Popup.SetInfo(page);
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// The same bounds go into the trophy and the division fields, and the kind says which
    /// restriction applies. A trophy bound such as 1999 does not fit into the byte of a division
    /// field, so for trophy levels only the trophy fields hold the real range. The entry fee of 50
    /// is separate from the admission fee.
    /// </summary>
    private static CRefTournamentLevel Level(int id, TournamentEntryFeeType kind, int min = 0, int max = 0, int admission = 0) => new()
    {
        levelID = id, name = "Tournament_Level_Rookie", levelOnOff = 1, entryRestrictionType = (byte)kind, entryRestrictionTrophyMin = min, entryRestrictionTrophyMax = max,
        entryRestrictionDivisionMin = (byte)min, entryRestrictionDivisionMax = (byte)max, admissionFee = admission, entryFee = 50, prize = 100,
    };

    private static void Levels(params CRefTournamentLevel[] levels) => Assert.True(CReferenceManager.Instance.RegistRefTournamentLevel([.. levels.Cast<object>()]));

    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    /// <summary>
    /// A first entry reads rounds, scoring and prizes and then reports back; otherwise all five
    /// pages are read and there is no callback to hear.
    /// </summary>
    [Theory]
    // first entry | pages read before closing | callback told
    [InlineData(true, 3, true)]
    [InlineData(false, 5, false)]
    public void Rules_ContinueAdvancesThePages_UntilTheLast(bool isFirst, int pages, bool told)
    {
        bool heard = false;
        Rules.SetInfo(TournamentRulesTypes.Rounds, isFirst, isFirst ? () => heard = true : null);
        Manager.PlayPopup(Rules, true, UIPopupLevel.Bottom);
        Tick(2);
        // The order in which the pages must follow each other; the array index is compared with
        // the number of taps made so far.
        var order = new[] { Rules.objRounds, Rules.objScoring, Rules.objPrizes, Rules.objTieBreaks, Rules.objDontGiveUP };
        for (int page = 0; page < pages; page++)
        {
            Assert.True(Rules.IsActive);
            // Checks all five pages at once, so the previous page must have been hidden. The tap
            // after it moves on, or closes the popup on the last round of the loop.
            Assert.Equal(order.Select((o, i) => i == page).ToArray(), order.Select(Shown).ToArray());
            Click(Rules.btnContinue!);
        }

        Assert.False(Rules.IsActive);
        Assert.Equal(told, heard);
    }

    /// <summary>
    /// With no page selected there is nothing to advance through, so the close button must end the
    /// popup at once.
    /// </summary>
    [Fact]
    public void Rules_OpenedOnNoPage_CloseAtTheFirstTap()
    {
        Rules.SetInfo(TournamentRulesTypes.None, false, null);
        Manager.PlayPopup(Rules, true, UIPopupLevel.Bottom);
        Tick(2);

        Click(Rules.btnClose!);

        Assert.False(Rules.IsActive);
    }

    [Fact]
    public void LevelPage_ThreeLevelsTwoEnterable_PreselectsTheSecond_AndTheThirdIsRefused()
    {
        Levels(Level(1, TournamentEntryFeeType.Free), Level(2, TournamentEntryFeeType.Trophy, 0, 1999), Level(3, TournamentEntryFeeType.Trophy, 2000, 9999));
        Push(Season(Now, 1));

        Open(PanelPopupTournamentTypes.SelectLevel);

        // The bars are ordered by their number of slots, so three levels use index 2, and the
        // other three bars must be off.
        var bar = Select.listSelectLevelTapList[2];
        Assert.Same(bar, Select.m_SelectLevelTap);
        Assert.Equal([false, false, true, false], Select.listSelectLevelTapList.Select(b => b.SceneObject.ActiveSelf).ToArray());
        // The second level is the highest whose range admits the player; the third starts at 2000
        // trophies and is not preselected.
        Assert.Equal([false, true, false], bar.listSlot.Select(s => Shown(s.objOn)).ToArray());
        Assert.True(Shown(Select.btnEnter) && !Shown(Select.btnNegative));
        Assert.Equal(LocalizeUtility.Localize("Tournament_SelectLevel"), Popup.labelTitle!.Text);

        // A level out of reach can still be selected to look at its conditions, but the enter
        // button then gives way to the negative one.
        Click(bar.listSlot[2].btn!);

        Assert.Equal(TournamentLevelType.Premier, Select.GetLevelType);
        Assert.True(!Shown(Select.btnEnter) && Shown(Select.btnNegative));
        // The group separator may be a point or a comma depending on the culture, so it is made
        // uniform before comparing.
        Assert.Equal("2,000~9,999", Select.dataOpenLevel.labelTorphy!.Text.Replace('.', ','));
    }

    /// <summary>
    /// There are four bars, the last with four slots, so of six levels the fifth and sixth have no
    /// slot. All are free to enter, so the preselection lands on the last slot of that bar.
    /// </summary>
    [Fact]
    public void LevelPage_MoreLevelsThanBars_UsesTheLargestBarAndLeavesTheRestOut()
    {
        Levels([.. Enumerable.Range(1, 6).Select(i => Level(i, TournamentEntryFeeType.Free))]);
        Push(Season(Now, 1));

        Open(PanelPopupTournamentTypes.SelectLevel);

        Assert.Same(Select.listSelectLevelTapList[^1], Select.m_SelectLevelTap);
        Assert.Equal(TournamentLevelType.KingofKings, Select.GetLevelType);
    }

    /// <summary>
    /// The fee must be covered, and an exact match is enough: 499 coins against 500 open the shop,
    /// 500 send the request. With no admission fee even 0 coins will do, so the entry fee of 50 is
    /// not checked at this step.
    /// </summary>
    [Theory]
    // admission fee | coins held | request sent | coin shop opened
    [InlineData(0, 0, 1, false)]
    [InlineData(500, 499, 0, true)]
    [InlineData(500, 500, 1, false)]
    public void Enter_ChecksTheAdmissionFee_AndSendsOnce(int admission, long coins, int sent, bool shop)
    {
        Levels(Level(1, TournamentEntryFeeType.Free, admission: admission));
        Account.SetMoneyInfo(coins, 250, 40);
        Push(Season(Now, 1));
        Open(PanelPopupTournamentTypes.SelectLevel);
        Assert.Equal(admission == 0, Shown(Select.objBtnEnterFree));

        Click(Select.btnEnter!);
        // The second tap comes before any reply, so a count of 1 shows that the pending request
        // blocks another one.
        Click(Select.btnEnter!);

        Assert.Equal(sent, Sent(C2GSProtocol.SelectTournamentLevelReq));
        Assert.Equal(shop, TemplateManager.panelPopupSoftPurchase!.IsActive);
        Assert.Equal(sent == 1, Select.IsSendLevelReq);
        // The close button waits for the reply as the back button does.
        Click(Popup.btnClose!);
        // True in all three cases: with a request pending the popup waits for its reply, and with
        // the shop opened the tap leaves it open as well.
        Assert.Equal(sent == 1 || shop, Popup.IsActive);
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS, true)]
    [InlineData(EErrorCode.RANKING_NOT_ENOUGH_TROPHY_CONDITION, false)]
    public void LevelReply_ClosesThePopup_AndASuccessOpensTheSplashOfTheLevel(EErrorCode code, bool splash)
    {
        Push(Season(Now, 1));
        Open(PanelPopupTournamentTypes.SelectLevel);
        Click(Select.btnEnter!);

        // Calls the reply handler directly in place of a server. A refusal carries no
        // participation info, so the stored one must stay null.
        GolfNetworkManager.Instance.OnSelectTournamentLevelAck(new GS2CProtocolData.CSelectTournamentLevelAck
        {
            ErrorCode = code,
            ParticipationInfo = code == EErrorCode.SUCCESS ? new CTournamentParticipationInfo { SeasonNum = 1, LevelID = 1, RoundType = ETournamentRoundType.Qualifying_1, State = ETournamentPlayerState.Participation } : null,
        });
        Tick(2);

        Assert.False(Popup.IsActive);
        Assert.Equal(splash, Splash.IsActive);
        Assert.Equal(splash, Tournament.m_ParticipationInfo is not null);
        if (!splash)
            return;
        // Level 1 shows the first of the four level pictures and no other.
        Assert.Equal([true, false, false, false], new[] { Splash.objRookie, Splash.objChallenger, Splash.objPremier, Splash.objKing }.Select(Shown).ToArray());
        // The splash leads on to the main page within the same tournament popup, which was closed
        // by the reply and has to open again.
        Click(Splash.btnContinue!);
        Tick(2);
        Assert.True(Popup.IsActive && Shown(Main.SceneObject) && !Shown(Select.SceneObject));
        Assert.Equal(LocalizeUtility.Localize("Tournament_Qualifying"), Popup.labelTitle!.Text);
    }

    /// <summary>
    /// In round 2 the marker of round 1 is off, those of rounds 2 and 3 are on, and the arrow
    /// points at the running one. One game played makes the next hole 2 of 3.
    /// </summary>
    [Fact]
    public void MainPage_Round2_MarkersGamesAndCountdown()
    {
        Push(Season(Now, 2, secondsLeft: 3600));
        Enter(1, 2, played: 1);

        Open(PanelPopupTournamentTypes.Main);

        var markers = Main.listQualifyingRoundSlot;
        Assert.Equal([false, true, true], markers.Select(m => Shown(m.objOn)).ToArray());
        Assert.Equal([false, true, false], markers.Select(m => Shown(m.objArrow)).ToArray());
        Assert.Equal("Q1", markers[0].labelOff!.Text);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Tournament_QualifyingNum", 3), markers[2].labelOnQualifyingNum!.Text);
        Assert.Equal("Hole 2/3", Main.labelBtnEnterHoleNum!.Text);
        Assert.Equal("50", Main.labelBtnEnterEntryFee!.Text);
        Assert.True(Shown(Main.objLevelRookie) && Shown(Main.labelBottomRoundEndTime?.SceneObject) && !Shown(Main.labelCenterRoundEndTime?.SceneObject));
        string first = Main.labelBottomRoundEndTime!.Text;
        // Ticking does not move the held clock, so the test moves it by hand and then ticks for
        // the label to be written again.
        Clock.UtcNow = Clock.UtcNow.AddMinutes(2);
        TickSeconds(1.1f);
        Assert.NotEqual(first, Main.labelBottomRoundEndTime.Text);
    }

    [Fact]
    public void MainPage_QualifiedInRound1_SeesTheNoticeInRound2_WithNoMarkersOrPlay()
    {
        // The season is already in round 2 while the player's record is still the pass of round 1;
        // this gap is what brings up the notice in place of the play button.
        Push(Season(Now, 2));
        Enter(1, 1, ETournamentPlayerState.Pass, 3);

        Open(PanelPopupTournamentTypes.Main);

        Assert.Equal(LocalizeUtility.Localize("Tournament_RoundQualified"), Main.labelRounInfoState!.Text);
        Assert.All(Main.listQualifyingRoundSlot, m => Assert.False(Shown(m.objSlot)));
        Assert.True(!Shown(Main.btnEnter) && Shown(Main.btnNegative) && !Shown(Main.labelBottomRoundEndTime?.SceneObject));
    }

    [Fact]
    public void MainPage_FinalAfterAFailedOpening_ShowsTheOpeningFailed_AndLocksTheRewards()
    {
        // The season runs the final, but the player's last record is a failed opening round. The
        // state is named after the final, while the round name on the page is that of the round
        // failed.
        Push(Season(Now, 5));
        Enter(1, 4, ETournamentPlayerState.Fail, 1);

        Open(PanelPopupTournamentTypes.Main);

        Assert.Equal(UITournamentMain.RoundStateType.FinalRound_Fail, Main.m_roundStateType);
        Assert.Equal(LocalizeUtility.Localize("Tournament_OpeningRound"), Main.labelRoundName!.Text);
        Assert.Equal(LocalizeUtility.Localize("Tournament_RoundFailed"), Main.labelRounInfoState!.Text);
        Assert.True(!Shown(Main.btnEnter) && !Shown(Main.btnNegative) && Shown(Main.objTapRewardsLock) && !Shown(Main.scriptBtnTapRewards!.SceneObject));
    }

    [Fact]
    public void MainPage_ADisplayAfterAnotherStartsFromNoState()
    {
        Push(Season(Now, 2));
        Enter(1, 1, ETournamentPlayerState.Pass, 3);
        Open(PanelPopupTournamentTypes.Main);
        // Closes the popup at once so that the second Open is a fresh display on the same page
        // object, where the state of the first could linger.
        Popup.OutNow();

        // A record of an earlier season: no display state of its own, so none is carried over.
        Enter(1, 1, ETournamentPlayerState.Pass, 3, seasonNum: 0);
        Open(PanelPopupTournamentTypes.Main);

        Assert.Equal(UITournamentMain.RoundStateType.None, Main.m_roundStateType);
        Assert.False(Shown(Main.labelRounInfoState?.SceneObject));
    }

    [Fact]
    public void MainPage_RoundEndReached_ShowsZeroAndClosesThePopup()
    {
        Push(Season(Now, 1, secondsLeft: 2));
        Enter(1, 1);
        Open(PanelPopupTournamentTypes.Main);

        // The clock goes 3 s ahead with 2 s left, so the remaining time is negative; the label
        // must stop at zero and not count below it.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(3);
        TickSeconds(1.1f);

        Assert.Equal("00:00:00", Main.labelBottomRoundEndTime!.Text);
        Assert.False(Popup.IsActive);
    }

    [Fact]
    public void MainPage_TimetableTab_AsksForTheRounds_AndShowsTheirCountdowns()
    {
        Push(Season(Now, 1));
        Enter(1, 1);
        Open(PanelPopupTournamentTypes.Main);

        // Opening the tab shows the progress sign until the round times arrive, so the reply is
        // passed in only after this state has been checked.
        Click(Main.scriptBtnTapRoundInfo!.objRootDisable!);
        var info = Main.uiRoundInfo!;
        Assert.True(info.m_isActive && Shown(info.objProgress));
        GolfNetworkManager.Instance.OnTournamentRoundInfoAck(new GS2CProtocolData.CTournamentRoundInfoAck
        {
            Rounds = [.. Enumerable.Range(1, 5).Select(r => new CTournamentRoundInfo { RoundType = (ETournamentRoundType)r, RoundStartTime = Now.AddDays(r - 1), RoundEndTime = Now.AddDays(r - 1).AddHours(20) })],
        });
        Tick();

        Assert.False(Shown(info.objProgress));
        Assert.True(Shown(info.uiRoundQualifyingSlot!.objEndIn) && Shown(info.uiRoundOpeningSlot!.objStartIn) && Shown(info.uiRoundFinalSlot!.objStartIn));
        Assert.Equal(LocalizeUtility.LocalizeFormat("Tournament_RoundTimeTableDesc1", 3, 50), info.uiRoundQualifyingSlot.labelDesc!.Text);
        Assert.False(Shown(Main.uiRewards!.objSelf));
    }

    /// <summary>
    /// A running season leaves the main page open, and a settled round closes it, as it does the
    /// level selection. The result page stays open through the same push, so the player can finish
    /// reading it.
    /// </summary>
    [Theory]
    [InlineData(ERankingSeasonState.Running, PanelPopupTournamentTypes.Main, true)]
    [InlineData(ERankingSeasonState.Dormancy, PanelPopupTournamentTypes.Main, false)]
    [InlineData(ERankingSeasonState.RoundEnd, PanelPopupTournamentTypes.SelectLevel, false)]
    [InlineData(ERankingSeasonState.Dormancy, PanelPopupTournamentTypes.Result, true)]
    public void SeasonPush_ClosesThePopupWhenTheRoundSettles_ExceptOnTheResultPage(ERankingSeasonState state, PanelPopupTournamentTypes page, bool open)
    {
        Push(Season(Now, 1));
        Enter(1, 1);
        Open(page);

        // The second push carries the state under test for the same round, so the change of state
        // alone decides whether the popup closes.
        Push(Season(Now, 1, state));
        Tick();

        Assert.Equal(open, Popup.IsActive);
    }
}
