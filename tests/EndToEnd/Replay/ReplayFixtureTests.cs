using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Game.RefData;
using GolfGame.Game.Results.Replay;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.Engine.Utility;

namespace GolfGame.EndToEnd.Tests.Replay;

/// <summary>One road match, played once; its record is the base the fixture records are made from.</summary>
public sealed class RoadRecordFixture : IAsyncLifetime
{
    public RoadRun Run { get; private set; } = null!;

    /// <summary>The road match's record as the replay service loaded it.</summary>
    public CMatchReplayRecordInfo Record { get; private set; } = null!;

    /// <summary>The live match's stroke set-up lines, in order.</summary>
    public List<string> Live { get; private set; } = [];

    public async Task InitializeAsync()
    {
        Run = await RoadRun.StartAsync("golf-replay-fixtures");
        Run.Client.Host.Activate();
        await Run.PlayAsync();
        Live = [.. Run.Steps.Where(s => s.StartsWith("turn turn ", StringComparison.Ordinal)).Select(s => s["turn ".Length..])];
        Record = await ReplayDrive.LoadRoadRecordAsync(Run);
    }

    public async Task DisposeAsync() => await Run.DisposeAsync();
}

// Records made from the road's: each is handed to the replay service as a finished download, then played from the
// replay matching screen by taps. The phases entered, the strokes set up and the requests sent are what is checked.
public sealed class ReplayFixtureTests(RoadRecordFixture road) : IClassFixture<RoadRecordFixture>
{
    private RoadRun Run => road.Run;

    private CMatchReplayRecordInfo Copy() => JsonConvert.Deserialize<CMatchReplayRecordInfo>(JsonConvert.Serialize(road.Record))!;

    private CMatchPlayRecordInfo First(CMatchReplayRecordInfo record) => record.MatchPlayRecordInfos!.Single(p => p!.TurnIndex == 0)!;

