/*
 * Drives a client frame by frame against a server started within the test and checks each kingdom
 * pass action on both sides: the client's panels and managers, and the server's own records read
 * directly. Each test seeds the server with _UseSamplePass before a client reaches the lobby,
 * opens the page with _OpenPassAsync and taps through _Click. The client's state is reached
 * through static instances, so clients run one after another, the first disposed before the next
 * is built. Two tests then restart the server, seed it again and open a second client on the same
 * settings folder, to show that the stored entry wins over the seed.
 */
using System.Security.Cryptography;
using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.TestSupport;
using Galloran.Shared;

namespace GolfGame.EndToEnd.Tests.Modes;

// The kingdom pass against the local server, as the sample pass sets it up (joined in division 2 at its cap, three
// lives, tiers 1 and 2 unlocked) but with tier 1's free coins still to take: the pass tab from the server's tiers with
// each reward's mark, the division panel with its promotion button, a claim by tapping the coins (the claim popup,
// the wallet as the server's, the taken mark), a forced claim of a locked tier refused with nothing changed, and the
// taken reward kept over a restart.
public sealed class KingdomPassTests
{
    /// <summary>
    /// Must run before the client reaches the lobby, and again after each server restart, because
    /// the season and the starting values are set on the running service. The lives default to the
    /// sample's three; the no-lives test passes 0.
    /// </summary>
    private static KingdomService _UseSamplePass(StartupServer server, int lives = KingdomService.SAMPLE_KINGDOM_PASS_LIVES)
    {
        var kingdom = server.Game.UseKingdom();
        var season = KingdomSeason.SampleAt(kingdom.Clock.GetUtcNow().UtcDateTime);
        kingdom.FirstLives = lives;
        // The callback fills in a player's first entry. PassFreeTaken is replaced after SamplePass
        // has run, so the order matters: the list ends as tier 2 alone, which leaves tier 1
        // reached and still to claim.
        kingdom.FirstKingdom = k =>
        {
            KingdomService.SamplePass(k, season.SeasonNum, kingdom.Tables.DivisionOf(2)!.PointCap);
            k.PassFreeTaken = [2];
        };
        kingdom.Season = season;
        return kingdom;
    }

    /// <summary>
    /// Taps a widget as a player would, through the input source. A null target fails at once, and
    /// the target must carry a UIWidget, which gives the pointer its position.
    /// </summary>
    private static async Task _Click(StartupClient client, ScriptedInputSource input, SceneObject? target, string what)
    {
        Assert.NotNull(target);
        // The tap waits until no input block is held, by flag or by name, and the target is shown
        // with all its parents; a press made earlier could be swallowed and the test would then
        // wait for an effect that never comes.
        await client.PumpUntilAsync(() => !UIPopupPanelManager.Instance.IsInputDefence && UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, what);
        input.MoveTo(target.GetComponent<UIWidget>()!).Press();
        // One frame runs between press and release so that the UI sees the two as separate states;
        // the three frames after it let the tap's handlers run before the caller looks.
        client.Frame();
        input.Release();
        await client.PumpFramesAsync(3);
    }

    /// <summary>
    /// Reads a reward's five marks as one tuple, so a single comparison also proves that the other
    /// marks are off. The order is claimed, lock, unlock, claim, pack: (false, false, false, true,
    /// false) is a reward ready to take. ActiveSelf reads each mark's own switch, whatever its
    /// parents show.
    /// </summary>
    private static (bool Claimed, bool Lock, bool Unlock, bool Claim, bool Pack) _Marks(UIKingdomPassSlotItem item) =>
        (item.m_objClaimed!.ActiveSelf, item.m_objLock!.ActiveSelf, item.m_objUnlock!.ActiveSelf, item.m_objClaim!.ActiveSelf, item.m_objClaimPack!.ActiveSelf);

    /// <summary>
    /// Opens the popup only once the client holds the pass, the participation and a running season,
    /// then waits for all five tier slots, so callers can index passSlotList straight away.
    /// </summary>
    private static async Task<UIKingdomPass> _OpenPassAsync(StartupClient client)
    {
        var kingdom = KingdomManager.Instance;
        await client.PumpUntilAsync(() => kingdom.kingdomPassInfo is not null && kingdom.ParticipationInfo is not null && kingdom.IsKingdomSeasonActive(), "the pass told");
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        var page = TemplateManager.panelPopupKingdom!.kingdomPassPage!;
        await client.PumpUntilAsync(() => page.SceneObject.ActiveInHierarchy && page.passSlotList.Count == 5, "the pass page");
        // The first-time help may open over the popup; it is closed.
        await client.PumpFramesAsync(5);
        // The help is looked for only after five frames, as it opens later than the page; left
        // open it would lie over the slots that the tests tap. Three more frames let it go.
        if (TemplateManager.panelPopupInfo is { IsActive: true } help)
            help.OutNow();
        await client.PumpFramesAsync(3);
        return page;
    }

