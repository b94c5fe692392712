namespace GolfGame.LocalServer.GameServer.Match;

// The seam the friend side hangs its suggestions on: who met whom when a match starts.
public sealed partial class MatchService
{
    /// <summary>Told when a match starts: each player's id and nickname, and whether a session plays it (false for a computer or recorded opponent).</summary>
    public Action<IReadOnlyList<(long PID, string? Nickname, bool IsLive)>>? PlayersMet { get; set; }
}
