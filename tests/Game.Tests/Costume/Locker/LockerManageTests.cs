/*
 * Drives the ClubHouse and Caddie menus through taps and reads back what the panel and its
 * information popup show. A test seeds the account with Holds and HoldsManage, then calls
 * OpenMenu, and only then taps slots, so whatever the menu reads while opening must be in place
 * before that call. A request is recognised by the name left in Manager.InputDefenceName. Server
 * time comes from m_Clock, which the constructor installs in the network manager.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby.Manage;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Modes;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Costume.Locker;

// The locker room's ClubHouse and Caddie menus as a player taps them. Sample rows: clubhouse 1 without benefit, 2 with
// a benefit of 0 days, 3 with a 7-day benefit; caddie 1 the starting one, 2 and 3 on sale.
public sealed class LockerManageTests : LockerScene
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly GoldenChallengeFixture.MovableClock m_Clock = new() { UtcNow = Noon };

    /// <summary>
    /// Runs after the base constructor has loaded the tables and built the lobby; from here server
    /// time is Noon unless a test sets UtcNow.
    /// </summary>
    public LockerManageTests() => CNetworkManager.Instance.UseServerTimeClock(m_Clock);

    /// <summary>
    /// The in-use id marks the entry that equals it. An id missing from its array, such as caddie 0
    /// with an empty array, leaves none in use.
    /// </summary>
    private static void HoldsManage(int clubhouseInUse, int[] clubhouses, int caddieInUse, int[] caddies)
    {
        Account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos
        {
            ClubHouseInfos = [.. clubhouses.Select(id => new CClubHouseInfo { ClubHouseID = id, IsAttached = id == clubhouseInUse })],
            DeletedClubHouseIDs = [],
        });
        Account.SetCaddieInfos([.. caddies.Select(id => new CCaddieInfo { CaddieID = id, IsAttached = id == caddieInUse })]);
    }

    /// <summary>
    /// The enum value is the index into the toggle list, so both must keep the same order. Open
    /// comes first because it plays the panel whose toggle is then tapped.
    /// </summary>
    private void OpenMenu(PanelCostume.MainMenuTypes menu)
    {
        Open();
        Tap(Locker.m_MainMenuToggleController!.ListToggles[(int)menu]!.SceneObject);
        Tick(2);
    }

    private static List<PanelManageSlot> ClubSlots => Locker.m_listClubhouseSlots;

    /// <summary>
    /// Hands out the panel's own list: the scroll bar test adds and removes slots here and expects
    /// the panel to scroll by them.
    /// </summary>
    private static List<PanelManageSlot> CaddieSlots => Locker.m_listCaddieSlots;

    /// <summary>
    /// Null counts as hidden, and so does an object that is active itself but sits under an
    /// inactive parent.
    /// </summary>
    private static bool IsShown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    [Theory]
    // clubhouse in use; no-benefit shown, benefit shown, next income shown
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, true, true)]
    public void ClubHouseMenu_SelectsTheOneInUse_AndShowsItsBenefitAndIncomeOnlyWithDays(int inUse, bool none, bool benefit, bool income)
    {
        Holds("1:w");
        HoldsManage(inUse, [1, 2, 3], 1, [1]);
        OpenMenu(PanelCostume.MainMenuTypes.ClubHouse);

        Assert.Equal([1, 2, 3], ClubSlots.Select(s => s.EquipInfo!.ItemID));
        Assert.Equal(inUse, Locker.m_SelectSlot!.EquipInfo!.ItemID);
        Assert.True(IsShown(Locker.m_objSelectItemInfo2));
        Assert.False(IsShown(Locker.m_objSelectItemInfo));
        Assert.Equal(LocalizeUtility.Localize($"ClubHouse_Name_{inUse}"), Locker.m_labelSelectItemName2!.Text);
        // Clubhouse 2 tells the two conditions apart: it has a benefit, so that block shows, but
        // its 0 days keep the next income hidden.
        Assert.Equal((none, benefit, income), (IsShown(Locker.m_objNoneEffect), IsShown(Locker.m_objEffectManageInfoBenefit), IsShown(Locker.m_objNextIncomeInfo)));
    }

    [Theory]
    // refill time, server time, time to the next income (null: no countdown)
    [InlineData("08:00", "2026-12-30 12:00:00", "20:00:00")]
    [InlineData("08:00", "2026-12-30 07:00:00", "01:00:00")]
    [InlineData("24:30", "2026-12-30 12:00:00", "12:30:00")]
    [InlineData("08:00", "2026-01-31 12:00:00", "20:00:00")]
    [InlineData("08:00", "2026-12-31 23:59:30", "08:00:30")]
    [InlineData("0800", "2026-12-30 12:00:00", null)]
    [InlineData("08:xx", "2026-12-30 12:00:00", null)]
    public void NextIncome_CountsToTheNextRefillAfterTheServerTime_AcrossMonthAndYearEnds(string refill, string now, string? left)
    {
        // The countdown runs to the first refill after now. At 12:00 the 08:00 refill has passed,
        // leaving 20 hours to tomorrow's; at 07:00 it is one hour away. 24:30 means 00:30 of the
        // next day, 12:30:00 after noon. A value without a colon, or with minutes that are no
        // number, gives no countdown.
        DataManager.Instance.RefManager.FindRefManageConfig("Clubhouse_Income_Refill_Time")!.value = refill;
        m_Clock.UtcNow = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Holds("1:w");
        // Clubhouse 3 must be in use, because its 7-day benefit is what makes the next income
        // show.
        HoldsManage(3, [1, 3], 1, [1]);
        OpenMenu(PanelCostume.MainMenuTypes.ClubHouse);

        Assert.Equal(left is not null, IsShown(Locker.m_objNextIncomeInfo));
        // The expected span goes through the formatter too, so the check is on the duration and
        // not on the wording.
        if (left is not null)
            Assert.Equal(UIUtility.GetTimeString(TimeSpan.Parse(left, System.Globalization.CultureInfo.InvariantCulture)), Locker.m_labelNextIncomeTime!.Text);
    }

    [Theory]
    // caddie tapped; the request it sends (the blocked send's name), whether the information popup opens
    [InlineData(2, "SendChangeCaddieReq", false)]
    [InlineData(3, "", true)]
    [InlineData(1, "", false)]
    public void CaddieSlot_Tapped_ChangesToAnOwnedOne_OffersANotOwnedOne_AndTheSelectedOneDoesNothing(int caddie, string request, bool popup)
    {
        Holds("1:w");
        HoldsManage(1, [1], 1, [1, 2]);
        OpenMenu(PanelCostume.MainMenuTypes.Caddie);

        Tap(CaddieSlots.Single(s => s.EquipInfo!.ItemID == caddie).SceneObject);

        Assert.Equal(request, Manager.InputDefenceName);
        Assert.Equal(popup, Popup.SceneObject.ActiveSelf);
        // The selection follows the tap at once, even to a caddie that is not owned or whose
        // change request is still unanswered.
        Assert.Equal(caddie, Locker.m_SelectSlot!.EquipInfo!.ItemID);
        if (caddie != 1)
            Assert.Equal(caddie, CaddieManager.Instance.CaddieIDOf(CaddieManager.Instance.m_MyCaddie!));
        if (popup)
        {
            Assert.True(IsShown(Popup.m_objRootManage));
            Assert.False(IsShown(Popup.m_objRootCharacter));
            Assert.False(Popup.m_btnManageBuy!.ISNotSale);
        }
    }

    // Clubhouse 2 pays 200 coins, clubhouse 3 five gold bars: the benefit line shows that reward's own picture, untinted.
    [Theory]
    [InlineData(2, Galloran.Shared.EItemType.Coin)]
    [InlineData(3, Galloran.Shared.EItemType.Cash)]
    public void InfoPopup_OfAClubhouseWithABenefit_ShowsTheRewardsPicture(int clubhouse, Galloran.Shared.EItemType reward)
    {
        string asset = GolfGame.Game.Chests.RewardManager.Instance.GetRewardAssetID(reward, 0);
        var own = new GolfGame.Engine.Rendering.TextureRef(asset + ".png", 64, 64);
        // Registered before the menu opens, so that the popup finds this texture under the
        // reward's resource path.
        GolfGame.Game.Assets.BuiltInText.Resources.Register("DefaultObject/Currency/" + asset, own);
        Holds("1:w");
        HoldsManage(1, [1], 1, [1]);
        OpenMenu(PanelCostume.MainMenuTypes.ClubHouse);

        Tap(ClubSlots.Single(s => s.EquipInfo!.ItemID == clubhouse).SceneObject);
        Tick(5);

        var picture = Popup.m_texBenefitItem!;
        Assert.True(IsShown(picture.SceneObject));
        Assert.Equal((own, GolfGame.Engine.Rendering.Color.White), (picture.MainTexture, picture.Color));
    }

    [Fact]
    public void InfoPopup_BuysANotOwnedCaddieAtTheDiscountedPrice_AfterConfirming()
    {
        Holds("1:w");
        HoldsManage(1, [1], 1, [1]);
        OpenMenu(PanelCostume.MainMenuTypes.Caddie);
        Tap(CaddieSlots.Single(s => s.EquipInfo!.ItemID == 2).SceneObject);

        // 300 gold bars at 30 % off; the sample account holds 250.
        Assert.Equal(210, Popup.m_btnManageBuy!.Price);
        // A confirming notice may open after this tap; its OK button is pressed only if the notice
        // is up, and the request is expected either way.
        Tap(Popup.m_btnManageBuy.SceneObject);
        if (TemplateManager.panelPopupNotice is { } notice && notice.IsActive)
            Tap(notice.m_btnOk);

        Assert.Equal("SendBuyCaddieReq", Manager.InputDefenceName);
    }

    [Fact]
    public void ScrollBar_WithoutACaddieInUse_StaysAtTheTop_SevenCaddiesMakeTwoLines_AndTheLastLineIsClamped()
    {
        Holds("1:w");
        HoldsManage(1, [1], 0, []);
        OpenMenu(PanelCostume.MainMenuTypes.Caddie);
        Assert.Equal(0f, Locker.m_ScrollbarCaddie!.Value);

        var row = DataManager.Instance.RefManager.GetRefCaddies()[3];
        for (int i = 0; i < 6; i++)
        {
            // Six copies of one caddie row join the slots already listed, which gives at least
            // seven; the surplus is cut off below.
            var copy = Locker.CreateSlot(10 + i, Locker.m_baseCaddieSlot!, Locker.m_gridCaddie!.SceneObject);
            var slot = copy.GetComponent<PanelManageSlot>()!;
            var record = new CaddieEquipment();
            record.Init(row);
            slot.SetSlotInfo(record);
            CaddieSlots.Add(slot);
        }
        // Seven slots at three a line are two whole lines: in use on the seventh, both fit in view.
        CaddieSlots.RemoveRange(7, CaddieSlots.Count - 7);
        CaddieSlots[6].EquipInfo!.UpdateData(true);
        // With one line in view there is one line left to scroll, and the seventh slot lies at or
        // past the end, so the bar stops at 1. With two in view nothing is left to scroll and it
        // returns to 0.
        Locker.m_CaddieViewSlotLine = 1;
        Locker.ScrollViewMove();
        Assert.Equal(1f, Locker.m_ScrollbarCaddie.Value);
        Locker.m_CaddieViewSlotLine = 2;
        Locker.ScrollViewMove();
        Assert.Equal(0f, Locker.m_ScrollbarCaddie.Value);
    }

    [Fact]
    public void ExpiredClubhousePopup_OpensOnlyOnTheFirstOpeningOfTheList()
    {
        Holds("1:w");
        HoldsManage(1, [1, 3], 1, [1]);
        // Clubhouse 3 is held first and then removed, before the list opens, so that the first
        // opening has an expired one to report.
        Account.RemoveClubHouse([3]);
        DataManager.Instance.RefManager.FindRefCommonConfig(PanelPopupExpiredClubhouse.LimitKey)!.value = "3";
        var expired = TemplateManager.panelPopupExpiredClubhouse!;
        OpenMenu(PanelCostume.MainMenuTypes.ClubHouse);
        Assert.True(expired.IsActive);
        // Closed by hand, so that the last check sees only what the return from the Caddie menu
        // does.
        expired.SceneObject.SetActive(false);

        Tap(Locker.m_MainMenuToggleController!.ListToggles[(int)PanelCostume.MainMenuTypes.Caddie]!.SceneObject);
        Tap(Locker.m_MainMenuToggleController.ListToggles[(int)PanelCostume.MainMenuTypes.ClubHouse]!.SceneObject);
        Assert.False(expired.IsActive);
    }

    [Fact]
    public void RefreshManage_WhileOpen_BindsTheSlotToTheNewlyOwnedCaddie()
    {
        Holds("1:w");
        HoldsManage(1, [1], 1, [1]);
        Manager.RefreshManage(false);
        OpenMenu(PanelCostume.MainMenuTypes.Caddie);
        Assert.False(CaddieSlots[1].EquipInfo!.IsCompletion());

        // Changes the account alone; the open slot is expected to follow only through the
        // RefreshManage call after it.
        Account.SetCaddieInfos([new CCaddieInfo { CaddieID = 2 }]);
        Manager.RefreshManage(false);

        Assert.True(CaddieSlots[1].EquipInfo!.IsCompletion());
        Assert.False(IsShown(CaddieSlots[1].m_objNoneGet));
    }
}
