using GolfGame.LocalServer;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Chests;
using GolfGame.LocalServer.GameServer.Login;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Replay;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>A local server with logins, the starting account and the account replies.</summary>
public sealed class HubServer : IAsyncDisposable
{
    private readonly AccountStore m_Accounts;

    private HubServer(LocalServerHost host, AccountStore accounts, AccountService service, MatchService match, WorldClock clock)
    {
        Clock = clock;
        Host = host;
        m_Accounts = accounts;
        Service = service;
        Match = match;
    }

    public LocalServerHost Host { get; }

    /// <summary>The world's clock: every game time of the server runs on it, and the test's clients move it by their frames.</summary>
    public WorldClock Clock { get; }

    public AccountService Service { get; }

    /// <summary>The matching service, playing and rewarding matches on this server's accounts.</summary>
    public MatchService Match { get; }

    /// <summary>The record of every request and the answer hooks, shared by all the server's services.</summary>
    public ServiceHooks Hooks => Service.Hooks;

    public GameServer Game => Host.GameServer;

    /// <summary>The accounts the server keeps, to change what an account holds behind the client's back.</summary>
    public AccountStore Accounts => m_Accounts;

    /// <summary>
    /// Starts a server on <paramref name="clock"/>, a new world's clock when none is given (a restart keeps the world's);
    /// <paramref name="gameServer"/>, when given, changes the game server's options before it starts (its login limits, say).
    /// </summary>
    public static async Task<HubServer> StartAsync(string dataFolder, int port = 0, WorldClock? clock = null, Action<GameServerOptions>? gameServer = null)
    {
        clock ??= new WorldClock();
        // Two seconds to resume, counted while both the world (the clients' frames) and real time run: a client
        // whose frames stood still has its window still to come, and one framing fast retries in real time.
        var options = new GameServerOptions { TimeOutReConnectSec = 2, GameClock = clock, ReConnectClock = new PacedClock(clock, TimeProvider.System) };
        gameServer?.Invoke(options);
        var host = await LocalServerHost.StartAsync(new LocalServerOptions
        {
            Port = port,
            GameServer = options,
        });
        // Account times (creation, rentals) on the world clock too.
        var accounts = new AccountStore(dataFolder, new ServerClock(host.GameServer));
        var hooks = new ServiceHooks();
        var starter = StarterAccount.Load(RefDataFolder);
        var service = new AccountService(new LoginService(accounts), starter, hooks);
        service.Register(host.GameServer.Handlers);
        var match = RequestReplyServices.Register(hooks, host.GameServer.Handlers).OfType<MatchService>().Single();
        match.UseAccounts(accounts, host.GameServer, RefDataFolder, starter);
        service.Sponsors.Register(host.GameServer.Handlers);
        match.CreditOf = service.Wallet.CreditOf;
        match.NicknameOf = pid => service.FindPlayer(pid)?.Nickname;
        match.TrophiesOf = service.Wallet.TrophiesOf;
        match.StageUnlock = service.StageUnlocks.UnlockStagesReached;
        match.Replays = ReplayService.Attach(hooks, host.GameServer.Handlers, dataFolder, RefDataFolder, pid => service.FindPlayer(pid)?.BuildVersion);
        return new HubServer(host, accounts, service, match, clock);
    }

    /// <summary>Plays the shoot-out challenge over these accounts: chances and claims kept, claimed chests in the inventories; the sample's season.</summary>
    public GolfGame.LocalServer.GameServer.Challenge.ShootOutChallengeService UseShootOutChallenge()
    {
        Service.SampleShootOutChallenge = true;
        return Service.UseShootOutChallenge(Game.Handlers, m_Accounts, RefDataFolder);
    }

    /// <summary>Plays the golden challenge over these accounts: runs kept, fees and rewards in the wallets, matches counted.</summary>
    public GolfGame.LocalServer.GameServer.GoldenChallenge.GoldenChallengeService UseGoldenChallenge() => Service.UseGoldenChallenge(Game.Handlers, m_Accounts, Match, RefDataFolder);

