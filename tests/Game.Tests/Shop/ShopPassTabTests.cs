/*
 * Opens the shop screen on a single pass tab and checks which slots it shows and what tapping them
 * does. The constructor registers the tab, the quest pass and kingdom pass offer rows, and the
 * kingdom setup; each test then puts one or both passes on sale before OpenShop. Later changes to
 * a pass reach the list through RefreshTab, except the end of a sale, which an open slot notices
 * by itself. Slots are read back through Slots, which returns the ones on show.
 */
using Galloran.Shared;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using PassType = GolfGame.Game.Shop.UIShopQuestPassSlot.PassType;
using GolfGame.Game.Tests.Quests;

namespace GolfGame.Game.Tests.Shop;

// The pass tab: the two passes while each can be bought, slots reused by pass type, the activated mark, the sale-end
// watch, the picture test and a pass without its offer row.
public sealed class ShopPassTabTests : ShopScreenScene
{
    private const int PassTab = 8;
    private const int QuestOffer = 8001;
    private const int KingdomOffer = 8002;

    public ShopPassTabTests()
    {
        // Each pass gets two asset IDs so that the picture test can tell which one a slot chose.
        var quest = Offer(QuestOffer, PassTab, sort: 1);
        (quest.packageName, quest.IAPID, quest.assetID, quest.assetID2) = ("QuestPass_Premium", "quest_pass", "Offer_QuestPass_A", "Offer_QuestPass_B");
        quest.offerType = (int)EOfferType.QuestPass;
        var kingdom = Offer(KingdomOffer, PassTab, sort: 2);
        (kingdom.packageName, kingdom.IAPID, kingdom.assetID, kingdom.assetID2) = ("KingdomPass_Premium", "kingdom_pass", "Offer_KingdomPass_A", "Offer_KingdomPass_B");
        Tables([Tab(PassTab, 1, EShopTabType.QuestPass)], quest, kingdom);
        // The kingdom pass finds its offer row and tab through these config texts, so they must
        // agree with the row and tab registered above.
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Config(("KingdomPass_Premium_productID", KingdomOffer.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("KingdomPass_Premium_tabID", PassTab.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Divisions(4);
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Joined(1);
    }

    private static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// Sell ties the pass to a tab and an offer row, and Push then delivers its state. An offer ID
    /// without a row is allowed, for the missing-row case.
    /// </summary>
    private static void QuestPassOnSale(bool on = true, bool held = false, int offerID = QuestOffer)
    {
        QuestPassFixture.Sell(PassTab, offerID);
        QuestPassFixture.Push(held, isSaleOn: on);
    }

    /// <summary>
    /// The season is running in both cases; the flag changes just the last argument, so turning the
    /// sale off does not end the season.
    /// </summary>
    private static void KingdomPassOnSale(bool on = true) => GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Season(Galloran.Shared.ERankingSeasonState.Running, -24, on ? 1 : 0);

    private List<UIShopQuestPassSlot> Slots() => Shown<UIShopQuestPassSlot>(ListOf(PassTab));

    /// <summary>
    /// The list is rebuilt over some frames, so the screen is run on before a test looks at the
    /// slots.
    /// </summary>
    private void RefreshTab()
    {
        Manager.RefreshShop(EShopTabType.QuestPass);
        Settle(10);
    }

    [Fact]
    public void HeldQuestPass_WithItsSaleOpen_ShowsTheMark_WhichOpensTheQuestPassPage()
    {
        QuestPassOnSale(held: true);
        OpenShop();

        var slot = Slots().Single();
        Assert.Equal(PassType.QuestPass, slot.CurrentPassType);
        // For a pass already held, the activated mark takes the buy button's place, and the price
        // is hidden too.
        Assert.Equal((true, false), (slot.m_objActivated!.ActiveSelf, slot.m_btnBuy!.ActiveSelf));
        Assert.Equal(("QuestPass_Premium", "quest_pass"), (slot.m_ItemNameKey, slot.m_ProductID));
        Assert.False(slot.m_labelItemPrice!.SceneObject.ActiveSelf);

        Tap(slot.m_objActivated);
        Tick(2);
        var quests = TemplateManager.panelPopupQuestSystem!;
        Assert.True(quests.IsActive);
        Assert.Equal(PanelPopupQuestSystem.PopupQuestTypes.QuestPass, quests.m_OpenType);
    }

    [Fact]
    public void KingdomPassAlone_ThenBoth_TheKingdomSlotIsKept_AndASecondIsMadeForTheQuestPass()
    {
        KingdomPassOnSale();
        OpenShop();
        var kingdom = Slots().Single();
        Assert.Equal(PassType.KingdomPass, kingdom.CurrentPassType);
        Assert.Equal("Offer_KingdomPass_A", kingdom.m_AssetID);

        QuestPassOnSale();
        RefreshTab();

        var slots = Slots();
        Assert.Equal(2, slots.Count);
        // Checks that the same slot object is still in use, not merely a slot of the same type.
        // The count of two on the list below shows that no spare slot was left behind by the
        // refresh.
        Assert.Contains(kingdom, slots);
        Assert.Equal(PassType.QuestPass, slots.Single(s => s != kingdom).CurrentPassType);
        Assert.Equal(2, ListOf(PassTab).ListSlots.Count);
    }

    [Fact]
    public void SaleEnd_WhileTheTabIsOpen_SoldOutWithinHalfASecond_AndTheButtonsStopOpeningThePopup()
    {
        QuestPassOnSale();
        OpenShop();
        var slot = Slots().Single();
        Assert.False(slot.IsSoldOut);

        QuestPassFixture.PushAgain(isSaleOn: false);
        // Runs one check period's worth of frames, plus two because the division is cut down to a
        // whole number. RefreshTab is left out on purpose: the slot's own timed check has to see
        // the end of the sale.
        Tick((int)(UIShopQuestPassSlot.TimeCheckPeriod / Frame) + 2);

        Assert.True(slot.IsSoldOut);
        // The watch stops itself once the slot is sold out.
        Assert.Null(slot.m_TimeCheckRoutine);
        // Calls the click handler directly, for the button and for the slot body, so both routes
        // are tested whatever the button's visibility.
        slot.OnClickFunction(slot.m_btnBuy!);
        slot.OnClickFunction(slot.SceneObject);
        // IfMade looks the popup up without creating it, so a popup that was never made counts as
        // not open.
        Assert.False(TemplateManager.IfMade(() => TemplateManager.panelPopupQuestPassOffer)?.IsActive ?? false);
    }

    [Fact]
    public void OnSale_TheButtonOpensThePassesOfferPopup()
    {
        QuestPassOnSale();
        KingdomPassOnSale();
        OpenShop();
        var slots = Slots();

        // Both passes are on show, so this also checks that the slot picks the popup by its own
        // pass type.
        Tap(slots.Single(s => s.CurrentPassType == PassType.KingdomPass).m_btnBuy);
        Tick(2);
        Assert.True(TemplateManager.panelPopupKingdomPassOffer!.IsActive);
    }

    [Theory]
    // test row | its group | picture
    [InlineData(false, 2, "Offer_QuestPass_A")]
    [InlineData(true, 100, "Offer_QuestPass_A")]
    [InlineData(true, 2, "Offer_QuestPass_B")]
    public void Picture_FollowsTheTestOnlyWithItsRow(bool withRow, int group, string picture)
    {
        var refs = DataManager.Instance.RefManager;
        // Any existing row for this test is taken out first, so the case without a row really has
        // none. Group 2 then gives the second picture, while group 100 and a missing row give the
        // first.
        var rows = refs.GetRefABTestConfigs().Values.Where(r => r.ID != UIShopSlotBase.PictureABTest).Cast<object>().ToList();
        if (withRow)
            rows.Add(new CRefABTestConfig { ID = UIShopSlotBase.PictureABTest, DefaultGroup = group });
        refs.RegistRefABTestConfig(rows);
        QuestPassOnSale();
        OpenShop();

        Assert.Equal(picture, Slots().Single().m_AssetID);
    }

    [Fact]
    public void MissingOfferRow_HidesThatPassesSlot_AlsoAReusedOne_AndTheOtherPassShows()
    {
        QuestPassOnSale();
        KingdomPassOnSale();
        OpenShop();
        Assert.Equal(2, Slots().Count);

        // No offer row has ID 9999. The quest pass already has a slot from the first opening, so
        // the refresh must hide a slot in use, not just skip making one.
        QuestPassFixture.Sell(PassTab, 9999);
        QuestPassFixture.PushAgain();
        RefreshTab();

        Assert.Equal([PassType.KingdomPass], Slots().Select(s => s.CurrentPassType));
    }

    [Fact]
    public void NeitherPass_TheTabIsHidden()
    {
        // The kingdom pass is not put on sale either, so the list is empty and the tab itself goes
        // inactive.
        QuestPassOnSale(on: false);
        OpenShop();

        Assert.Empty(Slots());
        Assert.False(ListOf(PassTab).IsActiveTab);
    }
}
