/*
 * The tests put a quest pass season on the test clock, open a popup over it and read that popup's
 * fields. The tier purchase popup is reached by clicks, from the pass page to its buy button. The
 * gained popup and most of the offer tests are played straight through the popup manager instead.
 * Season has to run before the pass page opens, and SetBuyTierID before the gained popup is
 * played, since the popup works out its range from the product and the reached tier. Server
 * replies are fed in by calling the network manager's Ack handlers directly.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Quests;

// The tier purchase popups and the premium pass offer as a player meets them: rows locked past the remaining tiers or
// once the tier sale ends, the discount and tier texts, the count of the tiers gained, the premium or OK button, the
// offer's buttons switching by themselves, its third perk, and the server's refusals shown as its notices.
public sealed class QuestPassPurchaseTests : QuestPassScene
{
    private static PanelPopupBuyQuestPassTier BuyTier => TemplateManager.panelPopupBuyQuestPassTier!;

    private static PanelPopupBuyQuestTierIncrease Gained => TemplateManager.panelPopupBuyQuestTierIncrease!;

    private static PanelPopupQuestPassOffer Offer => TemplateManager.panelPopupQuestPassOffer!;

    /// <summary>
    /// Slots that are switched off are passed over, so a row counts only while it shows. First
    /// throws when no showing row sells the product, which fails the test at that point.
    /// </summary>
    private UIBuyQuestPassTierSlot Row(byte product) => BuyTier.m_listSlots.First(s => s._sceneObject.ActiveSelf && s.m_BuyTierID == product);

    /// <summary>
    /// Expects Season to have run already. The three frames give the popup time to fill its rows
    /// before a test reads them.
    /// </summary>
    private void OpenBuyTier()
    {
        OpenPass();
        Click(Pass.m_btnBuyTier!);
        Tick(3);
    }

    [Fact]
    public void Rows_ShowTheirTiersAndPrice_AndAProductBeyondTheRemainingTiersIsLocked()
    {
        // Season gives five tiers by default, so two reached leaves three to buy: the one-tier
        // product fits and the five-tier product does not.
        Season(reached: 2);
        OpenBuyTier();

        Assert.True(BuyTier.IsActive);
        var one = Row(1);
        Assert.Equal(("One tier", "+1", "30", false), (one.m_labelUnlcokTier!.Text, one.m_labelItemCount!.Text, one.m_labelPrice!.Text, Shown(one.m_labelBonusRate!.SceneObject)));
        Assert.False(one.m_isLock);
        // Five tiers with three left: locked, its price cleared.
        var five = Row(2);
        Assert.Equal(("5 tiers", "+5", "20% off"), (five.m_labelUnlcokTier!.Text, five.m_labelItemCount!.Text, five.m_labelBonusRate!.Text));
        // A locked row drops its price and its cost type along with the lock, so neither may be
        // read from it as a real offer.
        Assert.Equal((true, 0, ECostType.None), (five.m_isLock, five.m_Price, five.m_CostType));
        Assert.True(Shown(five.m_objLock));
    }

    [Theory]
    // gold held | the request leaves, the not-enough popup opens
    [InlineData(250, true, false)]
    [InlineData(29, false, true)]
    public void Buy_SendsTheRequest_OrOpensTheNotEnoughPopup(long cash, bool sent, bool notEnough)
    {
        // The second amount is the one the purchase spends. The one-tier row costs 30, so 250
        // covers it and 29 is one short, the nearest amount that must open the other popup.
        Account.SetMoneyInfo(12345, cash, 40);
        Season(reached: 2);
        OpenBuyTier();

        Click(Row(1).m_btnBuy!);

        // Looks at what was really sent, so the second case also proves that no request leaves
        // when the money is short.
        Assert.Equal(sent, SentMessages.OfCurrentHost.Ids.Contains(C2GSProtocol.PurchaseQuestPassTiersReq));
        Assert.Equal(notEnough, TemplateManager.panelPopupSoftPurchase!.IsActive);
    }

    [Fact]
    public void EveryRow_LocksWithinHalfASecond_OfTheTierSaleEnd()
    {
        // The sale ends one second from now, so the row is still open when the popup first shows.
        Season(reached: 0, tiersSaleEnd: 1);
        OpenBuyTier();
        Assert.False(Row(1).m_isLock);

        // TickFor moves the server clock frame by frame to half a second past the end. The rows
        // have to lock from their own updates, as nothing is pushed or reopened here.
        TickFor(1.5);
        Assert.All(BuyTier.m_listSlots.Where(static s => s._sceneObject.ActiveSelf), static s => Assert.True(s.m_isLock));
        Assert.True(BuyTier.IsActive);
    }

    [Fact]
    public void PurchaseReply_OfTheLastTiers_ClosesThePurchasePopup_AndTheGainedPopupCountsToTheReachedTier()
    {
        Season(reached: 4);
        OpenBuyTier();
        // The new state comes before the reply, because the gained popup takes the reached tier
        // from the held pass state. With five of five tiers reached nothing is left to sell, so
        // the purchase popup closes.
        PushAgain(reached: 5);
        GolfNetworkManager.Instance.OnPurchaseQuestPassTiersAck(new GS2CProtocolData.CPurchaseQuestPassTiersAck { ProductID = 1 });
        Tick(2);

        Assert.False(BuyTier.IsActive);
        Assert.True(Gained.IsActive);
        // The label counts up over time; three seconds let it come to rest. Product 1 gives one
        // tier, so 5 - 1 = 4 and only tier 5 lies above it.
        TickFor(3);
        Assert.Equal("5", Gained.m_labelTierLevel!.Text);
        Assert.Equal([5], Gained.m_listSlots.Where(static s => s._sceneObject.ActiveSelf).Select(static s => (int)s.TierID));
    }

    [Fact]
    public void ThreeTiersToTierTwelve_CountFromTenToTwelve_AndListTheTiersAboveNine()
    {
        // Adds a product that gives three tiers. Twelve reached less three is nine, so the gained
        // tiers are 10, 11 and 12; the season needs 14 tiers because the default five would hold
        // none of them.
        Assert.True(CReferenceManager.Instance.RegistRefQuestBuyTiers([
            new CRefQuestBuyTiers { ID = 3, sortID = 3, priceType = 2, priceAmount = 60, discountRate = "-1", getTierCnt = 3 }]));
        Season(reached: 12, tiers: Tiers(14));
        OpenPass();
        Gained.SetBuyTierID(3);
        Manager.PlayPopup(Gained, false, UIPopupLevel.Bottom);
        Tick();

        // After a single frame the label still stands on the first gained tier, which pins the
        // start of the count and not just its end.
        Assert.Equal("10", Gained.m_labelTierLevel!.Text);
        TickFor(3);
        Assert.Equal("12", Gained.m_labelTierLevel.Text);
        Assert.Equal([10, 11, 12], Gained.m_listSlots.Where(static s => s._sceneObject.ActiveSelf).Select(static s => (int)s.TierID));
    }

    [Fact]
    public void AProductGivingMoreTiersThanTheReachedNumber_CountsFromOne_WithoutWrapping()
    {
        // Product 2 gives five tiers with only two reached, so 2 - 5 = -3. Tier ids are bytes,
        // where that would turn into 253; the range has to start at tier 1 instead.
        Season(reached: 2);
        OpenPass();
        Gained.SetBuyTierID(2);
        Manager.PlayPopup(Gained, false, UIPopupLevel.Bottom);
        Tick();

        Assert.Equal("1", Gained.m_labelTierLevel!.Text);
        TickFor(3);
        Assert.Equal("2", Gained.m_labelTierLevel.Text);
        Assert.Equal([1, 2], Gained.m_listSlots.Where(static s => s._sceneObject.ActiveSelf).Select(static s => (int)s.TierID));
    }

    [Theory]
    // premium pass held | premium button and lock shown, OK shown
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void GainedPopup_ShowsThePremiumButtonAndLock_OrOK(bool premium, bool offer, bool ok)
    {
        Season(reached: 3, premium: premium);
        OpenPass();
        Gained.SetBuyTierID(1);
        Manager.PlayPopup(Gained, false, UIPopupLevel.Bottom);
        TickFor(3);

        Assert.Equal((offer, offer, ok), (Shown(Gained.m_btnPremium), Shown(Gained.m_objLockPremium), Shown(Gained.m_btnOK)));
        // The gained rows never claim: a tap on a claimable picture turns the card over.
        var card = Gained.m_listSlots.First(static s => s._sceneObject.ActiveSelf).m_FreeItem!;
        // The card counts as claimable, yet a tap must not start a claim. A claim that goes out
        // puts its request's name in InputDefenceName, so the name staying empty shows that none
        // did.
        Assert.True(card.m_isClaim);
        Click(card.m_texItem!.SceneObject);
        Assert.Equal(string.Empty, Manager.InputDefenceName);

        // Both buttons close the gained popup, but only the premium one leads on to the offer.
        Click(offer ? Gained.m_btnPremium! : Gained.m_btnOK!);
        Tick(2);
        Assert.False(Gained.IsActive);
        Assert.Equal(offer, Offer.IsActive);
    }

    [Theory]
    // premium held, sale end, reward end | buy, activated, sale ended
    [InlineData(false, 600, 3600, true, false, false)]
    [InlineData(true, 600, 3600, false, true, false)]
    [InlineData(true, -60, -30, false, false, true)]
    [InlineData(false, -60, 3600, false, false, true)]
    public void Offer_ShowsBuyActivatedOrSaleEnded(bool premium, double saleEnd, double rewardEnd, bool buy, bool activated, bool ended)
    {
        // Negative times lie in the past. A held pass shows as activated while rewards run, and as
        // sale ended once the reward end is 30 seconds gone. Without the pass, the sale end alone
        // decides, even with rewards open for another hour.
        Season(premium: premium, premiumSaleEnd: saleEnd, rewardEnd: rewardEnd);
        OpenPass();
        Manager.PlayPopup(Offer, false, UIPopupLevel.Bottom);
        Tick(2);

        Assert.Equal((buy, activated, ended), (Shown(Offer.m_btnBuyPremiumPass), Shown(Offer.m_btnActivated), Shown(Offer.m_btnSaleEnd)));
    }

    [Fact]
    public void Offer_SaleCountdownReachingZero_SwitchesTheButtons_WithoutClosing()
    {
        Season(premiumSaleEnd: 1);
        OpenPass();
        Manager.PlayPopup(Offer, false, UIPopupLevel.Bottom);
        Tick(2);
        Assert.True(Shown(Offer.m_btnBuyPremiumPass));

        // Ends 0.6 seconds past the sale end, leaving the open popup a little time to notice and
        // swap its buttons.
        TickFor(1.6);
        Assert.Equal((false, true), (Shown(Offer.m_btnBuyPremiumPass), Shown(Offer.m_btnSaleEnd)));
        Assert.True(Offer.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offer_ShowsTheThirdPerk_OnlyWhenItsSwitchIsOn(bool on)
    {
        // Set before the popup opens, so that the opening popup already sees the value under test.
        CommonDefine.IsSlot3_OnOff = on;
        Season();
        OpenPass();
        Manager.PlayPopup(Offer, false, UIPopupLevel.Bottom);
        Tick(2);

        Assert.Equal(on, Shown(Offer.m_objSlot3));
    }

    [Fact]
    public void Offer_Buy_HandsTheConfiguredProductToTheShop_AndStaysOpen()
    {
        // 1000 is well above the price of 300, so lack of money cannot be what shapes the result.
        Account.SetMoneyInfo(12345, 1000, 40);
        Season();
        OpenPass();
        Click(Pass.m_btnUpgrade!);
        Tick(2);
        Assert.True(Offer.IsActive);
        Assert.Equal("300", Offer.m_labelPrice!.Text);

        Click(Offer.m_btnBuyPremiumPass!);
        // The offer sends no purchase itself: it leaves tab, product, currency and price with the
        // shop manager, which is where the test reads them.
        var pending = GolfGame.Game.Shop.ShopManager.Instance.GetPurchaseInfo;
        Assert.Equal((8, 4001, ECostType.Cash, 300), (pending.ShowTabID, pending.ProductID, pending.CostType, pending.Price));
        Assert.True(Offer.IsActive);
    }

    [Theory]
    [InlineData(EErrorCode.QUEST_PASS_DO_NOT_HAVE_PREMIUM_PASS, "Error_15002")]
    [InlineData(EErrorCode.QUEST_PASS_EXCEED_UNLOCKABLE_TIER, "Error_15005")]
    public void ARefusal_ShowsItsNotice_AndChangesNothing(EErrorCode code, string term)
    {
        Season(reached: 2);
        OpenBuyTier();
        // Each code arrives in the reply it belongs to: a missing premium pass refuses a reward
        // claim, too many tiers refuse a tier purchase.
        if (code == EErrorCode.QUEST_PASS_DO_NOT_HAVE_PREMIUM_PASS)
            GolfNetworkManager.Instance.OnRewardQuestPassTierAck(new GS2CProtocolData.CRewardQuestPassTierAck { ErrorCode = code, TierID = 2, RewardType = EQuestPassRewardType.Premium });
        else
            GolfNetworkManager.Instance.OnPurchaseQuestPassTiersAck(new GS2CProtocolData.CPurchaseQuestPassTiersAck { ErrorCode = code, ProductID = 2 });
        Tick(2);

        // Compares the term's key and not its translated text, so a code needs no entry in the
        // test's text table.
        Assert.Equal(term, Manager.LastNotice!.Term);
        Assert.True(BuyTier.IsActive);
        Assert.False(Gained.IsActive);
        Assert.Equal(2, Quests.MaxUnlockTierID);
    }
}
