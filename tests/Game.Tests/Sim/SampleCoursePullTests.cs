using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Tests.Match;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// Strokes on the sample course, loaded as a match loads it, by a golfer with the sample tables' clubs: the turn set up
/// by the match camera, the aim marker placed in the top view, the club handle pulled on the match screen and released
/// on the needle's centre, and the shot precomputed from the screen's shot event as a match does it.
/// </summary>
public sealed class SampleCoursePullTests : SampleBagTurnTest
{
    public SampleCoursePullTests()
        : base(null)
    {
    }

    private Task<Turn> StartTurnAsync(float x, float z, EBallState lie) =>
        StartTurnAsync(LoadedSampleCourse.MapId, new Vector2(x, z), lie);

    // Pulls the handle to the given share of its full-power length, stops the needle at its centre and lets go; then
    // waits out the swing and the precomputation.
    private void PullAndRelease(Turn turn, State view, float fraction)
    {
        using var bus = new BusListener();
        ChangeView(turn, view);
        turn.Screen.PlayAnimationContentUI(true);
        Tick(30);
        EventManager.ExecuteEvent_TurnState(true);
        Tick(1);
        var screen = turn.Screen;
        var set = screen.m_activatedUIData!;
        screen.SetAIStart(true);
        screen.StartAIPressClub();
        for (var step = 1; step <= 6; step++)
        {
            screen.UpdateAI(set.cancelLength + fraction * step / 6f * set.powerLength, 0f);
            Tick(1);
        }

        screen.SetIndicatorAngle(0f);
        screen.ShotAI(false);
        Tick(600, () => m_Shots.Count > 0 && !turn.Course.Controller.IsInSimulation() && bus.Shots.Count > 0);
        Assert.Single(m_Shots);
        Assert.False(turn.Course.Controller.IsInSimulation());
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    // The distance box of the top view, in yards, turned back into course units.
    private static float ShownDistance(Turn turn)
    {
        var label = turn.Screen.scriptClub!.labelDistance!;
        return DataManager.Instance.DistanceFromYard(float.Parse(label.Text, CultureInfo.InvariantCulture));
    }

    // A pull released on the needle's centre: the ball comes down where the aim marker stood, as far as the distance box
    // said times the pull's power (less what the lie takes, as the lie panel shows it), whichever club the distance
    // picked. From 0.8 of the handle's full length on, the pull is full power.
    [Theory]
    [InlineData(0f, 0f, EBallState.Tee, 205f, EClubType.Driver, 0.8f)]
    [InlineData(0f, 0f, EBallState.Tee, 205f, EClubType.Driver, 0.6f)]
    [InlineData(0f, 0f, EBallState.Tee, 165f, EClubType.Wood, 0.8f)]
    [InlineData(0f, 0f, EBallState.Tee, 130f, EClubType.LongIron, 0.8f)]
    [InlineData(0f, 100f, EBallState.Fairway, 100f, EClubType.ShortIron, 0.8f)]
    [InlineData(0f, 100f, EBallState.Fairway, 70f, EClubType.Wedge, 0.8f)]
    [InlineData(0f, 100f, EBallState.Fairway, 70f, EClubType.Wedge, 0.5f)]
    public async Task Pull_OnTheNeedlesCentre_LandsWhereTheAimMarkerStandsAtThePullsPower(float x, float z, EBallState lie, float aim,
        EClubType kind, float fraction)
    {
        var turn = await StartTurnAsync(x, z, lie);
        var marker = turn.Ball + new Vector3(0f, 0f, aim);
        turn.Camera.MoveTargetProjector(marker, false);
        ChangeView(turn, State.TopView);
        Tick(2);
        var shown = ShownDistance(turn);
        var aimed = Flat(turn.Ball, turn.Camera.GetShootLandPosition());
        Assert.Equal(kind, turn.Golfer.GetActivatedClubType());
        Assert.InRange(shown, aimed - 1f, aimed + 1f);

        PullAndRelease(turn, State.NomalView, fraction);

        var shot = m_Shots[0];
        var power = MathF.Min(1f, fraction / 0.8f);
        Assert.Equal(power, shot.Power, 3);
        Assert.Equal(0f, shot.Needle);
        var share = turn.Golfer.GetCoverdValue(lie, shot.Covered) * power;
        var controller = turn.Course.Controller;
        // The first sample past the flight is the step that met the ground, which ends where the ball came down.
        var path = controller.m_listSimulateResult;
        var landing = path[controller.m_listSimulateResultUntilFirstBounce.Count + 1].Pos;
        var carried = Flat(turn.Ball, landing);
        Assert.InRange(carried, 0.97f * shown * share, 1.03f * shown * share);
        Assert.InRange(MathF.Abs(landing.X - turn.Ball.X), 0f, 0.5f);
        var rest = path[^1].Pos;
        Assert.True(Flat(turn.Ball, rest) >= carried, $"the ball came back from {carried} to {Flat(turn.Ball, rest)}");
    }

    // A full pull of the putter on the green, released on the fan's centre: the putt rolls the distance to the hole the
    // turn shows, and drops or stops at its rim.
    [Theory]
    [InlineData(0f, 203f, false)]
    [InlineData(0f, 200f, true)]
    [InlineData(4f, 202f, true)]
    public async Task FullPull_OfThePutter_RollsTheDistanceToTheHole(float x, float z, bool drops)
    {
        var turn = await StartTurnAsync(x, z, EBallState.Green);
        Assert.Equal(EClubType.Putter, turn.Golfer.GetActivatedClubType());
        var shown = RoundManager.Instance.GetHoleRestDistance(turn.Ball, true);

        PullAndRelease(turn, State.PutterView, 0.6f);

        Assert.Equal(1f, m_Shots[0].Power);
        var controller = turn.Course.Controller;
        var rest = controller.m_listSimulateResult[^1].Pos;
        Assert.Equal(drops ? EBallState.HoleIn : EBallState.Green, controller.GetBallStopState());
        Assert.InRange(Flat(turn.Ball, rest), 0.97f * shown, 1.03f * shown);
        Assert.InRange(Flat(LoadedSampleCourse.Hole, rest), 0f, 0.03f * shown);
    }

    // The sample tree beside the fairway: what the shot will meet there is painted red while the player aims, and the
    // shot is held back by it (its trunk, or its leaves, which slow it so that it drops near the tree); a shot whose
    // aim shows nothing in its way is not held back by the tree.
    [Theory]
    [InlineData(0f, 0f, EBallState.Tee, -12f, 60f, true)]
    [InlineData(0f, 0f, EBallState.Tee, -16f, 80f, true)]
    [InlineData(-10f, 58f, EBallState.Rough, -10f, 160f, false)]
    [InlineData(-13f, 62f, EBallState.Rough, -13f, 160f, false)]
    public async Task Aim_AtOrFromTheTree_MarksWhatTheShotMeets_AndAShotShownClearFliesOn(float x, float z, EBallState lie, float mx, float mz,
        bool meets)
    {
        var turn = await StartTurnAsync(x, z, lie);
        // The stroke's start: the obstacles are triggers while the player aims.
        RoundManager.Instance.NextPlayRound();
        var marker = new Vector3(mx, 0f, mz);
        turn.Camera.MoveTargetProjector(marker, false);
        ChangeView(turn, State.TopView);
        Tick(20);
        var marked = RoundManager.Instance.m_dicColorObjects.Keys.ToList();
        Assert.All(marked, piece => Assert.Equal(new Color(1f, 0f, 0f, 1f), piece.GetComponent<Renderer>()!.Materials[0]!.Color));

        PullAndRelease(turn, State.NomalView, 0.8f);

        var rest = turn.Course.Controller.m_listSimulateResult[^1].Pos;
        var tree = new Vector3(-12f, 0f, 60f);
        if (meets)
        {
            Assert.NotEmpty(marked);
            Assert.InRange(Flat(tree, rest), 0f, 10f);
        }
        else
        {
            Assert.Empty(marked);
            Assert.True(Flat(turn.Ball, rest) >= 0.9f * Flat(turn.Ball, marker), $"a shot shown clear stopped at {rest}");
        }
    }

    // The occluder check casts from the ball, wider than it, towards the camera: from the green, the tee and the
    // fairway the ground under the ball stays as it is (the green never turns see-through to the sky).
    [Theory]
    [InlineData(0f, 203f, EBallState.Green, State.PutterView)]
    [InlineData(0f, 0f, EBallState.Tee, State.NomalView)]
    [InlineData(0f, 100f, EBallState.Fairway, State.ChaseBallStep1)]
    public async Task OccluderCheck_FromTheBall_LeavesTheGroundItLiesOnOpaque(float x, float z, EBallState lie, State view)
    {
        var turn = await StartTurnAsync(x, z, lie);
        ChangeView(turn, view);
        turn.Camera.m_CameraState = view;
        // The ball sits in its dent of the turf: less than the cast's radius above the ground.
        var ball = GolfBallController.Instance.GetCurrBall()!;
        var ground = turn.Course.GroundUnder(turn.Ball);
        ball.Transform.Position = turn.Ball with { Y = turn.Ball.Y - LoadedSampleCourse.Radius + 0.02f };
        var round = RoundManager.Instance;

        round.StartHideObject();
        Tick(15);

        Assert.DoesNotContain(round.m_dicHideObjects.Keys, o => o.Layer == ground.SceneObject.Layer);
        Assert.All(ground.SceneObject.GetComponent<Renderer>()!.Materials, m => Assert.NotSame(round.m_TransparentShader, m!.Shader));
    }

    // A ball lying under the sample tree: the view the player shoots from shows the leaves overhead, drawn as they are
    // (not made see-through), so what hangs over the ball is in sight before the shot.
    [Fact]
    public async Task UnderTheTree_TheShotView_ShowsTheCrownOverhead()
    {
        var turn = await StartTurnAsync(-11f, 58f, EBallState.Fairway);
        // As the match's entry leaves it: the golfer's own capsule blocks no camera.
        turn.Golfer.m_CapsuleCollider!.Enabled = false;
        RoundManager.Instance.NextPlayRound();
        turn.Camera.MoveTargetProjector(turn.Ball + new Vector3(0f, 0f, 150f), false);
        ChangeView(turn, State.TopView);
        Tick(20);

        EventManager.ExecuteEvent_ViewChange(State.NomalView);
        Tick(120, () => !turn.Camera.IsCameraViewMove && turn.Camera.CameraState == State.NomalView);
        Tick(10);
        Assert.Equal(State.NomalView, turn.Camera.CameraState);
        var camera = turn.Camera.GetComponent<Camera>()!;
        var screen = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight);
        var crown = Host.FindObject("Crown")!;
        var centre = crown.Transform.Position;
        var half = crown.Transform.LossyScale / 2f;
        Assert.InRange(Flat(turn.Ball, centre), 0f, half.X);
        // The crown's underside, sampled across its lower half: a good part of it stands in the picture.
        var seen = 0;
        for (var i = -4; i <= 4; i++)
        {
            for (var j = -4; j <= 4; j++)
            {
                var u = i / 4.5f;
                var v = j / 4.5f;
                if (u * u + v * v >= 1f)
                    continue;
                var point = centre + new Vector3(u * half.X, -MathF.Sqrt(1f - u * u - v * v) * half.Y, v * half.Z);
                var at = camera.WorldToScreenPoint(point, screen);
                if (at.Z > 0f && at.X >= 0f && at.X <= screen.X && at.Y >= 0f && at.Y <= screen.Y)
                    seen++;
            }
        }

        Assert.True(seen >= 10, $"only {seen} points of the crown's underside are in the shot view from {camera.Transform.Position}");
        Assert.DoesNotContain(crown, RoundManager.Instance.m_dicHideObjects.Keys);
        Assert.Equal(1f, crown.GetComponent<Renderer>()!.Materials[0]!.Color.A);
    }

