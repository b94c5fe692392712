using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless lobby frame with the home screen, the tab bar and the top bar open (the lobby scene built, a
/// pointer hovering over the home screen), against the UI core's frame of 500 widgets in 10 panels.
/// </summary>
[MemoryDiagnoser]
public class LobbyFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private readonly UIFrameBenchmark _core = new();
    private EngineHost _lobby = null!;

    [GlobalSetup]
    public void Setup()
    {
        _core.Setup();
        var input = new ScriptedInputSource();
        _lobby = HeadlessScreenHost.CreateWithFont("golf-bench-lobby-", input);
        LobbyScene.Build(_lobby);
        GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        GolfAccountManager.Instance.SetLevel(7, 0);
        UIPopupPanelManager.Instance.Play(TemplateManager.panelMain, [TemplateManager.panelMainLeft, TemplateManager.panelMainTop]);
        input.MoveTo(320f, 480f);
        for (int i = 0; i < 30; i++)
            _lobby.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _lobby.Shutdown();

    [Benchmark(Baseline = true, Description = "UI frame, 500 widgets in 10 panels")]
    public void UIFrame() => _core.UIFrame();

    [Benchmark(Description = "lobby frame, home screen with its three bars")]
    public void LobbyFrame()
    {
        _lobby.Activate();
        _lobby.Tick(Frame);
    }
}
