/*
 * Builds the ranking screen's object tree in code and wires its parts into the fields of PanelRank
 * and its sub-views. BuildRank is the entry: it lays out the tabs and badges, then two pages in
 * the same area, the weekly league page made by BuildWeekly and the list page used for both global
 * and local. BuildWeekly in turn adds the division list as a layer over its own page. Alternatives
 * that share a place are all created up front and switched by activation, so the state left here
 * is the one the screen starts from. List, Hidden and the colours also serve the coin rush popup.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

// The ranking screen: its three tabs, the weekly league page with its division list, and the list page with the
// pinned own row.
public static partial class RankingTemplates
{
    /// <summary>The recycled rows of the global and local list.</summary>
    public const int GlobalRowCount = 11;

    /// <summary>The depth of the ranking screen's panel.</summary>
    public const int RankDepth = 5;

    /// <summary>
    /// Sets both the clip height of the weekly list and the top of its table, which keeps the two
    /// in step.
    /// </summary>
    private const float ListHeight = 500f;
    /// <summary>
    /// The maintenance cover and the division list's backdrop use this colour too, so they blend
    /// with the page while hiding what is under them.
    /// </summary>
    private static readonly Color Page = Color.FromBytes(30, 38, 60);
    private static readonly Color TabOn = Color.FromBytes(250, 200, 60);
    /// <summary>
    /// Also colours the help and back buttons and the weekly header, so a change here reaches
    /// beyond the tabs.
    /// </summary>
    private static readonly Color TabOff = Color.FromBytes(70, 84, 120);
    /// <summary>
    /// Shared by the promotion badge and the promotion line in the list, as Demo is by their
    /// demotion counterparts.
    /// </summary>
    private static readonly Color Promo = Color.FromBytes(90, 210, 110);
    private static readonly Color Demo = Color.FromBytes(230, 90, 80);

    /// <summary>
    /// Returns the root with the weekly page active and the list page inactive. Both looks of each
    /// tab, the three badges, the maintenance cover and the loading mark are inactive only where
    /// their helpers switch them off: a tab starts in its Off look.
    /// </summary>
    private static SceneObject BuildRank(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelRank>(host, "PanelRank", RankDepth);
        var t = panel.Transform;
        UITemplateParts.Box(t, "Page", 640, 740, Page, 0, new Vector2(0f, -10f)).SceneObject.AddComponent<BoxColliderUI>();
        (panel.tabWeeklyLeagueOn, panel.tabWeeklyLeagueOff) = TabPair(t, "TabWeekly", Term("Ranking_WeeklyLeague", "Weekly League"), -205f);
        (panel.tabGlobalOn, panel.tabGlobalOff) = TabPair(t, "TabGlobal", Term("Ranking_Global", "Global"), -10f);
        (panel.tabLocalOn, panel.tabLocalOff) = TabPair(t, "TabLocal", Term("Ranking_Local", "Local"), 175f);
        // The three badges share one spot, so at most one should be active. The weekly tab's right
        // edge is at -205 + 93 = -112, and a badge 26 wide centred at -117 straddles it.
        panel.weeklyBtnNotiPromo = Badge(t, "NotiPromo", "▲", Promo, new Vector2(-117f, 262f));
        panel.weeklyBtnNotiMaintain = Badge(t, "NotiMaintain", "=", Gold, new Vector2(-117f, 262f));
        panel.weeklyBtnNotiDemo = Badge(t, "NotiDemo", "▼", Demo, new Vector2(-117f, 262f));
        // The local tab is two separate objects, so the country code needs a label in each, black
        // on the bright look and white on the dark one. Both go into one list so that they can be
        // given the same text.
        panel.labelCountryCodes.Add(UITemplateParts.Label(panel.tabLocalOn.Transform, "Country", string.Empty, 14, Color.Black, 9, new Vector2(0f, -16f), 100, 18));
        panel.labelCountryCodes.Add(UITemplateParts.Label(panel.tabLocalOff.Transform, "Country", string.Empty, 14, Color.White, 9, new Vector2(0f, -16f), 100, 18));

        var weekly = UITemplateParts.Child(t, "WeeklyPage");
        panel.weeklyListGO = weekly;
        panel.weeklyBtnInfo = UITemplateParts.Button(weekly.Transform, "Help", "?", TabOff, 6, new Vector2(292f, 250f), 44, 44);
        panel.uIObjectWeeklyLeague = BuildWeekly(weekly.Transform);

        var lists = UITemplateParts.Child(t, "ListPage");
        panel.localAndGlobalListGO = lists;
        panel.localAndGlobalBtnInfo = UITemplateParts.Button(lists.Transform, "Help", "?", TabOff, 6, new Vector2(292f, 250f), 44, 44);
        // Both captions lie on the same spot because the global and local rankings share this
        // page; only the one for the open tab should be active.
        panel.labelChallengeGlobal = UITemplateParts.Label(lists.Transform, "ChallengeGlobal", Term("Ranking_ChallengeGlobal", "The best golfers in the world"), 18, Text, 4, new Vector2(0f, 200f), 560, 26).SceneObject;
        panel.labelChallengeLocal = UITemplateParts.Label(lists.Transform, "ChallengeLocal", Term("Ranking_ChallengeLocal", "The best golfers of your country"), 18, Text, 4, new Vector2(0f, 200f), 560, 26).SceneObject;
        var (scroll, wrap) = List(lists.Transform, "List", RankDepth + 2, new Vector2(0f, -80f), 620, 440, GlobalRowCount, (rows, i) => GlobalRow(rows, "Row" + i, 3));
        panel.localAndGlobalListWrapContent = wrap;
        panel.objOriginSameScore = Hidden(TieMarker(wrap.Transform.Parent!, 12, new Vector2(TieMarkerX, 0f)));
        // The pinned copy is the list's sibling: it is placed at the list's edge in the list's own coordinates.
        var copy = UITemplateParts.Child(lists.Transform, "Pinned", new Vector2(-ListRowShift, 0f));
        // A panel of its own at depth 9 keeps the pinned row above the list's panel at depth 7,
        // and outside the list's clipping.
        copy.AddComponent<UIPanel>().Depth = RankDepth + 4;
        // Made by the same builder as the list rows and shifted left by the same ListRowShift, so
        // the pinned row lines up with the rows it stands in for.
        panel.mySlot = GlobalRow(copy.Transform, "Mine", 3);
        copy.SetActive(false);
        // The component sits on the page, not on the pinned row, so it stays active while the row
        // it steers is switched off.
        panel.myObject = lists.AddComponent<FixedScrollObject>();
        panel.myObject.wrapContent = wrap;
        panel.myObject.scrollView = scroll;
        panel.myObject.transFixxedTarget = copy.Transform;
        // The cover has the list's centre (0, -80) and height 440, so it takes the list's place
        // exactly from top to bottom.
        panel.objMaintain = Cover(lists.Transform, "Maintain", Term("Ranking_Maintenance", "The ranking is under maintenance."));
        panel.objLoading = Hidden(UITemplateParts.Label(lists.Transform, "Loading", "...", 40, Color.White, 12, new Vector2(0f, -80f), 120, 50).SceneObject);
        lists.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes a tab as two objects on one spot: a plain box for the selected look and a button for
    /// the other, so only the unselected look is built as a button. The caller must switch both
    /// together, or the tab shows twice or not at all.
    /// </summary>
    private static (SceneObject On, SceneObject Off) TabPair(Transform parent, string name, TermText caption, float x)
    {
        var on = UITemplateParts.Box(parent, name + "On", 186, 56, TabOn, 4, new Vector2(x, 250f));
        UITemplateParts.Label(on.Transform, "Label", caption, 20, Color.Black, 5, new Vector2(0f, 6f), 180, 30);
        var off = UITemplateParts.Button(parent, name + "Off", caption, TabOff, 4, new Vector2(x, 250f), 186, 56);
        on.SceneObject.SetActive(false);
        return (on.SceneObject, off);
    }

    private static SceneObject Badge(Transform parent, string name, TermText text, Color color, Vector2 at)
    {
        var badge = UITemplateParts.Box(parent, name, 26, 26, color, 7, at);
        UITemplateParts.Label(badge.Transform, "Mark", text, 16, Color.Black, 8, default, 26, 26);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static SceneObject Cover(Transform parent, string name, TermText text)
    {
        var cover = UITemplateParts.Box(parent, name, 600, 440, Page, 10, new Vector2(0f, -80f));
        UITemplateParts.Label(cover.Transform, "Text", text, 22, Text, 11, default, 520, 80);
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }

    /// <summary>
    /// Hands the same object back, so a part can be built, switched off and stored in one
    /// expression.
    /// </summary>
    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Makes a vertically scrolling, clipped list: a view object with the panel and scroll view,
    /// and under it a Rows object that holds the rows and the wrap content. The callback gets the
    /// transform of Rows and the row's index, and must create one row there. Callers reach the view
    /// through the parent of the returned wrap content, so this nesting has to stay.
    /// </summary>
    private static (UIScrollView, CustomUIWrapContent) List(Transform parent, string name, int depth, Vector2 at, int width, int height, int rows, Action<Transform, int> buildRow)
    {
        var view = UITemplateParts.Child(parent, name, at);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, width, height);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // The clip is centred on the view, so its top is at height / 2. Going down half a row and
        // 4 more puts the first row's top edge just inside: with height 440 that edge is at 216,
        // below the clip's 220.
        var content = UITemplateParts.Child(view.Transform, "Rows", new Vector2(-ListRowShift, height / 2f - RowHeight / 2f - 4f));
        for (int i = 0; i < rows; i++)
            buildRow(content.Transform, i);
        var wrap = content.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = RowHeight;
        return (scroll, wrap);
    }

    /// <summary>
    /// Builds the weekly league view: header, list, fallback for when no list shows, loading mark
    /// and division list. Unlike the other lists it has no recycled rows; its table starts empty
    /// and the row and line templates wait beside it.
    /// </summary>
    private static UIObjectWeeklyLeague BuildWeekly(Transform parent)
    {
        var holder = UITemplateParts.Child(parent, "WeeklyLeague");
        var weekly = holder.AddComponent<UIObjectWeeklyLeague>();
        var h = holder.Transform;
        weekly.objSelf = holder;
        var header = UITemplateParts.Box(h, "Header", 600, 96, TabOff, 2, new Vector2(0f, 170f));
        var hd = header.Transform;
        weekly.texDivisionIcon = UITemplateParts.Box(hd, "DivisionIcon", 72, 72, Color.White, 3, new Vector2(-252f, 0f));
        weekly.labelDivisionName = UITemplateParts.Label(hd, "DivisionName", string.Empty, 24, Color.White, 4, new Vector2(-100f, 18f), 220, 32);
        // The bonus and the not-activated note share the spot (-100, -20) in the header, so they
        // are alternatives.
        weekly.objDivisionRewordRoot = UITemplateParts.Child(hd, "Bonus", new Vector2(-100f, -20f));
        weekly.labelDivisionBonus = UITemplateParts.Label(weekly.objDivisionRewordRoot.Transform, "Value", string.Empty, 22, Gold, 4, default, 200, 28);
        weekly.objDivisionNotActivated = UITemplateParts.Child(hd, "NotActivated", new Vector2(-100f, -20f));
        weekly.labelNotActivated = UITemplateParts.Label(weekly.objDivisionNotActivated.Transform, "Text", string.Empty, 16, Dim, 4, default, 220, 24);
        weekly.labelTime = UITemplateParts.Label(hd, "Time", string.Empty, 22, Color.White, 4, new Vector2(110f, 18f), 180, 30);
        weekly.btnViewDivision = UITemplateParts.Button(hd, "ViewDivision", Term("Ranking_Divisions", "Divisions"), Gold, 4, new Vector2(220f, -22f), 140, 40);

        var running = UITemplateParts.Child(h, "Running");
        weekly.objRunningRoot = running;
        // The list spans from 125 down to -375 here, ending 5 above the page's bottom at -380. The
        // table starts 4 lower than the clip, at 121, just under the header's bottom edge at 170 -
        // 48 = 122.
        var view = UITemplateParts.Child(running.Transform, "View", new Vector2(0f, -125f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = RankDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 620f, ListHeight);
        weekly.scrollView = view.AddComponent<UIScrollView>();
        weekly.scrollView.Movement = UIScrollMovement.Vertical;
        weekly.scrollView.ContentPivot = UIPivot.Top;
        // The table lays its cells out rightwards and downwards from its top-left corner.
        var table = UITemplateParts.Child(view.Transform, "Table", new Vector2(-ListRowWidth / 2f - ListRowShift, ListHeight / 2f - 4f));
        // The table's origin is its left edge, not its centre, hence the half row width in the
        // offset above: a row of ListRowWidth then ends up centred at -ListRowShift, as in the
        // other lists.
        weekly.table = table.AddComponent<CustomUITable>();
        weekly.table.columns = 1;
        weekly.table.pivot = UIPivot.TopLeft;
        weekly.table.cellAlignment = UIPivot.TopLeft;
        weekly.table.padding = new Vector2(0f, 2f);
        // The templates are kept outside the table so that it does not lay them out as cells. Each
        // one is inactive itself, while their parent stays active.
        var templates = UITemplateParts.Child(running.Transform, "Templates");
        weekly.objRankItem = Hidden(LeagueRow(templates.Transform, "RankItem", 3).SceneObject);
        weekly.objPromotionItem = Hidden(Line(templates.Transform, "PromotionItem", Term("Ranking_PromotionLine", "Promotion"), Promo, 4));
        weekly.objDemotionItem = Hidden(Line(templates.Transform, "DemotionItem", Term("Ranking_DemotionLine", "Demotion"), Demo, 4));
        weekly.objOriginSameScore = Hidden(TieMarker(templates.Transform, 12, new Vector2(TieMarkerX, 0f)));

        var fallback = UITemplateParts.Child(h, "Default");
        weekly.objDefaultRoot = fallback;
        weekly.texDefaultBG = UITemplateParts.Box(fallback.Transform, "Cover", 560, 300, Color.White, 3, new Vector2(0f, -40f));
        // The no-rank text and the countdown to the next season lie on the same spot, so only one
        // of them may be active.
        weekly.objDefaultNoRank = UITemplateParts.Child(fallback.Transform, "NoRank", new Vector2(0f, -240f));
        weekly.labelDefaultNoRank = UITemplateParts.Label(weekly.objDefaultNoRank.Transform, "Text", string.Empty, 22, Text, 4, default, 540, 60);
        weekly.objNextSeason = UITemplateParts.Child(fallback.Transform, "NextSeason", new Vector2(0f, -240f));
        UITemplateParts.Label(weekly.objNextSeason.Transform, "Caption", Term("Ranking_NextSeason", "Next season in"), 18, Dim, 4, new Vector2(0f, 18f), 300, 24);
        weekly.labelNextSeasonTime = UITemplateParts.Label(weekly.objNextSeason.Transform, "Time", "--:--:--", 24, Color.White, 4, new Vector2(0f, -14f), 300, 30);
        fallback.SetActive(false);
        weekly.objLoading = Hidden(UITemplateParts.Label(h, "Loading", "...", 40, Color.White, 12, new Vector2(0f, -125f), 120, 50).SceneObject);
        weekly.scriptDivisionInfo = BuildDivisionList(h);
        return weekly;
    }

    /// <summary>A row of a division list: icon, name and bonus, on the player's own background for the player's division.</summary>
    public static UIObjectDivisionItem DivisionRow(Transform parent, string name, int width = 560)
    {
        // The icon and labels have fixed places while the backs follow the width. The icon's left
        // edge is at -150 - 42 = -192, so a width below 384 would let it stick out of the row.
        var back = UITemplateParts.Child(parent, name);
        back.AddComponent<UIWidget>().SetDimensions(width, 112);
        back.AddComponent<BoxColliderUI>();
        var item = back.AddComponent<UIObjectDivisionItem>();
        var b = back.Transform;
        // Both backs have the same size and depth, so exactly one should be active; the normal one
        // is the starting state.
        item.objNormalBack = UITemplateParts.Box(b, "NormalBack", width, 112, RowBack, 1).SceneObject;
        item.objMyBack = Hidden(UITemplateParts.Box(b, "MyBack", width, 112, MyBack, 1).SceneObject);
        item.texIcon = UITemplateParts.Box(b, "Icon", 84, 84, Color.White, 2, new Vector2(-150f, 0f));
        item.labelDivisionName = UITemplateParts.Label(b, "Name", string.Empty, 24, Color.White, 3, new Vector2(40f, 18f), 260, 32);
        // The reward and the text for no reward overlap, so one has to be empty or inactive when
        // the other shows.
        item.labelReward = UITemplateParts.Label(b, "Reward", string.Empty, 22, Gold, 3, new Vector2(40f, -20f), 260, 28);
        item.labelRewardNone = UITemplateParts.Label(b, "RewardNone", string.Empty, 18, Dim, 3, new Vector2(40f, -20f), 260, 28);
        return item;
    }

    /// <summary>
    /// Builds the division list inactive, as a layer at panel depth 11 with its rows at 12. The
    /// backdrop spans from 218 to -380: it starts at the weekly header's top edge, below the tabs
    /// that end at 222, and stops at the page's bottom.
    /// </summary>
    private static UIObjectDivisionInfo BuildDivisionList(Transform parent)
    {
        var holder = UITemplateParts.Child(parent, "DivisionList");
        holder.AddComponent<UIPanel>().Depth = RankDepth + 6;
        var info = holder.AddComponent<UIObjectDivisionInfo>();
        info.objSelf = holder;
        var h = holder.Transform;
        // The list is a layer over the weekly page only: the top bar, the ranking's tabs and its help stay free above it.
        UITemplateParts.Box(h, "Backdrop", 640, 598, Page, 0, new Vector2(0f, -81f)).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(h, "Title", Term("Ranking_Divisions", "Divisions"), 26, Gold, 2, new Vector2(0f, 186f), 400, 36);
        info.btnBack = UITemplateParts.Button(h, "Back", "<", TabOff, 3, new Vector2(-272f, 186f), 56, 48);
        var view = UITemplateParts.Child(h, "View", new Vector2(0f, -100f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = RankDepth + 7;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, 520f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // 260 is half the clip height and 60 half the pitch of 120, so the first row is centred at
        // 200 and its top edge at 256 lies 4 inside the clip.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, 260f - 60f));
        // Seven rows at a pitch of 120 cover 840, more than the 520 in view, which leaves rows to
        // spare for recycling while scrolling.
        for (int i = 0; i < 7; i++)
            DivisionRow(rows.Transform, "Division" + i);
        info.wrapContent = rows.AddComponent<CustomUIWrapContent>();
        info.wrapContent.itemSize = 120;
        // One photo serves the whole list, placed at the left end of a row, clear of the icon that
        // starts at -192. It is a child of Rows without being a division row, so code that walks
        // those children meets it as well.
        var photo = UITemplateParts.Child(rows.Transform, "Photo", new Vector2(-250f, 0f));
        info.transPhoto = photo.Transform;
        info.texPhoto = UITemplateParts.Box(photo.Transform, "Picture", 56, 56, Color.FromBytes(120, 130, 150), 5);
        // White with zero alpha: the frame draws nothing until its colour is changed.
        info.texKingdomFrame = UITemplateParts.Box(photo.Transform, "Frame", 64, 64, new Color(1f, 1f, 1f, 0f), 6);
        photo.SetActive(false);
        holder.SetActive(false);
        return info;
    }
}
