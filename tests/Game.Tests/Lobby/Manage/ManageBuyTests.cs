/*
 * Drives the management panel and the expired-rental popup by clicks over the sample rows,
 * checking prices, button looks and the request or popup that follows. Most tests call OpenPanel,
 * click a slot found by SlotOf, then read or click the panel's m_btnBuy. The expired-rental tests
 * swap in edited tables with ExpiredRows first; all but one then hand rows to SetClubhouseData
 * before playing the popup. A sent purchase is recognised by the request name in
 * Manager.InputDefenceName, so no test needs a reply.
 */
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby.Manage;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.UI;
using Type = GolfGame.Game.RefData.CommonDefine.ManageTypes;

namespace GolfGame.Game.Tests.Lobby.Manage;

// Buying from the management lists: the sale button's look for each sample row, the confirmation and the request,
// and the popup that offers expired rentals again. Sample: clubhouse 2 always on sale for 500 coins with an
// always-on 30 % discount; caddie 3 on sale for 600 gold bars without a discount; clubhouse 1 not for sale.
public sealed class ManageBuyTests : SelectStageScene
{
    private static PanelManage Manage => TemplateManager.panelManage!;

    private static PanelPopupExpiredClubhouse Expired => TemplateManager.panelPopupExpiredClubhouse!;

