using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Match;
using GolfGame.Game.UI;
using Xunit.Abstractions;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// Strokes of the sample bag on the test hole and the generated holes, pulled with the mouse on the match screen: the
/// handle pressed and drawn down, let go when the needle stands in the perfect window. Each stroke prints its row of
/// the bag's table (where the marker stood, where the ball came down, where it came to rest, and on what).
/// </summary>
/// <remarks>
/// The table's strokes are split over two classes, from the tee and from the fairway: each stroke loads its course
/// afresh, and the tests of one class run one after another, so one class held them all at the test run's end.
/// </remarks>
public abstract class DriveRestTest : SampleBagTurnTest
{
    protected readonly ITestOutputHelper m_Output;
    private readonly ScriptedInputSource m_Input;

    private protected DriveRestTest(ITestOutputHelper output)
        : this(new ScriptedInputSource(), output)
    {
    }

    private DriveRestTest(ScriptedInputSource input, ITestOutputHelper output)
        : base(input)
    {
        m_Input = input;
        m_Output = output;
        CommonDefine.IsGooglePlayGamesPC = true;
        Host.Input.MouseAsTouch = true;
    }

    // From behind the golfer: the handle pressed with the mouse and drawn down over a few frames to the share
    // `fraction` of its full-power length, held until the needle stands in the perfect window, and let go; then the
    // swing and the precomputation are waited out.
    private void PullAndRelease(Turn turn, float fraction)
    {
        using var bus = new BusListener();
        ChangeView(turn, State.NomalView);
        turn.Screen.PlayAnimationContentUI(true);
        Tick(30);
        EventManager.ExecuteEvent_TurnState(true);
        Tick(1);
        var set = turn.Screen.m_activatedUIData!;
        var camera = TemplateManager.Instance.UI2DCamera!;
        var handle = camera.GetScreenPosition(set.clickArea!.GetComponent<UIWidget>()!);
        m_Input.MoveTo(handle.X, handle.Y).Press(MouseButton.Left);
        Tick(2);
        var length = set.cancelLength + fraction * set.powerLength;
        for (var i = 1; i <= 4; i++)
        {
            m_Input.MoveTo(handle.X, handle.Y + length * i / 4f);
            Tick(1);
        }

        var needle = set.GetActivatedIndicator()!;
        Tick(600, () => needle.NeedAdjust(needle.GetNeedleAngle(false)));
        m_Input.Release(MouseButton.Left);
        Tick(1);
        Tick(900, () => m_Shots.Count > 0 && !turn.Course.Controller.IsInSimulation() && bus.Shots.Count > 0);
        Assert.Single(m_Shots);
        Assert.False(turn.Course.Controller.IsInSimulation());
    }

    protected static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    // The distance box of the top view, in yards, turned back into course units.
    private static float ShownDistance(Turn turn)
    {
        var label = turn.Screen.scriptClub!.labelDistance!;
        return DataManager.Instance.DistanceFromYard(float.Parse(label.Text, CultureInfo.InvariantCulture));
    }

    private protected sealed record Stroke(EClubType Club, float Power, float Marked, float Carry, float Rest, EBallState RestLie, float GuideEnd);

