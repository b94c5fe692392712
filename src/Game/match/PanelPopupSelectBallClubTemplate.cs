/*
 * Builds the tabbed ball-and-club popup as an object tree and registers it under two paths, one
 * for each hand. Register gives the host a factory for each path; both call Build, which makes the
 * root and the tab buttons, then the contents through BallTab and ClubTab, and last the lesson
 * markers, which hang on parts those two return. The class keeps no state of its own: the parts
 * the popup works with later are stored in fields of the popup, tab, toggle and card components.
 * Those fields have to be filled before the popup first opens, since its Create copies the marker
 * references only once.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using Stat = GolfGame.Game.RefData.CommonDefine.ClubStatTypes;

namespace GolfGame.Game.Match;

/// <summary>
/// The tabbed popup's two templates, "UI/PanelPopupSelectBallClubRightHanded" and its mirror: the ball and club tab
/// buttons with their pictures; the ball tab with the close-up ball, its pad, gauges, skills, a two-line ball list,
/// OK and Cancel; the club tab with the three slot cards, the capacity gauges, the ball's picture and OK.
/// </summary>
public static class PanelPopupSelectBallClubTemplate
{
    /// <summary>
    /// The last segment of each path is also the name Build gives the root object, so the two have
    /// to be changed together.
    /// </summary>
    public const string RightHandedPath = "UI/PanelPopupSelectBallClubRightHanded";
    public const string LeftHandedPath = "UI/PanelPopupSelectBallClubLeftHanded";

    /// <summary>The ball picture's side; half of it is the pad radius.</summary>
    public const int BallSize = 200;

    /// <summary>The ball list's cards per line and cell.</summary>
    public const int PerLine = 3, CellWidth = 156, CellHeight = 128;

    // A club card of the club tab.
    private const int CardWidth = 196, CardHeight = 340;

    private const string White = "white";
    /// <summary>
    /// Child positions are offsets from the popup's centre, so the visible area runs from -320 to
    /// 320 across and from -480 to 480 up.
    /// </summary>
    private const int Width = 640, Height = 960;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.45f);
    private static readonly Color Frame = Color.FromBytes(24, 38, 60);
    /// <summary>
    /// Also fills the picture boxes on both tab buttons until the popup puts the loaded icons in.
    /// </summary>
    private static readonly Color BallColor = Color.FromBytes(236, 238, 242);
    private static readonly Color PointColor = Color.FromBytes(230, 60, 50);
    /// <summary>
    /// The club cards use this pair too, for chosen and not chosen, so a new tab colour changes the
    /// cards as well.
    /// </summary>
    private static readonly Color TabOn = Color.FromBytes(46, 110, 170);
    private static readonly Color TabOff = Color.FromBytes(40, 52, 70);
    private static readonly Color Ok = Color.FromBytes(46, 160, 67);
    private static readonly Color Cancel = Color.FromBytes(160, 60, 50);
    private static readonly Color Muted = Color.FromBytes(90, 96, 110);

    /// <summary>Registers both templates on <paramref name="host"/>, replacing the plain roots at their paths.</summary>
    public static void Register(EngineHost host)
    {
        // Checked before the first registration, so a null host throws with neither template
        // registered.
        ArgumentNullException.ThrowIfNull(host);
        // Only the factory is stored here; the tree is built when the host calls it, with the host
        // it passes in.
        host.Templates.Register(RightHandedPath, h => Build(h, false));
        host.Templates.Register(LeftHandedPath, h => Build(h, true));
    }

    /// <summary>Builds the popup; <paramref name="leftHanded"/> mirrors it.</summary>
    public static SceneObject Build(EngineHost host, bool leftHanded)
    {
        // Horizontal offsets multiplied by this sign swap sides. The ball at side * 110 stands at
        // 110 in the right-handed popup and at -110 in the left-handed one; parts placed without
        // it stay where they are in both.
        var side = leftHanded ? -1f : 1f;
        var popup = UITemplateParts.Root<PanelPopupSelectBallClubHanded>(host, leftHanded ? "PanelPopupSelectBallClubLeftHanded" : "PanelPopupSelectBallClubRightHanded");
        var t = popup.Transform;
        popup.SceneObject.AddComponent<UIWidget>().SetDimensions(Width, Height);
        popup.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(t, "Back", Width, Height, Backdrop, 0);
        // One atlas serves the whole popup; both tabs pass it on to their gauges. Its single
        // sprite covers the full 8 by 8 texture.
        var atlas = popup.SceneObject.AddComponent<UIAtlas>();
        atlas.Texture = new TextureRef(Path.Combine(AppContext.BaseDirectory, "content", "ui", "Common", "white.png"), 8, 8);
        atlas.SetSprite(new UISpriteData(White, 0, 0, 8, 8));

        var tabs = UITemplateParts.Child(t, "Tabs", new Vector2(0f, 400f));
        var controller = tabs.AddComponent<UIObjectToggleController>();
        popup.uiToggleController = controller;
        // The index given here decides which tab opens: the popup's OnToggle takes 0 as the ball
        // tab and anything else as the club tab, and OnIn selects the toggle by the numeric value
        // of the tab type. Buttons 200 wide at -110 and 110 leave a gap of 20.
        controller.m_listToggles.Add(Tab(tabs.Transform, "TabBall", UITemplateParts.Term("BallSpin_TabBall", "Ball"), 0, new Vector2(-side * 110f, 0f), popup.listTextureBall));
        controller.m_listToggles.Add(Tab(tabs.Transform, "TabClub", UITemplateParts.Term("BallSpin_TabClub", "Club"), 1, new Vector2(side * 110f, 0f), popup.listTextureClub));

        popup.uiBallContent = BallTab(t, atlas, side);
        popup.uiClubContent = ClubTab(t, atlas);
        popup.m_objTutorial = UITemplateParts.Child(t, "Tutorial");
        // Needs ClubTab to have run, as the marker is a child of the middle card. At 190 above the
        // card's centre it sits 20 over the top edge, because the card's half height is 170.
        popup.m_objClubTutorial = PanelPopupBallSpinTemplate.Marker(popup.uiClubContent.m_ClubSlot2!.Transform, "ClubTutorial", "BallSpin_TutorialClub", "Try your other club", new Vector2(0f, 190f));
        // Hangs on the ball picture, so it follows the ball to either side; -150 is 50 below the
        // ball's lower edge.
        popup.m_objSpinTutorial = PanelPopupBallSpinTemplate.Marker(popup.uiBallContent.m_texBall!.Transform, "SpinTutorial", "BallSpin_TutorialSpin", "Drag to add spin", new Vector2(0f, -BallSize / 2f - 50f));
        // 128 - 100 puts it at 28. The list is centred at -120 and reaches 128 up, to 8, so the
        // marker stands 20 above it.
        popup.m_objBallTutorial = PanelPopupBallSpinTemplate.Marker(popup.uiBallContent.Transform, "BallTutorial", "BallSpin_TutorialBall", "Change your ball", new Vector2(0f, CellHeight - 100f));
        popup.m_objTutorial.SetActive(false);
        return popup.SceneObject;
    }

    /// <summary>
    /// Adds its picture to the caller's list, which is the popup's own; OnIn later sets the loaded
    /// icon on each texture in that list.
    /// </summary>
    private static UIObjectToggle Tab(Transform parent, string name, TermText caption, int index, Vector2 pos, List<UITexture?> pictures)
    {
        var button = UITemplateParts.Box(parent, name, 200, 64, TabOff, 2, pos);
        button.SceneObject.AddComponent<BoxColliderUI>();
        var toggle = button.SceneObject.AddComponent<UIObjectToggle>();
        toggle.m_ToggleIndex = index;
        // Lies one depth over the button at the same size, so showing it recolours the whole
        // button. The off state needs no picture, since the button itself already has that colour,
        // and gets an empty object.
        toggle.m_listOnObjects.Add(UITemplateParts.Box(button.Transform, "On", 200, 64, TabOn, 3).SceneObject);
        toggle.m_listOffObjects.Add(UITemplateParts.Child(button.Transform, "Off"));
        pictures.Add(UITemplateParts.Box(button.Transform, "Picture", 40, 40, BallColor, 4, new Vector2(-60f, 0f)));
        UITemplateParts.Label(button.Transform, "Label", caption, 24, Color.White, 5, new Vector2(20f, 0f), 120, 40);
        return toggle;
    }

    /// <summary>
    /// Returns the tab hidden with its fields filled. Only the ball, the info column and the two
    /// buttons change sides; the list is centred for both hands.
    /// </summary>
    private static UIObjectSelectBallContent BallTab(Transform parent, UIAtlas atlas, float side)
    {
        var root = UITemplateParts.Child(parent, "BallContent");
        root.AddComponent<UIWidget>().SetDimensions(Width, 760);
        root.AddComponent<BoxColliderUI>();
        var tab = root.AddComponent<UIObjectSelectBallContent>();
        var t = root.Transform;

        // Right-handed, the frame (224 wide) spans -2 to 222 and the left gauge is centred at -14,
        // which clears the info column, spanning -310 to -90. Widening either side uses up that
        // space.
        var ballRoot = UITemplateParts.Child(t, "BallRoot", new Vector2(side * 110f, 200f));
        var b = ballRoot.Transform;
        UITemplateParts.Box(b, "BallFrame", BallSize + 24, BallSize + 24, Frame, 1);
        tab.m_texBall = UITemplateParts.Box(b, "Ball", BallSize, BallSize, BallColor, 2);
        tab.m_texBall.SceneObject.AddComponent<BoxColliderUI>();
        UITemplateParts.Box(b, "AxisX", BallSize, 2, Muted, 4);
        UITemplateParts.Box(b, "AxisY", 2, BallSize, Muted, 4);
        // Depth 7 puts the shade over the axes (4) and the point (6), so the whole pad looks
        // disabled while it shows.
        tab.objBallCover = UITemplateParts.Box(b, "BallCover", BallSize, BallSize, new Color(0f, 0f, 0f, 0.55f), 7).SceneObject;
        tab.objBallCover.SetActive(false);
        // The point's parent is an empty object at the ball's centre, so a local position of zero
        // means the middle of the ball and the edge is 100 away.
        tab.m_trPoint = UITemplateParts.Box(UITemplateParts.Child(b, "Pad").Transform, "Point", 24, 24, PointColor, 6).Transform;
        // The gauges are centred 24 outside the ball's edge, at 124 from its centre, and are given
        // this half side as their length.
        const int half = BallSize / 2;
        (tab.m_sprGaugeTop, tab.m_sprGaugeTopMax) = PanelPopupBallSpinTemplate.Gauge(b, atlas, "Top", new Vector2(0f, half + 24f), 12, half, UIFillDirection.Horizontal);
        (tab.m_sprGaugeBack, tab.m_sprGaugeBackMax) = PanelPopupBallSpinTemplate.Gauge(b, atlas, "Back", new Vector2(0f, -half - 24f), 12, half, UIFillDirection.Horizontal);
        (tab.m_sprGaugeLeft, tab.m_sprGaugeLeftMax) = PanelPopupBallSpinTemplate.Gauge(b, atlas, "Left", new Vector2(-half - 24f, 0f), 12, half, UIFillDirection.Vertical);
        (tab.m_sprGaugeRight, tab.m_sprGaugeRightMax) = PanelPopupBallSpinTemplate.Gauge(b, atlas, "Right", new Vector2(half + 24f, 0f), 12, half, UIFillDirection.Vertical);

        var info = UITemplateParts.Child(t, "BallInfo", new Vector2(-side * 200f, 220f));
        tab.m_labelBallName = UITemplateParts.Label(info.Transform, "BallName", "-", 22, Color.White, 5, new Vector2(0f, 90f), 220, 32);
        tab.m_objSkillPanel = UITemplateParts.Child(info.Transform, "SkillPanel");
        tab.m_scriptSkillInfos = [EquipTemplates.SkillCard(tab.m_objSkillPanel.Transform, "Skill1", 5, new Vector2(0f, 40f), 220), EquipTemplates.SkillCard(tab.m_objSkillPanel.Transform, "Skill2", 5, new Vector2(0f, 0f), 220)];
        // At height 20 it falls between the two skill cards (40 and 0), so it is meant to replace
        // the skill panel, not to join it.
        tab.m_goHideSpinInfo = UITemplateParts.Label(info.Transform, "HideSpinInfo", UITemplateParts.Term("BallSpin_Hidden", "Spin hidden"), 20, Muted, 5, new Vector2(0f, 20f), 220, 30).SceneObject;
        tab.m_goHideSpinInfo.SetActive(false);
        // This label and the next share place and text and differ only in colour; which one shows
        // is not decided here.
        tab.m_btnAbleSelectBall = UITemplateParts.Label(info.Transform, "BallsAble", UITemplateParts.Term("BallSpin_ChangeBall", "Balls"), 20, Color.White, 5, new Vector2(0f, -50f), 220, 30).SceneObject;
        tab.m_btnNotAbleSelectBall = UITemplateParts.Label(info.Transform, "BallsNotAble", UITemplateParts.Term("BallSpin_ChangeBall", "Balls"), 20, Muted, 5, new Vector2(0f, -50f), 220, 30).SceneObject;

        var view = UITemplateParts.Child(t, "ScrollView", new Vector2(0f, -120f));
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 5;
        clip.Clipping = UIClipping.SoftClip;
        // Three cells by two lines, 468 by 256; further lines are reached by scrolling.
        clip.BaseClipRegion = new Vector4(0f, 0f, PerLine * CellWidth, 2 * CellHeight);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        // The origin is the centre of the first cell, not the corner of the view: x is -234 + 78 =
        // -156 and y is 128 - 64 = 64. The columns then fall at -156, 0 and 156, filling the clip
        // region exactly.
        var grid = UITemplateParts.Child(view.Transform, "Grid", new Vector2(-PerLine * CellWidth / 2f + CellWidth / 2f, CellHeight - CellHeight / 2f)).AddComponent<UIGrid>();
        grid.MaxPerLine = PerLine;
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;
        tab.m_ScrollView = scroll;
        tab.m_Grid = grid;
        // Half the list's width plus 10 gives 244, just right of the cards for both hands; the
        // track is as tall as the clip region.
        var barRoot = UITemplateParts.Child(t, "Scrollbar", new Vector2(PerLine * CellWidth / 2f + 10f, -120f));
        var bar = barRoot.AddComponent<UIScrollBar>();
        bar.FillDirection = UIProgressBarDirection.TopToBottom;
        bar.BackgroundWidget = UITemplateParts.Box(barRoot.Transform, "Track", 10, 2 * CellHeight, Frame, 3);
        bar.ForegroundWidget = UITemplateParts.Box(barRoot.Transform, "Thumb", 10, 2 * CellHeight, Muted, 4);
        scroll.VerticalScrollBar = bar;
        tab.m_Scrollbar = bar;
        // Built under the tab and not under the grid, so the card that serves as the pattern takes
        // up no cell.
        var item = EquipTemplates.BuildBallEntry(t);
        tab.m_BaseItem = item.GetComponent<UIObjectBallSlot>();

        tab.m_btnOK = UITemplateParts.Button(t, "BtnOK", UITemplateParts.Term("Common_OK", "OK"), Ok, 5, new Vector2(side * 130f, -380f), 220, 70);
        tab.m_btnCancel = UITemplateParts.Button(t, "BtnCancel", UITemplateParts.Term("Common_Cancel", "Cancel"), Cancel, 5, new Vector2(-side * 130f, -380f), 220, 70);
        // Hidden until the popup's OnToggle picks this tab.
        root.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Takes no side, so the club tab looks the same in both templates. It has an OK button but no
    /// Cancel.
    /// </summary>
    private static UIObjectSelectClubContent ClubTab(Transform parent, UIAtlas atlas)
    {
        var root = UITemplateParts.Child(parent, "ClubContent");
        var tab = root.AddComponent<UIObjectSelectClubContent>();
        var t = root.Transform;
        // The cards reach from under the tabs' hint to just over the capacity gauges.
        tab.m_ClubSlot1 = ClubCard(t, "ClubSlot1", 1, new Vector2(-205f, 130f));
        // Cards 196 wide set 205 apart leave gaps of 9, and the outer edges reach 303 of the
        // available 320. The slot numbers run from 1 to 3, matching the range the popup's HasSlot
        // accepts.
        tab.m_ClubSlot2 = ClubCard(t, "ClubSlot2", 2, new Vector2(0f, 130f));
        tab.m_ClubSlot3 = ClubCard(t, "ClubSlot3", 3, new Vector2(205f, 130f));

        var gauges = UITemplateParts.Child(t, "Capacity", new Vector2(0f, -150f));
        var g = gauges.Transform;
        // The close-up at the spin pad's size, shown smaller: the preview texture's part a picture shows goes by its size.
        tab.m_texBall = UITemplateParts.Box(g, "Ball", BallSize, BallSize, BallColor, 2);
        // The scale is 0.7, so the ball appears 140 wide with a radius of 70. The gauges below are
        // not its children and keep their size; at 94 they stand 24 off its edge, as on the ball
        // tab. Only their maximum parts are kept, because this tab shows capacity and not the
        // current spin.
        tab.m_texBall.Transform.LocalScale = new Vector3(140f / BallSize, 140f / BallSize, 1f);
        (_, tab.m_sprGaugeTopMax) = PanelPopupBallSpinTemplate.Gauge(g, atlas, "Top", new Vector2(0f, 94f), 12, 70, UIFillDirection.Horizontal);
        (_, tab.m_sprGaugeBackMax) = PanelPopupBallSpinTemplate.Gauge(g, atlas, "Back", new Vector2(0f, -94f), 12, 70, UIFillDirection.Horizontal);
        (_, tab.m_sprGaugeLeftMax) = PanelPopupBallSpinTemplate.Gauge(g, atlas, "Left", new Vector2(-94f, 0f), 12, 70, UIFillDirection.Vertical);
        (_, tab.m_sprGaugeRightMax) = PanelPopupBallSpinTemplate.Gauge(g, atlas, "Right", new Vector2(94f, 0f), 12, 70, UIFillDirection.Vertical);
        tab.m_btnOK = UITemplateParts.Button(t, "BtnClubOK", UITemplateParts.Term("Common_OK", "OK"), Ok, 5, new Vector2(0f, -380f), 260, 70);
        root.SetActive(false);
        return tab;
    }

    private static UIObjectSelectClubContentSlot ClubCard(Transform parent, string name, int slot, Vector2 pos)
    {
        var back = UITemplateParts.Box(parent, name, CardWidth, CardHeight, TabOff, 3, pos);
        back.SceneObject.AddComponent<BoxColliderUI>();
        var card = back.SceneObject.AddComponent<UIObjectSelectClubContentSlot>();
        // Counted from 1; the popup's closing code treats a slot of 0 as none.
        card.m_ClubSlotIndex = slot;
        var t = back.Transform;
        card.m_objOn = UITemplateParts.Box(t, "On", CardWidth, CardHeight, TabOn, 4).SceneObject;
        card.m_objOn.SetActive(false);
        // All that describes a club hangs under this one object, so a single switch hides it,
        // while the empty label and the lock stay outside and can still show.
        card.m_objEquiped = UITemplateParts.Child(t, "Equiped");
        var e = card.m_objEquiped.Transform;
        card.m_objGrade = EquipTemplates.Grade(e, "Grade", 80, 22, 5, new Vector2(0f, 144f), 14);
        card.m_texItem = UITemplateParts.Box(e, "Icon", 64, 64, Color.White, 5, new Vector2(0f, 92f));
        // The stats in the card's column at their full size: each name and value on a line, its bar under them.
        var statRoot = UITemplateParts.Child(e, "Stats", new Vector2(0f, 0f));
        Stat[] stats = [Stat.Power, Stat.Accuracy, Stat.TopSpin, Stat.BackSpin, Stat.SideSpin];
        // The array's order is the order from top to bottom. Lines are 30 apart, from 38 for Power
        // down to -82 for SideSpin; a sixth would land at -112, only 18 above the centre of the
        // skill badge.
        for (var i = 0; i < stats.Length; i++)
            card.m_listClubStats.Add(EquipTemplates.ColumnStatBar(statRoot.Transform, stats[i], 6, new Vector2(0f, 38f - 30f * i), CardWidth - 20));
        var badge = UITemplateParts.Child(e, "Skill", new Vector2(0f, -130f));
        card.m_skillSlot = badge.AddComponent<UIObjectSelectClubContentSlotSkill>();
        var s = card.m_skillSlot;
        s.m_labelSlotNum = UITemplateParts.Label(badge.Transform, "SlotNum", slot.ToString(System.Globalization.CultureInfo.InvariantCulture), 16, Color.White, 6, new Vector2(-80f, 0f), 24, 24);
        // Holds what a present skill shows. The slot number and the no-skill label hang on the
        // badge itself, so they do not depend on this object being active.
        s.m_objSkill = UITemplateParts.Child(badge.Transform, "On");
        s.m_textSkillIcon = UITemplateParts.Box(s.m_objSkill.Transform, "Icon", 26, 26, Color.White, 6, new Vector2(-55f, 0f));
        s.m_labelSkillName = UITemplateParts.Label(s.m_objSkill.Transform, "Name", "", 14, Color.White, 6, new Vector2(20f, 8f), 130, 18);
        s.m_labelSkillDesc = UITemplateParts.Label(s.m_objSkill.Transform, "Desc", "", 12, Color.FromBytes(200, 206, 216), 6, new Vector2(20f, -8f), 130, 18);
        // Same size and place as the skill icon and one depth higher, so it darkens just the icon
        // and leaves the name readable.
        s.m_objSkillLock = UITemplateParts.Box(s.m_objSkill.Transform, "Lock", 26, 26, new Color(0f, 0f, 0f, 0.6f), 7, new Vector2(-55f, 0f)).SceneObject;
        s.m_objSkillUnlockInfo = UITemplateParts.Child(s.m_objSkill.Transform, "UnlockInfo", new Vector2(20f, -24f));
        s.m_labelSkillUnlcokInfo = UITemplateParts.Label(s.m_objSkillUnlockInfo.Transform, "Text", "", 12, Color.FromBytes(255, 98, 13), 6, default, 130, 16);
        s.m_objSkillNone = UITemplateParts.Label(badge.Transform, "None", UITemplateParts.Term("Equip_NoSkill", "No skill"), 14, Muted, 6, new Vector2(10f, 0f), 150, 20).SceneObject;
        card.m_objEmpty = UITemplateParts.Label(t, "Empty", UITemplateParts.Term("BallSpin_EmptySlot", "Empty"), 20, Muted, 5, default, 180, 30).SceneObject;
        // Depth 9 lies over everything else on the card, and its text at 10 stays readable on top
        // of the shade.
        card.m_objLock = UITemplateParts.Box(t, "Lock", CardWidth, CardHeight, new Color(0f, 0f, 0f, 0.6f), 9).SceneObject;
        card.m_labelLock = UITemplateParts.Label(card.m_objLock.Transform, "Text", "", 16, Color.White, 10, default, 180, 60);
        // A new card therefore starts as filled, unlocked and not chosen.
        card.m_objEmpty.SetActive(false);
        card.m_objLock.SetActive(false);
        return card;
    }
}
