using GolfGame.LocalServer;
using GolfGame.LocalServer.Accounts;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;

// The local server for playing on one machine:
//   dotnet run --project tools/LocalServer [-- --port N] [--resource-port N] [--content DIR] [--data DIR]
// Start-up situations for scripted runs of the client:
//   [--country CODE] [--maintenance-seconds N] [--minimum-build VERSION --market-url URL]
//   [--throttle-files BYTES_PER_SECOND] [--fail-files HTTP_STATUS] [--game-down]
// Builds below VERSION are told an update is recommended (the home screen's update button): [--latest-build VERSION]
// Every file whose path holds PART is served damaged (its second half inverted), as a broken download: [--damage-files PART]
// The consent notice asks for the privacy notice, or the age question again, until the player answers (shown where the
// targeted-ads rules apply to the country): [--ask-privacy] [--ask-age]
// The sample account's golden challenge season runs now; a new player starts in a run with nine picks, eleven wins and
// one life left: [--golden-challenge-run]
// An arena season runs since yesterday and ends in six days; a new player holds three hearts: [--sample-arena]
// With it, the season ends N seconds after the first sign-in, each new player already in the sample league: [--sample-arena-ending N]
// A kingdom season runs since yesterday and ends in six days; a new player holds two of five lives and a first season played in the top division: [--sample-kingdom]
// Over that season, a new player joined in division 2 at its cap with three lives, pass tiers 1 and 2 free rewards taken: [--sample-kingdom-pass]
// A shoot-out challenge season runs now, with every player's free chance open: [--sample-shootout]
// Every shoot-out try wins its difficulty's next open reward, wherever the ball stops: [--shootout-every-try-wins]
// A tournament season runs now, in its first qualifying round (also with the sample account): [--sample-tournament]
// ... or in the opening round or the final, the account qualified for it: [--sample-tournament-round 4|5]
// ... with the round before it ended and its result told at the first sign-in (the opening round by default):
//   [--sample-tournament-result]
// The sample account has spent gold bars past the gold event's first tier and two career steps wait to be claimed: [--sample-events]
// A signed-in player some way into the game (coins, level, trophies, victory chests, a dressed golfer), up to a stage: [--sample-account] [--sample-gift-expiry-seconds N] [--sample-stage N]
// Its watch-ad ladder starts each day with two rungs taken, and every match result offers a video bonus: [--sample-ads]
// The sample tables served with the home screen's offer-wall button and its notice on: [--sample-offer-walls]
// ... with the interstitial after every match, from a day's first on: [--sample-interstitials]
// ... with the opponent's costume and profile hidden on every stage's matching stage: [--sample-hidden-opponent]
// [--sample-coins N] (its starting coins, below a stage's standard for the out-of-coins popup)
// [--sample-lucky-box ID] (the lucky-box reward row it is offered at its first login)
// Its first sponsor contract just ended, waiting to be claimed: [--sample-sponsor-ended]
// It holds the sample offers (a normal offer ending soon, the starter pack, a weekly stock, a stage's unlock offer),
// which open the offer popup after sign-in: [--sample-offers]
// It is secured by a linked game-services account: [--sample-linked]
// Every player signing in stands at rank 12 of a division-3 weekly group with a tie, is told a coin-rush entry and
// sees a 200-row global list, the seasons ending in two days: [--sample-rankings]
// A season's first match enters a ranking group, greeted on the result screen (on with the sample rankings): [--ranking-groups]
// Every account also has the sample friends (one online, one last seen 30 hours ago, one on an older build): [--sample-friends]
// Its quests in every state the quest page shows (complete, under way, claimed, premium-pass, timed) and its daily
// gifts one taken, one ready and one waiting: [--sample-quests]
// It leads a clan of twelve members of every role, four of them online: [--sample-clan]
// Clans to find, open, invitation-only and closed, led by sample members: [--sample-clans]
// The bonus road season has just ended: its result waits for every clan member at sign-in and its rewards may still be
// claimed for a day: [--clan-bonus-road-ended]
// The sample clan's league and champions seasons end as soon as it is made: their results wait at sign-in: [--clan-seasons-ended]
// New accounts start past the shot tutorial, at the first match against the computer: [--past-tutorial]
// A lone join is paired at once with the scripted opponent (which gives each match up at its first turn with the
// second flag); every match on one map (the sample course is 1001):
//   [--scripted-opponent] [--scripted-opponent-seed N] [--scripted-opponent-concedes] [--match-map MAP_ID]
// A lone join is paired at once with a recorded opponent, one of the packed sample records (files/records/full-match*)
// of its stage's maps, on that record's map: [--recorded-opponents]
// An account that may use the review tool of reported matches (repeatable): [--staff PID]
// The desktop store's public key (its settings folder's store-verify-key.pem), without which no real-money receipt
// is accepted: [--store-key FILE]
// From the Nth real-money grant of the run on, the purchase's acknowledgement is dropped, as an answer lost on the way:
// [--drop-store-ack-from N]
// The process kills itself, as a SIGKILL would end it, right after the Nth store of a match's end (each live player's
// prize, stage record, feature counts and victory chest, in turn), for the tests of a server stopped mid-end:
// [--kill-at-match-end-store N]
// The same right after the Nth store operation of the run that wrote rows, whatever action it belongs to: [--kill-at-store-write N]
// The game server takes a free port unless told one; the resource server, the one address a client is configured
// with, listens on a fixed port. Stops on Ctrl+C.
const string USAGE = "usage: LocalServer [--port N] [--resource-port N] [--content DIR] [--data DIR] [--country CODE] [--maintenance-seconds N]\n"
    + "                   [--minimum-build VERSION --market-url URL] [--throttle-files BYTES_PER_SECOND] [--fail-files HTTP_STATUS] [--game-down]\n"
    + "                   [--damage-files PART] [--latest-build VERSION]\n"
    + "                   [--ask-privacy] [--ask-age]\n"
    + "                   [--sample-account] [--sample-stage N] [--sample-coins N] [--sample-lucky-box ID] [--sample-sponsor-ended] [--sample-offers] [--sample-linked] [--sample-friends] [--sample-rankings] [--ranking-groups] [--sample-quests] [--sample-clan] [--sample-clans] [--clan-bonus-road-ended] [--clan-seasons-ended] [--golden-challenge-run] [--sample-arena] [--sample-kingdom] [--sample-kingdom-pass] [--sample-arena-ending N] [--sample-shootout] [--shootout-every-try-wins] [--sample-tournament] [--sample-events] [--sample-tournament-round 4|5] [--sample-tournament-result] [--scripted-opponent] [--scripted-opponent-seed N] [--scripted-opponent-concedes] [--match-map MAP_ID] [--recorded-opponents] [--turn-seconds N] [--confirm-seconds N] [--scripted-delay-factor N] [--max-round N] [--past-tutorial] [--random-box-seed N]\n"
    + "                   [--chest-video-offer PERCENT] [--daily-deal-seed N] [--sample-ads]\n"
    + "                   [--sample-offer-walls] [--sample-interstitials] [--sample-hidden-opponent]\n"
    + "                   [--staff PID]... [--store-key FILE] [--drop-store-ack-from N] [--kill-at-match-end-store N] [--kill-at-store-write N]";
