/*
 * Creates the scene objects of the clan popup's bonus tab in code and hands them to the tab
 * component through its fields. BuildBonus lays out the fixed parts, then calls Gauge once for the
 * player and once for the clan, and RewardRow once for the row template. Nothing here reads season
 * or tier data: texts start empty or with placeholders, and the phase lines start hidden for later
 * code to switch. Gauges, ticks and rows line up because they all take their spacing from
 * UIObjectClanBonusGauge.ITEM_HEIGHT.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

// The bonus road tab: the countdown band, the claim lines of each phase, and the ladder with the own and clan gauges
// beside the tier rows, all in one scroll view.
public static partial class ClanTemplates
{
    private const int LadderHeight = 400;
    /// <summary>
    /// Each x serves both a caption above the ladder and the gauge beneath it. The two have
    /// different parents, and stay aligned only while every object between them keeps x 0.
    /// </summary>
    private const float MineGaugeX = -250f;
    private const float ClanGaugeX = -160f;

    /// <summary>
    /// Fills the content object of the tab and returns its component with the references set. The
    /// tab button is needed too, because the claim badge hangs on it rather than on the content.
    /// </summary>
    private static UIObjectClanTabBonus BuildBonus(SceneObject content, SceneObject tabButton)
    {
        var tab = content.AddComponent<UIObjectClanTabBonus>();
        var c = content.Transform;
        tab.btnInfo = UITemplateParts.Button(c, "Info", "?", Cool, 4, new Vector2(272f, 262f), 48, 44);
        // Shares its place with the start caption below, so only one may be active. This one is
        // hidden further down, which leaves the start caption as the initial state.
        var end = UITemplateParts.Label(c, "EndCaption", Term("PanelClan_Bonus_EndIn", "Season ends in"), 18, Dim, 3, new Vector2(-150f, 262f), 200, 28);
        tab.objEndSeasonRoot = end.SceneObject;
        var start = UITemplateParts.Label(c, "StartCaption", Term("PanelClan_Bonus_StartIn", "Next season in"), 18, Dim, 3, new Vector2(-150f, 262f), 200, 28);
        tab.objStartSeasonRoot = start.SceneObject;
        tab.labelNextTime = UITemplateParts.Label(c, "NextTime", "--:--:--", 22, Text, 3, new Vector2(50f, 262f), 200, 30);
        // As a child of the tab button, the badge does not depend on the content being active. Its
        // red back is a child of the label, so switching the label object switches both.
        tab.labelBadgeCount = UITemplateParts.Label(tabButton.Transform, "Count", "", 18, Color.White, 7, new Vector2(50f, 22f), 40, 28);
        UITemplateParts.Box(tab.labelBadgeCount.Transform, "Back", 40, 28, UIStyleRole.Badge, 6, default, Red);
        tab.labelBadgeCount.SceneObject.SetActive(false);

        // The claim info, claim now and two participation lines all sit at y 222, so showing one
        // means hiding the other three.
        var info = UITemplateParts.Child(c, "ClaimInfo", new Vector2(0f, 222f));
        tab.objRootClaimInfo = info;
        tab.objLockIcon = UITemplateParts.Label(info.Transform, "Lock", Term("PanelClan_Bonus_Locked", "Nothing to claim yet"), 18, Dim, 3, new Vector2(-150f, 0f), 260, 28).SceneObject;
        tab.labelClaimCount = UITemplateParts.Label(info.Transform, "ClaimCount", "", 20, Gold, 3, new Vector2(-150f, 0f), 260, 28);
        tab.labelRewardCount = UITemplateParts.Label(info.Transform, "RewardCount", "", 20, Text, 3, new Vector2(150f, 0f), 260, 28);
        var now = UITemplateParts.Child(c, "ClaimNow", new Vector2(0f, 222f));
        tab.objRootClaimNow = now;
        tab.labelNowClaimCount = UITemplateParts.Label(now.Transform, "ClaimCount", "", 20, Gold, 3, new Vector2(-150f, 0f), 260, 28);
        tab.labelNowExpire = UITemplateParts.Label(now.Transform, "Expire", "", 18, Text, 3, new Vector2(150f, 0f), 280, 28);
        tab.objRootNotParticipation = UITemplateParts.Label(c, "NotParticipation", Term("PanelClan_Bonus_NotParticipation", "Win matches to earn bonus road points"), 20, Dim, 3, new Vector2(0f, 222f), 560, 28).SceneObject;
        tab.objRootCantParticipation = [UITemplateParts.Label(c, "CantParticipation", Term("PanelClan_Bonus_CantParticipation", "You joined after this season began"), 20, Dim, 3, new Vector2(0f, 222f), 560, 28).SceneObject];
        tab.objSeasonEnd = [UITemplateParts.Label(c, "SeasonEnd", Term("PanelClan_Bonus_SeasonEnd", "The bonus road rests until the next season"), 24, Dim, 3, new Vector2(0f, 0f), 560, 40).SceneObject];
        foreach (var hidden in new[] { info, now, tab.objRootNotParticipation, tab.objRootCantParticipation[0], tab.objSeasonEnd[0], end.SceneObject })
            hidden.SetActive(false);

        var road = UITemplateParts.Child(c, "BonusRoad", new Vector2(0f, -20f));
        tab.objRootBonusRoad = road;
        // The captions belong to the road and not to the scrolled view, so they stay put while the
        // ladder moves.
        UITemplateParts.Label(road.Transform, "MineCaption", Term("PanelClan_Bonus_You", "You"), 16, Cool, 3, new Vector2(MineGaugeX, 186f), 80, 24);
        UITemplateParts.Label(road.Transform, "ClanCaption", Term("PanelClan_Bonus_Clan", "Clan"), 16, Gold, 3, new Vector2(ClanGaugeX, 186f), 80, 24);
        var view = UITemplateParts.Child(road.Transform, "Ladder", new Vector2(0f, -20f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 2;
        clip.Clipping = UIClipping.SoftClip;
        // The region is centred on the view, so a height of 400 reaches from -200 to 200. The top
        // object below sits at 400 / 2 - 20 = 180, leaving 20 units above the first tick for its
        // text and the gauge marker.
        clip.BaseClipRegion = new Vector4(0f, 0f, 600f, LadderHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        scroll.ContentPivot = UIPivot.Top;
        tab.scroll = scroll;
        // The ladder's top: the first tick (0 points) sits here and each tier runs one item height down from it.
        var top = UITemplateParts.Child(view.Transform, "Top", new Vector2(0f, LadderHeight / 2f - 20f));
        tab.scriptMine = Gauge(top.Transform, "MineGauge", MineGaugeX, Cool);
        tab.scriptClan = Gauge(top.Transform, "ClanGauge", ClanGaugeX, Gold);
        // Half an item height down puts the first row's centre midway between the first two ticks,
        // so each row fills the span of its own tier.
        var grid = UITemplateParts.Child(top.Transform, "Rewards", new Vector2(70f, -UIObjectClanBonusGauge.ITEM_HEIGHT / 2f)).AddComponent<UIGrid2>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = UIObjectClanBonusGauge.ITEM_HEIGHT;
        // Rows are ordered by object name, so names must sort in tier order; as plain text, 10
        // comes before 2.
        grid.Sorting = UIGridSorting.Alphabetic;
        tab.grid = grid;
        // The template hangs on the content, outside the grid, so the grid never gives it a cell.
        tab.objOriginSlotItem = RewardRow(c);
        return tab;
    }

    /// <summary>
    /// Builds one gauge whose origin is the 0 point mark; colour and x are all that differ between
    /// the two.
    /// </summary>
    private static UIObjectClanBonusGauge Gauge(Transform parent, string name, float x, Color fill)
    {
        var root = UITemplateParts.Child(parent, name, new Vector2(x, 0f));
        var gauge = root.AddComponent<UIObjectClanBonusGauge>();
        var r = root.Transform;
        var track = UITemplateParts.Box(r, "Track", 16, UIObjectClanBonusGauge.ITEM_HEIGHT, Color.FromBytes(14, 22, 30), 4);
        // With the pivot at the top, a change of height moves only the lower end, so the track can
        // be lengthened down the ladder. The fill below relies on the same and starts at height 0.
        track.Pivot = UIPivot.Top;
        gauge.sprGaugeBG = track;
        var bar = UITemplateParts.Box(r, "Fill", 12, 0, fill, 5);
        bar.Pivot = UIPivot.Top;
        gauge.sprGauges = [bar];
        var marker = UITemplateParts.Box(r, "Point", 44, 26, fill, 7);
        gauge.transGaugePoint = marker.Transform;
        // The value is a child of the marker, so moving the marker's transform carries the number
        // along.
        gauge.labelGaugePoint = UITemplateParts.Label(marker.Transform, "Value", "0", 16, Color.FromBytes(20, 24, 30), 8, default, 44, 24);
        var ticks = UITemplateParts.Child(r, "Ticks", new Vector2(34f, 0f)).AddComponent<UIGrid>();
        ticks.Arrangement = UIGridArrangement.Vertical;
        // The tick spacing must equal the reward grid's cell height, or points and rows drift
        // apart further down.
        ticks.CellHeight = UIObjectClanBonusGauge.ITEM_HEIGHT;
        ticks.Sorting = UIGridSorting.Alphabetic;
        gauge.grid = ticks;
        // The tick template is a child of the gauge root and not of the tick grid, so it takes up
        // no cell.
        var tick = UITemplateParts.Child(r, "Tick");
        var data = tick.AddComponent<UIObjectClanBonusGaugeData>();
        data.labelData = UITemplateParts.Label(tick.Transform, "Value", "", 14, Color.White, 6, default, 50, 20);
        gauge.objGaugeData = tick;
        return gauge;
    }

    private static SceneObject RewardRow(Transform parent)
    {
        // Being 12 lower than its cell, the row leaves a gap of 12 to the next one.
        var back = UITemplateParts.Box(parent, "RewardItem", 380, UIObjectClanBonusGauge.ITEM_HEIGHT - 12, Row, 5);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var b = back.Transform;
        var item = back.SceneObject.AddComponent<UIObjectClanBonusRewardItem>();
        item.texImage = UITemplateParts.Box(b, "Image", 96, 96, Color.White, 6, new Vector2(-120f, 0f));
        item.labelName = UITemplateParts.Label(b, "Name", "", 20, Text, 6, new Vector2(60f, 30f), 220, 28);
        item.labelCount = UITemplateParts.Label(b, "Count", "", 24, Gold, 6, new Vector2(60f, 0f), 220, 30);
        // The three state marks share one spot and all start hidden; a row should show one at a
        // time.
        item.objLocked = UITemplateParts.Label(b, "Locked", Term("PanelClan_Bonus_TierLocked", "Locked"), 18, Dim, 6, new Vector2(60f, -38f), 220, 26).SceneObject;
        var claimable = UITemplateParts.Box(b, "Claimable", 160, 34, Go, 6, new Vector2(60f, -38f));
        UITemplateParts.Label(claimable.Transform, "Text", Term("PanelClan_Bonus_TierClaim", "Claim"), 18, Color.White, 7, default, 150, 26);
        item.objClaimable = claimable.SceneObject;
        item.objClaimed = UITemplateParts.Label(b, "Claimed", Term("PanelClan_Bonus_TierClaimed", "Claimed"), 18, Cool, 6, new Vector2(60f, -38f), 220, 26).SceneObject;
        foreach (var mark in new[] { item.objLocked, item.objClaimable, item.objClaimed })
            mark.SetActive(false);
        // Copies of a hidden template start hidden too, so each must be activated after it is
        // made.
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }
}
