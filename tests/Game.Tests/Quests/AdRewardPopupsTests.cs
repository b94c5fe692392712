/*
 * Plays the level-up popup and the watch-ad reward ladder in a built lobby and reads their labels,
 * slots and state after ticks. Levels prepares a rise from 9 to 10 for the popup, while Stage and
 * ServerLadder set the unlocked stage and the server's rungs, which the tests do before
 * OpenLadder. Server replies are passed straight to OnRewardAdsAckCallback, so no test has to play
 * a video. The two popups meet when a reply coincides with a level rise: the level-up opens first
 * and the ladder advances after it closes.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.Platform;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Quests;

// The level-up popup (its stabilities, the clip's moment, the skip and the close callback) and the watch-ad ladder
// (the rung received, the rows of a lower stage, the replies, a level rise on the way, the last rung's name and an
// experience reward), opened as the lobby opens them.
public sealed class AdRewardPopupsTests : PanelScene
{
    public AdRewardPopupsTests()
    {
        SampleRefData.Load();
        LobbyScene.Build(Host);
        Tick();
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain;
        ScriptedVideo.Install();
    }

    private static GolfAccountManager Account => GolfAccountManager.Instance;

    private static PanelPopupPlayerLvUp LvUp => TemplateManager.panelPopupPlayerLvUp!;

    private static PanelPopupWatchAdReward Ladder => TemplateManager.panelPopupWatchAdReward!;

    /// <summary>
    /// Supplies table rows for levels 9 and 10 whose last column is the stability, then raises the
    /// account from one to the other.
    /// </summary>
    private static void Levels(float before, float after)
    {
        string header = SampleRefData.Header("RefPlayerLevel");
        SampleRefData.Replace(("RefPlayerLevel", $"{header}\n9;900;{before}\n10;1000;{after}"));
        Account.SetLevel(9, 0);
        // Runs between the two levels so that 9 is kept as the level before the rise. The popup
        // counts from that level to the current one, so the order of these three calls matters.
        Account.RefreshLevel();
        Account.SetLevel(10, 0);
    }

    /// <summary>
    /// A hidden label gives null, so visibility and text can be compared as one value.
    /// </summary>
    private static string? Shown(Engine.UI.UILabel? label) => label!.SceneObject.ActiveSelf ? label.Text : null;

    [Theory]
    // stability before | after | before label | after label | centre label
    [InlineData(50f, 55f, "50%", "55%", null)]
    [InlineData(50f, 50f, null, null, "50%")]
    public void LevelUp_NineToTen_StabilitiesBeforeAndAfter_OrTheCentreWhenEqual(float before, float after, string? beforeText, string? afterText, string? centreText)
    {
        Levels(before, after);

        Manager.PlayPopup(LvUp, false, UIPopupLevel.Bottom);
        Tick();

        Assert.Equal((beforeText, afterText, centreText), (Shown(LvUp.m_labelStabilityBefore), Shown(LvUp.m_labelStabilityAfter), Shown(LvUp.m_labelStabilityCenter)));
        Assert.Equal("9", LvUp.m_labelLevel!.Text);
        // The clip's length divided by the duration of a frame gives its number of frames; ten
        // more leave room for the end. By then the label has gone from 9 to 10 and the popup is
        // marked complete.
        Tick((int)(WatchAdTemplates.LevelClipSeconds / Frame) + 10);
        Assert.Equal("10", LvUp.m_labelLevel.Text);
        Assert.True(LvUp.m_isComplete);
    }

    // At every frame of its clip the level-up burst behind the picture touches neither the title nor the close
    // button above it, nor the level caption below.
    [Fact]
    public void LevelUp_TheBurstTouchesNoTextAroundIt_AtEveryFrame()
    {
        Levels(50f, 55f);
        Manager.PlayPopup(LvUp, false, UIPopupLevel.Bottom);
        var fx = LvUp.m_aniFX!.SceneObject.GetComponent<Engine.UI.UIWidget>()!;
        var around = new[] { "Title", "Close", "LevelTitle" }.Select(n => LvUp.Transform.Find(n)!.SceneObject.GetComponent<Engine.UI.UIWidget>()!).ToList();
        // Five frames more than the clip, so the state in which the burst comes to rest is
        // measured as well.
        for (int frame = 0; frame < (int)(WatchAdTemplates.LevelClipSeconds / Frame) + 5; frame++)
        {
            Tick();
            var b = Bounds(fx);
            foreach (var widget in around)
            {
                var w = Bounds(widget);
                // Two boxes are apart when one lies wholly beyond the other on at least one side.
                // The comparisons are strict, so boxes that share an edge count as touching.
                bool apart = b.Right < w.Left || b.Left > w.Right || b.Top < w.Bottom || b.Bottom > w.Top;
                Assert.True(apart, $"frame {frame}: the burst {b} touches {widget.SceneObject.Name} {w}");
            }
        }
    }

    /// <summary>
    /// The smallest upright box around the widget's world corners. For a rotated widget it is
    /// larger than the widget, so the check reports a touch too early rather than too late.
    /// </summary>
    private static (float Left, float Bottom, float Right, float Top) Bounds(Engine.UI.UIWidget widget)
    {
        var corners = widget.WorldCorners;
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    [Fact]
    public void LevelUp_BackIgnoredWhileCounting_ATapShowsTheNewLevel_ThenBackCloses()
    {
        Levels(50f, 55f);
        Manager.PlayPopup(LvUp, false, UIPopupLevel.Bottom);
        Tick();

        PressBack();
        Assert.True(LvUp.IsActive);
        Click(LvUp.SceneObject.Transform.Find("Dim")!.SceneObject);
        // The tap ends the count but leaves the popup open, so it takes the second back press to
        // close it.
        Tick(2);
        Assert.Equal("10", LvUp.m_labelLevel!.Text);
        PressBack();
        Tick();
        Assert.False(LvUp.IsActive);
    }

    [Fact]
    public void LevelUp_TheCloseCallbackRunsOnce_TheNextOpeningRunsNone()
    {
        Levels(50f, 55f);
        int runs = 0;
        // The first closing uses the callback up. If it stayed set, the second closing would raise
        // runs to 2. The two closings also take different routes, the button and OutNow.
        LvUp.SetOnOutCallback(() => runs++);
        Manager.PlayPopup(LvUp, false, UIPopupLevel.Bottom);
        Tick();
        Click(LvUp.m_btnClose!);
        Tick();
        Manager.PlayPopup(LvUp, false, UIPopupLevel.Bottom);
        Tick();
        LvUp.OutNow();
        Tick();

        Assert.Equal(1, runs);
    }

    /// <summary>
    /// The highest unlocked stage chooses the ladder's reward rows. The record list is empty
    /// because the ladder tests need nothing from it.
    /// </summary>
    private static void Stage(int maxUnlock) =>
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = maxUnlock, StageRecordInfos = [] });

    /// <summary>
    /// Numbers the rungs from 1 and marks the first ones as received: ServerLadder(4, 1) gives
    /// orders 1 to 4 with only 1 rewarded. The order is cast to a byte, so rungs must not exceed
    /// 255.
    /// </summary>
    private static void ServerLadder(int rungs, int taken) =>
        AdsManager.Instance.SetAdsRewardInfo(CNetworkManager.Instance.ServerTime.AddHours(3),
            [.. Enumerable.Range(1, rungs).Select(i => new CAdsRewardInfo { OrderID = (byte)i, RewardID = i, IsRewarded = i <= taken })]);

    /// <summary>
    /// The order is that of the rung just received and counts from 1, while slots count from 0.
    /// Order 1 therefore means slot 0 is received and slot 1 is next.
    /// </summary>
    private void OpenLadder(byte orderID)
    {
        LobbyServices.Instance.OpenWatchAdReward(orderID);
        Tick();
    }

    [Fact]
    public void Ladder_OpenedAtOne_SlotZeroReceivedWithGlow_SlotOneIsNext_TheTitleNamesSlotZero()
    {
        Stage(1);
        ServerLadder(4, taken: 1);

        OpenLadder(1);

        Assert.True(Ladder.IsActive);
        var slots = Ladder.m_listSlot;
        Assert.Equal((true, true), (slots[0].objClaimed!.ActiveSelf, slots[0].objClaimedGlow!.ActiveSelf));
        // The glow rims the rung in a rounded gold frame beneath it, not a flat tinted square.
        var glow = slots[0].objClaimedGlow!.GetComponent<UIStyleBox>()!;
        var back = slots[0].Transform.Find("Back")!.SceneObject.GetComponent<Engine.UI.UIWidget>()!;
        Assert.Equal((UIStyleRole.Panel, 1f), (glow.Role, glow.Color.A));
        Assert.True(glow.Width > back.Width && glow.Height > back.Height && glow.Depth < back.Depth);
        // The received rung is ticked with the atlas's check picture, which leaves the rung and its reward uncovered.
        var marks = slots[0].objClaimed!.GetComponentsInChildren<Engine.UI.UIWidget>();
        var check = Assert.IsType<Engine.UI.UISprite>(Assert.Single(marks));
        Assert.Equal(UICostIconAtlas.CheckSprite, check.SpriteName);
        // Less than half the width and half the height keeps the tick under a quarter of the
        // rung's area.
        Assert.True(check.Width < back.Width / 2 && check.Height < back.Height / 2);
        Assert.False(slots[1].objClaimed!.ActiveSelf);
        // Stage 1's rows by order: 50, 100 coins, 20 experience, a chest.
        Assert.Equal(" 100", Ladder.labelNextRewardAmount!.Text);
        string coins = LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName(EItemType.Coin, 0));
        // The title speaks of the rung just received, 50 coins, whereas the amount checked above
        // belongs to the next one.
        Assert.Equal(LocalizeUtility.LocalizeFormat("WatchAd_RewardAmount", coins, "50"), Ladder.labelCurRewardAmount!.Text);
    }

    [Fact]
    public void Ladder_AStageWithoutRows_UsesTheNearestLowerStageThatHasThem()
    {
        // Stage 5 has no reward rows, so the lookup goes down to stage 3 instead of leaving the
        // ladder empty.
        Stage(5);
        ServerLadder(2, taken: 1);

        OpenLadder(1);

        // Stage 3's first rung: 200 coins.
        Assert.Equal(UIUtility.GetNumberChange(200), Ladder.m_listSlot[0].labelCount!.Text);
    }

    [Theory]
    // reply order | the ladder stays open | its current rung after the reply
    [InlineData(6, true, 6)]
    [InlineData(7, false, 5)]
    public void Ladder_Reply_SixAdvances_SevenCloses(byte reply, bool open, byte current)
    {
        Stage(2);
        ServerLadder(7, taken: 5);
        OpenLadder(5);

        // Order 6 follows the current 5, so the ladder moves on and the seventh rung is next.
        // Order 7 is the last of the seven rungs, so nothing is left to offer: the ladder closes
        // and its current order stays 5.
        Ladder.OnRewardAdsAckCallback(reply, EErrorCode.SUCCESS);
        Tick();

        Assert.Equal((open, current), (Ladder.IsActive, Ladder.m_curOrderID));
        // Still open, the next reward is slot 6's: the chest of the seventh rung.
        if (open)
            Assert.Equal(" " + UIUtility.GetNumberChange(Ladder.m_listSlot[6].GetRewardInfo!.rewardAmount), Ladder.labelNextRewardAmount!.Text);
    }

    [Fact]
    public void Ladder_ReplyThreeWithALevelRise_TheLevelUpFirst_TheLadderAdvancesWhenItCloses()
    {
        Stage(2);
        ServerLadder(7, taken: 2);
        OpenLadder(2);
        // Sets up a rise from 3 to 4 before the reply comes in, with the same order of calls as in
        // Levels.
        Account.SetLevel(3, 0);
        Account.RefreshLevel();
        Account.SetLevel(4, 0);

        Ladder.OnRewardAdsAckCallback(3, EErrorCode.SUCCESS);
        Tick();
        Assert.True(LvUp.IsActive);
        Assert.Equal((byte)2, Ladder.m_curOrderID);

        // Closing the level-up lets the held reply take effect: the order was still 2 above and
        // becomes 3 only after this.
        LvUp.OutNow();
        Tick();
        Assert.Equal((byte)3, Ladder.m_curOrderID);
        Assert.True(Ladder.IsActive);
    }

    [Fact]
    public void Ladder_TheSeventhRungShowsItsItemsName_AnExperienceRewardItsText()
    {
        Stage(2);
        ServerLadder(7, taken: 2);

        OpenLadder(2);

        // Slot 6 is the seventh rung, whose count label carries the item's name where other rungs
        // show an amount.
        var chest = Ladder.m_listSlot[6];
        Assert.Equal(LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName(EItemType.Chest, chest.m_info!.rewardKey)), chest.labelCount!.Text);
        // Rung 3 of stage 2 is 700 experience: its text, no amount.
        Assert.True(Ladder.labelPlayerExpNum!.SceneObject.ActiveSelf);
        // Experience has a label of its own, so the one for amounts must be hidden or both would
        // show.
        Assert.False(Ladder.labelNextRewardAmount!.SceneObject.ActiveSelf);
        Assert.Equal(Utility.SafeStringFormat(LocalizeUtility.Localize("WatchReward_EXP"), UIUtility.GetNumberChange(700)), Ladder.labelPlayerExpNum.Text);
    }

    [Fact]
    public void Ladder_AnErrorReply_ShowsItsNotice_AndChangesNothing()
    {
        Stage(2);
        ServerLadder(7, taken: 2);
        OpenLadder(2);

        // Order 3 is the step that would normally follow 2, so the error code alone keeps the
        // ladder where it is.
        Ladder.OnRewardAdsAckCallback(3, EErrorCode.REWARD_EXCEED_ADS_ORDER_ID);
        Tick();

        Assert.Equal("Error_12001", Manager.LastNotice!.Term);
        Assert.Equal((byte)2, Ladder.m_curOrderID);
        // Slot 2 is the rung the failed reply named, and it must not look received.
        Assert.False(Ladder.m_listSlot[2].objClaimed!.ActiveSelf);
    }

    [Fact]
    public void Ladder_AnExperienceRungReceived_TheTitleNamesExperience()
    {
        // The game's own terms, as the start-up imports them.
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        // The title is compared with a literal sentence, so the terms must be imported before the
        // ladder opens and fills its labels.
        GolfGame.Engine.Localization.CsvImport.Import(GolfGame.Engine.Localization.LocalizationManager.Of(Host).MainSource, terms);
        Stage(2);
        ServerLadder(7, taken: 3);

        // Rung 3 of stage 2 is 700 experience.
        OpenLadder(3);

        // Opened at order 3, the experience rung is the one received and appears in the title;
        // opened at 2, the same rung is the next reward and has its own label.
        Assert.Equal("You got Experience ×700", Ladder.labelCurRewardAmount!.Text);
    }
}
