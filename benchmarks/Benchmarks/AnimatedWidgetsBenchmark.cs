/*
 * Measures what 200 playing clips add to a headless UI frame. One builder makes both hosts from
 * the same scene and differs only in whether it starts the players, so the gap between the two
 * benchmarks is the cost of running the clips. Both hosts are built once in setup, and each
 * benchmark then moves its own host on by one frame per call.
 */
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Effects;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless frame of a UI panel with 200 widgets, each with a looping clip that moves it, tints it and drives its
/// fill through a copying component; the baseline is the same frame with every player stopped.
/// </summary>
[MemoryDiagnoser]
public class AnimatedWidgetsBenchmark
{
    private const int WidgetCount = 200;
    private const float Frame = 1f / 60f;

    private EngineHost _stopped = null!;
    private EngineHost _playing = null!;

    [GlobalSetup]
    public void Setup()
    {
        _stopped = Build(playing: false);
        _playing = Build(playing: true);
    }

    [Benchmark(Baseline = true)]
    public void PlayersStopped() => _stopped.Tick(Frame);

    [Benchmark]
    public void ClipsPlaying() => _playing.Tick(Frame);

    private static EngineHost Build(bool playing)
    {
        var host = new EngineHost();
        var players = new List<ClipPlayer>();
        // One clip is handed to all 200 players. Its curves are straight lines over one second, so
        // half a second in a widget stands at x = 20 with alpha 0.6 and fill 0.5, and after the
        // full second it starts over.
        var clip = new AnimationClip("Pulse", 1f, WrapMode.Loop)
            .AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, 0f, 1f, 40f))
            .AddCurve(new CurveBinding("", nameof(UISprite), "Alpha"), AnimationCurve.Line(0f, 0.2f, 1f, 1f))
            .AddCurve(new CurveBinding("", nameof(KUITFilledSpriteFillAmountAnimation), "fillAmount"), AnimationCurve.Line(0f, 0f, 1f, 1f));
        host.Scenes.Load("Bench", _ =>
        {
            var root = UIRoot.Create(host);
            var panelObject = new SceneObject(host, "panel") { Layer = Layers.Gui };
            panelObject.Transform.SetParent(root.Camera!.Transform, keepWorld: false);
            panelObject.AddComponent<UIPanel>();
            for (var i = 0; i < WidgetCount; i++)
            {
                var obj = new SceneObject(host, "widget " + i) { Layer = Layers.Gui };
                obj.Transform.SetParent(panelObject.Transform, keepWorld: false);
                var sprite = obj.AddComponent<UISprite>();
                sprite.Type = UISpriteType.Filled;
                obj.AddComponent<KUITFilledSpriteFillAmountAnimation>();
                var player = obj.AddComponent<ClipPlayer>();
                // Automatic play is off so that the loop after the load alone decides whether a
                // clip runs; otherwise the baseline could animate too.
                player.PlayAutomatically = false;
                player.DefaultClip = clip;
                players.Add(player);
            }
        });
        foreach (var player in players)
        {
            if (playing)
                player.Play();
        }
        // Spends the first frame here, which keeps its one-off work out of the measurement.
        host.Tick(Frame);
        return host;
    }
}
