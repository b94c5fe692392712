/*
 * Checks when zones notice a kinematic body, which is moved by setting its position and not by its
 * velocity. Each test puts colliders into a `PhysicsScene`, hangs a `ContactLog` on the ball, and
 * steps the world after each move, since the entry is reported by the step. The rule under test is
 * one entry per coming in, with nothing more while the body stays inside.
 */
using System.Numerics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Tests.Core;

namespace GolfGame.Engine.Tests.Physics;

public class KinematicZoneTests
{
    private static readonly Vector3 Outside = new(0f, 5f, 0f);
    private static readonly Vector3 InZone = new(0f, 1f, 0f);

    /// <summary>
    /// The flag makes the ball's own sphere a trigger too; the reports must be the same either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Step_KinematicBodyMovedIntoAndOutOfAZone_EntersOnceOnBothSidesEachTimeItComesIn(bool sensingSphere)
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", InZone, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var ball = KinematicBall(scene, Outside, sensingSphere);
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();

        scene.World.Step(0.03f);
        ball.Position = InZone;
        scene.World.Step(0.03f);
        // This second step finds the ball still inside and must add no line.
        scene.World.Step(0.03f);
        Assert.Equal(["zone:zone"], ballLog.Lines);
        Assert.Equal(["zone:ball"], zoneLog.Lines);

        // A step with the ball outside is needed between the two visits, or the world would not
        // see that it left.
        ball.Position = Outside;
        scene.World.Step(0.03f);
        ball.Position = InZone + new Vector3(0.5f, 0f, 0f);
        scene.World.Step(0.03f);

        Assert.Equal(["zone:zone", "zone:zone"], ballLog.Lines);
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }

    [Fact]
    public void Step_KinematicBodyInASolidOrOnALayerSwitchedOff_ReportsNothing()
    {
        var scene = new PhysicsScene();
        // The solid and the zone share one place, so a single move tests both: the solid yields no
        // contact for a kinematic body, and the zone is silenced by its layer pair.
        scene.Box("rock", InZone, new Vector3(2f, 2f, 2f));
        scene.Box("pond", InZone, new Vector3(2f, 2f, 2f), layer: TestLayers.Water, trigger: true);
        scene.World.SetLayerCollision(TestLayers.Ball, TestLayers.Water, false);
        var ball = KinematicBall(scene, Outside, sensingSphere: true);
        var log = ball.SceneObject.AddComponent<ContactLog>();

        ball.Position = InZone;
        scene.World.Step(0.03f);

        Assert.Empty(log.Lines);
        Assert.Equal(InZone, ball.Position);
    }

    [Fact]
    public void Step_BodyStoppedInsideAZone_DoesNotEnterItAgain_UntilSetMovingFromInsideIt()
    {
        var scene = new PhysicsScene();
        scene.Box("zone", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f), trigger: true);
        var ball = scene.Ball(new Vector3(0f, 1.2f, 0f), new Vector3(0f, -10f, 0f));
        ball.UseGravity = false;
        var log = ball.SceneObject.AddComponent<ContactLog>();
        // The ball falls 0.3 in the step, from 1.2 to below the zone's top at 1. The entry
        // callback then makes it kinematic in the middle of that step, and the next step must not
        // count the resting body as a newcomer.
        log.OnEvent = _ => ball.IsKinematic = true;

        scene.World.Step(0.03f);
        Assert.True(ball.IsKinematic);
        scene.World.Step(0.03f);
        Assert.Equal(["zone:zone"], log.Lines);

        // A swept body enters every zone it starts in, as it did before it ever rested.
        log.OnEvent = null;
        ball.IsKinematic = false;
        ball.Velocity = new Vector3(0.1f, 0f, 0f);
        scene.World.Step(0.03f);
        Assert.Equal(["zone:zone", "zone:zone"], log.Lines);
    }

    /// <summary>
    /// Builds the usual moving ball first and makes it kinematic last, once its sphere is set up.
    /// </summary>
    private static PhysicsBody KinematicBall(PhysicsScene scene, Vector3 position, bool sensingSphere)
    {
        var body = scene.Ball(position, Vector3.Zero);
        body.SceneObject.GetComponent<SphereCollider>()!.IsTrigger = sensingSphere;
        body.IsKinematic = true;
        return body;
    }
}
