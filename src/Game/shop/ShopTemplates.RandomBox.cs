/*
 * Builds the random box tab's list and slot templates, plus a costume shop entry that lives inside
 * the list itself. BuildRandomBoxTemplates makes the list first because the entry needs it as
 * parent, then makes the box slot. Both cards start from the shared Slot helper: the entry
 * reassigns the helper's parts to its own fields, while the box slot adds to them. Parts that
 * depend on a sale, a discount or the player's flags start inactive and are reached through the
 * slot's fields.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Shop;

// The RandomBox tab's list and slot: a box's card with its reward count and description, the regular price crossed
// out beside a discounted one with the discount badge and its countdown, the sale-end row, the information button,
// and the unavailable button over the buy button for flags the player does not hold.
public static partial class ShopTemplates
{
    private static void BuildRandomBoxTemplates(PanelShop panel, Transform bases)
    {
        panel.m_baseListRandomBox = List<UIShopListRandomBox>(bases, "ListRandomBox");
        // The entry is parented to the list, not to the holder of templates, so it belongs to the
        // list's own hierarchy. The list object must already carry its UIShopListRandomBox
        // component, or this line throws.
        panel.m_baseListRandomBox.GetComponent<UIShopListRandomBox>()!.m_shopCostume = CostumeShopEntry(panel.m_baseListRandomBox.Transform);
        panel.m_baseSlotRandomBox = RandomBoxSlot(bases);
    }

    // The entry to the locker room's costume shop, in the box list's first place.
    private static UIShopCostumeSlot CostumeShopEntry(Transform parent)
    {
        var slot = Slot<UIShopCostumeSlot>(parent, "SlotCostumeShop", SlotWidth, SlotHeight);
        var c = slot.Transform;
        // The picture and name are shared: the inherited field and the entry's own field point at
        // the same object.
        slot.textureBack = slot.m_texItem;
        slot.labelName = slot.m_labelItemName;
        slot.labelDesc = UITemplateParts.Label(c, "Desc", string.Empty, 15, Text, 5, new Vector2(0f, -30f), SlotWidth - 16, 50);
        // The buy button and, below, the price label are moved rather than shared. Each is copied
        // before the inherited field is cleared, since the reverse order would lose the reference;
        // afterwards code using the inherited fields finds neither a button to buy with nor a
        // price to write.
        slot.btnGoToCostume = slot.m_btnBuy;
        slot.m_btnBuy = null;
        slot.labelBtnDesc = slot.m_labelItemPrice;
        slot.m_labelItemPrice = null;
        slot.SceneObject.SetActive(false);
        return slot;
    }

    internal static SceneObject RandomBoxSlot(Transform parent)
    {
        var slot = Slot<UIShopRandomBoxSlot>(parent, "SlotRandomBox", SlotWidth, SlotHeight);
        var c = slot.Transform;
        slot.m_labelRewardCount = UITemplateParts.Label(c, "RewardCount", string.Empty, 18, Gold, 5, new Vector2(0f, -10f), SlotWidth - 16, 26);
        slot.m_labelDesc = UITemplateParts.Label(c, "Desc", string.Empty, 14, Text, 5, new Vector2(0f, -40f), SlotWidth - 16, 34);
        var discount = UITemplateParts.Badge(c, "DiscountBadge", string.Empty, 7, new Vector2(0f, SlotHeight / 2f - 60f), SlotWidth - 30, 24, Ribbon);
        slot.m_objDiscount = discount.SceneObject;
        // Fetched before the countdown label is added to the same badge, so the search cannot
        // return that one.
        slot.m_labelDiscount = discount.SceneObject.GetComponentInChildren<UILabel>(includeInactive: true);
        // As a child of the badge, the countdown shows and hides with it. The offset of 22 is half
        // the badge's height plus half the label's, 12 + 10, so it sits directly beneath.
        slot.m_labelDiscountTime = UITemplateParts.Label(discount.Transform, "DiscountTime", string.Empty, 14, Color.White, 8, new Vector2(0f, -22f), SlotWidth - 30, 20);
        discount.SceneObject.SetActive(false);
        // The row has its own parent, so m_objSaleTime toggles it apart from the discount.
        var sale = UITemplateParts.Child(c, "SaleTime", new Vector2(0f, -SlotHeight / 2f + 78f));
        slot.m_objSaleTime = sale;
        slot.m_labelSalTime = UITemplateParts.Label(sale.Transform, "Label", string.Empty, 15, Text, 5, default, SlotWidth - 16, 22);
        sale.SetActive(false);
        // Has the place and size of the button from InfoButton, but is left active.
        slot.m_btnInfo = UITemplateParts.Button(c, "InfoRandomBox", "i", UIStyleRole.Secondary, 6, new Vector2(SlotWidth / 2f - 24f, SlotHeight / 2f - 24f), 32, 32);
        slot.m_btnInfo.AddComponent<CustomDragScrollView>();
        // Without a buy button the price positions and regular price parts stay unset, so code
        // using them must allow for null.
        if (slot.m_btnBuy is { } buy)
        {
            var b = buy.Transform;
            // Three empty markers for placing a price on the button. Left and right are 58 apart,
            // enough for the 56 wide regular price, which is built at the left marker's position.
            slot.m_PriceCenterPos = UITemplateParts.Child(b, "PriceCenter", new Vector2(14f, 0f)).Transform;
            slot.m_PriceLeftPos = UITemplateParts.Child(b, "PriceLeft", new Vector2(-14f, 0f)).Transform;
            slot.m_PriceRightPos = UITemplateParts.Child(b, "PriceRight", new Vector2(44f, 0f)).Transform;
            slot.m_labelOriPrice = UITemplateParts.Label(b, "OriPrice", string.Empty, 16, Color.FromBytes(200, 200, 210), 7, new Vector2(-14f, 0f), 56, 24);
            // The strike is a child of the price label, so it moves and hides with it. Its width
            // is fixed at 46 and does not follow the length of the text.
            UITemplateParts.Box(slot.m_labelOriPrice.Transform, "Strike", 46, 2, Color.FromBytes(200, 200, 210), 8);
            slot.m_labelOriPrice.SceneObject.SetActive(false);
            slot.m_objIOriPPrice = UITemplateParts.Child(b, "OriPriceMoney");
            slot.m_objIOriPPrice.SetActive(false);
            // The regular price shares the button's currency: its icon stands over the price's own.
            slot.m_sprOriPrice = UITemplateParts.Child(b, "OriPriceIcon", new Vector2(-(SlotWidth - 24) / 2f + 22f, 0f)).AddComponent<UISprite>();
            // On a button SlotWidth - 24 wide, the icon's centre is 22 from the left edge, so its
            // 28 width leaves a margin of 8.
            slot.m_sprOriPrice.SetDimensions(28, 28);
            slot.m_sprOriPrice.Depth = 7;
            UICostIconAtlas.Attach(slot.m_sprOriPrice);
            slot.m_sprOriPrice.SceneObject.SetActive(false);
        }
        // Built outside the buy button check, so it exists even when the slot has no buy button.
        slot.m_btnUnavailable = UITemplateParts.Button(c, "UnavailableRandomBox", UITemplateParts.Term("Shop_RandomBoxUnavailable", "Not enough flags"),
            UIStyleRole.Secondary, 4, new Vector2(0f, -SlotHeight / 2f + 44f), SlotWidth - 24, 56);
        slot.m_btnUnavailable.AddComponent<CustomDragScrollView>();
        // Starts hidden; showing it does not hide the buy button, which is a separate object.
        slot.m_btnUnavailable.SetActive(false);
        return slot.SceneObject;
    }
}
