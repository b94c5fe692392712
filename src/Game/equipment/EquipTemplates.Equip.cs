/*
 * Builds the equipment screen's whole object tree in code. BuildEquip makes the root with its
 * PanelEquip component, calls one builder per area, and stores what they return in the panel's
 * fields; the builders for tabs, comparison and hints also take the panel and fill fields on it
 * directly. Club and ball versions of the left area and the list occupy the same two columns, and
 * the ball versions start hidden. ClubInfo, EquippedSlot and LevelWidget are shared pieces whose
 * arguments fit them to the left area, the comparison panes, the slot picker or the list entries.
 * Positions are relative to the parent's centre with y upwards, so moving a parent moves
 * everything worked out below it.
 */
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using Stat = GolfGame.Game.RefData.CommonDefine.ClubStatTypes;

namespace GolfGame.Game.Equipment;

// The equipment screen: between the top bar (110 high) and the tab bar (100 high) of the 640 × 960 design.
public static partial class EquipTemplates
{
    /// <summary>
    /// Centres of the two columns. The areas in them are 312 wide, so the left one spans −316 to −4
    /// and the right one 4 to 316, which leaves 4 free at each side of the 640-wide design and 8
    /// between them.
    /// </summary>
    private const float LeftX = -160f;
    private const float RightX = 160f;

