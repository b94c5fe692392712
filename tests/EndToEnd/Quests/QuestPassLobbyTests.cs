/*
 * Runs the quest pass through the client's screens and compares them with the book, wallet and
 * gifts the server stores. The first test carries one account through points, claims, purchases
 * and refusals, each step building on the tier and balance the last one left, then signs in with a
 * new client. The second writes a late-season book into the store, moves the server's clock past
 * the season's end and claims the bonus bank. Both replace their client midway, so it is held in a
 * plain variable and disposed in a finally block.
 */
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using GolfGame.LocalServer.Accounts;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Quests;

// The sample season from the lobby by taps against the local server: quest points raise a tier; a free reward is
// claimed; the premium pass is bought with the server's gold bars, its unlocked popup plays and a premium reward is
// claimed; a tier is bought; a forged premium claim and a purchase past the last tier are refused with their notices;
// after a restart the page shows what the server stored.
public sealed class QuestPassLobbyTests
{
    /// <summary>
    /// The order of steps matters: the expected points, tier and gold bars are running totals, so a
    /// step added or moved changes the figures after it.
    /// </summary>
    [Fact]
    public async Task PointsRaiseATier_ClaimsAndThePremiumPassAndATierGoThroughTheServer_AndARestartShowsTheSame()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Quests.SampleQuests = true;
        using var settings = new TempFolder("golf-quest-pass");
        var input = new ScriptedInputSource();
        var client = new StartupClient(server, settings.Path, input);
        try
        {
            client.Host.Activate();
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(5);
            long pid = GolfAccountManager.Instance.PID;
            // A function rather than a variable, so each check asks the server for the book as it
            // stands then.
            StoredQuestBook Book() => server.Game.Service.Quests.QuestBookOf(pid)!;
            long ServerCash() => server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Cash;
            var popup = TemplateManager.panelPopupQuestSystem!;
            var pass = popup.m_popupQuestPass!;

            // Waits until no input blocker is named and the target shows, then presses for one
            // frame and releases, so the client sees a full click.
            async Task Click(SceneObject? target)
            {
                Assert.NotNull(target);
                await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, $"{target.Name} to take taps");
                input.MoveTo(target.GetComponent<UIWidget>()!).Press();
                client.Frame();
                input.Release();
                await client.PumpFramesAsync(3);
            }

            // Finds the tier's slot anew on each call, so a redrawn list does not leave a stale
            // card in hand. First throws if the tier has no active slot.
            UIQuestRewardSlotItem Card(byte tier, bool free)
            {
                var slot = pass.m_listRewardSlots.First(s => s.SceneObject.ActiveSelf && s.TierID == tier);
                return free ? slot.m_FreeItem! : slot.m_PremiumItem!;
            }

            // The quest page first: the complete quest's 15 points and the ready gift's 5 reach tier 3.
            popup.SetForceOpen(PanelPopupQuestSystem.PopupQuestTypes.Quest);
            await Click(TemplateManager.panelMain!.m_btnQuest);
            await client.PumpUntilAsync(() => popup.IsActiveQuestPopup, "the quest page");
            var complete = popup.m_popupQuest!.m_QuestList!.m_listNormalQuestSlots.First(s => s!.SceneObject.ActiveInHierarchy && s.QuestInfo?.QuestState == EQuestState.Complete)!;
            await Click(complete.m_btnCollect);
            // The points must be in before the gift is tapped, so that each source is seen on its
            // own: 12 at the start and 15 from the quest make 27.
            await client.PumpUntilAsync(() => Book().PassPoint == 27, "the quest's points on the server");
            await Click(popup.m_popupQuest.m_btnDailyGiftClaimBG);
            await client.PumpUntilAsync(() => QuestManager.Instance.MaxUnlockTierID == 3, "tier 3 reached");
            // 27 and the gift's 5 make 32; the step to tier 3 uses 30 and leaves 2.
            Assert.Equal((3, 2), (Book().PassTier, Book().PassPoint));

            await Click(popup.m_ToggleController!.ListToggles[0]!.SceneObject);
            await client.PumpUntilAsync(() => popup.IsActiveQuestPassPopup && pass.m_listRewardSlots.Count > 0, "the pass page");
            await client.PumpFramesAsync(30);
            Assert.Equal("3", pass.m_labelTierLevel!.Text);

            // A forged premium claim: the server refuses, the card stays unclaimed.
            GolfNetworkManager.Instance.SendRewardQuestPassTierReq(1, false);
            // The notice is told before its popup opens: closed once it shows, as an open one would cover the page.
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_15002" && TemplateManager.panelPopupCommon is { IsActive: true }, "the premium refusal");
            TemplateManager.panelPopupCommon!.OutNow();
            // 12 is the entry the premium claim of tier 1 adds further down; the free claim of the
            // same tier adds 11.
            Assert.DoesNotContain(12, Book().PassClaims);

