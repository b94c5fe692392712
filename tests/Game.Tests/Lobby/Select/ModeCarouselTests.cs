/*
 * Drives the mode carousel through the real lobby: a test sets up table rows and running modes,
 * opens the selection, then reads the slots, the centred slot and the arrows. Table rows, seasons
 * and promotion pages are put in place before Open, since the slots are built from them; later
 * changes reach the carousel through Stage.RefreshSelectMode. Moves are started by order index or
 * shortcut type and need a few frames before the centred slot can be read. Several tests also
 * switch to the stage carousel, to check what the mode carousel does while hidden.
 */
using Galloran.Shared;
using VORN.Engine.NetClient;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using Kind = GolfGame.Game.Lobby.Select.BaseSelectStageSlot.SelectStageSlotType;
using ShortCut = GolfGame.Game.RefData.CommonDefine.StageSelectShortCutType;

namespace GolfGame.Game.Tests.Lobby.Select;

// The mode carousel: order and default from the play-menu table, the modes' availability, the arrows and moves.
public sealed class ModeCarouselTests : SelectStageScene
{
    /// <summary>
    /// Replaces the whole play-menu table with a header and the given rows, each holding order,
    /// mode and default mark. Modes left out have no row at all.
    /// </summary>
    private static void Order(params string[] rows) =>
        SampleRefData.Replace(("RefPlayMenuButtonOrder", string.Join("\n", ["OrderID;ModeID;IsDefault", .. rows])));

    /// <summary>
    /// Null when nothing is centred or the centred object carries no mode slot.
    /// </summary>
    private static BaseSelectStageSlot? Centred => Modes.m_ScrollView!.CenteredObject?.GetComponent<BaseSelectStageSlot>();

    /// <summary>
    /// Single makes the test fail when the mode has no slot or more than one. A hidden slot is
    /// still found, since the list is not filtered by active state.
    /// </summary>
    private static BaseSelectStageSlot SlotOf(Kind kind) => Modes.m_listSlots.Single(s => s.SlotType == kind);

    /// <summary>
    /// Opens the selection outside tutorial mode and gives the carousel 60 frames, one second, to
    /// settle on its default slot.
    /// </summary>
    private void Open()
    {
        OpenLobby();
        Manager.MoveStageSelect(false);
        Tick(60);
    }

    /// <summary>
    /// The result is an order index, not a mode. With 1;2;1 and 2;1;0 the marked mode 2 sits at
    /// order 1, so 1 is expected. In the last case two rows are marked, so the one-on-one mode is
    /// taken, and its later row gives 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1;1;0", "2;2;0" }, 1)]
    [InlineData(new[] { "1;2;1", "2;1;0" }, 1)]
    [InlineData(new[] { "1;1;0", "2;2;1" }, 2)]
    [InlineData(new[] { "1;1;1", "2;2;1" }, 1)]
    [InlineData(new[] { "3;1;0", "5;1;0", "2;2;1", "4;3;1" }, 5)]
    public void DefaultSlot_OneMarkedRowIsItsOwn_NoneOrSeveralTheOneOnOne(string[] rows, int expected)
    {
        Order(rows);
        Open();

        Assert.Equal(expected, Modes.DefaultSlotIndex());
    }

    [Fact]
    public void OrderIndex_LaterRowWins_AMissingModeIsZero()
    {
        // Mode 1 has rows with order 3 and 5, and the later one gives 5. The arena has no row,
        // hence 0.
        Order("3;1;0", "5;1;0", "2;2;0");
        Open();

        Assert.Equal((5, 2, 0), (Modes.OrderIndex(Kind.Stage), Modes.OrderIndex(Kind.Tournament), Modes.OrderIndex(Kind.Arena)));
    }

    [Fact]
    public void Open_WithOnlyTheOneOnOneMode_ShowsItsSlotCentred_WithTheFirstGameMarker()
    {
        Open();

        var slot = Assert.IsType<PanelSelectStageStageModeSlot>(Assert.Single(Modes.m_listSlots));
        Assert.Same(slot, Centred);
        // The object name is the order index, here 1, padded to ten digits.
        Assert.Equal("0000000001", slot._sceneObject.Name);
        Assert.True(slot.m_objTutorial!.ActiveSelf);
        Assert.False(Modes.BtnShortCutArrowL.Btn!.ActiveSelf || Modes.BtnShortCutArrowR.Btn!.ActiveSelf);
    }