    // Pulls the turn's stroke and reads it: the power and needle it was let go with, where it came down and where it
    // stopped, from the path the match plays.
    private protected Stroke Play(Turn turn, int map, string from, float fraction)
    {
        ChangeView(turn, State.TopView);
        Tick(2);
        // The top view's guide line for a full stroke at the marker, drawn on from where it comes down to where it
        // stops; its end is printed beside the stroke's rest.
        Tick(600, () => !turn.Course.Controller.IsInSimulation());
        var guide = turn.Course.Controller.m_listSimulateResult;
        Assert.NotEmpty(guide);
        var guideEnd = Flat(turn.Ball, guide[^1].Pos);
        var marked = ShownDistance(turn);
        var club = turn.Golfer.GetActivatedClubType();
        PullAndRelease(turn, fraction);
        var shot = m_Shots[0];
        Assert.Equal(0f, shot.Needle);
        var controller = turn.Course.Controller;
        // The first sample past the flight is the step that met the ground, which ends where the ball came down.
        var path = controller.m_listSimulateResult;
        var landing = path[controller.m_listSimulateResultUntilFirstBounce.Count + 1].Pos;
        var stroke = new Stroke(club, shot.Power, marked, Flat(turn.Ball, landing), Flat(turn.Ball, path[^1].Pos), controller.GetBallStopState(),
            guideEnd);
        m_Output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {map} | {from} | {club} | {stroke.Power:F2} | {marked:F1} | {stroke.Carry:F1} | {stroke.Rest:F1} ({100f * stroke.Rest / stroke.Carry - 100f:F0} % past carry) | {stroke.RestLie} | guide ends {guideEnd:F1} |"));
        return stroke;
    }

    // The bag's table: each club that plays a full stroke, from the tee and from the fairway, at full power and with
    // half the pull, aimed near its longest reach along the hole's line. The ball comes down as far as the marker said times the
    // pull's power and what the lie keeps of it, and rolls on from there; it never comes back short of where it landed.
    private protected async Task BagRowAsync(int map, EBallState lie, float x, float z, float towardX, float towardZ, float aim, float fraction)
    {
        var turn = await StartTurnAsync(map, new Vector2(x, z), lie);
        var down = Vector2.Normalize(new Vector2(towardX, towardZ)) * aim;
        turn.Camera.MoveTargetProjector(turn.Ball + new Vector3(down.X, 0f, down.Y), false);

        var stroke = Play(turn, map, lie.ToString(), fraction);

        Assert.Equal(MathF.Min(1f, fraction / 0.8f), stroke.Power, 3);
        var share = turn.Golfer.GetCoverdValue(lie, m_Shots[0].Covered) * stroke.Power;
        Assert.InRange(stroke.Carry, 0.97f * stroke.Marked * share, 1.03f * stroke.Marked * share);
        Assert.True(stroke.Rest >= 0.97f * stroke.Carry, $"the ball came back from {stroke.Carry} to {stroke.Rest}");
    }
}

