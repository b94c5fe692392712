/*
 * Builds the popup that sums up a bonus road season. BuildBonusResult takes the frame from
 * PopupRoot, puts three summary labels, a clipped scroll list and an OK button on it, and calls
 * BuildResultRow to fill the list. The widgets are stored in the fields of the popup and of the
 * row scripts, with empty texts that are to be filled later. Register gives BuildBonusResult to
 * the host as the builder for BonusResultPath, and the finished object is returned inactive.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

// The bonus road's season result: the collected points, the tiers unlocked and the members' recycling rows.
public static partial class ClanTemplates
{
    /// <summary>The bonus road result popup's path.</summary>
    public const string BonusResultPath = "UI/PanelPopupClanBonusResult";

    /// <summary>Rows the result's member list keeps.</summary>
    public const int BonusResultRowCount = 7;

    private const int BonusResultListHeight = 390;

    private static SceneObject BuildBonusResult(EngineHost host)
    {
        var obj = PopupRoot<PanelPopupClanBonusRoadResult>(host, "PanelPopupClanBonusResult", 580, 780, Term("ClanBonusResult_Title", "Bonus road results"), out var popup, out _);
        var p = obj.Transform;
        popup.labelClanCollected = UITemplateParts.Label(p, "ClanCollected", "", 24, Gold, 3, new Vector2(0f, 270f), 520, 34);
        popup.labelPointCollected = UITemplateParts.Label(p, "MyCollected", "", 22, Text, 3, new Vector2(0f, 232f), 520, 32);
        popup.labelUnlockedReward = UITemplateParts.Label(p, "UnlockedReward", "", 22, Text, 3, new Vector2(0f, 194f), 520, 32);

        var view = UITemplateParts.Child(p, "List", new Vector2(0f, -30f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = PopupDepth + 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 540f, BonusResultListHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        // Centre of the first row: 390 / 2 - 60 / 2 - 2 = 163. A row is 54 high, so its top edge
        // lies at 190, five units below the clip's upper edge at 195. The 60 is the row pitch and
        // has to stay equal to wrap.itemSize below.
        var rows = UITemplateParts.Child(view.Transform, "Rows", new Vector2(0f, BonusResultListHeight / 2f - 60f / 2f - 2f));
        // The rows get names but no positions of their own; their spacing is left to the wrap
        // component.
        for (int i = 0; i < BonusResultRowCount; i++)
            BuildResultRow(rows.Transform, i);
        var wrap = rows.AddComponent<CustomUIWrapContent>();
        wrap.itemSize = 60;
        popup.wrapContent = wrap;
        popup.btnOk = UITemplateParts.Button(p, "Ok", Term("Common_OK", "OK"), Go, 4, new Vector2(0f, -300f), 220, 56);
        obj.SetActive(false);
        return obj;
    }

    private static void BuildResultRow(Transform parent, int index)
    {
        // A height of 54 in a pitch of 60 leaves a gap of 6 between neighbours. The name comes
        // from the index, so that the rows can be sorted by it.
        var box = UITemplateParts.Box(parent, UIUtility.GetSortName(index), 532, 54, Row, PopupDepth + 3);
        var back = box.SceneObject;
        back.AddComponent<BoxColliderUI>();
        back.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var slot = back.AddComponent<UIObjectClanBRMemberInfo>();
        var own = UITemplateParts.Child(b, "BG");
        slot.scriptBG = own.AddComponent<UIOnOffButton>();
        slot.scriptBG.objRootEnable = UITemplateParts.Box(own.Transform, "Mine", 532, 54, Mine, PopupDepth + 3).SceneObject;
        slot.scriptBG.objRootEnable.SetActive(false);
        slot.labelRank = UITemplateParts.Label(b, "Rank", "", 20, Gold, PopupDepth + 4, new Vector2(-240f, 0f), 40, 28);
        slot.m_labelName = UITemplateParts.Label(b, "Name", "", 20, Text, PopupDepth + 4, new Vector2(-60f, 0f), 260, 28);
        slot.labelClanRoadPoint = UITemplateParts.Label(b, "RoadPoint", "", 20, Cool, PopupDepth + 4, new Vector2(210f, 0f), 90, 28);
        // Shares its spot with the points label above: a row shows either the number or this dash,
        // and starts with the dash hidden.
        slot.objOffBonusRoad = UITemplateParts.Label(b, "RoadOff", "-", 20, Dim, PopupDepth + 4, new Vector2(210f, 0f), 90, 28).SceneObject;
        slot.objOffBonusRoad.SetActive(false);
    }
}
