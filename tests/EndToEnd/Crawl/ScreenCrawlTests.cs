using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Crawl;

// Every screen a tap reaches from the lobby, checked as a player would read it: the sample account with the local
// server's sample states, and a new guest. The map goes to out/crawl/; with CRAWL_STRICT=1 a finding that the
// allow-list beside this file does not name fails the run.
public class ScreenCrawlTests
{
    // Controls that leave the lobby for a match, whose road the match tests play.
    private static readonly string[] s_Avoid = ["btnPlay", "PlayBig", "BtnPlay"];

    // The bars over every lobby screen, left alone by a crawl that starts on one screen: its budget goes to that screen.
    private static readonly string[] s_Bars = ["PanelMainLeft/", "PanelMainTop/"];

    [Theory]
    [Trait("Category", "Crawl")]
    [InlineData("sample")]
    [InlineData("sample-modes")]
    [InlineData("sample-clan")]
    [InlineData("sample-challenges")]
    [InlineData("guest")]
    [InlineData("sample-clan-tab")]
    [InlineData("sample-kingdom")]
    public async Task Crawl_FromTheLobby_MapsEveryScreenReachedWithItsFindings(string source)
    {
        await using var server = await StartupServer.StartAsync();
        string state = source switch { "sample-clan-tab" => "sample-clan", _ => source };
        UseSampleState(server, state);
        using var settings = new TempFolder("golf-crawl-" + source);
        SampleContent.Build(server.ContentFolder, Path.Combine(settings.Path, "packaged"));
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        var font = UIFont.Load(Path.Combine(SampleContent.Folder(), "fonts", "DejaVuSans.ttf"));

        var crawler = new ScreenCrawler(LobbyStart(server, settings.Path, font))
        {
            Avoid = source switch
            {
                // The clan screen's own close leads home, where the lobby's crawls have been.
                "sample-clan-tab" => [.. s_Avoid, .. s_Bars, "PanelClan/Close"],
                // The promotion match leaves for a match as the play buttons do: a fresh start after it re-enters
                // that match once a slow machine has paired it, and never comes back to the lobby.
                "sample-kingdom" => [.. s_Avoid, .. s_Bars, "PanelPopupKingdom/BtnX", "BtnPromoDemo"],
                _ => s_Avoid,
            },
            Entry = source switch { "sample-clan-tab" => OpenClanAsync, "sample-kingdom" => OpenKingdomAsync, _ => null },
            MaxScreens = 60,
            MaxTaps = 240,
        };
        try
        {
            await crawler.RunAsync(source);
        }
        finally
        {
            crawler.Client?.Dispose();
        }
        WriteAndJudge(crawler, source);
    }

    // The result screen of a whole match against the scripted opponent, once its buttons show, and what its taps open:
    // every fresh start plays a match of its own, so the budget is small and the buttons that leave it are not tapped.
    [Fact]
    [Trait("Category", "Crawl")]
    public async Task Crawl_TheMatchResult_MapsItsScreenAndPopupsWithTheirFindings()
    {
        var runs = new List<RoadRun>();
        var font = UIFont.Load(Path.Combine(SampleContent.Folder(), "fonts", "DejaVuSans.ttf"));
        var crawler = new ScreenCrawler(async () =>
        {
            var run = await RoadRun.StartAsync("golf-crawl-result");
            runs.Add(run);
            run.Client.Host.Activate();
            run.Client.Host.UI.DefaultFont = font;
            await run.SignInAsync();
            await run.ChooseStageAsync();
            await run.PlayMatchAsync();
            return (run.Client, run.Input);
        })
        {
            Avoid = ["PlayAgain", "Exit1", "Exit2"],
            CloseOpeningPopups = false,
            MaxScreens = 12,
            MaxTaps = 24,
            MaxDepth = 2,
        };
        try
        {
            await crawler.RunAsync("match-result");
        }
        finally
        {
            foreach (var run in runs)
                await run.DisposeAsync();
        }
        WriteAndJudge(crawler, "match-result");
    }

