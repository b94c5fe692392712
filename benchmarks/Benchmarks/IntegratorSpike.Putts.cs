using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

// Putts: the launch speed our integrator rolls 5 units at 0.03 s, rolled again at 0.05 s, by the new putting and
// by Jitter2's bodies with the same per-step green factor and play drag while touching.
public static partial class IntegratorSpike
{
    private const float PuttDistance = 5f;

    /// <summary>Prints the putts' rolled distances.</summary>
    public static void RunPutts(TextWriter output)
    {
        var archive = ShotPrecomputationBenchmark.SampleArchive();
        float low = 0.5f, high = 20f;
        for (var i = 0; i < 30; i++)
        {
            var mid = (low + high) / 2f;
            if (OwnPutt(archive, mid, 0.03f, false) < PuttDistance)
                low = mid;
            else
                high = mid;
        }

        var speed = (low + high) / 2f;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"putt of {PuttDistance} units at 0.03 s: launch speed {speed:0.000}"));
        output.WriteLine("candidate                       step   rolled (m)   off (m)");
        foreach (var (name, dt, rolled) in new[]
                 {
                     ("own, physics putting", 0.03f, OwnPutt(archive, speed, 0.03f, false)),
                     ("own, physics putting", 0.05f, OwnPutt(archive, speed, 0.05f, false)),
                     ("new putting integrator", 0.03f, OwnPutt(archive, speed, 0.03f, true)),
                     ("new putting integrator", 0.05f, OwnPutt(archive, speed, 0.05f, true)),
                     ("jitter bodies d=0", 0.03f, JitterPutt(speed, 0.03f)),
                     ("jitter bodies d=0", 0.05f, JitterPutt(speed, 0.05f)),
                 })
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-30} {dt,4:0.00}  {rolled,10:0.0000}  {rolled - PuttDistance,8:0.0000}"));
        }
    }

    private static float OwnPutt(byte[] archive, float speed, float dt, bool newPutting)
    {
        GameLayers.Register();
        var host = new EngineHost(new EngineHostOptions { FixedDeltaTime = dt });
        var data = new DataManager(new CReferenceManager()) { ArchiveSource = new ShotPrecomputationBenchmark.Archive(archive) };
        data.Load();
        host.Services.Set(data);
        RoundManager.Instance.CurrMapData = data.GetGolfMapData(1101);
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 1000f);
        RoundManager.Instance.m_isUseNewPutting = newPutting;
        var green = new SceneObject(host, "green") { Tag = CommonDefine.tag_Green, Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        green.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = green.AddComponent<BoxCollider>();
        box.Size = new Vector3(200f, 1f, 200f);
        box.Bounciness = 0.5f;
        box.Friction = 0f;
        var ball = TwistedSimulateBall.Create(host);
        var controller = GolfBallController.Instance;
        controller.m_SimulateBall = ball;
        ball.Initialize();
        var start = newPutting ? Vector3.Zero : new Vector3(0f, Radius, 0f);
        controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, speed), true, 0f, null);
        return controller.m_listSimulateResult[^1].Pos.Z;
    }

    private static float JitterPutt(float speed, float dt)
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
        ball.Velocity = new JVector(0f, 0f, speed);
        // The game's green: 0.99 of the speed kept per step, play drag 0.7 after the first touch, first touch × 0.9.
        var touched = false;
        for (var i = 0; i < 2000; i++)
        {
            world.Step(dt, false);
            if (ball.Contacts.Count == 0)
                continue;
            var factor = 0.99f * MathF.Max(0f, 1f - 0.7f * dt);
            if (!touched)
            {
                touched = true;
                factor = 0.9f;
            }

            ball.Velocity *= factor;
            if (ball.Velocity.Length() < 0.05f)
                break;
        }

        return ball.Position.Z;
    }
}
