/*
 * Builds the popup that shows last season's league table. _SeasonResult makes the frame, the
 * description and a clipped scroll list, then stores the pattern row from _SeasonResultRow in the
 * popup's component. The row's parts go into a slot component, so a row can be filled without
 * searching its children. The constants fix the list's geometry together: the clip window and the
 * grid's start are both derived from them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// Last season's league table.
public static partial class ArenaTemplates
{
    /// <summary>The season result popup's path.</summary>
    public const string SeasonResultPath = "UI/PanelPopupArenaResult";

    /// <summary>The season result's row height and visible list height.</summary>
    public const int SeasonResultRowHeight = 70, SeasonResultViewHeight = 490;

    /// <summary>Where the season result's list rests, and the middle of the window it shows, in the popup.</summary>
    public const float SeasonResultRest = 160f, SeasonResultWindowY = -10f;

    /// <summary>Hole marks on a season result row.</summary>
    public const int SeasonResultHoleMarks = 6;

    /// <summary>
    /// Back colour of the player's own row, with the same values that the ranking tab uses for its
    /// own row.
    /// </summary>
    private static readonly Color Mine = Color.FromBytes(120, 96, 30);

    private static SceneObject _SeasonResult(EngineHost host)
    {
        var popup = UITemplateParts.Root<PanelPopupArenaResult>(host, "PanelPopupArenaResult", 45);
        var t = popup.Transform;
        UITemplateParts.DimmedFrame(t, 600, 760, Band);
        UITemplateParts.Label(t, "Title", T("ArenaResultLastSeasonTitle", "Last season"), 32, Gold, 3, new Vector2(0f, 340f), 400, 44);
        popup.btnX = UITemplateParts.CloseButton(t, "BtnX", UIStyleRole.Secondary, 4, new Vector2(260f, 340f), 56, 56);
        popup.labelResultDesc = UITemplateParts.Label(t, "ResultDesc", string.Empty, 20, Text, 3, new Vector2(0f, 290f), 540, 56);

        // The list rests 160 above the window it shows, so that the own row's spring (whose target counts from that
        // rest) brings the row to the window's middle.
        var view = UITemplateParts.Child(t, "List", new Vector2(0f, SeasonResultRest));
        popup.panel = view.AddComponent<UIPanel>();
        // One above the 45 given to the popup's root; the row's parts then use 47 to 49.
        popup.panel.Depth = 46;
        popup.panel.Clipping = UIClipping.SoftClip;
        // The region is in the list's coordinates, so the list's rest is taken off: -10 - 160 =
        // -170. In the popup that is y -10 again, and with a height of 490 the window spans -255
        // to 235.
        popup.panel.BaseClipRegion = new Vector4(0f, SeasonResultWindowY - SeasonResultRest, 560f, SeasonResultViewHeight);
        popup.scrollView = view.AddComponent<UIScrollView>();
        popup.scrollView.Movement = UIScrollMovement.Vertical;
        popup.scrollView.ContentPivot = UIPivot.Top;
        // First row's centre in the list's coordinates: -170 + 245 - 35 = 40, which is 200 in the
        // popup. Its cell's top then meets the window's top at 235, and exactly seven cells of 70
        // fit.
        var rows = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, SeasonResultWindowY - SeasonResultRest + (SeasonResultViewHeight / 2f) - (SeasonResultRowHeight / 2f)));
        popup.grid = rows.AddComponent<UIGrid>();
        popup.grid.Arrangement = UIGridArrangement.Vertical;
        popup.grid.Sorting = UIGridSorting.Alphabetic;
        popup.grid.Pivot = UIPivot.Top;
        popup.grid.CellWidth = 560f;
        popup.grid.CellHeight = SeasonResultRowHeight;
        // Made under the popup rather than under the grid, so the pattern is not one of the grid's
        // cells.
        popup.slotBase = _SeasonResultRow(t);
        return popup.SceneObject;
    }

    private static SceneObject _SeasonResultRow(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "SlotBase");
        var slot = obj.AddComponent<UIArenaResultPopupRankingSlot>();
        var t = obj.Transform;
        // The two backs have the same place, size and depth, so a filled row should show just one
        // of them. They are 6 lower than the cell, which leaves the gap between rows.
        slot.goBackOther = UITemplateParts.Box(t, "BackOther", 550, SeasonResultRowHeight - 6, Row, 47).SceneObject;
        slot.goBackMine = UITemplateParts.Box(t, "BackMine", 550, SeasonResultRowHeight - 6, Mine, 47).SceneObject;
        slot.labelRank = UITemplateParts.Label(t, "Rank", "-", 26, Gold, 49, new Vector2(-245f, 0f), 50, 36);
        slot.texPhoto = UITemplateParts.Box(t, "Photo", 50, 50, Color.White, 48, new Vector2(-190f, 0f));
        // With alpha 0 the frame is invisible until its colour is changed; it is 58 wide around a
        // photo of 50.
        slot.texKingdomFrame = UITemplateParts.Box(t, "KingdomFrame", 58, 58, Color.FromBytes(0, 0, 0, 0), 49, new Vector2(-190f, 0f));
        slot.texFlag = UITemplateParts.Box(t, "Flag", 28, 20, Color.White, 49, new Vector2(-140f, 14f));
        slot.labelName = UITemplateParts.Label(t, "Name", "-", 22, Text, 49, new Vector2(-60f, 12f), 160, 30);
        slot.labelLevel = UITemplateParts.Label(t, "Level", "LV.0", 18, Text, 49, new Vector2(-90f, -16f), 100, 24);
        var marks = UITemplateParts.Child(t, "HoleMarks", new Vector2(60f, 0f));
        slot.gridHoleTaken = marks.AddComponent<UIGrid>();
        slot.gridHoleTaken.CellWidth = 22f;
        slot.gridHoleTaken.CellHeight = 22f;
        // One entry per mark, in order from left to right. The marks start switched off, so a row
        // shows none until they are turned on.
        slot.goHoleTaken = new SceneObject?[SeasonResultHoleMarks];
        for (int i = 0; i < SeasonResultHoleMarks; i++)
        {
            // The step of 22 matches the grid's cell width, so the marks already stand where the
            // grid's spacing puts them, with 4 between marks of 18.
            slot.goHoleTaken[i] = UITemplateParts.Box(marks.Transform, "Hole" + i, 18, 18, Gold, 49, new Vector2(i * 22f, 0f)).SceneObject;
            slot.goHoleTaken[i]!.SetActive(false);
        }
        // Lies across the same stretch of the row as the marks, which run from x 60 to 170, so it
        // is meant for a row that shows none of them.
        slot.labelNoHoleHaken = UITemplateParts.Label(t, "NoHole", T("ArenaResultNoHole", "No hole"), 18, Text, 49, new Vector2(100f, 0f), 120, 26);
        slot.labelHoleTaken = UITemplateParts.Label(t, "HoleTaken", "-", 22, Text, 49, new Vector2(185f, 0f), 40, 30);
        slot.labelRewards = UITemplateParts.Label(t, "Rewards", "X0", 22, Gold, 49, new Vector2(240f, 0f), 70, 30);
        return obj;
    }
}
