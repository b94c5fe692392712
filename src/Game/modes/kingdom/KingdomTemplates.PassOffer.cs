/*
 * Builds the premium pass offer popup in code and hands its changeable parts to the popup's
 * component. _PassOffer lays out the window and calls _OfferCard once for the tier card, keeping
 * both the card's object and its slot component. Register in this class binds _PassOffer to
 * PassOfferPath, so the tree is built when the host asks for that path. Texts that depend on the
 * season start empty, and the alternative states start switched off, so what the player sees
 * depends on the code that later fills the fields.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The premium pass offer: the tier cards' grid with its card template, the unlocked count, the time left, the price
// and the buy, activated and closed buttons in one place.
public static partial class KingdomTemplates
{
    /// <summary>The premium pass offer's path.</summary>
    public const string PassOfferPath = "UI/PanelPopupKingdomPassOffer";

    /// <summary>
    /// The colours and the T helper come from the class's shared statics. A part stored in a field
    /// is meant to change later; a part that is only created, such as the title, keeps the text
    /// given here.
    /// </summary>
    private static SceneObject _PassOffer(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupKingdomPassOffer>(host, "PanelPopupKingdomPassOffer", 56);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 620, 560, Band);
        popup.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 6, new Vector2(272f, 242f), 56, 56);
        UITemplateParts.Label(t, "Title", T("KingdomPass_OfferTitle", "Kingdom premium pass"), 32, Gold, 3, new Vector2(0f, 235f), 440, 44);
        popup.labelUnlockedReward = UITemplateParts.Label(t, "Unlocked", string.Empty, 22, Text, 3, new Vector2(0f, 185f), 560, 32);
        // The start at -232 centres five columns at the 116 pitch: -232, -116, 0, 116 and 232. A
        // card is 108 by 140, so neighbours stand 8 apart across and 10 apart down. Change the
        // start together with the pitch or the card size.
        var gridObj = UITemplateParts.Child(t, "Grid", new Vector2(-232f, 80f));
        popup.uIGrid = gridObj.AddComponent<UIGrid>();
        (popup.uIGrid.CellWidth, popup.uIGrid.CellHeight) = (116f, 150f);
        // The card hangs beside the grid, not in it, so the template does not take up a cell. The
        // next line reads the component from this object, so the card has to be built first.
        popup.objSlotBase = _OfferCard(t);
        popup.slotScript = popup.objSlotBase.GetComponent<UIKingdomPopupPassSlot>();
        UITemplateParts.Label(t, "TimeCaption", T("KingdomPass_TimeLeft", "Season ends in"), 18, Text, 3, new Vector2(-150f, -165f), 200, 26);
        popup.labelSaleLeftTime = UITemplateParts.Label(t, "SaleLeftTime", string.Empty, 22, Text, 3, new Vector2(-150f, -195f), 220, 30);
        popup.btnBuy = UITemplateParts.Button(t, "BtnBuy", T("KingdomPass_Buy", "BUY"), UIStyleRole.Primary, 5, new Vector2(130f, -200f), 220, 76);
        // The price and its icon are children of the buy button, so they are placed relative to
        // its centre and disappear along with it.
        popup.labelPrice = UITemplateParts.Label(popup.btnBuy.Transform, "Price", string.Empty, 18, Gold, 7, new Vector2(14f, -24f), 160, 24);
        popup.spritePrice = UICostIconAtlas.Icon(popup.btnBuy.Transform, "PriceIcon", string.Empty, 22, 22, 7, new Vector2(-60f, -24f));
        // The icon has no sprite name yet, so it starts off. It has its own switch: turning the
        // buy button on does not bring it back.
        popup.spritePrice.SceneObject.SetActive(false);
        // Activated and closed are plain boxes at the buy button's exact place and size, (130,
        // -200) and 220 by 76. Two of the three switched on together would overlap.
        popup.btnActivated = UITemplateParts.Box(t, "BtnActivated", 220, 76, Dim, 5, new Vector2(130f, -200f)).SceneObject;
        UITemplateParts.Label(popup.btnActivated.Transform, "Label", T("KingdomPass_Activated", "ACTIVATED"), 22, Gold, 6, Vector2.Zero, 210, 32);
        popup.btnClosed = UITemplateParts.Box(t, "BtnClosed", 220, 76, Dim, 5, new Vector2(130f, -200f)).SceneObject;
        UITemplateParts.Label(popup.btnClosed.Transform, "Label", T("Kingdom_Closed", "CLOSED"), 22, Text, 6, Vector2.Zero, 210, 32);
        foreach (var button in new[] { popup.btnBuy, popup.btnActivated, popup.btnClosed })
            button.SetActive(false);
        return popup.SceneObject;
    }

    /// <summary>
    /// Returns the card's object with every reference already set on its slot component, so a
    /// caller can reach all the parts through that one component.
    /// </summary>
    private static SceneObject _OfferCard(Transform parent)
    {
        var cardObj = UITemplateParts.Child(parent, "OfferCard");
        var card = cardObj.AddComponent<UIKingdomPopupPassSlot>();
        var t = cardObj.Transform;
        UITemplateParts.Box(t, "Back", 108, 140, Row, 4);
        card.textureDivision = UITemplateParts.Box(t, "Division", 40, 40, Color.White, 5, new Vector2(0f, 46f));
        // Equipment, chest and other items each get a holder at the same spot, (0, -8). Switching
        // a holder switches its picture too, and for other items also the count, so one holder
        // should be on at a time.
        card.objTypeEquip = UITemplateParts.Child(t, "Equip", new Vector2(0f, -8f));
        card.textureEquip = UITemplateParts.Box(card.objTypeEquip.Transform, "Picture", 56, 56, Color.White, 5);
        card.objTypeChest = UITemplateParts.Child(t, "Chest", new Vector2(0f, -8f));
        card.textureChest = UITemplateParts.Box(card.objTypeChest.Transform, "Picture", 60, 60, Color.White, 5);
        card.objTypeOtherItem = UITemplateParts.Child(t, "Other", new Vector2(0f, -8f));
        // The picture is raised by 6 to clear the count: its lower edge is at 6 - 26 = -20, and
        // the label's upper edge is at -34 + 12 = -22.
        card.textureOtherItem = UITemplateParts.Box(card.objTypeOtherItem.Transform, "Picture", 52, 52, Color.White, 5, new Vector2(0f, 6f));
        card.labelOtherItem = UITemplateParts.Label(card.objTypeOtherItem.Transform, "Count", string.Empty, 18, Text, 6, new Vector2(0f, -34f), 100, 24);
        // Depth 8 puts the shade over the pictures at 5 and the count at 6, and its word goes
        // above it at 9. The partial alpha keeps the reward visible underneath.
        card.objLocked = UITemplateParts.Box(t, "Locked", 108, 140, new Color(0f, 0f, 0f, 0.55f), 8).SceneObject;
        // The lock's word over the dimmed picture, clear of the amount under it.
        UITemplateParts.Label(card.objLocked.Transform, "Label", T("KingdomPass_Locked", "Locked"), 18, Text, 9, new Vector2(0f, -2f), 100, 24);
        // A 6 high strip centred at -67 ends at -70, flush with the bottom of the 140 high card.
        card.objUnLocked = UITemplateParts.Box(t, "Unlocked", 108, 6, Gold, 8, new Vector2(0f, -67f)).SceneObject;
        card.objClaimed = UITemplateParts.Box(t, "Claimed", 108, 140, new Color(0.1f, 0.4f, 0.15f, 0.6f), 8).SceneObject;
        UITemplateParts.Label(card.objClaimed.Transform, "Label", T("KingdomPass_Claimed", "Taken"), 18, Color.White, 9, Vector2.Zero, 100, 24);
        // Marks and reward holders all start off, so an unfilled card shows just its back and
        // division picture.
        foreach (var mark in new[] { card.objLocked, card.objUnLocked, card.objClaimed, card.objTypeEquip, card.objTypeChest, card.objTypeOtherItem })
            mark.SetActive(false);
        return cardObj;
    }
}
