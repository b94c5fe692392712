/*
 * Times one full drive computed by the game's ball controller against a loop of bare integrator
 * steps in the same physics world. Setup builds the host, tables, hole and ball, then runs Drive
 * once to learn how many physics steps it takes. RawSteps runs that same number of steps, so the
 * gap between the two results is the cost of what the controller does around them.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// A whole drive precomputed on the sample hole (flight, bounces, roll, events, samples) against what its steps
/// cost as bare integrator steps: gravity, drag, one sphere sweep against the ground and the bounce, no game code.
/// </summary>
[MemoryDiagnoser]
public class ShotPrecomputationBenchmark
{
    private static readonly Vector3 Tee = new(0f, 0.025f, 0f);
    private static readonly Vector3 Aim = new(0f, 0.025f, 230f);

    private EngineHost _host = null!;
    private GolfBallController _controller = null!;
    private PhysicsWorld _world = null!;
    private int _steps;

    /// <summary>The physics steps one drive takes.</summary>
    public int Steps => _steps;

    [GlobalSetup]
    public void Setup()
    {
        GameLayers.Register();
        _host = new EngineHost();
        var data = new DataManager(new CReferenceManager()) { ArchiveSource = new Archive(SampleArchive()) };
        if (!data.Load())
            throw new InvalidOperationException("the sample tables do not load");
        _host.Services.Set(data);
        // Needs the tables loaded above, since the map row is read from them.
        RoundManager.Instance.CurrMapData = data.GetGolfMapData(1101);
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 280f);
        _world = PhysicsWorld.Of(_host);
        SampleHole.Build(_host);
        var ball = TwistedSimulateBall.Create(_host);
        _controller = GolfBallController.Instance;
        _controller.m_SimulateBall = ball;
        ball.Initialize();
        // StepCount keeps growing over the world's life, so the drive's share is the difference of
        // two readings. Until this trial drive has run, _steps is zero.
        var before = _world.StepCount;
        Drive();
        _steps = (int)(_world.StepCount - before);
    }

    [Benchmark(Description = "drive precomputation on the sample hole")]
    public int Drive()
    {
        _host.Activate();
        // Returning the sample count gives BenchmarkDotNet a result to consume, so the work cannot
        // be optimised away.
        return _controller.GetSimulatedPosByDestPos(Tee, Aim, 12f, 0f, 0f, false, true, 0f)!.Count;
    }

    /// <summary>
    /// Only the step count comes from Drive; the launch velocity is fixed, about 63 units per
    /// second.
    /// </summary>
    [Benchmark(Baseline = true, Description = "raw integrator step x the drive's step count")]
    public Vector3 RawSteps() => BareIntegrator.Run(_world, _host.Time.FixedDeltaTime, Tee, new Vector3(0f, 20f, 60f), _steps);

    internal static byte[] SampleArchive()
    {
        var folder = AppContext.BaseDirectory;
        // Climbs one parent at a time; GetDirectoryName returns null past the root, which ends the
        // search.
        while (folder is not null && !Directory.Exists(Path.Combine(folder, "content", "refdata")))
            folder = Path.GetDirectoryName(folder);
        if (folder is null)
            throw new DirectoryNotFoundException("content/refdata is not above the benchmark's folder");
        return RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(Path.Combine(folder, "content", "refdata")));
    }

    internal sealed class Archive(byte[] bytes) : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => bytes;
    }
}
