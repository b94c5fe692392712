/*
 * Opens the club popup on a made-up deal and checks its buttons against the club's state, then
 * taps them and compares the messages recorded for the client. Clubs and money are set on the
 * account before Open, since the popup draws from them when it is filled; a later change shows
 * only after a refresh. Buying sends a purchase check, while upgrading and acquiring both send the
 * level-up request. Where funds are short, no message goes out and the currency popup opens
 * instead.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Shop;

// The shop's club popup on a deal: the buy button by sold-out, lock and maximum level, the upgrade and acquire
// buttons by the club's cards, level and funds, the maximum-level preview, and what each tap sends.
public sealed class ShopEquipInfoPopupTests : ShopScreenScene
{
    // The sample clubs: 101 at level 5 without cards, 102 at level 2 with 25 cards, 104 at level 0 with 1 card.
    private const int LevelFive = 101;
    private const int Upgradable = 102;
    private const int NotOwned = 104;

    /// <summary>
    /// Messages recorded earlier on this host are cleared, so that Sent can be compared as a whole
    /// list.
    /// </summary>
    public ShopEquipInfoPopupTests()
    {
        Manager.ResetRecords();
        SentMessages.OfCurrentHost.Clear();
    }

    private static PanelPopupShopEquipInfo Popup => TemplateManager.panelPopupShopEquipInfo!;

    // The game messages the client sent.
    private static IReadOnlyList<EProtocolID> Sent => SentMessages.OfCurrentHost.GameIds;

    /// <summary>
    /// Fills the popup before playing it. The two flags change places on the way: Open takes
    /// soldOut first, SetClubData takes locked first, and as both are bool a mix-up would compile.
    /// </summary>
    private void Open(int clubID, bool soldOut = false, bool locked = false, int price = 300)
    {
        Assert.True(Popup.SetClubData(1, 2, clubID, locked, soldOut, ECostType.Coin, price, false));
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// Sets the account's clubs to the given ones, for tests that need a level or card count other
    /// than the sample's.
    /// </summary>
    private static void Clubs(params CClubInfo[] clubs) => Account.SetClubInfos([.. clubs]);

    private static bool Shown(UICostButton? button) => button!.SceneObject.ActiveSelf;

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Buy_SoldOutOrLocked_ShowsThePriceOnTheInactiveButtonAndTapsSendNothing(bool soldOut, bool locked, bool active)
    {
        // Without the confirmation question the tap on the active button sends its request
        // straight away.
        CommonDefine.EnableSoftPurchaseConfirm = false;
        Open(Upgradable, soldOut, locked);

        var shown = active ? Popup.m_btnBuyOn : Popup.m_btnBuyOff;
        Assert.True(Shown(shown));
        Assert.False(Shown(active ? Popup.m_btnBuyOff : Popup.m_btnBuyOn));
        // The price stands on whichever button is shown, so a sold-out or locked deal still tells
        // its cost.
        Assert.Equal("300", shown!.m_labelCostNum!.Text);
        Click(shown.SceneObject);
        Tick(2);

        Assert.Equal(active ? [C2GSProtocol.CheckPurchaseProductReq] : [], Sent);
        // The popup stays open for the answer.
        Assert.True(Popup.IsActive);
    }

    [Fact]
    public void MaxLevel_OnlyTheMaximumButtonAndTheInactiveBuy()
    {
        var row = CReferenceManagerRow(LevelFive);
        // The maximum depends on the club's stat group, so it is looked up and not written as a
        // number.
        int max = DataManager.Instance.GetClubMaxLevel(row.statGroupID);
        Clubs(new CClubInfo { ID = LevelFive, Level = max, CardAmount = 0 });
        Open(LevelFive);

        Assert.True(Popup.m_isMaxLevel);
        Assert.True(Popup.m_btnLVMaxOn!.ActiveSelf);
        Assert.False(Popup.m_btnLVMaxOff!.ActiveSelf);
        Assert.False(Shown(Popup.m_btnUpgradeOn));
        Assert.False(Shown(Popup.m_btnUpgradeOff));
        Assert.False(Popup.m_btnAcquire!.ActiveSelf);
        // The deal is neither sold out nor locked here, so the level alone turns the buy button
        // off.
        Assert.True(Shown(Popup.m_btnBuyOff));
        Assert.False(Shown(Popup.m_btnBuyOn));
    }

    /// <summary>
    /// The first level takes two cards: with 2 the club can be acquired, with 1 the tip asks for
    /// the one that is missing.
    /// </summary>
    [Theory]
    [InlineData(2, true, "Ready to upgrade")]
    [InlineData(1, false, "Get 1 more cards to upgrade")]
    public void Acquire_NotOwnedClubWithTheFreeFirstRow_ShownOnlyWithTheCardsComplete(int cards, bool acquire, string tip)
    {
        Clubs(new CClubInfo { ID = NotOwned, Level = 0, CardAmount = cards });
        Open(NotOwned);

        Assert.Equal(acquire, Popup.m_btnAcquire!.ActiveSelf);
        Assert.Equal(tip, Popup.m_labelLevelTip!.Text);
        // A club at level 0 never shows the active upgrade.
        Assert.False(Shown(Popup.m_btnUpgradeOn));
        Assert.True(Shown(Popup.m_btnUpgradeOff));
        if (acquire)
        {
            Click(Popup.m_btnAcquire);
            // Acquiring is a level-up from level 0, so it sends the same request as an upgrade.
            Assert.Equal([C2GSProtocol.LevelUpClubReq], Sent);
        }
    }

    [Theory]
    [InlineData(100000, true)]
    [InlineData(0, false)]
    public void Upgrade_EnoughCards_SendsTheLevelUpOrOpensTheCurrencyPopupWhenShort(int coins, bool affordable)
    {
        // The coin popup needs its table before the tap, or the case without coins would have no
        // offer to open.
        ShopTestTables.CurrencyPopup(ECostType.Coin);
        Account.SetMoneyInfo(coins, 0, 0);
        Open(Upgradable);
        var upgrade = Popup.m_btnUpgradeOn!;

        Assert.True(Shown(upgrade));
        // A cost label in its original colour means the player can pay; a shortage recolours it
        // but leaves the button active, so it can still be tapped.
        Assert.Equal(affordable, upgrade.m_labelCostNum!.Color == upgrade.m_OriLabelColor);
        Click(upgrade.SceneObject);
        Tick(2);

        Assert.Equal(affordable ? [C2GSProtocol.LevelUpClubReq] : [], Sent);
        Assert.Equal(!affordable, TemplateManager.panelPopupSoftPurchase!.IsActive);
    }

    [Fact]
    public void Preview_ToggledTwice_RedrawsLevelAndSkillsEachTime()
    {
        Open(Upgradable);
        var level = Popup.m_objLevel!;
        // The text at the real level is kept so that leaving the preview can be checked against
        // it.
        string current = level.m_labelCardAmout!.Text;
        Assert.True(Popup.m_btnLVMaxOff!.ActiveSelf);

        Click(Popup.m_btnLVMaxOff);
        Assert.True(Popup.m_btnLVMaxOn!.ActiveSelf);
        Assert.False(Popup.m_labelLevelTip!.SceneObject.ActiveSelf);
        string preview = level.m_labelCardAmout.Text;

        Click(Popup.m_btnLVMaxOn);
        Assert.True(Popup.m_btnLVMaxOff.ActiveSelf);
        Assert.True(Popup.m_labelLevelTip.SceneObject.ActiveSelf);
        Assert.Equal(current, level.m_labelCardAmout.Text);

        // The preview is entered a second time to show that the way back left nothing behind that
        // alters it.
        Click(Popup.m_btnLVMaxOff);
        Assert.Equal(preview, level.m_labelCardAmout.Text);
    }

    [Fact]
    public void Refresh_AfterTheClubsChange_RedrawsTheOwnedClub()
    {
        Clubs(new CClubInfo { ID = NotOwned, Level = 0, CardAmount = 1 });
        Open(NotOwned);
        Assert.False(Popup.m_btnAcquire!.ActiveSelf);

        // The second card completes the requirement while the popup is open; the refresh call
        // makes it redraw without being opened again.
        Clubs(new CClubInfo { ID = NotOwned, Level = 0, CardAmount = 2 });
        UIPopupPanelManager.Instance.RefreshCurrencyPurchase();

        Assert.True(Popup.m_btnAcquire.ActiveSelf);
        Assert.Equal("Ready to upgrade", Popup.m_labelLevelTip!.Text);
    }

    [Fact]
    public void SetClubData_ClubWithoutRow_FalseAndNothingStored()
    {
        // Slot and price are passed as nonzero values, so the zeros below show that a refused call
        // stored neither.
        Assert.False(Popup.SetClubData(1, 3, 99999, false, false, ECostType.Coin, 100, false));
        Assert.Equal((0, 0), (Popup.GetSlot(), Popup.Price));
    }

    /// <summary>
    /// For ids known to have a row; an unknown id would give null and fail where the caller first
    /// reads a field.
    /// </summary>
    private static VORN.ReferenceTable.CRefClub CReferenceManagerRow(int id) => VORN.ReferenceTable.CReferenceManager.Instance.FindRefClub(id)!;
}
