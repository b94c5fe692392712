using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// One player of a running match: a live client, the scripted opponent (no session), or a recorded player (no
/// session of its own; the client it plays against reports its turns).
/// </summary>
/// <remarks>Guarded by its match's lock.</remarks>
internal sealed class MatchSeat(long pid, GameSession? session, GameSession? driver = null)
{
    public long PID { get; } = pid;

    /// <summary>The player's session; null for the scripted opponent and a recorded player. A re-entry moves it to the player's new session.</summary>
    public GameSession? Session { get; set; } = session;

    /// <summary>The session that plays a recorded player's turns and reports them; null otherwise. A re-entry of that player moves it too.</summary>
    public GameSession? Driver { get; set; } = driver;

    public bool IsScripted => Session is null && Driver is null;

    public bool IsRecorded => Session is null && Driver is not null;

    /// <summary>The session whose relays and results count as this player's.</summary>
    public GameSession? Reporter => Session ?? Driver;

    /// <summary>What this player did in each of its turns, in turn order, as a play record keeps it.</summary>
    public List<CMatchPlayRecordInfo.CTurnPlayInfo> PlayedTurns { get; } = [];

    /// <summary>Turns played, timed-out ones included.</summary>
    public int Strokes { get; set; }

    /// <summary>The result the server took for each of this player's turns, in order: the checked report, the scripted stroke or the server's time-out.</summary>
    public List<CTurnResultInfo> Results { get; } = [];

    public bool IsHoleIn { get; set; }

    /// <summary>Where the ball rests after the last stroke; null before the first.</summary>
    public CVector? Pos { get; set; }

    public EBallState Lie { get; set; } = EBallState.Tee;

    public bool IsLeft { get; set; }

    /// <summary>The scripted opponent's strokes in this match, drawn at its first turn; null before it and for other players.</summary>
    public IReadOnlyList<ScriptedShot>? ScriptedPlan { get; set; }
}
