/*
 * Builds the league tab, which has two views: the clan's current division, visible at the start,
 * and the list of all divisions, hidden at the start. BuildLeague creates both and stores their
 * parts in UIObjectClanTabLeague, which is left to fill and switch them. ZoneBadge, LeagueRow,
 * Line and DivisionRow make the smaller pieces. The two lists start empty: their rows are kept as
 * single hidden patterns beside the lists, not inside them. Several widgets share one place and
 * exclude each other, so their active flags matter as much as their positions.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

// The league tab: the division band with its state, countdown and zone badge, the group's table with its two lines,
// and the all-divisions list.
public static partial class ClanTemplates
{
    /// <summary>The height of one group row.</summary>
    public const int LeagueRowHeight = 52;

    /// <summary>The height of one division row.</summary>
    public const int DivisionRowHeight = 96;

    /// <summary>The zone badges' pictures in the icons' atlas: promotion, neither, relegation.</summary>
    public const string ZoneUpSprite = "ClanZone_Up", ZoneEqualSprite = "ClanZone_Equal", ZoneDownSprite = "ClanZone_Down";

    /// <summary>
    /// Heights of the two clip windows. The group's window shows about six and a half rows (340 /
    /// 52), the divisions' window a little under five (460 / 96); the start offsets of the lists
    /// are derived from these values.
    /// </summary>
    private const int GroupHeight = 340;
    private const int DivisionsHeight = 460;

    /// <summary>
    /// Used for both the dividing line and the rank change of a row, so that a zone and a move into
    /// its direction have the same colour.
    /// </summary>
    private static readonly Color Promotion = Color.FromBytes(46, 160, 67);
    private static readonly Color Relegation = Color.FromBytes(176, 60, 60);

    private static UIObjectClanTabLeague BuildLeague(SceneObject content)
    {
        var tab = content.AddComponent<UIObjectClanTabLeague>();
        var c = content.Transform;
        // This button and the next hang on the content itself, not on one of the two views, so
        // they stay in place when the views are switched.
        tab.btnInfo = UITemplateParts.Button(c, "Info", "?", Cool, 4, new Vector2(272f, 262f), 48, 44);
        tab.btnViewDivisions = UITemplateParts.Button(c, "ViewDivisions", Term("PanelClan_ViewDiv", "All divisions"), Cool, 4, new Vector2(0f, -250f), 260, 50);
        // The button's own label is kept as well, so that its text can be changed without
        // searching for it again.
        tab.labelViewDivisions = tab.btnViewDivisions.GetComponentInChildren<UILabel>();

        // Root of the first view. Everything down to the CalcResult block hangs below it and is
        // shown or hidden with it.
        var current = UITemplateParts.Child(c, "CurrDivision");
        tab.objRootCurrDivsion = current;
        var d = current.Transform;
        UITemplateParts.Box(d, "Band", 600, 120, Row, 2, new Vector2(0f, 222f));
        tab.texDivisionIcon = UITemplateParts.Box(d, "DivisionIcon", 96, 96, Color.White, 3, new Vector2(-244f, 222f));
        tab.labelDivisionName = UITemplateParts.Label(d, "DivisionName", "-", 26, Gold, 3, new Vector2(-70f, 248f), 230, 36);
        tab.labelDivisionState = UITemplateParts.Label(d, "DivisionState", "", 17, Text, 3, new Vector2(-70f, 204f), 230, 50);
        var endIn = UITemplateParts.Child(d, "EndIn", new Vector2(150f, 222f));
        tab.objEndIn = endIn;
        UITemplateParts.Label(endIn.Transform, "Caption", Term("PanelClan_League_EndIn", "Season ends in"), 16, Dim, 3, new Vector2(0f, 22f), 170, 24);
        tab.labelRemainTime = UITemplateParts.Label(endIn.Transform, "RemainTime", "", 22, Text, 3, new Vector2(0f, -8f), 170, 30);
        // Takes the same place as the countdown block. It is missing from the list of hidden
        // objects below, so a fresh tab shows "Season over" and no countdown until the state is
        // set.
        var end = UITemplateParts.Label(d, "End", Term("PanelClan_League_End", "Season over"), 20, Dim, 3, new Vector2(150f, 222f), 170, 30);
        tab.objEnd = end.SceneObject;
        // The three badges lie on one spot and start hidden; at most one may be active.
        tab.objBadgeUp = ZoneBadge(d, "BadgeUp", ZoneUpSprite);
        tab.objBadgeEqual = ZoneBadge(d, "BadgeEqual", ZoneEqualSprite);
        tab.objBadgeDown = ZoneBadge(d, "BadgeDown", ZoneDownSprite);

        var view = UITemplateParts.Child(d, "Group", new Vector2(0f, -40f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, GroupHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        tab.scrollLeague = scroll;
        // The first row's centre: 340 / 2 - 52 / 2 = 144 above the middle of the window, which
        // puts the top of a 52 high row on the clip's edge at 170.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, GroupHeight / 2f - LeagueRowHeight / 2f));
        var table = rows.AddComponent<UITable>();
        table.Columns = 1;
        // The order follows the objects' names, not the order in which they are added. Names
        // therefore need a fixed width: "10" sorts before "2", but "02" before "10". The two zone
        // lines are placed among the clans in the same way.
        table.Sorting = UIGridSorting.Alphabetic;
        table.Pivot = UIPivot.Top;
        table.CellAlignment = UIPivot.Top;
        tab.table = table;
        // The patterns for a clan's row and the two lines hang on the view's root. Inside the
        // table they would be taken for entries of the group.
        tab.objLeagueSlot = LeagueRow(d);
        tab.objLeaguePromotionSlot = Line(d, "PromotionLine", Term("PanelClan_League_Promotion", "Promotion"), Promotion);
        tab.objLeagueRelagationSlot = Line(d, "RelegationLine", Term("PanelClan_League_Relegation", "Relegation"), Relegation);
        tab.objNoEntry = UITemplateParts.Label(d, "NoEntry", Term("PanelClan_League_NoEntry", "Your clan has no league group yet"), 22, Dim, 3, new Vector2(0f, -20f), 520, 40).SceneObject;
        tab.objEntryClosed = UITemplateParts.Label(d, "EntryClosed", Term("PanelClan_League_EntryClosed", "Your clan takes no part in this season"), 22, Dim, 3, new Vector2(0f, -60f), 520, 40).SceneObject;
        var calc = UITemplateParts.Child(d, "CalcResult", new Vector2(0f, -20f));
        tab.objCalcResult = calc;
        UITemplateParts.Label(calc.Transform, "Caption", Term("PanelClan_League_CalcResult", "Counting the results; the next season starts in"), 20, Dim, 3, new Vector2(0f, 20f), 520, 30);
        tab.labelStartTime = UITemplateParts.Label(calc.Transform, "StartTime", "--:--:--", 24, Text, 3, new Vector2(0f, -16f), 300, 34);
        // Start state: no message, no badge and no countdown. The messages lie over the group's
        // window, partly on the same spot, so showing one means hiding the others.
        foreach (var hidden in new[] { tab.objNoEntry, tab.objEntryClosed, calc, tab.objBadgeUp, tab.objBadgeEqual, tab.objBadgeDown, endIn })
            hidden.SetActive(false);

        var all = UITemplateParts.Child(c, "AllDivisions");
        tab.objRootAllDivisions = all;
        var divisions = UITemplateParts.Child(all.Transform, "List", new Vector2(0f, 0f));
        var divisionClip = divisions.AddComponent<UIPanel>();
        divisionClip.Depth = Depth + 2;
        divisionClip.Clipping = UIClipping.SoftClip;
        divisionClip.BaseClipRegion = new Vector4(0f, 0f, 600f, DivisionsHeight);
        var divisionScroll = divisions.AddComponent<UIScrollView>();
        divisionScroll.Movement = UIScrollMovement.Vertical;
        divisionScroll.ContentPivot = UIPivot.Top;
        tab.scroll = divisionScroll;
        // First cell's centre: 460 / 2 - 96 / 2 = 182. The cell height has to stay the same
        // constant, or the first row would no longer start at the window's upper edge.
        var grid = UITemplateParts.Child(divisions.Transform, "Grid", new Vector2(0f, DivisionsHeight / 2f - DivisionRowHeight / 2f)).AddComponent<UIGrid2>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = DivisionRowHeight;
        // Sorted by object name as well, so the names have to carry the order of the divisions.
        grid.Sorting = UIGridSorting.Alphabetic;
        tab.grid = grid;
        // Pattern for one division, kept outside the grid so that it takes no cell.
        tab.objDivisionItem = DivisionRow(all.Transform);
        all.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Fixes the sprite name at build time, as these pictures do not depend on data; the clan
    /// badges in the rows are left without a name until a clan is known.
    /// </summary>
    private static SceneObject ZoneBadge(Transform parent, string name, string sprite)
    {
        var badge = BadgeSprite(parent, name, 40, 4, new Vector2(270f, 200f));
        badge.SpriteName = sprite;
        return badge.SceneObject;
    }

    /// <summary>
    /// Builds the hidden pattern of a clan's row. It is 48 high, four less than LeagueRowHeight,
    /// and carries its own collider and drag component, so that the list can also be dragged by its
    /// rows.
    /// </summary>
    private static SceneObject LeagueRow(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "LeagueSlot", 588, LeagueRowHeight - 4, Row, 5);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.SceneObject.AddComponent<UIObjectClanLeagueSlot>();
        var mine = UITemplateParts.Child(b, "Mine");
        slot.scriptMine = mine.AddComponent<UIOnOffButton>();
        slot.scriptMine.objRootEnable = UITemplateParts.Box(mine.Transform, "On", 588, LeagueRowHeight - 4, Mine, 5).SceneObject;
        slot.scriptMine.objRootEnable.SetActive(false);
        slot.labelRank = UITemplateParts.Label(b, "Rank", "", 22, Gold, 6, new Vector2(-266f, 0f), 44, 30);
        slot.sprIcon = BadgeSprite(b, "Badge", 36, 6, new Vector2(-218f, 0f));
        // A half-transparent yellow square behind the badge's area: at 44 against 36 it stands out
        // by 4 units on each side.
        slot.objTop100Eff = UITemplateParts.Box(b, "Top100", 44, 44, new Color(1f, 0.85f, 0.2f, 0.45f), 6, new Vector2(-218f, 0f)).SceneObject;
        // Alpha 0 keeps the empty flag invisible instead of showing a white box; whoever sets the
        // picture has to raise the alpha too.
        slot.texLocation = UITemplateParts.Box(b, "Flag", 22, 16, new Color(1f, 1f, 1f, 0f), 7, new Vector2(-192f, -12f));
        slot.labelName = UITemplateParts.Label(b, "Name", "", 20, Text, 6, new Vector2(-50f, 0f), 240, 28);
        slot.labelPoint = UITemplateParts.Label(b, "Point", "", 20, Gold, 6, new Vector2(160f, 0f), 110, 28);
        // Up, Down, Equal and New lie on one spot. The first two are empty labels, but "=" and
        // "new" carry text from the start, so filling a row includes choosing between them.
        slot.labelRankSubUp = UITemplateParts.Label(b, "Up", "", 16, Promotion, 6, new Vector2(252f, 0f), 50, 24);
        slot.labelRankSubDown = UITemplateParts.Label(b, "Down", "", 16, Relegation, 6, new Vector2(252f, 0f), 50, 24);
        slot.objRankEqual = UITemplateParts.Label(b, "Equal", "=", 18, Dim, 6, new Vector2(252f, 0f), 50, 24).SceneObject;
        slot.objRankNew = UITemplateParts.Label(b, "New", Term("PanelClan_League_New", "new"), 15, Cool, 6, new Vector2(252f, 0f), 50, 24).SceneObject;
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    /// <summary>
    /// Builds a zone line from a thin bar, a small filled plate and the text on it. The depths 5, 6
    /// and 7 keep them in that order, and the invisible spacer at 4 stays beneath.
    /// </summary>
    private static SceneObject Line(Transform parent, string name, TermText text, Color color)
    {
        var line = UITemplateParts.Child(parent, name);
        var bar = UITemplateParts.Box(line.Transform, "Bar", 588, 4, color, 5);
        bar.Pivot = UIPivot.Center;
        UITemplateParts.Box(line.Transform, "TextBack", 130, 20, color, 6);
        UITemplateParts.Label(line.Transform, "Text", text, 14, Color.White, 7, new Vector2(0f, 0f), 130, 20);
        // The table lays out by widget bounds: the line takes a row of its own, thinner than a clan's.
        UITemplateParts.Box(line.Transform, "Space", 588, 24, new Color(0f, 0f, 0f, 0f), 4);
        line.SetActive(false);
        return line;
    }

    /// <summary>
    /// Builds the hidden pattern of a division's row, 90 high in a cell of 96, which leaves a gap
    /// of 6.
    /// </summary>
    private static SceneObject DivisionRow(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "DivisionItem", 588, DivisionRowHeight - 6, Row, 5);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.SceneObject.AddComponent<UIObjectClanDivisionSlot>();
        var own = UITemplateParts.Child(b, "BG");
        slot.scriptBG = own.AddComponent<UIOnOffButton>();
        slot.scriptBG.objRootEnable = UITemplateParts.Box(own.Transform, "Mine", 588, DivisionRowHeight - 6, Mine, 5).SceneObject;
        slot.scriptBG.objRootEnable.SetActive(false);
        slot.texDivisionIcon = UITemplateParts.Box(b, "Icon", 76, 76, Color.White, 6, new Vector2(-240f, 0f));
        slot.labelName = UITemplateParts.Label(b, "Name", "", 24, Gold, 6, new Vector2(-40f, 16f), 300, 32);
        slot.labelDesc = UITemplateParts.Label(b, "Desc", "", 17, Text, 6, new Vector2(-40f, -18f), 300, 28);
        // The own division's mark carries the clan's badge, so that it shows on that row only.
        slot.objMine = UITemplateParts.Child(b, "MineMark", new Vector2(190f, 0f));
        UITemplateParts.Label(slot.objMine.Transform, "Text", Term("PanelClan_League_MyDivision", "Your clan"), 18, Text, 6, new Vector2(-30f, 0f), 110, 28);
        // Positions here are relative to the mark at x 190: the badge's centre is at 250 and its
        // right edge at 270, inside the row's edge at 294. The text spans 105 to 215 and ends
        // before the badge.
        slot.sprClanIcon = BadgeSprite(slot.objMine.Transform, "ClanBadge", 40, 7, new Vector2(60f, 0f));
        slot.objTop100Eff = UITemplateParts.Box(slot.objMine.Transform, "Top100", 48, 48, new Color(1f, 0.85f, 0.2f, 0.45f), 6, new Vector2(60f, 0f)).SceneObject;
        slot.objMine.SetActive(false);
        // Hidden separately from the mark, because the own division's row can be shown without the
        // top 100 effect.
        slot.objTop100Eff.SetActive(false);
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }
}
