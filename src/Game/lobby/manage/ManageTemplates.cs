/*
 * Builds the management panel and the clubhouse and caddie info popup in code, and registers both,
 * with the expired-clubhouse popup, on a host. Each builder creates a root with its panel
 * component, adds the parts and stores the needed ones in the component's fields, then returns the
 * root object. The management panel gets its two lists from List and one slot of each type from
 * Slot. Alternative parts often share one place, so the choice of which to show lies outside these
 * builders.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Manage;

/// <summary>The clubhouse and caddie info popup's template.</summary>
public static class ManageTemplates
{
    /// <summary>The management panel's path.</summary>
    public const string PanelManagePath = "UI/PanelManage";

    /// <summary>The info popup's path.</summary>
    public const string PanelPopupCommonManagePath = "UI/PanelPopupCommonManage";

    /// <summary>
    /// Shared by both builders here. ExpiredClubhouseTemplate writes the same bytes out itself, so
    /// a change here does not reach that popup.
    /// </summary>
    private static readonly Color Frame = Color.FromBytes(30, 44, 72);
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);

    /// <summary>The panel depth of the management panel: above the lobby's home screen and its side panels.</summary>
    public const int OverLobbyDepth = 30;

    /// <summary>Registers the template on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // Checked before the first registration, so a null host fails with nothing registered.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(PanelPopupCommonManagePath, Build);
        host.Templates.Register(PanelManagePath, BuildManage);
        host.Templates.Register(ExpiredClubhouseTemplate.Path, ExpiredClubhouseTemplate.Build);
    }

    /// <summary>
    /// Stacks the panel from the top: tabs at y 320, lists around 140, info box around -230. The
    /// Back box runs from 360 down to -380 and holds all of them, so a taller part has to be
    /// checked against its neighbours and these edges.
    /// </summary>
    private static SceneObject BuildManage(EngineHost host)
    {
        // Over the lobby's screen, as its side panels lie over it.
        var panel = UITemplateParts.Root<PanelManage>(host, "PanelManage", OverLobbyDepth);
        var t = panel.Transform;
        // The panel lies over the lobby as a full layer: the lobby's previews show around its frame, its buttons take no press.
        UITemplateParts.Box(t, "Blocker", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, 0f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Back", 640, 740, Frame, 0, new Vector2(0f, -10f));
        panel.m_btnTabClubHouse = UITemplateParts.Button(t, "TabClubHouse", UITemplateParts.Term("Manage_TabClubHouse", "Clubhouses"), Color.FromBytes(70, 120, 200), 3, new Vector2(-140f, 320f), 240, 56);
        panel.m_btnTabCaddie = UITemplateParts.Button(t, "TabCaddie", "Caddies", Color.FromBytes(70, 120, 200), 3, new Vector2(140f, 320f), 240, 56);
        (panel.m_scrollClubHouse, panel.m_gridClubHouse) = List(t, "ClubHouses", 1, 140f);
        (panel.m_scrollCaddie, panel.m_gridCaddie) = List(t, "Caddies", 3, 140f);
        // Both slots hang under the panel's root, not in a grid. Each is 20 narrower than its
        // list's cell (560 in 580, 170 in 190), which leaves the gap between neighbours.
        panel.m_baseClubhouseSlot = Slot(t, "ClubhouseSlot", CommonDefine.ManageTypes.ClubHouse, 560);
        panel.m_baseCaddieSlot = Slot(t, "CaddieSlot", CommonDefine.ManageTypes.Caddie, 170);

        // Everything below is placed relative to this object. The benefit number, for example,
        // sits at (0, -30) in Effect, which is (-80, -30) in Info and (-80, -260) in the panel.
        var info = UITemplateParts.Child(t, "Info", new Vector2(0f, -230f));
        var i = info.Transform;
        UITemplateParts.Box(i, "Back", 600, 260, Color.FromBytes(44, 70, 110), 1);
        panel.m_labelName = UITemplateParts.Label(i, "Name", "", 28, Color.White, 2, new Vector2(-80f, 100f), 400, 40);
        panel.m_labelDesc = UITemplateParts.Label(i, "Desc", "", 20, Color.White, 2, new Vector2(-80f, 55f), 400, 50);
        panel.m_btnInfo = UITemplateParts.Button(i, "Help", "?", Color.FromBytes(90, 90, 110), 3, new Vector2(265f, 100f), 50, 50);
        panel.m_objEffectInfo = UITemplateParts.Child(i, "Effect", new Vector2(-80f, 0f));
        panel.m_labelBenefit = UITemplateParts.Label(panel.m_objEffectInfo.Transform, "Days", "", 20, Color.White, 2, new Vector2(0f, 0f), 380, 30);
        panel.m_lableBenefitNum = UITemplateParts.Label(panel.m_objEffectInfo.Transform, "Num", "", 22, Gold, 2, new Vector2(0f, -30f), 200, 30);
        panel.m_lableBenefitBonusRate = UITemplateParts.Label(panel.m_objEffectInfo.Transform, "Bonus", "", 18, Gold, 2, new Vector2(110f, -30f), 150, 30);
        // Stands at the same place as the Effect group, so the two are alternatives: showing both
        // would print one text over the other.
        panel.m_objNoneEffect = UITemplateParts.Label(i, "NoEffect", UITemplateParts.Term("Manage_NoEffect", "No benefit"), 20, Color.White, 2, new Vector2(-80f, 0f), 380, 30).SceneObject;
        panel.m_objNextIncomeInfo = UITemplateParts.Child(i, "NextIncome", new Vector2(-80f, -65f));
        panel.m_labelNextIncomeTime = UITemplateParts.Label(panel.m_objNextIncomeInfo.Transform, "Time", "", 20, Gold, 2, default, 300, 30);
        // Starts hidden, unlike the groups around it, and has to be switched on once there is an
        // income time to show.
        panel.m_objNextIncomeInfo.SetActive(false);
        panel.m_labelLeftDay = UITemplateParts.Label(i, "LeftDay", "", 20, Color.White, 2, new Vector2(-80f, -100f), 380, 30);
        // Equip, the Equipped text and Buy all stand at (200, -60), so only one of them can be
        // shown legibly at a time.
        panel.m_btnEquip = UITemplateParts.Button(i, "Equip", UITemplateParts.Term("Manage_Equip", "Equip"), Color.FromBytes(46, 160, 67), 3, new Vector2(200f, -60f), 160, 60);
        panel.m_objEquipped = UITemplateParts.Label(i, "Equipped", UITemplateParts.Term("Equip_Equipped", "Equipped"), 24, Gold, 3, new Vector2(200f, -60f), 160, 40).SceneObject;
        panel.m_btnBuy = UISaleButtonParts.Build(i, "Buy", new Vector2(200f, -60f), 190, 70, 3);
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes one scrolling list: a clipped panel with the scroll view on the same object and the
    /// grid as its child. Only the view and the grid are returned, and the slots belong under the
    /// grid.
    /// </summary>
    private static (UIScrollView, UIGrid) List(Transform parent, string name, int perLine, float y)
    {
        var obj = UITemplateParts.Child(parent, name, new Vector2(0f, y));
        var clip = obj.AddComponent<UIPanel>();
        // One above the management panel's own depth, so that the list draws over the Back box. It
        // follows OverLobbyDepth when that changes.
        clip.Depth = OverLobbyDepth + 1;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, 300f);
        var view = obj.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Vertical;
        // Any count but 1 gets the three-column layout: starting at -190 with cells 190 wide, the
        // columns fall at -190, 0 and 190, centred in the 600-wide clip. A count of 2 or 4 would
        // stand off centre until this start and the cell width are changed with it.
        var grid = UITemplateParts.Child(obj.Transform, "Grid", new Vector2(perLine == 1 ? 0f : -190f, 120f)).AddComponent<UIGrid>();
        // The order comes from the slots' object names, not from the order they were added in, so
        // the names must sort in the order wanted on screen.
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.MaxPerLine = perLine;
        grid.CellWidth = perLine == 1 ? 580f : 190f;
        grid.CellHeight = 100f;
        return (view, grid);
    }

    /// <summary>
    /// Builds one slot whose background box is also its root: the collider and PanelManageSlot sit
    /// on that object, so the whole width by 90 area takes the press. The parts are placed from the
    /// width, which has to suit the grid cell.
    /// </summary>
    internal static SceneObject Slot(Transform parent, string name, CommonDefine.ManageTypes type, int width)
    {
        var back = UITemplateParts.Box(parent, name, width, 90, Color.FromBytes(58, 96, 150), 2);
        back.SceneObject.AddComponent<BoxColliderUI>();
        var slot = back.SceneObject.AddComponent<PanelManageSlot>();
        slot.m_ManageType = type;
        var b = back.Transform;
        // The bar is 6 high and centred at -42, so it ends at -45, flush with the bottom of the
        // 90-high slot.
        slot.m_objSelect = UITemplateParts.Box(b, "Select", width, 6, Gold, 3, new Vector2(0f, -42f)).SceneObject;
        // Keeps 10 units between the icon and the slot's left edge at either width: the centre is
        // -235 for a width of 560 and -40 for 170.
        slot.m_texItem = UITemplateParts.Box(b, "Icon", 70, 70, Color.White, 3, new Vector2(-width / 2f + 45f, 0f));
        // A narrow slot (three to a row) has no room for the marks beside the stickers: the stickers stand on the
        // icon's corners and the marks take the room right of the icon.
        bool narrow = width < 300;
        var mark = narrow ? new Vector2(40f, 20f) : new Vector2(20f, 20f);
        // For a width of 170 the marks are 90 wide around x 40, from -5 to 85: they begin where
        // the icon ends and stop at the slot's edge.
        int markWidth = narrow ? width - 80 : 140;
        float stickerX = narrow ? -width / 2f + 35f : width / 2f - 35f;
        slot.m_objNoneGet = UITemplateParts.Label(b, "NotOwned", "Not owned", 18, Color.FromBytes(200, 200, 210), 4, mark, markWidth, 26).SceneObject;
        // Shares its place and size with the not-owned mark, so at most one of the two should be
        // visible.
        slot.m_objEquipped = UITemplateParts.Label(b, "Equipped", UITemplateParts.Term("Equip_Equipped", "Equipped"), 18, Gold, 4, mark, markWidth, 26).SceneObject;
        slot.m_objNotiSticker = UITemplateParts.Box(b, "Sticker", 60, 26, Color.FromBytes(220, 50, 50), 4, new Vector2(stickerX, 28f)).SceneObject;
        slot.m_labelNoti = UITemplateParts.Label(slot.m_objNotiSticker.Transform, "Text", "", 16, Color.White, 5, default, 58, 24);
        // In a wide slot this lies just under the other sticker, with 4 units between them; in a
        // narrow one it takes the icon's lower corner instead, as the upper one is used.
        slot.m_objSaleSticker = UITemplateParts.Box(b, "Sale", 60, 26, Color.FromBytes(46, 160, 67), 4, new Vector2(stickerX, narrow ? -28f : -2f)).SceneObject;
        slot.m_labelDiscount = UITemplateParts.Label(slot.m_objSaleSticker.Transform, "Discount", "", 16, Color.White, 5, default, 58, 24);
        slot.m_labelSaleTime = UITemplateParts.Label(b, "SaleTime", "", 14, Color.White, 5, new Vector2(width / 2f - 35f, -28f), narrow ? 60 : 100, 20);
        // In a narrow slot three texts are stacked right of the icon: the mark from y 33 to 7,
        // this one from 7 to -17 and the sale time from -18 to -38. There is no spare height, so
        // enlarging one means moving the others.
        slot.m_labelLeftDay = UITemplateParts.Label(b, "LeftDay", "", 16, Color.White, 4, narrow ? new Vector2(40f, -5f) : new Vector2(20f, -15f), narrow ? width - 80 : 160, 24);
        return back.SceneObject;
    }

    /// <summary>
    /// Builds one popup that serves both item types, so it holds the parts of each and the panel
    /// component gets references to all of them.
    /// </summary>
    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupCommonManage>(host, "PanelPopupCommonManage");
        var t = panel.Transform;
        // The collider on the dimming box takes presses that miss the popup's own buttons, so they
        // do not reach what lies behind.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 480, 520, Frame, 1);
        panel.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(160, 60, 60), 3, new Vector2(205f, 225f), 56, 56);
        panel.m_labelItemName = UITemplateParts.Label(t, "Name", "", 32, Color.White, 2, new Vector2(0f, 200f), 360, 44);
        panel.m_texClubhouse = UITemplateParts.Box(t, "Clubhouse", 300, 180, Color.White, 2, new Vector2(0f, 60f));
        // Drawn over the same area and at the same depth as the clubhouse picture, so only the one
        // matching the item should be shown.
        panel.m_texCaddie = UITemplateParts.Box(t, "Caddie", 160, 200, Color.White, 2, new Vector2(0f, 50f));
        // Overlaps the effect icon and number below, so it is their alternative and not an
        // addition to them.
        panel.m_labelNoneEffect = UITemplateParts.Label(t, "NoEffect", UITemplateParts.Term("Manage_NoEffect", "No benefit"), 24, Color.White, 2, new Vector2(0f, -110f), 400, 36);
        panel.m_texClubhouseEffect = UITemplateParts.Box(t, "EffectIcon", 64, 64, Gold, 2, new Vector2(-120f, -120f));
        panel.m_labelClubhouseEffectNum = UITemplateParts.Label(t, "EffectNum", "", 28, Gold, 2, new Vector2(0f, -120f), 160, 40);
        panel.m_labelClubhouseEffectDay = UITemplateParts.Label(t, "EffectDay", "", 22, Color.White, 2, new Vector2(0f, -180f), 420, 36);
        return panel.SceneObject;
    }
}