    [Fact]
    public void Modes_ShowWhileAvailable_InTableOrder_AndHideWhenNot()
    {
        // Sample order: 1 one-on-one, 2 tournament, 3 shoot-out, 4 golden, 5 arena, 6 kingdom, 7 promotion.
        GolfGame.Game.Tests.Modes.TournamentFixture.Run(CNetworkManager.Instance.ServerTime);
        GolfGame.Game.Tests.Modes.ShootoutFixture.PushRunning();
        GolfGame.Game.Tests.Modes.ArenaStates.Config();
        GolfGame.Game.Tests.Modes.ArenaStates.Season(ERankingSeasonState.Running);
        LobbyPages(1, 2);
        Open();
        Assert.Equal([Kind.Stage, Kind.Tournament, Kind.ShootoutChallenge, Kind.Arena, Kind.CrossPromotion], Modes.m_listSlots.Select(s => s.SlotType));
        // Golden (4) and kingdom (6) are not set running, so their numbers are skipped: the child
        // index comes from the table and not from the position in the list.
        Assert.Equal([1, 2, 3, 5, 7], Modes.m_listSlots.Select(s => s.m_ChildIndex));

        // Ending the season hides the arena slot but leaves it in the list, which is why SlotOf
        // can still fetch it below.
        GolfGame.Game.Tests.Modes.ArenaStates.Season(ERankingSeasonState.None);
        Stage.RefreshSelectMode();
        Tick(5);

        var arena = (PanelSelectStageArenaSlot)SlotOf(Kind.Arena);
        Assert.False(arena._activeSelf);
        Assert.False(arena.enterBase!.ActiveSelf || arena.teaserBase!.ActiveSelf || arena.tallyUpBase!.ActiveSelf || arena.closedBase!.ActiveSelf);
    }

    [Fact]
    public void CrossPromotion_ShowsTheNextPageOnEveryBuild_AndWraps()
    {
        LobbyPages(1, 2);
        Open();
        // Opening shows page 1; the two refreshes below then show page 2 and, past the end of the
        // list, page 1 again.
        var pages = new List<int?> { ((PanelSelectStageCrossPromotionSlot)SlotOf(Kind.CrossPromotion)).m_info?.ID };
        for (int i = 0; i < 2; i++)
        {
            Stage.RefreshSelectMode();
            pages.Add(((PanelSelectStageCrossPromotionSlot)SlotOf(Kind.CrossPromotion)).m_info?.ID);
        }

        Assert.Equal([1, 2, 1], pages);
    }

