/*
 * Runs AIManager's playback coroutines frame by frame on a simulated host and watches when things
 * happen. Turn builds a record, Play installs it and starts either the opponent's or the replay's
 * routine, and Run ticks the host until a condition holds. While it ticks, Run notes the turn time
 * at which the event index advances, and _events collects the time-out and leave events raised.
 * Play does not reset the event index, so a test that plays twice has to do that itself.
 */
using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// A recorded opponent's or a replay's turn played from its record on the turn clock: when each event shows, how
// the turn ends, and that the record itself is left as it was for the rounds to come.
public sealed class RecordedPlaybackTests : HostedTest
{
    private const float Frame = 1f / 60f;
    private const long Rival = 2;
    private static readonly DateTime Epoch = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly List<string> _events = [];

    public RecordedPlaybackTests()
    {
        Host.Time.FixedDeltaTime = Frame;
        var players = GolfPlayerManager.Instance;
        players.SetStageType(CommonDefine.StageTypes.Multi);
        players.m_isMyTurn = false;
        // Server time is tied to the simulated clock, so it advances with the ticks and not with
        // the wall clock. Otherwise the length of a turn would depend on how fast the test machine
        // runs.
        players.ServerTime = () => Epoch.AddSeconds(TimeHelper.time);
        players.m_PlayerTurnTime = 40f;
        // Forty seconds is longer than most records here last; tests about the turn clock set a
        // shorter time themselves.
        players.SetRemainTime(40f);
        EventManager.SetEvent_AIUserTimeOut(() => _events.Add("timeout"), true);
        EventManager.SetEvent_AIUserLeave(() => _events.Add("leave"), true);
    }

    private static AIManager AI => AIManager.Instance;

    private static PanelInGameUI Screen => TemplateManager.panelInGameUI!;

    private static PlayTurnInfo Turn(params (EActionEventType Type, float Time)[] events)
    {
        // Events go straight into the list, so nothing else in the turn, such as the indicator
        // angle, changes along with them.
        var turn = new PlayTurnInfo();
        foreach (var (type, time) in events)
            turn.ActionEventInfos!.Add(new CActionEventInfo { ActionEventType = type, Time = time });
        return turn;
    }

    private void Play(PlayTurnInfo turn, bool isReplay = false)
    {
        AI.m_CurrTurnInfo = turn;
        // Recorded times count from the start of the turn, so the clock goes back to zero before
        // the routine starts.
        AI.TurnTime = 0f;
        UtilRoutine.PlayRoutine(ref AI.m_AIUpdateRoutine, isReplay ? AI.UpdateReplayDataRoutine(null) : AI.UpdateUserDataRoutine(null), AI);
    }

    // The turn time at which each recorded event was played, seen frame by frame as the playback moves to the next.
    private readonly List<float> m_PlayedAt = [];

    /// <summary>
    /// Returns the turn time at which the condition was met. The condition is tested before the
    /// first tick, so one that already holds returns at once without advancing anything.
    /// </summary>
    private float Run(Func<bool> until, float maxSeconds = 60f)
    {
        var start = TimeHelper.time;
        while (!until())
        {
            // Fails after 60 simulated seconds by default, so a playback that hangs does not block
            // the test run.
            Assert.True(TimeHelper.time - start < maxSeconds, "playback did not get there");
            Host.Tick(Frame);
            // A loop and not an if, because the index may pass several events within one frame;
            // each of them then gets the same time.
            while (m_PlayedAt.Count < AI.m_CurrEvnetIndex)
                m_PlayedAt.Add(AI.TurnTime);
        }

        return AI.TurnTime;
    }

    [Fact]
    public void ShotAtTwelvePointFour_NeedleShowsAtItsTime_AndFiresWithinThreeSeconds()
    {
        var needle = RivalNeedle();
        var turn = Turn((EActionEventType.TurnStart, 0f), (EActionEventType.NomalView, 2f), (EActionEventType.Shot, 12.4f));
        // The needle swings between -10 and 10, so it cannot reach 20. The shot has to come from
        // the waiting limit, which makes this the slowest case.
        turn.ShotIndicatorAngle = 20f;

        Play(turn);
        var shown = Run(() => needle.IsShow);
        var fired = Run(() => GolfBallController.Instance.m_isBallThrow);

        // An event may show up to two frames, 1/30 s, after its recorded time, but not before it.
        Assert.InRange(shown, 12.4f, 12.4f + 2 * Frame);
        Assert.InRange(fired - shown, 0f, AIManager.NeedleWaitSeconds + 2 * Frame);
        float[] recorded = [0f, 2f, 12.4f];
        Assert.Equal(recorded.Length, m_PlayedAt.Count);
        Assert.All(recorded.Zip(m_PlayedAt), e => Assert.InRange(e.Second, e.First, e.First + 2 * Frame));
        Run(() => AI.IsOpponentPlayEnd());
        Assert.Empty(_events);
    }

