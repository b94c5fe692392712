using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Shop;

/// <summary>
/// The shop screen's template, between the lobby's top bar and tab bar: the tab bar over the item view, whose table
/// orders the tab lists by name, the reference line of the tab highlight, the scroll bar, the offer-wall buttons and
/// the holder of the list and slot templates.
/// </summary>
public static partial class ShopTemplates
{
    /// <summary>The shop's path.</summary>
    public const string Path = "UI/PanelShop";

    /// <summary>The shop's panel depth, above the lobby's home screen and below its bars.</summary>
    public const int PanelShopDepth = 5;

    /// <summary>The width of the item view's clip region.</summary>
    public const int ViewWidth = 620;

    /// <summary>The height of the item view's clip region.</summary>
    public const int ViewHeight = 450;

    /// <summary>The pitch of the tab buttons.</summary>
    public const int TabWidth = 150;

    private const float TabBarY = 196f;
    private const float ViewY = -110f;

    private static readonly Color Back = Color.FromBytes(28, 38, 58);
    private static readonly Color Text = Color.FromBytes(232, 236, 244);

    /// <summary>Registers the shop's and the currency popup's templates on <paramref name="host"/>, replacing the stand-ins at their paths.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
        host.Templates.Register(SoftPurchaseTemplate.Path, SoftPurchaseTemplate.Build);
        host.Templates.Register(Equipment.EquipTemplates.PanelPopupShopBallInfoPath, Equipment.EquipTemplates.BuildShopBallInfoPopup);
        host.Templates.Register(ShopEquipInfoTemplate.Path, ShopEquipInfoTemplate.Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelShop>(host, "PanelShop", PanelShopDepth);
        var t = panel.Transform;
        UITemplateParts.Box(t, "Back", 640, 750, Back, 0, new Vector2(0f, -5f));
        BuildTabBar(panel, t);
        BuildItemView(panel, t);
        BuildDailyDealList(panel);
        BuildOfferWall(panel, t);
        var bases = UITemplateParts.Child(t, "Bases");
        panel.m_trBaseParent = bases.Transform;
        BuildListTemplates(panel, bases.Transform);
        return panel.SceneObject;
    }

    private static void BuildTabBar(PanelShop panel, Transform t)
    {
        var view = UITemplateParts.Child(t, "CategoryView", new Vector2(0f, TabBarY));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = PanelShopDepth + 1;
        clip.Clipping = UIClipping.SoftClip;
        // Tall enough for a tab's countdown badge, which hangs below the tab.
        clip.BaseClipRegion = new Vector4(0f, 0f, ViewWidth, 84f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        scroll.DisableDragIfFits = true;
        panel.m_scrollViewCategory = scroll;
        var grid = UITemplateParts.Child(view.Transform, "CategoryGrid", new Vector2(-ViewWidth / 2f + TabWidth / 2f, 0f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = TabWidth;
        grid.CellHeight = 64f;
        grid.Sorting = UIGridSorting.Alphabetic;
        panel.m_gridCategory = grid;
        panel.m_ShopCategorySlotBase = BuildTab(grid.Transform);
    }

    private static UIShopCategorySlot BuildTab(Transform parent)
    {
        var button = UITemplateParts.Tab(parent, "CategorySlot", string.Empty, 2, default, TabWidth - 8, 56);
        button.GetComponentInChildren<UILabel>(includeInactive: true)?.SceneObject.SetActive(false);
        button.AddComponent<CustomDragScrollView>();
        var slot = button.AddComponent<UIShopCategorySlot>();
        var b = button.Transform;
        var on = UITemplateParts.Box(b, "On", TabWidth - 8, 56, UIStyleRole.Tab, 3, default, UIStyle.TabOn);
        slot.m_objOn = on.SceneObject;
        slot.m_labelOn = UITemplateParts.Label(on.Transform, "Name", string.Empty, 20, Color.FromBytes(30, 24, 10), 4, default, TabWidth - 16, 40);
        on.SceneObject.SetActive(false);
        var off = UITemplateParts.Child(b, "Off");
        slot.m_objOff = off;
        slot.m_labelOff = UITemplateParts.Label(off.Transform, "Name", string.Empty, 20, Text, 4, default, TabWidth - 16, 40);
        var timer = UITemplateParts.Badge(b, "TimerBadge", string.Empty, 5, new Vector2(0f, -30f), 100, 22);
        slot.m_objTimer = timer.SceneObject;
        slot.m_labelTimer = timer.SceneObject.GetComponentInChildren<UILabel>(includeInactive: true);
        timer.SceneObject.SetActive(false);
        return slot;
    }

    private static void BuildItemView(PanelShop panel, Transform t)
    {
        var view = UITemplateParts.Child(t, "ItemView", new Vector2(0f, ViewY));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = PanelShopDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, ViewWidth, ViewHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        scroll.ContentPivot = UIPivot.Left;
        panel.m_scrollViewItemList = scroll;
        panel.m_Panel = clip;
        var table = UITemplateParts.Child(view.Transform, "Table", new Vector2(-ViewWidth / 2f, 0f)).AddComponent<UITable>();
        table.Columns = 0;
        table.Sorting = UIGridSorting.Alphabetic;
        table.Pivot = UIPivot.Left;
        table.CellAlignment = UIPivot.Left;
        // Each list's slots are narrower than their cell; the padding makes a list as wide as its cells.
        table.Padding = new Vector2((CellWidth - SlotWidth) / 2f, 0f);
        panel.m_tableItemList = table;
        // The highlight's reference line, a little inside the view's left edge.
        var line = UITemplateParts.Child(t, "LeftStandard", new Vector2(-ViewWidth / 2f + 60f, ViewY)).AddComponent<UIWidget>();
        line.SetDimensions(2, 2);
        panel.m_LeftStandard = line;
        var bar = UITemplateParts.Box(t, "ScrollBarTrack", ViewWidth - 40, 10, UIStyleRole.GaugeFrame, 3, new Vector2(0f, ViewY - ViewHeight / 2f - 14f));
        var thumb = UITemplateParts.Box(bar.Transform, "Fill", 120, 6, UIStyleRole.GaugeFill, 4);
        var scrollBar = bar.SceneObject.AddComponent<UIScrollBar>();
        scrollBar.BackgroundWidget = bar;
        scrollBar.ForegroundWidget = thumb;
        scroll.HorizontalScrollBar = scrollBar;
        panel.m_scrollbarItemList = scrollBar;
    }

    private static void BuildOfferWall(PanelShop panel, Transform t)
    {
        foreach (var (name, wall, x) in new[] { ("OfferWallA", panel.m_OfferWall_A, 250f), ("OfferWallB", panel.m_OfferWall_B, 250f) })
        {
            var button = UITemplateParts.Button(t, name, string.Empty, UIStyleRole.Secondary, 8, new Vector2(x, TabBarY - 48f), 110, 36);
            wall.Btn = button;
            wall.Label = button.GetComponentInChildren<UILabel>(includeInactive: true);
            var picture = UITemplateParts.Child(button.Transform, "Picture", new Vector2(-38f, 0f)).AddComponent<UITexture>();
            picture.SetDimensions(32, 32);
            picture.Depth = 10;
            wall.Texture = picture;
            button.SetActive(false);
        }
    }
}