    /// <summary>
    /// The slot needs the season and the list check, and on top of them either the opening stage or
    /// the switch. The player has stage 3 unlocked: an opening stage of 5 is out of reach and shows
    /// the slot only with the switch at 1, while an opening stage of 1 is met without it. The last
    /// two rows each take away one of the two fixed conditions and lose the slot.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 1, true, true)]
    [InlineData(true, 5, 0, true, false)]
    [InlineData(true, 1, 0, true, true)]
    [InlineData(true, 1, 1, false, false)]
    [InlineData(false, 1, 0, true, false)]
    public void KingdomSlot_NeedsTheSeason_TheOpeningStageOrTheSwitch_AndTheABList(bool showable, int openStage, int switchOn, bool abList, bool shown)
    {
        Records(3);
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Config(("KingdomOpenMaxUnlockedStage", openStage.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("KingdomStageButtonOnIfUnavailableSwitch", switchOn.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("KingdomOnIDCheck", abList ? null : "x"));
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Reset();
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Season(showable ? ERankingSeasonState.Running : ERankingSeasonState.None);
        Open();

        Assert.Equal(shown, Modes.m_listSlots.Any(s => s.SlotType == Kind.Kingdom && s._activeSelf));
    }

    [Fact]
    public void RefreshTrue_KeepsTheCentredSlot_OrFallsBackToTheOneOnOne()
    {
        GolfGame.Game.Tests.Modes.TournamentFixture.Run(CNetworkManager.Instance.ServerTime);
        Open();
        // Centres a slot other than the default, as otherwise keeping the slot and falling back to
        // the default would look the same.
        Stage.MoveStage(ShortCut.Tournament, true, false);
        Tick(3);
        Assert.Equal(Kind.Tournament, Centred!.SlotType);

        Stage.RefreshSelectMode();
        Tick(3);
        Assert.Equal(Kind.Tournament, Centred!.SlotType);

        // With the tournament over its slot can no longer stay centred, so the refresh has to move
        // to the one-on-one slot.
        GolfGame.Game.Tests.Modes.TournamentFixture.Over(CNetworkManager.Instance.ServerTime);
        Stage.RefreshSelectMode();
        Tick(3);
        Assert.Equal(Kind.Stage, Centred!.SlotType);
    }

    [Fact]
    public void Open_AfterTheChallengeScreen_WithTheChallengeGone_CentresTheDefault()
    {
        OpenLobby();
        // Passing through the challenge screen first makes it the previous state when the
        // selection opens. No shoot-out is running here, so there is no challenge slot to centre
        // and the default is used.
        TemplateManager.panelMainLeft!.SetMainPanel(CommonDefine.MainStateTypes.Challenge);
        TemplateManager.panelMainLeft.SetMainPanel(CommonDefine.MainStateTypes.SelectStage);
        Assert.Equal(CommonDefine.MainStateTypes.Challenge, PanelMainLeft.PrevStateType);
        Tick(60);

        Assert.Equal(Kind.Stage, Centred!.SlotType);
    }

    [Fact]
    public void Open_AfterTheChallengeScreen_WithTheChallenge_CentresIt()
    {
        // Has to run before the lobby opens, so that a challenge slot exists when the selection
        // looks for one to centre.
        GolfGame.Game.Tests.Modes.ShootoutFixture.PushRunning();
        OpenLobby();
        TemplateManager.panelMainLeft!.SetMainPanel(CommonDefine.MainStateTypes.Challenge);
        TemplateManager.panelMainLeft.SetMainPanel(CommonDefine.MainStateTypes.SelectStage);
        Tick(60);

        Assert.Equal(Kind.ShootoutChallenge, Centred!.SlotType);
    }

    // Sample order: one-on-one 1, tournament 2, shoot-out 3; a centred tournament or challenge shows no arrow.
    [Theory]
    [InlineData(Kind.Stage, true, false, "SelectStage_ShortCutTournament", ShortCut.Tournament)]
    [InlineData(Kind.ShootoutChallenge, false, false, null, ShortCut.None)]
    [InlineData(Kind.Tournament, false, false, null, ShortCut.None)]
    public void Arrows_BothModes_PointToTheNearerOrTheOtherSide(Kind centred, bool right, bool left, string? rightTerm, ShortCut rightType)
    {
        GolfGame.Game.Tests.Modes.TournamentFixture.Run(CNetworkManager.Instance.ServerTime);
        GolfGame.Game.Tests.Modes.ShootoutFixture.PushRunning();
        Open();

        // The move takes the slot's order index, which can differ from its position in the list
        // when modes are missing.
        Modes.StartMoveStage(SlotOf(centred).m_ChildIndex, true, false);
        Tick(3);

        Assert.Equal((left, right), (Modes.BtnShortCutArrowL.Btn!.ActiveSelf, Modes.BtnShortCutArrowR.Btn!.ActiveSelf));
        // Label and type are compared only for a visible arrow; the rows without one carry no term
        // to look up.
        if (right)
            Assert.Equal((LocalizeUtility.Localize(rightTerm), rightType), (Modes.BtnShortCutArrowR.labelBtn!.Text, Modes.BtnShortCutArrowR.GetShortCutType));
    }

    [Fact]
    public void Arrows_TournamentAndChallengeOnDifferentSides_ShowBoth()
    {
        // Puts the marked one-on-one mode at 2, between the tournament at 1 and the shoot-out at
        // 3, so each arrow has its own target.
        Order("1;2;0", "2;1;1", "3;3;0");
        GolfGame.Game.Tests.Modes.TournamentFixture.Run(CNetworkManager.Instance.ServerTime);
        GolfGame.Game.Tests.Modes.ShootoutFixture.PushRunning();
        Open();

        Assert.Equal(Kind.Stage, Centred!.SlotType);
        Assert.True(Modes.BtnShortCutArrowL.Btn!.ActiveSelf && Modes.BtnShortCutArrowR.Btn!.ActiveSelf);
        Assert.Equal((ShortCut.Tournament, ShortCut.ShootOutChallenge), (Modes.BtnShortCutArrowL.GetShortCutType, Modes.BtnShortCutArrowR.GetShortCutType));

        Click(Modes.BtnShortCutArrowR.Btn!);
        Tick(60);
        Assert.Equal(Kind.ShootoutChallenge, Centred!.SlotType);
    }

    [Fact]
    public void Moves_ToAMissingIndex_OrWhileInactive_AreIgnored()
    {
        Open();
        // No slot has index 42. The destination stays at -1, the value it holds while no move is
        // pending.
        Modes.StartMoveStage(42, true, false);
        Tick(3);
        Assert.Equal(Kind.Stage, Centred!.SlotType);
        Assert.Equal(-1, Modes.m_destMoveStage);

        // Showing the stages deactivates the mode carousel, so the move requested next must not
        // start there.
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);
        Stage.MoveStage(ShortCut.None, true, true);
        Assert.False(Modes.IsMoving);
    }

    [Fact]
    public void StageCarouselShown_ModeForwardersChangeNothing()
    {
        GolfGame.Game.Tests.Modes.TournamentFixture.Run(CNetworkManager.Instance.ServerTime);
        Open();
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);
        // Ends the tournament while the modes are hidden. A refresh that still reached them would
        // hide the tournament slot, so its unchanged active flag shows that the call was dropped.
        GolfGame.Game.Tests.Modes.TournamentFixture.Over(CNetworkManager.Instance.ServerTime);

        Stage.RefreshSelectMode();
        Stage.RefreshKingdomSlot();

        Assert.True(SlotOf(Kind.Tournament)._activeSelf);
        Assert.False(Modes._activeSelf);
    }

