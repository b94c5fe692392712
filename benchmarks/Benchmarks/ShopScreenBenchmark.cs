using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>
/// The shop screen on headless hosts over the sample tables with 200 more offer rows: a full refresh (every tab type)
/// against a refresh of the coin tabs alone; a frame while the item view springs to a section against an idle frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class ShopScreenBenchmark
{
    /// <summary>The offer rows added, half card packs and half coin packs.</summary>
    public const int Rows = 200;

    private const float Frame = 1f / 60f;

    private EngineHost _refresh = null!;
    private EngineHost _idle = null!;
    private EngineHost _spring = null!;
    private PanelShop _refreshShop = null!;
    private PanelShop _springShop = null!;
    private bool _springLeft;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = Archive();
        (_refresh, _refreshShop) = Open(archive, "refresh");
        (_idle, _) = Open(archive, "idle");
        (_spring, _springShop) = Open(archive, "spring");
    }

    /// <summary>The sample tables with <see cref="Rows"/> offer rows on the card-pack tab 4 and the coin tab 6.</summary>
    public static byte[] Archive()
    {
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        var sources = RefSourceFile.ReadFolder(folder);
        int index = sources.FindIndex(s => s.TableName == "RefShopOffer");
        string[] lines = sources[index].Text.Split('\n');
        string[] template = lines.First(l => l.StartsWith("2101;", StringComparison.Ordinal)).Split(';');
        var extra = Enumerable.Range(0, Rows).Select(i =>
        {
            var cells = (string[])template.Clone();
            int id = 50000 + i;
            cells[0] = cells[3] = id.ToString(CultureInfo.InvariantCulture);
            cells[2] = (10 + i).ToString(CultureInfo.InvariantCulture);
            cells[4] = i % 2 == 0 ? "4" : "6";
            return string.Join(';', cells);
        });
        sources[index] = sources[index] with { Text = sources[index].Text.TrimEnd('\n') + "\n" + string.Join("\n", extra) + "\n" };
        return RefDataBuilder.BuildBytes(sources);
    }

    private static (EngineHost, PanelShop) Open(byte[] archive, string name)
    {
        var host = HeadlessScreenHost.CreateWithFont($"golf-bench-shop-{name}-", new ScriptedInputSource());
        DataManager.Instance.ArchiveSource = new FixedArchive(archive);
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        host.Tick(Frame);
        var shop = TemplateManager.panelShop!;
        UIPopupPanelManager.Instance.Play(shop);
        for (int i = 0; i < 30; i++)
            host.Tick(Frame);
        if (shop.ListShopItemList.Sum(l => l?.ActiveChildCount ?? 0) < Rows)
            throw new InvalidOperationException("the shop did not fill its lists");
        return (host, shop);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _refresh.Shutdown();
        _idle.Shutdown();
        _spring.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "shop refresh, coin tabs only")]
    public void RefreshOneTabType()
    {
        _refresh.Activate();
        _refreshShop.Refresh(false, EShopTabType.Money);
    }

    [Benchmark(Description = "shop refresh, every tab type")]
    public void RefreshAll()
    {
        _refresh.Activate();
        _refreshShop.Refresh(false, EShopTabType.None);
    }

    [Benchmark(Description = "shop, idle frame")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    /// <summary>Every iteration springs the view towards the other end, so that each measured frame moves it.</summary>
    [IterationSetup(Target = nameof(SpringFrame))]
    public void StartSpring()
    {
        _spring.Activate();
        _springLeft = !_springLeft;
        var view = _springShop.m_scrollViewItemList!.SceneObject;
        SpringPanel.Begin(view, new Vector3(_springLeft ? -4000f : 0f, view.Transform.LocalPosition.Y, 0f), 2f);
    }

    [Benchmark(Description = "shop, frame while the view springs")]
    public void SpringFrame()
    {
        _spring.Activate();
        _spring.Tick(Frame);
    }
}
