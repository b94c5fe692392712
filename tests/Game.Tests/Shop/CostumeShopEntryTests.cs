/*
 * Opens the shop with a single random-box tab and checks the costume entry inside it, then follows
 * a tap through to the locker room. Each case sets the switch before opening the shop, then looks
 * for the entry among the slots shown in the tab's list.
 */
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The random-box tab's entry to the costume shop: shown first when the costume shop's configuration switches it on,
// and a tap on it opens the locker room's costume shop.
public sealed class CostumeShopEntryTests : ShopScreenScene
{
    private const int BoxTab = 500;

    public CostumeShopEntryTests()
    {
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Shop;
        Tables([Tab(BoxTab, 1, Galloran.Shared.EShopTabType.RandomBox)]);
    }

    /// <summary>
    /// Edits the loaded config row in place, so the row must already exist; a missing one fails
    /// here.
    /// </summary>
    private static void SwitchEntry(string value) => CReferenceManager.Instance.FindRefCostumeShopConfig("CostumeShopButton_OnOff")!.value = value;

    [Theory]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void Entry_ShownFirstOnlyWhenSwitchedOn(string onOff, bool shown)
    {
        SwitchEntry(onOff);
        OpenShop();

        var list = (UIShopListRandomBox)ListOf(BoxTab);
        var entry = Shown<UIShopCostumeSlot>(list);
        Assert.Equal(shown ? 1 : 0, entry.Count);
        // Compares the object itself with the first active slot, so inactive slots ahead of it
        // don't count. Switched off, there is no entry to compare.
        if (shown)
            Assert.Same(entry[0], list.ListSlots.First(s => s!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Entry_Tapped_OpensTheLockerRoomsCostumeShop()
    {
        SwitchEntry("1");
        OpenShop();
        var entry = Shown<UIShopCostumeSlot>(ListOf(BoxTab)).Single();

        Click(entry.btnGoToCostume!);
        Tick(2);

        var locker = TemplateManager.panelCostume!;
        Assert.True(locker.IsActive);
        Assert.True(locker.ShopCostume!.SceneObject.ActiveInHierarchy);
    }
}