const int DEFAULT_RESOURCE_PORT = 47610;
// The sample record a recorded tutorial opponent plays, on the one course with bundles (map group 999's map).
const string TUTORIAL_RECORD = "full-match.bytes";
const int TUTORIAL_MAP = 1001;
const long TUTORIAL_OPPONENT_PID = 700000007;
if (!TryPort("--port", 0, out int port) || !TryPort("--resource-port", DEFAULT_RESOURCE_PORT, out int resourcePort))
{
    Console.Error.WriteLine(USAGE);
    return 2;
}
string contentFolder = Path.GetFullPath(Option("--content") ?? Path.Combine("out", "files"));
string dataFolder = Path.GetFullPath(Option("--data") ?? AccountStore.DefaultDataFolder);
int matchMap = 0;
// Turns longer than the tables', for window runs that play a turn by a scripted mouse on a busy machine (the client
// takes the same length from the tables it is served); the wait for the watching players to confirm a turn's result
// grows with them (half a turn, never under its twenty seconds), as such a client also watches the other's turn slowly.
int turnSeconds = 0;
if (Option("--turn-seconds") is { } turnText && (!int.TryParse(turnText, out turnSeconds) || turnSeconds < 1))
{
    Console.Error.WriteLine("--turn-seconds needs a whole number of seconds above 0");
    Console.Error.WriteLine(USAGE);
    return 2;
}
// A longer wait for the watching players to confirm a turn's result, whatever the turns' length: a window run's client
// on a busy machine watches the other's turn at the pace of its own fixed-step frames, which the clock outruns.
int confirmSeconds = 0;
if (Option("--confirm-seconds") is { } confirmText && (!int.TryParse(confirmText, out confirmSeconds) || confirmSeconds < 1))
{
    Console.Error.WriteLine("--confirm-seconds needs a whole number of seconds above 0");
    Console.Error.WriteLine(USAGE);
    return 2;
}
// The scripted opponent opens its turn and sends its result N times later than a client at full speed needs: a window
// run's client on a busy machine plays the relays back and flies the ball in its own fixed-step frames, which the
// clock outruns, and a result that arrives first cuts the flight short.
int scriptedDelayFactor = 0;
if (Option("--scripted-delay-factor") is { } factorText && (!int.TryParse(factorText, out scriptedDelayFactor) || scriptedDelayFactor < 1))
{
    Console.Error.WriteLine("--scripted-delay-factor needs a whole number of at least 1");
    Console.Error.WriteLine(USAGE);
    return 2;
}
// The scripted opponent's strokes are drawn from the stage's level table on this seed: one seed plays the same matches.
int opponentSeed = 1;
if (Option("--scripted-opponent-seed") is { } opponentSeedText && !int.TryParse(opponentSeedText, out opponentSeed))
{
    Console.Error.WriteLine("--scripted-opponent-seed needs a whole number");
    Console.Error.WriteLine(USAGE);
    return 2;
}
if (Option("--match-map") is { } map && (!int.TryParse(map, out matchMap) || matchMap < 1))
{
    Console.Error.WriteLine("--match-map needs a map id");
    Console.Error.WriteLine(USAGE);
    return 2;
}
// Matches of fewer holes than the tables', for window runs that only need a match's result.
int maxRound = 0;
if (Option("--max-round") is { } roundText && (!int.TryParse(roundText, out maxRound) || maxRound < 1))
{
    Console.Error.WriteLine("--max-round needs a whole number of holes above 0");
    Console.Error.WriteLine(USAGE);
    return 2;
}
int killAtStoreWrite = 0;
if (Option("--kill-at-store-write") is { } writeText && (!int.TryParse(writeText, out killAtStoreWrite) || killAtStoreWrite < 1))
{
    Console.Error.WriteLine("--kill-at-store-write needs a whole number of at least 1");
    Console.Error.WriteLine(USAGE);
    return 2;
}
int killAtMatchEndStore = 0;
if (Option("--kill-at-match-end-store") is { } killText && (!int.TryParse(killText, out killAtMatchEndStore) || killAtMatchEndStore < 1))
{
    Console.Error.WriteLine("--kill-at-match-end-store needs a whole number of at least 1");
    Console.Error.WriteLine(USAGE);
    return 2;
}
// The sample account's gold-bar gift expires this long after the first sign-in instead of the sample's short while: a
// window run on a busy machine reaches the inbox when its own pace lets it.
int sampleGiftExpirySeconds = 0;
if (Option("--sample-gift-expiry-seconds") is { } expiryText && (!int.TryParse(expiryText, out sampleGiftExpirySeconds) || sampleGiftExpirySeconds < 1))
{
    Console.Error.WriteLine("--sample-gift-expiry-seconds needs a whole number of seconds above 0");
    Console.Error.WriteLine(USAGE);
    return 2;
}
int sampleStage = 0;
if (Option("--sample-stage") is { } stage && (!int.TryParse(stage, out sampleStage) || sampleStage < 1))
{
    Console.Error.WriteLine("--sample-stage needs a stage id");
    Console.Error.WriteLine(USAGE);
    return 2;
}
long sampleCoins = AccountService.SAMPLE_COIN;
if (Option("--sample-coins") is { } coins && (!long.TryParse(coins, out sampleCoins) || sampleCoins < 0))
{
    Console.Error.WriteLine("--sample-coins needs a number of coins");
    Console.Error.WriteLine(USAGE);
    return 2;
}
int chestVideoPercent = 0;
if (Option("--chest-video-offer") is { } share && (!int.TryParse(share, out chestVideoPercent) || chestVideoPercent is < 1 or > 100))
{
    Console.Error.WriteLine("--chest-video-offer needs a share of 1 to 100 percent");
    Console.Error.WriteLine(USAGE);
    return 2;
}
int? dailyDealSeed = null;
if (Option("--daily-deal-seed") is { } dealSeed)
{
    if (!int.TryParse(dealSeed, out int seed))
    {
        Console.Error.WriteLine("--daily-deal-seed needs a whole number");
        Console.Error.WriteLine(USAGE);
        return 2;
    }
    dailyDealSeed = seed;
}
List<long> staff = [];
for (int i = Array.IndexOf(args, "--staff"); i >= 0; i = Array.IndexOf(args, "--staff", i + 1))
{
    if (i + 1 >= args.Length || !long.TryParse(args[i + 1], out long staffPid) || staffPid < 1)
    {
        Console.Error.WriteLine("--staff needs a player id");
        Console.Error.WriteLine(USAGE);
        return 2;
    }
    staff.Add(staffPid);
}

