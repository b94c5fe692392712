using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// The watch-ad ladder on headless hosts over the sample tables (stage 2's seven rungs, two taken): the frame that
/// opens it at rung 3 (slots, next reward, title and the expiry countdown), against an idle frame of the open ladder.
/// Each opening frame closes the ladder first, so that the next one opens it again.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class AdsLadderBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _opening = null!;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = EquipScreenBenchmark.Archive();
        _idle = EquipScreenBenchmark.Host(archive, "ads-ladder-idle");
        _Open(_idle);
        _opening = EquipScreenBenchmark.Host(archive, "ads-ladder-opening");
        _Open(_opening);
    }

    private static void _Open(EngineHost host)
    {
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 2, StageRecordInfos = [] });
        AdsManager.Instance.SetAdsRewardInfo(CNetworkManager.Instance.ServerTime.AddHours(3),
            [.. Enumerable.Range(1, 7).Select(i => new CAdsRewardInfo { OrderID = (byte)i, RewardID = 20 + i, IsRewarded = i <= 3 })]);
        UIPopupPanelManager.Instance.Play(TemplateManager.panelMain, []);
        LobbyServices.Instance.OpenWatchAdReward(3);
        for (int i = 0; i < 30; i++)
            host.Tick(Frame);
        if (TemplateManager.panelPopupWatchAdReward is not { IsActive: true })
            throw new InvalidOperationException("the ladder did not open");
    }

    [Benchmark(Baseline = true, Description = "watch-ad ladder, idle")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    [Benchmark(Description = "watch-ad ladder, opening frame")]
    public void OpeningFrame()
    {
        _opening.Activate();
        TemplateManager.panelPopupWatchAdReward!.OutNow();
        LobbyServices.Instance.OpenWatchAdReward(3);
        _opening.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _opening.Shutdown();
    }
}
