using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;

namespace GolfGame.Benchmarks;

/// <summary>One headless frame over a scene of 1,000 scene objects, each with one script component.</summary>
[MemoryDiagnoser]
public class EngineTickBenchmark
{
    private const int ObjectCount = 1000;
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _host.Scenes.Load("Bench", _ =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                new SceneObject(_host, "object " + i).AddComponent<Spinner>();
            }
        });
        _host.Tick(Frame);
    }

    [Benchmark]
    public void Tick() => _host.Tick(Frame);

    /// <summary>A script that does a little work every frame, as a typical one would.</summary>
    public sealed class Spinner : ScriptComponent
    {
        private float _angle;

        protected override void Update() => _angle += Host.Time.DeltaTime;

        protected override void FixedStep() => _angle -= Host.Time.DeltaTime * 0.5f;
    }
}
