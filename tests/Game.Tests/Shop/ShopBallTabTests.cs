/*
 * Registers ball packages as reference rows, opens the shop on its Ball tab and follows the path
 * from slot to popup to purchase. Packages must run before OpenBallTab, because the slots come
 * from the registered rows. Tapping a slot opens the shared ball popup, whose entries are filled
 * from the packages of the slot's tab, and tapping an entry starts a purchase through the shop.
 * The server's side is played by the tests, which change the account and call the network
 * manager's answer handlers themselves.
 */
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The Ball tab and the shop's ball popup: slots from the balls on sale, the popup's package entries of the slot's
// tab, and a package bought from an entry.
public sealed class ShopBallTabTests : ShopScreenScene
{
    private const int BallTab = 3;

    private static PanelPopupShopBallInfo Popup => TemplateManager.panelPopupShopBallInfo!;

    private static PanelPopupSoftPurchase Soft => TemplateManager.panelPopupSoftPurchase!;

    /// <summary>
    /// The tables are set here, ahead of any test body, so a test only has to add its packages and,
    /// where it matters, money and owned balls.
    /// </summary>
    public ShopBallTabTests()
    {
        // The lobby is on its shop, not its equipment screen, whose ball view a purchase would refresh instead.
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Shop;
        // A coin popup tab with one pack, so a coin price the player cannot pay opens a popup that stays.
        Tables([Tab(BallTab, 1, EShopTabType.Ball), Tab(90, 90, EShopTabType.CoinPopUp, visible: false)], Offer(9001, 90, itemType: (int)ECostType.Coin));
    }

    /// <summary>
    /// Builds one package row. The ball's own order is the same in every row, so only productOrder,
    /// the order argument, tells packages of one ball apart.
    /// </summary>
    private static CRefShopBall Package(int ballID, int productID, byte order, int count, int tabID = BallTab, int price = 100, short priceType = 1) => new()
    {
        ballID = ballID, order = 1, productOrder = order, productID = productID, offerCount = count, priceType = priceType, priceAmount = price, tabID = tabID,
        activeStart = new DateTime(2024, 1, 1), activeInterval = 0, activeDuration = 52560000,
    };

    /// <summary>
    /// Registers the rows untyped, as the reference manager takes them, and fails the test at once
    /// if they are refused.
    /// </summary>
    private static void Packages(params CRefShopBall[] rows) => Assert.True(DataManager.Instance.RefManager.RegistRefShopBall([.. rows.Cast<object>()]));

    private List<UIShopBallSlot> OpenBallTab()
    {
        OpenShop();
        return Shown<UIShopBallSlot>(ListOf(BallTab));
    }

    [Fact]
    public void Tab_OneSlotPerBallOnSale_ASaleRowWithoutABallRowHasNone()
    {
        // Ball 102 has two packages but gets one slot, and 9999 has a package but no ball row, so
        // four rows give the two slots 102 and 104.
        Packages(Package(102, 6001, 1, 10), Package(102, 6002, 2, 50), Package(9999, 6100, 1, 5), Package(104, 6004, 1, 5));

        var slots = OpenBallTab();

        Assert.Equal([102, 104], slots.Select(s => s.BallID));
        // The slot carries no price of its own, since a ball can have several packages with
        // different prices.
        Assert.All(slots, s => Assert.False(s.m_labelItemPrice!.SceneObject.ActiveSelf));
        Assert.All(slots, s => Assert.False(string.IsNullOrEmpty(s.m_labelItemName!.Text)));
    }

