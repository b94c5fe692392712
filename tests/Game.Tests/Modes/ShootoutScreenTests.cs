/*
 * Drives the shoot-out challenge's card and tab through pushed seasons, taps and ticks, then reads
 * the state off the panel's own widgets. Where a test changes a config value it does so before the
 * season push, and the push comes before the lobby opens. OpenScreen goes straight to the tab,
 * while EnterFromTheCard and OpenCarouselOnTheCard go through the carousel. Season times are laid
 * out around Noon, and the scene's Clock stands still until a test moves it, so ticking runs
 * frames without bringing a season's end nearer.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using static GolfGame.Game.Tests.Modes.ShootoutFixture;
using SeasonState = Galloran.Shared.EShootOutChallengeSeasonState;
using Step = GolfGame.Game.Modes.Shootout.PanelChallenge.Step;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The shoot-out challenge's card and tab by taps on the hit path: the card's countdown into the extension and its
/// end, the tab's steps, the play and bundle buttons of every state, the mirrored button block, a stage without a row,
/// and the equipment view's drags.
/// </summary>
public sealed class ShootoutScreenTests : ShootoutScene
{
    /// <summary>
    /// The order here fixes the order of names in ShownButtons, so an expected text must name the
    /// small bundle before the large one. The array is built on each read, because the buttons
    /// exist only once the panel does.
    /// </summary>
    private static SceneObject?[] PlayButtons => [Screen.btnFreePlay, Screen.btnPlay, Screen.btnBuySmallBundle, Screen.btnBuyLargeBundle, Screen.btnCantPlay];

    /// <summary>
    /// Joins the names of the buttons that are active together with their parents, so a button
    /// switched on under a hidden block does not count. Two bundles read as
    /// "BtnBuySmallBundle,BtnBuyLargeBundle", and no button at all as an empty text.
    /// </summary>
    private static string ShownButtons => string.Join(",", PlayButtons.Where(b => b!.ActiveInHierarchy).Select(b => b!.Name));

    [Fact]
    public void Card_EntryOpensTheTab_OnTheDifficultyChoice_WithBothCardsFromTheStageRows()
    {
        // The sample plays both difficulties on one stage; two stages tell each card's row apart.
        Config("NormalStageID", "1");
        Push(Info(Season(Noon)));

        EnterFromTheCard();

        // Opening the tab must choose nothing by itself: the difficulty stays None and the play
        // buttons' root stays hidden until a card is tapped.
        Assert.Equal((Step.SelectMode, EShootOutChallengeDifficulty.None), (Screen.m_step, Screen.m_difficulty));
        Assert.Equal(CommonDefine.MainStateTypes.Challenge, PanelMainLeft.MainStateType);
        Assert.True(Screen.btnNormal!.ActiveInHierarchy && Screen.btnHard!.ActiveInHierarchy);
        Assert.False(Screen.objBtnRoot!.ActiveSelf);
        // Normal reads the 1 set above and hard keeps the sample's 2. If both cards read the same
        // key, the two numbers would be equal.
        Assert.Equal((1, 2), (Screen.scriptNormal!.StageID, Screen.scriptHard!.StageID));
        Assert.NotEmpty(Screen.scriptNormal.labelStageName!.Text);
        Assert.Contains("~", Screen.scriptNormal.labelWind!.Text, StringComparison.Ordinal);
        Assert.NotEmpty(Screen.scriptNormal.scriptReward!.m_listItems);
    }

    /// <summary>
    /// The rows pin an order of precedence. Dormancy or three claimed rewards block play even with
    /// tries left; then a free try hides the paid ones; then paid tries hide the bundles. Bundles
    /// are offered only in a running season with nothing left, so the extension without paid tries
    /// shows BtnCantPlay although both are configured.
    /// </summary>
    public static TheoryData<string, SeasonState, bool, int, int[], string, string> PlayStates => new()
    {
        // case | season | free | paid | claimed | bundles configured (s small, l large) | buttons shown
        { "all claimed, free left", SeasonState.Running, true, 0, [1, 2, 3], "sl", "BtnCantPlay" },
        { "free left", SeasonState.Running, true, 3, [], "sl", "BtnFreePlay" },
        { "nothing left, large bundle only", SeasonState.Running, false, 0, [], "l", "BtnBuyLargeBundle" },
        { "nothing left, both bundles", SeasonState.Running, false, 0, [], "sl", "BtnBuySmallBundle,BtnBuyLargeBundle" },
        { "nothing left, no bundle", SeasonState.Running, false, 0, [], "", "BtnCantPlay" },
        { "paid left", SeasonState.Running, false, 2, [], "sl", "BtnPlay" },
        { "extension with paid", SeasonState.Extension, false, 2, [], "sl", "BtnPlay" },
        { "extension without paid", SeasonState.Extension, false, 0, [], "sl", "BtnCantPlay" },
        { "extension, all claimed", SeasonState.Extension, false, 2, [1, 2, 3], "sl", "BtnCantPlay" },
        { "dormant", SeasonState.Dormancy, true, 2, [], "sl", "BtnCantPlay" },
    };

    [Theory]
    [MemberData(nameof(PlayStates))]
    public void NormalDetail_ShowsThePlayOrBuyButtonsOfItsState(string situation, SeasonState state, bool isFree, int paid, int[] claimed, string bundles, string shown)
    {
        // Both product IDs are written for each row, so the outcome does not hang on the sample's
        // values. An ID of 0 means that bundle is not offered.
        Config("SmallBundleProductID", bundles.Contains('s', StringComparison.Ordinal) ? "1001" : "0");
        Config("BigBundleProductID", bundles.Contains('l', StringComparison.Ordinal) ? "1002" : "0");
        Push(Info(Season(Noon, state), isFree, paid, claimed));
        OpenScreen();

        Click(Screen.btnNormal!);

        Assert.Equal(Step.Detail, Screen.m_step);
        // The situation text is the failure message, which tells the rows apart when one breaks.
        Assert.True(Screen.scriptRewards!.SceneObject.ActiveSelf, situation);
        Assert.Equal(shown, ShownButtons);
    }

    [Theory]
    // paid chances | the play button's count
    [InlineData(1, "1 try")]
    [InlineData(2, "2 tries")]
    public void PlayButton_CountsThePaidChances_OneTryInTheSingular(int paid, string text)
    {
        // The free try must be off: with one left, BtnFreePlay would be shown in place of the
        // button whose count is read here.
        Push(Info(Season(Noon), isFree: false, paid: paid));
        OpenScreen();

        Click(Screen.btnNormal!);

        Assert.Equal(text, Screen.labelPlayCount!.Text);
    }

    /// <summary>
    /// Calls the text helper directly, so no season or open tab is needed.
    /// </summary>
    [Theory]
    [InlineData(1, "1 try")]
    [InlineData(3, "3 tries")]
    public void BundleCount_OneTryInTheSingular(int tries, string text) => Assert.Equal(text, PanelChallenge.TryCountText(tries));

    [Fact]
    public void HardDetail_MirrorsTheButtonBlock_AndNormalAfterTheChoiceRestoresIt()
    {
        Push(Info(Season(Noon)));
        OpenScreen();
        // The unmirrored x comes from the panel's stored list and not from the transform, since
        // the hard choice changes the transform.
        float placed = Screen.m_listRootPosX[0];

        Click(Screen.btnHard!);
        Assert.Equal((Step.Detail, -placed), (Screen.m_step, Screen.transBtnRoot[0]!.LocalPosition.X));
        // The rewards block mirrors around its own stored x, separately from the buttons.
        Assert.Equal(-Screen.scriptRewards!.m_PosX, Screen.scriptRewards.transRoot!.LocalPosition.X);

        // Exit from the detail goes one step back to the choice and clears the difficulty; it does
        // not leave the tab.
        Click(Screen.btnExit!);
        Assert.Equal((Step.SelectMode, EShootOutChallengeDifficulty.None), (Screen.m_step, Screen.m_difficulty));
        Click(Screen.btnNormal!);
        // The sign has to follow the chosen difficulty: after hard left the block at -placed,
        // normal must set it to +placed again.
        Assert.Equal((EShootOutChallengeDifficulty.Normal, placed), (Screen.m_difficulty, Screen.transBtnRoot[0]!.LocalPosition.X));

        // The tab of the other difficulty switches the detail directly.
        Click(Screen.btnGoHard!);
        Assert.Equal((Step.Detail, EShootOutChallengeDifficulty.Hard, -placed), (Screen.m_step, Screen.m_difficulty, Screen.transBtnRoot[0]!.LocalPosition.X));
    }

    [Fact]
    public void AStageWithoutARow_EmptiesTheCardsLabels_AndShowsTheBuiltInPicture()
    {
        // A stage ID with no row in the sample table, for the normal card only.
        Config("NormalStageID", "98765");
        Push(Info(Season(Noon)));

        OpenScreen();

        // The missing row shows as stage ID 0 and empty texts, so no text of another stage can
        // remain on the card.
        Assert.Equal((0, "", ""), (Screen.scriptNormal!.StageID, Screen.scriptNormal.labelStageName!.Text, Screen.scriptNormal.labelWind!.Text));
        // Same compares references, so this passes only if the card holds the very texture object
        // that loading the default picture returns.
        Assert.Same(ResourceManager.Load(UIObjectChallegeStage.DEFAULT_STAGE_IMAGE, true), Screen.scriptNormal.texStageImage!.MainTexture);
    }

    [Fact]
    public void EquipmentView_ShowsTheFixedItems_TheBallDragTurnsOnlyItsSecondAxis_AndTwoFingersTurnNothing()
    {
        // The tests of the equipment view call Initialize before the push; the play and detail
        // tests do without it.
        ChallengeManager.Instance.Initialize();
        Push(Info(Season(Noon)));
        OpenScreen();
        Click(Screen.btnNormal!);
        Click(Screen.btnEquip!);
        var equips = Screen.scriptEquips!;
        Assert.Equal((Step.Equip, true, false), (Screen.m_step, equips.SceneObject.ActiveSelf, Screen.objBtnRoot!.ActiveSelf));
        // A club is selected as soon as the view opens, before any tile is tapped.
        Assert.IsType<ClubEquipment>(equips.m_SelectedSlot!.Equipment);
        var ballTile = equips.equipSlots.First(s => s!.Equipment is BallEquipment)!;
        Click(ballTile.SceneObject);
        Assert.Same(ballTile, equips.m_SelectedSlot);
        Assert.True(equips.m_objBallRenderTexture!.SceneObject.ActiveSelf && !equips.m_objClubRenderTexture!.SceneObject.ActiveSelf);

        var stand = LobbyManager.Instance.m_RotObjBall!.Transform;
        // The picture only displays the ball. The drag turns the ball's stand in the lobby, so the
        // rotation is read there.
        var picture = equips.m_objBallRenderTexture;
        var at = Camera.GetScreenPosition(picture);
        // The pointer is pressed on the picture and one frame runs before the drag, so the view
        // has a press in progress when OnDrag arrives.
        Input.MoveTo(at.X, at.Y).Press();
        Tick();
        var before = stand.Rotation;
        // OnDrag is called by hand to give an exact delta: 1 across, 5 along the other axis.
        equips.OnDrag(picture.SceneObject, new Vector2(1f, 5f));
        var after = stand.Rotation;
        // The turn between the two is about the x axis alone: the drag's x (1) is within the minimum of 2.
        var turn = Quaternion.Concatenate(Quaternion.Inverse(before), after);
        // For a turn about x alone the quaternion's Y and Z are 0, so they get a small rounding
        // allowance, while X must be clearly above it to prove the ball moved.
        Assert.True(MathF.Abs(turn.Y) < 1e-5f && MathF.Abs(turn.Z) < 1e-5f && MathF.Abs(turn.X) > 1e-3f, $"turn {turn}");
        // The press ends, and a frame passes, before the input mode changes, so it cannot run on
        // into the two-finger part.
        Input.Release();
        Tick();

        // The mouse stops counting as a touch here, which leaves the two fingers as the touches.
        Host.Input.MouseAsTouch = false;
        Tick();
        equips.OnPress(picture.SceneObject, true);
        Input.FingerDown(0, new Vector2(at.X, at.Y)).FingerDown(1, new Vector2(at.X + 40f, at.Y));
        Tick();
        before = stand.Rotation;
        // A drag of 30 on both axes is far past the minimum of 2, so its size cannot be the reason
        // the stand keeps still.
        equips.OnDrag(picture.SceneObject, new Vector2(30f, 30f));
        Assert.Equal(before, stand.Rotation);
        // Both fingers are lifted and the mouse mode is restored before the next tap, with a tick
        // to let the input settle.
        Input.FingerUp(0).FingerUp(1);
        Host.Input.MouseAsTouch = true;
        Tick();

        // Back from the equipment returns to the detail, not to the difficulty choice, and brings
        // the button block back.
        Click(Screen.btnBackToRewqrds!);
        Assert.Equal((Step.Detail, false, true), (Screen.m_step, equips.SceneObject.ActiveSelf, Screen.objBtnRoot.ActiveSelf));
    }

    // The tiles' names ("Classic short iron" the longest of the sample) read at the type floor inside their tiles, on
    // two lines where one is too narrow.
    [Fact]
    public void EquipmentView_TileNames_PrintAtTheTypeFloor_InsideTheirTiles()
    {
        // The check measures printed text, so a real font is set before the screen is opened.
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        ChallengeManager.Instance.Initialize();
        Push(Info(Season(Noon)));
        OpenScreen();
        Click(Screen.btnNormal!);
        Click(Screen.btnEquip!);
        var tiles = Screen.scriptEquips!.equipSlots.Where(s => s!.SceneObject.ActiveSelf).ToList();
        // Guards the test itself: if the sample lost its long names, the check below would pass
        // without having tried a tight tile.
        Assert.Contains(tiles, t => t!.labelName!.Text.Length >= "Classic short iron".Length);

        // Only findings on the equipment tiles count, and missing sprites are left out because the
        // test is about text.
        var findings = GameScreenCheck.Run(Host, "equip")
            .Where(f => f.Rule != UIScreenRule.MissingSprite && f.Path.Contains("/Equips/Tile", StringComparison.Ordinal))
            .Select(f => f.ToString()).ToList();

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void EquipmentView_AClubShowsItsStatsAtLevelOneAndItsSkills_ABallHidesTheStats_AndCardsWithoutASkillShowNone()
    {
        // The fixed driver is one with a skill: its first card shows it, the other two none.
        DataManager.Instance.RefManager.FindRefShootoutConfig("ChallengeDriverID")!.value = "102";
        // The driver's ID is changed before Initialize, so the fixed set is made with club 102 in
        // place.
        ChallengeManager.Instance.Initialize();
        Push(Info(Season(Noon)));
        OpenScreen();
        Click(Screen.btnNormal!);
        Click(Screen.btnEquip!);
        var equips = Screen.scriptEquips!;
        var driver = Assert.IsType<ClubEquipment>(equips.m_SelectedSlot!.Equipment);
        Assert.Equal(102, driver.RefData!.ID);

        // The expected figures come from the level 1 row of the club's own stat group, so the test
        // follows the table when its numbers change.
        var stat = DataManager.Instance.GetClubStat(driver.RefData.statGroupID, 1)!;
        Assert.True(equips.objStatRoot!.ActiveSelf);
        Assert.Equal(EquipTemplates.StatRows.Length, equips.m_listClubStats.Count);
        var power = equips.m_listClubStats.First(b => b!.StatType == CommonDefine.ClubStatTypes.Power)!;
        // The format keeps at most one decimal and drops it for whole values, so 12 prints as "12"
        // and not "12.0".
        Assert.Equal(ClubStatBars.Value(CommonDefine.ClubStatTypes.Power, stat)!.Value.ToString("0.#", UIUtility.CultureInfo), power.m_labelStatNum!.Text);
        Assert.True(power.m_sprGauge!.Value > 0f);
        Assert.Equal((true, false), (equips.m_scriptSkillInfos[0]!.m_objRoot!.ActiveSelf, equips.m_scriptSkillInfos[0]!.m_objNone!.ActiveSelf));
        Assert.All(equips.m_scriptSkillInfos.Skip(1), card => Assert.True(card!.m_objNone!.ActiveSelf && !card.m_objRoot!.ActiveSelf));
        Assert.Equal(LocalizeUtility.Localize(driver.RefData.name), equips.m_labelName!.Text);

        Click(equips.equipSlots.First(s => s!.Equipment is BallEquipment)!.SceneObject);
        Assert.False(equips.objStatRoot.ActiveSelf);
        // The first card showed the driver's skill a moment ago, so this also proves that a new
        // selection clears what the last one left.
        Assert.All(equips.m_scriptSkillInfos, card => Assert.True(card!.m_objNone!.ActiveSelf));
    }

    [Fact]
    public void Card_CrossesIntoTheExtensionWithinASecond_ThenEndsGreyed_AndStopsCounting()
    {
        // The season proper ends half a second from now; three paid chances keep the extension open for a day.
        var season = Season(Noon, endIn: TimeSpan.FromSeconds(0.5));
        season.ExtensionEndTime = Noon.AddDays(1);
        Push(Info(season, isFree: false, paid: 3));
        // Opening the carousel ticks more than sixty frames, yet the half second does not run out,
        // because the clock stays at Noon.
        OpenCarouselOnTheCard();
        Assert.Equal(("One shot for a chest", true), (Card.labelExtra!.Text, Card.m_isSeason));
        Assert.StartsWith("Ends in", Card.labelTime!.Text, StringComparison.Ordinal);

        // Moving the clock alone changes nothing on the card; the frames have to run too. 1.05
        // seconds of them is just over one second, enough for a count that refreshes once a
        // second.
        Clock.UtcNow = Noon.AddSeconds(1);
        TickSeconds(1.05f);
        Assert.Equal(("Extra time: 3 tries left", false), (Card.labelExtra.Text, Card.m_isSeason));
        Assert.StartsWith("Extra time:", Card.labelTime.Text, StringComparison.Ordinal);

        // The clock stands exactly on the extension's end, so the end itself already counts as
        // over.
        Clock.UtcNow = Noon.AddDays(1);
        TickSeconds(1.05f);
        Assert.Equal(("The challenge has ended", ""), (Card.labelExtra.Text, Card.labelTime.Text));
        // The entry is closed twice over: the collider no longer takes taps and the button is
        // drawn in its disabled colour.
        Assert.False(Card.btnEntry!.GetComponent<BoxColliderUI>()!.Enabled);
        Assert.True(Card.scriptEntryColor!.IsDisabled);
        Assert.False(Card.labelTime.SceneObject.ActiveSelf);

        // Counting stopped: a later change of the clock no longer reaches the card.
        Clock.UtcNow = Noon;
        // At Noon the season would be running again, so a count still alive would write its time
        // back into the label.
        TickSeconds(1.05f);
        Assert.Equal("", Card.labelTime.Text);
        Click(Card.btnEntry);
        Assert.False(Screen.IsActive);
    }

    [Fact]
    public void TheLobbyOpenedOnTheChallengeState_ShowsTheTab_OnTheDifficultyAsked()
    {
        Push(Info(Season(Noon)));
        // The main state is set before the lobby opens, because it decides which panel the lobby
        // starts on.
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Challenge;

        OpenLobby();
        // The difficulty is asked for right after opening and before any further frame, so the
        // frames that follow must not put the tab back to the difficulty choice.
        Screen.SetState(EShootOutChallengeDifficulty.Hard);
        Tick(3);

        Assert.True(Screen.IsActive);
        Assert.Equal((Step.Detail, EShootOutChallengeDifficulty.Hard), (Screen.m_step, Screen.m_difficulty));
    }
}