// The library's own declarations give the server its message names and the ids that are never resent.
if (!CProtocolMethodManager.Initialize(typeof(CMessage).Assembly, out string registryError))
{
    Console.Error.WriteLine($"[LocalServer] protocol registry: {registryError}");
    return 1;
}

// A line may quote what a client sent, which can be megabytes long: every line is cut to a bounded length.
Action<string> log = line => Console.WriteLine(NetLog.Cut(line));
await using var host = await LocalServerHost.StartAsync(new LocalServerOptions { Port = port, Log = log });
string? country = Option("--country");
if (country is not null && (country.Length is < 2 or > 3 || !country.All(char.IsAsciiLetter)))
{
    Console.Error.WriteLine("--country needs 2 or 3 letters");
    return 2;
}
MatchService? matchService = null;
AccountService? accountService = null;
// The account database is checked as it opens: a damaged or foreign file stops the server with what to do about it
// (exit code 3), before anything is written to it.
AccountStore attachedAccounts;
try
{
    attachedAccounts = AccountService.Attach(host.GameServer, dataFolder, log,
        configure: service =>
        {
            accountService = service;
            service.CountryCode = country ?? service.CountryCode;
            service.Tutorials.SuggestPrivacyNotice = Array.IndexOf(args, "--ask-privacy") >= 0;
            service.Tutorials.AskAgeAgain = Array.IndexOf(args, "--ask-age") >= 0;
            service.SampleAccount = Array.IndexOf(args, "--sample-account") >= 0;
            if (sampleGiftExpirySeconds > 0)
                service.Gifts.SampleGiftExpiry = TimeSpan.FromSeconds(sampleGiftExpirySeconds);
            service.StartPushes.SampleStage = sampleStage;
            service.Wallet.SampleCoin = sampleCoins;
            service.StartPushes.SampleSponsorEnded = Array.IndexOf(args, "--sample-sponsor-ended") >= 0;
            service.Shop.SampleOffers = Array.IndexOf(args, "--sample-offers") >= 0;
            service.Rankings.SampleRankings = Array.IndexOf(args, "--sample-rankings") >= 0;
            // The first match of a season enters a ranking group and greets the player on the result screen; the scripted
            // runs of the other screens ask for it, so that their result screens stay as they were.
            service.Rankings.JoinAtMatchEnd = service.Rankings.SampleRankings || Array.IndexOf(args, "--ranking-groups") >= 0;
            service.Links.SamplePlatformLinked = Array.IndexOf(args, "--sample-linked") >= 0;
            service.Quests.SampleQuests = Array.IndexOf(args, "--sample-quests") >= 0;
            service.SampleClan = Array.IndexOf(args, "--sample-clan") >= 0;
            service.SampleFindableClans = Array.IndexOf(args, "--sample-clans") >= 0;
            service.SampleGoldenChallengeRun = Array.IndexOf(args, "--golden-challenge-run") >= 0;
            service.SampleArena = Array.IndexOf(args, "--sample-arena") >= 0;
            service.SampleArenaEndsIn = Option("--sample-arena-ending") is { } ending && int.TryParse(ending, out int endSeconds) && endSeconds > 0 ? TimeSpan.FromSeconds(endSeconds) : null;
            service.SampleKingdom = Array.IndexOf(args, "--sample-kingdom") >= 0;
            service.SampleKingdomPass = Array.IndexOf(args, "--sample-kingdom-pass") >= 0;
            service.SampleShootOutChallenge = Array.IndexOf(args, "--sample-shootout") >= 0;
            service.SampleShootOutEveryTryWins = Array.IndexOf(args, "--shootout-every-try-wins") >= 0;
            service.SampleTournament = Array.IndexOf(args, "--sample-tournament") >= 0;
            service.SampleTournamentRound = Option("--sample-tournament-round") is { } tournamentRound && int.TryParse(tournamentRound, out int startRound) ? startRound : 0;
            // The result of the round before the sample's starting round, told at the first sign-in: the opening round's start by default.
            service.SampleTournamentResult = Array.IndexOf(args, "--sample-tournament-result") >= 0;
            if (service.SampleTournamentResult && service.SampleTournamentRound is not (4 or 5))
                service.SampleTournamentRound = 4;
            service.Events.SampleEvents = Array.IndexOf(args, "--sample-events") >= 0;
            service.Tutorials.StartPastTutorial = Array.IndexOf(args, "--past-tutorial") >= 0;
            service.Shop.RandomBoxRandom = Option("--random-box-seed") is { } seed && int.TryParse(seed, out int boxSeed) ? new Random(boxSeed) : service.Shop.RandomBoxRandom;
            service.Shop.StoreVerifyKeyFile = Option("--store-key") is { } storeKey ? Path.GetFullPath(storeKey) : null;
            service.Shop.DropStoreAckFrom = Option("--drop-store-ack-from") is { } from && int.TryParse(from, out int n) && n > 0 ? n : 0;
            service.VictoryChests.ChestVideoPercent = chestVideoPercent;
            service.Shop.SampleAds = service.Events.ResultVideoOffers = Array.IndexOf(args, "--sample-ads") >= 0;
            if (dailyDealSeed is { } drawSeed)
                service.Shop.DailyDealRandom = new Random(drawSeed);
            if (Option("--sample-lucky-box") is { } luckyBox && int.TryParse(luckyBox, out int luckyBoxID) && luckyBoxID > 0)
                service.Shop.SampleLuckyBoxRewardID = luckyBoxID;
        },
        configureMatch: match =>
        {
            matchService = match;
            match.UseScriptedOpponent = Array.IndexOf(args, "--scripted-opponent") >= 0;
            match.ScriptedOpponentConcedes = Array.IndexOf(args, "--scripted-opponent-concedes") >= 0;
            if (match.UseScriptedOpponent && (OpponentLevels.Find(Environment.CurrentDirectory) ?? OpponentLevels.Find(AppContext.BaseDirectory)) is { } levels)
            {
                match.OpponentLevels = OpponentLevels.Load(levels);
                match.OpponentSeed = opponentSeed;
            }
            if (matchMap > 0)
                match.MapsOfStage = _ => [matchMap];
            if (turnSeconds > 0)
            {
                match.TurnTime = TimeSpan.FromSeconds(turnSeconds);
                match.ConfirmPeriod = TimeSpan.FromSeconds(Math.Max(match.ConfirmPeriod.TotalSeconds, turnSeconds / 2.0));
                // A client slow enough to need long turns loads the course slowly too: its ready may come after the minute.
                match.ReadyPeriod = TimeSpan.FromSeconds(Math.Max(match.ReadyPeriod.TotalSeconds, turnSeconds));
            }
            if (scriptedDelayFactor > 0)
            {
                // Each stroke's result waits its own full-speed time that many times over (its relays, the needle's wait
                // and its own flight): a putt's no longer waits as long as the longest drive's.
                match.ScriptedOpeningDelay *= scriptedDelayFactor;
                match.ScriptedResultFactor = scriptedDelayFactor;
            }
            if (confirmSeconds > 0)
                match.ConfirmPeriod = TimeSpan.FromSeconds(Math.Max(match.ConfirmPeriod.TotalSeconds, confirmSeconds));
            if (maxRound > 0)
                match.MaxRound = maxRound;
            if (killAtMatchEndStore > 0)
            {
                match.MatchEndStored = stored =>
                {
                    if (stored == killAtMatchEndStore)
                        System.Diagnostics.Process.GetCurrentProcess().Kill();
                };
            }
        });
}
catch (DamagedDatabaseException damaged)
{
    Console.Error.WriteLine($"[LocalServer] {damaged.Message}");
    return 3;
}
using var accounts = attachedAccounts;
// The file passed its check: the copy of it as it is now is what a later damage can be put right from.
accounts.KeepGoodCopy();
if (killAtStoreWrite > 0)
{
    int writes = 0;
    accounts.Written = () =>
    {
        if (Interlocked.Increment(ref writes) == killAtStoreWrite)
            System.Diagnostics.Process.GetCurrentProcess().Kill();
    };
}