    [Fact]
    public void Slot_OnlyTheSecondSkill_ShowsItsIcon_AndHidesTheFirst()
    {
        var refs = DataManager.Instance.RefManager;
        // The row belongs to the shared reference data, so its skills are kept and put back in the
        // finally block; otherwise a failed assertion here would change the ball for later tests.
        var ball = refs.FindRefBall(102)!;
        (int first, int second) = (ball.skill1ID, ball.skill2ID);
        (ball.skill1ID, ball.skill2ID) = (0, 3);
        try
        {
            Packages(Package(102, 6001, 1, 10));
            var slot = OpenBallTab().Single();

            Assert.Equal((false, true, false), (slot.m_texSkillIcon1!.SceneObject.ActiveSelf, slot.m_texSkillIcon2!.SceneObject.ActiveSelf, slot.m_texSkillIcon3!.SceneObject.ActiveSelf));
            Assert.False(slot.m_sprSkillBack1!.SceneObject.ActiveSelf);
            Assert.True(slot.m_sprSkillBack2!.SceneObject.ActiveSelf);
            // The skipped first skill must leave an empty asset name, while the second keeps its
            // own place instead of moving up.
            Assert.Equal((string.Empty, false), (slot.m_AssetSkillID_1, string.IsNullOrEmpty(slot.m_AssetSkillID_2)));
        }
        finally
        {
            (ball.skill1ID, ball.skill2ID) = (first, second);
        }
    }

    [Fact]
    public void Popup_FourPackagesOfTheTabAndOneOfAnother_TheFirstThreeOfTheTabShow_InProductOrder()
    {
        // The rows are given out of order on purpose. By productOrder tab 3 holds 6002, 6004,
        // 6003, 6001, and the last is cut because three are shown. Package 6009 has order 0 and
        // would come first if the tab were not checked.
        Packages(Package(102, 6001, 4, 40), Package(102, 6002, 1, 10), Package(102, 6009, 0, 90, tabID: 4), Package(102, 6003, 3, 30), Package(102, 6004, 2, 20));
        var slot = OpenBallTab().Single();

        Tap(slot.SceneObject);
        Tick(2);

        Assert.True(Popup.IsActive);
        Assert.Equal([6002, 6004, 6003], Popup.ListBallInfos.Select(e => e.RefShopBall!.productID));
        Assert.All(Popup.ListBallInfos, e => Assert.True(e.Root!.ActiveSelf));
        Assert.Equal(["10 balls", "20 balls", "30 balls"], Popup.ListBallInfos.Select(e => e.Count!.Text));
        // The picture is asked for by the ball icon's full name, and only that name is taken.
        Assert.Equal(Popup.ListBallInfos[0].AssetID, Popup.ListBallInfos[2].AssetID);
        Assert.Contains("Icon_Ball_Distance", Popup.ListBallInfos[0].AssetID, StringComparison.Ordinal);
    }

    [Fact]
    public void Popup_ALanguageChange_RewritesEveryCount_AndClosingDropsTheCallbacks()
    {
        Packages(Package(102, 6001, 1, 10), Package(102, 6002, 2, 50));
        Tap(OpenBallTab().Single().SceneObject);
        Tick(2);

        // No tick follows the change, so the counts must be rewritten by the language callback
        // itself.
        LocalizationManager.Of(Host).CurrentLanguage = "German";
        Assert.Equal(["10 Bälle", "50 Bälle"], Popup.ListBallInfos.Take(2).Select(e => e.Count!.Text));

        Popup.OnBackButton();
        Tick(2);
        // The closed popup must no longer listen: its count stays German although the language is
        // English again.
        LocalizationManager.Of(Host).CurrentLanguage = "English";
        Assert.False(Popup.IsActive);
        Assert.Equal(0, Popup.ShowTabID);
        Assert.Equal("10 Bälle", Popup.ListBallInfos[0].Count!.Text);
    }

    [Fact]
    public void Popup_ThePackagesSitRightUnderTheSkillCards_AndTheFrameEndsUnderThem()
    {
        Packages(Package(102, 6001, 1, 10), Package(102, 6002, 2, 50));
        Tap(OpenBallTab().Single().SceneObject);
        Tick(2);

        // Gives the lowest and highest world Y of a widget, so that positions under different
        // parents can be compared; a larger Y is further up.
        static (float Bottom, float Top) Span(GolfGame.Engine.Core.SceneObject obj)
        {
            var corners = obj.GetComponent<GolfGame.Engine.UI.UIWidget>()!.WorldCorners;
            return (corners.Min(static c => c.Y), corners.Max(static c => c.Y));
        }
        // Only active entries are measured, because two packages leave the third entry unused.
        var cards = Popup.m_listSkillInfos.Select(c => Span(c!.SceneObject)).ToList();
        var packages = Popup.ListBallInfos.Where(static e => e.Root!.ActiveSelf).Select(e => Span(e.Root!)).ToList();
        var frame = Span(Popup.Transform.Find("Frame")!.SceneObject);
        // One card's height serves as the limit, which keeps the check independent of the scale.
        // The lower bound of 0 in the ranges below also rules out an overlap.
        float card = cards[0].Top - cards[0].Bottom;

        Assert.Equal(2, packages.Count);
        // No band wider than a skill card between the last card and the packages, nor between them and the frame's edge.
        Assert.InRange(cards.Min(static c => c.Bottom) - packages.Max(static p => p.Top), 0f, card);
        Assert.InRange(packages.Min(static p => p.Bottom) - frame.Bottom, 0f, card);
    }

