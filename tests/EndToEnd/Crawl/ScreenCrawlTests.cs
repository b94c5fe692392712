using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Crawl;

// Every screen a tap reaches from the lobby, checked as a player would read it: the sample account with the local
// server's sample states, and a new guest. The map goes to out/crawl/; with CRAWL_STRICT=1 a finding that the
// allow-list beside this file does not name fails the run. Each class crawls its own states; the classes run side by
// side, and a crawl of several minutes has a class of its own.

// The sample account's lobby with its quests, events and offers.
public class ScreenCrawlTests
{
    [Theory]
    [Trait("Category", "Crawl")]
    [InlineData("sample")]
    public Task Crawl_FromTheLobby_MapsEveryScreenReachedWithItsFindings(string source) => LobbyCrawl.CrawlFromTheLobbyAsync(source);
}

// A new guest's lobby.
public class GuestScreenCrawlTests
{
    [Theory]
    [Trait("Category", "Crawl")]
    [InlineData("guest")]
    public Task Crawl_FromTheLobby_MapsEveryScreenReachedWithItsFindings(string source) => LobbyCrawl.CrawlFromTheLobbyAsync(source);
}

// The competitive modes in season.
public class ModesScreenCrawlTests
{
    [Theory]
    [Trait("Category", "Crawl")]
    [InlineData("sample-modes")]
    public Task Crawl_FromTheLobby_MapsEveryScreenReachedWithItsFindings(string source) => LobbyCrawl.CrawlFromTheLobbyAsync(source);
}

// The kingdom season the account has joined, from its popup.
public class KingdomScreenCrawlTests
{
    [Theory]
    [Trait("Category", "Crawl")]
    [InlineData("sample-kingdom")]
    public Task Crawl_FromTheLobby_MapsEveryScreenReachedWithItsFindings(string source) => LobbyCrawl.CrawlFromTheLobbyAsync(source);
}

// The challenge modes, the chests, the shops of the clubhouse and costumes, and the sponsor.
public class ChallengesScreenCrawlTests
{
    [Theory]
    [Trait("Category", "Crawl")]
    [InlineData("sample-challenges")]
    public Task Crawl_FromTheLobby_MapsEveryScreenReachedWithItsFindings(string source) => LobbyCrawl.CrawlFromTheLobbyAsync(source);
}

// The clan the account leads, from the lobby.
public class ClanScreenCrawlTests
{
    [Theory]
    [Trait("Category", "Crawl")]
    [InlineData("sample-clan")]
    public Task Crawl_FromTheLobby_MapsEveryScreenReachedWithItsFindings(string source) => LobbyCrawl.CrawlFromTheLobbyAsync(source);
}

// The clan the account leads, from the clan tab.
public class ClanTabScreenCrawlTests
{
    [Theory]
    [Trait("Category", "Crawl")]
    [InlineData("sample-clan-tab")]
    public Task Crawl_FromTheLobby_MapsEveryScreenReachedWithItsFindings(string source) => LobbyCrawl.CrawlFromTheLobbyAsync(source);
}

public class MatchResultCrawlTests
{
    // The result screen of a whole match against the scripted opponent, once its buttons show, and what its taps open:
    // every fresh start plays a match of its own, so the budget is small and the buttons that leave it are not tapped.
    [Fact]
    [Trait("Category", "Crawl")]
    public async Task Crawl_TheMatchResult_MapsItsScreenAndPopupsWithTheirFindings()
    {
        var runs = new List<RoadRun>();
        var font = LobbyCrawl.Font();
        var crawler = new ScreenCrawler(async () =>
        {
            // The result's prices and close marks are pictures of the packaged atlases, read as the program draws them.
            var run = await RoadRun.StartAsync("golf-crawl-result", atlases: true);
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
        LobbyCrawl.WriteAndJudge(crawler, "match-result");
    }
}

public class ScreenRouteTests
{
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
        var font = LobbyCrawl.Font();
        var crawler = new ScreenCrawler(LobbyCrawl.LobbyStart(server, settings.Path, font));
        try
        {
            var findings = await crawler.WalkAsync(route);
            Assert.True(findings is not null, $"{screen}: a control of the route was not there");
            Assert.Empty(LobbyCrawl.Unallowed(findings));
        }
        finally
        {
            crawler.Client?.Dispose();
        }
    }
}