// Friends and friend matches, over the accounts and matches above.
var friends = GolfGame.LocalServer.GameServer.Social.FriendService.Attach(host.GameServer, accountService!, matchService!, accounts,
    StarterAccount.FindRefDataFolder(Environment.CurrentDirectory) ?? StarterAccount.FindRefDataFolder(AppContext.BaseDirectory)!);
friends.SampleFriends = Array.IndexOf(args, "--sample-friends") >= 0;
if (Array.IndexOf(args, "--clan-bonus-road-ended") >= 0)
    accountService!.Clans?.EndBonusRoadSeason();
if (Array.IndexOf(args, "--clan-seasons-ended") >= 0 && accountService!.Clans is { } endedClans)
    endedClans.SampleSeasonsEnded = true;

// The game server's address, told once its services answer a login.
Console.WriteLine($"[LocalServer] game server: {host.GameServerUri}");

// Resource server and file server: started after the game server, so that they can announce its address.
Directory.CreateDirectory(contentFolder);
string gameServer = host.GameServerUri.ToString();
// Every group a developer may choose at the title answers, each with the one game server; Release for a client that asks for none.
var localGroup = new ResourceServerGroup((int)EServerGroupType.Release, gameServer, [gameServer]);
await using var resources = new ResourceServerHost(new ResourceServerHostOptions
{
    DataFolder = dataFolder,
    ContentFolder = contentFolder,
    KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
    Port = resourcePort,
    Configuration = new ResourceServerConfiguration
    {
        Groups = LocalServerGroups.Every(gameServer),
        DefaultGroupType = localGroup.GroupType,
    },
    Log = log,
    ReplayFolder = matchService?.Replays?.ReplayFolder,
    ReportFolder = matchService?.Replays?.Reports?.ReportFolder,
});
await resources.StartAsync();
if (matchService?.Replays is { } replays)
    replays.FileBaseAddress = resources.ReplaysAddress;
