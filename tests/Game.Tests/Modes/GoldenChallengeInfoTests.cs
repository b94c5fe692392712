/*
 * Runs the run's item and reward popups end to end: a fixture push gives the golden challenge its
 * state, Manager opens a panel, ticks let it build and settle, and taps on its buttons lead to the
 * checks on labels, bars and visibility. The panels come from TemplateManager, so a test that uses
 * two of them closes the first before it opens the next. The push comes before the panel is
 * played, because the panel shows what the challenge holds at that time. Expected ids and levels
 * follow from the fixture's Offers, where the first offer of kind k has id k * 100 + 2 and the
 * ball kind starts at 102.
 */
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using static GolfGame.Game.Tests.Modes.GoldenChallengeFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// A run's items and rewards by taps: the row of chosen items in the draw and the main popup, the item information it
/// opens (stats, skills, the stand turned by a drag), and the reward list from the reference rows.
/// </summary>
public sealed class GoldenChallengeInfoTests : GoldenChallengeScene
{
    private static PanelPopupGoldenChallengeSelectEquip Draw => TemplateManager.panelPopupGoldenChallengeSelectEquip!;

    private static PanelPopupGoldenChallengeMain Main => TemplateManager.panelPopupGoldenChallengeMain!;

    private static PanelPopupGoldenChallengeEquipInfo Info => TemplateManager.panelPopupGoldenChallengeEquipInfo!;

    private static PanelPopupGoldenChallengeRewardInfo Rewards => TemplateManager.panelPopupGoldenChallengeRewardInfo!;

    /// <summary>
    /// Nine chosen kinds fill all the places of the row, so a test can tap whichever it needs; a
    /// smaller number leaves the later kinds empty.
    /// </summary>
    private void OpenMain(int chosen = 9)
    {
        Push(GoldenChallengeFixture.Info(equips: Offers(chosen)));
        Manager.Play(Main);
        Tick();
    }

    [Fact]
    public void Row_AClubPlaceOpensItsInformation_ABallPlaceHidesItsLevel_AndAnEmptyPlaceShowsNullAndDoesNothing()
    {
        // Eight chosen kinds leave out the ball, kind 9, which sits at index 8 of the row; tapping
        // that empty place must not open the information.
        Push(GoldenChallengeFixture.Info(equips: Offers(chosen: 8)));
        Manager.Play(Draw, UIPopupLevel.Middle);
        Tick();
        var ball = Draw.EquippedByKind[8]!;
        Assert.Equal(UIGoldenChallengeSelectClubEquippedClub.EMPTY_LEVEL, ball.clubLevel!.Text);
        Tap(ball.btn);
        Assert.False(Info.IsActive);

        var driver = Draw.EquippedByKind[0]!;
        // The driver is kind 1 and its first offer is the chosen one: id 1 * 100 + 2 = 102 at
        // level 2.
        Assert.Equal("LV.2", driver.clubLevel!.Text);
        Tap(driver.btn);
        Assert.True(Info.IsActive);
        Assert.True(Info.clubRoot!.ActiveSelf && !Info.ballRoot!.ActiveSelf);
        Assert.Equal(("LV.2", 102), (Info.labelClubItemLv!.Text, Info.equipInfo!.EquipID));
        Tap(Info.btnX);
        Assert.False(Info.IsActive);
        // Closing drops the item shown, so the next opening cannot start from the old one.
        Assert.Null(Info.equipInfo);

        Draw.OutNow();
        OpenMain();
        // The ball's level label is filled in but switched off, so its text alone does not tell
        // whether a player sees it.
        Assert.False(Main.EquippedByKind[8]!.clubLevel!.SceneObject.ActiveSelf);
        Assert.Equal("LV.1", Main.EquippedByKind[8]!.clubLevel!.Text);
        Tap(Main.EquippedByKind[8]!.btn);
        Assert.True(Info.ballRoot!.ActiveSelf && !Info.clubRoot!.ActiveSelf);
        Assert.NotEqual(string.Empty, Info.labelBallItemName!.Text);
    }

