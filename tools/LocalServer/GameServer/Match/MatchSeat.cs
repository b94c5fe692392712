using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>One player of a running match: a live client, or the scripted opponent (no session).</summary>
/// <remarks>Guarded by the match service's lock.</remarks>
internal sealed class MatchSeat(long pid, GameSession? session)
{
    public long PID { get; } = pid;

    /// <summary>The player's session; null for the scripted opponent. A re-entry moves it to the player's new session.</summary>
    public GameSession? Session { get; set; } = session;

    public bool IsScripted => Session is null;

    /// <summary>Turns played, timed-out ones included.</summary>
    public int Strokes { get; set; }

    public bool IsHoleIn { get; set; }

    /// <summary>Where the ball rests after the last stroke; null before the first.</summary>
    public CVector? Pos { get; set; }

    public EBallState Lie { get; set; } = EBallState.Tee;

    public bool IsLeft { get; set; }
}
