using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Game.Chests;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The notifications built when the window goes to the background, over a push table of 200 rows of every condition
/// (some without a builder) and a game state in which each builder gives one: the whole build, sort and schedule
/// against a plain walk of the same table.
/// </summary>
[MemoryDiagnoser]
public class PushScheduleBenchmark
{
    /// <summary>The rows of the push table.</summary>
    public const int Rows = 200;

    private static readonly int[] Conditions = [1, 2, 3, 4, 5, 7, 13, 6, 8, 14];

    private EngineHost _host = null!;
    private PushManager _push = null!;
    private CountingNotifications _notifications = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.Create("golf-bench-push-", new ScriptedInputSource());
        _notifications = new CountingNotifications();
        _host.Services.Set(new DeviceServices(_host.Settings.Folder) { LocalNotifications = _notifications });
        var now = DateTime.UtcNow;
        CReferenceManager.Instance.RegistRefPushInfo([.. Enumerable.Range(1, Rows).Select(i => (object)new CRefPushInfo
        {
            pushID = i,
            pushConditionType = Conditions[i % Conditions.Length],
            pushConditionValue = 1 + i % 5,
            pushTitleKey = "Push_Title",
            pushMsgKey = "Push_Msg",
        })]);
        CommonDefine.TutorialOnOff = true;
        // One chest unlocking and one locked: the unlocking row gives one, the locked row none (a chest unlocks).
        ChestManager.Instance.m_listVictoryChest.Add(new VictoryChestInfo { ChestInfo = new CVictoryChestInfo { ChestID = 1, Slot = 1 }, OpenType = CommonDefine.ChestOpenType.Unlocking, UnlockTime = now.AddDays(1) });
        QuestManager.Instance.SetDailyGiftInfos(new Galloran.Protocol.GS2CProtocolData.CNotifyDailyGiftInfos
        {
            DailyGiftInfos = [new CDailyGiftInfo { Slot = 1, RewardTime = now.AddDays(1) }],
            NextRefillTime = now.AddDays(1),
        });
        RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo>
        {
            new() { RankingType = ERankingType.WeeklyLeague, SeasonNum = 1, State = ERankingSeasonState.Running, StartTime = now, EndTime = now.AddDays(7) },
            new() { RankingType = ERankingType.CoinRush, SeasonNum = 1, State = ERankingSeasonState.Running, StartTime = now, EndTime = now.AddDays(7) },
        });
        _push = PushManager.Instance;
        _host.Tick(1f / 60f);
        _push.MakeCallBackPush();
        if (_notifications.Scheduled == 0)
            throw new InvalidOperationException("the push table scheduled nothing");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "plain walk of 200 push rows")]
    public int PlainWalk()
    {
        int sum = 0;
        foreach (var row in CReferenceManager.Instance.GetRefPushInfos().Values)
            sum += row.pushConditionType + row.pushConditionValue;
        return sum;
    }

    [Benchmark(Description = "MakeCallBackPush over 200 push rows")]
    public int MakeCallBackPush()
    {
        _push.MakeCallBackPush();
        return _notifications.Scheduled;
    }

    // Counts what is scheduled, so the figure is the build's and not a log's or a list's.
    private sealed class CountingNotifications : ILocalNotifications
    {
        public int Scheduled { get; private set; }

        public void Schedule(long delaySeconds, string title, string text, int id) => Scheduled++;

        public void CancelAll() => Scheduled = 0;
    }
}
