/*
 * Checks the aiming line drawn ahead of a shot: its path, its end point, when it is visible, and
 * its width, colours, fade and flowing texture. The controller keeps the samples of a guide line
 * in the same list as those of a real shot, which is why a shot being computed must not be
 * disturbed. The normal view has its samples ready when the call returns, while the top view
 * computes over several frames and needs ticking until IsInSimulation is false. The course and its
 * controller come from SampleCourse, and tests add ground or obstacles before asking for a line.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Tests.Sim;

public sealed class GuideLineTests : HostedTest
{
    private readonly SampleCourse _course;

    public GuideLineTests() => _course = new SampleCourse(Host);

    private GolfBallController Controller => _course.Controller;

    /// <summary>
    /// Growth with the square, from 0.2 at 0 to 0.4 at 50, would give 2 at 150, so the expected 1
    /// there shows an upper limit.
    /// </summary>
    [Theory]
    [InlineData(50f, 0.4f)]
    [InlineData(0f, 0.2f)]
    [InlineData(150f, 1f)]
    public void GroundHitScale_GrowsWithTheSquaredDistance(float distance, float scale) =>
        Assert.Equal(scale, GolfBallController.GroundHitScale(distance), 5);

    /// <summary>
    /// No ticks are needed here. The last sample must equal the aim exactly, not just nearly, and
    /// the line must have one point for each sample.
    /// </summary>
    [Fact]
    public void NormalView_LineEndsExactlyAtTheAimPointAtTheFlightTime()
    {
        var target = new Vector3(0f, 0f, 150f);

        Controller.GetGuidLineSimulatedPosByDestPos(new Vector3(0f, 0.03f, 0f), target, 30f, 0f, 0f, false, 1f, 0f, -1, null);

        var samples = Controller.m_listSimulateResult;
        Assert.Equal(target, samples[^1].Pos);
        Assert.Equal(Trajectory.GetFlightTime(new Vector3(0f, 0.03f, 0f), target, 30f, 0f), samples[^1].Time, 4);
        Assert.Equal(samples.Count, Controller.m_GuideLine!.PointCount);
        Assert.Equal(target, Controller.m_GuideLine.GetPoint(samples.Count - 1));
    }

    // The top view's line of a shot whose flight runs into the zone round a tree's crown, one step out or well
    // along: the zone slows the ball as it slows a shot, and the line is drawn on to where the ball rests, short of
    // the aim.
    [Theory]
    [InlineData(3f)]
    [InlineData(40f)]
    public void TopView_FlightIntoACrownZone_IsDrawnToWhereTheSlowedBallRests(float zoneAt)
    {
        _course.Plane(CommonDefine.tag_Fairway);
        // The box is 2 deep with its centre one unit past zoneAt, so its near face lies at zoneAt.
        // That is why the resting place below is never expected short of zoneAt.
        _course.Box("crown", new Vector3(0f, 15f, zoneAt + 1f), new Vector3(8f, 30f, 2f), CommonDefine.tag_TriggerObstacle,
            CommonDefine.Layer_TriggerObstacle, trigger: true);
        var start = new Vector3(0f, SampleCourse.Radius, 0f);

        Controller.GetGuidLineSimulatedPosByDestPos(start, new Vector3(0f, 0f, 150f), 30f, 0f, 0f, false, 1f, 0.3f, 4, null);
        // The computation is spread over frames. The limit of 600 keeps one that never ends from
        // hanging the test, and the check of IsInSimulation below then fails.
        for (var frames = 0; Controller.IsInSimulation() && frames < 600; frames++)
            Host.Tick(1f / 30f);

        var samples = Controller.m_listSimulateResult;
        var rest = samples[^1].Pos;
        Assert.False(Controller.IsInSimulation());
        // The upper bound is 75, half the distance to the aim: the slowed ball must come down far
        // short of it.
        Assert.InRange(rest.Z, zoneAt, 0.5f * 150f);
        var line = Controller.m_GuideLine!;
        Assert.InRange(Vector3.Distance(line.GetPoint(line.PointCount - 1), rest), 0f, 1f);
    }

    // A bare trunk (a solid obstacle with no zone round it) standing where the flight comes down, low or high on it:
    // the shot's ball meets it and drops back short of it, and the top view's line comes to rest where that ball does,
    // not past the trunk where the open flight would land.
    [Theory]
    [InlineData(140f)]
    [InlineData(110f)]
    public void TopView_FlightIntoABareTrunk_IsDrawnToWhereTheStrokesBallRests(float trunkAt)
    {
        _course.Plane(CommonDefine.tag_Fairway);
        // Twenty units high and centred at 10, the trunk reaches from the ground to 20, so the
        // ball cannot pass beneath it.
        _course.Box("trunk", new Vector3(0f, 10f, trunkAt), new Vector3(0.5f, 20f, 0.5f), CommonDefine.tag_Obstacle, CommonDefine.Layer_Obstacle);
        var start = new Vector3(0f, SampleCourse.Radius, 0f);
        var target = new Vector3(0f, 0f, 150f);
        // The real stroke is computed first to give the place to compare with.
        Controller.GetSimulatedPosByDestPos(start, target, 30f, 0f, 0f, false, true, 0f);
        for (var frames = 0; Controller.IsInSimulation() && frames < 600; frames++)
            Host.Tick(1f / 30f);
        // The resting place has to be read before the guide line is asked for, because that
        // request fills the same list.
        var stroke = Controller.m_listSimulateResult[^1].Pos;

        Controller.GetGuidLineSimulatedPosByDestPos(start, target, 30f, 0f, 0f, false, 1f, 0.3f, 4, null);
        for (var frames = 0; Controller.IsInSimulation() && frames < 600; frames++)
            Host.Tick(1f / 30f);

        var rest = Controller.m_listSimulateResult[^1].Pos;
        Assert.True(stroke.Z < trunkAt, $"the stroke's ball passed the trunk to {stroke}");
        Assert.True(rest.Z < trunkAt, $"the line ran through the trunk to {rest}");
        // The two computations need not agree exactly; a gap of up to 3 units is accepted.
        Assert.InRange(Vector3.Distance(rest, stroke), 0f, 3f);
        var line = Controller.m_GuideLine!;
        Assert.InRange(Vector3.Distance(line.GetPoint(line.PointCount - 1), rest), 0f, 1f);
    }

    /// <summary>
    /// The guide line aims at 90 and the shot at 150, so a request that got through would show as a
    /// last sample at 90 or as another routine.
    /// </summary>
    [Fact]
    public void GuideLineRequest_DuringAShotsPrecomputation_LeavesTheShotAlone()
    {
        Controller.GetSimulatedPosByDestPos(new Vector3(0f, 0.03f, 0f), new Vector3(0f, 0f, 150f), 30f, 0f, 0f, false, true, 1f);
        Assert.True(Controller.IsInSimulation());
        var routine = Controller.m_SimulateRoutine;

        Controller.GetGuidLineSimulatedPosByDestPos(new Vector3(0f, 0.03f, 0f), new Vector3(0f, 0f, 90f), 30f, 0f, 0f, false, 1f, 0f, -1, null);

        Assert.Same(routine, Controller.m_SimulateRoutine);
        Assert.NotEqual(new Vector3(0f, 0f, 90f), Controller.m_listSimulateResult[^1].Pos);
    }

    [Theory]
    [InlineData(State.TurnStartTopView, true)]
    [InlineData(State.TopViewMove, false)]
    [InlineData(State.PutterView, true)]
    public void ViewChange_ShowsOrHidesTheLine(State view, bool visible)
    {
        // Starts from the opposite state, so the view change itself has to switch the line.
        Controller.SetVisibleGuideLine(!visible);

        Controller.OnEventViewChange(view);

        Assert.Equal(visible, Controller.m_GuideLine!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The putting view changes both the texture group and the width, which tapers from 0.3 at the
    /// start to 0.09 at the end.
    /// </summary>
    [Fact]
    public void ViewChange_PutterView_NarrowsTheLineToThePuttingGuide()
    {
        Controller.OnEventViewChange(State.PutterView);

        Assert.Equal(GuideLineTexture.TexGroup.PuttingGuide, Controller.m_activatedTexGroup);
        Assert.Equal((0.3f, 0.09f), (Controller.m_GuideLine!.StartWidth, Controller.m_GuideLine.EndWidth));
    }

    /// <summary>
    /// Power above 1 shows the colour for too much. Power 0.5 lies halfway between the colours for
    /// too little and enough, which is the 0.5 in the blend below.
    /// </summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(0.5f)]
    public void PuttingInput_ColoursByPower(float power)
    {
        GolfFollowCamera.Instance.m_CameraState = State.PutterView;

        Controller.OnEventInputting(power, 0f, true, null, 0.1f);

        var u = GolfBallController.PUTTER_COLOR_UNDER;
        var e = GolfBallController.PUTTER_COLOR_ENOUGH;
        var expected = power > 1f ? GolfBallController.PUTTER_COLOR_OVER
            : new Color(u.R + (e.R - u.R) * 0.5f, u.G + (e.G - u.G) * 0.5f, u.B + (e.B - u.B) * 0.5f, 1f);
        Assert.Equal(expected, Controller.m_GuideLineTexture!.m_settingColor);
    }

    /// <summary>
    /// Six samples lie one unit apart and the bounce is at index 2, leaving 3 units to the end. A
    /// share of 0 stays on the bounce; a share of 1 is completed by sample 5, so the index before
    /// it, 4, is returned.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]    // the bounce sample
    [InlineData(1f, 4)]    // the one before the sample that completes the distance
    public void CalcGuidelineViewIndex_ShareAfterTheBounce(float rate, int index)
    {
        var samples = Controller.m_listSimulateResult;
        samples.Clear();
        for (var i = 0; i < 6; i++)
            samples.Add(new GolfGame.Game.InGame.SimulateInfo(i * 0.1f, new Vector3(0f, 0f, i), i == 0 ? 0f : 1f));

        Assert.Equal(index, Controller.CalcGuidelineViewIndex(2, rate));
    }

    /// <summary>
    /// The line goes from opaque to clear over the width passed, 0.1, starting 0.03 before the
    /// given time: 0.47 to 0.57. The times are rounded to drop float noise.
    /// </summary>
    [Fact]
    public void SetGuideFade_RewritesTheTwoAlphaKeysAroundTheTime()
    {
        Controller.SetGuideFade(0.5f, 0.1f);

        var keys = Controller.m_GuideLine!.ColorGradient.AlphaKeys;
        Assert.Equal([new GradientAlphaKey(1f, 0.47f), new GradientAlphaKey(0f, 0.57f)], keys.Select(k => k with { Time = MathF.Round(k.Time, 4) }));
    }

    /// <summary>
    /// The step is dt * speed, so the cases move by 0.1, -0.1 and 0.1. Going past an end restarts
    /// exactly at the other end and loses the excess; the third case stays inside and simply adds
    /// up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f, 0.1f, 0f)]     // 1.05 wraps to 0, not to 0.05
    [InlineData(-1f, 0.05f, 0.1f, 1f)]    // below 0 wraps to 1
    [InlineData(1f, 0.2f, 0.1f, 0.3f)]
    public void FlowOffset_WrapsToTheOtherEnd(float speed, float from, float dt, float to) =>
        Assert.Equal(to, GuideLineTexture.Advance(new Vector2(from, 0f), dt * speed, eFlowTextureType.XMove).X, 5);

    /// <summary>
    /// The disable shader is set before the first change, which is when the material takes it. The
    /// repeated call must leave the red state as it is, and switching back must restore both colour
    /// and shader.
    /// </summary>
    [Fact]
    public void SetColorChange_PaintsRedOnceThenWhiteWithTheEnableShader()
    {
        var texture = Controller.m_GuideLineTexture!;
        var red = Shader.Register("Test/Red");
        var (material, data) = texture.m_ColorChangeMat[0];
        data.disable = red;

        texture.SetColorChange(true);
        texture.SetColorChange(true);
        Assert.Equal(Color.Red, material.Color);
        Assert.Same(red, material.Shader);

        texture.SetColorChange(false);
        Assert.Equal(Color.White, material.Color);
        Assert.Same(data.enable, material.Shader);
    }
}
