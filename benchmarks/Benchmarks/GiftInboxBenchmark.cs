using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>
/// The gift inbox on a headless host over the sample tables, open on an inbox of 500 gifts: a frame that scrolls the
/// list by a row against an idle frame; one gift received (its removal from the data and the list's refresh) against
/// the list's first fill.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class GiftInboxBenchmark
{
    /// <summary>The gifts in the inbox.</summary>
    public const int Gifts = 500;

    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private PanelPopupRewardBox _inbox = null!;
    private float _direction = -1f;
    private long _nextGift;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.Create("golf-bench-gift-inbox-", new ScriptedInputSource());
        _host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(ContentBuilder.RefData.RefDataBuilder.BuildBytes(ContentBuilder.RefData.RefSourceFile.ReadFolder(folder)));
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        RewardManager.Instance.AddRewardBoxItem([.. Enumerable.Range(1, Gifts).Select(i => Gift(i))]);
        _nextGift = Gifts + 1;
        _host.Tick(Frame);
        _inbox = TemplateManager.panelPopupRewardBox!;
        _inbox.Show(false);
        for (int i = 0; i < 30; i++)
            _host.Tick(Frame);
        if (RewardManager.Instance.GetGiftCount() != Gifts || _inbox.m_state != PanelPopupRewardBox.State.RewardBox)
            throw new InvalidOperationException("the inbox did not open on its gifts");
    }

    // Coins, a chest and club points by turns, some expiring, so that rows show every layout and a countdown.
    private static CGiftInfo Gift(long id) => (id % 3) switch
    {
        0 => new CGiftInfo { GiftID = id, GiftType = EGiftType.System, ItemType = EItemType.Coin, ItemValue = 100 + id, ExpirationTime = DateTime.UtcNow.AddDays(2) },
        1 => new CGiftInfo { GiftID = id, GiftType = EGiftType.RetryingChestReward, ItemType = EItemType.Chest, ItemID = 1, ItemValue = 1 },
        _ => new CGiftInfo { GiftID = id, GiftType = EGiftType.ClubPointReward, ItemType = EItemType.EpicClubPoint, ItemValue = 5 },
    };

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [BenchmarkCategory("Frame")]
    [Benchmark(Baseline = true, Description = "inbox of 500 gifts, idle frame")]
    public void IdleFrame()
    {
        _host.Activate();
        _host.Tick(Frame);
    }

    [BenchmarkCategory("Frame")]
    [Benchmark(Description = "inbox of 500 gifts, frame scrolled by a row")]
    public void ScrollFrame()
    {
        _host.Activate();
        var scroll = _inbox.m_scrollGift!;
        // Back and forth over the first rows, so that every frame recycles a row and the list never runs out.
        scroll.MoveRelative(new Vector3(0f, -_direction * GiftTemplates.GiftRowHeight, 0f));
        _direction = -_direction;
        _host.Tick(Frame);
    }

    [BenchmarkCategory("List")]
    [Benchmark(Baseline = true, Description = "inbox of 500 gifts, first fill of the list")]
    public void FirstFill()
    {
        _host.Activate();
        _inbox.ActiveSlot(true, false);
    }

    /// <summary>A gift to receive, at the top of the list.</summary>
    [IterationSetup(Target = nameof(ReceiveOne))]
    public void AddOne()
    {
        _host.Activate();
        RewardManager.Instance.AddRewardBoxItem([Gift(_nextGift++)]);
    }

    [BenchmarkCategory("List")]
    [Benchmark(Description = "inbox of 500 gifts, one gift received")]
    public void ReceiveOne()
    {
        _host.Activate();
        RewardManager.Instance.RemoveGiftInfo(_nextGift - 1);
    }
}
