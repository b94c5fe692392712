/*
 * Drives the arena result screen through game time and checks both what it shows and what it
 * leaves in ArenaManager. The constructor prepares one map with star thresholds and no best
 * record. A test may then change the thresholds or the records, and has to do so before Play,
 * which writes the score, ball state and forfeit flag and starts the panel. From there the tests
 * tick frames, mostly through RunToExit, and read the labels, the lit stars and the manager's
 * decision. The last tests leave the sequence out and fill the two profile cards directly through
 * SetData.
 */
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Tests.Results;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using Step = GolfGame.Game.Results.PanelGolfResult.Step;
using T = GolfGame.Game.Results.ResultTemplates;

namespace GolfGame.Game.Tests.Modes;

// The result screen after an arena hole, on game time: the banner, the two cards, the stars lit one by one, the flags
// counted, the hole decided against the best record the game had to beat, and the exit by a tap.
public sealed class ArenaResultTests : ResultsScene
{
    private const int Map = 1101;
    private const long Other = 9001;

    private static PanelGolfResult Screen => TemplateManager.panelGolfResult!;

    private static UIArenaResult Seq => Screen.arenaResult!;

    private static ArenaManager Arena => ArenaManager.Instance;

    /// <summary>
    /// Writes the starting state into the shared ArenaManager instance. Records() without arguments
    /// files an empty list under the map, so there is no best record until a test adds one. The
    /// kept result record is cleared as well, because the decision would otherwise be made against
    /// it.
    /// </summary>
    public ArenaResultTests()
    {
        Kind(CommonDefine.MatchTypes.Arena);
        Thresholds("30,20,10,5,0", "1,2,3,4,5");
        Arena.selectedMapID = Map;
        Arena.selectedHoleNumber = 2;
        Arena.IsArenaMatchForfeited = false;
        Arena.InGameHoleState = EBallState.Fairway;
        Arena.ClearResultBestRecord();
        Records();
    }

