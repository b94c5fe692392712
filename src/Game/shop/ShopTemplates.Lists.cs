/*
 * Builds the shop's list and slot templates in code and stores them in the panel's base fields.
 * Each kind starts from one of two shared builders: List makes the grid holder, and Slot makes the
 * card that the kind's own method then extends or repositions. Slot must run first, because those
 * methods move or hide parts it created. Positions are offsets from the parent's centre, and
 * depths rise from the card at 1 to the sold-out text at 9, so a new part needs a depth that fits
 * between them. Ribbons, discount badges and sold-out covers start hidden.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Shop;

// The list and slot templates of the tab kinds the shop fills: a list is a grid of one row whose cell width is the
// slot pitch; a slot is a framed card with its picture, name, extras and a buy button.
public static partial class ShopTemplates
{
    /// <summary>The slot pitch of every list.</summary>
    public const int CellWidth = 200;

    /// <summary>A slot's width.</summary>
    public const int SlotWidth = 190;

    /// <summary>A slot's height.</summary>
    public const int SlotHeight = 400;

    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color CoinBack = Color.FromBytes(120, 96, 30);
    private static readonly Color CashBack = Color.FromBytes(150, 110, 20);
    private static readonly Color CreditBack = Color.FromBytes(40, 96, 150);
    private static readonly Color Ribbon = Color.FromBytes(204, 68, 58);
    /// <summary>
    /// Translucent, so the card stays visible in outline beneath the cover.
    /// </summary>
    private static readonly Color SoldOut = new(0f, 0f, 0f, 0.7f);

    /// <summary>
    /// Fills the panel's base fields with templates parented to bases. The daily-deal list is not
    /// among them: BuildDailyDealList puts that one straight into the item table.
    /// </summary>
    private static void BuildListTemplates(PanelShop panel, Transform bases)
    {
        panel.m_baseListCurrency = List<UIShopListCurrency>(bases, "ListCurrency");
        panel.m_baseListCardPack = List<UIShopListCardPack>(bases, "ListCardPack");
        panel.m_baseListKingdomLife = List<UIShopListKingdomLife>(bases, "ListKingdomLife");
        panel.m_baseListArenaTicket = List<UIShopListArenaTicket>(bases, "ListArenaTicket");
        // CurrencySlot returns the component rather than its object, so the object is taken here;
        // true selects the full shop size.
        panel.m_baseSlotCurrency = CurrencySlot(bases, "SlotCurrency", true).SceneObject;
        panel.m_baseSlotCardPack = CardPackSlot(bases);
        panel.m_baseSlotKingdomLife = PeriodStockSlot<UIShopKingdomLifeSlot>(bases, "SlotKingdomLife");
        panel.m_baseSlotArenaTicket = PeriodStockSlot<UIShopArenaTicketSlot>(bases, "SlotArenaTicket");
        BuildOfferTemplates(panel, bases);
        BuildBallTemplates(panel, bases);
        BuildRandomBoxTemplates(panel, bases);
        BuildQuestPassTemplates(panel, bases);
    }

    /// <summary>
    /// The list component's type is the only difference between kinds. The grid sits on a child
    /// object, so it can be placed apart from the list's root, as the daily-deal list does to leave
    /// room for its header.
    /// </summary>
    private static SceneObject List<T>(Transform parent, string name) where T : UIShopListBase, new()
    {
        var obj = UITemplateParts.Child(parent, name);
        var grid = UITemplateParts.Child(obj.Transform, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        // The pitch of 200 against a slot width of 190 leaves a gap of 10 between neighbouring
        // cards.
        grid.CellWidth = CellWidth;
        grid.CellHeight = SlotHeight;
        // The row is ordered by object name, so slots added to it need names that sort in display
        // order.
        grid.Sorting = UIGridSorting.Alphabetic;
        var list = obj.AddComponent<T>();
        list.m_Grid = grid;
        return obj;
    }

    // The parts every slot has: the framed card (its own tap target, forwarding drags to the item view), picture,
    // name, count, buy button with cost icon and price, and the sold-out cover.
    private static T Slot<T>(Transform parent, string name, int width, int height) where T : UIShopSlotBase, new()
    {
        // The buy button is named by the slot's kind, so that a window run finds one kind's buttons among the others.
        string buyName = "Buy" + name.Replace("Slot", string.Empty, StringComparison.Ordinal);
        var card = UITemplateParts.Box(parent, name, width, height, UIStyleRole.Panel, 1);
        card.SceneObject.AddComponent<BoxColliderUI>();
        card.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = card.SceneObject.AddComponent<T>();
        var c = card.Transform;
        // Heights are measured from the card's edges so that one layout serves several sizes: at
        // height 400 the picture's centre is at 90, at 300 it is at 40.
        var picture = UITemplateParts.Child(c, "Picture", new Vector2(0f, height / 2f - 110f)).AddComponent<UITexture>();
        picture.SetDimensions(128, 128);
        picture.Depth = 3;
        slot.m_texItem = picture;
        slot.m_labelItemName = UITemplateParts.Label(c, "Name", string.Empty, 20, Text, 4, new Vector2(0f, height / 2f - 26f), width - 16, 30);
        slot.m_labelAvailableCount = UITemplateParts.Label(c, "Count", string.Empty, 15, Text, 4, new Vector2(0f, -height / 2f + 96f), width - 16, 22);
        var buy = UITemplateParts.Button(c, buyName, string.Empty, UIStyleRole.Primary, 4, new Vector2(0f, -height / 2f + 44f), width - 24, 56);
        // The button covers part of the card and takes the pointer there, so it needs its own
        // forwarder for a drag begun on it to scroll the view.
        buy.AddComponent<CustomDragScrollView>();
        slot.m_btnBuy = buy;
        // The price reuses the label the button was built with. It is looked up before any caller
        // adds another label under the button, as the ball slot does with its caption, so the
        // search cannot pick that one.
        slot.m_labelItemPrice = buy.GetComponentInChildren<UILabel>(includeInactive: true);
        if (slot.m_labelItemPrice is not null)
            slot.m_labelItemPrice.Transform.LocalPosition = new Vector3(14f, 0f, 0f);
        // Placed from the button's left edge: for a width of 190 the button is 166 wide, so the
        // icon's centre is at -83 + 22 = -61. The price label is shifted 14 to the right to make
        // room for it.
        var icon = UITemplateParts.Child(buy.Transform, "CostIcon", new Vector2(-(width - 24) / 2f + 22f, 0f)).AddComponent<UISprite>();
        icon.SetDimensions(28, 28);
        icon.Depth = 6;
        UICostIconAtlas.Attach(icon);
        slot.m_sprPrice = icon;
        // Depth 8 puts the cover over everything a slot kind adds at 7 or below; a part meant to
        // stay visible when sold out must go higher.
        var soldOut = UITemplateParts.Box(c, "SoldOut", width, height, SoldOut, 8);
        UITemplateParts.Label(soldOut.Transform, "Text", UITemplateParts.Term("Shop_SoldOut", "Sold out"), 26, Color.White, 9, default, width - 16, 40);
        slot.m_objSoldOut = soldOut.SceneObject;
        soldOut.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>A currency pack's slot: its three currency backgrounds, amount, discount text and the two ribbons.</summary>
    internal static UIShopCurrencySlot CurrencySlot(Transform parent, string name, bool isShop)
    {
        // Outside the shop the card is 200 by 300, so the offsets below are chosen by isShop.
        int width = isShop ? SlotWidth : 200;
        int height = isShop ? SlotHeight : 300;
        var slot = Slot<UIShopCurrencySlot>(parent, name, width, height);
        var c = slot.Transform;
        float backY = isShop ? height / 2f - 110f : 50f;
        // The three backgrounds share one place, size and depth, and none is hidden here; showing
        // a single currency's colour means switching the other two off.
        slot.m_objCoinback = UITemplateParts.Box(c, "CoinBack", width - 20, 140, CoinBack, 2, new Vector2(0f, backY)).SceneObject;
        slot.m_objCashback = UITemplateParts.Box(c, "CashBack", width - 20, 140, CashBack, 2, new Vector2(0f, backY)).SceneObject;
        slot.m_objCreditback = UITemplateParts.Box(c, "CreditBack", width - 20, 140, CreditBack, 2, new Vector2(0f, backY)).SceneObject;
        // Centres the picture on its background. This matters for the small card, where Slot put
        // it at 40 and the background is at 50; in the shop both are already at 90.
        if (slot.m_texItem is not null)
            slot.m_texItem.Transform.LocalPosition = new Vector3(0f, backY, 0f);
        if (!isShop && slot.m_labelItemName is not null)
            slot.m_labelItemName.Transform.LocalPosition = new Vector3(0f, height / 2f - 20f, 0f);
        slot.m_labelValue = UITemplateParts.Label(c, "Value", string.Empty, 28, Gold, 5, new Vector2(0f, isShop ? -30f : -38f), width - 16, 36);
        slot.m_labelDiscount = UITemplateParts.Label(c, "Discount", string.Empty, 18, Ribbon, 5, new Vector2(0f, isShop ? -64f : -64f), width - 16, 24);
        slot.m_objMostPopularRibon = RibbonBadge(c, "MostPopularBadge", UITemplateParts.Term("Shop_MostPopular", "Most popular"), width, height);
        slot.m_objBestValueRibon = RibbonBadge(c, "BestValueBadge", UITemplateParts.Term("Shop_BestValue", "Best value"), width, height);
        // On the small card the count would sit at -150 + 96 = -54, on top of the discount text at
        // -64, so it is hidden.
        if (!isShop && slot.m_labelAvailableCount is not null)
            slot.m_labelAvailableCount.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Both ribbons of a currency slot land on the same spot, 60 below the card's top edge, so only
    /// one can be read at a time.
    /// </summary>
    private static SceneObject RibbonBadge(Transform card, string name, TermText text, int width, int height)
    {
        var badge = UITemplateParts.Badge(card, name, text, 7, new Vector2(0f, height / 2f - 60f), width - 30, 24, Ribbon);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static SceneObject CardPackSlot(Transform parent)
    {
        var slot = Slot<UIShopCardPackSlot>(parent, "SlotCardPack", SlotWidth, SlotHeight);
        var c = slot.Transform;
        slot.m_labelStage = UITemplateParts.Label(c, "Stage", string.Empty, 16, Text, 5, new Vector2(0f, -30f), SlotWidth - 16, 24);
        slot.m_labelDiscount = UITemplateParts.Label(c, "Discount", string.Empty, 18, Ribbon, 5, new Vector2(0f, -64f), SlotWidth - 16, 24);
        // Sits in the top right corner at (71, 176), overlapping the end of the name label, and is
        // drawn above it.
        slot.m_btnInfo = UITemplateParts.Button(c, "Info", "i", UIStyleRole.Secondary, 6, new Vector2(SlotWidth / 2f - 24f, SlotHeight / 2f - 24f), 32, 32);
        slot.m_btnInfo.AddComponent<CustomDragScrollView>();
        slot.m_btnInfo.SetActive(false);
        return slot.SceneObject;
    }

    /// <summary>A limited-stock slot (kingdom lives, arena tickets): amount, discount badge, today's count and the renewal countdown.</summary>
    internal static SceneObject PeriodStockSlot<T>(Transform parent, string name) where T : UIShopPeriodStockSlot, new()
    {
        var slot = Slot<T>(parent, name, SlotWidth, SlotHeight);
        var c = slot.Transform;
        // The extra lines at -20, -56 and -78 fit between the picture and the shared count label
        // at -104.
        slot.m_labelValue = UITemplateParts.Label(c, "Value", string.Empty, 28, Gold, 5, new Vector2(0f, -20f), SlotWidth - 16, 36);
        var discount = UITemplateParts.Badge(c, "DiscountBadge", string.Empty, 7, new Vector2(0f, SlotHeight / 2f - 60f), SlotWidth - 30, 24, Ribbon);
        slot.m_objDiscount = discount.SceneObject;
        // The badge creates its own label, which is fetched here so that the text can be set
        // separately from showing or hiding the whole badge.
        slot.m_labelDiscount = discount.SceneObject.GetComponentInChildren<UILabel>(includeInactive: true);
        discount.SceneObject.SetActive(false);
        slot.m_labelTodayCount = UITemplateParts.Label(c, "TodayCount", string.Empty, 15, Text, 5, new Vector2(0f, -56f), SlotWidth - 16, 22);
        slot.m_labelResetTime = UITemplateParts.Label(c, "ResetTime", string.Empty, 15, Text, 5, new Vector2(0f, -78f), SlotWidth - 16, 22);
        return slot.SceneObject;
    }
}
