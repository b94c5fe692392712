/*
 * Claims rewards with scripted taps and compares what the client shows with what the local
 * server's account holds. Each test sets up the server's sample data before it creates the
 * StartupClient, so the data is there when the player signs in, and reads the player's PID after
 * the lobby is reached. Amounts held are noted before a claim and checked as differences after it.
 * The two kingdom tests share OpenKingdomPassAsync to get to the pass page, and Tap makes a press
 * wait until the client accepts input.
 */
using System.Security.Cryptography;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Modes;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Rewards;

// What a claim shows against the local server, by taps: a chest the quest pass or the kingdom pass pays opens as the
// card-pack opening of the server's draw, which the account holds; the inbox's badges count the gifts its list shows
// once one expired; the starter pack bought for money shows its costume.
public sealed class ClaimPopupTests
{
    /// <summary>
    /// The draw is made by the server, so no fixed reward is expected: the test reads what
    /// ChestManager received and checks that the account grew by just that.
    /// </summary>
    [Fact]
    public async Task AQuestPassChestTier_OpensTheServersDraw_WhichTheAccountHolds()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Quests.SampleQuests = true;
        using var settings = new TempFolder("golf-pass-chest");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        long pid = GolfAccountManager.Instance.PID;
        var popup = TemplateManager.panelPopupQuestSystem!;
        var pass = popup.m_popupQuestPass!;
        // Chosen before the quest button is tapped, so that the popup opens on its pass page.
        popup.SetForceOpen(PanelPopupQuestSystem.PopupQuestTypes.QuestPass);
        await Tap(client, input, TemplateManager.panelMain!.m_btnQuest);
        await client.PumpUntilAsync(() => popup.IsActiveQuestPassPopup && pass.m_listRewardSlots.Count > 0, "the pass page");
        // The season's first opening tells of the new season first.
        await Tap(client, input, popup.m_PopupquestPassSeson!.m_btnOK);
        // Leaves time for the season popup to go away before a card under it is tapped.
        await client.PumpFramesAsync(30);

        // Tier 2's free reward is the sample's wooden chest.
        var card = pass.m_listRewardSlots.First(s => s.SceneObject.ActiveSelf && s.TierID == 2).m_FreeItem!;
        Assert.True(card.m_objClaimPack!.ActiveSelf);
        // The coin and card amounts are taken out as plain values here, so a later change to the
        // inventory object cannot alter the figures from before the claim.
        var before = server.Game.Accounts.Wallets.InventoryOf(pid, 0, 0)!;
        long coin = before.Coin;
        var cards = before.Clubs.ToDictionary(c => c.ID, c => c.CardAmount);
        await Tap(client, input, card.m_texPackItem!.SceneObject);

        var pack = TemplateManager.panelPopupOpenPack!;
        await client.PumpUntilAsync(() => pack.IsActive, "the chest's opening");
        // The claim is already entered in the server's quest book when the opening shows, before
        // any card is turned.
        Assert.Contains(21, server.Game.Service.Quests.QuestBookOf(pid)!.PassClaims);
        Assert.Equal(1, ChestManager.Instance.CurrOpenChestID);
        var drawn = ChestManager.Instance.ListReward!;
        Assert.NotEmpty(drawn);
        var after = server.Game.Accounts.Wallets.InventoryOf(pid, 0, 0)!;
        // With 100 coins before and 30 in the draw, the account must hold 130.
        Assert.Equal(coin + ChestManager.Instance.GetRewardCoin(), after.Coin);
        // A club can be drawn more than once, so its rewards are summed first: draws of 2 and 3
        // cards must add 5. A club not held before counts from 0.
        foreach (var club in drawn.Where(r => r.ItemType == EItemType.Club).GroupBy(r => r.ItemID))
            Assert.Equal(cards.GetValueOrDefault(club.Key) + club.Sum(r => r.ItemValue), after.Clubs.Single(c => c.ID == club.Key).CardAmount);
        // The chest is its own opening, not a claim popup of the client's guess.
        Assert.False(TemplateManager.panelPopupCommonClaim is { IsActive: true });

