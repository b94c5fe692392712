using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Sim.Ball;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace GolfGame.Benchmarks;

/// <summary>
/// Chooses the shot integrator: steps four shots on a flat plane with our own integrator over Jitter2's shapes and
/// queries (and again over the sample course's colliders, from its tee) and with Jitter2's own bodies, and prints how
/// far each first contact lies from the closed-form landing.
/// Run with <c>dotnet run -c Release --project benchmarks/Benchmarks -- spike</c>.
/// </summary>
public static partial class IntegratorSpike
{
    private const float Radius = 0.025f;

    private static readonly (string Name, float Distance, float Pitch, float Yaw)[] s_shots =
    [
        ("drive", 230f, 12f, 0f),
        ("drive curved", 230f, 12f, 8f),
        ("iron", 150f, 25f, 0f),
        ("chip", 30f, 45f, 0f),
    ];

    private static readonly float[] s_steps = [0.03f, 0.05f, 0.1f];

    /// <summary>Prints the table of landing errors.</summary>
    public static void Run(TextWriter output)
    {
        var host = new EngineHost();
        using var course = SampleCourse();
        output.WriteLine("shot            step   own (m)   course (m)  bound (m)  jitter d=0 (m)  jitter default (m)");
        foreach (var shot in s_shots)
        {
            foreach (var dt in s_steps)
            {
                // Each run makes its own host; the launch is solved under the plain gravity of this one.
                host.Activate();
                var start = new Vector3(0f, Radius, 0f);
                var target = new Vector3(0f, Radius, shot.Distance);
                var t = Trajectory.GetFlightTime(start, target, shot.Pitch, shot.Yaw);
                var v = Trajectory.GetInitVelocity(t, start, target, shot.Yaw);
                var a = Trajectory.GetAdditionalAcc(Vector3.Normalize(target - start), shot.Yaw);
                var c = Trajectory.GetPhysicsAdjustableVelocity(a, dt);
                var g = PhysicsWorld.DefaultGravity;
                // The chord of one step sags below the arc by |g|dt²/8; along a descent of slope s that is this far.
                var slope = MathF.Abs((v + (a + g) * t).Y) / new Vector2((v + (a + g) * t).X, (v + (a + g) * t).Z).Length();
                var bound = g.Length() * dt * dt / (8f * slope) + 0.005f;
                var own = Own(start, v + c, a, dt) - target;
                var onCourse = OwnOnCourse(course.Host, start, v + c, a, dt) - target;
                host.Activate();
                var jitterZero = Jitter(start, v + c, a, dt, 0f) - target;
                var jitterDefault = Jitter(start, v + c, a, dt, 0.002f) - target;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{shot.Name,-15} {dt,4:0.00}  {own.Length(),8:0.0000}  {onCourse.Length(),10:0.0000}  {bound,9:0.0000}  {jitterZero.Length(),14:0.0000}  {jitterDefault.Length(),18:0.0000}"));
            }
        }
    }

    /// <summary>Our integrator: the ball's first contact with the plane, its centre.</summary>
    public static Vector3 Own(Vector3 start, Vector3 velocity, Vector3 curve, float dt)
    {
        var host = new EngineHost();
        var world = PhysicsWorld.Of(host);
        world.AutoStep = false;
        world.Gravity = PhysicsWorld.DefaultGravity + curve;
        var ground = new SceneObject(host, "ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        var ball = new SceneObject(host, "ball");
        ball.Transform.Position = start;
        ball.AddComponent<SphereCollider>().Radius = Radius;
        var body = ball.AddComponent<PhysicsBody>();
        var probe = ball.AddComponent<FirstContactProbe>();
        body.Velocity = velocity;
        for (var i = 0; i < 2000 && probe.At is null; i++)
        {
            world.Step(dt);
        }

        return probe.At ?? body.Position;
    }

    /// <summary>Our integrator over the sample course's own colliders, teed up at its tee: the ball's first contact, its centre.</summary>
    public static Vector3 OwnOnCourse(EngineHost host, Vector3 start, Vector3 velocity, Vector3 curve, float dt)
    {
        host.Activate();
        var world = PhysicsWorld.Of(host);
        world.AutoStep = false;
        var gravity = world.Gravity;
        world.Gravity = PhysicsWorld.DefaultGravity + curve;
        var ball = new SceneObject(host, "spike ball");
        ball.Transform.Position = start;
        ball.AddComponent<SphereCollider>().Radius = Radius;
        var body = ball.AddComponent<PhysicsBody>();
        var probe = ball.AddComponent<FirstContactProbe>();
        probe.After = world.StepCount + 1;
        body.Velocity = velocity;
        for (var i = 0; i < 2000 && probe.At is null; i++)
        {
            world.Step(dt);
        }

        var at = probe.At ?? body.Position;
        ball.DestroyImmediate();
        world.Gravity = gravity;
        return at;
    }

    /// <summary>Jitter2's bodies: damping as given, sub-steps of at most 1/60 s; the ball's centre at its first contact.</summary>
    public static Vector3 Jitter(Vector3 start, Vector3 velocity, Vector3 curve, float dt, float damping)
    {
        using var world = new World();
        var g = PhysicsWorld.DefaultGravity + curve;
        world.Gravity = new JVector(g.X, g.Y, g.Z);
        world.SubstepCount = (int)MathF.Ceiling(dt * 60f - 1e-4f);
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(4000f, 1f, 4000f));
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        var ball = world.CreateRigidBody();
        ball.AddShape(new SphereShape(Radius));
        ball.Position = new JVector(start.X, start.Y + 0.001f, start.Z);
        ball.Damping = (damping, damping);
        ball.Velocity = new JVector(velocity.X, velocity.Y, velocity.Z);
        var previous = ball.Position;
        for (var i = 0; i < 2000; i++)
        {
            previous = ball.Position;
            world.Step(dt, false);
            if (i > 2 && ball.Position.Y <= Radius + 0.002f)
            {
                // The stepped polyline's crossing of the landing height.
                var p = ball.Position;
                var k = (previous.Y - Radius) / (previous.Y - p.Y);
                return new Vector3(previous.X + (p.X - previous.X) * k, Radius, previous.Z + (p.Z - previous.Z) * k);
            }
        }

        return new Vector3(ball.Position.X, ball.Position.Y, ball.Position.Z);
    }

    private sealed class FirstContactProbe : ScriptComponent
    {
        public Vector3? At { get; private set; }

        /// <summary>The world's step count after which a touch counts.</summary>
        public long After { get; set; } = 1;

        // The ball starts on the ground; as in the game's first step, that touch is not the landing.
        protected override void OnContactBegin(Contact contact)
        {
            if (PhysicsWorld.Of(Host).StepCount > After)
                At ??= contact.Point + contact.Normal * Radius;
        }
    }
}
