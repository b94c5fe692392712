/*
 * Plays the golden challenge through its screens: splash, draw, confirmation, main popup,
 * completion and finish. A test pushes a state, opens a panel or lets a reply event open it, ticks
 * frames forward and taps; requests are counted with Sent, and the server's answers are raised by
 * hand on CNetworkManager. Two times run apart: ticks move animations and delays, while the
 * season's time follows the scene's Clock and stands still until a test sets it. Since the manager
 * compares pushes, two pushes in a row are how a lost life or a new win is staged.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using static GolfGame.Game.Tests.Modes.GoldenChallengeFixture;
using SlotInfo = GolfGame.Game.Modes.PanelPopupGoldenChallengeSelectEquip.GoldenChallengeEquipSlotInfo;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The run's screens by taps on the hit path: the splash's hand-over, the draw's picks against the replies, the
/// confirmation into the main popup, and the main popup's lives, ladder, claims, completion and finish.
/// </summary>
public sealed class GoldenChallengeScreenTests : GoldenChallengeScene
{
    private static PanelPopupGoldenChallengeSplash Splash => TemplateManager.panelPopupGoldenChallengeSplash!;

    private static PanelPopupGoldenChallengeSelectEquip Draw => TemplateManager.panelPopupGoldenChallengeSelectEquip!;

    private static PanelPopupGoldenChallengeMain Main => TemplateManager.panelPopupGoldenChallengeMain!;

    /// <summary>
    /// Built anew on each read, so a check after a deal sees the slots as they are then.
    /// </summary>
    private static SlotInfo[] Slots => [Draw.slotOne!, Draw.slotTwo!, Draw.slotThree!];

    /// <summary>
    /// A slot has a club side and a ball side; the name is read from the side that is showing, so a
    /// label left filled on the hidden side does not count.
    /// </summary>
    private static string[] Offered => [.. Slots.Select(s => s.clubRoot!.ActiveSelf ? s.labelClubItemName!.Text : s.labelBallItemName!.Text)];

    /// <summary>
    /// Rounds up to whole frames, so at least the given time passes and up to one frame more;
    /// checks near a deadline therefore keep a margin on both sides.
    /// </summary>
    private void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>
    /// The offers are pushed before the draw opens, because the kind it deals and the step it shows
    /// come from them.
    /// </summary>
    private void OpenDraw(List<CGoldenChallengeEquipInfo> offers)
    {
        Push(Info(equips: offers));
        Manager.Play(Draw, UIPopupLevel.Middle);
        Tick();
    }

    /// <summary>
    /// Raises the reply alone, with no state push after it, so a pick found in the manager
    /// afterwards was recorded by the client's own handling of the answer.
    /// </summary>
    private static void Answer(EErrorCode code) => CNetworkManager.Instance.ChooseGoldenChallengeEquipAckEvent!(new() { ErrorCode = code });

    [Fact]
    public void Splash_ATwoSecondClip_OpensTheDrawAfterOneSecond_ClosesWhenItEnds_AndRestartsWhenOpenedAgain()
    {
        Push(Info());
        // The reply to joining opens the splash by itself; the test does not play it here.
        CNetworkManager.Instance.JoinGoldenChallengeAckEvent!(new());
        Tick();
        Assert.True(Splash.IsActive && Splash.isSplashAnimating);
        // The draw is due at 1 second: still closed after 0.9, open after 1.1. The splash itself
        // is gone by 2.1, just past the clip's end.
        TickSeconds(0.9f);
        Assert.False(Draw.IsActive);
        TickSeconds(0.2f);
        Assert.True(Draw.IsActive);
        TickSeconds(1.0f);
        Assert.False(Splash.IsActive || Splash.isSplashAnimating);

        // The draw is closed first, so finding it open again below proves that the second splash
        // ran its own hand-over.
        Draw.OutNow();
        Manager.Play(Splash, UIPopupLevel.Top);
        Tick();
        Assert.True(Splash.isSplashAnimating);
        TickSeconds(1.1f);
        Assert.True(Draw.IsActive);
    }

    [Fact]
    public void Splash_WithoutItsAnimation_OpensTheDrawAndClosesAtOnce()
    {
        Push(Info());
        // Without an animation there is no clip to time the hand-over by, so both steps have to
        // happen within the next two frames or the player would be stuck on the splash.
        Splash.anim = null;
        Manager.Play(Splash, UIPopupLevel.Top);
        Tick(2);

        Assert.True(Draw.IsActive);
        Assert.False(Splash.IsActive);
    }

    [Fact]
    public void DrawAndMain_TakeATapOnTheirBlankBackdrop_AndNoControlOfItsOwnLiesOverAnother()
    {
        // Eight chosen kinds leave the ball to be dealt, so the layout is checked with the ball
        // side of the slots; the main popup below needs all nine.
        OpenDraw(Offers(chosen: 8));
        TickSeconds(1.2f);
        Assert.True(Slots[0].ballRoot!.ActiveSelf);
        AssertScreenTakesTaps(Draw);

        Draw.OutNow();
        Push(Info(equips: Offers(chosen: 9), rewards: Ladder()));
        Manager.Play(Main);
        Tick(3);
        AssertScreenTakesTaps(Main);
    }

    // A tap where the full-screen panel shows only its backdrop (over the lobby's tab bar) stays on the panel, and
    // no text or control of the panel lies over another.
    private void AssertScreenTakesTaps(UIPopupPanel panel)
    {
        // Keeps the two rules about overlap and drops other findings, which are not the subject of
        // this check.
        var findings = GameScreenCheck.Run(Host, panel.Name)
            .Where(f => f.Rule is GolfGame.Engine.UI.UIScreenRule.Covered or GolfGame.Engine.UI.UIScreenRule.TextCovered)
            .Select(f => f.ToString());
        Assert.Empty(findings);
        var camera = TemplateManager.Instance.UI2DCamera!;
        // The point is given in the panel's own units and carried through the UI camera to the
        // screen, so it stays on the same spot of the backdrop whatever the screen size.
        var at = camera.WorldToScreenPoint(panel.Transform.TransformPoint(new System.Numerics.Vector3(-200f, -440f, 0f)));
        // The hit may be the panel or something inside it; a hit on an object outside the panel
        // means that the tap fell through to what lies behind.
        Assert.True(GolfGame.Engine.UI.UIHitTest.Raycast(camera, at, out var hit) && hit.Collider.Transform.IsChildOf(panel.Transform),
            $"{panel.Name} lets a tap on its backdrop through");
    }

    [Fact]
    public void Draw_TapsWaitForTheIntro_APickIsRecordedWhenAccepted_AndTheNextKindIsDealt()
    {
        OpenDraw(Offers());
        Assert.Equal("(1/9)", Draw.labelEquipStep!.Text);
        Assert.Equal([102, 103, 104], Slots.Select(s => s.equipInfo!.EquipID));
        Assert.Equal(3, Offered.Where(n => n.Length > 0).Distinct().Count());
        Assert.Equal("Lv.2", Slots[0].labelClubLevel!.Text);

        // Tapped while the intro is still playing, so no request may go out; the same tap counts
        // once 1.2 seconds have passed.
        Tap(Slots[1].btnSlotBase);
        Assert.Equal(0, Sent(C2GSProtocol.ChooseGoldenChallengeEquipReq));
        TickSeconds(1.2f);
        Tap(Slots[1].btnSlotBase);
        // The second tap comes while the first pick waits for its reply. It must not send another
        // request, or two items of one kind could be asked for.
        Tap(Slots[0].btnSlotBase);
        Assert.Equal(1, Sent(C2GSProtocol.ChooseGoldenChallengeEquipReq));
        // Sending alone records nothing: the pick stays open until the server accepts it.
        Assert.True(Golden.IsEquipInfoEmpty());

        Answer(EErrorCode.SUCCESS);
        Tick(2);
        // Index 1 is the middle driver, the slot that was tapped first, not the one tapped during
        // the wait.
        Assert.Equal([1], Golden.currentEquipInfo.Select(e => e.Index));
        Assert.Equal("(2/9)", Draw.labelEquipStep.Text);
        Assert.All(Slots, s => Assert.Equal(EGoldenChallengeEquipType.Wood, s.equipInfo!.EquipType));
        Assert.Equal(1, Draw.EquippedByKind[0]!.equipInfo!.Index);
        Assert.Equal(UIGoldenChallengeSelectClubEquippedClub.EMPTY_LEVEL, Draw.EquippedByKind[1]!.clubLevel!.Text);
        // The places not yet filled read nothing, not a placeholder word.
        Assert.All(Draw.EquippedByKind.Skip(1), p => Assert.Equal(string.Empty, p!.clubLevel!.Text));
    }

    [Fact]
    public void Draw_ARefusedPick_IsNotRecorded_AndOffersTheSameThreeAgain()
    {
        OpenDraw(Offers());
        TickSeconds(1.2f);
        Tap(Slots[2].btnSlotBase);

        Answer(EErrorCode.GOLDENCHALLENGE_ALREADY_CHOOSE_EQUIPTYPE);
        Tick();

        Assert.True(Golden.IsEquipInfoEmpty());
        // The refusal has to lower the waiting flag as well, otherwise the slots would ignore taps
        // from then on.
        Assert.False(Draw.isWaitingForChooseResponse);
        Assert.All(Slots, s => Assert.Equal(EGoldenChallengeEquipType.Driver, s.equipInfo!.EquipType));
        Assert.Equal("(1/9)", Draw.labelEquipStep!.Text);
        // The three are dealt again with their intro, so the wait for it is needed a second time
        // before a tap can count.
        TickSeconds(1.2f);
        // The refusal's notice takes every tap while it is open: the pick behind it waits for its OK.
        Tap(Slots[2].btnSlotBase);
        Assert.Equal(1, Sent(C2GSProtocol.ChooseGoldenChallengeEquipReq));
        Tap(TemplateManager.panelPopupCommon!.m_CenterOkBtn);
        Tap(Slots[2].btnSlotBase);
        Assert.Equal(2, Sent(C2GSProtocol.ChooseGoldenChallengeEquipReq));
    }

    [Fact]
    public void Draw_OffersTheFirstKindWithThreeCandidates_AndPlaysTheIntroOfEachRowsEffect()
    {
        // Taking out index 2 leaves two drivers, too few for three slots, so the draw passes over
        // kind 1 and deals the woods.
        var offers = Offers().Where(e => e.Index != 2).ToList();
        OpenDraw(offers);

        Assert.All(Slots, s => Assert.Equal(EGoldenChallengeEquipType.Wood, s.equipInfo!.EquipType));
        // A club: its level, its grade on the badge and in words, and its stat numbers; the ball's side hidden.
        Assert.All(Slots, s =>
        {
            int rarity = GolfGame.Game.RefData.DataManager.Instance.RefManager.FindRefClub(s.equipInfo!.EquipID)!.rarity;
            Assert.Equal((true, false), (s.clubRoot!.ActiveSelf, s.ballRoot!.ActiveSelf));
            Assert.Equal("Lv." + s.equipInfo.EquipLevel, s.labelClubLevel!.Text);
            Assert.Equal(UIUtility.GetGradeName(rarity), s.labelClubGrade!.Text);
            // The badge list starts at 0 and rarity at 1, hence the minus one; the clamp keeps a
            // rarity beyond the list on its last badge.
            Assert.Equal(Math.Clamp(rarity - 1, 0, s.clubGrade!.m_listGradeObjects.Count - 1), s.clubGrade.ShownIndex);
            Assert.All(new[] { s.labelPowerNum, s.labelAccuracNum, s.labelCurlNum }, l => Assert.False(string.IsNullOrEmpty(l!.Text)));
        });
        TickSeconds(1.2f);
        // Sample rows: levels 2 and 3 are ordinary (effect 1), level 1 special (effect 2).
        Assert.Equal([SlotInfo.AnimType.IntroNormal, SlotInfo.AnimType.IntroNormal, SlotInfo.AnimType.IntroSpecial], Slots.Select(s => s.LastIntro!.Value));
        // No slot has been picked, so the selection animation must still be at its start.
        Assert.Equal(0f, Slots[0].GetAnimTime(SlotInfo.AnimType.Select));
    }

    [Fact]
    public void Draw_TheNinthAcceptedPick_OpensTheConfirmation_WhoseOkOpensTheMainPopup()
    {
        // With eight kinds chosen, one accepted pick completes the set, which spares the test
        // eight rounds of tap and reply.
        OpenDraw(Offers(chosen: 8));
        Assert.Equal("(9/9)", Draw.labelEquipStep!.Text);
        TickSeconds(1.2f);
        Tap(Slots[0].btnSlotBase);
        Answer(EErrorCode.SUCCESS);
        Tick(2);

        var confirm = TemplateManager.panelPopupGoldenChallengeConfirmEquip!;
        Assert.True(confirm.IsActive);
        Assert.True(Golden.IsEquipFinished());
        Tap(confirm.btnOK);
        Tick();

        Assert.True(Main.IsActive);
        // The OK closes the draw along with the confirmation, so neither is left open with the
        // main popup.
        Assert.False(Draw.IsActive || confirm.IsActive);
    }

    [Fact]
    public void Main_ShowsLivesWinsAndTheLadder_ClaimsOnlyAReachedRung_AndFollowsALostLife()
    {
        // A rung's index is the number of wins it needs. With 2 wins and one claim, rung 0 is
        // collected, 1 and 2 can be claimed, and 3 is locked.
        Push(Info(wins: 2, equips: Offers(chosen: 9), rewards: Ladder(claimed: 1)));
        Manager.Play(Main);
        Tick();

        Assert.Equal(("(3/3)", "2/12"), (Main.labelLifeRemain!.Text, Main.labelNumOfWins!.Text));
        Assert.Equal([UIGoldenChallengeMainRewardListSlot.ItemState.Collected, UIGoldenChallengeMainRewardListSlot.ItemState.Collectable, UIGoldenChallengeMainRewardListSlot.ItemState.Collectable, UIGoldenChallengeMainRewardListSlot.ItemState.Locked],
            Main.rewardSlots.Take(4).Select(s => s!.itemState));
        Assert.True(Main.btnPlay!.ActiveSelf && !Main.btnClosed!.ActiveSelf);
        Assert.All(Main.EquippedByKind, p => Assert.NotEqual(string.Empty, p!.labelName!.Text));

        // Neither a locked rung nor a collected one may send a claim; the first request comes from
        // rung 1.
        Tap(Main.rewardSlots[3]!.btnSlot);
        Tap(Main.rewardSlots[0]!.btnSlot);
        Assert.Equal(0, Sent(C2GSProtocol.RewardGoldenChallengeReq));
        Tap(Main.rewardSlots[1]!.btnSlot);
        Assert.Equal(1, Sent(C2GSProtocol.RewardGoldenChallengeReq));
        // The claim arrives as a one-row update before the reply, so when the reply refreshes the
        // popup the ladder already holds the claim time of reward 2.
        Push(Info(wins: 2, rewards: [new CGoldenChallengeRewardInfo { RewardID = 2, RewardedTime = Noon }]));
        CNetworkManager.Instance.RewardGoldenChallengeAckEvent!(new() { RewardID = 2 });
        Tick();
        Assert.Equal(UIGoldenChallengeMainRewardListSlot.ItemState.Collected, Main.rewardSlots[1]!.itemState);
    }

    [Fact]
    public void Main_ALifeLostSinceTheLastPush_IsShownFirst_ThenAfterASecondItsIconPlaysItsLoss_AndTheLivesDropAtItsEnd()
    {
        Push(Info(life: 3, wins: 2, equips: Offers(chosen: 9)));
        // The earlier push is the base for comparison; this one, with a life less, raises the
        // flag. Its empty reward list leaves the ladder as it was.
        Push(Info(life: 2, wins: 2, equips: Offers(chosen: 9), rewards: []));
        Assert.True(Golden.isLifeCountDecreased);
        Manager.Play(Main);
        Tick();

        // The popup opens on the old count, 3, although the manager already holds 2; the drop is
        // played out afterwards.
        Assert.Equal("(3/3)", Main.labelLifeRemain!.Text);
        Assert.True(Main.lifeOne!.ActiveSelf && Main.lifeTwo!.ActiveSelf && Main.lifeThree!.ActiveSelf);
        TickSeconds(1.05f);
        Assert.True(Main.lifeOneAnim!.IsPlaying);
        // The flag is lowered as soon as the loss starts to play, while the label still reads 3,
        // so the flag does not tell that the animation is over.
        Assert.False(Golden.isLifeCountDecreased);
        Assert.Equal("(3/3)", Main.labelLifeRemain.Text);
        TickSeconds(Main.lifeOneAnim.DefaultClip!.Length + 0.1f);
        Assert.Equal("(2/3)", Main.labelLifeRemain.Text);
        // Icons go out from lifeOne onwards, so with two lives left the second and third remain.
        Assert.True(!Main.lifeOne.ActiveSelf && Main.lifeTwo.ActiveSelf && Main.lifeThree.ActiveSelf);
    }

    [Fact]
    public void Main_WinsThreeAfterTwo_FillTheSegmentsCompletedAndReached_ThenTheEmblemCountsFromTwoToThree()
    {
        Push(Info(wins: 2, equips: Offers(chosen: 9)));
        Push(Info(wins: 3, equips: Offers(chosen: 9), rewards: []));
        Assert.True(Golden.isWinCountIncreased);
        Manager.Play(Main);
        Tick();

        var (two, three) = (Main.rewardSlots[2]!, Main.rewardSlots[3]!);
        Assert.Equal("2/12", Main.labelNumOfWins!.Text);
        // A rung's segment is full once passed, half full at the current number of wins and empty
        // beyond it: with 2 wins, rung 1 reads 1, rung 2 reads 0.5 and rung 3 reads 0.
        Assert.Equal((0.5f, 0f), (two.gaugeMiddle!.Value, three.gaugeMiddle!.Value));
        Assert.Equal(1f, Main.rewardSlots[1]!.gaugeMiddle!.Value);
        // Half a second of waiting comes first, then rung 2 fills from 0.5 to 1; only after that
        // does rung 3 rise to its half, so the bar grows without a gap.
        TickSeconds(0.5f + 0.4f);
        Assert.Equal(1f, two.gaugeMiddle.Value, 3);
        TickSeconds(0.4f);
        Assert.Equal(0.5f, three.gaugeMiddle.Value, 3);
        // The emblem starts after both segments are done, and the label keeps the old count until
        // the pulse is under way.
        TickSeconds(0.3f + 0.35f);
        Assert.True(Main.emblemAnimation!.IsPlaying);
        TickSeconds(0.5f);
        Assert.Equal("3/12", Main.labelNumOfWins.Text);
        Assert.False(Golden.isWinCountIncreased);
    }

    [Theory]
    // lives | wins | icons shown | the first rung's gauge | the last rung's gauge
    [InlineData(0, 3, 0, 1f, 0f)]
    [InlineData(3, 0, 3, 0f, 0f)]
    [InlineData(2, 12, 2, 1f, 1f)]
    public void Main_LivesAndGauges_WithoutChangesToShow(int lives, int wins, int icons, float first, float last)
    {
        Push(Info(life: lives, wins: wins, equips: Offers(chosen: 9), state: lives == 0 || wins == 12 ? EGoldenChallengePlayerState.End : EGoldenChallengePlayerState.Join));
        // With both flags down the popup has no change to play, so one tick is enough to read the
        // final values.
        Golden.isLifeCountDecreased = Golden.isWinCountIncreased = false;
        Manager.Play(Main);
        Tick();

        Assert.Equal(icons, new[] { Main.lifeOne, Main.lifeTwo, Main.lifeThree }.Count(o => o!.ActiveSelf));
        Assert.Equal($"({lives}/3)", Main.labelLifeRemain!.Text);
        // The ends of the ladder have gauges of their own: rung 0 uses gaugeStart in place of
        // gaugeMiddle, and rung 12 uses gaugeEnd.
        Assert.True(Main.rewardSlots[0]!.gaugeStart!.SceneObject.ActiveSelf && !Main.rewardSlots[0]!.gaugeMiddle!.SceneObject.ActiveSelf);
        Assert.Equal(first, Main.rewardSlots[0]!.gaugeStart!.Value);
        Assert.Equal(last, Main.rewardSlots[12]!.gaugeEnd!.Value);
        // Rung 0 needs no wins, so it can be claimed in all three rows, even with 0 wins or with
        // no lives left.
        Assert.Equal(UIGoldenChallengeMainRewardListSlot.ItemState.Collectable, Main.rewardSlots[0]!.itemState);
    }

    [Fact]
    public void Main_HelpButton_OpensTheGoldenChallengesHelpPages_OverThePopup()
    {
        Push(Info(equips: Offers(chosen: 9)));
        Manager.Play(Main);
        Tick();

        Tap(Main.btnInfo);

        var help = TemplateManager.panelPopupInfo!;
        Assert.True(help.IsActive);
        // The page has to be visible through all its parents, which ActiveInHierarchy checks; its
        // own switch alone would not show that.
        Assert.True(help.Transform.Find("GoldenChallenge")!.SceneObject.ActiveInHierarchy);
        Assert.True(Main.IsActive);
    }

    // A rung paying a club, a ball or a costume carries its grade badge; coins and card packs carry none.
    [Fact]
    public void Main_RungsOfGradedRewards_ShowTheirGradeBadge_OthersNone()
    {
        var ladder = Ladder();
        // The two rows are replaced in the list before the push, so a ball and a club sit between
        // a coin at rung 0 and a card pack at rung 3.
        ladder[1].RewardInfo = new CRewardInfo { ItemType = EItemType.Ball, ItemID = 105, ItemValue = 3 };
        ladder[2].RewardInfo = new CRewardInfo { ItemType = EItemType.Club, ItemID = 102, ItemValue = 1 };
        Push(Info(equips: Offers(chosen: 9), rewards: ladder));
        Manager.Play(Main);
        Tick();

        var badges = Main.rewardSlots.Take(4).Select(s => s!.gradeBasic!).ToList();
        Assert.Equal([false, true, true, false], badges.Select(b => b.SceneObject.ActiveInHierarchy));
        var refs = GolfGame.Game.RefData.DataManager.Instance.RefManager;
        // Grades and rarities count from 1 and badges from 0, so the badge shown is one less than
        // the value in the reference row.
        Assert.Equal(refs.FindRefBall(105)!.grade - 1, badges[1].ShownIndex);
        Assert.Equal(refs.FindRefClub(102)!.rarity - 1, badges[2].ShownIndex);
        // The icon atlas and the pictures are not built beside these tests: only the rungs' layout is checked.
        var findings = GameScreenCheck.Run(Host, "golden").Where(f => f.Path.Contains("/RewardSlot", StringComparison.Ordinal)
            && f.Rule is not (GolfGame.Engine.UI.UIScreenRule.MissingSprite or GolfGame.Engine.UI.UIScreenRule.PlaceholderPicture)).Select(f => f.ToString()).ToList();
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    // Leaving by the back key closes the popup, brings the lobby's music back and clears the request to reopen it.
    [Fact]
    public void Main_BackKey_ClosesIt_ThePopupIsNotAskedForAgain_AndTheLobbyMusicPlays()
    {
        var audio = GolfGame.Game.Assets.Sound.AudioManager.Instance;
        // The silent clips carry the names of the two tracks, so the audio manager has something
        // to play and the test can ask which one is on.
        audio.m_listBGMClip.Add(GolfGame.Engine.Audio.AudioClip.Silence("SE_BGM_GOLDENCHALLENGE", 30f));
        audio.m_listBGMClip.Add(GolfGame.Engine.Audio.AudioClip.Silence("SE_BGM_LOBBY", 30f));
        Push(Info(equips: Offers(chosen: 9)));
        // Set by hand so that the back key has a request to clear; without it the check below
        // would pass with nothing done.
        Golden.IsGoldenChallengeMainPanelOn = true;
        Manager.Play(Main);
        Tick();
        Assert.True(audio.IsBGMPlaying(GolfGame.Game.RefData.CommonDefine.GolfBGMSoundType.GoldenChallengeBGM));

        PressBack();

        Assert.False(Main.IsActive);
        Assert.False(Golden.IsGoldenChallengeMainPanelOn);
        Assert.True(audio.IsBGMPlaying(GolfGame.Game.RefData.CommonDefine.GolfBGMSoundType.LobbyBGM));
    }

    [Fact]
    public void Main_ALockedCardPackTurnsOverToItsDetailsWithTheDivisionBonus_AndBack_IgnoringTapsWhileItTurns()
    {
        // The division sets the bonus on the cards, so it has to be in place before the popup
        // builds the back of the pack.
        Account.DivisionID = 5;
        Push(Info(wins: 0, equips: Offers(chosen: 9)));
        Manager.Play(Main);
        Tick();
        // Rung 6 is the first-run gold card pack: 16 cards, 2 to 4 rare, 1 to 2 epic, with the division's 20 %.
        var pack = Main.rewardSlots[6]!;
        Assert.Equal(UIGoldenChallengeMainRewardListSlot.ItemState.Locked, pack.itemState);

        Tap(pack.btnSlot);
        Assert.True(pack.isSlotFlipping);
        // This tap lands in the middle of the turn. If it counted, the pack would turn back and
        // the check on its back side would fail.
        Tap(pack.btnSlot);
        Tick(10);
        Assert.False(pack.isSlotFlipping);
        Assert.True(pack.backInfoBase!.ActiveSelf && !pack.frontInfoBase!.ActiveSelf);
        Assert.Equal(UIGoldenChallengeMainRewardListSlot.BackInfoType.CardPackInfo, pack.backInfoType);
        var back = pack.backInfo!;
        // The bonus is 20 % rounded to a whole card: 16 * 0.2 = 3.2 gives +3.
        Assert.Equal(("16", "[ffd800]+3[-]"), (back.m_labelItemCount!.Text, back.m_labelItemCountBonus!.Text));
        // Each end of a range gets its own bonus: for rare cards 2 * 0.2 = 0.4 gives 0 and 4 * 0.2
        // = 0.8 gives 1, shown as +0~1. For epic cards 0.2 and 0.4 both round to 0, so no bonus is
        // written.
        Assert.Equal(("2~4[ffd800]+0~1[-]", "1~2"), (back.m_labelGuaranteedCount1!.Text, back.m_labelGuaranteedCount2!.Text));
        Assert.False(back.m_objGuaranteed3!.ActiveSelf);
        // Each number has its caption: the cards, the grade it guarantees, the coins' picture.
        Assert.Equal(["Cards", "Rare", "Epic"], new[] { back.m_labelItemCount.Transform.Parent!.Find("Caption"), back.m_objGuaranteed1!.Transform.Find("Grade"), back.m_objGuaranteed2!.Transform.Find("Grade") }
            .Select(t => t!.SceneObject.GetComponent<GolfGame.Engine.UI.UILabel>()!.Text));
        Assert.Equal(UIUtility.GetCostIconName(ECostType.Coin), back.m_objCoin!.Transform.Find("CoinIcon")!.SceneObject.GetComponent<GolfGame.Engine.UI.UISprite>()!.SpriteName);
        var findings = GameScreenCheck.Run(Host, "golden").Where(f => f.Path.Contains("/RewardSlot06/Back", StringComparison.Ordinal)
            && f.Rule is not (GolfGame.Engine.UI.UIScreenRule.MissingSprite or GolfGame.Engine.UI.UIScreenRule.PlaceholderPicture)).Select(f => f.ToString()).ToList();
        Assert.True(findings.Count == 0, string.Join("\n", findings));
        // Turning a locked pack over only shows its contents; it must not be taken for a claim.
        Assert.Equal(0, Sent(C2GSProtocol.RewardGoldenChallengeReq));

        Tap(pack.btnSlot);
        Tick(10);
        Assert.True(pack.frontInfoBase.ActiveSelf && !pack.backInfoBase.ActiveSelf);
    }

    // The count is over half-way through the emblem's pulse: a popup closed then (the completion's OK, the finish)
    // and opened again shows the emblem at its own size, not at the pulse's height where it stopped.
    [Fact]
    public void Main_ClosedDuringTheEmblemsPulse_OpensAgainWithTheEmblemAtItsSize()
    {
        Push(Info(wins: 2, equips: Offers(chosen: 9)));
        Push(Info(wins: 3, equips: Offers(chosen: 9), rewards: []));
        Manager.Play(Main);
        // Steps frame by frame to the moment the win flag falls, which is part-way through the
        // pulse. The limit of 600 ends the loop if the flag never falls, and the check after it
        // then fails.
        for (int i = 0; i < 600 && Golden.isWinCountIncreased; i++)
            Tick();
        Assert.False(Golden.isWinCountIncreased);
        Assert.True(Main.emblemAnimation!.IsPlaying);
        // Makes sure that the emblem really is enlarged when the popup closes; at normal size the
        // rest of the test would prove nothing.
        Assert.True(Main.textureEmblem!.Transform.LocalScale.X > 1.1f);

        Main.OutNow();
        Manager.Play(Main);
        TickSeconds(1f);

        Assert.Equal("3/12", Main.labelNumOfWins!.Text);
        var scale = Main.textureEmblem.Transform.LocalScale;
        Assert.Equal((1f, 1f), (scale.X, scale.Y));
    }

    [Theory]
    // lives | wins | state | play shown | completion
    [InlineData(0, 3, EGoldenChallengePlayerState.End, false, false)]
    [InlineData(2, 12, EGoldenChallengePlayerState.End, false, true)]
    [InlineData(1, 11, EGoldenChallengePlayerState.Join, true, false)]
    public void Main_ClosesPlayWhenTheRunIsOver_AndCongratulatesTwelveWinsOnce(int lives, int wins, EGoldenChallengePlayerState state, bool play, bool completion)
    {
        Push(Info(life: lives, wins: wins, state: state, equips: Offers(chosen: 9)));
        Manager.Play(Main);
        Tick();

        Assert.Equal((play, !play), (Main.btnPlay!.ActiveSelf, Main.btnClosed!.ActiveSelf));
        var complete = TemplateManager.panelPopupGoldenChallengeComplete!;
        Assert.Equal(completion, complete.IsActive);
        // The run still has twelve wins when the popup opens again, so the congratulation has to
        // remember that it was shown and not go by the count alone.
        if (completion)
        {
            Tap(complete.btnOK);
            Main.OutNow();
            Manager.Play(Main);
            Tick();
            Assert.False(complete.IsActive);
        }
    }

    [Theory]
    // season | minutes to the season's end | play shown | the closed button opens the finish
    [InlineData(EGoldenChallengeSeasonState.Running, 600, true, false)]
    [InlineData(EGoldenChallengeSeasonState.End, -10, false, false)]
    [InlineData(EGoldenChallengeSeasonState.GetReward, -60, false, true)]
    public void Main_WithLivesLeft_AfterTheSeasonsEndShowsTheClosedButton_WhichFinishesOnlyInTheRewardPeriod(EGoldenChallengeSeasonState season, int minutesLeft, bool play, bool finishes)
    {
        var info = Info(life: 2, wins: 3, equips: Offers(chosen: 9), season: season);
        // The end is set relative to noon, where the clock is held, so a negative number of
        // minutes puts it in the past.
        info.SeasonInfo!.EndTime = Noon.AddMinutes(minutesLeft);
        Push(info);
        Manager.Play(Main);
        Tick();

        Assert.Equal((play, !play), (Main.btnPlay!.ActiveSelf, Main.btnClosed!.ActiveSelf));
        if (!play)
        {
            // A season ended 10 or 60 minutes ago reads as zero time left, not as a negative one.
            Assert.Equal(UIUtility.GetTimeString(0d), Main.labelEndTime!.Text);
            Tap(Main.btnClosed);
        }
        // In the running season the closed button is hidden and is not tapped, so the finish stays
        // shut there; after the end the tap opens it in the reward period alone.
        Assert.Equal(finishes, TemplateManager.panelPopupGoldenChallengeFinishGame!.IsActive);
    }

    [Fact]
    public void Main_TheSeasonsEndPassingWhileOpen_ShowsTheZeroTime_AndTheClosedButtonReplacesPlay()
    {
        var info = Info(life: 2, wins: 3, equips: Offers(chosen: 9));
        info.SeasonInfo!.EndTime = Noon.AddSeconds(2);
        Push(info);
        Manager.Play(Main);
        Tick();
        Assert.True(Main.btnPlay!.ActiveSelf);
        Assert.Equal(UIUtility.GetTimeString(2d), Main.labelEndTime!.Text);

        // Only the clock moves and no push arrives, so the popup has to notice the end by itself,
        // within the 1.2 seconds of frames that follow.
        Clock.UtcNow = Noon.AddSeconds(3);
        TickSeconds(1.2f);

        Assert.Equal(UIUtility.GetTimeString(0d), Main.labelEndTime.Text);
        Assert.True(Main.btnClosed!.ActiveSelf && !Main.btnPlay.ActiveSelf);
    }

    [Fact]
    public void Main_Closed_OpensTheFinish_WhoseOkSends_AndTheFinishReplyClosesBoth()
    {
        // Two entries used put the player above the free count, so the finish uses the plain
        // wording and not the one for a free entry.
        Push(Info(life: 0, wins: 3, state: EGoldenChallengePlayerState.End, equips: Offers(chosen: 9), joinCount: 2));
        Manager.Play(Main);
        Tick();
        Tap(Main.btnClosed);
        var finish = TemplateManager.panelPopupGoldenChallengeFinishGame!;
        Assert.True(finish.IsActive);
        Assert.Equal("PanelPopupGoldenChallengeFinishGame_Desc2", finish.labelDesc2!.Text);

        Tap(finish.btnOk);
        Assert.Equal(1, Sent(C2GSProtocol.FinishGoldenChallengeReq));
        // The OK only sends the request; it is the reply that closes the finish and the main popup
        // and resets the manager.
        CNetworkManager.Instance.FinishGoldenChallengeAckEvent!(new());
        Tick();

        Assert.False(Main.IsActive || finish.IsActive);
        // The manager is ready for a first push again, so the next run's lives and wins are not
        // compared with those of this one.
        Assert.True(Golden.packetReceivedFirstTime);
    }

    [Fact]
    public void Finish_WordsTheNextEntry_FreeWhileTheEntriesUsedAreNotAboveTheFreeCount()
    {
        // One entry used is still within the free count of the sample, so the wording is the free
        // one; with two used, as in the test above, it changes.
        Push(Info(state: EGoldenChallengePlayerState.End, joinCount: 1));
        var finish = TemplateManager.panelPopupGoldenChallengeFinishGame!;
        Manager.PlayPopup(finish, false, UIPopupLevel.Top);
        Tick();

        Assert.Equal("PanelPopupGoldenChallengeFinishGame_Desc2_Free", finish.labelDesc2!.Text);
    }
}
