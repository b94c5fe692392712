/*
 * Checks the match result cards twice over: the texts and marks that SetData leaves on them, and
 * the texts that their count-ups show while game time runs. A test sets the match kind and the
 * players' or server's standings first, then calls Fill, which writes the two results into the
 * round and lays out the cards. Count then drives one card routine tick by tick and returns the
 * label's successive texts for comparison. Round, Players and the manager singletons are shared
 * state that the cards read, so values needed by SetData must be in place before Fill.
 */
using System.Collections;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using Card = GolfGame.Game.Results.PanelGolfResult.PlayerData;

namespace GolfGame.Game.Tests.Results;

// The result cards as SetData leaves them and as their count-ups run, frame by frame on game time.
public sealed class ResultCountUpTests : ResultsScene
{
    private PanelGolfResult Screen => TemplateManager.panelGolfResult!;

    /// <summary>
    /// Slot 0 is the local golfer once Fill has run with a win for Me; the last test confirms this
    /// by checking the card's PID against the account.
    /// </summary>
    private Card Mine => Screen.playerData[0]!;

    private Card Theirs => Screen.playerData[1]!;

    /// <summary>
    /// Puts both results into the round and then lays out the cards, passing the winner before the
    /// loser. Only a Win in mine counts as my victory: with a Draw on both sides the rival is
    /// written as winner and passed first. A test that needs another winner id must set it after
    /// this call.
    /// </summary>
    private void Fill(CMatchResultInfo mine, CMatchResultInfo theirs, int myTrophy = 1500, bool shootout = false)
    {
        var (me, rival) = Golfers2(myTrophy);
        Round.m_MatchResultInfos = [mine, theirs];
        bool iWon = mine.ResultType == EMatchResultType.Win;
        Round.m_WinnerPID = iWon ? Me : Rival;
        Screen.SetData(Round.CurrMapData, iWon ? me : rival, iWon ? rival : me, false, shootout, null);
    }

    /// <summary>Runs a count-up to its end and returns every text its label showed, one per frame, without repeats.</summary>
    private List<string> Count(IEnumerator routine, Func<string> label, float seconds = 3f)
    {
        // A second Count in the same test finds the screen active and skips this, so the cards
        // keep what the first count left on them.
        if (!Screen.IsActive)
        {
            // Open for its routines to run, without the step sequence, which would start counts of its own.
            Manager.Play(Screen);
            UtilRoutine.ClearRoutine(ref Screen.m_AnimationRoutine, Screen);
        }
        // Read before the routine starts, so the first entry is the text the card showed
        // beforehand, not the first value of the count.
        var texts = new List<string> { label() };
        bool done = false;
        Screen.StartRoutine(Wrap(routine, () => done = true));
        // Bounds the wait: a routine still running after seconds / Frame ticks leaves done false
        // and fails the assertion below instead of hanging the test.
        for (int i = 0; i < seconds / Frame && !done; i++)
        {
            // Compares with the last entry only. A text that comes back after a different one is
            // listed again, which lets a caller detect a count that jumps backwards.
            if (texts[^1] != label())
                texts.Add(label());
            Tick();
        }
        // The tick that finishes the routine also ends the loop before its text is read, so the
        // final value has to be picked up here.
        if (texts[^1] != label())
            texts.Add(label());
        Assert.True(done, "the count-up ended");
        return texts;
    }

    /// <summary>
    /// Yields the inner routine as a nested one, so end runs only after that routine has finished
    /// by itself. Count relies on this to tell a completed count from one that ran out of time.
    /// </summary>
    private static IEnumerator Wrap(IEnumerator inner, Action end)
    {
        yield return inner;
        end();
    }

