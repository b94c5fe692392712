/*
 * Builds the locker room's widget tree in code and registers the builder under the panel's path.
 * Build makes the root, adds the locker and banner, then lays the costume shop view over them as a
 * hidden child with its own panel depth. The tab builders return finished components that Build
 * stores in the UIShopCostume fields, while the value labels stay empty for the shop's own code to
 * fill. Later siblings rely on earlier ones in one place: the two popups must exist before the
 * daily-deal and emote tabs that receive them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Costume;

/// <summary>
/// The locker room's template: its backdrop and the costume shop view, with one toggle group per number of tabs, the
/// random-box tab with its slot template, the daily-deal and emote tabs and their two popups.
/// </summary>
public static partial class PanelCostumeTemplate
{
    /// <summary>The locker room's path.</summary>
    public const string Path = "UI/PanelCostume";

    /// <summary>The most costume-shop tabs the view has toggles for.</summary>
    public const int MaxTabs = 4;

    /// <summary>
    /// Base for the panel depths in this class: the management lists use Depth + 1, the shop view
    /// Depth + 10 and the random-box list Depth + 11. A new panel needs an offset that fits this
    /// order, or it draws over or under the wrong layer.
    /// </summary>
    private const int Depth = 20;

    // The lobby's tab bar stays in reach below the locker room.
    private const int TabBarHeight = 94;
    private static readonly Color Backdrop = Color.FromBytes(26, 34, 52);
    private static readonly Color Frame = Color.FromBytes(40, 52, 84);
    private static readonly Color SlotBack = Color.FromBytes(30, 40, 66);
    private static readonly Color On = Color.FromBytes(230, 150, 50);
    private static readonly Color Off = Color.FromBytes(70, 80, 110);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Sale = Color.FromBytes(220, 60, 70);

    /// <summary>Registers the template on <paramref name="host"/>, in place of the locker room's plain root.</summary>
    public static void Register(EngineHost host)
    {
        // Fails at once on a null host. Build is passed as a delegate and receives a host as its
        // argument, so it keeps no state between builds.
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelCostume>(host, "PanelCostume", Depth);
        var root = panel.Transform;
        // Taking 94 off the height and raising the centre by 47 keeps the top edge at the top of
        // the screen and lifts the bottom edge by 94, clear of the tab bar. The collider makes the
        // backdrop itself take taps.
        UITemplateParts.Box(root, "Backdrop", UIRoot.DesignWidth, UIRoot.DesignHeight - TabBarHeight, Backdrop, 0, new Vector2(0f, TabBarHeight / 2f)).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(root, "Title", Term("LockerRoom_Title", "Locker room"), 30, Color.White, 2, new Vector2(0f, 440f), 400, 44);

        _Locker(panel, root);
        _Banner(panel, root);
        var view = UITemplateParts.Child(root, "ShopCostume");
        view.SetActive(false);
        // Above the locker room's own widgets, which it covers while it shows.
        view.AddComponent<UIPanel>().Depth = Depth + 10;
        var shop = view.AddComponent<UIShopCostume>();
        panel.uIShopCostume = view;
        var v = view.Transform;
        // The cover takes the taps that miss the shop's controls over the whole locker room, the menu's toggles above
        // the frame too: none reaches the locker under it, and the tab bar below stays free.
        var cover = UITemplateParts.Child(v, "Cover", new Vector2(0f, TabBarHeight / 2f)).AddComponent<UIWidget>();
        cover.SetDimensions(UIRoot.DesignWidth, UIRoot.DesignHeight - TabBarHeight);
        cover.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(v, "Frame", 620, 820, Frame, 1, new Vector2(0f, -40f)).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(v, "Title", Term("CostumeShop_Title", "Costume shop"), 28, Color.White, 5, new Vector2(0f, 345f), 400, 40);
        shop.btnX = UITemplateParts.CloseButton(v, "Close", Sale, 6, new Vector2(270f, 345f), 56, 50);

        var groups = UITemplateParts.Child(v, "Toggles", new Vector2(0f, 285f));
        // Groups are added in ascending order, so the group for n tabs is found at index n - 1.
        // Starting at 1 also keeps _ToggleGroup from dividing by zero.
        for (int count = 1; count <= MaxTabs; count++)
            shop.m_listToggleController.Add(_ToggleGroup(groups.Transform, count));

        shop.m_uiCostumeRandomBox = _RandomBoxTab(v);
        // Both popups come first because the tab builders below take them as arguments. Their
        // widget depth of 30 puts them above the frame, title and toggles of the same view.
        shop.m_objDailyDealBuyPopup = _Popup(v, "DailyDealBuyPopup");
        shop.m_objSubsEmoteListPopup = _Popup(v, "SubsEmoteListPopup");
        shop.m_uiCostumeShopDailyDeal = _DailyDealTab(v, shop.m_objDailyDealBuyPopup);
        shop.m_uiCostumeShopEmote = _EmoteTab(v, shop.m_objSubsEmoteListPopup);
        return panel.SceneObject;
    }

    // Group k holds k toggles side by side across the view's width.
    private static UIObjectToggleController _ToggleGroup(Transform parent, int count)
    {
        var group = UITemplateParts.Child(parent, $"Group{count}");
        var controller = group.AddComponent<UIObjectToggleController>();
        // Integer division, then 8 units off as the gap between neighbours: one tab is 572 wide,
        // two are 282, three are 185 and four are 137.
        int width = 580 / count - 8;
        for (int i = 0; i < count; i++)
        {
            // Centre of cell i when 580 units are split evenly around zero. With four tabs the
            // step is 145 and the centres are -217.5, -72.5, 72.5 and 217.5.
            float x = -290f + (580f / count) * (i + 0.5f);
            var obj = UITemplateParts.Child(group.Transform, $"Tab{i}", new Vector2(x, 0f));
            var hit = obj.AddComponent<UIWidget>();
            hit.SetDimensions(width, 56);
            // Above the view's frame, which takes the taps that miss the controls.
            hit.Depth = 6;
            obj.AddComponent<BoxColliderUI>();
            var toggle = obj.AddComponent<UICostumeShopToggle>();
            // The index counts from 0 within its own group and matches the toggle's place in
            // m_listToggles.
            toggle.m_ToggleIndex = i;
            var on = UITemplateParts.Box(obj.Transform, "On", width, 56, On, 6).SceneObject;
            var off = UITemplateParts.Box(obj.Transform, "Off", width, 56, Off, 6).SceneObject;
            toggle.m_listOnObjects.Add(on);
            toggle.m_listOffObjects.Add(off);
            toggle.m_btnOnName = UITemplateParts.Label(on.Transform, "Name", "", 20, Color.White, 7, default, width - 8, 30);
            toggle.m_btnOffName = UITemplateParts.Label(off.Transform, "Name", "", 20, Color.FromBytes(200, 205, 220), 7, default, width - 8, 30);
            // The two badges sit 10 units in from opposite upper corners, computed from the width,
            // so they follow the tab's size and can show together.
            toggle.m_objNew = UITemplateParts.Badge(obj.Transform, "New", "N", 8, new Vector2(width / 2f - 10f, 22f), 20, 20).SceneObject;
            toggle.m_objNotiSticker = UITemplateParts.Badge(obj.Transform, "Noti", "!", 8, new Vector2(-width / 2f + 10f, 22f), 20, 20).SceneObject;
            // Every tab starts in its On look. The controller or the shop has to switch the others
            // off before the group is shown, since On and Off fill the same area.
            off.SetActive(false);
            controller.m_listToggles.Add(toggle);
        }
        return controller;
    }

    private static UICostumeShopRandomBox _RandomBoxTab(Transform view)
    {
        var tab = UITemplateParts.Child(view, "RandomBoxTab", new Vector2(0f, -60f));
        var list = tab.AddComponent<UICostumeShopRandomBox>();
        var area = UITemplateParts.Child(tab.Transform, "View");
        var clip = area.AddComponent<UIPanel>();
        // Above the view's own panel, whose frame it lies on.
        clip.Depth = Depth + 11;
        clip.Clipping = UIClipping.SoftClip;
        // The clip runs from 320 to -320 around the tab's centre, and the grid below starts at
        // 230. A slot is 176 high, so the first one's top lies at 318, just inside the edge.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, 640f);
        var scroll = area.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        list.scrollView = scroll;
        var gridObj = UITemplateParts.Child(area.Transform, "Grid", new Vector2(0f, 230f));
        var grid = gridObj.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // Order follows the object names, so code that fills the list decides the sequence by how
        // it names the slots.
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.CellWidth = 600f;
        // Ten more than the slot's height, which leaves a gap between rows. Changing the slot's
        // 176 means changing this and the grid's start too. Unscrolled, three slots fit whole and
        // part of a fourth shows.
        grid.CellHeight = 186f;
        list.grid = grid;
        // The template hangs on the tab, outside the grid, so the grid does not count it as an
        // entry.
        list.randomBoxTemplate = _Slot(tab.Transform).SceneObject;
        return list;
    }

    /// <summary>
    /// Builds the inactive slot used as the list's template. Copies made from it need to be
    /// activated, and their texts, picture and cost filled in.
    /// </summary>
    private static UIShopCostumeRandomBoxSlot _Slot(Transform parent)
    {
        var box = UITemplateParts.Box(parent, "BoxSlot", 580, 176, SlotBack, 2);
        var slot = box.SceneObject.AddComponent<UIShopCostumeRandomBoxSlot>();
        var t = box.Transform;
        slot.texture = UITemplateParts.Box(t, "Picture", 130, 130, Color.FromBytes(90, 110, 160), 3, new Vector2(-205f, 0f));
        slot.labelName = _Left(UITemplateParts.Label(t, "Name", "", 24, Color.White, 4, new Vector2(20f, 58f), 300, 32));
        slot.labelRewardNum = _Left(UITemplateParts.Label(t, "RewardNum", "", 17, Gold, 4, new Vector2(20f, 26f), 300, 24));
        // This text reaches down to -28 and the buy button's top lies at -30, so a taller
        // description would run into the button where the two overlap sideways.
        slot.labelRewardDesc = _Left(UITemplateParts.Label(t, "RewardDesc", "", 15, Color.FromBytes(190, 200, 220), 4, new Vector2(20f, -8f), 300, 40));
        var time = UITemplateParts.Box(t, "Time", 170, 30, Color.FromBytes(20, 26, 44), 4, new Vector2(-205f, -72f));
        slot.timeGo = time.SceneObject;
        slot.labelTime = UITemplateParts.Label(time.Transform, "Left", "", 16, Color.White, 5, default, 164, 26);
        // The sale tag's left edge, -250 - 40 = -290, is flush with the slot's own edge. It
        // overlaps the picture and therefore uses a higher depth.
        var sale = UITemplateParts.Box(t, "Sale", 80, 32, Sale, 5, new Vector2(-250f, 70f));
        slot.saleGo = sale.SceneObject;
        slot.labelSale = UITemplateParts.Label(sale.Transform, "Rate", "", 18, Color.White, 6, default, 76, 28);
        var buy = UITemplateParts.Button(t, "Buy", "", On, 4, new Vector2(180f, -56f), 180, 52);
        slot.slotBtn = buy;
        // The icon spans -76 to -48 inside the button and the cost label begins at -46, so
        // widening either one makes them touch.
        var icon = UITemplateParts.Child(buy.Transform, "CostIcon", new Vector2(-62f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(28, 28);
        icon.Depth = 8;
        UICostIconAtlas.Attach(icon);
        slot.IconCost = icon;
        slot.labelCost = UITemplateParts.Label(buy.Transform, "Cost", "", 22, Color.FromBytes(40, 30, 10), 8, new Vector2(14f, 0f), 120, 30);
        box.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, which lets a slot field be
    /// assigned in one expression.
    /// </summary>
    private static UILabel _Left(UILabel label)
    {
        label.Alignment = UITextAlignment.Left;
        return label;
    }

    /// <summary>
    /// Makes only an empty, hidden frame. The caller keeps the reference and passes it to the tab
    /// builder that works with it.
    /// </summary>
    private static SceneObject _Popup(Transform view, string name)
    {
        var popup = UITemplateParts.Box(view, name, 520, 400, Frame, 30).SceneObject;
        popup.SetActive(false);
        return popup;
    }

    private static TermText Term(string term, string fallback) => UITemplateParts.Term(term, fallback);
}
