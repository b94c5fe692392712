/*
 * Drives AIManager through a re-entry: SetReEntryMatching hands over a server record per player,
 * then ApplyReEntryMatchingInfo brings one golfer to a given turn time. The outcome is read from
 * the manager's public state, the follow camera and the outbox of sent events. Three kinds of
 * golfer take different paths: the local player, a live opponent (UserOpponent) and an opponent
 * played from a recording (UserData). The managers are singletons, so the constructor prepares the
 * account and the stage before a test touches them.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The restore of an interrupted turn from the server's record: which sample each stream comes back to, how far a
// recorded opponent's own record is brought forward, and what the restore leaves for the playback that follows.
public sealed class ReEntryRestoreTests : HostedTest
{
    private const float Frame = 1f / 60f;
    private const long Me = 1;
    private const long Rival = 2;

    public ReEntryRestoreTests()
    {
        Host.Time.FixedDeltaTime = Frame;
        // Saving the account under Me makes player 1 the local one; Rival is then somebody else's
        // record.
        GolfAccountManager.Instance.Save(Me, "key");
        GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Multi);
    }

    private static AIManager AI => AIManager.Instance;

    private static CActionEventInfo E(EActionEventType type, float time) => new() { ActionEventType = type, Time = time };

    /// <summary>
    /// Power is derived from the time, so samples differ from each other in more than their time
    /// stamp.
    /// </summary>
    private static CIndicatorActionInfo Pull(float time) => new() { Power = time * 10f, Angle = 1f, Time = time };

    /// <summary>
    /// The time doubles as the X coordinate, so the camera's X tells which sample was applied: X =
    /// 2.5 means the sample of 2.5 s.
    /// </summary>
    private static CCameraActionInfo Cam(float time) => new() { Pos = Utility.ToCVector(new Vector3(time, 1f, 0f)), Rotation = Utility.ToCVector(Vector3.Zero), Time = time };

    // The purpose's rule: the latest sample at or before the time is restored and goes with every earlier one; later
    // samples stay to be played. A closing sample (negative time) counts at the time of the sample before it.
    [Theory]
    [InlineData(new[] { 1f, 2f, 3f }, 2.5f, 2f, new[] { 3f })]
    [InlineData(new[] { 1f, 2f, 3f }, 2f, 2f, new[] { 3f })]
    [InlineData(new[] { 1f, 2f, 3f }, 0.5f, -9f, new[] { 1f, 2f, 3f })]
    [InlineData(new[] { 1f, 2f, 3f }, 5f, 3f, new float[0])]
    [InlineData(new[] { 1f, 2f, -1f }, 2f, -1f, new float[0])]
    [InlineData(new[] { 1f, 2f, -1f }, 1.5f, 1f, new[] { 2f, -1f })]
    public void IndicatorAtTime_LatestAtOrBeforeIsTaken_EarlierDropped_LaterKept(float[] times, float at, float expected, float[] left)
    {
        // Traced for the closing sample: in 1, 2, -1 the last one counts at time 2, so asking at 2
        // takes it and leaves nothing. Asking at 1.5 takes the sample of 1 and leaves 2 and -1 to
        // be played.
        AI.InsertCurrTurnInfo(new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            ActionEventInfos = [E(EActionEventType.IndicatorCatch, 0.5f)],
            DicIndicatorActionInfo = new() { [0] = [.. times.Select(Pull)] },
        });

        var taken = AI.GetIndicatorActionTime(0, at);

        // -9 marks that nothing was taken; no row has a sample with that time, so it cannot be
        // mistaken for one.
        Assert.Equal(expected, taken?.Time ?? -9f);
        var map = AI.m_CurrTurnInfo!.DicIndicatorActionInfo!;
        // When the last sample goes, its key goes too. An empty list left under the key would fail
        // here.
        if (left.Length == 0)
            Assert.False(map.ContainsKey(0));
        else
            Assert.Equal(left, map[0].Select(s => s.Time));
    }

    [Fact]
    public void LastActionTime_ASampleLaterThanTheLastEvent_GivesTheSampleTime_NoRecordGivesMinusOne()
    {
        // The last event is TopView at 8.1, index 1, and its newest camera sample is at 8.3, which
        // is the answer. The sample at 9 is later still but belongs to event 0, so it does not
        // count.
        AI.SetReEntryMatching(new()
        {
            [Rival] = new CMatchPlayRecordInfo.CTurnPlayInfo
            {
                ActionEventInfos = [E(EActionEventType.TurnStart, 0f), E(EActionEventType.TopView, 8.1f)],
                DicCameraActionInfo = new() { [1] = [Cam(8.2f), Cam(8.3f)], [0] = [Cam(9f)] },
            },
        });

        Assert.Equal(8.3f, AI.GetLastActionEventTime(Rival), 1e-5f);
        // A player missing from the records gives -1, which cannot be confused with a turn that
        // stands at time 0.
        Assert.Equal(-1f, AI.GetLastActionEventTime(Me));
    }

    /// <summary>
    /// The rows follow the server's last event into the local record. Shot is found at 2 although
    /// the local record lacks the IndicatorCatch before it, and IndicatorCatch is found at 1, not
    /// at its second place, 3. A last event the local record does not have, PutterView, gives -1,
    /// while an empty server record gives 0.
    /// </summary>
    [Theory]
    // server events, local events, expected index
    [InlineData("TurnStart,TopView,IndicatorCatch,Shot", "TurnStart,TopView,Shot", 2)]
    [InlineData("TurnStart,TopView", "TurnStart,NomalView,TopView,IndicatorCatch,Shot", 2)]
    [InlineData("TurnStart,PutterView", "TurnStart,TopView,IndicatorCatch,Shot", -1)]
    [InlineData("TurnStart,TurnStart", "TurnStart,TopView,IndicatorCatch,Shot", 0)]
    [InlineData("TurnStart,IndicatorCatch", "TurnStart,IndicatorCatch,IndicatorCancel,IndicatorCatch,Shot", 1)]
    [InlineData("", "TurnStart,Shot", 0)]
    public void RecordedOpponent_IndexReachedInTheLocalRecord(string server, string local, int expected)
    {
        // Each event gets its position as its time. Dropping empty entries turns an empty string
        // into an empty list; otherwise Enum.Parse would throw on the blank name.
        static CMatchPlayRecordInfo.CTurnPlayInfo Of(string names) => new()
        {
            ActionEventInfos = [.. names.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((n, i) => E(Enum.Parse<EActionEventType>(n), i))],
        };

        Assert.Equal(expected, AI.ValidCurrTurnUserData(Of(server), Of(local)));
    }

    [Fact]
    public void LiveOpponent_InTheTopView_CameraJumpsToTheNewest_TheRecordIsSharedAndEmptied_PlaybackReappliesWithoutAClick()
    {
        var rival = Golfers.Register(Rival, 2, ai: CommonDefine.AITypes.UserOpponent);
        GolfPlayerManager.Instance.m_isMyTurn = false;
        var server = new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            ActionEventInfos = [E(EActionEventType.TurnStart, 0f), E(EActionEventType.TopView, 2f)],
            DicCameraActionInfo = new() { [1] = [Cam(2.1f), Cam(2.5f)] },
        };
        // The records must be in place before StartMatchTurnInfo picks the rival and before the
        // restore reads them.
        AI.SetReEntryMatching(new() { [Rival] = server });
        AI.StartMatchTurnInfo(Rival);

        // At time 3 both camera samples, 2.1 and 2.5, are already due, so the camera goes straight
        // to the newer one without passing through the first.
        AI.ApplyReEntryMatchingInfo(rival, 3f);

        Assert.Equal(CommonDefine.FollowCameraState.TopView, GolfFollowCamera.Instance.CameraState);
        Assert.Equal(2.5f, GolfFollowCamera.Instance._position.X, 1e-4f);
        Assert.Equal(1, AI.m_CurrEvnetIndex);
        Assert.True(AI.m_isForceReEntry);
        // While the restore is in force on a rival's turn, this client must not send play data.
        Assert.False(AI.ValidSendData());
        // The restore took the samples from the server's record too: it shares its lists.
        Assert.False(server.DicCameraActionInfo!.ContainsKey(1));

        // The listener starts after the restore, so what it collects comes from the playback
        // alone.
        using var bus = new BusListener();
        AI.StartTurn(rival, 3f);
        // A sample that arrives after the re-entry lands under the restored event and is played.
        AI.RecvCameraActionInfo(new GS2CProtocolData.CNotifyCameraActionInfo { PID = Rival, CameraActionInfo = Cam(3.5f) });
        // Waits until the playback moves past event 1, for at most 120 frames or two seconds, so a
        // stuck playback ends in a failed assertion and not in an endless loop.
        for (var i = 0; i < 120 && AI.m_CurrEvnetIndex == 1; i++)
            Host.Tick(Frame);
        // Half a second more gives the sample at 3.5 time to come due after the start at 3, even
        // if the event moved on in the first frame.
        for (var i = 0; i < 30; i++)
            Host.Tick(Frame);

        // The restored top view, the second event, was played again.
        Assert.Equal(2, AI.m_CurrEvnetIndex);
        // Replaying the restored event ends the forced state, and the view is applied without
        // raising a view change on the bus.
        Assert.False(AI.m_isForceReEntry);
        Assert.Empty(bus.ViewChanges);
        Assert.Equal(3.5f, GolfFollowCamera.Instance._position.X, 1e-4f);
    }

    [Fact]
    public void MyTurn_InterruptedWhilePulling_PullIsGivenUp_SendingResumesAtOnce()
    {
        var me = Golfers.Register(Me, 1);
        GolfPlayerManager.Instance.m_isMyTurn = true;
        AI.SetReEntryMatching(new()
        {
            [Me] = new CMatchPlayRecordInfo.CTurnPlayInfo
            {
                ActionEventInfos = [E(EActionEventType.TurnStart, 0f), E(EActionEventType.IndicatorCatch, 4f)],
                DicIndicatorActionInfo = new() { [1] = [Pull(4.1f), Pull(4.2f)] },
            },
        });

        // Both pull samples are over by time 5, but a pull cannot be resumed for the local player:
        // the restore sends IndicatorCancel so that the others drop it as well.
        AI.ApplyReEntryMatchingInfo(me, 5f);

        Assert.Equal([EActionEventType.IndicatorCancel], Outbox.PlayEvents());
        // The restored type still names the interrupted pull, even though the cancel has gone out.
        Assert.Equal(EActionEventType.IndicatorCatch, AI.m_ReEntryActionType);
        Assert.False(AI.m_isForceReEntry);
        Assert.False(AI.m_isStartTimeInitReEntry);
    }

    [Fact]
    public void RecordedOpponent_ServerAheadOfTheLocalRecord_BroughtToItsLastEvent_ItsStreamToTheServerTime()
    {
        var rival = Golfers.Register(Rival, 2, ai: CommonDefine.AITypes.UserData);
        GolfPlayerManager.Instance.m_isMyTurn = false;
        AI.m_CurrTurnInfo = PlayTurnInfo.From(new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            ActionEventInfos = [E(EActionEventType.TurnStart, 0f), E(EActionEventType.IndicatorCatch, 3f), E(EActionEventType.Shot, 6f)],
            DicIndicatorActionInfo = new() { [1] = [Pull(3.1f), Pull(3.4f), Pull(3.8f)] },
        });
        AI.SetReEntryMatching(new()
        {
            [Rival] = new CMatchPlayRecordInfo.CTurnPlayInfo
            {
                ActionEventInfos = [E(EActionEventType.TurnStart, 0f), E(EActionEventType.IndicatorCatch, 3f)],
                DicIndicatorActionInfo = new() { [1] = [Pull(3.1f), Pull(3.5f)] },
            },
        });

        // The limit for the local stream is the server's last sample, 3.5, and not the 4 passed
        // in. With 4 the local sample at 3.8 would be taken too; with 3.5 it is 3.4 that is
        // restored, and 3.8 stays to be played.
        AI.ApplyReEntryMatchingInfo(rival, 4f);

        // Event 1 is where the server had got; its pull comes back to the sample at the server's last one (3.5).
        Assert.Equal(1, AI.m_CurrEvnetIndex);
        Assert.Equal(EActionEventType.IndicatorCatch, AI.m_NextOpponentPlayEventData!.ActionEventType);
        Assert.Equal(3.4f, AI.m_ReEntryIndicatorAction!.Time, 1e-5f);
        Assert.Equal([3.8f], AI.m_CurrTurnInfo!.DicIndicatorActionInfo![1].Select(s => s.Time));
        Assert.True(AI.m_isForceReEntry);
    }

    [Fact]
    public void NoRecordForThePlayer_NothingIsRestored_SendingStaysAsItWas()
    {
        var rival = Golfers.Register(Rival, 2, ai: CommonDefine.AITypes.UserOpponent);
        AI.SetReEntryMatching(new() { [Me] = new CMatchPlayRecordInfo.CTurnPlayInfo { ActionEventInfos = [E(EActionEventType.TurnStart, 0f)] } });

        // The records hold Me alone, so the rival has nothing to restore. The null golfer on the
        // next line must be ignored in the same way, with no turn created and no event sent.
        AI.ApplyReEntryMatchingInfo(rival, 1f);
        AI.ApplyReEntryMatchingInfo(null, 1f);

        Assert.False(AI.m_isForceReEntry);
        Assert.Null(AI.m_CurrTurnInfo);
        Assert.Empty(Outbox.PlayEvents());
    }
}
