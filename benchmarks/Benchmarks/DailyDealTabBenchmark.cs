using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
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
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// The shop's daily-deal tab on a headless host over the sample tables, with the sample account's three deals (the
/// third slot locked): a refill of the open tab while the club popup shows the third deal, which the refill redraws,
/// against the first fill of a tab fresh from its template, as the shop makes it when it opens.
/// </summary>
/// <remarks>Each invocation fills <see cref="Fills"/> tabs, so that one fill of a few slots is timed over many.</remarks>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class DailyDealTabBenchmark
{
    /// <summary>The fills timed in one invocation.</summary>
    public const int Fills = 200;

    private const int DealTab = 1;
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private UIShopListDailyDeal _list = null!;
    private SceneObject _template = null!;
    private readonly List<UIShopListDailyDeal> _fresh = [];

    [GlobalSetup(Target = nameof(FirstFill))]
    public void SetupClosed() => Setup();

    [GlobalSetup(Target = nameof(RefillWithPopup))]
    public void SetupWithPopup()
    {
        Setup();
        var third = _list.ListSlots.OfType<UIShopDailyDealSlot>().First(static s => s.DailyDealInfo?.Slot == 3);
        var popup = TemplateManager.panelPopupShopEquipInfo!;
        if (!third.SetDailyDealPopup(false))
            throw new InvalidOperationException("the third deal did not fill the club popup");
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        for (int i = 0; i < 10; i++)
            _host.Tick(Frame);
        if (!popup.IsOpen || popup.GetSlot() != 3)
            throw new InvalidOperationException("the club popup is not open on the third deal");
    }

    private void Setup()
    {
        _host = HeadlessScreenHost.Create("golf-bench-deal-tab-", new ScriptedInputSource());
        _host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(folder)));
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        var account = GolfAccountManager.Instance;
        account.SetMoneyInfo(12345, 250, 40);
        // The sample account: stage 2 with 1,250 trophies opens two deal slots; the first deal's club is owned.
        account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 2, StageRecordInfos = [new CStageRecordInfo { StageID = 1, Trophy = 1250 }] });
        account.UnlockContent(EUnlockContentType.DailyDealSlot, 2, true);
        account.SetClubInfos([new CClubInfo { ID = 202, Level = 2, CardAmount = 25 }, new CClubInfo { ID = 103, Level = 1, CardAmount = 11 }]);
        ShopManager.Instance.SetDailyDealInfos(new GS2CProtocolData.CNotifyDailyDealInfos
        {
            ExpirationTime = CNetworkManager.Instance.ServerTime.AddHours(12),
            DailyDealInfos = [Deal(1, 202, 300), Deal(2, 103, 20), Deal(3, 104, 20)],
        });
        _host.Tick(Frame);
        var shop = TemplateManager.panelShop!;
        _list = shop.ListShopItemList.OfType<UIShopListDailyDeal>().Single();
        // A copy of the tab before the shop first fills it: every first fill below starts from it.
        _template = _list.SceneObject.Clone(_list.Transform.Parent!);
        _template.SetActive(false);
        UIPopupPanelManager.Instance.Play(shop);
        for (int i = 0; i < 30; i++)
            _host.Tick(Frame);
        if (_list.ListSlots.Count(static s => s is { SceneObject.ActiveSelf: true }) != 3)
            throw new InvalidOperationException("the daily-deal tab does not show the three deals");
    }

    private static CDailyDealInfo Deal(byte slot, int club, int price) =>
        new() { Slot = slot, ClubID = club, NextPurchaseCostType = club == 202 ? ECostType.Coin : ECostType.Cash, NextPurchaseCost = price };

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(OperationsPerInvoke = Fills, Description = "Daily-deal tab refill, club popup open on a deal")]
    public void RefillWithPopup()
    {
        _host.Activate();
        for (int i = 0; i < Fills; i++)
            _list.SetItemSlot(null);
    }

    /// <summary>Fresh tabs from the copy, shown and given their tab data, as the shop does before it fills one.</summary>
    [IterationSetup(Target = nameof(FirstFill))]
    public void NewLists()
    {
        _host.Activate();
        for (int i = 0; i < Fills; i++)
        {
            var copy = _template.Clone(_template.Transform.Parent!);
            copy.SetActive(true);
            var list = copy.GetComponent<UIShopListDailyDeal>()!;
            list.SetListInfo(DealTab, 99, EShopTabType.DailyDeal);
            _fresh.Add(list);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Fills, Description = "Daily-deal tab first fill")]
    public void FirstFill()
    {
        _host.Activate();
        foreach (var list in _fresh)
            list.SetItemSlot(null);
    }

    [IterationCleanup(Target = nameof(FirstFill))]
    public void DropLists()
    {
        _host.Activate();
        foreach (var list in _fresh)
            list.SceneObject.Destroy();
        _fresh.Clear();
        _host.Tick(Frame);
    }
}
