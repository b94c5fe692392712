/*
 * Feeds hand-made relay messages for one rival player into AIManager and ticks the hosted clock
 * until the playback reaches an expected state. The constructor puts the shared managers into a
 * multiplayer stage on the rival's turn and opens a collecting record. A playback test then starts
 * the playback, sends events and samples through the small helpers, and waits with Run. Progress
 * is read from m_CurrEvnetIndex, which counts the events taken so far, unknown ones included, and
 * from the routine fields, which turn null when their work ends. A few tests skip the playback and
 * check the record or a single sample directly.
 */
using System.Numerics;
using Galloran.Protocol;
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

// The live opponent's turn on this client: what is collected from the relays, when each event is applied, how
// the shot's needle is waited for, and what bad relays leave untouched.
public sealed class OpponentPlaybackTests : HostedTest
{
    private const float Frame = 1f / 60f;
    private const long Rival = 2;

    public OpponentPlaybackTests()
    {
        // The fixed step equals the tick length that Run uses, so game time moves in even steps of
        // one sixtieth of a second.
        Host.Time.FixedDeltaTime = Frame;
        var players = GolfPlayerManager.Instance;
        players.SetStageType(CommonDefine.StageTypes.Multi);
        // Relays are collected only while it is not the local player's turn; the last two rows of
        // BadRelays set this flag to true and expect nothing to be recorded.
        players.m_isMyTurn = false;
        // Opens the record that the relays are written to.
        // BadRelay_LeavesTheRecordAndThePlaybackAsTheyWere relies on it, as it reads CurrTurnInfo
        // without starting a playback.
        AIManager.Instance.StartMatchTurnInfo(Rival);
    }

    private static AIManager AI => AIManager.Instance;

    private static PanelInGameUI Screen => TemplateManager.panelInGameUI!;

    /// <summary>
    /// Goes in through the same receiving method as a server message, so a test covers the
    /// collecting as well as the playing. Time is in seconds of the sender's turn.
    /// </summary>
    private static void Event(EActionEventType type, float time) =>
        AI.RecvActionEventInfo(new GS2CProtocolData.CNotifyActionEventInfo { PID = Rival, ActionEventInfo = new CActionEventInfo { ActionEventType = type, Time = time } });

    private static void Pull(float power, float angle, float time) =>
        AI.RecvIndicatorActionInfo(new GS2CProtocolData.CNotifyIndicatorActionInfo { PID = Rival, IndicatorActionInfo = new CIndicatorActionInfo { Power = power, Angle = angle, Time = time } });

    /// <summary>
    /// Supplies both the ball path and the event table, since a swing lacking either one is
    /// refused, as BadRelays shows. One path sample at time 0 is enough for a throw to start.
    /// </summary>
    private static void Swing(float angle) => AI.RecvMatchSwingInfo(new GS2CProtocolData.CNotifyMatchSwingInfo
    {
        PID = Rival,
        SwingInfo = new CSwingInfo
        {
            ShotIndicatorAngle = angle,
            BallState = EBallState.Fairway,
            BallSimulateInfos = [new CBallSimulateInfo { Time = 0f, Pos = Utility.ToCVector(Vector3.Zero) }],
            DicBallSimulateEvent = [],
        },
    });

    /// <summary>
    /// Ticks frame by frame until the condition holds and returns the playback's own turn time, not
    /// the host time. The condition is checked before the first tick, so one that already holds
    /// costs no frame.
    /// </summary>
    private float Run(Func<bool> until, float maxSeconds = 20f)
    {
        var start = TimeHelper.time;
        while (!until())
        {
            // The limit is measured in game time, so a playback that hangs fails the test instead
            // of looping forever. The default of 20 seconds leaves room for the longest wait here,
            // a shot at 10 / 1.2 = 8.33 seconds.
            Assert.True(TimeHelper.time - start < maxSeconds, "playback did not get there");
            Host.Tick(Frame);
        }

        return AI.TurnTime;
    }

