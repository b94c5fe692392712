/*
 * Runs the locker room's banner carousel from its data to its taps. Banners registers the rows and
 * SaleOffers sets the offers behind them; Open then builds the page list and starts the routine
 * that shows, steps and reloads pages. Both must be set before Open, or be followed by
 * RefreshOffer when the locker is already open. Time passes in frames through Tick, and the tests
 * read the routine's state from Locker: m_PrevIndex for the page shown, m_CurrAssetID for its
 * picture and m_MovePage for a page chosen by a swipe.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.Shop;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Costume.Locker;

// The locker room's sale banner over offers set here: its pages, countdowns, swipes and taps, through the hit path.
public sealed class LockerBannerTests : LockerScene
{
    /// <summary>
    /// The product whose banner leads to the costume shop view. Its page needs no entry in
    /// SaleOffers and has no end time.
    /// </summary>
    private const int CostumeShopProduct = 1;

    /// <summary>
    /// Every test starts with the same account and a single offer tab; banner rows and offers are
    /// left to the test.
    /// </summary>
    public LockerBannerTests()
    {
        Holds("1:w", "1101:w");
        ShopTestTables.Tables([ShopTestTables.Tab(2, 1, EShopTabType.Offer)]);
    }

    /// <summary>
    /// Read afresh at each use, so tests that give several offers exactly the same end store it
    /// once.
    /// </summary>
    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    private static SceneObject Picture => Locker.m_texBanner!.SceneObject;

    private static bool TimeShown => Locker.m_BannerTime!.SceneObject.ActiveSelf;

    // Banner rows in their view order; activeMenu 2 is the locker room's, 1 the home screen's.
    private static void Banners(params (int Product, float Rolling, short Menu)[] rows) =>
        Assert.True(CReferenceManager.Instance.RegistRefShopSalesBanner([.. rows.Select((r, i) => (object)new CRefShopSalesBanner
        {
            // The argument order becomes the page order, counted from 1. The asset name follows
            // from the product, so product 11 gives "banner_11", which tests compare with
            // m_CurrAssetID.
            viewOrder = i + 1, productID = r.Product, activeMenu = r.Menu, assetID = $"banner_{r.Product}", rollingTime = r.Rolling, name = $"Offer_{r.Product}",
        })]));

    // The shop's offers as their notices set them: a normal offer for an end, an active unlock offer without one.
    private static void SaleOffers(params (int Product, DateTime? End)[] offers)
    {
        var shop = ShopManager.Instance;
        // Clearing first lets a test call this again while the locker is open without offers of
        // the earlier call surviving.
        shop.Clear();
        if (offers.Length > 0)
            OfferRows.Offers([.. offers.Select(o => OfferRows.Row(o.Product))]);
        // A null End decides the kind: offers with an end go here, those without go to the unlock
        // offers below. Both notices are sent even when their list is empty.
        shop.SetNormalOfferInfos(new() { NormalOfferInfos = [.. offers.Where(o => o.End is not null).Select(o => new CNormalOfferInfo { ProductID = o.Product, ExpirationTime = o.End!.Value })] });
        shop.SetUnlockOfferInfos(new GS2CProtocolData.CNotifyUnlockOfferInfos_V2
        {
            UnlockOfferInfos = [.. offers.Where(o => o.End is null).Select(o => new CUnlockOfferInfo_V2 { ProductID = o.Product, State = EUnlockOfferState.Activation })],
        });
    }

    // Presses on the picture, moves by each step's horizontal pixels a frame at a time, and releases.
    private void Swipe(params float[] steps)
    {
        var start = Camera.GetScreenPosition(Picture.GetComponent<Engine.UI.UIWidget>()!);
        var at = new Vector2(start.X, start.Y);
        Input.MoveTo(at.X, at.Y).Press();
        Tick();
        // Past the press's drag threshold first, straight up, so that only the steps turn pages.
        at.Y -= 9f;
        Input.MoveTo(at.X, at.Y);
        Tick();
        // Each step gets a frame of its own, so three steps of -12 arrive as three moves and not
        // as one of -36.
        foreach (float dx in steps)
        {
            at.X += dx;
            Input.MoveTo(at.X, at.Y);
            Tick();
        }
        Input.Release();
        Tick();
    }

    [Fact]
    public void OneOffer_NotSwipeable_LoadedAgainAfterEachDisplayAndStep()
    {
        Banners((11, 1f, 2));
        SaleOffers((11, Now.AddDays(1)));
        Open();
        Assert.True(Locker.m_objBanner!.ActiveSelf);
        Assert.False(Locker.m_isDragAbleBanner);
        Assert.Equal("banner_11", Locker.m_CurrAssetID);
        Assert.True(TimeShown);
        // Overwrites the loaded picture's ID, so that finding "banner_11" again proves a reload
        // even though the page is the same.
        Locker.m_CurrAssetID = "stale";

        // One second of display and a 0.3 s step: the index runs past the end and wraps back to the only page.
        Tick(90);

        Assert.Equal((0, 0), (Locker.m_CurrIndex, Locker.m_PrevIndex));
        // Its picture asked for again.
        Assert.Equal("banner_11", Locker.m_CurrAssetID);
    }

    [Fact]
    public void NoOffers_RootHidden_NoRoutine_AndOffersGoneWhileOpenStopIt()
    {
        Banners((11, 1f, 2));
        SaleOffers();
        Open();
        Assert.False(Locker.m_objBanner!.ActiveSelf);
        Assert.False(Locker.IsBannerRunning);

        // Offers arriving while the locker is open take effect through RefreshOffer, which must
        // start the routine as well as show the root, and stop it again once they are gone.
        SaleOffers((11, Now.AddDays(1)));
        UIPopupPanelManager.Instance.RefreshOffer();
        Assert.True(Locker.m_objBanner.ActiveSelf);
        Assert.True(Locker.IsBannerRunning);

        SaleOffers();
        UIPopupPanelManager.Instance.RefreshOffer();
        Assert.False(Locker.m_objBanner.ActiveSelf);
        Assert.False(Locker.IsBannerRunning);
    }

    [Fact]
    public void OnlyTheLockerRoomsAndEverywhereRows_InViewOrder()
    {
        // Product 11 has a running offer but belongs to the home screen, so it is left out. Menu 0
        // counts for every screen, and the costume shop's row is listed although SaleOffers does
        // not name it.
        Banners((11, 1f, 1), (12, 1f, 0), (CostumeShopProduct, 1f, 2), (13, 1f, 2));
        SaleOffers((11, Now.AddDays(1)), (12, Now.AddDays(1)), (13, Now.AddDays(1)));
        Open();

        Assert.Equal([12, CostumeShopProduct, 13], Locker.m_listBannerInfo!.Select(o => o.ProductID));
        Assert.True(Locker.m_isDragAbleBanner);
    }

    [Theory]
    // page shown | costume hint | costume shop view opens | shop moved to the offer
    [InlineData(CostumeShopProduct, false, true, false)]
    [InlineData(CostumeShopProduct, true, true, false)]
    [InlineData(12, false, false, true)]
    [InlineData(12, true, false, false)]
    public void Tap_CostumeShopOpensItsViewEvenDuringAHint_AnOfferOpensTheShopOnlyWithoutOne(int product, bool hint, bool costumeView, bool shopMoved)
    {
        // Thirty seconds of rolling time keep the page from turning while it is tapped.
        Banners((product, 30f, 2));
        SaleOffers((12, Now.AddDays(1)));
        Open();
        // The hint is switched on only after Open, because opening during a hint builds no banner
        // to tap.
        Locker.isTutorial = hint;

        Click(Picture);
        Tick(2);

        Assert.Equal(costumeView, Locker.ShopCostume!.SceneObject.ActiveSelf);
        // The expected text names the tab and the product the shop moved to; null means the shop
        // panel was not there at all.
        Assert.Equal(shopMoved ? "Offer,12" : null, TemplateManager.panelShop is { } shop ? ShopRefreshLog.MoveOf(shop) : null);
    }

    [Fact]
    public void CostumeShopPage_NoCountdown_TheNextOfferCountsDownToItsEnd()
    {
        Banners((CostumeShopProduct, 1f, 2), (12, 1f, 2));
        SaleOffers((12, Now.AddHours(1)));
        Open();
        Assert.Equal(CommonDefine.MainOfferType.CostumeShop, Locker.ShownBannerOffer!.OfferType);
        Assert.False(TimeShown);

        // Ninety frames cover the one second of display and the step to the next page.
        Tick(90);

        Assert.Equal(12, Locker.ShownBannerOffer!.ProductID);
        Assert.True(TimeShown);
        // The remaining time is rounded to whole seconds before formatting, so the fraction used
        // up by the frames does not alter the text.
        Assert.Equal(UIUtility.GetTimeString(Math.Round((Locker.ShownBannerOffer.ExpireTime!.Value - Now).TotalSeconds)), Locker.m_BannerTime!.Text);
    }

    [Fact]
    public void PageWithoutEnd_StaysItsRollingTime_CountdownHidden()
    {
        Banners((11, 2f, 2), (12, 2f, 2));
        SaleOffers((11, null), (12, Now.AddDays(1)));
        Open();
        Assert.Equal(0, Locker.m_PrevIndex);
        Assert.False(TimeShown);

        // 110 frames fall short of the two seconds of rolling time; the 30 after them complete it
        // and the step. A page without an end is therefore held for its rolling time and not
        // skipped.
        Tick(110);
        Assert.Equal(0, Locker.m_PrevIndex);
        Tick(30);
        Assert.Equal(1, Locker.m_PrevIndex);
        Assert.True(TimeShown);
    }

    /// <summary>
    /// Exactly ten pixels turn nothing in either direction. At eleven, left goes on to page 1 and
    /// right wraps from page 0 to the last, 2. Three steps of -12 still turn one page, as the later
    /// two fall within the half second.
    /// </summary>
    [Theory]
    // horizontal pixels of each frame's move | page shown after the swipe
    [InlineData(new[] { -10f }, 0)]
    [InlineData(new[] { 10f }, 0)]
    [InlineData(new[] { -11f }, 1)]
    [InlineData(new[] { 11f }, 2)]
    [InlineData(new[] { -12f, -12f, -12f }, 1)]
    public void Swipe_PastTenPixelsTurnsOnePage_FurtherStepsWithinHalfASecondIgnored(float[] steps, int shown)
    {
        // With a long rolling time only the swipe can turn a page during the test.
        Banners((11, 30f, 2), (12, 30f, 2), (13, 30f, 2));
        var end = Now.AddDays(1);
        SaleOffers((11, end), (12, end), (13, end));
        Open();

        Swipe(steps);

        Assert.Equal(shown, Locker.m_PrevIndex);
        Assert.Equal($"banner_{11 + shown}", Locker.m_CurrAssetID);
        // The mark is set only when a page was really turned; the drag flag below is down after
        // the release in every case.
        Assert.Equal(shown != 0, Locker.m_MovePage);
        Assert.False(Locker.m_isDragBanner);
    }

    [Fact]
    public void AfterASwipe_TheRoutineClearsTheMarkInsteadOfAdvancing_ThenMovesOnToThePageAfterIt()
    {
        Banners((11, 1f, 2), (12, 1f, 2), (13, 1f, 2));
        var end = Now.AddDays(1);
        SaleOffers((11, end), (12, end), (13, end));
        Open();

        Swipe(-12f);
        Assert.Equal(1, Locker.m_PrevIndex);
        // The first page's display time runs out and its step passes: the chosen page stays.
        Tick(80);
        Assert.Equal(1, Locker.m_PrevIndex);
        Assert.False(Locker.m_MovePage);
        // The routine's next pass finds the page unchanged, advances, and loads the one after it.
        Tick(40);
        Assert.Equal(2, Locker.m_PrevIndex);
    }

    [Fact]
    public void SwipeOntoAPageWithoutEnd_CountdownHiddenForTheRestOfTheDisplay_BackOntoOneWithAnEndShowsIt()
    {
        Banners((11, 30f, 2), (12, 30f, 2));
        SaleOffers((11, Now.AddDays(1)), (12, null));
        Open();
        Assert.True(TimeShown);

        Swipe(-12f);
        Tick(30);
        Assert.Equal(1, Locker.m_PrevIndex);
        Assert.False(TimeShown);

        // The 30 frames above let the half second run out in which further steps are ignored, so
        // this swipe counts.
        Swipe(12f);
        Tick(30);
        Assert.Equal(0, Locker.m_PrevIndex);
        Assert.True(TimeShown);
    }

    [Fact]
    public void OfferEndingWhileShown_TheNextStepRebuildsTheList_KeepingTheIndex()
    {
        Banners((11, 1f, 2), (12, 1f, 2), (13, 1f, 2));
        SaleOffers((11, Now.AddDays(1)), (12, Now.AddDays(1)), (13, Now.AddDays(1)));
        Open();
        // The end is changed on the stored offer itself, without a notice or RefreshOffer, so the
        // list still has three pages until the routine's step checks it.
        ShopManager.Instance.m_listNormalOfferInfos!.Single(o => o.ProductID == 13).ExpirationTime = Now.AddSeconds(-1);

        Tick(90);

        Assert.Equal([11, 12], Locker.m_listBannerInfo!.Select(o => o.ProductID));
        // The step from page 0 to 1 holds across the rebuild, and index 1 is still product 12 in
        // the shorter list.
        Assert.Equal(1, Locker.m_PrevIndex);
        Assert.True(Locker.IsBannerRunning);
    }

    [Fact]
    public void DuringAHintTheOpeningBuildsNoBanner()
    {
        Banners((11, 1f, 2));
        SaleOffers((11, Now.AddDays(1)));
        // The costume-box hint is due: the step before it is the last one done.
        CommonDefine.TutorialOnOff = true;
        CommonDefine.IsCostumeTutorialOnOff = true;
        Account.TutorialStep = EFTUEStep.ShopCostumeBox - 1;
        Open();

        Assert.True(Locker.isTutorial);
        // The offer is valid, so the hint alone keeps the banner hidden and its routine from
        // starting.
        Assert.False(Locker.m_objBanner!.ActiveSelf);
        Assert.False(Locker.IsBannerRunning);
    }

    [Theory]
    // list kind | valid for the banner
    [InlineData("none", false)]
    [InlineData("empty", false)]
    [InlineData("null entry", false)]
    [InlineData("expired", false)]
    [InlineData("costume shop and running", true)]
    public void ValidOffer_FalseForAMissingEmptyNullOrExpiredList_AlwaysTrueForOtherLists(string kind, bool valid)
    {
        // The list is set directly to reach states such as a null entry. In the valid case a
        // costume shop page, which has no end, stands beside an offer with a minute left.
        Locker.m_listBannerInfo = kind switch
        {
            "none" => null,
            "empty" => [],
            "null entry" => [null!],
            "expired" => [new MainOfferInfo { OfferType = CommonDefine.MainOfferType.Normal, NormalOffer = new() { ProductID = 11, ExpirationTime = Now.AddSeconds(-1) } }],
            _ =>
            [
                new MainOfferInfo { OfferType = CommonDefine.MainOfferType.CostumeShop, costumeShopProductID = CostumeShopProduct },
                new MainOfferInfo { OfferType = CommonDefine.MainOfferType.Normal, NormalOffer = new() { ProductID = 11, ExpirationTime = Now.AddMinutes(1) } },
            ],
        };

        Assert.Equal(valid, Locker.ValidOffer(true));
        // With false the answer is true even for a null list, so such a result does not promise
        // that there is a page to show.
        Assert.True(Locker.ValidOffer(false));
    }
}