    /// <summary>
    /// The first client reads the page, is refused one claim and makes another; the second, after
    /// the restart, must find the claim that was made.
    /// </summary>
    [Fact]
    public async Task PassPageFromTheServersTiers_AFreeClaimByTap_ALockedTierRefused_AndARestart()
    {
        await using var server = await StartupServer.StartAsync();
        var service = _UseSamplePass(server);
        using var settings = new TempFolder("golf-kingdom-pass");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var page = await _OpenPassAsync(client);

            // Slots stand in tier order, so index i holds tier i + 1; the checks below rely on it,
            // with passSlotList[2] as tier 3.
            Assert.Equal([1, 2, 3, 4, 5], page.passSlotList.Select(s => (int)s.TierID));
            var free = page.passSlotList.Select(s => _Marks(s.m_FreeItem!)).ToList();
            // Tier 1's coins to take, tier 2's chest taken, tiers 3 to 5 locked.
            Assert.Equal((false, false, false, true, false), free[0]);
            Assert.Equal((true, false, false, false, false), free[1]);
            Assert.All(free.Skip(2), m => Assert.Equal((false, true, false, false, false), m));
            // Without the premium pass a reached premium reward shows the unlock mark and a tap its hint.
            Assert.Equal((false, false, true, false, false), _Marks(page.passSlotList[0].m_PremiumItem!));
            await _Click(client, input, page.passSlotList[0].m_PremiumItem!.m_texItem!.SceneObject, "the premium gold bars");
            await client.PumpUntilAsync(() => page.passSlotList[0].m_PremiumItem!.IsHintShown, "the hint");
            Assert.Equal(LocalizeUtility.Localize("KingdomPass_BuyToCollect"), page.passSlotList[0].m_PremiumItem!.m_labelLockPopupDesc!.Text);

            // Division 2 carries an entry fee: panel B, at its cap, with the promotion button.
            Assert.False(page.info_A!.SceneObject.ActiveSelf);
            var panel = page.info_B!;
            Assert.True(panel.SceneObject.ActiveSelf);
            // The seed puts the points at the division's cap, so the gauge reads 200 of 200 and
            // its bar 200 / 200 = 1.
            Assert.Equal(("200/200", 1f, "+30", "-15", "200", "400"), (panel.labelGaugeCount!.Text, panel.spriteGaugeBar!.Value, panel.labelWinPoint_1!.Text, panel.labelLosePoint_1!.Text, panel.labelEntryFee_Normal!.Text, panel.labelWinPrize!.Text));
            Assert.Equal((true, true, false, false), (panel.btnPromoDemoMatch!.ActiveSelf, panel.objPromo!.ActiveSelf, panel.btnNormalMatch!.ActiveSelf, panel.btnClose!.ActiveSelf));

            // A forced claim of a locked tier: the server's error, nothing taken.
            long coins = GolfAccountManager.Instance.Coin;
            // Sent through the network manager and not by a tap, so that the refusal comes from
            // the server's check and not from the page. The coins read just before serve as the
            // base for this refusal and for the later claim.
            GolfNetworkManager.Instance.SendRewardKingdomPassTierReq(3, EKingdomPassRewardType.Free);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_26009", "the locked tier's error");
            Assert.Equal([2], service.KingdomOf(pid)!.PassFreeTaken);
            Assert.Equal(coins, GolfAccountManager.Instance.Coin);
            Assert.Equal((false, true, false, false, false), _Marks(page.passSlotList[2].m_FreeItem!));
            await _Click(client, input, TemplateManager.panelPopupCommon!.m_CenterOkBtn!, "the error's OK");

            // Tier 1's coins by a tap: the claim popup, the wallet as the server's, the taken mark.
            await _Click(client, input, page.passSlotList[0].m_FreeItem!.m_texItem!.SceneObject, "tier 1's coins");
            var claim = TemplateManager.panelPopupCommonClaim!;
            await client.PumpUntilAsync(() => claim.IsActive && page.passSlotList[0].m_FreeItem!.m_objClaimed!.ActiveSelf, "the claim popup and the taken mark");
            Assert.Equal(coins + 200, GolfAccountManager.Instance.Coin);
            Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Coin, GolfAccountManager.Instance.Coin);
            // The list keeps the order of taking: the seeded 2 first, then the 1 just claimed.
            Assert.Equal([2, 1], service.KingdomOf(pid)!.PassFreeTaken);
            Assert.False(page.passSlotList[0].m_FreeItem!.m_isClaim);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        // The seed alone would leave tier 1 open, since it marks only tier 2 as taken; the claimed
        // mark found below can therefore only come from what the server stored.
        _UseSamplePass(server);
        using var again = new StartupClient(server, settings.Path, input);
        await again.ReachLobbyAsync();
        var reopened = await _OpenPassAsync(again);
        Assert.True(reopened.passSlotList[0].m_FreeItem!.m_objClaimed!.ActiveSelf);
        Assert.True(KingdomManager.Instance.kingdomPassInfo!.KingdomPassTierInfos![0].FreeRewardInfo!.IsRewarded);
    }

    /// <summary>
    /// Builds a client that can pay. The store signs its receipts with the key whose public half
    /// the server is given here, so both sides must use the same pair or the purchase would not
    /// verify. The store is set on the host before the caller runs the client, and the key stays
    /// the caller's to dispose.
    /// </summary>
    private static StartupClient _StoreClient(StartupServer server, string settings, ScriptedInputSource input, ECDsa key)
    {
        server.Game.Service.Shop.StoreVerifyKeyPem = StoreReceipt.PublicKeyPem(key);
        var client = new StartupClient(server, settings, input);
        var store = new DesktopStoreClient(new DesktopStoreOptions
        {
            PaymentsFile = Path.Combine(settings, DesktopStoreClient.PaymentsFileName),
            SigningKey = key,
            PaymentStep = new ScriptedStorePayment(),
        });
        client.Host.Services.Set(new StartupPlatformServices { Store = store });
        return client;
    }

    /// <summary>
    /// Each step needs the one before: the purchase opens the premium rewards, the claim takes one
    /// of them, and the join then spends a life and coins whose loss must outlast the restart.
    /// </summary>
    [Fact]
    public async Task PremiumPassBoughtThroughTheStore_ThenAPremiumClaim_ThenAPromotionMatchJoinedFromTheDivisionPanel_AndARestart()
    {
        await using var server = await StartupServer.StartAsync();
        var service = _UseSamplePass(server);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var settings = new TempFolder("golf-kingdom-premium");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = _StoreClient(server, settings.Path, input, key))
        {
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var page = await _OpenPassAsync(client);
            Assert.True(page.objPassLocked!.ActiveSelf);

            // The offer from the page's buy button: a card per tier, the two premium rewards of the reached tiers counted.
            await _Click(client, input, page.btnBuyPremiumPass, "the page's premium button");
            var offer = TemplateManager.panelPopupKingdomPassOffer!;
            await client.PumpUntilAsync(() => offer.IsActive && offer.slotList.Count == 5, "the premium offer");
            // Tiers 1 and 2 are reached, so two premium rewards count as unlocked, and only the
            // cards of tiers 3 to 5 carry the lock.
            Assert.Equal(LocalizeUtility.LocalizeFormat("KingdomPass_RewardsUnlocked", 2), offer.labelUnlockedReward!.Text);
            Assert.Equal([false, false, true, true, true], offer.slotList.Select(c => c.objLocked!.ActiveSelf));
            Assert.All(offer.slotList, c => Assert.False(c.objClaimed!.ActiveSelf));
            Assert.Equal((true, false, false), (offer.btnBuy!.ActiveSelf, offer.btnActivated!.ActiveSelf, offer.btnClosed!.ActiveSelf));
            // The price is awaited on its own because its text can arrive after the offer is
            // already open.
            await client.PumpUntilAsync(() => offer.labelPrice!.Text.Length > 0, "the price");

            // The buy runs the shop's exchange with a store payment; the server tells the pass before its answer.
            await _Click(client, input, offer.btnBuy, "the offer's buy button");
            await client.PumpUntilAsync(() => KingdomManager.Instance.IsPremium() && !offer.IsActive, "the pass premium and the offer closed");
            Assert.True(service.KingdomOf(pid)!.PassPremium);
            Assert.Equal(1, server.Game.Accounts.Shop.StoreOrderCountOf(pid));
            // Single also proves that the tap sent one purchase request and no second one.
            var sent = server.Game.Hooks.RequestsOf<C2GSProtocolData.CPurchaseProductReq>().Single();
            Assert.Equal((15, 4002, ECostType.IAP), (sent.ShopTabID, sent.ProductID, sent.CostType));
            await client.PumpUntilAsync(() => page.objPassUnlocked!.ActiveSelf, "the page's premium mark");
            var premium = page.passSlotList[0].m_PremiumItem!;
            // Before the purchase this reward shows the unlock mark; premium turns it into the
            // claim mark.
            Assert.Equal((false, false, false, true, false), _Marks(premium));

            // Tier 1's premium gold bars by a tap: the wallet as the server's.
            long gold = GolfAccountManager.Instance.m_Goldbar;
            // This popup is left to close by itself, and the tap on the reward waits for that.
            if (TemplateManager.panelPopupPremiumPassUnlock is { IsActive: true } unlocked)
                await client.PumpUntilAsync(() => !unlocked.IsActive, "the unlock popup closed");
            await _Click(client, input, premium.m_texItem!.SceneObject, "tier 1's premium gold bars");
            await client.PumpUntilAsync(() => premium.m_objClaimed!.ActiveSelf, "the premium reward taken");
            Assert.Equal(gold + 20, GolfAccountManager.Instance.m_Goldbar);
            // The server's wallet calls Cash what the client holds as m_Goldbar; both must have
            // risen by the same 20.
            Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Cash, GolfAccountManager.Instance.m_Goldbar);
            // Premium claims have a list of their own, so taking tier 1 here leaves PassFreeTaken
            // alone.
            Assert.Equal([1], service.KingdomOf(pid)!.PassPremiumTaken);
            if (TemplateManager.panelPopupCommonClaim is { IsActive: true } claim)
                claim.OutNow();

            // The promotion button: the life and the fee taken by the server at the join, the scripted opponent met on the division's stage.
            long coins = GolfAccountManager.Instance.Coin;
            await _Click(client, input, page.info_B!.btnPromoDemoMatch, "the promotion button");
            await client.PumpUntilAsync(() => server.Game.Match.Matches.Count == 1, "the kingdom match paired");
            Assert.Equal(2, server.Game.Match.Matches.Single().StageID);
            Assert.Equal(GolfGame.LocalServer.GameServer.Match.MatchService.SCRIPTED_OPPONENT_PID, server.Game.Match.Matches.Single().FieldPlayerInfos![1].PID);
            // Three seeded lives less the one taken at the join leaves 2; the client learns of it
            // separately, hence the wait that follows.
            Assert.Equal(2, service.LivesNowOf(pid));
            await client.PumpUntilAsync(() => KingdomManager.Instance.CurrentLifeCount() == 2 && GolfAccountManager.Instance.Coin == coins - 200, "the life and fee told");
            Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Coin, GolfAccountManager.Instance.Coin);
            Assert.Equal(CommonDefine.Phase.GolfReady, PhaseManager.Instance.CurrentPhase);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        _UseSamplePass(server);
        // This client needs no store, as it only reads back the pass and the lives.
        using var again = new StartupClient(server, settings.Path, input);
        await again.ReachLobbyAsync();
        var reopened = await _OpenPassAsync(again);
        Assert.True(reopened.objPassUnlocked!.ActiveSelf);
        Assert.True(reopened.passSlotList[0].m_PremiumItem!.m_objClaimed!.ActiveSelf);
        // The seed would give three lives, so 2 shows that the life spent on the join was stored,
        // although the match was never played out.
        Assert.Equal(2, KingdomManager.Instance.CurrentLifeCount());
    }

    /// <summary>
    /// Covers both guards against joining without a life: the client's, which opens the popup in
    /// place of a request, and the server's, reached by sending the request directly.
    /// </summary>
    [Fact]
    public async Task NoLives_ThePlayButtonOpensTheBuyLivesPopupAndSendsNothing_AndAForcedJoinGets26014WithNothingTaken()
    {
        await using var server = await StartupServer.StartAsync();
        var service = _UseSamplePass(server, lives: 0);
        using var settings = new TempFolder("golf-kingdom-nolives");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        long pid = GolfAccountManager.Instance.PID;
        var page = await _OpenPassAsync(client);
        Assert.Equal(0, KingdomManager.Instance.CurrentLifeCount());

        await _Click(client, input, page.info_B!.btnPromoDemoMatch, "the promotion button");
        await client.PumpUntilAsync(() => TemplateManager.panelPopupBuyKingdomLives is { IsActive: true }, "the buy-lives popup");
        // The server records the requests it receives, so an empty list proves that the tap
        // stopped at the client.
        Assert.Empty(server.Game.Hooks.RequestsOf<C2GSProtocolData.CJoinKingdomMatchReq>());
        TemplateManager.panelPopupBuyKingdomLives!.OutNow();

        // Taken from the server's wallet, because the refused join must leave the server's own
        // records unchanged: no match, the same coins, and lives at 0 and not below.
        long coins = server.Game.Service.Wallet.InventoryOf(pid).Coin;
        GolfNetworkManager.Instance.SendJoinKingdomMatchReq(2);
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_26014", "the join refused");
        Assert.Empty(server.Game.Match.Matches);
        Assert.Equal(coins, server.Game.Service.Wallet.InventoryOf(pid).Coin);
        Assert.Equal(0, service.LivesNowOf(pid));
    }
}
