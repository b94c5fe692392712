/*
 * Builds the daily-deal tab as a tree of scene objects and stores the parts in the fields of its
 * components, so that their logic reaches labels, buttons and templates by reference.
 * _DailyDealTab makes the tab under the given view, takes a slot template from _DealSlot and has
 * _DealBuyPopup fill a popup object that the caller supplies. Texts that depend on an offer or on
 * the time are left empty here for the components to fill. The tab, its slot template and its info
 * view leave here inactive, while the popup object is not switched on or off.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

// The costume shop's daily-deal tab: the countdown to the free list with the paid reset, a clipped grid of offer
// slots two a line, the restock and completion view, and the purchase popup over the whole view.
public static partial class PanelCostumeTemplate
{
    /// <summary>
    /// The popup object is handed in from outside the tab, so switching the tab off does not hide
    /// it; its visibility has to be handled on its own.
    /// </summary>
    private static UICostumeShopDailyDeal _DailyDealTab(Transform view, SceneObject buyPopup)
    {
        var tabObj = UITemplateParts.Child(view, "DailyDealTab", new Vector2(0f, -60f));
        var tab = tabObj.AddComponent<UICostumeShopDailyDeal>();
        var t = tabObj.Transform;
        var reset = UITemplateParts.Child(t, "ResetTime", new Vector2(0f, 292f));
        tab.m_objResetTime = reset;
        UITemplateParts.Label(reset.Transform, "Caption", Term("CostumeShop_DailyDealNext", "New deals in"), 18, Color.White, 6, new Vector2(-180f, 0f), 200, 26);
        tab.m_labelResetTime = UITemplateParts.Label(reset.Transform, "Left", "", 20, Gold, 6, new Vector2(-20f, 0f), 160, 28);
        // The button hangs from the tab and not from the countdown's object, so hiding
        // m_objResetTime takes away caption and time but leaves the button.
        tab.m_btnResetTime = UITemplateParts.Button(t, "Reset", Term("CostumeShop_DailyDealReset_Button", "New list"), Off, 6, new Vector2(205f, 292f), 170, 46);

        var area = UITemplateParts.Child(t, "View", new Vector2(0f, -20f));
        var clip = area.AddComponent<UIPanel>();
        clip.Depth = Depth + 11;
        clip.Clipping = UIClipping.SoftClip;
        // The window runs from -280 to 280 about the view's middle. With the first cell at the
        // grid's origin, the first row's slots, 180 high around 185, reach up to 275, which is 5
        // below the window's edge; move the grid and the window together.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, 560f);
        tab.m_scrollView = area.AddComponent<UIScrollView>();
        tab.m_scrollView.Movement = UIScrollMovement.Vertical;
        var grid = UITemplateParts.Child(area.Transform, "DealGrid", new Vector2(-148f, 185f)).AddComponent<UIGrid>();
        // The objects' names decide the order, so numbers in them need padding: compared as text,
        // "Slot10" comes before "Slot2".
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.MaxPerLine = 2;
        // The columns stand at -148 and 148, and slots 284 wide leave a gap of 12 between them;
        // the cell height of 190 leaves 10 between rows of 180.
        grid.CellWidth = 296f;
        grid.CellHeight = 190f;
        tab.m_grid = grid;
        // The template hangs from the tab rather than from the grid, so it does not take up a
        // cell.
        tab.m_baseSlot = _DealSlot(t).SceneObject;

        var info = UITemplateParts.Child(t, "Info");
        var popup = info.AddComponent<UICostumeShopDailyInfoPopup>();
        // The restock and completion views share the middle of Info and both stay active under it,
        // so the code that shows Info also has to choose one, or they overlap.
        var restock = UITemplateParts.Child(info.Transform, "Restock");
        UITemplateParts.Box(restock.Transform, "Back", 520, 200, SlotBack, 4);
        UITemplateParts.Label(restock.Transform, "Text", Term("CostumeShop_Restock", "New deals are on their way"), 22, Color.White, 5, default, 480, 60);
        popup.m_objRestock = restock;
        var all = UITemplateParts.Child(info.Transform, "AllPossession");
        popup.m_objAllPossession = all;
        UITemplateParts.Box(all.Transform, "Back", 520, 320, SlotBack, 4);
        UITemplateParts.Label(all.Transform, "Text", Term("CostumeShop_AllPossession", "You own every costume on offer"), 22, Color.White, 5, new Vector2(0f, 110f), 480, 40);
        popup.m_textureChest = UITemplateParts.Box(all.Transform, "Chest", 120, 120, Color.White, 5, new Vector2(0f, 10f));
        popup.m_btnAllPossession = UITemplateParts.Button(all.Transform, "Collect", Term("CostumeShop_Collect", "Collect"), On, 5, new Vector2(0f, -110f), 200, 56);
        info.SetActive(false);
        tab.m_uiCostumeShipDailyInfoPopup = popup;
        tab.m_uiCostumeShopDailyDealBuyPopup = _DealBuyPopup(buyPopup);
        tabObj.SetActive(false);
        return tab;
    }

    private static UICostumeShopDailyDealSlot _DealSlot(Transform parent)
    {
        // Depths stack the slot: back 2, grade bar and icon 3, texts and button 4, then the
        // purchased cover 6 with its text 7. Something added to the slot needs a depth below 6 to
        // be dimmed along with the rest.
        var box = UITemplateParts.Box(parent, "DealSlot", 284, 180, SlotBack, 2);
        var slot = box.SceneObject.AddComponent<UICostumeShopDailyDealSlot>();
        var b = box.Transform;
        slot.m_Grade = EquipTemplates.Grade(b, "Grade", 284, 6, 3, new Vector2(0f, 86f), 1);
        slot.m_texItem = UITemplateParts.Child(b, "Icon", new Vector2(-85f, 20f)).AddComponent<UITexture>();
        slot.m_texItem.SetDimensions(96, 96);
        slot.m_texItem.Depth = 3;
        slot.m_labelItemName = _Left(UITemplateParts.Label(b, "Name", "", 17, Color.White, 4, new Vector2(60f, 62f), 150, 24));
        slot.m_labelInfoNumHave = _Left(UITemplateParts.Label(b, "Offered", "", 20, Gold, 4, new Vector2(60f, 34f), 150, 26));
        slot.m_labelNumHave = _Left(UITemplateParts.Label(b, "Held", "", 15, Color.White, 4, new Vector2(60f, 8f), 150, 22));
        slot.m_spNumeGauge = UITemplateParts.Gauge(b, "Gauge", 140, 12, 4, new Vector2(60f, -14f));
        var stat = UITemplateParts.Child(b, "Stat", new Vector2(0f, -40f));
        // Club and value share this holder, so one switch hides the whole line for an item without
        // a stat.
        slot.m_objRootStat = stat;
        slot.labelStatEffect = UITemplateParts.Label(stat.Transform, "Club", "", 13, Gold, 4, new Vector2(-70f, 0f), 130, 20);
        slot.labelStat = UITemplateParts.Label(stat.Transform, "Value", "", 13, Gold, 4, new Vector2(70f, 0f), 130, 20);
        slot.m_btnBuy = UITemplateParts.Button(b, "Buy", Term("BuyNow", "Buy"), On, 4, new Vector2(0f, -68f), 200, 40);
        var bought = UITemplateParts.Box(b, "Purchased", 284, 180, new Color(0f, 0f, 0f, 0.6f), 6);
        slot.m_objPurchased = bought.SceneObject;
        slot.m_labelPurchased = UITemplateParts.Label(bought.Transform, "Text", "", 24, Gold, 7, default, 260, 34);
        bought.SceneObject.SetActive(false);
        box.SceneObject.SetActive(false);
        return slot;
    }

    // The purchase popup over the view: its own panel above the tab's list, a dim that takes every press behind it.
    private static UICostumeShopDailyDealBuyPopup _DealBuyPopup(SceneObject popupObj)
    {
        // The tab's list is a panel at Depth + 11, so 20 puts the popup over it and leaves room
        // between.
        popupObj.AddComponent<UIPanel>().Depth = Depth + 20;
        var popup = popupObj.AddComponent<UICostumeShopDailyDealBuyPopup>();
        var p = popupObj.Transform;
        UITemplateParts.Box(p, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.5f), 0).SceneObject.AddComponent<BoxColliderUI>();
        // The popup's own box is its frame, under its content.
        if (popupObj.GetComponent<UIWidget>() is { } back)
        {
            // Depth 1 lies between the dim at 0 and the content from 3 up. If the popup object
            // carries no widget this step is skipped, and the content then stands on the dim
            // without a frame.
            back.Depth = 1;
            back.SetDimensions(520, 420);
        }
        popup.m_btnClose = UITemplateParts.CloseButton(p, "Close", Sale, 3, new Vector2(230f, 180f), 48, 44);
        popup.m_Grade = EquipTemplates.Grade(p, "Grade", 140, 24, 3, new Vector2(0f, 175f), 16);
        popup.m_labelItemName = UITemplateParts.Label(p, "Name", "", 24, Color.White, 3, new Vector2(0f, 140f), 420, 32);
        popup.m_texItem = UITemplateParts.Child(p, "Icon", new Vector2(-140f, 40f)).AddComponent<UITexture>();
        popup.m_texItem.SetDimensions(130, 130);
        popup.m_texItem.Depth = 3;
        popup.m_labelInfoNumHave = _Left(UITemplateParts.Label(p, "Offered", "", 24, Gold, 3, new Vector2(80f, 80f), 200, 30));
        popup.m_labelNumHave = _Left(UITemplateParts.Label(p, "Held", "", 18, Color.White, 3, new Vector2(80f, 45f), 200, 26));
        popup.m_spNumeGauge = UITemplateParts.Gauge(p, "Gauge", 180, 14, 3, new Vector2(80f, 15f));
        var stat = UITemplateParts.Child(p, "Stat", new Vector2(0f, -60f));
        popup.m_objRootStat = stat;
        popup.labelStatEffect = UITemplateParts.Label(stat.Transform, "Club", "", 16, Gold, 3, new Vector2(-100f, 0f), 180, 24);
        popup.labelStat = UITemplateParts.Label(stat.Transform, "Value", "", 16, Gold, 3, new Vector2(100f, 0f), 180, 24);
        // The button's own caption stays empty because icon and price are separate children at
        // depth 5, above its 3. The icon spans -85 to -55 and the price box -50 to 90, so they do
        // not touch.
        var buy = UITemplateParts.Button(p, "Buy", "", On, 3, new Vector2(0f, -150f), 240, 60);
        popup.m_btnBuy = buy;
        var icon = UITemplateParts.Child(buy.Transform, "CostIcon", new Vector2(-70f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(30, 30);
        icon.Depth = 5;
        UICostIconAtlas.Attach(icon);
        popup.m_buyIcon = icon;
        popup.m_labelBuyValue = UITemplateParts.Label(buy.Transform, "Price", "", 24, Color.FromBytes(40, 30, 10), 5, new Vector2(20f, 0f), 140, 32);
        // This text is centred where the buy button stands, so showing it calls for hiding the
        // button. It starts hidden, which leaves the button as the opening look.
        popup.m_objNotSale = UITemplateParts.Label(p, "NotSale", Term("CostumeShop_NotForSale", "Not for sale"), 22, Color.FromBytes(200, 200, 210), 3, new Vector2(0f, -150f), 300, 40).SceneObject;
        popup.m_objNotSale.SetActive(false);
        return popup;
    }
}
