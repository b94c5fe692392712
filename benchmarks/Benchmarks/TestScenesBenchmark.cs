/*
 * Compares two launch calculations and two timed updates on one engine host, which Setup fills
 * with sample tables, a hole, a simulated ball, a shooter and both update components. The shot
 * pair hands the same target and the same 45 and 60 to the game's controller and to the
 * prototype's shooter. The fever pair shares one running clock that grows by 0.016 per call. No
 * benchmark method ticks the host, so the work measured is that of the direct calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.Platform.TestScenes;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The shot prototype's path shot (precompute, a new ball, its playing routine) against the game's own precompute of
/// the same launch on the sample hole; and one fever gauge update against an update that does nothing.
/// </summary>
[MemoryDiagnoser]
public class TestScenesBenchmark
{
    private static readonly Vector3 Tee = new(0f, 0.025f, 0f);
    private static readonly Vector3 Aim = new(0f, 0.025f, 60f);

    private EngineHost _host = null!;
    private GolfBallController _controller = null!;
    private testShooter _shooter = null!;
    private FeverSystem _fever = null!;
    private NoOpUpdate _empty = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        GameLayers.Register();
        _host = new EngineHost();
        var data = new DataManager(new CReferenceManager()) { ArchiveSource = new ShotPrecomputationBenchmark.Archive(ShotPrecomputationBenchmark.SampleArchive()) };
        // A failed load stops the run here, before a shot could be measured on missing tables.
        if (!data.Load())
            throw new InvalidOperationException("the sample tables do not load");
        _host.Services.Set(data);
        RoundManager.Instance.CurrMapData = data.GetGolfMapData(1101);
        SampleHole.Build(_host);
        var ball = TwistedSimulateBall.Create(_host);
        _controller = GolfBallController.Instance;
        _controller.m_SimulateBall = ball;
        ball.Initialize();
        var template = new SceneObject(_host, "TestBall");
        template.SetActive(false);
        var shooterObject = new SceneObject(_host, testball.ShooterName);
        // The shooter stands on the tee because FireAsSimulation is given a target but no start
        // point, while the controller receives Tee as an argument.
        shooterObject.Transform.Position = Tee;
        _shooter = shooterObject.AddComponent<testShooter>();
        _shooter.objBullet = template;
        _fever = new SceneObject(_host, "Fever").AddComponent<FeverSystem>();
        _fever.oneAddPoint = [20f, 30f, 40f];
        // Entry 1 is 100, the same stage and value that FeverUpdate passes to SetFever when it
        // refills the gauge.
        _fever.feverTerm = [0f, 100f, 250f];
        _fever.decreaseGaugeInSecond = [0f, 10f, 25f];
        _fever.feverBonusScore = [0f, 10f, 30f];
        _empty = new SceneObject(_host, "Empty").AddComponent<NoOpUpdate>();
    }

    [Benchmark(Baseline = true, Description = "the game's precompute of the launch")]
    [BenchmarkCategory("shot")]
    public int GamePrecompute()
    {
        _host.Activate();
        // Returning the count keeps the result in use; a null list would throw here and not pass
        // as zero points.
        return _controller.GetSimulatedPosByDestPos(Tee, Aim, 45f, 60f, 0f, false, false, 0f)!.Count;
    }

    [Benchmark(Description = "the prototype's path shot of the launch")]
    [BenchmarkCategory("shot")]
    public bool PrototypePathShot()
    {
        _host.Activate();
        _shooter.FireAsSimulation(Aim, 45f, 60f, 2f);
        return _shooter.IsPlayingPath;
    }

    [Benchmark(Description = "an empty update")]
    [BenchmarkCategory("fever")]
    public float EmptyUpdate() => _empty.UpdateTime(_time += 0.016f);

    [Benchmark(Description = "a fever update")]
    [BenchmarkCategory("fever")]
    public float FeverUpdate()
    {
        _fever.UpdateTime(_time += 0.016f);
        // Once the points run out they are set again, so later calls keep working on a filled
        // gauge. The refill is part of the measured call in which it happens.
        if (_fever.CurrentFeverPoint <= 0f)
            _fever.SetFever(1, 100f);
        return _fever.CurrentFeverPoint;
    }

    /// <summary>The fever update's baseline: the same call on a component that does nothing.</summary>
    public sealed class NoOpUpdate : ScriptComponent
    {
        public float UpdateTime(float time) => time;
    }
}
