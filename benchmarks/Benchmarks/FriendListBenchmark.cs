using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Social;

namespace GolfGame.Benchmarks;

/// <summary>
/// The friend manager over 500 friends on a headless host: a push of 10 changes (3 deletions, 4 friends resent, 3
/// new ones) into the live list against the first full push of the 500; the friend search over the 500 against a
/// plain substring scan of the same names.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 40, warmupCount: 5)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class FriendListBenchmark
{
    /// <summary>The friends listed.</summary>
    public const int Friends = 500;

    private EngineHost _host = null!;
    private FriendManager _friends = null!;
    private List<CFriendInfo_V4> _full = null!;
    private List<string> _names = null!;
    private GS2CProtocolData.CNotifyFriendInfos_V4 _delta = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.Create("golf-bench-friends-", new ScriptedInputSource());
        _host.Tick(1f / 60f);
        _friends = FriendManager.Instance;
        _full = [.. Enumerable.Range(1, Friends).Select(i => Friend(i))];
        _names = [.. _full.Select(f => f.Nickname!)];
        _delta = new GS2CProtocolData.CNotifyFriendInfos_V4
        {
            DeletedFriendPIDs = [10, 20, 30],
            FriendInfos = [Friend(100), Friend(200), Friend(300), Friend(400), Friend(Friends + 1), Friend(Friends + 2), Friend(Friends + 3)],
        };
    }

    private static CFriendInfo_V4 Friend(long pid) => new()
    {
        PID = pid, Nickname = "Golfer" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture), Trophy = (int)(pid * 7 % 900),
        FriendState = EFriendState.Logout, LastLoginTime = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc), FriendType = EFriendType.Game,
    };

    [IterationSetup(Targets = [nameof(FirstFullPush)])]
    public void BeforeFullPush() => _friends.Clear();

    [IterationSetup(Targets = [nameof(DeltaPushOfTen)])]
    public void BeforeDelta()
    {
        _friends.Clear();
        _friends.SetFriendInfos(new GS2CProtocolData.CNotifyFriendInfos_V4 { FriendInfos = _full });
    }

    /// <summary>The first push after login: the whole list of 500.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Push")]
    public int FirstFullPush()
    {
        _friends.SetFriendInfos(new GS2CProtocolData.CNotifyFriendInfos_V4 { FriendInfos = _full });
        return _friends.GetFriendCount();
    }

    /// <summary>A later push: three deleted, four resent in place, three appended.</summary>
    [Benchmark]
    [BenchmarkCategory("Push")]
    public int DeltaPushOfTen()
    {
        _friends.SetFriendInfos(_delta);
        return _friends.GetFriendCount();
    }

    [IterationSetup(Targets = [nameof(PlainScan), nameof(SearchFriend)])]
    public void BeforeSearch()
    {
        _friends.Clear();
        _friends.SetFriendInfos(new GS2CProtocolData.CNotifyFriendInfos_V4 { FriendInfos = _full });
    }

    /// <summary>A plain substring scan of the 500 names.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Search")]
    public int PlainScan() => _names.Count(n => n.Contains("er12", StringComparison.Ordinal));

    /// <summary>The friend search the list's filter runs.</summary>
    [Benchmark]
    [BenchmarkCategory("Search")]
    public int SearchFriend()
    {
        _friends.SearchFriend("er12");
        return _friends.GetSearchFriendCount();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();
}
