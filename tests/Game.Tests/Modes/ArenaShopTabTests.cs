/*
 * Drives the arena screen's shop tab and ticket popup through real taps and network events. The
 * constructor sets season, entry, hearts and flags, registers the offer rows, plays the screen and
 * answers its ranking list. OpenShop pushes the purchase counts and taps the tab; tests that need
 * other rows call Rows before it, so the tab is built from them. Results are read from the active
 * slots, from ShopManager's purchase info and from the number of check requests sent.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

// The arena screen's shop tab by taps on the hit path: the season's counts on offers and packages, unlimited stock,
// a new season's refill, the season-end countdown, flags enabling a package, an owned costume, the random boxes'
// checks and the slots' sort order.
public sealed class ArenaShopTabTests : ArenaScene
{
    private const int Offer = 7501, Package = 7601, Dear = 7602;

    private static PanelArena Screen => TemplateManager.panelArena!;

    private static UIArena_Shop Tab => Screen.shopScript!;

    /// <summary>
    /// The lookup doubles as a check: a missing slot or a second active one fails the test here.
    /// </summary>
    private static UIArenaShopOfferSlot OfferSlot => Assert.Single(Tab.arenaOfferList, s => s.SceneObject.ActiveSelf);

    private static UIArenaShopPackageSlot PackageSlot(int product) => Assert.Single(Tab.flagPackageList, s => s.SceneObject.ActiveSelf && s.productID == product);

    public ArenaShopTabTests()
    {
        ArenaStates.Season(ERankingSeasonState.Running);
        ArenaStates.Joined(1);
        ArenaStates.Hearts(5, 0);
        // With the confirmation off, one tap on a buy button leads straight to the check request
        // that the tests count.
        CommonDefine.EnableSoftPurchaseConfirm = false;
        Host.Settings.SetInt(PanelArena.TutorialExposedKey, 1);
        // 50 flags lie between the two package prices: enough for Package at 30, too few for Dear
        // at 400.
        GolfAccountManager.Instance.SetFlagInfo(50);
        Rows(stock: 5);
        Manager.Play(Screen, UIPopupLevel.Bottom);
        Tick(2);
        // An empty ranking for the division and league set by Joined(1), so the screen has its
        // answer before a test taps anything.
        GolfNetworkManager.Instance.OnSearchArenaSeasonRankingRecordAckEvent(new() { ArenaSeasonRankingRecordInfo = new() { DivisionID = 1, LeagueID = 1, RankingRecordInfos = [] } });
        Tick();
    }

    // An arena offer in gold bars, a flag package of coins and a dear flag package of a chest.
    private static void Rows(int stock, int offerSort = 1, int packageSort = 2, int dearSort = 3, EItemType dearItem = EItemType.Chest, int dearKey = 2)
    {
        // Price type 2 comes back as ECostType.Cash in the purchase info, and 5, used by the
        // packages below, as ECostType.Flag. The tab sorts by ArenaFlagShopSortID, which is set
        // separately from the plain sortID.
        var offer = OfferRows.Row(Offer, sortID: 1, stock: stock, priceType: "2", priceAmount: "50");
        (offer.offerType, offer.ArenaFlagShopSortID) = ((int)EOfferType.Arena, offerSort);
        var package = OfferRows.Row(Package, sortID: 2, stock: stock, priceType: "5", priceAmount: "30");
        (package.offerType, package.ArenaFlagShopSortID, package.itemType, package.itemAmount) = ((int)EOfferType.FlagShop, packageSort, (int)EItemType.Coin, 2000);
        // No stock is passed for this row, so the stock argument of Rows changes the other two
        // only.
        var dear = OfferRows.Row(Dear, sortID: 3, priceType: "5", priceAmount: "400");
        (dear.offerType, dear.ArenaFlagShopSortID, dear.itemType, dear.itemKey) = ((int)EOfferType.FlagShop, dearSort, (int)dearItem, dearKey);
        OfferRows.Offers(offer, package, dear);
    }

    /// <summary>
    /// The counts are purchases already made, not what is left. A higher season number stands for a
    /// new season.
    /// </summary>
    private static void Push(int offerCount, int packageCount, int season = 1) =>
        GolfNetworkManager.Instance.OnNotifyArenaOfferInfosEvent(new()
        {
            ArenaOfferInfos =
            [
                new CArenaOfferInfo { ProductID = Offer, PurchaseCnt = offerCount, SeasonNum = season },
                new CArenaOfferInfo { ProductID = Package, PurchaseCnt = packageCount, SeasonNum = season },
                new CArenaOfferInfo { ProductID = Dear, PurchaseCnt = 0, SeasonNum = season },
            ],
        });

    private void OpenShop(int offerCount = 0, int packageCount = 0)
    {
        // The counts go in before the tap, so the tab opens with them.
        Push(offerCount, packageCount);
        Click(Screen.btnShopTab!);
        Tick(2);
    }

    /// <summary>
    /// A null object counts as hidden, so optional scene parts need no check of their own.
    /// </summary>
    private static bool Shown(SceneObject? target) => target is { ActiveSelf: true };

    [Fact]
    public void Counts_AnOfferAndAPackage_BothShowThePurchasesLeft()
    {
        OpenShop(offerCount: 2, packageCount: 2);

        // Stock 5 less 2 purchases leaves 3.
        Assert.Equal("3/5 left", OfferSlot.labelAvailable!.Text);
        Assert.Equal("3/5 left", PackageSlot(Package).labelAvailable!.Text);
        // The price sits 20 units up to make room for the count beneath it; without a count it is
        // back at zero, as the unlimited stock test shows.
        Assert.Equal(new System.Numerics.Vector3(0f, 20f, 0f), PackageSlot(Package).labelPrice!.Transform.LocalPosition);
        Assert.Equal(("50", "X30"), (OfferSlot.labelPrice!.Text, PackageSlot(Package).labelPrice!.Text));
    }

    // A flag price shows the flag picture beside its number, untinted and clear of the text, on both button looks.
    [Theory]
    [InlineData(Package)]
    [InlineData(Dear)]
    public void FlagPrice_ShowsTheFlagPicture_LeftOfTheNumber(int product)
    {
        // A real font is loaded because the last check compares the picture with the printed
        // bounds of the number.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        var flag = new GolfGame.Engine.Rendering.TextureRef("flag.png", 64, 64);
        // Registered before the shop opens, so the slots can find the picture at its path.
        GolfGame.Game.Assets.BuiltInText.Resources.Register(CommonDefine.CurrencyFlagPath, flag);
        OpenShop();

        var slot = PackageSlot(product);
        // Flags in hand decide which of the two buttons a slot shows, so both are switched on in
        // turn to cover both looks for either product.
        foreach (var (button, price) in new[] { (slot.btnBuy!, slot.labelPrice!), (slot.btnUnavailable!, slot.labelUnvailablePrice!) })
        {
            // Shown again, as the pictures read after the template was built come to it.
            button.SetActive(false);
            button.SetActive(true);
            Assert.True(price.SceneObject.ActiveInHierarchy);
            var icon = price.Transform.Find("PriceIcon")!.SceneObject.GetComponent<GolfGame.Engine.UI.UITexture>()!;
            Assert.Equal((flag, GolfGame.Engine.Rendering.Color.White), (icon.MainTexture, icon.Color));
            // The icon is a child of the price label, so its position and the label's printed
            // bounds share one space. With the position as its centre, an icon at -40 that is 32
            // wide ends at -24, and the text may start at -24 or further right.
            float iconRight = icon.Transform.LocalPosition.X + icon.Width / 2f;
            Assert.True(iconRight <= price.PrintedBounds.X, $"{price.Text}: the picture ends at {iconRight}, the text starts at {price.PrintedBounds.X}");
        }
    }

    [Fact]
    public void UnlimitedStock_NeverSoldOut_ThePackageHidesItsCountAndCentresItsPrice()
    {
        // Stock 0 means no limit, so 40 purchases do not use it up.
        Rows(stock: 0);
        OpenShop(offerCount: 40, packageCount: 40);

        Assert.False(OfferSlot.isSoldOut);
        var package = PackageSlot(Package);
        Assert.False(package.isSoldOut);
        Assert.False(Shown(package.labelAvailable!.SceneObject));
        Assert.Equal(System.Numerics.Vector3.Zero, package.labelPrice!.Transform.LocalPosition);
    }

    [Fact]
    public void SoldOut_ThenANewSeasonsPush_CanBeBoughtAgain()
    {
        // 5 purchases of a stock of 5 leave none.
        OpenShop(offerCount: 5, packageCount: 5);
        Assert.True(Shown(OfferSlot.goSoldOut) && Shown(PackageSlot(Package).goSoldOut));
        // A tap on a sold out offer must send nothing. The count of exactly 1 further down also
        // proves that this tap was not merely delayed.
        Click(OfferSlot.btnBuy!);
        Tick();
        Assert.Equal(0, Sent(C2GSProtocol.CheckPurchaseProductReq));

        // Season 2 with counts of 0 puts the full stock back on sale without the tab being opened
        // again.
        Push(0, 0, season: 2);
        Tick();

        Assert.False(Shown(OfferSlot.goSoldOut) || Shown(PackageSlot(Package).goSoldOut));
        Click(OfferSlot.btnBuy!);
        Tick();
        Assert.Equal(1, Sent(C2GSProtocol.CheckPurchaseProductReq));
        Assert.Equal((2, Offer, ECostType.Cash, 50), (ShopManager.Instance.GetPurchaseInfo.ShowTabID, ShopManager.Instance.GetPurchaseInfo.ProductID,
            ShopManager.Instance.GetPurchaseInfo.CostType, ShopManager.Instance.GetPurchaseInfo.Price));
    }

    [Fact]
    public void SeasonEnd_TheCountdownShowsSoldOut_ABuyTapStillStartsTheCheck()
    {
        OpenShop();
        Assert.True(Shown(OfferSlot.labelAvailableTime!.SceneObject));
        Assert.False(Shown(OfferSlot.goSoldOut));

        // One second past the end, then half a second of ticks so the countdown can notice.
        Clock.UtcNow = Arena.SeasonEndTime().AddSeconds(1);
        TickSeconds(0.5f);

        Assert.True(Shown(OfferSlot.goSoldOut));
        // Two separate states: isSoldOut follows the purchase counts, while goSoldOut is also
        // shown when the time has run out. With 0 of 5 bought the flag stays false, and the tap
        // still gets through.
        Assert.False(OfferSlot.isSoldOut);
        Click(OfferSlot.btnBuy!);
        Tick();
        Assert.Equal(1, Sent(C2GSProtocol.CheckPurchaseProductReq));
    }

    [Fact]
    public void FlagsShort_TheUnavailableLookExplains_AFlagPushEnablesTheBuyButton()
    {
        OpenShop();
        var dear = PackageSlot(Dear);
        Assert.True(Shown(dear.btnUnavailable) && !Shown(dear.btnBuy));
        Assert.True(Shown(PackageSlot(Package).btnBuy));

        // The unavailable button is live: it raises the notice and sends no request.
        Click(dear.btnUnavailable!);
        Tick(2);
        Assert.Equal("Error_20", UIPopupPanelManager.Instance.LastNotice?.Term);
        Assert.Equal(0, Sent(C2GSProtocol.CheckPurchaseProductReq));
        // Taps follow the hit path, so the notice has to be gone before the buy button below can
        // be reached.
        TemplateManager.panelPopupCommon!.OutNow();
        Tick(2);
        Tick(2);

        // Exactly the price: 400 flags for 400 is enough. The slot kept in dear is updated in
        // place by the push.
        GolfNetworkManager.Instance.OnNotifyFlagInfoEvent(new GS2CProtocolData.CNotifyFlagInfo { Flag = 400 });
        Tick();
        Assert.True(Shown(dear.btnBuy) && !Shown(dear.btnUnavailable));
        Click(dear.btnBuy!);
        Tick();
        Assert.Equal((Dear, ECostType.Flag, 400), (ShopManager.Instance.GetPurchaseInfo.ProductID, ShopManager.Instance.GetPurchaseInfo.CostType, ShopManager.Instance.GetPurchaseInfo.Price));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void CostumePackage_SoldOutWhenItsItemIsUnlocked_LookedUpByTheItemsID(bool unlocked, bool soldOut)
    {
        // The row's product id is not a costume: the item's key is.
        GolfAccountManager.Instance.SetCostumeInfos([new CCostumeInfo { CostumeID = 1107, IsUnlocked = unlocked }]);
        // Replaces the dear package with a costume before the tab opens. A costume that is listed
        // but locked leaves the package on sale.
        Rows(stock: 5, dearItem: EItemType.Costume, dearKey: 1107);
        OpenShop();

        Assert.Equal(soldOut, PackageSlot(Dear).isSoldOut);
        Assert.Equal(soldOut, Shown(PackageSlot(Dear).goSoldOut));
    }

    /// <summary>
    /// Player 13 is matched by the 3. "1,7" holds the id's first digit and still hides the box, so
    /// only the last digit counts. A lone comma splits into empty parts, which restrict nobody.
    /// </summary>
    public static TheoryData<string, string, bool> IDChecks => new()
    {
        // userIDCheck, what, shown to player 13
        { string.Empty, "empty: everyone", true },
        { "3,7", "the id's last digit listed", true },
        { "1,7", "the digit not listed", false },
        { ",", "no part", true },
    };

    [Theory]
    [MemberData(nameof(IDChecks))]
    public void RandomBoxes_ThisShopsOnly_ByThePlayersDigit(string idCheck, string what, bool shown)
    {
        // The second box has another shopDisplay and must stay out whatever the id check says, so
        // the count is 1 or 0, not 2.
        Assert.True(CReferenceManager.Instance.RegistRefRandomBox2(
        [
            new CRefRandomBox2 { ID = 4, sortID = 5, shopDisplay = 4, userIDCheck = idCheck, salePolicy = 2, priceType = 5, priceNormal = 50 },
            new CRefRandomBox2 { ID = 1, sortID = 1, shopDisplay = 3, salePolicy = 2, priceType = 1, priceNormal = 3000 },
        ]));
        OpenShop();

        Assert.Equal(shown ? 1 : 0, Tab.randomBoxList.Count(s => s.SceneObject.ActiveSelf));
        Assert.Equal(shown, UIArena_Shop.IsRandomBoxUserIDCheck(idCheck));
        // The text only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = what;
    }

    [Fact]
    public void SortOrder_FromTheFirstOpening_OffersPackagesAndBoxesBySortID()
    {
        // The dear package first, the box between the offer and the cheap package.
        Rows(stock: 5, offerSort: 2, packageSort: 9, dearSort: 1);
        Assert.True(CReferenceManager.Instance.RegistRefRandomBox2([new CRefRandomBox2 { ID = 4, sortID = 5, shopDisplay = 4, salePolicy = 2, priceType = 5, priceNormal = 50 }]));
        OpenShop();

        // Sort ids 1, 2, 5 and 9 give dear package, offer, box and cheap package, across three
        // kinds of slot held in one table.
        var order = Tab.table!.GetChildList().Select(t => t.SceneObject).ToList();
        var expected = new List<SceneObject> { PackageSlot(Dear).SceneObject, OfferSlot.SceneObject, Tab.randomBoxList[0].SceneObject, PackageSlot(Package).SceneObject };
        Assert.Equal(expected, order);
    }

    [Theory]
    [InlineData(5, 0, "Full", false)]
    [InlineData(3, 45, "15m 0s", true)]
    public void TicketPopup_ByTheHeartButton_TheArenaOffersOfTheShop_AndTheHeartsCountdown(int hearts, double fullIn, string time, bool counting)
    {
        ArenaStates.Config(("ArenaTicketSaleNewMethod_IDCheck", "3"));
        // With 3 of 5 hearts two are missing, at 30 minutes each. Full in 45 minutes means the
        // next one comes in 45 - 30 = 15, which is the time shown, not the 45.
        ArenaStates.Hearts(hearts, fullIn);
        // Only the counts are pushed: the popup opens from the heart button, without the shop tab
        // having been opened.
        Push(0, 0);
        Click(Screen.btnHeartInfo!);
        Tick(2);

        var popup = TemplateManager.panelPopupArenaBuyTicket!;
        Assert.True(popup.IsActive);
        Assert.Equal("X" + hearts.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.labelArenaTicketCount!.Text);
        Assert.StartsWith(time, popup.labelArenaTicketRefillTime!.Text, StringComparison.Ordinal);
        // The arena offer only: flag packages are the shop tab's.
        var offer = Assert.Single(popup.m_baseListOffer!.ListSlots, s => s is { } slot && slot.SceneObject.ActiveSelf);
        Assert.Equal(Offer, offer!.TableID);
        if (!counting)
            return;

        // The countdown ends with the hearts full: the popup says so.
        Clock.UtcNow = Clock.UtcNow.AddMinutes(46);
        TickSeconds(1f);
        Assert.Equal("Full", popup.labelArenaTicketRefillTime.Text);
        Click(popup.btnClose!);
        Tick(3);
        Assert.False(popup.IsActive);
    }
}
