/*
 * Builds the events popup in code and puts every part that must change later into a field of the
 * component that uses it. Register hands Build to the host. Build makes the root, then the left
 * menu, the pages and the info overlay, each by its own method that adds components, sets their
 * fields and returns the component or writes it to the popup. The three cumulative pages share one
 * generic builder and differ by a callback, and both reward layouts share one item builder. Labels
 * made with empty text get their words elsewhere. All pages sit in one place and leave Build
 * hidden, as does the overlay.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Quests;

/// <summary>
/// The events popup's template: the left menu (a clipped, scrolling grid under the hidden item every item is made
/// from), the five pages on the right, each with its gauge segments, tier rows and reward items, and the info overlay.
/// </summary>
public static class MultiEventTemplates
{
    /// <summary>The popup's path.</summary>
    public const string MultiEventPath = "UI/PanelPopupMultiEvent";

    /// <summary>Gauge segments and tier rows on each cumulative page.</summary>
    public const int TierCount = 3;

    /// <summary>Reward items in a tier row.</summary>
    public const int RowRewardCount = 2;

    /// <summary>Reward items on the first-purchase page.</summary>
    public const int BundleCount = 3;

    /// <summary>The height of a left item.</summary>
    public const int LeftItemHeight = 96;

    /// <summary>
    /// Drawn behind the menu button as a slightly larger box, so only its rim shows.
    /// </summary>
    private static readonly Color Select = Color.FromBytes(250, 200, 60);
    private static readonly Color Item = Color.FromBytes(52, 70, 110);
    private static readonly Color Page = Color.FromBytes(36, 48, 78);
    /// <summary>
    /// Together with Reached and Locked this gives one colour code for both the marks over the
    /// gauge segments and the strips under the tier rows. Claimed also colours the buttons shown
    /// for a reward already taken.
    /// </summary>
    private static readonly Color Claimed = Color.FromBytes(90, 96, 110);
    private static readonly Color Reached = Color.FromBytes(60, 160, 90);
    private static readonly Color Locked = Color.FromBytes(70, 74, 88);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the plain root at its path.</summary>
    public static void Register(EngineHost host)
    {
        // A null host fails here, before anything is registered.
        ArgumentNullException.ThrowIfNull(host);
        // Passes the method, not a finished object; the popup's tree comes from running Build with
        // the host.
        host.Templates.Register(MultiEventPath, Build);
    }

    /// <summary>
    /// Shortens the call for fixed captions: a term key with its English wording.
    /// </summary>
    private static TermText Term(string term, string english) => QuestTemplates.Term(term, english);

    /// <summary>
    /// Returns the root object with all fields of the popup component that this class covers
    /// already set.
    /// </summary>
    private static SceneObject Build(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupMultiEvent>(host, "PanelPopupMultiEvent", 30);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 620, 880, QuestTemplates.Frame, 0.6f);
        UITemplateParts.Label(t, "Title", Term("MultiEvent_Title", "Events"), 30, QuestTemplates.Gold, 4, new Vector2(0f, 400f), 400, 44);
        popup.btnClose = UITemplateParts.CloseButton(t, "Close", QuestTemplates.Close, 6, new Vector2(276f, 406f), 48, 48);
        BuildLeftMenu(popup, t);
        // Pages is centred at x 96 and 404 wide, so it spans -106 to 298. The menu, centred at
        // -206 and 190 wide, ends at -111, which leaves a gap of 5. Widening either one means
        // moving the other.
        var pages = UITemplateParts.Child(t, "Pages", new Vector2(96f, -30f));
        UITemplateParts.Box(pages.Transform, "Back", 404, 780, Page, 2);
        popup.uiFirstTimePaymentEvent = BuildFirstPurchase(pages.Transform);
        // The callback receives the page as its concrete type, which lets it set fields that the
        // shared base type does not offer to the generic builder.
        popup.uiCumulativeGoldEvent = BuildCumulative<UICumulativeGoldEvent>(pages.Transform, "Gold", (page, p) =>
        {
            page.labelCurGold = AmountLabel(p);
            page.btnGoShop = UITemplateParts.Button(p, "GoShop", Term("MultiEvent_GoShop", "Shop"), QuestTemplates.Change, 6, new Vector2(0f, -340f), 180, 56);
        });
        popup.uiPlayEvent = BuildCumulative<UIPlayEvent>(pages.Transform, "Play", (page, p) =>
        {
            page.labelCurPlayPoint = AmountLabel(p);
            // Two buttons share the bottom here: 170 wide at -90 spans -175 to -5, and 150 wide at
            // 100 spans 25 to 175, so the outer edges are even. The Ball page uses the same
            // numbers.
            page.btnGoStage = UITemplateParts.Button(p, "GoStage", Term("MultiEvent_GoStage", "Play"), QuestTemplates.Go, 6, new Vector2(-90f, -340f), 170, 56);
            page.btnInfo = UITemplateParts.Button(p, "Info", Term("MultiEvent_Info", "Info"), QuestTemplates.Change, 6, new Vector2(100f, -340f), 150, 56);
        });
        popup.uiCumulativeBallEvent = BuildCumulative<UICumulativeBallEvent>(pages.Transform, "Ball", (page, p) =>
        {
            page.labelCurBall = AmountLabel(p);
            page.btnGoShop = UITemplateParts.Button(p, "GoShop", Term("MultiEvent_GoShop", "Shop"), QuestTemplates.Change, 6, new Vector2(-90f, -340f), 170, 56);
            page.btnInfo = UITemplateParts.Button(p, "Info", Term("MultiEvent_Info", "Info"), QuestTemplates.Change, 6, new Vector2(100f, -340f), 150, 56);
        });
        popup.uiNotiEvent = BuildNotice(pages.Transform);
        // The overlay hangs from the popup root, not from Pages, so it is centred on the popup and
        // hiding a page does not touch it.
        popup.uiMultiEventPopupInfo = BuildInfo(t);
        // Hiding comes last, when each page is complete. Back is not in the list and stays visible
        // behind whichever page is shown. A new page must be added here too, or it would start out
        // drawn over the others.
        foreach (var page in new Component?[] { popup.uiFirstTimePaymentEvent, popup.uiCumulativeGoldEvent, popup.uiPlayEvent, popup.uiCumulativeBallEvent, popup.uiNotiEvent })
            page?.SceneObject.SetActive(false);
        return popup.SceneObject;
    }

    private static void BuildLeftMenu(PanelPopupMultiEvent popup, Transform parent)
    {
        var view = UITemplateParts.Child(parent, "LeftMenu", new Vector2(-206f, -30f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 32;
        clip.Clipping = UIClipping.SoftClip;
        // Centre x and y, then width and height. The height of 780 and the offset of -30 match the
        // pages' back, so the menu and the page line up at top and bottom.
        clip.BaseClipRegion = new Vector4(0f, 0f, 190f, 780f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        popup.uiLeftScrollView = scroll;
        // Puts the first cell's centre half a cell and a margin of 4 below the clip's top edge:
        // 390 - 48 - 4 = 338. The cell's top is then at 386. A change to LeftItemHeight carries
        // through, but 390 is half of the clip height and must follow it by hand.
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, 390f - LeftItemHeight / 2f - 4f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = 180f;
        grid.CellHeight = LeftItemHeight;
        grid.Pivot = UIPivot.Top;
        popup.uiLeftGrid = grid;

        var item = UITemplateParts.Child(grid.Transform, "BaseItem");
        var left = item.AddComponent<UIMultiEventLeftMenuBase>();
        var i = item.Transform;
        // At 180 by 92 behind a button of 172 by 84, it leaves a rim of 4 on each side.
        left.objSelect = UITemplateParts.Box(i, "Select", 180, LeftItemHeight - 4, Select, 3).SceneObject;
        var button = UITemplateParts.Box(i, "Button", 172, LeftItemHeight - 12, Item, 4);
        // The collider and the drag component sit on the same box that Btn refers to, so the click
        // target is the visible button and not the item's root.
        button.SceneObject.AddComponent<BoxColliderUI>();
        button.SceneObject.AddComponent<CustomDragScrollView>();
        left.Btn = button.SceneObject;
        left.labelEvent = UITemplateParts.Label(i, "Title", "", 20, Color.White, 6, new Vector2(0f, 14f), 164, 44);
        left.labelTime = UITemplateParts.Label(i, "Time", "", 16, QuestTemplates.Dim, 6, new Vector2(0f, -26f), 164, 24);
        // Centred at 76 and 26 wide, the badge ends at 89, just inside the cell's half width of 90
        // and the clip's 95.
        left.objNoti = UITemplateParts.Badge(i, "Noti", "!", 8, new Vector2(76f, 30f), 26, 26).SceneObject;
        popup.baseLeftMenuItem = item;
    }

    /// <summary>
    /// Shared place and style for the current amount. Each page keeps the label in a field of its
    /// own name, so the callback stores it and not BuildCumulative.
    /// </summary>
    private static UILabel AmountLabel(Transform page) =>
        UITemplateParts.Label(page, "Amount", "", 26, QuestTemplates.Gold, 6, new Vector2(0f, 300f), 380, 36);

    /// <summary>
    /// Builds what the cumulative pages have in common, then lets the callback add the amount and
    /// buttons. The page's listGaugeslots and listSlots are filled in tier order, so the same index
    /// in both means the same tier position.
    /// </summary>
    private static T BuildCumulative<T>(Transform parent, string name, Action<T, Transform> buttons) where T : UICumulativeEventPage, new()
    {
        var root = UITemplateParts.Child(parent, name);
        var page = root.AddComponent<T>();
        var p = root.Transform;
        page.labelNumPeriord = UITemplateParts.Label(p, "Period", "", 18, QuestTemplates.Dim, 6, new Vector2(0f, 350f), 380, 28);
        for (int s = 0; s < TierCount; s++)
        {
            // Centres fall at -128, 0 and 128. Bars 120 wide leave gaps of 8. The start value fits
            // three segments, so another TierCount would need a new start and step to stay
            // centred.
            var at = new Vector2(-128f + s * 128f, 240f);
            // The gold slot type serves each cumulative page, so labelGold also holds the
            // thresholds for play points and balls.
            var segment = UITemplateParts.Child(p, "Segment" + s, at).AddComponent<UICumulativeGoldRewardGaugeSlot>();
            var g = segment.Transform;
            segment.uiBar = UITemplateParts.Gauge(g, "Bar", 120, 22, 6, default, 0f, QuestTemplates.Gold);
            segment.labelGold = UITemplateParts.Label(g, "Threshold", "", 16, Color.White, 6, new Vector2(0f, -26f), 120, 24);
            // The three state marks share one spot and depth, so they are meant to be shown one at
            // a time.
            segment.objInactivated = UITemplateParts.Box(g, "Inactivated", 22, 22, Locked, 8, new Vector2(0f, 28f)).SceneObject;
            segment.objActivated = UITemplateParts.Box(g, "Activated", 22, 22, Reached, 8, new Vector2(0f, 28f)).SceneObject;
            segment.objOpened = UITemplateParts.Box(g, "Opened", 22, 22, Claimed, 8, new Vector2(0f, 28f)).SceneObject;
            page.listGaugeslots.Add(segment);
        }
        // Rows are centred at 120, -20 and -160. With a height of 128 and a step of 140 they stand
        // 12 apart, and the last ends at -224, above the buttons whose top is at -312 or lower.
        for (int r = 0; r < TierCount; r++)
            page.listSlots.Add(BuildTierRow(p, r, new Vector2(0f, 120f - r * 140f)));
        // Runs after the shared parts exist, so a callback may rely on the page's segments and
        // rows.
        buttons(page, p);
        return page;
    }

    private static UICumulativeGoldRewardSlot BuildTierRow(Transform parent, int index, Vector2 at)
    {
        var back = UITemplateParts.Box(parent, "Row" + index, 384, 128, QuestTemplates.Row, 3, at);
        var row = back.SceneObject.AddComponent<UICumulativeGoldRewardSlot>();
        var b = back.Transform;
        // Depth 9 puts the shade above everything else in the row, whose labels, icons, amounts
        // and buttons use 5 to 8. A new part deeper than 9 would not be dimmed.
        row.objInactivated = UITemplateParts.Box(b, "Inactivated", 384, 128, new Color(0f, 0f, 0f, 0.35f), 9).SceneObject;
        row.labelNumGold = UITemplateParts.Label(b, "Threshold", "", 24, QuestTemplates.Gold, 6, new Vector2(-140f, 0f), 100, 36);
        var grid = UITemplateParts.Child(b, "Rewards", new Vector2(-40f, 0f)).AddComponent<UIGrid>();
        grid.CellWidth = 84f;
        grid.CellHeight = 84f;
        grid.Pivot = UIPivot.Left;
        row.uiGrid = grid;
        for (int i = 0; i < RowRewardCount; i++)
            row.listSlots.Add(BuildReward(grid.Transform, i, 72));
        // Claim and Getted occupy the same place at the same depth, so whoever fills the row has
        // to show at most one.
        row.btnClaim = UITemplateParts.Button(b, "Claim", Term("MultiEvent_Claim", "Claim"), QuestTemplates.Go, 7, new Vector2(124f, 0f), 120, 56);
        row.btnGetted = UITemplateParts.Button(b, "Getted", Term("MultiEvent_Claimed", "Claimed"), Claimed, 7, new Vector2(124f, 0f), 120, 56);
        // Three strips for the row's state, also sharing one place. Centred at -61 and 6 high,
        // they end at -64, exactly the row's lower edge.
        row.objClaim = UITemplateParts.Box(b, "ClaimMark", 384, 6, Reached, 5, new Vector2(0f, -61f)).SceneObject;
        row.objGetted = UITemplateParts.Box(b, "GettedMark", 384, 6, Claimed, 5, new Vector2(0f, -61f)).SceneObject;
        row.objNotAchieve = UITemplateParts.Box(b, "NotAchieveMark", 384, 6, Locked, 5, new Vector2(0f, -61f)).SceneObject;
        return row;
    }

    /// <summary>
    /// The size sets both the icon and the amount's position, so tier rows use it at 72 and the
    /// first-purchase page at 104.
    /// </summary>
    private static UIMultiEventRewardSlot BuildReward(Transform parent, int index, int size)
    {
        var root = UITemplateParts.Child(parent, UIUtility.GetSortName(index));
        var slot = root.AddComponent<UIMultiEventRewardSlot>();
        slot.textureItem = UITemplateParts.Box(root.Transform, "Icon", size, size, Color.White, 7);
        slot.textureItem.SceneObject.AddComponent<BoxColliderUI>();
        // The icon is its own button: the collider was added to this same object.
        slot.btnItem = slot.textureItem.SceneObject;
        // Keeps the amount over the icon's lower edge at any size: the centre is at -26 for 72 and
        // at -42 for 104.
        slot.labelAmount = UITemplateParts.Label(root.Transform, "Amount", "", 18, Color.White, 8, new Vector2(0f, -size / 2f + 10f), size, 22);
        return slot;
    }

    private static UIFirstTimePaymentEvent BuildFirstPurchase(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "FirstPurchase");
        var page = root.AddComponent<UIFirstTimePaymentEvent>();
        var p = root.Transform;
        // No field keeps this label, so its text is set only here.
        UITemplateParts.Label(p, "Head", Term("Event_Spring_Msg", "Make your first purchase and collect a gift."), 24, Color.White, 6, new Vector2(0f, 250f), 380, 80);
        page.labelNumPeriord = UITemplateParts.Label(p, "Period", "", 18, QuestTemplates.Dim, 6, new Vector2(0f, 350f), 380, 28);
        // Starting at -120 with cells of 120, three items are centred at -120, 0 and 120, the
        // middle of the page. A different BundleCount needs a new start.
        var grid = UITemplateParts.Child(p, "Bundle", new Vector2(-120f, 60f)).AddComponent<UIGrid>();
        grid.CellWidth = 120f;
        grid.CellHeight = 120f;
        grid.Pivot = UIPivot.Left;
        page.uiGrid = grid;
        for (int i = 0; i < BundleCount; i++)
            page.listSlots.Add(BuildReward(grid.Transform, i, 104));
        // Shop, Claim and Getted are stacked in one place, one for each stage of the offer.
        page.btnGoShop = UITemplateParts.Button(p, "GoShop", Term("MultiEvent_GoShop", "Shop"), QuestTemplates.Change, 6, new Vector2(0f, -220f), 200, 60);
        page.btnClaim = UITemplateParts.Button(p, "Claim", Term("MultiEvent_Claim", "Claim"), QuestTemplates.Go, 6, new Vector2(0f, -220f), 200, 60);
        page.btnGetted = UITemplateParts.Button(p, "Getted", Term("MultiEvent_Claimed", "Claimed"), Claimed, 6, new Vector2(0f, -220f), 200, 60);
        return page;
    }

    private static UINotiEvent BuildNotice(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "Notice");
        var page = root.AddComponent<UINotiEvent>();
        var p = root.Transform;
        page.labelTitle = UITemplateParts.Label(p, "Title", "", 28, QuestTemplates.Gold, 6, new Vector2(0f, 320f), 380, 40);
        page.textureImage = UITemplateParts.Box(p, "Image", 380, 190, Color.White, 5, new Vector2(0f, 160f));
        page.labelMsg = UITemplateParts.Label(p, "Message", "", 22, Color.White, 6, new Vector2(0f, -20f), 370, 120);
        page.labelNumPeriord = UITemplateParts.Label(p, "Period", "", 18, QuestTemplates.Dim, 6, new Vector2(0f, -130f), 380, 28);
        page.btnGo = UITemplateParts.Button(p, "Go", "", QuestTemplates.Go, 6, new Vector2(0f, -260f), 220, 64);
        // The caption has no reference of its own, so it is taken from the button's first child.
        // This depends on UITemplateParts.Button adding the label first; another child in front of
        // it would leave labelBtn wrong or null.
        page.labelBtn = page.btnGo.Transform.Children[0].SceneObject.GetComponent<UILabel>();
        return page;
    }

    private static UIMultiEventPopupInfo BuildInfo(Transform parent)
    {
        var root = UITemplateParts.Child(parent, "Info");
        // Its own panel above the left menu's clipped one, which would otherwise draw over it.
        root.AddComponent<UIPanel>().Depth = 40;
        var info = root.AddComponent<UIMultiEventPopupInfo>();
        var p = root.Transform;
        // Its shade spans the screen, as a popup's backdrop does: the popup's close button, menu and page under it
        // are out of reach while it shows.
        UITemplateParts.Box(p, "Shade", 640, 960, new Color(0f, 0f, 0f, 0.5f), 20).SceneObject.AddComponent<BoxColliderUI>();
        // Depths rise from the shade at 20 through this back and the labels to the button at 23,
        // so each layer covers the one before.
        UITemplateParts.Box(p, "Back", 520, 420, QuestTemplates.Block, 21);
        info.labelTitle = UITemplateParts.Label(p, "Title", "", 28, QuestTemplates.Gold, 22, new Vector2(0f, 150f), 480, 40);
        info.labelSubTitle = UITemplateParts.Label(p, "SubTitle", "", 22, Color.White, 22, new Vector2(0f, 80f), 480, 60);
        info.labelMsg = UITemplateParts.Label(p, "Message", "", 22, QuestTemplates.Dim, 22, new Vector2(0f, -30f), 480, 120);
        info.btnClose = UITemplateParts.Button(p, "Close", "OK", QuestTemplates.Go, 23, new Vector2(0f, -160f), 160, 56);
        // Hidden only after all its parts are set; the overlay starts closed whichever page is
        // opened.
        root.SetActive(false);
        return info;
    }
}