foreach (long staffPid in staff)
    matchService?.Replays?.Reports?.SetStaff(staffPid);
// The data files ContentBuilder's "data" command writes, announced by absolute address: their file names are their versions.
resources.Configuration = DataFileAddresses.Announce(resources.Configuration, resources.FilesAddress, contentFolder);
// Sample states that need other table rows serve the latest archive with them switched, under a version of its own.
if (SampleTableSwitches.Build(contentFolder, SampleTableSwitches.Given(args)) is var (switchedName, switchedBytes))
{
    resources.ServeBytes(switchedName, switchedBytes);
    resources.Configuration = resources.Configuration with { RefsFileName = new Uri(resources.FilesAddress, switchedName).ToString() };
    Console.WriteLine($"[LocalServer] switched tables: {switchedName} ({string.Join(' ', SampleTableSwitches.Given(args))})");
}
Console.WriteLine($"[LocalServer] resource server: {resources.ResourceAddress}");
// The sample players' faces, when ContentBuilder's "bundles" command drew them beside the data files.
accountService?.Hooks.Portraits.Serve(resources.FilesAddress, contentFolder);
// The sample news' highlight item shows the picture ContentBuilder's "data" command drew, when it was built.
if (accountService is not null && File.Exists(Path.Combine(contentFolder, "news", "highlight.png")))
    accountService.StartPushes.NewsImageURL = new Uri(resources.FilesAddress, "news/highlight.png").ToString();
