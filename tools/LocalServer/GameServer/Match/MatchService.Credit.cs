namespace GolfGame.LocalServer.GameServer.Match;

// The match-end money push carries every balance the client shows; credits are kept by the account service.
public sealed partial class MatchService
{
    /// <summary>The credits of a player, for the money push after a match; 0 when null.</summary>
    public Func<long, long>? CreditOf { get; set; }
}
