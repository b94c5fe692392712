using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Costume.Locker;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Regression.Costume;

// The locker room's clubhouse list with three clubhouses: its rows stay inside the list's clipped area, above the
// tab bar, so a tap on a tab opens that tab and never the clubhouse drawn under it, and a tap on each clubhouse
// selects it without a scroll.
public sealed class ClubhouseListTabBarTests : LockerScene
{
    [Theory]
    [InlineData(CommonDefine.MainStateTypes.Rank)]
    [InlineData(CommonDefine.MainStateTypes.Shop)]
    public void TapOnATab_UnderTheClubhouseList_OpensTheTab_NotAClubhouse(CommonDefine.MainStateTypes tab)
    {
        var bar = OpenWithThreeClubhouses();

        Tap(bar.m_dicTabs[tab]);

        Assert.NotEqual(3, Locker.m_SelectSlot?.EquipInfo?.ItemID);
        Assert.False(Popup.SceneObject.ActiveInHierarchy);
        Assert.Equal(tab, GolfGame.Game.Lobby.PanelMainLeft.MainStateType);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TapOnEachClubhouse_SelectsIt_WithoutAScroll(int id)
    {
        OpenWithThreeClubhouses();
        var slot = Locker.m_listClubhouseSlots.Single(s => s.SceneObject.ActiveInHierarchy && s.SceneObject.Name == id.ToString("D10"));

        Tap(slot.SceneObject);

        Assert.Equal(id, Locker.m_SelectSlot?.EquipInfo?.ItemID);
    }

    private GolfGame.Game.Lobby.PanelMainLeft OpenWithThreeClubhouses()
    {
        Holds("1:w");
        Account.SetClubhouseInfos(new GS2CProtocolData.CNotifyClubHouseInfos
        {
            ClubHouseInfos = [.. new[] { 1, 2, 3 }.Select(id => new CClubHouseInfo { ClubHouseID = id, IsAttached = id == 1 })],
            DeletedClubHouseIDs = [],
        });
        var bar = TemplateManager.panelMainLeft!;
        Manager.Play(bar);
        Tick(2);
        Open();
        Tap(Locker.m_MainMenuToggleController!.ListToggles[(int)PanelCostume.MainMenuTypes.ClubHouse]!.SceneObject);
        Assert.Equal(3, Locker.m_listClubhouseSlots.Count(s => s.SceneObject.ActiveInHierarchy));
        return bar;
    }
}
