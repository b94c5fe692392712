/*
 * Drives the live shop panel through taps, drags and manager calls, and checks where its tab lists
 * stand, which tab is lit and where the view comes to rest. A case registers its tabs and offers
 * first and opens the shop after that, because the opened panel shows what the tables hold at that
 * moment. Moves are springs that run over many frames, so Settle has to pass between an action and
 * the reading of a position. Panel and managers are reached through static properties, so a case
 * reads the same panel that its taps have changed.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The shop screen: tabs and their lists side by side, the highlight that follows the view, and the section moves.
public sealed class ShopScreenTests : ShopScreenScene
{
    // Card packs (three slots, visible), coins (visible) and a hidden coin tab that continues the visible one.
    private static void ThreeSections(bool emptyCoins = false)
    {
        // Tab 3 shares tab 2's type and comes next in view order. With emptyCoins, row 201 gets a
        // start date in 2090 and falls outside its window, while row 301 stays open.
        Tables([Tab(1, 10, EShopTabType.Chest), Tab(2, 20, EShopTabType.Money), Tab(3, 30, EShopTabType.Money, visible: false)],
            Offer(101, 1, 1), Offer(102, 1, 2), Offer(103, 1, 3), Offer(201, 2, open: !emptyCoins), Offer(301, 3));
    }

    /// <summary>
    /// The clip region's Z is its width, so half of it lies right of the centre. The point is
    /// converted from the space of the scroll view's parent, because the scroll view's own
    /// transform moves while it scrolls and would carry the edge along.
    /// </summary>
    private static float RightEdgeOfView()
    {
        var clip = ShopScreen.m_Panel!;
        return ShopScreen.m_scrollViewItemList!.Transform.Parent!.TransformPoint(new Vector3(clip.BaseClipRegion.Z / 2f, 0f, 0f)).X;
    }

    [Fact]
    public void ThreeTabs_ListsStandSideBySide_TheHiddenOneContinuesTheVisibleTabBeforeIt()
    {
        ThreeSections();
        OpenShop();

        // Sorting by world X makes the id check below a check of the order from left to right.
        var lists = ShopScreen.ListShopItemList.Where(l => l!.SceneObject.ActiveSelf).OrderBy(l => l!.Transform.Position.X).ToList();
        Assert.Equal([1, 2, 3], lists.Select(l => l!.ShopTabID));
        Assert.Equal([1, 2, 2], lists.Select(l => l!.AttachTabID));
        Assert.Equal([true, true, false], new[] { 1, 2, 3 }.Select(id => TabOf(id).SceneObject.ActiveSelf));
        // Three lists make only two sections, as the hidden list belongs to tab 2's section. The
        // first section reads -1 and the last one 1.
        Assert.Equal([-1, 1], ShopScreen.m_dicItemListPos.Values.Select(p => (int)p.IsPosition));
        Assert.Same(TabOf(1), ShopScreen.SelectCategory);

        // The view dragged until the reference line lies in the hidden tab's list: the visible tab before it stays lit.
        var line = ShopScreen.m_LeftStandard!.Transform.Position.X;
        Vector3 start = default;
        Assert.True(ListOf(3).SlotStartPos(ref start, true));
        // Shifts the view by the gap between the two points: with the line at -300 and the list's
        // start at 500 the drag is -800, which puts the start on the line.
        ShopScreen.m_scrollViewItemList!.MoveRelative(new Vector3(line - start.X, 0f, 0f));
        Assert.Same(TabOf(2), ShopScreen.SelectCategory);
    }

    /// <summary>
    /// Tab 2's section is the last one and runs on through list 3, so the end measured after the
    /// tap is that of list 3, not of the tapped tab's own list.
    /// </summary>
    [Fact]
    public void TabTap_OnTheLastSection_SpringsSoTheHiddenContinuationEndsAtTheViewsRightEdge()
    {
        ThreeSections();
        OpenShop();

        Click(TabOf(2).SceneObject);
        Settle();

        Vector3 end = default;
        Assert.True(ListOf(3).SlotEndPos(ref end));
        Assert.Equal(RightEdgeOfView(), end.X, 1f);
        Assert.True(ShopScreen.m_scrollViewItemList!.isScroll);
    }

    /// <summary>
    /// Two slots are a short section. Lining its end up with the right edge would push its start
    /// away from the origin, so the move has to stop at the original view position.
    /// </summary>
    [Fact]
    public void OneSection_CountsAsTheLast_AndAMoveKeepsTheViewAtItsStart()
    {
        Tables([Tab(2, 20, EShopTabType.Money)], Offer(201, 2, 1), Offer(202, 2, 2));
        OpenShop();
        Assert.Equal(1, ShopScreen.m_dicItemListPos[2].IsPosition);
        // Dragged away first, so that the move has somewhere to go.
        ShopScreen.m_scrollViewItemList!.MoveRelative(new Vector3(-150f, 0f, 0f));

        Click(TabOf(2).SceneObject);
        Settle();

        // The last-section rule never pushes a section that starts at the origin past it.
        Assert.Equal(ShopScreen.m_OriItemViewPos.X, View.Transform.LocalPosition.X, 0.5f);
        Assert.True(ShopScreen.m_scrollViewItemList.isScroll);
    }

    /// <summary>
    /// Row 201 is out of its window, so tab 2 has nothing to show even though its continuation, tab
    /// 3, still has a row. The move then finds no section for tab 2 and must not leave scrolling
    /// switched off.
    /// </summary>
    [Fact]
    public void EmptiedTab_IsHidden_HasNoSection_AndAMoveToItLeavesTheViewScrollable()
    {
        ThreeSections(emptyCoins: true);
        OpenShop();
        var before = View.Transform.LocalPosition;

        Assert.False(TabOf(2).SceneObject.ActiveSelf);
        Assert.False(ShopScreen.m_dicItemListPos.ContainsKey(2));
        ShopManager.Instance.MoveShopTab(EShopTabType.Money, 2, 0);
        Settle();

        // Compared without a tolerance, because no spring may start at all.
        Assert.Equal(before, View.Transform.LocalPosition);
        Assert.True(ShopScreen.m_scrollViewItemList!.isScroll);
    }

    /// <summary>
    /// Tab id 0 names no tab, so the type alone decides and the first Money tab, 2, is taken. The
    /// position is read after Settle, when the refresh that comes with the opening can no longer
    /// put the view back at its start.
    /// </summary>
    [Fact]
    public void MoveShopTab_WhileClosed_OpensTheShop_AndAfterTheOpeningRefreshMovesToTheFirstMoneySection()
    {
        ThreeSections();
        Assert.False(ShopScreen.IsActive);

        ShopManager.Instance.MoveShopTab(EShopTabType.Money, 0, 0);
        Settle();

        Assert.True(ShopScreen.IsActive);
        Assert.Equal(CommonDefine.MainStateTypes.Shop, PanelMainLeft.MainStateType);
        Assert.Same(TabOf(2), ShopScreen.m_MoveTab);
        Assert.NotEqual(ShopScreen.m_OriItemViewPos.X, View.Transform.LocalPosition.X);
    }

    [Fact]
    public void MoveToAProductTheListDoesNotHold_GoesToItsFirstSlot()
    {
        Tables([Tab(1, 10, EShopTabType.Chest), Tab(2, 20, EShopTabType.Chest)],
            Offer(101, 1, 1), Offer(102, 1, 2), Offer(103, 1, 3), Offer(201, 2, 1), Offer(202, 2, 2), Offer(203, 2, 3), Offer(204, 2, 4));
        OpenShop();

        // Product 201 is the first slot of tab 2, so this move gives the position to compare with.
        ShopScreen.SetSelectMoveSlot(EShopTabType.Chest, 2, 201);
        Settle();
        var first = View.Transform.LocalPosition;
        // Going back to tab 1 makes the last move travel again; without it, a move to 999 that did
        // nothing would pass too.
        ShopScreen.SetSelectMoveSlot(EShopTabType.Chest, 1, 0);
        Settle();
        ShopScreen.SetSelectMoveSlot(EShopTabType.Chest, 2, 999);
        Settle();

        Assert.Equal(first.X, View.Transform.LocalPosition.X, 0.5f);
    }

    // The top bar's counters lead into the shop on their own currency's tab.
    [Theory]
    [InlineData(ECostType.Coin, 6)]
    [InlineData(ECostType.Cash, 5)]
    [InlineData(ECostType.Credit, 7)]
    public void CurrencyCounterTap_OpensTheShopOnItsCurrencysTab(ECostType type, int tab)
    {
        // The cash tab stands first in view order. A counter that merely opened the first Money
        // tab would land on 5 and fail for coins (6) and credit (7).
        Tables([Tab(5, 10, EShopTabType.Money), Tab(6, 20, EShopTabType.Money), Tab(7, 30, EShopTabType.Money)], Offer(501, 5), Offer(601, 6), Offer(701, 7));
        (ShopManager.Instance.m_CoinTab, ShopManager.Instance.m_CashTab, ShopManager.Instance.m_CreditTab) = (6, 5, 7);
        var counter = CostInfoTemplate.Build(new Engine.Core.SceneObject(Host, "Holder").Transform, "Counter", type, Vector2.Zero, 160, 44,
            Engine.Rendering.Color.Black, Engine.Rendering.Color.White, 26, 1);
        Tick();

        counter.OnClickFunction(counter.m_btnObject!);
        Settle();

        Assert.Equal((EShopTabType.Money, tab), (ShopScreen.m_MoveTab?.ShopTabType, ShopScreen.m_MoveTab?.ShopTabID));
    }

    /// <summary>
    /// The new tables hold one card pack instead of three and two coin rows instead of one. A
    /// refresh of the Money kind must therefore still show three packs, the first being the very
    /// same slot object, beside two coin slots.
    /// </summary>
    [Fact]
    public void RefreshOfOneKind_RebuildsOnlyItsLists_AndKeepsTheViewWhereItWas()
    {
        ThreeSections();
        OpenShop();
        Click(TabOf(2).SceneObject);
        Settle();
        // Taken at the last section, away from the origin, so a refresh that reset the view would
        // be noticed.
        var place = View.Transform.LocalPosition;
        var pack = Shown<UIShopCardPackSlot>(ListOf(1))[0];

        // New rows for both kinds; only the coin tabs are rebuilt.
        Tables([Tab(1, 10, EShopTabType.Chest), Tab(2, 20, EShopTabType.Money), Tab(3, 30, EShopTabType.Money, visible: false)],
            Offer(101, 1, 1), Offer(201, 2, 1), Offer(202, 2, 2), Offer(301, 3));
        ShopScreen.Refresh(false, EShopTabType.Money);
        Settle();

        Assert.Equal(3, Shown<UIShopCardPackSlot>(ListOf(1)).Count);
        Assert.Same(pack, Shown<UIShopCardPackSlot>(ListOf(1))[0]);
        Assert.Equal(2, Shown<UIShopCurrencySlot>(ListOf(2)).Count);
        Assert.Equal(place, View.Transform.LocalPosition);
    }

    [Theory]
    // offer wall on | the configured currency of the wall for a gold-bar tab | the button shown after scrolling there
    [InlineData(false, 2, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, true)]
    public void OfferWall_FollowsTheTabInView_AndIsHiddenWhereItsCurrencyIsSwitchedOff(bool isOfferWall, int cashWall, bool shown)
    {
        Tables([Tab(1, 10, EShopTabType.Money), Tab(2, 20, EShopTabType.Money)], Offer(101, 1, itemType: 1),
            Offer(201, 2, 1, itemType: 2), Offer(202, 2, 2, itemType: 2), Offer(203, 2, 3, itemType: 2), Offer(204, 2, 4, itemType: 2));
        Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([
            new CRefCommonConfig { name = "Offerwall_Type_Default", value = "1" },
            new CRefCommonConfig { name = "Offerwall_Type_Coin", value = "1" },
            new CRefCommonConfig { name = "Offerwall_Type_Cash", value = cashWall.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        ]));
        AdsManager.Instance.IsShopOfferWall = isOfferWall;
        AdsManager.Instance.AdsForbidden = false;
        OpenShop();
        // The first tab sells item type 1, whose wall stays configured, so at opening the switch
        // alone decides. In the second row the button is therefore shown here and hidden after the
        // scroll.
        Assert.Equal(isOfferWall, ShopScreen.m_OfferWall_A.Btn!.ActiveSelf);

        Click(TabOf(2).SceneObject);
        Settle();

        Assert.Equal(shown, ShopScreen.m_OfferWall_A.Btn!.ActiveSelf);
        Assert.False(ShopScreen.m_OfferWall_B.Btn!.ActiveSelf);
    }

    [Fact]
    public void BackKey_GoesHome_AndClosingForgetsTheMove()
    {
        ThreeSections();
        // Opening through a move, not through OpenShop, leaves a target tab behind that closing
        // has to forget; otherwise the check for null and 0 would prove nothing.
        ShopManager.Instance.MoveShopTab(EShopTabType.Money, 0, 0);
        Settle();

        PressBack();
        Tick(5);

        Assert.False(ShopScreen.IsActive);
        Assert.Equal(CommonDefine.MainStateTypes.Home, PanelMainLeft.MainStateType);
        Assert.Equal((null, 0), (ShopScreen.m_MoveTab, ShopScreen.m_MoveItemID));
    }
}
