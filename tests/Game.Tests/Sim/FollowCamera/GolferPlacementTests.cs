using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// The golfer built from its template, wearing the sample figure, at the ball in the match camera's shot views.
public sealed class GolferPlacementTests : FollowCameraTest
{
    private readonly GolfPlayer m_Golfer;

    public GolferPlacementTests()
    {
        Golfers.UsableClubs(EClubType.Driver, EClubType.Putter);
        GolfAccountManager.Instance.m_PID = 1;
        m_Golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 20, 200), Golfers.Club(EClubType.Putter, 1, 1, 30)));
        GolfPlayerManager.Instance.InitEvent();
        GolfPlayerManager.Instance.SetNextTurn();
        m_Golfer.InitData(new Vector3(0f, 0f, 0f), true, true);
    }

    [Theory]
    [InlineData(CommonDefine.FollowCameraState.NomalView, false)]
    [InlineData(CommonDefine.FollowCameraState.PutterView, true)]
    public void ShotView_GolferStandsBesideTheBall_OutOfTheCamerasLineToIt(CommonDefine.FollowCameraState view, bool putter)
    {
        var ball = m_Golfer.m_targetBall!;
        m_Golfer.Activates();
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(m_Golfer, ball._transform, true, putter, false);
        TickUntil(() => !Camera.IsCameraViewMove);
        View(view);
        TickUntil(() => !Camera.IsCameraViewMove);
        Tick(5);

        var from = CameraPosition;
        var to = ball._position;
        var shapes = m_Golfer.m_objShape!.GetComponentsInChildren<PrimitiveRenderer>();
        Assert.NotEmpty(shapes);
        foreach (var shape in shapes)
        {
            var (min, max) = Bounds(shape.Transform.LocalToWorldMatrix, shape.Shape);
            // Up to a hand's breadth short of the ball: the club head addresses it from the side.
            Assert.False(SegmentHitsBox(from, to - Vector3.Normalize(to - from) * 0.1f, min, max),
                $"{shape.SceneObject.Name} under {shape.Transform.Parent?.SceneObject.Name} ({min} .. {max}) blocks the view from {from} to the ball at {to}");
        }

        // Beside it: the body's centre stands off the shot line, to its left as seen from behind.
        var pelvis = m_Golfer.m_objShape.Transform.Find(GolfPlayer.CHARACTER_CENTER)!.Position;
        var aim = Vector3.Normalize(((putter ? RoundManager.Instance.m_HoleCheckPos : Camera.GetTargetProjectorPosition()) - to) with { Y = 0f });
        // The course's right is up × forward, so up crossed the other way round points left.
        var left = Vector3.Cross(aim, Vector3.UnitY);
        Assert.InRange(Vector3.Dot(pelvis - to, left), 0.4f, 1f);
    }

    [Fact]
    public void PutterView_OwnGolfer_DrawsSeeThrough_AndTheTopViewOpaqueAgain()
    {
        m_Golfer.Activates();
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(m_Golfer, m_Golfer.m_targetBall!._transform, true, true, false);
        TickUntil(() => !Camera.IsCameraViewMove);
        var shapes = m_Golfer.m_objShape!.GetComponentsInChildren<PrimitiveRenderer>().Count;

        var putterView = Blended();
        View(CommonDefine.FollowCameraState.TopView);
        var topView = Blended();

        Assert.Equal(shapes, putterView.Count);
        Assert.All(putterView, item => Assert.Equal(SampleGolferFigure.SeeThroughAlpha, item.Color.A, 3));
        Assert.Empty(topView);
    }

    private List<PrimitiveItem> Blended()
    {
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        return [.. frame.Views.SelectMany(v => v.Items).OfType<PrimitiveItem>().Where(i => i.Blended)];
    }

    // The world box around a unit shape: cube and sphere span ±0.5, the cylinder ±0.5 across and ±1 along.
    private static (Vector3 Min, Vector3 Max) Bounds(Matrix4x4 world, PrimitiveShape shape)
    {
        var half = shape == PrimitiveShape.Cylinder ? new Vector3(0.5f, 1f, 0.5f) : new Vector3(0.5f);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min, max);
    }

    private static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (var axis = 0; axis < 3; axis++)
        {
            float o = a[axis], v = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(v) < 1e-9f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }

            float t0 = (lo - o) / v, t1 = (hi - o) / v;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }

        return true;
    }
}
