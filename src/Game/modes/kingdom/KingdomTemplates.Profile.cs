/*
 * Builds three separate profile widgets under a parent the caller supplies: the history figures,
 * the previous seasons and the current division. Each public method creates the scene objects,
 * stores the changeable ones in the widget component's fields and returns that component, so the
 * caller can fill it without searching the tree. These widgets are called directly and are not
 * registered as templates by path. They share the palette of the class, and a null parent throws
 * before anything is created.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The kingdom widgets of the player profile: the history figures, the previous seasons and the current division.
public static partial class KingdomTemplates
{
    /// <summary>The history figures in a row under <paramref name="parent"/>.</summary>
    public static UIObjectProfileKingdom ProfileHistory(Transform parent, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var widget = UITemplateParts.Child(parent, "History", at).AddComponent<UIObjectProfileKingdom>();
        // This order is the left-to-right order of the cells, and each value's name also becomes
        // its cell's object name.
        CommonDefine.ProfileKingdomHistory[] types =
        [
            CommonDefine.ProfileKingdomHistory.HighestDivision, CommonDefine.ProfileKingdomHistory.HighestRank, CommonDefine.ProfileKingdomHistory.TotalGames,
            CommonDefine.ProfileKingdomHistory.GamesWon, CommonDefine.ProfileKingdomHistory.WinPercentage,
        ];
        widget.items = new UIObjectProfileKingdom.KingdomHistoryData[types.Length];
        for (int i = 0; i < types.Length; i++)
        {
            // Five cells at a pitch of 112 run from -224 to 224, centred on the widget. The start
            // is fixed, so adding a sixth type would put a cell at 336 and push the row off
            // centre.
            var cell = UITemplateParts.Child(widget.Transform, types[i].ToString(), new Vector2(-224f + (i * 112f), 0f));
            // The type is kept beside its two labels so that a figure can be matched to its cell.
            // The title starts empty and the value shows a dash until it is filled.
            widget.items[i] = new UIObjectProfileKingdom.KingdomHistoryData
            {
                type = types[i],
                labelTitle = UITemplateParts.Label(cell.Transform, "Title", string.Empty, 14, Text, 3, new Vector2(0f, 12f), 110, 22),
                labelData = UITemplateParts.Label(cell.Transform, "Data", "-", 18, Gold, 3, new Vector2(0f, -10f), 110, 26),
            };
        }
        return widget;
    }

    /// <summary>The previous seasons' row list under <paramref name="parent"/>.</summary>
    public static UIObjectProfileKingdomDivInfo ProfileSeasons(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var widget = UITemplateParts.Child(parent, "DivInfo").AddComponent<UIObjectProfileKingdomDivInfo>();
        // Six columns at a pitch of 84 run from -210 to 210, so the start, the pitch and
        // MaxPerLine have to change together.
        var grid = UITemplateParts.Child(widget.Transform, "Grid", new Vector2(-210f, 0f)).AddComponent<UIGrid>();
        // The grid does not sort, so the seasons' order does not come from the slots' names,
        // unlike the grids of the lives popup.
        grid.Sorting = UIGridSorting.None;
        grid.MaxPerLine = 6;
        grid.CellWidth = 84f;
        grid.CellHeight = 30f;
        widget.uIGrid = grid;
        // The template row sits beside the grid and not in it, so it takes no cell. Its object and
        // its component are both stored for the list.
        var slot = UITemplateParts.Child(widget.Transform, "SlotTemplate");
        var row = slot.AddComponent<UIObjectProfileKingdomDivSlot>();
        row.texture = UITemplateParts.Box(slot.Transform, "Icon", 24, 24, Color.White, 3, new Vector2(-28f, 0f));
        row.labelSeason = UITemplateParts.Label(slot.Transform, "Season", string.Empty, 14, Text, 3, new Vector2(10f, 6f), 60, 18);
        row.labelRank = UITemplateParts.Label(slot.Transform, "Rank", string.Empty, 14, Gold, 3, new Vector2(10f, -8f), 60, 18);
        widget.slotBase = slot;
        widget.slotScript = row;
        // Switched off last, once its parts are in place, so the empty template is not seen among
        // the real rows.
        slot.SetActive(false);
        return widget;
    }

    /// <summary>The current division's name, icon and five level markers under <paramref name="parent"/>.</summary>
    public static UIObjectProfileKingdomInfo ProfileCurrent(Transform parent, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var widget = UITemplateParts.Child(parent, "Current", at).AddComponent<UIObjectProfileKingdomInfo>();
        widget.texture = UITemplateParts.Box(widget.Transform, "Icon", 26, 26, Color.White, 3, new Vector2(-150f, 0f));
        widget.labelDiv = UITemplateParts.Label(widget.Transform, "Division", string.Empty, 18, Text, 3, new Vector2(-40f, 0f), 180, 26);
        // The array length and the loop bound are both 5 and must stay equal: a longer loop would
        // run past the array, a shorter one would leave null entries.
        widget.spriteKingdomLevel = new SceneObject?[5];
        // Index 0 holds the object named Level1 and index 4 holds Level5, at x = 80 to 160 in
        // steps of 20. All five are left on here, so showing a lower level means switching some
        // off.
        for (int i = 0; i < 5; i++)
            widget.spriteKingdomLevel[i] = UITemplateParts.Box(widget.Transform, "Level" + (i + 1), 14, 14, Gold, 3, new Vector2(80f + (i * 20f), 0f)).SceneObject;
        return widget;
    }
}