/// <summary>The bag's table from the tee, and the tee shot each par 4 and 5 offers.</summary>
public sealed class DriveRestTests(ITestOutputHelper output) : DriveRestTest(output)
{
    [Theory]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 250f, 0.8f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 250f, 0.4f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 215f, 0.8f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 215f, 0.4f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 175f, 0.8f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 175f, 0.4f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 135f, 0.8f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 135f, 0.4f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 95f, 0.8f)]
    [InlineData(1103, EBallState.Tee, 0f, 0f, 0f, 1f, 95f, 0.4f)]
    [InlineData(1001, EBallState.Tee, 0f, 0f, 0f, 1f, 205f, 0.8f)]
    [InlineData(1001, EBallState.Tee, 0f, 0f, 0f, 1f, 205f, 0.4f)]
    public Task BagTable_FullAndHalfPull_ComesDownAtTheMarkerTimesThePowerAndRollsOn(int map, EBallState lie, float x, float z, float towardX,
        float towardZ, float aim, float fraction) => BagRowAsync(map, lie, x, z, towardX, towardZ, aim, fraction);

    // The tee shot a player is offered on every par 4 and 5: the marker where the turn puts it, pulled to full power
    // and let go in the perfect window, the ball rolling on past the marker comes to rest in the fairway.
    [Theory]
    [InlineData(1101)]
    [InlineData(1103)]
    [InlineData(1201)]
    [InlineData(1202)]
    [InlineData(1301)]
    [InlineData(1303)]
    public async Task PerfectDrive_FromTheTeesOwnAim_RestsInTheFairway(int map)
    {
        var turn = await StartTurnAsync(map, null, EBallState.Tee);

        var stroke = Play(turn, map, "tee's aim", 0.8f);

        Assert.Equal(1f, stroke.Power);
        Assert.Equal(EBallState.Fairway, stroke.RestLie);
    }

    // The tee shot a player is offered where the hole lies within the bag's reach (the test hole and the par 3s): the
    // aim allows for the roll, so the full perfect stroke comes down short of the hole and rolls on to rest by it, on
    // the green or its fringe, and not past it (the start aim without the allowance rested past the green). On 1102
    // the pond lies short enough that a stroke carrying it rolls on onto the green.
    [Theory]
    [InlineData(1001)]
    [InlineData(1102)]
    [InlineData(1203)]
    public async Task PerfectDrive_FromTheTeesOwnAim_WithTheHoleInReach_RestsByTheHole(int map)
    {
        var turn = await StartTurnAsync(map, null, EBallState.Tee);
        var hole = Flat(turn.Ball, RoundManager.Instance.m_HoleCheckPos);

        var stroke = Play(turn, map, "tee's aim", 0.8f);

        var rest = turn.Course.Controller.m_listSimulateResult[^1].Pos;
        m_Output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the hole {hole:F1} away, the ball rests {Flat(rest, RoundManager.Instance.m_HoleCheckPos):F1} from it"));
        Assert.Equal(1f, stroke.Power);
        Assert.True(stroke.Carry < hole - 20f && stroke.Rest > stroke.Carry, $"carry {stroke.Carry}, rest {stroke.Rest}");
        Assert.InRange(Flat(rest, RoundManager.Instance.m_HoleCheckPos), 0f, 12f);
        Assert.True(stroke.Rest <= hole + 1f, $"the ball rests {stroke.Rest} out, past the hole at {hole}");
        Assert.Contains(stroke.RestLie, new[] { EBallState.Green, EBallState.Fringe, EBallState.HoleIn });
    }

    // The par 3 whose green holds no full perfect stroke of the sample bag: on 1302 the driver the start aim took ran
    // on out of bounds. The tee's own aim keeps the ball in play.
    [Theory]
    [InlineData(1302)]
    public async Task PerfectDrive_FromTheTeesOwnAim_WithTheHoleInReach_StaysInPlay(int map)
    {
        var turn = await StartTurnAsync(map, null, EBallState.Tee);

        var stroke = Play(turn, map, "tee's aim", 0.8f);

        Assert.Equal(1f, stroke.Power);
        Assert.DoesNotContain(stroke.RestLie, new[] { EBallState.OB, EBallState.OBBottom, EBallState.Water });
    }

    // Straight down the tee's line of 1201 a tree stands short of the driver's reach: the full perfect drive meets its
    // crown, is slowed there and drops to rest near it. The top view's line, drawn while the player aims, shows that
    // rest rather than the open flight past the tree.
    [Fact]
    public async Task GuideLine_WithATreeOnTheLine_EndsWhereTheStrokeComesToRest()
    {
        var turn = await StartTurnAsync(1201, null, EBallState.Tee);
        RoundManager.Instance.NextPlayRound();
        turn.Camera.MoveTargetProjector(turn.Ball + new Vector3(0f, 0f, 250f), false);

        var stroke = Play(turn, 1201, "tee's line", 0.8f);

        Assert.Equal(1f, stroke.Power);
        Assert.True(stroke.Rest < 0.6f * stroke.Marked, $"the drive was not held by the tree: it rests {stroke.Rest} out");
        Assert.InRange(stroke.GuideEnd, stroke.Rest - 5f, stroke.Rest + 5f);
    }

    // A stroke coming down on a bare solid obstacle, one with no zone round it to slow the ball first (the test hole's
    // rock, as a tree's bare trunk is): the stroke's ball meets it and drops back short of it. The top view's line,
    // drawn while the player aims, ends where that ball rests, not on past the obstacle where the open flight lands.
    [Theory]
    [InlineData(150f, 0f)]
    [InlineData(144f, 0f)]
    [InlineData(142f, 40f)]
    public async Task GuideLine_WithABareObstacleWhereTheBallComesDown_EndsWhereTheStrokeComesToRest(float aimZ, float fromZ)
    {
        var rock = new Vector3(11f, 0f, 140f);
        var turn = await StartTurnAsync(1001, new Vector2(0f, fromZ), fromZ == 0f ? EBallState.Tee : EBallState.Fairway);
        turn.Camera.MoveTargetProjector(new Vector3(rock.X, 0f, aimZ), false);

        var stroke = Play(turn, 1001, "over the rock", 0.8f);

        var rest = turn.Course.Controller.m_listSimulateResult[^1].Pos;
        Assert.True(rest.Z < rock.Z, $"the stroke's ball passed the rock to {rest}");
        Assert.InRange(stroke.GuideEnd, stroke.Rest - 5f, stroke.Rest + 5f);
    }

    // The same line while the player aims: the tree whose crown the drive meets is painted red and drawn, not left
    // unmarked or made see-through.
    [Fact]
    public async Task GuideLine_WithATreeOnTheLine_MarksTheTreeAndKeepsItDrawn()
    {
        var turn = await StartTurnAsync(1201, null, EBallState.Tee);
        RoundManager.Instance.NextPlayRound();
        turn.Camera.MoveTargetProjector(turn.Ball + new Vector3(0f, 0f, 250f), false);

        ChangeView(turn, State.TopView);
        Tick(600, () => !turn.Course.Controller.IsInSimulation());
        Tick(10);

        var round = RoundManager.Instance;
        var tree = Host.FindAllWithTag(CommonDefine.tag_Obstacle).Where(o => o.Name.StartsWith("Tree ", StringComparison.Ordinal))
            .MinBy(o => Flat(o.Transform.Position, turn.Ball + new Vector3(0f, 0f, 55f)))!;
        Assert.InRange(Flat(tree.Transform.Position, turn.Ball + new Vector3(0f, 0f, 55f)), 0f, 6f);
        Assert.Contains(tree, round.m_dicColorObjects.Keys);
        Assert.DoesNotContain(tree, round.m_dicHideObjects.Keys);
        var renderer = tree.GetComponent<Renderer>()!;
        Assert.True(tree.ActiveInHierarchy && renderer.Enabled);
        Assert.All(renderer.Materials, m => Assert.Equal(new Color(1f, 0f, 0f, 1f), m!.Color));
    }
}

