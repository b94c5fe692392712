using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The screen check on the busiest screen, the shop with 200 more offer rows, against one idle frame of that screen:
/// the ratio says what running the check on every settled screen of a window run costs.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 8, iterationCount: 10, warmupCount: 2)]
public class ScreenCheckBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.CreateWithFont("golf-bench-check-", new ScriptedInputSource());
        DataManager.Instance.ArchiveSource = new FixedArchive(ShopScreenBenchmark.Archive());
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        _host.Tick(Frame);
        var shop = TemplateManager.panelShop!;
        UIPopupPanelManager.Instance.Play(shop);
        for (int i = 0; i < 30; i++)
            _host.Tick(Frame);
        if (shop.ListShopItemList.Sum(l => l?.ActiveChildCount ?? 0) < ShopScreenBenchmark.Rows)
            throw new InvalidOperationException("the shop did not fill its lists");
        Console.WriteLine($"// the shop shows {_host.FindAll<UIWidget>().Count} widgets; the check finds {GameScreenCheck.Run(_host, "Shop").Count}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "shop, idle frame")]
    public void IdleFrame()
    {
        _host.Activate();
        _host.Tick(Frame);
    }

    [Benchmark(Description = "shop, screen check")]
    public int Check()
    {
        _host.Activate();
        return GameScreenCheck.Run(_host, "Shop").Count;
    }
}
