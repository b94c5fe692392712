namespace GolfGame.LocalServer.GameServer.Match;

// What the account service keeps of a player and matches show: the credits of the match-end money push, and the
// nickname its opponent and its result cards name it by.
public sealed partial class MatchService
{
    /// <summary>The credits of a player, for the money push after a match; 0 when null.</summary>
    public Func<long, long>? CreditOf { get; set; }

    /// <summary>The nickname of a player; "Player" and its id when null or unknown.</summary>
    public Func<long, string?>? NicknameOf { get; set; }

    private string _Nickname(long pid) => NicknameOf?.Invoke(pid) is { Length: > 0 } name ? name : "Player" + pid;
}