// The first match after the shot tutorial plays against the sample record on its stage's map, when it was packed.
if (matchService is not null && File.Exists(Path.Combine(contentFolder, "records", TUTORIAL_RECORD)))
{
    matchService.TutorialOpponent = new RecordedOpponent(TUTORIAL_OPPONENT_PID, EMatchingAIType.Tutorial, TUTORIAL_MAP,
        new Uri(resources.FilesAddress, "records/" + TUTORIAL_RECORD));
    Console.WriteLine($"[LocalServer] tutorial opponent on stage {matchService.TutorialStageID}: records/{TUTORIAL_RECORD}");
}
// A lone join meets a recorded player of its stage's maps, each sample record on its own hole.
if (matchService is not null && Array.IndexOf(args, "--recorded-opponents") >= 0)
{
    matchService.RecordedOpponents = RecordedOpponent.LoadFolder(Path.Combine(contentFolder, "records"), new Uri(resources.FilesAddress, "records/"));
    Console.WriteLine($"[LocalServer] recorded opponents on maps {string.Join(' ', matchService.RecordedOpponents.Select(r => r.MapID))}");
}
Console.WriteLine($"[LocalServer] files: {resources.FilesAddress} from {contentFolder}");
Console.WriteLine($"[LocalServer] trusted root for clients: {resources.AuthorityCertificatePath}");

