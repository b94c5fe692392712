using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Arena;

// One arena game: the play request opens it with a wind for each stroke the map allows, the heart pays for it once,
// the end request scores the rest point by its yards to the hole (0 when holed) with the flags of the stars earned,
// and a player's best score of a map comes back as its new best record; a cancel drops the game.
public sealed partial class ArenaService
{
    private readonly Dictionary<object, ArenaGame> m_Games = [];
    private readonly Dictionary<(object Player, int MapID), CArenaRecordInfo> m_Best = [];
    private ModeTables? m_Tables;

    /// <summary>The arena maps and hole cups; the sample tables found upwards from the program when not set.</summary>
    public ModeTables Tables
    {
        get => m_Tables ??= ModeTables.Find();
        set => m_Tables = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The winds of a new game's strokes; random in the arena's range when null.</summary>
    public Func<int, List<CWindInfo>>? WindsOf { get; set; }

    /// <summary>
    /// The score of a rest point in hundredths of a yard: its distance to the map's hole in yards as the client counts
    /// them (measured in all three axes, cut to hundredths), 0 when holed.
    /// </summary>
    public int ScoreOf(int mapID, CVector pos, EBallState lie)
    {
        ArgumentNullException.ThrowIfNull(pos);
        if (lie == EBallState.HoleIn)
            return 0;
        var yards = Vector3.Distance(new Vector3(pos.X, pos.Y, pos.Z), Tables.HoleOf(mapID)) * Tables.YardsPerUnit;
        return (int)MathF.Min(MathF.Floor(yards * 100f), int.MaxValue);
    }

    /// <summary>The stars a score earns on a map's thresholds: as many as remain when walking them from the highest star while the yards are at or below each.</summary>
    public static int StarsOf(ModeTables.ArenaMap map, int score, bool isHoled)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (isHoled)
            return map.StarYards.Count;
        var yards = score / 100f;
        var reversed = map.StarYards.Reverse().ToList();
        for (var i = 0; i < reversed.Count; i++)
        {
            if (yards <= reversed[i])
                return reversed.Count - i;
        }

        return 0;
    }

    private void _RegisterPlay(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CPlayArenaReq, GS2CProtocolData.CPlayArenaAck>(handlers, C2GSProtocol.PlayArenaReq, _Play,
            (session, _, ack) =>
            {
                using (_Own())
                    ack.WindInfos = _GameOf(session)?.Winds;
            });
        _Answer<C2GSProtocolData.CEndArenaReq, GS2CProtocolData.CEndArenaAck>(handlers, C2GSProtocol.EndArenaReq, _End,
            (session, _, ack) =>
            {
                using (_Own())
                {
                    if (m_LastEnd.Remove(session, out var end))
                        (ack.RewardFlag, ack.BestRecord) = end;
                }
            });
        _Answer<C2GSProtocolData.CCancelArenaReq, GS2CProtocolData.CCancelArenaAck>(handlers, C2GSProtocol.CancelArenaReq, _Cancel, isStored: false);
    }

    private readonly Dictionary<GameSession, (int Flags, CArenaRecordInfo? Best)> m_LastEnd = [];

    private IEnumerable<CProtocolData> _Play(GameSession session, C2GSProtocolData.CPlayArenaReq? request, ref EErrorCode errorCode)
    {
        if (request is null)
        {
            errorCode = EErrorCode.INVALID;
            return [];
        }

        if (m_Accounts is not null && _StoredPlayCode(Hooks.PlayerOf(session), request.MapID) is var code and not EErrorCode.SUCCESS)
        {
            errorCode = code;
            return [];
        }

        var map = Tables.ArenaMapOf(request.MapID);
        var winds = WindsOf?.Invoke(map.ShotLimit) ?? _RandomWinds(map.ShotLimit, request.MapID);
        using (_Own())
            m_Games[_Key(session)] = new ArenaGame(request.MapID, winds);
        return [];
    }

