/*
 * Checks what a stage card displays for given player records and reference rows. A test first sets
 * its records and edits its table rows, then calls OpenStages, which brings up the stage carousel,
 * and reads the widgets of a card through Slot. Data changed after opening needs an explicit
 * redraw, through Stages.Activate or the card's RefreshUI. The gauge and suffix text rules are
 * also tested directly through static methods, without opening a panel.
 */
using Galloran.Shared;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby.Select;

// One stage card: lock, trophies, gauge, fee, friend button, suffix rows and the unlock animation.
public sealed class StageSlotTests : SelectStageScene
{
    /// <summary>
    /// Switches straight to the stage carousel instead of clicking through the mode carousel, then
    /// runs 60 frames so that the cards are in place. Records and table edits belong before this
    /// call, because the cards are drawn from them.
    /// </summary>
    private void OpenStages()
    {
        OpenLobby();
        Manager.MoveStageSelect(false);
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);
        Tick(60);
    }

    /// <summary>
    /// Runs the edit over the sample RefStage table line by line and registers the result. An edit
    /// hands back unchanged the lines it does not care about, which keeps the other stages as
    /// controls.
    /// </summary>
    private static void StageRows(Func<string, string?> edit) => SampleRefData.Replace(("RefStage", SampleRefData.Edited("RefStage", edit)));

    /// <summary>
    /// 250 of 100 would be 2.5 and is held to 1; -5 of 100 would be -0.05 and is held to 0. A
    /// divisor of 0 or -3 gives 0, since float division by zero does not throw but yields infinity
    /// or NaN.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5f)]
    [InlineData(250, 100, 1f)]
    [InlineData(-5, 100, 0f)]
    [InlineData(10, 0, 0f)]
    [InlineData(10, -3, 0f)]
    public void GaugeFill_IsHeldToFull_AndEmptyForADivisorOfZeroOrLess(int value, int divisor, float expected)
    {
        float fill = PanelSelectStageSlot.GaugeFill(value, divisor);

        Assert.False(float.IsNaN(fill));
        Assert.Equal(expected, fill);
    }

    [Fact]
    public void Trophies_WithARecord_ShowItsShare_WithoutOne_ZeroOfTheOffer()
    {
        Records(3, trophies: 50);
        OpenStages();

        // 50 of stage 1's 100 fills half the gauge. Stage 2 has no trophies to show, yet its offer
        // of 200 is still printed.
        Assert.Equal(("50 / 100", 0.5f), (Slot(1).m_labelAcquiredTrophy!.Text, Slot(1).m_sprTrophyGauge!.FillAmount));
        Assert.Equal(("0 / 200", 0f), (Slot(2).m_labelAcquiredTrophy!.Text, Slot(2).m_sprTrophyGauge!.FillAmount));
    }

    [Fact]
    public void Trophies_ARowOfferingNone_GiveAnEmptyGauge()
    {
        // offerTrophy is the twelfth column.
        StageRows(line => line.StartsWith("1;", StringComparison.Ordinal) ? string.Join(";", line.Split(';').Select((v, i) => i == 11 ? "0" : v)) : line);
        Records(3, trophies: 50);
        OpenStages();

        // The label prints the raw pair while the gauge stays empty, the same answer GaugeFill
        // gives for a zero divisor.
        Assert.Equal(("50 / 0", 0f), (Slot(1).m_labelAcquiredTrophy!.Text, Slot(1).m_sprTrophyGauge!.FillAmount));
    }

    [Theory]
    // Stage 2 needs 1,000 trophies, stage 3 2,000.
    [InlineData(0, true, false, false)]
    [InlineData(2500, false, true, true)]
    public void LockAndFriend_FollowTheTrophiesAndTheUnlock(int trophies, bool lockLabel, bool friendOnStage2, bool friendOnLocked3)
    {
        // Two conditions meet here: the trophy threshold and the unlock itself. With 2,500
        // trophies stage 3's threshold of 2,000 is met, so the lock label goes, but with
        // Records(2) the card is still locked. That is why the lock animation object stays visible
        // and the fee button hidden in both rows.
        StageTrophyRoad();
        Records(2, trophies: trophies);
        OpenStages();

        Assert.Equal(lockLabel, Slot(3).m_labelLock!.SceneObject.ActiveSelf);
        if (lockLabel)
            Assert.Equal(LocalizeUtility.LocalizeFormat("StageSlot_Locked", 2000), Slot(3).m_labelLock!.Text);
        Assert.Equal(friendOnStage2, Slot(2).m_btnFriendMatch!.ActiveSelf);
        // In the row with 0 trophies the button must be hidden; the row with 2,500 makes no demand
        // on it.
        Assert.False(Slot(3).m_btnFriendMatch!.ActiveSelf && !friendOnLocked3);
        Assert.True(Slot(3).m_aniLockInfo!.SceneObject.ActiveSelf);
        Assert.False(Slot(3).m_btnEntryFee!.ActiveSelf);
    }

    [Fact]
    public void EntryFeeZero_ShowsTheFreeMarker()
    {
        // Index 8, the ninth column, holds the entry fee. Stage 1's becomes 0, so the marker takes
        // the label's place, while the untouched stage 2 shows that a paid card has no marker.
        StageRows(line => line.StartsWith("1;", StringComparison.Ordinal) ? string.Join(";", line.Split(';').Select((v, i) => i == 8 ? "0" : v)) : line);
        Records(3);
        OpenStages();

        Assert.True(Slot(1).m_objEntryFeeFree!.ActiveSelf);
        Assert.False(Slot(1).m_labelEntryFee!.SceneObject.ActiveSelf);
        Assert.False(Slot(2).m_objEntryFeeFree!.ActiveSelf);
    }

    // The fee button and the prize say their currency: the coin's picture stands before each number.
    [Fact]
    public void EntryFeeAndPrize_ShowTheCoinsPictureBeforeTheirNumbers()
    {
        Records(3);
        OpenStages();

        foreach (var label in new[] { Slot(2).m_labelEntryFee!, Slot(2).m_labelPrize! })
        {
            Assert.True(label.Text.Length > 0);
            // The picture hangs on the UIPrice of the label's own object. ActiveInHierarchy also
            // needs its parents to be on, so a picture under a hidden parent fails the check.
            var picture = label.SceneObject.GetComponent<GolfGame.Engine.UI.UIPrice>()!.Currency!;
            Assert.Equal((true, UIUtility.GetCostIconName(ECostType.Coin)), (picture.SceneObject.ActiveInHierarchy, picture.SpriteName));
        }
    }

    [Fact]
    public void FirstGameMarker_ShowsOnStage1UntilItIsPlayed()
    {
        Records(3, plays: 0);
        OpenStages();
        Assert.Equal((true, false), (Slot(1).m_objTutorial!.ActiveSelf, Slot(2).m_objTutorial!.ActiveSelf));

        Records(3, plays: 1);
        // The new play count reaches the card through this redraw, not through the Records call
        // above it.
        Stages.Activate();
        Assert.False(Slot(1).m_objTutorial!.ActiveSelf);
    }

    /// <summary>
    /// Rows are read in key order: key 0 is the tee zone, key 1 the wind, and the sub-suffixes
    /// follow from 2. Stages 1 and 2 have one sub-suffix, giving three rows; stage 3 uses the three
    /// pairs a table row can hold, giving five.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "0000000000", "0000000001", "0000000002" })]
    [InlineData(2, new[] { "0000000000", "0000000001", "0000000002" })]
    [InlineData(3, new[] { "0000000000", "0000000001", "0000000002", "0000000003", "0000000004" })]
    public void SuffixRows_TeeZoneWindAndTheSubSuffixesPresent(int stageID, string[] rows)
    {
        Records(3);
        OpenStages();

        Assert.Equal(rows, Slot(stageID).m_dicStageSuffix.OrderBy(p => p.Key).Select(p => p.Value._sceneObject.Name));
    }

    [Fact]
    public void SuffixRows_TeeZoneStandard_LeavesOutTheTeeZone()
    {
        CommonDefine.IsTeeZoneStandard = true;
        Records(3);
        OpenStages();

        // The wind keeps key 1 when the tee zone is left out, so the keys mark a kind of row and
        // are not renumbered to close the gap.
        Assert.DoesNotContain(0, Slot(1).m_dicStageSuffix.Keys);
        Assert.Contains(1, Slot(1).m_dicStageSuffix.Keys);
    }

    [Fact]
    public void SuffixRows_NoneExpireOrZero_ShowNoRow_AndARowLeftFromBeforeIsRemoved()
    {
        Records(3);
        OpenStages();
        var slot = Slot(2);
        Assert.Contains(2, slot.m_dicStageSuffix.Keys);
        // Held before the refresh, because the dictionary loses key 2. The last check then proves
        // that the row's object was destroyed and not just dropped from the dictionary.
        var old = slot.m_dicStageSuffix[2]._sceneObject;

        // Stage 2 becomes: Friction 0, ExpireTurnTime 5, None.
        SampleRefData.Replace(("RefStageSuffix", "stageID;suffixType1;suffuxValue1;suffixType2;suffuxValue2;suffixType3;suffuxValue3\n2;3;0;2;5;0;0"));
        slot.RefreshUI(false);

        Assert.Equal([0, 1], slot.m_dicStageSuffix.Keys.Order());
        Assert.False(GolfGame.Engine.Core.EngineObjectExtensions.IsAlive(old));
    }

    [Theory]
    [InlineData(ESuffixType.Power, -5, "\r\n-5%")]
    [InlineData(ESuffixType.AccuracyVibrationSpeed, 7, "\r\n+7%")]
    [InlineData(ESuffixType.NeedleSpeed, 3, "\r\n+3%")]
    [InlineData(ESuffixType.ExpireTurnTime, 4, "4%")]
    [InlineData(ESuffixType.HiddenSpin, 1, "")]
    public void SuffixShortText_ByType(ESuffixType type, int value, string ending)
    {
        string text = PanelSelectStageSuffix.ShortText(type, value);

        Assert.EndsWith(ending, text);
        // A string ends with the empty string whatever it contains, so the type without a short
        // text needs this stricter check.
        if (ending.Length == 0)
            Assert.Empty(text);
    }

    [Fact]
    public void SuffixPower_Negative_DetailUsesTheSize()
    {
        // ShortText keeps the sign of -5, but the detail sentence is formatted with 5, so the
        // direction has to come from the wording.
        Assert.Equal(LocalizeUtility.LocalizeFormat("SuffixDescription_Sub_09_New", 5), PanelSelectStageSuffix.DetailText(ESuffixType.Power, -5));
    }

    [Fact]
    public void SuffixRow_Holding_ShowsTheDetail_ReleasingHidesIt()
    {
        Records(3);
        OpenStages();
        var row = Slot(1).m_dicStageSuffix[2];

        // The press handler is called directly, and the text appears and disappears within the
        // call, with no frame run in between.
        row.OnPressFunction(row._sceneObject, true);
        Assert.True(row.m_lableSuffixDesc!.SceneObject.ActiveSelf);
        Assert.Equal(row.m_DetailDesc, row.m_lableSuffixDesc.Text);
        row.OnPressFunction(row._sceneObject, false);
        Assert.False(row.m_lableSuffixDesc.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PlayUnlock_ASecondCallWhileRunning_IsIgnored_AndItsCallbackNeverRuns()
    {
        Records(2);
        OpenStages();
        var slot = Slot(3);
        int first = 0, second = 0;

        // Both calls come before a frame has run, so the second meets a running animation. After
        // 60 frames the counters read 1 and 0, and the card has gone from locked to playable with
        // its fee button visible.
        slot.PlayUnlock(() => first++);
        slot.PlayUnlock(() => second++);
        Assert.True(slot.IsUnlockPlaying);
        Tick(60);

        Assert.Equal((1, 0), (first, second));
        Assert.False(slot.m_isLock);
        Assert.True(slot.m_btnEntryFee!.ActiveSelf);
    }

    [Fact]
    public void ABCover_HiddenForGroup100_OrWithoutTheConfigRow()
    {
        Records(1);
        OpenStages();

        Assert.All(Stages.m_listSlots.OfType<PanelSelectStageSlot>(), s => Assert.False(s.m_abTest!.ActiveSelf));
    }

    [Fact]
    public void ABCover_OtherGroup_CoversFromTheLockLimitPlusTheStandization()
    {
        // Records(1) is the same as in the test above, so the changed 1001 row alone makes the
        // difference between no cover and a cover on the three cards.
        SampleRefData.Replace(("RefABTestConfig", SampleRefData.Edited("RefABTestConfig", line => line.StartsWith("1001;", StringComparison.Ordinal) ? "1001;2" : line)));
        Records(1);
        OpenStages();

        Assert.Equal([true, true, true], Stages.m_listSlots.OfType<PanelSelectStageSlot>().Select(s => s.m_abTest!.ActiveSelf));
    }

    [Fact]
    public void InfoButton_OpensTheStagePages()
    {
        Records(3);
        OpenStages();

        // Opened this way the carousel rests on stage 1 even with Records(3), so the click below
        // goes to the centred card.
        Assert.Equal(1, CentredStage);
        Click(Slot(1).InfoBtn!);

        var info = TemplateManager.panelPopupInfo!;
        Assert.True(info.IsActive);
        Assert.Equal(PopupInfoType.Stage, info.currentPopupInfo!.type);
        Assert.True(info.currentPopupInfo.panels[0]!.ActiveSelf);
    }
}
