/*
 * Builds the object tree of the replay popup and registers its factory under the popup's path.
 * Build makes the root with its dim, frames and tab buttons, then passes its transform to
 * BuildRecently and BuildLike, which add one tab each and in turn call the builders for the slots,
 * the turn list and the rename popup. The builders write the objects they make into the fields of
 * the scripts they add, so the scripts receive their widgets by reference. No data is filled in
 * here. Where several objects are given one position they are alternatives, and choosing between
 * them is left to the scripts.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Results;

/// <summary>
/// The replay popup's template, one factory: both tabs, the recent slot (closed height 145), the turn row (cell 105),
/// the favourite row and the rename popup.
/// </summary>
public static class ReplayTemplates
{
    /// <summary>The popup's path.</summary>
    public const string PanelPopupReplayPath = "UI/PanelPopupReplay";

    /// <summary>The recent slot's closed height.</summary>
    public const int SlotHeight = 145;

    /// <summary>The turn row's cell height.</summary>
    public const int TurnRowHeight = 105;

    /// <summary>
    /// Sets the favourites grid's cell height, its first offset and the slot's own height, so the
    /// three change together. The slot is 8 less than this, 142 in a cell of 150, and the
    /// difference is the gap between rows.
    /// </summary>
    private const int LikeRowHeight = 150;

    /// <summary>
    /// The palette is shared by the builders below, so a change here recolours several widgets at
    /// once. Off marks the unavailable boxes as well as the like and confirm controls in their off
    /// state.
    /// </summary>
    private static readonly Color Frame = Color.FromBytes(30, 44, 72);
    private static readonly Color Card = Color.FromBytes(58, 96, 150);
    private static readonly Color Row = Color.FromBytes(44, 70, 110);
    private static readonly Color Go = Color.FromBytes(46, 160, 67);
    private static readonly Color Off = Color.FromBytes(96, 96, 110);
    private static readonly Color Gold = Color.FromBytes(250, 210, 60);
    private static readonly Color Red = Color.FromBytes(170, 60, 60);
    private static readonly Color Pink = Color.FromBytes(230, 90, 140);
    private static readonly Color Share = Color.FromBytes(90, 120, 200);

    /// <summary>Registers the template on <paramref name="host"/>, replacing the stand-in at its path.</summary>
    public static void Register(EngineHost host)
    {
        // A null host throws here, before anything is registered.
        ArgumentNullException.ThrowIfNull(host);
        // The method itself is handed over as the factory. This class keeps no built popup, and
        // each call of Build makes a new tree.
        host.Templates.Register(PanelPopupReplayPath, Build);
    }

    private static SceneObject Build(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelPopupReplay>(host, "PanelPopupReplay");
        var t = panel.Transform;
        // The dim covers 640 by 960 and carries a collider, so taps beside the frame land on it
        // and not on what lies behind the popup.
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.6f), 0).SceneObject.AddComponent<BoxColliderUI>();
        // Both frames have the same size, place and depth and differ in colour. Both are left
        // active here, and the panel holds both references to choose from.
        panel.m_objBackground = UITemplateParts.Box(t, "Frame", 600, 880, Frame, 1, new Vector2(0f, -10f)).SceneObject;
        panel.m_objClanShareBackground = UITemplateParts.Box(t, "ShareFrame", 600, 880, Color.FromBytes(40, 60, 50), 1, new Vector2(0f, -10f)).SceneObject;
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("Lobby_Menu_Replay", "Replays"), 34, Color.White, 2, new Vector2(0f, 395f), 400, 50);
        panel.m_btnClose = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(265f, 395f), 56, 56);

        var tabs = UITemplateParts.Child(t, "Tabs", new Vector2(0f, 335f));
        panel.m_ToggleController = tabs.AddComponent<UIObjectToggleController>();
        TermText[] captions = [UITemplateParts.Term("Replay_TabRecent", "Recent"), UITemplateParts.Term("Replay_TabFavourites", "Favourites")];
        // The captions are indexed by i too, so tab 0 is the recent list and tab 1 the favourites.
        // The button centres fall at x -140 and 140, which at a width of 270 leaves a gap of 10.
        for (int i = 0; i < 2; i++)
        {
            var button = UITemplateParts.Button(tabs.Transform, i == 0 ? "TabRecently" : "TabLike", captions[i], Card, 3, new Vector2(-140f + i * 280f, 0f), 270, 56);
            var toggle = button.AddComponent<UIObjectToggle>();
            // The index equals the toggle's position in m_listToggles, because both follow i. Keep
            // the two in step when tabs are added or moved.
            toggle.m_ToggleIndex = i;
            // At y -25 and 6 high, the underline's lower edge is at -28, which is the lower edge
            // of the 56 high button.
            var on = UITemplateParts.Box(button.Transform, "On", 270, 6, Gold, 5, new Vector2(0f, -25f)).SceneObject;
            var off = UITemplateParts.Child(button.Transform, "Off");
            toggle.m_listOnObjects.Add(on);
            toggle.m_listOffObjects.Add(off);
            if (i == 1)
            {
                // The count exists once under each state object, so it switches together with its
                // tab. The On object stands at y -25 and its label at 25 within it, while the Off
                // object and its label are both at 0, so the two counts land on the same spot of
                // the button.
                panel.m_labelLikeCountOn = UITemplateParts.Label(on.Transform, "Count", "", 20, Gold, 6, new Vector2(95f, 25f), 80, 26);
                panel.m_labelLikeCountOff = UITemplateParts.Label(off.Transform, "Count", "", 20, Color.White, 6, new Vector2(95f, -0f), 80, 26);
            }
            panel.m_ToggleController.m_listToggles.Add(toggle);
        }
        panel.m_objLoadingProgress = UITemplateParts.Label(t, "Loading", UITemplateParts.Term("Common_Loading", "Loading..."), 30, Gold, 4, new Vector2(0f, 0f), 300, 50).SceneObject;
        // Starts hidden, because the label lies in the middle of the popup, over the lists.
        panel.m_objLoadingProgress.SetActive(false);
        panel.m_UIReplayRecently = BuildRecently(t);
        panel.m_UIReplayLike = BuildLike(t);
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes a clipped area that scrolls vertically. It returns the view together with the object
    /// that holds it, because callers store the first and parent their rows to the second. The clip
    /// region is centred on the object: a height of 700 reaches from 350 to -350 in local
    /// coordinates, and the callers count their start offsets from that upper edge.
    /// </summary>
    private static (UIScrollView View, SceneObject Content) ScrollArea(Transform parent, string name, Vector2 position, int depth, int width, int height)
    {
        var obj = UITemplateParts.Child(parent, name, position);
        var clip = obj.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, width, height);
        var view = obj.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Vertical;
        return (view, obj);
    }

    private static UIReplayRecently BuildRecently(Transform parent)
    {
        var tab = UITemplateParts.Child(parent, "Recently").AddComponent<UIReplayRecently>();
        var t = tab.Transform;
        tab.m_objNoRecentlyData = UITemplateParts.Label(t, "NoData", UITemplateParts.Term("Replay_NoRecent", "No recent matches"), 26, Color.White, 4, new Vector2(0f, 60f), 460, 50).SceneObject;
        // Centred at y -60 and 700 high, the area runs from 290 to -410 in the popup, just below
        // the tab buttons, which end at 307.
        var (view, area) = ScrollArea(t, "Scroll", new Vector2(0f, -60f), 2, 580, 700);
        tab.m_ScrollView = view;
        // Starts 10 below the clip's upper edge at 350. With its pivot at the top the table grows
        // downwards, and unlike the grids below it is given no fixed cell height, so rows may
        // differ in height.
        var table = UITemplateParts.Child(area.Transform, "Table", new Vector2(0f, 340f)).AddComponent<UITable>();
        table.Columns = 1;
        // Alphabetic sorting takes the order from the rows' object names, so code that adds rows
        // has to name them in the order they should appear.
        table.Sorting = UIGridSorting.Alphabetic;
        table.Pivot = UIPivot.Top;
        table.Padding = new Vector2(0f, 5f);
        tab.m_Table = table;
        // The slot is placed beside the table and not inside it, so it is not one of the rows the
        // table lays out.
        tab.m_baseRecentlySlot = RecentSlot(area.Transform);
        tab.m_TurnInfoList = TurnList(t);
        return tab;
    }

    /// <summary>
    /// Makes one recent match row: a card in front and two backs behind it that can extend below.
    /// The contents are parented to the card and measured from its centre, so the closed row
    /// reaches from y 72.5 to -72.5.
    /// </summary>
    private static SceneObject RecentSlot(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "RecentSlot", 560, SlotHeight, Card, 3);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = back.SceneObject.AddComponent<UIReplayRecentlySlot>();
        slot.m_objBack = back;
        var b = back.Transform;
        // Both backs hang from the card's top edge: y is half of 145, and the pivot is the top, so
        // a larger height adds length only downwards. At the starting height the card at depth 3
        // covers them, except for the 2 units by which the frame is wider on each side.
        var down = UITemplateParts.Box(b, "DownBack", 560, SlotHeight, Row, 2, new Vector2(0f, SlotHeight / 2f));
        down.Pivot = UIPivot.Top;
        slot.m_sprDownBack = down;
        var frame = UITemplateParts.Box(b, "DownFrame", 564, SlotHeight, Color.FromBytes(20, 30, 50), 1, new Vector2(0f, SlotHeight / 2f));
        frame.Pivot = UIPivot.Top;
        slot.m_sprDownFrame = frame;
        slot.m_texPlayer = UITemplateParts.Box(b, "Photo", 90, 90, Color.FromBytes(200, 200, 210), 4, new Vector2(-220f, 0f));
        // Fully transparent as built, and 5 wider than the photo on each side, so it can frame the
        // photo once the slot gives it a visible colour.
        slot.m_texKingdomFrame = UITemplateParts.Box(b, "KingdomFrame", 100, 100, new Color(0f, 0f, 0f, 0f), 5, new Vector2(-220f, 0f));
        slot.m_labelDate = UITemplateParts.Label(b, "Date", "", 18, Gold, 4, new Vector2(-20f, 45f), 260, 26);
        slot.m_labelStageName = UITemplateParts.Label(b, "Stage", "", 22, Color.White, 4, new Vector2(-20f, 10f), 260, 30);
        slot.m_labelPlayerName = UITemplateParts.Label(b, "Opponent", "", 22, Color.White, 4, new Vector2(-20f, -30f), 260, 30);
        // Play, NotPlayable and Share fill the same 130 by 56 area, so they are meant to show one
        // at a time. None is switched off here; the slot holds all three to choose from.
        slot.m_btnPlayReplay = UITemplateParts.Button(b, "Play", UITemplateParts.Term("Replay_Play", "Play"), Go, 4, new Vector2(200f, -20f), 130, 56);
        slot.m_btnNotUseData = UITemplateParts.Box(b, "NotPlayable", 130, 56, Off, 4, new Vector2(200f, -20f)).SceneObject;
        UITemplateParts.Label(slot.m_btnNotUseData.Transform, "Label", UITemplateParts.Term("Replay_NotAvailable", "n/a"), 22, Color.White, 5, default, 120, 48);
        slot.m_btnClanShare = UITemplateParts.Button(b, "Share", UITemplateParts.Term("ClanReplay_Share", "Share"), Share, 4, new Vector2(200f, -20f), 130, 56);
        // The liked and not liked marks also share one place. Only the liked one carries a count.
        slot.m_objOnLike = UITemplateParts.Box(b, "LikeOn", 60, 40, Pink, 4, new Vector2(200f, 40f)).SceneObject;
        slot.m_labelOnLikeCount = UITemplateParts.Label(slot.m_objOnLike.Transform, "Count", "", 20, Color.White, 5, default, 56, 36);
        slot.m_objOffLike = UITemplateParts.Box(b, "LikeOff", 60, 40, Off, 4, new Vector2(200f, 40f)).SceneObject;
        UICostIconAtlas.Icon(slot.m_objOffLike.Transform, "Heart", LikeOffSprite, 30, 30, 5);
        return back.SceneObject;
    }

    /// <summary>The icons' empty heart of a replay not liked.</summary>
    public const string LikeOffSprite = "LikeIcon_Off";

    private static UIReplayRecentlyTurnInfoList TurnList(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "TurnInfoList");
        var list = obj.AddComponent<UIReplayRecentlyTurnInfoList>();
        // A cell is positioned by its centre, so half the cell height, 52.5, is taken off to bring
        // the first cell's top edge to the list's origin.
        var grid = UITemplateParts.Child(obj.Transform, "Grid", new Vector2(0f, -TurnRowHeight / 2f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.Pivot = UIPivot.Top;
        grid.CellWidth = 540f;
        grid.CellHeight = TurnRowHeight;
        list.m_Grid = grid;
        // The row is 10 less than its cell, 95 in 105, which leaves the gap between turns. It is
        // not a child of the grid and so takes up no cell.
        var row = UITemplateParts.Box(obj.Transform, "TurnRow", 540, TurnRowHeight - 10, Color.FromBytes(36, 56, 90), 4);
        var slot = row.SceneObject.AddComponent<UIReplayRecentlyTurnInfoListSlot>();
        var r = row.Transform;
        slot.m_labelPlayerName = UITemplateParts.Label(r, "Who", "", 22, Color.White, 5, new Vector2(-90f, 0f), 320, 40);
        slot.m_btnReplayTurn = UITemplateParts.Button(r, "PlayTurn", UITemplateParts.Term("Replay_Play", "Play"), Go, 5, new Vector2(190f, 0f), 120, 50);
        slot.m_objNoDataTurn = UITemplateParts.Box(r, "NoData", 120, 50, Off, 5, new Vector2(190f, 0f)).SceneObject;
        UITemplateParts.Label(slot.m_objNoDataTurn.Transform, "Label", UITemplateParts.Term("Replay_NotAvailable", "n/a"), 20, Color.White, 6, default, 110, 44);
        slot.m_btnClanShare = UITemplateParts.Button(r, "Share", UITemplateParts.Term("ClanReplay_Share", "Share"), Share, 5, new Vector2(190f, 0f), 120, 50);
        // Share lies exactly over the play button, so it starts off and has to replace that button
        // when shown.
        slot.m_btnClanShare.SetActive(false);
        // Both like states are buttons here, whereas the recent slot builds them as plain boxes.
        slot.m_objLikeOn = UITemplateParts.Button(r, "LikeOn", UITemplateParts.Term("Replay_Liked", "Liked"), Pink, 5, new Vector2(90f, 0f), 80, 50);
        slot.m_objLikeOff = UITemplateParts.Button(r, "LikeOff", UITemplateParts.Term("InGameUI_Like", "Like"), Off, 5, new Vector2(90f, 0f), 80, 50);
        list.m_baseSlot = row.SceneObject;
        obj.SetActive(false);
        return list;
    }

    private static UIReplayLike BuildLike(Transform parent)
    {
        var tab = UITemplateParts.Child(parent, "Like").AddComponent<UIReplayLike>();
        var t = tab.Transform;
        tab.m_objNoLikeData = UITemplateParts.Label(t, "NoData", UITemplateParts.Term("Replay_NoFavourites", "No favourite shots"), 26, Color.White, 4, new Vector2(0f, 60f), 460, 50).SceneObject;
        tab.m_btnCheckBox = UITemplateParts.Button(t, "SelectAll", UITemplateParts.Term("Replay_SelectAll", "All"), Row, 3, new Vector2(-220f, 275f), 110, 48);
        tab.m_objCheckOn = UITemplateParts.Box(tab.m_btnCheckBox.Transform, "CheckOn", 24, 24, Gold, 5, new Vector2(-40f, 0f)).SceneObject;
        tab.m_btnDeleteSelect = UITemplateParts.Button(t, "Delete", UITemplateParts.Term("Common_Delete", "Delete"), Red, 3, new Vector2(210f, 275f), 150, 48);
        // Takes the same place and size as the Delete button above, so one has to be hidden while
        // the other shows.
        tab.m_btnDeleteAll = UITemplateParts.Button(t, "DeleteAll", UITemplateParts.Term("Replay_DeleteAll", "Delete all"), Red, 3, new Vector2(210f, 275f), 150, 48);
        // This area is 60 shorter than the recent tab's and set 30 further down, so both end at y
        // -410. It starts at 230, which leaves room for the button row above it, whose lower edge
        // is at 251.
        var (view, area) = ScrollArea(t, "Scroll", new Vector2(0f, -90f), 2, 580, 640);
        tab.m_ScrollView = view;
        // Half a cell below the clip's upper edge: 320 less 75 is 245, so the first cell begins
        // exactly at that edge.
        var grid = UITemplateParts.Child(area.Transform, "Grid", new Vector2(0f, 320f - LikeRowHeight / 2f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.Sorting = UIGridSorting.Alphabetic;
        grid.Pivot = UIPivot.Top;
        grid.CellWidth = 560f;
        grid.CellHeight = LikeRowHeight;
        tab.m_Grid = grid;
        tab.m_baseLikeSlot = LikeSlot(area.Transform);
        tab.m_UIReplayPopupChangeName = ChangeName(t);
        return tab;
    }

    /// <summary>
    /// Makes one favourite row with two play buttons, one for the match and one for the shot. Each
    /// has its own unavailable box in the same place, so the two can be switched independently.
    /// </summary>
    private static SceneObject LikeSlot(Transform parent)
    {
        var back = UITemplateParts.Box(parent, "LikeSlot", 560, LikeRowHeight - 8, Card, 3);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = back.SceneObject.AddComponent<UIReplayLikeSlot>();
        var b = back.Transform;
        slot.m_btnCheckBox = UITemplateParts.Button(b, "Check", "", Row, 4, new Vector2(-245f, 0f), 50, 50);
        slot.m_objCheckOn = UITemplateParts.Box(slot.m_btnCheckBox.Transform, "CheckOn", 30, 30, Gold, 6).SceneObject;
        slot.m_texPlayer = UITemplateParts.Box(b, "Photo", 80, 80, Color.FromBytes(200, 200, 210), 4, new Vector2(-170f, 0f));
        slot.m_texKingdomFrame = UITemplateParts.Box(b, "KingdomFrame", 90, 90, new Color(0f, 0f, 0f, 0f), 5, new Vector2(-170f, 0f));
        slot.m_labelStageName = UITemplateParts.Label(b, "Title", "", 22, Color.White, 4, new Vector2(-10f, 45f), 230, 30);
        slot.m_labelDate = UITemplateParts.Label(b, "Date", "", 16, Gold, 4, new Vector2(-10f, 12f), 230, 24);
        slot.m_labelPlayerName = UITemplateParts.Label(b, "Who", "", 18, Color.White, 4, new Vector2(-10f, -20f), 230, 40);
        slot.m_btnNameChange = UITemplateParts.Button(b, "Rename", UITemplateParts.Term("Replay_Rename", "Name"), Row, 4, new Vector2(-10f, -55f), 110, 34);
        slot.m_btnPlayReplay = UITemplateParts.Button(b, "PlayMatch", UITemplateParts.Term("Replay_Match", "Match"), Go, 4, new Vector2(200f, 30f), 130, 48);
        slot.m_btnNotUseData = UITemplateParts.Box(b, "MatchOff", 130, 48, Off, 4, new Vector2(200f, 30f)).SceneObject;
        UITemplateParts.Label(slot.m_btnNotUseData.Transform, "Label", UITemplateParts.Term("Replay_NotAvailable", "n/a"), 22, Color.White, 5, default, 120, 40);
        slot.m_btnPlayReplayTurn = UITemplateParts.Button(b, "PlayTurn", UITemplateParts.Term("IngameUI_Shot", "Shot"), Go, 4, new Vector2(200f, -30f), 130, 48);
        slot.m_btnNotUseDataTurn = UITemplateParts.Box(b, "TurnOff", 130, 48, Off, 4, new Vector2(200f, -30f)).SceneObject;
        UITemplateParts.Label(slot.m_btnNotUseDataTurn.Transform, "Label", UITemplateParts.Term("Replay_NotAvailable", "n/a"), 22, Color.White, 5, default, 120, 40);
        // Share is centred between the two play buttons. It spans y 24 to -24 and so overlaps
        // both, which cover 54 to 6 and -6 to -54. It therefore starts off and stands in for the
        // pair.
        slot.m_btnClanShare = UITemplateParts.Button(b, "Share", UITemplateParts.Term("ClanReplay_Share", "Share"), Share, 4, new Vector2(200f, 0f), 130, 48);
        slot.m_btnClanShare.SetActive(false);
        return back.SceneObject;
    }

    private static UIReplayPopupChangeName ChangeName(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "ChangeName");
        // A panel of its own at depth 6 lifts the popup over the scroll area's panel at depth 2,
        // so the widget depths inside can start from 0 again.
        obj.AddComponent<UIPanel>().Depth = 6;
        var popup = obj.AddComponent<UIReplayPopupChangeName>();
        var t = obj.Transform;
        UITemplateParts.Box(t, "Dim", 640, 960, new Color(0f, 0f, 0f, 0.5f), 0).SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Frame", 500, 360, Frame, 1);
        UITemplateParts.Label(t, "Title", UITemplateParts.Term("Replay_NameTitle", "Name this shot"), 30, Color.White, 2, new Vector2(0f, 135f), 400, 44);
        popup.m_btnClose = UITemplateParts.CloseButton(t, "Close", Red, 3, new Vector2(215f, 145f), 52, 52);
        popup.m_labelEnterName = UITemplateParts.Label(t, "EnterName", "", 22, Color.White, 2, new Vector2(0f, 70f), 440, 36);
        var field = UITemplateParts.Box(t, "Input", 400, 56, Color.FromBytes(230, 230, 236), 2, new Vector2(0f, 10f));
        field.SceneObject.AddComponent<BoxColliderUI>();
        // The input shares its object with the field's collider, so the whole light field is its
        // tap area, not just the text.
        var input = field.SceneObject.AddComponent<UICustomInput>();
        input.Label = UITemplateParts.Label(field.Transform, "Text", "", 26, Color.FromBytes(20, 20, 30), 3, default, 390, 50);
        // Typed text is painted in the field's active colour: dark on the light field, as the empty prompt is.
        input.ActiveTextColor = Color.FromBytes(20, 20, 30);
        input.CharacterLimit = 20;
        popup.m_Input = input;
        // The two confirm buttons have the same place, size and caption and differ in colour. Both
        // are left active here, and the popup script holds both to switch between.
        popup.m_btnConfirm = UITemplateParts.Button(t, "Confirm", UITemplateParts.Term("Common_Confirm", "Confirm"), Go, 3, new Vector2(0f, -110f), 200, 64);
        popup.m_btnDisalbeConfirm = UITemplateParts.Button(t, "ConfirmOff", UITemplateParts.Term("Common_Confirm", "Confirm"), Off, 3, new Vector2(0f, -110f), 200, 64);
        // The whole popup starts off, because its dim and collider would otherwise cover the
        // favourites tab.
        obj.SetActive(false);
        return popup;
    }
}