    /// <summary>
    /// With a factor of 1.2, a shot sent at 10 is due at 8.33, whether it arrives at 0 or at 0.3. A
    /// shot sent at 3 would be due at 2.5, but it arrives at 5 and is therefore applied at 5.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(10f, 0.3f)]
    [InlineData(3f, 5f)]
    public void ShotEvent_AppliedAtSenderTimeOverOnePointTwo_OrAtOnceWhenOverdue(float shotTime, float arrivesAfter)
    {
        AI.StartTurnMultiOpponentPlay(null);
        Event(EActionEventType.TurnStart, 0f);
        Run(() => AI.TurnTime >= arrivesAfter);
        Event(EActionEventType.Shot, shotTime);

        // The shot is the second event.
        var applied = Run(() => AI.m_CurrEvnetIndex == 2);

        var due = MathF.Max(shotTime / AIManager.CatchUpFactor, arrivesAfter);
        // Time only moves in whole frames, so the shot may be seen up to two frames late, but not
        // early beyond rounding.
        Assert.InRange(applied, due - 1e-4f, due + 2 * Frame + 1e-4f);
    }

    // The needle is the screen's own, swinging at the club row's speeds (1000 / 50 = 20 degrees a second) over
    // ± half its swing; the window is the recorded angle ± 2.25, bounds excluded.
    [Theory]
    [InlineData(0f, 10f, false)]
    [InlineData(20f, 10f, true)]
    [InlineData(-2.25f, 0f, true)]
    [InlineData(-2.2f, 0f, false)]
    public void ShotNeedle_FiresOnEnteringTheWindow_OrAfterThreeSeconds_AtTheRecordedAngle(float recorded, float halfSwing, bool waitsFully)
    {
        // With a swing of ± 10, a recorded 20 has its window at 17.75 to 22.25, which the needle
        // can't reach. With a swing of 0 the needle stands at 0: the window of -2.25 ends exactly
        // at 0 and excludes it, while that of -2.2 ends at 0.05 and takes it in at once.
        var needle = RivalNeedle(halfSwing);
        AI.StartTurnMultiOpponentPlay(null);
        Event(EActionEventType.TurnStart, 0f);
        Event(EActionEventType.Shot, 0f);
        Swing(recorded);
        Run(() => needle.IsShow);
        var shown = TimeHelper.time;

        Run(() => GolfBallController.Instance.m_isBallThrow);

        // Counted from the moment the needle shows to the throw, so the time spent opening the
        // screen doesn't matter. Entering the window takes under a second even from just outside
        // it and moving away: 7.75 degrees out and back is 15.5 degrees, or 0.78 seconds at 20
        // degrees a second.
        var waited = TimeHelper.time - shown;
        if (waitsFully)
            Assert.InRange(waited, AIManager.NeedleWaitSeconds - 1e-3f, AIManager.NeedleWaitSeconds + 2 * Frame);
        else
            Assert.True(waited < 1f, $"waited {waited}");
        // The release stops the needle where the replayed player had it.
        Run(() => needle.m_NeedleRoutine is null);
        // This holds for the recorded 20 as well, an angle outside the ± 10 swing, so the release
        // must place the needle there; its own movement would not.
        Assert.Equal(recorded, Screen.GetIndicatorAngle(), 1e-3f);
        Assert.True(AI.IsOpponentPlayEnd());
    }

