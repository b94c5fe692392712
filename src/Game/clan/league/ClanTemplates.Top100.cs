/*
 * Builds the top-100 tab inside a content object it is given, and the champions row that other
 * clan popups also use. The tab has two caption groups, champions and hall of fame, which take
 * turns above one shared recycling list. ChampionRow makes the common parts of a row and then adds
 * movement markers or a date label according to the slot type it was asked for. Texts and
 * visibility are left in a neutral starting state for the slot and tab components to change.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

// The top-100 tab: the view switch, the season's countdown and one recycling list of clan rows for both views; and
// the champion row it shares with the champions result.
public static partial class ClanTemplates
{
    /// <summary>The height of one top-100 row.</summary>
    public const int Top100RowHeight = 58;

    /// <summary>Rows the top-100 list keeps.</summary>
    public const int Top100RowCount = 10;

    /// <summary>
    /// Height of the visible window. Ten rows at a step of 58 make 580, so the pool outruns it by
    /// more than two rows.
    /// </summary>
    private const int Top100ListHeight = 440;

    /// <summary>
    /// Unlike the popup builders, this adds to an existing object, returns the tab component and
    /// leaves the content's active state as it was.
    /// </summary>
    private static UIObjectClanTabTop100 BuildTop100(SceneObject content)
    {
        var tab = content.AddComponent<UIObjectClanTabTop100>();
        var c = content.Transform;
        // Placed on the content and not in either caption group, so it stays in view when the
        // groups switch. Its label is looked up from the button's children so that the tab can
        // change the caption.
        tab.btnHallofFame = UITemplateParts.Button(c, "HallOfFame", Term("PanelClan_Top100Btn1", "Hall of fame"), Cool, 4, new Vector2(180f, 250f), 240, 50);
        tab.labelHallofFame = tab.btnHallofFame.GetComponentInChildren<UILabel>();

        var champions = UITemplateParts.Child(c, "Champions");
        var h = champions.Transform;
        UITemplateParts.Label(h, "Caption", Term("PanelClan_Top100Title", "Champions league"), 22, Gold, 3, new Vector2(-150f, 262f), 280, 30);
        // The countdown and the season-over label share the same spot. The countdown starts
        // visible and the other hidden, and whoever shows one must hide the other.
        var endIn = UITemplateParts.Child(h, "EndIn", new Vector2(-150f, 230f));
        tab.objEndIn = endIn;
        UITemplateParts.Label(endIn.Transform, "Caption", Term("PanelClan_League_EndIn", "Season ends in"), 16, Dim, 3, new Vector2(-60f, 0f), 150, 24);
        tab.labelRemainTime = UITemplateParts.Label(endIn.Transform, "RemainTime", "", 20, Text, 3, new Vector2(70f, 0f), 130, 28);
        tab.objEnd = UITemplateParts.Label(h, "End", Term("PanelClan_League_End", "Season over"), 18, Dim, 3, new Vector2(-150f, 230f), 280, 28).SceneObject;
        tab.objEnd.SetActive(false);
        // Its captions lie exactly over those of the champions group, so it starts hidden and the
        // tab begins on the champions view.
        var fame = UITemplateParts.Child(c, "Fame");
        UITemplateParts.Label(fame.Transform, "Caption", Term("PanelClan_HallOfFameTitle", "Hall of fame"), 22, Gold, 3, new Vector2(-150f, 262f), 280, 30);
        UITemplateParts.Label(fame.Transform, "Hint", Term("PanelClan_HallOfFameHint", "Each season's winning clan"), 16, Dim, 3, new Vector2(-150f, 230f), 280, 26);
        fame.SetActive(false);
        tab.objChampions = [champions];
        tab.objHallOfFames = [fame];

        // The list hangs on the content, outside both groups, so hiding a group does not take the
        // rows with it.
        var view = UITemplateParts.Child(c, "List", new Vector2(0f, -20f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, Top100ListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        tab.scroll = scroll;
        // First row centre: 220 - 29 - 2 = 189. Its top is at 189 + 27 = 216, 4 inside the clip
        // edge at 220.
        var rows = UITemplateParts.Child(view.Transform, "Top100Rows", new Vector2(0f, Top100ListHeight / 2f - Top100RowHeight / 2f - 2f));
        for (int i = 0; i < Top100RowCount; i++)
            ChampionRow<UIObjectClanChampionLeagueSlot>(rows.Transform, UIUtility.GetSortName(i), 5);
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        // Shares the constant with the start position and the row size, so changing
        // Top100RowHeight keeps the three in step.
        wrap.itemSize = Top100RowHeight;
        tab.wrapContent = wrap;
        return tab;
    }

    // A clan row of the champions ranking: rank (or a season's date), badge, name, points, flag and rank markers.
    private static T ChampionRow<T>(Transform parent, string name, int depth)
        where T : UIObjectClanLeagueSlotBase, new()
    {
        // The back is 4 lower than the row step, which gives the gap between rows. The collider
        // and drag component go on this same object so that a drag begun on a row scrolls the
        // list.
        var back = UITemplateParts.Box(parent, name, 588, Top100RowHeight - 4, Row, depth);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.SceneObject.AddComponent<T>();
        // Highlight for the player's own clan, with the size and depth of the back. Everything
        // else in the row is at least one depth higher, so switching it on does not cover the
        // texts.
        var mine = UITemplateParts.Child(b, "Mine");
        slot.scriptMine = mine.AddComponent<UIOnOffButton>();
        slot.scriptMine.objRootEnable = UITemplateParts.Box(mine.Transform, "On", 588, Top100RowHeight - 4, Mine, depth).SceneObject;
        slot.scriptMine.objRootEnable.SetActive(false);
        slot.labelRank = UITemplateParts.Label(b, "Rank", "", 22, Gold, depth + 1, new Vector2(-262f, 0f), 50, 30);
        slot.sprIcon = BadgeSprite(b, "Badge", 36, depth + 1, new Vector2(-186f, 0f));
        slot.objTop100Eff = UITemplateParts.Box(b, "Top100", 44, 44, new Color(1f, 0.85f, 0.2f, 0.45f), depth + 1, new Vector2(-186f, 0f)).SceneObject;
        // Starts fully transparent, so no blank box shows before a flag is set. It sits one depth
        // above the badge because it overlaps the badge's lower right corner.
        slot.texLocation = UITemplateParts.Box(b, "Flag", 22, 16, new Color(1f, 1f, 1f, 0f), depth + 2, new Vector2(-160f, -12f));
        slot.labelName = UITemplateParts.Label(b, "Name", "", 20, Text, depth + 1, new Vector2(-20f, 0f), 220, 28);
        slot.labelPoint = UITemplateParts.Label(b, "Point", "", 20, Gold, depth + 1, new Vector2(160f, 0f), 110, 28);
        // Extra parts depend on the slot's actual type. A plain UIObjectClanLeagueSlotBase, as the
        // champions result asks for, passes neither this test nor the next, so its row ends with
        // the points.
        if (slot is UIObjectClanLeagueSlot ranked)
        {
            ranked.labelRankSubUp = UITemplateParts.Label(b, "Up", "", 16, Promotion, depth + 1, new Vector2(252f, 0f), 50, 24);
            ranked.labelRankSubDown = UITemplateParts.Label(b, "Down", "", 16, Relegation, depth + 1, new Vector2(252f, 0f), 50, 24);
            ranked.objRankEqual = UITemplateParts.Label(b, "Equal", "=", 18, Dim, depth + 1, new Vector2(252f, 0f), 50, 24).SceneObject;
            ranked.objRankNew = UITemplateParts.Label(b, "New", Term("PanelClan_League_New", "new"), 15, Cool, depth + 1, new Vector2(252f, 0f), 50, 24).SceneObject;
            // All four markers occupy one spot at the right end, so they start hidden and no more
            // than one should be shown at a time.
            foreach (var marker in new[] { ranked.labelRankSubUp.SceneObject, ranked.labelRankSubDown.SceneObject, ranked.objRankEqual, ranked.objRankNew })
                marker.SetActive(false);
        }
        if (slot is UIObjectClanChampionLeagueSlot champion)
        {
            // Lies over the rank label's place, so a row shows either a rank or a season's date.
            // It starts hidden, which leaves the rank as the default.
            champion.labelRecordData = UITemplateParts.Label(b, "RecordDate", "", 12, Dim, depth + 1, new Vector2(-250f, 0f), 90, 44);
            champion.labelRecordData.SceneObject.SetActive(false);
        }
        // Callers that pool rows ignore this value and find the slots later as children; those
        // that keep a single row store the slot or its scene object.
        return slot;
    }
}