            // The free reward of tier 1, then gold bars for the pass on the server, pushed with the claim's wallet.
            var inventory = server.Game.Accounts.Wallets.InventoryOf(pid, 0, 0)!;
            // A round start for the sums that follow: 1000 less 300 for the pass is 700, the
            // premium reward makes it 710, and a tier at 30 leaves 680.
            inventory.Cash = 1000;
            server.Game.Accounts.Wallets.StoreInventory(pid, inventory);
            // Read before the tap, as the free reward is paid in coins and checked as a difference
            // of 100.
            long coin = server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin;
            await Click(Card(1, true).m_texItem!.SceneObject);
            // The server's claim, the client's new balance and the popup arrive separately. The
            // balance can only read 1000 once the server's wallet has been sent.
            await client.PumpUntilAsync(() => Book().PassClaims.Contains(11) && GolfAccountManager.Instance.Goldbar == 1000 && TemplateManager.panelPopupCommonClaim is { IsActive: true }, "the free claim and its popup");
            Assert.Equal(coin + 100, server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin);
            TemplateManager.panelPopupCommonClaim?.OutNow();
            // The mark is awaited after the popup is closed, through a fresh lookup of the card.
            await client.PumpUntilAsync(() => Card(1, true).m_objClaimed!.ActiveSelf, "the claimed mark");

            await Click(pass.m_btnUpgrade);
            var offer = TemplateManager.panelPopupQuestPassOffer!;
            // The price label is part of the wait, so the purchase is not tapped before the offer
            // is filled in.
            await client.PumpUntilAsync(() => offer.IsActive && offer.m_labelPrice!.Text == "300", "the offer at the row's price");
            await Click(offer.m_btnBuyPremiumPass);
            await client.PumpUntilAsync(() => QuestManager.Instance.IsPremium && TemplateManager.panelPopupPremiumPassUnlock is { IsActive: true }, "the unlocked popup");
            Assert.True(Book().IsPremium);
            Assert.Equal(700, ServerCash());
            Assert.False(offer.IsActive);
            // Nothing here closes this popup; it ends by itself, and the next tap has to wait for
            // that to reach the card.
            await client.PumpUntilAsync(() => TemplateManager.panelPopupPremiumPassUnlock is { IsActive: false }, "the unlocked popup's end");

            await Click(Card(1, false).m_texItem!.SceneObject);
            // The claim's popup is closed once it shows: closed before, it would open later over the page.
            await client.PumpUntilAsync(() => Book().PassClaims.Contains(12) && TemplateManager.panelPopupCommonClaim is { IsActive: true }, "the premium claim and its popup");
            Assert.Equal(710, ServerCash());
            TemplateManager.panelPopupCommonClaim?.OutNow();

            // One tier bought, then the five-tier product past the last tier refused.
            await Click(pass.m_btnBuyTier);
            var buy = TemplateManager.panelPopupBuyQuestPassTier!;
            await client.PumpUntilAsync(() => buy.IsActive && buy.m_listSlots.Count > 0, "the tier purchase popup");
            // Picks the product by its ID, not its place in the list; 1 is the single tier.
            await Click(buy.m_listSlots.First(s => s.m_BuyTierID == 1).m_btnBuy);
            var gained = TemplateManager.panelPopupBuyQuestTierIncrease!;
            // The tier label counts up, so its text is final only when the counting is over.
            await client.PumpUntilAsync(() => gained.IsActive && !gained.IsCounting, "the tiers gained");
            // Tier 3 and one more is 4, and 710 less 30 is 680, on the popup and on the server
            // alike.
            Assert.Equal(("4", 4, 680L), (gained.m_labelTierLevel!.Text, Book().PassTier, ServerCash()));
            await Click(gained.m_btnOK);
            // Sent directly, without the popup. From tier 4, five more would make 9.
            GolfNetworkManager.Instance.SendPurchaseQuestPassTiersReq(2);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_15005" && TemplateManager.panelPopupCommon is { IsActive: true }, "the refusal past the last tier");
            TemplateManager.panelPopupCommon!.OutNow();
            // A refusal must neither raise the tier nor take gold bars.
            Assert.Equal((4, 680L), (Book().PassTier, ServerCash()));

