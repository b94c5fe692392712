using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.TestSupport;
using Galloran.Shared;
using VORN.Engine.NetClient;
using Notice = GolfGame.Game.Modes.PanelPopupKingdomNotice.KingdomNoticeType;

namespace GolfGame.EndToEnd.Tests.Modes;

// The kingdom season against the local server by the UI's hit path, as the sample kingdom sets it up (a season
// running, the player unlocked and not joined, two of five lives, a first season finished in the top division): the
// unlock notice's Go to the carousel's kingdom card, the join (its participation told before the reply), the popup
// with the season-start notice, lives refilled on the server clock, the ranking tab from the server's top division
// with the pinned own row, the division overview, the own profile's kingdom items; the season's end on the server:
// the card's tally, then its reward view, and the season-end notice once; the entry kept over a restart; a join
// outside the season refused with its error.
public sealed class KingdomSeasonTests
{
    private sealed class Visit(StartupServer server, StartupClient client, ScriptedInputSource input)
    {
        public long Pid => GolfAccountManager.Instance.PID;

        public KingdomService Kingdom => server.Game.Service.Kingdom!;

        public static PanelSelectStageKingdomSlot Card => TemplateManager.panelSelectStage!.m_uiSelectMode!.m_listSlots.OfType<PanelSelectStageKingdomSlot>().Single();

        public static PanelPopupKingdom Popup => TemplateManager.panelPopupKingdom!;

        public async Task Click(SceneObject? target, string what)
        {
            Assert.NotNull(target);
            await client.PumpUntilAsync(() => !UIPopupPanelManager.Instance.IsInputDefence && UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, what);
            input.MoveTo(target.GetComponent<UIWidget>()!).Press();
            client.Frame();
            input.Release();
            await client.PumpFramesAsync(3);
        }

        // The one-time unlock notice greets the first visit home; its Go centres the carousel on the kingdom card.
        public async Task ToTheCardAsync()
        {
            // The kingdom's maps are taken as on the device.
            SelectStageServices.Instance.CachingKingdomAssets = () => null;
            var unlock = TemplateManager.panelPopupKingdomUnlock!;
            var main = TemplateManager.panelMain!;
            await client.PumpUntilAsync(() => KingdomManager.Instance.IsKingdomActiveAvailable() && main.IsActive, "the season told");
            // The lobby's queue offers it at the first home once the season is known; a season told after that first
            // look is offered by the queue's next look, asked here.
            await client.PumpFramesAsync(30);
            bool active = false;
            if (!unlock.IsActive)
                Assert.True(DisplayPopupManager.Instance.GetKingdomUnlockPopup(ref active));
            await client.PumpUntilAsync(() => unlock.IsActive, "the kingdom's unlock notice");
            await Click(unlock.btnGo, "the unlock notice's go");
            await client.PumpUntilAsync(() => TemplateManager.panelSelectStage!.IsActive && Card.m_isCenter && TemplateManager.panelSelectStage.m_uiSelectMode!.m_ScrollView!.isScroll, "the kingdom card centred");
            await client.PumpFramesAsync(30);
        }
    }

    private static void _UseSampleKingdom(StartupServer server)
    {
        var kingdom = server.Game.UseKingdom();
        kingdom.FirstLives = KingdomService.SAMPLE_KINGDOM_LIVES;
        kingdom.FirstKingdom = KingdomService.SampleHistory;
        kingdom.Season = KingdomSeason.SampleAt(kingdom.Clock.GetUtcNow().UtcDateTime);
    }

