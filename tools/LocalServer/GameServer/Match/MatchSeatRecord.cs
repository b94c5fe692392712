using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>What the server holds of one player of a match: the strokes counted, where its ball rests and the result of each of its turns.</summary>
/// <param name="PID">The player.</param>
/// <param name="Strokes">Turns played, timed-out ones included.</param>
/// <param name="Pos">Where the ball rests after the last stroke; null before the first.</param>
/// <param name="Lie">The ball's lie after the last stroke.</param>
/// <param name="IsHoleIn">The player holed out.</param>
/// <param name="Results">The result the server took for each of the player's turns, in order.</param>
internal sealed record MatchSeatRecord(long PID, int Strokes, CVector? Pos, EBallState Lie, bool IsHoleIn, IReadOnlyList<CTurnResultInfo> Results);