    /// <summary>
    /// Returns the finished root with the club view showing: ball area, ball list, ball help,
    /// comparison, popup and hints are all switched off while they are built. Whatever changes the
    /// view has to switch the left area, the list and the help button together, since each club
    /// part lies under or over its ball counterpart.
    /// </summary>
    private static SceneObject BuildEquip(EngineHost host)
    {
        var panel = UITemplateParts.Root<PanelEquip>(host, "PanelEquip", PanelEquipDepth);
        var t = panel.Transform;
        // 750 high and centred on −5, so it reaches from −380 to 370. That is exactly the space
        // left by the bars: 480 − 110 = 370 at the top and −480 + 100 = −380 at the bottom.
        UITemplateParts.Box(t, "Back", 640, 750, Back, 0, new Vector2(0f, -5f));
        BuildTabs(panel, t);
        panel.m_ClubLeft = BuildClubLeft(t);
        panel.m_BallLeft = BuildBallLeft(t);
        var (clubList, clubScroll) = BuildClubList(t);
        panel.m_EquipClubList = clubList;
        panel.clubListScrollView = clubScroll;
        panel.m_EquipBallList = BuildBallList(t);
        panel.m_BaseClubItem = BuildClubEntry(t);
        panel.m_BaseBallItem = BuildBallEntry(t);
        panel.m_EquipClubCompare = BuildCompare(t, panel);
        panel.m_EquipPopupTip = BuildTip(t);
        // The tooltip component and the label it targets are in one subtree, so switching this
        // object off hides both. To show the text, this object has to be active as well as the
        // label.
        var tooltip = UITemplateParts.Child(t, "NextUpdateToolTip", new Vector2(LeftX + 105f, 30f));
        panel.m_btnNextUpdateToolTip = tooltip.AddComponent<UIToolTipButton>();
        panel.m_btnNextUpdateToolTip.m_TargerObject = Label(tooltip.Transform, "Text", Term("Equip_NextUpdate", "Coming in a later update"), 16, 60, default, 260, 40);
        tooltip.SetActive(false);
        panel.m_btnClubEquipInfo = Button(t, "ClubHelp", "?", Grey, 3, new Vector2(LeftX + 136f, 240f), 30, 30);
        // Same place and size as the club help button above. One of the two has to be off at any
        // time, and the ball one starts off to match the club view.
        panel.m_btnBallEquipInfo = Button(t, "BallHelp", "?", Grey, 3, new Vector2(LeftX + 136f, 240f), 30, 30);
        panel.m_btnBallEquipInfo.SetActive(false);
        BuildHints(panel, t);
        panel.m_audioclipClubMove = Sound("EquipClubMove", 0.5f);
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes the ball tab and then one tab per entry of ClubTabs, and registers their toggles with
    /// the controller in order from left to right. A toggle's place in that list and its
    /// m_ToggleIndex are different numbers, so don't use one for the other.
    /// </summary>
    private static void BuildTabs(PanelEquip panel, Transform t)
    {
        var bar = UITemplateParts.Child(t, "Tabs", new Vector2(0f, 280f));
        var controller = bar.AddComponent<UIObjectToggleController>();
        panel.m_ToggleController = controller;
        // The bound is inclusive because i = 0 is the ball tab and club tab i reads ClubTabs[i −
        // 1]. Buttons step by 71 from −284: i = 8 lands on +284, the mirror of the first, while i
        // = 9 would land on 355, outside the 640-wide design.
        for (int i = 0; i <= ClubTabs.Length; i++)
        {
            // A club tab carries the numeric value of its enum entry, not its position, so
            // reordering ClubTabs moves the buttons without changing what they select. Zero is
            // taken by the ball tab, so no entry of ClubTabs may have the value 0.
            int index = i == 0 ? 0 : (int)ClubTabs[i - 1];
            // The text given beside a club's key is the first two characters of the enum name. The
            // range throws if the name is shorter than two characters, which a new entry in
            // ClubTabs has to respect.
            TermText caption = i == 0 ? Term("EquipTab_Ball", "Ball") : Term("EquipTab_" + ClubTabs[i - 1], ClubTabs[i - 1].ToString()[..2]);
            var button = Button(bar.Transform, i == 0 ? "TabBall" : "Tab" + ClubTabs[i - 1], caption, Cell, 3, new Vector2(-284f + i * 71f, 0f), 66, 40);
            var toggle = button.AddComponent<UIEquipToggle>();
            toggle.m_ToggleIndex = index;
            toggle.m_listOnObjects.Add(UITemplateParts.Box(button.Transform, "On", 66, 6, Accent, 5, new Vector2(0f, -17f)).SceneObject);
            // The off object is empty: an unselected tab is marked only by the missing accent bar,
            // yet the off list still has an object to switch.
            toggle.m_listOffObjects.Add(UITemplateParts.Child(button.Transform, "Off"));
            var mark = UITemplateParts.Box(button.Transform, "New", 22, 18, Warn, 6, new Vector2(26f, 14f));
            toggle.m_objNew = mark.SceneObject;
            toggle.m_labelNewCount = Label(mark.Transform, "Count", "0", 12, 7, default, 22, 18);
            mark.SceneObject.SetActive(false);
            // Shares the corner at (26, 14) with the "New" mark. Both start hidden, and they
            // overlap if both are shown.
            var upgrade = UITemplateParts.Box(button.Transform, "Upgrade", 18, 18, Go, 6, new Vector2(26f, 14f));
            Label(upgrade.Transform, "Arrow", "+", 14, 7, default, 18, 18);
            toggle.m_objUpgrade = upgrade.SceneObject;
            upgrade.SceneObject.SetActive(false);
            controller.m_listToggles.Add(toggle);
        }
    }

    /// <summary>
    /// The name, grade and slot text are built here and not by ClubInfo, which makes them only for
    /// a comparison pane. The frame behind them runs from y = −374 to 254, just under the tab row,
    /// whose buttons end at 260.
    /// </summary>
    private static PanelEquipClubLeft BuildClubLeft(Transform t)
    {
        var obj = UITemplateParts.Child(t, "ClubLeft", new Vector2(LeftX, 0f));
        var left = obj.AddComponent<PanelEquipClubLeft>();
        var l = obj.Transform;
        UITemplateParts.Box(l, "Back", 312, 628, Panel, 1, new Vector2(0f, -60f));
        left.m_labelClubName = Label(l, "Name", "", 22, 3, new Vector2(-20f, 240f), 240, 30);
        left.m_objEquipGrade = Grade(l, "Grade", 70, 18, 3, new Vector2(-90f, 214f), 13);
        left.m_labelSlot = Label(l, "Slot", "", 16, 3, new Vector2(60f, 214f), 150, 22);
        // The club turning on its stand, beside the details' icon at the strip's left end.
        var preview = UITemplateParts.Box(l, "Preview", 236, 64, Dark, 2, new Vector2(32f, 168f));
        // The preview is picture and button in one: the collider gives it an area to tap, and the
        // UIButton added to the same object further down becomes m_btnSwapColor. Removing the
        // collider would leave that button nothing to be hit on.
        preview.SceneObject.AddComponent<BoxColliderUI>();
        left.m_objClubRenderTexture = preview;
        var slots = UITemplateParts.Child(l, "Slots", new Vector2(0f, 80f));
        left.m_objSlots = slots;
        // Slot numbers start at 1 but list positions at 0, so slot k is m_EquippedSlot[k − 1]. The
        // centres are −103, 0 and 103, which leaves 7 between slots that are 96 wide.
        for (int k = 1; k <= 3; k++)
            left.m_EquippedSlot.Add(EquippedSlot(slots.Transform, k, false, new Vector2(-103f + (k - 1) * 103f, 0f), 4));
        left.m_ClubInfo = ClubInfo(l, "ClubInfo", new Vector2(0f, 0f), 4, false, true);
        left.m_audioclipSwap = Sound("EquipClubSwap");
        left.m_btnSwapColor = preview.SceneObject.AddComponent<UIButton>();
        return left;
    }

    /// <summary>
    /// Makes one slot for either the left area or the comparison's picker; isPicker is only passed
    /// on to the component and changes nothing in the layout. Unlock, Empty and Lock are
    /// alternative contents under one Root, and all three are left active here, so a slot needs its
    /// state applied before it is looked at.
    /// </summary>
    private static UIEquippedClubSlot EquippedSlot(Transform parent, int index, bool isPicker, Vector2 pos, int depth)
    {
        var back = UITemplateParts.Box(parent, "Slot" + index, 96, 100, Cell, depth, pos);
        back.SceneObject.AddComponent<BoxColliderUI>();
        var slot = back.SceneObject.AddComponent<UIEquippedClubSlot>();
        slot.m_SlotIndex = index;
        slot.m_isSelectSlot = isPicker;
        var s = back.Transform;
        slot.m_objSelect = UITemplateParts.Box(s, "Select", 96, 6, Accent, depth + 1, new Vector2(0f, -47f)).SceneObject;
        slot.m_objSelectIndicator = UITemplateParts.Box(s, "Indicator", 8, 8, Accent, depth + 1, new Vector2(40f, 42f)).SceneObject;
        var root = UITemplateParts.Child(s, "Root");
        slot.m_objRoot = root;
        var r = root.Transform;
        // Drawn at depth + 3, one above the lock box, and placed under Root rather than Unlock, so
        // the number stays readable on a locked or empty slot too.
        slot.m_labelSlotNum = Label(r, "Num", index.ToString(System.Globalization.CultureInfo.InvariantCulture), 16, depth + 3, new Vector2(-38f, 40f), 20, 20);
        var unlock = UITemplateParts.Child(r, "Unlock");
        slot.m_objUnlock = unlock;
        slot.m_texItem = UITemplateParts.Box(unlock.Transform, "Icon", 54, 54, Color.White, depth + 1, new Vector2(0f, 10f));
        slot.m_Grade = Grade(unlock.Transform, "Grade", 80, 6, depth + 2, new Vector2(0f, 42f), 1);
        var level = UITemplateParts.Child(unlock.Transform, "Level", new Vector2(0f, -32f));
        slot.m_uiLevel = LevelWidget(level, 86, depth + 2);
        slot.m_objEmpty = Label(r, "Empty", Term("Equip_EmptySlot", "Empty"), 16, depth + 2, new Vector2(0f, 4f), 90).SceneObject;
        var lockBox = UITemplateParts.Box(r, "Lock", 96, 100, Dark, depth + 2);
        Label(lockBox.Transform, "Text", Term("Equip_LockedSlot", "Locked"), 16, depth + 3, new Vector2(0f, 4f), 90);
        slot.m_objLock = lockBox.SceneObject;
        slot.m_aniLock = Pulse("SlotUnlock", 0.4f, 1.15f);
        slot.m_aniTap = Pulse("SlotTap", 0.15f);
        // The player sits on the same object as the slot component that holds the two clips, so
        // the component can reach it without a search through the tree.
        back.SceneObject.AddComponent<ClipPlayer>();
        return slot;
    }

    /// <summary>
    /// Fits a grade badge and a card gauge into the given width. The badge takes the first 34 and
    /// the gauge width − 40. For 136 the badge spans −68 to −34 and the gauge −30 to 66; for 86
    /// they span −43 to −9 and −5 to 41. The width has to be well above 40 or the gauge has no
    /// length left.
    /// </summary>
    internal static UISlotClubLevelObject LevelWidget(SceneObject obj, int width, int depth)
    {
        var widget = obj.AddComponent<UISlotClubLevelObject>();
        var t = obj.Transform;
        widget.m_objGrade = Grade(t, "Badge", 34, 16, depth, new Vector2(-width / 2f + 17f, 0f), 11);
        widget.m_LevelGauge = Bar(t, "Gauge", width - 40, 12, CurrBar, depth, new Vector2(18f, 0f));
        widget.m_labelCardAmout = Label(t, "Cards", "", 11, depth + 3, new Vector2(18f, 0f), width - 40, 14);
        widget.m_objUpgarde = UITemplateParts.Box(t, "Upgrade", 10, 10, Go, depth + 3, new Vector2(width / 2f - 2f, 8f)).SceneObject;
        // Covers the full width, badge and gauge included, as the alternative look for the highest
        // level. It starts hidden because it shares their place.
        var max = UITemplateParts.Box(t, "Max", width, 16, Accent, depth);
        widget.m_objMaxLevel = max.SceneObject;
        widget.m_labelMaxLevel = Label(max.Transform, "Text", "", 12, depth + 1, default, width, 16);
        max.SceneObject.SetActive(false);
        return widget;
    }

    // The details widget; the left area's has stat bars and the level-up area, a comparison pane the Equip and Cancel buttons.
    private static PanelEquipClubinfo ClubInfo(Transform parent, string name, Vector2 pos, int depth, bool isCompare, bool withStats, bool isPane = false)
    {
        // The flags choose the layout: isPane adds the heading and the larger icon, and withStats
        // picks stat bars and level-up parts over the Equip and Cancel buttons. isCompare goes to
        // the component alone. Fields of a branch not taken are not assigned here, so code that
        // serves both uses has to test them: a pane has no stat bars or MAX buttons, the left area
        // no name label or Equip button.
        var obj = UITemplateParts.Child(parent, name, pos);
        var info = obj.AddComponent<PanelEquipClubinfo>();
        info.m_isCompareClub = isCompare;
        var t = obj.Transform;
        if (isPane)
        {
            info.m_labelItemName = Label(t, "Name", "", 20, depth, new Vector2(0f, 212f), 280);
            info.m_Grade = Grade(t, "Grade", 70, 18, depth, new Vector2(-80f, 186f), 13);
            info.m_labelEquipSlot = Label(t, "EquipSlot", "", 15, depth, new Vector2(70f, 186f), 140, 20);
            info.m_texItem = UITemplateParts.Box(t, "Icon", 60, 60, Color.White, depth, new Vector2(0f, 140f));
            // Lies exactly on the icon, hidden, so a move can start from the icon's place without
            // a jump. With a pane's depth of 3 it draws at 43, far above the picker's slots, which
            // start at 5.
            info.m_texMoveClubIcon = UITemplateParts.Box(t, "MoveIcon", 60, 60, Color.White, depth + 40, new Vector2(0f, 140f));
            info.m_texMoveClubIcon.SceneObject.SetActive(false);
        }
        else
        {
            // Must stay level with the preview strip of BuildClubLeft, also at y = 168. The icon
            // spans −146 to −90 and the strip begins at −86, so widening either makes them
            // collide.
            info.m_texItem = UITemplateParts.Box(t, "Icon", 56, 56, Color.White, depth + 1, new Vector2(-118f, 168f));
        }
        // The height of one row shared by four alternatives: level info, highest level, card count
        // of a club not owned, and lock text. In the left area the slots end at 30, so the row
        // sits at 8, the tip at −16 and the first stat bar at −36. In a pane the icon ends at 110
        // and the row follows at 95.
        float levelY = isPane ? 95f : 8f;
        var levelInfo = UITemplateParts.Child(t, "LevelInfo", new Vector2(0f, levelY));
        info.m_objLevelInfo = levelInfo;
        info.m_GradeLevelNum = Grade(levelInfo.Transform, "LevelNum", 56, 22, depth, new Vector2(-115f, 0f), 14);
        info.m_LevelGauge = Bar(levelInfo.Transform, "CardGauge", 150, 16, CurrBar, depth, new Vector2(5f, 0f));
        info.m_labelCardAmout = Label(levelInfo.Transform, "Cards", "", 13, depth + 3, new Vector2(5f, 0f), 150, 16);
        info.m_labelMaxLevel = Label(t, "MaxLevel", "", 18, depth, new Vector2(-60f, levelY), 150, 24, Accent);
        var noneGet = UITemplateParts.Child(t, "NoneGet", new Vector2(0f, levelY));
        info.m_objNoneGet = noneGet;
        info.m_labelNoneGetHaveAmout = Label(noneGet.Transform, "Cards", "", 16, depth, default, 200);
        var lockObj = UITemplateParts.Child(t, "Lock", new Vector2(0f, levelY));
        info.m_objLock = lockObj;
        info.m_labelLockInfo = Label(lockObj.Transform, "Text", "", 15, depth, default, 280, 24, Accent);
        info.m_labelUpgradTip = Label(t, "UpgradeTip", "", 14, depth, new Vector2(0f, levelY - 24f), 290, 20);
        if (!isPane)
        {
            // The two MAX buttons are one switch: same place, different colour, the On one hidden
            // at first. Change their active states as a pair, or the switch vanishes or shows
            // both.
            info.m_btnMaxLevelOff = Button(t, "MaxOff", Term("Equip_ShowMax", "MAX"), Grey, depth, new Vector2(122f, levelY), 52, 26);
            info.m_btnMaxLevelOn = Button(t, "MaxOn", Term("Equip_ShowMax", "MAX"), Accent, depth, new Vector2(122f, levelY), 52, 26);
            info.m_btnMaxLevelOn.SetActive(false);
        }
        if (withStats)
        {
            // Rows step down by 26 from −36, so the seventh is centred on −192. An eighth would
            // come to −218, only 14 above the centre of the first skill card; a longer StatRows
            // needs the parts below moved.
            for (int i = 0; i < StatRows.Length; i++)
                info.m_listClubStats.Add(StatBar(t, StatRows[i], depth, new Vector2(0f, -36f - i * 26f)));
            info.m_scriptSkillInfos = [SkillCard(t, "Skill1", depth, new Vector2(0f, -232f)), SkillCard(t, "Skill2", depth, new Vector2(0f, -270f))];
            var upgrade = UITemplateParts.Child(t, "Upgrade", new Vector2(80f, -340f));
            info.m_objUpgrade = upgrade;
            info.m_btnUpgrade = CostButton(upgrade.Transform, "Cost", Accent, depth);
            info.m_btnUpgradeOff = CostButton(upgrade.Transform, "CostOff", Grey, depth);
            // LvUpActive, LvUpNormal, LvUpNonAcquired and LvUpMax all sit at (−70, −340), and all
            // are left active here, so the details have to be refreshed to leave one showing. Each
            // has a single object to switch, which for LvUpNormal takes the "More cards" button
            // along with it.
            info.m_lvUpActive = UITemplateParts.Child(t, "LvUpActive", new Vector2(-70f, -340f));
            info.m_btnLvUpActiveUpgrade = Button(info.m_lvUpActive.Transform, "Upgrade", Term("Equip_LevelUp", "Level up"), Go, depth, default, 140, 40);
            info.m_lvUpNormal = UITemplateParts.Child(t, "LvUpNormal", new Vector2(-70f, -340f));
            info.m_btnvUpNormalUpgrade = Button(info.m_lvUpNormal.Transform, "Upgrade", Term("Equip_LevelUp", "Level up"), Grey, depth, default, 140, 40);
            // Above the level-up button it goes with, between it and the skills.
            info.m_btnLvUpNormalGetMoreClubs = Button(info.m_lvUpNormal.Transform, "GetMore", Term("Equip_GetMoreCards", "More cards"), Grey, depth, new Vector2(0f, 35f), 140, 28);
            // Fetches the caption that Button made in order to shrink it: this button is only 28
            // high, and 136 × 24 keeps the text 2 inside each edge. The search includes inactive
            // objects, so it does not depend on the button being shown.
            var moreLabel = info.m_btnLvUpNormalGetMoreClubs.GetComponentInChildren<UILabel>(includeInactive: true)!;
            moreLabel.FontSize = 16;
            moreLabel.SetDimensions(136, 24);
            info.m_lvUpNonAcquired = Label(t, "LvUpNonAcquired", Term("Equip_NotAcquired", "Not acquired yet"), 16, depth, new Vector2(-70f, -340f), 150).SceneObject;
            info.m_lvUpMaxLv = UITemplateParts.Child(t, "LvUpMax", new Vector2(-70f, -340f));
            info.m_btnLvUpMaxLv = Button(info.m_lvUpMaxLv.Transform, "Max", Term("Equip_MaxLevel", "Highest level"), Accent, depth, default, 140, 40);
        }
        else
        {
            info.m_btnEquip = Button(t, "Equip", Term("Equip_Equip", "Equip"), Go, depth, new Vector2(0f, -165f), 150, 40);
            // Counts on Button adding the caption as its first child. If another child came before
            // it, this would no longer find the caption that changes with the button's state.
            info.m_labelEquip = info.m_btnEquip.Transform.GetChild(0).SceneObject.GetComponent<UILabel>();
            // Takes the same place as Equip and starts hidden; the two are exchanged, not shown
            // together.
            info.m_btnEquipCancel = Button(t, "Cancel", Term("Equip_Cancel", "Cancel"), Warn, depth, new Vector2(0f, -165f), 150, 40);
            info.m_btnEquipCancel.SetActive(false);
        }
        return info;
    }

    /// <summary>
    /// The caption and the price are both centred on the button, so they are alternatives: use the
    /// caption for a plain text and switch the Price object for a cost. Both are left active here,
    /// the caption with an empty text.
    /// </summary>
    internal static UICostButton CostButton(Transform parent, string name, Color color, int depth)
    {
        var box = UITemplateParts.Box(parent, name, 120, 40, color, depth);
        var button = box.SceneObject.AddComponent<UICostButton>();
        button.m_labelCenterButtonName = Label(box.Transform, "Caption", "", 18, depth + 1, default, 116, 36);
        var cost = UITemplateParts.Child(box.Transform, "Price");
        button.m_objCost = cost;
        // The amount with its currency's picture before it, centred together on the button.
        button.m_labelCostNum = UITemplateParts.Price(Label(cost.Transform, "Cost", "", 18, depth + 1, default, 84, 36), Galloran.Shared.ECostType.Coin, 26);
        // The icon belongs to the UIPrice component found on the label's own object, so this line
        // has to come after the Price call. Without that component it would throw here.
        button.m_sprIcon = button.m_labelCostNum.SceneObject.GetComponent<UIPrice>()!.Currency;
        // Centred 28 below the button's centre, hence outside its 40 height; a caller has to leave
        // room underneath. It starts hidden.
        button.m_labelCostUpgrade = Label(box.Transform, "Exp", "", 13, depth + 1, new Vector2(0f, -28f), 116, 18);
        button.m_labelCostUpgrade.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Lays two gauges of equal size on each other: the upgraded value below and the current value
    /// two layers above it with a transparent background, so that only the gain sticks out. With 60
    /// % now and 75 % after the upgrade, the 120-wide gauges fill 72 and 90, and a strip of 18
    /// shows in the NextBar colour.
    /// </summary>
    internal static UIClubStatObject StatBar(Transform parent, Stat stat, int depth, Vector2 pos)
    {
        var obj = UITemplateParts.Child(parent, "Stat" + stat, pos);
        var bar = obj.AddComponent<UIClubStatObject>();
        bar.m_StatType = stat;
        // 16 px, so that a card drawn at 90 % (the pack opening's) still prints them at the smallest size.
        Label(obj.Transform, "Name", StatName(stat), 16, depth, new Vector2(-105f, 0f), 90, 20);
        bar.m_sprUpgradGauge = Bar(obj.Transform, "UpgradeGauge", 120, 12, NextBar, depth, new Vector2(5f, 0f));
        bar.m_sprGauge = Bar(obj.Transform, "Gauge", 120, 12, CurrBar, depth + 2, new Vector2(5f, 0f), new Color(0f, 0f, 0f, 0f));
        bar.m_labelStatNum = Label(obj.Transform, "Value", "", 16, depth, new Vector2(95f, 0f), 56, 20);
        bar.m_labelUpgradeNum = Label(obj.Transform, "Upgrade", "", 13, depth, new Vector2(135f, 0f), 40, 20, NextBar);
        return bar;
    }

    // A stat in a column <paramref name="width"/> wide: its name and value on one line at the smallest size, its bar across
    // the column under them.
    internal static UIClubStatObject ColumnStatBar(Transform parent, Stat stat, int depth, Vector2 pos, int width)
    {
        // The value takes a fixed 56 and the name the rest, so width has to exceed 56. For a width
        // of 200 the name is 144 wide and spans −100 to 44, and the value spans 44 to 100: they
        // meet without overlapping.
        const int valueWidth = 56;
        var obj = UITemplateParts.Child(parent, "Stat" + stat, pos);
        var bar = obj.AddComponent<UIClubStatObject>();
        bar.m_StatType = stat;
        Label(obj.Transform, "Name", StatName(stat), UIStyle.MinTextSize, depth, new Vector2(-valueWidth / 2f, 6f), width - valueWidth, 18).Alignment = UITextAlignment.Left;
        bar.m_labelStatNum = Label(obj.Transform, "Value", "", UIStyle.MinTextSize, depth, new Vector2((width - valueWidth) / 2f, 6f), valueWidth, 18);
        bar.m_labelStatNum.Alignment = UITextAlignment.Right;
        // The same two-layer gauge as in StatBar, here across the whole column. This variant
        // assigns no m_labelUpgradeNum, so code that writes the gain as a number has to allow for
        // its absence.
        bar.m_sprUpgradGauge = Bar(obj.Transform, "UpgradeGauge", width, 8, NextBar, depth, new Vector2(0f, -9f));
        bar.m_sprGauge = Bar(obj.Transform, "Gauge", width, 8, CurrBar, depth + 2, new Vector2(0f, -9f), new Color(0f, 0f, 0f, 0f));
        return bar;
    }

    /// <summary>
    /// Returns the scroll view beside the list because BuildEquip stores it on the panel as well as
    /// the list does; both must refer to the same view.
    /// </summary>
    private static (PanelEquipClubList, UIScrollView) BuildClubList(Transform t)
    {
        var obj = UITemplateParts.Child(t, "ClubList", new Vector2(RightX, -60f));
        var list = obj.AddComponent<PanelEquipClubList>();
        var (scroll, grid) = ScrollGrid(obj.Transform, 628, 6);
        list.m_ScrollView = scroll;
        list.m_GridUnlock = grid;
        // An inactive parent outside the grid: entries moved under it disappear and no longer
        // count as the grid's children, without being destroyed. It has to stay inactive for that
        // to work.
        list.m_InVisibleParent = UITemplateParts.Child(obj.Transform, "Parked").Transform;
        list.m_InVisibleParent.SceneObject.SetActive(false);
        return (list, scroll);
    }

    /// <summary>
    /// Occupies the same place as the club list and starts hidden, so only one of the two may be
    /// active.
    /// </summary>
    private static PanelEquipBallList BuildBallList(Transform t)
    {
        var obj = UITemplateParts.Child(t, "BallList", new Vector2(RightX, -60f));
        var list = obj.AddComponent<PanelEquipBallList>();
        var (scroll, grid) = ScrollGrid(obj.Transform, 628, 6);
        list.m_ScrollView = scroll;
        list.m_Grid = grid;
        obj.SetActive(false);
        return list;
    }

    /// <summary>
    /// Makes a clipped, vertically scrolling view with a two-column grid; both lists use it, so a
    /// change here alters both. The two 156-wide cells fill the 312-wide clip exactly.
    /// </summary>
    private static (UIScrollView, UIGrid) ScrollGrid(Transform parent, int height, int depth)
    {
        var view = UITemplateParts.Child(parent, "ScrollView");
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.Clipping = UIClipping.SoftClip;
        clip.BaseClipRegion = new Vector4(0f, 0f, 312f, height);
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Vertical;
        // The grid's origin is the centre of the first cell, not its corner. At height 628 it lies
        // at 314 − 62 = 252, so an entry 120 high ends at 312, just 2 below the clip's edge. The
        // columns are centred on −78 and 78.
        var gridObj = UITemplateParts.Child(view.Transform, "Grid", new Vector2(-78f, height / 2f - 62f));
        var grid = gridObj.AddComponent<UIGrid>();
        grid.MaxPerLine = 2;
        grid.CellWidth = 156f;
        grid.CellHeight = 128f;
        grid.Pivot = UIPivot.TopLeft;
        return (scroll, grid);
    }

    /// <summary>
    /// Makes the pattern for a club entry and hands it back inactive, parented to the screen and
    /// not to the grid, so it takes up no cell. Its 148 × 120 leaves a gap of 8 in the grid's 156 ×
    /// 128 cells; a larger entry needs larger cells in ScrollGrid.
    /// </summary>
    private static SceneObject BuildClubEntry(Transform t)
    {
        var back = UITemplateParts.Box(t, "BaseClubItem", 148, 120, Cell, 7);
        back.SceneObject.AddComponent<BoxColliderUI>();
        // The entries cover the list: a drag that starts on one scrolls the list, a tap still picks the club.
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = back.SceneObject.AddComponent<PanelEquipClubSlot>();
        var s = back.Transform;
        slot.m_objSelect = UITemplateParts.Box(s, "Select", 148, 5, Accent, 8, new Vector2(0f, -57f)).SceneObject;
        slot.m_EquipGrade = Grade(s, "Grade", 148, 5, 8, new Vector2(0f, 57f), 1);
        slot.m_texItem = UITemplateParts.Box(s, "Icon", 64, 64, Color.White, 8, new Vector2(0f, 14f));
        slot.m_labelSlot = Label(s, "Slot", "", 12, 10, new Vector2(40f, 44f), 68, 16, Accent);
        slot.m_objNew = Label(s, "New", Term("Equip_New", "NEW"), 12, 10, new Vector2(-50f, 44f), 44, 16, Warn).SceneObject;
        slot.m_objDefault = Label(s, "Default", Term("Equip_Default", "Default"), 13, 10, new Vector2(0f, -38f), 120, 18).SceneObject;
        // Default, Level and NoneGet share the strip at y = −38 and are alternatives, all left
        // active here. The two level widgets are separate objects, so an owned club and one not
        // owned can be filled and switched independently.
        slot.m_objClubLevel = LevelWidget(UITemplateParts.Child(s, "Level", new Vector2(0f, -38f)), 136, 9);
        slot.m_objNoneGet = LevelWidget(UITemplateParts.Child(s, "NoneGet", new Vector2(0f, -38f)), 136, 9);
        // Black at 60 % over the whole entry, so a locked club is dimmed while its icon can still
        // be made out; the text one layer above is not dimmed.
        var cover = UITemplateParts.Box(s, "Lock", 148, 120, new Color(0f, 0f, 0f, 0.6f), 12);
        slot.m_objLock = cover.SceneObject;
        slot.m_lableLockTour = Label(cover.Transform, "Text", "", 13, 13, new Vector2(0f, -30f), 140, 36);
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    /// <summary>
    /// The ball counterpart of BuildClubEntry. It has to keep the same outer size, because both
    /// lists get their cells from ScrollGrid. It too is returned inactive and outside any grid.
    /// </summary>
    internal static SceneObject BuildBallEntry(Transform t)
    {
        var back = UITemplateParts.Box(t, "BaseBallItem", 148, 120, Cell, 7);
        back.SceneObject.AddComponent<BoxColliderUI>();
        back.SceneObject.AddComponent<CustomDragScrollView>();
        var slot = back.SceneObject.AddComponent<UIObjectBallSlot>();
        var s = back.Transform;
        slot.m_objSelect = UITemplateParts.Box(s, "Select", 148, 5, Accent, 8, new Vector2(0f, -57f)).SceneObject;
        slot.m_EquipGrade = Grade(s, "Grade", 148, 5, 8, new Vector2(0f, 57f), 1);
        slot.m_texItem = UITemplateParts.Box(s, "Icon", 56, 56, Color.White, 8, new Vector2(0f, 18f));
        slot.m_labelName = Label(s, "Name", "", 14, 9, new Vector2(0f, -22f), 140, 18);
        slot.m_labelCount = Label(s, "Count", "", 13, 9, new Vector2(0f, -42f), 140, 18, Accent);
        slot.m_objEquipped = Label(s, "Equipped", Term("Equip_Equipped", "Equipped"), 12, 10, new Vector2(38f, 44f), 70, 16, Go).SceneObject;
        slot.m_objNew = Label(s, "New", Term("Equip_New", "NEW"), 12, 10, new Vector2(-50f, 44f), 44, 16, Warn).SceneObject;
        slot.m_objBtnBuy = UITemplateParts.Child(s, "Buy");
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    /// <summary>
    /// Uses the same frame and position as the club area and is switched off at the end, so the
    /// club area is the one seen first.
    /// </summary>
    private static PanelEquipBallLeft BuildBallLeft(Transform t)
    {
        var obj = UITemplateParts.Child(t, "BallLeft", new Vector2(LeftX, 0f));
        var left = obj.AddComponent<PanelEquipBallLeft>();
        var l = obj.Transform;
        UITemplateParts.Box(l, "Back", 312, 628, Panel, 1, new Vector2(0f, -60f));
        left.m_labelBallName = Label(l, "Name", "", 22, 3, new Vector2(-20f, 240f), 240, 30);
        left.m_objEquipGrade = Grade(l, "Grade", 70, 18, 3, new Vector2(-90f, 214f), 13);
        left.m_labelBallCount = Label(l, "Count", "", 18, 3, new Vector2(60f, 214f), 140, 24, Accent);
        left.m_labelEquipped = Label(l, "Equipped", Term("Equip_Equipped", "Equipped"), 16, 3, new Vector2(0f, 190f), 200, 22, Go);
        var preview = UITemplateParts.Box(l, "Preview", 300, 90, Dark, 2, new Vector2(0f, 130f));
        preview.SceneObject.AddComponent<BoxColliderUI>();
        left.m_objBallRenderTexture = preview;
        left.m_btnEquip = Button(l, "Equip", Term("Equip_Equip", "Equip"), Go, 3, new Vector2(-70f, 60f), 140, 44);
        left.m_btnShop = Button(l, "Shop", Term("Equip_BallShop", "Shop"), Grey, 3, new Vector2(80f, 60f), 120, 44);
        // The field names mislead: m_objDefalutInfo is the notice that no package is on sale, and
        // m_objNoneDefaultInfo the heading above the packages. They are alternatives, so show the
        // first only when both package rows stay hidden.
        left.m_objDefalutInfo = Label(l, "NoPackage", Term("Equip_NoPackage", "No package on sale"), 15, 3, new Vector2(0f, -20f), 280).SceneObject;
        left.m_objNoneDefaultInfo = Label(l, "Packages", Term("Equip_Packages", "Packages"), 16, 3, new Vector2(0f, 10f), 280).SceneObject;
        for (int i = 0; i < 2; i++)
        {
            // The button with its empty caption serves as the row's background and tap area; icon,
            // count and price are its children at depth 5, above it. Rows are centred on −30 and
            // −86, which leaves 6 between them, and each stays hidden until it has a package to
            // show.
            var root = Button(l, "Package" + (i + 1), "", Cell, 3, new Vector2(0f, -30f - i * 56f), 280, 50);
            var package = new UIShopBallInfo
            {
                Root = root,
                Image = UITemplateParts.Box(root.Transform, "Icon", 40, 40, Color.White, 5, new Vector2(-110f, 0f)),
                Count = Label(root.Transform, "Count", "", 16, 5, new Vector2(-40f, 0f), 80),
                Price = Label(root.Transform, "Price", "", 16, 5, new Vector2(80f, 0f), 120, 28, Accent),
            };
            root.SetActive(false);
            left.m_listShopBallInfo.Add(package);
            // Repeats the package's references in a flat list, four per package in the order root,
            // image, count, price. Package i starts at 4 × i, so the second one's price is at
            // position 7; adding or reordering a part shifts these positions for whatever reads
            // the list.
            left.m_packageParts.AddRange([package.Root, package.Image, package.Count, package.Price]);
        }
        left.m_scriptSkillInfos = [SkillCard(l, "Skill1", 3, new Vector2(0f, -170f)), SkillCard(l, "Skill2", 3, new Vector2(0f, -210f))];
        obj.SetActive(false);
        return left;
    }

    /// <summary>
    /// Builds the comparison laid over the club view. It needs the panel because the slot picker,
    /// the "Choose a slot" text and the arrow are stored on PanelEquip although they are children
    /// of this object, so they can be seen only while the comparison is active too. The object sits
    /// at y = −60: a y of 290 in here is 230 on the screen.
    /// </summary>
    private static PanelEquipClubCompare BuildCompare(Transform t, PanelEquip panel)
    {
        var obj = UITemplateParts.Child(t, "ClubCompare", new Vector2(0f, -60f));
        // A UIPanel of its own at depth 20 puts the comparison above the lists, whose clipping
        // panels are at 6, and below the popup tip at 30.
        obj.AddComponent<UIPanel>().Depth = 20;
        var compare = obj.AddComponent<PanelEquipClubCompare>();
        var c = obj.Transform;
        var cover = UITemplateParts.Box(c, "Back", 640, 628, Back, 0);
        // Takes the taps that miss the comparison's buttons, so they don't reach the lists and
        // slots covered by it.
        cover.SceneObject.AddComponent<BoxColliderUI>();
        Label(c, "SelectedTitle", Term("Equip_CompareSelected", "Selected"), 14, 2, new Vector2(LeftX, 290f), 200, 20, Accent);
        Label(c, "EquippedTitle", Term("Equip_CompareEquipped", "Slot 1"), 14, 2, new Vector2(RightX, 290f), 200, 20, Accent);
        compare.m_SelectClubInfo = ClubInfo(c, "Selected", new Vector2(LeftX, 55f), 3, true, false, true);
        compare.m_CompareEquipedClubInfo = ClubInfo(c, "Equipped", new Vector2(RightX, 55f), 3, false, false, true);
        // Gone before the template is copied: a destroy left for the frame's end would leave the copies an Equip
        // button under the pane's own "Highest levels".
        compare.m_CompareEquipedClubInfo.m_btnEquip?.DestroyImmediate();
        compare.m_CompareEquipedClubInfo.m_btnEquipCancel?.DestroyImmediate();
        // Destroying a button does not clear the field that refers to it. Null lets later checks
        // see that this pane has no such button, instead of using a destroyed one.
        compare.m_CompareEquipedClubInfo.m_btnEquip = null;
        compare.m_CompareEquipedClubInfo.m_btnEquipCancel = null;
        // Rows step down by 30 from 105, so the seventh is centred on −75. An eighth would come to
        // −105 and run into the buttons at −110.
        for (int i = 0; i < StatRows.Length; i++)
            compare.compareStatsList.Add(CompareRow(c, StatRows[i], 4, new Vector2(0f, 105f - i * 30f)));
        compare.m_btnCancel = UITemplateParts.CloseButton(c, "Close", Warn, 4, new Vector2(292f, 290f), 40, 36);
        // Go by the side and not by the name: m_btnNext is the left button with "<", m_btnBack the
        // right one with ">".
        compare.m_btnNext = Button(c, "Next", "<", Grey, 4, new Vector2(-295f, 200f), 36, 60);
        compare.m_btnBack = Button(c, "Back", ">", Grey, 4, new Vector2(295f, 200f), 36, 60);
        // Stands where the right pane's Equip button was: the pane is at 55 and its button at
        // −165, which gives −110. On the left the selected club's Equip button remains at that
        // height.
        compare.m_btnMaxLevelOff = Button(c, "MaxOff", Term("Equip_CompareMax", "Highest levels"), Grey, 4, new Vector2(RightX, -110f), 180, 34);
        compare.m_btnMaxLevelOn = Button(c, "MaxOn", Term("Equip_CompareMax", "Highest levels"), Accent, 4, new Vector2(RightX, -110f), 180, 34);
        compare.m_btnMaxLevelOn.SetActive(false);
        var state = UITemplateParts.Child(c, "EquipState");
        panel.m_EquipState = state;
        Label(state.Transform, "Text", Term("Equip_ChooseSlot", "Choose a slot"), 16, 4, new Vector2(0f, -150f), 300, 24, Accent);
        state.SetActive(false);
        panel.m_objArrowSlot2 = UITemplateParts.Box(c, "ArrowSlot2", 12, 12, Accent, 6, new Vector2(0f, -165f)).SceneObject;
        panel.m_objArrowSlot2.SetActive(false);
        var pickerObj = UITemplateParts.Child(c, "SelectSlot", new Vector2(0f, -230f));
        var picker = pickerObj.AddComponent<PanelEquipSelectSlot>();
        // The same three slots as in the left area, numbered 1 to 3 again but marked as the
        // picker's, so slot k means the same in both places. A step of 110 leaves 14 between them.
        for (int k = 1; k <= 3; k++)
            picker.m_listEquipSlots.Add(EquippedSlot(pickerObj.Transform, k, true, new Vector2(-110f + (k - 1) * 110f, 0f), 5));
        pickerObj.SetActive(false);
        panel.m_EquipSelectSlot = picker;
        obj.SetActive(false);
        return compare;
    }

    /// <summary>
    /// One stat as two mirrored halves, the selected club left and the equipped one right, in line
    /// with the panes above. Each half has three gauges, which go to the current, next and highest
    /// value, and a number beside the middle.
    /// </summary>
    private static UIEquipClubCompareStats CompareRow(Transform parent, Stat stat, int depth, Vector2 pos)
    {
        var obj = UITemplateParts.Child(parent, "Compare" + stat, pos);
        var row = obj.AddComponent<UIEquipClubCompareStats>();
        Label(obj.Transform, "Name", StatName(stat), 13, depth, new Vector2(0f, 12f), 120, 16);
        var (sc, sn, sm) = Bars(obj.Transform, "Selected", 200, 10, depth, new Vector2(-160f, -4f));
        var (ec, en, em) = Bars(obj.Transform, "Equipped", 200, 10, depth, new Vector2(160f, -4f));
        var selectedValue = Label(obj.Transform, "SelectedValue", "", 14, depth, new Vector2(-40f, -4f), 50, 18);
        var equippedValue = Label(obj.Transform, "EquippedValue", "", 14, depth, new Vector2(40f, -4f), 50, 18);
        row.m_StatType = stat;
        // The flat lists hold the same four widgets as the ClubCompareStats objects below, in the
        // order current, next, highest, number. Keep that order and both halves alike when adding
        // a part, as a position in the list is all that tells the parts apart.
        row.m_selectedParts.AddRange([sc, sn, sm, selectedValue]);
        row.m_equippedParts.AddRange([ec, en, em, equippedValue]);
        row.selectedStats = new ClubCompareStats { m_StatType = stat, m_currPB = sc, m_nextPB = sn, m_maxPB = sm, m_labelPrevStat = selectedValue };
        row.equippedStats = new ClubCompareStats { m_StatType = stat, m_currPB = ec, m_nextPB = en, m_maxPB = em, m_labelPrevStat = equippedValue };
        return row;
    }

    /// <summary>
    /// A popup with two alternative contents, PassOff and PassOn, which share the box and the Close
    /// button. Both are left active inside the hidden popup, so one has to be switched off before
    /// it opens.
    /// </summary>
    private static PanelEquipPopupTip BuildTip(Transform t)
    {
        var obj = UITemplateParts.Child(t, "PopupTip");
        // Depth 30 is above the comparison's 20, so the tip can also open over the comparison.
        obj.AddComponent<UIPanel>().Depth = 30;
        var tip = obj.AddComponent<PanelEquipPopupTip>();
        // A popup: while it is open the screen under it takes no tap.
        UITemplateParts.Box(obj.Transform, "Dim", UIRoot.DesignWidth, UIRoot.DesignHeight, new Color(0f, 0f, 0f, 0.4f), -1).SceneObject.AddComponent<BoxColliderUI>();
        var box = UITemplateParts.Box(obj.Transform, "Box", 420, 220, Panel, 0);
        // Gives the box its own hit area in front of the dimmed background, so a tap inside the
        // box is not taken as one on the background.
        box.SceneObject.AddComponent<BoxColliderUI>();
        var off = UITemplateParts.Child(obj.Transform, "PassOff");
        tip.objQuestPassOff = off;
        tip.labelDescQuestPassOff = Label(off.Transform, "Text", "", 18, 2, new Vector2(0f, 30f), 380, 80);
        var on = UITemplateParts.Child(obj.Transform, "PassOn");
        tip.objQuestPassOn = on;
        // Ten higher and ten shorter than the PassOff text, since this version also needs room for
        // a button: the text ends at y = 5 and the button starts at 0.
        tip.labelDescQuestPassOn = Label(on.Transform, "Text", "", 18, 2, new Vector2(0f, 40f), 380, 70);
        tip.btnGoToQuestPass = Button(on.Transform, "GoToPass", Term("Equip_GoToQuestPass", "Quest pass"), Accent, 2, new Vector2(0f, -20f), 180, 40);
        tip.btnClose = Button(obj.Transform, "Close", Term("Equip_Close", "Close"), Grey, 2, new Vector2(0f, -75f), 140, 40);
        obj.SetActive(false);
        return tip;
    }

    /// <summary>
    /// Makes the tutorial marks straight under the screen's root, apart from the areas they point
    /// at, so hiding an area does not hide its hint. All start hidden and have to be switched off
    /// again one by one.
    /// </summary>
    private static void BuildHints(PanelEquip panel, Transform t)
    {
        var hint = UITemplateParts.Box(t, "SlotOpenHint", 300, 40, Accent, 9, new Vector2(LeftX, 150f));
        panel.m_objTutorial = hint.SceneObject;
        panel.m_labelSlotOpen = Label(hint.Transform, "Text", "", 14, 10, default, 290, 36, Dark);
        hint.SceneObject.SetActive(false);
        panel.m_objEquipTutorial = UITemplateParts.Box(t, "EquipHint", 20, 20, Accent, 30, new Vector2(LeftX + 90f, -280f)).SceneObject;
        panel.m_objEquipTutorial.SetActive(false);
        // The three steps stand where the player has to act: the first over the list in the right
        // column, the second under the selected club on the left, the third in the middle by the
        // slot picker.
        panel.m_objSubStep1 = Label(t, "SubStep1", Term("Equip_HintPick", "Pick the better club"), 14, 9, new Vector2(RightX, 252f), 300, 20, Accent).SceneObject;
        panel.m_objSubStep2 = Label(t, "SubStep2", Term("Equip_HintEquip", "Press Equip"), 14, 30, new Vector2(LeftX, -330f), 300, 20, Accent).SceneObject;
        panel.m_objSubStep3 = Label(t, "SubStep3", Term("Equip_HintSlot", "Tap slot 1"), 14, 30, new Vector2(0f, -330f), 300, 20, Accent).SceneObject;
        foreach (var step in new[] { panel.m_objSubStep1, panel.m_objSubStep2, panel.m_objSubStep3 })
            step.SetActive(false);
        var pointer = UITemplateParts.Box(t, "BetterItemPointer", 16, 16, Accent, 12);
        // The field holds the FollowObject component, not the mark, so showing the mark goes
        // through the component's SceneObject. It is built without an offset and stays at the
        // screen's centre until it is given a place.
        panel.m_objBetterItemPointer = pointer.SceneObject.AddComponent<FollowObject>();
        pointer.SceneObject.SetActive(false);
    }
}