    // The full-shot set of the match screen, its needle set up from a club row for the rival, swinging over ± halfSwing.
    private static UIObjectDirIndicator RivalNeedle(float halfSwing)
    {
        var club = Golfers.Club(EClubType.Driver, 1, 10f, 200f);
        // All three speed fields get the same value, so the needle moves at 1000 / 50 = 20 degrees
        // a second whichever of them is read. The assertion below guards that figure, on which the
        // waiting times of the test depend.
        club.RefStatData!.needleSpeed50 = club.RefStatData.needleSpeed100 = club.RefStatData.needleSpeed150 = 50f;
        var golfer = Golfers.Register(Rival, 2, Golfers.Set(club));
        UIPopupPanelManager.Instance.Play(Screen);
        Screen.UpdateActivatedUI(CommonDefine.FollowCameraState.NomalView);
        var needle = Screen.m_activatedUIData!.GetActivatedIndicator()!;
        needle.SetData(club, golfer);
        Assert.Equal(20f, needle.m_needleVelocity.X, 1e-3f);
        // The half swing and both limits belong together and are overwritten as one, after SetData
        // has set the needle up. A half swing of 0 pins the needle at 0.
        needle.m_halfRotationDegree = halfSwing;
        needle.m_minRotValue = -halfSwing;
        needle.m_maxRotValue = halfSwing;
        return needle;
    }

    [Fact]
    public void EventsOutsideTheKnownTypes_ChangeNothingAndDoNotEndThePlayback()
    {
        AI.StartTurnMultiOpponentPlay(null);
        Event(EActionEventType.TurnStart, 0f);
        Event(0, 0f);
        Event((EActionEventType)20, 0f);
        // TurnStart and the two unknown events make three: an unknown event is stepped over and
        // counted, so it can't block the events behind it.
        Run(() => AI.m_CurrEvnetIndex == 3);
        Host.Tick(Frame);

        Assert.False(AI.IsOpponentPlayEnd());
        Assert.Equal(EActionEventType.None, AI.m_EndTurnEventType);
        var powerInfo = Screen.scriptInStage!.objPowerInfo!;
        // Opened by hand so that its closing can be seen. The input callback is likewise hooked up
        // only now, so the list holds just what the time-out sends.
        powerInfo.SetActive(true);
        var inputs = new List<bool>();
        EventManager.SetEvent_StartInput(inputs.Add, true);
        Event(EActionEventType.TimeOut, 0f);
        Run(AI.IsOpponentPlayEnd);
        // The time-out cancels the pull as a time-out: the lie's power info closes and the input ends.
        Assert.False(powerInfo.ActiveSelf);
        Assert.Equal([false], inputs);
    }

    [Fact]
    public void NextEvent_CutsTheUnfinishedPullAtItsLatestSample_AndDropsTheRest()
    {
        AI.StartTurnMultiOpponentPlay(null);
        Event(EActionEventType.TurnStart, 0f);
        Event(EActionEventType.IndicatorCatch, 0f);
        Pull(0.1f, 1f, 0.1f);
        Pull(0.2f, 2f, 0.12f);
        Pull(0.3f, 3f, 0.14f);
        Pull(0.4f, 4f, 0.16f);
        // Waits until the pull has visibly begun, so that the next event meets a routine that is
        // still working through its samples.
        Run(() => Screen.m_PullLength > 0f);
        Event(EActionEventType.NomalView, 0.2f);

        Run(() => AI.m_CurrEvnetIndex == 3);

        // The screen ends on the last of the four samples, 0.4 and 4 degrees, and not on whichever
        // one the routine had reached when it was cut.
        Assert.Equal((0.4f, 4f), (Screen.m_PullLength, Screen.m_PullAngle));
        // Samples are filed under the zero-based place of the event they belong to: TurnStart is
        // 0, IndicatorCatch is 1. The entry must be gone once the next event has taken over.
        Assert.False(AI.CurrTurnInfo!.DicIndicatorActionInfo!.ContainsKey(1));
        Assert.Null(AI.m_IndicatorActionRoutine);
    }

    [Fact]
    public void ChangeEquipEvent_WaitsForItsChange_ThenAppliesItOnce()
    {
        AI.StartTurnMultiOpponentPlay(null);
        Event(EActionEventType.TurnStart, 0f);
        Event(EActionEventType.ChangeEquip, 0f);
        Run(() => AI.m_CurrEvnetIndex == 2);
        // The event counts as taken as soon as its routine starts, so the index is already 2 here.
        // Ten more frames without the change must leave that routine waiting.
        for (var i = 0; i < 10; i++)
            Host.Tick(Frame);
        Assert.NotNull(AI.m_ChangeEquipRoutine);

        AI.RecvChangeEquipActionInfo(new GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo
        {
            PID = Rival,
            ChangeEquipActionInfo = new CChangeEquipActionInfo { ClobSlot = EClubSlot.Driver1, BallID = 102 },
        });
        Run(() => AI.m_ChangeEquipRoutine is null);

        // The applied change is taken out of the record, so nothing is left that could be applied
        // a second time.
        Assert.Empty(AI.CurrTurnInfo!.DicChangeEquipActionInfo!);
    }

