using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Ranking;

namespace GolfGame.LocalServer.GameServer.Account;

// The rankings over these accounts: the players' trophies, names and country, the scores of their matches, and the
// sample rivals' profiles beside the players'.
public sealed partial class AccountService
{
    /// <summary>The ranking service of these accounts; set before the configuration runs, so that it can set its seasons and samples.</summary>
    public RankingService Rankings { get; internal set; } = null!;

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the ranking requests over <paramref name="accounts"/> with the division
    /// rows of <paramref name="refDataFolder"/>, and <paramref name="match"/> score its matches; for a server put
    /// together by hand (the attached one has its rankings already).
    /// </summary>
    public void UseRankings(Accounts.AccountStore accounts, ServerMessageHandlers handlers, MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(match);
        Rankings = new RankingService(Hooks, accounts, RankingTables.Load(refDataFolder));
        AttachRankings(handlers, match);
    }

    internal void AttachRankings(ServerMessageHandlers handlers, MatchService match) => Rankings.AttachTo(this, handlers, match);
}
