using GolfGame.Game.Costume;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Costume.Locker;

// The locker room's lists, tiles and information popup as a player taps them: a tap on a locked item tries it on
// with its popup, on an owned one sends the change, on the worn one does nothing; the popup's price and buttons.
public sealed class LockerListTests : LockerScene
{
    [Fact]
    public void Opening_ShowsTheHatListWithTheWornCapSelected()
    {
        Holds("1:w 2", "1101:w 1102:w 1103:w");
        Open();

        Assert.Equal((PanelCostume.SubCharacterMenuTypes.Costume, PanelCostume.SubMenuTypes.Hat), (Locker.m_curCharMainMenu, Locker.m_currSubMenu));
        Assert.Equal([1101], Slots.Select(s => s.ItemID));
        Assert.True(Slot(1101).isSelect);
    }

    // Shoes 1104 held as given; the tap's request (the blocked send's name, empty for none), whether the preview wears it,
    // and whether the popup opens on it.
    [Theory]
    [InlineData("1104:p3", "", true, true)]
    [InlineData("1104", "SendChangeCostumeReq", false, false)]
    [InlineData("1104:w", "", true, false)]
    public void ShoesTile_Tapped_TriesOnALockedPair_AsksForAnOwnedOne_AndLeavesTheWornOne(string shoes, string request, bool worn, bool popup)
    {
        Holds("1:w", "1101:w " + shoes);
        Open();
        TapSub(PanelCostume.SubMenuTypes.Shoes);

        Tap(Slot(1104).SceneObject);

        Assert.Equal(request, Manager.InputDefenceName);
        Assert.Equal(worn, CostumeManager.Instance.GetCostumeEquipment(1104)!.IsAttach);
        Assert.Equal(popup, Popup.SceneObject.ActiveSelf);
        if (popup)
            Assert.Equal(1104, Popup.SelectEquipment!.ItemID);
    }

    [Theory]
    [InlineData(3, "", 3)]
    [InlineData(2, "SendChangeCharacterReq", 1)]
    [InlineData(1, "", 1)]
    public void CharacterTile_Tapped_TriesOnALockedOne_AsksForAnOwnedOne_AndLeavesTheWornOne(int id, string request, int face)
    {
        Holds("1:w 2 3:p8", "1101:w");
        Open();
        TapMenu(PanelCostume.SubCharacterMenuTypes.Character);

        Tap(Slot(id).SceneObject);

        Assert.Equal(request, Manager.InputDefenceName);
        Assert.Equal(face, CostumeManager.Instance.GetEquippedFaceItem()!.ItemID);
    }

    // Character 3: base 100, 20 a piece, 10 pieces; on sale and in a random box, so the side buy button asks.
    [Theory]
    [InlineData(3, 240)]
    [InlineData(12, 100)]
    public void LockedCharacter_Popup_AsksTheBasePriceAndTheMissingPieces(int pieces, int price)
    {
        Holds($"1:w 3:p{pieces}", "1101:w");
        Open();
        TapMenu(PanelCostume.SubCharacterMenuTypes.Character);

        Tap(Slot(3).SceneObject);

        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal((price, Galloran.Shared.ECostType.Cash), (Popup.m_btnBuy!.Price, Popup.m_btnBuy.CostType));
        Assert.True(Popup.m_objButtonBuyandSpin!.ActiveSelf);
    }

    // The shoes' popup in either language reads the pair's description, not its term.
    [Theory]
    [InlineData("English", "Spiked shoes for a firm stance.")]
    [InlineData("German", "Schuhe mit Spikes für festen Stand.")]
    public void CostumePopup_ReadsTheItemsDescription(string language, string description)
    {
        GolfGame.Game.Tests.RefData.TestArchives.ImportSampleTerms(Host);
        GolfGame.Engine.Localization.LocalizationManager.Of(Host).CurrentLanguage = language;
        Holds("1:w", "1101:w 1104:p3");
        Open();
        TapSub(PanelCostume.SubMenuTypes.Shoes);

        Tap(Slot(1104).SceneObject);

        Assert.True(Popup.m_labelDesc!.SceneObject.ActiveInHierarchy);
        Assert.Equal(description, Popup.m_labelDesc.Text);
    }

    // Character 4 sells in a window that ends in 2099: its buy button reads the buy-now text, not a count of
    // some twenty-six thousand days.
    [Fact]
    public void CharacterPopup_WithASaleWindowYearsAway_ReadsBuyNow_NotACountdown()
    {
        GolfGame.Game.Tests.RefData.TestArchives.ImportSampleTerms(Host);
        Holds("1:w 4:p3", "1101:w");
        Open();
        TapMenu(PanelCostume.SubCharacterMenuTypes.Character);

        Tap(Slot(4).SceneObject);
        Tick(3);

        var line = new[] { Popup.m_btnCenterBuy!, Popup.m_btnBuy! }.Single(b => b.SceneObject.ActiveInHierarchy).m_labelNSTime!;
        Assert.Equal("Buy now", line.Text);
    }

    [Fact]
    public void SetPrice_SumsTheMissingPiecesOfItsPartsNotUnlocked()
    {
        // Her set: the cap unlocked, the top at 2 of 5 pieces, the pants not held; 500 and 50 a piece each.
        Holds("2:w", "1201:w 1202:p2");
        CostumeManager.Instance.SetCostumeItem();
        var set = CostumeManager.Instance.GetSetitemEquipment(2)!;

        Assert.Equal(500 + 3 * 50 + 500 + 5 * 50, LockerItemRow.UnlockPrice(set));
    }

