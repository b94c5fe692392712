/*
 * Builds the quest popup's object tree in code and registers the builders under the paths they
 * serve. BuildQuestSystem makes the frame and tabs first, because the quest page needs the pass
 * tab's toggle, then adds the quest page and the two parts from QuestPassTemplates. The page
 * builders stack a pass summary, a daily gift block and the quest list, and store every part that
 * changes later in a field of the page, list or toggle. Several blocks share one place as
 * alternatives, so their active flags decide what the player sees.
 */
using System.Numerics;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Quests;

/// <summary>
/// The templates of the quest screens: the quest popup with its two badge toggles, the quest page (pass summary,
/// daily gift, quest list with its row, locked premium row and refill-wait row) and the pass page; and the progress
/// toast with its intro and outro clips.
/// </summary>
public static partial class QuestTemplates
{
    /// <summary>The quest popup's path.</summary>
    public const string QuestSystemPath = "UI/PanelPopupQuestSystem";

    /// <summary>The progress toast's path.</summary>
    public const string QuestNotiPath = "UI/PanelQuestNoti";

    /// <summary>The height of a quest row.</summary>
    public const int RowHeight = 112;

    /// <summary>
    /// The width of a grid cell; the row boxes are 10 narrower and 8 lower than their cell, which
    /// leaves the gaps between rows.
    /// </summary>
    private const int ListWidth = 560;
    /// <summary>
    /// The height of the visible list window. At 112 a row, four rows take 448 of the 470 units and
    /// a strip of the fifth shows below them.
    /// </summary>
    private const int ListHeight = 470;

    internal static readonly Color Frame = Color.FromBytes(24, 34, 56);
    internal static readonly Color Block = Color.FromBytes(40, 54, 86);
    internal static readonly Color Row = Color.FromBytes(44, 58, 92);
    internal static readonly Color Premium = Color.FromBytes(120, 80, 170);
    internal static readonly Color Go = Color.FromBytes(60, 160, 90);
    internal static readonly Color Change = Color.FromBytes(40, 110, 180);
    internal static readonly Color Close = Color.FromBytes(150, 60, 60);
    internal static readonly Color Gold = Color.FromBytes(250, 200, 60);
    internal static readonly Color Dim = Color.FromBytes(170, 180, 200);
    internal static readonly Color Special = Color.FromBytes(255, 150, 60);
    /// <summary>
    /// Normal and Special are also handed to the list as its two quest colours, and Normal fills
    /// the row's progress gauge, so a change here reaches further than this builder.
    /// </summary>
    internal static readonly Color Normal = Color.FromBytes(120, 200, 255);

    /// <summary>Registers the templates on <paramref name="host"/>, replacing the plain roots at their paths.</summary>
    public static void Register(EngineHost host)
    {
        // Checked before the first registration, so a null host fails without leaving some of the
        // templates registered.
        ArgumentNullException.ThrowIfNull(host);
        // The builders are handed over as methods, not called here.
        host.Templates.Register(QuestSystemPath, BuildQuestSystem);
        host.Templates.Register(QuestNotiPath, BuildQuestNoti);
        host.Templates.Register(DailyGiftsScenePath, BuildDailyGiftsScene);
        QuestPassTemplates.Register(host);
    }

    /// <summary>
    /// Pairs a localization key with its English text; the builders in this class use it for their
    /// fixed captions.
    /// </summary>
    internal static TermText Term(string term, string english) => UITemplateParts.Term(term, english);