    private IEnumerable<CProtocolData> _End(GameSession session, C2GSProtocolData.CEndArenaReq? request, ref EErrorCode errorCode)
    {
        if (request?.BallPos is not { } pos || !float.IsFinite(pos.X) || !float.IsFinite(pos.Y) || !float.IsFinite(pos.Z))
        {
            errorCode = EErrorCode.INVALID;
            return [];
        }

        var key = _Key(session);
        // Applied under the player's lock and its unit: the game's record and the flags it pays are stored together,
        // and a server stopped between them keeps neither (a record without its flags no later game would pay).
        using var own = _Own(isStored: key is long);
        // An end without a game played scores nothing and changes nothing.
        if (!m_Games.Remove(key, out var game))
            return [];
        var holed = request.BallState == EBallState.HoleIn;
        var score = ScoreOf(game.MapID, pos, request.BallState);
        var map = Tables.ArenaMapOf(game.MapID);
        var stars = StarsOf(map, score, holed);
        var flags = stars > 0 && stars <= map.Flags.Count ? map.Flags[stars - 1] : 0;
        int round = Math.Max(1, game.Turns.Count);
        CArenaRecordInfo? best = null;
        if (!m_Best.TryGetValue((key, game.MapID), out var before) || score < before.Score)
        {
            best = new CArenaRecordInfo { PID = Hooks.PlayerOf(session), MapID = game.MapID, Score = score, Round = round, IsHoleIn = holed };
            m_Best[(key, game.MapID)] = best;
        }

        IEnumerable<CProtocolData> notices = [];
        if (m_Accounts is not null && key is long pid)
        {
            if (best is not null)
                best.PrevKingdomDivisionID = _KingdomDivisions()(pid);
            // Only a stored best is kept as a play record: the replay tab shows each player's best of a hole.
            if (_IsStoredBest(pid, game.MapID, score) && _WriteRecord(pid, game) is { } url)
            {
                if (best is not null)
                    best.Url = url;
                _StoreEnd(pid, game.MapID, score, holed, round, url);
            }
            else
                _StoreEnd(pid, game.MapID, score, holed, round, null);
            notices = [.. _PayGameFlags(pid, flags)];
        }

        m_LastEnd[session] = (flags, best);
        return notices;
    }

    private IEnumerable<CProtocolData> _Cancel(GameSession session, C2GSProtocolData.CCancelArenaReq? request, ref EErrorCode errorCode)
    {
        using (_Own())
            m_Games.Remove(_Key(session));
        return [];
    }

    /// <summary>The signed-in players' best games of each map, as the season's ranking lists them.</summary>
    private IEnumerable<CArenaRecordInfo> _BestRecords() => m_Best.Where(b => b.Key.Player is long).Select(b => b.Value);

    private bool _IsPaidGame(GameSession session)
    {
        if (_GameOf(session) is not { } game)
            return false;
        var paid = game.IsPaid;
        game.IsPaid = true;
        return paid;
    }

    private ArenaGame? _GameOf(GameSession session) => m_Games.GetValueOrDefault(_Key(session));

    // A signed-in player's game follows it to a new session; without a sign-in the session is the player.
    private object _Key(GameSession session) => Hooks.PlayerOf(session) is var pid and not 0 ? pid : session;

    private static List<CWindInfo> _RandomWinds(int strokes, int mapID)
    {
        var random = new Random(mapID);
        return [.. Enumerable.Range(0, Math.Max(1, strokes)).Select(_ => new CWindInfo
        {
            PosX = (short)random.Next(-10, 11),
            PosY = (short)random.Next(-10, 11),
            Power = (short)random.Next(0, 31),
        })];
    }

    private sealed class ArenaGame(int mapID, List<CWindInfo> winds)
    {
        public int MapID { get; } = mapID;

        public List<CWindInfo> Winds { get; } = winds;

        public bool IsPaid { get; set; }

        /// <summary>The relayed turns, the last one open until its result.</summary>
        public List<CArenaPlayRecordInfo.CTurnPlayInfo> Turns { get; } = [];

        /// <summary>The last turn's result has come: the next relay opens a turn.</summary>
        public bool TurnClosed { get; set; }
    }
}
