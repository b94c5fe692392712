using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Benchmarks;

/// <summary>
/// Two match golfers (the sample bodies with their animator) standing on stepped ground on a headless host: a frame
/// with both golfers' foot IK on (four ground rays and two leg solves each) against the same frame with the lobby flag
/// set on both (the IK pass does nothing).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 64, iterationCount: 20, warmupCount: 3)]
public class FootIKFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _ik = null!;
    private EngineHost _lobby = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ik = Scene("foot-ik-on", lobby: false);
        _lobby = Scene("foot-ik-lobby", lobby: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _ik.Shutdown();
        _lobby.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "two golfers, lobby flag set")]
    public void LobbyFlagFrame()
    {
        _lobby.Activate();
        _lobby.Tick(Frame);
    }

    [Benchmark(Description = "two golfers, foot IK on")]
    public void FootIKFrame()
    {
        _ik.Activate();
        _ik.Tick(Frame);
    }

    private static EngineHost Scene(string name, bool lobby)
    {
        var host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), name);
        GolfPlayerTemplate.EnsureRegistered(host);
        GameLayers.Register();
        int ground = Layers.NameToLayer(CommonDefine.Layer_GroundObject);
        for (int i = 0; i < 2; i++)
        {
            var golfer = host.Templates.Instantiate(GolfPlayerTemplate.Path)!.GetComponent<GolfPlayer>()!;
            golfer.Transform.Position = new Vector3(i * 4f, 0f, 0f);
            golfer.SceneObject.SetActive(true);
            golfer.LoadBaseShape(lobby);
            // A step under the golfer: one foot on higher ground than the other.
            foreach (var (x, top) in new[] { (-0.5f, 0f), (0.5f, 0.06f) })
            {
                var step = new SceneObject(host, "ground") { Layer = ground };
                step.Transform.Position = new Vector3(i * 4f + x, top - 0.5f, 0f);
                step.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2f);
            }
            if (golfer.m_CharLegIK is null)
                throw new InvalidOperationException("the golfer's body carries no foot IK");
        }
        host.Tick(Frame);
        return host;
    }
}