    /// <summary>
    /// Each row holds a delegate, not a sent message. The test framework reads this property before
    /// the constructor has prepared the managers, so the relays must not run until the test body
    /// calls them.
    /// </summary>
    public static TheoryData<string, Action> BadRelays => new()
    {
        { "event without payload", () => AI.RecvActionEventInfo(new GS2CProtocolData.CNotifyActionEventInfo { PID = Rival }) },
        { "no event message", () => AI.RecvActionEventInfo(null) },
        { "camera without rotation", () => AI.RecvCameraActionInfo(new GS2CProtocolData.CNotifyCameraActionInfo { CameraActionInfo = new CCameraActionInfo { Pos = new CVector(), Time = 1f } }) },
        { "camera without sample", () => AI.RecvCameraActionInfo(new GS2CProtocolData.CNotifyCameraActionInfo()) },
        { "aim marker without position", () => AI.RecvTargetPointActionInfo(new GS2CProtocolData.CNotifyTargetPointActionInfo { TargetPointActionInfo = new CTargetPointActionInfo { Time = 1f } }) },
        { "ball sample without point", () => AI.RecvBallSpinActionInfo(new GS2CProtocolData.CNotifyBallSpinActionInfo { BallSpinActionInfo = new CBallSpinActionInfo { Slot = 3 } }) },
        { "pull without sample", () => AI.RecvIndicatorActionInfo(new GS2CProtocolData.CNotifyIndicatorActionInfo()) },
        { "change without payload", () => AI.RecvChangeEquipActionInfo(new GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo()) },
        { "shot without path", () => AI.RecvMatchSwingInfo(new GS2CProtocolData.CNotifyMatchSwingInfo { SwingInfo = new CSwingInfo { DicBallSimulateEvent = [] } }) },
        { "shot without events", () => AI.RecvMatchSwingInfo(new GS2CProtocolData.CNotifyMatchSwingInfo { SwingInfo = new CSwingInfo { BallSimulateInfos = [new CBallSimulateInfo()] } }) },
        { "a pull on my own turn", () => { GolfPlayerManager.Instance.m_isMyTurn = true; Pull(1f, 1f, 1f); } },
        { "an event on my own turn", () => { GolfPlayerManager.Instance.m_isMyTurn = true; Event(EActionEventType.Shot, 1f); } },
    };

    [Theory]
    [MemberData(nameof(BadRelays))]
    public void BadRelay_LeavesTheRecordAndThePlaybackAsTheyWere(string name, Action relay)
    {
        // One good event goes in first, so the test can tell a record left alone from one that was
        // emptied or added to. The record is held in a local, so the checks look at the same
        // object after the relay.
        Event(EActionEventType.TurnStart, 0f);
        var turn = AI.CurrTurnInfo!;

        relay();

        Assert.Single(turn.ActionEventInfos!);
        Assert.Empty(turn.DicCameraActionInfo!);
        Assert.Empty(turn.DicTargetPointActionInfo!);
        Assert.Empty(turn.DicBallSpinActionInfo!);
        Assert.Empty(turn.DicIndicatorActionInfo!);
        Assert.Empty(turn.DicChangeEquipActionInfo!);
        Assert.False(turn.HasBallSimulateInfos, name);
    }

