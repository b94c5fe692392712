using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI.Common;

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
        var shapes = m_Golfer.m_objShape!.GetComponentsInChildren<SkinnedMeshRenderer>();
        Assert.NotEmpty(shapes);
        var end = to - Vector3.Normalize(to - from) * 0.1f;
        foreach (var shape in shapes)
        {
            var corners = shape.GetPosedVertices();
            var triangles = shape.SharedMesh!.SubMeshes[0];
            // Up to a hand's breadth short of the ball: the club head addresses it from the side.
            for (var t = 0; t < triangles.Length; t += 3)
                Assert.False(SegmentHitsTriangle(from, end, corners[triangles[t]], corners[triangles[t + 1]], corners[triangles[t + 2]]),
                    $"{shape.SceneObject.Name} blocks the view from {from} to the ball at {to}");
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
        var shapes = m_Golfer.m_objShape!.GetComponentsInChildren<SkinnedMeshRenderer>().Count;
        Assert.NotEqual(0, shapes);

        var putterView = Blended();
        View(CommonDefine.FollowCameraState.TopView);
        var topView = Blended();

        // The golfer's pieces are the items at the figure's see-through opacity; the top view's aim marks blend too.
        bool SeeThrough(MeshItem item) => Math.Abs(item.Color.A - SampleGolferFigure.SeeThroughAlpha) < 1e-3f;
        Assert.Equal(shapes, putterView.Count(SeeThrough));
        Assert.DoesNotContain(topView, SeeThrough);
    }

    // The tutorial's last putt ends in the winner's pose with no turn end between: the result camera looks the golfer
    // in the face from its own points, and a golfer left see-through from the putter view filled that picture.
    [Fact]
    public void ResultPose_AfterThePutterView_DrawsTheGolferOpaque()
    {
        m_Golfer.Activates();
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(m_Golfer, m_Golfer.m_targetBall!._transform, true, true, false);
        TickUntil(() => !Camera.IsCameraViewMove);
        bool SeeThrough(MeshItem item) => Math.Abs(item.Color.A - SampleGolferFigure.SeeThroughAlpha) < 1e-3f;
        Assert.Contains(Blended(), SeeThrough);

        GolfPlayerManager.Instance.PlayResult(m_Golfer);
        Tick(3);

        Assert.DoesNotContain(Blended(), SeeThrough);
    }

    [Fact]
    public void ResultPose_CameraOnTheGolfersPoints_StandsBeforeItsFaceNotItsBack()
    {
        m_Golfer.Activates();
        Camera.InitFollowCamera(Round, false);
        Camera.NextPlayRound(m_Golfer, m_Golfer.m_targetBall!._transform, true, false, false);
        TickUntil(() => !Camera.IsCameraViewMove);

        GolfPlayerManager.Instance.PlayResult(m_Golfer);
        Tick(3);

        // The way the golfer faces is the way its toes point from its feet.
        var body = m_Golfer.m_objShape!.Transform;
        var foot = Utility.FindChildByName(body, SampleGolferBody.RightFootName)!.Position;
        var toes = Utility.FindChildByName(body, SampleGolferBody.RightToesName)!.Position;
        var facing = Vector3.Normalize((toes - foot) with { Y = 0f });
        var pelvis = body.Find(GolfPlayer.CHARACTER_CENTER)!.Position;
        Assert.Equal(CommonDefine.FollowCameraState.ResultFocusCharacter, Camera.m_CameraState);
        Assert.True(Vector3.Dot(Vector3.Normalize((CameraPosition - pelvis) with { Y = 0f }), facing) > 0.7f,
            $"the result camera at {CameraPosition} stands behind the golfer at {pelvis} facing {facing}");
        // The whole golfer, cap to shoes, in the picture.
        var screen = new Vector2(640f, 960f);
        var head = Utility.FindChildByName(body, GolfPlayer.HEAD_ROOT_NAME)!.Position + new Vector3(0f, 0.25f, 0f);
        foreach (var point in new[] { head, toes })
        {
            var at = Camera.MainCamera!.WorldToScreenPoint(point, screen);
            Assert.True(at.Z > 0f && at.X is >= 0f and <= 640f && at.Y is >= 0f and <= 960f, $"{point} falls at {at}, out of the picture");
        }
    }

    private List<MeshItem> Blended()
    {
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);
        return [.. frame.Views.SelectMany(v => v.Items).OfType<MeshItem>().Where(i => i.Blended)];
    }

    // Whether the segment from a to b crosses the triangle p, q, r (either side facing).
    private static bool SegmentHitsTriangle(Vector3 a, Vector3 b, Vector3 p, Vector3 q, Vector3 r)
    {
        var d = b - a;
        var e1 = q - p;
        var e2 = r - p;
        var h = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-9f)
            return false;
        var s = a - p;
        var u = Vector3.Dot(s, h) / det;
        if (u is < 0f or > 1f)
            return false;
        var k = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, k) / det;
        if (v < 0f || u + v > 1f)
            return false;
        var t = Vector3.Dot(e2, k) / det;
        return t is >= 0f and <= 1f;
    }
}
