using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.GameServer.Challenge;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.GameServer.GoldenChallenge;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.GameServer.Ranking;
using GolfGame.LocalServer.GameServer.Tournament;
using GolfGame.LocalServer.GameServer.Login;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// Puts the game server's services together over one account database: the account service, the request-reply
/// services, the matches that reward the players, and the features of <see cref="AccountFeatures.All"/>, each of which
/// reads its tables, registers its own handlers and follows the matches.
/// </summary>
public static class AccountServices
{
    /// <summary>
    /// Makes <paramref name="gameServer"/> answer logins from the accounts kept in <paramref name="dataFolder"/>, with
    /// the pushes of the starting account read from <paramref name="refDataFolder"/> (by default the sample tables
    /// found upwards from the working folder or the program's), and the account requests. This takes the login
    /// service's place: attach one or the other, so that a login is answered once.
    /// </summary>
    /// <returns>The account store; the caller disposes of it when the server stops.</returns>
    /// <exception cref="DirectoryNotFoundException">No reference tables were given or found.</exception>
    /// <param name="gameServer">The game server whose logins and requests the service answers.</param>
    /// <param name="dataFolder">Where the accounts are kept.</param>
    /// <param name="log">Short tagged lines.</param>
    /// <param name="refDataFolder">The reference tables of the starting account; null finds the sample's.</param>
    /// <param name="configure">Given the service before it answers anything, to set its hooks (the country answered, for one).</param>
    /// <param name="configureMatch">Given the matching service, which plays and rewards matches on these accounts, before it answers anything.</param>
    public static AccountStore Attach(GameServer gameServer, string dataFolder, Action<string>? log, string? refDataFolder = null, Action<AccountService>? configure = null, Action<MatchService>? configureMatch = null)
    {
        ArgumentNullException.ThrowIfNull(gameServer);
        refDataFolder ??= StarterAccount.RequireSampleRefDataFolder("starting account");
        var starter = StarterAccount.Load(refDataFolder);
        var clock = new ServerClock(gameServer);
        var accounts = new AccountStore(dataFolder, clock);
        var hooks = new ServiceHooks { Log = log, Accounts = accounts };
        gameServer.SessionEnded += hooks.Forget;
        // Each connection of the pool keeps its own page cache: a burst that had many open at once would keep them all.
        gameServer.GivingBackMemory += accounts.ReleaseIdleConnections;
        var service = new AccountService(new LoginService(accounts) { Log = log }, starter, hooks) { Log = log };
        service.Clock = clock;
        var context = new AccountFeatureContext(gameServer, dataFolder, refDataFolder, accounts, service);
        foreach (var feature in AccountFeatures.All)
            feature.Tables?.Invoke(context);
        configure?.Invoke(service);
        service.Register(gameServer.Handlers);
        var services = context.Services = RequestReplyServices.Register(hooks, gameServer.Handlers);
        var match = context.Match = services.OfType<MatchService>().Single();
        match.UseAccounts(accounts, gameServer, refDataFolder, starter);
        foreach (var feature in AccountFeatures.All)
            feature.Handlers?.Invoke(context);
        // The matches ask the accounts about their players.
        match.CreditOf = service.Wallet.CreditOf;
        match.ThreeTimesOfferOf = service.Shop.TakeThreeTimesOffer;
        match.StageUnlock = service.StageUnlocks.UnlockStagesReached;
        match.NicknameOf = pid => service.FindPlayer(pid)?.Nickname;
        match.CountryOf = () => service.CountryCode;
        match.TrophiesOf = service.Wallet.TrophiesOf;
        service.Profiles.FieldPlayerOf = match.LatestFieldPlayer;
        foreach (var feature in AccountFeatures.All)
            feature.Subscriptions?.Invoke(context);
        configureMatch?.Invoke(match);
        return accounts;
    }

