/*
 * Builds the quest pass UI in code as trees of scene objects whose widgets are wired into the
 * fields of the popup components. Register pairs four popup paths with their builder methods,
 * while BuildPassPage and BuildSeasonPopup build straight under a parent the caller hands in.
 * BuildPassPage hands its page to Header, PremiumArea and Row, which fill its fields, and takes
 * the preview slot and the overlay popups as return values. Both builders return with their root
 * switched off, so the caller must switch it on after the references are set. Texts that depend on
 * the season start empty.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Quests;

/// <summary>
/// The templates of the quest pass: the pass page inside the quest popup (header, premium area, tier row with its
/// gauge strip and bonus bank, pinned preview, overlays), the new-season popup, the tier purchase popup, the
/// tiers-gained popup, the premium pass offer and the unlocked popup.
/// </summary>
public static partial class QuestPassTemplates
{
    /// <summary>The tier purchase popup's path.</summary>
    public const string BuyTierPath = "UI/PanelPopupBuyQuestPassTier";

    /// <summary>The tiers-gained popup's path.</summary>
    public const string TierIncreasePath = "UI/PanelPopupBuyQuestTierIncrease";

    /// <summary>The premium pass offer's path.</summary>
    public const string OfferPath = "UI/PanelPopupQuestPassOffer";

    /// <summary>The premium pass unlocked popup's path.</summary>
    public const string UnlockPath = "UI/PanelPopupPremiumPassUnlock";

    /// <summary>The width of the tier row's view.</summary>
    public const int ViewWidth = 432;

    /// <summary>The height of the tier row's view.</summary>
    public const int ViewHeight = 440;

    /// <summary>Where the tier row's view sits on the page.</summary>
    public static readonly Vector2 RowAt = new(-80f, -120f);

    /// <summary>Where the pinned preview stands: right of the row's view, a gap clear of it.</summary>
    public static readonly Vector2 PreviewAt = new(223f, RowAt.Y + 10f);

    /// <summary>Registers the popups' templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        // A null host fails here, before any of the four paths is registered, so registration is
        // never left half done by it.
        ArgumentNullException.ThrowIfNull(host);
        // The builder methods are handed over as delegates, so registering builds no objects. Each
        // path constant must stay paired with its own builder, since the path is the key the
        // template is stored under.
        host.Templates.Register(BuyTierPath, BuildBuyTier);
        host.Templates.Register(TierIncreasePath, BuildTierIncrease);
        host.Templates.Register(OfferPath, BuildOffer);
        host.Templates.Register(UnlockPath, BuildUnlock);
    }

    /// <summary>The pass page under <paramref name="parent"/>, switched off.</summary>
    internal static UIPopupQuestPass BuildPassPage(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "PassPage");
        // Off before the page is added, so that it wakes only once its references are set.
        root.SetActive(false);
        var page = root.AddComponent<UIPopupQuestPass>();
        var p = root.Transform;

        // The page has two looks, SeasonOn and SeasonOff, as sibling branches. SeasonOn stays
        // switched on under the inactive root, so it is the look that appears first when the page
        // is switched on.
        var on = UITemplateParts.Child(p, "SeasonOn");
        page.m_objSeasonOn = on;
        var o = on.Transform;
        Header(page, o);
        PremiumArea(page, o);
        Row(page, o);
        page.m_ShortcutTier = Preview(o);

        // The off-season look overlaps the on-season one: its box is 360 tall around y 100, so it
        // covers -80 to 280 and would lie across the premium area at 164 to 260. For that reason
        // the branch is switched off once its labels are wired.
        var off = UITemplateParts.Child(p, "SeasonOff");
        page.m_objSeasonOff = off;
        UITemplateParts.Box(off.Transform, "Back", 560, 360, QuestTemplates.Block, 3, new Vector2(0f, 100f));
        page.m_labelFinish = UITemplateParts.Label(off.Transform, "Finish", "", 30, QuestTemplates.Gold, 5, new Vector2(0f, 200f), 520, 44);
        page.m_labelStartTime = UITemplateParts.Label(off.Transform, "StartTime", "", 22, QuestTemplates.Dim, 5, new Vector2(0f, 100f), 520, 32);
        page.m_labelStartTimeNum = UITemplateParts.Label(off.Transform, "StartTimeNum", "", 34, Color.White, 5, new Vector2(0f, 50f), 400, 44);
        off.SetActive(false);

        // The overlays get a panel of their own at depth 38, between the row's clipping panel at
        // 34 and the season popup at 40. Keep that order when changing one of the three, or the
        // overlays could end up under the row or over the season popup.
        var overlays = UITemplateParts.Child(p, "Overlays");
        overlays.AddComponent<UIPanel>().Depth = 38;
        page.m_UIPopupQuestPassSubtitude = Substitute(overlays.Transform);
        page.m_UIPopupQuestPassBankBonus = BankBonusTemplate.Build(overlays.Transform);
        return page;
    }

    /// <summary>The new-season popup under <paramref name="parent"/>, above the pass page, switched off.</summary>
    internal static UIPopupQuestPassSeason BuildSeasonPopup(Transform parent)
    {
        var season = UITemplateParts.Child(parent, "NewSeason");
        season.SetActive(false);
        season.AddComponent<UIPanel>().Depth = 40;
        var s = season.Transform;
        // The dim spans the screen, as a popup's does: the season popup takes every tap while it is open.
        UITemplateParts.Box(s, "Dim", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, 0.5f), 1).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(s, "Back", 520, 320, QuestTemplates.Block, 2);
        UITemplateParts.Label(s, "Title", QuestTemplates.Term("QuestPass_NewSeason", "A new season starts!"), 28, QuestTemplates.Gold, 3, new Vector2(0f, 110f), 480, 40);
        // The component is added while the object is off, so the label and button fields below are
        // set before it can wake. Moving SetActive(false) below this line would let it wake with
        // empty fields.
        var popup = season.AddComponent<UIPopupQuestPassSeason>();
        popup.m_labelSubTitle = UITemplateParts.Label(s, "SubTitle", "", 22, QuestTemplates.Dim, 3, new Vector2(0f, 50f), 480, 30);
        popup.m_labelSeasonName = UITemplateParts.Label(s, "SeasonName", "", 32, Color.White, 3, new Vector2(0f, 0f), 480, 44);
        popup.m_btnOK = UITemplateParts.Button(s, "OK", QuestTemplates.Term("Common_OK", "OK"), QuestTemplates.Go, 4, new Vector2(0f, -100f), 200, 56);
        // The button sits just inside the box's top right corner: the box reaches x 260 and y 160,
        // and a 44 unit button centred at (230, 130) reaches 252 and 152, leaving 8 units on both
        // sides.
        popup.m_btnClose = UITemplateParts.CloseButton(s, "Close", QuestTemplates.Close, 4, new Vector2(230f, 130f), 44, 44);
        return popup;
    }

    /// <summary>
    /// Fills the page's season, title, time, tier and gauge fields. The backdrop covers y 270 to
    /// 390, and the tier badge, 70 tall around 296, hangs 9 units below it to 261. The premium area
    /// starts at 260, so there is 1 unit left before the two touch.
    /// </summary>
    private static void Header(UIPopupQuestPass page, Transform o)
    {
        page.m_texBackgroundTop = UITemplateParts.Box(o, "Top", 560, 120, QuestTemplates.Block, 2, new Vector2(0f, 330f));
        page.m_labelSeason = UITemplateParts.Label(o, "Season", "", 18, QuestTemplates.Dim, 5, new Vector2(-150f, 370f), 240, 24);
        page.m_labelTitle = UITemplateParts.Label(o, "Title", QuestTemplates.Term("QuestPass_Title", "Quest pass"), 26, QuestTemplates.Gold, 5, new Vector2(-150f, 342f), 260, 34);
        UITemplateParts.Label(o, "EndsIn", QuestTemplates.Term("QuestPass_SeasonEndsIn", "Ends in"), 16, QuestTemplates.Dim, 5, new Vector2(180f, 370f), 180, 22);
        page.m_labelTime = UITemplateParts.Label(o, "Time", "", 22, Color.White, 5, new Vector2(180f, 344f), 200, 30);
        // The pulse sits on the time label's own object and does not start by itself; it waits for
        // code to play it. The clip must be added before DefaultClip is set, because that line
        // reads States[0], which exists only once a clip is there.
        var alert = page.m_labelTime.SceneObject.AddComponent<ClipPlayer>();
        alert.PlayAutomatically = false;
        alert.AddClip(EquipTemplates.Pulse("QuestPassEndingSoon", 0.6f, 1.2f));
        alert.DefaultClip = alert.States[0].Clip;
        UITemplateParts.Box(o, "TierBack", 70, 70, QuestTemplates.Premium, 4, new Vector2(-235f, 296f));
        UITemplateParts.Label(o, "TierCaption", QuestTemplates.Term("QuestPass_Tier", "Tier"), 14, QuestTemplates.Dim, 5, new Vector2(-235f, 318f), 70, 18);
        page.m_labelTierLevel = UITemplateParts.Label(o, "TierLevel", "0", 32, Color.White, 5, new Vector2(-235f, 290f), 70, 40);
        page.m_progressBarGauge = UITemplateParts.Gauge(o, "Gauge", 330, 24, 4, new Vector2(-10f, 296f), 0f, QuestTemplates.Gold);
        // The text shares the bar's centre and size; its depth of 8 against the gauge's 4 makes it
        // print over the fill.
        page.m_labelGauge = UITemplateParts.Label(o, "GaugeText", "", 18, Color.White, 8, new Vector2(-10f, 296f), 330, 24);
    }

    /// <summary>
    /// Builds the premium band and the line below it from alternatives that share a place: OfferOn
    /// and OfferOff at y 212, the active label and the locked group at (-170, 138), the buy button
    /// and its lock at (180, 138). OfferOff is the one switched off here; which of the others shows
    /// is left to the page through the stored fields.
    /// </summary>
    private static void PremiumArea(UIPopupQuestPass page, Transform o)
    {
        page.m_texQuestPassOffer = UITemplateParts.Box(o, "PremiumArea", 560, 96, QuestTemplates.Premium, 2, new Vector2(0f, 212f));
        var on = UITemplateParts.Child(o, "OfferOn", new Vector2(0f, 212f));
        page.m_objQuestPassOfferOn = on;
        UITemplateParts.Label(on.Transform, "Title", QuestTemplates.Term("QuestPass_PremiumPass", "Premium pass"), 24, QuestTemplates.Gold, 5, new Vector2(-120f, 14f), 280, 32);
        UITemplateParts.Label(on.Transform, "Perk", QuestTemplates.Term("QuestPass_PassBenefit", "Premium rewards on every tier"), 15, Color.White, 5, new Vector2(-120f, -18f), 280, 22);
        // Upgrade, Activated and SaleEnded have the same position, size and depth, so they are
        // three states of one button. Leaving two of them on would stack them.
        page.m_btnUpgrade = UITemplateParts.Button(on.Transform, "Upgrade", QuestTemplates.Term("QuestPass_Premium_Upgrade", "Upgrade"), QuestTemplates.Go, 6, new Vector2(180f, 0f), 170, 56);
        page.m_btnActivated = UITemplateParts.Button(on.Transform, "Activated", QuestTemplates.Term("QuestPass_Premium_Activated", "Activated"), QuestTemplates.Change, 6, new Vector2(180f, 0f), 170, 56);
        page.m_btnSaleEnded = UITemplateParts.Button(on.Transform, "SaleEnded", QuestTemplates.Term("QuestPass_Premium_SaleEnded", "Sale ended"), QuestTemplates.Close, 6, new Vector2(180f, 0f), 170, 56);
        var off = UITemplateParts.Child(o, "OfferOff", new Vector2(0f, 212f));
        page.m_objQuestPassOfferOff = off;
        page.m_labelQuestPassSeasonOff = UITemplateParts.Label(off.Transform, "SeasonOff", "", 22, QuestTemplates.Gold, 5, new Vector2(0f, 28f), 520, 30);
        page.m_labelClaimRewards = UITemplateParts.Label(off.Transform, "ClaimRewards", "", 18, Color.White, 5, new Vector2(0f, 0f), 520, 26);
        // The caption and the time hang under one object so that the claim deadline can be shown
        // or hidden as a whole while the two lines above it stay.
        var limit = UITemplateParts.Child(off.Transform, "DateLimit", new Vector2(0f, -28f));
        page.m_objLabelDateLimit = limit;
        UITemplateParts.Label(limit.Transform, "Caption", QuestTemplates.Term("QuestPass_ClaimRewardsBy", "Claim by"), 16, QuestTemplates.Dim, 5, new Vector2(-90f, 0f), 160, 24);
        page.m_labelRewardLimitTime = UITemplateParts.Label(limit.Transform, "Time", "", 18, Color.White, 5, new Vector2(60f, 0f), 200, 24);
        off.SetActive(false);

        page.m_objPremiumPassActivated = UITemplateParts.Label(o, "PremiumActive", QuestTemplates.Term("QuestPass_Premium_Activated", "Activated"), 18, QuestTemplates.Gold, 5, new Vector2(-170f, 138f), 220, 28).SceneObject;
        var locked = UITemplateParts.Child(o, "PremiumLocked", new Vector2(-170f, 138f));
        page.m_objPremiumPassNonActivated = locked;
        UITemplateParts.Label(locked.Transform, "Text", QuestTemplates.Term("QuestPass_Locked", "Locked"), 18, QuestTemplates.Dim, 5, new Vector2(-50f, 0f), 110, 28);
        page.m_btnPremiumPassNonactivatedBuy = UITemplateParts.Button(locked.Transform, "Buy", QuestTemplates.Term("QuestPass_Premium_Buy", "Buy"), QuestTemplates.Premium, 6, new Vector2(50f, 0f), 90, 40);
        page.m_btnBuyTier = UITemplateParts.Button(o, "BuyTier", QuestTemplates.Term("QuestPass_BuyTiers_Title", "Buy tiers"), QuestTemplates.Change, 6, new Vector2(180f, 138f), 170, 46);
        // Despite the field's name this is a plain box with a label and not a button. It has the
        // buy button's exact place and size, so swapping the two does not shift the layout.
        page.m_btnBuyTierLock = UITemplateParts.Box(o, "BuyTierLock", 170, 46, Color.FromBytes(90, 90, 100), 6, new Vector2(180f, 138f)).SceneObject;
        UITemplateParts.Label(page.m_btnBuyTierLock.Transform, "Label", QuestTemplates.Term("QuestPass_BuyTiers_Title", "Buy tiers"), 20, QuestTemplates.Dim, 7, default, 160, 40);
    }

    // The row: a clipped horizontal scroll view holding the table of slots (and the bank) and the gauge strip.
    private static void Row(UIPopupQuestPass page, Transform o)
    {
        var view = UITemplateParts.Child(o, "Row", RowAt);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 34;
        clip.Clipping = UIClipping.SoftClip;
        // The region is a centre followed by a size. With the centre 15 below the view's origin
        // and a height of 440, it spans y -235 to 205 in the view, which is -355 to 85 on the page
        // as RowAt.Y is -120. The extra reach downwards leaves room for the gauge strip under the
        // slots.
        clip.BaseClipRegion = new Vector4(0f, -15f, ViewWidth, ViewHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        scroll.ContentPivot = UIPivot.Left;
        page.m_ScrollView = scroll;
        page.m_Panel = clip;
        // The table starts at the view's left edge, x -216, and its content hangs down from its
        // top left corner. A slot of SlotHeight is therefore centred at y 10, the same offset
        // PreviewAt adds to RowAt.Y, which keeps the preview level with the row.
        var table = UITemplateParts.Child(view.Transform, "Table", new Vector2(-ViewWidth / 2f, SlotHeight / 2f + 10f)).AddComponent<UITable>();
        table.Columns = 0;
        table.Sorting = UIGridSorting.Alphabetic;
        table.Pivot = UIPivot.TopLeft;
        page.m_Table = table;
        // The base slot hangs under the view and not under the table, so the table does not lay it
        // out as one of the tiers.
        page.m_baseItem = TierSlot(view.Transform, "TierSlot", CommonDefine.QuestPassSlotTypes.None, 2).SceneObject;
        page.m_QuestPassBonusBank = BankSlot(table.Transform, 2);
        // The table orders its children by name, so the name decides the bank's place. A sort name
        // made from 9999 puts it after slots named the same way from smaller numbers.
        page.m_QuestPassBonusBank.SceneObject.Name = UIUtility.GetSortName(9999);

        // The strip's origin is the centre of the first slot horizontally. The slots' lower edge
        // is at 10 - SlotHeight / 2, so the strip's centre runs 36 units beneath it. It moves with
        // the row because it is a child of the same scroll view.
        var strip = UITemplateParts.Child(view.Transform, "TierGauge", new Vector2(-ViewWidth / 2f + SlotWidth / 2f, -SlotHeight / 2f - 26f));
        page.tierGaugePanel = strip;
        // Bars and level markers go in two grids at the same origin with the same cells, so the
        // nth bar and the nth marker belong to the same tier. The pieces built below hang under
        // the view, outside both grids, so they take up no cell.
        page.decoGrid = Grid(strip.Transform, "DecoGrid");
        page.levelGrid = Grid(strip.Transform, "LevelGrid");
        var deco = UITemplateParts.Child(view.Transform, "DecoGauge");
        var piece = deco.AddComponent<UIQuestPassDecoGauge>();
        // The bar is 2 units shorter than a cell, which leaves a thin gap between the bars of
        // neighbouring tiers.
        piece.progressBar = UITemplateParts.Gauge(deco.Transform, "Bar", SlotWidth - 2, 10, 3, default, 0f, QuestTemplates.Gold);
        piece.m_PassedColor = QuestTemplates.Gold;
        page.decoGaugeGO = deco;
        var level = UITemplateParts.Child(view.Transform, "LevelGauge");
        var marker = level.AddComponent<UIQuestPassTierLevel>();
        // A piece is centred in its cell, so this offset puts the marker's centre 20 units from
        // the cell's left edge; at 34 wide it covers units 3 to 37. The off look must keep the
        // same offset, or the marker would jump when the tier is reached.
        marker.on = UITemplateParts.Box(level.Transform, "On", 34, 34, QuestTemplates.Gold, 6, new Vector2(-SlotWidth / 2f + 20f, 0f)).SceneObject;
        marker.off = UITemplateParts.Box(level.Transform, "Off", 34, 34, QuestTemplates.Dim, 6, new Vector2(-SlotWidth / 2f + 20f, 0f)).SceneObject;
        // The number object is part of the reached look: a marker not reached prints only the off look's number.
        marker.tierNumber = UITemplateParts.Child(marker.on.Transform, "Number");
        marker.labelTierNumber = UITemplateParts.Label(marker.on.Transform, "Number", "0", 16, Ink, 7, default, 32, 24);
        marker.labelTierNumber2 = UITemplateParts.Label(marker.off.Transform, "Number", "0", 16, Ink, 7, default, 32, 24);
        // This label lies on the same spot as the number, one depth higher, and has its own object
        // so that it can be switched apart from the number. Both hang under the on look and vanish
        // with it.
        marker.qpIcon = UITemplateParts.Label(marker.on.Transform, "Obtained", "QP", 14, Ink, 8, default, 32, 24).SceneObject;
        // The number labels sit on the looks; the number object only switches the first one.
        marker.labelTierNumber.SceneObject.Transform.SetParent(marker.tierNumber.Transform, false);
        page.levelGaugeGO = level;
    }

    // The pinned preview of the next milestone: a tier slot set apart from the row by a gap, in a gold frame, under a
    // caption, so that it reads as a look ahead and not as the row's next tier.
    private static UIQuestPassRewardSlot Preview(Transform o)
    {
        // The slot is given 10 where the row's slots are given 2, which leaves 9 free for the
        // frame to lie behind it. The frame is 4 units larger both ways, so 2 units of gold show
        // on each side. The caption begins 6 units above the slot, 4 clear of the frame.
        var slot = TierSlot(o, "ShortcutTier", CommonDefine.QuestPassSlotTypes.Shortcut, 10, PreviewAt);
        var t = slot.Transform;
        UITemplateParts.Box(t, "PreviewFrame", SlotWidth + 4, SlotHeight + 4, QuestTemplates.Gold, 9);
        UITemplateParts.Label(t, "PreviewCaption", QuestTemplates.Term("QuestPass_NextMilestone", "Next milestone"), 16, QuestTemplates.Gold, 12,
            new Vector2(0f, (SlotHeight / 2f) + 18f), SlotWidth + 4, 24);
        // The preview starts hidden and is returned for the page to keep in m_ShortcutTier.
        slot.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Makes one line of cells for the gauge strip. CellWidth must equal the slots' pitch in the
    /// table, or the strip would drift from the tiers: the third cell lies 2 * SlotWidth from the
    /// first. Cells are ordered by name, so the names given to the pieces must sort in tier order.
    /// </summary>
    private static UIGrid2 Grid(Transform parent, string name)
    {
        var grid = UITemplateParts.Child(parent, name).AddComponent<UIGrid2>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = SlotWidth;
        grid.CellHeight = 40;
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.Pivot = UIPivot.Left;
        return grid;
    }

    /// <summary>
    /// Builds the replaced reward card, 210 units square, and returns it switched off. The card's
    /// depth is 40 and its contents use 41 and 42, so a new part needs at least 41 to show above
    /// the background.
    /// </summary>
    private static UIPopupQuestPassSubtitude Substitute(Transform parent)
    {
        var box = UITemplateParts.Box(parent, "Subtitude", 210, 210, QuestTemplates.Frame, 40);
        box.SceneObject.AddComponent<BoxColliderUI>();
        // Off before the popup is added, so that it wakes once its references are set.
        box.SceneObject.SetActive(false);
        var popup = box.SceneObject.AddComponent<UIPopupQuestPassSubtitude>();
        var t = box.Transform;
        UITemplateParts.Label(t, "Title", QuestTemplates.Term("QuestPass_Substitute_Title", "Replaced reward"), 16, QuestTemplates.Gold, 41, new Vector2(0f, 86f), 200, 24);
        popup.m_texItem = UITemplateParts.Box(t, "Item", 90, 90, Color.White, 41, new Vector2(0f, 16f));
        popup.m_labelAmount = UITemplateParts.Label(t, "Amount", "", 20, Color.White, 42, new Vector2(0f, -56f), 180, 28);
        // The grade and the gender icon mirror each other at x 70 and -70, clear of the item
        // picture, which reaches 45 units to either side.
        popup.m_Grade = Grade(t, 42, new Vector2(70f, 60f));
        popup.m_sprGender = UITemplateParts.Child(t, "Gender", new Vector2(-70f, 60f)).AddComponent<UISprite>();
        // The sprite is created bare and gets its atlas here; this method picks no icon from it.
        UICostIconAtlas.Attach(popup.m_sprGender);
        return popup;
    }
}