    [Fact]
    public void BallSpinSample_ForASlotOrBallTheOpponentLacks_IsNotApplied()
    {
        Golfers.Register(Rival, 1, Golfers.Set(Golfers.Ball(102, 5, true)));
        // Set by hand because this test starts no playback; ApplyBallSpinAction is called directly
        // and needs to know whose balls and clubs to look in.
        AI.m_CurrPID = Rival;

        var spin = TemplateManager.panelPopupBallSpin!;

        // A closing sample the opponent can play reaches the popup; the samples after it would reopen it, were they applied.
        AI.ApplyBallSpinAction(new CBallSpinActionInfo { Slot = 1, BallID = 102, PointPos = new CVector(), Time = -200f });
        Assert.True(spin.IsApply);
        AI.ApplyBallSpinAction(new CBallSpinActionInfo { Slot = 1, BallID = 999, PointPos = new CVector() });
        AI.ApplyBallSpinAction(new CBallSpinActionInfo { Slot = 4096, BallID = 102, PointPos = new CVector() });
        AI.ApplyBallSpinAction(new CBallSpinActionInfo { Slot = -1, BallID = 102, PointPos = new CVector() });

        Assert.True(spin.IsApply);
    }

    [Fact]
    public void BallSpinStream_WaitsForThePopupToBeReady_ThenPlaysItsSamples()
    {
        var first = Golfers.Club(EClubType.Driver, 1, 150f, 250f);
        // Two drivers are given so that the samples' slot 2 has a club to switch to. The first is
        // the active one, which is why the popup starts at slot 1.
        var rival = Golfers.Register(Rival, 1, Golfers.Set(Golfers.Ball(102, 5, true), first, Golfers.Club(EClubType.Driver, 2, 160f, 260f)));
        rival.m_activatedClub = first;
        var popup = TemplateManager.panelPopupBallSpin!;
        AI.StartTurnMultiOpponentPlay(null);
        Event(EActionEventType.TurnStart, 0f);
        Event(EActionEventType.EquipBallView, 0f);
        // The popup opened for the view is not set up yet.
        Run(() => popup.IsActive);
        popup.m_isOnReady = false;
        // A card tap is sent with the point back at rest; the point's move follows in a later sample.
        AI.RecvBallSpinActionInfo(new GS2CProtocolData.CNotifyBallSpinActionInfo
        {
            PID = Rival,
            BallSpinActionInfo = new CBallSpinActionInfo { Slot = 2, BallID = 102, PointPos = Utility.ToCVector(Vector3.Zero), Time = 0f },
        });
        AI.RecvBallSpinActionInfo(new GS2CProtocolData.CNotifyBallSpinActionInfo
        {
            PID = Rival,
            BallSpinActionInfo = new CBallSpinActionInfo { Slot = 2, BallID = 102, PointPos = Utility.ToCVector(new Vector3(0.1f, 0.2f, 0f)), Time = AIManager.AppliedTime },
        });
        Run(() => AI.m_CurrEvnetIndex == 2);
        for (var i = 0; i < 10; i++)
            Host.Tick(Frame);
        // Both samples are already due, yet the slot is still 1: they are held back, not lost,
        // while m_isOnReady is false.
        Assert.Equal(1, popup.m_CurrClubSlotIndex);

        popup.m_isOnReady = true;
        Run(() => AI.m_BallSpinActionRoutine is null);

        // Slot and point are checked together: the point must come from the second sample, as the
        // first one left it at rest.
        Assert.Equal((2, new Vector3(0.1f, 0.2f, 0f)), (popup.m_CurrClubSlotIndex, popup.PointLocalPos));
    }

    [Fact]
    public void NoCollectingRecord_StartsNoPlayback()
    {
        GolfPlayerManager.Instance.m_MatchingAIType = EMatchingAIType.BasedOnPlayer;
        // The constructor has already opened a record. Calling this again under the BasedOnPlayer
        // type leaves none, so the start below has nothing to play and the playback counts as
        // ended.
        AI.StartMatchTurnInfo(Rival);

        AI.StartTurnMultiOpponentPlay(null);

        Assert.Null(AI.CurrTurnInfo);
        Assert.True(AI.IsOpponentPlayEnd());
    }
}