    // On sale or not, in a random box or not: which of the single buy, single spin and buy-and-spin show.
    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, false, true, false, false)]
    [InlineData(false, true, false, true, false)]
    [InlineData(false, false, true, false, false)]
    public void BuyButtons_FollowTheSaleAndTheRandomBox(bool onSale, bool spin, bool centerBuy, bool centerSpin, bool pair)
    {
        Holds("1:w", "1101:w");
        Open();
        Popup.SceneObject.SetActive(true);

        Popup.SetBuyButton(spin, Galloran.Shared.ECostType.Coin, 0, 0, null, null, onSale ? 2 : 0, null, null, 500, 0);

        Assert.Equal((centerBuy, centerSpin, pair), (Popup.m_btnCenterBuy!.SceneObject.ActiveSelf, Popup.m_btnCenterSpin!.ActiveSelf, Popup.m_objButtonBuyandSpin!.ActiveSelf));
        Assert.Equal(!onSale && !spin, Popup.m_btnCenterBuy.ISNotSale);
    }

    [Fact]
    public void NotForSaleButton_Tapped_DoesNothing()
    {
        Holds("1:w", "1101:w");
        Open();
        Popup.SceneObject.SetActive(true);
        Popup.SetSelectItemInfo(CostumeManager.Instance.GetCostumeEquipment(1105));
        Popup.SetBuyButton(false, Galloran.Shared.ECostType.Coin, 0, 0, null, null, 0, null, null, 500, 0);

        Tap(Popup.m_btnCenterBuy!.SceneObject);

        Assert.Empty(Manager.InputDefenceName);
        Assert.True(Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EmotePopup_OffersThePose_AndNoSetSection()
    {
        var terms = GolfGame.Engine.Localization.LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        GolfGame.Engine.Localization.CsvImport.Import(terms.MainSource, "Key,English (en)\nGrade_Normal,Normal\nGrade_Rare,Rare\nGrade_Epic,Epic\nGrade_Legendary,Legendary\n");
        Holds("1:w", "1101:w");
        Open();
        Popup.SceneObject.SetActive(true);

        Popup.SetSelectItemInfo(CostumeManager.Instance.GetCostumeEquipment(1108));

        Assert.Equal((true, false), (Popup.m_btnPlayEmote!.ActiveSelf, Popup.m_SetInfo!.ActiveSelf));
        // The grade badge names the emote's grade.
        int grade = CostumeManager.Instance.GetCostumeEquipment(1108)!.RefData!.rarity;
        Assert.Equal(grade switch { 2 => "Rare", 3 => "Epic", 4 => "Legendary", _ => "Normal" }, Popup.m_labelItemGrade!.m_labelGrade!.Text);
    }

    [Fact]
    public void CostumePopup_OfASetPart_ShowsOneTilePerPartTheWardrobeHolds_TheLastWithoutLink()
    {
        Holds("1:w", "1101:w 1102:w");
        Open();
        Popup.SceneObject.SetActive(true);

        Popup.SetSelectItemInfo(CostumeManager.Instance.GetCostumeEquipment(1101));

        var shown = Popup.m_listInfoSlots.Where(t => t!.SceneObject.ActiveSelf).ToList();
        Assert.Equal(CostumeManager.Instance.GetCostumeItemList(Galloran.Shared.ECostumePart.Cap, CommonDefine.GenderTypes.Male).Count > 0, shown.Count > 0);
        Assert.All(shown.SkipLast(1), t => Assert.True(t!.m_LinkIcon!.ActiveSelf));
        Assert.False(shown[^1]!.m_LinkIcon!.ActiveSelf);
    }

    [Fact]
    public void RefreshSelectSlot_WithNoSlotOfThatItem_LeavesTheShownItemAsItWas()
    {
        Holds("1:w", "1101:w 1104:p3");
        Open();
        TapSub(PanelCostume.SubMenuTypes.Shoes);
        Tap(Slot(1104).SceneObject);
        var shown = Popup.SelectEquipment;

        Shown.RefreshSelectSlot(9999);

        Assert.Same(shown, Popup.SelectEquipment);
        Assert.True(Popup.SceneObject.ActiveSelf);
    }

    // The caption above the menus names the item the open menu has selected, and none when it has none: the shoes'
    // menu, with no pair worn, does not go on naming the cap of the menu before.
    [Fact]
    public void Caption_NamesTheOpenMenusSelectedItem_AndNoneWhenItHasNone()
    {
        GolfGame.Game.Tests.RefData.TestArchives.ImportSampleTerms(Host);
        Holds("1:w", "1101:w 1104:p3");
        Open();
        Assert.Equal("Club cap", Caption());

        TapSub(PanelCostume.SubMenuTypes.Shoes);
        Assert.Null(Caption());
        Assert.False(Locker.m_SelectItemGrade!.SceneObject.ActiveSelf);

        Tap(Slot(1104).SceneObject);
        Assert.Equal("Club shoes", Caption());
        Popup.SceneObject.SetActive(false);

        TapSub(PanelCostume.SubMenuTypes.Hat);
        Assert.Equal("Club cap", Caption());
    }

    private string? Caption() =>
        new[] { (Locker.m_objSelectItemInfo, Locker.m_labelSelectItemName), (Locker.m_objSelectItemInfo2, Locker.m_labelSelectItemName2) }
            .Where(b => b.Item1!.ActiveInHierarchy).Select(b => b.Item2!.Text).SingleOrDefault();
}