if (!TryStartupSituation(resources, out string situationError))
{
    Console.Error.WriteLine(situationError);
    Console.Error.WriteLine(USAGE);
    return 2;
}
if (Array.IndexOf(args, "--game-down") >= 0)
{
    // The resource server still names the game server; a client then finds nobody there.
    await host.GameServer.DisposeAsync();
    Console.WriteLine("[LocalServer] game server stopped (--game-down)");
}

// Ctrl+C and SIGTERM both end the wait.
await host.WaitForShutdownAsync();
Console.WriteLine("[LocalServer] stopping");
return 0;

string? Option(string name)
{
    int index = Array.IndexOf(args, name);
    return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
}

bool TryStartupSituation(ResourceServerHost resources, out string error)
{
    error = string.Empty;
    var configuration = resources.Configuration;
    if (Option("--maintenance-seconds") is { } maintenance)
    {
        if (!int.TryParse(maintenance, out int seconds) || seconds < 1)
        {
            error = "--maintenance-seconds needs a whole number of at least 1";
            return false;
        }
        configuration = configuration with { MaintenanceEndsUtc = DateTimeOffset.UtcNow.AddSeconds(seconds), MaintenanceURL = "https://example.com/maintenance" };
    }
    if (Option("--minimum-build") is { } minimum)
        configuration = configuration with { MinimumBuildVersion = minimum, MarketURL = Option("--market-url") ?? "https://example.com/store" };
    if (Option("--latest-build") is { } latest)
        configuration = configuration with { LatestBuildVersion = latest, MarketURL = configuration.MarketURL.Length > 0 ? configuration.MarketURL : Option("--market-url") ?? "https://example.com/store" };
    try
    {
        resources.Configuration = configuration;
    }
    catch (ArgumentException e)
    {
        error = e.Message;
        return false;
    }
    if (Option("--throttle-files") is { } rate)
    {
        if (!int.TryParse(rate, out int bytesPerSecond) || bytesPerSecond < 1)
        {
            error = "--throttle-files needs a whole number of bytes per second";
            return false;
        }
        resources.Files.SetFaultForAll(new FileFault { BytesPerSecond = bytesPerSecond });
    }
    if (Option("--fail-files") is { } status)
    {
        if (!int.TryParse(status, out int code) || code is < 400 or > 599)
        {
            error = "--fail-files needs an HTTP error status";
            return false;
        }
        resources.Files.SetFaultForAll(new FileFault { StatusCode = code });
    }
    if (Array.IndexOf(args, "--damage-files") >= 0)
    {
        if (Option("--damage-files") is not { Length: > 0 } part || part.StartsWith("--", StringComparison.Ordinal))
        {
            error = "--damage-files needs a part of the paths to damage";
            return false;
        }
        resources.Files.SetFaultForMatching(part, new FileFault { Damaged = true });
    }
    return true;
}

bool TryPort(string name, int fallback, out int value)
{
    value = fallback;
    if (Array.IndexOf(args, name) < 0)
        return true;
    return int.TryParse(Option(name), out value) && value is >= 0 and <= 65535;
}
