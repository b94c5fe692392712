/*
 * Registers a small set of offer rows, pushes offers to ShopManager as the server would and checks
 * what the lobby's popup shows after taps and refreshes. The popup works from one of three
 * sources: the list of login offers, a single three-times offer or a single stage offer, each set
 * by its own method before PlayPopup. A push changes the shop's data, and the open popup follows
 * when UIPopupPanelManager.RefreshOffer runs, so the tests call the two in that order.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Shop;

// The lobby's offer popup on its template: paging through the login offers, following the server's pushes, the
// three-times offer's closing and the buy, tapped through the real hit path.
public sealed class OfferPopupTests : PanelScene
{
    /// <summary>
    /// Stands in for the lobby's out-of-coins check: it counts the calls and reports a popup as
    /// opened, without needing coins or stages.
    /// </summary>
    private sealed class CoinCheck : DisplayPopupSources
    {
        public int Asked;

        public override bool OpenNoneCoinPopup()
        {
            Asked++;
            return true;
        }
    }

    private readonly CoinCheck m_sources = new();

    public OfferPopupTests()
    {
        LobbyScene.Build(Host);
        DisplayPopupManager.Instance.Sources = m_sources;
        // Each row serves a case: 21 to 23 are for paging, with 23 sold out after one purchase, 24
        // costs real money, 25 needs stage 3 and 26 is the three-times offer. 25 and 26 are left
        // out of the login popups.
        OfferRows.Offers(OfferRows.Row(21, sortID: 1), OfferRows.Row(22, sortID: 2), OfferRows.Row(23, sortID: 3, stock: 1),
            OfferRows.Row(24, priceType: "4", priceAmount: "299"), OfferRows.Row(25, sortID: 1, unlockStage: 3), OfferRows.Row(26));
        OfferRows.LoginPopups((21, true), (22, true), (23, true), (24, true));
        Shop.Clear();
        Tick();
    }

    private static ShopManager Shop => ShopManager.Instance;

    private static PanelPopupOffer Popup => TemplateManager.panelPopupOffer!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    /// <summary>
    /// A push is a change, not a full list: offers it does not name stay as they were, and null
    /// deletes none. Each pushed offer lasts another hour, so none expires during a test.
    /// </summary>
    private static void Push(List<int>? deleted, params (int Product, int Count)[] offers) => Shop.SetNormalOfferInfos(new GS2CProtocolData.CNotifyNormalOfferInfos
    {
        DeletedProductIDs = deleted,
        NormalOfferInfos = [.. offers.Select(o => new CNormalOfferInfo { ProductID = o.Product, PurchaseCnt = o.Count, ExpirationTime = Now.AddHours(1) })],
    });

    private void OpenLogin()
    {
        Popup.SetLoginHomeData(Shop.GetLoginPopup(false), true);
        Manager.PlayPopup(Popup, true);
        Tick(2);
    }

    /// <summary>
    /// A missing button counts as hidden, and so does one whose parent is switched off.
    /// </summary>
    private static bool Shown(Engine.Core.SceneObject? button) => button is { ActiveInHierarchy: true };

    /// <summary>
    /// Paging wraps at both ends: left from index 0 goes to index 2, and right from index 2 returns
    /// to index 0.
    /// </summary>
    [Fact]
    public void ThreeOffers_LeftFromTheFirstShowsTheThird_RightFromTheThirdTheFirst()
    {
        Push(null, (21, 0), (22, 0), (23, 0));
        OpenLogin();
        Assert.Equal(21, Popup.m_CurrProductID);
        Assert.True(Shown(Popup.m_btnLeft) && Shown(Popup.m_btnRight));

        Click(Popup.m_btnLeft!);
        Assert.Equal((2, 23), (Popup.m_CurrIndex, Popup.m_OfferSlot!.TableID));

        Click(Popup.m_btnRight!);
        Assert.Equal((0, 21), (Popup.m_CurrIndex, Popup.m_OfferSlot!.TableID));
        Assert.Equal("offer_21", Popup.m_OfferSlot.m_AssetID);
    }

    /// <summary>
    /// The shown offer is found again by its product and not by its index. Deleting 22 while it is
    /// shown falls back to the first, 21; deleting its neighbour 23 leaves 22 in place.
    /// </summary>
    [Theory]
    // deleted by the push | shown after it
    [InlineData(22, 21)]
    [InlineData(23, 22)]
    public void Push_RemovingTheShownOfferMovesToTheFirst_KeepingItLeavesItOnScreen(int deleted, int shownAfter)
    {
        Push(null, (21, 0), (22, 0), (23, 0));
        OpenLogin();
        Click(Popup.m_btnRight!);
        Assert.Equal(22, Popup.m_CurrProductID);

        Push([deleted]);
        UIPopupPanelManager.Instance.RefreshOffer();

        Assert.True(Popup.IsActive);
        Assert.Equal(shownAfter, Popup.m_OfferSlot!.TableID);
    }

    /// <summary>
    /// With no offer left to fall back to, the popup closes and resets its type.
    /// </summary>
    [Fact]
    public void Push_EmptyingTheList_ClosesThePopup()
    {
        Push(null, (21, 0));
        OpenLogin();

        Push([21]);
        UIPopupPanelManager.Instance.RefreshOffer();

        Assert.False(Popup.IsActive);
        Assert.Equal(PanelPopupOffer.OpenOfferTypes.None, Popup.m_ShopOfferType);
    }

    /// <summary>
    /// With one offer there is nothing to page to. The ordinary buy button shows and the
    /// three-times one stays hidden; a three-times offer reverses this.
    /// </summary>
    [Fact]
    public void OneOffer_HidesBothPagingButtons()
    {
        Push(null, (22, 0));
        OpenLogin();

        Assert.False(Shown(Popup.m_btnLeft));
        Assert.False(Shown(Popup.m_btnRight));
        Assert.True(Shown(Popup.m_btnPurchaseObject));
        Assert.False(Shown(Popup.m_btnPurchaseThreeOffer));
    }

    [Fact]
    public void ThreeTimesOffer_ClosingRunsTheOutOfCoinsCheck_ThenCloses()
    {
        Popup.SetThreeTimesOffer(DataManager.Instance.RefManager.FindRefShopOffer(26));
        Manager.PlayPopup(Popup, true);
        Tick(2);
        Assert.True(Shown(Popup.m_btnPurchaseThreeOffer));
        Assert.False(Shown(Popup.m_btnPurchaseObject));

        Click(Popup.m_btnClose!);

        // Closing this kind of offer asks for the out-of-coins check exactly once.
        Assert.Equal(1, m_sources.Asked);
        Assert.False(Popup.IsActive);
    }

    /// <summary>
    /// The row's price text 299 arrives as a number in the purchase data, and no common popup asks
    /// for confirmation.
    /// </summary>
    [Fact]
    public void RealMoneyOffer_BuySendsTheCheckWithoutConfirmation_AndCloses()
    {
        Push(null, (24, 0));
        OpenLogin();
        Assert.Equal(ECostType.IAP, Popup.m_OfferSlot!.CurrCostType);

        Click(Popup.m_btnPurchaseObject!);

        Assert.Equal((2, 24, ECostType.IAP, 299), (Shop.GetPurchaseInfo.ShowTabID, Shop.GetPurchaseInfo.ProductID, Shop.GetPurchaseInfo.CostType, Shop.GetPurchaseInfo.Price));
        Assert.False(TemplateManager.panelPopupCommon is { IsActive: true });
        Assert.False(Popup.IsActive);
    }

    /// <summary>
    /// With a stock of 1 and 1 bought, the shop already leaves the offer out of its login list, so
    /// the test builds the popup's entry by hand.
    /// </summary>
    [Fact]
    public void SoldOutOffer_BuyTapsDoNothing()
    {
        Push(null, (23, 1));
        Popup.SetLoginHomeData(Shop.GetLoginPopup(false), true);
        Assert.Empty(Popup.m_HomeOfferInfo!);
        // Shown once it was bought: the popup keeps what the lobby gave it.
        Popup.SetLoginHomeData([new MainOfferInfo { NormalOffer = Shop.m_listNormalOfferInfos![0], OfferType = CommonDefine.MainOfferType.Normal }], true);
        Manager.PlayPopup(Popup, true);
        Tick(2);
        Assert.True(Popup.m_OfferSlot!.IsSoldOut);

        // The tap must neither start a purchase nor close the popup.
        Click(Popup.m_btnPurchaseObject!);

        Assert.False(Shop.IsPurchase);
        Assert.True(Popup.IsActive);
    }

    [Fact]
    public void UnlockOffer_GoneAtAPush_ClosesThePopup_TheInfoButtonOpensItsContents()
    {
        // Row 25 unlocks at stage 3, so the account must have reached it for the offer to count.
        GolfGame.Game.Account.GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 3, StageRecordInfos = [] });
        var offer = new CUnlockOfferInfo_V2 { ProductID = 25, State = EUnlockOfferState.Activation };
        Shop.SetUnlockOfferInfos(new GS2CProtocolData.CNotifyUnlockOfferInfos_V2 { UnlockOfferInfos = [offer] });
        Popup.SetStageOfferData(offer);
        Manager.PlayPopup(Popup, true);
        Tick(2);
        Assert.Equal(25, Popup.m_OfferSlot!.TableID);
        // The offer's chest, for the package popup the information button opens.
        var row = DataManager.Instance.RefManager.FindRefShopOffer(25)!;
        (row.itemType, row.itemKey) = ((int)EItemType.Chest, 2);
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefChest([new VORN.ReferenceTable.CRefChest { chestID = 2, chestName = "Chest_Gold" }]));
        // The row became a chest after the popup was filled, so the test switches the button on by
        // hand.
        Popup.m_btnInfo!.SetActive(true);
        Click(Popup.m_btnInfo);
        Assert.True(TemplateManager.panelPopupPackageInfo!.IsActive);
        TemplateManager.panelPopupPackageInfo.OutNow();
        // A refresh with the offer still active keeps the popup open, which shows that the closing
        // below comes from the changed state.
        UIPopupPanelManager.Instance.RefreshOffer();
        Assert.True(Popup.IsActive);

        // The same offer object was given to the shop and the popup, so changing its state here
        // stands for the server's push.
        offer.State = EUnlockOfferState.Purchased;
        UIPopupPanelManager.Instance.RefreshOffer();

        Assert.False(Popup.IsActive);
    }
}
