/*
 * Checks the stage carousel from choosing its opening stage to starting a match, with the sample's
 * three stages and their fees. Most tests set records and coins first, open the stages through the
 * lobby, then tap a slot and read RoundManager, the popups and the recorded phases; CurrStageData
 * staying null means that no match was started. A tap acts on a centred slot and scrolls any other
 * one to the centre, so tests centre the stage before tapping it. The unlock tests leave a new
 * highest stage unpresented and follow the presentation frame by frame, including the clan tab it
 * can open.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby.Select;

// The stage carousel: its opening stage, the taps that start or refuse a match, and the unlock presentation.
public sealed class StageCarouselTests : SelectStageScene
{
    // Sample fees: stage 1 100, stage 2 400, stage 3 900.
    [Theory]
    [InlineData(2, 1, 5000, 3, 2)]
    [InlineData(0, 1, 50, 3, 1)]
    [InlineData(0, 1, 450, 3, 2)]
    [InlineData(0, 1, 5000, 2, 2)]
    [InlineData(0, 1, 5000, 3, 3)]
    [InlineData(0, 2, 0, 3, 3)]
    public void GetMoveStage_PreviousStageElseDearestAffordable(int prev, int rule, long coins, int unlock, int expected)
    {
        // Under rule 1, 450 coins cover the fee of 400 but not 900, giving stage 2, and 50 coins
        // cover none, giving stage 1. An unlock limit of 2 holds the result at 2 however many
        // coins there are. Rule 2 ignores coins and gives the highest unlocked stage. A previous
        // stage goes before either rule.
        CommonDefine.DefaultStageSelect = rule;
        Coins(coins);

        Assert.Equal(expected, UIObjectPanelSelectStage.GetMoveStage(prev, unlock));
    }

    [Fact]
    public void GetMoveStage_EqualFees_TakesTheHigherStage()
    {
        // Lowers the fee of stage 2 from 400 to 100, the same as stage 1; 150 coins then cover
        // both, and the tie decides.
        SampleRefData.Replace(("RefStage", SampleRefData.Edited("RefStage", line => line.StartsWith("2;", StringComparison.Ordinal) ? line.Replace(";400;800;", ";100;800;", StringComparison.Ordinal) : line)));
        Coins(150);

        Assert.Equal(2, UIObjectPanelSelectStage.GetMoveStage(0, 3));
    }

    [Fact]
    public void Open_WithAPreviousStage_CentresIt()
    {
        Records(3);
        Coins(5000);
        RoundManager.Instance.m_PrevStage = 1;

        ClickPlay();
        ClickEnter();
        Tick(90);

        // The highest open stage (3) would be centred without a previous one.
        Assert.Equal(1, CentredStage);
    }

    [Fact]
    public void Slots_AreBuiltOnce_InStageOrder_WithoutTheHiddenTutorialStage()
    {
        Records(2);
        OpenStages();
        Assert.Equal([1, 2, 3], Stages.m_listSlots.Select(s => s.m_StageID));
        Assert.Equal(["0000000001", "0000000002", "0000000003"], Stages.m_listSlots.Select(s => s._sceneObject.Name));
        Assert.Equal([false, false, true], Stages.m_listSlots.Select(s => s.m_isLock));
        var first = Stages.m_listSlots[0];

        // Leaving and coming back must keep the same slot objects, not build a second set beside
        // them.
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectMode);
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);

        Assert.Same(first, Stages.m_listSlots[0]);
        Assert.Equal(3, Stages.m_listSlots.Count);
    }

    [Fact]
    public void GetStageIndex_StageWithoutASlot_GivesTheHighestUnlockedSlot()
    {
        Records(2);
        OpenStages();

        // Stage 3 has a slot and is returned although it is locked. Stage 77 has none, so the
        // highest unlocked slot, 2, stands in for it.
        Assert.Equal((3, 2), (Stages.GetStageIndex(3), Stages.GetStageIndex(77)));
        foreach (var slot in Stages.m_listSlots)
            slot.m_isLock = true;
        // With each slot locked there is nothing to fall back to, and the result is 0.
        Assert.Equal(0, Stages.GetStageIndex(77));
    }

    // The last but one column: the stage the friend-match list opened on; 0 when it did not open.
    public static TheoryData<string, int, long, bool, int, bool> RefusedTaps => new()
    {
        { "locked", 3, 5000, false, 0, false },
        { "short of the entry fee", 2, 300, false, 0, true },
        { "short of the friend fee", 2, 50, true, 0, true },
        { "friend fee covered", 2, 150, true, 2, false },
    };

    /// <summary>
    /// Reads the popup through IfMade and gives 0 unless it is there and active.
    /// </summary>
    private static int FriendListStage() =>
        TemplateManager.IfMade(() => TemplateManager.panelPopupFriendMatchList) is { IsActive: true } list ? list.m_StageID : 0;

    [Theory]
    [MemberData(nameof(RefusedTaps))]
    public void TapOnTheCentredSlot_ThatCannotStart_StartsNothing(string why, int stage, long coins, bool friend, int listStage, bool notEnough)
    {
        Records(2, trophies: 5000);
        Coins(coins);
        OpenStages();
        // Centred first, because a tap on an off-centre slot would merely scroll and the refusal
        // would go untested.
        Centre(stage);

        var slot = Slot(stage);
        if (friend)
            Stages.OnSlotClick(slot, true);
        else
            Stages.OnSlotClick(slot, false);

        // The friend fee is separate from the entry fee: 150 coins are too few for the 400 of
        // stage 2, yet they open the friend list. That case still starts no match, so these checks
        // hold for each row.
        Assert.True(RoundManager.Instance.CurrStageData is null, why);
        Assert.Empty(Phases);
        Assert.True(listStage == FriendListStage(), why);
        var soft = TemplateManager.panelPopupSoftPurchase!;
        Assert.True(notEnough == soft.IsActive, why);
        Assert.Equal(notEnough ? Galloran.Shared.ECostType.Coin : Galloran.Shared.ECostType.None, soft.m_CostType);
    }

    [Fact]
    public void TapOnTheFriendButton_ThroughTheHitPath_OpensTheFriendList()
    {
        Records(2, trophies: 5000);
        Coins(1000);
        OpenStages();
        Assert.True(Slot(2).m_btnFriendMatch!.ActiveSelf);

        // Clicks the button itself instead of calling OnSlotClick, which also covers the way from
        // the hit to the handler.
        Click(Slot(2).m_btnFriendMatch!);

        Tick();
        Assert.Equal(2, FriendListStage());
        Assert.Equal("2", TemplateManager.panelPopupFriendMatchList!.m_labelStage!.Text);
    }

    [Fact]
    public void TapWhileTheCourseDownloads_StartsNothing_TheGaugeFollowsUntilItCompletes()
    {
        Records(2);
        Coins(1000);
        OpenStages();
        // A non-null list names course files still to be fetched, so the course counts as not on
        // the device; null means that nothing is missing.
        Services.CachingMapAssets = _ => ["map_test01"];
        var slot = Slot(2);

        Click(slot.m_btnEntryFee!);
        Assert.Null(RoundManager.Instance.CurrStageData);
        // A download the checker already follows: a further tap changes nothing.
        slot.m_assetChekcer.m_isProcessing = true;
        slot.objRootGuage!.SetActive(true);
        slot.OnProgress(0.5f);
        Click(slot.m_btnEntryFee!);
        Assert.Null(RoundManager.Instance.CurrStageData);
        Assert.Equal((true, 0.5f), (slot.objRootGuage.ActiveSelf, slot.sprLoadingGauge!.FillAmount));

        // Full progress ends the download: the gauge is hidden and its fill goes back to 0, ready
        // for another one.
        slot.OnProgress(1f);
        Assert.Equal((false, 0f), (slot.objRootGuage.ActiveSelf, slot.sprLoadingGauge.FillAmount));
        // The test's download has no server to come from: its notice is closed first, as it takes every tap while open.
        var notice = TemplateManager.panelPopupCommon!;
        if (notice.IsActive)
            Click(notice.m_CenterOkBtn!);
        Services.CachingMapAssets = _ => null;
        Click(slot.m_btnEntryFee!);
        // The tap that was refused before now starts the match, and the stage is also kept as the
        // previous one for the next opening.
        Assert.Equal((2, 2), (RoundManager.Instance.CurrStageID, RoundManager.Instance.m_PrevStage));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CourseDownloadEnding_WithTheCourseStillMissing_ShowsTheFailedDownloadNotice(bool missing)
    {
        Records(2);
        Coins(1000);
        OpenStages();
        Services.CachingMapAssets = _ => ["map_test01"];
        Services.MapAssetsMissing = _ => missing;
        var slot = Slot(2);
        Click(slot.m_btnEntryFee!);
        var notices = UIPopupPanelManager.Instance;
        // Taken after the tap, so that a notice raised by the tap itself is not mistaken for one
        // raised when the download ends.
        var before = notices.LastNotice;

        slot.OnProgress(1f);
        Tick(2);

        // A different notice object has to appear exactly when the course is still missing;
        // otherwise the last notice stays the same one.
        Assert.Equal(missing, !ReferenceEquals(before, notices.LastNotice));
        if (missing)
            Assert.Equal(NoticeType.ResourceErrorCode, notices.LastNotice!.Type);
        // The end of a download never starts the match by itself in either case; the player has to
        // tap again.
        Assert.Null(RoundManager.Instance.CurrStageData);
    }

    [Fact]
    public void TapOnAnOffCentreSlot_ScrollsItToTheCentre_AndHidesTheInfoButtons()
    {
        Records(3);
        Coins(5000);
        OpenStages();
        Assert.Equal(3, CentredStage);
        Assert.True(Slot(3).InfoBtn!.ActiveSelf);

        Stages.OnSlotClick(Slot(2), false);
        // Checked before any frame runs: the buttons disappear with the tap, not when the scroll
        // ends.
        Assert.All(Stages.m_listSlots.OfType<PanelSelectStageSlot>(), s => Assert.False(s.InfoBtn!.ActiveSelf));
        Tick(90);

        Assert.Equal(2, CentredStage);
        Assert.Null(RoundManager.Instance.CurrStageData);
    }

    [Fact]
    public void UnlockPresentation_RunsOncePerNewHighestStage_AlsoAfterARestart()
    {
        Records(2);
        Coins(50);
        // Raises the unlock to 3 while the presented stage stays at 2, and that difference is the
        // pending unlock. The 50 coins cover no entry fee, so ending on stage 3 cannot come from
        // the choice by affordable fee.
        Records(3, presented: false);
        Assert.True(Account.IsUnlockStage());

        OpenLobby();
        Click(Main.m_btnPlayBig!);
        // A pending unlock opens the stage carousel at once, on the opening stage, the newest drawn locked.
        Assert.Equal(CommonDefine.PanelSelectStageType.SelectStage, Stage.GetSelectType);
        // The records already unlock stage 3, but its slot is drawn locked until the presentation
        // has played.
        Assert.True(Slot(3).m_isLock);
        Assert.False(Slot(3).m_btnEntryFee!.ActiveSelf);
        Tick(120);

        Assert.Equal(3, CentredStage);
        Assert.False(Slot(3).m_isLock);
        Assert.True(Slot(3).m_btnEntryFee!.ActiveSelf);
        Assert.False(Account.IsUnlockStage());
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(GolfGame.Game.Platform.AdjustManager.StageUnlockKey(3)));
        Assert.True(Stages.m_ScrollView!.isScroll);

        // A second host over the same settings folder stands for a restart and shows that the
        // presented stage was written to the settings.
        var restarted = new EngineHost(new EngineHostOptions { SettingsFolder = SettingsFolder });
        try
        {
            Assert.Equal(3, restarted.Settings.GetInt("prevunlockstage"));
        }
        finally
        {
            restarted.Shutdown();
            // Makes the test's own host the active one again, even when the check above fails,
            // because the rest of the test runs on it.
            Host.Activate();
        }

        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectMode);
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);
        Tick(120);
        // Still 1 after reopening: the presentation and its event do not run a second time for the
        // same stage.
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(GolfGame.Game.Platform.AdjustManager.StageUnlockKey(3)));
    }

    [Fact]
    public void UnlockPresentation_InTutorialMode_FollowsWithoutTheAttributionEvent()
    {
        Records(2);
        Records(3, presented: false);
        OpenLobby();
        // Opened in tutorial mode, the unlock is still presented and marked as done, but no event
        // is counted.
        Manager.MoveStageSelect(true);
        Tick(120);

        Assert.False(Slot(3).m_isLock);
        Assert.False(Account.IsUnlockStage());
        Assert.Equal(0, GolfGame.Game.Tests.Platform.AttributionLog.Count(GolfGame.Game.Platform.AdjustManager.StageUnlockKey(3)));
    }

    [Fact]
    public void Leaving_DuringTheClanTabAnimation_LeavesTheClanTabUnlocked()
    {
        // Moves the clan opening to stage 3, so that the unlock from 2 to 3 also opens the clan
        // tab.
        SampleRefData.Replace(("RefClanConfig", SampleRefData.Edited("RefClanConfig", line => line.StartsWith("ClanOpen_UnlockStage;", StringComparison.Ordinal) ? "ClanOpen_UnlockStage;3" : line)));
        Records(2);
        // The tab state has to be taken while stage 2 is the highest; the step to 3 afterwards is
        // what makes the tab need its unlock.
        Account.UpdateClanTabState();
        Records(3, presented: false);
        OpenLobby();
        var tab = TemplateManager.panelMainLeft!.GetClanTabScript();
        Assert.NotNull(tab);
        Assert.True(Account.NeedUnlockClanTab());
        Assert.True(tab.IsLocked);

        Manager.MoveStageSelect(false);
        // Waits for the stage presentation to reach the clan tab animation, for at most 300
        // frames; the assertion below fails if it never gets there.
        for (int i = 0; i < 300 && !Stages.m_isClanUnlockAnimationActivating; i++)
            Tick();
        Assert.True(Stages.m_isClanUnlockAnimationActivating);
        Assert.True(tab.IsLocked);
        // Leaves in the middle of the animation. The tab must then be in its final state, unlocked
        // and marked new, and not stuck halfway.
        Stage.OutNow();
        Tick();

        Assert.False(Account.NeedUnlockClanTab());
        Assert.False(Stages.m_isClanUnlockAnimationActivating);
        Assert.False(tab.IsLocked);
        Assert.True(tab.objNew!.ActiveSelf);
    }

    [Fact]
    public void ClanTab_UnlockAnimation_PlaysToItsEnd_ThenTheTabIsUsable()
    {
        SampleRefData.Replace(("RefClanConfig", SampleRefData.Edited("RefClanConfig", line => line.StartsWith("ClanOpen_UnlockStage;", StringComparison.Ordinal) ? "ClanOpen_UnlockStage;3" : line)));
        Records(2);
        Account.UpdateClanTabState();
        Records(3, presented: false);
        OpenLobby();
        var tab = TemplateManager.panelMainLeft!.GetClanTabScript()!;

        Manager.MoveStageSelect(false);
        for (int i = 0; i < 300 && !Stages.m_isClanUnlockAnimationActivating; i++)
            Tick();
        // Counting starts with the animation already running, so the total is its remaining
        // length. The range around ClanUnlockSeconds at 60 frames a second allows two frames less
        // and four more.
        int frames = 0;
        while (Stages.m_isClanUnlockAnimationActivating && frames < 300)
        {
            Tick();
            frames++;
        }

        Assert.InRange(frames, (int)(LobbyTabBarParts.ClanUnlockSeconds * 60f) - 2, (int)(LobbyTabBarParts.ClanUnlockSeconds * 60f) + 4);
        Assert.False(tab.IsLocked);
        Assert.True(Account.IsUsableClanTab);
        Assert.True(tab.objNew!.ActiveSelf);
    }

    // Between the top bar and the tab bar the stage screen's own backdrop shows: no row of the lobby behind it (a dark
    // strip under the top bar) shows through.
    [Fact]
    public void StageScreen_Backdrop_ReachesFromTheTabBarToTheTopBar()
    {
        Records(2);
        OpenStages();

        var (backBottom, backTop) = Rows(Stage.Transform.Find("Back")!);
        var (_, tabBarTop) = Rows(TemplateManager.panelMainLeft!.Transform.Find("Bar")!);
        var (topBarBottom, _) = Rows(TemplateManager.panelMainTop!.Transform.Find("Bar")!);

        // Touching or overlapping the bars is accepted; what fails is a gap, with the backdrop
        // ending below the top bar's lower edge or starting above the tab bar's upper edge.
        Assert.True(backTop >= topBarBottom && backBottom <= tabBarTop,
            $"the backdrop spans {backBottom}..{backTop}, the bars leave {tabBarTop}..{topBarBottom} between them");
    }

    // The lowest and highest world height a box covers.
    private static (float Bottom, float Top) Rows(Transform box)
    {
        // The box needs a UIWidget of its own. Taking the minimum and maximum makes the order of
        // the corners irrelevant.
        var corners = box.SceneObject.GetComponent<UIWidget>()!.WorldCorners;
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    /// <summary>
    /// Goes through the mode carousel, as the lobby does, then switches to the stages and waits 90
    /// frames. Records and coins have to be set before, since they decide the locks and the opening
    /// stage.
    /// </summary>
    private void OpenStages()
    {
        OpenLobby();
        Manager.MoveStageSelect(false);
        Stage.ActivateSelectType(CommonDefine.PanelSelectStageType.SelectStage);
        Tick(90);
    }

    /// <summary>
    /// Three frames are enough for this move, while the scroll after a tap is given 90. The check
    /// stops a test here if its stage did not reach the centre.
    /// </summary>
    private void Centre(int stageID)
    {
        Stages.StartMoveStage(stageID, true, false);
        Tick(3);
        Assert.Equal(stageID, CentredStage);
    }
}