    [Fact]
    public void BackKey_OnTheStages_ReturnsToTheModes_OnTheModes_ClosesToHome()
    {
        Open();
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);

        // The first press goes back one level within the panel, which stays open. The second finds
        // the modes showing and closes the panel, checked one frame later.
        Stage.OnBackButton();
        Assert.True(Stage.IsActive);
        Assert.Equal(CommonDefine.PanelSelectStageType.SelectMode, Stage.GetSelectType);
        Assert.True(Modes._activeSelf);

        Stage.OnBackButton();
        Tick();
        Assert.False(Stage.IsActive);
        Assert.Equal(CommonDefine.MainStateTypes.Home, PanelMainLeft.MainStateType);
    }

    [Fact]
    public void HomeTab_OverTheStageList_StepsBackToTheModes()
    {
        ClickPlay();
        ClickEnter();

        // Over the stages the home tab acts like the back key: it returns to the modes and leaves
        // the main state at SelectStage instead of going home.
        Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Home]);

        Assert.True(Stage.IsActive);
        Assert.Equal(CommonDefine.PanelSelectStageType.SelectMode, Stage.GetSelectType);
        Assert.Equal(CommonDefine.MainStateTypes.SelectStage, PanelMainLeft.MainStateType);
    }

    [Fact]
    public void Timer_TicksOnceAfterActivation_AndKeepsTickingOnlyInAClan()
    {
        Services.IsClanPointValid = true;
        Open();
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);
        var slot = Stages.m_listSlots.OfType<PanelSelectStageSlot>().First();
        Assert.True(slot.labelSeasonPrize!.SceneObject.ActiveSelf);

        // The prize labels follow the clan state only when the timer ticks. The tick within these
        // 70 frames finds no clan, shows the plain prize and ends the timer. Joining again is
        // therefore not noticed in the next 130 frames, over two seconds, and the season prize
        // stays hidden.
        Services.IsClanPointValid = false;
        Tick(70);
        Assert.True(slot.m_labelPrize!.SceneObject.ActiveSelf);

        Services.IsClanPointValid = true;
        Tick(130);
        Assert.False(slot.labelSeasonPrize.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Appends pages that carry just an ID to the shared promotion manager; call it before Open so
    /// that the promotion slot is built.
    /// </summary>
    private static void LobbyPages(params int[] ids) =>
        GolfGame.Game.Platform.CrossPromotionManager.Instance.m_listLobbyInfo.AddRange(ids.Select(static id => new GolfGame.Game.Platform.CCrossPromotionLobbyPage { ID = id }));
}
