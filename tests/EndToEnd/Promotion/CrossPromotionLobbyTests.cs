/*
 * Checks how promotion pages travel from the local server into the lobby and how a click on one
 * travels back. PutPages must place the pages and banner before the client reaches the title,
 * where they are requested, and ClientWithAdvertisingId supplies the platform services that hold
 * the advertising id. The first test follows one page from the request to its carousel card, the
 * click report and the opened link, then feeds the manager a second reply to try a refused report.
 * The theory breaks the request in three ways and expects the lobby to be reached with no pages
 * kept.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Promotion;

// The promotion pages against the local server: asked for at the title with the advertising id, the carousel's card
// with its banner and reward, the centred card's tap reported and its link opened; a failed or garbled reply lets the
// title go on with no pages.
public class CrossPromotionLobbyTests
{
    private const string AdvertisingId = "ad-e2e-1";

    // The smallest PNG: the headless backend reads only its header.
    private static readonly byte[] s_Banner = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>
    /// Each page tries one rule of the sorting. The client asks with OSType 1: page 7 is for OSType
    /// 2 and is dropped, while 0 (pages 9 and 5) and 1 (page 4) pass. ViewLocation then places
    /// them: 6 in the lobby, 5 in the settings, 3 at quit. The expected lists are therefore [9],
    /// [4] and [5].
    /// </summary>
    private const string Pages = """
        {
          "Config": { "ActivatableTotalSessionCnt": 1, "ActiveDailySessionCnt": 1, "PopUpLevel": 0 },
          "PopUpPages": [
            { "ID": 7, "ViewOrder": 1, "ViewTypes": [2], "ViewLocation": 6, "OSType": 2, "ImageURL": "lobby.png", "LinkURL": "https://example.com/ios" },
            { "ID": 9, "ViewOrder": 1, "ViewTypes": [2], "ViewLocation": 6, "OSType": 0, "ImageURL": "lobby.png", "LinkURL": "https://example.com/store/party",
              "ProviderKey": "com.example.party", "Reward": { "ID": 31, "TextKey": "CrossPromotion_PuttPartyReward", "ItemType": "Coin", "ItemID": 1, "ItemAmount": 500 } },
            { "ID": 4, "ViewLocation": 5, "OSType": 1, "ImageURL": "lobby.png", "LinkURL": "https://example.com/settings" },
            { "ID": 5, "ViewLocation": 3, "OSType": 0, "ImageURL": "lobby.png", "LinkURL": "https://example.com/quit" }
          ]
        }
        """;

    private static void PutPages(StartupServer server)
    {
        // The folder is created first because both files are put inside it. The banner's name must
        // match the ImageURL in the pages.
        Directory.CreateDirectory(Path.Combine(server.ContentFolder, PromotionEndpoints.FolderName));
        server.Put(Path.Combine(PromotionEndpoints.FolderName, PromotionEndpoints.PagesFileName), System.Text.Encoding.UTF8.GetBytes(Pages));
        server.Put(Path.Combine(PromotionEndpoints.FolderName, "lobby.png"), s_Banner);
    }

    /// <summary>
    /// The services are set before the client is pumped, so the title already finds the advertising
    /// id. With a null id no page request goes out, which the last theory case relies on.
    /// </summary>
    private static StartupClient ClientWithAdvertisingId(StartupServer server, string folder, ScriptedInputSource? input, string? advertisingId)
    {
        var client = new StartupClient(server, folder, input);
        client.Host.Services.Set(new StartupPlatformServices { SystemFeatures = new OfflineSystemFeatures { AdvertisingId = advertisingId } });
        return client;
    }

    /// <summary>
    /// Reads a private field of EngineHost by name. If that field is renamed this still compiles,
    /// but GetField returns null and the test fails at run time.
    /// </summary>
    private static IUrlOpener UrlOpenerOf(StartupClient client) =>
        (IUrlOpener)typeof(EngineHost).GetField("_urlOpener", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(client.Host)!;

    [Fact]
    public async Task AdvertisingId_PagesInAtTheTitle_CardShowsBannerAndReward_CentredTapReportsTheClickAndOpensTheLink()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        PutPages(server);
        using var settings = new TempFolder("golf-promotion-card");
        var input = new ScriptedInputSource();
        using var client = ClientWithAdvertisingId(server, settings.Path, input, AdvertisingId);
        await client.ReachLobbyAsync();

        var request = Assert.Single(server.Resources.Promotions.PageRequests);
        // The request must carry the advertising id, the account's PID as culture-independent
        // text, and OSType 1, the value that decides which pages remain.
        Assert.Equal((AdvertisingId, StartupClient.Account.PID.ToString(System.Globalization.CultureInfo.InvariantCulture), 1), (request.ADID, request.UserID, request.OSType));
        var promotion = CrossPromotionManager.Instance;
        Assert.Equal([9], promotion.GetLobbyInfo.Select(p => p.ID));
        Assert.Equal([4], promotion.GetSettingInfo.Select(p => p.ID));
        Assert.Equal([5], promotion.GetQuitInfo.Select(p => p.ID));

        await client.TapAsync(input, TemplateManager.panelMain!.m_btnPlayBig!, 1);
        var modes = TemplateManager.panelSelectStage!.m_uiSelectMode!;
        await client.PumpUntilAsync(() => modes.m_listSlots.OfType<PanelSelectStageCrossPromotionSlot>().Any(s => s._activeSelf), "the promotion card in the carousel");
        var card = modes.m_listSlots.OfType<PanelSelectStageCrossPromotionSlot>().Single();
        // The banner arrives later than the card itself, so the texture needs a wait of its own.
        await client.PumpUntilAsync(() => card.uiTexture!.MainTexture is not null, "the card's banner");
        Assert.Equal(9, card.m_info!.ID);
        // Page 9 has a reward, so the reward root is shown and the empty one hidden; likewise the
        // card offers the download button and not the play button.
        Assert.True(card.rootReward!.ActiveSelf);
        Assert.False(card.rootEmptyReward!.ActiveSelf);
        Assert.True(card.btnDownLoad!.ActiveSelf);
        Assert.False(card.btnPlay!.ActiveSelf);

        // Off-centre the download button does nothing; the card's own tap brings it to the centre.
        card.OnClickFunction(card.btnDownLoad);
        Assert.Empty(server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyCrosspromotionPopUpAction>());
        card.ScrollCenterMoveFuction(card._sceneObject);
        // The tap below counts only on a centred card, so the test waits for the slot and the
        // scroll view to agree that the move is done.
        await client.PumpUntilAsync(() => card.m_isCenter && modes.m_ScrollView!.isScroll, "the promotion card centred");
        await client.TapAsync(input, card.btnDownLoad, 1);
        await client.PumpUntilAsync(() => server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyCrosspromotionPopUpAction>().Count > 0, "the click report");

        // Single also proves that the earlier off-centre press sent no report, not even a late
        // one.
        var click = Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyCrosspromotionPopUpAction>());
        Assert.Equal(ECrossPromotionPopUpActionType.Click, click.PopUpActionType);
        Assert.Equal([9], click.PopUpIDs);
        Assert.Equal([new Uri("https://example.com/store/party")], ((RecordingUrlOpener)UrlOpenerOf(client)).Opened);

        // A report the service refuses is ignored: the next one arrives, and nothing else changes.
        var reports = server.Resources.Promotions;
        // Reports already held are counted first, so the checks below look only at what is added
        // after them.
        int kept = reports.Reports.Count;
        bool popupBefore = UIPopupPanelManager.Instance.IsOpenPanelPopup;
        string pid = StartupClient.Account.PID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Clicks are reported for the popup pages: a reply that adds one (location 1) to the same pages.
        string withPopup = Pages.Replace("\"PopUpPages\": [", "\"PopUpPages\": [ { \"ID\": 11, \"ViewOrder\": 1, \"ViewLocation\": 1, \"OSType\": 0, \"ImageURL\": \"lobby.png\", \"LinkURL\": \"https://example.com/popup\" },", StringComparison.Ordinal);
        // The reply is handed to the manager in compressed form, as it takes it, without another
        // request to the server. If it is not accepted, the error text becomes the assertion's
        // message.
        Assert.True(promotion.TryTakeReply(CrossPromotionUtility.CCompressor.Compress(withPopup), out string error), error);
        reports.RefuseNextReport();
        promotion.ViewClick(pid, 11);
        // Waiting for the refusal before the second click fixes which of the two reports is
        // refused.
        await client.PumpUntilAsync(() => reports.RefusedReports == 1, "the refused report");
        promotion.ViewClick(pid, 11);
        await client.PumpUntilAsync(() => reports.Reports.Count > kept, "the report after the refused one");
        // Two clicks were made but one report is added, because the refused one is not kept: with
        // 0 before, the count is 1. Skip(kept) then picks out just that report, for page 11.
        Assert.Equal(kept + 1, reports.Reports.Count);
        Assert.Equal(["11"], reports.Reports.Skip(kept).Select(r => r["PopUpIDs"]));
        Assert.Equal([9], promotion.GetLobbyInfo.Select(p => p.ID));
        Assert.Equal(popupBefore, UIPopupPanelManager.Instance.IsOpenPanelPopup);
    }

    // fault | advertising id | page requests the server kept
    [Theory]
    [InlineData("500", AdvertisingId, 0)]
    [InlineData("garbage", AdvertisingId, 1)]
    [InlineData("none", null, 0)]
    public async Task FailedGarbledOrNoRequest_TitleGoesOnToTheLobby_WithNoPages(string fault, string? advertisingId, int requests)
    {
        await using var server = await StartupServer.StartAsync();
        // Valid pages are in place in every case, so an empty result comes from the fault or the
        // missing id and not from missing content.
        PutPages(server);
        // The faults apply to the next request, so they are armed before the client exists. The
        // case "none" arms nothing and relies on its null advertising id.
        if (fault == "500")
            server.Resources.Promotions.FailNextPageRequest();
        else if (fault == "garbage")
            server.Resources.Promotions.AnswerGarbageNext();
        using var settings = new TempFolder("golf-promotion-fault");
        using var client = ClientWithAdvertisingId(server, settings.Path, null, advertisingId);
        await client.ReachLobbyAsync();

        // A request answered with 500 is not kept, so it counts 0; one answered with garbage is
        // kept and counts 1; without an id none is sent.
        Assert.Equal(requests, server.Resources.Promotions.PageRequests.Count);
        var promotion = CrossPromotionManager.Instance;
        // A reply that cannot be used must leave nothing behind: no page in any place, and no
        // configuration either.
        Assert.False(promotion.IsLobbyInfo() || promotion.IsSettingInfo() || promotion.IsQuitInfo() || promotion.IsClickPopUp());
        Assert.Null(promotion.GetRefConfig);
    }
}
