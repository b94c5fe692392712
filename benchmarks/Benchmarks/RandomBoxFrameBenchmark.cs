using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The random-box opening on headless hosts over the sample tables: a take-all frame with 30 result cards in flight
/// to their counters against an idle frame of the popup in its end state.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class RandomBoxFrameBenchmark
{
    /// <summary>How many result cards the box lays: one per reward, and one per substitute.</summary>
    public const int Slots = 30;

    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _flying = null!;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = EquipScreenBenchmark.Archive();
        _idle = EquipScreenBenchmark.Host(archive, "box-idle");
        var idle = OpenToEndState();
        if (!idle.m_isAllCardOpen || idle.m_listOpenPackSlot.Count != Slots)
            throw new InvalidOperationException("the end state was not reached");

        _flying = EquipScreenBenchmark.Host(archive, "box-flying");
        var flying = OpenToEndState();
        // A flight this slow never ends while measured: every card is on its way in every frame.
        flying.m_FlyCardTime = 10000f;
        flying.m_FlyDelayTime = 0f;
        flying.OnClickFunction(flying.m_btnGetAll!);
        for (int i = 0; i < 120 && !flying.m_listOpenPackSlot.TrueForAll(s => s!.m_isStartAction); i++)
            _flying.Tick(Frame);
        if (!flying.m_listOpenPackSlot.TrueForAll(s => s!.m_isStartAction))
            throw new InvalidOperationException("the flight did not start");
    }

    // 20 draws: coins, gold bars, balls and clubs, and ten duplicates of an owned golfer that bring a substitute each.
    private static PanelPopupOpenRandomBox OpenToEndState()
    {
        var host = EngineHost.CurrentInFlow!;
        GolfAccountManager.Instance.SetCharacterInfos([new CCharacterInfo { CharID = 3, IsUnlocked = true, PieceAmount = 10 }]);
        ChestManager.Instance.SendRandomBoxOpen(500, 1, ECostType.Coin, 3000, false);
        var draw = new List<CRandomBoxRewardInfo>();
        for (int i = 0; i < Slots - 10; i++)
        {
            var reward = (i % 4) switch
            {
                0 => new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 100 + i },
                1 => new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 1 + i },
                2 => new CRewardInfo { ItemType = EItemType.Ball, ItemID = 102, ItemValue = 1 },
                _ => new CRewardInfo { ItemType = EItemType.Club, ItemID = 102, ItemValue = 2 },
            };
            var substitute = i < 10 ? new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 20 } : null;
            draw.Add(new CRandomBoxRewardInfo { RewardInfo = reward, SubstituteRewardInfo = substitute });
        }
        GolfNetworkManager.Instance.OnNotifyRandomBoxRewardInfos(new GS2CProtocolData.CNotifyRandomBoxRewardInfos { RandomBoxRewardInfos = draw });
        var opening = TemplateManager.panelPopupOpenRandomBox!;
        host.Tick(Frame);
        opening.OnClickFunction(opening.m_btnSkip!);
        for (int i = 0; i < 60; i++)
            host.Tick(Frame);
        return opening;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _flying.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "random-box opening, idle end state")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    [Benchmark(Description = "random-box opening, 30 cards in flight")]
    public void FlightFrame()
    {
        _flying.Activate();
        _flying.Tick(Frame);
    }
}
