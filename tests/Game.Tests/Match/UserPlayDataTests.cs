/*
 * Builds a UserPlayData around a small match record and checks what it derives from it.
 * InsertTurnPlayInfo fills the play's own turn list from the record, and GetPlayTurnInfo and
 * IsHoleIn are read after it. GetAllEquip works from the record directly, and
 * SetArenaDataToNormalRecordData replaces the record with one made from arena data. The emoticon
 * cases also depend on the golfer register, the current round and the shoot-out flag held by the
 * managers.
 */
using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// A recorded player's play: its turns by index, the equipment built from the record, the arena conversion and
// the emoticons by turn.
public sealed class UserPlayDataTests : HostedTest
{
    /// <summary>
    /// Ball 101 is listed twice with different amounts, for the duplicate check. Only the last turn
    /// is a hole-in: Record(3) gives Fairway, Fairway, HoleIn.
    /// </summary>
    private static CMatchPlayRecordInfo Record(int turns) => new()
    {
        PID = 7,
        MapID = 1001,
        Level = 4,
        BallInfos = [new CBallInfo { ID = 101, Amount = 3, IsAttached = true }, new CBallInfo { ID = 101, Amount = 9 }],
        AttachedClubInfos = [new CClubInfo { ID = 11, Slot = EClubSlot.Driver1, Level = 2, CardAmount = 5 }],
        AttachedCharacterInfo = new CCharacterInfo { CharID = 1, PieceAmount = 2 },
        AttachedCostumeInfos = [new CCostumeInfo { CostumeID = 50, Slot = ECostumeSlot.Cap }],
        TurnPlayInfos = [.. Enumerable.Range(0, turns).Select(i => new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            StartBallID = 101,
            BallState = i == turns - 1 ? EBallState.HoleIn : EBallState.Fairway,
            ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.TurnStart }],
        })],
    };

    [Fact]
    public void WithoutARecord_LevelOne_IdsZero_NoTurns()
    {
        // Nothing is assigned here, so each query has to cope with a null record.
        var play = new UserPlayData();

        Assert.Equal((1, 0L, 0L, 0), (play.Level, play.PID, play.FieldID, play.MapID));
        Assert.Null(play.GetPlayTurnInfo(0));
        Assert.False(play.IsHoleIn());
        Assert.Empty(play.GetAllEquip());
        Assert.False(play.IsPlayAndShootOutAgreement);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void GetPlayTurnInfo_OnlyInsideTheTurnList(int index, bool found)
    {
        // Three turns give the valid indexes 0 to 2, and -1 and 3 test one step outside each end.
        // The hole-in result does not depend on the index asked for.
        var play = new UserPlayData { RecordData = Record(3) };
        play.InsertTurnPlayInfo();

        Assert.Equal(found, play.GetPlayTurnInfo(index) is not null);
        Assert.True(play.IsHoleIn());
    }

    [Fact]
    public void TurnList_MissingKeepsTheEarlierTurns_EmptyEmptiesThem_AndTurnsShareTheRecordsLists()
    {
        var record = Record(2);
        var play = new UserPlayData { RecordData = record };
        play.InsertTurnPlayInfo();
        // The turn refers to the record's own event list, so a change made through one is seen
        // through the other.
        Assert.Same(record.TurnPlayInfos![0].ActionEventInfos, play.GetPlayTurnInfo(0)!.ActionEventInfos);

        // A null list and an empty list mean different things: null leaves the two turns already
        // inserted, while an empty one clears them.
        record.TurnPlayInfos = null;
        play.InsertTurnPlayInfo();
        Assert.Equal(2, play.TurnPlayInfos.Count);

        record.TurnPlayInfos = [];
        play.InsertTurnPlayInfo();
        Assert.Empty(play.TurnPlayInfos);
    }

    [Fact]
    public void MissingTurnEntry_KeepsItsPlace_SoLaterRoundsFindTheirOwnTurn()
    {
        var record = Record(3);
        // If the null entry were skipped, the hole-in turn would move from index 2 to index 1. An
        // empty turn takes its place, with an event list that is empty and not null.
        record.TurnPlayInfos![1] = null!;
        var play = new UserPlayData { RecordData = record };

        play.InsertTurnPlayInfo();

        Assert.Equal(3, play.TurnPlayInfos.Count);
        Assert.Empty(play.GetPlayTurnInfo(1)!.ActionEventInfos!);
        Assert.Equal(EBallState.HoleIn, play.GetPlayTurnInfo(2)!.BallState);
    }

    [Fact]
    public void Equipment_TeeBallsClubsCharacterCostumes_NoCaddieEntryWithoutOne_SameBallOnce()
    {
        var play = new UserPlayData { RecordData = Record(1) };

        // InsertTurnPlayInfo is not called, since the equipment does not come from the turn list.
        var equip = play.GetAllEquip();

        Assert.Equal([CommonDefine.EquipTypes.Tee, CommonDefine.EquipTypes.Ball, CommonDefine.EquipTypes.Club, CommonDefine.EquipTypes.Character, CommonDefine.EquipTypes.Costume], equip.Keys);
        // The two entries for ball 101 become one with amount 9, that of the second entry; the
        // amounts 3 and 9 are not summed.
        var ball = Assert.Single(equip[CommonDefine.EquipTypes.Ball]);
        Assert.Equal((101, 9), (ball.ItemID, ball.Amount));
        Assert.Equal(int.MaxValue, Assert.Single(equip[CommonDefine.EquipTypes.Tee]).ItemID);
        Assert.Equal(11, Assert.Single(equip[CommonDefine.EquipTypes.Club]).ItemID);

        // The equipment is built again at each call, so a caddie added to the record afterwards
        // appears in the next result.
        play.RecordData!.AttachedCaddieInfo = new CCaddieInfo { CaddieID = 3 };
        Assert.Contains(CommonDefine.EquipTypes.Caddie, play.GetAllEquip().Keys);
        // A missing costume list empties the whole result, not just the costume entry.
        play.RecordData.AttachedCostumeInfos = null;
        Assert.Empty(play.GetAllEquip());
    }

    [Fact]
    public void ArenaConversion_NewRecord_SharedTurnLists_NoStageFieldOrder()
    {
        var events = new List<CActionEventInfo> { new() { ActionEventType = EActionEventType.Shot, Time = 3f } };
        var cameras = new Dictionary<int, List<CCameraActionInfo>> { [0] = [] };
        var arena = new CArenaPlayRecordInfo
        {
            PID = 9, MapID = 2001, Level = 3,
            TurnPlayInfos = [new CArenaPlayRecordInfo.CTurnPlayInfo { ActionEventInfos = events, DicCameraActionInfo = cameras, AbusedWindDirectionX = 0.5f }],
        };
        // The earlier record has non-zero stage, field and turn index, so the zeros expected below
        // show that none of them is carried over.
        var earlier = new CMatchPlayRecordInfo { StageID = 5, FieldID = 6, TurnIndex = 1 };
        var play = new UserPlayData { RecordData = earlier, RecordData_Arena = arena };

        play.SetArenaDataToNormalRecordData();

        Assert.NotSame(earlier, play.RecordData);
        Assert.Equal((9L, 2001, 0, 0L, (byte)0), (play.RecordData!.PID, play.RecordData.MapID, play.RecordData.StageID, play.RecordData.FieldID, play.RecordData.TurnIndex));
        var turn = Assert.Single(play.RecordData.TurnPlayInfos!);
        // The event list and the camera dictionary are passed on by reference, not copied; the
        // wind value is a plain number.
        Assert.Same(events, turn.ActionEventInfos);
        Assert.Same(cameras, turn.DicCameraActionInfo);
        Assert.Equal(0.5f, turn.AbusedWindDirectionX);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, -1)]
    [InlineData(true, true, 2)]
    public void Emoticons_ByTheTurnKey_AndNoneInAShootOutWithoutShootOutData(bool isShootOut, bool hasShootOut, int expected)
    {
        var record = Record(1);
        record.TurnIndex = 0;
        // One golfer, round 1: order 0 is turn 1; the shoot-out order 1 wraps to turn 1 too, so the key tells them
        // apart only through which list is looked up.
        record.DicEmoticonActionInfos = new() { [1] = [new CEmoticonInfo { EmoticonID = isShootOut ? 2 : 1 }] };
        var players = GolfPlayerManager.Instance;
        players.SetStageType(CommonDefine.StageTypes.Multi);
        // The golfer is registered under PID 7, the same as the record and the shoot-out data, at
        // order 0.
        Golfer.Golfers.Register(7, 0);
        players.m_CurrRound = 1;
        RoundManager.Instance.m_isShootOut = isShootOut;
        var play = new UserPlayData { RecordData = record };
        if (hasShootOut)
            play.InserShootOutData(new CShootOutPlayRecordInfo { PID = 7, TurnIndex = 1, TurnPlayInfo = new() });

        var list = play.GetEmoticonTurnInfo();

        // The value -1 stands for a null list, as in the row with a shoot-out but no shoot-out
        // data.
        Assert.Equal(expected, list is null ? -1 : list[0].EmoticonID);
        Assert.Equal(hasShootOut, play.IsPlayAndShootOutAgreement);
    }
}
