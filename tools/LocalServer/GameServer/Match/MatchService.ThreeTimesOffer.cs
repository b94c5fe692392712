namespace GolfGame.LocalServer.GameServer.Match;

// The offer a one-on-one match result proposes to each player; the account service decides which.
public sealed partial class MatchService
{
    /// <summary>The three-times offer proposed to a player in a one-on-one result; 0 or unset for none.</summary>
    public Func<long, int>? ThreeTimesOfferOf { get; set; }
}