        // The opening shows its buttons in turn: skip once the cards are there, get all at the
        // end. Tapping without these waits would aim at a button not yet shown.
        await client.PumpUntilAsync(() => pack.m_btnSkip!.ActiveInHierarchy, "the opening's cards");
        await Tap(client, input, pack.m_btnSkip);
        await client.PumpUntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the opening's end");
        await Tap(client, input, pack.m_btnGetAll);
        await client.PumpUntilAsync(() => !pack.IsActive && card.m_objClaimed!.ActiveSelf, "the opening closed and the card claimed");
        // The amount was read from the server when the opening appeared; the client's own coin
        // must agree with it once the opening has closed.
        Assert.Equal(after.Coin, GolfAccountManager.Instance.Coin);
    }

    /// <summary>
    /// The gift is still valid at sign-in, so the client has it in its list and must leave it out
    /// by itself once its time is over.
    /// </summary>
    [Fact]
    public async Task AGiftExpiredSinceSignIn_IsNotCountedByTheBadges()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-gift-badge");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        long pid = GolfAccountManager.Instance.PID;
        int gifts = server.Game.Service.Gifts.GiftsOf(pid).Count;
        // Client and server agree at first, which makes the later difference of one the expired
        // gift alone.
        Assert.Equal(gifts, RewardManager.Instance.GetGiftCount());

        // The gold bars' gift runs out while the player is in the lobby.
        server.Clock.Skip(TimeSpan.FromSeconds(GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_GIFT_EXPIRY_SECONDS + 30));
        // The clock now stands 30 seconds past the gift's expiry; these frames let the client run
        // on with the new time before the menu opens.
        await client.PumpFramesAsync(5);
        await Tap(client, input, TemplateManager.panelMainTop!.btnMainRight);
        var menu = TemplateManager.panelMainRight!;
        await client.PumpUntilAsync(() => menu.IsActive && !menu.isMenuAnimationActive, "the side menu");
        // The menu's badge adds the clan mails to the gifts: 5 gifts with one expired and 2 mails
        // would read 6, while the inbox's own gift badge below would read 4.
        Assert.Equal((gifts - 1 + GolfGame.LocalServer.GameServer.Gifts.GiftService.SAMPLE_CLAN_MAILS).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.m_labelNotiRewardBox!.Text);

        await Tap(client, input, menu.m_btnRewards);
        var inbox = TemplateManager.panelPopupRewardBox!;
        await client.PumpUntilAsync(() => inbox.IsActive, "the gift inbox");
        await client.PumpFramesAsync(10);
        // Children that are hidden or carry no gift are passed over, so the number is that of the
        // gifts on show.
        int rows = inbox.m_wrapGift!.Transform.Children.Count(c => c.SceneObject.ActiveInHierarchy && c.SceneObject.GetComponent<PanelPopupRewardBoxSlot>()?.GiftInfo is not null);
        Assert.Equal(gifts - 1, rows);
        Assert.Equal((gifts - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), inbox.m_labelGiftNoti!.Text);
    }

    /// <summary>
    /// Runs a purchase from the login offer to the finished payment, with a scripted payment step
    /// in place of a person's choice.
    /// </summary>
    [Fact]
    public async Task TheStarterPackBoughtForMoney_ShowsItsCostumeInTheClaimPopup_AsTheAccountHoldsIt()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.SampleOffers = true;
        // One key pair serves both sides: the desktop store signs its receipts with it, and the
        // server checks them with the public half set below.
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        server.Game.Service.Shop.StoreVerifyKeyPem = StoreReceipt.PublicKeyPem(key);
        using var settings = new TempFolder("golf-starter-claim");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        var store = new DesktopStoreClient(new DesktopStoreOptions
        {
            PaymentsFile = Path.Combine(settings.Path, DesktopStoreClient.PaymentsFileName),
            SigningKey = key,
            PaymentStep = new ScriptedStorePayment(),
        });
        // The store is put in place before the client goes to the lobby, as the offer popup comes
        // up at login.
        client.Host.Services.Set(new StartupPlatformServices { Store = store });
        await client.ReachLobbyAsync();
        long pid = GolfAccountManager.Instance.PID;
        var offer = TemplateManager.panelPopupOffer!;
        // The table ID is part of the wait, because the popup must show the starter pack and not
        // just any offer.
        await client.PumpUntilAsync(() => offer.IsActive && offer.m_OfferSlot!.TableID == ShopService.SAMPLE_STARTER_PACK, "the login offer popup on the starter pack");

        await client.TapAsync(input, offer.m_btnPurchaseObject!, 2);
        var claim = TemplateManager.panelPopupCommonClaim!;
        await client.PumpUntilAsync(() => claim.IsActive, "the pack's claim");
        // The sample pack is one piece of costume 1106.
        Assert.Equal((EItemType.Costume, "X1"), (claim.m_ItemType, claim.m_labelAmount!.Text));
        // The server's wardrobe holds the one piece that the claim shows as X1.
        Assert.Equal(1, server.Game.Accounts.Wardrobe.CostumesOf(pid).Single(c => c.ID == 1106).PieceAmount);
        // Nothing taps the claim here: it has to close by itself, and the store must have no
        // payment left open.
        await client.PumpUntilAsync(() => store.Unfinished.Count == 0 && !claim.IsActive, "the payment finished and the claim's end");
    }

    /// <summary>
    /// Follows the same path as the quest pass chest, with the premium side of the kingdom pass and
    /// its own record of tiers taken.
    /// </summary>
    [Fact]
    public async Task AKingdomPassChestTier_OpensTheServersDraw_WhichTheAccountHolds()
    {
        await using var server = await StartupServer.StartAsync();
        var kingdom = server.Game.UseKingdom();
        // The sample season is built around the kingdom's own clock, so that it is running when
        // the client asks for it.
        var season = KingdomSeason.SampleAt(kingdom.Clock.GetUtcNow().UtcDateTime);
        kingdom.FirstLives = KingdomService.SAMPLE_KINGDOM_PASS_LIVES;
        // The sample pass with the premium pass held: tier 2's premium reward is the sample's silver chest.
        kingdom.FirstKingdom = k =>
        {
            // The pass is given the number of the season set below, so that it belongs to the
            // running season.
            KingdomService.SamplePass(k, season.SeasonNum, kingdom.Tables.DivisionOf(2)!.PointCap);
            k.PassPremium = true;
        };
        kingdom.Season = season;
        using var settings = new TempFolder("golf-kingdom-chest");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        var page = await OpenKingdomPassAsync(client);
        long pid = GolfAccountManager.Instance.PID;

        // The slots are listed from tier 1 at index 0, so index 1 is tier 2, the tier looked for
        // in PassPremiumTaken below.
        var card = page.passSlotList[1].m_PremiumItem!;
        Assert.True(card.m_objClaimPack!.ActiveSelf);
        long coin = server.Game.Service.Wallet.InventoryOf(pid).Coin;
        await Tap(client, input, card.m_texPackItem!.SceneObject);
        var pack = TemplateManager.panelPopupOpenPack!;
        await client.PumpUntilAsync(() => pack.IsActive, "the chest's opening");
        Assert.Equal(2, ChestManager.Instance.CurrOpenChestID);
        Assert.NotEmpty(ChestManager.Instance.ListReward!);
        Assert.Contains(2, kingdom.KingdomOf(pid)!.PassPremiumTaken);
        Assert.Equal(coin + ChestManager.Instance.GetRewardCoin(), server.Game.Service.Wallet.InventoryOf(pid).Coin);
    }

    /// <summary>
    /// An item tier goes to the common claim popup, where a chest tier opens the card pack.
    /// </summary>
    [Fact]
    public async Task AKingdomPassItemTier_ShowsItsCostumeInTheClaimPopup_AsTheAccountHoldsIt()
    {
        await using var server = await StartupServer.StartAsync();
        var kingdom = server.Game.UseKingdom();
        var season = KingdomSeason.SampleAt(kingdom.Clock.GetUtcNow().UtcDateTime);
        kingdom.FirstLives = KingdomService.SAMPLE_KINGDOM_PASS_LIVES;
        // The sample pass reached to its third tier with the premium pass held: that tier's premium reward is a costume.
        kingdom.FirstKingdom = k =>
        {
            // The sample comes first and the tier is raised after it: a highest tier of 2 becomes
            // 3, and one already above 3 stays.
            KingdomService.SamplePass(k, season.SeasonNum, kingdom.Tables.DivisionOf(2)!.PointCap);
            (k.PassMaxTier, k.PassPremium) = (Math.Max(k.PassMaxTier, 3), true);
        };
        kingdom.Season = season;
        var tier = kingdom.Tables.Tiers.Single(t => t.Grade == 3);
        // Checks the table before the client starts, so a tier 3 that no longer pays a costume
        // fails here and not as a puzzling claim later.
        Assert.Equal(EItemType.Costume, (EItemType)tier.PremiumType);
        using var settings = new TempFolder("golf-kingdom-item");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        var page = await OpenKingdomPassAsync(client);
        long pid = GolfAccountManager.Instance.PID;
        // Zero when the account does not hold the costume yet; the claim must then leave it with
        // the tier's amount.
        int pieces = server.Game.Accounts.Wardrobe.CostumesOf(pid).SingleOrDefault(c => c.ID == tier.PremiumKey)?.PieceAmount ?? 0;

        var card = page.passSlotList[2].m_PremiumItem!;
        // An item card marks its claim with m_objClaim and is tapped on m_texItem; the chest cards
        // use m_objClaimPack and m_texPackItem.
        Assert.True(card.m_objClaim!.ActiveSelf);
        await Tap(client, input, card.m_texItem!.SceneObject);
        var claim = TemplateManager.panelPopupCommonClaim!;
        await client.PumpUntilAsync(() => claim.IsActive, "the tier's claim");

        Assert.Equal(EItemType.Costume, claim.m_ItemType);
        Assert.Contains(3, kingdom.KingdomOf(pid)!.PassPremiumTaken);
        Assert.Equal(pieces + tier.PremiumAmount, server.Game.Accounts.Wardrobe.CostumesOf(pid).Single(c => c.ID == tier.PremiumKey).PieceAmount);
    }

    // The lobby reached, the kingdom popup opened on its pass page once the pass is told, its first-visit help closed.
    private static async Task<UIKingdomPass> OpenKingdomPassAsync(StartupClient client)
    {
        await client.ReachLobbyAsync();
        var manager = KingdomManager.Instance;
        // The popup is opened once the pass, the participation and an active season are all known,
        // since the page is filled from what the manager has been told.
        await client.PumpUntilAsync(() => manager.kingdomPassInfo is not null && manager.ParticipationInfo is not null && manager.IsKingdomSeasonActive(), "the pass told");
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        var page = TemplateManager.panelPopupKingdom!.kingdomPassPage!;
        // All five slots must be there, because the callers index the list directly.
        await client.PumpUntilAsync(() => page.SceneObject.ActiveInHierarchy && page.passSlotList.Count == 5, "the pass page");
        // Gives the first-visit help time to come up before it is looked for; if it came later it
        // would stay open over the page. When it does not show, the step below is skipped.
        await client.PumpFramesAsync(5);
        if (TemplateManager.panelPopupInfo is { IsActive: true } help)
            help.OutNow();
        await client.PumpFramesAsync(3);
        return page;
    }

    /// <summary>
    /// Taps as a player would, through the input source, so a target that is covered or not shown
    /// is not pressed by a direct call.
    /// </summary>
    private static async Task Tap(StartupClient client, ScriptedInputSource input, SceneObject? target)
    {
        Assert.NotNull(target);
        // While InputDefenceName is not empty the client holds input back, and a press made then
        // would be lost.
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, $"{target.Name} to take taps");
        input.MoveTo(target.GetComponent<UIWidget>()!).Press();
        // One frame runs between press and release, so that the client sees the button go down
        // before it comes up; the frames after the release let it act on the tap.
        client.Frame();
        input.Release();
        await client.PumpFramesAsync(3);
    }
}
