using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Match;

// The shoot-out of a level match: once every player has played the level presentation, each plays one more shot,
// announced as a shoot-out turn (a simultaneous one between live players as one shared turn); a lone hole-out
// wins, else the ball nearest the hole (a timed-out shot has no ball and comes last; on a tie the earlier in turn
// order).
public sealed partial class MatchService
{
    // Each entry is its match's, under that match's lock.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<MatchGame, ShootOutState> m_ShootOuts = new();
    private Dictionary<int, Vector3>? m_Holes;

    /// <summary>The shoot-out a level match plays, Normal when null; None stops a level match after its level presentation.</summary>
    public EShootOutType? ShootOut { get; set; }

    /// <summary>
    /// Whether the server plays the shoot-out it announced (the default); off, a level match stops once every player
    /// saw the draw, for a test that plays the shoot-out's turns itself.
    /// </summary>
    public bool PlaysShootOut { get; set; } = true;

    /// <summary>Where a map's hole is; the hole-cup table's, or the origin for a map it lacks, when null.</summary>
    public Func<int, Vector3>? HoleOfMap { get; set; }

    private bool _IsShootOut(MatchGame game) => m_ShootOuts.ContainsKey(game);

    private EShootOutType _LevelShootOutType => ShootOut ?? EShootOutType.Normal;

    // A level match goes on to a shoot-out: its records and replay are written once that is decided, not at the draw.
    private bool _PlaysLevelShootOut => PlaysShootOut && _LevelShootOutType != EShootOutType.None;

    // Called under the match's lock once every player is through the level presentation.
    private bool _StartShootOut(MatchGame game)
    {
        var kind = _LevelShootOutType;
        if (!PlaysShootOut || kind == EShootOutType.None || m_ShootOuts.ContainsKey(game))
            return false;
        m_ShootOuts[game] = new ShootOutState(kind, game.Turn + 1);
        game.Phase = MatchPhase.Playing;
        Hooks.Log?.Invoke($"[Match] field {game.Info.FieldID} plays a {kind} shoot-out");
        _StartTurn(game, game.Turn + 1);
        return true;
    }

    // Called under the match's lock with a shoot-out turn's checked result, or none when it timed out.
    private void _KeepShootOutResult(MatchGame game, CTurnResultInfo? result)
    {
        if (m_ShootOuts.TryGetValue(game, out var state))
            state.Results[game.Current] = result;
    }

    // Called under the match's lock as a turn ends: true when it was a shoot-out turn, which this then follows up.
    private bool _EndShootOutTurn(MatchGame game)
    {
        if (!m_ShootOuts.TryGetValue(game, out var state))
            return false;
        if (!_IsSameTurn(game) && game.Turn - state.FirstTurn + 1 < game.Seats.Count)
        {
            _StartTurn(game, game.Turn + 1);
            return true;
        }

        var hole = (HoleOfMap ?? _HoleOf)(game.Info.MapID);
        var holed = game.Seats.Where(s => state.Results.GetValueOrDefault(s) is { BallState: EBallState.HoleIn }).ToList();
        var winner = holed.Count == 1 ? holed[0]
            : game.Seats.OrderBy(s => _RestOf(state.Results.GetValueOrDefault(s), hole)).First();
        Hooks.Log?.Invoke($"[Match] shoot-out of field {game.Info.FieldID} won by {winner.PID}");
        _Finish(game, winner, null);
        m_ShootOuts.TryRemove(game, out _);
        return true;
    }

    private static float _RestOf(CTurnResultInfo? result, Vector3 hole)
    {
        if (result is null || result.IsTimeOut || result.Pos is not { } p)
            return float.MaxValue;
        if (result.BallState == EBallState.HoleIn)
            return 0f;
        if (result.BallState is EBallState.OB or EBallState.OBBottom or EBallState.Water)
            return float.MaxValue / 2;
        var flat = new Vector2(p.X - hole.X, p.Z - hole.Z);
        return flat.Length();
    }

    private Vector3 _HoleOf(int mapID)
    {
        if (m_Holes is null)
        {
            m_Holes = [];
            var folder = StarterAccount.FindSampleRefDataFolder();
            var path = folder is null ? null : Path.Combine(folder, "RefMapHoleCup.txt");
            if (path is not null && File.Exists(path))
            {
                foreach (var line in File.ReadLines(path).Skip(1))
                {
                    var cells = line.Split(';');
                    if (cells.Length >= 4 && int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var map)
                        && float.TryParse(cells[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                        && float.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                        && float.TryParse(cells[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var z))
                        m_Holes[map] = new Vector3(x, y, z);
                }
            }
        }

        return m_Holes.GetValueOrDefault(mapID);
    }

    private sealed class ShootOutState(EShootOutType kind, int firstTurn)
    {
        public EShootOutType Kind { get; } = kind;

        /// <summary>The match's turn count at the first shoot-out turn.</summary>
        public int FirstTurn { get; } = firstTurn;

        public Dictionary<MatchSeat, CTurnResultInfo?> Results { get; } = [];
    }
}