    /// <summary>Plays the arena over these accounts: entries, hearts and records kept, heart prices paid from the wallets.</summary>
    public GolfGame.LocalServer.GameServer.Arena.ArenaService UseArena()
    {
        var arena = Service.UseArena(Game.Handlers, m_Accounts, RefDataFolder);
        if (Match.Replays is { } replays)
            arena.UseRecords(replays.ReplayFolder, Match.FieldRecordOf);
        return arena;
    }

    /// <summary>Plays the kingdom over these accounts: entries, lives and histories kept, ranking rewards paid into the wallets.</summary>
    public GolfGame.LocalServer.GameServer.Kingdom.KingdomService UseKingdom() => Service.UseKingdom(Game.Handlers, m_Accounts, Match, RefDataFolder);
    /// <summary>Plays the tournament over these accounts: participations kept, fees and prizes in the wallets, games counted.</summary>
    public GolfGame.LocalServer.GameServer.Tournament.TournamentService UseTournament() => Service.UseTournament(Game.Handlers, m_Accounts, Match, RefDataFolder);

    /// <summary>Answers the ranking search, tells the seasons at login and scores the matches into ranking groups.</summary>
    public void UseRankings() => Service.UseRankings(m_Accounts, Game.Handlers, Match, RefDataFolder);

    /// <summary>Answers the sponsor requests on the game server's clock and counts sponsor points from matches.</summary>
    public void UseSponsor()
    {
        Service.Sponsors.SponsorTables = SponsorTables.Load(RefDataFolder);
        AccountServices.RegisterSponsor(Service, Game, Match);
    }

    /// <summary>Answers the victory-chest requests from the sample chest rows on the game server's clock, and keeps won chests.</summary>
    public void UseVictoryChests()
    {
        Service.VictoryChests.Chests = ChestTable.Load(RefDataFolder);
        AccountServices.RegisterVictoryChests(Service, Game, Match);
    }

    /// <summary>Runs the sample event rows on the game server's clock: their list after each sign-in, details and claims.</summary>
    public void UseEvents() => Service.Events.UseEvents(Game, Match, RefDataFolder);

    /// <summary>Answers the clubhouse purchases from the sample shop rows on the game server's clock.</summary>
    public void UseClubhouseShop()
    {
        Service.Locker.Clubhouses = ClubhouseTable.Load(RefDataFolder);
        AccountServices.RegisterClubhouseShop(Service, Game);
    }

    /// <summary>Answers the costume daily deal's new lists and its completion reward from the sample tables on the world clock.</summary>
    public void UseCostumeShop() => Service.CostumeShop.Register(Game.Handlers);

    /// <summary>Answers the friend and friend-match requests over this server's accounts and matches, and pushes friend lists at login.</summary>
    public GolfGame.LocalServer.GameServer.Social.FriendService UseFriends() =>
        GolfGame.LocalServer.GameServer.Social.FriendService.Attach(Game, Service, Match, m_Accounts, RefDataFolder);

    /// <summary>The sample reference tables of the repository.</summary>
    /// <summary>Keeps clans over these accounts: members, roles and the member changes, on the world clock.</summary>
    public GolfGame.LocalServer.GameServer.Clan.ClanService UseClans()
    {
        var clans = new GolfGame.LocalServer.GameServer.Clan.ClanService(Hooks);
        clans.Register(Game.Handlers);
        Service.UseClans(clans, m_Accounts, Game.Handlers);
        clans.Clock = Game.Handlers.Clock;
        clans.UseGiftTables(RefDataFolder);
        clans.SharedReplayOf = Match.Replays is { } replays ? replays.SharedReplayOf : null;
        return clans;
    }

    /// <summary>The clans (see <see cref="UseClans"/>) with the league and bonus road tables, and won matches counting for them.</summary>
    public GolfGame.LocalServer.GameServer.Clan.ClanService UseClanLeague()
    {
        var clans = UseClans();
        Service.FollowClanPoints(Match, RefDataFolder);
        return clans;
    }

    public static string RefDataFolder { get; } = StarterAccount.FindRefDataFolder(_SourceFolder())
        ?? throw new InvalidOperationException("content/refdata not found");

    private static string _SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string path = "") =>
        Path.GetDirectoryName(path) ?? AppContext.BaseDirectory;

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        m_Accounts.Dispose();
    }
}
