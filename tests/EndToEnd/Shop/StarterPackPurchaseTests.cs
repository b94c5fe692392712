/*
 * Runs one account through two client sessions against a single server, sharing the signing key,
 * settings folder and scripted input. The first session buys the pack by a tap, compares the
 * server's records with the client's, then has the store take another payment that stays
 * unfinished. The second session opens a new store over the same folder, finds that payment there
 * and gets it answered on the way into the lobby. _Client wires both sessions, so their stores
 * share one payments file.
 */
using System.Security.Cryptography;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// The real-money starter pack of the login offer popup, bought through the desktop store against the local server:
// the account database holds the pack's costume piece, its order and its one purchase, the client counts the piece,
// and a second payment of the once-only pack (a late one the store delivers) is answered as already provided, so the
// store finishes it with nothing granted twice.
public class StarterPackPurchaseTests
{
    private const int StarterCostume = 1106;

    [Fact]
    public async Task StarterPack_BoughtFromTheLoginPopup_TheAccountHoldsItsCostume_ASecondPaymentIs7026AndFinishedWithNothingMore()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.SampleOffers = true;
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The server gets only the public half; _Client hands the same key pair to each store, so
        // receipts signed in either session verify.
        server.Game.Service.Shop.StoreVerifyKeyPem = StoreReceipt.PublicKeyPem(key);
        using var settings = new TempFolder("golf-starter-pack");
        var input = new ScriptedInputSource();
        // Declared outside both sessions because the closing checks read the server's records
        // after the clients are disposed.
        long pid;
        using (var client = _Client(server, settings.Path, input, key, out var store))
        {
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var popup = TemplateManager.panelPopupOffer!;
            await client.PumpUntilAsync(() => popup.IsActive && popup.m_OfferSlot!.TableID == ShopService.SAMPLE_STARTER_PACK, "the login offer popup on the starter pack");
            Assert.Equal(ECostType.IAP, popup.m_OfferSlot!.CurrCostType);
            // Read before the tap, so the later equality shows that paying with money leaves the
            // gold bars as they were.
            long gold = server.Game.Service.Wallet.InventoryOf(pid).Cash;

            await client.TapAsync(input, popup.m_btnPurchaseObject!, 2);
            // The first two conditions can already hold before the purchase begins; the order
            // count reaching 1 keeps the wait from ending too early.
            await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase && store.Unfinished.Count == 0 && server.Game.Accounts.Shop.StoreOrderCountOf(pid) == 1, "the starter pack bought and finished");

            var costume = server.Game.Accounts.Wardrobe.CostumesOf(pid).Single(c => c.ID == StarterCostume);
            Assert.Equal(1, costume.PieceAmount);
            Assert.Equal(1, server.Game.Accounts.Shop.PurchaseCountOf(pid, ShopService.SAMPLE_STARTER_PACK));
            Assert.Equal(1, server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == ShopService.SAMPLE_STARTER_PACK).PurchaseCnt);
            Assert.Equal(gold, server.Game.Service.Wallet.InventoryOf(pid).Cash);
            // Polled, not asserted at once, since the client's own count may trail the server's
            // record by some frames.
            await client.PumpUntilAsync(() => GolfAccountManager.Instance.GetEquipmentInfo(CommonDefine.EquipTypes.Costume, StarterCostume)?.Amount == 1, "the client holding the costume piece");
            Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CPurchaseProductReq>());

            // A second payment of the pack, delivered late by the store, waits unfinished for the next start.
            Assert.NotNull(store.DeliverPaid("starter_pack", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        using (var client = _Client(server, settings.Path, input, key, out var store))
        {
            // Must be checked before the lobby is reached, because the client may finish the
            // payment on the way there.
            Assert.Single(store.Unfinished);
            await client.ReachLobbyAsync();
            await client.PumpUntilAsync(() => store.Unfinished.Count == 0, "the late payment finished");
            Assert.Equal($"Error_{(int)EErrorCode.SHOP_ALREADY_PROVIDE_PRODUCT}", StartupClient.Popups.LastNotice?.Term);
        }
        // Still one piece, one order and one purchase: the refused payment added to none of the
        // three.
        Assert.Equal(1, server.Game.Accounts.Wardrobe.CostumesOf(pid).Single(c => c.ID == StarterCostume).PieceAmount);
        Assert.Equal(1, server.Game.Accounts.Shop.StoreOrderCountOf(pid));
        Assert.Equal(1, server.Game.Accounts.Shop.PurchaseCountOf(pid, ShopService.SAMPLE_STARTER_PACK));
    }

    private static StartupClient _Client(StartupServer server, string settings, ScriptedInputSource input, ECDsa key, out DesktopStoreClient store)
    {
        var client = new StartupClient(server, settings, input);
        store = new DesktopStoreClient(new DesktopStoreOptions
        {
            PaymentsFile = Path.Combine(settings, DesktopStoreClient.PaymentsFileName),
            SigningKey = key,
            PaymentStep = new ScriptedStorePayment(),
        });
        // Set before the caller pumps any frame, so the client finds this store from its start.
        client.Host.Services.Set(new StartupPlatformServices { Store = store });
        return client;
    }
}
