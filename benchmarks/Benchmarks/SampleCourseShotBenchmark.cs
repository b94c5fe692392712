using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Benchmarks;

/// <summary>
/// A drive and a putt precomputed on the sample course as a match builds it (the round loads the course's bundles
/// through the asset manager), each against what its steps cost as bare integrator steps over the same colliders:
/// gravity, drag, one sphere sweep and the bounce, no game code.
/// </summary>
[MemoryDiagnoser]
public class SampleCourseShotBenchmark
{
    private SampleCourseHost _course = null!;
    private GolfBallController _controller = null!;
    private PhysicsWorld _world = null!;
    private Vector3 _tee;
    private Vector3 _aim;
    private Vector3 _green;

    /// <summary>The physics steps the drive takes.</summary>
    public int DriveSteps { get; private set; }

    /// <summary>The physics steps the putt takes.</summary>
    public int PuttSteps { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _course = IntegratorSpike.SampleCourse();
        var host = _course.Host;
        _world = PhysicsWorld.Of(host);
        var ball = TwistedSimulateBall.Create(host);
        _controller = GolfBallController.Instance;
        _controller.m_SimulateBall = ball;
        ball.Initialize();
        _tee = OnGround(0f, 0f);
        _aim = OnGround(0f, 185f);
        _green = OnGround(-1f, 200f);
        var before = _world.StepCount;
        Drive();
        DriveSteps = (int)(_world.StepCount - before);
        before = _world.StepCount;
        Putt();
        PuttSteps = (int)(_world.StepCount - before);
    }

    [GlobalCleanup]
    public void Cleanup() => _course.Dispose();

    [Benchmark(Description = "drive precomputation on the sample course")]
    public int Drive()
    {
        _course.Host.Activate();
        return _controller.GetSimulatedPosByDestPos(_tee, _aim, 10f, 0f, 0f, false, true, 0f)!.Count;
    }

    [Benchmark(Baseline = true, Description = "bare integrator step x the drive's step count")]
    public Vector3 DriveRawSteps() => RawSteps(_tee, new Vector3(0f, 20f, 60f), DriveSteps);

    [Benchmark(Description = "putt precomputation on the sample green")]
    public int Putt()
    {
        _course.Host.Activate();
        return _controller.GetSimulatedPosByPower(_green, new Vector3(0f, -0.9f, 10f), true, 0f, null).Count;
    }

    [Benchmark(Description = "bare integrator step x the putt's step count")]
    public Vector3 PuttRawSteps() => RawSteps(_green, new Vector3(0f, -0.9f, 10f), PuttSteps);

    private Vector3 RawSteps(Vector3 start, Vector3 velocity, int steps) =>
        BareIntegrator.Run(_world, _course.Host.Time.FixedDeltaTime, start, velocity, steps);

    private Vector3 OnGround(float x, float z)
    {
        if (!_world.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var hit, 20f, Layers.GetMask(CommonDefine.Layer_GroundObject)))
            throw new InvalidOperationException($"no ground at ({x}, {z})");
        return hit.Point + new Vector3(0f, 0.025f, 0f);
    }
}
