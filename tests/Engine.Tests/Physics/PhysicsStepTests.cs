/*
 * Checks what one step of the physics world does to a moving ball: gravity and drag, the sweep
 * against solids and zones, friction and bounce, and the order of the callbacks. Tests build a
 * `PhysicsScene`, call `World.Step` with a length of their own, and compare position and velocity
 * with hand-worked values or the lines of a `ContactLog`. The later tests change the world during
 * a callback or between steps, because the world keeps data from one step to the next.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Tests.Core;

namespace GolfGame.Engine.Tests.Physics;

public class PhysicsStepTests
{
    /// <summary>
    /// Each row covers the same 1.2 s of flight with a different step length, and the expected path
    /// depends on that length.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 40)]
    [InlineData(0.05f, 24)]
    [InlineData(0.1f, 12)]
    public void Step_FreeFlight_AddsGravityThenMovesByTheNewVelocity(float dt, int steps)
    {
        var scene = new PhysicsScene();
        var v0 = new Vector3(3f, 20f, 40f);
        var ball = scene.Ball(Vector3.Zero, v0);
        var g = scene.World.Gravity;

        for (var i = 0; i < steps; i++)
            scene.World.Step(dt);

        // Semi-implicit steps: x_n = v0 n dt + g dt² n(n+1)/2, with no damping at all.
        var n = (float)steps;
        // For a single step this is v0 dt + g dt², which shows that the new velocity moves the
        // ball. Moving by the old one would give n(n-1)/2 and no fall at all in the first step.
        var expected = v0 * (n * dt) + g * (dt * dt * n * (n + 1) / 2f);
        Assert.InRange(Vector3.Distance(expected, ball.Position), 0f, 1e-3f);
        Assert.InRange(Vector3.Distance(v0 + g * (n * dt), ball.Velocity), 0f, 1e-4f);
    }

    [Fact]
    public void Step_DragLaw_ScalesVelocityByOneLessDragTimesStep()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(Vector3.Zero, new Vector3(10f, 0f, 0f));
        ball.UseGravity = false;
        ball.Drag = 2f;

        scene.World.Step(0.1f);

        // 10 × (1 - 2 × 0.1) = 8; an exponential decay would give about 8.19 instead.
        Assert.Equal(8f, ball.Velocity.X, 4);
    }

    [Fact]
    public void Step_BallDroppedOnGround_BeginsOnceStaysWhileRestingAndSleeps()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 1f, 0f), Vector3.Zero);
        var log = ball.SceneObject.AddComponent<ContactLog>();

        // Stops as soon as the ball sleeps, and gives up after 60 steps so that a ball that keeps
        // moving fails the test instead of hanging it.
        for (var i = 0; i < 60 && !ball.IsSleeping; i++)
            scene.World.Step(0.03f);

        Assert.True(ball.IsSleeping);
        Assert.Equal("begin:ground", log.Lines[0]);
        Assert.Single(log.Lines, l => l == "begin:ground");
        Assert.DoesNotContain("end:ground", log.Lines);
        // At rest the centre is one radius above the ground, with up to 0.01 allowed for the gap
        // the solver keeps.
        Assert.InRange(ball.Position.Y, 0.025f, 0.025f + 0.01f);
    }

    [Fact]
    public void Step_BouncyGround_BallBouncesBackUpAndEndsTheContact()
    {
        var scene = new PhysicsScene();
        scene.Ground(bounciness: 1f);
        var ball = scene.Ball(new Vector3(0f, 0.3f, 0f), new Vector3(0f, -10f, 0f), bounciness: 1f);
        var log = ball.SceneObject.AddComponent<ContactLog>();

        // The ball has 0.275 to fall and 0.5 of motion in this step, so the bounce happens within
        // it. The next step carries it away from the ground and reports the end.
        scene.World.Step(0.05f);
        Assert.True(ball.Velocity.Y > 9f);
        scene.World.Step(0.05f);

        Assert.Equal(["begin:ground", "end:ground"], log.Lines);
    }

    [Fact]
    public void Step_RollingOnAGroundWithFriction_KeepsItsSpeedAlongIt()
    {
        var scene = new PhysicsScene();
        scene.Ground(friction: 0.5f);
        // The centre starts 0.001 above its resting height, so the ball rolls from the start.
        // Gravity presses it down in all 30 steps, and that steady pressure must cost no speed
        // along the ground despite the friction.
        var ball = scene.Ball(new Vector3(0f, 0.026f, 0f), new Vector3(3f, 0f, 0f));

        for (var i = 0; i < 30; i++)
            scene.World.Step(0.03f);

        Assert.Equal(3f, ball.Velocity.X, 4);
        Assert.Equal(3f * 30 * 0.03f, ball.Position.X, 3);
    }

    /// <summary>
    /// With friction 0.3 the plain landing leaves 5 - 0.3 × 10 = 2. The full bounce would take 0.3
    /// × 20 = 6, more than there is, so the speed stops at 0 and does not turn round.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 2f)]
    [InlineData(0.3f, 1f, 0f)]
    [InlineData(0f, 0f, 5f)]
    public void Step_LandingOnAGroundWithFriction_LosesSpeedAlongItByTheBlow(float friction, float bounciness, float along)
    {
        var scene = new PhysicsScene();
        scene.Ground(bounciness: bounciness, friction: friction);
        // Without gravity the ball lands with exactly the 10 it was given, which keeps the blow a
        // round number.
        scene.World.Gravity = Vector3.Zero;
        var ball = scene.Ball(new Vector3(0f, 0.1f, 0f), new Vector3(5f, -10f, 0f), bounciness: bounciness);

        scene.World.Step(0.03f);

        // The blow of 10 (20 with a full bounce) takes friction times its size from the speed along the ground.
        Assert.Equal(along, ball.Velocity.X, 4);
        Assert.Equal(10f * bounciness, ball.Velocity.Y, 4);
    }

    [Fact]
    public void Step_GroundLaidOverAnother_OnlyTheTopOneIsTouched()
    {
        var scene = new PhysicsScene();
        // The top faces lie at 0 and -0.005. The ball rolls at most 0.6 in the 20 steps and so
        // stays over the upper box, which ends at x = 5.
        scene.Box("top", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        // Its face lies inside the top one, within the skin of a ball resting on it.
        scene.Box("beneath", new Vector3(0f, -0.505f, 0f), new Vector3(20f, 1f, 20f));
        var ball = scene.Ball(new Vector3(0f, 0.1f, 0f), new Vector3(1f, -1f, 0f));
        var log = ball.SceneObject.AddComponent<ContactLog>();

        for (var i = 0; i < 20; i++)
            scene.World.Step(0.03f);

        Assert.Equal("begin:top", log.Lines[0]);
        Assert.DoesNotContain(log.Lines, l => l.EndsWith(":beneath", StringComparison.Ordinal));
    }

    [Fact]
    public void Step_CentreSunkIntoTheGround_IsPushedOutOnTopAndTouchesIt()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("beneath", new Vector3(0f, -0.52f, 0f), new Vector3(20f, 1f, 20f));
        // The centre starts at -0.015, under the ground's face at 0 but above the lower box's at
        // -0.02, and the ball overlaps both. Being pushed out on top of the ground also frees it
        // from the lower box, so one contact is reported.
        var ball = scene.Ball(new Vector3(0f, -0.015f, 0f), new Vector3(2f, -0.5f, 0f));
        var log = ball.SceneObject.AddComponent<ContactLog>();

        scene.World.Step(0.03f);

        Assert.InRange(ball.Position.Y, 0.025f, 0.025f + 0.002f);
        // The push corrects the position alone along the ground: the sideways speed is kept, as
        // these boxes have no friction.
        Assert.Equal(2f, ball.Velocity.X, 4);
        Assert.Equal(["begin:ground"], log.Lines);
    }

    [Theory]
    [InlineData(0.03f, 0f)]
    [InlineData(0.1f, 0.7f)]
    public void FreeMotion_OfABodyThatMeetsNothing_IsWhatTheStepMovesIt(float dt, float drag)
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(1f, 2f, 3f), new Vector3(5f, -30f, 60f));
        ball.Drag = drag;

        // The forecast has to be taken before the step, since the step changes the velocity it is
        // worked out from.
        var motion = scene.World.FreeMotion(ball, dt);
        scene.World.Step(dt);

        Assert.InRange(Vector3.Distance(new Vector3(1f, 2f, 3f) + motion, ball.Position), 0f, 1e-5f);
    }

    // A step's motion many times the thickness of a solid is swept through it, so the ball meets its top face.
    [Theory]
    [InlineData(90f, 0.05f)]
    [InlineData(30f, 0.1f)]
    public void Step_FastBallDownIntoAThinSolid_MeetsItsTopAndStaysAboveIt(float speed, float thickness)
    {
        var scene = new PhysicsScene();
        scene.Box("slab", new Vector3(0f, -thickness / 2f, 0f), new Vector3(400f, thickness, 400f));
        // The ball flies down at 45°. At speed 90 it covers 2.7 in a step, about 1.9 of it
        // downwards, against a slab 0.05 thick, so testing end positions alone would miss the
        // slab.
        var ball = scene.Ball(new Vector3(0f, 0.3f, 0f), speed * Vector3.Normalize(new Vector3(0f, -1f, 1f)));
        var log = ball.SceneObject.AddComponent<ContactLog>();

        for (var i = 0; i < 20; i++)
        {
            scene.World.Step(0.03f);
            // Tested after each step, so that even a brief dip below the resting height is
            // noticed.
            Assert.True(ball.Position.Y >= 0.025f, $"the ball went through the slab to {ball.Position}");
        }

        Assert.Equal("begin:slab", log.Lines[0]);
    }

    [Fact]
    public void Step_FastBallAcrossThinZone_EntersItOnceInOrderBeforeTheGround()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("zone", new Vector3(0f, 0.5f, 0f), new Vector3(10f, 0.01f, 10f), trigger: true);
        // At 100 the ball has 3 units of motion in one step, enough to cross the zone at 0.5 and
        // reach the ground at 0. The events must follow the path and not the order in which the
        // colliders were made.
        var ball = scene.Ball(new Vector3(0f, 1f, 0f), new Vector3(0f, -100f, 0f));
        var log = ball.SceneObject.AddComponent<ContactLog>();

        scene.World.Step(0.03f);
        scene.World.Step(0.03f);

        Assert.Equal("zone:zone", log.Lines[0]);
        Assert.Equal("begin:ground", log.Lines[1]);
        Assert.Single(log.Lines, l => l == "zone:zone");
    }

    // The world's step lists are kept from step to step: a callback that steps the world again must not take the
    // outer step's events from under it.
    [Fact]
    public void Step_CallbackStepsTheWorldAgain_OuterStepStillReportsItsLaterEvents()
    {
        var scene = new PhysicsScene();
        scene.Box("upper", new Vector3(0f, 0.6f, 0f), new Vector3(10f, 0.01f, 10f), trigger: true);
        scene.Box("lower", new Vector3(0f, 0.3f, 0f), new Vector3(10f, 0.01f, 10f), trigger: true);
        // The step's motion of 1.2 takes the ball from 1 through both zones, so one step has two
        // entries to report.
        var ball = scene.Ball(new Vector3(0f, 1f, 0f), new Vector3(0f, -40f, 0f));
        var log = ball.SceneObject.AddComponent<ContactLog>();
        int inner = 0;
        log.OnEvent = line =>
        {
            // The counter lets just the first entry step the world again; without it a repeated
            // entry could nest steps without end.
            if (line == "zone:upper" && inner++ == 0)
                scene.World.Step(0.03f);
        };

        scene.World.Step(0.03f);

        Assert.Equal(["zone:upper", "zone:lower"], log.Lines);
        Assert.Equal(1, inner);
    }

    [Fact]
    public void Step_LayerPairSwitchedOff_BallFallsThroughAndReportsNothing()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.1f, 0f), new Vector3(0f, -5f, 0f));
        var log = ball.SceneObject.AddComponent<ContactLog>();
        scene.World.SetLayerCollision(TestLayers.Ball, TestLayers.Ground, false);

        scene.World.Step(0.05f);

        // The ball starts at 0.1 and its own speed takes it 0.25 down, to -0.15, with gravity
        // adding a little more.
        Assert.True(ball.Position.Y < -0.1f);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void HostFixedStep_AutoStep_DecidesWhetherTheWorldSteps(bool autoStep, int steps)
    {
        var scene = new PhysicsScene(0.03f);
        scene.World.AutoStep = autoStep;

        // One tick as long as the fixed step makes exactly one step due, so the count shows
        // whether the host passed it on to the world.
        scene.Host.Tick(0.03f);

        Assert.Equal(steps, scene.World.StepCount);
    }

    [Fact]
    public void Step_GravityChangedInACallback_CountsFromTheNextStep()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.05f, 0f), new Vector3(1f, -3f, 0f));
        var log = ball.SceneObject.AddComponent<ContactLog>();
        // The gravity is switched off while the first step is still reporting its contact.
        log.OnEvent = line =>
        {
            if (line.StartsWith("begin"))
                scene.World.Gravity = Vector3.Zero;
        };

        scene.World.Step(0.03f);
        // Lifts the ball clear of the ground and gives it a level speed, so that gravity is the
        // one thing that could change Y in the second step. It stays 0 if that step uses the new
        // value.
        ball.SceneObject.Transform.Position = new Vector3(0f, 5f, 0f);
        ball.Velocity = Vector3.UnitX;
        scene.World.Step(0.03f);

        Assert.Equal(1f, ball.Velocity.X, 4);
        Assert.Equal(0f, ball.Velocity.Y, 4);
    }

    // A step keeps what it read of the colliders to the next one while nothing of theirs changed: each change that
    // puts an obstacle into the ball's way between two steps is met by the next step. The first step reads the slab
    // whole (the ball passes through its box but misses it), so a pose kept too long would miss it again.
    [Theory]
    [InlineData("turned")]
    [InlineData("parent turned")]
    [InlineData("resized")]
    [InlineData("centre moved")]
    [InlineData("switched on")]
    [InlineData("shown")]
    [InlineData("parent shown")]
    [InlineData("moved")]
    [InlineData("put under another object")]
    [InlineData("sphere grown")]
    public void Step_ObstaclePutInTheWayBetweenSteps_TheNextStepMeetsIt(string change)
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector3.Zero;
        // The slab is 20 high and 2 deep. Leaning by 45° about X, its centre line passes the
        // ball's path, at y = 5 and z = 0, at a distance of 5/√2 ≈ 3.54, more than its half depth
        // of 1, so the ball misses. Upright it reaches from -10 to 10 and blocks the path.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        var parent = new SceneObject(scene.Host, "parent");
        // Here the lean comes from the parent, so the slab's own local pose stays unchanged when
        // the parent is turned back later.
        if (change == "parent turned")
            parent.Transform.LocalRotation = tilt;
        var slab = scene.Box("slab", new Vector3(3f, 0f, 0f), new Vector3(0.2f, 20f, 2f));
        slab.Transform.SetParent(parent.Transform, keepWorld: false);
        // In these two cases the slab starts 50 higher, far out of the ball's reach.
        slab.Transform.LocalPosition = new Vector3(3f, change is "moved" or "put under another object" ? 50f : 0f, 0f);
        if (change != "parent turned")
            slab.Transform.LocalRotation = tilt;
        var post = new SceneObject(scene.Host, "post") { Layer = TestLayers.Ground };
        // The post stands 0.5 above the ball's path. Its sphere of 0.01 is missed, but grown to
        // 0.6 it reaches down to 4.9 and blocks the way.
        post.Transform.Position = new Vector3(3.6f, 5.5f, 0f);
        var sphere = post.AddComponent<SphereCollider>();
        sphere.Radius = 0.01f;
        if (change == "sphere grown")
            slab.Enabled = false;
        if (change == "switched on")
            slab.Enabled = false;
        if (change == "shown")
            slab.SceneObject.SetActive(false);
        if (change == "parent shown")
            parent.SetActive(false);
        var ball = scene.Ball(new Vector3(2.6f, 5f, 0f), new Vector3(10f, 0f, 0f));
        ball.Drag = 0f;

        scene.World.Step(0.03f);
        // The unchanged speed proves that the first step met nothing; without this the final check
        // could pass for the wrong reason.
        Assert.Equal(10f, ball.Velocity.X, 4);
        switch (change)
        {
            case "turned": slab.Transform.LocalRotation = Quaternion.Identity; break;
            case "parent turned": parent.Transform.LocalRotation = Quaternion.Identity; break;
            // The slab still leans, but a depth of 20 gives a half depth of 10, well over the 3.54
            // to the path.
            case "resized": slab.Size = new Vector3(0.2f, 20f, 20f); break;
            // Turned by the 45° lean, this local offset becomes (0, 5, 0), which puts the slab's
            // centre right on the ball's path.
            case "centre moved": slab.Center = new Vector3(0f, 5f / MathF.Sqrt(2f), -5f / MathF.Sqrt(2f)); break;
            // Switching it on would not be enough, as the leaning slab is missed, so here and in
            // the next cases it is set upright too.
            case "switched on": slab.Enabled = true; slab.Transform.LocalRotation = Quaternion.Identity; break;
            case "shown": slab.SceneObject.SetActive(true); slab.Transform.LocalRotation = Quaternion.Identity; break;
            case "parent shown": parent.SetActive(true); slab.Transform.LocalRotation = Quaternion.Identity; break;
            case "moved": slab.Transform.LocalPosition = new Vector3(3f, 0f, 0f); slab.Transform.LocalRotation = Quaternion.Identity; break;
            case "put under another object":
                var other = new SceneObject(scene.Host, "other");
                other.Transform.Position = new Vector3(0f, -50f, 0f);
                // The local height of 50 is kept under a parent at -50, so the slab comes to world
                // height 0 through the change of parent alone.
                slab.Transform.SetParent(other.Transform, keepWorld: false);
                slab.Transform.LocalRotation = Quaternion.Identity;
                break;
            default: sphere.Radius = 0.6f; break;
        }
        // At 0.3 a step, 15 free steps would take the ball 4.5 further, well past both the slab at
        // x = 3 and the post at 3.6.
        for (var i = 0; i < 15; i++)
            scene.World.Step(0.03f);

        Assert.True(ball.Velocity.X < 9f, $"the ball went on at {ball.Velocity} to {ball.Position}");
    }
}
