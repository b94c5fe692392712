/*
 * Measures what 20 flying result cards add to a frame of the card-pack popup. Setup brings two
 * hosts to the same end state and then starts a flight on one of them that outlasts the
 * measurement. OpenToEndState works on whichever host is current, so it has to run straight after
 * its host is made. Both hosts stay alive together, which is why each benchmark activates its own
 * before ticking it.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The card-pack popup on headless hosts over the sample tables: a frame with 20 result cards in flight to their
/// counters against an idle frame of the popup in its end state.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class CardPackFrameBenchmark
{
    /// <summary>How many cards the draw holds.</summary>
    public const int Cards = 20;

    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _flying = null!;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = EquipScreenBenchmark.Archive();
        _idle = EquipScreenBenchmark.Host(archive, "pack-idle");
        var idle = OpenToEndState();
        if (!idle.m_isAllCardOpen)
            throw new InvalidOperationException("the end state was not reached");

        _flying = EquipScreenBenchmark.Host(archive, "pack-flying");
        var flying = OpenToEndState();
        // A flight this slow never ends while measured: every card is on its way in every frame.
        flying.m_FlyCardTime = 10000f;
        // With no delay between cards, they can all start within the frames allowed below.
        flying.m_FlyDelayTime = 0f;
        flying.OnClickFunction(flying.m_btnGetAll!);
        // Allows up to 120 frames, two seconds of game time, for the cards to start. The check
        // after the loop makes setup fail if any card is still waiting, so a partly started flight
        // is not measured.
        for (int i = 0; i < 120 && !flying.m_listOpenPackSlot.TrueForAll(s => s!.m_isStartAction); i++)
            _flying.Tick(Frame);
        if (!flying.m_listOpenPackSlot.TrueForAll(s => s!.m_isStartAction))
            throw new InvalidOperationException("the flight did not start");
    }

    private static PanelPopupOpenPack OpenToEndState()
    {
        var host = EngineHost.CurrentInFlow!;
        GolfAccountManager.Instance.TutorialStep = EFTUEStep.UnlockChest;
        ChestManager.Instance.SendChestOpen(1, EChestOpenOption.None, 1);
        var rewards = new List<CRewardInfo>();
        for (int i = 0; i < Cards; i++)
        {
            // Gives five rewards of each kind. Coins come at i = 0, 4, 8, 12 and 16 with amounts
            // from 100 to 116, while ball 102 and club 102 each come up five times.
            rewards.Add((i % 4) switch
            {
                0 => new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 100 + i },
                1 => new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 1 + i },
                2 => new CRewardInfo { ItemType = EItemType.Ball, ItemID = 102, ItemValue = 1 },
                _ => new CRewardInfo { ItemType = EItemType.Club, ItemID = 102, ItemValue = 2 },
            });
        }
        // Hands the answer straight to the network manager after the open request, in place of a
        // server's reply.
        GolfNetworkManager.Instance.OnOpenChestAck(new GS2CProtocolData.COpenChestAck
        {
            ChestRewardInfo = new CChestRewardInfo { ChestID = 1, RewardInfos = rewards },
        });
        var pack = TemplateManager.panelPopupOpenPack!;
        host.Tick(Frame);
        // Skips the opening after one frame, then runs a second of game time for the popup to
        // settle.
        pack.OnClickFunction(pack.m_btnSkip!);
        for (int i = 0; i < 60; i++)
            host.Tick(Frame);
        return pack;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _flying.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "card-pack popup, idle end state")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    [Benchmark(Description = "card-pack popup, 20 cards in flight")]
    public void FlightFrame()
    {
        _flying.Activate();
        _flying.Tick(Frame);
    }
}
