/*
 * Builds the hall of fame popup and the crown history popup as object trees, with their components
 * attached and their fields pointing at the parts. RegisterFame ties each path to its builder, so
 * the trees are made by the template registry's calls and not at registration. The hall of fame
 * fills its list with a fixed set of rows for a recycling list, while the crown history has a grid
 * and one hidden slot kept outside it. The builders set up structure and fixed captions; names,
 * scores and dates start blank. Both return their root inactive.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

// The hall of fame popup (a season's winning clan and its members by score) and the crown history popup (a grid of
// crowns with their dates and ranks).
public static partial class ClanTemplates
{
    /// <summary>The hall of fame popup's path.</summary>
    public const string HallOfFamePath = "UI/PanelPopupClanFameRankResult";

    /// <summary>The crown history popup's path.</summary>
    public const string CrownHistoryPath = "UI/PanelPopupClanCrownRecord";

    /// <summary>Rows the hall of fame's member list keeps.</summary>
    public const int FameRowCount = 8;

    /// <summary>The height of one crown history row.</summary>
    public const int CrownRowHeight = 120;

    /// <summary>
    /// Heights of the clipped windows, not of the content. The start position of the first row is
    /// worked out from them, so changing one moves both the clip edge and the first row.
    /// </summary>
    private const int FameListHeight = 440;
    private const int CrownListHeight = 520;

    /// <summary>
    /// Private, so the call has to come from another part of ClanTemplates. A path that is not
    /// registered here has no builder to answer for it.
    /// </summary>
    private static void RegisterFame(EngineHost host)
    {
        host.Templates.Register(HallOfFamePath, BuildHallOfFame);
        host.Templates.Register(CrownHistoryPath, BuildCrownHistory);
    }

    private static SceneObject BuildHallOfFame(EngineHost host)
    {
        // No title text is passed, and the title label is taken out and stored as labelRecordTitle
        // so that the popup can write it later. The crown history below discards the label because
        // its title is fixed.
        var obj = PopupRoot<PanelPopupClanHallofFame>(host, "PanelPopupClanFameRankResult", 620, 800, "", out var popup, out var title);
        var p = obj.Transform;
        popup.labelRecordTitle = title;
        title.Height = 70;
        popup.btnClose = UITemplateParts.CloseButton(p, "Close", Red, 4, new Vector2(270f, 360f), 50, 50);
        // The winning clan reuses the champions row with the base slot type, so the movement
        // markers and date label are not built. Its rank label is made by ChampionRow and then
        // hidden.
        popup.scriptClanInfo = ChampionRow<UIObjectClanLeagueSlotBase>(UITemplateParts.Child(p, "Clan", new Vector2(0f, 270f)).Transform, "Row", 3);
        popup.scriptClanInfo.labelRank?.SceneObject.SetActive(false);

        var view = UITemplateParts.Child(p, "Members", new Vector2(0f, -30f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = PopupDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, FameListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        popup.scroll = scroll;
        // Half the window less half a row step and a margin of 2 puts the first row's centre at
        // 220 - 28 - 2 = 190. A row is 52 high, so its top is at 216, just inside the clip edge at
        // 220.
        var rows = UITemplateParts.Child(view.Transform, "FameRows", new Vector2(0f, FameListHeight / 2f - 56f / 2f - 2f));
        for (int i = 0; i < FameRowCount; i++)
            FameRow(rows.Transform, i);
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        // Must equal the 56 used for the start position above. Rows are 52 high, which leaves a
        // gap of 4 between neighbours.
        wrap.itemSize = 56;
        popup.wrapContent = wrap;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Adds one pooled row to the list. The index only gives the object its sortable name; the
    /// row's place comes from the wrap content, and its member data is filled in later.
    /// </summary>
    private static void FameRow(Transform parent, int index)
    {
        var back = UITemplateParts.Box(parent, UIUtility.GetSortName(index), 580, 52, Row, 5).SceneObject;
        back.AddComponent<BoxColliderUI>();
        back.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.AddComponent<UIObjectClanFameMemberInfo>();
        // The own-row look hangs on a separate child, so switching its box leaves the row's back
        // and collider alone. It starts off, and the texts at depth 6 stay above it at depth 5.
        var own = UITemplateParts.Child(b, "BG");
        slot.scriptBG = own.AddComponent<UIOnOffButton>();
        slot.scriptBG.objRootEnable = UITemplateParts.Box(own.Transform, "Mine", 580, 52, Mine, 5).SceneObject;
        slot.scriptBG.objRootEnable.SetActive(false);
        // The member's face, as in the clan's member list.
        slot.texPlayer = UITemplateParts.Box(b, "Photo", 44, 44, Silver, 6, new Vector2(-262f, 0f));
        slot.m_labelName = UITemplateParts.Label(b, "Name", "", 20, Text, 6, new Vector2(-120f, 0f), 220, 28);
        slot.labelLevel = UITemplateParts.Label(b, "Level", "", 16, Dim, 6, new Vector2(50f, 0f), 70, 24);
        slot.labelRole = UITemplateParts.Label(b, "Role", "", 16, Cool, 6, new Vector2(135f, 0f), 100, 24);
        slot.labelClanRoadPoint = UITemplateParts.Label(b, "Score", "", 20, Gold, 6, new Vector2(240f, 0f), 90, 28);
        // Has the same place and size as the score, so showing both would draw one over the other.
        // The dash starts hidden.
        slot.objOffBonusRoad = UITemplateParts.Label(b, "NoScore", "-", 20, Dim, 6, new Vector2(240f, 0f), 90, 28).SceneObject;
        slot.objOffBonusRoad.SetActive(false);
    }

    private static SceneObject BuildCrownHistory(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupClanCrownHistory>(host, "PanelPopupClanCrownRecord", 560, 720, Term("ClanCrownRecord_Title", "Crown history"), out var popup, out _);
        var p = obj.Transform;
        popup.btnClose = UITemplateParts.CloseButton(p, "Close", Red, 4, new Vector2(240f, 320f), 50, 50);
        popup.objEmpty = UITemplateParts.Label(p, "Empty", Term("ClanCrownRecord_Empty", "Your clan has no champions seasons yet"), 20, Dim, 3, new Vector2(0f, 0f), 480, 40).SceneObject;
        popup.objEmpty.SetActive(false);
        var view = UITemplateParts.Child(p, "List", new Vector2(0f, -30f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = PopupDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 540f, CrownListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        popup.scroll = scroll;
        // The grid's origin is the centre of its first cell: 260 - 60 = 200. With cells of 120,
        // the next centres fall at 80 and -40.
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(0f, CrownListHeight / 2f - CrownRowHeight / 2f)).AddComponent<UIGrid2>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = CrownRowHeight;
        // Rows are ordered by object name, so whatever adds rows must name them in the order they
        // should appear.
        grid.Sorting = UIGridSorting.Alphabetic;
        popup.grid = grid;

        // Parented to the popup and not to the grid, so the grid does not lay it out as a row. It
        // is 112 high in a cell of 120, leaving a gap of 8.
        var slot = UITemplateParts.Box(p, "CrownSlot", 520, CrownRowHeight - 8, Row, 5).SceneObject;
        slot.AddComponent<BoxColliderUI>();
        slot.AddComponent<CustomDragScrollView>();
        var s = slot.Transform;
        var info = slot.AddComponent<UIObjectClanCrownInfo>();
        info.texCrown = UITemplateParts.Box(s, "Crown", 90, 90, Color.White, 6, new Vector2(-200f, 0f));
        info.labelName = UITemplateParts.Label(s, "Name", "", 22, Gold, 6, new Vector2(20f, 30f), 300, 30);
        info.labelRecordDate = UITemplateParts.Label(s, "Date", "", 16, Dim, 6, new Vector2(20f, -6f), 300, 44);
        info.labelRecord = UITemplateParts.Label(s, "Record", "", 18, Text, 6, new Vector2(20f, -40f), 300, 26);
        popup.objSlot = slot;
        slot.SetActive(false);
        obj.SetActive(false);
        return obj;
    }
}
