using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Crawl;

// What the screen crawls share: the lobby a crawl starts from over a sample state of the local server, the map and
// the taps written to out/crawl/, and the allow-list a finding is judged against. The crawls are split over several
// test classes so that they run side by side: the tests of one class run one after another.
internal static class LobbyCrawl
{
    // Controls that leave the lobby for a match, whose road the match tests play.
    private static readonly string[] s_Avoid = ["btnPlay", "PlayBig", "BtnPlay"];

    // The bars over every lobby screen, left alone by a crawl that starts on one screen: its budget goes to that screen.
    private static readonly string[] s_Bars = ["PanelMainLeft/", "PanelMainTop/"];

    internal static UIFont Font() => UIFont.Load(Path.Combine(SampleContent.Folder(), "fonts", "DejaVuSans.ttf"));

    // Every screen a tap reaches from the lobby of the sample state named, mapped with its findings.
    internal static async Task CrawlFromTheLobbyAsync(string source)
    {
        await using var server = await StartupServer.StartAsync();
        string state = source switch { "sample-clan-tab" => "sample-clan", _ => source };
        UseSampleState(server, state);
        using var settings = new TempFolder("golf-crawl-" + source);
        SampleContent.Build(server.ContentFolder, Path.Combine(settings.Path, "packaged"));
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        var font = Font();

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

    // Each start a client of its own, on the settings the first one signed in with, brought to the lobby.
    internal static Func<Task<(StartupClient Client, ScriptedInputSource Input)>> LobbyStart(StartupServer server, string settings, UIFont font) => async () =>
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
    internal static void WriteAndJudge(ScreenCrawler crawler, string source)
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
            Assert.Empty(Unallowed(findings));
    }

    // The findings the allow-list does not name, as lines. A control the check found covered that still takes a tap
    // where its cover lies is never allowed: a "covered" entry naming it is untrue, and the line says so.
    internal static IEnumerable<string> Unallowed(IEnumerable<UIScreenFinding> findings)
    {
        var allowed = AllowList();
        foreach (var finding in findings)
        {
            if (finding.Rule == UIScreenRule.TapThrough && allowed.Contains($"{UIScreenRule.Covered} {finding.Path}"))
                yield return $"{finding} (listed as \"{UIScreenRule.Covered} {finding.Path}\", yet it takes the tap)";
            else if (finding.Rule == UIScreenRule.TapThrough || !allowed.Contains(finding.Key))
                yield return finding.ToString();
        }
    }

    // "RULE PATH  # reason" per line; blank lines and comments skipped. A reason starts at a '#' after a space: a
    // path's twin mark ("Sprite#2") is part of the path.
    internal static HashSet<string> AllowList()
    {
        string file = Path.Combine(Path.GetDirectoryName(SampleContent.Folder())!, "tests", "EndToEnd", "Crawl", "screen-check-allow.txt");
        return File.ReadLines(file)
            .Select(line => (line.StartsWith('#') ? string.Empty : line.Split(" #", 2)[0]).Trim())
            .Where(line => line.Length > 0)
            .ToHashSet(StringComparer.Ordinal);
    }
}
