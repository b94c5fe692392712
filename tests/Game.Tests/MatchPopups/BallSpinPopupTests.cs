/*
 * Opens the ball spin popup on a running match screen and works it with simulated mouse presses,
 * checking both the popup's state and what it does to the golfer, the camera picture, the account
 * and the network manager. BallSpinPopupTests records spin and club events in two lists; its Open
 * helper brings the popup to a settled state and empties them, so that a test sees only what
 * follows. BallSpinPopupLayoutTests holds one layout check, which two small subclasses run for
 * each hand.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.Tests.MatchScreen;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchPopups;

// The spin popup on the local golfer's turn, opened and worked by the mouse through the UI's hit path: the golfer
// holds drivers in slots 1 (in hand) and 2 and the attached ball 301.
public sealed class BallSpinPopupTests : MatchScreenScene
{
    /// <summary>
    /// The slot 2 driver, kept so that tests can put it in the golfer's hand themselves; a tap on
    /// its card does not do that here.
    /// </summary>
    private readonly ClubEquipment m_Second;
    /// <summary>
    /// Spin events in the order raised, so the last entry is the spin the course was left with.
    /// </summary>
    private readonly List<(Vector3 Dir, float Power)> m_Spins = [];
    /// <summary>
    /// Club change events in the order raised; slot 0 records an event that came without a club.
    /// </summary>
    private readonly List<(long Pid, int Slot)> m_ClubEvents = [];

    /// <summary>
    /// The clubs, the ball and the event handlers are in place before the turn starts, so the turn
    /// begins with both drivers held.
    /// </summary>
    public BallSpinPopupTests()
        : base(pc: true)
    {
        m_Second = Golfers.Club(EClubType.Driver, 2, 160f, 260f);
        Golfer.GetEquipItem(CommonDefine.EquipTypes.Club)!.Add(m_Second);
        Golfer.GetEquipItem(CommonDefine.EquipTypes.Ball)?.Add(Golfers.Ball(301, 3, true));
        EventManager.SetEvent_ChangeSpin((dir, power) => m_Spins.Add((dir, power)), true);
        EventManager.SetEvent_ChangeActiveClubSlot((pid, club, _, _) => m_ClubEvents.Add((pid, club?.SlotIndex ?? 0)), true);
        StartTurn();
    }

    private static PanelPopupBallSpin Popup => TemplateManager.panelPopupBallSpin!;

    /// <summary>
    /// The press and the release fall in separate ticks, so the UI handles the button going down
    /// before it comes up.
    /// </summary>
    private void ClickAt(Vector2 screen)
    {
        Down(screen);
        Tick();
        Up();
        Tick();
    }

    private void Click(UIWidget widget) => ClickAt(UICamera.GetScreenPosition(widget));

    /// <summary>
    /// Turns an offset on the pad into a screen position. The offset is measured in the space of
    /// the point's parent, the same space as PointLocalPos, so (0, 0) is the resting place.
    /// </summary>
    private Vector2 BallScreen(Vector2 padOffset) =>
        UICamera.WorldToScreenPoint(Popup.m_trPoint!.Parent!.TransformPoint(new Vector3(padOffset, 0f)));

    /// <summary>
    /// Leaves the popup ready for spin input, with the camera at rest, known limits and empty event
    /// lists. Tests that look at the opening itself click the button directly instead.
    /// </summary>
    private void Open()
    {
        Click(Screen.m_btnBall!.GetComponent<UIWidget>()!);
        Assert.True(Popup.IsOnReady, "the ball button opens the popup");
        // The turn loop hands the camera to the player's input with the turn.
        Camera.m_ActiveCamera = true;
        // The camera travels to the ball view over many ticks. The next check requires it to have
        // stopped and to accept a spin drag before a test presses on the ball.
        Tick(90);
        Assert.True(Camera.IsDragBallSpinAble && !Camera.IsCameraViewMove, $"camera {Camera.m_CameraState} moving {Camera.IsCameraViewMove}");
        // The golfer's stat rows give these capacities; the clamp itself is the pad's own table.
        Popup.SetLimit(100f, 100f, 100f, 100f);
        // Cleared last, so that events raised while opening or setting the limits are not counted
        // by the test.
        m_Spins.Clear();
        m_ClubEvents.Clear();
    }

    [Fact]
    public void BallButton_OpensThePopup_WithBothCardsTheClubInHandSelectedAndNoSpinEvent()
    {
        Outbox.SendingMyTurn();
        // A spin event raised by the opening click would throw here, which fails the test.
        EventManager.SetEvent_ChangeSpin((_, _) => throw new InvalidOperationException("no spin on opening"), true);
        Click(Screen.m_btnBall!.GetComponent<UIWidget>()!);

        Assert.True(Popup.IsOnReady);
        // The slot at opening and the slot now chosen start out equal; a later card tap moves only
        // the second, as the card two tests show.
        Assert.Equal((1, 1), (Popup.m_PrevClubSlotIndex, Popup.ClubSlotIndex));
        Assert.Same(Club, Popup.m_ClubSlot1!.ClubEquipInfo);
        Assert.Same(m_Second, Popup.m_ClubSlot2!.ClubEquipInfo);
        Assert.Equal((true, false), (Popup.m_ClubSlot1.IsSelect, Popup.m_ClubSlot2.IsSelect));
        Assert.Equal(Vector3.Zero, Popup.PointLocalPos);
        Assert.Contains(EActionEventType.EquipBallView, Sent);
    }

    [Fact]
    public void PressOnTheBall_MovesThePointThere_ClampedToThePad_AndRaisesTheSpin()
    {
        Open();
        var radius = Popup.Pad.Radius;

        // Half a radius straight up gives power 0.5 and direction (0, 1) in X and Z, so the pad's
        // Y axis becomes the Z axis of the spin. The top gauge fills by the same 0.5 and the back
        // gauge stays empty.
        ClickAt(BallScreen(new Vector2(0f, radius * 0.5f)));
        Assert.Equal(0.5f, Popup.SpinPower, 1e-2f);
        Assert.Equal(0f, Popup.SpinDir.X, 1e-2f);
        Assert.Equal(1f, Popup.SpinDir.Z, 1e-2f);
        Assert.Single(m_Spins);
        Assert.Equal(0.5f, Popup.m_sprGaugeTop!.FillAmount, 1e-2f);
        Assert.Equal(0f, Popup.m_sprGaugeBack!.FillAmount);

        // Beyond the rim (the picture's corner) the point stops on the circle.
        Popup.SetLimit(100f, 100f, 100f, 50f);
        ClickAt(BallScreen(new Vector2(radius * 0.99f, radius * 0.99f)));
        var p = Popup.PointLocalPos;
        // With the last limit at 50 the rim on this side is an ellipse, half a radius wide and one
        // radius high. A point on it makes this sum 1: for example (0.447r, 0.447r) gives 0.2 /
        // 0.25 + 0.2 = 1. The press at (0.99r, 0.99r) would give about 4.9.
        Assert.Equal(1f, p.X * p.X / (radius * radius * 0.25f) + p.Y * p.Y / (radius * radius), 1e-2f);
        Assert.True(p.X > 0f && p.Y > 0f);
        Assert.Equal(2, m_Spins.Count);
    }

    [Fact]
    public void CardTwo_SwitchesTheClub_ReturnsThePointToRestWithoutASpinEvent_AndCancelRestoresSlotOneAndTheSpin()
    {
        Open();
        // Moves the point away from rest first, as otherwise its return to zero after the card tap
        // would prove nothing.
        ClickAt(BallScreen(new Vector2(-20f, -30f)));
        m_Spins.Clear();

        Click(Popup.m_ClubSlot2!.SceneObject.GetComponent<UIWidget>()!);
        Assert.Equal([(MyPid, 2)], m_ClubEvents);
        Assert.Equal(2, Popup.ClubSlotIndex);
        Assert.Equal(Vector3.Zero, Popup.PointLocalPos);
        Assert.Empty(m_Spins);
        // A selected card takes no second tap.
        Click(Popup.m_ClubSlot2.SceneObject.GetComponent<UIWidget>()!);
        Assert.Single(m_ClubEvents);

        // The tap only raised an event, so the test puts the second driver in hand; cancelling
        // then has a real change to undo.
        Golfer.m_activatedClub = m_Second;
        m_ClubEvents.Clear();
        Click(Popup.m_btnCancel!.GetComponent<UIWidget>()!);

        Assert.False(Popup.IsActive);
        Assert.Same(Club, Golfer.m_activatedClub);
        Assert.Equal(1, Popup.ClubSlotIndex);
        // Cancelling raises the spin held at opening, which was zero, after the card tap had reset
        // the point silently.
        Assert.Equal((Vector3.Zero, 0f), m_Spins[^1]);
        Assert.Equal((MyPid, 1), m_ClubEvents[^1]);
        // No reply is awaited after a cancel, unlike after OK, which leaves a callback in place.
        Assert.Null(GolfNetworkManager.Instance.OnChangeEquipInMatchCallback);
    }

    [Fact]
    public void RefusedChange_ShowsTheErrorAndPutsTheCourseBackToTheOpeningClubAndSpin_Once()
    {
        Open();
        Click(Popup.m_ClubSlot2!.SceneObject.GetComponent<UIWidget>()!);
        // The golfer now holds the second club and a spin is set, so the refusal has both to put
        // back.
        Golfer.m_activatedClub = m_Second;
        ClickAt(BallScreen(new Vector2(10f, 25f)));
        Click(Popup.m_btnOK!.GetComponent<UIWidget>()!);
        Assert.False(Popup.IsActive);
        // The popup closes at once on OK, and this callback is what remains to undo the change if
        // the reply is an error.
        Assert.NotNull(GolfNetworkManager.Instance.OnChangeEquipInMatchCallback);
        m_Spins.Clear();

        var before = UIPopupPanelManager.Instance.LastNotice;
        // The reply is handed straight to the network manager, with an error code that makes the
        // waiting callback restore the opening state.
        GolfNetworkManager.Instance.OnChangeEquipInMatchAck(new Galloran.Protocol.GS2CProtocolData.CChangeEquipInMatchAck
        {
            ErrorCode = Galloran.Shared.EErrorCode.EQUIP_NOT_EXIST_CLUB, ClubSlot = EClubSlot.Driver2,
        });

        Assert.NotSame(before, UIPopupPanelManager.Instance.LastNotice);
        Assert.Equal("Error_" + (int)Galloran.Shared.EErrorCode.EQUIP_NOT_EXIST_CLUB, UIPopupPanelManager.Instance.LastNotice!.Term);
        // Both the club object in hand and the golfer's active driver slot must return to slot 1;
        // either could be restored without the other.
        Assert.Equal((1, 1), (Golfer.m_activatedClub!.SlotIndex, Golfer.GetActiveClubSlotIndex(EClubType.Driver)));
        Assert.Equal([(Vector3.Zero, 0f)], m_Spins);
        // The callback is removed after use, so a further reply cannot run the same restore again.
        Assert.Null(GolfNetworkManager.Instance.OnChangeEquipInMatchCallback);
    }

    [Fact]
    public void CardTwo_ThenAnotherBall_KeepsCardTwoShown_ThoughTheClubInHandIsStillSlotOnes()
    {
        // The golfer needs a second ball before the popup opens, as ball 302 is looked up in this
        // list.
        Golfer.m_Equipments[CommonDefine.EquipTypes.Ball] = [Golfers.Ball(301, 3, true), Golfers.Ball(302, 2, false)];
        Open();
        Click(Popup.m_ClubSlot2!.SceneObject.GetComponent<UIWidget>()!);
        // The tap moves the golfer's slot of the type; the club object in hand is still slot 1's.
        Assert.Same(Club, Golfer.m_activatedClub);

        // Calls the popup's handler directly, without going through the ball list. Choosing a ball
        // refreshes the popup, and taking the selection from the club in hand would jump back to
        // card one.
        Popup.OnClickBallSlot(Golfer.GetBallItem(302));

        Assert.Equal(2, Popup.ClubSlotIndex);
        Assert.Equal((false, true), (Popup.m_ClubSlot1!.IsSelect, Popup.m_ClubSlot2.IsSelect));
        // The slot at opening is still 1, so the refresh has not overwritten the slot to go back
        // to.
        Assert.Equal(1, Popup.m_PrevClubSlotIndex);
    }

    [Fact]
    public void CloseUp_WearsTheAttachedBallOnOpening_ThenTheOneChosen_TurnsWithTheSpin_InTheLobbysPreviewTexture()
    {
        var balls = new[] { Golfers.Ball(301, 3, true), Golfers.Ball(302, 2, false) };
        // Each asset name contains the ball's ID, so the close-up's m_AssetID tells which ball it
        // wears.
        foreach (var ball in balls)
            ball.RefData = new CRefBall { ID = ball.ItemID, assetID = "ball_" + ball.ItemID };
        Golfer.m_Equipments[CommonDefine.EquipTypes.Ball] = [.. balls];
        // The lobby and its close-up object have to exist before the popup opens, because opening
        // switches that object on.
        var lobby = LobbyScene.Build(Host);
        var closeUp = lobby.m_InGameBallSpin!.GetComponent<InGameBallSpinCamera>()!;

        Open();
        Assert.True(lobby.m_InGameBallSpin.ActiveSelf);
        Assert.Equal("ball_301", closeUp.m_AssetID);
        Assert.Same(lobby.m_RenderTexture!.Texture, Popup.m_texBall!.MainTexture);
        // The preview texture is used only in part: the visible region follows from the width and
        // height of the popup's picture.
        Assert.Equal(lobby.GetRenderTexture(Popup.m_texBall.Width, Popup.m_texBall.Height), Popup.m_texBall.UVRect);

        Popup.OnClickBallSlot(Golfer.GetBallItem(302));
        Assert.Equal("ball_302", closeUp.m_AssetID);
        // The limits are set again after the ball change, so the press half a radius up is
        // measured against known capacities.
        Popup.SetLimit(100f, 100f, 100f, 100f);
        ClickAt(BallScreen(new Vector2(0f, Popup.Pad.Radius * 0.5f)));
        Assert.NotEqual(Quaternion.Identity, closeUp.m_GolfBall!.Rotation);

        Click(Popup.m_btnCancel!.GetComponent<UIWidget>()!);
        Assert.False(lobby.m_InGameBallSpin.ActiveSelf);
    }

    /// <summary>
    /// Step 101 goes with the club lesson, 103 with spin and 102 with the ball. With 101 and 102
    /// done, for example, only the spin marker shows and only 103 is reported.
    /// </summary>
    public static TheoryData<int, int[], bool, string, int[]> TutorialCases => new()
    {
        // stage plays, sub-steps done, slot 2 unlocked, markers shown (club, spin, ball), steps reported
        { 3, [], true, "club spin ball", [101, 103, 102] },
        { 2, [], true, "", [] },                           // too few plays: no lesson yet
        { 5, [101, 102], true, "spin", [103] },
        { 5, [], false, "spin ball", [103, 102] },         // slot 2 locked: no club lesson
        { 5, [101, 102, 103], true, "", [] },
    };

    [Theory]
    [MemberData(nameof(TutorialCases))]
    public void Opening_OffersTheLessonsNotDone_AfterEnoughPlays_AndReportsThemAtOnce(int plays, int[] done, bool slot2, string shown, int[] reported)
    {
        // The tutorial switch, finished steps, unlocked slot, play count and balls are set before
        // Open, since the popup decides on its lessons while opening.
        CommonDefine.TutorialOnOff = true;
        var account = GolfAccountManager.Instance;
        account.AddSubTutorial([.. done]);
        if (slot2)
            account.UnlockContent(EUnlockContentType.EquipSlot, 2, false);
        account.SetStageInfos(new Galloran.Protocol.GS2CProtocolData.CNotifyStageRecordInfos { StageRecordInfos = [new CStageRecordInfo { StageID = 1, WinCnt = plays }] });
        Golfer.m_Equipments[CommonDefine.EquipTypes.Ball] = [Golfers.Ball(301, 3, true), Golfers.Ball(302, 2, false)];
        PanelPopupSelectBall.IsOpenAble = true;

        Open();

        // The array fixes the order club, spin, ball, so the joined text can be compared with the
        // table's text directly.
        var markers = string.Join(" ", new[] { ("club", Popup.m_objClubTutorial), ("spin", Popup.m_objSpinTutorial), ("ball", Popup.m_objBallTutorial) }
            .Where(m => m.Item2!.ActiveSelf).Select(m => m.Item1));
        Assert.Equal(shown, markers);
        Assert.Equal(shown.Length > 0, Popup.m_objTutorial!.ActiveSelf);
        // The steps count as complete as soon as the popup has opened, before the player has tried
        // the lesson.
        Assert.All(reported, step => Assert.Equal(1, account.ValidCompleteSubTutorial(step)));

        // Moving the point ends the spin lesson; the any-marker stays while another lesson shows.
        if (shown.Contains("spin", StringComparison.Ordinal))
        {
            ClickAt(BallScreen(new Vector2(0f, 20f)));
            Assert.False(Popup.m_objSpinTutorial!.ActiveSelf);
            // With "spin" alone the common marker goes off too; with "spin ball" it stays on for
            // the ball lesson.
            Assert.Equal(shown != "spin", Popup.m_objTutorial.ActiveSelf);
        }
    }

    [Fact]
    public void BackKey_OnTheOpponentsTurn_LeavesThePopupOpen()
    {
        Open();
        // Only the turn flag changes between the two key presses, so it alone decides whether the
        // popup closes.
        GolfPlayerManager.Instance.m_isMyTurn = false;
        Popup.OnBackButton();
        Assert.True(Popup.IsActive);
        GolfPlayerManager.Instance.m_isMyTurn = true;
        Popup.OnBackButton();
        Assert.False(Popup.IsActive);
    }

    // The match keeps the emoticon overlay and the pause button open at the top level: the open popup covers them as
    // it covers the match screen's controls, and a tap on the emoticon button under it opens no picker.
    [Fact]
    public void Open_OverTheMatchsTopPanels_CoversTheirButtons_AndTakesTheirTaps()
    {
        var popups = UIPopupPanelManager.Instance;
        var overlay = TemplateManager.panelEmoticon!;
        GolfPlayerManager.Instance.EmoticonCount = 3;
        popups.Play(overlay, UIPopupLevel.Top);
        popups.Play(TemplateManager.panelPause, UIPopupLevel.Top);
        overlay.SetVisibleEmotionButton(true);
        Tick();
        // The button has to be visible before the popup opens; otherwise the closed picker at the
        // end would not show that the popup took the tap.
        Assert.True(overlay.m_btnEmoticon!.ActiveInHierarchy);

        Open();

        var (popup, emoticons, pause) = (Popup.CalculatePanelDepth, overlay.CalculatePanelDepth, TemplateManager.panelPause!.CalculatePanelDepth);
        // The popup opens after both top-level panels and must still end up with the greater
        // depth, which decides what is drawn and hit first.
        Assert.True(popup > emoticons && popup > pause, $"popup {popup}, emoticons {emoticons}, pause {pause}");
        // The tap lands at the emoticon button's own screen position and goes to whatever is on
        // top there.
        Click(overlay.m_btnEmoticon!.GetComponent<UIWidget>()!);
        Assert.False(overlay.m_objEmoticonList!.ActiveInHierarchy);
        Assert.True(Popup.IsOnReady);
    }

    // Each card shows its club's small picture.
    // Each card's grade badge reads as its club's grade, a word inside the badge clear of the card's other texts.
    [Fact]
    public void Open_EachCardsGradeBadge_ReadsItsClubsGrade()
    {
        // Measured in the window's font.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        // Indexed by the club's rarity, clamped to 0 to 4; rarities 0 and 1 share the word Normal.
        string[] words = ["Normal", "Normal", "Rare", "Epic", "Legendary"];
        // The grade words are imported before the popup opens, so that the badges find their text
        // when they are first shown.
        Engine.Localization.CsvImport.Import(Engine.Localization.LocalizationManager.Of(Host).MainSource,
            "Key,English (en)\nGrade_Normal,Normal\nGrade_Rare,Rare\nGrade_Epic,Epic\nGrade_Legendary,Legendary\n");
        Open();

        foreach (var card in new[] { Popup.m_ClubSlot1!, Popup.m_ClubSlot2! })
        {
            var grade = card.m_objGrade!;
            var badge = grade.m_listGradeObjects[grade.ShownIndex]!;
            // Exactly one label is allowed under the shown badge, so a second word left in it
            // would fail.
            var word = Assert.Single(badge.GetComponentsInChildren<UILabel>());
            Assert.True(word.SceneObject.ActiveInHierarchy);
            Assert.Equal(words[Math.Clamp((int)card.ClubEquipInfo!.RefData!.rarity, 0, 4)], word.Text);
            // The printed bounds are measured from the badge's centre, with X as the left edge and
            // Z as the right. In a badge 60 wide the word must lie between -30 and 30, and a width
            // above 1 rules out an empty print.
            var (printed, size) = (word.PrintedBounds, badge.GetComponent<UIWidget>()!);
            Assert.True(word.PrintedFontSize >= 16f, $"the grade's word printed at {word.PrintedFontSize}");
            Assert.True(printed.Z - printed.X > 1f && printed.X >= -size.Width / 2f && printed.Z <= size.Width / 2f, $"\"{word.Text}\" printed at {printed} in a badge {size.Width} wide");
        }
        // The screen check covers the whole screen, so its findings are narrowed to those inside
        // the two club cards.
        Assert.Empty(GameScreenCheck.Run(Host, "ballspin").Where(f => f.Path.Contains("/ClubSlot", StringComparison.Ordinal)).Select(f => f.ToString()));
    }

    [Fact]
    public void Open_BothCardsShowTheirClubsPicture()
    {
        // Registered before opening, under the icon name of the default driver. Both cards must
        // then show this same texture object.
        var picture = new Engine.Rendering.TextureRef("driver_s.png", 64, 64);
        Game.Assets.BuiltInText.Resources.Register("DefaultObject/Equip/Club/" + CommonDefine.GetClubIconName("defaultDriver", false), picture);

        Open();
        // A few ticks give the cards time to take up the picture.
        Tick(5);

        Assert.Same(picture, Popup.m_ClubSlot1!.m_texItem!.MainTexture);
        Assert.Same(picture, Popup.m_ClubSlot2!.m_texItem!.MainTexture);
    }
}

// The first plays on a PC show the controls help button from the top view on, and the view change to the ball popup
// leaves it up: it shows beneath the popup's backdrop, apart from every control of the popup, in either hand's layout.
public abstract class BallSpinPopupLayoutTests : MatchScreenScene
{
    /// <summary>
    /// The hand is passed to the match screen's setup, so a subclass chooses only the layout and
    /// inherits the check.
    /// </summary>
    protected BallSpinPopupLayoutTests(bool leftHanded)
        : base(pc: true, leftHanded)
    {
    }

    [Fact]
    public void Open_AfterTheTopView_TheControlsHelpButtonLiesUnderNoControlOfThePopup()
    {
        // The top view comes first because the help button appears there; the shot view and the
        // popup follow in the same turn and must leave it showing.
        StartTurn(CommonDefine.FollowCameraState.TopView);
        var help = Screen.m_btnControlPCInfo!;
        Assert.True(help.ActiveInHierarchy, "the controls help shows on the first plays");
        // The help button has to be free of findings in the top view and the shot view, so that an
        // overlap found later belongs to the popup.
        Assert.Empty(FindingsOnTheHelpButton("top view"));
        StartTurn();
        Assert.Empty(FindingsOnTheHelpButton("shot view"));

        Click(Screen.m_btnBall!.GetComponent<UIWidget>()!);
        Tick(5);
        var popup = TemplateManager.panelPopupBallSpin!;
        Assert.True(popup.IsOnReady);
        Assert.True(help.ActiveInHierarchy, "the help button is left up through the ball view");

        var under = RectOf(help.GetComponent<UIWidget>()!);
        Assert.True(under.Top >= 0f && under.Bottom <= UIRoot.DesignHeight, $"help button {under} on the screen");
        // The popup's root and its modal blocker take every tap over the whole screen by design; its buttons and
        // cards are what a player reads the help button against.
        var full = UIRoot.DesignWidth * UIRoot.DesignHeight * 0.9f;
        // Keeps active colliders whose widget is smaller than 90 percent of the design area, then
        // looks for a shared area with the help button. Two rectangles overlap when each starts
        // before the other ends on both axes, so touching edges do not count: 0 to 100 and 100 to
        // 150 are apart.
        var overlaps = popup.SceneObject.GetComponentsInChildren<BoxColliderUI>()
            .Where(c => c.SceneObject.ActiveInHierarchy && c.SceneObject.GetComponent<UIWidget>() is { } w && w.Width * w.Height < full)
            .Select(c => (c.SceneObject.Name, Rect: RectOf(c.SceneObject.GetComponent<UIWidget>()!)))
            .Where(c => c.Rect.Left < under.Right && under.Left < c.Rect.Right && c.Rect.Top < under.Bottom && under.Top < c.Rect.Bottom)
            .Select(c => $"{c.Name} {c.Rect}");
        Assert.Empty(overlaps);
        // Only findings of the Covered rule matter here; other kinds of finding do not fail this
        // test.
        Assert.Empty(GameScreenCheck.Run(Host, "ballspin").Where(f => f.Rule == UIScreenRule.Covered).Select(f => f.Key));
    }

    // What the screen check finds on the help button or with it over something else, in the match screen's own views.
    private IEnumerable<string> FindingsOnTheHelpButton(string view)
    {
        return GameScreenCheck.Run(Host, view).Where(f => (f.Path + " " + f.Detail).Contains("BtnControlPCInfo", StringComparison.Ordinal)).Select(f => f.ToString());
    }

    /// <summary>
    /// Builds the rectangle from the centre and half the size, with Y growing downwards: a centre
    /// at X 200 and a width of 80 give 160 to 240. Widget units are taken as screen units.
    /// </summary>
    private (float Left, float Top, float Right, float Bottom) RectOf(UIWidget widget)
    {
        var centre = UICamera.GetScreenPosition(widget);
        return (centre.X - widget.Width / 2f, centre.Y - widget.Height / 2f, centre.X + widget.Width / 2f, centre.Y + widget.Height / 2f);
    }

    private void Click(UIWidget widget)
    {
        Down(UICamera.GetScreenPosition(widget));
        Tick();
        Up();
        Tick();
    }
}

/// <summary>
/// Runs the inherited layout check with the right-handed controls.
/// </summary>
public sealed class BallSpinPopupLayoutRightHandedTests() : BallSpinPopupLayoutTests(false);

/// <summary>
/// Runs the same check with the left-handed controls, where the match screen is laid out for the
/// other hand.
/// </summary>
public sealed class BallSpinPopupLayoutLeftHandedTests() : BallSpinPopupLayoutTests(true);
