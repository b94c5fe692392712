using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Tests.Sim;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

// Putts: the sample putter at a fixed power on the sample course's green, launched by the putting rule, rolled by
// our integrator at 0.03 s and 0.05 s and by the new putting, and by Jitter2's bodies on a plane with the same
// per-step green factor and play drag while touching; each against the distance the surface rules give.
public static partial class IntegratorSpike
{
    private static readonly (float Hole, float Power)[] s_Putts = [(10f, 1f), (10f, 0.5f), (5f, 1f)];

    /// <summary>Prints the putts' rolled distances against the rules'.</summary>
    public static void RunPutts(TextWriter output)
    {
        using var course = SampleCourse();
        var host = course.Host;
        var putter = new ClubEquipment();
        putter.Init(801, true, 1, 1, 1);
        var ball = TwistedSimulateBall.Create(host);
        var controller = GolfBallController.Instance;
        controller.m_SimulateBall = ball;
        ball.Initialize();
        output.WriteLine("putt (sample putter, +z on the sample green)   step   speed   rule (m)  rolled (m)  off (m)");
        foreach (var (hole, power) in s_Putts)
        {
            var start = OnGround(host, -1f, 210f - hole);
            var launch = PuttLaunch(putter, hole, power);
            foreach (var (name, dt, newPutting) in new[] { ("own, physics putting", 0.03f, false), ("own, physics putting", 0.05f, false), ("new putting integrator", 0.03f, true) })
            {
                host.Activate();
                host.Time.FixedDeltaTime = dt;
                controller.m_oriFixedTime = dt;
                RoundManager.Instance.m_isUseNewPutting = newPutting;
                controller.GetSimulatedPosByPower(start, launch, true, 0f, null);
                var rest = controller.m_listSimulateResult[^1].Pos;
                var rolled = new Vector2(rest.X - start.X, rest.Z - start.Z).Length();
                var rule = newPutting ? float.NaN : PuttRule.Distance(start, launch, dt);
                Row(output, $"{name}, {hole:0} units at {power:0.0}", dt, launch.Length(), rule, rolled);
            }

            foreach (var dt in new[] { 0.03f, 0.05f })
            {
                host.Activate();
                var factor = RoundManager.Instance.GetMapPhysicsValue(Galloran.Shared.EBallState.Green, 0f, 1f);
                var enter = RoundManager.Instance.GetMapPhysicsValue(Galloran.Shared.EBallState.Green, 0f, float.MaxValue);
                Row(output, $"jitter bodies d=0, {hole:0} units at {power:0.0}", dt, launch.Length(), PuttRule.Distance(start, launch, dt),
                    JitterPutt(launch, dt, enter, factor));
            }
        }

        host.Time.FixedDeltaTime = 0.03f;
    }

    private static void Row(TextWriter output, string name, float dt, float speed, float rule, float rolled) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-46} {dt,4:0.00}  {speed,6:0.000}  {rule,9:0.0000}  {rolled,10:0.0000}  {rolled - rule,7:0.0000}"));

    // The putting rule's launch: the hole distance within the club's reach (at least the guaranteed reach), times the
    // power and the landing ratio, along the putt turned down by the club's loft about the world's x axis.
    private static Vector3 PuttLaunch(ClubEquipment putter, float hole, float power)
    {
        putter.GetMinMaxPower(0f, 0f, out var min, out var max);
        var data = DataManager.Instance;
        var guarantee = data.GetEquipConfig<float>("putterMinPowerGuarantee");
        var ratio = data.GetEquipConfig<float>("putterLandingPointPowerRatio");
        var speed = MathF.Max(guarantee > 0f ? guarantee : 2f, Math.Clamp(hole, min, max)) * power * (ratio != 0f ? ratio : 1f);
        var loft = putter.GetLoftAngle(0f, 0f, 0f, 0f) * MathF.PI / 180f;
        return new Vector3(0f, -MathF.Sin(loft), MathF.Cos(loft)) * speed;
    }

    /// <summary>The sample course built by the round as a match builds it, with the sample tables.</summary>
    internal static SampleCourseHost SampleCourse()
    {
        var course = new SampleCourseHost("golf-spike-course-");
        var host = course.Host;
        var data = new DataManager(new CReferenceManager()) { ArchiveSource = new ShotPrecomputationBenchmark.Archive(ShotPrecomputationBenchmark.SampleArchive()) };
        data.Load();
        host.Services.Set(data);
        var round = RoundManager.Instance;
        round.CourseLoader = new LoaderMapCourseLoader();
        round.CurrMapData = data.GetGolfMapData(1001);
        round.CreateGolfRound(1, CommonDefine.StageTypes.Single, []);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!round.IsLoadComplete && !round.IsLoadFailed && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            host.Tick(1f / 60f);
        }

        if (!round.IsLoadComplete)
            throw new InvalidOperationException("the sample course did not load: " + round.LoadFailReason);
        return course;
    }

    private static Vector3 OnGround(EngineHost host, float x, float z)
    {
        if (!PhysicsWorld.Of(host).Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var hit, 20f, Layers.GetMask(CommonDefine.Layer_GroundObject)))
            throw new InvalidOperationException($"no ground at ({x}, {z})");
        return hit.Point + new Vector3(0f, Radius, 0f);
    }

    private static float JitterPutt(Vector3 velocity, float dt, float enter, float factor)
    {
        using var world = new World();
        world.Gravity = new JVector(0f, -9.81f, 0f);
        world.SubstepCount = (int)MathF.Ceiling(dt * 60f - 1e-4f);
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(200f, 1f, 200f));
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        var ball = world.CreateRigidBody();
        ball.AddShape(new SphereShape(Radius));
        ball.Position = new JVector(0f, Radius, 0f);
        ball.Damping = (0f, 0f);
        ball.Friction = 0f;
        ball.Velocity = new JVector(velocity.X, 0f, velocity.Z);
        // The game's green: its factor kept per step, play drag 0.7 after the first touch, the first touch × its bounce.
        var touched = false;
        for (var i = 0; i < 2000; i++)
        {
            world.Step(dt, false);
            if (ball.Contacts.Count == 0)
                continue;
            var kept = factor * MathF.Max(0f, 1f - 0.7f * dt);
            if (!touched)
            {
                touched = true;
                kept = enter;
            }

            ball.Velocity *= kept;
            if (ball.Velocity.Length() < 0.05f)
                break;
        }

        return new Vector2(ball.Position.X, ball.Position.Z).Length();
    }
}