    // The chase camera on one side of a tree of a generated hole, the ball on the other: the tree turns see-through,
    // crown and all, and nothing else does. The cast met only the tree's trunk and its zone, which draw nothing, so the
    // drawn tree stayed in front of the ball.
    [Fact]
    public async Task OccluderCheck_ATreeBetweenTheChaseAndTheBall_TurnsSeeThrough_AndNothingElse()
    {
        var turn = await StartTurnAsync(1103, null, EBallState.Tee);
        var trees = Host.FindAll<CourseMesh>().Where(m => m.SceneObject.Name.StartsWith("Tree ", StringComparison.Ordinal)).ToList();
        var tree = trees.First(t => trees.All(o => o == t || Flat(o.Transform.Position, t.Transform.Position) > 14f));
        var foot = tree.Transform.Position;
        var ball = GolfBallController.Instance.GetCurrBall()!;
        ball.Transform.Position = turn.Course.BallOnGround(foot.X + 6f, foot.Z);
        turn.Camera.m_CameraState = State.ChaseBallStep2;
        turn.Camera._position = turn.Course.BallOnGround(foot.X - 6f, foot.Z) + new Vector3(0f, 4f, 0f);
        var round = RoundManager.Instance;

        round.StartHideObject();
        Tick(15);

        var hidden = round.m_dicHideObjects.Keys.ToList();
        Assert.True(hidden.Contains(tree.SceneObject), $"see-through: {string.Join(", ", hidden.Select(o => o.Name))}");
        Assert.All(hidden, o => Assert.Same(tree.SceneObject, o));
        Assert.All(tree.GetComponent<Renderer>()!.Materials, m => Assert.Same(round.m_TransparentShader, m!.Shader));
        Assert.All(trees.Where(t => t != tree), t => Assert.NotSame(round.m_TransparentShader, t.GetComponent<Renderer>()!.Materials[0]!.Shader));
    }

