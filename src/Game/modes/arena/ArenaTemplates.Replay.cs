/*
 * Builds the arena screen's replay tab, a vertical list of holes whose rows each hold a horizontal
 * line of shots. _ReplayTab makes the clipped scroll list and its grid, then takes a pattern row
 * from _ReplayRow, which takes a pattern shot from _ReplayEntry. Both patterns are switched off
 * and kept outside the grids they are meant for, so they neither show nor take up a cell. The tab
 * ends hidden, and its root and component are handed to the arena panel.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The arena screen's replay tab: the holes in a clipped list, each hole's best shots side by side with a play button.
public static partial class ArenaTemplates
{
    /// <summary>The replay tab's hole row height, visible list height and shot entry width.</summary>
    public const int ReplayRowHeight = 150, ReplayViewHeight = 460, ReplayEntryWidth = 176;

    private static void _ReplayTab(PanelArena panel, Transform t)
    {
        var root = UITemplateParts.Child(t, "ReplayBase", new Vector2(0f, -40f));
        var tab = root.AddComponent<UIArena_Replay>();
        var view = UITemplateParts.Child(root.Transform, "List", new Vector2(0f, 20f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 12;
        clip.Clipping = UIClipping.SoftClip;
        // The window is centred on the list object itself, so it spans -230 to 230 in the list's
        // own coordinates.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, ReplayViewHeight);
        tab.scrollBaseView = view.AddComponent<UIScrollView>();
        tab.scrollBaseView.Movement = UIScrollMovement.Vertical;
        tab.scrollBaseView.ContentPivot = UIPivot.Top;
        // Puts the first row's top edge at the window's top: 460 / 2 - 150 / 2 = 155 is the row's
        // centre, and 155 + 75 = 230. Three rows take 450 of the 460 visible.
        var rows = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, (ReplayViewHeight / 2f) - (ReplayRowHeight / 2f)));
        tab.grid = rows.AddComponent<UIGrid>();
        tab.grid.Arrangement = UIGridArrangement.Vertical;
        tab.grid.Sorting = UIGridSorting.Alphabetic;
        tab.grid.Pivot = UIPivot.Top;
        tab.grid.CellWidth = 600f;
        tab.grid.CellHeight = ReplayRowHeight;
        tab.replaySlotBase = _ReplayRow(root.Transform);
        root.SetActive(false);
        (panel.replayBase, panel.replayScript) = (root, tab);
    }

    private static UIArenaReplaySlot _ReplayRow(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "ReplaySlot");
        // The row is 8 lower than its grid cell, which leaves the gap between rows. The back below
        // uses the same size, so change both together.
        obj.AddComponent<UIWidget>().SetDimensions(590, ReplayRowHeight - 8);
        var slot = obj.AddComponent<UIArenaReplaySlot>();
        var t = obj.Transform;
        UITemplateParts.Box(t, "Back", 590, ReplayRowHeight - 8, Row, 13);
        slot.labelHoleNumber = UITemplateParts.Label(t, "HoleNumber", "-", 24, Gold, 15, new Vector2(-225f, 50f), 130, 32);
        slot.labelMapName = UITemplateParts.Label(t, "MapName", string.Empty, 20, Text, 15, new Vector2(-40f, 50f), 240, 30);
        slot.labelShotNumber = UITemplateParts.Label(t, "ShotNumber", "-", 20, Text, 15, new Vector2(200f, 50f), 160, 30);
        var entries = UITemplateParts.Child(t, "Shots", new Vector2(-200f, -18f));
        slot.grid = entries.AddComponent<UIGrid>();
        slot.grid.Arrangement = UIGridArrangement.Horizontal;
        slot.grid.Sorting = UIGridSorting.Alphabetic;
        // Entry width plus a gap of 8 gives a step of 184. With the first entry at x -200, the
        // next two are at -16 and 168, and the third ends at 256, inside the row's edge at 295.
        slot.grid.CellWidth = ReplayEntryWidth + 8;
        slot.grid.CellHeight = 100f;
        slot.miniSlotBase = _ReplayEntry(t);
        obj.SetActive(false);
        return slot;
    }

    private static UIArenaReplayMiniSlot _ReplayEntry(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "ReplayMiniSlot");
        obj.AddComponent<UIWidget>().SetDimensions(ReplayEntryWidth, 96);
        var entry = obj.AddComponent<UIArenaReplayMiniSlot>();
        var t = obj.Transform;
        // Depths continue from the row's back at 13: entry back 14, photo 15, frame and texts 16,
        // button 17.
        UITemplateParts.Box(t, "Back", ReplayEntryWidth, 96, Band, 14);
        entry.texPhoto = UITemplateParts.Box(t, "Photo", 44, 44, Color.White, 15, new Vector2(-60f, 16f));
        entry.texKingdomFrame = UITemplateParts.Box(t, "KingdomFrame", 52, 52, Color.FromBytes(0, 0, 0, 0), 16, new Vector2(-60f, 16f));
        entry.labelName = UITemplateParts.Label(t, "Name", "-", 18, Text, 16, new Vector2(24f, 28f), 110, 24);
        entry.labelRecord = UITemplateParts.Label(t, "Record", "-", 18, Gold, 16, new Vector2(24f, 4f), 110, 24);
        entry.btnPlay = UITemplateParts.Button(t, "BtnPlay", T("ArenaReplayPlay", "Play"), UIStyleRole.Primary, 17, new Vector2(0f, -28f), 140, 34);
        obj.SetActive(false);
        return entry;
    }
}
