/*
 * Runs the career path popup against a small road of milestones that each test registers itself. A
 * test fills three stores in order: Road sets the milestone table and list, Trophies sets the
 * account's score, and Reached sends the claim records, which are built from the registered rows.
 * Open then plays the popup, and the test reads its slots by their place on the road, where 0 is
 * the start cap, 1 to n are the milestones and n+1 is the end cap. These stores and the popup are
 * reached through shared managers, so each test writes its own data before opening.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using State = GolfGame.Game.RefData.CommonDefine.CareerPathStateTypes;

namespace GolfGame.Game.Tests.Quests;

// The career path popup over a road the test writes, opened as the top bar opens it and tapped through the UI's hit
// path: the marker's place on the road (milestones sharing their trophies included), where it opens scrolled, the
// arrows, what a tap on each state and reward kind does, the unlock texts and a career notice while it shows.
public sealed class CareerPathPopupTests : QuestScreenScene
{
    /// <summary>
    /// The terms are imported into the localization source before any test opens the popup, because
    /// the unlock-text test compares labels with finished wording such as "Club slot 2".
    /// </summary>
    public CareerPathPopupTests()
    {
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, terms);
    }

    private static PanelPopupCareerPath Career => TemplateManager.panelPopupCareerPath!;

    /// <summary>
    /// Builds one milestone row. The defaults give 100 coins and unlock nothing, so a test names
    /// only the values it is about.
    /// </summary>
    private static CRefCareerPath Step(short id, int trophies, EItemType type = EItemType.Coin, int key = 0, int amount = 100,
        EUnlockContentType unlock = EUnlockContentType.None, byte unlockKey = 0) =>
        new() { ID = id, requireTrophies = trophies, rewardType = (byte)type, rewardKey = key, rewardAmount = amount, unlockContentType = (byte)unlock, unlockContentKey = unlockKey };

    // The road's milestones replace the sample's, ids 1, 2, ... in the order given.
    private static void Road(params CRefCareerPath[] steps)
    {
        // The registered table and DataManager's sorted list are separate stores and both must
        // hold the new road: Record finds rows by id in the first, while the list is emptied and
        // refilled here. OrderBy is stable, so milestones with equal trophies keep the order in
        // which they were given.
        Assert.True(CReferenceManager.Instance.RegistRefCareerPath([.. steps]));
        var list = DataManager.Instance.m_listCareerPath;
        list.Clear();
        list.AddRange(steps.OrderBy(s => s.requireTrophies));
    }

    /// <summary>
    /// Short form for tests that care only about the thresholds: 100, 200, 400 become ids 1, 2, 3,
    /// each with the default coin reward.
    /// </summary>
    private static void Road(params int[] trophies) => Road([.. trophies.Select((t, i) => Step((short)(i + 1), t))]);

    /// <summary>
    /// One stage record carries the whole score. The best value follows the current one unless
    /// given, which lets the gauge test hold the current trophies at 0 while the best ones vary.
    /// </summary>
    private void Trophies(int trophy, int? best = null)
    {
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos
        {
            StageRecordInfos = [new CStageRecordInfo { StageID = 1, Trophy = trophy, BestTrophy = best ?? trophy }],
        });
    }

    // The server's records: reached milestones, each claimed or not.
    private static void Reached(params (int ID, bool Claimed)[] steps) =>
        RewardManager.Instance.SetCareerPathInfos(new GS2CProtocolData.CNotifyCareerPathInfos
        {
            CareerPathInfos = [.. steps.Select(s => Record(s.ID, s.Claimed))],
        });

    /// <summary>
    /// Copies the reward from the registered row so that record and road agree. Road must therefore
    /// run before Reached, since the row is used without a null check.
    /// </summary>
    private static CCareerPathInfo Record(int id, bool claimed)
    {
        var row = CReferenceManager.Instance.FindRefCareerPath((short)id)!;
        return new CCareerPathInfo { CareerID = id, ItemType = (EItemType)row.rewardType, ItemID = row.rewardKey, ItemValue = row.rewardAmount, IsRewarded = claimed };
    }

    /// <summary>
    /// Plays the popup and then runs 90 ticks, so the checks read positions and slot states after
    /// the opening scroll rather than in the middle of it.
    /// </summary>
    private void Open()
    {
        Manager.PlayPopup(Career, false, UIPopupLevel.Bottom);
        Tick(90);
    }

    /// <summary>
    /// Finds a slot in use by its list position, not by its index in m_listSlots. Single makes the
    /// test fail if no active slot, or more than one, has that position.
    /// </summary>
    private static UICareerPathSlot Slot(int realIndex) => Career.m_listSlots.Single(s => s.SceneObject.ActiveSelf && s.RealIndex == realIndex);

    /// <summary>
    /// Single also checks a rule here: exactly one active slot may carry the marker.
    /// </summary>
    private static UICareerPathSlot Current => Career.m_listSlots.Single(s => s.SceneObject.ActiveSelf && s.IsCurrTrophy);

    /// <summary>
    /// A popup that was never made is null and counts as not shown, so tests can ask about popups
    /// that the tap should not have opened.
    /// </summary>
    private static bool Shown(UIPopupPanel? panel) => panel?.IsActive == true;

    /// <summary>
    /// Milestone i sits at position i, and its slot covers i - 0.5 to i + 0.5. With 100, 200, 400,
    /// a score of 175 lies three quarters of the way from 100 to 200, giving 1.75, inside slot 2. A
    /// score of 300 gives exactly 2.5, which belongs to the upper slot, 3. The ends are clamped: 0
    /// trophies give 0.5 on slot 1, and 500 or 600 give 3.5, still on slot 3 and not on the end
    /// cap.
    /// </summary>
    [Theory]
    // milestones | trophies | the trophies' list position | the list position of the slot the marker stands on
    [InlineData(new[] { 100, 200, 400 }, 175, 1.75f, 2)]
    [InlineData(new[] { 100, 200, 400 }, 600, 3.5f, 3)]
    [InlineData(new[] { 100, 200, 400 }, 500, 3.5f, 3)]
    [InlineData(new[] { 100, 200, 400 }, 0, 0.5f, 1)]
    [InlineData(new[] { 100, 200, 400 }, 300, 2.5f, 3)]
    // Two milestones at 200: the second's lower half has no length and counts once the trophies reach 200.
    [InlineData(new[] { 100, 200, 200, 400 }, 200, 3f, 3)]
    [InlineData(new[] { 100, 200, 200, 400 }, 180, 1.8f, 2)]
    public void TheMarker_StandsOnTheSlotOfTheTrophies_AtTheirFractionalPosition(int[] road, int trophies, float position, int slot)
    {
        Road(road);
        Trophies(trophies);

        Open();

        Assert.Equal(position, Career.GetCalculateTrophyPos, 3);
        Assert.Equal(slot, Current.RealIndex);
        Assert.True(Career.m_trTrophyScore!.SceneObject.ActiveSelf);
        // The score marker must line up with the current slot's thumb, so a wrong slot or a stale
        // position fails here even when the calculated number is right.
        Assert.Equal(Current.ThumbPos.X, Career.m_trTrophyScore.Position.X, 2);
        // With the marker in view there is nothing to point at, so neither arrow shows.
        Assert.False(Career.m_btnLeft!.ActiveSelf || Career.m_btnRight!.ActiveSelf);
        Assert.Equal(trophies.ToString(System.Globalization.CultureInfo.InvariantCulture), Career.m_labelTrophy!.Text);
    }

    /// <summary>
    /// A gauge shows how much of its slot's range the best trophies have passed: position minus
    /// (slot - 0.5), held between 0 and 1. For 175 the position is 1.75, so slot 2 shows 0.25, slot
    /// 1 is full and slot 3 is empty. On the road with two milestones at 200, a best of 250 is at
    /// 3.25, and slot 3 shows 3.25 - 2.5 = 0.75.
    /// </summary>
    [Theory]
    // milestones | best trophies | the list position of a slot | its gauge
    [InlineData(new[] { 100, 200, 400 }, 175, 2, 0.25f)]
    [InlineData(new[] { 100, 200, 400 }, 175, 1, 1f)]
    [InlineData(new[] { 100, 200, 400 }, 175, 3, 0f)]
    [InlineData(new[] { 100, 200, 200, 400 }, 250, 3, 0.75f)]
    [InlineData(new[] { 100, 200, 200, 400 }, 180, 2, 0.3f)]
    public void EachGauge_FillsWithTheBestTrophiesAcrossItsRange(int[] road, int best, int slot, float fill)
    {
        Road(road);
        Trophies(0, best);

        Open();

        Assert.Equal(fill, Slot(slot).m_ProgressBar!.Value, 3);
    }

    [Fact]
    public void Opening_ScrollsToTheClaimableMilestone_TheArrowPointsOnToTheTrophies_AndTakesTheViewThere()
    {
        // Twelve milestones at 100 to 1200 make a road longer than the view. The trophies stand on
        // the tenth while only the third is left unclaimed, so the two possible scroll targets are
        // far apart.
        Road([.. Enumerable.Range(1, 12).Select(i => i * 100)]);
        Trophies(1000);
        Reached([.. Enumerable.Range(1, 10).Select(i => (i, i != 3))]);

        Open();

        var scroll = Career.m_ScrollView!;
        // The expected offset comes from the same helper with list position 3 out of 14 entries,
        // which are the twelve milestones and the two caps.
        float toClaim = UIUtility.GetHorizontalScrollTargetX(Career.m_Center.X, Career.m_OriScrollViewPos.X, 3, 14, 5, CareerPathTemplates.ItemSize);
        Assert.Equal(toClaim, scroll.Transform.LocalPosition.X, 1);
        Assert.Equal(State.Collectable, Slot(3).m_StateType);
        // The trophies are out of view to the right, so the marker is hidden and only the right
        // arrow shows.
        Assert.False(Career.m_trTrophyScore!.SceneObject.ActiveSelf);
        Assert.True(Career.m_btnRight!.ActiveSelf);
        Assert.False(Career.m_btnLeft!.ActiveSelf);

        // After the tap the view needs ticks to travel. Once it arrives at position 10 the marker
        // returns and the arrow goes away.
        Tap(Career.m_btnRight);
        Tick(90);

        float toTrophies = UIUtility.GetHorizontalScrollTargetX(Career.m_Center.X, Career.m_OriScrollViewPos.X, 10, 14, 5, CareerPathTemplates.ItemSize);
        Assert.Equal(toTrophies, scroll.Transform.LocalPosition.X, 1);
        Assert.Equal(10, Current.RealIndex);
        Assert.True(Career.m_trTrophyScore.SceneObject.ActiveSelf);
        Assert.False(Career.m_btnRight.ActiveSelf);
    }

    [Fact]
    public void WithNothingToClaim_ItOpensAtTheTrophies()
    {
        Road([.. Enumerable.Range(1, 12).Select(i => i * 100)]);
        Trophies(900);
        // All nine reached milestones are claimed, so no claimable one takes precedence and the
        // view goes to the trophies at position 9. The tenth has no record and stays locked.
        Reached([.. Enumerable.Range(1, 9).Select(i => (i, true))]);

        Open();

        float expected = UIUtility.GetHorizontalScrollTargetX(Career.m_Center.X, Career.m_OriScrollViewPos.X, 9, 14, 5, CareerPathTemplates.ItemSize);
        Assert.Equal(expected, Career.m_ScrollView!.Transform.LocalPosition.X, 1);
        Assert.Equal(9, Current.RealIndex);
        Assert.Equal(State.Collected, Current.m_StateType);
        Assert.Equal(State.Lock, Slot(10).m_StateType);
    }

    [Fact]
    public void AReachedChest_IsClaimedUnderTheOneSecondBlocker_AndTheServersNoticeMarksItCollected()
    {
        // The second milestone at 300 keeps the road going past the 150 trophies, so the chest is
        // reached without being the end of the road.
        Road(Step(1, 100, EItemType.Chest, key: 2, amount: 1), Step(2, 300));
        Trophies(150);
        Reached((1, false));
        Open();
        var chest = Slot(1);
        Assert.True(chest.m_listObjCollectAble.All(o => o!.ActiveSelf));
        Assert.True(chest.m_texCardPackIcon!.SceneObject.ActiveSelf);

        Tap(chest.m_objIconClick);

        // A chest claim opens no reward popup at once. Input is blocked instead, with an automatic
        // release after 1 second, and advancing 1.2 seconds gets past that release.
        Assert.True(Manager.IsInputDefence);
        Assert.Equal(1f, Manager.InputDefenceAutoCloseDelay);
        Assert.False(Shown(TemplateManager.panelPopupReward));
        Advance(1.2, 80);
        Assert.False(Manager.IsInputDefence);

        // The slot changes only when the record arrives as claimed, not on the tap. The popup
        // stays open, so this also checks that a notice refreshes slots already on show.
        Reached((1, true));
        Tick();
        Assert.Equal(State.Collected, chest.m_StateType);
        Assert.True(chest.m_objCollected!.ActiveSelf);
        Assert.DoesNotContain(chest.m_listObjCollectAble, o => o!.ActiveSelf);
    }

    [Fact]
    public void AReachedCoinEntry_OpensItsRewardPopup_ForThisMilestone()
    {
        Road(Step(1, 100, EItemType.Coin, amount: 500), Step(2, 300));
        Trophies(150);
        Reached((1, false));
        Open();

        Tap(Slot(1).m_objIconClick);
        Tick(2);

        var reward = TemplateManager.panelPopupReward!;
        Assert.True(reward.IsActive);
        // The third value, 1, is the milestone's id, which ties the popup to this entry. Tapping a
        // coin entry only opens the popup, so input is not blocked yet.
        Assert.Equal((EItemType.Coin, 500, 1, PanelPopupReward.RewardPopupType.CareerPath), (reward.m_RewardType, reward.m_RewardAmount, reward.m_TableID, reward.m_PopupType));
        Assert.False(Manager.IsInputDefence);
    }

    [Theory]
    // reached | claimed: an unclaimable entry's icon shows the item's information and claims nothing
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AnUnclaimableEntrysIcon_ShowsTheItemsInformation(bool reached, bool claimed)
    {
        // The second milestone is the one tested: at 150 trophies it is still locked, and at 400
        // with a claimed record it is already collected. Both cases must lead to the same
        // information popup.
        Road(Step(1, 100), Step(2, 300, EItemType.Club, key: 101, amount: 1));
        Trophies(reached ? 400 : 150);
        Reached(reached ? [(1, true), (2, claimed)] : [(1, true)]);
        Open();

        Tap(Slot(2).m_objIconClick);
        Tick(2);

        Assert.True(Shown(TemplateManager.panelPopupCommonEquipInfo));
        Assert.False(Shown(TemplateManager.panelPopupReward));
        Assert.False(Manager.IsInputDefence);
    }

    [Fact]
    public void ATapBesideTheIcon_DoesNothing()
    {
        Road(Step(1, 100, EItemType.Coin, amount: 500), Step(2, 300));
        Trophies(150);
        Reached((1, false));
        Open();

        // Calls the slot's handler with the slot's own object instead of the icon, on an entry
        // that is claimable, so only the place of the tap can explain why nothing opens.
        Slot(1).OnClickSlot(Slot(1).SceneObject);
        Tick(2);

        Assert.False(Shown(TemplateManager.panelPopupReward));
    }

    [Theory]
    // the covered costume owned complete | the popup the claim opens
    [InlineData(true, "substitute")]
    [InlineData(false, "subscription")]
    public void ASubscriptionEntry_OffersItsSubstitute_OnceEveryCoveredCostumeIsOwned(bool owned, string opened)
    {
        Road(Step(1, 100, EItemType.CostumeSubscribe, key: 3, amount: 1), Step(2, 300));
        // Costume 1107 is the only one marked as owned, and that is enough to complete the set
        // under key 3. The ownership must be set before the tap, because it decides which popup
        // opens.
        if (owned)
            Account.SetCostumeInfos([new CCostumeInfo { CostumeID = 1107, IsUnlocked = true }]);
        Trophies(150);
        Reached((1, false));
        Open();

        Tap(Slot(1).m_objIconClick);
        Tick(2);

        var reward = TemplateManager.panelPopupReward!;
        Assert.Equal(opened == "subscription", Shown(TemplateManager.panelPopupEmoteSubscribeReward));
        Assert.Equal(opened == "substitute", reward.IsActive);
        // The substitute is 30 Cash in the ordinary reward popup, still tied to milestone 1 and
        // told apart by its name.
        if (owned)
            Assert.Equal((EItemType.Cash, 30, 1, "EmoteSubscribe_Substitute"), (reward.m_RewardType, reward.m_RewardAmount, reward.m_TableID, reward.m_name));
    }

    [Theory]
    // unlock | key | the third-slot switch | the label shown | its text
    [InlineData(EUnlockContentType.EquipSlot, 3, true, true, "Third club slot")]
    [InlineData(EUnlockContentType.EquipSlot, 3, false, false, "")]
    [InlineData(EUnlockContentType.EquipSlot, 2, false, true, "Club slot 2")]
    [InlineData(EUnlockContentType.Stage, 4, false, true, "Stage 4")]
    [InlineData(EUnlockContentType.GameMode, 1, false, false, "")]
    public void TheUnlockText_FollowsItsKind_TheThirdSlotOnlyWithItsSwitch(EUnlockContentType unlock, byte key, bool slot3, bool shown, string text)
    {
        // The switch is static and would leak into other tests, so its old value is kept and put
        // back in the finally block even when an assertion fails.
        bool was = CommonDefine.IsSlot3_OnOff;
        CommonDefine.IsSlot3_OnOff = slot3;
        try
        {
            Road(Step(1, 100), Step(2, 300, unlock: unlock, unlockKey: key));
            Trophies(150);
            Open();

            var label = Slot(2).m_labelUnlockStage!;
            Assert.Equal(shown, label.SceneObject.ActiveSelf);
            if (shown)
                Assert.Equal(text, label.Text);
            // The lock mark depends on the trophies alone: 150 is below 300, so it shows also in
            // the cases where the text is hidden.
            Assert.True(Slot(2).m_objLockStage!.ActiveSelf);
            Assert.False(Slot(2).m_objUnLockStage!.ActiveSelf);
        }
        finally
        {
            CommonDefine.IsSlot3_OnOff = was;
        }
    }

    [Fact]
    public void TheCaps_EndTheRoad_TheProfileOpens_AndClosingForgetsThePosition()
    {
        Road(100, 200);
        Trophies(150);
        Open();

        // Two milestones give list positions 0 to 3. The caps at 0 and 3 show their own images,
        // and the start cap hides the normal slot content.
        Assert.True(Slot(0).m_objStartImage!.ActiveSelf);
        Assert.False(Slot(0).m_objSlotRoot!.ActiveSelf);
        Assert.True(Slot(3).m_objEndImage!.ActiveSelf);
        Assert.Equal("200", Slot(2).m_labelTrophyNum!.Text);
        Tap(Career.m_btnProfileView);
        Tick(2);
        Assert.True(Shown(TemplateManager.panelPopupProfile));
        // The profile popup is closed first, so the next tap goes to the career popup's own close
        // button.
        TemplateManager.panelPopupProfile!.OutNow();
        Tick(2);

        Tap(Career.m_btnClose);
        Tick(2);

        Assert.False(Career.IsActive);
        // Closing puts the position back to -1, a value no score gives since the lowest is 0.5,
        // and drops each slot's milestone, so the next opening works everything out again.
        Assert.Equal(-1f, Career.m_CalculateTrophyPos);
        Assert.All(Career.m_listSlots, s => Assert.Null(s.m_PathInfo));
    }
}