    [Fact]
    public void Row_TheDrawPlaysAPlacesAppearOnceUntilItIsEmptied_AndTheMainPopupNever()
    {
        Push(GoldenChallengeFixture.Info(equips: Offers(chosen: 2)));
        Manager.Play(Draw, UIPopupLevel.Middle);
        Tick();
        var driver = Draw.EquippedByKind[0]!;
        var appear = driver.anim![driver.anim.DefaultClip!.Name]!;
        Assert.True(appear.IsPlaying);
        // Moved on by hand: a restart would put it back at its start.
        appear.Time = 0.1f;
        Draw.SetEquippedList();
        Assert.Equal(0.1f, appear.Time);
        // Emptying the place makes the next SetEquippedList count as a new filling, which plays
        // the animation from time 0 again; the call before it found the place already filled and
        // left the time at 0.1.
        driver.ClearInfo();
        Draw.SetEquippedList();
        Assert.Equal((true, 0f), (appear.IsPlaying, appear.Time));

        Draw.OutNow();
        OpenMain();
        Assert.All(Main.EquippedByKind, p => Assert.False(p!.anim!.IsPlaying));
    }

    [Fact]
    public void EquipInfo_AClubsStatsAtItsRunLevel_NumbersWithOneDecimalAtMost_BarsBetweenTheConfiguredBounds_AndItsActiveSkill()
    {
        OpenMain();
        Tap(Main.EquippedByKind[0]!.btn);

        // Club 102 at level 2: accuracy 17 in 10..20, guide line 80 in 50..110, curl 0 in 0..10.
        var bars = Info.statBars;
        Assert.Equal("17", bars.labels[1]!.Text);
        // The bar is (value - min) / (max - min): (17 - 10) / 10 = 0.7 for accuracy and (80 - 50)
        // / 60 = 0.5 for the guide line.
        Assert.Equal(0.7f, bars.bars[1]!.Value, 3);
        Assert.Equal(0.5f, bars.bars[5]!.Value, 3);
        Assert.Equal(0f, bars.bars[6]!.Value, 3);
        Assert.Matches(@"^\d+(\.\d)?$", bars.labels[0]!.Text);
        Assert.True(Info.clubSkillInfo_1!.m_objRoot!.ActiveSelf);
        Assert.False(Info.clubSkillInfo_2!.m_objRoot!.ActiveSelf);
    }

    [Fact]
    public void EquipInfo_AClubWhoseLevelUnlocksNoSkill_KeepsAllThreeCardsEmpty()
    {
        var offers = Offers(chosen: 9);
        // offers[0] is the chosen driver, the same item that place 0 opens, and it is changed
        // before the push so that the run holds it at level 0.
        offers[0].EquipLevel = 0;
        Push(GoldenChallengeFixture.Info(equips: offers));
        Manager.Play(Main);
        Tick();
        Tap(Main.EquippedByKind[0]!.btn);

        Assert.All([Info.clubSkillInfo_1, Info.clubSkillInfo_2, Info.clubSkillInfo_3], c => Assert.False(c!.m_objRoot!.ActiveSelf));
    }

    /// <summary>
    /// The rows work out as (380 - 230) / 100 = 1.5 and (180 - 230) / 100 = -0.5. Equal bounds
    /// would divide by zero, so they give 0 whatever the value is.
    /// </summary>
    [Theory]
    // value | min | max | bar: at the bounds, beyond them unclamped, and a range of no width (a missing pair) empty
    [InlineData(230f, 230f, 330f, 0f)]
    [InlineData(330f, 230f, 330f, 1f)]
    [InlineData(380f, 230f, 330f, 1.5f)]
    [InlineData(180f, 230f, 330f, -0.5f)]
    [InlineData(5f, 0f, 0f, 0f)]
    [InlineData(5f, 10f, 10f, 0f)]
    public void StatBar_ValueBetweenTheBounds(float v, float min, float max, float bar) =>
        Assert.Equal(bar, GoldenChallengeStatBars.BarValue(v, min, max), 4);

