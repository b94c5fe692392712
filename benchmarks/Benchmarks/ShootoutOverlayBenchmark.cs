using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The match screen's shoot-out overlay on a headless host over the sample tables with four open Normal rewards: a
/// frame in which the flying ball's distance steps on (every fifth step crossing into another reward's range, so rows
/// light and go out) against an idle frame of the same overlay.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 256, iterationCount: 20, warmupCount: 3)]
public class ShootoutOverlayBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _flight = null!;
    private UIObjectIngameChallenge _flightOverlay = null!;
    private float _distance;

    [GlobalSetup]
    public void Setup()
    {
        byte[] archive = EquipScreenBenchmark.Archive();
        (_idle, _) = _Host(archive, "idle");
        (_flight, _flightOverlay) = _Host(archive, "flight");
    }

    private static (EngineHost, UIObjectIngameChallenge) _Host(byte[] archive, string name)
    {
        var host = EquipScreenBenchmark.Host(archive, "shootout-" + name);
        // Four Normal ranges of 10 yards each, in the table's tenths.
        if (!CReferenceManager.Instance.RegistRefShootoutReward([.. Enumerable.Range(0, 4).Select(i => (object)new CRefShootoutReward
            { ID = i + 1, difficulty = 1, shootoutGrade = (byte)(i + 1), minDistance = i * 100, maxDistance = (i + 1) * 100, rewardVChestID = 1 + (i % 2) })]))
            throw new InvalidOperationException("the reward rows were refused");
        var now = VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime;
        ChallengeManager.Instance.UpdateData(new GS2CProtocolData.CNotifyShootOutChallengeInfo
        {
            SeasonNum = 1,
            IsFreeChance = true,
            SeasonInfo = new CShootOutChallengeSeasonInfo { SeasonNum = 1, StartTime = now.AddDays(-1), EndTime = now.AddDays(5), ExtensionEndTime = now.AddDays(7), State = EShootOutChallengeSeasonState.Running },
            RewardInfos = [.. Enumerable.Range(1, 4).Select(id => new CShootOutChallengeRewardInfo { RewardID = id, ChestID = 1 + ((id - 1) % 2) })],
        });
        RoundManager.Instance.ChallengeDifficulty = EShootOutChallengeDifficulty.Normal;
        var root = UITemplateParts.Root<Engine.UI.UIPanel>(host, "MatchScreen", 5).SceneObject;
        var overlay = UIObjectIngameChallengeTemplate.Build(UITemplateParts.Child(root.Transform, "Challenge"));
        host.Tick(Frame);
        overlay.Activate(null);
        overlay.ShowDistance(true, 45f);
        for (int i = 0; i < 60; i++)
            host.Tick(Frame);
        int rows = overlay.rewards.Count(r => r is not null && r.SceneObject.ActiveSelf);
        if (rows != 4)
            throw new InvalidOperationException($"the overlay shows {rows} rows");
        return (host, overlay);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _flight.Shutdown();
    }

    [Benchmark(Baseline = true, Description = "overlay, idle frame")]
    public void IdleFrame()
    {
        _idle.Activate();
        _idle.Tick(Frame);
    }

    [Benchmark(Description = "overlay, frame with a distance step")]
    public void DistanceStepFrame()
    {
        _flight.Activate();
        // 2 yards a frame from 45 down to 0 and round again: a range boundary every five steps.
        _distance = _distance <= 0f ? 45f : _distance - 2f;
        _flightOverlay.UpdateShowDistance(_distance);
        _flight.Tick(Frame);
    }
}