/// <summary>The bag's table from the fairway.</summary>
public sealed class DriveRestFromTheFairwayTests(ITestOutputHelper output) : DriveRestTest(output)
{
    [Theory]
    [InlineData(1103, EBallState.Fairway, -6f, 250f, -18f, 130.8f, 215f, 0.8f)]
    [InlineData(1103, EBallState.Fairway, -6f, 250f, -18f, 130.8f, 215f, 0.4f)]
    [InlineData(1103, EBallState.Fairway, -6f, 250f, -18f, 130.8f, 175f, 0.8f)]
    [InlineData(1103, EBallState.Fairway, -6f, 250f, -18f, 130.8f, 175f, 0.4f)]
    [InlineData(1103, EBallState.Fairway, -6f, 250f, -18f, 130.8f, 135f, 0.8f)]
    [InlineData(1103, EBallState.Fairway, -6f, 250f, -18f, 130.8f, 135f, 0.4f)]
    [InlineData(1103, EBallState.Fairway, -6f, 250f, -18f, 130.8f, 95f, 0.8f)]
    [InlineData(1103, EBallState.Fairway, -6f, 250f, -18f, 130.8f, 95f, 0.4f)]
    [InlineData(1001, EBallState.Fairway, 0f, 100f, 0f, 1f, 95f, 0.8f)]
    [InlineData(1001, EBallState.Fairway, 0f, 100f, 0f, 1f, 95f, 0.4f)]
    public Task BagTable_FullAndHalfPull_ComesDownAtTheMarkerTimesThePowerAndRollsOn(int map, EBallState lie, float x, float z, float towardX,
        float towardZ, float aim, float fraction) => BagRowAsync(map, lie, x, z, towardX, towardZ, aim, fraction);
}