    /// <summary>
    /// Answers the sponsor requests of <paramref name="gameServer"/> on its clock (the one its clients read), and counts
    /// the sponsor points of <paramref name="match"/>'s matches; for hosts that put the services together themselves.
    /// </summary>
    public static void RegisterSponsor(AccountService service, GameServer gameServer, Match.MatchService match)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(gameServer);
        ArgumentNullException.ThrowIfNull(match);
        service.Clock = new ServerClock(gameServer);
        service.Sponsors.RegisterSponsor(gameServer.Handlers, match);
    }

    /// <summary>Answers the victory-chest requests of <paramref name="gameServer"/> on its clock and keeps the chests <paramref name="match"/> awards; for hosts that put the services together themselves.</summary>
    public static void RegisterVictoryChests(AccountService service, GameServer gameServer, Match.MatchService match)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(gameServer);
        ArgumentNullException.ThrowIfNull(match);
        service.Clock = new ServerClock(gameServer);
        service.VictoryChests.Register(gameServer.Handlers);
        service.VictoryChests.FollowMatches(match);
    }

    /// <summary>Answers the clubhouse purchases of <paramref name="gameServer"/> on its clock; for hosts that put the services together themselves.</summary>
    public static void RegisterClubhouseShop(AccountService service, GameServer gameServer)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(gameServer);
        service.Clock = new ServerClock(gameServer);
        service.Locker.RegisterClubhouseShop(gameServer.Handlers);
    }

    /// <summary>Makes <paramref name="handlers"/> answer the arena over <paramref name="service"/>'s accounts in place of the answers without state; the season is the sample's when asked for, none otherwise.</summary>
    public static ArenaService UseArena(this AccountService service, ServerMessageHandlers handlers, AccountStore accounts, string refDataFolder) =>
        _Use(service, handlers, hooks => new ArenaService(hooks), arena => AttachArena(service, [arena], accounts, refDataFolder));

    /// <summary>Makes <paramref name="handlers"/> answer the kingdom over <paramref name="service"/>'s accounts (its matches played through <paramref name="match"/>) in place of the answers without state; the season is the sample's when asked for, none otherwise.</summary>
    public static KingdomService UseKingdom(this AccountService service, ServerMessageHandlers handlers, AccountStore accounts, MatchService match, string refDataFolder) =>
        _Use(service, handlers, hooks => new KingdomService(hooks), kingdom => AttachKingdom(service, [kingdom], accounts, match, refDataFolder));

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the tournament over <paramref name="service"/>'s accounts, its matches
    /// played through <paramref name="match"/>; the season is the sample's when the sample account or season is asked
    /// for, none otherwise.
    /// </summary>
    public static TournamentService UseTournament(this AccountService service, ServerMessageHandlers handlers, AccountStore accounts, MatchService match, string refDataFolder) =>
        _Use(service, handlers, hooks => new TournamentService(hooks), tournament => AttachTournament(service, [tournament], accounts, match, refDataFolder));

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the golden challenge over <paramref name="service"/>'s accounts, its
    /// matches played through <paramref name="match"/>, in place of the answers without state; the season is the
    /// sample's when the sample account or its run is asked for, none otherwise.
    /// </summary>
    public static GoldenChallengeService UseGoldenChallenge(this AccountService service, ServerMessageHandlers handlers, AccountStore accounts, MatchService match, string refDataFolder) =>
        _Use(service, handlers, hooks => new GoldenChallengeService(hooks), golden => AttachGoldenChallenge(service, [golden], accounts, match, refDataFolder));

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the shoot-out challenge over <paramref name="service"/>'s accounts in
    /// place of the answers without state; its season is the sample's when asked for, none otherwise.
    /// </summary>
    public static ShootOutChallengeService UseShootOutChallenge(this AccountService service, ServerMessageHandlers handlers, AccountStore accounts, string refDataFolder) =>
        _Use(service, handlers, hooks => new ShootOutChallengeService(hooks) { Tables = ModeTables.Load(refDataFolder) }, challenge => AttachShootOutChallenge(service, [challenge], refDataFolder));

    /// <summary>Keeps the clans of <paramref name="service"/>'s players in <paramref name="accounts"/> through <paramref name="clans"/>, on the service's clock and names.</summary>
    public static void UseClans(this AccountService service, ClanService clans, AccountStore accounts, ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(clans);
        service.Clans = clans;
        clans.AttachTo(service, service, accounts, handlers);
    }

    /// <summary>
    /// Makes a member's won match on <paramref name="match"/> count for the clan league and the bonus road, with the
    /// tables of <paramref name="refDataFolder"/>; for a server put together by hand (the attached one does it already).
    /// </summary>
    public static void FollowClanPoints(this AccountService service, MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(match);
        service.Clans?.FollowMatchWins(match, refDataFolder);
    }

    /// <summary>
    /// Makes <paramref name="handlers"/> answer the ranking requests over <paramref name="accounts"/> with the division
    /// rows of <paramref name="refDataFolder"/>, and <paramref name="match"/> score its matches; for a server put
    /// together by hand (the attached one has its rankings already).
    /// </summary>
    public static void UseRankings(this AccountService service, AccountStore accounts, ServerMessageHandlers handlers, MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(match);
        service.Rankings = new RankingService(service.Hooks, accounts, RankingTables.Load(refDataFolder));
        AttachRankings(service, handlers, match);
    }

    // The mode's service answers on the handlers and is attached over the service's players.
    private static T _Use<T>(AccountService service, ServerMessageHandlers handlers, Func<ServiceHooks, T> create, Action<T> attach)
        where T : GameService
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(handlers);
        var mode = create(service.Hooks);
        mode.Register(handlers);
        attach(mode);
        return mode;
    }

    internal static void AttachRankings(AccountService service, ServerMessageHandlers handlers, MatchService match)
    {
        service.Rankings.AttachTo(service, handlers, match);
        service.Profiles.RivalProfileOf = service.Rankings.RivalProfileOf;
    }

    internal static void AttachArena(AccountService service, IEnumerable<GameService> services, AccountStore accounts, string refDataFolder)
    {
        var arena = services.OfType<ArenaService>().Single();
        arena.AttachTo(service, service, accounts, refDataFolder);
        arena.OfferInfosOf = service.Shop.ArenaOfferInfos;
        service.Arena = arena;
        service.Shop.Arena = arena;
        service.RewardSources.ArenaHearts = arena;
    }

    internal static void AttachKingdom(AccountService service, IEnumerable<GameService> services, AccountStore accounts, MatchService match, string refDataFolder)
    {
        var kingdom = services.OfType<KingdomService>().Single();
        kingdom.AttachTo(service, service, accounts, match, refDataFolder);
        service.Kingdom = kingdom;
        service.Shop.Kingdom = kingdom;
        service.Profiles.KingdomProfile = kingdom.FillProfile;
        service.RewardSources.KingdomLives = kingdom;
    }

    internal static void AttachTournament(AccountService service, IEnumerable<GameService> services, AccountStore accounts, MatchService match, string refDataFolder)
    {
        service.Tournament = services.OfType<TournamentService>().Single();
        service.Tournament.AttachTo(service, service, accounts, match, refDataFolder);
    }

    internal static void AttachGoldenChallenge(AccountService service, IEnumerable<GameService> services, AccountStore accounts, MatchService match, string refDataFolder)
    {
        service.GoldenChallenge = services.OfType<GoldenChallengeService>().Single();
        service.GoldenChallenge.AttachTo(service, service, accounts, match, refDataFolder);
    }

    internal static void AttachShootOutChallenge(AccountService service, IEnumerable<GameService> services, string refDataFolder)
    {
        service.ShootOutChallenge = services.OfType<ShootOutChallengeService>().Single();
        service.ShootOutChallenge.AttachTo(service, service, refDataFolder);
        service.Shop.ShootOutChallenge = service.ShootOutChallenge;
    }
}
