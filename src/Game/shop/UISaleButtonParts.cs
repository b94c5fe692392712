/*
 * Assembles the object tree of a sale button in code and hands its pieces to a UISaleButton
 * through that component's fields. Build makes a root with the click area, then two backgrounds, a
 * plain price group, a sale price group and a not-for-sale label. It leaves the enabled background
 * and the plain group active and the other looks inactive. Layers are offsets from the caller's
 * depth: backgrounds at +1, tag strips at +2, texts and icons at +3.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>Builds a sale button's looks into a template.</summary>
public static class UISaleButtonParts
{
    private static readonly Color Back = Color.FromBytes(236, 170, 40);
    private static readonly Color DisabledBack = Color.FromBytes(90, 90, 100);
    private static readonly Color Tag = Color.FromBytes(200, 50, 50);
    private static readonly Color Dark = Color.FromBytes(40, 30, 10);

    /// <summary>A sale button of <paramref name="width"/> × <paramref name="height"/> under <paramref name="parent"/>.</summary>
    public static UISaleButton Build(Transform parent, string name, Vector2 position, int width, int height, int depth)
    {
        // The root's bare widget sizes the collider and draws nothing; every look draws over it.
        var root = UITemplateParts.Child(parent, name, position).AddComponent<UIWidget>();
        root.SetDimensions(width, height);
        root.Depth = depth;
        root.SceneObject.AddComponent<BoxColliderUI>();
        var button = root.SceneObject.AddComponent<UISaleButton>();
        var t = root.Transform;
        // Both backgrounds share one size and depth, so code that switches looks should keep just
        // one active.
        button.m_objBack = UITemplateParts.Box(t, "Back", width, height, Back, depth + 1).SceneObject;
        button.m_objDisableBack = UITemplateParts.Box(t, "DisableBack", width, height, DisabledBack, depth + 1).SceneObject;
        button.m_objDisableBack.SetActive(false);

        var normal = UITemplateParts.Child(t, "NoneSale");
        button.m_objNoneSale = normal;
        button.m_labelNSCostValue = UITemplateParts.Label(normal.Transform, "Price", "", 24, Dark, depth + 3, new Vector2(12f, -8f), width - 40, 30);
        // The strip's centre offset follows the height: 60 gives y = 28, just under the top edge
        // at 30. The time label repeats the offset to stay on the strip.
        button.m_objNSTag = UITemplateParts.Box(normal.Transform, "Tag", width - 10, 20, Tag, depth + 2, new Vector2(0f, height / 2f - 2f)).SceneObject;
        button.m_labelNSTime = UITemplateParts.Label(normal.Transform, "Time", "", 15, Color.White, depth + 3, new Vector2(0f, height / 2f - 2f), width - 12, 20);
        // Added before the sale group's icon, so the list order is plain price, then sale price.
        // The float division keeps half units: width 161 gives x = -62.5.
        button.m_listCostIcon.Add(Icon(normal.Transform, new Vector2(-width / 2f + 18f, -8f), depth + 3));

        var sale = UITemplateParts.Child(t, "Sale");
        button.m_objSale = sale;
        button.m_labelDiscount = UITemplateParts.Label(sale.Transform, "Discount", "", 16, Tag, depth + 3, new Vector2(-width / 2f + 26f, 8f), 50, 22);
        button.m_labelOriCostValue = UITemplateParts.Label(sale.Transform, "OriPrice", "", 16, Color.FromBytes(110, 80, 30), depth + 3, new Vector2(20f, 8f), width - 60, 22);
        button.m_labelDiscountCostValue = UITemplateParts.Label(sale.Transform, "DiscountPrice", "", 24, Dark, depth + 3, new Vector2(12f, -14f), width - 40, 28);
        button.m_objTag = UITemplateParts.Box(sale.Transform, "Tag", width - 10, 20, Tag, depth + 2, new Vector2(0f, height / 2f - 2f)).SceneObject;
        button.m_labelTime = UITemplateParts.Label(sale.Transform, "Time", "", 15, Color.White, depth + 3, new Vector2(0f, height / 2f - 2f), width - 12, 20);
        // Uses y = -14 to line up with the discounted price, not the original price above it at y
        // = 8.
        button.m_listCostIcon.Add(Icon(sale.Transform, new Vector2(-width / 2f + 18f, -14f), depth + 3));
        sale.SetActive(false);

        // Parented to the root, not to a price group, so hiding either group leaves it unaffected.
        button.m_objNotSale = UITemplateParts.Label(t, "NotSale", UITemplateParts.Term("CostumeShop_NotForSale", "Not for sale"), 20, Color.White, depth + 3, default, width - 8, 30).SceneObject;
        button.m_objNotSale.SetActive(false);
        return button;
    }

    /// <summary>
    /// Makes a 26 × 26 currency icon without choosing its sprite; the caller must store the result
    /// in the button's list.
    /// </summary>
    private static UISprite Icon(Transform parent, Vector2 position, int depth)
    {
        var icon = UITemplateParts.Child(parent, "CostIcon", position).AddComponent<UISprite>();
        icon.SetDimensions(26, 26);
        icon.Depth = depth;
        UICostIconAtlas.Attach(icon);
        return icon;
    }
}
