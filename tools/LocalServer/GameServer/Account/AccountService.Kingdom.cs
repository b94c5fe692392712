using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Kingdom;

namespace GolfGame.LocalServer.GameServer.Account;

// The kingdom over these accounts: entries, lives and histories kept beside them, ranking rewards paid into their wallets.
public sealed partial class AccountService
{
    /// <summary>The kingdom service over these accounts; set once attached.</summary>
    public KingdomService? Kingdom { get; private set; }

    /// <summary>The sample kingdom: a running season, each new player holding two lives and a first season played in the top division.</summary>
    public bool SampleKingdom { get; set; }

    /// <summary>
    /// The sample kingdom pass, over the sample kingdom: each new player joined in division 2 at its cap with three
    /// lives, pass tiers 1 and 2 unlocked and their free rewards taken.
    /// </summary>
    public bool SampleKingdomPass { get; set; }

    /// <summary>Makes <paramref name="handlers"/> answer the kingdom over these accounts (its matches played through <paramref name="match"/>) in place of the answers without state; the season is the sample's when asked for, none otherwise.</summary>
    public KingdomService UseKingdom(ServerMessageHandlers handlers, AccountStore accounts, Match.MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        var kingdom = new KingdomService(Hooks);
        kingdom.Register(handlers);
        AttachKingdom([kingdom], accounts, match, refDataFolder);
        return kingdom;
    }

    internal void AttachKingdom(IEnumerable<GameService> services, AccountStore accounts, Match.MatchService match, string refDataFolder)
    {
        var kingdom = services.OfType<KingdomService>().Single();
        kingdom.AttachTo(this, accounts, match, refDataFolder);
        Kingdom = kingdom;
        m_RewardSources.KingdomLives = kingdom;
    }
}
