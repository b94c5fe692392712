using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Sim;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.EndToEnd.Tests.Match;

// A live match's clients held against the server's own record of it: every ball of each turn's set-up where the
// server's results of the turns before put it, and at the end every ball and stroke count as the server holds them.
internal static class ServerMatchRecord
{
    /// <summary>A ball as a turn's set-up line shows it: player, lie and position in millimetres.</summary>
    public static string Ball(long pid, EBallState lie, float x, float y, float z) =>
        string.Create(CultureInfo.InvariantCulture, $"| {pid} {lie} ({MathF.Round(x * 1000f):0},{MathF.Round(y * 1000f):0},{MathF.Round(z * 1000f):0}) mm");

    /// <summary>
    /// The set-up lines (as "turn t player ...") that do not show a ball where the server's latest stroke before turn
    /// t put it, with what the server had. A time-out leaves the ball where it was (a teed ball is set down for the
    /// next stroke), as does a stroke that went out or into the water (the next is played from where that one was),
    /// and a ball not yet struck to a rest is not looked at.
    /// </summary>
    public static List<string> SetUpMismatches(IReadOnlyList<MatchSeatRecord> seats, IEnumerable<string> lines)
    {
        var wrong = new List<string>();
        foreach (var line in lines)
        {
            var turn = int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
            foreach (var seat in seats)
            {
                if (seat.Results.LastOrDefault(r => r.TotalTurn < turn && !r.IsTimeOut && r.BallState is not (EBallState.OB or EBallState.OBBottom or EBallState.Water))
                    is not { Pos: { } pos } result)
                    continue;
                var ball = Ball(seat.PID, result.BallState, pos.X, pos.Y, pos.Z);
                if (!line.Contains(ball, StringComparison.Ordinal))
                    wrong.Add($"{line} lacks {ball}");
            }
        }

        return wrong;
    }

    /// <summary>Every player's ball and strokes as the server holds them at the end, in turn order.</summary>
    public static List<string> Ends(IReadOnlyList<MatchSeatRecord> seats) =>
        [.. seats.Select(s => s.Pos is { } p ? $"{Ball(s.PID, s.Lie, p.X, p.Y, p.Z)} strokes {s.Strokes}" : $"| {s.PID} no stroke")];

    /// <summary>The ball of the match's last stroke where the server's result put it; null when every turn timed out
    /// (a time-out's result carries no rest point).</summary>
    public static string? LastBall(IReadOnlyList<MatchSeatRecord> seats)
    {
        var strokes = seats.SelectMany(s => s.Results.Where(r => !r.IsTimeOut && r.Pos is not null).Select(r => (s.PID, r))).ToList();
        if (strokes.Count == 0)
            return null;
        var (pid, last) = strokes.MaxBy(x => x.r.TotalTurn);
        return Ball(pid, last.BallState, last.Pos!.X, last.Pos.Y, last.Pos.Z);
    }

    /// <summary>Every player's ball and strokes as this client holds them, in turn order (read on the client's host).</summary>
    public static List<string> ClientEnds() =>
        [.. GolfPlayerManager.Instance.Players.OrderBy(p => p.m_OrderIndex).Select(g =>
        {
            if (g.BallCount == 0)
                return $"| {g.m_PID} no stroke";
            var ball = GolfBallController.Instance.GetGolfBall(g.m_PID);
            var pos = ball?._position ?? new Vector3(float.NaN);
            return $"{Ball(g.m_PID, ball?.m_InStageType ?? EBallState.None, pos.X, pos.Y, pos.Z)} strokes {g.BallCount}";
        })];
}
