using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.Game.InGame;

/// <summary>
/// The recorded play of one player: the match record, its turns in order and the shoot-out part. Until the in-match
/// screens' record handling lands, this holds what the golfer replays and builds the equipment set from the record.
/// </summary>
public class UserPlayData
{
    private readonly List<PlayTurnInfo> m_listTurnPlayInfo = [];

    /// <summary>The recorded match.</summary>
    public CMatchPlayRecordInfo? RecordData { get; set; }

    /// <summary>The recorded arena match, when the play came from the arena.</summary>
    public CArenaPlayRecordInfo? RecordData_Arena { get; set; }

    /// <summary>The recorded shoot-out, or null.</summary>
    public ShootOutPlayData? ShootOutData { get; private set; }

    /// <summary>The recorded player also played the shoot-out.</summary>
    public bool IsPlayAndShootOutAgreement => ShootOutData?.RecordShootOutData is not null;

    /// <summary>The recorded player's level; 1 without a match record.</summary>
    public int Level => RecordData?.Level ?? 1;

    /// <summary>The turn records, in turn order.</summary>
    public IReadOnlyList<PlayTurnInfo> TurnPlayInfos => m_listTurnPlayInfo;

    /// <summary>Builds the turn records from the match record.</summary>
    public void InsertTurnPlayInfo()
    {
        m_listTurnPlayInfo.Clear();
        if (RecordData?.TurnPlayInfos is { } turns)
        {
            foreach (var turn in turns)
            {
                if (turn is not null)
                    m_listTurnPlayInfo.Add(PlayTurnInfo.From(turn));
            }
        }
    }

    /// <summary>Attaches the recorded shoot-out; an absent record is ignored.</summary>
    public void InserShootOutData(CShootOutPlayRecordInfo? shootout)
    {
        if (shootout is null)
            return;
        ShootOutData = new ShootOutPlayData
        {
            RecordShootOutData = shootout,
            PlayShootoutInfo = shootout.TurnPlayInfo is { } turn ? PlayTurnInfo.From(turn) : null,
        };
    }

    /// <summary>Copies the arena record's player and turns into the ordinary match record.</summary>
    public void SetArenaDataToNormalRecordData()
    {
        if (RecordData_Arena is not { } arena)
            return;
        RecordData ??= new CMatchPlayRecordInfo();
        var r = RecordData;
        r.PID = arena.PID;
        r.Trophy = arena.Trophy;
        r.Level = arena.Level;
        r.CountryCode = arena.CountryCode;
        r.FacebookID = arena.FacebookID;
        r.NickName = arena.NickName;
        r.AttachedClubInfos = arena.AttachedClubInfos;
        r.BallInfos = arena.BallInfos;
        r.AttachedCharacterInfo = arena.AttachedCharacterInfo;
        r.AttachedCostumeInfos = arena.AttachedCostumeInfos;
        r.AttachedCaddieInfo = arena.AttachedCaddieInfo;
        r.AttachedSponsorshipInfos = arena.AttachedSponsorshipInfos;
        r.MapID = arena.MapID;
        r.TeeZoneLocation = arena.TeeZoneLocation;
        r.RandomValues = arena.RandomValues;
        r.DicEmoticonActionInfos = arena.DicEmoticonActionInfos;
        r.TurnPlayInfos = arena.TurnPlayInfos?.Select(t => new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            WindInfo = t.WindInfo, ShotIndicatorAngle = t.ShotIndicatorAngle, StartBallID = t.StartBallID, BallState = t.BallState,
            TurnTimeSec = t.TurnTimeSec, DicConsumedBall = t.DicConsumedBall, ActionEventInfos = t.ActionEventInfos,
            DicChangeEquipActionInfo = t.DicChangeEquipActionInfo, BallSimulateInfos = t.BallSimulateInfos,
            DicBallSimulateEvent = t.DicBallSimulateEvent, AbusedWindPower = t.AbusedWindPower,
        }).ToList();
    }

    /// <summary>The turn record at <paramref name="index"/>; null below 0 or past the end.</summary>
    public PlayTurnInfo? GetPlayTurnInfo(int index) =>
        index >= 0 && index < m_listTurnPlayInfo.Count ? m_listTurnPlayInfo[index] : null;

    /// <summary>The emoticons recorded for a turn index, or null.</summary>
    public List<CEmoticonInfo>? GetEmoticonTurnInfo(int index) =>
        RecordData?.DicEmoticonActionInfos is { } dic && dic.TryGetValue(index, out var list) ? list : null;

    /// <summary>The recorded player's equipment as a new set of records.</summary>
    public Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> GetAllEquip()
    {
        var clubs = new List<BaseEquipment>();
        var balls = new List<BaseEquipment>();
        var characters = new List<BaseEquipment>();
        var costumes = new List<BaseEquipment>();
        if (RecordData is { } r)
        {
            BaseEquipment.SetClubEquipment(clubs, r.AttachedClubInfos);
            BaseEquipment.SetBallEquipment(balls, r.BallInfos);
            BaseEquipment.SetCharacter(characters, r.AttachedCharacterInfo);
            BaseEquipment.SetCostumeEquipment(costumes, r.AttachedCostumeInfos);
        }

        return new()
        {
            [CommonDefine.EquipTypes.Club] = clubs,
            [CommonDefine.EquipTypes.Ball] = balls,
            [CommonDefine.EquipTypes.Character] = characters,
            [CommonDefine.EquipTypes.Costume] = costumes,
        };
    }

    /// <summary>The recorded shoot-out: its record and its turn.</summary>
    public sealed class ShootOutPlayData
    {
        public CShootOutPlayRecordInfo? RecordShootOutData { get; init; }

        public PlayTurnInfo? PlayShootoutInfo { get; init; }
    }
}
