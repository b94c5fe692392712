/*
 * The tests push server state into the quest manager, open the popup and look at which objects are
 * active and what their labels say. QuestPassFixture supplies the pass state, and the scene's Push
 * and Gifts supply quests and daily gifts at times around the scene's noon. State goes in before
 * OpenPopup, because the page to show and the new-season popup are decided on opening. Later
 * pushes then test what an open popup picks up. Taps are judged by InputDefenceName, which holds
 * the name of the request that went out.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using Opens = GolfGame.Game.Quests.PanelPopupQuestSystem.PopupQuestTypes;

namespace GolfGame.Game.Tests.Quests;

// The quest popup and its quest page as a player finds them: the page it opens on, the new-season popup once per
// season, the back order, refreshes that reach only the page showing, the pass summary's blocks and the daily gift.
public sealed class QuestPopupTests : QuestScreenScene
{
    /// <summary>
    /// Only the free reward can be marked taken; the premium one stays unclaimed. An untaken free
    /// reward on a reached tier is what makes the popup see something to claim.
    /// </summary>
    private static CQuestPassTierInfo Tier(byte id, bool taken = false) => new()
    {
        TierID = id,
        FreeRewardInfo = new CQuestPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 100 }, IsRewarded = taken },
        PremiumRewardInfo = new CQuestPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 10 } },
    };

    [Theory]
    // season state, pass reward to claim, forced page | page shown, new-season popup
    [InlineData(EQuestPassSeasonState.None, false, Opens.Max, Opens.Quest, false)]
    [InlineData(EQuestPassSeasonState.Running, false, Opens.Max, Opens.Quest, false)]
    [InlineData(EQuestPassSeasonState.Running, true, Opens.Max, Opens.QuestPass, true)]
    [InlineData(EQuestPassSeasonState.End, true, Opens.Max, Opens.Quest, false)]
    [InlineData(EQuestPassSeasonState.End, true, Opens.QuestPass, Opens.QuestPass, false)]
    [InlineData(EQuestPassSeasonState.Running, false, Opens.QuestPass, Opens.QuestPass, true)]
    public void Opening_ChoosesThePage_AndShowsTheNewSeasonPopupOnThePassPageOfASeasonOn(EQuestPassSeasonState state, bool claimable, Opens forced, Opens shown, bool season)
    {
        // Only tier 1 is reached, so its free reward alone decides whether something can be
        // claimed. Tier 2 stays out of reach and must not count, although its reward is untaken.
        QuestPassFixture.Push(state: state, maxUnlockTier: 1, tiers: [Tier(1, taken: !claimable), Tier(2)], seasonNum: 4);
        // Opens.Max stands for no forced page here: with it the season state and the claimable
        // reward pick the page, while QuestPass overrides them even after the season's end.
        Popup.SetForceOpen(forced);

        OpenPopup();

        Assert.Equal(shown == Opens.Quest, Page._activeSelf);
        Assert.Equal(shown == Opens.QuestPass, Popup.m_popupQuestPass!._activeSelf);
        Assert.Equal(season, Popup.m_PopupquestPassSeson!._activeSelf);
        // The season number is stored when its popup shows, which is how a later opening knows it
        // was seen. In the other cases the setting still reads 0.
        Assert.Equal(season ? 4 : 0, Host.Settings.GetInt(PanelPopupQuestSystem.QUESTPASS_NEW_SEASONSTART));
    }

    [Fact]
    public void NewSeasonPopup_ShowsOncePerSeason_AndBackHidesItThenTheBankPopupThenClosesThePanel()
    {
        // The untaken reward of the reached tier sends the popup to the pass page, where the
        // new-season popup shows.
        QuestPassFixture.Push(maxUnlockTier: 1, tiers: [Tier(1)], seasonNum: 2,
            bank: new CQuestPassSeasonInfo.CPremiumBonusInfo { CurrencyItemType = EItemType.Coin, CurrencyAmountPerPoint = 1f, MaxCurrencyAmount = 100 });
        OpenPopup();
        Assert.True(Popup.m_PopupquestPassSeson!._activeSelf);
        // Opened below the new-season popup so that two layers are up at once. Each press of back
        // must then take away one layer, and the panel itself goes only on the third.
        Popup.m_popupQuestPass!.SetActivePopupBankBonus(true);

        PressBack();
        Assert.False(Popup.m_PopupquestPassSeson._activeSelf);
        Assert.True(Popup.m_popupQuestPass.IsActivePopupBankBonus);
        PressBack();
        Assert.False(Popup.m_popupQuestPass.IsActivePopupBankBonus);
        Assert.True(Popup.IsActive);
        PressBack();
        Assert.False(Popup.IsActive);

        // Season 2 is stored by now, so its popup stays away, while the unclaimed reward still
        // brings up the pass page.
        OpenPopup();
        Assert.False(Popup.m_PopupquestPassSeson._activeSelf);
        Assert.True(Popup.m_popupQuestPass._activeSelf);
    }

    // The quest page's pass summary without the premium pass: the lock and its info button lie side by side.
    [Fact]
    public void QuestPage_PremiumLockAndItsInfoButton_LieSideBySide()
    {
        QuestPassFixture.Push(state: EQuestPassSeasonState.Running, maxUnlockTier: 1, tiers: [Tier(1, taken: true), Tier(2)], seasonNum: 4);
        // Tier 1 is already taken, and the forced page keeps the test on the quest page, which
        // holds the summary being checked.
        Popup.SetForceOpen(Opens.Quest);
        OpenPopup();
        Tick(2);
        Assert.True(Page._activeSelf);

        // The screen check covers the whole screen, so its findings are narrowed to the pass
        // summary by path. Turning them into strings makes a failure list what was found.
        var findings = GolfGame.Game.UI.GameScreenCheck.Run(Host, "quests").Where(f => f.Path.Contains("/QuestPassBase/", StringComparison.Ordinal)).Select(f => f.ToString());

        Assert.Empty(findings);
    }

    // The new-season popup takes every tap while open: nothing of the pass page or the popup lies tappable around it.
    [Fact]
    public void NewSeasonPopup_Open_LeavesNothingUnderItTappable()
    {
        QuestPassFixture.Push(maxUnlockTier: 1, tiers: [Tier(1), Tier(2), Tier(3)], seasonNum: 3);
        OpenPopup();
        Tick(2);
        Assert.True(Popup.m_PopupquestPassSeson!._activeSelf);

        // Only findings of the covered rule matter: they report what can be tapped although
        // something lies over it.
        var covered = GolfGame.Game.UI.GameScreenCheck.Run(Host, "season").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.Covered).Select(f => f.ToString());

        Assert.Empty(covered);
    }

    [Fact]
    public void Refreshes_WhileClosedOrOnTheOtherPage_ChangeNothing()
    {
        QuestPassFixture.Push(maxUnlockTier: 1, tiers: [Tier(1), Tier(2)]);
        Push(Quest(1, 1));
        // The popup has not been opened yet, so these refreshes must build nothing, even though
        // quests and tiers are held.
        Manager.RefreshQuestInfo();
        Manager.RefreshQuestChest();
        Assert.Empty(Popup.m_popupQuestPass!.m_listRewardSlots);

        Popup.SetForceOpen(Opens.Quest);
        OpenPopup();
        Manager.RefreshQuestChest();
        Push(Quest(1, 2), Quest(2, 0));
        // This push comes while the quest page shows. The pass row stays empty, but the tier is
        // kept by the manager and turns up once the page is shown.
        QuestManager.Instance.SetQuestPassInfo(QuestPassFixture.Packet(false, EQuestPassSeasonState.Running, true, null, [Tier(3)], 1, 0, 2));
        Assert.Empty(Popup.m_popupQuestPass.m_listRewardSlots);
        Assert.Equal(2, List.m_listNormalQuestSlots.Count);

        // The pass page shows: a push of a new season rebuilds its row.
        Popup.m_popupQuestPass.SetActive(true);
        Page.SetActive(false);
        // Tiers 1 and 2 come from the first push and tier 3 from the one made while the page was
        // hidden, so showing the page builds from all that is held.
        Assert.Equal(3, Popup.m_popupQuestPass.m_listRewardSlots.Count(s => s._sceneObject.ActiveSelf));
        // With the page showing, the push alone is enough: tier 4 joins the three held tiers
        // without reopening.
        QuestManager.Instance.SetQuestPassInfo(QuestPassFixture.Packet(false, EQuestPassSeasonState.Running, true, null, [Tier(4)], 1, 0, 3));
        Assert.Equal([1, 2, 3, 4], Popup.m_popupQuestPass.m_listRewardSlots.Where(s => s._sceneObject.ActiveSelf).Select(s => (int)s.TierID));
    }

    [Fact]
    public void Badges_CountWhatWaitsOnEachPage()
    {
        // One finished quest and one gift due a minute ago make 2 for the quest page; the quest at
        // 1 of 5 adds nothing. On the pass, two reached tiers with untaken free rewards make the
        // other 2.
        Push(Quest(1, 5, EQuestState.Complete), Quest(2, 1));
        Gifts(Noon.AddDays(1), Gift(1, Noon.AddMinutes(-1)));
        QuestPassFixture.Push(maxUnlockTier: 2, tiers: [Tier(1), Tier(2)]);

        OpenPopup();

        var toggles = Popup.m_ToggleController!.ListToggles.Cast<GolfGame.Game.UI.Widgets.UINewObjectToggle>().ToList();
        Assert.Equal(("2", "2"), (toggles[0].m_labelNewCount!.Text, toggles[1].m_labelNewCount!.Text));
    }

    [Theory]
    // season state, every tier reached | block shown: season end, pass, bonus bank
    [InlineData(EQuestPassSeasonState.None, false, "SeasonEndBase")]
    [InlineData(EQuestPassSeasonState.End, false, "SeasonEndBase")]
    [InlineData(EQuestPassSeasonState.Running, false, "QuestPassBase")]
    [InlineData(EQuestPassSeasonState.Running, true, "BonusBankBase")]
    public void PassSummary_ShowsTheSeasonEndThePassOrTheBonusBankBlock(EQuestPassSeasonState state, bool complete, string block)
    {
        // The season has two tiers, so reaching the second completes it and the bank takes the
        // pass's place. The bank's maximum of 0 is deliberate, for the gauge check below.
        QuestPassFixture.Push(state: state, maxUnlockTier: (byte)(complete ? 2 : 1), tiers: [Tier(1, taken: true), Tier(2, taken: true)], points: 12,
            bank: new CQuestPassSeasonInfo.CPremiumBonusInfo { CurrencyItemType = EItemType.Coin, CurrencyAmountPerPoint = 1.5f, MaxCurrencyAmount = 0 });

        OpenPopup();

        // Collects the names of all the active blocks, so the comparison also fails when two show
        // at once.
        var shown = new[] { Page.m_objBaseSeasonEnd, Page.m_objBaseQuestPass, Page.m_objBaseBonusBank }.Where(o => o!.ActiveSelf).Select(o => o!.Name);
        Assert.Equal([block], shown);
        // A bank without a maximum and a tier without its row leave empty gauges, never a division by zero.
        Assert.Equal(0f, Page.m_sprGaugeBonusOn!.Value);
        Assert.InRange(Page.m_spriteQuestPassGaugeBar!.Value, 0f, 1f);
    }

    [Theory]
    // gift states | block, layout, points colour
    [InlineData(true, "Claim", 0f)]
    [InlineData(false, "Normal", 1f)]
    public void DailyGift_ACollectableGiftShowsBlackPointsAndTheClaim_AWaitingOneWhitePointsAndItsCountdown(bool collectable, string layout, float colour)
    {
        // The title needs its pattern in the text source before the popup opens, or the numbers
        // could not be checked.
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, "Key,English (en)\nQuestPass_DailyGift,Daily gift {0}/{1}\n");
        // Slot 1 is taken, so slot 2 is the current gift and the title reads 2/3. Its time, a
        // minute past or 30 minutes ahead, makes the case; slot 3 is hours away and must not be
        // picked.
        Gifts(Noon.AddDays(1), Gift(1, Noon.AddHours(-2), taken: true), Gift(2, collectable ? Noon.AddMinutes(-1) : Noon.AddMinutes(30)), Gift(3, Noon.AddHours(4)));

        OpenPopup();

        Assert.True(Page.m_objDailyGiftBase!.ActiveSelf);
        // Single throws unless exactly one of the two layouts is active.
        Assert.Equal(layout, new[] { Page.m_objDailyGiftClaim!, Page.m_objDailyGiftNormal! }.Single(o => o.ActiveSelf).Name);
        // Red alone is enough to tell black (0) from white (1).
        Assert.Equal(colour, Page.m_labelQuestPoint!.Color.R);
        Assert.Equal("Daily gift 2/3", Page.m_labelDailyGiftTitle!.Text);
        if (!collectable)
            Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromMinutes(30)), Page.m_labelDailyGiftTime!.Text);
    }

    [Fact]
    public void DailyGift_ATapOnAWaitingGiftSendsNothing_AndOnACollectableOneSendsTheClaim()
    {
        Gifts(Noon.AddDays(1), Gift(1, Noon.AddMinutes(30)));
        OpenPopup();

        Click(Page.m_btnDailyGiftClaimBG!);
        Assert.NotEqual(nameof(GolfNetworkManager.SendRecvDailyGiftReq), Manager.InputDefenceName);

        // The same slot is sent again with a time that has passed, so the gift under the same
        // button turns collectable while the popup stays open.
        Gifts(Noon.AddDays(1), Gift(1, Noon.AddMinutes(-1)));
        Click(Page.m_btnDailyGiftClaimBG!);
        Assert.Equal(nameof(GolfNetworkManager.SendRecvDailyGiftReq), Manager.InputDefenceName);
    }

    [Fact]
    public void NextDayBlock_AllGiftsTaken_CountsToTheRefill_AndRefreshesItselfThen()
    {
        // With no gift left to take, the block counts to the refill three seconds ahead and the
        // gift block hides.
        Gifts(Noon.AddSeconds(3), Gift(1, Noon.AddHours(-2), taken: true), Gift(2, Noon.AddHours(-1), taken: true));
        OpenPopup();
        Assert.True(Page.m_objNextDayBase!.ActiveSelf);
        Assert.False(Page.m_objDailyGiftBase!.ActiveSelf);

        // The new gift set is held before the countdown ends; the block picks it up by itself.
        Quests.ListDailyGift[0].SetDailyGift(Gift(1, Noon.AddSeconds(-1)));
        // The gift above was changed in place without a push, so only the block's own countdown
        // can trigger the refresh. Four seconds pass the refill, and the 120 frames give the block
        // time to notice.
        Advance(4, 120);

        Assert.True(Page.m_objDailyGiftBase.ActiveSelf);
        Assert.True(Page.m_objDailyGiftClaim!.ActiveSelf);
    }

    [Fact]
    public void DailyGiftPush_WhileThePageShows_WithAChestGiftWaiting_RefreshesTheBlock()
    {
        Gifts(Noon.AddDays(1), Gift(1, Noon.AddHours(-2), taken: true), Gift(2, Noon.AddMinutes(-1)),
            new CDailyGiftInfo { Slot = 3, ItemType = EItemType.Chest, ItemID = 1, ItemValue = 1, QuestPoint = 10, RewardTime = Noon.AddMinutes(2) });
        OpenPopup();

        // The push names slot 2 only. Slots it leaves out stay held, so the chest in slot 3
        // becomes the next gift and its two minutes appear on the label.
        Gifts(Noon.AddDays(1), Gift(2, Noon.AddMinutes(-1), taken: true));

        Assert.True(Page.m_objDailyGiftNormal!.ActiveSelf);
        Assert.Equal(UIUtility.GetTimeString(TimeSpan.FromMinutes(2)), Page.m_labelDailyGiftTime!.Text);
    }
}