    [Fact]
    public async Task CardJoinPopupLivesRankingOverviewProfile_ThenTheSeasonsEnd_AndARestart()
    {
        await using var server = await StartupServer.StartAsync();
        _UseSampleKingdom(server);
        using var settings = new TempFolder("golf-kingdom-season");
        var input = new ScriptedInputSource();
        List<string> order = [];
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            var network = CNetworkManager.Instance;
            var participation = network.NotifyKingdomParticipationEvent!;
            var ack = network.ParticipateKingdomSeasonAckEvent!;
            network.NotifyKingdomParticipationEvent = r => { order.Add("20272"); participation(r); };
            network.ParticipateKingdomSeasonAckEvent = r => { order.Add("20269"); ack(r); };
            await client.PumpFramesAsync(5);
            var visit = new Visit(server, client, input);
            var kingdom = KingdomManager.Instance;

            await visit.ToTheCardAsync();
            Assert.Equal("Enter", Visit.Card.ShownView);
            Assert.Equal("0/100", Visit.Card.labelEnterPoint!.Text);
            await visit.Click(Visit.Card.btnEnter, "the card's enter button");
            var notice = TemplateManager.panelPopupKingdomNotice!;
            await client.PumpUntilAsync(() => Visit.Popup.IsActive && notice.IsActive, "the popup with its notice");

            Assert.Equal(["20272", "20269"], order);
            Assert.Equal(Notice.SeasonStart, notice.Type);
            Assert.Equal((4, 150, 3), (kingdom.CurrentDivisionID(), kingdom.ParticipationInfo!.Point, kingdom.PrevSeasonWinCount));
            Assert.Equal((true, 4), (visit.Kingdom.KingdomOf(visit.Pid)!.Joined, visit.Kingdom.KingdomOf(visit.Pid)!.DivisionID));
            Assert.Equal(2, kingdom.SeasonNumber());
            await visit.Click(notice.btnOk, "the notice's OK");

            // Two lives, the third in 30 minutes on the server clock.
            Assert.Equal("2", Visit.Popup.labelKingdomLifeCount!.Text);
            server.Clock.Skip(TimeSpan.FromMinutes(30.2));
            await client.PumpUntilAsync(() => Visit.Popup.labelKingdomLifeCount.Text == "3", "the third life");
            Assert.Equal(3, visit.Kingdom.LivesNowOf(visit.Pid));

            await visit.Click(Visit.Popup.toggle!.m_listToggles[1]!.SceneObject, "the ranking tab");
            var page = Visit.Popup.kingdomRank!;
            await client.PumpUntilAsync(() => page.exposedRankList.Count == 3, "the server's top division");
            Assert.Equal(["King", "Duke"], page.exposedRankList.Take(2).Select(r => r.Nickname));
            Assert.True(page.objMyRankBase!.ActiveSelf);
            Assert.Equal("3", page.myRankScript!.labelRankNumber!.Text);

            await visit.Click(Visit.Popup.btnDivisions, "the divisions button");
            var overview = Visit.Popup.kingdomPopupRank!;
            await client.PumpUntilAsync(() => overview.SceneObject.ActiveInHierarchy && overview.rankSlotList.Count == 4, "the division overview");
            Assert.Equal(4, overview.rankSlotList[0].TierID);
            Assert.True(overview.rankSlotList[0].textureProfile!.SceneObject.ActiveSelf);
            await visit.Click(overview.btnX, "the overview's X");
            await visit.Click(Visit.Popup.btnX, "the popup's X");

            var profile = TemplateManager.panelPopupProfile!;
            profile.Show(GolfAccountManager.Instance.GetProfileData(), false);
            await client.PumpFramesAsync(3);
            Assert.Equal("42.9%", profile.profileKingdom!.items.Single(i => i.type == GolfGame.Game.RefData.CommonDefine.ProfileKingdomHistory.WinPercentage).labelData!.Text);
            Assert.Equal([1], profile.profileKingdomDivInfo!.slotList.Select(s => s.SlotInfo!.SeasonNum));
            Assert.True(profile.profileKingdomInfo!.SceneObject.ActiveSelf);
            profile.OutNow();

            // The season ends on the server: the tally shows, then, at the tally's end, the reward view.
            visit.Kingdom.EndSeasonNow();
            await client.PumpUntilAsync(() => Visit.Card.ShownView == "Close", "the card's tally");
            server.Clock.Skip(TimeSpan.FromMinutes(61));
            await client.PumpUntilAsync(() => Visit.Card.ShownView == "Rewards", "the card's reward view");
            Assert.Equal([new CKingdomPrevSeasonHistoryInfo { SeasonNum = 2, DivisionID = 4, Rank = 3 }.Rank], kingdom.GetPrevSeasonHistoryInfo!.KingdomPrevSeasonHistoryInfos!.Where(h => h.SeasonNum == 2).Select(h => h.Rank));
            Assert.Equal(KingdomManager.KingdomState.Reward, kingdom.currentState);

            // The lobby's queue shows the season-end notice once per season, as its home check asks for it.
            bool active = false;
            Assert.True(DisplayPopupManager.Instance.GetKingdomSeasonEndPopup(ref active));
            await client.PumpUntilAsync(() => notice.IsActive, "the season-end notice");
            Assert.Equal(Notice.SeasonEnded_RewardWithRank, notice.Type);
            await visit.Click(notice.btnOk, "the notice's OK");
            Assert.Equal(2, client.Host.Settings.GetInt(KingdomManager.Playerprefs_ExposedEndPopupSeason));
            Assert.False(DisplayPopupManager.Instance.GetKingdomSeasonEndPopup(ref active));
            await client.PumpFramesAsync(10);
            Assert.False(notice.IsActive);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        _UseSampleKingdom(server);
        using var again = new StartupClient(server, settings.Path, input);
        await again.ReachLobbyAsync();
        await again.PumpUntilAsync(() => KingdomManager.Instance.GetPrevSeasonHistoryInfo is not null && KingdomManager.Instance.GetLifeInfo is not null, "the kingdom told");
        Assert.Equal([1, 2], KingdomManager.Instance.GetPrevSeasonHistoryInfo!.KingdomPrevSeasonHistoryInfos!.Select(h => h.SeasonNum));
        // Three lives an hour ago, refilled to the five of the maximum since, by the stored full time.
        Assert.Equal(5, KingdomManager.Instance.CurrentLifeCount());
        Assert.True(KingdomManager.Instance.ParticipationInfo is { DivisionID: 4 });
    }

