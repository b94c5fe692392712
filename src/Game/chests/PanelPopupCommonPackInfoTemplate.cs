/*
 * Builds the scene tree of the chest content popup in code and wires its parts into the fields
 * that the popup fills on each opening. Register stores a builder under the path, and that builder
 * calls Build, which makes the root, then the header, the two row columns and the guaranteed list.
 * Small helpers make the repeated pieces and hand back the component or object to wire. No chest
 * data is read here: value labels start empty, and the picture, bonus frames and guaranteed row
 * start hidden until the popup's fill methods show them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

/// <summary>
/// The chest content popup's template: name, picture and close button; the currency and card rows beside the
/// rarity rows, each with its division bonus; and the guaranteed list, a clipped horizontal view of rows ordered by
/// name. The package popups build on the same layout.
/// </summary>
public static class PanelPopupCommonPackInfoTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupCommonPackInfo";

    /// <summary>The width of one guaranteed row's cell.</summary>
    public const int CellWidth = 110;

    /// <summary>How many guaranteed cells the view shows at once.</summary>
    public const int ViewCells = 4;

    /// <summary>The popup frame's size.</summary>
    public const int FrameWidth = 540, FrameHeight = 760;

    /// <summary>
    /// The popup root's depth; the guaranteed list's own panel takes one more, so changing this
    /// moves both together.
    /// </summary>
    private const int Depth = 20;

    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Title = Color.FromBytes(250, 200, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);
    private static readonly Color RowBack = Color.FromBytes(40, 56, 90);
    private static readonly Color Bonus = Color.FromBytes(90, 200, 110);
    private static readonly Color Item = Color.FromBytes(54, 72, 112);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Build returns the component, not the scene object, so that a caller using a derived
        // popup type can go on to wire its extra parts.
        host.Templates.Register(Path, h => Build<PanelPopupCommonPackInfo>(h, "PanelPopupCommonPackInfo").SceneObject);
    }

    /// <summary>Builds the content layout on a root carrying <typeparamref name="T"/>.</summary>
    public static T Build<T>(EngineHost host, string name) where T : PanelPopupCommonPackInfo, new()
    {
        var popup = UITemplateParts.Root<T>(host, name, Depth);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, FrameWidth, FrameHeight, Frame);
        // The popup skips parts that are null, so an assignment forgotten from here on raises no
        // error: that part just never gets filled.
        popup.m_labelPackName = UITemplateParts.Label(t, "PackName", string.Empty, 32, Title, 3, new Vector2(0f, 330f), 420, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(170, 60, 60), 3, new Vector2(230f, 335f), 56, 56);
        UITemplateParts.Box(t, "PackBack", 170, 140, Color.FromBytes(34, 46, 76), 2, new Vector2(0f, 220f));
        popup.m_texPack = UITemplateParts.Box(t, "PackPicture", 150, 120, Color.White, 3, new Vector2(0f, 220f));
        // OnCallbackIcon shows the picture once a matching icon has loaded; until then only the
        // backing box is seen.
        popup.m_texPack.SceneObject.SetActive(false);

        var rewards = UITemplateParts.Child(t, "Rewards", new Vector2(-128f, 110f));
        popup.m_gridReward = _Column(rewards);
        var r = rewards.Transform;
        popup.m_Coin = _Row(r, "Coin", UITemplateParts.Term("Coin", "Coins"));
        popup.m_Gold = _Row(r, "Gold", UITemplateParts.Term("Goldbar", "Gold bars"));
        popup.m_Credit = _Row(r, "Credit", UITemplateParts.Term("Credit", "Credits"));
        // SetPackInfo hides the other reward rows when they have no range, but it only rewrites
        // this one's text and bonus.
        popup.m_Card = _Row(r, "Card", UITemplateParts.Term("Card", "Cards"));
        (popup.labelCardDivisionBonus, popup.objRootCardDivisionBonus) = _Bonus(popup.m_Card.Transform);
        popup.m_KingdomLife = _Row(r, "KingdomLife", UITemplateParts.Term("KingdomLife", "Kingdom lives"));
        popup.m_ArenaLife = _Row(r, "ArenaLife", UITemplateParts.Term("ArenaHeart", "Arena tickets"));

        var rarity = UITemplateParts.Child(t, "Rarity", new Vector2(128f, 110f));
        popup.m_gridCardRarity = _Column(rarity);
        var y = rarity.Transform;
        popup.m_Rare = _Row(y, "Rare", UITemplateParts.Term("PackageInfo_Rare", "Rare"));
        (popup.labelRareDivisionBonus, popup.objRootRareDivisionBonus) = _Bonus(popup.m_Rare.Transform);
        popup.m_Epic = _Row(y, "Epic", UITemplateParts.Term("PackageInfo_Epic", "Epic"));
        (popup.labelEpicDivisionBonus, popup.objRootEpicDivisionBonus) = _Bonus(popup.m_Epic.Transform);
        popup.m_Legendary = _Row(y, "Legendary", UITemplateParts.Term("PackageInfo_Legendary", "Legendary"));
        (popup.labelLegDivisionBonus, popup.objRootLegDivisionBonus) = _Bonus(popup.m_Legendary.Transform);

        popup.labelAdditionalReward = UITemplateParts.Label(t, "AdditionalReward", string.Empty, 22, Text, 3, new Vector2(0f, -150f), 460, 30);
        _Guaranteed(popup, t);
        return popup;
    }

    /// <summary>
    /// Rows are 244 by 42, so a cell of 250 by 48 leaves 6 units between neighbours.
    /// </summary>
    private static UIGrid _Column(SceneObject holder)
    {
        var grid = holder.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = 250f;
        grid.CellHeight = 48f;
        return grid;
    }

    // A caption on the left and the value, the row's label, on the right.
    private static UILabelButton _Row(Transform parent, string name, TermText caption)
    {
        var back = UITemplateParts.Box(parent, name, 244, 42, RowBack, 3);
        UITemplateParts.Label(back.Transform, "Caption", caption, 18, Text, 4, new Vector2(-58f, 0f), 120, 36).Alignment = UITextAlignment.Left;
        var row = back.SceneObject.AddComponent<UILabelButton>();
        row.m_label = UITemplateParts.Label(back.Transform, "Value", string.Empty, 22, Color.White, 4, new Vector2(50f, 0f), 100, 36);
        return row;
    }

    /// <summary>
    /// The frame is a child of its row, so hiding a rarity row hides its bonus too; _SetRarity
    /// relies on that when it returns early for a minimum below 1.
    /// </summary>
    private static (UILabel Label, SceneObject Root) _Bonus(Transform row)
    {
        // Centred at 100 and 58 wide, it spans 71 to 129, just past the row's right edge at 122,
        // and its depth puts it over the value label.
        var root = UITemplateParts.Box(row, "DivisionBonus", 58, 30, Color.FromBytes(30, 80, 40), 5, new Vector2(100f, 0f));
        var label = UITemplateParts.Label(root.Transform, "Bonus", string.Empty, 16, Bonus, 6, default, 56, 26);
        root.SceneObject.SetActive(false);
        return (label, root.SceneObject);
    }

    private static void _Guaranteed(PanelPopupCommonPackInfo popup, Transform t)
    {
        // 110 × 4 = 440. The popup divides this clip width by the cell width to get 4 visible
        // rows, and centres the list when fewer are filled.
        const int width = CellWidth * ViewCells;
        // Parented to the popup, not the view, so it can be wider than the clip and stays when
        // SetGuaranteed hides an empty list.
        UITemplateParts.Box(t, "GuaranteedBack", width + 16, 136, Color.FromBytes(32, 44, 72), 2, new Vector2(0f, -240f));
        var view = UITemplateParts.Child(t, "Guaranteed", new Vector2(0f, -240f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        // MeasureViewCount needs a clipped panel here; without one it falls back to its default
        // count.
        clip.Clipping = UIClipping.HardClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, width, 130f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        popup.m_scrollViewGuaranteed = scroll;
        // Half the view back and half a cell forward, -220 + 55 = -165, is the centre of the
        // leftmost cell.
        var list = UITemplateParts.Child(view.Transform, "Grid", new Vector2(-width / 2f + CellWidth / 2f, 0f));
        var grid = list.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        // _Fill names each row by its index plus its block's base, so name order keeps balls
        // before clubs, characters and costumes.
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.CellWidth = CellWidth;
        grid.CellHeight = 120f;
        popup.m_gridGuaranteed = grid;

        var item = UITemplateParts.Box(list.Transform, "Item", CellWidth - 10, 116, Item, 3);
        item.SceneObject.AddComponent<BoxColliderUI>();
        // Wake and CreateSlot both look for this component on the row; a copy without it is
        // destroyed and never joins the list.
        var slot = item.SceneObject.AddComponent<UIShopPackageInfoSlot>();
        slot.m_texItem = UITemplateParts.Box(item.Transform, "Icon", 72, 72, Color.White, 4, new Vector2(0f, 14f));
        slot.m_labelNum = UITemplateParts.Label(item.Transform, "Num", string.Empty, 20, Title, 5, new Vector2(0f, -40f), CellWidth - 14, 26);
        // Starts hidden so that no unfilled row shows; _Fill activates a row only after writing
        // its content.
        item.SceneObject.SetActive(false);
        popup.m_objBaseItem = item.SceneObject;
    }
}