    /// <summary>
    /// Each case starts from Fill's default of 1,500 trophies, so a change of 12 ends on 1,512. The
    /// change of -2000 ends on -500, which shows that the total is not held at zero. The last text
    /// is the bare total, with the bracketed change gone.
    /// </summary>
    [Theory]
    // change, duration: the final text ends on the exact value
    [InlineData(12, 1f, "1,512")]
    [InlineData(-12, 1f, "1,488")]
    [InlineData(100, 1f / 3f, "1,600")]
    [InlineData(-2000, 0.5f, "-500")]
    public void Trophies_CountByTheChange_AndEndOnTheExactValue(int change, float duration, string final)
    {
        Fill(Result(Me, EMatchResultType.Win, change, 0), Result(Rival, EMatchResultType.Lose, -change, 0));
        string sign = change < 0 ? "-" : "+";
        // The resting text has no space between sign and number, "( +12 )", whereas the running
        // count checked below writes "( + 12 )".
        Assert.Equal($"1,500 ( {sign}{UIUtility.GetNumberChange(Math.Abs(change))} )", Mine.labelTargetTrophy!.Text);

        var texts = Count(Mine.PlayTrophyAni(duration), () => Mine.labelTargetTrophy!.Text);

        Assert.Equal(final, texts[^1]);
        // Drops the text from before the count and the final total, leaving only those in between.
        // As Count already merges neighbouring repeats, the Distinct comparison below fails if a
        // total is ever shown a second time.
        var middle = texts.Skip(1).SkipLast(1).ToList();
        Assert.NotEmpty(middle);
        Assert.All(middle, t => Assert.EndsWith($"( {sign} {UIUtility.GetNumberChange(Math.Abs(change))} )", t));
        Assert.Equal(middle.Count, middle.Distinct().Count());
    }