    [Theory]
    // ball id | packages on sale | opens
    [InlineData(102, true, true)]
    [InlineData(102, false, false)]
    [InlineData(9999, true, false)]
    public void SetShopBallData_NeedsARowAndPackagesOnSale(int ballID, bool onSale, bool opens)
    {
        // When the ball is not on sale the only package goes to ball 103, so the table isn't empty
        // and the refusal is about this ball. Ball 9999 has a package but no ball row.
        Packages(Package(onSale ? ballID : 103, 6001, 1, 10));

        Assert.Equal(opens, Popup.SetShopBallData(ballID, BallTab));
    }

    [Fact]
    public void Entry_ACoinPackageShortOfCoins_OpensTheCoinPopup_AnAffordableOneAsksWithNoItemName()
    {
        CommonDefine.EnableSoftPurchaseConfirm = true;
        Packages(Package(102, 6001, 1, 10, price: 1000), Package(102, 6002, 2, 50, price: 40, priceType: (short)ECostType.Cash));
        // 500 coins fall short of the first package's 1000, while 100 cash covers the second one's
        // 40.
        Account.SetMoneyInfo(500, 100, 0);
        Tap(OpenBallTab().Single().SceneObject);
        Tick(2);

        Tap(Popup.ListBallInfos[0].Root);
        Tick(2);
        Assert.True(Soft.IsActive);
        Assert.Equal(ECostType.Coin, Soft.m_CostType);
        // The coin popup is closed before the second tap, so that the two outcomes are seen
        // separately.
        Soft.OutNow();
        Tick(2);

        Tap(Popup.ListBallInfos[1].Root);
        Tick(2);
        // The purchase waits on the player's confirmation.
        Assert.True(TemplateManager.panelPopupCommon!.IsActive);
        // The click index counts from 0, so 1 is the second entry.
        Assert.Equal(1, Popup.m_ClickIndex);
        Assert.False(Shop.IsPurchase);
    }

    [Fact]
    public void Entry_Bought_ThePopupStaysOpen_AndShowsTheNewAmount()
    {
        Packages(Package(102, 6001, 1, 10, price: 1000));
        Account.SetMoneyInfo(5000, 100, 0);
        Account.SetBallInfos([new CBallInfo { ID = 101, IsAttached = true }, new CBallInfo { ID = 102, Amount = 5 }]);
        Tap(OpenBallTab().Single().SceneObject);
        Tick(2);
        Assert.Equal("X5", Popup.m_labelAmount!.Text);

        Tap(Popup.ListBallInfos[0].Root);
        // The tap records the pending purchase at once, before any server answer.
        var pending = Shop.GetPurchaseInfo;
        Assert.Equal((BallTab, 6001, ECostType.Coin, 1000), (pending.ShowTabID, pending.ProductID, pending.CostType, pending.Price));
        GolfNetworkManager.Instance.OnCheckPurchaseProductAck(new() { ShopTabID = BallTab, ProductID = 6001 });
        // The new amount is stored before the purchase answer arrives, because the popup redraws
        // from the account on that answer. In the other order it would still find 5.
        Account.SetBallInfos([new CBallInfo { ID = 101, IsAttached = true }, new CBallInfo { ID = 102, Amount = 15 }]);
        GolfNetworkManager.Instance.OnPurchaseProductAck(new() { ShopTabID = BallTab, ProductID = 6001 });
        Tick(2);

        Assert.True(Popup.IsActive);
        Assert.Equal("X15", Popup.m_labelAmount!.Text);
    }
}
