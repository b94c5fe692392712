using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Benchmarks;

/// <summary>
/// The golden challenge's screens on headless hosts over the sample tables: a frame of the main popup's win animation
/// (the ladder's gauges filling after a push from two wins to three) against an idle frame of the open popup; and a
/// frame of the draw's intro (its three candidates appearing) against an idle frame of the draw waiting for a tap.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class GoldenChallengeFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _mainIdle = null!;
    private EngineHost _mainWin = null!;
    private EngineHost _drawIdle = null!;
    private EngineHost _drawIntro = null!;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = EquipScreenBenchmark.Archive();
        _mainIdle = _Host(archive, "golden-main-idle", 9);
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupGoldenChallengeMain);
        _Ticks(_mainIdle, 120);
        _mainWin = _Host(archive, "golden-main-win", 9);
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupGoldenChallengeMain);
        _Ticks(_mainWin, 120);
        _drawIdle = _Host(archive, "golden-draw-idle", 0);
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupGoldenChallengeSelectEquip, UIPopupLevel.Middle);
        _Ticks(_drawIdle, 120);
        _drawIntro = _Host(archive, "golden-draw-intro", 0);
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupGoldenChallengeSelectEquip, UIPopupLevel.Middle);
        _Ticks(_drawIntro, 120);
    }

    private static EngineHost _Host(byte[] archive, string name, int chosen)
    {
        var host = EquipScreenBenchmark.Host(archive, name);
        var golden = GoldenChallengeManager.Instance;
        golden.SetCallback();
        _Push(2, chosen);
        host.Tick(Frame);
        return host;
    }

    private static void _Ticks(EngineHost host, int frames)
    {
        host.Activate();
        for (int i = 0; i < frames; i++)
            host.Tick(Frame);
    }

    // A running season with the sample ladder and three offers of each kind, the first of the first chosen kinds taken.
    private static void _Push(int wins, int chosen)
    {
        var golden = GoldenChallengeManager.Instance;
        List<CGoldenChallengeEquipInfo> offers = [];
        for (int kind = 1; kind <= 9; kind++)
        {
            for (int n = 0; n < 3; n++)
            {
                int id = kind == 9 ? new[] { 102, 104, 105 }[n] : (kind * 100) + 2 + n;
                offers.Add(new CGoldenChallengeEquipInfo { Index = offers.Count, EquipType = (EGoldenChallengeEquipType)kind, EquipID = id, EquipLevel = kind == 9 ? 1 : 2, Slot = n == 0 && kind <= chosen ? kind : 0 });
            }
        }
        var now = DateTime.UtcNow;
        CNetworkManager.Instance.NotifyGoldenChallengInfoEvent!(new GS2CProtocolData.CNotifyGoldenChallengInfo
        {
            SeasonNum = 1,
            JoinCount = 1,
            State = EGoldenChallengePlayerState.Join,
            Life = 3,
            WinCount = wins,
            SeasonInfo = new CGoldenChallengeSeasonInfo { SeasonNum = 1, StartTime = now.AddDays(-1), EndTime = now.AddDays(7), RewardEndTime = now.AddDays(9), State = EGoldenChallengeSeasonState.Running },
            RewardInfos = golden.GetRewardInfoFromRefData(),
            EquipInfos = offers,
            SeasonCompleteInfo = new CGoldenChallengeSeasonCompleteInfo { LastSeasonNum = 1 },
        });
    }

    [IterationSetup(Target = nameof(WinFrame))]
    public void StartWin()
    {
        _mainWin.Activate();
        // Three wins after two: the popup redraws and its gauges start filling half a second later.
        var golden = GoldenChallengeManager.Instance;
        golden.winCount = 3;
        golden.isWinCountIncreased = true;
        TemplateManager.panelPopupGoldenChallengeMain!.SetData();
        _Ticks(_mainWin, 32);
    }

    [IterationSetup(Target = nameof(IntroFrame))]
    public void StartIntro()
    {
        _drawIntro.Activate();
        TemplateManager.panelPopupGoldenChallengeSelectEquip!.SetSlotInfo();
        _Ticks(_drawIntro, 7);
    }

    [Benchmark(Baseline = true, Description = "golden main popup, idle")]
    public void MainIdleFrame() => _Ticks(_mainIdle, 1);

    [Benchmark(Description = "golden main popup, win animation")]
    public void WinFrame() => _Ticks(_mainWin, 1);

    [Benchmark(Description = "golden draw, idle")]
    public void DrawIdleFrame() => _Ticks(_drawIdle, 1);

    [Benchmark(Description = "golden draw, intro")]
    public void IntroFrame() => _Ticks(_drawIntro, 1);

    [GlobalCleanup]
    public void Cleanup()
    {
        _mainIdle.Shutdown();
        _mainWin.Shutdown();
        _drawIdle.Shutdown();
        _drawIntro.Shutdown();
    }
}
