/*
 * Refills the popup's single offer slot through its SlotInfo methods and checks the picture,
 * badge, labels and sold-out state that result. The constructor opens the popup on offer 32, and
 * each test then fills the same slot directly, which brings out anything left over from the offer
 * shown before. Offer 31 carries a discount term and offer 32 has none. End times are set relative
 * to the network manager's ServerTime, and Tick advances the scene so that the countdown can act
 * on them.
 */
using Galloran.Shared;
using GolfGame.Game.Lobby;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The offer slot of the offer popup's template: its picture choice, its discount and time labels by family, and the
// countdown that ends in sold out.
public sealed class OfferSlotTests : PanelScene
{
    public OfferSlotTests()
    {
        LobbyScene.Build(Host);
        // Both rows must be registered before the popup is set up, because Row looks them up and
        // suppresses the null warning for a missing one.
        OfferRows.Offers(OfferRows.Row(31, discount: "Offer_Discount_50"), OfferRows.Row(32));
        Popup.SetThreeTimesOffer(Row(32));
        Manager.PlayPopup(Popup, false);
        Tick();
    }

    private static PanelPopupOffer Popup => TemplateManager.panelPopupOffer!;

    private static UIShopOfferSlot Slot => Popup.m_OfferSlot!;

    private static CRefShopOffer Row(int product) => CReferenceManager.Instance.FindRefShopOffer(product)!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    [Theory]
    // A/B test 1002 configured | the player's group | picture
    [InlineData(false, 0, "offer_31")]
    [InlineData(true, 100, "offer_31")]
    [InlineData(true, 2, "offer_31_b")]
    public void Picture_TheSecondOnlyWhenTheTestIsConfiguredAndThePlayerOutsideGroup100(bool configured, int group, string picture)
    {
        // The group reaches the slot as the DefaultGroup of test 1002. Without that row the group
        // argument goes unused, so the first case expects the first picture.
        if (configured)
            Assert.True(CReferenceManager.Instance.RegistRefABTestConfig([new CRefABTestConfig { ID = 1002, DefaultGroup = group }]));

        Slot.SetNormalOfferSlotInfo(Row(31), new CNormalOfferInfo { ProductID = 31, ExpirationTime = Now.AddHours(1) }, 2);

        Assert.Equal(picture, Slot.m_AssetID);
    }

    [Fact]
    public void DiscountMinusOne_HidesTheBadge_AReusedSlotDropsThePreviousOne()
    {
        Slot.SetNormalOfferSlotInfo(Row(31), new CNormalOfferInfo { ProductID = 31, ExpirationTime = Now.AddHours(1) }, 2);
        // The badge has to be on first; otherwise finding it off after the refill with offer 32
        // would not show that the slot drops it.
        Assert.True(Slot.m_objDiscount!.ActiveSelf);

        Slot.SetNormalOfferSlotInfo(Row(32), new CNormalOfferInfo { ProductID = 32, ExpirationTime = Now.AddHours(1) }, 2);

        Assert.False(Slot.m_objDiscount.ActiveSelf);
    }

    [Fact]
    public void UnlockOfferWithoutEnd_NoTimeLabel_TheCentreDiscount_NormalOfferAfterItKeepsTheCorner()
    {
        // No end time is set on this info, so there is nothing to count down, and the discount
        // moves from the corner label to the centre one.
        Slot.SetUnlockOfferSlotInfo(Row(31), new CUnlockOfferInfo_V2 { ProductID = 31, State = EUnlockOfferState.Activation }, 2);
        Assert.False(Slot.m_labelTime!.SceneObject.ActiveSelf);
        Assert.True(Slot.m_labelCenterDiscount!.SceneObject.ActiveSelf);
        Assert.False(Slot.m_labelDiscount!.SceneObject.ActiveSelf);

        // The normal offer counts down, so it shows the corner text whatever the slot showed before.
        Slot.SetNormalOfferSlotInfo(Row(31), new CNormalOfferInfo { ProductID = 31, ExpirationTime = Now.AddHours(1) }, 2);

        Assert.True(Slot.m_labelDiscount.SceneObject.ActiveSelf);
        Assert.False(Slot.m_labelCenterDiscount.SceneObject.ActiveSelf);
        Assert.True(Slot.m_labelTime.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NormalOffer_CountsDown_AndOnceItsTimeIsOutTurnsSoldOut_ItsBuyDoingNothing()
    {
        Slot.SetNormalOfferSlotInfo(Row(32), new CNormalOfferInfo { ProductID = 32, ExpirationTime = Now.AddHours(1) }, 2);
        Tick();
        Assert.False(Slot.IsSoldOut);
        Assert.True(Slot.m_labelTime!.SceneObject.ActiveSelf);
        // The running routine is what later turns the slot sold out, so it must exist while an
        // hour is still left.
        Assert.NotNull(Slot.m_TimeUpdateRoutine);

        // The server clock is the device's here: an end just behind it is what the countdown meets when time runs out.
        Slot.SetNormalOfferSlotInfo(Row(32), new CNormalOfferInfo { ProductID = 32, ExpirationTime = Now.AddSeconds(-1) }, 2);
        Tick();

        Assert.True(Slot.IsSoldOut);
        Assert.True(Slot.m_objSoldOut!.ActiveSelf);
        // BuyItem is called directly and not through the button, so the refusal has to come from
        // the slot's own sold-out state.
        Slot.BuyItem();
        Assert.False(ShopManager.Instance.IsPurchase);
    }
}