    // A full drive from the tee, pulled and released through the match screen, watched by the match camera through its
    // whole flight: the ball stays in the picture and is drawn at least the smallest size a player can follow however
    // far it flies, its trail runs along the path it flew up to the ball, and at rest the trail is gone.
    [Fact]
    public async Task Drive_InFlight_StaysInTheChasePicture_DrawnLargeEnough_WithItsTrailBehindIt_GoneAtRest()
    {
        var turn = await StartTurnAsync(0f, 0f, EBallState.Tee);
        turn.Camera.MoveTargetProjector(turn.Ball + new Vector3(0f, 0f, 205f), false);
        ChangeView(turn, State.TopView);
        Tick(2);

        PullAndRelease(turn, State.NomalView, 0.8f);

        var ball = GolfBallController.Instance.GetCurrBall()!;
        var trail = ball.objTrail!.GetComponent<TrailRenderer>()!;
        var look = ball.m_LookFilter!.Transform;
        var camera = turn.Camera.GetComponent<Camera>()!;
        var screen = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight);
        var path = turn.Course.Controller.m_listSimulateResult.Select(s => s.Pos).ToList();
        int frames = 0, outside = 0, small = 0, offPath = 0, trailed = 0;
        var smallest = float.MaxValue;
        var farthest = 0f;
        for (var i = 0; i < 900 && ball.IsInFlight; i++)
        {
            Tick(1);
            if (!ball.IsInFlight)
                break;
            frames++;
            var at = ball._position;
            var centre = camera.WorldToScreenPoint(at, screen);
            if (!(centre.Z > 0f && centre.X >= 0f && centre.X <= screen.X && centre.Y >= 0f && centre.Y <= screen.Y))
                outside++;
            var edge = camera.WorldToScreenPoint(at + camera.Transform.Up * (look.LossyScale.X / 2f), screen);
            var drawn = 2f * Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(edge.X, edge.Y));
            smallest = MathF.Min(smallest, drawn);
            farthest = MathF.Max(farthest, Vector3.Distance(at, camera.Transform.Position));
            if (drawn < GolfBall.MinScreenDiameter - 0.25f)
                small++;
            if (trail.PositionCount >= 2 && trail.SceneObject.ActiveInHierarchy)
            {
                trailed++;
                Assert.InRange(Vector3.Distance(trail.GetPosition(trail.PositionCount - 1), at), 0f, 0.06f);
                for (var k = 0; k < trail.PositionCount; k++)
                {
                    if (DistanceToPath(path, trail.GetPosition(k)) > 0.5f)
                        offPath++;
                }
            }
        }

        Assert.True(frames > 60, $"the flight lasted {frames} frames");
        Assert.True(outside == 0, $"the ball left the picture in {outside} of {frames} frames");
        Assert.True(small == 0, $"the ball was drawn under {GolfBall.MinScreenDiameter} points in {small} of {frames} frames (smallest {smallest:0.0}, {farthest:0} away at most)");
        Assert.True(trailed >= frames - 2, $"the trail showed in {trailed} of {frames} frames");
        Assert.Equal(0, offPath);
        Assert.True(farthest > 40f, $"the camera was never farther than {farthest} from the ball");

        Tick(5);
        Assert.False(ball.IsInFlight);
        Assert.False(trail.SceneObject.ActiveInHierarchy);
    }

    // A full drive watched by the match camera from the strike until it comes down, the chase standing on the flight's
    // right (seed 1) and on its left (seed 2): the ball and the place where it comes down both lie inside the picture,
    // clear of its edges, in every frame (the chase beside the flight looked at the ball alone and lost the landing).
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task Drive_InFlight_TheChaseKeepsTheBallAndWhereItComesDownInThePicture(int seed)
    {
        var turn = await StartTurnAsync(0f, 0f, EBallState.Tee);
        turn.Camera.MoveTargetProjector(turn.Ball + new Vector3(0f, 0f, 205f), false);
        ChangeView(turn, State.TopView);
        Tick(2);
        Host.Random.InitState(seed);

        PullAndRelease(turn, State.NomalView, 0.8f);

        WatchTheFlight(turn, static (_, _) => null);
    }

    // A full drive from the tee of a hole with relief, watched from the strike until it comes down, the chase drawn
    // on each of its sides: the camera stays over the course's ground and above it, and the ball and the place where
    // it comes down both lie inside the picture. Standing back to fit the two, the camera left the course and showed
    // the backs of the far hills against the sky. Close behind a drive climbing over a par 4 the zoom on the ball left
    // the landing below the picture, and at the strike on the links' par 3 it lay just past the picture's edge.
    [Theory]
    [InlineData(1101, 1)]
    [InlineData(1101, 2)]
    [InlineData(1101, 4)]
    [InlineData(1101, 5)]
    [InlineData(1102, 1)]
    [InlineData(1102, 2)]
    [InlineData(1202, 1)]
    [InlineData(1202, 2)]
    [InlineData(1201, 1)]
    [InlineData(1201, 2)]
    [InlineData(1103, 1)]
    [InlineData(1203, 1)]
    [InlineData(1301, 1)]
    [InlineData(1302, 1)]
    [InlineData(1303, 1)]
    public async Task Drive_OnAHoleWithRelief_TheChaseStaysOverTheCourse_AndKeepsTheBallAndWhereItComesDownInThePicture(int map, int seed)
    {
        var turn = await StartTurnAsync(map, null, EBallState.Tee);
        Host.Random.InitState(seed);

        PullAndRelease(turn, State.NomalView, 0.8f);

        var ground = Layers.GetMask(CommonDefine.Layer_GroundObject);
        var camera = turn.Camera.GetComponent<Camera>()!;
        var feet = turn.Golfer.Transform.Position;
        var head = turn.Golfer.GetHeadPosition() is { } top && top != Vector3.Zero ? top : feet + 1.75f * Vector3.UnitY;
        var zoomed = 0;
        WatchTheFlight(turn, (i, eye) =>
        {
            var state = turn.Camera.m_CameraState;
            // At the strike and as the zoom sets off after the ball the picture holds the golfer whole, head to feet
            // (the close chase showed a head and a club in a corner).
            zoomed = state == CommonDefine.FollowCameraState.ChaseBallZoomIn ? zoomed + 1 : zoomed;
            bool strike = state == CommonDefine.FollowCameraState.ChaseBallStep1 || state == CommonDefine.FollowCameraState.ChaseBallZoomIn && zoomed <= 3;
            if (strike && Outside(camera, head + 0.15f * Vector3.UnitY, feet) is { } cut)
                return string.Create(CultureInfo.InvariantCulture, $"frame {i} {state}: the golfer's {cut} outside the picture");
            if (!SimPhysics.World.Raycast(eye with { Y = eye.Y + 1000f }, -Vector3.UnitY, out var under, 2000f, ground, TriggerInteraction.Ignore))
                return string.Create(CultureInfo.InvariantCulture, $"frame {i} {state}: the camera at {eye.X:F0},{eye.Y:F0},{eye.Z:F0} past the course's edge");
            return eye.Y < under.Point.Y + 0.3f ? string.Create(CultureInfo.InvariantCulture, $"frame {i} {state}: the camera {eye.Y - under.Point.Y:F2} over the ground") : null;
        });
    }

    // Which of the golfer's head and feet lies outside the camera's picture, if either.
    private string? Outside(Camera camera, Vector3 head, Vector3 feet)
    {
        var screen = Host.Screen.Size;
        foreach (var (name, point) in new[] { ("head", head), ("feet", feet) })
        {
            var p = camera.WorldToScreenPoint(point, screen);
            if (!(p.Z > 0f && p.X >= 0f && p.X <= screen.X && p.Y >= 0f && p.Y <= screen.Y))
                return string.Create(CultureInfo.InvariantCulture, $"{name} at {p.X:F0},{p.Y:F0}");
        }

        return null;
    }

    // Frame by frame from the strike until the ball comes down, the ball and where it comes down inside the chase's
    // picture (4 % in from its edges), and whatever else <paramref name="cameraFault"/> finds wrong with the camera at
    // that frame (given the frame and the camera's place); the flight lasts over 60 frames.
    private void WatchTheFlight(Turn turn, Func<int, Vector3, string?> cameraFault)
    {
        var ball = GolfBallController.Instance.GetCurrBall()!;
        var camera = turn.Camera.GetComponent<Camera>()!;
        var screen = Host.Screen.Size;
        var controller = turn.Course.Controller;
        var landing = controller.m_listSimulateResult[controller.m_listSimulateResultUntilFirstBounce.Count + 1].Pos;
        var margin = 0.04f * screen;
        var misses = new List<string>();
        var frames = 0;
        var chases = new HashSet<string>();
        for (var i = 0; i < 900 && ball.IsInFlight && Flat(turn.Ball, ball._position) < Flat(turn.Ball, landing) - 0.5f; i++)
        {
            Tick(1);
            frames++;
            chases.Add($"{turn.Camera.m_CameraState} {turn.Camera.m_BallChaseType}");
            if (cameraFault(i, camera.Transform.Position) is { } fault)
                misses.Add(fault);
            foreach (var (name, point) in new[] { ("ball", ball._position), ("landing", landing) })
            {
                var p = camera.WorldToScreenPoint(point, screen);
                if (!(p.Z > 0f && p.X >= margin.X && p.X <= screen.X - margin.X && p.Y >= margin.Y && p.Y <= screen.Y - margin.Y))
                    misses.Add(string.Create(CultureInfo.InvariantCulture, $"frame {i} {turn.Camera.m_CameraState} {turn.Camera.m_BallChaseType}: the {name} at {p.X:F0},{p.Y:F0} ({p.Z:F1} ahead)"));
            }
        }

        Assert.True(frames > 60, $"the flight lasted {frames} frames");
        Assert.True(misses.Count == 0, $"{misses.Count} misses in {frames} frames ({string.Join(", ", chases)}): {string.Join("; ", misses.Take(6))}");
    }

    private static float DistanceToPath(List<Vector3> path, Vector3 point)
    {
        var best = float.MaxValue;
        for (var i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector3.Distance(point, a + ab * t));
        }

        return best;
    }
}
