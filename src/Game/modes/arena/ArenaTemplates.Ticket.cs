/*
 * Builds the object tree of the arena ticket popup and hands its widgets to
 * PanelPopupArenaBuyTicket through that class's public fields. _BuyTicket lays out the frame, the
 * heart counter and a clipped scroll view, then calls _TicketList once for offers and once for
 * tickets. Nothing is filled here: the popup's OnIn draws the hearts and gives each list its shop
 * tab and slot template.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The arena ticket popup: hearts and their countdown over the shop's arena ticket offers and products, each in a row
// of the shop's own slots, three to a row within the window's width.
public static partial class ArenaTemplates
{
    private static SceneObject _BuyTicket(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupArenaBuyTicket>(host, "PanelPopupBuyArenaTicket", 60);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 620, 950, Band);
        popup.btnClose = UITemplateParts.CloseButton(t, "BtnClose", UIStyleRole.Secondary, 4, new Vector2(270f, 435f), 56, 56);
        UITemplateParts.Label(t, "Title", T("ArenaTicket_Title", "Arena hearts"), 32, Gold, 3, new Vector2(0f, 435f), 400, 44);
        _HeartIcon(t, "HeartIcon", 40, 3, new Vector2(-140f, 380f));
        // Both heart labels start empty and stay so while ArenaHeartInfo is null, because
        // SetArenaTicket returns before drawing.
        popup.labelArenaTicketCount = UITemplateParts.Label(t, "HeartCount", string.Empty, 30, Text, 3, new Vector2(-70f, 380f), 100, 40);
        popup.labelArenaTicketRefillTime = UITemplateParts.Label(t, "RefillTime", string.Empty, 24, Text, 3, new Vector2(90f, 380f), 220, 36);
        var view = UITemplateParts.Child(t, "List", new Vector2(0f, -60f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 61;
        clip.Clipping = UIClipping.SoftClip;
        // The region is 600 by 860 around the view's centre, so lists at y 215 and -215 each sit
        // in the middle of one half.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, 860f);
        popup.m_uiScrollView = view.AddComponent<UIScrollView>();
        popup.m_uiScrollView.Movement = UIScrollMovement.Horizontal;
        popup.m_uiScrollView.ContentPivot = UIPivot.Left;
        (popup.m_baseListOffer, popup.m_baseSlotOffer) = _TicketList<UIShopListOffer>(view.Transform, "Offers", 215f, p => ShopTemplates.OfferSlot(p).SceneObject);
        (popup.m_baseListArenaTicket, popup.m_baseSlotArenaTicket) = _TicketList<UIShopListArenaTicket>(view.Transform, "Tickets", -215f,
            p => ShopTemplates.PeriodStockSlot<UIShopArenaTicketSlot>(p, "SlotArenaTicket"));
        return popup.SceneObject;
    }

    // One list of the shop's slots in a row from the left edge, and its hidden slot template.
    private static (T List, SceneObject Slot) _TicketList<T>(Transform parent, string name, float y, Func<Transform, SceneObject> slot)
        where T : UIShopListBase, new()
    {
        // The clip's left edge is at -300; adding half a cell puts the first slot's centre there,
        // so its left side meets the edge instead of being cut.
        var obj = UITemplateParts.Child(parent, name, new Vector2(-300f + (ShopTemplates.CellWidth / 2f), y));
        var grid = UITemplateParts.Child(obj.Transform, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = ShopTemplates.CellWidth;
        grid.CellHeight = ShopTemplates.SlotHeight;
        grid.Sorting = UIGridSorting.Alphabetic;
        var list = obj.AddComponent<T>();
        list.m_Grid = grid;
        var template = slot(obj.Transform);
        // The template only serves as a pattern for the list, so it must not show as a slot
        // itself.
        template.SetActive(false);
        return (list, template);
    }
}
