using System.Security.Cryptography;
using System.Text;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.GameServer.Arena;

// Play records: the relays of an arena game (events, camera, aim, ball and spin, indicator, swing, turn result,
// equipment changes) are kept turn by turn; a game that becomes the player's best of its map is written as one play
// record into the replay folder, under a random name that is the record's Url. The best-replay search lists, per map of
// the player's division, each league player's best with its Url and time.
public sealed partial class ArenaService
{
    /// <summary>The extension of an arena play record.</summary>
    public const string RECORD_EXTENSION = ".arena";

    private string? m_RecordFolder;
    private Func<long, CFieldPlayerInfo?>? m_FieldOf;

    /// <summary>The play records written, as their full paths, in order.</summary>
    public List<string> WrittenRecords { get; } = [];

    /// <summary>
    /// Writes each new best game's play record into <paramref name="folder"/> (the folder served under "/replays/"),
    /// with the golfer and equipment <paramref name="fieldOf"/> gives for the player.
    /// </summary>
    public void UseRecords(string folder, Func<long, CFieldPlayerInfo?> fieldOf)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        using (_Own())
        {
            m_RecordFolder = Path.GetFullPath(folder);
            m_FieldOf = fieldOf ?? throw new ArgumentNullException(nameof(fieldOf));
        }
    }

    /// <summary>The best replays of <paramref name="pid"/>'s division as the replay tab gets them; empty before it joined or without accounts.</summary>
    public Dictionary<int, List<CArenaBestReplayInfo>> BestReplaysOf(long pid) =>
        m_Accounts is null ? [] : _Stored(pid, () => _BestReplays(pid, _Arena(pid)));

    // The relays are kept in memory until the game's end: under the player's lock, with no unit of the database.
    private void _RegisterRelays(ServerMessageHandlers handlers)
    {
        _Accept<C2GSProtocolData.CNotifyArenaActionEventInfo>(handlers, C2GSProtocol.NotifyArenaActionEventInfo, _Relay, isStored: false);
        _Accept<C2GSProtocolData.CNotifyArenaCameraActionInfo>(handlers, C2GSProtocol.NotifyArenaCameraActionInfo, _Relay, isStored: false);
        _Accept<C2GSProtocolData.CNotifyArenaTargetPointActionInfo>(handlers, C2GSProtocol.NotifyArenaTargetPointActionInfo, _Relay, isStored: false);
        _Accept<C2GSProtocolData.CNotifyArenaBallSpinActionInfo>(handlers, C2GSProtocol.NotifyArenaBallSpinActionInfo, _Relay, isStored: false);
        _Accept<C2GSProtocolData.CNotifyArenaIndicatorActionInfo>(handlers, C2GSProtocol.NotifyArenaIndicatorActionInfo, _Relay, isStored: false);
        _Accept<C2GSProtocolData.CNotifyArenaPlaySwingInfo>(handlers, C2GSProtocol.NotifyArenaPlaySwingInfo, _Relay, isStored: false);
        _Accept<C2GSProtocolData.CNotifyArenaPlayTurnResultInfo>(handlers, C2GSProtocol.NotifyArenaPlayTurnResultInfo, _Relay, isStored: false);
        _Accept<C2GSProtocolData.CNotifyArenaChangeEquipInPlayActionInfo>(handlers, C2GSProtocol.NotifyArenaChangeEquipInPlayActionInfo, _Relay, isStored: false);
        _Answer<C2GSProtocolData.CSearchArenaBestReplayInfoReq, GS2CProtocolData.CSearchArenaBestReplayInfoAck>(handlers, C2GSProtocol.SearchArenaBestReplayInfoReq,
            fill: (session, _, ack) =>
            {
                long pid = Hooks.PlayerOf(session);
                ack.ArenaBestReplayInfos = m_Accounts is null ? _SampleReplays() : _Stored(pid, () => _BestReplays(pid, _Arena(pid)));
            });
    }

    // A relay of the session's game into its open turn; a relay after a turn's result opens the next.
    private IEnumerable<CProtocolData> _Relay<TRelay>(GameSession session, TRelay? relay, ref EErrorCode errorCode)
        where TRelay : CProtocolData
    {
        using var own = _Own();
        if (relay is null || _GameOf(session) is not { } game)
            return [];
        if (game.Turns.Count == 0 || game.TurnClosed)
        {
            // A game relays no more turns than its strokes: anything past them is no turn of this hole.
            if (game.Turns.Count >= Math.Max(1, game.Winds.Count))
                return [];
            var wind = game.Winds.Count > 0 ? game.Winds[game.Turns.Count % game.Winds.Count] : null;
            game.Turns.Add(new CArenaPlayRecordInfo.CTurnPlayInfo
            {
                WindInfo = wind is null ? null : new CWindInfo { PosX = wind.PosX, PosY = wind.PosY, Power = wind.Power },
                ActionEventInfos = [],
                DicCameraActionInfo = [],
                DicTargetPointActionInfo = [],
                DicBallSpinActionInfo = [],
                DicIndicatorActionInfo = [],
                DicChangeEquipActionInfo = [],
                DicConsumedBall = [],
                DicBallSimulateEvent = [],
                BallSimulateInfos = [],
            });
            game.TurnClosed = false;
        }
        var turn = game.Turns[^1];
        var events = turn.ActionEventInfos!;
        int key = events.Count - 1;
        switch (relay)
        {
            case C2GSProtocolData.CNotifyArenaActionEventInfo { ActionEventInfo: { } e }:
                events.Add(new CActionEventInfo { ActionEventType = e.ActionEventType, Time = e.Time });
                break;
            // Samples go under the latest event; before the first there is no event to replay them by.
            case C2GSProtocolData.CNotifyArenaCameraActionInfo { CameraActionInfo: { } c } when key >= 0:
                _Add(turn.DicCameraActionInfo!, key, c);
                break;
            case C2GSProtocolData.CNotifyArenaTargetPointActionInfo { TargetPointActionInfo: { } t } when key >= 0:
                _Add(turn.DicTargetPointActionInfo!, key, t);
                break;
            case C2GSProtocolData.CNotifyArenaBallSpinActionInfo { BallSpinActionInfo: { } b } when key >= 0:
                _Add(turn.DicBallSpinActionInfo!, key, b);
                break;
            case C2GSProtocolData.CNotifyArenaIndicatorActionInfo { IndicatorActionInfo: { } i } when key >= 0:
                _Add(turn.DicIndicatorActionInfo!, key, i);
                break;
            case C2GSProtocolData.CNotifyArenaChangeEquipInPlayActionInfo { ChangeEquipActionInfo: { } change } when key >= 0:
                turn.DicChangeEquipActionInfo![key] = change;
                break;
            case C2GSProtocolData.CNotifyArenaPlaySwingInfo { SwingInfo: { } swing }:
                turn.ShotIndicatorAngle = swing.ShotIndicatorAngle;
                turn.BallState = swing.BallState;
                turn.BallSimulateInfos = swing.BallSimulateInfos ?? [];
                turn.DicBallSimulateEvent = swing.DicBallSimulateEvent ?? [];
                break;
            case C2GSProtocolData.CNotifyArenaPlayTurnResultInfo { TurnResultInfo: { } result }:
                turn.BallState = result.BallState;
                game.TurnClosed = true;
                break;
        }
        return [];
    }

    private static void _Add<T>(Dictionary<int, List<T>> samples, int key, T sample)
    {
        if (!samples.TryGetValue(key, out var list))
            samples[key] = list = [];
        list.Add(sample);
    }

    // Called under the lock: the game's play record written under a random name; none without a folder, a relayed turn or on a write failure.
    private string? _WriteRecord(long pid, ArenaGame game)
    {
        if (m_RecordFolder is not { } folder || game.Turns.Count == 0)
            return null;
        var field = m_FieldOf?.Invoke(pid);
        var record = new CArenaPlayRecordInfo
        {
            PID = pid,
            Trophy = field?.Trophy ?? 0,
            Level = field?.Level ?? 1,
            CountryCode = field?.CountryCode,
            FacebookID = field?.FacebookID,
            NickName = field?.Nickname ?? NicknameOf?.Invoke(pid),
            AttachedClubInfos = field?.AttachedClubInfos ?? [],
            BallInfos = field?.BallInfos ?? [],
            AttachedCharacterInfo = field?.AttachedCharacterInfo,
            AttachedCostumeInfos = field?.AttachedCostumeInfos ?? [],
            AttachedCaddieInfo = field?.AttachedCaddieInfo,
            MapID = game.MapID,
            TeeZoneLocation = 0,
            TurnPlayInfos = [.. game.Turns],
            RandomValues = [],
            DicEmoticonActionInfos = [],
        };
        // 128 random bits: a record's address is its only key, so it must not be guessable from another one.
        string name = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant() + RECORD_EXTENSION;
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, name);
            File.WriteAllBytes(path, CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record) ?? "{}")));
            WrittenRecords.Add(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Hooks.Log?.Invoke($"[Arena] play record of map {game.MapID} not written: {e.GetType().Name}");
            return null;
        }
        return name;
    }

    // Called under the lock: per map of the division, each league player's best (the sample players' have no record file).
    private Dictionary<int, List<CArenaBestReplayInfo>> _BestReplays(long pid, StoredArena arena)
    {
        var replays = new Dictionary<int, List<CArenaBestReplayInfo>>();
        if (arena.DivisionID == 0)
            return replays;
        var maps = ArenaTables.MapsOf(arena.DivisionID).ToList();
        var start = m_Season?.StartTime ?? default;
        List<CArenaBestReplayInfo> Of(int mapID)
        {
            if (!replays.TryGetValue(mapID, out var list))
                replays[mapID] = list = [];
            return list;
        }
        var kingdomOf = _KingdomDivisions();
        foreach (var (other, nickname, index, score, round, holed) in s_LeagueRecords)
        {
            if (index < maps.Count)
            {
                Of(maps[index]).Add(new CArenaBestReplayInfo
                {
                    MapID = maps[index], OwnerPID = other, Nickname = nickname, Score = score, Round = round, IsHoleIn = holed, CreateTime = start,
                    PrevKingdomDivisionID = kingdomOf(other),
                });
            }
        }
        foreach (var (member, stored) in _LeagueOf(pid, arena))
        {
            foreach (var (mapID, own) in stored.Records.Where(r => maps.Contains(r.Key)))
            {
                Of(mapID).Add(new CArenaBestReplayInfo
                {
                    MapID = mapID, OwnerPID = member, Nickname = NicknameOf?.Invoke(member) ?? string.Empty, Score = own.Score, Round = own.Round, IsHoleIn = own.IsHoleIn,
                    Url = own.Url, CreateTime = own.CreateTime, PrevKingdomDivisionID = kingdomOf(member),
                });
            }
        }
        return replays;
    }
}
