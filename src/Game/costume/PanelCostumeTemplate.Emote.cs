/*
 * Builds the emote tab and its information popup, and stores their parts in the fields of the
 * components that run them. _EmoteTab makes the scrolling column, gets the slot template from
 * _EmoteSlot and passes the caller's popup object to _EmotePopup, which in turn calls _PriceButton
 * once for each look of the buy button. Several looks share one place, and some of them are left
 * active together, so the components have to choose which one shows. The tab and both templates
 * leave here inactive; the popup object's own state is left to the caller.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

// The costume shop's emote tab: a clipped column of subscription slots, and the information popup with its emote
// rows and the two looks of its buy button over the whole view.
public static partial class PanelCostumeTemplate
{
    private static UICostumeShopEmote _EmoteTab(Transform view, SceneObject popupObj)
    {
        var tabObj = UITemplateParts.Child(view, "EmoteTab", new Vector2(0f, -60f));
        var tab = tabObj.AddComponent<UICostumeShopEmote>();
        var t = tabObj.Transform;
        var area = UITemplateParts.Child(t, "View", new Vector2(0f, 10f));
        var clip = area.AddComponent<UIPanel>();
        clip.Depth = Depth + 11;
        clip.Clipping = UIClipping.SoftClip;
        // The window reaches 310 above and below the view's middle. With the first cell at the
        // grid's origin, the first slot, 150 high around 230, ends at 305, just inside; the fourth
        // row, around -250, would end at -325 and is cut until scrolled.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, 620f);
        tab.m_scrollView = area.AddComponent<UIScrollView>();
        tab.m_scrollView.Movement = UIScrollMovement.Vertical;
        var grid = UITemplateParts.Child(area.Transform, "EmoteGrid", new Vector2(0f, 230f)).AddComponent<UIGrid>();
        // Vertical arrangement with no line limit set here keeps the slots in a single column, 160
        // apart, which leaves 10 between slots of 150.
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.CellWidth = 600f;
        grid.CellHeight = 160f;
        tab.m_grid = grid;
        // Kept beside the scrolling view and not in the grid, so the template is not laid out as a
        // row.
        tab.m_baseSlot = _EmoteSlot(t).SceneObject;
        tab.m_popUpCostumeShopEmoteInfo = _EmotePopup(popupObj);
        tabObj.SetActive(false);
        return tab;
    }

    private static UICostumeShopEmoteSlot _EmoteSlot(Transform parent)
    {
        // The slot has three looks: purchased, unpurchased and covered. Just the covered one is
        // hidden here, so a copy has to settle between the other two, whose parts overlap in the
        // lower right.
        var box = UITemplateParts.Box(parent, "EmoteSlot", 580, 150, SlotBack, 2);
        var slot = box.SceneObject.AddComponent<UICostumeShopEmoteSlot>();
        var b = box.Transform;
        slot.m_texItem = UITemplateParts.Child(b, "Picture", new Vector2(-215f, 0f)).AddComponent<UITexture>();
        slot.m_texItem.SetDimensions(120, 120);
        slot.m_texItem.Depth = 3;
        slot.m_labelItemName = _Left(UITemplateParts.Label(b, "Name", "", 22, Color.White, 4, new Vector2(20f, 45f), 300, 30));
        slot.m_labelItemDesc = _Left(UITemplateParts.Label(b, "Desc", "", 15, Color.FromBytes(190, 200, 220), 4, new Vector2(20f, 8f), 300, 40));
        // The holder keeps the caption and the remaining time together. Caption and time span 10
        // to 130 and 130 to 270 in the slot, across the buy button's 100 to 260.
        var bought = UITemplateParts.Child(b, "Purchased", new Vector2(150f, -45f));
        slot.m_objPurchased = bought;
        UITemplateParts.Label(bought.Transform, "Caption", Term("CostumeShop_Subscribed", "Subscribed"), 16, Gold, 4, new Vector2(-80f, 0f), 120, 24);
        slot.m_labelResetTime = UITemplateParts.Label(bought.Transform, "Left", "", 18, Gold, 4, new Vector2(50f, 0f), 140, 26);
        // The unpurchased look is the buy button itself, a child of the slot so that each slot's button is found by its slot's name.
        slot.m_btnPurchase = UITemplateParts.Button(b, "Buy", Term("BuyNow", "Buy"), On, 4, new Vector2(180f, -45f), 160, 44);
        // Both fields hold one object, so hiding the unpurchased look also removes the button and
        // its tap.
        slot.m_objUnPurchased = slot.m_btnPurchase;
        // The covered look: the slot dimmed, and a plate with the covered text where the buy button stands. The
        // parts sit side by side under a plain holder, so that the dim's alpha leaves the plate opaque.
        var impossible = UITemplateParts.Child(b, "Impossible");
        UITemplateParts.Box(impossible.Transform, "Dim", 580, 150, new Color(0f, 0f, 0f, 0.55f), 6);
        // At 170 by 50 the plate fully covers the 160 by 44 button on the same centre, and depth 7
        // lifts it over both the button at 4 and the dim at 6.
        UITemplateParts.Box(impossible.Transform, "Plate", 170, 50, Color.FromBytes(34, 40, 56), 7, new Vector2(180f, -45f));
        UITemplateParts.Label(impossible.Transform, "Text", Term("CostumeShop_Covered", "Covered"), 22, Color.FromBytes(150, 155, 170), 8, new Vector2(180f, -45f), 200, 30);
        slot.m_objPurchaseImpossible = impossible;
        impossible.SetActive(false);
        box.SceneObject.SetActive(false);
        return slot;
    }

    private static UICostumeShopEmoteInfoPopup _EmotePopup(SceneObject popupObj)
    {
        // The rows below get a panel of their own at Depth + 21, one higher than this one, so that
        // they draw over the popup's frame.
        popupObj.AddComponent<UIPanel>().Depth = Depth + 20;
        var popup = popupObj.AddComponent<UICostumeShopEmoteInfoPopup>();
        var p = popupObj.Transform;
        UITemplateParts.Box(p, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.5f), 0).SceneObject.AddComponent<BoxColliderUI>();
        // The popup's own box is its frame, under its content.
        if (popupObj.GetComponent<UIWidget>() is { } back)
        {
            // The frame goes over the dim at 0 and under the content from 2 up. Without a widget
            // on the popup object the step is skipped and no frame is sized.
            back.Depth = 1;
            back.SetDimensions(540, 560);
        }
        popup.m_btnClose = UITemplateParts.CloseButton(p, "Close", Sale, 3, new Vector2(240f, 250f), 48, 44);
        popup.m_labelItemName = UITemplateParts.Label(p, "Name", "", 24, Color.White, 3, new Vector2(0f, 240f), 420, 32);
        popup.m_labelItemDesc = UITemplateParts.Label(p, "Desc", "", 16, Color.FromBytes(190, 200, 220), 3, new Vector2(0f, 200f), 480, 40);
        var area = UITemplateParts.Child(p, "Rows", new Vector2(0f, 20f));
        var clip = area.AddComponent<UIPanel>();
        clip.Depth = Depth + 21;
        clip.Clipping = UIClipping.SoftClip;
        // The window is 500 by 300 around the rows' middle. Columns at -165, 0 and 165 with tiles
        // 150 wide span -240 to 240, and the first row, 120 high around 90, starts flush with the
        // upper edge at 150. Two full rows fit, with the third partly cut.
        clip.BaseClipRegion = new Vector4(0f, 0f, 500f, 300f);
        popup.m_scrollView = area.AddComponent<UIScrollView>();
        popup.m_scrollView.Movement = UIScrollMovement.Vertical;
        var grid = UITemplateParts.Child(area.Transform, "EmoteRowGrid", new Vector2(-165f, 90f)).AddComponent<UIGrid>();
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.MaxPerLine = 3;
        grid.CellWidth = 165f;
        grid.CellHeight = 130f;
        popup.m_grid = grid;
        // The row template belongs to the popup and not to the grid, so it is no cell itself. Its
        // collider sits on the row object, so the whole tile takes the tap.
        var row = UITemplateParts.Box(p, "EmoteRow", 150, 120, SlotBack, 2);
        row.SceneObject.AddComponent<BoxColliderUI>();
        var slot = row.SceneObject.AddComponent<UICostumeShopEmoteInfoPopupSlot>();
        slot.m_texItem = UITemplateParts.Child(row.Transform, "Icon", new Vector2(0f, 12f)).AddComponent<UITexture>();
        slot.m_texItem.SetDimensions(64, 64);
        slot.m_texItem.Depth = 3;
        slot.m_Grade = EquipTemplates.Grade(row.Transform, "Grade", 100, 4, 3, new Vector2(0f, -25f), 1);
        slot.m_labelName = UITemplateParts.Label(row.Transform, "Name", "", 15, Color.White, 3, new Vector2(0f, -40f), 144, 22);
        slot.m_objSelect = UITemplateParts.Box(row.Transform, "Select", 150, 6, Gold, 4, new Vector2(0f, -57f)).SceneObject;
        slot.m_objOwned = UITemplateParts.Badge(row.Transform, "Owned", "✓", 4, new Vector2(55f, 40f), 26, 26, Gold).SceneObject;
        // Lock and subscription badges share the upper left corner, so at most one can be read at
        // a time; the owned badge has the other corner and can go with either. These marks and the
        // selection bar are left active in the template, so a copy has to set them.
        slot.m_objLock = UITemplateParts.Badge(row.Transform, "Lock", "L", 4, new Vector2(-55f, 40f), 26, 26, Lock).SceneObject;
        slot.m_objSubsIcon = UITemplateParts.Badge(row.Transform, "Subs", "S", 4, new Vector2(-55f, 40f), 26, 26, Gold).SceneObject;
        row.SceneObject.SetActive(false);
        popup.m_baseSlot = row.SceneObject;
        (popup.m_btnOnBuy, popup.m_btnOnBuyIcon, popup.m_labelOnPrice) = _PriceButton(p, "BuyOn", On);
        (popup.m_btnOffBuy, popup.m_btnOffBuyIcon, popup.m_labelOffPrice) = _PriceButton(p, "BuyOff", Off);
        // The inactive look takes no tap.
        if (popup.m_btnOffBuy.GetComponent<BoxColliderUI>() is { } offCollider)
            offCollider.Enabled = false;
        return popup;
    }

    /// <summary>
    /// The position is fixed, so the two buttons made with this lie on top of each other and differ
    /// in name and colour alone. Returning the parts as a tuple lets the caller store each look in
    /// its own set of fields; the price text is empty until the popup fills it.
    /// </summary>
    private static (SceneObject Button, UISprite Icon, UILabel Price) _PriceButton(Transform parent, string name, Color color)
    {
        var button = UITemplateParts.Button(parent, name, "", color, 3, new Vector2(0f, -215f), 240, 60);
        var icon = UITemplateParts.Child(button.Transform, "CostIcon", new Vector2(-70f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(30, 30);
        icon.Depth = 5;
        UICostIconAtlas.Attach(icon);
        var price = UITemplateParts.Label(button.Transform, "Price", "", 24, Color.FromBytes(40, 30, 10), 5, new Vector2(20f, 0f), 140, 32);
        return (button, icon, price);
    }
}
