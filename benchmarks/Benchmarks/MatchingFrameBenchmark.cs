using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// One headless frame of the matching screen with both cards while the entry fee is presented (30 coins in flight,
/// both fees counting down), against the same screen idle once the opponent has arrived.
/// </summary>
[MemoryDiagnoser]
public class MatchingFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _entryFee = null!;

    [GlobalSetup]
    public void Setup()
    {
        _idle = Build(presenting: false);
        _entryFee = Build(presenting: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _entryFee.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "matching frame, both cards, idle")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    [Benchmark(Description = "matching frame, entry fee: 30 coins, two counts")]
    public void EntryFeeFrame()
    {
        _entryFee.Activate();
        _entryFee.Tick(Frame);
    }

    private static EngineHost Build(bool presenting)
    {
        var host = HeadlessScreenHost.Create("golf-bench-matching-", new ScriptedInputSource());
        host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        GolfAccountManager.Instance.m_PID = 7;
        RoundManager.Instance.m_Prize = 200;
        RoundManager.Instance.m_NextRematchCost = 1_000_000;
        var screen = TemplateManager.panelMatching!;
        UIPopupPanelManager.Instance.Play(screen);
        for (int i = 0; i < 60; i++)
            host.Tick(Frame);
        screen.SetOpponentInfo(8, "Rival", "US", "", 1200, true, true);
        for (int i = 0; i < 60; i++)
            host.Tick(Frame);
        if (presenting)
        {
            // The coins stay in flight and the fees keep counting for as long as the run lasts.
            screen.m_EffectMoveTime = 1_000_000f;
            screen.m_EffectMoveDelayTime = 0f;
            screen.m_EffectCount = 15;
            screen.PlayAnimationEntryfee();
            for (int i = 0; i < 10; i++)
                host.Tick(Frame);
        }
        return host;
    }
}
