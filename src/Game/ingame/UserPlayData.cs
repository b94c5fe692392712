using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.Game.InGame;

/// <summary>
/// The recorded play of one player, bound to the golfer it drives: the match record (shared, never copied), its
/// turns as turn records in record order, and the recorded shoot-out turn when there is one.
/// </summary>
public class UserPlayData
{
    private readonly List<PlayTurnInfo> m_listTurnPlayInfo = [];

    /// <summary>The recorded match; none until the binder sets it.</summary>
    public CMatchPlayRecordInfo? RecordData { get; set; }

    /// <summary>The recorded arena match, the source of <see cref="SetArenaDataToNormalRecordData"/>.</summary>
    public CArenaPlayRecordInfo? RecordData_Arena { get; set; }

    /// <summary>The recorded shoot-out, or none.</summary>
    public UserPlayDataShootout? ShootOutData { get; private set; }

    /// <summary>False until a shoot-out record is attached.</summary>
    public bool IsPlayAndShootOutAgreement { get; private set; }

    /// <summary>The recorded player's id; 0 without a record.</summary>
    public long PID => RecordData?.PID ?? 0;

    /// <summary>The recorded field; 0 without a record.</summary>
    public long FieldID => RecordData?.FieldID ?? 0;

    /// <summary>The recorded map; 0 without a record.</summary>
    public int MapID => RecordData?.MapID ?? 0;

    /// <summary>The recorded player's level; 1 without a record.</summary>
    public int Level => RecordData?.Level ?? 1;

    /// <summary>The turn records, in record order.</summary>
    public IReadOnlyList<PlayTurnInfo> TurnPlayInfos => m_listTurnPlayInfo;

    /// <summary>Rebuilds the turn records from the match record; without a record or its turn list the earlier ones stay.</summary>
    public void InsertTurnPlayInfo()
    {
        if (RecordData?.TurnPlayInfos is not { } turns)
            return;
        m_listTurnPlayInfo.Clear();
        foreach (var turn in turns)
        {
            // A missing entry keeps its place, so later rounds still find their own turn; an empty record has no
            // path and no ending, which the playback treats as a turn to wait out. A turn recorded without a wind
            // reads as having none, so the round draws its own.
            m_listTurnPlayInfo.Add(turn is null ? new PlayTurnInfo() : PlayTurnInfo.From(turn));
        }
    }

    /// <summary>Attaches a recorded shoot-out turn, replacing an earlier one; an absent record changes nothing.</summary>
    public void InserShootOutData(CShootOutPlayRecordInfo? record)
    {
        if (record is null)
            return;
        var turn = record.TurnPlayInfo is { } recorded ? PlayTurnInfo.From(recorded) : new PlayTurnInfo();
        ShootOutData = new UserPlayDataShootout { RecordShootOutData = record, PlayShootoutInfo = turn };
        IsPlayAndShootOutAgreement = true;
    }

    /// <summary>Replaces the match record with a conversion of the arena record, sharing its lists and objects.</summary>
    public void SetArenaDataToNormalRecordData()
    {
        var arena = RecordData_Arena ?? throw new InvalidOperationException("No arena record to convert.");
        RecordData = new CMatchPlayRecordInfo
        {
            PID = arena.PID,
            Trophy = arena.Trophy,
            Level = arena.Level,
            CountryCode = arena.CountryCode,
            FacebookID = arena.FacebookID,
            NickName = arena.NickName,
            AttachedClubInfos = arena.AttachedClubInfos,
            BallInfos = arena.BallInfos,
            AttachedCharacterInfo = arena.AttachedCharacterInfo,
            AttachedCostumeInfos = arena.AttachedCostumeInfos,
            AttachedCaddieInfo = arena.AttachedCaddieInfo,
            AttachedSponsorshipInfos = arena.AttachedSponsorshipInfos,
            MapID = arena.MapID,
            TeeZoneLocation = arena.TeeZoneLocation,
            RandomValues = arena.RandomValues,
            DicEmoticonActionInfos = arena.DicEmoticonActionInfos,
            TurnPlayInfos = [],
        };
        foreach (var t in arena.TurnPlayInfos ?? [])
        {
            if (t is null)
            {
                RecordData.TurnPlayInfos.Add(new CMatchPlayRecordInfo.CTurnPlayInfo());
                continue;
            }

            RecordData.TurnPlayInfos.Add(new CMatchPlayRecordInfo.CTurnPlayInfo
            {
                WindInfo = t.WindInfo,
                ShotIndicatorAngle = t.ShotIndicatorAngle,
                StartBallID = t.StartBallID,
                BallState = t.BallState,
                TurnTimeSec = t.TurnTimeSec,
                DicConsumedBall = t.DicConsumedBall,
                ActionEventInfos = t.ActionEventInfos,
                DicCameraActionInfo = t.DicCameraActionInfo,
                DicTargetPointActionInfo = t.DicTargetPointActionInfo,
                DicBallSpinActionInfo = t.DicBallSpinActionInfo,
                DicIndicatorActionInfo = t.DicIndicatorActionInfo,
                DicChangeEquipActionInfo = t.DicChangeEquipActionInfo,
                BallSimulateInfos = t.BallSimulateInfos,
                DicBallSimulateEvent = t.DicBallSimulateEvent,
                AbusedWindPower = t.AbusedWindPower,
                AbusedWindDirectionX = t.AbusedWindDirectionX,
                AbusedWindDirectionY = t.AbusedWindDirectionY,
            });
        }
    }

