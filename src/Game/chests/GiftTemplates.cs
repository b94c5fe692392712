/*
 * Builds the object trees of five gift popups in code and wires each one's parts into the fields
 * of its popup component. Register hands a builder per path to the host. A builder makes the root
 * with its popup component, adds the parts, stores those the popup needs on its fields, and
 * returns the root. List and ClubLists make the scrolling areas, and the row builders make what
 * goes in them. Texts and pictures that depend on a gift start blank for the components to fill.
 * Apart from fixed colours and sizes the class keeps no state, so every build stands alone.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Clan;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

/// <summary>
/// The templates of the gift inbox and the popups its gifts open: the inbox with its two tabs and recycled rows, the
/// reward popup, the club card choice with its seven stat gauges and the emote-subscription reward.
/// </summary>
public static class GiftTemplates
{
    /// <summary>The inbox's path.</summary>
    public const string RewardBoxPath = "UI/PanelPopupRewardBox";

    /// <summary>The reward popup's path.</summary>
    public const string RewardPath = "UI/PanelPopupReward";

    /// <summary>The club card choice's path.</summary>
    public const string SelectClubCardPath = "UI/PanelPopupSelectClubCard";

    /// <summary>The club-point reward's path.</summary>
    public const string ClubPointRewardPath = "UI/PanelPopupClubPointReward";

    /// <summary>The emote-subscription reward's path.</summary>
    public const string EmoteSubscribeRewardPath = "UI/PanelPopupEmoteSubscribeReward";

    /// <summary>The recycled gift rows.</summary>
    public const int GiftRowCount = 7;

    /// <summary>The height of a gift row.</summary>
    public const int GiftRowHeight = 112;

    /// <summary>
    /// List adds 60 to this for both its clip and its first row, so the visible window is 660 high.
    /// Seven gift rows of 112 come to 784, more than the window, which leaves rows to recycle while
    /// scrolling.
    /// </summary>
    private const int ListHeight = 600;

    /// <summary>
    /// The colours are shared by all the popups here, so a change shows in each that uses it. Go
    /// and Off are a pair: they mark the live and the inactive version of the same tab or button.
    /// </summary>
    private static readonly Color Frame = Color.FromBytes(24, 34, 56);
    private static readonly Color Row = Color.FromBytes(44, 58, 92);
    private static readonly Color Go = Color.FromBytes(60, 160, 90);
    private static readonly Color Off = Color.FromBytes(90, 96, 110);
    private static readonly Color Close = Color.FromBytes(150, 60, 60);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Dim = Color.FromBytes(170, 180, 200);

    /// <summary>Registers the templates on <paramref name="host"/>, replacing the plain roots at their paths.</summary>
    public static void Register(EngineHost host)
    {
        // A missing host is refused before anything is registered, so a failed call leaves no
        // partial set of templates.
        ArgumentNullException.ThrowIfNull(host);
        // The builder methods themselves are passed, not finished objects, so no popup is built by
        // this call. Each path must stay paired with the builder whose root carries the matching
        // popup component.
        host.Templates.Register(RewardBoxPath, BuildRewardBox);
        host.Templates.Register(RewardPath, BuildReward);
        host.Templates.Register(SelectClubCardPath, BuildSelectClubCard);
        host.Templates.Register(EmoteSubscribeRewardPath, BuildEmoteSubscribeReward);
        host.Templates.Register(ClubPointRewardPath, BuildClubPointReward);
    }

    /// <summary>
    /// Pairs a localization key with the English text to fall back on.
    /// </summary>
    private static TermText Term(string term, string english) => UITemplateParts.Term(term, english);

    private static SceneObject BuildRewardBox(EngineHost host)
    {
        // Root hands back the popup component rather than the bare object, so the fields can be
        // filled as the parts are made. The depth of 30 is the lowest of the popups here; the two
        // lists take 32 to draw over this frame.
        var popup = UITemplateParts.Root<PanelPopupRewardBox>(host, "PanelPopupRewardBox", 30);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 820, Frame, 0.6f);
        // The tabs are 220 wide, so this one spans -250 to -30 and the next -10 to 210. Each badge
        // below sits 90 right and 24 up from its tab's centre, on the upper right corner, and must
        // be moved along with the tab.
        popup.m_btnRewardBoxTab = OnOff(t, "TabGifts", Term("RewardBox_Tab_Gift", "Gifts"), new Vector2(-140f, 350f));
        popup.m_btnMailBoxTab = OnOff(t, "TabMails", Term("RewardBox_Tab_Mail", "Clan mail"), new Vector2(100f, 350f));
        popup.m_labelGiftNoti = Badge(t, "GiftNoti", new Vector2(-50f, 374f));
        popup.m_labelMailNoti = Badge(t, "MailNoti", new Vector2(190f, 374f));
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Close, 6, new Vector2(262f, 382f), 48, 48);

        // Everything of the gift tab hangs under this one object, so the popup can switch tabs by
        // showing one root and hiding the other.
        var gifts = UITemplateParts.Child(t, "Gifts");
        popup.m_objRewardBoxRoot = gifts;
        (popup.m_scrollGift, popup.m_wrapGift) = List(gifts.Transform, "GiftList", 32, GiftRowHeight, GiftRowCount, BuildGiftRow);
        // The notice is a sibling of the list, not a child of it: it stays outside the clipped,
        // scrolling area but still goes away with its tab.
        popup.m_objGiftEmpty = UITemplateParts.Label(gifts.Transform, "Empty", Term("RewardBox_Empty", "No gifts right now."), 24, Dim, 4, new Vector2(0f, 0f), 400, 40).SceneObject;

        // The mail tab mirrors the gift tab. Both lists can use panel depth 32 and the same place
        // because they belong to separate tab roots.
        var mails = UITemplateParts.Child(t, "Mails");
        popup.m_objMailBoxRoot = mails;
        (popup.m_scrollMail, popup.m_wrapMail) = List(mails.Transform, "MailList", 32, 100, 7, BuildMailRow);
        popup.m_objMailEmpty = UITemplateParts.Label(mails.Transform, "Empty", Term("RewardBox_MailEmpty", "No clan mail."), 24, Dim, 4, default, 400, 40).SceneObject;
        return popup.SceneObject;
    }

    // The badge's back is the label's child, so hiding the label hides the whole badge.
    private static UILabel Badge(Transform parent, string name, Vector2 at)
    {
        var label = UITemplateParts.Label(parent, name, "", 18, Color.White, 8, at, 48, 32);
        // The back has depth 7 against the label's 8, so it stays behind the figure although it is
        // the label's child.
        UITemplateParts.Box(label.Transform, "Back", 48, 32, UIStyleRole.Badge, 7);
        return label;
    }

    private static UIOnOffButton OnOff(Transform parent, string name, TermText text, Vector2 at)
    {
        var root = UITemplateParts.Child(parent, name, at);
        var button = root.AddComponent<UIOnOffButton>();
        // Both versions lie on the same spot with the same size and text and differ only in
        // colour, so switching between them looks like one tab changing state. Both are left
        // active here; the button component holds the two roots to switch.
        button.objRootEnable = UITemplateParts.Tab(root.Transform, "On", text, 4, default, 220, 56, Go);
        button.objRootDisable = UITemplateParts.Tab(root.Transform, "Off", text, 4, default, 220, 56, Off);
        return button;
    }

    private static (UIScrollView, CustomUIWrapContent) List(Transform parent, string name, int depth, int rowHeight, int rows, Action<Transform, int> buildRow)
    {
        // Centred 30 below the popup's middle, the 660-high window runs from 300 down to -360. The
        // tabs at 350 are 56 high and end at 322, so scrolled rows do not run under them.
        var view = UITemplateParts.Child(parent, name, new Vector2(0f, -30f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 560f, ListHeight + 60);
        // The scroll view goes on the same object as the clipping panel, since it scrolls by
        // moving that panel's contents within its clip.
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // Puts the first row's centre half a row and 4 units below the window's top edge. With
        // gift rows of 112 that is 330 - 56 - 4 = 270; the box is 102 high, so its top is at 321,
        // 9 under the edge. Mail rows of 100 start at 276 and, with a box of 90, also top out at
        // 321.
        var content = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, (ListHeight + 60) / 2f - rowHeight / 2f - 4f));
        // The row builders set no position, so the rows start on top of each other; spreading them
        // out is left to the wrap component.
        for (int i = 0; i < rows; i++)
            buildRow(content.Transform, i);
        // Added after the loop, when the rows are already children of the content.
        var wrap = content.AddComponent<CustomUIWrapContent>();
        // The item size is the distance from row to row, not the height of the box. It must match
        // the height used for the first row's place above, or the list starts out of step with its
        // rows.
        wrap.itemSize = rowHeight;
        return (scroll, wrap);
    }

    private static void BuildGiftRow(Transform parent, int index)
    {
        // The box is 10 lower than the row's pitch, which leaves a gap of 10 between neighbours.
        var back = UITemplateParts.Box(parent, "Row" + index, 540, GiftRowHeight - 10, Row, 3);
        // The collider lets the row take touches and the drag component passes a drag on to the
        // scroll view, so the list can be scrolled from the rows themselves and not just from the
        // gaps.
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.SceneObject.AddComponent<PanelPopupRewardBoxSlot>();
        slot.m_texItem = UITemplateParts.Box(b, "Item", 80, 80, Color.White, 4, new Vector2(-215f, 0f));
        slot.m_texItem.SceneObject.AddComponent<BoxColliderUI>();
        // The club house picture shares the item picture's place but is wider. It starts hidden so
        // that only one of them shows until the slot chooses.
        slot.m_texClubHouse = UITemplateParts.Box(b, "ClubHouse", 96, 64, Color.White, 4, new Vector2(-215f, 0f));
        slot.m_texClubHouse.SceneObject.AddComponent<BoxColliderUI>();
        slot.m_texClubHouse.SceneObject.SetActive(false);
        slot.m_grade = EquipTemplates.Grade(b, "Grade", 60, 20, 6, new Vector2(-215f, -38f), 14);
        slot.m_gradeCard = EquipTemplates.Grade(b, "GradeCard", 24, 20, 6, new Vector2(-250f, 38f), 12);
        // The sprite gets its atlas and size here but no picture name, because which mark it shows
        // depends on the gift.
        slot.m_sprGender = UITemplateParts.Child(b, "Gender", new Vector2(-180f, 36f)).AddComponent<UISprite>();
        UICostIconAtlas.Attach(slot.m_sprGender);
        slot.m_sprGender.SetDimensions(20, 20);
        slot.m_sprGender.Depth = 6;
        slot.m_labelName = UITemplateParts.Label(b, "Name", "", 22, Color.White, 5, new Vector2(-20f, 26f), 260, 30);
        slot.m_labelDesc = UITemplateParts.Label(b, "Desc", "", 17, Dim, 5, new Vector2(-20f, -12f), 260, 44);
        slot.m_labelAmount = UITemplateParts.Label(b, "Amount", "", 22, Gold, 5, new Vector2(180f, 22f), 150, 30);
        // The time sits in a holder of its own, so a gift without a time limit can hide the whole
        // group through one field.
        var time = UITemplateParts.Child(b, "TimeTable", new Vector2(-20f, -40f));
        slot.m_objTimeTable = time;
        slot.m_labelTime = UITemplateParts.Label(time.Transform, "Time", "", 16, Color.FromBytes(255, 140, 120), 6, default, 200, 22);
        slot.m_btnRecv = UITemplateParts.Button(b, "Receive", Term("RewardBox_Receive", "Receive"), Go, 6, new Vector2(190f, -22f), 130, 44);
    }

    private static void BuildMailRow(Transform parent, int index)
    {
        // At 90 high in a list with a pitch of 100, mail rows keep the same gap of 10 as the gift
        // rows. They also need the collider and the drag component below for the list to scroll.
        var back = UITemplateParts.Box(parent, "Mail" + index, 540, 90, Row, 3);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        // The mail component sits on the row's own object, beside the collider, so each recycled
        // row carries its own labels.
        var mail = back.SceneObject.AddComponent<UIObjectMailItem>();
        mail.m_labelSender = UITemplateParts.Label(b, "Sender", "", 18, Gold, 5, new Vector2(-170f, 24f), 180, 26);
        mail.m_labelTitle = UITemplateParts.Label(b, "Title", "", 20, Color.White, 5, new Vector2(60f, 24f), 280, 26);
        mail.m_labelMessage = UITemplateParts.Label(b, "Message", "", 16, Dim, 5, new Vector2(0f, -14f), 500, 40);
        mail.m_labelTime = UITemplateParts.Label(b, "Time", "", 14, Dim, 5, new Vector2(200f, 24f), 120, 22);
    }

    private static SceneObject BuildReward(EngineHost host)
    {
        // Depth 40 is above the 30 and 35 of the other popups here and above their lists' panels,
        // so a reward opened from one of them draws over it.
        var popup = UITemplateParts.Root<PanelPopupReward>(host, "PanelPopupReward", 40);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 460, 520, Frame, 0.6f);
        // The item and the club house are alternatives on one spot, and neither is hidden here:
        // the popup has to show the one that fits the reward.
        popup.m_texItem = UITemplateParts.Box(t, "Item", 160, 160, Color.White, 3, new Vector2(0f, 110f));
        popup.m_texClubHouse = UITemplateParts.Box(t, "ClubHouse", 260, 160, Color.White, 3, new Vector2(0f, 110f));
        popup.m_labelAmount = UITemplateParts.Label(t, "Amount", "", 30, Gold, 4, new Vector2(0f, 10f), 300, 40);
        // The currency and equipment groups share this position as well, so showing both would
        // print two names over each other.
        var currency = UITemplateParts.Child(t, "Currency", new Vector2(0f, -50f));
        popup.m_objCurrency = currency;
        popup.m_labelCurrencyName = UITemplateParts.Label(currency.Transform, "Name", "", 26, Color.White, 4, default, 400, 36);
        var equip = UITemplateParts.Child(t, "Equip", new Vector2(0f, -50f));
        popup.m_objEquip = equip;
        popup.m_labelEquipName = UITemplateParts.Label(equip.Transform, "Name", "", 26, Color.White, 4, default, 400, 36);
        // Positions in this group count from its own place at -50: the grade at 200 lands at 150
        // in the popup, over the upper part of the picture. The new mark at (90, 230) lands at
        // 180, by the picture's upper right corner. Moving the group moves them off the picture.
        popup.m_grade = EquipTemplates.Grade(equip.Transform, "Grade", 80, 24, 5, new Vector2(0f, 200f), 14);
        popup.m_objNew = UITemplateParts.Badge(equip.Transform, "New", Term("Equip_New", "NEW"), 5, new Vector2(90f, 230f), 60, 28).SceneObject;
        popup.m_progressCard = UITemplateParts.Gauge(equip.Transform, "Cards", 260, 22, 5, new Vector2(0f, -40f));
        // The figure is the gauge's child, so hiding the gauge hides it too. Its depth of 8 leaves
        // room over the gauge, which starts at 5.
        popup.m_labelCard = UITemplateParts.Label(popup.m_progressCard.Transform, "Label", "", 16, Color.White, 8, default, 240, 20);
        // The frame is 520 high and ends at 260, so at 290 the bar of balances stands just above
        // it.
        var bar = UITemplateParts.Child(t, "CurrencyBar", new Vector2(0f, 290f));
        popup.m_objCurrencyBar = bar;
        popup.m_labelCredit = UITemplateParts.Label(bar.Transform, "Credit", "", 18, Color.White, 4, new Vector2(-150f, 0f), 120, 26);
        popup.m_labelCoin = UITemplateParts.Label(bar.Transform, "Coin", "", 18, Gold, 4, new Vector2(0f, 0f), 120, 26);
        popup.m_labelGoldbar = UITemplateParts.Label(bar.Transform, "Goldbar", "", 18, Gold, 4, new Vector2(150f, 0f), 120, 26);
        popup.m_btnOk = UITemplateParts.Button(t, "Ok", Term("RewardPopup_Ok", "Claim"), Go, 5, new Vector2(0f, -190f), 220, 60);
        popup.m_btnEquip = UITemplateParts.Button(t, "EquipButton", Term("Manage_Equip", "Equip"), Go, 5, new Vector2(-120f, -190f), 100, 48);
        popup.m_btnCostume = UITemplateParts.Button(t, "CostumeButton", Term("Lobby_Tab_Costume", "Costume"), Go, 5, new Vector2(120f, -190f), 100, 48);
        // Depth 9 is higher than the depth given to any other part of this popup, which keeps the
        // trail in front as it moves.
        popup.m_objEffect = UITemplateParts.Box(t, "Trail", 24, 24, Gold, 9).SceneObject;
        popup.m_texProfile = UITemplateParts.Box(t, "Profile", 64, 64, Color.White, 4, new Vector2(-180f, 220f));
        return popup.SceneObject;
    }

    private static SceneObject BuildSelectClubCard(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupSelectClubCard>(host, "PanelPopupSelectClubCard", 35);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 900, Frame, 0.6f);
        popup.m_texClubPoint = UITemplateParts.Box(t, "ClubPoint", 72, 72, Color.White, 3, new Vector2(-220f, 380f));
        popup.m_labelAmount = UITemplateParts.Label(t, "Amount", "", 24, Gold, 4, new Vector2(-150f, 380f), 100, 32);
        popup.m_labelClaimCount = UITemplateParts.Label(t, "ClaimCount", "", 20, Color.White, 4, new Vector2(70f, 380f), 300, 50);
        popup.m_btnX = UITemplateParts.CloseButton(t, "X", Close, 6, new Vector2(262f, 422f), 48, 48);

        (popup.m_ScrollView, popup.m_Table) = ClubLists(t, popup.m_listClub, 37);
        // One row is built and kept on the popup, outside the grids, which start empty. The popup
        // is passed as owner and the reward as null, so the slot knows which popup it answers to.
        popup.m_objSlot = BuildClubRow(t, popup, null);
        popup.m_objEmpty = UITemplateParts.Label(t, "Empty", Term("SelectClubPopUp_Empty", "No club can take these points."), 22, Dim, 4, new Vector2(0f, 120f), 400, 40).SceneObject;

        var stats = UITemplateParts.Child(t, "Stats", new Vector2(0f, -230f));
        popup.m_objStat = stats;
        popup.m_labelStatName = UITemplateParts.Label(stats.Transform, "Name", "", 22, Color.White, 4, new Vector2(-120f, 110f), 260, 30);
        popup.m_labelClubType = UITemplateParts.Label(stats.Transform, "ClubType", "", 18, Dim, 4, new Vector2(150f, 110f), 200, 26);
        // Gauge and value i belong to stat i + 1, because the enum's value 0 is passed over; code
        // that fills them must use the same shift. The popup's two collections are written by
        // index, so they must already have StatCount places.
        for (int i = 0; i < PanelPopupSelectClubCard.StatCount; i++)
        {
            // Rows go down in steps of 28 from 75: the first stat is at 75, the second at 47, and
            // the seventh at 75 - 168 = -93. With the group at -230 that last one is at -323,
            // clear of the claim button, whose top is at -370.
            float y = 75f - i * 28f;
            UITemplateParts.Label(stats.Transform, "StatName" + i, Equipment.EquipTemplates.StatName((RefData.CommonDefine.ClubStatTypes)(i + 1)), 16, Dim, 4, new Vector2(-200f, y), 140, 24);
            popup.m_statBars[i] = UITemplateParts.Gauge(stats.Transform, "Stat" + i, 260, 16, 4, new Vector2(20f, y));
            popup.m_statLabels[i] = UITemplateParts.Label(stats.Transform, "Value" + i, "", 16, Color.White, 4, new Vector2(210f, y), 90, 24);
        }
        // The grey and green buttons have the same place, size and text, so swapping them looks
        // like one button being enabled. The popup must show just one of them.
        popup.m_btnClaimDisable = UITemplateParts.Button(t, "ClaimOff", Term("SelectClubPopUp_Claim", "Claim"), Off, 5, new Vector2(0f, -400f), 220, 60);
        popup.m_btnClaim = UITemplateParts.Button(t, "Claim", Term("SelectClubPopUp_Claim", "Claim"), Go, 5, new Vector2(0f, -400f), 220, 60);
        return popup.SceneObject;
    }

    // One list per club type stacked in a clipped scroll view: the club rows a popup fills.
    private static (UIScrollView, UITable) ClubLists(Transform t, List<PanelPopupClubPointList> lists, int depth)
    {
        // The window is 420 high around 120, so it runs from 330 to -90 and leaves the space below
        // free for what each popup puts there.
        var view = UITemplateParts.Child(t, "Clubs", new Vector2(0f, 120f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 560f, 420f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // The table starts at 190 while the window's top edge is at 210, both counted from the
        // view.
        var tableObject = UITemplateParts.Child(view.Transform, "Table", new Vector2(0f, 190f));
        var table = tableObject.AddComponent<UITable>();
        table.Columns = 1;
        // The lists stack down from the table's top, each centred on it.
        table.Pivot = UIPivot.Top;
        table.CellAlignment = UIPivot.Top;
        // The lists come from the enum itself, in order of value, so a new club type gets a list
        // with no change here. None is left out because no club row belongs under it.
        foreach (var type in Enum.GetValues<EClubType>().Where(c => c != EClubType.None))
        {
            var holder = UITemplateParts.Child(tableObject.Transform, "List_" + (int)type);
            var list = holder.AddComponent<PanelPopupClubPointList>();
            list.m_ClubType = type;
            // The key is built from the enum member's name, which is also the fallback text.
            // Renaming a member therefore changes both the key looked up and the text shown
            // without a translation.
            UITemplateParts.Label(holder.Transform, "Type", Term("ClubType_" + type, type.ToString()), 18, Dim, depth + 2, new Vector2(-200f, 0f), 140, 24);
            var grid = UITemplateParts.Child(holder.Transform, "Grid" + (int)type, new Vector2(-120f, -60f)).AddComponent<UIGrid>();
            grid.CellWidth = 120f;
            grid.CellHeight = 130f;
            grid.MaxPerLine = 4;
            // Rows are ordered by object name, so whoever fills the grid sets the order through
            // the names. Compared as text, 10 comes before 2, so numbers in names need leading
            // zeros.
            grid.Sorting = UIGridSorting.Alphabetic;
            list.m_Grid = grid;
            // The widget gives the holder an extent of 540 by 160 of its own, whatever its grid
            // holds, so a list without clubs still has a size for the table to stack by.
            holder.AddComponent<UIWidget>().SetDimensions(540, 160);
            // The lists are added to the caller's collection rather than returned. It must exist
            // beforehand and is not cleared here.
            lists.Add(list);
        }
        return (scroll, table);
    }

    private static SceneObject BuildClubRow(Transform parent, PanelPopupSelectClubCard? owner, PanelPopupClubPointReward? reward)
    {
        var back = UITemplateParts.Box(parent, "ClubRow", 110, 120, Row, 40);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.SceneObject.AddComponent<PanelPopupClubPointSlot>();
        // Each caller passes one of the two popups and null for the other, so exactly one of these
        // links is set and shows where the row is used.
        slot.m_panelPopupSelectClubCard = owner;
        slot.m_ParentObject = reward;
        slot.m_texClub = UITemplateParts.Box(b, "Club", 64, 64, Color.White, 41, new Vector2(0f, 18f));
        slot.m_grade = EquipTemplates.Grade(b, "Grade", 70, 18, 42, new Vector2(0f, -22f), 12);
        // The figure lies on the same spot as the gauge below, with depth 43 over the gauge's 41,
        // so it reads as text on the bar.
        slot.m_labelCard = UITemplateParts.Label(b, "Cards", "", 13, Color.White, 43, new Vector2(0f, -48f), 100, 16);
        slot.progressBar = UITemplateParts.Gauge(b, "Progress", 96, 12, 41, new Vector2(0f, -48f));
        var level = UITemplateParts.Child(b, "Level", new Vector2(-30f, 50f));
        slot.objLv = level;
        slot.labelLv = UITemplateParts.Label(level.Transform, "Label", "", 13, Gold, 43, default, 50, 16);
        slot.objNew = UITemplateParts.Badge(b, "New", Term("Common_New", "NEW"), 43, new Vector2(30f, 50f), 44, 20).SceneObject;
        // A bar 6 high centred at -62 covers the row's lower edge at -60, marking the choice
        // without covering the card. It starts hidden so that a new row is not shown as chosen.
        slot.m_objSelect = UITemplateParts.Box(b, "Select", 110, 6, Gold, 44, new Vector2(0f, -62f)).SceneObject;
        slot.m_objSelect.SetActive(false);
        return back.SceneObject;
    }

    private static SceneObject BuildClubPointReward(EngineHost host)
    {
        // The frame and the club lists match those of the card choice, with the same depths of 35
        // and 37. What differs is the lower part, which has the landing spot in place of the
        // stats.
        var popup = UITemplateParts.Root<PanelPopupClubPointReward>(host, "PanelPopupClubPointReward", 35);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 900, Frame, 0.6f);
        popup.m_texIcon = UITemplateParts.Box(t, "ClubPoint", 72, 72, Color.White, 3, new Vector2(-220f, 380f));
        popup.m_labelName = UITemplateParts.Label(t, "Name", "", 24, Color.White, 4, new Vector2(40f, 395f), 360, 32);
        popup.m_labelAmount = UITemplateParts.Label(t, "Amount", "", 24, Gold, 4, new Vector2(40f, 360f), 200, 32);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Close, 6, new Vector2(262f, 422f), 48, 48);
        (popup.m_ScrollView, popup.m_Table) = ClubLists(t, popup.m_listClub, 37);
        // The same row as in the card choice, this time tied to the reward popup, with the other
        // link null.
        popup.m_objSlot = BuildClubRow(t, null, popup);
        // The points fly from the picture at the top down to the claim's spot above OK.
        popup.m_objRewardSpot = UITemplateParts.Box(t, "RewardSpot", 90, 90, new Color(Gold.R, Gold.G, Gold.B, 0.35f), 8, new Vector2(0f, -250f)).SceneObject;
        // The start point repeats the position of the club-point picture above, so the two must be
        // changed together or the flight begins beside the picture.
        popup.m_objEffect = UITemplateParts.Box(t, "Trail", 56, 56, Gold, 9, new Vector2(-220f, 380f)).SceneObject;
        // Its own panel above the lists' clipped one, so that the points fly over the club rows, not under them.
        popup.m_objEffect.AddComponent<UIPanel>().Depth = 38;
        popup.m_btnOk = UITemplateParts.Button(t, "Ok", Term("ClubPointReward_Ok", "Give the points"), Go, 5, new Vector2(0f, -380f), 260, 60);
        return popup.SceneObject;
    }

    private static SceneObject BuildEmoteSubscribeReward(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupEmoteSubscribeReward>(host, "PanelPopupEmoteSubscribeReward", 35);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 520, 620, Frame, 0.6f);
        popup.m_labelName = UITemplateParts.Label(t, "Name", "", 26, Color.White, 4, new Vector2(0f, 260f), 440, 36);
        popup.m_labelDesc = UITemplateParts.Label(t, "Desc", "", 18, Dim, 4, new Vector2(0f, 210f), 440, 50);
        // The two states share one line of the popup, so the popup must hide one of them or the
        // texts overlap.
        popup.m_objSubscribed = UITemplateParts.Label(t, "Subscribed", Term("EmoteSubscribe_Subscribed", "Subscribed"), 18, Gold, 4, new Vector2(0f, 170f), 300, 26).SceneObject;
        popup.m_objUnsubscribed = UITemplateParts.Label(t, "Unsubscribed", Term("EmoteSubscribe_Unsubscribed", "Not subscribed"), 18, Dim, 4, new Vector2(0f, 170f), 300, 26).SceneObject;
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Close, 6, new Vector2(222f, 282f), 48, 48);
        var view = UITemplateParts.Child(t, "Costumes", new Vector2(0f, 0f));
        popup.m_ScrollView = view.AddComponent<UIScrollView>();
        popup.m_ScrollView.Movement = UIScrollMovement.Vertical;
        // A single column: cells of 440 by 70 hold rows of 420 by 60, leaving 10 between one row
        // and the next.
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, 100f)).AddComponent<UIGrid>();
        grid.CellWidth = 440f;
        grid.CellHeight = 70f;
        grid.MaxPerLine = 1;
        grid.Sorting = UIGridSorting.Alphabetic;
        popup.m_Grid = grid;
        // This row too is a single one kept outside the grid, on the popup's m_objSlot, while the
        // grid itself starts empty.
        var row = UITemplateParts.Box(t, "CostumeRow", 420, 60, Row, 5);
        row.SceneObject.AddComponent<BoxColliderUI>();
        var slot = row.SceneObject.AddComponent<UICostumeShopEmoteInfoPopupSlot>();
        slot.m_texItem = UITemplateParts.Child(row.Transform, "Icon", new Vector2(-180f, 4f)).AddComponent<UITexture>();
        slot.m_texItem.SetDimensions(44, 44);
        slot.m_texItem.Depth = 6;
        // The picture's lower edge is at 4 - 22 = -18 and this bar runs from -19 to -23, so the
        // grade shows as a thin line just under the picture.
        slot.m_Grade = EquipTemplates.Grade(row.Transform, "Grade", 44, 4, 6, new Vector2(-180f, -21f), 1);
        slot.m_labelName = UITemplateParts.Label(row.Transform, "Name", "", 20, Color.White, 6, new Vector2(-10f, 0f), 260, 30);
        slot.m_objOwned = UITemplateParts.Label(row.Transform, "Owned", Term("EmoteSubscribe_Owned", "Owned"), 16, Gold, 6, new Vector2(160f, 0f), 90, 24).SceneObject;
        slot.m_objSelect = UITemplateParts.Box(row.Transform, "Select", 420, 6, Gold, 7, new Vector2(0f, -28f)).SceneObject;
        popup.m_objSlot = row.SceneObject;
        // As with the claim buttons, the inactive and the live version lie on one spot and the
        // popup shows the one that applies.
        popup.m_btnReceiveDisable = UITemplateParts.Button(t, "ReceiveOff", Term("EmoteSubscribe_Receive", "Receive"), Off, 5, new Vector2(0f, -250f), 220, 60);
        popup.m_btnReceive = UITemplateParts.Button(t, "Receive", Term("EmoteSubscribe_Receive", "Receive"), Go, 5, new Vector2(0f, -250f), 220, 60);
        return popup.SceneObject;
    }
}
