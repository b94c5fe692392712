using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// A match being played on the server: its seats in turn order, the current turn and what has come in for it.
/// </summary>
/// <remarks>Guarded by <see cref="Lock"/>, its pair's; the timers call back into the service, which takes it.</remarks>
internal sealed class MatchGame(CNormalMatchInfo info, StageRow stage, int maxRound, IReadOnlyList<MatchSeat> seats, object? gate = null)
{
    /// <summary>The match's own lock, its pair's: taken by its turns, never by another match's.</summary>
    public object Lock { get; } = gate ?? new object();

    public CNormalMatchInfo Info { get; } = info;

    public StageRow Stage { get; } = stage;

    /// <summary>Strokes each player has before a match without a hole-out ends level.</summary>
    public int MaxRound { get; } = maxRound;

    public IReadOnlyList<MatchSeat> Seats { get; } = seats;

    public MatchPhase Phase { get; set; } = MatchPhase.Playing;

    /// <summary>Starting or played: its room is not over.</summary>
    public bool IsUnderWay => Phase is MatchPhase.Starting or MatchPhase.Playing;

    /// <summary>The first player that left while the match was starting: it loses once turn 1 begins.</summary>
    public MatchSeat? LeftWhileStarting { get; set; }

    /// <summary>The seat that won, once the match has ended with a winner.</summary>
    public MatchSeat? Winner { get; set; }

    /// <summary>The current turn, counted from 1 over all players; 0 before the first.</summary>
    public int Turn { get; set; }

    /// <summary>The player of the current turn.</summary>
    public MatchSeat Current => Seats[(Turn - 1) % Seats.Count];

    /// <summary>The turn's result went to the players (the shooter's, or the server's time-out).</summary>
    public bool IsResultSent { get; set; }

    /// <summary>The turn's result was the server's: the deadline passed without one.</summary>
    public bool IsTimedOut { get; set; }

    /// <summary>The shooter is through the turn: its result, or its confirmation of the server's.</summary>
    public bool IsShooterDone { get; set; }

    /// <summary>The other players that confirmed the turn's result.</summary>
    public HashSet<MatchSeat> Confirmed { get; } = [];

    /// <summary>The players that played the level presentation (10031).</summary>
    public HashSet<MatchSeat> ShootOutReady { get; } = [];

    /// <summary>The shared random sequence's index the last result reported.</summary>
    public byte RandomIndex { get; set; }

    /// <summary>The deadline, the confirmation wait or the scripted opponent's result, whichever the turn waits on.</summary>
    public ITimer? TurnTimer { get; set; }

    public MatchSeat? SeatOf(GameSession session) => Seats.FirstOrDefault(s => s.Session == session);

    /// <summary>The live players still in the match.</summary>
    public IEnumerable<MatchSeat> LiveSeats => Seats.Where(s => s.Session is not null && !s.IsLeft);

    public void StopTimer()
    {
        TurnTimer?.Dispose();
        TurnTimer = null;
    }
}