    /// <summary>
    /// The recorded player's equipment as a new set: a tee, the balls, clubs, character, the caddie when recorded,
    /// and the costumes. Empty when the record or one of its ball, club, character or costume records is missing.
    /// </summary>
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> GetAllEquip()
    {
        var equip = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>();
        if (RecordData is not { BallInfos: { } balls, AttachedClubInfos: { } clubs, AttachedCharacterInfo: { } character, AttachedCostumeInfos: { } costumes } r)
            return equip;
        var tees = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(tees, CommonDefine.EquipTypes.Tee, 1, int.MaxValue, true, 0);
        equip[CommonDefine.EquipTypes.Tee] = tees;
        var ballList = new List<BaseEquipment>();
        foreach (var ball in balls)
        {
            if (ball is not null)
                BaseEquipment.CreateEquipItem(ballList, CommonDefine.EquipTypes.Ball, ball.IsAttached ? 1 : 0, ball.ID, true, ball.Amount);
        }

        equip[CommonDefine.EquipTypes.Ball] = ballList;
        var clubList = new List<BaseEquipment>();
        foreach (var club in clubs)
        {
            if (club is not null)
                BaseEquipment.CreateEquipItem(clubList, CommonDefine.EquipTypes.Club, CommonDefine.GetSlotIndex(club.Slot), club.ID, true, club.CardAmount, club.Level);
        }

        equip[CommonDefine.EquipTypes.Club] = clubList;
        var characters = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(characters, CommonDefine.EquipTypes.Character, 1, character.CharID, true, character.PieceAmount);
        equip[CommonDefine.EquipTypes.Character] = characters;
        if (r.AttachedCaddieInfo is { } caddie)
        {
            var caddies = new List<BaseEquipment>();
            BaseEquipment.CreateEquipItem(caddies, CommonDefine.EquipTypes.Caddie, 1, caddie.CaddieID, true, 0);
            equip[CommonDefine.EquipTypes.Caddie] = caddies;
        }

        var costumeList = new List<BaseEquipment>();
        foreach (var costume in costumes)
        {
            if (costume is not null)
                BaseEquipment.CreateEquipItem(costumeList, CommonDefine.EquipTypes.Costume, costume.Slot > 0 ? 1 : 0, costume.CostumeID, true, costume.PieceAmount);
        }

        equip[CommonDefine.EquipTypes.Costume] = costumeList;
        return equip;
    }

    /// <summary>True when the last turn record ended in the hole; false without turns.</summary>
    public bool IsHoleIn() => m_listTurnPlayInfo.Count > 0 && m_listTurnPlayInfo[^1].IsHoleIn();

    /// <summary>
    /// The emoticons the recorded player sent in the current turn, or none. In a shoot-out the turn is keyed by the
    /// shoot-out record's order, else by the match record's.
    /// </summary>
    public List<CEmoticonInfo>? GetEmoticonTurnInfo()
    {
        if (RecordData?.DicEmoticonActionInfos is not { } dic)
            return null;
        byte turnIndex;
        if (RoundManager.Instance.IsShootOut)
        {
            if (ShootOutData?.RecordShootOutData is not { } shootout)
                return null;
            turnIndex = shootout.TurnIndex;
        }
        else
        {
            turnIndex = RecordData.TurnIndex;
        }

        return dic.TryGetValue(GolfPlayerManager.Instance.GetAITurnCalculate(turnIndex), out var list) ? list : null;
    }

    /// <summary>The turn record at a 0-based index; none when negative or past the end.</summary>
    public PlayTurnInfo? GetPlayTurnInfo(int index) =>
        index >= 0 && index < m_listTurnPlayInfo.Count ? m_listTurnPlayInfo[index] : null;
}