    private static CMatchPlayRecordInfo.CTurnPlayInfo Ending(CMatchPlayRecordInfo.CTurnPlayInfo turn, EActionEventType last)
    {
        turn.ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.TurnStart }, new CActionEventInfo { ActionEventType = last, Time = 0.5f }];
        return turn;
    }

    // Each golfer's shoot-out stroke: its first recorded stroke, played again from the shoot-out tee.
    private static void AddShootOut(CMatchReplayRecordInfo record, EActionEventType? firstEnds = null)
    {
        record.ShootOutPlayRecordInfos = [.. record.MatchPlayRecordInfos!.Select(p =>
        {
            var turn = JsonConvert.Deserialize<CMatchPlayRecordInfo.CTurnPlayInfo>(JsonConvert.Serialize(p!.TurnPlayInfos![0]))!;
            if (firstEnds is { } last && p.TurnIndex == 0)
                Ending(turn, last);
            return new CShootOutPlayRecordInfo { PID = p.PID, TurnIndex = p.TurnIndex, TurnPlayInfo = turn };
        })];
    }

    private sealed record Played(List<CommonDefine.Phase> Phases, List<string> Strokes, List<string> ShootOutStrokes, bool ScreenKeptIntoShootOut, PhaseReplay Last);

    private async Task<Played> PlayAsync(CMatchReplayRecordInfo record, int turn = 0)
    {
        Run.Client.Host.Activate();
        var phases = PhaseManager.Instance;
        var replay = (PhaseReplay)phases.GetPhaseBase(CommonDefine.Phase.Replay)!;
        var shootOut = (PhaseReplayShootout)phases.GetPhaseBase(CommonDefine.Phase.ReplayShootout)!;
        Run.Client.Turns.Clear();
        bool screenKept = false;
        var entered = await ReplayDrive.PlayRecordAsync(Run, record, turn, (from, to) =>
        {
            if (to == CommonDefine.Phase.ReplayShootout)
                screenKept = TemplateManager.panelInGameUI is { IsActive: true } && from == CommonDefine.Phase.Replay;
        });
        var last = entered.Contains(CommonDefine.Phase.ReplayShootout) ? shootOut : replay;
        return new Played(entered, Run.Client.Turns.Of(CommonDefine.Phase.Replay), Run.Client.Turns.Of(CommonDefine.Phase.ReplayShootout), screenKept, last);
    }

    private static readonly CommonDefine.Phase[] Whole = [CommonDefine.Phase.ReplayReady, CommonDefine.Phase.Replay, CommonDefine.Phase.ReplayResult];

    [Fact]
    public async Task PlayableShootOut_DrawThenEachGolfersShootOutStroke_OnTheKeptMatchScreen_NoBallChoice()
    {
        var record = Copy();
        AddShootOut(record);

        var played = await PlayAsync(record);

        Assert.Equal([CommonDefine.Phase.ReplayReady, CommonDefine.Phase.Replay, CommonDefine.Phase.ReplayShootout, CommonDefine.Phase.ReplayResult], played.Phases);
        Assert.Equal(road.Live, played.Strokes);
        Assert.Equal(2, played.ShootOutStrokes.Count);
        Assert.True(played.ScreenKeptIntoShootOut);
        Assert.False(played.Last.m_isBallSelectAble);
    }

    // Turn 3 is the first golfer's second stroke, from where its first stroke left the ball (where it began, when
    // that stroke went out): across the ground the ball stands where the live match set it up.
    [Fact]
    public async Task SingleTurnThree_TheFirstGolfersSecondStroke_FromTheEarlierTurnsBall_EndsAfterTheStroke()
    {
        Assert.True(road.Live.Count >= 3, "the road's match has a third stroke");
        var own = First(road.Record).PID.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var played = await PlayAsync(Copy(), 3);

        Assert.Equal(Whole, played.Phases);
        var stroke = Assert.Single(played.Strokes);
        Assert.StartsWith($"turn 3 player {own} ", stroke, StringComparison.Ordinal);
        Assert.Equal(Ground(road.Live[2], own), Ground(stroke, own));
        Assert.False(played.Last.m_isBallSelectAble);
    }

    // "turn 3 player 5 | 5 Fairway (1,2,3) mm | 6 ..." -> (1, 3) for golfer 5
    private static (int X, int Z) Ground(string line, string pid)
    {
        var part = line.Split(" | ").Single(p => p.StartsWith(pid + " ", StringComparison.Ordinal));
        var xyz = part[(part.IndexOf('(') + 1)..part.IndexOf(')')].Split(',').Select(int.Parse).ToArray();
        return (xyz[0], xyz[2]);
    }

    [Fact]
    public async Task SingleShootOutTurn_StartsAtTheShootOutTee_PlaysOneStroke_EndsInTheResult()
    {
        var record = Copy();
        AddShootOut(record);
        int turns = record.MatchPlayRecordInfos!.Sum(p => p!.TurnPlayInfos!.Count);

        var played = await PlayAsync(record, turns + 1);

        Assert.Equal([CommonDefine.Phase.ReplayReady, CommonDefine.Phase.ReplayShootout, CommonDefine.Phase.ReplayResult], played.Phases);
        Assert.Single(played.ShootOutStrokes);
        Assert.Empty(played.Strokes);
    }

    [Theory]
    [InlineData(EActionEventType.TimeOut, 1)]
    [InlineData(EActionEventType.Leave, 0)]
    public async Task FirstStrokeTimedOutOrLeft_EndsAsRecorded(EActionEventType ending, int selectTurn)
    {
        var record = Copy();
        Ending(First(record).TurnPlayInfos![0]!, ending);

        var played = await PlayAsync(record, selectTurn);

        Assert.Equal(Whole, played.Phases);
        // The stroke was never played: the ball is where it was set up, as the live match's first line shows it.
        Assert.Equal(road.Live[0], Assert.Single(played.Strokes));
        Assert.Equal(ending == EActionEventType.TimeOut, played.Last.m_isTimeOut);
    }

    [Fact]
    public async Task ShootOutStrokeLeft_EndsTheShootOutAtOnce()
    {
        var record = Copy();
        AddShootOut(record, EActionEventType.Leave);

        var played = await PlayAsync(record);

        Assert.Equal([CommonDefine.Phase.ReplayReady, CommonDefine.Phase.Replay, CommonDefine.Phase.ReplayShootout, CommonDefine.Phase.ReplayResult], played.Phases);
        Assert.Single(played.ShootOutStrokes);
    }

    // The report button shows for a whole replay of a record with a field; confirming it is the one request sent.
    [Fact]
    public async Task ReportConfirmed_OnTheScreenAfterAWholeReplay_SendsTheReport()
    {
        var record = Copy();
        foreach (var player in record.MatchPlayRecordInfos!)
            player!.FieldID = 5001;

        await ReplayDrive.PlayRecordAsync(Run, record, 0, onScreenAgain: async () =>
        {
            var screen = TemplateManager.panelMatchingReplay!;
            Assert.True(screen.btnHack!.ActiveInHierarchy);
            var popups = UIPopupPanelManager.Instance;
            var before = popups.LastNotice;
            int received = Run.Server.Game.Hooks.Received.Count;
            await Run.TapAsync(screen.btnHack.GetComponent<Engine.UI.UIWidget>()!, "report");
            await Run.UntilAsync(() => !ReferenceEquals(popups.LastNotice, before), "the report confirmation");
            popups.LastNotice!.OkAction!();
            await Run.UntilAsync(() => Run.Server.Game.Hooks.Received.Skip(received).Contains(Galloran.Protocol.C2GSProtocol.ReportHackingPlayerReq), "the report at the server");
            await Run.UntilAsync(() => !screen.btnHack.ActiveInHierarchy, "the report button gone after the reply");
        });
    }

    // The first golfer's shoot-out stroke aimed far off the hole's line lands out of bounds; the other stays in play.
    [Fact]
    public async Task ShootOutStrokeOutOfBounds_AgainstOneInPlay_StillEndsInTheResult()
    {
        var record = Copy();
        AddShootOut(record);
        var shootOuts = record.ShootOutPlayRecordInfos!;
        long wide = shootOuts.Single(s => s!.TurnIndex == 0)!.PID;
        long straight = shootOuts.Single(s => s!.TurnIndex == 1)!.PID;
        var wideTurn = shootOuts.Single(s => s!.PID == wide)!.TurnPlayInfo!;
        foreach (var aims in wideTurn.DicTargetPointActionInfo!.Values)
        {
            foreach (var aim in aims)
                aim.TargetPos = new CVector { X = 400f, Y = 0f, Z = 100f };
        }

        // A replay plays the recorded path: the stroke is recorded going that way, past the course's side into the
        // out of bounds.
        foreach (var sample in wideTurn.BallSimulateInfos!)
            sample.Pos = new CVector { X = sample.Pos!.X + sample.Pos.Z, Y = sample.Pos.Y, Z = sample.Pos.Z };
        wideTurn.BallState = EBallState.OB;

        var lies = new Dictionary<long, HashSet<EBallState>> { [wide] = [], [straight] = [] };
        var entered = await ReplayDrive.PlayRecordAsync(Run, record, 0, eachFrame: () =>
        {
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.ReplayShootout)
                return;
            foreach (var (pid, seen) in lies)
            {
                if (Game.Sim.GolfBallController.Instance.GetGolfBall(pid) is { } ball)
                    seen.Add(ball.m_InStageType);
            }
        });

        Assert.Equal([CommonDefine.Phase.ReplayReady, CommonDefine.Phase.Replay, CommonDefine.Phase.ReplayShootout, CommonDefine.Phase.ReplayResult], entered);
        EBallState[] outs = [EBallState.OB, EBallState.OBBottom, EBallState.Water];
        Assert.Contains(lies[wide], outs.Contains);
        Assert.DoesNotContain(lies[straight], outs.Contains);
    }
}