    private static SceneObject BuildQuestSystem(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupQuestSystem>(host, "PanelPopupQuestSystem", 30);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 920, Frame, 0.6f);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Close, 6, new Vector2(266f, 426f), 48, 48);
        // With tabs 210 wide centred at -130 and 90, the pair runs from -235 to 195. That keeps it
        // clear of the info button, which ends at -244, and of the close button, which begins at
        // 242.
        var tabs = UITemplateParts.Child(t, "Tabs", new Vector2(0f, 418f));
        var controller = tabs.AddComponent<UIObjectToggleController>();
        var passToggle = Toggle(tabs.Transform, "PassTab", Term("Quest_Tab_Pass", "Quest pass"), 0, new Vector2(-130f, 0f));
        var questToggle = Toggle(tabs.Transform, "QuestTab", Term("Quest_Tab_Quest", "Quests"), 1, new Vector2(90f, 0f));
        // The toggles go in by their m_ToggleIndex, pass 0 and then quest 1, so list position and
        // index agree. Keep both in step when adding or moving a tab.
        controller.m_listToggles.Add(passToggle);
        controller.m_listToggles.Add(questToggle);
        popup.m_ToggleController = controller;

        // The page keeps a reference to the pass tab's toggle, so the tabs have to exist before
        // this call.
        popup.m_popupQuest = BuildQuestPage(t, passToggle);
        popup.m_popupQuestPass = QuestPassTemplates.BuildPassPage(t);
        popup.m_PopupquestPassSeson = QuestPassTemplates.BuildSeasonPopup(t);
        return popup.SceneObject;
    }

    // A tab toggle with its number badge, the badge hidden at 0.
    private static UINewObjectToggle Toggle(Transform parent, string name, TermText text, int index, Vector2 at)
    {
        var button = UITemplateParts.Tab(parent, name, text, 4, at, 210, 56);
        var toggle = button.AddComponent<UINewObjectToggle>();
        toggle.m_ToggleIndex = index;
        // The strip marks the selected tab: it is listed among the toggle's on objects and lies
        // along the bottom edge of the 56-high tab.
        toggle.m_listOnObjects.Add(UITemplateParts.Box(button.Transform, "On", 210, 6, Gold, 6, new Vector2(0f, -26f)).SceneObject);
        var badge = UITemplateParts.Badge(button.Transform, "New", "", 7, new Vector2(96f, 22f), 34, 30);
        toggle.m_objNew = badge.SceneObject;
        // The number label is taken as the badge's first child, so this depends on the order in
        // which UITemplateParts.Badge adds its children.
        toggle.m_labelNewCount = badge.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        badge.SceneObject.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Builds the quest page from top to bottom. In page units the pass summary covers 375 to 265,
    /// the daily gift 255 to 125 and the list window 85 to -385, so a taller block needs the ones
    /// below it moved.
    /// </summary>
    private static UIPopupQuest BuildQuestPage(Transform parent, UINewObjectToggle passToggle)
    {
        var root = UITemplateParts.Child(parent, "QuestPage");
        var page = root.AddComponent<UIPopupQuest>();
        var p = root.Transform;
        page.questPassToggle = passToggle;
        page.m_btnQuestInfo = UITemplateParts.Button(p, "Info", "?", Change, 6, new Vector2(-266f, 426f), 44, 44);
        BuildPassSummary(page, p);
        BuildDailyGift(page, p);
        var list = UITemplateParts.Child(p, "QuestListBase", new Vector2(0f, -150f));
        page.m_objBaseQuestList = list;
        page.m_QuestList = BuildList(list.Transform);
        return page;
    }

    /// <summary>
    /// Builds three panels of equal size at the same place: the running pass, the season-end notice
    /// and the bonus bank. They are alternatives, and just the bank is switched off here, so the
    /// page has to be set to one of them before it is shown.
    /// </summary>
    private static void BuildPassSummary(UIPopupQuest page, Transform p)
    {
        var pass = UITemplateParts.Box(p, "QuestPassBase", 560, 110, Block, 3, new Vector2(0f, 320f));
        page.m_objBaseQuestPass = pass.SceneObject;
        // The panel is both the block to show or hide and the tap target, so one object fills both
        // fields. It is made as a plain box, which is why the collider is added by hand.
        page.m_btnPassBG = pass.SceneObject;
        pass.SceneObject.AddComponent<BoxColliderUI>();
        var t = pass.Transform;
        UITemplateParts.Label(t, "Title", Term("QuestPass_Title", "Quest pass"), 20, Gold, 5, new Vector2(-170f, 36f), 200, 28);
        page.m_labelLevelTier = UITemplateParts.Label(t, "Tier", "0", 34, Color.White, 5, new Vector2(-240f, -10f), 60, 44);
        page.m_spriteQuestPassGaugeBar = UITemplateParts.Gauge(t, "Gauge", 240, 22, 5, new Vector2(-60f, -14f));
        page.m_labelQuestPassGiftGaugeBar = UITemplateParts.Label(t, "GaugeText", "", 18, Color.White, 8, new Vector2(-60f, -14f), 240, 22);
        page.m_textFreePass = UITemplateParts.Box(t, "Free", 70, 70, Color.White, 5, new Vector2(120f, 0f));
        page.m_textPremiumPass = UITemplateParts.Box(t, "Premium", 70, 70, Color.White, 5, new Vector2(200f, 0f));
        // The lock has a panel of its own at depth 34, above the list's clip panel at 32. It is
        // centred on the premium icon and has the same 70 by 70 size, so the shade covers the icon
        // exactly.
        var lockPanel = UITemplateParts.Child(t, "PremiumLockPanel", new Vector2(200f, 0f));
        page.m_panelPremiumPassLockPanel = lockPanel.AddComponent<UIPanel>();
        page.m_panelPremiumPassLockPanel.Depth = 34;
        var locked = UITemplateParts.Box(lockPanel.Transform, "PremiumLock", 70, 70, new Color(0f, 0f, 0f, 0.6f), 6);
        locked.SceneObject.AddComponent<BoxColliderUI>();
        page.m_objPremiumPassLock = locked.SceneObject;
        // The lock's info button sits beside the lock's top corner, clear of the lock's own tap area.
        page.m_btnPremiumPassLockInfo = UITemplateParts.Button(t, "PremiumLockInfo", "!", Premium, 7, new Vector2(256f, 34f), 30, 30);
        // Centred at -70 in a panel whose lower edge is at -55, the hint hangs over the top of the
        // daily gift block. Depths 9 and 10 keep it above that block's contents, which use 3 to 6.
        var hint = UITemplateParts.Box(t, "PremiumLockHint", 240, 40, Premium, 9, new Vector2(120f, -70f));
        UITemplateParts.Label(hint.Transform, "Text", Term("QuestPass_PremiumLocked", "Premium pass only"), 18, Color.White, 10, default, 230, 36);
        page.m_objPremiumLockPopup = hint.SceneObject;
        hint.SceneObject.SetActive(false);

        var end = UITemplateParts.Box(p, "SeasonEndBase", 560, 110, Block, 3, new Vector2(0f, 320f));
        UITemplateParts.Label(end.Transform, "Text", Term("QuestPass_SeasonEnd", "No quest pass season runs now."), 22, Dim, 5, default, 520, 60);
        page.m_objBaseSeasonEnd = end.SceneObject;

        var bank = UITemplateParts.Box(p, "BonusBankBase", 560, 110, Block, 3, new Vector2(0f, 320f));
        bank.SceneObject.AddComponent<BoxColliderUI>();
        page.m_objBaseBonusBank = bank.SceneObject;
        page.m_btnBonusBankBG = bank.SceneObject;
        var b = bank.Transform;
        // Three states of the bank, each with its own texts or gauge under its own parent. Desc1
        // hangs on the bank itself and so shows in all three. The states reuse the same places, so
        // more than one active would overlap.
        page.m_objSeasonOnUnlocked = UITemplateParts.Child(b, "OnUnlocked");
        page.m_objSeasonOnLocked = UITemplateParts.Child(b, "OnLocked");
        page.m_objSeasonOff = UITemplateParts.Child(b, "Off");
        page.m_labelDesc1 = UITemplateParts.Label(b, "Desc1", "", 18, Color.White, 5, new Vector2(0f, 36f), 520, 26);
        page.m_labelDesc2 = UITemplateParts.Label(page.m_objSeasonOnUnlocked.Transform, "Desc2", "", 16, Dim, 5, new Vector2(0f, 10f), 520, 24);
        page.m_labelDesc3 = UITemplateParts.Label(page.m_objSeasonOnLocked.Transform, "Desc3", "", 16, Dim, 5, new Vector2(0f, 10f), 520, 24);
        page.m_texBonusOn = UITemplateParts.Box(page.m_objSeasonOnUnlocked.Transform, "BonusOn", 40, 40, Color.White, 5, new Vector2(-240f, -30f));
        page.m_sprGaugeBonusOn = UITemplateParts.Gauge(page.m_objSeasonOnUnlocked.Transform, "GaugeOn", 300, 20, 5, new Vector2(0f, -30f));
        page.m_labelGaugeBonusOn = UITemplateParts.Label(page.m_objSeasonOnUnlocked.Transform, "GaugeOnText", "", 16, Color.White, 8, new Vector2(0f, -30f), 300, 20);
        page.m_texBonusOff = UITemplateParts.Box(page.m_objSeasonOff.Transform, "BonusOff", 40, 40, Color.White, 5, new Vector2(-240f, -30f));
        page.m_sprGaugeBonusOff = UITemplateParts.Gauge(page.m_objSeasonOff.Transform, "GaugeOff", 300, 20, 5, new Vector2(0f, -30f));
        page.m_labelGagueBonusOff = UITemplateParts.Label(page.m_objSeasonOff.Transform, "GaugeOffText", "", 16, Color.White, 8, new Vector2(0f, -30f), 300, 20);
        // ClaimDesc and Desc share one place in the off state. Both start blank, and filling both
        // would print one text over the other.
        page.m_labelClaimDesc = UITemplateParts.Label(page.m_objSeasonOff.Transform, "ClaimDesc", "", 16, Gold, 5, new Vector2(0f, 8f), 520, 24);
        page.m_labelClaimTime = UITemplateParts.Label(page.m_objSeasonOff.Transform, "ClaimTime", "", 16, Gold, 5, new Vector2(200f, -30f), 120, 24);
        page.m_labelDesc = UITemplateParts.Label(page.m_objSeasonOff.Transform, "Desc", "", 16, Dim, 5, new Vector2(0f, 8f), 520, 24);
        page.m_btnMoveToQuestPassTab = UITemplateParts.Button(page.m_objSeasonOnUnlocked.Transform, "ToPass", ">", Go, 6, new Vector2(250f, -30f), 40, 36);
        var bankHint = UITemplateParts.Box(b, "BonusBankLockHint", 260, 40, Premium, 9, new Vector2(0f, -70f));
        UITemplateParts.Label(bankHint.Transform, "Text", Term("QuestPass_BonusBankLocked", "The premium pass opens the bank"), 16, Color.White, 10, default, 250, 36);
        page.m_objBonusBankLockPopup = bankHint.SceneObject;
        bankHint.SceneObject.SetActive(false);
        // Switching off the parent hides the whole bank without changing its children's own flags.
        // The hint was switched off separately, so it stays hidden when the bank is shown.
        bank.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The block holds two boxes of the same size and place: today's gift and the wait for the next
    /// day, which starts hidden. Both hang under m_objBaseDailyGift, so that one object moves or
    /// hides the pair.
    /// </summary>
    private static void BuildDailyGift(UIPopupQuest page, Transform p)
    {
        var block = UITemplateParts.Child(p, "DailyGiftBlock", new Vector2(0f, 190f));
        page.m_objBaseDailyGift = block;
        var gift = UITemplateParts.Box(block.Transform, "DailyGiftBase", 560, 130, Block, 3);
        page.m_objDailyGiftBase = gift.SceneObject;
        var g = gift.Transform;
        page.m_labelDailyGiftTitle = UITemplateParts.Label(g, "Title", "", 22, Gold, 5, new Vector2(-90f, 42f), 340, 30);
        page.m_textureDailyGift = UITemplateParts.Box(g, "Gift", 80, 80, Color.White, 5, new Vector2(-220f, -6f));
        var pointsBack = UITemplateParts.Box(g, "PointsBack", 110, 34, Color.FromBytes(120, 130, 150), 5, new Vector2(-90f, -10f));
        page.m_labelQuestPoint = UITemplateParts.Label(pointsBack.Transform, "Points", "", 20, Color.White, 6, default, 100, 30);
        UITemplateParts.Label(g, "PointsCaption", Term("Quest_Points", "points"), 16, Dim, 5, new Vector2(-90f, -40f), 110, 22);
        // Claim and Normal take turns on the right side of the gift, as a button or as a
        // countdown. The built state shows the button and hides the countdown.
        var claim = UITemplateParts.Child(g, "Claim");
        page.m_objDailyGiftClaim = claim;
        page.m_btnDailyGiftClaimBG = UITemplateParts.Button(claim.Transform, "ClaimButton", Term("QuestPass_DailyGift_Claim", "Claim"), Go, 6, new Vector2(170f, -10f), 170, 60);
        var normal = UITemplateParts.Child(g, "Normal");
        page.m_objDailyGiftNormal = normal;
        UITemplateParts.Label(normal.Transform, "Caption", Term("QuestPass_DailyGift_Next", "Ready in"), 18, Dim, 5, new Vector2(170f, 14f), 200, 26);
        page.m_labelDailyGiftTime = UITemplateParts.Label(normal.Transform, "Time", "", 24, Color.White, 5, new Vector2(170f, -18f), 200, 32);
        normal.SetActive(false);
        // A silent clip of 0.3 seconds: the field is not null, but playing it makes no sound.
        page.m_audioclipCollectable = AudioClip.Silence("QuestDailyGift", 0.3f);

        var next = UITemplateParts.Box(block.Transform, "NextDayBase", 560, 130, Block, 3);
        page.m_objNextDayBase = next.SceneObject;
        UITemplateParts.Label(next.Transform, "Caption", Term("QuestPass_DailyGift_NextDay", "New daily gifts in"), 22, Dim, 5, new Vector2(0f, 24f), 520, 30);
        page.m_labelDailyGiftNextTime = UITemplateParts.Label(next.Transform, "Time", "", 30, Color.White, 5, new Vector2(0f, -18f), 300, 40);
        next.SceneObject.SetActive(false);
    }

    private static PanelPopupQuestList BuildList(Transform parent)
    {
        var holder = UITemplateParts.Child(parent, "QuestList");
        var list = holder.AddComponent<PanelPopupQuestList>();
        var h = holder.Transform;
        list.m_colorNormalQuest = Normal;
        list.m_colorSpecialQuest = Special;
        // The header line lies 26 above the window's top edge, at 470 / 2 + 26 = 261. The f suffix
        // keeps the halves exact if the height ever becomes odd.
        list.m_labelHeader = UITemplateParts.Label(h, "Header", Term("Quest_Header", "Quests"), 24, Color.White, 5, new Vector2(-160f, ListHeight / 2f + 26f), 220, 32);
        list.m_labelQuestInProgress = UITemplateParts.Label(h, "InProgress", "", 20, Dim, 5, new Vector2(150f, ListHeight / 2f + 26f), 260, 30);
        // The timed header uses the same line as the normal header and the in-progress text and
        // overlaps both, so it starts hidden and has to replace them, not join them.
        var timed = UITemplateParts.Child(h, "TimeQuestHeader", new Vector2(0f, ListHeight / 2f + 26f));
        list.m_objTimeQuestHeader = timed;
        list.m_labelTimeQuestHeader = UITemplateParts.Label(timed.Transform, "Name", "", 22, Special, 5, new Vector2(-120f, 0f), 300, 32);
        list.m_labelTime = UITemplateParts.Label(timed.Transform, "Time", "", 22, Color.White, 5, new Vector2(170f, 0f), 200, 32);
        timed.SetActive(false);

        var view = UITemplateParts.Child(h, "View");
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 32;
        clip.Clipping = UIClipping.SoftClip;
        // The region is centre x, centre y, width and height. It is 570 wide for cells of 560,
        // which leaves 5 units on each side before the soft edge cuts a row.
        clip.BaseClipRegion = new Vector4(0f, 0f, ListWidth + 10, ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        list.m_ScrollView = scroll;
        // The grid's origin is the centre of the first cell: 235 - 56 - 2 = 177, so that cell's
        // top is at 233, just 2 below the window's top edge. Using RowHeight here keeps this right
        // when the height changes.
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, ListHeight / 2f - RowHeight / 2f - 2f)).AddComponent<UIGrid>();
        grid.CellWidth = ListWidth;
        grid.CellHeight = RowHeight;
        grid.MaxPerLine = 1;
        // Cells are ordered by object name, not by the order they were added. Names compare as
        // text, so numbers in them need equal length: "10" sorts before "2".
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.Pivot = UIPivot.Top;
        list.m_Grid = grid;
        // Both rows hang on the holder, beside the view and not under the grid, so the grid does
        // not place them and the view does not clip them. The list reaches them through these two
        // fields.
        list.m_baseQuestListSlot = BuildRow(h);
        list.m_QuestListSlotCollected = BuildRefillRow(h);
        return list;
    }
}
