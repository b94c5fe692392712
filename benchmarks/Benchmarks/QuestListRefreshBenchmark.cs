using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The quest list of the open quest popup on a headless host over the sample tables (three normal quests, two
/// premium-pass quests, two timed quests): a quest push merged and the list refreshed with its rows reused, against
/// the list's first fill, which makes every row. Each first fill starts from a list without rows.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 40, warmupCount: 3)]
public class QuestListRefreshBenchmark
{
    private EngineHost _host = null!;
    private int _progress;

    internal static readonly int[] Normal = [4, 5, 6];
    internal static readonly int[] Premium = [7, 8];
    internal static readonly int[] Timed = [1, 2];

    internal static GS2CProtocolData.CNotifyQuestInfos_V2 Push(int progress) => new()
    {
        DailyFreeChangeCnt = 1,
        NextNormalRefillTime = DateTime.UtcNow.AddHours(3),
        NextTimedRefillTime = DateTime.UtcNow.AddHours(5),
        QuestInfos =
        [
            .. Normal.Select(id => Quest(id, progress, EQuestCampaignType.Normal, false)),
            .. Premium.Select(id => Quest(id, 0, EQuestCampaignType.Normal, true)),
            .. Timed.Select(id => Quest(id, progress, EQuestCampaignType.Timed, false)),
        ],
    };

    private static CQuestInfo_V2 Quest(int id, int progress, EQuestCampaignType type, bool premium) =>
        new() { QuestID = id, QuestCampaignType = type, ProgressCnt = progress % 10, TargetProgressCnt = 10, State = EQuestState.Progress, IsPremiumPassQuest = premium };

    [GlobalSetup]
    public void Setup()
    {
        _host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "quest-list");
        QuestManager.Instance.SetQuestInfos(Push(0));
        var popup = TemplateManager.panelPopupQuestSystem!;
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        for (int i = 0; i < 5; i++)
            _host.Tick(1f / 60f);
        if (!popup.IsActiveQuestPopup)
            throw new InvalidOperationException("the quest page did not open");
    }

    private static PanelPopupQuestList List => TemplateManager.panelPopupQuestSystem!.m_popupQuest!.m_QuestList!;

    [IterationSetup(Target = nameof(FirstFill))]
    public void ClearRows()
    {
        _host.Activate();
        foreach (var slot in List.m_listNormalQuestSlots.Concat(List.m_listTimeQuestSlots).Concat(List.m_listPremiumQuestSlots))
            slot?.SceneObject.DestroyImmediate();
        List.m_listNormalQuestSlots.Clear();
        List.m_listTimeQuestSlots.Clear();
        List.m_listPremiumQuestSlots.Clear();
    }

    [IterationSetup(Target = nameof(PushAndRefresh))]
    public void KeepRows()
    {
        _host.Activate();
        QuestManager.Instance.ClearProgressInfo();
    }

    [Benchmark(Baseline = true, Description = "quest list, first fill")]
    public void FirstFill() => List.RefreshSlot(false);

    [Benchmark(Description = "quest push merged, list refreshed with rows reused")]
    public void PushAndRefresh() => QuestManager.Instance.SetQuestInfos(Push(++_progress));

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();
}
