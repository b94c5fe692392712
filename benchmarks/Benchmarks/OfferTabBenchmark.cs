using System.Globalization;
using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// The shop's Offer tab on a headless host over the sample tables with 200 more normal offers the player holds: a
/// refill of the list that keeps its slots against its first fill, which clones every slot.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class OfferTabBenchmark
{
    /// <summary>The normal offers added to the Offer tab.</summary>
    public const int Rows = 200;

    private const int OfferTab = 2;
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private PanelShop _shop = null!;
    private UIShopListBase _list = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.CreateWithFont("golf-bench-offer-tab-", new ScriptedInputSource());
        DataManager.Instance.ArchiveSource = new FixedArchive(Archive());
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        var end = CNetworkManager.Instance.ServerTime.AddDays(1);
        ShopManager.Instance.SetNormalOfferInfos(new GS2CProtocolData.CNotifyNormalOfferInfos
        {
            NormalOfferInfos = [.. Enumerable.Range(0, Rows).Select(i => new CNormalOfferInfo { ProductID = 60000 + i, ExpirationTime = end })],
        });
        _host.Tick(Frame);
        _shop = TemplateManager.panelShop!;
        UIPopupPanelManager.Instance.Play(_shop);
        for (int i = 0; i < 30; i++)
            _host.Tick(Frame);
        _list = _shop.ListShopItemList.First(l => l is not null && l.ShopTabID == OfferTab)!;
        if (_list.ActiveChildCount < Rows)
            throw new InvalidOperationException("the Offer tab did not list the added offers");
    }

    /// <summary>The sample tables with <see cref="Rows"/> normal offers on the Offer tab, each like the sample's gold-priced one.</summary>
    public static byte[] Archive()
    {
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        var sources = RefSourceFile.ReadFolder(folder);
        int index = sources.FindIndex(s => s.TableName == "RefShopOffer");
        string[] template = sources[index].Text.Split('\n').First(l => l.StartsWith("3011;", StringComparison.Ordinal)).Split(';');
        var extra = Enumerable.Range(0, Rows).Select(i =>
        {
            var cells = (string[])template.Clone();
            int id = 60000 + i;
            cells[0] = cells[3] = id.ToString(CultureInfo.InvariantCulture);
            cells[2] = (10 + i).ToString(CultureInfo.InvariantCulture);
            // No stock limit: every added offer stays listed.
            cells[25] = "0";
            return string.Join(';', cells);
        });
        sources[index] = sources[index] with { Text = sources[index].Text.TrimEnd('\n') + "\n" + string.Join("\n", extra) + "\n" };
        return RefDataBuilder.BuildBytes(sources);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "Offer tab refill, slots kept")]
    public void Refill()
    {
        _host.Activate();
        _list.SetItemSlot(_shop.m_baseSlotOffer);
    }

    /// <summary>A fresh list of the Offer tab, as the shop makes one on its first refresh.</summary>
    [IterationSetup(Target = nameof(FirstFill))]
    public void NewList()
    {
        _host.Activate();
        _fresh = _shop.CreateList(_shop.m_baseListOffer!)!;
        _fresh.SceneObject.SetActive(true);
        _fresh.SetListInfo(OfferTab, 99, EShopTabType.Offer);
    }

    private UIShopListBase _fresh = null!;

    [Benchmark(Description = "Offer tab first fill, slots cloned")]
    public void FirstFill()
    {
        _host.Activate();
        _fresh.SetItemSlot(_shop.m_baseSlotOffer);
    }

    [IterationCleanup(Target = nameof(FirstFill))]
    public void DropList()
    {
        _host.Activate();
        _fresh.SceneObject.Destroy();
        _host.Tick(Frame);
    }
}
