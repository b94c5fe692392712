using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The quest progress toast on headless hosts over the sample tables: a frame of its gauge filling, against an idle
/// frame of the open toast with nothing queued. Each fill iteration queues an entry and brings the toast to its fill.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class QuestToastBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _filling = null!;
    private int _progress = 1;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = EquipScreenBenchmark.Archive();
        _idle = EquipScreenBenchmark.Host(archive, "quest-toast-idle");
        _Open();
        _filling = EquipScreenBenchmark.Host(archive, "quest-toast-filling");
        _Open();
    }

    private static void _Open()
    {
        QuestManager.Instance.SetQuestInfos(QuestListRefreshBenchmark.Push(0));
        UIPopupPanelManager.Instance.Play(TemplateManager.panelMain, [TemplateManager.panelQuestNoti]);
    }

    [IterationSetup(Target = nameof(FillFrame))]
    public void StartFill()
    {
        _filling.Activate();
        var toast = TemplateManager.panelQuestNoti!;
        var quests = QuestManager.Instance;
        quests.ClearProgressInfo();
        // One quest moved from 0 to 9 of 10: the fill runs a second, longer than an iteration's frames.
        quests.SetQuestInfos(QuestListRefreshBenchmark.Push(0));
        quests.SetQuestInfos(new GS2CProtocolData.CNotifyQuestInfos_V2
        {
            DailyFreeChangeCnt = 1,
            NextNormalRefillTime = DateTime.UtcNow.AddHours(3),
            NextTimedRefillTime = DateTime.UtcNow.AddHours(5),
            QuestInfos = [new CQuestInfo_V2 { QuestID = 4, QuestCampaignType = EQuestCampaignType.Normal, ProgressCnt = 9, TargetProgressCnt = 10, State = EQuestState.Progress }],
        });
        _progress++;
        for (int i = 0; i < 600 && !IsFilling(toast); i++)
            _filling.Tick(Frame);
        if (!IsFilling(toast))
            throw new InvalidOperationException("the toast did not start its fill");
    }

    private static bool IsFilling(PanelQuestNoti toast) =>
        toast.m_CurrStep == CommonDefine.PopupNotiStep.Intro && toast.SceneObject.GetComponent<GolfGame.Engine.Animation.ClipPlayer>() is { IsPlaying: false };

    [IterationSetup(Target = nameof(IdleFrame))]
    public void Idle()
    {
        _idle.Activate();
        QuestManager.Instance.ClearProgressInfo();
    }

    [Benchmark(Baseline = true, Description = "quest toast, idle")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    [Benchmark(Description = "quest toast, gauge filling")]
    public void FillFrame()
    {
        _filling.Activate();
        _filling.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _filling.Shutdown();
    }
}
