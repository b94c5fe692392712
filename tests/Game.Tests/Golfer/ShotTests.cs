/*
 * Checks the shot arithmetic of GolfPlayer and then a whole swing without a display. The
 * arithmetic tests set clubs, map ranges and hole distance by hand and compare single results. The
 * swing tests start from Tee, which puts an activated golfer with a driver on a sample course;
 * Shoot then starts a routine that moves on as Host ticks, computes the path in the course's
 * controller during the swing and fires it at impact. Between ticks the tests read the controller,
 * the animation and the shots heard on the bus.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.Tests.Sim;
using GolfGame.TestSupport;
using GolfGame.Game.Tests.Match;
using VORN.ReferenceTable;
using static GolfGame.Game.RefData.CommonDefine;
using Area = GolfGame.Game.Sim.GolfProjector.AreaType;

namespace GolfGame.Game.Tests.Golfer;

public sealed class ShotTests : HostedTest
{
    /// <summary>
    /// Tee also sets this as the fixed time step, so a tick and a physics step have the same length
    /// at normal time scale.
    /// </summary>
    private const float Frame = 1f / 30f;

    // Accuracy 20 and sweet spot 4.5: half-sweet 2.25, bands of 2.5833 up to half-accuracy 10.
    [Theory]
    [InlineData(0f, 20f, 4.5f, Area.Sweet, 0f)]
    [InlineData(2.25f, 20f, 4.5f, Area.Sweet, 1f)]
    [InlineData(-2.25f, 20f, 4.5f, Area.Sweet, 1f)]
    [InlineData(2.2501f, 20f, 4.5f, Area.Accuracy0, 0f)]
    [InlineData(7.41667f, 20f, 4.5f, Area.Accuracy2, 0f)]
    [InlineData(10f, 20f, 4.5f, Area.Accuracy2, 1f)]
    [InlineData(12f, 20f, 4.5f, Area.Max, 2f)]
    [InlineData(5f, 10f, 10f, Area.Sweet, 1f)]
    [InlineData(5.01f, 10f, 10f, Area.Max, 0.01f)]
    [InlineData(0f, 20f, 0f, Area.Sweet, 0f)]
    public void GetNeedleArea_AngleAccuracyAndSweetSpot_GiveAreaAndPosition(float needle, float accuracy, float sweet, Area area, float position)
    {
        // The sign of the needle is dropped, and the position runs from 0 at an area's inner edge
        // to 1 at its outer edge: 7.41667 is 2.25 plus two bands, the start of Accuracy2. Past
        // half-accuracy it is the plain excess, so 12 gives 2. With accuracy and sweet spot both
        // 10 no bands remain and 5.01 falls straight into Max. A sweet spot of 0 must give 0, not
        // the result of 0 / 0.
        var (a, p) = GolfPlayer.GetNeedleArea(needle, accuracy, sweet);

        Assert.Equal(area, a);
        Assert.Equal(position, p, 3);
    }

    [Fact]
    public void GetBallTargetPos_NeedleAtZero_LandsOnTheAimLineAtDistanceTimesPower()
    {
        var golfer = Golfers.Register(1, 0);

        // The aim point is 50 away on the ground, and power 0.8 brings that to 40, hence x 24 and
        // z 32. The height of 1 is taken over from the aim point, not scaled.
        var target = golfer.GetBallTargetPos(Vector3.Zero, new Vector3(30f, 1f, 40f), 0f, 0.8f);

        Assert.True(Vector3.Distance(new Vector3(24f, 1f, 32f), target) < 1e-4f, target.ToString());
    }

    [Fact]
    public void GetBallTargetPos_SweetSpotOfZero_StaysANumber()
    {
        // A zero sweet spot would be a zero divisor when the needle's place inside it is worked
        // out, and NaN would then spread into the target.
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 100, 200, sweet: 0f)));
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);

        var target = golfer.GetBallTargetPos(Vector3.Zero, new Vector3(0f, 0f, 100f), 0f, 1f);

        Assert.Equal(new Vector3(0f, 0f, 100f), target);
    }

    [Fact]
    public void GetBallTargetPos_NeedleTurns_OppositeToItsSign()
    {
        var golfer = Golfers.Register(1, 0);

        // A positive needle bends the shot towards negative X and a negative one towards positive
        // X. The turn must not alter the distance, so the length stays 100.
        var right = golfer.GetBallTargetPos(Vector3.Zero, new Vector3(0f, 0f, 100f), 3f, 1f);
        var left = golfer.GetBallTargetPos(Vector3.Zero, new Vector3(0f, 0f, 100f), -3f, 1f);

        Assert.True(right.X < 0f && left.X > 0f);
        Assert.Equal(100f, right.Length(), 3);
    }

    /// <summary>
    /// The hole distance is first clamped to the club's range and then raised to at least 2. A hole
    /// at 0.5 becomes 1 through the club minimum and then 2, while a hole at 30 is cut to the
    /// club's maximum of 10.
    /// </summary>
    [Theory]
    [InlineData(5f, 20f, 1f, 5f)]
    [InlineData(1f, 20f, 0.5f, 2f)]
    [InlineData(1f, 20f, 12f, 12f)]
    [InlineData(1f, 10f, 30f, 10f)]
    public void GetPuttingPower_HoleDistanceClampedToReach_ScalesByAtLeastTwo(float min, float max, float hole, float scale)
    {
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Putter, 1, min, max, loft: 0f)));
        var putter = golfer.GetClubItemSlot(EClubType.Putter, 1);
        golfer.m_activatedClub = putter;
        golfer.m_distHole = hole;
        // Sets the heading along +Z that the last assert expects of the speed vector.
        golfer.UpdateDirection(new Vector3(0f, 0f, 10f));

        var v = golfer.GetPuttingPower(0f, 0.5f, putter);

        Assert.Equal(scale * 0.5f, v.Length(), 4);
        Assert.Equal(1f, Vector3.Normalize(v).Z, 4);
    }

    [Fact]
    public void GetPuttingPower_LandingRatioConfigured_MultipliesTheSpeed()
    {
        // Settings are key;value pairs joined by ##. Here the guaranteed minimum is 3; with the
        // hole at distance 0 and no putter that minimum is the scale, so full power gives 3 * 1.5
        // = 4.5.
        Golfers.Config(Host, equip: "putterMinPowerGuarantee;3##putterLandingPointPowerRatio;1.5");
        var golfer = Golfers.Register(1, 0);
        golfer.m_distHole = 0f;

        Assert.Equal(3f * 1.5f, golfer.GetPuttingPower(0f, 1f, null).Length(), 4);
    }

    /// <summary>
    /// The flags are bits: 1 when the lower bound was raised, 2 when the upper one was. In the
    /// first row 80 becomes 90 and 95 would be 105 but stops at 100, giving 3. In the second the
    /// upper bound already stands at 100, so 1 is left.
    /// </summary>
    [Theory]
    [InlineData(80f, 95f, 10, 90, 100, 3)]
    [InlineData(80f, 100f, 10, 90, 100, 1)]
    [InlineData(80f, 95f, 0, 80, 95, 0)]
    public void GetBuffedCoveredRate_BonusCappedAtHundred_FlagsTheBoundsItCouldRaise(float mapMin, float mapMax, int bonus, int min, int max, int flags)
    {
        RoundManager.Instance.CurrMapData = new CRefMap { fariwayCoveredMin = mapMin, fairwayCoveredMax = mapMax };
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 100, 200,
            skills: [Golfers.Skill(eSkillTypes.FairwayClear, bonus)])));
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);

        Assert.Equal(flags, golfer.GetBuffedCoveredRate(out var lo, out var hi, EBallState.Fairway));
        Assert.Equal((min, max), (lo, hi));
        // The second argument blends between the bounds: halfway from 90 to 100 is 95 percent,
        // returned as 0.95.
        Assert.Equal((min + (max - min) * 0.5f) / 100f, golfer.GetCoverdValue(EBallState.Fairway, 0.5f), 4);
    }

    [Fact]
    public void GetCoverdValue_LieWithoutRange_IsZero()
    {
        RoundManager.Instance.CurrMapData = new CRefMap { fariwayCoveredMin = 80, fairwayCoveredMax = 95 };
        var golfer = Golfers.Register(1, 0);

        // Water has no range in the map data and yields 0. The next assert passes a blend of 3,
        // which is clamped to 1 and so stops at the upper bound.
        Assert.Equal(0f, golfer.GetCoverdValue(EBallState.Water, 1f));
        Assert.Equal(0.95f, golfer.GetCoverdValue(EBallState.Fairway, 3f), 4);
    }

    // ---- A full shot, headless ---------------------------------------------------------------------------

    private (GolfPlayer Golfer, SampleCourse Course) Tee()
    {
        Host.Time.FixedDeltaTime = Frame;
        var course = new SampleCourse(Host);
        // Equal bounds leave no spread, so the lie takes nothing from the shot and the distance
        // does not hang on a draw.
        RoundManager.Instance.CurrMapData = new CRefMap { teeCoveredMin = 100, teeCoveredMax = 100 };
        Golfers.UsableClubs(EClubType.Driver);
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 100, 250, loft: 25f), Golfers.Ball(201, 5, true)));
        GolfPlayerManager.Instance.SetNextTurn();
        golfer.SetBallPosition(new Vector3(0f, 0.025f, -2f), 0f, EBallState.None);
        golfer.Activates();
        // Chosen after Activates, so the test's driver is in hand whatever activation selected.
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);
        return (golfer, course);
    }

    /// <summary>
    /// At scale 1 the path is ready before the club reaches the ball. At scale 10 one tick covers a
    /// third of a second of swing, so impact at 0.4 seconds comes up before the path is done and
    /// the animation has to wait.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(10f, true)]
    public void Shoot_Released_PrecomputesOverTheSwingAndFiresOnceAtImpact(float timeScale, bool frozen)
    {
        var (golfer, course) = Tee();
        var impacts = golfer.m_objShape!.AddComponent<ImpactProbe>();
        using var bus = new BusListener();
        Outbox.SendingMyTurn();
        Host.Time.TimeScale = timeScale;

        var delay = golfer.GetShootAniDelay(150f);
        // Released during a frame, as the input handlers do.
        golfer.SceneObject.AddComponent<UpdateAction>().Action = () => golfer.Shoot(new Vector3(0f, 0f, 150f), 0f, 0f, 1f, 1f, 0f, EFTUEStep.None);
        Host.Tick(Frame);

        // After the first tick the path is already being computed although nothing has been fired:
        // the work starts on release and is spread over the swing.
        Assert.True(course.Controller.IsInSimulation());
        Assert.Empty(bus.Shots);
        // Starts at 1 to count the release tick above.
        var frames = 1;
        var paused = false;
        var shotFrame = -1;
        // The limit of 600 turns a shot that does not fire into a failed assert instead of an
        // endless loop.
        while (bus.Shots.Count == 0 && frames++ < 600)
        {
            Host.Tick(Frame);
            if (!paused && golfer.m_anim!.Speed == 0f)
            {
                paused = true;
                var held = golfer.m_anim.GetCurrentAnimatorStateInfo(0);
                Assert.True(held.IsHash(GolfPlayer.HashID_State_Driver_Shot));
                // Held within the frame before the club meets the ball: the impact waits for the path.
                Assert.InRange(held.NormalizedTime * held.Length, 0.4f - Frame * timeScale - 1e-3f, 0.4f + 1e-3f);
            }

            if (bus.Shots.Count > 0)
                shotFrame = Host.Time.FrameCount;
        }

        // Another second of ticks gives a second shot or impact the chance to appear, which the
        // single-shot and frame asserts would catch.
        for (var i = 0; i < 30; i++)
            Host.Tick(Frame);

        var shot = Assert.Single(bus.Shots);
        Assert.Same(golfer.m_targetBall, shot.Ball);
        Assert.Equal((int)EClubType.Driver, shot.ClubType);
        // The fired shot is reported as my shot finished (its frame goes encrypted, so no unit test reads it).
        Assert.True(GolfPlayerManager.Instance.m_isMyShotFinished);
        Assert.False(course.Controller.IsInSimulation());
        // The controller can stop in OB or OBBottom, and the golfer reports both as OB.
        Assert.Equal(course.Controller.GetBallStopState() is EBallState.OB or EBallState.OBBottom ? EBallState.OB : course.Controller.GetBallStopState(),
            golfer.ShotResultState);
        // The swing holds at impact while the path is still being computed, and runs on once it is fired.
        Assert.Equal(frozen, paused);
        Assert.Equal(1f, golfer.m_anim!.Speed);
        Assert.Equal(0.4f, delay, 4);
        // One impact, in the very frame the shot was heard, so ball and club stay in step even
        // after a pause.
        Assert.Equal([shotFrame], impacts.Frames);
        Assert.False(golfer.transTeeRoot!.SceneObject.ActiveSelf);
        Assert.Null(golfer.m_ShotRoutine);
        Assert.Equal(201, golfer.PrevBallID);
        // Checked at normal speed alone, where frames match swing time: the shot must come between
        // 0.4 and about 0.467 seconds.
        if (!frozen)
            Assert.InRange(frames * Frame, delay, delay + 2 * Frame);
    }

    [Fact]
    public void Shoot_ThenStopShotRoutine_FiresNothingAndKeepsTheStroke()
    {
        var (golfer, _) = Tee();
        using var bus = new BusListener();

        golfer.Shoot(new Vector3(0f, 0f, 150f), 0f, 0f, 1f, 1f, 0f, EFTUEStep.None);
        // Stopped before any tick has run. The 60 ticks that follow last two seconds, far beyond
        // the 0.4 second swing, so a routine still alive would have fired.
        golfer.StopShotRoutine();
        for (var i = 0; i < 60; i++)
            Host.Tick(Frame);

        Assert.Empty(bus.Shots);
        // BallCount is 1 although nothing flew: stopping the routine does not take back what Shoot
        // counted.
        Assert.Equal(1, golfer.BallCount);
        Assert.Null(golfer.m_ShotRoutine);
    }

    [Fact]
    public void Shoot_ShotTutorial_GoesToTheAimPointAtFullLoftWithoutYaw()
    {
        var (golfer, course) = Tee();
        var aim = new Vector3(4f, 0f, 120f);
        // Read before the shot so that the comparison path starts from the same point.
        var ball = golfer.GetBallPosition();

        // Without swing delay a single tick is enough for the finished path to be in the
        // controller.
        Golfers.SwingDelay(golfer, 0f);
        // Needle 30, 7 and power 0.2 would spoil an ordinary shot; the tutorial step has to ignore
        // them and return the aim point itself.
        var target = golfer.Shoot(aim, 30f, 7f, 0.2f, 0f, 0f, EFTUEStep.ShotTutorial);
        Host.Tick(Frame);
        // ToList takes a copy here, because the next simulation writes into the same list. A lazy
        // query would compare that list with itself and pass whatever the tutorial shot did.
        var tutorial = course.Controller.m_listSimulateResult.Select(s => s.Pos).ToList();
        course.Controller.GetSimulatedPosByDestPos(ball, aim, golfer.GetLoftAngle(0f), 0f,
            golfer.GetWindPower(), true, true, 0f);

        Assert.Equal(aim, target);
        Assert.Equal(course.Controller.m_listSimulateResult.Select(s => s.Pos), tutorial);
    }
}