    // The buy-lives popup from the kingdom popup's lives button: the kingdom offer its configuration names and the
    // sample's two life products; the one-life product bought by tap for its coins raises the lives shown to the
    // server's, counts today's purchase, and both are still there after a restart.
    [Fact]
    public async Task BuyLivesPopup_ALifeBoughtByTap_ShowsTheServersLives_AndSurvivesARestart()
    {
        const int oneLife = 6201;
        await using var server = await StartupServer.StartAsync();
        _UseSampleKingdom(server);
        using var settings = new TempFolder("golf-kingdom-lives");
        var input = new ScriptedInputSource();
        static List<T> Shown<T>(GolfGame.Game.Shop.UIShopListBase? list) => [.. list!.ListSlots.OfType<T>().Where(s => (s as GolfGame.Game.Shop.UIShopSlotBase)!.SceneObject.ActiveSelf)];
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(5);
            var visit = new Visit(server, client, input);
            pid = visit.Pid;
            await visit.ToTheCardAsync();
            await visit.Click(Visit.Card.btnEnter, "the card's enter button");
            var notice = TemplateManager.panelPopupKingdomNotice!;
            await client.PumpUntilAsync(() => Visit.Popup.IsActive && notice.IsActive, "the popup with its notice");
            await visit.Click(notice.btnOk, "the notice's OK");

            await visit.Click(Visit.Popup.btnKingdomLifePopup, "the lives button");
            var lives = TemplateManager.panelPopupBuyKingdomLives!;
            await client.PumpUntilAsync(() => lives.IsActive && Shown<GolfGame.Game.Shop.UIShopKingdomLifeSlot>(lives.m_baseListKingdomLife).Count == 2, "the life products");
            var offer = Assert.Single(Shown<GolfGame.Game.Shop.UIShopOfferSlot>(lives.m_baseListOffer));
            Assert.Equal(3041, offer.TableID);
            var products = Shown<GolfGame.Game.Shop.UIShopKingdomLifeSlot>(lives.m_baseListKingdomLife);
            Assert.Equal([6201, 6202], products.Select(p => p.TableID));
            var one = products[0];
            Assert.Equal(("1", "300", LocalizeUtility.LocalizeFormat("KingdomLife_Today", 0, 3)), (one.m_labelValue!.Text, one.m_labelItemPrice!.Text, one.m_labelTodayCount!.Text));
            Assert.Equal("2", lives.labelKingdomLifeCount!.Text);

            await visit.Click(one.m_btnBuy, "the one-life product's buy button");
            if (GolfGame.Game.RefData.CommonDefine.EnableSoftPurchaseConfirm)
                await visit.Click(TemplateManager.panelPopupCommon!.m_RightOkBtn, "the purchase's confirmation");
            await client.PumpUntilAsync(() => !GolfGame.Game.Shop.ShopManager.Instance.IsPurchase && lives.labelKingdomLifeCount.Text == "3", "the bought life shown");
            Assert.Equal(3, visit.Kingdom.LivesNowOf(pid));
            Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Coin, GolfAccountManager.Instance.Coin);
            await client.PumpUntilAsync(() => Shown<GolfGame.Game.Shop.UIShopKingdomLifeSlot>(lives.m_baseListKingdomLife)[0].m_ableCount == 1, "today's purchase counted");
            Assert.Equal(1, server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == oneLife).PurchaseCnt);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        _UseSampleKingdom(server);
        using var again = new StartupClient(server, settings.Path, input);
        await again.ReachLobbyAsync();
        await again.PumpUntilAsync(() => KingdomManager.Instance.GetLifeInfo is not null, "the lives told");
        Assert.Equal((3, 3), (KingdomManager.Instance.CurrentLifeCount(), server.Game.Service.Kingdom!.LivesNowOf(pid)));
        Assert.Equal(1, GolfGame.Game.Shop.ShopManager.Instance.GetAbleLimitedProductOffer().Single(i => i.ProductID == oneLife).PurchaseCnt);
    }

    [Fact]
    public async Task JoinOutsideTheSeason_Error25002_TheCardStays_BelowTheOpeningStage26007()
    {
        await using var server = await StartupServer.StartAsync();
        _UseSampleKingdom(server);
        using var settings = new TempFolder("golf-kingdom-refused");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var visit = new Visit(server, client, input);
        await visit.ToTheCardAsync();

        // The client still counts the season running; the server's has just ended.
        var season = visit.Kingdom.Season!;
        visit.Kingdom.EndSeasonNow(tell: false);
        await visit.Click(Visit.Card.btnEnter, "the card's enter button");
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_25002", "the error notice");
        Assert.Equal("Enter", Visit.Card.ShownView);
        Assert.False(Visit.Popup.IsActive);
        Assert.False(visit.Kingdom.KingdomOf(visit.Pid)!.Joined);

        visit.Kingdom.Season = season;
        visit.Kingdom.Tables = new KingdomTables(new() { ["KingdomOpenMaxUnlockedStage"] = "99", ["KingdomLife_RecoveryMax"] = "5" }, visit.Kingdom.Tables.Divisions, visit.Kingdom.Tables.Rewards, visit.Kingdom.Tables.Tiers);
        GolfNetworkManager.Instance.SendParticipateKingdomSeasonReq();
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_26007", "the stage error notice");
        Assert.False(visit.Kingdom.KingdomOf(visit.Pid)!.Joined);
    }
}
