using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.GoldenChallenge;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.LocalServer.GameServer.Account;

// The golden challenge over these accounts: its runs kept beside them, its fees and currencies in their wallets.
public sealed partial class AccountService
{
    /// <summary>The golden challenge service over these accounts; set once attached.</summary>
    public GoldenChallengeService? GoldenChallenge { get; private set; }

    /// <summary>A new player starts in a golden challenge run of the sample season: nine picks, eleven wins, one life.</summary>
    public bool SampleGoldenChallengeRun { get; set; }

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the golden challenge over these accounts, its matches played through
    /// <paramref name="match"/>, in place of the answers without state; the season is the sample's when the sample
    /// account or its run is asked for, none otherwise.
    /// </summary>
    public GoldenChallengeService UseGoldenChallenge(ServerMessageHandlers handlers, AccountStore accounts, MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        var golden = new GoldenChallengeService(Hooks);
        golden.Register(handlers);
        AttachGoldenChallenge([golden], accounts, match, refDataFolder);
        return golden;
    }

    internal void AttachGoldenChallenge(IEnumerable<GameService> services, AccountStore accounts, MatchService match, string refDataFolder)
    {
        GoldenChallenge = services.OfType<GoldenChallengeService>().Single();
        GoldenChallenge.AttachTo(this, accounts, match, refDataFolder);
    }
}