    /// <summary>
    /// The two axes are judged apart: a move of 1 on both turns nothing, while 3 on one axis turns
    /// that axis alone.
    /// </summary>
    [Theory]
    // screen drag | a turn on x | a turn on y
    [InlineData(0f, 30f, false, true)]
    [InlineData(3f, 0f, true, false)]
    [InlineData(1f, 1f, false, false)]
    public void EquipInfo_ABallDrag_TurnsOnlyOnAnAxisItWentPastTwoUnitsAlong(float dx, float dy, bool turnsX, bool turnsY)
    {
        OpenMain();
        Tap(Main.EquippedByKind[8]!.btn);
        var stand = Camera.GetScreenPosition(Info.objballRenderTexture!);
        Input.MoveTo(stand.X, stand.Y).Press();
        Tick();
        // Past the toolkit's drag threshold first, then the move under test.
        Input.MoveTo(stand.X + 20f, stand.Y + 20f);
        // The tick gives the first move a frame of its own, so the next move is measured from the
        // point 20 units on and not from the press.
        Tick();
        Input.MoveTo(stand.X + 20f + dx, stand.Y + 20f + dy);
        Tick();
        Input.Release();
        Tick();

        // The turn is read after the release, so LastTurn has to outlive the drag. Its length is 2
        // for a drag of 3 as well as of 30: the distance decides whether it turns, not how far.
        Assert.Equal((turnsX, turnsY), (Info.LastTurn.X != 0f, Info.LastTurn.Y != 0f));
        if (turnsX || turnsY)
            Assert.Equal(2f, Info.LastTurn.Length(), 3);
    }

    [Fact]
    public void RewardInfo_ThirteenRows_TwelveSlotsLabelledZeroToEleven_TheFinalTwelve_CurrencyPicturesByDisplayType_AndNoSlotsLeftOnReopening()
    {
        Push(GoldenChallengeFixture.Info(state: EGoldenChallengePlayerState.None, equips: []));
        Manager.PlayPopup(Rewards, true, UIPopupLevel.Top);
        Tick(2);

        // The thirteenth row is not in the list: it has its own slot, labelled 12, so the list
        // ends at 11.
        Assert.Equal([.. Enumerable.Range(0, 12).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))],
            Rewards.rewardSlotList.Select(s => s.labelGoldenChallengeWins!.Text));
        Assert.Equal("12", Rewards.finalRewardSlot!.labelGoldenChallengeWins!.Text);
        // Row 1 a coin of display type 1, row 2 gold bars of type 2, row 4 a card pack without an amount.
        Assert.Equal((150, "100"), (Rewards.rewardSlotList[0].itemBasic!.Width, Rewards.rewardSlotList[0].labelBasic!.Text));
        Assert.Equal((190, "10"), (Rewards.rewardSlotList[1].itemBasic!.Width, Rewards.rewardSlotList[1].labelBasic!.Text));
        Assert.True(Rewards.rewardSlotList[3].itemCardPack!.SceneObject.ActiveSelf);
        Assert.False(Rewards.rewardSlotList[3].itemBasic!.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, Rewards.rewardSlotList[3].labelBasic!.Text);

        Tap(Rewards.btnX);
        Assert.False(Rewards.IsActive);
        Assert.Empty(Rewards.rewardSlotList);
        // One completed run moves the rewards to the repeat column, so the same rung pays 150
        // where it paid 100 before.
        Push(GoldenChallengeFixture.Info(state: EGoldenChallengePlayerState.None, equips: [], completeCount: 1));
        Manager.PlayPopup(Rewards, true, UIPopupLevel.Top);
        Tick(2);
        Assert.Equal(12, Rewards.rewardSlotList.Count(s => s.SceneObject.ActiveSelf));
        // The grid holds one child that is not a reward slot; slots left over from the first
        // opening would raise the count above 12.
        Assert.Equal(12, Rewards.rewardListGrid!.Transform.ChildCount - 1);
        // The repeat-run column: 150 coins for the first rung.
        Assert.Equal("150", Rewards.rewardSlotList[0].labelBasic!.Text);
    }
}
