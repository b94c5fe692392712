using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Tournament;

namespace GolfGame.LocalServer.GameServer.Account;

// The tournament over these accounts: its participations kept beside them, its fees and prizes in their wallets.
public sealed partial class AccountService
{
    /// <summary>The tournament service over these accounts; set once attached.</summary>
    public TournamentService? Tournament { get; private set; }

    /// <summary>A season runs in its first qualifying round from the start, the account not entered.</summary>
    public bool SampleTournament { get; set; }

    /// <summary>The sample season starts in this round, the account qualified for it (4 the opening round, 5 the final); otherwise the first.</summary>
    public int SampleTournamentRound { get; set; }

    /// <summary>With <see cref="SampleTournamentRound"/>: the round before it has ended and its result waits for the first sign-in.</summary>
    public bool SampleTournamentResult { get; set; }

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the tournament over these accounts, its matches played through
    /// <paramref name="match"/>; the season is the sample's when the sample account or season is asked for, none otherwise.
    /// </summary>
    public TournamentService UseTournament(ServerMessageHandlers handlers, AccountStore accounts, MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        var tournament = new TournamentService(Hooks);
        tournament.Register(handlers);
        AttachTournament([tournament], accounts, match, refDataFolder);
        return tournament;
    }

    internal void AttachTournament(IEnumerable<GameService> services, AccountStore accounts, MatchService match, string refDataFolder)
    {
        Tournament = services.OfType<TournamentService>().Single();
        Tournament.AttachTo(this, accounts, match, refDataFolder);
    }
}
