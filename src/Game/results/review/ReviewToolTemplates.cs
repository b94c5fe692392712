/*
 * Builds, in code, the widget trees of the review tool and of the bar over a report replay, and
 * stores each widget in the field where its component expects it. Register hands BuildTool and
 * BuildBar to the host under the panels' own template paths. BuildTool makes the root and leaves
 * the list, id search, date picker and start subpanel to one method each; these give their
 * component a reference back to the panel and return it for the panel to keep. The date area must
 * exist before the picker, which takes two labels from it. Only structure, looks and starting
 * texts are set here; components such as UIReportDateInput wire their own clicks.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Results.Review;

/// <summary>
/// The review tool's two templates, one factory each: the tool (mode buttons, date area with its pages, the list with
/// its three row templates, the date picker with years from 2019, the id inputs and the start subpanel) and the
/// reviewer's bar over a report replay.
/// </summary>
public static class ReviewToolTemplates
{
    /// <summary>Year buttons of the picker (2019 onwards).</summary>
    public const int YearCount = 9;

    private static readonly Color Frame = Color.FromBytes(24, 30, 44);
    /// <summary>
    /// Card, Record and Shot tell the list's three row levels apart: golfer, record and single
    /// shot. Card also paints the mode and page buttons, the id search's user row and the golfer
    /// cards of the start subpanel, so a change here reaches well beyond the list.
    /// </summary>
    private static readonly Color Card = Color.FromBytes(58, 96, 150);
    private static readonly Color Record = Color.FromBytes(70, 110, 90);
    private static readonly Color Shot = Color.FromBytes(120, 90, 60);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Red = Color.FromBytes(170, 60, 60);
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);
    /// <summary>
    /// Serves both as a button face and, in the date picker, as the caption colour on white
    /// buttons, so it has to stay readable against white text and on a white face.
    /// </summary>
    private static readonly Color Grey = Color.FromBytes(90, 96, 110);

    /// <summary>Registers both templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The path comes from the panel class, so the key used here cannot drift from the constant
        // the class offers to other code.
        host.Templates.Register(PanelPopupReportReplay.TemplatePath, BuildTool);
        host.Templates.Register(PanelReportReplayInGame.TemplatePath, BuildBar);
    }

    /// <summary>
    /// Fills the panel's fields from the back of the screen to the front. A field left out here
    /// stays at its default, and the code that uses it finds no widget.
    /// </summary>
    private static SceneObject BuildTool(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupReportReplay>(host, "PanelPopupReportReplay", 40);
        var t = panel.Transform;
        // The collider makes the dim layer take the taps that miss the tool's controls, so they do
        // not reach whatever lies behind the tool.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.7f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 620, 930, Frame, 1);
        UITemplateParts.Label(t, "Title", "Reported Replays", 30, Color.White, 2, new Vector2(-40f, 435f), 420, 44);
        panel.m_btnClose = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(270f, 435f), 56, 50);
        panel.m_btnDateSearch = UITemplateParts.Button(t, "DateSearch", "By date", Card, 3, new Vector2(-150f, 375f), 280, 50);
        panel.m_btnPIDSearch = UITemplateParts.Button(t, "PIDSearch", "By player id", Card, 3, new Vector2(150f, 375f), 280, 50);

        // Everything for the search by date hangs under this one object, and everything for the
        // search by id under PIDArea, so each mode can be shown or hidden with a single switch.
        var date = UITemplateParts.Child(t, "DateArea");
        panel.m_dateSearch = date;
        var d = date.Transform;
        // Both date buttons start without a caption: UIReportDateInput.SetupInputLabel writes
        // 2020-01-01 00:00 on the first and the current UTC time on the second when the picker
        // wakes.
        panel.m_btnDateStartInput = UITemplateParts.Button(d, "Start", "", Grey, 3, new Vector2(-195f, 310f), 210, 50);
        panel.m_btnDateEndInput = UITemplateParts.Button(d, "End", "", Grey, 3, new Vector2(25f, 310f), 210, 50);
        panel.m_btnSearch = UITemplateParts.Button(d, "Search", UITemplateParts.Term("Common_Search", "Search"), Go, 3, new Vector2(215f, 310f), 150, 50);
        panel.m_btnLeft = UITemplateParts.Button(d, "Left", "<", Card, 3, new Vector2(-120f, 250f), 80, 46);
        panel.m_pageNumberLabel = UITemplateParts.Label(d, "Page", "1/1", 24, Color.White, 3, new Vector2(0f, 250f), 140, 40);
        panel.m_btnRigth = UITemplateParts.Button(d, "Right", ">", Card, 3, new Vector2(120f, 250f), 80, 46);
        panel.m_UIReportReplay = BuildList(d, panel);

        var pid = UITemplateParts.Child(t, "PIDArea");
        panel.m_pidSearch = pid;
        panel.m_UIReportReplayPIDSearch = BuildPIDSearch(pid.Transform, panel);

        panel.m_btnDownloadMap = UITemplateParts.Button(t, "DownloadMap", "Download all maps", Grey, 3, new Vector2(0f, -430f), 300, 50);
        panel.m_objLoadingProgress = UITemplateParts.Label(t, "Loading", UITemplateParts.Term("Common_Loading", "Loading..."), 28, Gold, 30, new Vector2(0f, -380f), 300, 40).SceneObject;
        // Has to come after the two date buttons are stored on the panel, because BuildPicker
        // reads their labels from there and would fail on a null button.
        panel.m_UIReportDateInput = BuildPicker(t, panel);
        // The same object is kept twice, as a component for its methods and as a scene object for
        // switching it on and off; the start subpanel below follows the same pattern.
        panel.m_DateTimeSelector = panel.m_UIReportDateInput.SceneObject;
        panel.m_UIReportMatchingReplay = BuildStart(t, panel);
        panel.m_matchingReplayPanel = panel.m_UIReportMatchingReplay.SceneObject;
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes a clipped, vertically scrolling area and returns both the view and the transform its
    /// content belongs under. The clip region is centred on the object, so a height of 580 reaches
    /// 290 up and 290 down from the given position; the table offsets of both callers rest on that.
    /// </summary>
    private static (UIScrollView View, Transform Content) ScrollArea(Transform parent, string name, Vector2 position, int depth, int width, int height)
    {
        var obj = UITemplateParts.Child(parent, name, position);
        var clip = obj.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, width, height);
        var view = obj.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Vertical;
        return (view, obj.Transform);
    }

    private static UITable Table(Transform parent, string name, Vector2 position, float padding)
    {
        var table = UITemplateParts.Child(parent, name, position).AddComponent<UITable>();
        table.Columns = 1;
        // Rows are ordered by the names of their objects, so the code that fills the table decides
        // the order through the names it gives.
        table.Sorting = UIGridSorting.Alphabetic;
        table.Pivot = UIPivot.Top;
        table.Padding = new Vector2(0f, padding);
        return table;
    }

    /// <summary>
    /// Builds the scrolling user table, one sample row for each level and the two holders for
    /// opened rows. The samples hang under the list itself, outside the scrolling content, and the
    /// list receives each through its own field.
    /// </summary>
    private static UIReportReplay BuildList(Transform parent, PanelPopupReportReplay panel)
    {
        var list = UITemplateParts.Child(parent, "List", new Vector2(0f, -80f)).AddComponent<UIReportReplay>();
        list.m_PanelPopupReportReplay = panel;
        var l = list.Transform;
        list.m_LabelNoData = UITemplateParts.Label(l, "NoData", "No reported players", 26, Color.White, 4, new Vector2(0f, 200f), 460, 40);
        // The view is 580 high, so its top edge is at 290. With the list's offset of 360 the table
        // lands at -80 + 360 = 280, ten units below that edge; a change of height has to be
        // carried into the table's position too.
        var (view, content) = ScrollArea(l, "Scroll", default, 42, 600, 580);
        list.m_UserScrollTableBase = view;
        // The list aims its first row at a content offset of 360: the table sits that far below the view's top.
        list.m_UserScrollTable = Table(content, "UserTable", new Vector2(0f, 280f - 360f), 4f);

        // The row levels take rising depths, 43 for users, 45 for records and 47 for shots, with
        // their contents one above, so an opened row draws over the row it belongs to.
        var user = UITemplateParts.Box(l, "UserSlot", 560, 100, Card, 43);
        user.SceneObject.AddComponent<BoxColliderUI>();
        var row = user.SceneObject.AddComponent<UIReportReplayUserSlot>();
        row.m_PanelPopupReportReplay = panel;
        var u = user.Transform;
        row.m_PIDLabel = Left(UITemplateParts.Label(u, "PID", "", 22, Color.White, 44, new Vector2(-90f, 22f), 340, 30));
        row.m_ReportCountLabel = Left(UITemplateParts.Label(u, "Count", "", 20, Gold, 44, new Vector2(-90f, -18f), 340, 28));
        row.m_NicknameLabel = UITemplateParts.Label(u, "Nickname", "", 18, Color.White, 44, new Vector2(-90f, -40f), 340, 20);
        row.m_btnDropDown = UITemplateParts.Button(u, "Open", "v", Grey, 44, new Vector2(160f, 0f), 70, 60);
        row.m_btnCheck = UITemplateParts.Button(u, "Check", "", Color.FromBytes(230, 230, 230), 44, new Vector2(240f, 0f), 56, 56);
        row.m_imgCheck = UITemplateParts.Box(row.m_btnCheck.Transform, "Tick", 36, 36, Go, 46).SceneObject;
        // A new row starts unticked; the tick is a child of the check button and is shown or
        // hidden without touching the button.
        row.m_imgCheck.SetActive(false);
        list.m_UIReportReplayUserSlot = row;

        // Each level is 40 narrower than the one above it, 560, 520 and 480, so opened rows sit 20
        // units in on both sides and read as nested.
        var number = UITemplateParts.Box(l, "NumberSlot", 520, 80, Record, 45);
        number.SceneObject.AddComponent<BoxColliderUI>();
        var record = number.SceneObject.AddComponent<UIReportReplayNumberSlot>();
        record.m_PanelPopupReportReplay = panel;
        var n = number.Transform;
        record.m_numberLabel = Left(UITemplateParts.Label(n, "Number", "", 22, Color.White, 46, new Vector2(-70f, 16f), 340, 30));
        // The height of 38 holds the two lines of size 14 that a long address may break into.
        record.m_urlLabel = Url(UITemplateParts.Label(n, "Url", "", 14, Color.White, 46, new Vector2(-70f, -19f), 340, 38));
        record.m_btnDropDown = UITemplateParts.Button(n, "Open", "v", Grey, 46, new Vector2(140f, 0f), 60, 56);
        record.m_btnPlay = UITemplateParts.Button(n, "Play", UITemplateParts.Term("Replay_Play", "Play"), Go, 46, new Vector2(215f, 0f), 80, 56);
        list.m_UIReportReplayNumberSlot = record;

        var shot = UITemplateParts.Box(l, "DetailSlot", 480, 56, Shot, 47);
        var detail = shot.SceneObject.AddComponent<UIReportReplayDetailSlot>();
        detail.m_PanelPopupReportReplay = panel;
        detail.m_SlotBack = shot;
        detail.m_SlotDetailNumberLabel = Left(UITemplateParts.Label(shot.Transform, "Number", "", 20, Color.White, 48, new Vector2(-150f, 0f), 140, 30));
        detail.m_SlotDetailNameLabel = Left(UITemplateParts.Label(shot.Transform, "Name", "", 18, Color.White, 48, new Vector2(20f, 0f), 220, 30));
        detail.m_btnPlay = UITemplateParts.Button(shot.Transform, "Play", UITemplateParts.Term("Replay_Play", "Play"), Go, 48, new Vector2(195f, 0f), 80, 46);
        list.m_UIReportReplayDetailSlot = detail;

        var numbers = UITemplateParts.Child(l, "NumberBase");
        list.m_NumberSlotTableBase = numbers;
        list.m_NumberSlotTable = Table(numbers.Transform, "NumberTable", default, 4f);
        var details = UITemplateParts.Child(l, "DetailBase");
        list.m_DetailSlotGirdBase = details;
        var grid = UITemplateParts.Child(details.Transform, "DetailGrid").AddComponent<UIGrid>();
        grid.Sorting = UIGridSorting.Alphabetic;
        // One cell a line gives a single column. The cell height of 60 leaves a gap of 4 between
        // shot rows 56 high, so the two sizes should change together.
        grid.MaxPerLine = 1;
        grid.CellWidth = 480f;
        grid.CellHeight = 60f;
        grid.Pivot = UIPivot.Top;
        list.m_DetailSlotGird = grid;
        return list;
    }

    private static UILabel Left(UILabel label)
    {
        label.Alignment = UITextAlignment.Left;
        return label;
    }

    // A record's address is one long word: it breaks after a "/" onto a second line at its full size instead of
    // shrinking whole.
    private static UILabel Url(UILabel label)
    {
        label.BreakAfter = "/";
        return Left(label);
    }

    /// <summary>
    /// Makes a light box that takes the tap, with the input component on it and a dark label for
    /// the typed text. The label is 12 narrower than the box, so a width of 210 leaves 198 for text
    /// and a margin of 6 on each side.
    /// </summary>
    private static UIInput Input(Transform parent, string name, Vector2 position, int width)
    {
        var box = UITemplateParts.Box(parent, name, width, 50, Color.FromBytes(240, 240, 240), 3, position);
        box.SceneObject.AddComponent<BoxColliderUI>();
        var input = box.SceneObject.AddComponent<UIInput>();
        input.Label = UITemplateParts.Label(box.Transform, "Text", "", 20, Color.Black, 4, default, width - 12, 44);
        return input;
    }

    /// <summary>
    /// Builds the search by player and field id. Unlike the list, it has a single fixed user row
    /// for the record found, and a scrolling table for that record's shots.
    /// </summary>
    private static UIReportReplayPIDSearch BuildPIDSearch(Transform parent, PanelPopupReportReplay panel)
    {
        var search = UITemplateParts.Child(parent, "PIDSearch").AddComponent<UIReportReplayPIDSearch>();
        search.m_PanelPopupReportReplay = panel;
        var s = search.Transform;
        UITemplateParts.Label(s, "PIDCaption", "Player id", 18, Color.White, 3, new Vector2(-165f, 345f - 15f), 200, 24);
        UITemplateParts.Label(s, "FIDCaption", "Field id", 18, Color.White, 3, new Vector2(55f, 345f - 15f), 200, 24);
        search.m_pidInput = Input(s, "PIDInput", new Vector2(-165f, 290f), 210);
        search.m_fidInput = Input(s, "FIDInput", new Vector2(55f, 290f), 210);
        search.m_btnSearch = UITemplateParts.Button(s, "Search", UITemplateParts.Term("Common_Search", "Search"), Go, 3, new Vector2(235f, 290f), 120, 50);
        search.m_LabelNoData = UITemplateParts.Label(s, "NoData", "No reported record", 26, Color.White, 4, new Vector2(0f, 120f), 460, 40);

        var user = UITemplateParts.Box(s, "UserSlot", 560, 90, Card, 3, new Vector2(0f, 200f));
        search.m_UIReportReplayPIDUserSlot = user.SceneObject;
        search.m_LabelPIDUserSlotPid = Left(UITemplateParts.Label(user.Transform, "PID", "", 22, Color.White, 4, new Vector2(-60f, 20f), 400, 30));
        search.m_LabelPIDUserUrl = Url(UITemplateParts.Label(user.Transform, "Url", "", 14, Color.White, 4, new Vector2(-60f, -22f), 400, 38));
        search.m_BtnPIDUserSlotPlay = UITemplateParts.Button(user.Transform, "Play", UITemplateParts.Term("Replay_Play", "Play"), Go, 4, new Vector2(215f, 0f), 100, 60);

        // The area is centred at -140 and 540 high, so its top edge is at 130, clear of the user
        // row, whose lower edge is at 155. Moved down by 171, the table starts at 260 inside the
        // area, ten units below its top.
        var (view, content) = ScrollArea(s, "Scroll", new Vector2(0f, -140f), 42, 560, 540);
        search.m_PIDScrollTableBase = view;
        // The id search moves its content down by 171 to show the shots: the table starts that far above the view's top.
        search.m_PIDScrollTable = Table(content, "ShotTable", new Vector2(0f, 260f + 171f), 3f);
        var shot = UITemplateParts.Box(s, "DetailSlot", 480, 56, Shot, 43);
        var row = shot.SceneObject.AddComponent<UIReportReplayPIDDetailSlot>();
        row.m_PanelPopupReportReplay = panel;
        row.m_SlotBack = shot;
        row.m_SlotDetailNumberLabel = Left(UITemplateParts.Label(shot.Transform, "Number", "", 20, Color.White, 44, new Vector2(-150f, 0f), 140, 30));
        row.m_SlotDetailNameLabel = Left(UITemplateParts.Label(shot.Transform, "Name", "", 18, Color.White, 44, new Vector2(20f, 0f), 220, 30));
        row.m_btnPlay = UITemplateParts.Button(shot.Transform, "Play", UITemplateParts.Term("Replay_Play", "Play"), Go, 44, new Vector2(195f, 0f), 80, 46);
        // This row is only the sample for the shot rows, so it is switched off to keep it from
        // showing by itself over the search page.
        shot.SceneObject.SetActive(false);
        search.m_UIReportReplayPIDDetailSlot = row;
        return search;
    }

    /// <summary>
    /// Lays out count buttons in rows of perRow, centred on the parent, and returns them in index
    /// order. The picker turns an index back into a value by itself, so the caption made for k must
    /// match its click handler: month button 0 reads 01 and sets month 1.
    /// </summary>
    private static SceneObject?[] Buttons(Transform parent, string name, int count, int perRow, float top, Func<int, string> caption, int width = 56)
    {
        var buttons = new SceneObject?[count];
        // Half the distance between the first and last button centres, to the left. For the days,
        // 11 in a row and 48 wide, the step is 54 and the first centre is at -10 * 54 / 2 = -270.
        float left = -(perRow - 1) * (width + 6) / 2f;
        for (int k = 0; k < count; k++)
        {
            // The remainder gives the column and the whole-number division the row, 44 units lower
            // each time. Day button 12 with 11 in a row is column 1 of row 1: x = -270 + 54 =
            // -216, y = 170 - 44 = 126.
            var position = new Vector2(left + k % perRow * (width + 6), top - k / perRow * 44f);
            var button = UITemplateParts.Button(parent, name + k, caption(k), Color.White, 53, position, width, 38);
            // Relies on the label being the button's first child. The picker paints a pressed
            // button black and the others white, and a grey caption can be read on both.
            button.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!.Color = Grey;
            buttons[k] = button;
        }
        return buttons;
    }

    private static UIReportDateInput BuildPicker(Transform parent, PanelPopupReportReplay panel)
    {
        var box = UITemplateParts.Box(parent, "DatePicker", 620, 760, Color.FromBytes(36, 44, 64), 50, new Vector2(0f, -40f));
        box.SceneObject.AddComponent<BoxColliderUI>();
        var picker = box.SceneObject.AddComponent<UIReportDateInput>();
        picker.m_PanelPopupReportReplay = panel;
        var p = box.Transform;
        // The picker writes the chosen date straight onto the tool's buttons, so it borrows their
        // labels, again as the first child of each button.
        picker.m_btnDateStartInputLabel = panel.m_btnDateStartInput!.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        picker.m_btnDateEndInputLabel = panel.m_btnDateEndInput!.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
        picker.m_titlelabel = UITemplateParts.Label(p, "Title", "", 26, Gold, 52, new Vector2(0f, 345f), 500, 36);
        // Nine buttons cover 2019 to 2027. The caption uses the same FirstYear as OnClickYearBtn,
        // so text and stored year move together. At 62 wide the row spans 606 units and just fits
        // the box of 620; more years need narrower buttons or a second row.
        picker.m_yearBtn = Buttons(p, "Year", YearCount, YearCount, 290f, k => (UIReportDateInput.FirstYear + k).ToString(System.Globalization.CultureInfo.InvariantCulture), 62);
        picker.m_monthBtn = Buttons(p, "Month", 12, 12, 230f, k => (k + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), 44);
        picker.m_dayBtn = Buttons(p, "Day", 31, 11, 170f, k => (k + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), 48);
        picker.m_hourBtn = Buttons(p, "Hour", 24, 12, 20f, k => k.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 44);
        // Twelve buttons in steps of five, 00 to 55; OnClickMinBtn multiplies the index by the
        // same five.
        picker.m_minBtn = Buttons(p, "Min", 12, 12, -80f, k => (5 * k).ToString("00", System.Globalization.CultureInfo.InvariantCulture), 44);
        picker.m_selectBtn = UITemplateParts.Button(p, "Select", UITemplateParts.Term("Common_Select", "Select"), Go, 53, new Vector2(0f, -300f), 200, 56);
        return picker;
    }

    /// <summary>
    /// Builds the subpanel that shows what a prepared replay will play. Its texts start empty
    /// because UIReportMatchingReplay fills them each time it is activated.
    /// </summary>
    private static UIReportMatchingReplay BuildStart(Transform parent, PanelPopupReportReplay panel)
    {
        var box = UITemplateParts.Box(parent, "StartPanel", 620, 800, Color.FromBytes(20, 26, 40), 60, new Vector2(0f, -40f));
        box.SceneObject.AddComponent<BoxColliderUI>();
        // A layer of its own over the tool's pages: its panel draws it above them, and a dimmed cover, twice the
        // design area so that it spans the screen, takes every tap outside it while it shows.
        box.SceneObject.AddComponent<UIPanel>().Depth = 50;
        // As a child of the box the cover appears and disappears with it, and depth 59 keeps it
        // just behind the box's own 60.
        UITemplateParts.Box(box.Transform, "Cover", UIRoot.DesignWidth * 2, UIRoot.DesignHeight * 2, new Color(0f, 0f, 0f, 0.6f), 59)
            .SceneObject.AddComponent<BoxColliderUI>();
        var start = box.SceneObject.AddComponent<UIReportMatchingReplay>();
        start.m_PanelPopupReportReplay = panel;
        var s = box.Transform;
        start.m_labelStageName = UITemplateParts.Label(s, "Stage", "", 26, Color.White, 62, new Vector2(0f, 340f), 560, 36);
        start.m_labelMapName = UITemplateParts.Label(s, "Map", "", 22, Color.White, 62, new Vector2(0f, 300f), 560, 30);
        start.m_labelParCount = UITemplateParts.Label(s, "Par", "", 22, Gold, 62, new Vector2(0f, 262f), 560, 30);
        start.m_stageMapName = UITemplateParts.Label(s, "StageMap", "", 18, Color.White, 62, new Vector2(0f, 224f), 560, 26);
        start.m_labelDate = UITemplateParts.Label(s, "Date", "", 18, Color.White, 62, new Vector2(0f, 196f), 560, 24);
        (start.m_spritePlayer1BackFrame, start.m_labelPlayer1Name, start.m_labelPlayer1PID, start.m_labelPlayer1Reported) = Golfer(s, "Player1", new Vector2(-150f, 60f));
        (start.m_spritePlayer2BackFrame, start.m_labelPlayer2Name, start.m_labelPlayer2PID, start.m_labelPlayer2Reported) = Golfer(s, "Player2", new Vector2(150f, 60f));
        // The height of 64 leaves room for two lines, since a single-shot replay adds the golfer's
        // name and shot number on a second one.
        start.m_labelReplayType = UITemplateParts.Label(s, "Type", "", 24, Color.White, 62, new Vector2(0f, -110f), 560, 64);
        start.m_loadingLabel = UITemplateParts.Label(s, "Loading", "", 24, Gold, 62, new Vector2(0f, -190f), 560, 36);
        start.m_btnBack = UITemplateParts.Button(s, "Back", UITemplateParts.Term("Common_Back", "Back"), Grey, 62, new Vector2(-140f, -320f), 220, 64);
        start.m_btnPlay = UITemplateParts.Button(s, "Play", UITemplateParts.Term("Replay_Play", "Play"), Go, 62, new Vector2(140f, -320f), 220, 64);
        return start;
    }

    /// <summary>
    /// Builds one golfer's card and returns its parts in the order the caller assigns them. The
    /// three labels share a type, so swapping two of them would still compile and put texts in the
    /// wrong place.
    /// </summary>
    private static (UIWidget Frame, UILabel Name, UILabel PID, UILabel Reported) Golfer(Transform parent, string name, Vector2 position)
    {
        var frame = UITemplateParts.Box(parent, name + "Frame", 270, 200, Color.White, 61, position);
        // Covers all but a rim 4 units wide of the white frame. UIReportMatchingReplay recolours
        // the frame, red for the reported golfer and white for the other, so only this rim changes
        // colour.
        UITemplateParts.Box(frame.Transform, "Inner", 262, 192, Card, 62);
        var f = frame.Transform;
        return (frame,
            UITemplateParts.Label(f, "Name", "", 24, Color.White, 63, new Vector2(0f, 50f), 250, 32),
            UITemplateParts.Label(f, "PID", "", 18, Color.White, 63, new Vector2(0f, 10f), 250, 26),
            UITemplateParts.Label(f, "Reported", "", 22, Gold, 63, new Vector2(0f, -45f), 250, 30));
    }

    private static SceneObject BuildBar(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelReportReplayInGame>(host, "PanelReportReplayInGame", 70);
        var t = panel.Transform;
        // Hangs on the root and not on the bar, so it stays on screen when the bar is hidden and
        // can bring it back.
        panel.m_btnHideTool = UITemplateParts.Button(t, "Hide", "Tool", Grey, 72, new Vector2(-270f, 330f), 80, 48);
        var bar = UITemplateParts.Box(t, "Tool", 620, 130, new Color(0f, 0f, 0f, 0.65f), 71, new Vector2(0f, 250f));
        panel.m_tool = bar.SceneObject;
        var b = bar.Transform;
        // The position in this array is the button's index everywhere: in the sprite array and in
        // m_btnTimeScale0 to m_btnTimeScale4. The assignment after the loop reads exactly five
        // entries, so a shorter array would throw and a sixth button would get no field.
        string[] captions = ["0.5x", "1x", "2x", "4x", "||"];
        var buttons = new SceneObject[captions.Length];
        var sprites = new UISprite?[captions.Length];
        for (int k = 0; k < captions.Length; k++)
        {
            // The idle and chosen looks are pictures of the icons' atlas; the row ends before the restart button.
            var sprite = UITemplateParts.Child(b, "TimeScale" + k, new Vector2(-250f + k * 98f, 25f)).AddComponent<UISprite>();
            // At 88 wide and 98 apart, the buttons leave gaps of 10. The fifth is centred at -250
            // + 4 * 98 = 142 and ends at 186, 12 units before the restart button's left edge at
            // 198.
            sprite.SetDimensions(88, 50);
            sprite.Depth = 73;
            UICostIconAtlas.Attach(sprite);
            sprite.SpriteName = PanelReportReplayInGame.IdleSprite;
            sprite.SceneObject.AddComponent<BoxColliderUI>();
            UITemplateParts.Label(sprite.Transform, "Label", captions[k], 22, Color.White, 74, default, 84, 44);
            buttons[k] = sprite.SceneObject;
            sprites[k] = sprite;
        }
        (panel.m_btnTimeScale0, panel.m_btnTimeScale1, panel.m_btnTimeScale2, panel.m_btnTimeScale3, panel.m_btnTimeScale4) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        panel.m_uiSpriteTimeScale = sprites;
        panel.m_btnRestart = UITemplateParts.Button(b, "Restart", UITemplateParts.Term("ReviewTool_Restart", "Restart"), Red, 72, new Vector2(250f, 25f), 104, 50);
        panel.m_LabelCurrentTimeScale = UITemplateParts.Label(b, "TimeScale", "", 22, Gold, 72, new Vector2(0f, -35f), 500, 32);
        return panel.SceneObject;
    }
}
