using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The pay-back notice on headless hosts over the sample tables (a first level of 1000 coins): a frame of its count,
/// a half-percent step of the gauge and its label, against an idle frame of the notice holding its gauge after the
/// count. Each iteration opens the notice anew, so that every measured frame is of the state it names.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class PayBackNoticeBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _counting = null!;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = EquipScreenBenchmark.Archive();
        _counting = EquipScreenBenchmark.Host(archive, "payback-counting");
        _Prepare();
        _idle = EquipScreenBenchmark.Host(archive, "payback-idle");
        _Prepare();
    }

    private static void _Prepare()
    {
        SponsorSystemManager.Instance.SetSponsorInfo(new GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1 });
        PayBackManager.Instance.SetPayBackPackInfo(new CPayBackPackInfo { Level = 1, CoinAccumulated = 0, IsActive = true });
    }

    [IterationSetup(Target = nameof(IdleFrame))]
    public void OpenIdle()
    {
        // Coins unchanged: the count ends at once and the notice holds its gauge for a second before its outro.
        var notice = _Open(_idle, 400, 400, n => !n.IsCounting && n.m_CurrStep == CommonDefine.PopupNotiStep.Intro && n.labelGauge!.Text == "40%");
        if (notice.IsCounting)
            throw new InvalidOperationException("the idle notice is counting");
    }

    [IterationSetup(Target = nameof(CountingFrame))]
    public void OpenCounting() =>
        // From none to all of the need: 200 steps, more than an iteration's frames.
        _Open(_counting, 0, 1000, n => n.IsCounting);

    private static PanelPayBackNoti _Open(EngineHost host, long before, long now, Func<PanelPayBackNoti, bool> ready)
    {
        host.Activate();
        var notice = TemplateManager.panelPayBackNoti!;
        notice.OutNow();
        var payBack = PayBackManager.Instance;
        payBack.PrevCoinAccumulated = before;
        payBack.CurrCoinAccumulated = now;
        UIPopupPanelManager.Instance.Play(notice, UIPopupLevel.Bottom);
        for (int i = 0; i < 240 && !ready(notice); i++)
            host.Tick(Frame);
        if (!ready(notice))
            throw new InvalidOperationException("the notice did not reach the measured state");
        return notice;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _counting.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "pay-back notice, idle with its gauge")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    [Benchmark(Description = "pay-back notice, counting")]
    public void CountingFrame()
    {
        _counting.Activate();
        _counting.Tick(Frame);
    }
}