    /// <summary>
    /// Registers the map's row with thresholds in falling yards. Each threshold at or above the
    /// score earns a star, and the flag list is read at the star count. A score of 12 against
    /// 30,20,10,5,0 passes 30 and 20, which gives two stars and X2; a score of exactly 10 also
    /// passes the third.
    /// </summary>
    private static void Thresholds(string yards, string flags) =>
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = Map, ShotCountLimit = 3, FlagGainDistanceYard = yards, FlagGain = flags }]));

    /// <summary>
    /// Hands the manager a season list holding this map alone. Record scores are hundredths of a
    /// yard while Play takes yards, so a record of 1000 equals a played score of 10.
    /// </summary>
    private static void Records(params CArenaRecordInfo[] records) =>
        Arena.UpdateArenaReplayRecordList(new CArenaSeasonRankingRecordInfo { DivisionID = 1, LeagueID = 1, RankingRecordInfos = new() { [Map] = [.. records] } });

    /// <summary>
    /// Starts the result panel for one finished hole. The manager's score, ball state and forfeit
    /// flag are written before SetData and Manager.Play, so the panel finds them in place when it
    /// starts. The defaults give a ball that stopped on the fairway without a forfeit.
    /// </summary>
    private void Play(double score, bool holed = false, bool forfeit = false)
    {
        var (mine, rival) = Golfers2();
        Arena.InGameMyScore = score;
        Arena.InGameHoleState = holed ? EBallState.HoleIn : EBallState.Fairway;
        Arena.IsArenaMatchForfeited = forfeit;
        Round.m_MatchResultInfos = [Result(Me, EMatchResultType.Win, 0, 0)];
        Screen.SetData(Round.CurrMapData, mine, rival, false, false, null);
        Manager.Play(Screen);
    }

    /// <summary>
    /// Counts active star objects, not earned stars, so it stops at the length of starArray when a
    /// score earns more.
    /// </summary>
    private int Lit => Seq.starArray.Count(s => s!.ActiveSelf);

    /// <summary>
    /// The exit buttons come last in the sequence, so the stars, flags and decision can be read as
    /// final values once this returns. The limit is 12 seconds of game time.
    /// </summary>
    private void RunToExit() => TickUntil(() => Shown(Seq.btnExitBase), 12f, "the exit buttons show");

    /// <summary>
    /// Stars depend on the yards alone unless the ball is holed or the hole forfeited; the decision
    /// depends on the best record. An own record of 5000 is 50 yards, so 12 yards beats it, yet the
    /// hole is taken only while that record is held for now. A hole without a record is taken even
    /// with no star, and a forfeit outranks a hole-in.
    /// </summary>
    public static TheoryData<string, double, bool, bool, CArenaRecordInfo?, int, string, bool> Decisions => new()
    {
        // row, yards, holed, forfeited, the hole's best record, stars lit, flags shown, hole taken
        { "hole-in lights every star", 0d, true, false, null, 5, "X5", true },
        { "one star", 25d, false, false, null, 1, "X1", true },
        { "no star, no flags", 40d, false, false, null, 0, "X0", true },
        { "own earlier, worse, held for now", 12d, false, false, new() { PID = Me, MapID = Map, Score = 5000, OccupyState = EArenaOccupyState.TempOccupy }, 2, "X2", true },
        { "own earlier, worse, held for good", 12d, false, false, new() { PID = Me, MapID = Map, Score = 5000, OccupyState = EArenaOccupyState.FianlOccupy }, 2, "X2", false },
        { "another's better record", 12d, false, false, new() { PID = Other, MapID = Map, Score = 1000, OccupyState = EArenaOccupyState.TempOccupy }, 2, "X2", false },
        { "equal score does not take", 10d, false, false, new() { PID = Other, MapID = Map, Score = 1000, OccupyState = EArenaOccupyState.TempOccupy }, 3, "X3", false },
        { "forfeit", 0d, true, true, null, 0, "X0", false },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void Sequence_StarsFlagsAndTheHolesDecision(string row, double yards, bool holed, bool forfeit, CArenaRecordInfo? best, int lit, string flags, bool taken)
    {
        // A null record leaves the constructor's empty list in place, which is the case of a hole
        // nobody has played.
        if (best is not null)
            Records(best);
        Play(yards, holed, forfeit);

        RunToExit();

        // Compared through Assert.True so that a failure prints the row's name.
        Assert.True(lit == Lit, row);
        Assert.Equal(flags, Seq.labelFlagNum!.Text);
        Assert.Equal(taken, Arena.IsArenaHoleTakenByMe);
        // The map id goes with the flag: it is -1 whenever the hole was not taken.
        Assert.Equal(taken ? Map : -1, Arena.ArenaHoleTakenMapId);
        Assert.Equal(taken, Screen.arenaProfileInfo_player1!.IsNewRecord);
        // The right card belongs to the best record, so it stays hidden when there is none to
        // compare with.
        Assert.Equal(best is not null, Shown(Screen.arenaProfileInfo_player2!.SceneObject));
    }

    // The lit stars are the icon atlas's stars over their empty slots, and the flags' mark is the program's flag picture.
    [Fact]
    public void Stars_AreTheAtlasStarsOverTheirSlots_TheFlagsMarkTheProgramsPicture()
    {
        // The picture is registered before the panel plays, and the same instance is expected on
        // the mark at the end.
        var flag = new Engine.Rendering.TextureRef("flag.png", 128, 128);
        GolfGame.Game.Assets.BuiltInText.Resources.Register(CommonDefine.CurrencyFlagPath, flag);
        Play(0d, holed: true);

        RunToExit();

        var sprites = Seq.resultBase!.GetComponentsInChildren<GolfGame.Engine.UI.UISprite>(true);
        Assert.All(Seq.starArray, s => Assert.Equal(ArenaTemplates.StarSprite, s!.GetComponent<GolfGame.Engine.UI.UISprite>()!.SpriteName));
        // Inactive children are searched too, and the empty slots must number the full star count
        // although all five stars are lit over them.
        Assert.Equal(T.ArenaStarCount, sprites.Count(s => s.SpriteName == ArenaTemplates.StarEmptySprite));
        var mark = Seq.resultBase.GetComponentsInChildren<GolfGame.Engine.UI.UITexture>(true).Single(t => t.SceneObject.Name == "FlagIcon");
        Assert.Same(flag, mark.MainTexture);
    }

    /// <summary>
    /// Seven thresholds are all passed at 0 yards. The lit stars are capped by the objects on the
    /// screen, while the flag count uses all seven and reads the seventh entry, 7.
    /// </summary>
    [Fact]
    public void MoreStarsThanObjects_OnlyTheObjectsLight_FlagsOfTheWholeCount()
    {
        Thresholds("70,60,50,40,30,20,0", "1,2,3,4,5,6,7");
        Play(0d, holed: true);

        RunToExit();

        Assert.Equal(T.ArenaStarCount, Lit);
        Assert.Equal("X7", Seq.labelFlagNum!.Text);
    }

    [Fact]
    public void Pacing_FirstClip_StarsEveryPointThree_SecondClip_FlagsEveryPointFifteen_ASecondToTheExit()
    {
        Play(0d, holed: true);
        TickUntil(() => Screen.m_step == Step.Arena, 5f, "the arena step");
        // Times are measured from the arena step, so the steps the panel goes through before it do
        // not count.
        float start = Now;
        var stars = new List<float>();
        var counts = new List<(string Text, float At)>();
        string last = Seq.labelFlagNum!.Text;
        // Samples the screen once per frame and notes when a star lights or the flag text changes.
        // The 10 second limit ends the loop if the exit never shows.
        while (!Shown(Seq.btnExitBase) && Now - start < 10f)
        {
            int before = Lit;
            Tick();
            if (Lit > before)
                stars.Add(Now - start);
            if (Seq.labelFlagNum.Text != last)
                counts.Add((last = Seq.labelFlagNum.Text, Now - start));
        }
        float exit = Now - start;

        // Events are seen only on whole frames, so each wait may be off by a few of them.
        const float Tolerance = 3 * Frame;
        Assert.Equal(5, stars.Count);
        Assert.InRange(stars[0], T.ArenaInfo1Length - Tolerance, T.ArenaInfo1Length + Tolerance);
        for (int i = 1; i < stars.Count; i++)
            Assert.InRange(stars[i] - stars[i - 1], UIArenaResult.StarWait - Tolerance, UIArenaResult.StarWait + Tolerance);
        // X0 shows from the start; the count then runs X1 to X5.
        Assert.Equal(["X1", "X2", "X3", "X4", "X5"], counts.Select(c => c.Text));
        // No text change marks the moment the count begins, so it is worked out: the last star,
        // one more star wait, then the second clip. X1 follows one flag wait later.
        float x0 = stars[^1] + UIArenaResult.StarWait + T.ArenaInfo2Length;
        Assert.InRange(counts[0].At - x0, UIArenaResult.FlagWait - Tolerance, UIArenaResult.FlagWait + Tolerance);
        for (int i = 1; i < counts.Count; i++)
            Assert.InRange(counts[i].At - counts[i - 1].At, UIArenaResult.FlagWait - Tolerance, UIArenaResult.FlagWait + Tolerance);
        // The wait after the last flag still runs before the decision, and only then does the
        // decision's own wait lead to the exit.
        float decided = counts[^1].At + UIArenaResult.FlagWait;
        Assert.InRange(exit - decided, UIArenaResult.DecisionWait - Tolerance, UIArenaResult.DecisionWait + Tolerance);
    }

    /// <summary>
    /// A forfeit skips the star and flag waits and the second clip, leaving the first clip plus the
    /// decision wait. One frame early and three late are allowed.
    /// </summary>
    [Fact]
    public void Forfeit_ExitAfterTheFirstClipAndOneSecond()
    {
        Play(0d, forfeit: true);
        TickUntil(() => Screen.m_step == Step.Arena, 5f, "the arena step");
        float start = Now;

        RunToExit();

        Assert.InRange(Now - start, T.ArenaInfo1Length + UIArenaResult.DecisionWait - Frame, T.ArenaInfo1Length + UIArenaResult.DecisionWait + (3 * Frame));
        Assert.Equal(0, Lit);
    }

    [Fact]
    public void WithoutTheSecondClip_TheSequenceRunsWithoutWaits_AndTheExitStillShows()
    {
        // The clip is removed before Play. Two frames after the arena step everything must already
        // be final, with one star and X1 for 25 yards.
        Seq.resultAnim!.RemoveClip(UIArenaResult.ClipInfo2);
        Play(25d);
        TickUntil(() => Screen.m_step == Step.Arena, 5f, "the arena step");

        Tick(2);

        Assert.True(Shown(Seq.btnExitBase));
        Assert.Equal((1, "X1"), (Lit, Seq.labelFlagNum!.Text));
    }

    /// <summary>
    /// The played 12 yards equal the own record of 1200, which by then is the hole's best. The
    /// holder's 2000 has to be kept before that record is added, or the comparison and the right
    /// card would lose the holder.
    /// </summary>
    [Fact]
    public void FirstRecordBeatingTheHolder_DecidedAgainstTheHolder_EvenAfterTheEndReplyAddsIt()
    {
        var holder = new CArenaRecordInfo { PID = Other, Nickname = "Albatross", MapID = Map, Score = 2000, OccupyState = EArenaOccupyState.TempOccupy };
        Records(holder);
        // The end reply: the best before it is kept, then the game's own record joins the hole's list.
        Arena.KeepResultBestRecord(Map);
        Arena.UpdateArenaBestReplay(new CArenaRecordInfo { PID = Me, MapID = Map, Score = 1200 });
        Assert.Equal(Me, Arena.GetBestArenaRecordInfo(Map)!.PID);

        Play(12d);
        RunToExit();

        Assert.True(Arena.IsArenaHoleTakenByMe);
        Assert.Equal("Albatross", Screen.arenaProfileInfo_player2!.labelName!.Text);
        Assert.Equal("Me", Screen.arenaProfileInfo_player1!.labelName!.Text);
    }

    [Fact]
    public void Exit_TapOnTheShownButton_LeavesToTheArenaScreen()
    {
        Play(25d);
        RunToExit();
        // The tap goes to the first child of the exit base, which is the object that takes the
        // click.
        var exit = Seq.btnExitBase!.Transform.GetChild(0).SceneObject;

        Click(exit);

        Assert.True(Arena.IsArenaStageSelectMove);
    }

    /// <summary>
    /// The hole number comes from selectedHoleNumber and the stroke limit from the ShotCountLimit
    /// of the registered map row, 2 and 3 here. One frame is enough for the banner to show.
    /// </summary>
    [Fact]
    public void HoleBanner_NumberCourseAndStrokeLimit()
    {
        Play(25d);
        Tick();

        var banner = Screen.arenaHoleInfo!;
        Assert.True(Shown(banner.SceneObject));
        Assert.Equal(("Hole 2", "3 strokes"), (banner.labelHoleNumber!.Text, banner.labelShotNumber!.Text));
        Assert.NotEqual(string.Empty, banner.labelMapName!.Text);
    }

    /// <summary>
    /// The forfeit is tested with a holed ball to show that it wins. A score of 0 without a hole-in
    /// counts as no score, and 12.345 is cut to one decimal.
    /// </summary>
    public static TheoryData<string, bool, bool, double, string> MyScores => new()
    {
        // row, forfeited, holed, yards, score text
        { "forfeit, whatever the ball", true, true, 0d, "Forfeited" },
        { "one decimal, one space before the unit", false, false, 12.345d, "12.3 yd" },
        { "no score keeps the dash", false, false, 0d, "-" },
    };

    [Theory]
    [MemberData(nameof(MyScores))]
    public void LeftCard_ScoreText(string row, bool forfeit, bool holed, double yards, string text)
    {
        var card = Screen.arenaProfileInfo_player1!;
        // Clear puts the dash into the score label, which the case without a score relies on.
        card.Clear();
        Arena.IsArenaMatchForfeited = forfeit;
        Arena.InGameHoleState = holed ? EBallState.HoleIn : EBallState.Fairway;
        Arena.InGameMyScore = yards;

        card.SetData(UIArenaProfileInfo.DataType.LeftMine);

        Assert.True(text == card.labelScore!.Text, $"{row}: {card.labelScore.Text}");
        Assert.Equal("Me", card.labelName!.Text);
    }

    /// <summary>
    /// No record exists here, so RightBest has nothing to write, and 7 matches no handled value.
    /// Both calls leave the name set by the test and the dash set by Clear.
    /// </summary>
    [Fact]
    public void RightCard_NoBestRecord_KeepsItsContent_AnotherValueDoesNothing()
    {
        var card = Screen.arenaProfileInfo_player2!;
        card.Clear();
        card.labelName!.Text = "kept";

        card.SetData(UIArenaProfileInfo.DataType.RightBest);
        card.SetData((UIArenaProfileInfo.DataType)7);

        Assert.Equal(("kept", "-"), (card.labelName.Text, card.labelScore!.Text));
    }

    [Fact]
    public void Card_ALatePictureForAnEarlierRequest_IsIgnored()
    {
        // An empty nickname makes the card fall back to the default name for the player id, and
        // 1234 is shown as 12.3 yd.
        Records(new CArenaRecordInfo { PID = Other, Nickname = "", FacebookID = "late", MapID = Map, Score = 1234 });
        var card = Screen.arenaProfileInfo_player2!;
        card.Clear();
        card.SetData(UIArenaProfileInfo.DataType.RightBest);
        Assert.Equal((Galloran.Shared.PlayerNames.Default(Other), "12.3 yd"), (card.labelName!.Text, card.labelScore!.Text));
        // Stands for a newer request made while the first is still loading. A picture is accepted
        // only if the address it arrives with equals textureURL at that moment.
        card.textureURL = "newer";
        var picture = new GolfGame.Engine.Rendering.TextureRef("photo", 8, 8);

        card.OnCompletePhoto(false, picture, "late");
        Assert.Null(card.texPhoto!.MainTexture);
        card.OnCompletePhoto(false, picture, "newer");
        Assert.Same(picture, card.texPhoto.MainTexture);
    }
}