            // Only the client is restarted; the server runs on. The old client goes first, as the
            // new one uses the same settings folder and the same singletons.
            client.Dispose();
            client = new StartupClient(server, settings.Path, input);
            client.Host.Activate();
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(5);
            var quests = QuestManager.Instance;
            // The 2 points are those left from reaching tier 3: buying a tier did not touch them.
            Assert.Equal((4, true, 2), (quests.MaxUnlockTierID, quests.IsPremium, quests.QuestPassPoint));
            // Tier 2 is reached but was not claimed, so its false shows that claims are kept per
            // tier rather than assumed for all reached ones.
            Assert.Equal([true, true, false], new[] { quests.GetQuestPassTierInfo(1)!.FreeRewardInfo!.IsRewarded, quests.GetQuestPassTierInfo(1)!.PremiumRewardInfo!.IsRewarded, quests.GetQuestPassTierInfo(2)!.FreeRewardInfo!.IsRewarded });
            Assert.Equal(680, GolfAccountManager.Instance.Goldbar);
        }
        finally
        {
            client.Dispose();
        }
    }

    /// <summary>
    /// The first client only signs in, to give the account its ID and book; the second meets the
    /// ended season.
    /// </summary>
    [Fact]
    public async Task TheSeasonEndsOnTheServerClock_TheBanksGiftArrives_AndIsPaidOnce()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Quests.SampleQuests = true;
        using var settings = new TempFolder("golf-quest-pass-bank");
        var input = new ScriptedInputSource();
        var client = new StartupClient(server, settings.Path, input);
        try
        {
            client.Host.Activate();
            await client.ReachLobbyAsync();
            long pid = GolfAccountManager.Instance.PID;
            var book = server.Game.Service.Quests.QuestBookOf(pid)!;
            // Tier, points and premium together stand for a season played far enough to fill the
            // bank; the gift of 94 expected below belongs to these values.
            book.PassTier = 5;
            book.PassPoint = 41;
            book.IsPremium = true;
            server.Game.Accounts.Quests.StoreQuestBook(pid, book);
            // Signed out before the clock moves, so the season's end is met at a fresh sign-in.
            client.Dispose();

            // A week on: the season has ended, its rewards are still claimable.
            server.Clock.Skip(TimeSpan.FromDays(7) + TimeSpan.FromMinutes(1));
            client = new StartupClient(server, settings.Path, input);
            client.Host.Activate();
            await client.ReachLobbyAsync();
            // The gift is looked for in the server's store, since the page can show the bank only
            // once it exists.
            await client.PumpUntilAsync(() => server.Game.Accounts.Gifts.GiftsOf(pid).Any(g => g.GiftType == GolfGame.LocalServer.GameServer.Quest.QuestService.GIFT_TYPE_PASS_BONUS),
                "the ended season's bonus gift");
            await client.PumpFramesAsync(5);
            // Single also fails if the season's end gave the gift twice.
            var gift = Assert.Single(server.Game.Accounts.Gifts.GiftsOf(pid), g => g.GiftType == GolfGame.LocalServer.GameServer.Quest.QuestService.GIFT_TYPE_PASS_BONUS);
            Assert.Equal(94, gift.ItemValue);

            var popup = TemplateManager.panelPopupQuestSystem!;
            popup.SetForceOpen(PanelPopupQuestSystem.PopupQuestTypes.QuestPass);
            // The page was forced to the pass above, so this tap does not land on the quest page.
            await Tap(client, input, TemplateManager.panelMain!.m_btnQuest);
            await client.PumpUntilAsync(() => popup.IsActiveQuestPassPopup, "the pass page");
            var pass = popup.m_popupQuestPass!;
            Assert.True(pass.m_objQuestPassOfferOff!.ActiveSelf);
            // Brings the list to tier 5, where the stored book stands, before the bank is used.
            pass.MoveShotcutTier(5);
            var bank = pass.m_QuestPassBonusBank!;
            await client.PumpUntilAsync(() => bank.m_labelClaimDesc!.SceneObject.ActiveSelf && bank.m_labelClaimTime!.SceneObject.ActiveSelf, "the bank's gift and its time left");
            // Tap takes its position from the widget, so the list gets time to come to rest first.
            await client.PumpFramesAsync(120);

            long coin = server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin;
            await Tap(client, input, bank.m_btnClaim);
            // The page turning to its no-gift texts shows that the first tap was taken.
            await client.PumpUntilAsync(() => bank.m_labelDesc!.SceneObject.ActiveSelf, "the no-gift texts");
            // Either popup may show the reward, and one left open would keep the second tap from
            // the bank.
            TemplateManager.panelPopupCommonClaim?.OutNow();
            TemplateManager.panelPopupReward?.OutNow();
            await client.PumpFramesAsync(10);
            // The same button again, with the gift gone: this tap must pay nothing.
            await Tap(client, input, bank.m_btnClaim);
            // Waits for any change of the coins, then lets 30 frames pass so that a second payment
            // would show: 188 more instead of 94.
            await client.PumpUntilAsync(() => server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin != coin, "the claim stored");
            await client.PumpFramesAsync(30);
            Assert.Equal(coin + 94, server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin);
            // The gift must leave the store with its payment, or it could be claimed again.
            Assert.DoesNotContain(server.Game.Accounts.Gifts.GiftsOf(pid), g => g.GiftType == GolfGame.LocalServer.GameServer.Quest.QuestService.GIFT_TYPE_PASS_BONUS);
        }
        finally
        {
            client.Dispose();
        }
    }

    /// <summary>
    /// The click of the season-end test: it fails on a missing target, waits until taps are taken,
    /// and spreads press and release over separate frames.
    /// </summary>
    private static async Task Tap(StartupClient client, ScriptedInputSource input, SceneObject? target)
    {
        Assert.NotNull(target);
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, $"{target.Name} to take taps");
        input.MoveTo(target.GetComponent<UIWidget>()!).Press();
        client.Frame();
        input.Release();
        await client.PumpFramesAsync(3);
    }
}