    // The turn ends by the clock however the record ends: no ending event, an event far past the turn, an event
    // at no time at all, or a recorded time-out.
    [Theory]
    [InlineData("no ending", 3f, 0f, 4f)]
    [InlineData("shot past the turn", 3f, 500f, 4f)]
    [InlineData("shot at no time", 3f, float.NaN, 4f)]
    [InlineData("recorded time-out", 40f, -1f, 2f)]
    public void TurnWithoutAReachableEnding_EndsAsATimeOut_WithoutAShot(string name, float turnSeconds, float endTime, float endsBy)
    {
        // The name labels the row in the test output; the discard counts as its use.
        _ = name;
        GolfPlayerManager.Instance.SetRemainTime(turnSeconds);
        // endTime selects the record: 0 gives TurnStart alone, a negative value adds a TimeOut at
        // 1.5, and anything else adds a Shot at that time. NaN fails both comparisons and so ends
        // up as a Shot, which is the case wanted.
        var turn = endTime == 0f ? Turn((EActionEventType.TurnStart, 0f))
            : endTime < 0f ? Turn((EActionEventType.TurnStart, 0f), (EActionEventType.TimeOut, 1.5f))
            : Turn((EActionEventType.TurnStart, 0f), (EActionEventType.Shot, endTime));

        Play(turn);
        var ended = Run(() => AI.IsOpponentPlayEnd());

        Assert.Equal(["timeout"], _events);
        Assert.False(GolfBallController.Instance.m_isBallThrow);
        // The lower bound is the smaller of the turn's length and 1.5. For the recorded time-out
        // that is min(40, 1.5) = 1.5, so it must end there and not wait out the 40 seconds.
        Assert.InRange(ended, Math.Min(turnSeconds, 1.5f), endsBy);
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "leave" })]
    public void RecordedLeave_EndsQuietly_WhileAReplaysLeaveRaisesTheLeaveEvent(bool isReplay, string[] raised)
    {
        Play(Turn((EActionEventType.TurnStart, 0f), (EActionEventType.Leave, 1f)), isReplay);

        Run(() => AI.IsOpponentPlayEnd());

        Assert.Equal(raised, _events);
    }

    [Fact]
    public void Playback_LeavesTheRecordWhole_SoTheSameRecordPlaysAgain()
    {
        var turn = Turn((EActionEventType.TurnStart, 0f), (EActionEventType.TopView, 0.5f), (EActionEventType.IndicatorCatch, 1f), (EActionEventType.TimeOut, 2f));
        // The map keys are event indices: cameras under TurnStart (0), a target point under
        // TopView (1), the pull under IndicatorCatch (2). The samples at -1 close their streams.
        turn.DicCameraActionInfo![0] = [Cam(0f, 0f), Cam(0.3f, 10f), Cam(-1f, 20f)];
        turn.DicTargetPointActionInfo![1] = [new CTargetPointActionInfo { TargetPos = new CVector { X = 1 }, Time = 0.6f }];
        turn.DicIndicatorActionInfo![2] = [new CIndicatorActionInfo { Power = 0.2f, Angle = 1f, Time = 1.1f }, new CIndicatorActionInfo { Power = 0.5f, Time = -1f }];

        Play(turn);
        Run(() => AI.IsOpponentPlayEnd());
        Assert.Equal(4, AI.m_CurrEvnetIndex);
        // Without this the second playback would begin past the last event.
        AI.m_CurrEvnetIndex = 0;
        Play(turn);
        Run(() => AI.IsOpponentPlayEnd());

        // Reaching 4 again proves that the second run really played. Had the end state lingered
        // from the first, Run would have returned without a tick and left the index at 0.
        Assert.Equal(4, AI.m_CurrEvnetIndex);
        Assert.Equal(4, turn.ActionEventInfos!.Count);
        Assert.Equal(3, turn.DicCameraActionInfo[0].Count);
        Assert.Single(turn.DicTargetPointActionInfo[1]);
        Assert.Equal(2, turn.DicIndicatorActionInfo[2].Count);
    }

    [Fact]
    public void ReplayPlayback_AloneWithoutARecord_WaitsOutTheTurn()
    {
        GolfPlayerManager.Instance.SetRemainTime(1f);
        AI.m_CurrTurnInfo = null;
        UtilRoutine.PlayRoutine(ref AI.m_AIUpdateRoutine, AI.UpdateReplayDataRoutine(null), AI);

        var ended = Run(() => AI.IsOpponentPlayEnd());

        Assert.Equal(["timeout"], _events);
        // The end may come up to one WaitOutCheckSeconds after the turn's single second, plus two
        // frames.
        Assert.InRange(ended, 1f, 1f + AIManager.WaitOutCheckSeconds + 2 * Frame);
    }

    // Damaged samples are passed over: the pull shows only its finite samples and the turn still runs to its end.
    [Fact]
    public void NaNSamples_AreNotShown_AndTheTurnEnds()
    {
        var turn = Turn((EActionEventType.TurnStart, 0f), (EActionEventType.IndicatorCatch, 0.1f), (EActionEventType.TimeOut, 1f));
        turn.DicCameraActionInfo![0] = [new CCameraActionInfo { Pos = new CVector { X = float.NaN }, Rotation = new CVector(), Time = 0f }];
        turn.DicIndicatorActionInfo![1] = [new CIndicatorActionInfo { Power = float.NaN, Angle = 0f, Time = 0.2f }];
        // The screen and its normal view are up before the playback, so there is an indicator the
        // damaged pull could reach.
        UIPopupPanelManager.Instance.Play(Screen);
        Screen.UpdateActivatedUI(CommonDefine.FollowCameraState.NomalView);

        Play(turn);
        Run(() => AI.IsOpponentPlayEnd());

        Assert.Equal(["timeout"], _events);
        // A NaN that got into the camera would spread to whatever is computed from its position.
        Assert.True(float.IsFinite(GolfFollowCamera.Instance._position.X));
    }

    // A club or ball change, a ball list and a spin choice naming a ball the golfer does not own: nothing is applied
    // and the turn still ends.
    [Fact]
    public void UnknownBalls_ChangeNothing_AndTheTurnEnds()
    {
        // The golfer owns ball 102 and has it equipped; 987654 is not in the set, so the change
        // under event 1 and the spin choices under events 2 and 3 all name a ball that cannot be
        // found.
        var golfer = Golfers.Register(Rival, 2, Golfers.Set(Golfers.Ball(102, 5, true)));
        AI.m_CurrPID = Rival;
        var turn = Turn((EActionEventType.TurnStart, 0f), (EActionEventType.ChangeEquip, 0.1f), (EActionEventType.SelectBallOpen, 0.2f),
            (EActionEventType.EquipBallView, 0.3f), (EActionEventType.TimeOut, 1f));
        turn.DicChangeEquipActionInfo![1] = new CChangeEquipActionInfo { BallID = 987654 };
        turn.DicBallSpinActionInfo![2] = [new CBallSpinActionInfo { BallID = 987654, Slot = 99, Time = 0.25f }, new CBallSpinActionInfo { BallID = 987654, Slot = 99, Time = -1f }];
        turn.DicBallSpinActionInfo[3] = [new CBallSpinActionInfo { BallID = 987654, Slot = 99, Time = 0.35f }];

        Play(turn);
        Run(() => AI.IsOpponentPlayEnd());

        Assert.Equal(["timeout"], _events);
        Assert.Equal(102, golfer.GetEquippedBallID());
    }

    private static CCameraActionInfo Cam(float time, float yaw) =>
        new() { Pos = new CVector { X = yaw }, Rotation = new CVector { Y = yaw }, Time = time };

    // The rival's full-shot needle swinging over ± 10 degrees, so a recorded angle of 20 is never inside the window.
    private static UIObjectDirIndicator RivalNeedle()
    {
        var club = Golfers.Club(EClubType.Driver, 1, 10f, 200f);
        // All three speeds are equal, so the needle moves at 50 whichever of them is used.
        club.RefStatData!.needleSpeed50 = club.RefStatData.needleSpeed100 = club.RefStatData.needleSpeed150 = 50f;
        var golfer = Golfers.Register(Rival, 2, Golfers.Set(club));
        UIPopupPanelManager.Instance.Play(Screen);
        // The view has to be activated first: the indicator fetched below belongs to the activated
        // UI data.
        Screen.UpdateActivatedUI(CommonDefine.FollowCameraState.NomalView);
        var needle = Screen.m_activatedUIData!.GetActivatedIndicator()!;
        needle.SetData(club, golfer);
        // The limits are written after SetData, so they hold whatever SetData put there for the
        // club.
        needle.m_halfRotationDegree = 10f;
        needle.m_minRotValue = -10f;
        needle.m_maxRotValue = 10f;
        return needle;
    }
}
