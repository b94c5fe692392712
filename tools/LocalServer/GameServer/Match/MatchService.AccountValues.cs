using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Match;

// What the account service keeps of a player and matches show: the credits of the match-end money push, the
// nickname its opponent and its result cards name it by, and the trophies its match card shows.
public sealed partial class MatchService
{
    /// <summary>The credits of a player, for the money push after a match; 0 when null.</summary>
    public Func<long, long>? CreditOf { get; set; }

    /// <summary>The nickname of a player; the default name of its id when null or unknown.</summary>
    public Func<long, string?>? NicknameOf { get; set; }

    /// <summary>The country the server's players play from, shown by their flag on the matching cards; none when null. Opponents it keeps no account of come from other countries.</summary>
    public Func<string>? CountryOf { get; set; }

    /// <summary>The trophies a player holds; 0 when null.</summary>
    public Func<long, int>? TrophiesOf { get; set; }

    private string _Nickname(long pid) => NicknameOf?.Invoke(pid) is { Length: > 0 } name ? name : NameStore.DefaultNickname(pid);
}