    /// <summary>
    /// ShowType is set before Play so that the panel opens on the wanted tab; SlotOf can find a
    /// slot only after this has run.
    /// </summary>
    private void OpenPanel(Type tab = Type.ClubHouse)
    {
        Manage.ShowType = tab;
        Manager.Play(Manage, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// Single throws when the item has no slot or more than one, so each lookup also checks that an
    /// ID is listed exactly once.
    /// </summary>
    private static PanelManageSlot SlotOf(Type tab, int id) =>
        (tab == Type.Caddie ? Manage.m_listCaddieSlots : Manage.m_listClubhouseSlots).Single(s => s.EquipInfo!.ItemID == id);

    // Over the lobby's home screen the panel is a full layer: no lobby button lies tappable under its rows, and the
    // info block's texts stand clear of the sale button.
    [Fact]
    public void OverTheLobby_NothingCovered_NoTextUnderTheBuyButton()
    {
        // The main panel goes in first, so that the management panel lies over it; without it
        // there would be no lobby buttons to be found covered.
        Manager.Play(TemplateManager.panelMain!, UIPopupLevel.Bottom);
        OpenPanel();
        Click(SlotOf(Type.ClubHouse, 2).SceneObject);
        Tick(2);

        // Findings of other rules are ignored here. They become strings so that a failing
        // Assert.Empty prints what was covered.
        var findings = GameScreenCheck.Run(Host, "manage")
            .Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.Covered || f.Rule == GolfGame.Engine.UI.UIScreenRule.TextCovered)
            .Select(f => f.ToString());

        Assert.Empty(findings);
    }

    [Fact]
    public void DiscountedClubhouse_ShowsTheDiscountLook_AndAClubhouseNotForSaleHidesTheButton()
    {
        OpenPanel();

        Click(SlotOf(Type.ClubHouse, 2).SceneObject);
        var button = Manage.m_btnBuy!;
        Assert.True(button.SceneObject.ActiveSelf);
        // 500 less 30 % is 350. The original price is compared as formatted text, the price to pay
        // as a number.
        Assert.Equal(("-30%", UIUtility.GetNumberChange(500), 350, ECostType.Coin), (button.m_labelDiscount!.Text, button.m_labelOriCostValue!.Text, button.Price, button.CostType));
        Assert.True(button.m_objSale!.ActiveSelf);

        // The same button object serves the next selection, so it has to drop the state clubhouse
        // 2 gave it.
        Click(SlotOf(Type.ClubHouse, 1).SceneObject);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.True(button.ISNotSale);
    }

    /// <summary>
    /// The price is 350: exactly 350 coins suffice with or without the confirmation, and 349, one
    /// short, sends nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 350, true)]
    [InlineData(false, 350, true)]
    [InlineData(false, 349, false)]
    public void BuyButton_ByTheHitPath_ConfirmsThenRents_OrOpensTheNotEnoughPopup(bool confirm, long coins, bool sends)
    {
        // The setting is static, so every case sets it rather than relying on what ran before.
        CommonDefine.EnableSoftPurchaseConfirm = confirm;
        Coins(coins);
        OpenPanel();
        Click(SlotOf(Type.ClubHouse, 2).SceneObject);

        Click(Manage.m_btnBuy!.SceneObject);
        Tick();
        if (confirm)
        {
            var notice = TemplateManager.panelPopupCommon!;
            Assert.True(notice.IsActive);
            // Nothing may be sent while the confirmation is still open; only its OK button leads
            // to the request.
            Assert.NotEqual("SendBuyClubHouseReq", Manager.InputDefenceName);
            Click(notice.m_RightOkBtn!);
            Tick(30);
        }

        Assert.Equal(sends, Manager.InputDefenceName == "SendBuyClubHouseReq");
        // After a sent request the not-enough popup is closed and its cost type is None; on a
        // refusal it is open and names Coin as the missing currency.
        Assert.Equal(sends ? (false, Galloran.Shared.ECostType.None) : (true, Galloran.Shared.ECostType.Coin), (GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.IsActive, GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.m_CostType));
    }

    [Fact]
    public void Caddie_WithoutADiscount_ShowsTheNormalLook_AndRecruitsForItsPrice()
    {
        // Exactly the caddie's price of 600, so a request also proves that an equal balance is
        // enough.
        Account.SetMoneyInfo(0, 600, 0);
        OpenPanel(Type.Caddie);
        Click(SlotOf(Type.Caddie, 3).SceneObject);
        var button = Manage.m_btnBuy!;
        Assert.Equal((true, false, 600, ECostType.Cash), (button.m_objNoneSale!.ActiveSelf, button.m_objSale!.ActiveSelf, button.Price, button.CostType));

        Click(button.SceneObject);
        Tick();

        Assert.Equal("SendBuyCaddieReq", Manager.InputDefenceName);
    }

    /// <summary>
    /// Replaces the clubhouse table and the popup's limit. Each extra ID gets a copy of row 2: the
    /// leading "2" is cut off and the new ID put in front, so "2;..." becomes "4;..." and the copy
    /// shares row 2's price and sale.
    /// </summary>
    private static void ExpiredRows(int limit, params int[] extraIDs)
    {
        var source = SampleRefData.Edited("RefClubhouse", line => line);
        var copy = File.ReadLines(Path.Combine(RefData.TestArchives.SampleFolder(), "RefClubhouse.txt")).First(l => l.StartsWith("2;", StringComparison.Ordinal));
        foreach (int id in extraIDs)
            source += "\n" + id + copy[1..];
        SampleRefData.Replace(("RefClubhouse", source),
            ("RefCommonConfig", SampleRefData.Edited("RefCommonConfig", l => l.StartsWith("ClubhouseRepurchasePopupLimit;", StringComparison.Ordinal) ? $"ClubhouseRepurchasePopupLimit;{limit}" : l)));
    }

    /// <summary>
    /// Of the stored IDs 5, 3, 4, 2 and 1, clubhouse 1 drops out as not for sale, the rest sort to
    /// 2, 3, 4, 5, and the limit of 2 leaves 2 and 3.
    /// </summary>
    [Fact]
    public void FirstClubhouseOpen_OffersTheExpiredRentals_UpToTheLimit_LowestIdsFirst_AndOnlyOnce()
    {
        ExpiredRows(2, 4, 5);
        Account.SaveDeleteClubhouse([5, 3, 4, 2, 1]);

        OpenPanel();

        Assert.True(Expired.IsActive);
        Assert.Equal([2, 3], Expired.m_listClubhouse!.Select(r => r.ID));
        // Opening uses up the stored list, which is why the offer comes only once.
        Assert.Null(Account.GetDeleteClubhouseInfos());
    }

    /// <summary>
    /// With limit 0 SetClubhouseData refuses and the popup is never played; with -1 it accepts, but
    /// the played popup is closed again within 30 ticks.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void Limit_ZeroNeverOpens_ANegativeOneOpensEmptyAndCloses(int limit, bool accepted)
    {
        ExpiredRows(limit);
        // The row is one that is on sale, so the refusal comes from the limit and not from the
        // data.
        var rows = new List<VORN.ReferenceTable.CRefClubhouse> { DataManager.Instance.RefManager.FindRefClubhouse(2)! };

        Assert.Equal(accepted, Expired.SetClubhouseData(rows));
        if (!accepted)
            return;
        Manager.PlayPopup(Expired, false, UIPopupLevel.Bottom);
        Tick(30);
        Assert.False(Expired.IsActive);
    }

    [Fact]
    public void Pages_OneHidesTheArrows_ThreeWrapAtBothEnds()
    {
        // The limit of 5 stays above the three rows used below, so it cuts no page; row 4 exists
        // only through this call.
        ExpiredRows(5, 4);
        var refs = DataManager.Instance.RefManager;
        Assert.True(Expired.SetClubhouseData([refs.FindRefClubhouse(2)!]));
        Manager.PlayPopup(Expired, false, UIPopupLevel.Bottom);
        Tick();
        Assert.False(Expired.m_btnLeft!.ActiveSelf || Expired.m_btnRight!.ActiveSelf);
        Expired.OutNow();
        Tick();

        Assert.True(Expired.SetClubhouseData([refs.FindRefClubhouse(2)!, refs.FindRefClubhouse(3)!, refs.FindRefClubhouse(4)!]));
        Manager.PlayPopup(Expired, false, UIPopupLevel.Bottom);
        Tick();
        Assert.True(Expired.m_btnLeft.ActiveSelf && Expired.m_btnRight!.ActiveSelf);
        // Left from the first page wraps to the last, ID 4, and right from there wraps back to ID
        // 2.
        Click(Expired.m_btnLeft);
        Assert.Equal(4, Expired.m_CurrClubhouse!.ID);
        Click(Expired.m_btnRight);
        Assert.Equal(2, Expired.m_CurrClubhouse!.ID);
        // Three steps over three pages, 2 to 3 to 4 to 2, end where they began.
        Click(Expired.m_btnRight);
        Click(Expired.m_btnRight);
        Click(Expired.m_btnRight);
        Assert.Equal(2, Expired.m_CurrClubhouse!.ID);
    }

    [Fact]
    public void Page_AskesTheDiscountedPrice_AndASaleThatEndedShowsNoBuyButton()
    {
        var row = DataManager.Instance.RefManager.FindRefClubhouse(2)!;
        Assert.Equal(350, PanelPopupExpiredClubhouse.Price(row, true));
        Assert.Equal(500, PanelPopupExpiredClubhouse.Price(row, false));
        ExpiredRows(5);
        // A row that is not for sale is still accepted; only its buy button is hidden.
        Assert.True(Expired.SetClubhouseData([DataManager.Instance.RefManager.FindRefClubhouse(1)!]));

        Manager.PlayPopup(Expired, false, UIPopupLevel.Bottom);
        Tick();

        Assert.False(Expired.m_btnBuy!.ActiveSelf);
    }

    [Fact]
    public void ExpiredBuy_ByTheHitPath_RentsAgain_OrOpensTheNotEnoughPopup()
    {
        ExpiredRows(5);
        // One coin below the discounted price of 350, so the first click must open the currency
        // popup instead of sending.
        Coins(349);
        Assert.True(Expired.SetClubhouseData([DataManager.Instance.RefManager.FindRefClubhouse(2)!]));
        Manager.PlayPopup(Expired, false, UIPopupLevel.Bottom);
        Tick();
        Assert.Equal(UIUtility.GetNumberChange(350), Expired.m_labelPrice!.Text);

        Click(Expired.m_btnBuy!);
        Assert.Equal((true, Galloran.Shared.ECostType.Coin), (GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.IsActive, GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.m_CostType));

        // The player closes the currency popup and buys once the coins suffice.
        Click(GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!.m_btnClose!);
        Coins(350);
        Click(Expired.m_btnBuy!);
        Assert.Equal("SendBuyClubHouseReq", Manager.InputDefenceName);
        // The rental popup stays open after the request has gone out.
        Assert.True(Expired.IsActive);
    }
}
