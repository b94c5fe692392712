/*
 * Builds the list and slot templates of three shop tabs under one holder and hands them to the
 * panel through its m_base fields. BuildOfferTemplates drives the work: it makes the three lists,
 * then calls one builder per slot. A slot builder creates the card, hangs labels and buttons on
 * it, and stores them in the slot component, which is how later code reaches them. Labels for
 * product data start empty, and the discount, time and information parts start inactive, so
 * whoever fills a slot must switch on what applies.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Shop;

// The Offer, LimitedProduct and Notice tabs' list and slot templates.
public static partial class ShopTemplates
{
    /// <summary>
    /// The slot builders return the slot component, while the panel's slot fields hold scene
    /// objects, hence the SceneObject at the end of the slot lines.
    /// </summary>
    private static void BuildOfferTemplates(PanelShop panel, Transform bases)
    {
        panel.m_baseListOffer = List<UIShopListOffer>(bases, "ListOffer");
        panel.m_baseListLimitedProduct = List<UIShopListLimitedProduct>(bases, "ListLimitedProduct");
        panel.m_baseListNotice = List<UIShopListNotice>(bases, "ListNotice");
        panel.m_baseSlotOffer = OfferSlot(bases).SceneObject;
        panel.m_baseSlotLimitedProduct = LimitedProductSlot(bases).SceneObject;
        panel.m_baseSlotNotice = NoticeSlot(bases).SceneObject;
    }

    /// <summary>An offer's slot: description, the discount (corner badge or centre text), the time left and an info button.</summary>
    internal static UIShopOfferSlot OfferSlot(Transform parent)
    {
        var slot = Slot<UIShopOfferSlot>(parent, "SlotOffer", SlotWidth, SlotHeight);
        var c = slot.Transform;
        // The item picture doubles as an information button: the field points at the picture's own
        // object, which gets a collider so it can receive taps. If the slot has no picture, the
        // field stays null and both additions are skipped.
        slot.m_btnInfoTexture = slot.m_texItem?.SceneObject;
        slot.m_btnInfoTexture?.AddComponent<BoxColliderUI>();
        slot.m_btnInfoTexture?.AddComponent<CustomDragScrollView>();
        // One parent for the corner badge and the centre text, so switching m_objDiscount shows or
        // hides both; choosing between them has to be done on the labels.
        var discount = UITemplateParts.Child(c, "Discount");
        // Offsets run from the card's centre. The 90 wide badge centred 50 inside the right edge
        // ends 5 short of it, and its top lies 48 below the card's top, clear of the information
        // button, which ends at 40.
        var badge = UITemplateParts.Box(discount.Transform, "Badge", 90, 28, Ribbon, 6, new Vector2(SlotWidth / 2f - 50f, SlotHeight / 2f - 62f));
        slot.m_labelDiscount = UITemplateParts.Label(badge.Transform, "Corner", string.Empty, 15, Color.White, 7, default, 86, 24);
        slot.m_labelCenterDiscount = UITemplateParts.Label(discount.Transform, "Center", string.Empty, 18, Ribbon, 6, new Vector2(0f, 14f), SlotWidth - 16, 24);
        slot.m_objDiscount = discount;
        discount.SetActive(false);
        slot.m_labelDesc = UITemplateParts.Label(c, "Desc", string.Empty, 14, Text, 5, new Vector2(0f, -22f), SlotWidth - 16, 44);
        slot.m_labelTime = UITemplateParts.Label(c, "Time", string.Empty, 16, Gold, 5, new Vector2(0f, -62f), SlotWidth - 16, 22);
        // Only the label's object is switched off; m_labelTime stays set, so it can be filled
        // first and shown afterwards.
        slot.m_labelTime.SceneObject.SetActive(false);
        slot.m_btnInfo = InfoButton(c);
        return slot;
    }

    /// <summary>A limited product's slot: the discount badge, the period's title and count, and an info button.</summary>
    internal static UIShopLimitedProductSlot LimitedProductSlot(Transform parent)
    {
        var slot = Slot<UIShopLimitedProductSlot>(parent, "SlotLimitedProduct", SlotWidth, SlotHeight);
        var c = slot.Transform;
        var discount = UITemplateParts.Badge(c, "DiscountBadge", string.Empty, 7, new Vector2(0f, SlotHeight / 2f - 60f), SlotWidth - 30, 24, Ribbon);
        slot.m_objDiscount = discount.SceneObject;
        // Badge returns the box rather than its caption, so the label is fetched from the
        // children; includeInactive keeps the search independent of the active state.
        slot.m_labelDiscount = discount.SceneObject.GetComponentInChildren<UILabel>(includeInactive: true);
        discount.SceneObject.SetActive(false);
        slot.m_labelLimitedProductAvailableName = UITemplateParts.Label(c, "PeriodTitle", string.Empty, 16, Gold, 5, new Vector2(0f, -26f), SlotWidth - 16, 22);
        // The count sits 28 below the title: the title's box ends at -37 and this one starts at
        // -42, leaving a gap of 5.
        slot.m_labelLimitedProductAvailableNum = UITemplateParts.Label(c, "PeriodCount", string.Empty, 18, Text, 5, new Vector2(0f, -54f), SlotWidth - 16, 24);
        slot.m_btnInfo = InfoButton(c);
        return slot;
    }

    /// <summary>A notice's slot: its text and the link button; no picture, price or buy button.</summary>
    internal static UIShopNoticeSlot NoticeSlot(Transform parent)
    {
        // This card does not go through Slot, so its collider, drag component and slot component
        // are added by hand below.
        var card = UITemplateParts.Box(parent, "SlotNotice", SlotWidth, SlotHeight, UIStyleRole.Panel, 1);
        card.SceneObject.AddComponent<BoxColliderUI>();
        card.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = card.SceneObject.AddComponent<UIShopNoticeSlot>();
        var c = card.Transform;
        slot.m_labelDesc = UITemplateParts.Label(c, "Desc", string.Empty, 18, Text, 4, new Vector2(0f, 40f), SlotWidth - 20, 240);
        var link = UITemplateParts.Button(c, "ViewDetail", UITemplateParts.Term("Shop_ViewDetail", "Details"), UIStyleRole.Secondary, 4, new Vector2(0f, -SlotHeight / 2f + 44f), SlotWidth - 24, 56);
        // The button covers part of the card, so it carries its own drag component for drags that
        // begin on it.
        link.AddComponent<CustomDragScrollView>();
        slot.m_btnViewDetail = link;
        return slot;
    }

    /// <summary>
    /// Makes the small button shared by the offer and limited product slots. Centred 24 in from the
    /// top right corner and 32 wide, it leaves a margin of 8 on both sides. It is returned
    /// inactive, so the slot must activate it before it can be tapped.
    /// </summary>
    private static SceneObject InfoButton(Transform card)
    {
        var info = UITemplateParts.Button(card, "Info", "i", UIStyleRole.Secondary, 6, new Vector2(SlotWidth / 2f - 24f, SlotHeight / 2f - 24f), 32, 32);
        info.AddComponent<CustomDragScrollView>();
        info.SetActive(false);
        return info;
    }
}