    // Each start a client of its own, on the settings the first one signed in with, brought to the lobby.
    private static Func<Task<(StartupClient Client, ScriptedInputSource Input)>> LobbyStart(StartupServer server, string settings, UIFont font) => async () =>
    {
        var input = new ScriptedInputSource();
        var client = new StartupClient(server, settings, input);
        client.Host.UI.DefaultFont = font;
        await client.ReachLobbyAsync();
        return (client, input);
    };

    // The local server's sample state a crawl signs in to.
    private static void UseSampleState(StartupServer server, string state)
    {
        var service = server.Game.Service;
        if (state != "guest")
            service.SampleAccount = true;
        if (state == "sample")
        {
            service.Quests.SampleQuests = true;
            service.Events.SampleEvents = true;
            service.Shop.SampleOffers = true;
            server.Game.UseEvents();
        }
        if (state == "sample-modes")
        {
            // The competitive modes in season, as the local server's sample flags start them.
            var arena = server.Game.UseArena();
            arena.FirstHearts = 3;
            arena.Season = ArenaSeason.SampleAt(arena.Clock.GetUtcNow().UtcDateTime);
            var kingdom = server.Game.UseKingdom();
            kingdom.FirstLives = KingdomService.SAMPLE_KINGDOM_LIVES;
            kingdom.FirstKingdom = KingdomService.SampleHistory;
            kingdom.Season = KingdomSeason.SampleAt(kingdom.Clock.GetUtcNow().UtcDateTime);
            server.Game.UseRankings();
        }
        if (state == "sample-kingdom")
        {
            // A kingdom season the account has joined, with its pass part-way climbed.
            var kingdom = server.Game.UseKingdom();
            var season = KingdomSeason.SampleAt(kingdom.Clock.GetUtcNow().UtcDateTime);
            kingdom.FirstLives = KingdomService.SAMPLE_KINGDOM_PASS_LIVES;
            kingdom.FirstKingdom = k => KingdomService.SamplePass(k, season.SeasonNum, kingdom.Tables.DivisionOf(2)!.PointCap);
            kingdom.Season = season;
            server.Game.UseRankings();
        }
        if (state == "sample-clan")
        {
            // The account leads the sample clan, with its league and friends, and finds the sample clans.
            service.SampleClan = true;
            service.SampleFindableClans = true;
            server.Game.UseClanLeague();
            server.Game.UseFriends().SampleFriends = true;
        }
        if (state == "sample-challenges")
        {
            // The challenge modes in season, the chests, the shops of the clubhouse and costumes, and the sponsor.
            service.SampleTournament = true;
            server.Game.UseTournament();
            server.Game.UseShootOutChallenge();
            server.Game.UseGoldenChallenge();
            server.Game.UseVictoryChests();
            server.Game.UseClubhouseShop();
            server.Game.UseCostumeShop();
            server.Game.UseSponsor();
        }
    }

