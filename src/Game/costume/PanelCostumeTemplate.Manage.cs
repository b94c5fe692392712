/*
 * Builds the widget trees that show clubhouses and caddies in the locker room and its information
 * popup, and hands them over by filling fields of the PanelCostume or PanelCostumeInfoPopup it
 * receives. _ManageRoot makes the root for one management type, gets the clipped scroll area from
 * _ManageList, and stores view, grid, bar and slot template in that type's own fields. _ManageInfo
 * builds the single text block the two roots share, and _InfoManage the popup's counterpart. Value
 * labels start empty and the outer objects inactive, so code that uses the panel has to fill and
 * activate them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Manage;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using Type = GolfGame.Game.RefData.CommonDefine.ManageTypes;

namespace GolfGame.Game.Costume;

// The ClubHouse and Caddie roots: the item's description, benefit and next income above a clipped list with its
// scroll bar, the slots the lobby's management panel uses; and the information popup's clubhouse and caddie block.
public static partial class PanelCostumeTemplate
{
    /// <summary>
    /// Upper edge of the list, measured from its root's centre. Objects are placed by their centre,
    /// so the list sits at 45 - 190 / 2 = -50 and spans 45 down to -145.
    /// </summary>
    private const float ListTop = 45f;
    private const float CellHeight = 95f;

    // Two rows show at once, the clubhouses two to a row and the caddies three: the list's clip ends above the
    // lobby's tab bar (94 high at the bottom of the screen), so no slot is drawn over a tab or takes its tap, and the
    // sample's three clubhouses all show without a scroll.
    private const float ListHeight = 2 * CellHeight;
    /// <summary>
    /// This must stay different from CaddiesPerLine: _ManageList tells the two lists apart by this
    /// count alone, so equal values would give both the caddies' cell width and grid name.
    /// </summary>
    private const int ClubhousesPerLine = 2;
    private const int CaddiesPerLine = 3;

    // The information block both roots share, beside them under the menus: the description, the benefit or its
    // absence, and the next income.
    private static void _ManageInfo(PanelCostume panel, Transform parent)
    {
        var info = UITemplateParts.Child(parent, "ManageInfo", new Vector2(0f, -130f));
        var i = info.Transform;
        panel.m_objEffectManageInfo = info;
        panel.m_labelDesc = UITemplateParts.Label(i, "Desc", "", 15, Color.FromBytes(190, 200, 220), 6, new Vector2(-40f, 0f), 460, 22);
        // The benefit row and the NoBenefit label below lie at the same height, y = -22, and both
        // are left active here. Code that shows one has to hide the other, or their texts overlap.
        var benefit = UITemplateParts.Child(i, "Benefit", new Vector2(0f, -22f));
        panel.m_objEffectManageInfoBenefit = benefit;
        panel.m_texBenefitItem = UITemplateParts.Box(benefit.Transform, "Icon", 30, 30, Color.White, 6, new Vector2(-250f, 0f));
        panel.m_labelBenefit = UITemplateParts.Label(benefit.Transform, "Days", "", 15, Color.White, 6, new Vector2(-80f, 0f), 300, 22);
        panel.m_lableBenefitNum = UITemplateParts.Label(benefit.Transform, "Amount", "", 18, Gold, 6, new Vector2(140f, 0f), 120, 24);
        panel.m_objNoneEffect = UITemplateParts.Label(i, "NoBenefit", Term("ClubHouse_NoBenefit", "No benefit"), 15, Color.FromBytes(160, 170, 190), 6,
            new Vector2(-40f, -22f), 300, 22).SceneObject;
        var income = UITemplateParts.Child(i, "NextIncome", new Vector2(0f, -44f));
        UITemplateParts.Label(income.Transform, "Caption", Term("ClubHouse_NextIncome", "Next income"), 15, Color.White, 6, new Vector2(-150f, 0f), 200, 22);
        panel.m_labelNextIncomeTime = UITemplateParts.Label(income.Transform, "Time", "", 18, Gold, 6, new Vector2(60f, 0f), 200, 24);
        panel.m_objNextIncomeInfo = income;
        // The income row is a child of the information block and each is switched off separately,
        // so the row appears only once both have been activated.
        income.SetActive(false);
        info.SetActive(false);
    }

    /// <summary>
    /// Builds the hidden root for one type and returns it for the caller to keep, while the list
    /// parts go straight into the panel's fields. A type other than Caddie takes the clubhouse
    /// layout and fields, but only ClubHouse itself gets the help button, so a further type needs
    /// its own branches here.
    /// </summary>
    private static SceneObject _ManageRoot(PanelCostume panel, Transform parent, string name, Type type)
    {
        var rootObj = UITemplateParts.Child(parent, name, new Vector2(0f, -235f));
        var r = rootObj.Transform;
        UITemplateParts.Box(r, "Shelf", 640, 390, Frame, 2, new Vector2(0f, -45f));
        if (type == Type.ClubHouse)
            panel.m_btnInfo = UITemplateParts.Button(r, "Help", "?", Off, 7, new Vector2(280f, 127f), 44, 44);
        var (view, grid, bar) = _ManageList(r, type == Type.Caddie ? CaddiesPerLine : ClubhousesPerLine);
        // The slot hangs on the root, beside the list and not inside its grid, so the template is
        // neither clipped with the entries nor one of the grid's children.
        var slot = ManageTemplates.Slot(r, type == Type.Caddie ? "CaddieSlot" : "ClubhouseSlot", type, type == Type.Caddie ? 180 : 280);
        if (type == Type.Caddie)
            (panel.m_scrollCaddie, panel.m_gridCaddie, panel.m_ScrollbarCaddie, panel.m_baseCaddieSlot) = (view, grid, bar, slot);
        else
            (panel.m_scrollClubHouse, panel.m_gridClubHouse, panel.m_ScrollbarClubhouse, panel.m_baseClubhouseSlot) = (view, grid, bar, slot);
        // The scroll view is hidden in addition to its root: activating the root alone shows the
        // shelf without the list.
        view.SceneObject.SetActive(false);
        rootObj.SetActive(false);
        return rootObj;
    }

    private static (UIScrollView, UIGrid, UIScrollBar) _ManageList(Transform parent, int perLine)
    {
        var obj = UITemplateParts.Child(parent, "List", new Vector2(0f, ListTop - ListHeight / 2f));
        var clip = obj.AddComponent<UIPanel>();
        // One above the panel's own depth, so the list draws over the shelf, and well below the
        // shop view at Depth + 10, which has to cover it.
        clip.Depth = Depth + 1;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, ListHeight);
        var view = obj.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Vertical;
        // The cell width must let a whole line fit the 600 wide clip: three caddies take 3 * 195 =
        // 585 and two clubhouses 2 * 290 = 580.
        float cellWidth = perLine == CaddiesPerLine ? 195f : 290f;
        // The grid's origin is the centre of its first cell, so it moves left by half the distance
        // between the outer cells and up to the first row. For caddies x = -(3 - 1) * 195 / 2 =
        // -195, giving centres at -195, 0 and 195; y = 95 - 47.5 = 47.5, so the row's top meets
        // the clip's edge.
        var grid = UITemplateParts.Child(obj.Transform, perLine == CaddiesPerLine ? "CaddieGrid" : "ClubhouseGrid",
            new Vector2(-(perLine - 1) * cellWidth / 2f, ListHeight / 2f - CellHeight / 2f)).AddComponent<UIGrid>();
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.MaxPerLine = perLine;
        grid.CellWidth = cellWidth;
        grid.CellHeight = CellHeight;
        var bar = UITemplateParts.Child(parent, "ScrollBar", new Vector2(305f, ListTop - ListHeight / 2f)).AddComponent<UIScrollBar>();
        bar.FillDirection = UIProgressBarDirection.TopToBottom;
        return (view, grid, bar);
    }

    private static void _InfoManage(PanelCostumeInfoPopup popup, Transform parent)
    {
        var manage = UITemplateParts.Child(parent, "RootManage");
        var r = manage.Transform;
        popup.m_objRootManage = manage;
        popup.m_labelManageName = UITemplateParts.Label(r, "Name", "", 26, Color.White, 14, new Vector2(0f, 250f), 420, 34);
        // The clubhouse and caddie pictures share one centre but differ in size, 300 by 180
        // against 160 by 200. Each has its own texture, and only the one that matches the item
        // should be visible.
        popup.m_textureClubHouseItem = UITemplateParts.Child(r, "Clubhouse", new Vector2(0f, 110f)).AddComponent<UITexture>();
        popup.m_textureClubHouseItem.SetDimensions(300, 180);
        popup.m_textureClubHouseItem.Depth = 14;
        popup.m_textureCaddieItem = UITemplateParts.Child(r, "Caddie", new Vector2(0f, 110f)).AddComponent<UITexture>();
        popup.m_textureCaddieItem.SetDimensions(160, 200);
        popup.m_textureCaddieItem.Depth = 14;
        popup.m_labelManageDesc = UITemplateParts.Label(r, "Desc", "", 17, Color.FromBytes(200, 210, 230), 14, new Vector2(0f, -30f), 460, 50);
        var effect = UITemplateParts.Child(r, "Benefit", new Vector2(0f, -100f));
        popup.m_objEffectInfo = effect;
        // White, so that the benefit's picture shows in its own colours.
        popup.m_texBenefitItem = UITemplateParts.Box(effect.Transform, "Icon", 40, 40, Color.White, 14, new Vector2(-200f, 0f));
        popup.m_labelBenefitDesc = UITemplateParts.Label(effect.Transform, "Days", "", 16, Color.White, 14, new Vector2(-20f, 0f), 300, 24);
        popup.m_labelBenefitNum = UITemplateParts.Label(effect.Transform, "Amount", "", 20, Gold, 14, new Vector2(190f, 0f), 110, 26);
        popup.m_btnManageBuy = UISaleButtonParts.Build(r, "Buy", new Vector2(0f, -230f), 260, 64, 15);
        manage.SetActive(false);
    }
}
