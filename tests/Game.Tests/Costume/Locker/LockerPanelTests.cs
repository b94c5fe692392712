/*
 * Checks the panel's own controls: hiding and showing the menus, the camera zoom, the back key and
 * what closing leaves behind. Each test gives the account its items with Holds, opens the locker
 * room and then either taps a button or calls the panel's handler directly. Frames are ticked
 * afterwards where a clip, the camera or a state change needs time before the result is read.
 */
using GolfGame.Game.Costume;

namespace GolfGame.Game.Tests.Costume.Locker;

// The locker room's own buttons: hide and show with the character strip, zoom only in the costume menu, the back key's order.
public sealed class LockerPanelTests : LockerScene
{
    [Fact]
    public void HideUI_PlaysItsClip_ThenOnlyShowRemains_WithTheCharacterStrip_AndShowBringsTheMenusBack()
    {
        Holds("1:w 2", "1101:w");
        Open();

        Tap(Locker.m_btnUIHide);
        // The buttons swap only once the clip has played, so these frames must outlast it.
        Tick(30);
        Assert.Equal((true, false, true), (Locker.m_btnUIShow!.ActiveSelf, Locker.m_btnUIHide!.ActiveSelf, Locker.uiSelectCharacter!.objRoot!.ActiveSelf));
        // Every character of the wardrobe, owned or not, of both genders.
        Assert.Equal([1, 2, 3, 4], Locker.uiSelectCharacter.m_listSlots.Select(s => s.GetInfo!.ItemID).Order());

        Tap(Locker.m_btnUIShow);
        Tick(30);
        Assert.Equal((false, true, false), (Locker.m_btnUIShow.ActiveSelf, Locker.m_btnUIHide.ActiveSelf, Locker.uiSelectCharacter.objRoot.ActiveSelf));
    }

    [Fact]
    public void HideUI_WithoutItsClip_LeavesTheButtonsAsTheyWere()
    {
        Holds("1:w", "1101:w");
        Open();
        // Removed after opening and before the tap. Without a clip the tap must change nothing, so
        // the hide button stays available.
        Locker.m_clipHideUI = null;

        Tap(Locker.m_btnUIHide);
        Tick(30);

        Assert.Equal((false, true), (Locker.m_btnUIShow!.ActiveSelf, Locker.m_btnUIHide!.ActiveSelf));
    }

    [Theory]
    [InlineData(PanelCostume.SubCharacterMenuTypes.Costume, true)]
    [InlineData(PanelCostume.SubCharacterMenuTypes.Emote, false)]
    [InlineData(PanelCostume.SubCharacterMenuTypes.Character, false)]
    public void ZoomIn_AimsTheCameraOnlyInTheCostumeMenu(PanelCostume.SubCharacterMenuTypes menu, bool zooms)
    {
        Holds("1:w", "1101:w");
        Open();
        TapMenu(menu);
        var camera = Lobby.m_LobbyCostume!.m_CostumeCamera!;

        Locker.OnClickZoomInOut(true);
        Tick(30);

        // A smaller field of view means zoomed in; in the Emote and Character menus it must not
        // drop below the original.
        Assert.Equal(zooms, camera.FieldOfView < Lobby.m_LobbyCostume.m_oriFOV);
    }

    [Fact]
    public void BackKey_ClosesThePopupFirst_ThenReturnsHome()
    {
        Holds("1:w", "1101:w 1104:p3");
        Open();
        TapSub(PanelCostume.SubMenuTypes.Shoes);
        Tap(Slot(1104).SceneObject);
        Assert.True(Popup.SceneObject.ActiveSelf);

        // The locked shoes opened the popup, so the first press closes just that and the locker
        // room stays active; the second one leaves for Home.
        Locker.OnBackButton();
        Assert.Equal((false, true), (Popup.SceneObject.ActiveSelf, Locker.IsActive));

        Locker.OnBackButton();
        Tick(2);
        Assert.Equal(Game.RefData.CommonDefine.MainStateTypes.Home, Game.Lobby.PanelMainLeft.MainStateType);
    }

    [Fact]
    public void Closing_DropsTheTryOn_TheWardrobeFollowsTheAccount()
    {
        Holds("1:w", "1101:w 1104:p3");
        Open();
        TapSub(PanelCostume.SubMenuTypes.Shoes);
        Tap(Slot(1104).SceneObject);
        Assert.True(CostumeManager.Instance.GetCostumeEquipment(1104)!.IsAttach);

        Locker.OutNow();
        // Rebuilds the wardrobe from the account, which holds only three pieces of 1104, so the
        // tried-on pair must come off.
        CostumeManager.Instance.SetCostumeItem();

        Assert.False(CostumeManager.Instance.GetCostumeEquipment(1104)!.IsAttach);
        Assert.Equal(PanelCostume.MainMenuTypes.Character, Locker.m_targetType);
    }
}