    // The clan tab tapped as a player taps it (its first visit's help is met on the first start).
    private static async Task OpenClanAsync(StartupClient client, ScriptedInputSource input)
    {
        client.Host.Activate();
        var tab = TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Clan];
        await client.PumpUntilAsync(() => !UIPopupPanelManager.Instance.IsInputDefence && tab.ActiveInHierarchy, "the clan tab");
        input.MoveTo(tab.GetComponent<UIWidget>()!).Press();
        client.Frame();
        input.Release();
        await client.PumpUntilAsync(() => TemplateManager.panelPopupClan is { IsActive: true }, "the clan screen");
    }

    // The kingdom popup opened once the season and the pass are told, as the kingdom card's enter opens it for a
    // player who joined the season.
    private static async Task OpenKingdomAsync(StartupClient client, ScriptedInputSource input)
    {
        client.Host.Activate();
        var kingdom = KingdomManager.Instance;
        await client.PumpUntilAsync(() => kingdom.kingdomPassInfo is not null && kingdom.ParticipationInfo is not null && kingdom.IsKingdomSeasonActive(), "the kingdom told");
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        await client.PumpUntilAsync(() => TemplateManager.panelPopupKingdom is { IsActive: true }, "the kingdom popup");
    }

    // The map and the taps go to out/crawl/; with CRAWL_STRICT=1 a finding the allow-list does not name fails.
    private static void WriteAndJudge(ScreenCrawler crawler, string source)
    {
        string map = ScreenCrawler.Map(crawler.Screens);
        string folder = Path.Combine(Path.GetDirectoryName(SampleContent.Folder())!, "out", "crawl");
        Directory.CreateDirectory(folder);
        var findings = crawler.Screens.SelectMany(s => s.Findings).ToList();
        var counts = findings.GroupBy(f => f.Rule).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key} {g.Count()}");
        File.WriteAllText(Path.Combine(folder, $"screen-map-{source}.txt"),
            $"# {crawler.Screens.Count} screens, {findings.Count} findings ({string.Join(", ", counts)}), {crawler.Taps} taps, {crawler.Restarts} fresh starts\n" + map);

        File.WriteAllLines(Path.Combine(folder, $"screen-taps-{source}.txt"), crawler.Trace);

        Assert.True(crawler.Screens.Count > 1, "the crawl reached no screen beyond its first:\n" + map);
        if (Environment.GetEnvironmentVariable("CRAWL_STRICT") == "1")
        {
            var allowed = AllowList();
            Assert.Empty(findings.Where(f => !allowed.Contains(f.Key)).Select(f => f.ToString()));
        }
    }

    // The news' first highlight leads to the stage selection.
    private const string News = "PanelMain/Root/AnchorBL/News";
    private const string NewsHighlight = "PanelPopupNews/Highlights/Grid/0000000000/Parts/1Image/Texture";

    // Screens whose layout once put one control over another or a word outside its box, each reached by its taps
    // from the sample account's lobby: the check finds nothing there that the allow-list does not name.
    [Theory]
    [InlineData("the home screen", new string[0])]
    [InlineData("the shop over the stage selection", new[] { News, NewsHighlight, "PanelMainTop/CoinBack" })]
    [InlineData("the home screen after the shop over the stage selection", new[] { News, NewsHighlight, "PanelMainTop/CoinBack", "PanelMainLeft/TabHome" })]
    [InlineData("the career path", new[] { "PanelMainTop/NormalProfile/Profile" })]
    [InlineData("the club details", new[] { "PanelMainLeft/TabEquip" })]
    public async Task Screen_ReachedByItsTaps_HoldsNoFindingOutsideTheAllowList(string screen, string[] route)
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-screen");
        SampleContent.Build(server.ContentFolder, Path.Combine(settings.Path, "packaged"));
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        var font = UIFont.Load(Path.Combine(SampleContent.Folder(), "fonts", "DejaVuSans.ttf"));
        var crawler = new ScreenCrawler(LobbyStart(server, settings.Path, font));
        try
        {
            var findings = await crawler.WalkAsync(route);
            Assert.True(findings is not null, $"{screen}: a control of the route was not there");
            var allowed = AllowList();
            Assert.Empty(findings.Where(f => !allowed.Contains(f.Key)).Select(f => f.ToString()));
        }
        finally
        {
            crawler.Client?.Dispose();
        }
    }

    // "RULE PATH  # reason" per line; blank lines and comments skipped. A reason starts at a '#' after a space: a
    // path's twin mark ("Sprite#2") is part of the path.
    private static HashSet<string> AllowList()
    {
        string file = Path.Combine(Path.GetDirectoryName(SampleContent.Folder())!, "tests", "EndToEnd", "Crawl", "screen-check-allow.txt");
        return File.ReadLines(file)
            .Select(line => (line.StartsWith('#') ? string.Empty : line.Split(" #", 2)[0]).Trim())
            .Where(line => line.Length > 0)
            .ToHashSet(StringComparer.Ordinal);
    }
}
