/*
 * Builds the offer popup as a tree of widgets and stores each one in the field of PanelPopupOffer
 * or UIShopOfferSlot that will drive it. Register hands Build to the host's template registry
 * under Path. Build makes the root and frame, calls BuildSlot for the offer slot, then moves the
 * slot's price label and icon onto the buy button, so the slot must exist first. Texts start empty
 * and optional parts start inactive, leaving both to the code that fills the popup.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>
/// The offer popup's template: a dimmed frame holding one offer slot (picture, name, description, discount, time,
/// purchases left, price and sold-out mark), the paging arrows, the two buy buttons, the contents button and close.
/// </summary>
public static class PanelPopupOfferTemplate
{
    /// <summary>The popup's path.</summary>
    public const string Path = "UI/PanelPopupOffer";

    private static readonly Color Frame = Color.FromBytes(28, 40, 70);
    private static readonly Color SlotBack = Color.FromBytes(44, 62, 104);
    private static readonly Color Buy = Color.FromBytes(46, 160, 67);
    /// <summary>
    /// Also colours the info button, so a change here reaches more than the two arrows.
    /// </summary>
    private static readonly Color Arrow = Color.FromBytes(60, 110, 190);
    /// <summary>
    /// Shared by the discount badge, the centred discount text and the sold-out caption.
    /// </summary>
    private static readonly Color Discount = Color.FromBytes(210, 60, 60);
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);
    private static readonly Color Text = Color.FromBytes(226, 230, 240);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the stand-in at its path.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Templates.Register(Path, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupOffer>(host, "PanelPopupOffer", GameTemplates.PopupCommonDepth);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 540, 680, Frame);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Color.FromBytes(170, 60, 60), 6, new Vector2(235f, 305f), 56, 56);
        // The arrows straddle the frame's side edges: centred at 288 and 56 wide, one covers 260
        // to 316, while the 540-wide frame ends at 270.
        popup.m_btnLeft = UITemplateParts.Button(t, "Left", "<", Arrow, 6, new Vector2(-288f, 40f), 56, 96);
        popup.m_btnRight = UITemplateParts.Button(t, "Right", ">", Arrow, 6, new Vector2(288f, 40f), 56, 96);
        popup.m_OfferSlot = BuildSlot(t);
        // BuildSlot assigns both the price label and the price icon on every call, which is what
        // makes the null-forgiving reads here and below hold.
        var price = popup.m_OfferSlot.m_labelItemPrice!;
        popup.m_btnPurchaseObject = UITemplateParts.Button(t, "Purchase", string.Empty, Buy, 6, new Vector2(0f, -270f), 280, 72);
        // Both buy buttons take the same place and size, so only one may be active at a time; this
        // one is switched off below.
        popup.m_btnPurchaseThreeOffer = UITemplateParts.Button(t, "PurchaseThreeOffer", string.Empty, Buy, 6, new Vector2(0f, -270f), 280, 72);
        // The buy buttons show the slot's price; the three-times layout has its own copy of it.
        price.Transform.SetParent(popup.m_btnPurchaseObject.Transform, keepWorld: false);
        price.Transform.LocalPosition = new Vector3(16f, 0f, 0f);
        price.Depth = 8;
        var icon = popup.m_OfferSlot.m_sprPrice!;
        icon.Transform.SetParent(popup.m_btnPurchaseObject.Transform, keepWorld: false);
        icon.Transform.LocalPosition = new Vector3(-90f, 0f, 0f);
        var slot = popup.m_OfferSlot;
        // Uses the same offsets as the single-purchase button, 16 for the price and -90 for the
        // icon; change both pairs together to keep the layouts aligned.
        slot.m_labelThreeOfferPrice = UITemplateParts.Label(popup.m_btnPurchaseThreeOffer.Transform, "Price", string.Empty, 28, Color.White, 8, new Vector2(16f, 0f), 180, 48);
        slot.m_sprThreeOfferPrice = Icon(popup.m_btnPurchaseThreeOffer.Transform, "CostIcon", new Vector2(-90f, 0f));
        popup.m_btnPurchaseThreeOffer.SetActive(false);
        popup.m_btnInfo = UITemplateParts.Button(t, "Info", "i", Arrow, 6, new Vector2(-235f, 305f), 56, 56);
        popup.m_btnInfo.SetActive(false);
        return popup.SceneObject;
    }

    private static UIShopOfferSlot BuildSlot(Transform parent)
    {
        // Child positions count from this root, which sits 30 above the popup's centre: the name
        // at 215 lands at 245 in the popup.
        var root = UITemplateParts.Child(parent, "OfferSlot", new Vector2(0f, 30f));
        var slot = root.AddComponent<UIShopOfferSlot>();
        var t = root.Transform;
        UITemplateParts.Box(t, "Back", 480, 500, SlotBack, 2);
        slot.m_labelItemName = UITemplateParts.Label(t, "Name", string.Empty, 30, Gold, 4, new Vector2(0f, 215f), 440, 44);
        slot.m_texItem = UITemplateParts.Box(t, "Picture", 400, 240, Color.White, 3, new Vector2(0f, 60f));
        // The picture is its own info button, so hiding either field's object hides both; the
        // collider gives it an area to hit.
        slot.m_btnInfoTexture = slot.m_texItem.SceneObject;
        slot.m_btnInfoTexture.AddComponent<BoxColliderUI>();
        slot.m_labelDesc = UITemplateParts.Label(t, "Desc", string.Empty, 22, Text, 4, new Vector2(0f, -110f), 440, 60);
        slot.m_labelTime = UITemplateParts.Label(t, "Time", string.Empty, 22, Text, 4, new Vector2(120f, -170f), 200, 32);
        slot.m_labelAvailableCount = UITemplateParts.Label(t, "AvailableCount", string.Empty, 22, Text, 4, new Vector2(-120f, -170f), 200, 32);
        // Parent of both discount texts, so one switch shows or hides the badge and the centred
        // line together.
        slot.m_objDiscount = UITemplateParts.Child(t, "Discount");
        var badge = UITemplateParts.Box(slot.m_objDiscount.Transform, "Badge", 110, 44, Discount, 5, new Vector2(170f, 160f));
        slot.m_labelDiscount = UITemplateParts.Label(badge.Transform, "Corner", string.Empty, 22, Color.White, 6, default, 104, 40);
        slot.m_labelCenterDiscount = UITemplateParts.Label(slot.m_objDiscount.Transform, "Center", string.Empty, 26, Discount, 6, new Vector2(0f, -60f), 300, 36);
        slot.m_objDiscount.SetActive(false);
        // Left at the default position because Build moves it and the icon onto the buy button.
        slot.m_labelItemPrice = UITemplateParts.Label(t, "Price", string.Empty, 28, Color.White, 8, default, 180, 48);
        slot.m_sprPrice = Icon(t, "CostIcon", default);
        slot.m_objSoldOut = UITemplateParts.Child(t, "SoldOut");
        // Depth 9 puts the shade over the slot's own widgets, with the caption at 10 above it. It
        // ends at -220 in the popup, so the buy button, whose top is at -234, stays uncovered.
        UITemplateParts.Box(slot.m_objSoldOut.Transform, "Back", 480, 500, new Color(0f, 0f, 0f, 0.55f), 9);
        UITemplateParts.Label(slot.m_objSoldOut.Transform, "Label", UITemplateParts.Term("Shop_SoldOut", "SOLD OUT"), 40, Discount, 10, default, 400, 60);
        slot.m_objSoldOut.SetActive(false);
        return slot;
    }

    private static UISprite Icon(Transform parent, string name, Vector2 position)
    {
        var icon = UITemplateParts.Child(parent, name, position).AddComponent<UISprite>();
        // Gives both cost icons one size and depth; no sprite name is set here, so the currency
        // must be chosen when the price is filled in.
        icon.SetDimensions(40, 40);
        icon.Depth = 8;
        UICostIconAtlas.Attach(icon);
        return icon;
    }
}
