using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless frame of the match screen in its shot view with the head-up display slid in, against the same frame
/// with it squashed away as on the other player's turn: the hidden one lists the same widgets but draws no text.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;

    [GlobalSetup(Target = nameof(HudShown))]
    public void SetupShown() => Setup(true);

    [GlobalSetup(Target = nameof(HudHidden))]
    public void SetupHidden() => Setup(false);

    private void Setup(bool shown)
    {
        _host = HeadlessScreenHost.Create("golf-bench-hud-", new ScriptedInputSource());
        var camera = HeadlessScreenHost.PrepareMatchScreen(_host);
        var screen = TemplateManager.panelInGameUI!;
        UIPopupPanelManager.Instance.Play(screen);
        _host.Tick(Frame);
        GolfPlayerManager.Instance.m_isMyTurn = true;
        screen.Activate(true, 1, 0, false, false);
        camera.m_CameraState = CommonDefine.FollowCameraState.NomalView;
        screen.ChangeView(CommonDefine.FollowCameraState.NomalView);
        screen.OnEvent_ViewChangeState(CommonDefine.FollowCameraState.NomalView, true);
        screen.OnEvent_ViewChangeState(CommonDefine.FollowCameraState.NomalView, false);
        if (shown)
            screen.PlayAnimationContentUI(true);
        for (var i = 0; i < 60; i++)
            _host.Tick(Frame);
        var scale = screen.m_aniContentsUI!.Transform.LocalScale.X;
        if (scale != (shown ? 1f : 0f))
            throw new InvalidOperationException($"the display stands at width {scale}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "frame with the display shown")]
    public void HudShown() => _host.Tick(Frame);

    [Benchmark(Description = "frame with the display squashed away")]
    public void HudHidden() => _host.Tick(Frame);
}
