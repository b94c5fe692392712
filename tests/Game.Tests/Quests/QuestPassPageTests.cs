/*
 * Puts the pass manager into a chosen season state, opens the page and compares what it shows with
 * what that state calls for. Season times are given as seconds from now, negative for the past, so
 * a test can place the clock before, between or after the ends. Changes then reach the open page
 * in three ways: a second push, a tap, or time passing through TickFor. Several tests keep one
 * page open across steps, so each later assertion depends on the state left by the earlier ones.
 * Settings read through Config are set before the page or popup that shows them is activated.
 */
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.UI;
using GolfGame.Game.Quests;

namespace GolfGame.Game.Tests.Quests;

// The quest pass page as a player finds it: the layout each season state gives, the progress and the bonus bank
// popup once per season, the scroll to a tier and the pinned preview, the gauge strip, the countdowns that move the
// page by themselves, the bonus bank slot and the season and substitute popups.
public sealed class QuestPassPageTests : QuestPassScene
{
    /// <summary>
    /// The three numbers are the start, the end and the end of rewards. The two End rows differ
    /// only in the last: 3600 keeps the finished layout, while -1 turns the page off although the
    /// state is the same.
    /// </summary>
    public static TheoryData<string, EQuestPassSeasonState, double, double, double, string> Layouts => new()
    {
        { "a new season", EQuestPassSeasonState.NewSeason, -60, 600, 3600, "on" },
        { "ended, rewards still claimable", EQuestPassSeasonState.End, -60, -30, 3600, "finished" },
        { "ended, rewards over", EQuestPassSeasonState.End, -60, -30, -1, "off" },
        { "resting while the next start lies ahead", EQuestPassSeasonState.Dormancy, 60, -30, 3600, "off" },
        { "rewards over", EQuestPassSeasonState.RewardEnd, -60, -30, 3600, "off" },
        { "no season", EQuestPassSeasonState.None, -60, -30, 3600, "off" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_FollowsTheSeasonState(string because, EQuestPassSeasonState state, double start, double end, double rewardEnd, string layout)
    {
        Season(state, start: start, end: end, rewardEnd: rewardEnd);
        OpenPass();

        // The season root is tested first because the offer objects count only inside it; with the
        // root shown and the offer not on, the layout is the finished one.
        string shown = !Shown(Pass.m_objSeasonOn) ? "off" : Shown(Pass.m_objQuestPassOfferOn) ? "on" : "finished";
        Assert.True(layout == shown, $"{because}: {shown}");
        Assert.Equal(layout == "off", Shown(Pass.m_objSeasonOff));
        // Once the season has ended, neither the buy button nor its locked look may remain.
        if (layout == "finished")
            Assert.False(Shown(Pass.m_btnBuyTier) || Shown(Pass.m_btnBuyTierLock), because);
    }

    [Theory]
    // switch | the next season's countdown shows
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void SeasonOff_ShowsTheNextSeasonCountdown_OnlyWhenSwitchedOn(string onOff, bool counting)
    {
        Config(("QuestPass_On_Off_Switch", onOff));
        // The season ended two hours ago and its rewards one hour ago, while the next start lies
        // ten minutes ahead, so there is time to count and only the switch decides.
        Season(EQuestPassSeasonState.RewardEnd, end: -7200, rewardEnd: -3600, dormancyEnd: 600);
        OpenPass();

        Assert.Equal(counting, Shown(Pass.m_labelStartTime!.SceneObject));
        Assert.Equal(counting, Shown(Pass.m_labelStartTimeNum!.SceneObject));
    }

    [Theory]
    // season pushed (none: no pass data) | the off layout's title
    [InlineData(3, "Season 3 is over")]
    [InlineData(0, "No quest pass season runs now.")]
    [InlineData(null, "No quest pass season runs now.")]
    public void SeasonOff_TitlesTheSeasonThatEnded_AndBeforeAnySeasonSaysNoneRuns(int? season, string title)
    {
        // Zero stands for a pushed state without a season; null clears the pass data altogether.
        // Both must give the same title.
        if (season is { } number)
            Season(number == 0 ? EQuestPassSeasonState.None : EQuestPassSeasonState.RewardEnd, end: -7200, rewardEnd: -3600, season: number);
        else
        {
            Quests.ClearQuestPass();
            Tick();
        }
        OpenPass();

        Assert.True(Shown(Pass.m_objSeasonOff));
        Assert.Equal(title, Pass.m_labelFinish!.Text);
        // The title is measured as printed, so a wording that outgrows its label fails here.
        Assert.True(Pass.m_labelFinish.PrintedSize.X <= Pass.m_labelFinish.Width, $"{title} is wider than its line");
    }

    [Fact]
    public void Progress_ReadsThePointsOfTheNextTier_AndFullAtTheLastTier()
    {
        Season(reached: 2, points: 12);
        OpenPass();
        // 12 of the 30 points asked by tier 3 give a fill of 0.4; the bracketed codes colour the
        // second number.
        Assert.Equal(("12[b2b2b2]/30[-]", 0.4f), (Pass.m_labelGauge!.Text, Pass.m_progressBarGauge!.Value));
        Assert.Equal("2", Pass.m_labelTierLevel!.Text);

        // Tier 5 is the last, so the 3 points no longer count towards anything and the bar is
        // full.
        PushAgain(reached: 5, points: 3);
        Assert.Equal(("Every tier reached!", 1f), (Pass.m_labelGauge.Text, Pass.m_progressBarGauge.Value));
    }

    [Fact]
    public void Progress_WithoutARowForTheNextTier_IsEmpty()
    {
        // Six tiers held, five rows: the sixth asks 0 points.
        Season(reached: 5, tiers: Tiers(6), points: 7);
        OpenPass();
        // The text still prints the 7 points, but the bar must be 0 and not the result of dividing
        // by zero.
        Assert.Equal(("7[b2b2b2]/0[-]", 0f), (Pass.m_labelGauge!.Text, Pass.m_progressBarGauge!.Value));
    }

    [Fact]
    public void BankPopup_ShowsOncePerSeason_AtTheFirstRefreshWithEveryTierReached_AlsoAfterARestart()
    {
        // Four of five tiers are reached, so the popup has to wait for the push below.
        Season(reached: 4, bank: Bank());
        OpenPass();
        Assert.False(Pass.IsActivePopupBankBonus);

        PushAgain(reached: 5, bank: Bank());
        Assert.True(Pass.IsActivePopupBankBonus);
        // The season number is stored in the settings, which lets the once-per-season rule outlive
        // the page.
        Assert.Equal(1, Host.Settings.GetInt(UIPopupQuestPass.BONUS_BANK_INFO));
        PressBack();
        Assert.False(Pass.IsActivePopupBankBonus);

        // More points in the same season must not bring the popup back.
        PushAgain(reached: 5, points: 20, bank: Bank());
        Assert.False(Pass.IsActivePopupBankBonus);
        // A fresh run reads the stored season at the page's activation.
        Pass.m_BonusBankSeason = 0;
        // Activation loads the stored season into the field just zeroed; without turning the page
        // off and on, the field would stay 0.
        Pass.SetActive(false);
        Pass.SetActive(true);
        Assert.False(Pass.IsActivePopupBankBonus);

        // Season 2 differs from the stored 1, so the popup is due again.
        PushAgain(reached: 5, season: 2, bank: Bank());
        Assert.True(Pass.IsActivePopupBankBonus);
    }

    [Fact]
    public void MoveToTierOne_ReturnsToTheOrigin_AndNearTheEnd_TheRowsEndMeetsTheViewsRightEdge()
    {
        Season(reached: 5, bank: Bank());
        OpenPass();
        // Read before any scrolling, as the position the return to tier 1 is measured against.
        var origin = Pass.m_OriItemViewPos;

        Pass.MoveShotcutTier(5);
        TickFor(3);
        var view = Pass.m_Panel!.WorldCorners;
        // The bonus bank slot is the last thing in the row, so its right edge is the row's end.
        var bank = Pass.m_QuestPassBonusBank!.SceneObject.GetComponent<UIWidget>()!.WorldCorners;
        float width = view[2].X - view[0].X;
        // The gap between the two right edges is taken as a share of the view's width, and may be
        // 1% at most either way.
        Assert.InRange((bank[2].X - view[2].X) / width, -0.01f, 0.01f);
        Assert.True(Pass.m_ScrollView!.isScroll);

        Pass.MoveShotcutTier(1);
        TickFor(3);
        Assert.InRange(Pass.m_ScrollView.Transform.LocalPosition.X - origin.X, -0.5f, 0.5f);
    }

    [Fact]
    public void PinnedPreview_ShowsTheNextShortcutBeyondTheView_AndHidesWithoutOne()
    {
        Season(reached: 1);
        OpenPass();
        // Tiers 1 to 3 in view; the sample's shortcut tiers are 3 and 5.
        Assert.True(Shown(Pass.m_ShortcutTier!.SceneObject));
        // Tier 3 is a shortcut too, but it is already in view, so the preview skips to 5.
        Assert.Equal(5, Pass.m_ShortcutTier.TierID);

        Pass.MoveShotcutTier(5);
        TickFor(3);
        // With tier 5 scrolled into view, no shortcut tier is left beyond it.
        Assert.False(Shown(Pass.m_ShortcutTier.SceneObject));
    }

    [Fact]
    public void PinnedPreview_Tapped_ScrollsTheRowToItsTier()
    {
        Season(reached: 1);
        OpenPass();
        var before = Pass.m_ScrollView!.Transform.LocalPosition.X;

        ClickAt(Pass.m_ShortcutTier!.SceneObject, 0.96f);
        TickFor(3);

        // Scrolling to a later tier lowers the row's X, here by more than 100 units.
        Assert.True(Pass.m_ScrollView.Transform.LocalPosition.X < before - 100f);
    }

    [Fact]
    public void GaugeStrip_MarkersReadFromZero_AndThePiecesFillToTheReachedTier()
    {
        Season(reached: 2, tiers: [Tier(1, freeTaken: true), Tier(2), Tier(3)]);
        OpenPass();

        // The markers number one below their tier: tier 1 prints 0 and tier 3 prints 2.
        Assert.Equal(["0", "1", "2"], Pass.tierLevelList.Select(static l => l.labelTierNumber!.Text));
        // Reached is judged by tier and not by the printed number, so with tier 2 reached the
        // markers 0 and 1 are on.
        Assert.Equal([true, true, false], Pass.tierLevelList.Select(static l => l.on!.ActiveSelf));
        // The first tier's only reward for a player without the pass is taken: its marker shows the mark.
        Assert.Equal([true, false], Pass.tierLevelList.Take(2).Select(static l => l.qpIcon!.ActiveSelf));
        // A piece is full before the highest reached tier, half at it and empty after it.
        Assert.Equal([1f, 0.5f, 0f], Pass.decoGaugeList.Select(static g => g.progressBar!.Value));
        // A marker not reached prints its number once, on its off look.
        var third = Pass.tierLevelList[2];
        Assert.Equal([third.labelTierNumber2!], new[] { third.labelTierNumber!, third.labelTierNumber2! }.Where(static l => l.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void EndingSoonAlert_StartsAtTheFirstTickAfterTheFirstUnderTheThreshold()
    {
        Config(("QuestPass_AlertTimeRemaining_Minute", "10"));
        // Nine minutes left is already under the ten-minute threshold, yet the alert must not play
        // straight after opening.
        Season(end: 9 * 60);
        OpenPass();
        var alert = Pass.m_labelTime!.SceneObject.GetComponent<ClipPlayer>()!;
        Assert.False(alert.IsPlaying);

        TickFor(0.55);
        Assert.True(alert.IsPlaying);
    }

    [Fact]
    public void Countdowns_MoveThePageFromOnToFinishedToOff_WithoutAPush()
    {
        // The ends lie one and two seconds ahead, so both changes of layout happen within the test
        // without new data.
        Season(end: 1, rewardEnd: 2, dormancyEnd: 600);
        OpenPass();
        Assert.True(Shown(Pass.m_objQuestPassOfferOn));

        // 1.6 seconds falls between the two ends: the season is over and rewards can still be
        // claimed.
        TickFor(1.6);
        Assert.True(Shown(Pass.m_objQuestPassOfferOff));
        Assert.Equal("0", Pass.m_labelTime!.Text);

        // 3.1 seconds in all is past the end of rewards, so the page switches to its off layout.
        TickFor(1.5);
        Assert.True(Shown(Pass.m_objSeasonOff));
        Assert.Equal("Season 1 is over", Pass.m_labelFinish!.Text);
    }

    [Fact]
    public void BankSlot_BeforeTheLastTier_ReadsZero_ThenTheRoundedRateTimesThePoints_OnBothGauges()
    {
        // The 41 points bank nothing yet because tier 5 is not reached. The rate 2.25 is shown as
        // 2.3, a half rounded up.
        Season(reached: 4, points: 41, bank: Bank(2.25f, 500));
        OpenPass();
        var slot = Pass.m_QuestPassBonusBank!;
        Assert.Equal("0 / 500", slot.m_labelGaugeBonusOn!.Text);
        Assert.Equal("Every point banks 2.3 Coins", slot.m_labelDesc1!.Text);

        PushAgain(reached: 5, points: 41, bank: Bank(2.25f, 500));
        // The amount uses the rounded rate: 41 times 2.3 is 94.3, cut to 94. The raw 2.25 would
        // give 92.
        Assert.Equal(("94 / 500", "94 / 500"), (slot.m_labelGaugeBonusOn.Text, slot.m_labelGagueBonusOff!.Text));
        Assert.Equal(slot.m_progressBarBonusOn!.Value, slot.m_progressBarBonusOff!.Value);
        // Without the premium pass the off look is shown, though both looks carry the same
        // numbers.
        Assert.Equal((false, true), (Shown(slot.m_objOn), Shown(slot.m_objOff)));

        // 4000 points would bank 9200, so the amount stops at the cap of 500 and the gauge at 1.
        // The premium pass switches the slot to its on look.
        PushAgain(reached: 5, points: 4000, premium: true, bank: Bank(2.25f, 500));
        Assert.Equal(("500 / 500", 1f), (slot.m_labelGaugeBonusOn.Text, slot.m_progressBarBonusOn.Value));
        Assert.Equal((true, false), (Shown(slot.m_objOn), Shown(slot.m_objOff)));
    }

    /// <summary>
    /// 50 points at a rate of 1 fill half of a cap of 100. A cap of 0 must give 0, not a division
    /// by zero. Flag has no name of its own here and reads as Coins.
    /// </summary>
    [Theory]
    // currency, cap | name in the rate text, gauge fill
    [InlineData(EItemType.Cash, 100, "gold bars", 0.5f)]
    [InlineData(EItemType.Credit, 100, "Credits", 0.5f)]
    [InlineData(EItemType.Flag, 100, "Coins", 0.5f)]
    [InlineData(EItemType.Coin, 0, "Coins", 0f)]
    public void BankSlot_NamesItsCurrency_AndACapOfZeroGivesAnEmptyGauge(EItemType currency, int max, string name, float fill)
    {
        Season(reached: 5, points: 50, premium: true, bank: Bank(1f, max, currency));
        OpenPass();
        var slot = Pass.m_QuestPassBonusBank!;
        Assert.Contains(name, slot.m_labelDesc1!.Text, StringComparison.Ordinal);
        Assert.Equal(fill, slot.m_progressBarBonusOn!.Value);
        if (currency == EItemType.Cash)
            Assert.Equal("Currency^QuestPass_BankGold", slot.m_AssetID);
    }

    /// <summary>
    /// With the gift absent from the rewards, the points decide the text: 0 means nothing was
    /// banked, 30 means the payout has gone out.
    /// </summary>
    [Theory]
    // points | the text after the season without a gift
    [InlineData(0, "No Coins were banked")]
    [InlineData(30, "The payout was sent")]
    public void BankSlot_AfterTheSeasonWithoutAGift_SaysWhetherAnythingWasBanked(int points, string text)
    {
        Season(EQuestPassSeasonState.End, reached: 5, end: -60, points: points, bank: Bank());
        OpenPass();
        var slot = Pass.m_QuestPassBonusBank!;
        Assert.True(Shown(slot.m_objSeasonOff));
        Assert.Equal(text, slot.m_labelDesc!.Text);
    }

    [Fact]
    public void SeasonPopup_TitlesTheSeason_AndReadsNullWithoutATranslation()
    {
        Season();
        OpenPass();
        var popup = Popup.m_PopupquestPassSeson!;
        popup.SetActive(true);
        Assert.Equal(("Season 1", "Fairway Fever"), (popup.m_labelSubTitle!.Text, popup.m_labelSeasonName!.Text));

        // An empty name in the configuration leaves nothing to translate, and the popup then
        // prints the word NULL.
        Config(("QuestPass_SeasonName", ""));
        // Activating the popup again while it is open makes it read its texts anew.
        popup.SetActive(true);
        Assert.Equal("NULL", popup.m_labelSeasonName.Text);
        Click(popup.m_btnOK!);
        Assert.False(popup._activeSelf);
    }

    [Fact]
    public void SubstitutePopup_OpensAtItsMarker_MovesToASecondOne_AndShowsACurrencyPlain()
    {
        var costume = Reward(EItemType.Costume);
        // Tiers 1 and 2 both pay coins in place of another reward, a costume and cash, so each
        // premium card has a marker to open the popup from.
        Season(reached: 3, tiers: [Tier(1, premium: EItemType.Coin, origin: costume), Tier(2, premium: EItemType.Coin, origin: Reward(EItemType.Cash)), Tier(3)]);
        OpenPass();
        var popup = Pass.m_UIPopupQuestPassSubtitude!;

        Click(Card(1, false).m_objSubtitude!);
        Assert.True(popup._activeSelf);
        // World positions are compared, because the popup and the marker need not share a parent.
        Assert.Equal(Card(1, false).m_objSubtitude!.Transform.Position, popup.Transform.Position);
        Assert.Equal("X1", popup.m_labelAmount!.Text);
        Assert.True(Shown(popup.m_Grade!.SceneObject));

        // Called while the popup is open: it must move to the second marker and refill, without
        // being closed first.
        Pass.SetSubtitudeInfo(Reward(EItemType.Cash), Card(2, false).m_objSubtitude!.Transform);
        Assert.Equal(Card(2, false).m_objSubtitude!.Transform.Position, popup.Transform.Position);
        // Cash prints its bare amount and hides the grade, where the costume printed X1 with a
        // grade.
        Assert.Equal(("100", false), (popup.m_labelAmount.Text, Shown(popup.m_Grade.SceneObject)));

        Click(popup.SceneObject);
        Assert.False(popup._activeSelf);
    }

    [Fact]
    public void BankSlot_AfterTheSeasonWithTheGift_CountsItsTimeLeft_AndItsEndGivesTheNoGiftTexts()
    {
        Season(EQuestPassSeasonState.End, reached: 5, end: -60, points: 41, premium: true, bank: Bank());
        // The gift is added before the page opens, so the slot finds it at its first refresh; it
        // expires two seconds from the test clock's now.
        GolfGame.Game.Chests.RewardManager.Instance.AddRewardBoxItem([new CGiftInfo { GiftID = 7, GiftType = EGiftType.QuestPassSeasonPremiumBonus, ItemType = EItemType.Coin, ItemValue = 94, ExpirationTime = Clock.UtcNow.AddSeconds(2) }]);
        OpenPass();
        var slot = Pass.m_QuestPassBonusBank!;
        Assert.True(Shown(slot.m_labelClaimDesc!.SceneObject));
        Assert.Equal("2s", slot.m_labelClaimTime!.Text);

        // 2.6 seconds is past the gift's expiry, so the slot must drop the countdown by itself,
        // without a push.
        TickFor(2.6);
        Assert.False(Shown(slot.m_labelClaimTime.SceneObject));
        Assert.Equal("No Coins were banked", slot.m_labelDesc!.Text);
    }
}
