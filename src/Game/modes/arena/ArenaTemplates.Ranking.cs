using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The arena screen's ranking tab: the league's rows in a clipped list, and the tip on the flags per hole.
public static partial class ArenaTemplates
{
    /// <summary>The ranking tab's row height and visible list height.</summary>
    public const int RankingRowHeight = 76, RankingViewHeight = 460;

    /// <summary>Where the ranking list rests, and the middle of the window it shows, in the tab.</summary>
    public const float RankingRest = 197f, RankingWindowY = 20f;

    /// <summary>Hole markers on a ranking row: one per hole of a division's list.</summary>
    public const int RankingHoleMarks = 6;

    private static void _RankingTab(PanelArena panel, Transform t)
    {
        var root = UITemplateParts.Child(t, "RankingBase", new Vector2(0f, -40f));
        var tab = root.AddComponent<UIArena_Ranking>();
        // The list rests 197 above the window it shows, so that the own row's spring (whose target counts from that
        // rest) brings the row to the window's middle.
        var view = UITemplateParts.Child(root.Transform, "List", new Vector2(0f, RankingRest));
        tab.panel = view.AddComponent<UIPanel>();
        tab.panel.Depth = 12;
        tab.panel.Clipping = UIClipping.SoftClip;
        tab.panel.BaseClipRegion = new Vector4(0f, RankingWindowY - RankingRest, 600f, RankingViewHeight);
        tab.scrollView = view.AddComponent<UIScrollView>();
        tab.scrollView.Movement = UIScrollMovement.Vertical;
        tab.scrollView.ContentPivot = UIPivot.Top;
        var rows = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, RankingWindowY - RankingRest + (RankingViewHeight / 2f) - (RankingRowHeight / 2f)));
        tab.grid = rows.AddComponent<UIGrid>();
        tab.grid.Arrangement = UIGridArrangement.Vertical;
        tab.grid.Sorting = UIGridSorting.Alphabetic;
        tab.grid.Pivot = UIPivot.Top;
        tab.grid.CellWidth = 600f;
        tab.grid.CellHeight = RankingRowHeight;
        tab.rankingSlotBase = _RankingRow(root.Transform);
        // Between the list's window and the tab bar: clear of both.
        tab.btnTip = UITemplateParts.Button(root.Transform, "BtnTip", "?", UIStyleRole.Secondary, 14, new Vector2(260f, -236f), 44, 44);
        tab.objTip = UITemplateParts.Box(root.Transform, "Tip", 420, 70, Band, 15, new Vector2(20f, -180f)).SceneObject;
        tab.labelTip = UITemplateParts.Label(tab.objTip.Transform, "Text", string.Empty, 20, Text, 16, Vector2.Zero, 400, 60);
        tab.objTip.SetActive(false);
        root.SetActive(false);
        (panel.rankingBase, panel.rankingScript) = (root, tab);
    }

    private static UIArenaRankingSlot _RankingRow(Transform parent)
    {
        var obj = UITemplateParts.Child(parent, "RankingSlot");
        obj.AddComponent<UIWidget>().SetDimensions(590, RankingRowHeight - 6);
        obj.AddComponent<BoxColliderUI>();
        var slot = obj.AddComponent<UIArenaRankingSlot>();
        var t = obj.Transform;
        slot.goBackOther = UITemplateParts.Box(t, "BackOther", 590, RankingRowHeight - 6, Row, 13).SceneObject;
        slot.goBackMine = UITemplateParts.Box(t, "BackMine", 590, RankingRowHeight - 6, Color.FromBytes(120, 96, 30), 13).SceneObject;
        slot.labelRank = UITemplateParts.Label(t, "Rank", "-", 28, Gold, 15, new Vector2(-260f, 0f), 50, 40);
        slot.texPhoto = UITemplateParts.Box(t, "Photo", 54, 54, Color.White, 14, new Vector2(-200f, 0f));
        slot.texKingdomFrame = UITemplateParts.Box(t, "KingdomFrame", 62, 62, Color.FromBytes(0, 0, 0, 0), 15, new Vector2(-200f, 0f));
        slot.texFlag = UITemplateParts.Box(t, "Flag", 28, 20, Color.White, 15, new Vector2(-150f, 16f));
        slot.labelName = UITemplateParts.Label(t, "Name", "-", 22, Text, 15, new Vector2(-70f, 14f), 160, 30);
        slot.labelLevel = UITemplateParts.Label(t, "Level", "LV.0", 18, Text, 15, new Vector2(-100f, -18f), 100, 24);
        var marks = UITemplateParts.Child(t, "HoleMarks", new Vector2(30f, 0f));
        slot.gridHoleTaken = marks.AddComponent<UIGrid>();
        slot.gridHoleTaken.CellWidth = 22f;
        slot.gridHoleTaken.CellHeight = 22f;
        slot.goHoleTaken = new SceneObject?[RankingHoleMarks];
        for (int i = 0; i < RankingHoleMarks; i++)
        {
            slot.goHoleTaken[i] = UITemplateParts.Box(marks.Transform, "Hole" + i, 18, 18, Gold, 15, new Vector2(i * 22f, 0f)).SceneObject;
            slot.goHoleTaken[i]!.SetActive(false);
        }
        slot.labelNoHoleHaken = UITemplateParts.Label(t, "NoHole", T("ArenaResultNoHole", "No hole"), 18, Text, 15, new Vector2(80f, 0f), 120, 26);
        slot.labelHoleTaken = UITemplateParts.Label(t, "HoleTaken", "-", 24, Text, 15, new Vector2(185f, 0f), 40, 30);
        slot.labelRewards = UITemplateParts.Label(t, "Rewards", "X0", 22, Gold, 15, new Vector2(245f, 0f), 70, 30);
        obj.SetActive(false);
        return slot;
    }
}