    /// <summary>
    /// A change of 0 leaves out the bracketed part, and the routine still completes while the label
    /// keeps its one text.
    /// </summary>
    [Fact]
    public void Trophies_WithoutAChange_KeepTheCardsText()
    {
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));
        Assert.Equal("1,500", Mine.labelTargetTrophy!.Text);
        Assert.Equal(["1,500"], Count(Mine.PlayTrophyAni(1f), () => Mine.labelTargetTrophy!.Text));
    }

    /// <summary>
    /// The clan label shows "-" when the clan points are null and "0" before a real count. With a
    /// reward of 0 it stays at "0" even though 30 clan points were given, so the clan count depends
    /// on there being coins to count.
    /// </summary>
    [Theory]
    // reward, clan points: the coin texts end on the reward; nothing counts for 0
    [InlineData(200L, 30, "200", "30")]
    [InlineData(1_234_567L, null, "1,234,567", "-")]
    [InlineData(0L, 30, "0", "0")]
    public void Coins_CountToTheReward_ClanPointsBeside(long reward, int? clan, string coins, string clanText)
    {
        Round.m_listClanPoints = [new CMatchClanResultInfo { PID = Me, ClanLeaguePoint = clan }];
        Fill(Result(Me, EMatchResultType.Win, 5, reward), Result(Rival, EMatchResultType.Lose, -5, 0));
        Assert.Equal(clan is null ? "-" : "0", Mine.labelTargetClanPoint!.Text);

        var texts = Count(Mine.PlayCoinAnimation(1.5f, false, true, true), () => Mine.labelTargetCoin!.Text);

        Assert.Equal(coins, texts[^1]);
        Assert.Equal(clanText, Mine.labelTargetClanPoint.Text);
        if (reward == 0)
            Assert.Single(texts);
        else
            Assert.All(texts.Skip(1).SkipLast(1), t => Assert.StartsWith("+ ", t));
    }

    [Fact]
    public void Card_WithoutAResult_ShowsAWhiteZero_NoScoreName_NoParMarks()
    {
        Fill(Result(Me, EMatchResultType.Win, 5, 10), Result(Rival, EMatchResultType.Lose, -5, 0));
        // Fill needs both results, so the rival's is removed only afterwards, by keeping entry 0,
        // which is mine. The direct SetData call then lays out the rival's card again with no
        // result to find for that player.
        Round.m_MatchResultInfos = [Round.m_MatchResultInfos[0]];
        Theirs.SetData(Players.GetPlayer(Rival), 4, true, false, false, false);
        Assert.Equal("[FFFFFF]0[-]", Theirs.labelTargetCoin!.Text);
        Assert.Equal("", Theirs.labelResult!.Text);
        Assert.False(Theirs.objUnderPar!.ActiveSelf || Theirs.objOverPar!.ActiveSelf);
    }

    /// <summary>
    /// The marks behave as for a par of 4: 3 shows under, 4 shows neither and 5 shows over. A loser
    /// with 5 strokes and the ball not holed is shown with 6, but one who left keeps the 5 actually
    /// played.
    /// </summary>
    [Theory]
    // strokes, holed, left: stroke count shown, over par, under par
    [InlineData(5, false, false, "6", true, false)]
    [InlineData(5, false, true, "5", true, false)]
    [InlineData(3, true, false, "3", false, true)]
    [InlineData(4, true, false, "4", false, false)]
    public void HoleResult_ALoserWhoDidNotHoleOut_GetsOneStrokeMore(int strokes, bool holed, bool left, string shown, bool over, bool under)
    {
        Fill(Result(Me, EMatchResultType.Win, 5, 10, 3), Result(Rival, EMatchResultType.Lose, -5, 0, strokes, holed, left));
        Assert.Equal(shown, Theirs.labelRecord!.Text);
        Assert.Equal((over, under), (Theirs.objOverPar!.ActiveSelf, Theirs.objUnderPar!.ActiveSelf));
    }

    /// <summary>
    /// Water and OB give the same text and take precedence over the valid distance of 3. On the
    /// green, leaving hides the distance too, and a negative distance reads as a timeout. Only the
    /// last case shows a distance, converted to yards and rounded to one decimal.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Water, 3f, false, "ShootOutResult_OB")]
    [InlineData(EBallState.OB, 3f, false, "ShootOutResult_OB")]
    [InlineData(EBallState.Green, 3f, true, "ShootOutResult_Left")]
    [InlineData(EBallState.Green, -1f, false, "ShootOutResult_TimeOut")]
    [InlineData(EBallState.Green, 12.34f, false, null)]
    public void ShootOut_ShowsTheDistanceOrWhyThereIsNone(EBallState state, float distance, bool left, string? failure)
    {
        var theirs = Result(Rival, EMatchResultType.Lose, -5, 0, 1, false, left);
        // Both fields are filled in before Fill, because the assertions look at what SetData made
        // of them and no count-up runs here.
        theirs.ShootOutBallState = state;
        theirs.DistanceFromHole = distance;
        Fill(Result(Me, EMatchResultType.Win, 5, 10), theirs, shootout: true);
        Assert.False(Theirs.objNormalResult!.ActiveSelf);
        Assert.Equal(failure is not null, Theirs.labelDrawResultError!.SceneObject.ActiveSelf);
        Assert.Equal(failure is null, Theirs.objDrawResult!.ActiveSelf);
        if (failure is not null)
            Assert.Equal(LocalizeUtility.Localize(failure), Theirs.labelDrawResultError.Text);
        else
            Assert.Equal(string.Format(UIUtility.CultureInfo, "{0:F1}", DataManager.Instance.ChangeToYard(distance)), Theirs.labelDrawResult!.Text);
    }

    [Fact]
    public void GoldenChallenge_WinsFromOneToTwo_SwitchTerms_AndEndGreen()
    {
        Kind(CommonDefine.MatchTypes.GoldenChallenge);
        // The count's two ends come from different places: the players' list holds the 1 win
        // before the match and the round's list the 2 wins after it. The label goes from the
        // singular term to the plural one, which is wrapped in a colour tag at the end.
        Players.m_listWinCountInfo = [new CMatchGoldenChallengeWinCountInfo { PID = Me, WinCount = 1 }];
        Round.m_GoldenChallengeWinCountInfo = [new CMatchGoldenChallengeWinCountInfo { PID = Me, WinCount = 2 }];
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));

        var texts = Count(Mine.PlayCoinAnimation(0.5f, false, true, true), () => Mine.labelTargetGoldenChallengePoint!.Text);

        Assert.Equal(LocalizeUtility.LocalizeFormat("GoldenChallengeCommon_Win", 1), texts[0]);
        Assert.Equal("[34FF00]" + LocalizeUtility.LocalizeFormat("GoldenChallengeCommon_Wins", 2) + "[-]", texts[^1]);
    }

    [Fact]
    public void Tournament_TotalFromMinusThreeToMinusFive_CountsEachValue_ThenMarksTheChangeGreen()
    {
        Kind(CommonDefine.MatchTypes.Tournament);
        Round.m_MatchResultTournametScoreInfo = [new CTournamentEndMatchScoreInfo { PID = Me, PrevScore = -3, CurScore = -5 }];
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));

        var texts = Count(Mine.PlayTouranmetRecordAnimation(1f), () => Mine.labelTournamentTotalRecord!.Text);

        // Expects each whole total on the way, -3, -4 and -5, with none skipped. The label may
        // hold some other text before the routine writes -3; in that case the first entry is left
        // out of the comparison.
        Assert.Equal(new[] { -3, -4, -5 }.Select(v => LocalizeUtility.LocalizeFormat("Tournament_ResultTotal", UIUtility.GetNumberChange(v))).Distinct(),
            texts.Skip(texts[0] == LocalizeUtility.LocalizeFormat("Tournament_ResultTotal", "-3") ? 0 : 1));
        // The change is the current score minus the previous one, -5 - (-3) = -2, so the round was
        // under par and gets the matching colour and animation state.
        Assert.Equal("-2", Mine.labelTournamemtRecord!.Text);
        Assert.Equal(Engine.Rendering.Color.FromBytes(0xAB, 0xFF, 0x20), Mine.labelTournamemtRecord.Color);
        Assert.True(Mine.aniTournamentRecord!.IsStatePlaying("TournamentUnderPar"));
    }

    [Fact]
    public void Tournament_ACardWithoutAScoreOfTheServer_ShowsNeitherTheCancelledNorTheForfeitedMark()
    {
        Kind(CommonDefine.MatchTypes.Tournament);
        // Only my score is listed, so the rival's card has to cope with finding none: its
        // tournament block still appears, with both marks off.
        Round.m_MatchResultTournametScoreInfo = [new CTournamentEndMatchScoreInfo { PID = Me, PrevScore = -3, CurScore = -5 }];
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));

        Assert.True(Theirs.objTournamentResult!.ActiveSelf);
        Assert.Equal((false, false), (Theirs.objMatchCanceled!.ActiveSelf, Theirs.objForfeited!.ActiveSelf));
    }

    [Fact]
    public void SponsorPoints_InADraw_EndAtZeroForBothCards()
    {
        Round.IsSponsorMatch = true;
        Fill(Result(Me, EMatchResultType.Draw, 0, 0), Result(Rival, EMatchResultType.Draw, 0, 0));
        // Fill has just named the rival as winner, because a draw is not a win for Me. The id is
        // cleared before the counts run so that neither card is treated as the winner's.
        Round.m_WinnerPID = 0;
        var mine = Count(Mine.PlaySponsorPointAnimation(0.5f, false, true), () => Mine.labelTargetSponsorPoint!.Text);
        var theirs = Count(Theirs.PlaySponsorPointAnimation(0.5f, true, true), () => Theirs.labelTargetSponsorPoint!.Text);
        Assert.Equal(["0"], mine);
        Assert.Equal(["0"], theirs);
    }

    /// <summary>
    /// A win promotes only from a full division: 100 of 100 moves up and counts from 0 to 30, while
    /// 90 stops at the cap of 100. A loss at 0 points drops a division and counts down from the
    /// lower cap, 100 to 90, except in division 1, where it stays at 0. The top division has no
    /// ceiling, so 400 becomes 430.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int, int, int> KingdomCases => new()
    {
        // division, points, won, draw: start points, end points, final division (sample caps 100, 200, 300; 4 is the top)
        { 1, 100, true, false, 0, 30, 2 },
        { 1, 90, true, false, 90, 100, 1 },
        { 1, 0, false, false, 0, 0, 1 },
        { 2, 0, false, false, 100, 90, 1 },
        { 2, 50, false, false, 50, 35, 2 },
        { 2, 50, false, true, 50, 50, 2 },
        { 4, 400, true, false, 400, 430, 4 },
    };

    [Fact]
    public void Kingdom_CaptionsReadTheirTerms_AndFitBesideTheirValues_InTheWindowsFont()
    {
        // Replaces the default font before the cards are filled, so the overflow and cut-off
        // checks below measure the texts with this font's widths.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Kind(CommonDefine.MatchTypes.Kingdom);
        Players.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = Rival, DivisionID = 2, Point = 50 }];
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));
        Count(Theirs.PlayKingdomAnimation(0.5f, false, false), () => Theirs.labelKingdom_KingdomIncreasePoint!.Text);

        var captions = Theirs.kingdomBase!.Transform.Children.Take(5).Select(c => c.Find("Caption")!.SceneObject.GetComponent<GolfGame.Engine.UI.UILabel>()!.Text);
        Assert.Equal(["Coins", "Clan points", "Sponsor points", "Points", "Change"], captions);
        // The "or" belongs to the type pattern, not to the condition, so the path filter applies
        // to all three rules and findings elsewhere on the result screen are ignored.
        var findings = GolfGame.Game.UI.GameScreenCheck.Run(Host, "result").Where(f => f.Path.Contains("KingdomBase", StringComparison.Ordinal)
            && f.Rule is GolfGame.Engine.UI.UIScreenRule.TextOverflow or GolfGame.Engine.UI.UIScreenRule.TextCut or GolfGame.Engine.UI.UIScreenRule.KeyText);
        Assert.Empty(findings.Select(f => f.ToString()));
    }

    /// <summary>
    /// Uses the rival's card because the local card can show the server's standing instead of the
    /// prediction. Fill always makes the rival the loser here, so the outcome under test comes only
    /// from the won and draw arguments.
    /// </summary>
    [Theory]
    [MemberData(nameof(KingdomCases))]
    public void Kingdom_PredictsPromotionAndDemotion_AndCountsToIt(int division, int points, bool won, bool draw, int start, int end, int final)
    {
        Kind(CommonDefine.MatchTypes.Kingdom);
        Players.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = Rival, DivisionID = division, Point = points }];
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));

        Assert.True(Theirs.PredictKingdom(won, draw, out var p));
        Assert.Equal((start, end, final), (p.S, p.E, p.Final));

        var texts = Count(Theirs.PlayKingdomAnimation(0.5f, won, draw), () => Theirs.labelKingdom_KingdomResultPoint!.Text);
        bool top = final == KingdomManager.MaxDivisionID();
        var cap = Game.Results.PanelMatchingPlayer.FindDivision(final)!.PointCap;
        // Below the top the label reads points over the final division's cap, so 35 points in
        // division 2 give "35/200" and a bar value of 0.175. The top division shows the bare
        // number and a full bar.
        Assert.Equal(top ? end.ToString() : $"{end}/{cap}", texts[^1]);
        Assert.Equal(top ? 1f : (float)end / cap, Theirs.progressbarKingdomPoint!.Value, 3);
        int delta = end - start;
        // The change is measured within the final division, so a promotion that ends on 30 shows
        // "+30" and a win from 90 to the cap of 100 shows "+10". A loss at 0 points in division 1
        // still carries its sign and reads "-0".
        Assert.Equal(draw ? "" : won ? "+" + delta : "-" + Math.Abs(delta), Theirs.labelKingdom_KingdomIncreasePoint!.Text);
    }

    // The points' bar fills from its left end: a fuller bar reaches further right from the same start.
    // The points' bar and its crown stand inside the card, clear of its bottom edge and of every row above them.
    [Fact]
    public void Kingdom_BarAndCrown_InsideTheCard_ClearOfItsEdgeAndItsRows()
    {
        Kind(CommonDefine.MatchTypes.Kingdom);
        Players.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = Rival, DivisionID = 2, Point = 50 }];
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));
        Count(Theirs.PlayKingdomAnimation(0.5f, false, false), () => Theirs.labelKingdom_KingdomIncreasePoint!.Text);
        // Takes the smallest and largest coordinates of the corners, so the result does not depend
        // on the order in which a widget lists them.
        static (float L, float B, float R, float T) Box(GolfGame.Engine.UI.UIWidget w) =>
            (w.WorldCorners.Min(c => c.X), w.WorldCorners.Min(c => c.Y), w.WorldCorners.Max(c => c.X), w.WorldCorners.Max(c => c.Y));
        var back = Box(Theirs.Transform.Find("Back")!.SceneObject.GetComponent<GolfGame.Engine.UI.UIWidget>()!);
        var rows = Theirs.kingdomBase!.GetComponentsInChildren<GolfGame.Engine.UI.UILabel>().Select(Box).ToList();
        foreach (var part in new GolfGame.Engine.UI.UIWidget[] { Theirs.progressbarKingdomPoint!.GetComponent<GolfGame.Engine.UI.UIWidget>()!, Theirs.textureKingdomDiv! })
        {
            var b = Box(part);
            Assert.True(b.L > back.L && b.R < back.R && b.B > back.B + 2f, $"{part.SceneObject.Name} {b} reaches the card's edge {back}");
            // The part must lie wholly below a row or wholly to one side of it. Standing above a
            // row is not accepted, as the bar and crown belong under the texts.
            Assert.All(rows, r => Assert.True(b.T <= r.B || b.R <= r.L || b.L >= r.R, $"{part.SceneObject.Name} {b} covers a row {r}"));
        }
    }

    [Fact]
    public void Kingdom_PointsBar_FillsFromItsLeftEnd()
    {
        Kind(CommonDefine.MatchTypes.Kingdom);
        Players.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = Rival, DivisionID = 2, Point = 0 }];
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));
        var bar = Theirs.progressbarKingdomPoint!;
        (float Left, float Right) Ends() => (bar.ForegroundWidget!.WorldCorners.Min(c => c.X), bar.ForegroundWidget.WorldCorners.Max(c => c.X));

        // Ends reads the corners at the moment it is called, so each value has to be set before
        // its own measurement. The left ends must then agree to one decimal, while the right end
        // moves by more than 100 units.
        bar.Value = 0.2f;
        var low = Ends();
        bar.Value = 0.9f;
        var high = Ends();

        Assert.Equal(low.Left, high.Left, 1);
        Assert.True(high.Right > low.Right + 100f, $"{low} to {high}");
    }

    [Fact]
    public void Kingdom_ALossBeyondTheLowerDivisionsCap_EndsAtZero_AndACapOfZeroShowsAnEmptyBar()
    {
        // Matching "1;" with its separator picks the row whose first field is exactly 1. The
        // replacement gives division 1 a cap of 0, so a demotion from division 2 starts at 0 and
        // the loss cannot take it lower.
        SampleRefData.Replace(("RefKingdomDivision", SampleRefData.Edited("RefKingdomDivision", line => line.StartsWith("1;", StringComparison.Ordinal)
            ? "1;1001;Kingdom_Division_1;Icon_Kingdom_1;1;0;30;150;0;10;1;1;Frame_Kingdom_1;0;100;200"
            : line)));
        Kind(CommonDefine.MatchTypes.Kingdom);
        Players.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = Rival, DivisionID = 2, Point = 0 }];
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));

        Assert.True(Theirs.PredictKingdom(false, false, out var p));
        Assert.Equal((0, 0, 1), (p.S, p.E, p.Final));
        Count(Theirs.PlayKingdomAnimation(0.5f, false, false), () => Theirs.labelKingdom_KingdomResultPoint!.Text);
        Assert.Equal(0f, Theirs.progressbarKingdomPoint!.Value);
        // Points over cap would be 0f / 0 here, which is NaN in floating point, so the card must
        // handle a zero cap before dividing.
        Assert.False(float.IsNaN(Theirs.progressbarKingdomPoint.Value));
        // An empty bar shows no sliver of its fill.
        Assert.False(Theirs.progressbarKingdomPoint.ForegroundWidget!.Enabled);
        SampleRefData.Load();
    }

    [Fact]
    public void Kingdom_TheLocalCard_ShowsTheServersStandingWhenItDiffers()
    {
        Kind(CommonDefine.MatchTypes.Kingdom);
        Players.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = Me, DivisionID = 2, Point = 50 }];
        // The server's standing of 77 differs from the 50 points held before the match, and the
        // local card must end on it. It is set before Fill and belongs to Me, which the
        // IsMyPidCheck assertion ties to the card being counted.
        KingdomManager.Instance.participationInfo = new CKingdomParticipationInfo { PID = Me, DivisionID = 2, Point = 77 };
        Fill(Result(Me, EMatchResultType.Win, 0, 0), Result(Rival, EMatchResultType.Lose, 0, 0));
        Assert.True(GolfAccountManager.Instance.IsMyPidCheck(Mine.PID));

        Count(Mine.PlayKingdomAnimation(0.5f, true, false), () => Mine.labelKingdom_KingdomResultPoint!.Text);

        Assert.Equal("77/200", Mine.labelKingdom_KingdomResultPoint!.Text);
    }
}
