using GolfGame.Game.Costume;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Regression.Costume;

// The costume shop lies as a layer over the locker room: a tap on any of the locker's controls under it, the menu's
// toggles above the shop's frame among them, changes nothing of the locker while the shop shows.
public sealed class CostumeShopCoverTests : EquipScene
{
    private static PanelCostume Locker => TemplateManager.panelCostume!;

    [Theory]
    [InlineData("MainMenu/Toggle0")]
    [InlineData("MainMenu/Toggle1")]
    [InlineData("MainMenu/Toggle2")]
    [InlineData("Menus/PlayEmote")]
    [InlineData("Menus/RootCharacter/CharacterMenu/Toggle1")]
    [InlineData("Menus/RootCharacter/CharacterMenu/Toggle2")]
    [InlineData("Menus/RootCharacter/PartBar/SubMenu/Toggle1")]
    [InlineData("Menus/RootCharacter/PartBar/SubMenu/Toggle6")]
    [InlineData("Preview")]
    public void ALockerControlUnderTheShop_TakesNoTap(string path)
    {
        Manager.Play(Locker);
        Tick();
        Locker.ActivateShopCostume();
        Tick(2);
        var control = Locker.Transform.Find(path)!.SceneObject;
        var before = (Locker.m_curMainMenu, Locker.m_curCharMainMenu, Locker.m_currSubMenu);

        Click(control);

        Assert.True(Locker.uIShopCostume!.ActiveSelf);
        Assert.Equal(before, (Locker.m_curMainMenu, Locker.m_curCharMainMenu, Locker.m_currSubMenu));
        Assert.True(Locker.objRootCharacter!.ActiveSelf);
        Assert.False(Locker.objRootClubHouse!.ActiveSelf);
    }
}
