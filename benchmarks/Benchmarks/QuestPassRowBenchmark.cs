using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>
/// The quest pass page on a headless host over the sample tables, open on a season of 50 tiers: the row rebuilt
/// (every slot given its tier again, the strip and the bank) against the slots refreshed in place; a frame while a
/// card turns over against an idle frame of the page.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class QuestPassRowBenchmark
{
    /// <summary>The tiers of the season.</summary>
    public const int Tiers = 50;

    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private UIPopupQuestPass _page = null!;
    private UIQuestRewardSlotItem _card = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.Create("golf-bench-quest-pass-", new ScriptedInputSource());
        _host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(ContentBuilder.RefData.RefDataBuilder.BuildBytes(ContentBuilder.RefData.RefSourceFile.ReadFolder(folder)));
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        var now = DateTime.UtcNow;
        QuestManager.Instance.SetQuestPassInfo(new GS2CProtocolData.CNotifyQuestPassTierInfos
        {
            SeasonNum = 1,
            MaxUnlockTierID = 20,
            QuestPoint = 5,
            QuestPassTierInfos = [.. Enumerable.Range(1, Tiers).Select(i => new CQuestPassTierInfo
            {
                TierID = (byte)i,
                FreeRewardInfo = new CQuestPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = i % 2 == 0 ? EItemType.Chest : EItemType.Coin, ItemID = 2, ItemValue = 100 } },
                PremiumRewardInfo = new CQuestPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Ball, ItemID = 102, ItemValue = 3 } },
            })],
            QuestPassSeasonInfo = new CQuestPassSeasonInfo
            {
                SeasonNum = 1, State = EQuestPassSeasonState.Running, StartTime = now.AddDays(-1), EndTime = now.AddDays(7), RewardEndTime = now.AddDays(10),
                DormancyEndTime = now.AddDays(11), PremiumSaleEndTime = now.AddDays(7), TiersSaleEndTime = now.AddDays(7),
                PremiumBonusInfo = new CQuestPassSeasonInfo.CPremiumBonusInfo { CurrencyItemType = EItemType.Coin, CurrencyAmountPerPoint = 2f, MaxCurrencyAmount = 500 },
            },
        });
        _host.Tick(Frame);
        var popup = TemplateManager.panelPopupQuestSystem!;
        popup.SetForceOpen(PanelPopupQuestSystem.PopupQuestTypes.QuestPass);
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        for (int i = 0; i < 30; i++)
            _host.Tick(Frame);
        _page = popup.m_popupQuestPass!;
        if (!popup.IsActiveQuestPassPopup || _page.m_listRewardSlots.Count != Tiers)
            throw new InvalidOperationException("the pass page did not open on its tiers");
        // A chest card, which has a back to turn to.
        _card = _page.m_listRewardSlots[1].m_FreeItem!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [BenchmarkCategory("Row")]
    [Benchmark(Baseline = true, Description = "50 tiers, row rebuilt (MakeSlot)")]
    public void Rebuild()
    {
        _host.Activate();
        _page.MakeSlot();
    }

    [BenchmarkCategory("Row")]
    [Benchmark(Description = "50 tiers, slots refreshed in place")]
    public void Refresh()
    {
        _host.Activate();
        _page.RefreshSlot();
    }

    [BenchmarkCategory("Frame")]
    [Benchmark(Baseline = true, Description = "pass page, idle frame")]
    public void IdleFrame()
    {
        _host.Activate();
        _host.Tick(Frame);
    }

    [BenchmarkCategory("Frame")]
    [Benchmark(Description = "pass page, a card turning over")]
    public void FlipFrame()
    {
        _host.Activate();
        if (!_card.IsFlipping)
            _card.OnClickFunction(_card.m_objSlotItemInfo!.ActiveSelf ? _card.m_btnSlotItemBackground! : _card.m_btnBackInfoBackground!);
        _host.Tick(Frame);
    }
}
