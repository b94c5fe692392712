/*
 * Drives the equipment screen's widgets with hand-picked edge values and checks what they show,
 * together with the static rules they draw on, such as bar fill, card ratio and text shortening.
 * The pure rules are called directly. The widget tests first call OpenEquip, then take a live
 * widget out of Equip, feed it and read back its labels, gauges and active flags. A few objects
 * are built on Host instead, where a test needs a size or a starting state that the screen does
 * not offer. The club list and picker tests go through the open screen, so the clubs in the sample
 * account and tables decide the expected ids and counts.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Equipment;

// The equipment widgets and the shared bar rule, each on its edge cases.
public sealed class EquipWidgetTests : EquipScene
{
    /// <summary>
    /// The expected bars are fractions of the span. With a range of 20 to 120 the span is 100, so
    /// 30 gives (30 - 20) / 100 = 0.1. A current value of 10 lies below that minimum and gives (20
    /// - 10) / 100 = 0.1, the next value of 15 gives 0.05, and the highest bar is then expected
    /// full. A null row means that Bars itself returns null.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float?, float?, float?> BarCases => new()
    {
        // what | current, next, highest | range lo, hi | bars
        { "highest above the range: relative to it", 50f, 60f, 100f, 0f, 80f, 0.5f, 0.6f, 1f },
        { "within the range", 30f, 40f, 60f, 20f, 120f, 0.1f, 0.2f, 0.4f },
        { "current below the minimum: measured down from it", 10f, 15f, 40f, 20f, 120f, 0.1f, 0.05f, 1f },
        { "no range (power of no type): relative to the highest value", 5f, 6f, 10f, 0f, 0f, 0.5f, 0.6f, 1f },
        { "no range and no values: empty, no division by 0", 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f },
        { "a range of 0 inside the values", 5f, 5f, 5f, 5f, 5f, 0f, 0f, 0f },
        { "a negative range leaves the bars", 5f, 6f, 7f, -1f, 10f, null, null, null },
    };

    [Theory]
    [MemberData(nameof(BarCases))]
    public void Bars_FollowTheThreeCaseRule_ClampedAndWithoutZeroDivisions(string what, float c, float n, float x, float lo, float hi, float? curr, float? next, float? max)
    {
        var bars = ClubStatBars.Bars(c, n, x, lo, hi);
        // Both sides must be null or neither, so a row that expects no bars also fails when bars
        // come back.
        Assert.True(curr is null == bars is null, what);
        // Rounding to three decimals keeps float error, as in 10 / 100, from failing an exact
        // tuple comparison.
        if (bars is { } b)
            Assert.Equal((curr!.Value, next!.Value, max!.Value), (MathF.Round(b.Curr, 3), MathF.Round(b.Next, 3), MathF.Round(b.Max, 3)));
    }

    /// <summary>
    /// Held over needed, capped at 1: 5 of 10 is 0.5 and 30 of 10 is 1. A need of 0 or below counts
    /// as full. In the row with none held of 10 the assertion replaces the listed 1 by 0, so an
    /// empty bar is what is checked there.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1f)]
    [InlineData(5, 10, 0.5f)]
    [InlineData(30, 10, 1f)]
    [InlineData(3, 0, 1f)]
    [InlineData(3, -2, 1f)]
    public void CardRatio_IsClamped_AndANeedOfZeroIsFull(int held, int needed, float expected) => Assert.Equal(expected == 1f && held == 0 && needed > 0 ? 0f : expected, ClubStatBars.CardRatio(held, needed));

    /// <summary>
    /// Builds a badge with a chosen number of grade objects in list order, so the clamp can be
    /// tested against a known count.
    /// </summary>
    private UIEquipGradeObject GradeBadge(int objects)
    {
        var root = new SceneObject(Host, "Badge");
        var grade = root.AddComponent<UIEquipGradeObject>();
        for (int i = 0; i < objects; i++)
            grade.m_listGradeObjects.Add(UITemplateParts.Child(root.Transform, "G" + i));
        return grade;
    }

    /// <summary>
    /// Grades count from 1 and the list from 0. With four objects grade 3 shows index 2, grade 0 is
    /// held at index 0 and grade 9 at index 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 3)]
    public void GradeBadge_ShowsTheClampedGradeObjectAlone(int grade, int shown)
    {
        var badge = GradeBadge(4);
        badge.SetGrade(grade);
        Assert.Equal(shown, badge.ShownIndex);
        // Comparing the active flags of the whole list proves that the other objects are off,
        // which ShownIndex alone would not.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == shown), badge.m_listGradeObjects.Select(o => o!.ActiveSelf));
    }

    /// <summary>
    /// In the level-up view a club at level 0 is shown as if its first level were already paid: 3
    /// cards less 2 leaves 1 of the 4 for level 2, a fill of 0.25. Outside that view the same club
    /// shows its real level 0 and 3 of 2 cards, with the fill capped at 1.
    /// </summary>
    [Theory]
    // level, amount, levelup view | badge text, cards text, fill (group 101: level 1 free for 2 cards, level 2 needs 4)
    [InlineData(0, 3, true, "LV.1", "1 / 4", 0.25f)]
    [InlineData(0, 3, false, "LV.0", "3 / 2", 1f)]
    [InlineData(2, 5, false, "LV.2", "5 / 10", 0.5f)]
    public void LevelWidget_ShowsLevelAndCards_TheFreeFirstLevelAsEarned(int level, int amount, bool isLevelupView, string badge, string cards, float fill)
    {
        OpenEquip();
        var widget = Equip.m_ClubLeft!.m_EquippedSlot[0]!.m_uiLevel!;
        widget.SetClubLevel(101, level, 5, 1, amount, isLevelupView, false);
        Assert.Equal((badge, cards, fill), (widget.m_objGrade!.m_labelGrade!.Text, widget.m_labelCardAmout!.Text, widget.m_LevelGauge!.Value));
    }

    [Fact]
    public void LevelWidget_AtTheHighestLevel_ShowsOnlyTheMark_AndWithoutANextRow_MaxCards()
    {
        OpenEquip();
        var widget = Equip.m_ClubLeft!.m_EquippedSlot[0]!.m_uiLevel!;
        // The level equals the maximum passed after it, which is what switches the widget to its
        // highest-level mark.
        widget.SetClubLevel(101, 3, 3, 1, 7, false, false);
        Assert.True(widget.m_objMaxLevel!.ActiveSelf);
        Assert.Equal("LV.3", widget.m_labelMaxLevel!.Text);
        // The condition joins both flags, so a badge or a gauge left on fails the test.
        Assert.False(widget.m_objGrade!.SceneObject.ActiveSelf || widget.m_LevelGauge!.SceneObject.ActiveSelf);

        // Group 101 has no level 6: below the given maximum of 9 the widget shows "/ MAX" and an empty gauge.
        widget.SetClubLevel(101, 5, 9, 1, 7, false, false);
        Assert.Equal(("7 / MAX", 0f), (widget.m_labelCardAmout!.Text, widget.m_LevelGauge.Value));
    }

    /// <summary>
    /// The first two calls differ only in the fifth argument, which decides whether a drop of 2 is
    /// printed. The increase gauge has to stay off even when the number is shown.
    /// </summary>
    [Fact]
    public void StatBar_ANegativeGap_ShowsOnlyWhenAllowed_AndNeverAnIncreaseGauge()
    {
        OpenEquip();
        var stat = Equip.m_ClubLeft!.m_ClubInfo!.m_listClubStats[0]!;
        stat.SetStatValue(100f, 40f, -2f, 0f, true, false);
        Assert.True(stat.m_labelUpgradeNum!.SceneObject.ActiveSelf);
        Assert.Equal("-2", stat.m_labelUpgradeNum.Text);
        Assert.False(stat.m_sprUpgradGauge!.SceneObject.ActiveSelf);
        stat.SetStatValue(100f, 40f, -2f, 0f, false, false);
        Assert.False(stat.m_labelUpgradeNum.SceneObject.ActiveSelf);
        // A maximum of 0 gives an empty gauge, not a division by 0.
        stat.SetStatValue(0f, 40f, 0f, 0f, false, false);
        Assert.Equal(0f, stat.m_sprGauge!.Value);
        // With a gap of 0 the number must carry its m_OriColor, although the same widget has just
        // shown a negative gap.
        Assert.Equal(stat.m_OriColor, stat.m_labelStatNum!.Color);
    }

    /// <summary>
    /// Makes a skill whose six values all differ, so the number in a description tells which value
    /// field was read. The unlock levels after the first keep their defaults.
    /// </summary>
    private static CRefEquipSkill Skill(int unlockLevel1, bool isGlobal = false) => new()
    {
        ID = 1, name = "Skill_ResistWind", description = "Skill_ResistWind_Desc", assetID = "SkillIcon_01", skillType = 1, isGlobal = isGlobal,
        unlockLevel1 = unlockLevel1, value1 = 5, value2 = 10, value3 = 15, value4 = 20, value5 = 25, value6 = 30,
    };

    /// <summary>
    /// Opens the equipment screen and hands out the second skill card of its club panel, so a test
    /// must not open the screen again itself.
    /// </summary>
    private UISkillInfo Card()
    {
        OpenEquip();
        return Equip.m_ClubLeft!.m_ClubInfo!.m_scriptSkillInfos[1]!;
    }

    /// <summary>
    /// A skill at level 0 whose first unlock level is 1 is shown open and at level 1. With 3 it
    /// stays locked and names that level. With 0 it is locked too, but there is no level to name,
    /// so the unlock text stays hidden.
    /// </summary>
    [Theory]
    // first unlock level | locked | unlock text shown
    [InlineData(1, false, false)]
    [InlineData(3, true, true)]
    [InlineData(0, true, false)]
    public void SkillCard_AtLevel0_ByItsFirstUnlockLevel(int unlockLevel1, bool locked, bool unlockText)
    {
        var card = Card();
        card.SetSkillInfo(Skill(unlockLevel1), 0, false);
        Assert.Equal(locked, card.objLocked!.ActiveSelf);
        Assert.Equal(unlockText, card.m_objUnlockInfoSkill!.ActiveSelf);
        // The literal 3 is the unlock level of the one row that shows the text; another such row
        // would need its own number here.
        if (unlockText)
            Assert.Equal(LocalizeUtility.LocalizeFormat("Equipinfo_UnlockSkillLv", 3), card.m_labelDescUnlockInfo!.Text);
        Assert.Equal(locked ? 0 : 1, card.m_Level);
    }

    /// <summary>
    /// Level 7 lies past the six value fields and falls back to value1, so the description is
    /// formatted with 7 and 5.
    /// </summary>
    [Fact]
    public void SkillCard_Level7_UsesValue1_GlobalSkill_UsesTheGlobalLook()
    {
        var card = Card();
        card.SetSkillInfo(Skill(1), 7, false);
        Assert.Equal("LV. 7", card.m_labelLevel!.Text);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Skill_ResistWind_Desc", 7, 5), card.m_labelDescString!.Text);

        // The same card is filled again, so the normal look of the previous call has to be
        // switched off and not just covered.
        card.SetSkillInfo(Skill(1, isGlobal: true), 2, false);
        Assert.Equal(UISkillInfo.GlobalLevelColor, card.m_labelLevel.Color);
        Assert.True(card.m_objGlobalSkill!.ActiveSelf);
        Assert.False(card.m_objNormalSkill!.ActiveSelf);
    }

    [Theory]
    // the chip widths the screens use: the card face, the golden challenge's ball, the match popups, the equipment screen, the popups
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(220)]
    [InlineData(300)]
    [InlineData(480)]
    public void SkillCard_OfEveryWidth_PrintsItsTextsInsideTheChip_ReadableAndApart(int width)
    {
        // The card is made at the tested width under the open screen, because the screen's own
        // cards have just their own width.
        OpenEquip();
        var card = EquipTemplates.SkillCard(Equip.SceneObject.Transform, "Probe", 3, default, width);
        card.SetSkillInfo(Skill(1), 1, false);
        // The sample texts of the longest skill name and its description, as the player reads them.
        card.m_labelDescName!.Text = "Wind resistance";
        // The sample texts go in after SetSkillInfo, which writes these labels itself and would
        // replace them.
        card.m_labelDescString!.Text = "Lv.1: wind 5% weaker";
        // The level and the name must be visible at each tested width, while the description may
        // be hidden. A hidden label takes no part in the checks below.
        var shown = new[] { card.m_labelLevel!, card.m_labelDescName, card.m_labelDescString! }.Where(l => l.SceneObject.ActiveInHierarchy).ToList();
        Assert.Contains(card.m_labelLevel, shown);
        Assert.Contains(card.m_labelDescName, shown);
        // Printed bounds are relative to their label, so the label's position is added to bring
        // the texts into one space for comparing. X and Y are the left and bottom edges, Z and W
        // the right and top.
        var printed = shown.Select(l =>
        {
            var at = l.Transform.LocalPosition;
            var b = l.PrintedBounds;
            return (Label: l, Left: at.X + b.X, Bottom: at.Y + b.Y, Right: at.X + b.Z, Top: at.Y + b.W);
        }).ToList();
        foreach (var p in printed)
        {
            string what = $"{p.Label.SceneObject.Name} \"{p.Label.Text}\" at {p.Left:0},{p.Bottom:0}..{p.Right:0},{p.Top:0}";
            // The chip is centred on the origin: at width 90 a text must stay within -45 to 45
            // across and -18 to 18 in height.
            Assert.True(p.Left >= -width / 2f && p.Right <= width / 2f && p.Bottom >= -18f && p.Top <= 18f, what);
            Assert.True(p.Label.PrintedFontSize >= 9f, $"{what} printed at {p.Label.PrintedFontSize}");
            // A value of -1 means that no word was broken across lines.
            Assert.Equal(-1, p.Label.BreakInsideWord);
        }
        for (int i = 0; i < printed.Count; i++)
        {
            // Starting at i + 1 takes each pair once and never compares a label with itself.
            for (int j = i + 1; j < printed.Count; j++)
            {
                var (a, b) = (printed[i], printed[j]);
                // Two texts overlap only if they cross on both axes; edges that merely touch are
                // allowed.
                Assert.False(a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top, $"{a.Label.SceneObject.Name} overlaps {b.Label.SceneObject.Name}");
            }
        }
    }

    /// <summary>
    /// The placeholder {1} becomes {0}, so the shortened text can be formatted with the value
    /// alone: "Power up by {1}" loses "Power up" and becomes "by {0}". "Wins in a row" has enough
    /// words to cut but no placeholder, so it stays whole.
    /// </summary>
    [Theory]
    [InlineData("Lv.{0}: wind {1}% weaker", "{0}% weaker")]
    [InlineData("Power up by {1}", "by {0}")]
    [InlineData("Wins in a row", "Wins in a row")]
    [InlineData("Single", "Single")]
    public void ChangeString_DropsTheTwoLeadingWords_OrKeepsAFormWithoutAPlaceholder(string description, string expected) =>
        Assert.Equal(expected, UISkillInfo.ChangeString(description));

    /// <summary>
    /// How the number is read depends on the skill type. For ResistWind and MorePower it is a
    /// factor around 1, so 0.85 prints "- 15%" and exactly 1 prints nothing. For RiseWind it is the
    /// share itself, so 0.05 prints "+ 5%". A zero still prints for TeeClear but not for
    /// BouncinessDeCrease.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.eSkillTypes.ResistWind, 0.85f, "- 15%")]
    [InlineData(CommonDefine.eSkillTypes.MorePower, 1f, null)]
    [InlineData(CommonDefine.eSkillTypes.MorePower, 1.1f, "+ 10%")]
    [InlineData(CommonDefine.eSkillTypes.RiseWind, 0.05f, "+ 5%")]
    [InlineData(CommonDefine.eSkillTypes.TeeClear, 0f, "+ 0%")]
    [InlineData(CommonDefine.eSkillTypes.BouncinessDeCrease, 0f, null)]
    [InlineData(CommonDefine.eSkillTypes.TopSpin, 3f, null)]
    public void MatchSkillBadge_ShowsTheEffect_OrNothing(CommonDefine.eSkillTypes type, float value, string? expected) =>
        Assert.Equal(expected, UIObjectSkillInfo.ValueText(type, value));

    [Fact]
    public void HelpPage7_Reactivated_RestartsFromTheFirstHighlight()
    {
        var page = new SceneObject(Host, "Page7");
        // The page is off while it is put together, so both effect objects are assigned before its
        // first activation.
        page.SetActive(false);
        var help = page.AddComponent<UIStagePopupInfoEquipment7>();
        help.slot1Effect = UITemplateParts.Child(page.Transform, "One");
        help.slot2Effect = UITemplateParts.Child(page.Transform, "Two");
        page.SetActive(true);
        Tick();
        Assert.True(help.slot1Effect.ActiveSelf && !help.slot2Effect.ActiveSelf);
        // Runs enough frames to pass the highlight time; the two extra ones cover the fraction
        // lost in the cast and the frame of the switch.
        Tick((int)(UIStagePopupInfoEquipment7.HighlightSeconds / Frame) + 2);
        Assert.True(help.slot2Effect.ActiveSelf);

        // The second highlight is showing at this point, so only a restart on activation can bring
        // the first one back.
        page.SetActive(false);
        page.SetActive(true);
        Tick();
        Assert.True(help.slot1Effect.ActiveSelf && !help.slot2Effect.ActiveSelf);
    }

    [Fact]
    public void ClubList_ATypeWithoutRows_HidesThePreviousEntries_AndCountsNothing()
    {
        OpenEquip();
        var list = Equip.EquipClubList!;
        Assert.Equal(4, list.UnlockSlotCount);

        // The four entries of the first fill must be hidden and both counters set back, or clubs
        // of the old type would remain on show.
        list.MakeSlot(Equip.m_BaseClubItem, EClubType.None);

        Assert.Equal((0, 0), (list.UnlockSlotCount, list.EquipableCount));
        Assert.All(list.ListClubSlot, s => Assert.False(s!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ClubList_RefilledForEachType_ReusesItsEntries()
    {
        OpenEquip();
        var list = Equip.EquipClubList!;
        // A copy, because the list itself may be the same object after refilling and would then be
        // compared with itself.
        var first = list.ListClubSlot.ToList();
        foreach (var type in EquipTemplates.ClubTabs)
            list.MakeSlot(Equip.m_BaseClubItem, type);
        Assert.Equal(first.Count, list.ListClubSlot.Count);
        // Putters: 802 in slot 1; 803 is complete, 804 is not.
        Assert.Equal(803, list.GetBetterItemTarget()?.SceneObject.GetComponent<PanelEquipClubSlot>()?.ClubID);
    }

    /// <summary>
    /// Goes through the real steps of choosing a club and pressing equip, so the picker is waiting
    /// for a slot when the compared club is taken away. The tap must then leave the attach request
    /// unsent, which is read from the name held by the input defence.
    /// </summary>
    [Fact]
    public void PickerTap_WithoutACompareClub_SendsNothing()
    {
        OpenEquip();
        Tap(Entry(103).SceneObject);
        Tap(Equip.EquipClubCompare!.m_SelectClubInfo!.m_btnEquip);
        var slot = Equip.m_EquipSelectSlot!.m_listEquipSlots[0]!;
        // A refresh emptied the compared club.
        Equip.EquipClubCompare.m_SelectClubInfo.m_CurrClubInfo = null;

        Tap(slot.SceneObject);

        Assert.NotEqual("SendAttachClubReq", Manager.InputDefenceName);
    }

    /// <summary>
    /// An axis counts only if its own movement exceeds the threshold of 2, but the turn uses the
    /// normalised whole drag. For (1.5, 3) X is dropped and Y gives 0.894 * 2, about 1.79. The
    /// horizontal turn runs against the drag, hence the minus. In the assertion the sign columns
    /// only tell which axes are zero.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3f, 0f, 1f)]
    [InlineData(3f, 1.5f, -1f, 0f)]
    [InlineData(1f, 1f, 0f, 0f)]
    public void BallPreviewDrag_CountsEachAxisPastTheThreshold(float dx, float dy, float xSign, float ySign)
    {
        var turn = PanelEquipBallLeft.DragTurn(new Vector2(dx, dy), 2f);
        var n = Vector2.Normalize(new Vector2(dx, dy));
        Assert.Equal(new Vector2(xSign == 0f ? 0f : -n.X * 2f, ySign == 0f ? 0f : n.Y * 2f), turn);
    }
}
