/*
 * Builds the developer screens' object trees in code and hands each builder to a host's template
 * registry under its path. Each builder makes a root carrying the screen's component, hangs boxes,
 * labels and buttons under it, and stores in that component's fields the parts it will work with.
 * The root's scene object is the result. The class is split by screen, but the parts share the
 * colours and the small helpers that make repeated pieces such as toggles and group buttons.
 * Positions are relative to the parent, so moving a panel moves its content with it.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>The developer screens' templates: the debug tool, the command popup, the map list and the server-group popup.</summary>
public static partial class DevToolTemplates
{
    /// <summary>The debug tool's template path.</summary>
    public const string PanelDebugToolPath = "UI/PanelDebugTool";

    /// <summary>Above every popup and the input blocker: the tool stays usable whatever is open.</summary>
    public const int DebugToolDepth = 30000;

    /// <summary>
    /// The alpha of 0.92 lets a little of the game show through the tool's three panels.
    /// </summary>
    private static readonly Color PanelColor = new(0.08f, 0.09f, 0.12f, 0.92f);
    private static readonly Color ToolColor = Color.FromBytes(70, 86, 120);
    private static readonly Color CloseColor = Color.FromBytes(160, 60, 60);
    private static readonly Color MarkColor = Color.FromBytes(220, 40, 40);
    private static readonly Color OkColor = Color.FromBytes(46, 160, 67);
    private static readonly Color TimeTitleColor = Color.FromBytes(250, 210, 60);

    /// <summary>Registers the templates on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Passes the builder methods themselves, so registering makes no scene object. Each
        // builder takes its host as a parameter and keeps nothing in static fields, so the same
        // methods serve several hosts.
        host.Templates.Register(PanelDebugToolPath, BuildDebugTool);
        host.Templates.Register(PanelPopupCheatPath, BuildCheat);
        host.Templates.Register(PanelPopupMapSelectPath, BuildMapSelect);
        host.Templates.Register(PanelServerForceSelectPath, BuildServerForceSelect);
    }

    private static SceneObject BuildDebugTool(EngineHost host)
    {
        // The explicit depth puts this root above the others, whose builders leave the depth at
        // the default of Root.
        var tool = UITemplateParts.Root<PanelDebugTool>(host, "PanelDebugTool", DebugToolDepth);
        var t = tool.Transform;
        // In the screen's top right corner, above the top bar's boxes and right of their captions.
        tool.debugLogBtn = UITemplateParts.Button(t, "DebugLog", UITemplateParts.Term("DevTool_Open", "DEV"), ToolColor, 1, new Vector2(284f, 466f), 64, 24);

        // The log panel along the top, clear of the popups in the middle of the screen and of the open button.
        var log = UITemplateParts.Child(t, "DebugToolPanel", new Vector2(-40f, 320f));
        tool.debugToolPanel = log;
        var l = log.Transform;
        // The backing is 540 by 300 around the panel's centre, so content must stay within 270
        // across and 150 up or down: the close button at (245, 125) with half size 20 reaches 265
        // and 145. The collider makes the backing take taps that miss the buttons. Its depth of 2
        // keeps it behind the content, which starts at 3.
        UITemplateParts.Box(l, "Back", 540, 300, PanelColor, 2).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(l, "Title", UITemplateParts.Term("DevTool_Log", "Log"), 22, Color.White, 3, new Vector2(-190f, 128f), 140, 30);
        tool.hideDebugToolPanelBtn = UITemplateParts.CloseButton(l, "Hide", CloseColor, 3, new Vector2(245f, 125f), 40, 40);
        // Only the log text goes under this child. The title, toggles and buttons hang on the log
        // panel itself, so neither clipping nor scrolling touches them.
        var view = UITemplateParts.Child(l, "Scroll", new Vector2(0f, 0f));
        var clip = view.AddComponent<UIPanel>();
        // A nested panel has a depth of its own; one above the root's (30001 against 30000) draws
        // the log text over the backing instead of under it.
        clip.Depth = DebugToolDepth + 1;
        clip.Clipping = UIClipping.HardClip;
        // Centre and size: the window runs from -260 to 260 across and from -100 to 100 in height.
        // The label below starts at (-255, 100) and is 510 wide, which leaves 5 on each side and
        // puts its first line at the window's top.
        clip.BaseClipRegion = new Vector4(0f, 0f, 520f, 200f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        tool.logScrollView = scroll;
        var label = UITemplateParts.Label(view.Transform, "LogLabel", "", 14, Color.White, 4, new Vector2(-255f, 100f), 510, 20);
        // Anchored by its top left corner, the label grows downwards as its height follows the
        // text. With a centred pivot, added lines would also push the first one up out of the
        // window.
        label.Pivot = UIPivot.TopLeft;
        label.Alignment = UITextAlignment.Left;
        label.Overflow = UILabelOverflow.ResizeHeight;
        label.SupportEncoding = true;
        // A long path or name wraps at its separators rather than running past the panel.
        label.BreakAfter = "/\\-_.:=,";
        tool.logLabel = label;
        (tool.errorToggleBtn, tool.errorXIcon) = Toggle(l, "ErrorToggle", UITemplateParts.Term("DevTool_Error", "Error"), new Vector2(-195f, -123f));
        (tool.logToggleBtn, tool.logXIcon) = Toggle(l, "LogToggle", UITemplateParts.Term("DevTool_Plain", "Log"), new Vector2(-60f, -123f));
        (tool.warningToggleBtn, tool.warningXIcon) = Toggle(l, "WarningToggle", UITemplateParts.Term("DevTool_Warning", "Warning"), new Vector2(75f, -123f));
        tool.clearBtn = UITemplateParts.Button(l, "Clear", UITemplateParts.Term("DevTool_Clear", "Clear"), ToolColor, 3, new Vector2(205f, -123f), 110, 44);

        // The in-game time panel and the profile panel along the bottom.
        // The time panel: its title, the server clock, the turn under way and the run's frames, read each frame.
        var time = UITemplateParts.Child(t, "IngameTimeToolPanel", new Vector2(0f, -285f));
        tool.ingameTimeToolPanel = time;
        var tt = time.Transform;
        UITemplateParts.Box(tt, "Back", 620, 110, PanelColor, 2).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(tt, "Title", UITemplateParts.Term("DevTool_Time", "In-game time"), 20, TimeTitleColor, 3, new Vector2(-190f, 33f), 220, 28);
        tool.hideIngameTimeToolPanelBtn = UITemplateParts.CloseButton(tt, "Hide", CloseColor, 3, new Vector2(285f, 33f), 40, 40);
        // The labels are assigned after the component is added, so code that runs while it is
        // being added cannot count on them.
        var timeView = time.AddComponent<IngameTimeView>();
        // Shares the title's line: 280 wide around 70 it runs from -70 to 210, between the title's
        // right edge at -80 and the close button's left edge at 265. The other two lines have
        // their rows to themselves and can be 580 wide.
        timeView.serverLabel = TimeLine(tt, "Server", new Vector2(70f, 33f), 280);
        timeView.turnLabel = TimeLine(tt, "Turn", new Vector2(-10f, 0f), 580);
        timeView.runLabel = TimeLine(tt, "Run", new Vector2(-10f, -33f), 580);

        // The profile panel is 120 high around -405, so it covers -465 to -345. The time panel,
        // 110 high around -285, covers -340 to -230. That leaves 5 between them, so making either
        // taller means moving one.
        var profile = UITemplateParts.Child(t, "ProfileToolPanel", new Vector2(0f, -405f));
        tool.profileToolPanel = profile;
        var p = profile.Transform;
        UITemplateParts.Box(p, "Back", 620, 120, PanelColor, 2).SceneObject.AddComponent<BoxColliderUI>();
        tool.labelPID = UITemplateParts.Label(p, "PID", "PID: ", 22, Color.White, 3, new Vector2(-80f, 32f), 420, 30);
        tool.hideProfileToolPanelBtn = UITemplateParts.CloseButton(p, "Hide", CloseColor, 3, new Vector2(285f, 35f), 40, 40);
        tool.inputPidBtn = UITemplateParts.Button(p, "InputPid", UITemplateParts.Term("DevTool_TypePid", "Type PID"), ToolColor, 3, new Vector2(-180f, -25f), 160, 48);
        tool.loadProfileBtn = UITemplateParts.Button(p, "LoadProfile", UITemplateParts.Term("DevTool_LoadProfile", "Profile"), OkColor, 3, new Vector2(0f, -25f), 160, 48);
        tool.checkBtn = UITemplateParts.Button(p, "Check", UITemplateParts.Term("DevTool_Check", "Check"), ToolColor, 3, new Vector2(180f, -25f), 160, 48);
        return tool.SceneObject;
    }

    // One left-aligned readout line of the time panel.
    private static UILabel TimeLine(Transform parent, string name, Vector2 at, int width)
    {
        var label = UITemplateParts.Label(parent, name, "", 18, Color.FromBytes(200, 230, 255), 3, at, width, 28);
        // Left alignment in a fixed width keeps the start of the line in place while its text
        // changes length.
        label.Alignment = UITextAlignment.Left;
        return label;
    }

    // A filter toggle with the mark shown on it while its kind is filtered out.
    private static (SceneObject Button, SceneObject Mark) Toggle(Transform parent, string name, TermText text, Vector2 at)
    {
        var button = UITemplateParts.Button(parent, name, text, ToolColor, 3, at, 130, 44);
        // On the button's top right corner, clear of its caption.
        var mark = UITemplateParts.Box(button.Transform, "X", 22, 22, MarkColor, 5, new Vector2(56f, 14f));
        // The letter is a child of the mark and the mark a child of the button, so switching the
        // returned mark on or off takes the letter along, and hiding the button hides both.
        UITemplateParts.Label(mark.Transform, "Text", "X", 16, Color.White, 6, default, 22, 22);
        return (button, mark.SceneObject);
    }
}

// The command popup and the map list.
public static partial class DevToolTemplates
{
    /// <summary>The command popup's template path.</summary>
    public const string PanelPopupCheatPath = "UI/PanelPopupCheat";

    /// <summary>The map list's template path.</summary>
    public const string PanelPopupMapSelectPath = "UI/PanelPopupMapSelect";

    /// <summary>
    /// Used for both the table's offset and the height of a row's box, so the two change together.
    /// The box is 8 less, twice the table's vertical padding of 4; a change to the padding should
    /// be matched there.
    /// </summary>
    private const int MapRowHeight = 130;

    private static SceneObject BuildCheat(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupCheat>(host, "PanelPopupCheat");
        var t = popup.Transform;
        // Covers the 640 by 960 screen and carries the collider, so taps beside the frame stop
        // here and do not reach what lies behind the popup.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 520, 420, Color.FromBytes(40, 44, 62), 1);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("DevTool_Commands", "Commands"), 30, Color.White, 2, new Vector2(0f, 170f), 360, 44);
        popup.btnExit = UITemplateParts.CloseButton(t, "Exit", CloseColor, 3, new Vector2(225f, 175f), 52, 52);
        popup.labelEnterName = UITemplateParts.Label(t, "EnterName", UITemplateParts.Term("DevTool_EnterCommand", "Enter a command"), 22, Color.White, 2, new Vector2(0f, 110f), 440, 32);
        var field = UITemplateParts.Box(t, "Input", 440, 56, Color.FromBytes(230, 230, 236), 2, new Vector2(0f, 55f));
        // The collider sits on the same object as the input component, so that a tap anywhere on
        // the field reaches the input and not just one on its text.
        field.SceneObject.AddComponent<BoxColliderUI>();
        var input = field.SceneObject.AddComponent<UICustomInput>();
        // The input shows its text in this label, a child of the field; at 430 wide in a field of
        // 440 it keeps 5 free on each side.
        input.Label = UITemplateParts.Label(field.Transform, "Text", "", 26, Color.FromBytes(20, 20, 30), 3, default, 430, 50);
        popup.input = input;
        popup.btnRestartGame = UITemplateParts.Button(t, "RestartGame", UITemplateParts.Term("DevTool_Restart", "Restart"), ToolColor, 3, new Vector2(-160f, -60f), 150, 56);
        popup.btnIngameDebugTool = UITemplateParts.Button(t, "IngameDebugTool", UITemplateParts.Term("DevTool_DebugTool", "Debug tool"), ToolColor, 3, new Vector2(0f, -60f), 150, 56);
        popup.btnDeletePlayerprefs = UITemplateParts.Button(t, "DeletePlayerprefs", UITemplateParts.Term("DevTool_DeleteSettings", "Delete settings"), ToolColor, 3, new Vector2(160f, -60f), 150, 56);
        return popup.SceneObject;
    }

    private static SceneObject BuildMapSelect(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupMapSelect>(host, "PanelPopupMapSelect");
        var t = popup.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 560, 720, Color.FromBytes(36, 58, 52), 1);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("DevTool_Maps", "Maps"), 30, Color.White, 2, new Vector2(0f, 320f), 360, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", CloseColor, 3, new Vector2(245f, 325f), 52, 52);
        var field = UITemplateParts.Box(t, "Input", 400, 44, Color.FromBytes(230, 230, 236), 2, new Vector2(0f, 265f));
        field.SceneObject.AddComponent<BoxColliderUI>();
        var input = field.SceneObject.AddComponent<UICustomInput>();
        input.Label = UITemplateParts.Label(field.Transform, "Text", "", 22, Color.FromBytes(20, 20, 30), 3, default, 390, 40);
        popup.input = input;

        // The view's origin is the top edge of the list, not its middle, so the table below can
        // count its rows down from 0.
        var view = UITemplateParts.Child(t, "Scroll", new Vector2(0f, 230f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 1;
        clip.Clipping = UIClipping.HardClip;
        // The centre lies half the height below the origin, so the window runs from 0 down to
        // -560, which is 230 to -330 in the popup. It ends 13 under the input field, whose lower
        // edge is at 243, and 30 above the frame's lower edge at -360.
        clip.BaseClipRegion = new Vector4(0f, -280f, 520f, 560f);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        popup.m_mapPanel = scroll;
        // Half a row below the top edge: a box 122 high centred at -65 spans -4 to -126, so the
        // first row is not cut by the clipping.
        var table = UITemplateParts.Child(view.Transform, "Table", new Vector2(0f, -MapRowHeight / 2f)).AddComponent<UITable>();
        table.Columns = 1;
        table.Pivot = UIPivot.Top;
        table.Padding = new Vector2(0f, 4f);
        popup.m_mapSlotTable = table;

        // The row template sits outside the table so that it never counts as a row.
        var row = UITemplateParts.Box(t, "MapSlot", 500, MapRowHeight - 8, Color.FromBytes(58, 96, 84), 2);
        var slot = row.SceneObject.AddComponent<UIMapSelectMapSlot>();
        var r = row.Transform;
        slot.m_labelTitle = UITemplateParts.Label(r, "Title", "", 22, Color.White, 3, new Vector2(-60f, 40f), 360, 30);
        var desc = UITemplateParts.Label(r, "Desc", "", 16, Color.FromBytes(220, 230, 226), 3, new Vector2(-60f, -12f), 360, 80);
        desc.Alignment = UITextAlignment.Left;
        slot.m_labelDesc = desc;
        // The button spans 125 to 235, while the title and description, 360 wide around -60, end
        // at 120. Widening the texts would run them under the button.
        slot.m_BtnPlay = UITemplateParts.Button(r, "Play", UITemplateParts.Term("DevTool_Play", "Play"), OkColor, 3, new Vector2(180f, 0f), 110, 50);
        popup.m_mapSlotTemplate = row.SceneObject;
        return popup.SceneObject;
    }
}

// The server-group popup.
public static partial class DevToolTemplates
{
    /// <summary>The server-group popup's template path.</summary>
    public const string PanelServerForceSelectPath = "UI/PanelServerForceSelect";

    private static readonly Color CheckColor = Color.FromBytes(250, 210, 60);

    private static SceneObject BuildServerForceSelect(EngineHost host)
    {
        // Unlike the command popup and the map list, this one gets no full-screen dim. Only the
        // frame has a collider, so the debug tool's panels around it can still be tapped.
        var popup = UITemplateParts.Root<PanelServerForceSelect>(host, "PanelServerForceSelect");
        var t = popup.Transform;
        // Kept clear of the debug tool's panels above and below it.
        UITemplateParts.Box(t, "Frame", 520, 320, Color.FromBytes(44, 40, 70), 1).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("DevTool_ServerGroup", "Server group"), 28, Color.White, 2, new Vector2(-40f, 130f), 360, 40);
        popup.btnClose = UITemplateParts.CloseButton(t, "Close", CloseColor, 3, new Vector2(230f, 130f), 48, 48);
        // The group names are passed as plain strings without a term key, unlike the captions made
        // with Term. The columns at -125 and 125 hold buttons 220 wide, which leaves 30 between
        // them.
        popup.btnDev = GroupButton(t, "Dev", "Dev", new Vector2(-125f, 65f));
        popup.btnQA = GroupButton(t, "QA", "QA", new Vector2(125f, 65f));
        popup.btnReview = GroupButton(t, "Review", "Review", new Vector2(-125f, 0f));
        popup.btnRelease = GroupButton(t, "Release", "Release", new Vector2(125f, 0f));
        popup.btnTutorialSkip = UITemplateParts.Button(t, "TutorialSkip", UITemplateParts.Term("DevTool_TutorialSkip", "Skip tutorial"), ToolColor, 3, new Vector2(-125f, -70f), 220, 52);
        var mark = UITemplateParts.Box(popup.btnTutorialSkip.Transform, "Check", 24, 24, CheckColor, 5, new Vector2(95f, 0f));
        // Starts hidden; the popup holds the reference and decides when the mark shows.
        mark.SceneObject.SetActive(false);
        popup.objTutorialCheck = mark.SceneObject;
        popup.btnOK = UITemplateParts.Button(t, "OK", "OK", OkColor, 3, new Vector2(125f, -70f), 220, 52);
        return popup.SceneObject;
    }

    /// <summary>
    /// Makes a server group's button together with its check mark and returns them as one pair, so
    /// the popup can treat the four groups alike. The mark is a child of the button and starts
    /// hidden, so no group looks chosen until the popup shows one.
    /// </summary>
    private static PanelServerForceSelect.CBtn GroupButton(Transform parent, string name, TermText text, Vector2 at)
    {
        var button = UITemplateParts.Button(parent, name, text, ToolColor, 3, at, 220, 52);
        var check = UITemplateParts.Box(button.Transform, "Check", 24, 24, CheckColor, 5, new Vector2(90f, 0f));
        check.SceneObject.SetActive(false);
        return new PanelServerForceSelect.CBtn { BtnServer = button, objCheck = check.SceneObject };
    }
}
