/*
 * Builds the random-box popup's scene objects in code and stores the ones that are filled,
 * switched or tapped later in the popup's fields. Register hands Build to the host under Path;
 * Build makes the root and the header, then calls _Contents for the scrolling list and _Prices for
 * the price groups, which gets each icon and label pair from _Price. Texts that depend on the box
 * start empty. The banner, the unavailable button, the hint, the price groups and the sample row
 * start inactive, so the popup's own code decides when they are seen.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>
/// The random-box information popup's template: the box's name, picture and reward count, a clipped list of its
/// entries, the three price groups, the buy and unavailable buttons and the tutorial hint.
/// </summary>
public static class PanelPopupRandomBoxInfoTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupRandomBoxInfo";

    /// <summary>
    /// Panel depth given to the popup's root; the list's clipping panel takes one more, 21, so that
    /// the rows draw over the popup's own widgets.
    /// </summary>
    private const int Depth = 20;
    private const int ListWidth = 440;
    /// <summary>
    /// Distance between rows in the grid. The row frames are 6 shorter, 78, which leaves a gap
    /// between neighbours.
    /// </summary>
    private const int RowHeight = 84;

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Title = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color Row = Color.FromBytes(36, 50, 80);
    /// <summary>
    /// Frame colour of a highlighted entry; Row is the colour of a plain one.
    /// </summary>
    private static readonly Color Special = Color.FromBytes(120, 86, 24);
    private static readonly Color Buy = Color.FromBytes(46, 160, 67);
    private static readonly Color Unavailable = Color.FromBytes(90, 90, 96);
    /// <summary>
    /// Colour of the regular price in the sale group and of the bar across it.
    /// </summary>
    private static readonly Color Struck = Color.FromBytes(170, 170, 180);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupRandomBoxInfo>(host, "PanelPopupRandomBoxInfo", Depth);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 520, 780, Frame);
        popup.m_labelRandomPack = UITemplateParts.Label(t, "BoxName", string.Empty, 32, Title, 3, new Vector2(0f, 345f), 400, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(170, 60, 60), 3, new Vector2(225f, 355f), 56, 56);
        popup.m_texRandomPack = UITemplateParts.Child(t, "BoxPicture", new Vector2(-140f, 255f)).AddComponent<UITexture>();
        popup.m_texRandomPack.SetDimensions(120, 120);
        popup.m_texRandomPack.Depth = 3;
        popup.m_texBanner = UITemplateParts.Child(t, "Banner", new Vector2(70f, 255f)).AddComponent<UITexture>();
        popup.m_texBanner.SetDimensions(260, 110);
        popup.m_texBanner.Depth = 3;
        // The banner and the reward count are centred on the same spot, so the banner starts
        // hidden and leaves the count readable.
        popup.m_texBanner.SceneObject.SetActive(false);
        popup.m_labelRewardNum = UITemplateParts.Label(t, "RewardNum", string.Empty, 22, Text, 3, new Vector2(70f, 255f), 260, 60);
        _Contents(popup, t);
        _Prices(popup, t);
        // Shared by both buttons, which also have the same size, so they cover each other and just
        // one should be active at a time. The buy button is the one that starts active.
        var below = new Vector2(0f, -330f);
        popup.m_btnBuy = UITemplateParts.Button(t, "BuyRandomBox", UITemplateParts.Term("RandomBoxInfo_Buy", "Buy"), Buy, 3, below, 240, 64);
        popup.m_btnUnavailable = UITemplateParts.Button(t, "UnavailableRandomBox", UITemplateParts.Term("RandomBoxInfo_Unavailable", "Not enough flags"), Unavailable, 3, below, 240, 64);
        popup.m_btnUnavailable.SetActive(false);
        // The field holds the label's scene object, because the text is fixed here and the hint is
        // switched as a whole. Its centre lies 52 above the buttons, at y -278.
        popup.m_tutorialObj = UITemplateParts.Label(t, "TutorialHint", UITemplateParts.Term("Tutorial_OpenRandomBox", "Tap to get your free box"), 22, Title, 4, below + new Vector2(0f, 52f), 320, 30).SceneObject;
        popup.m_tutorialObj.SetActive(false);
        return popup.SceneObject;
    }

    // A vertical clipped list; the row template holds both layouts and both frames.
    private static void _Contents(PanelPopupRandomBoxInfo popup, Transform t)
    {
        // Four whole rows, 4 * 84 = 336; further entries are reached by scrolling.
        const int viewHeight = RowHeight * 4;
        UITemplateParts.Box(t, "ContentsBack", ListWidth + 16, viewHeight + 12, Color.FromBytes(20, 28, 46), 2, new Vector2(0f, 20f));
        var view = UITemplateParts.Child(t, "Contents", new Vector2(0f, 20f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = UIClipping.HardClip;
        // Centre x and y, then width and height: a 440 by 336 window around the view's own origin.
        clip.BaseClipRegion = new Vector4(0f, 0f, ListWidth, viewHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        popup.m_ScrollView = scroll;
        // Puts the first row's centre half a row below the view's upper edge: 336 / 2 - 84 / 2 =
        // 126. Rows then sit at 126, 42, -42 and -126 and fill the window exactly.
        var list = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, viewHeight / 2f - RowHeight / 2f));
        var grid = list.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // Rows are ordered by the names of their scene objects, so whoever names a row also sets
        // its place.
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.CellWidth = ListWidth;
        grid.CellHeight = RowHeight;
        popup.m_Grid = grid;

        // The sample row hangs under the popup's root, outside the grid, so the grid does not lay
        // it out as an entry. The slot's InitSlot is what moves a row under a given parent.
        var item = UITemplateParts.Child(t, "Item");
        var collider = item.AddComponent<BoxColliderUI>();
        // The tap area is a fixed 430 by 78, the same as the frames, and it sits on the object
        // whose click the slot listens to.
        collider.FitWidget = false;
        collider.Size = new Vector3(ListWidth - 10, RowHeight - 6, 0f);
        var slot = item.AddComponent<PanelPopupRandomBoxInfoSlot>();
        var r = item.Transform;
        // Both frames share place, size and depth; SetSlotInfo activates one and deactivates the
        // other by isHighlighted.
        slot.m_objNormal = UITemplateParts.Box(r, "Normal", ListWidth - 10, RowHeight - 6, Row, 3).SceneObject;
        slot.m_objSpecial = UITemplateParts.Box(r, "Special", ListWidth - 10, RowHeight - 6, Special, 3).SceneObject;
        slot.m_texItem = UITemplateParts.Child(r, "Icon", new Vector2(-ListWidth / 2f + 50f, 0f)).AddComponent<UITexture>();
        slot.m_texItem.SetDimensions(64, 64);
        slot.m_texItem.Depth = 4;
        // Each layout has its own root because SetRarityObject switches them as opposites; the
        // frames and the picture serve both and stay outside.
        var rarity = UITemplateParts.Child(r, "Rarity");
        slot.m_objRarityitem = rarity;
        slot.m_labelItemName = UITemplateParts.Label(rarity.Transform, "Name", string.Empty, 20, Text, 5, new Vector2(10f, 14f), 240, 28);
        // Needed by ungraded rows too: except for coins, cash and credits, SetSlotInfo calls
        // SetRarityObject only while this badge is alive, so without it the name and amount would
        // not be written.
        slot.m_ItemGrade = EquipTemplates.Grade(rarity.Transform, "Grade", 90, 22, 5, new Vector2(10f, -18f), 13);
        slot.m_labelItemCount = UITemplateParts.Label(rarity.Transform, "Count", string.Empty, 22, Title, 5, new Vector2(ListWidth / 2f - 60f, 0f), 100, 30);
        var plain = UITemplateParts.Child(r, "Plain");
        slot.m_objNotRarityItem = plain;
        slot.m_labelNoRarityItemName = UITemplateParts.Label(plain.Transform, "Name", string.Empty, 20, Text, 5, new Vector2(10f, 0f), 240, 28);
        slot.m_labelNoRarityItemCount = UITemplateParts.Label(plain.Transform, "Count", string.Empty, 22, Title, 5, new Vector2(ListWidth / 2f - 60f, 0f), 100, 30);
        // Keeps the sample from showing in the middle of the popup.
        item.SetActive(false);
        popup.m_baseItem = item;
    }

    // The three price groups over one spot; the popup shows one of them.
    private static void _Prices(PanelPopupRandomBoxInfo popup, Transform t)
    {
        var at = new Vector2(0f, -230f);
        var normal = UITemplateParts.Child(t, "NormalPrice", at);
        popup.m_normalPriceBase = normal;
        (popup.m_spriteNormalPrice, popup.m_labelNormalPrice) = _Price(normal.Transform, "Price", new Vector2(0f, 0f), Title);
        var sale = UITemplateParts.Child(t, "SalePrice", at);
        popup.m_salePriceBase = sale;
        (popup.m_spriteSalePriceLeft, popup.m_labelSalePriceLeft) = _Price(sale.Transform, "Regular", new Vector2(-90f, 0f), Struck);
        // Centred on the regular price's label: -90 plus the label's offset of 14 gives -76, and
        // 110 is that label's width. Depth 6 puts the bar over the text at 5.
        UITemplateParts.Box(sale.Transform, "Strike", 110, 3, Struck, 6, new Vector2(-76f, 0f));
        UITemplateParts.Label(sale.Transform, "Arrow", ">", 26, Text, 5, new Vector2(0f, 0f), 30, 34);
        (popup.m_spriteSalePriceRight, popup.m_labelSalePriceRight) = _Price(sale.Transform, "Discounted", new Vector2(90f, 0f), Title);
        // Holds two lines, so the price is raised by 18 and the time left lowered by 22 around the
        // common spot.
        var timed = UITemplateParts.Child(t, "TimedPrice", at);
        popup.m_randomBoxPriceBase = timed;
        (popup.m_spriteRandomBox, popup.m_labelRandomBoxPrice) = _Price(timed.Transform, "Price", new Vector2(0f, 18f), Title);
        popup.m_labelRandomBoxTimeLeft = UITemplateParts.Label(timed.Transform, "TimeLeft", string.Empty, 20, Text, 5, new Vector2(0f, -22f), 300, 28);
        // The groups overlap, so none may show before one has been picked.
        foreach (var group in new[] { normal, sale, timed })
            group.SetActive(false);
    }

    /// <summary>
    /// Makes an icon and an amount label around the given point and returns both for the caller to
    /// store. The icon goes 46 to the left and the label's centre 14 to the right: for the regular
    /// price at -90 that is -136 and -76.
    /// </summary>
    private static (UISprite, UILabel) _Price(Transform parent, string name, Vector2 at, Color color)
    {
        var icon = UITemplateParts.Child(parent, name + "Icon", at + new Vector2(-46f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(30, 30);
        icon.Depth = 5;
        UICostIconAtlas.Attach(icon);
        var label = UITemplateParts.Label(parent, name, string.Empty, 26, color, 5, at + new Vector2(14f, 0f), 110, 34);
        return (icon, label);
    }
}
