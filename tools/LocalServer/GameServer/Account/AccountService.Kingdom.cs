using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Kingdom;

namespace GolfGame.LocalServer.GameServer.Account;

// The kingdom over these accounts: entries, lives and histories kept beside them, ranking rewards paid into their wallets.
public sealed partial class AccountService
{
    /// <summary>The lives the sample kingdom's player holds at its first sign-in.</summary>
    public const int SAMPLE_KINGDOM_LIVES = 2;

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
        _AttachKingdom([kingdom], accounts, match, refDataFolder);
        return kingdom;
    }

    private void _AttachKingdom(IEnumerable<GameService> services, AccountStore accounts, Match.MatchService match, string refDataFolder)
    {
        var kingdom = services.OfType<KingdomService>().Single();
        kingdom.UseMatches(match);
        kingdom.Clock = Clock;
        kingdom.Tables = KingdomTables.Load(refDataFolder);
        kingdom.CreditOf = CreditOf;
        if (SampleKingdom || SampleKingdomPass)
        {
            kingdom.FirstLives = SAMPLE_KINGDOM_LIVES;
            kingdom.FirstKingdom = SampleHistory;
            var season = GolfGame.LocalServer.GameServer.Kingdom.KingdomSeason.SampleAt(Clock.GetUtcNow().UtcDateTime);
            kingdom.Season = season;
            if (SampleKingdomPass)
            {
                kingdom.FirstLives = SAMPLE_KINGDOM_PASS_LIVES;
                kingdom.FirstKingdom = k => SamplePass(k, season.SeasonNum, kingdom.Tables.DivisionOf(2)?.PointCap ?? 0);
            }
        }
        // The kingdom reads names and wallets straight from the store, never under this service's lock: a shop purchase
        // holds that lock while it adds bought lives under the kingdom's, so the kingdom, under its own, must not wait
        // for this one. A player who never chose a name goes by the id, as at sign-in.
        kingdom.UseAccounts(accounts, _MaxUnlockStage,
            pid => accounts.Names.NicknameOf(pid)?.Nickname ?? pid.ToString(System.Globalization.CultureInfo.InvariantCulture), _Wallet);
        Kingdom = kingdom;
        m_RewardSources.KingdomLives = kingdom;
        kingdom.Rewards = Rewards;
    }

    /// <summary>The lives the sample kingdom pass's player holds at its first sign-in.</summary>
    public const int SAMPLE_KINGDOM_PASS_LIVES = 3;

    /// <summary>The sample pass: the history of <see cref="SampleHistory"/>, joined in <paramref name="season"/> in division 2 at <paramref name="cap"/> points, tiers 1 and 2 unlocked, their free rewards taken.</summary>
    public static void SamplePass(StoredKingdom kingdom, int season, int cap)
    {
        ArgumentNullException.ThrowIfNull(kingdom);
        SampleHistory(kingdom);
        (kingdom.SeasonNum, kingdom.Joined, kingdom.DivisionID, kingdom.Point) = (season, true, 2, cap);
        (kingdom.PassSeason, kingdom.PassMaxTier, kingdom.PassFreeTaken) = (season, 2, [1, 2]);
    }

    /// <summary>The sample player's first season: finished in the top division at rank 3, 3 of 7 games won; the next starts there.</summary>
    public static void SampleHistory(StoredKingdom kingdom)
    {
        ArgumentNullException.ThrowIfNull(kingdom);
        (kingdom.PrevDivisionID, kingdom.HighestDivision, kingdom.HighestRank) = (4, 4, 3);
        (kingdom.TotalGames, kingdom.GamesWon, kingdom.PrevSeasonWinCount) = (7, 3, 3);
        (kingdom.NextStartingGrade, kingdom.NextStartingPoint) = (4, 150);
        kingdom.Seasons.Add(new StoredKingdomSeason(1, 4, 3));
    }
}
