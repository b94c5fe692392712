using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.EndToEnd.Tests.Match;

// The match start against the local server: join, pairing with the scripted opponent, the set-up and its ready
// report; and the inputs that must stop the set-up before it reports ready.
public sealed class MatchSetUpTests
{
    private const int Stage = 1;
    private const int Map = 1101;

    // A host made in an async method does not flow back: each test activates the harness after the await.
    private static async Task<(HubHarness Harness, MatchService Match)> StartAsync()
    {
        var harness = await HubHarness.StartAsync();
        await harness.LoginAsync();
        var match = new MatchService(harness.Server.Hooks) { UseScriptedOpponent = true, MapsOfStage = _ => [Map] };
        match.Register(harness.Server.Game.Handlers);
        RoundManager.Instance.CourseLoader = new HoleCourseLoader(harness.Host);
        return (harness, match);
    }

    [Fact]
    public async Task JoinMatch_ScriptedOpponent_SetsUpTheRoundAndReportsReady()
    {
        var (harness, match) = await StartAsync();
        harness.Activate();
        await using var _ = harness;

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => harness.Server.Hooks.Received.Contains(C2GSProtocol.ReadyToStartMatchAck), "ready report");

        Assert.Equal(["kept", "players", "course set", "round created", "round loaded", "golfers loaded", "ready sent"], harness.Hub.SetUpSteps);
        Assert.True(RoundManager.Instance.IsLoadComplete);
        Assert.Equal(Map, RoundManager.Instance.CurrMapID);
        Assert.Equal(match.Matches.Single().FieldID, RoundManager.Instance.FieldID);
        Assert.Equal(2, GolfPlayerManager.Instance.Players.Count());
        Assert.Empty(harness.Failures);
    }

    [Fact]
    public async Task JoinMatch_NoPairInTime_ShowsTheExpiryNotice()
    {
        var (harness, match) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        match.UseScriptedOpponent = false;
        match.MatchingPeriod = TimeSpan.FromMilliseconds(200);

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => HubHarness.Popups.LastNotice?.Type == NoticeType.Match_ExpiredTime, "expiry notice");
    }

    [Fact]
    public async Task ReadyToStart_SecondRequest_RestartsTheSetUpAndReportsOnce()
    {
        var (harness, _) = await StartAsync();
        harness.Activate();
        await using var h = harness;
        ((HoleCourseLoader)RoundManager.Instance.CourseLoader!).Hold = true;

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => harness.Hub.SetUpSteps.Contains("round created"), "first set-up");
        harness.Hub.OnReadyToStartMatchReq(new GS2CProtocolData.CReadyToStartMatchReq { MatchInfo = RoundManager.Instance.NormalMatchInfo });
        ((HoleCourseLoader)RoundManager.Instance.CourseLoader!).Hold = false;
        await harness.PumpUntilAsync(() => harness.Server.Hooks.Received.Contains(C2GSProtocol.ReadyToStartMatchAck), "ready report");
        await harness.PumpFramesAsync(10);

        Assert.Single(harness.Server.Hooks.Received, id => id == C2GSProtocol.ReadyToStartMatchAck);
        Assert.Equal(2, harness.Hub.SetUpSteps.Count(s => s == "kept"));
    }

    public static TheoryData<string, string> BadInputs => new()
    {
        { "unknown map", "map" },
        { "file table address", "table address" },
        { "http table address", "table address" },
        { "file record address", "record address" },
        { "course fails", "course: loader failed" },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public async Task JoinMatch_BadInput_NoticeNoReadyReportNoCourseCoinsKept(string input, string reason)
    {
        var (harness, match) = await StartAsync();
        harness.Activate();
        await using var _ = harness;
        var coins = HubHarness.Account.Coin;
        switch (input)
        {
            case "unknown map":
                match.MapsOfStage = _ => [987654];
                break;
            case "file table address":
                match.ShapeNextMatch = m => m.LatestReferenceFileInfo = new CLatestReferenceFileInfo { ReferenceFileURL = "file:///etc/passwd" };
                break;
            case "http table address":
                match.ShapeNextMatch = m => m.LatestReferenceFileInfo = new CLatestReferenceFileInfo { ReferenceFileURL = "http://127.0.0.1/2.txt" };
                break;
            case "file record address":
                match.ShapeNextMatch = m =>
                {
                    m.AIType = EMatchingAIType.BasedOnPlayer;
                    m.AIMatchRecordS3FileURL = "file:///tmp/record.bin";
                };
                break;
            default:
                ((HoleCourseLoader)RoundManager.Instance.CourseLoader!).Fail = true;
                break;
        }

        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => harness.Hub.SetUpStopReason.Length > 0, "set-up stop");
        await harness.PumpFramesAsync(20);

        Assert.Equal(reason, harness.Hub.SetUpStopReason);
        Assert.Equal(NoticeType.ResourceErrorCode, HubHarness.Popups.LastNotice?.Type);
        Assert.DoesNotContain(C2GSProtocol.ReadyToStartMatchAck, harness.Server.Hooks.Received);
        Assert.False(RoundManager.Instance.IsLoadComplete);
        Assert.Null(RoundManager.Instance.GetCurrRound());
        Assert.Equal(coins, HubHarness.Account.Coin);
    }

    // Builds a one-hole course scene in code when asked to load any map.
    private sealed class HoleCourseLoader(EngineHost host) : ICourseLoader
    {
        private string? m_Loading;

        public bool Hold { get; set; }

        public bool Fail { get; set; }

        public bool IsLoadFailed { get; private set; }

        public void LoadAsync(string mapAssetName, List<SceneObject> lights)
        {
            m_Loading = mapAssetName;
            IsLoadFailed = false;
        }

        public bool IsLoadComplete()
        {
            if (m_Loading is null)
                return true;
            if (Hold)
                return false;
            var name = m_Loading;
            m_Loading = null;
            if (Fail)
            {
                IsLoadFailed = true;
                return true;
            }

            host.Scenes.LoadAdditive(name, _ =>
            {
                var root = new SceneObject(host, "hole");
                var hole = root.AddComponent<RoundBase>();
                hole.m_RoundBasePosInfo = root.AddComponent<RoundBasePosInfo>();
                var check = new SceneObject(host, "HoleCheck");
                check.Transform.SetParent(root.Transform);
                check.Transform.Position = new Vector3(0f, 0f, 120f);
                hole.m_RoundBasePosInfo.m_HoleCheck = check.Transform;
            });
            return true;
        }

        public float GetProgress() => m_Loading is null ? 1f : 0f;

        public IAsyncOperation UnloadSceneAsync(Scene scene)
        {
            host.Scenes.Unload(scene);
            return new Done();
        }

        public void Clear()
        {
        }

        private sealed class Done : IAsyncOperation
        {
            public bool IsDone => true;
        }
    }
}
