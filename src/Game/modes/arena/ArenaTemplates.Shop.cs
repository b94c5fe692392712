/*
 * Builds the arena screen's shop tab. _ShopTab makes a clipped scroll list around a table of one
 * column and stores three pattern rows: arena offers, flag packages and the random box that
 * ShopTemplates supplies. _ShopRow builds what the first two have in common, and _ShopOfferSlot
 * and _ShopPackageSlot add price, buttons and labels and end with the cover from _SoldOut. The
 * patterns hang on the tab's root, not in the table, and the finished tab is hidden and handed to
 * the arena panel.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Modes;

// The arena screen's shop tab: one clipped column of arena offers, flag packages and the shop's random boxes.
public static partial class ArenaTemplates
{
    /// <summary>The shop tab's row height and visible list height.</summary>
    public const int ShopRowHeight = 130, ShopViewHeight = 460;

    /// <summary>
    /// An alpha of 190 out of 255 lets the row show through darkly, so a sold-out item can still be
    /// recognised.
    /// </summary>
    private static readonly Color SoldOutCover = Color.FromBytes(10, 10, 14, 190);

    private static void _ShopTab(PanelArena panel, Transform t)
    {
        var root = UITemplateParts.Child(t, "ShopBase", new Vector2(0f, -40f));
        var tab = root.AddComponent<UIArena_Shop>();
        var view = UITemplateParts.Child(root.Transform, "List", new Vector2(0f, 20f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 12;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, ShopViewHeight);
        tab.scrollView = view.AddComponent<UIScrollView>();
        tab.scrollView.Movement = UIScrollMovement.Vertical;
        tab.scrollView.ContentPivot = UIPivot.Top;
        // The table starts at the window's top edge, y 230. No half row is taken off, as the
        // replay grid does, because the cells here are aligned by their top; this also suits rows
        // of different heights.
        var rows = UITemplateParts.Child(view.Transform, "Table", new Vector2(0f, ShopViewHeight / 2f));
        tab.table = rows.AddComponent<UITable>();
        tab.table.Columns = 1;
        tab.table.Pivot = UIPivot.Top;
        tab.table.CellAlignment = UIPivot.Top;
        tab.table.Padding = new Vector2(0f, 4f);
        tab.offerSlotBase = _ShopOfferSlot(root.Transform);
        tab.packageSlotBase = _ShopPackageSlot(root.Transform);
        // This pattern comes as a scene object from the shop's own templates, so its slot
        // component has to be looked up.
        tab.randomBoxSlotBase = ShopTemplates.RandomBoxSlot(root.Transform).GetComponent<UIShopRandomBoxSlot>();
        root.SetActive(false);
        (panel.shopBase, panel.shopScript) = (root, tab);
    }

    // The parts both rows share: the row, its picture, name, contents button and the sold-out cover (made last, on top).
    private static (SceneObject Row, UITexture Picture, UILabel Name, SceneObject Info) _ShopRow<T>(Transform parent, string name, Color back)
        where T : SceneBehaviourObject, new()
    {
        // The box is 6 lower than ShopRowHeight, and _SoldOut repeats that size so that its cover
        // fits the row exactly.
        var row = UITemplateParts.Box(parent, name, 590, ShopRowHeight - 6, back, 13).SceneObject;
        // The row takes the presses that drag the list: the box below the offers is reached by dragging.
        row.AddComponent<BoxColliderUI>();
        row.AddComponent<CustomDragScrollView>();
        // The slot component differs by row type, so it is a type parameter. It is not part of the
        // returned tuple: callers get it from the row with GetComponent, which finds it because it
        // was added here.
        row.AddComponent<T>();
        var r = row.Transform;
        var picture = UITemplateParts.Child(r, "Picture", new Vector2(-230f, 0f)).AddComponent<UITexture>();
        picture.SetDimensions(100, 100);
        picture.Depth = 14;
        // Two units wider than the picture on each side and one depth below it, so it forms a thin
        // border.
        UITemplateParts.Box(r, "PictureBack", 104, 104, Dim, 13, new Vector2(-230f, 0f));
        var label = UITemplateParts.Label(r, "Name", string.Empty, 24, Text, 15, new Vector2(-40f, 36f), 250, 32);
        var info = UITemplateParts.Button(r, "BtnShopInfo", "i", UIStyleRole.Secondary, 16, new Vector2(-150f, 38f), 36, 36);
        return (row, picture, label, info);
    }

    private static SceneObject _SoldOut(Transform r)
    {
        // Depths 20 and 21 lie above every other depth set for a row's parts, which go up to 18. A
        // part added to a row later has to stay below 20 to be covered.
        var cover = UITemplateParts.Box(r, "SoldOut", 590, ShopRowHeight - 6, SoldOutCover, 20);
        UITemplateParts.Label(cover.Transform, "Text", T("Shop_SoldOut", "Sold out"), 30, Color.White, 21, Vector2.Zero, 300, 40);
        return cover.SceneObject;
    }

    /// <summary>
    /// Builds the pattern row for an arena offer. The time left, the discount badge and the
    /// sold-out cover start hidden, so a plain offer needs none of them switched off.
    /// </summary>
    private static UIArenaShopOfferSlot _ShopOfferSlot(Transform parent)
    {
        var (row, picture, name, info) = _ShopRow<UIArenaShopOfferSlot>(parent, "ArenaOfferSlot", Band);
        var slot = row.GetComponent<UIArenaShopOfferSlot>()!;
        var r = row.Transform;
        (slot.textureItem, slot.labelPackageName, slot.btnInfo) = (picture, name, info);
        slot.labelAvailable = UITemplateParts.Label(r, "Available", string.Empty, 20, Text, 15, new Vector2(-40f, 0f), 250, 28);
        slot.labelAvailableTime = UITemplateParts.Label(r, "TimeLeft", string.Empty, 18, Gold, 15, new Vector2(-40f, -34f), 250, 26);
        slot.labelAvailableTime.SceneObject.SetActive(false);
        slot.btnBuy = UITemplateParts.Button(r, "BtnShopBuy", string.Empty, UIStyleRole.Primary, 16, new Vector2(200f, -10f), 170, 70);
        // The offer's currency comes with its row: flags until then.
        slot.labelPrice = UITemplateParts.Price(slot.btnBuy.GetComponentInChildren<UILabel>(includeInactive: true)!, Galloran.Shared.ECostType.Flag, 30);
        // The badge spans y 32 to 58, clear of the buy button, whose top is at 25.
        var discount = UITemplateParts.Badge(r, "Discount", string.Empty, 17, new Vector2(200f, 45f), 120, 26, Heart);
        slot.goDiscountNoti = discount.SceneObject;
        // The badge makes its own label, so the field is filled by searching its children;
        // inactive ones are included, so the search does not depend on what is showing.
        slot.labelDiscountNoti = discount.SceneObject.GetComponentInChildren<UILabel>(includeInactive: true);
        discount.SceneObject.SetActive(false);
        slot.goSoldOut = _SoldOut(r);
        slot.goSoldOut.SetActive(false);
        row.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Builds the pattern row for a flag package. It differs from an offer by its item count, grade
    /// stars and a second button for when the package can't be bought.
    /// </summary>
    private static UIArenaShopPackageSlot _ShopPackageSlot(Transform parent)
    {
        var (row, picture, name, info) = _ShopRow<UIArenaShopPackageSlot>(parent, "FlagPackageSlot", Row);
        var slot = row.GetComponent<UIArenaShopPackageSlot>()!;
        var r = row.Transform;
        (slot.textureItem, slot.labelPackageName, slot.btnInfo) = (picture, name, info);
        slot.labelItemNumber = UITemplateParts.Label(r, "ItemNumber", string.Empty, 22, Gold, 15, new Vector2(-40f, 0f), 250, 28);
        slot.labelGrade = UITemplateParts.Label(r, "Grade", T("ArenaShopGrade", "Grade"), 18, Text, 15, new Vector2(-80f, -34f), 120, 26);
        var gradeBase = UITemplateParts.Child(r, "GradeStars", new Vector2(20f, -34f));
        slot.grade = gradeBase.AddComponent<UIEquipGradeObject>();
        // Grade n shows n stars.
        for (int i = 0; i < 5; i++)
        {
            // The five groups share one origin and are built as alternatives: group i holds i + 1
            // stars, so grade 3 is the group at index 2, with stars at x 0, 20 and 40.
            var stars = UITemplateParts.Child(gradeBase.Transform, "Grade" + i);
            for (int s = 0; s <= i; s++)
                Star(stars.Transform, "Star" + s, true, 18, 15, new Vector2(s * 20f, 0f));
            // The position in this list stands for the grade, so the groups must be added in
            // rising order.
            slot.grade.m_listGradeObjects.Add(stars);
        }
        // The price sits in the buy button; the season's purchases below it, over the button.
        slot.btnBuy = UITemplateParts.Button(r, "BtnShopBuy", string.Empty, UIStyleRole.Primary, 16, new Vector2(200f, -4f), 170, 84);
        slot.labelPrice = slot.btnBuy.GetComponentInChildren<UILabel>(includeInactive: true);
        // Same place and size as the buy button but dimmed, and hidden below. The two are to be
        // swapped, not shown together, and each has its own price label.
        slot.btnUnavailable = UITemplateParts.Button(r, "BtnShopUnavailable", string.Empty, UIStyleRole.Secondary, 16, new Vector2(200f, -4f), 170, 84, Dim);
        slot.labelUnvailablePrice = slot.btnUnavailable.GetComponentInChildren<UILabel>(includeInactive: true);
        // The packages are bought with flags: the flag picture stands left of the price, moving with it.
        foreach (var price in new[] { slot.labelPrice, slot.labelUnvailablePrice })
        {
            // The label search can return null, and then there is no price to hang the picture on.
            if (price is not null)
                _Picture(UITemplateParts.Box(price.Transform, "PriceIcon", 26, 26, Gold, 18, new Vector2(-62f, 0f)), RefData.CommonDefine.CurrencyFlagPath);
        }
        slot.btnUnavailable.SetActive(false);
        // Depth 18 draws this over the button's lower part: it is centred at y -26, and the button
        // reaches from -46 to 38.
        slot.labelAvailable = UITemplateParts.Label(r, "Available", string.Empty, 18, Text, 18, new Vector2(200f, -26f), 160, 24);
        // Added as the last child and stored apart from the buttons, so sold out is a state of its
        // own, separate from the choice between the two buttons.
        slot.goSoldOut = _SoldOut(r);
        slot.goSoldOut.SetActive(false);
        row.SetActive(false);
        return slot;
    }
}
