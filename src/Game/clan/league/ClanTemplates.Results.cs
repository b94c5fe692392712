/*
 * Builds the three season-end popups and wires their fields to the parts made here.
 * RegisterResults maps each path to a builder; the popup classes then fill the parts when they are
 * shown. The champions result uses a fixed pool of recycled rows, the crown splash a single crown
 * panel, and the league result two step roots of which the first starts visible. Rows and lines
 * for the league result are built once as hidden templates beside the steps. Each builder returns
 * its root inactive.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

// The season-end popups: the champions standings, the crown splash, and the clan league result in two steps (the
// group's standings with their lines, then every division with the one the clan moves to).
public static partial class ClanTemplates
{
    /// <summary>The clan league result popup's path.</summary>
    public const string LeagueResultPath = "UI/PanelPopupClanDivisionResult";

    /// <summary>The champions result popup's path.</summary>
    public const string ChampionsResultPath = "UI/PanelPopupClanChampions100";

    /// <summary>The crown splash's path.</summary>
    public const string CrownSplashPath = "UI/PanelPopupClanCrownSplash";

    /// <summary>Rows the champions result's list keeps.</summary>
    public const int ChampionsResultRowCount = 9;

    /// <summary>
    /// Window heights that feed both the clip regions and the first row's position.
    /// LeagueResultListHeight serves the standings of step one and the divisions of step two, so a
    /// change affects both.
    /// </summary>
    private const int ChampionsResultListHeight = 460;
    private const int LeagueResultListHeight = 470;

    /// <summary>
    /// Hands over the builder methods without running them, so nothing is created at this point.
    /// </summary>
    private static void RegisterResults(EngineHost host)
    {
        host.Templates.Register(LeagueResultPath, BuildLeagueResult);
        host.Templates.Register(ChampionsResultPath, BuildChampionsResult);
        host.Templates.Register(CrownSplashPath, BuildCrownSplash);
    }

    /// <summary>
    /// The popup's Wake sets the fill callback on wrapContent and collects its child rows, so the
    /// rows must be direct children of the object that carries the wrap content and must hold a
    /// UIObjectClanLeagueSlotBase.
    /// </summary>
    private static SceneObject BuildChampionsResult(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupClanChampionsResult>(host, "PanelPopupClanChampions100", 620, 800, Term("ClanChampionsResult_Title", "Champions league results"), out var popup, out _);
        var p = obj.Transform;
        UITemplateParts.Label(p, "Caption", Term("ClanChampionsResult_MyRank", "Your clan finished"), 20, Dim, 3, new Vector2(0f, 300f), 520, 30);
        // The dash is also what the popup writes when the clan is not in the standings; otherwise
        // OnIn puts the clan's ordinal rank here.
        popup.labelRecord = UITemplateParts.Label(p, "Record", "-", 34, Gold, 3, new Vector2(0f, 262f), 520, 44);
        var view = UITemplateParts.Child(p, "List", new Vector2(0f, -10f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = PopupDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, ChampionsResultListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // First row centre: 230 - 29 - 2 = 199. The row is 54 high, so its top lies at 226, 4
        // below the clip edge.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, ChampionsResultListHeight / 2f - Top100RowHeight / 2f - 2f));
        // Nine rows at a step of 58 cover 522 against a window of 460, so there is a full spare
        // row to recycle while scrolling. The base slot type leaves out the movement markers and
        // date.
        for (int i = 0; i < ChampionsResultRowCount; i++)
            ChampionRow<UIObjectClanLeagueSlotBase>(rows.Transform, UIUtility.GetSortName(i), 5);
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        // The step has to match the height used to place the first row and to size the rows in
        // ChampionRow.
        wrap.itemSize = Top100RowHeight;
        popup.wrapContent = wrap;
        popup.btnClose = UITemplateParts.Button(p, "Close", Term("Common_OK", "OK"), Go, 4, new Vector2(0f, -330f), 220, 56);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Uses the same crown component as a crown history row, with larger parts. The popup's Show
    /// fills it through scriptInfo before playing the popup, and OnOut clears it.
    /// </summary>
    private static SceneObject BuildCrownSplash(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupClanChampionsCrown>(host, "PanelPopupClanCrownSplash", 520, 600, Term("ClanCrownSplash_Title", "A crown for your clan"), out var popup, out _);
        var p = obj.Transform;
        var root = UITemplateParts.Child(p, "Crown", new Vector2(0f, 20f));
        var info = root.AddComponent<UIObjectClanCrownInfo>();
        var r = root.Transform;
        // Drawn at depth 3 behind the picture at depth 4. It is 240 wide against 200, so a rim of
        // 20 shows around the crown.
        UITemplateParts.Box(r, "Glow", 240, 240, new Color(1f, 0.85f, 0.3f, 0.35f), 3, new Vector2(0f, 70f));
        info.texCrown = UITemplateParts.Box(r, "Picture", 200, 200, Color.White, 4, new Vector2(0f, 70f));
        info.labelName = UITemplateParts.Label(r, "Name", "", 28, Gold, 4, new Vector2(0f, -60f), 440, 38);
        info.labelRecordDate = UITemplateParts.Label(r, "Date", "", 18, Dim, 4, new Vector2(0f, -110f), 440, 50);
        info.labelRecord = UITemplateParts.Label(r, "Record", "", 22, Text, 4, new Vector2(0f, -160f), 440, 32);
        popup.scriptInfo = info;
        popup.btnClose = UITemplateParts.Button(p, "Close", Term("Common_OK", "OK"), Go, 4, new Vector2(0f, -240f), 220, 56);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Both steps lie in the same area of the popup, so one root must be hidden whenever the other
    /// is shown. The close button belongs to neither root and stays through both.
    /// </summary>
    private static SceneObject BuildLeagueResult(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupClanLeagueResult>(host, "PanelPopupClanDivisionResult", 620, 820, Term("ClanDivisionResult_Title", "Clan league results"), out var popup, out _);
        var p = obj.Transform;

        var step1 = UITemplateParts.Child(p, "Step1");
        var s1 = step1.Transform;
        popup.texDivisionIcon = UITemplateParts.Box(s1, "DivisionIcon", 80, 80, Color.White, 3, new Vector2(-230f, 290f));
        popup.labelDivisionName = UITemplateParts.Label(s1, "DivisionName", "-", 26, Gold, 3, new Vector2(20f, 310f), 400, 36);
        popup.labelResult = UITemplateParts.Label(s1, "Result", "", 22, Text, 3, new Vector2(20f, 272f), 400, 32);
        // Sits in the middle of the standings' area and starts hidden, since it stands in for the
        // list when there is no result to show.
        popup.objNoResult = UITemplateParts.Label(s1, "NoResult", Term("ClanDivisionResult_NoResult", "Your clan has no place in this season's standings"), 20, Dim, 3, new Vector2(0f, 0f), 520, 40).SceneObject;
        popup.objNoResult.SetActive(false);
        var view = UITemplateParts.Child(s1, "Standings", new Vector2(0f, -20f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = PopupDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, LeagueResultListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        popup.scrollLeague = scroll;
        // First row centre: 235 - 29 = 206. With rows 54 high the top is at 233, still 2 inside
        // the clip edge without a further margin.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, LeagueResultListHeight / 2f - Top100RowHeight / 2f));
        // A one-column table stacks unlike children, here clan rows and the promotion and
        // relegation lines, where a recycling list relies on one fixed step. Sorting goes by
        // object name, so a line appears between two rows only if its name sorts between theirs.
        var table = rows.AddComponent<UITable>();
        table.Columns = 1;
        table.Sorting = UIGridSorting.Alphabetic;
        table.Pivot = UIPivot.Top;
        table.CellAlignment = UIPivot.Top;
        popup.table = table;
        // This row, the two lines and the division row below hang on the popup itself, outside the
        // table and the grid, so they are not laid out as entries and do not follow the step
        // switch.
        popup.objLeagueSlot = ChampionRow<UIObjectClanLeagueSlotBase>(p, "LeagueSlot", 5).SceneObject;
        popup.objLeaguePromotionSlot = Line(p, "PromotionLine", Term("PanelClan_League_Promotion", "Promotion"), Promotion);
        popup.objLeagueRelagationSlot = Line(p, "RelegationLine", Term("PanelClan_League_Relegation", "Relegation"), Relegation);

        var step2 = UITemplateParts.Child(p, "Step2");
        var s2 = step2.Transform;
        popup.labelDivisionResult = UITemplateParts.Label(s2, "DivisionResult", "", 30, Color.White, 3, new Vector2(0f, 290f), 520, 44);
        var divisions = UITemplateParts.Child(s2, "Divisions", new Vector2(0f, -20f));
        var divisionClip = divisions.AddComponent<UIPanel>();
        divisionClip.Depth = PopupDepth + 2;
        divisionClip.Clipping = UIClipping.SoftClip;
        divisionClip.BaseClipRegion = new Vector4(0f, 0f, 600f, LeagueResultListHeight);
        var divisionScroll = divisions.AddComponent<UIScrollView>();
        divisionScroll.Movement = UIScrollMovement.Vertical;
        divisionScroll.ContentPivot = UIPivot.Top;
        popup.scroll = divisionScroll;
        // The origin is the centre of the first division row, half a cell below the window's top.
        // As in the standings, name order decides the row order.
        var grid = UITemplateParts.Child(divisions.Transform, "Grid", new Vector2(0f, LeagueResultListHeight / 2f - DivisionRowHeight / 2f)).AddComponent<UIGrid2>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = DivisionRowHeight;
        grid.Sorting = UIGridSorting.Alphabetic;
        popup.grid = grid;
        popup.objDivisionItem = DivisionRow(p);
        step2.SetActive(false);

        // Kept as arrays so that a step can be switched as a group. A new part placed outside
        // these roots would stay visible in both steps.
        popup.objStep1Roots = [step1];
        popup.objStep2Roots = [step2];
        popup.btnClose = UITemplateParts.Button(p, "Close", Term("Common_OK", "OK"), Go, 4, new Vector2(0f, -340f), 220, 56);
        // Hidden last, once all four exist. Left active, they would show in the middle of the
        // popup over either step.
        foreach (var template in new[] { popup.objLeagueSlot, popup.objLeaguePromotionSlot, popup.objLeagueRelagationSlot, popup.objDivisionItem })
            template.SetActive(false);
        obj.SetActive(false);
        return obj;
    }
}
