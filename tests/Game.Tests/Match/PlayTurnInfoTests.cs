/*
 * Checks the record of one turn: samples filed under the event they follow, the shot result with
 * its path, and the copy taken from a received CTurnPlayInfo. Each test builds its own
 * PlayTurnInfo, so no turn data passes between them. The Add methods file by the latest event,
 * which makes their order relative to AddPlayEventType matter. InsertData takes over containers of
 * the source by reference, so a later Clear on the turn reaches into the source as well.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Match;

namespace GolfGame.Game.Tests.Match;

public sealed class PlayTurnInfoTests
{
    /// <summary>
    /// The key is the index of the latest event: -1 while no event is recorded, 0 once TurnStart is
    /// in. Samples under one key stay in the order they were added, so 1.2 comes before 1.4.
    /// </summary>
    [Fact]
    public void AddCameraAction_NoEventYet_StoresUnderMinusOne_ThenUnderTheLatestEvent()
    {
        var turn = new PlayTurnInfo();
        turn.AddCameraAction(Vector3.One, new Vector3(0f, 90f, 0f), 0.5f);
        turn.AddPlayEventType(EActionEventType.TurnStart, 1f, 0f);
        turn.AddCameraAction(Vector3.Zero, Vector3.Zero, 1.2f);
        turn.AddCameraAction(Vector3.Zero, Vector3.Zero, 1.4f);

        Assert.Equal(90f, turn.DicCameraActionInfo![-1].Single().Rotation!.Y);
        Assert.Equal([1.2f, 1.4f], turn.DicCameraActionInfo[0].Select(c => c.Time));
    }

    /// <summary>
    /// The map holds one change per event, not a list, so the second call replaces slot and ball
    /// together: Driver1 with 10 gives way to Wood1 with 20.
    /// </summary>
    [Fact]
    public void AddChangeEquipAction_TwiceUnderOneEvent_KeepsTheSecond()
    {
        var turn = new PlayTurnInfo();
        turn.AddPlayEventType(EActionEventType.ChangeEquip, 2f, 0f);
        turn.AddChangeEquipAction(EClubSlot.Driver1, 10);
        turn.AddChangeEquipAction(EClubSlot.Wood1, 20);

        var change = Assert.Single(turn.DicChangeEquipActionInfo!).Value;
        Assert.Equal((EClubSlot.Wood1, 20), (change.ClobSlot, change.BallID));
    }

    [Theory]
    [InlineData(EActionEventType.Shot, 7f)]
    [InlineData(EActionEventType.TopView, 3f)]
    public void AddPlayEventType_OnlyAShotOverwritesTheIndicatorAngle(EActionEventType type, float expected)
    {
        // The turn starts at angle 3 and both rows pass 7 as the last argument. Shot stores the 7,
        // while TopView must leave the 3 alone.
        var turn = new PlayTurnInfo { ShotIndicatorAngle = 3f };
        turn.AddShotResult(EBallState.Green, [], []);

        turn.AddPlayEventType(type, 4f, 7f);

        Assert.Equal(expected, turn.ShotIndicatorAngle);
    }

    [Fact]
    public void InsertData_SourceWithoutPath_KeepsTheOwnPathAndSharesTheRest()
    {
        var turn = new PlayTurnInfo();
        turn.AddShotResult(EBallState.Fairway, [new CBallSimulateInfo(1f, new CVector())], []);
        // No path is set on this source, so the one-sample path recorded above has to survive the
        // copy.
        var source = new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            StartBallID = 5,
            BallState = EBallState.Rough,
            ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.TurnStart }],
            AbusedWindPower = 9f,
        };

        turn.InsertData(source);

        Assert.Single(turn.BallSimulateInfos!);
        // Same, not merely equal: an event added through either object shows up in both.
        Assert.Same(source.ActionEventInfos, turn.ActionEventInfos);
        Assert.Equal((5, EBallState.Rough), (turn.StartBallID, turn.BallState));
        // The source's 9 does not come across.
        Assert.Null(turn.AbusedWindPower);
        Assert.NotNull(turn.WindInfo);
    }

    [Fact]
    public void Clear_AfterInsertData_EmptiesTheSourcesContainersButKeepsBallsAndChanges()
    {
        var source = new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            WindInfo = new CWindInfo { Power = 30, PosX = 1 },
            StartBallID = 4,
            ActionEventInfos = [new CActionEventInfo()],
            DicConsumedBall = new() { [1] = 2 },
            DicChangeEquipActionInfo = new() { [0] = new CChangeEquipActionInfo() },
            BallSimulateInfos = [new CBallSimulateInfo()],
        };
        var turn = new PlayTurnInfo();
        turn.InsertData(source);

        turn.Clear();

        // Clearing the turn empties the very lists the source holds, so a caller who still needs
        // the source must copy them first.
        Assert.Empty(source.ActionEventInfos);
        Assert.Empty(source.BallSimulateInfos);
        // The wind object is shared too and is reset in place, its Power going from 30 to 0.
        Assert.Equal((short)0, source.WindInfo.Power);
        Assert.Single(source.DicConsumedBall);
        Assert.Single(source.DicChangeEquipActionInfo);
        Assert.Equal(4, turn.StartBallID);
    }

    [Fact]
    public void GetShotResult_SkipsEntriesWithoutPositionAndEmptyEventLists()
    {
        // Of the three samples the middle one has no position, which leaves times 0 and 2. Event
        // key 1 keeps one of its two entries, key 2 loses its sole entry and so disappears, and
        // key 3 with its null list is passed over without a throw.
        var turn = new PlayTurnInfo();
        turn.AddShotResult(EBallState.Green,
            [new CBallSimulateInfo(0f, new CVector()), new CBallSimulateInfo(1f, null), new CBallSimulateInfo(2f, new CVector { Z = 4f })],
            new()
            {
                [1] = [new CBallSimulateEvent { Index = 1, Pos = new CVector() }, new CBallSimulateEvent { Index = 2 }],
                [2] = [new CBallSimulateEvent { Index = 3 }],
                [3] = null!,
            });

        turn.GetShotResult(out var samples, out var events);

        Assert.Equal([0f, 2f], samples.Select(s => s.Time));
        Assert.Equal([1], events.Keys);
        Assert.Single(events[1]);
    }

    [Fact]
    public void GetShotResult_NoPathList_GivesAnEmptyPath()
    {
        var turn = new PlayTurnInfo();
        // A null path comes out as an empty list, so a caller can enumerate it without a null
        // check, and the events are still delivered.
        turn.AddShotResult(EBallState.Green, null, new() { [0] = [new CBallSimulateEvent { Pos = new CVector() }] });

        turn.GetShotResult(out var samples, out var events);

        Assert.Empty(samples);
        Assert.Single(events);
    }

    [Theory]
    [InlineData(EBallState.HoleIn, true)]
    [InlineData(EBallState.None, false)]
    [InlineData(EBallState.Green, false)]
    [InlineData(EBallState.OB, false)]
    public void IsHoleIn_TrueOnlyForHoleIn(EBallState state, bool expected) =>
        Assert.Equal(expected, new PlayTurnInfo { BallState = state }.IsHoleIn());
}
