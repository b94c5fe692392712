using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// The locker room's costume shop on a headless host over the sample tables, for a male golfer: the daily-deal tab
/// with the four slots of a period, and the emote tab with its subscriptions, one of them held. Each tab refilled in
/// place on a push (the deals with one slot bought, the subscriptions with one more held, in turn with the first
/// state), against the first fill of a tab fresh from its template, which makes its slots.
/// </summary>
/// <remarks>Each invocation fills <see cref="Fills"/> tabs, so that one fill of a few slots is timed over many.</remarks>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class CostumeShopTabsBenchmark
{
    /// <summary>The fills timed in one invocation.</summary>
    public const int Fills = 200;

    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private UIShopCostume _view = null!;
    private SceneObject _dealTemplate = null!;
    private SceneObject _emoteTemplate = null!;
    private readonly List<UICostumeShopDailyDeal> _freshDeals = [];
    private readonly List<UICostumeShopEmote> _freshEmotes = [];

    // The two pushes each refill alternates between.
    private List<CCostumeDailyDealInfo>[] _dealPushes = [];
    private List<CCostumeSubscribeInfo>[] _emotePushes = [];

    [GlobalSetup(Targets = [nameof(DailyDealFirstFill), nameof(DailyDealRefill)])]
    public void SetupDeals() => Setup(CommonDefine.CostumeShopTabType.CostumeDailyDeal);

    [GlobalSetup(Targets = [nameof(EmoteFirstFill), nameof(EmoteRefill)])]
    public void SetupEmotes() => Setup(CommonDefine.CostumeShopTabType.EmoteSubscribe);

    private void Setup(CommonDefine.CostumeShopTabType tab)
    {
        _host = HeadlessScreenHost.CreateWithFont("golf-bench-costume-shop-", new ScriptedInputSource());
        HeadlessScreenHost.LoadSampleTables();
        CommonDefine.IsTutorialSkip = true;
        var account = GolfAccountManager.Instance;
        account.SetMoneyInfo(12345, 250, 40);
        account.SetCharacterInfos([new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true }]);
        account.SetCostumeInfos([]);
        var now = CNetworkManager.Instance.ServerTime;
        var shop = CostumeShopManager.Instance;
        shop.OnCostumeDailyDealManagingInfo(new CCostumeDailyDealManagingInfo { FreeChangeCnt = 1, ExpirationTime = now.AddHours(6), ResetTime = now.AddHours(6) });
        _dealPushes = [Deals(false), Deals(true)];
        _emotePushes =
        [
            [new CCostumeSubscribeInfo { SubscribeID = 3, CostumeID = 1107, EndTime = now.AddDays(7) }],
            [new CCostumeSubscribeInfo { SubscribeID = 3, CostumeID = 1107, EndTime = now.AddDays(7) }, new CCostumeSubscribeInfo { SubscribeID = 1, EndTime = now.AddDays(30) }],
        ];
        shop.OnNotifyCostumeDailyDealInfos(_dealPushes[0]);
        shop.OnCostumeSubscribeInfos(_emotePushes[0]);

        var locker = TemplateManager.panelCostume!;
        _view = locker.ShopCostume!;
        // Copies of both tabs before the view first fills them: every first fill below starts from one.
        _dealTemplate = Unfilled(_view.m_uiCostumeShopDailyDeal!.SceneObject);
        _emoteTemplate = Unfilled(_view.m_uiCostumeShopEmote!.SceneObject);
        UIPopupPanelManager.Instance.Play(locker);
        _host.Tick(Frame);
        locker.ActivateShopCostume();
        _host.Tick(Frame);
        _view.OnToggle(_view.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().First(t => t.CostumeShopTabType == tab));
        for (int i = 0; i < 10; i++)
            _host.Tick(Frame);
        int shown = tab == CommonDefine.CostumeShopTabType.CostumeDailyDeal
            ? _view.m_uiCostumeShopDailyDeal!.m_listSlot.Count(static s => s.SceneObject.ActiveSelf)
            : _view.m_uiCostumeShopEmote!.m_listSlot.Count(static s => s.SceneObject.ActiveSelf);
        if (shown < 3)
            throw new InvalidOperationException($"the {tab} tab shows {shown} slots");
    }

    private static List<CCostumeDailyDealInfo> Deals(bool firstBought) =>
        [.. new[] { (1, 1101), (2, 1201), (3, 1104), (4, 1206) }.Select((d, i) => new CCostumeDailyDealInfo { Slot = (byte)d.Item1, CostumeID = d.Item2, Piece = 3, Purchased = (byte)(firstBought && i == 0 ? 1 : 0) })];

    private static SceneObject Unfilled(SceneObject tab)
    {
        var copy = tab.Clone(tab.Transform.Parent!);
        copy.SetActive(false);
        return copy;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, OperationsPerInvoke = Fills, Description = "Costume daily-deal tab first fill")]
    [BenchmarkCategory("DailyDeal")]
    public void DailyDealFirstFill()
    {
        _host.Activate();
        foreach (var tab in _freshDeals)
            tab.OnIn(false, false);
    }

    [Benchmark(OperationsPerInvoke = Fills, Description = "Costume daily-deal tab refill on a push")]
    [BenchmarkCategory("DailyDeal")]
    public void DailyDealRefill()
    {
        _host.Activate();
        var shop = CostumeShopManager.Instance;
        for (int i = 0; i < Fills; i++)
        {
            shop.OnNotifyCostumeDailyDealInfos(_dealPushes[i & 1]);
            _view.RefreshDailyDeal(true);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Fills, Description = "Emote tab first fill")]
    [BenchmarkCategory("Emote")]
    public void EmoteFirstFill()
    {
        _host.Activate();
        foreach (var tab in _freshEmotes)
            tab.OnIn(false, false);
    }

    [Benchmark(OperationsPerInvoke = Fills, Description = "Emote tab refill on a push")]
    [BenchmarkCategory("Emote")]
    public void EmoteRefill()
    {
        _host.Activate();
        var shop = CostumeShopManager.Instance;
        for (int i = 0; i < Fills; i++)
        {
            shop.OnCostumeSubscribeInfos(_emotePushes[i & 1]);
            _view.RefreshEmote(true);
        }
    }

    /// <summary>Fresh tabs from the copies, as the view has them before it first shows one.</summary>
    [IterationSetup(Targets = [nameof(DailyDealFirstFill), nameof(EmoteFirstFill)])]
    public void NewTabs()
    {
        _host.Activate();
        for (int i = 0; i < Fills; i++)
        {
            _freshDeals.Add(_dealTemplate.Clone(_dealTemplate.Transform.Parent!).GetComponent<UICostumeShopDailyDeal>()!);
            _freshEmotes.Add(_emoteTemplate.Clone(_emoteTemplate.Transform.Parent!).GetComponent<UICostumeShopEmote>()!);
        }
    }

    [IterationCleanup(Targets = [nameof(DailyDealFirstFill), nameof(EmoteFirstFill)])]
    public void DropTabs()
    {
        _host.Activate();
        foreach (var tab in _freshDeals)
            tab.SceneObject.Destroy();
        foreach (var tab in _freshEmotes)
            tab.SceneObject.Destroy();
        _freshDeals.Clear();
        _freshEmotes.Clear();
        _host.Tick(Frame);
    }
}
