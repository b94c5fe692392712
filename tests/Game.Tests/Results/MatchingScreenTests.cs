/*
 * Follows the matching screen from opening to the entry-fee show: which cancel controls appear,
 * which request a cancel sends, how the friend wait runs out, and how the rival's card enters. The
 * screen picks its state when it is played, so tests set the match kind, round and manager fields
 * first and call Open afterwards. SetOpponentInfo then brings in the rival, and
 * PlayAnimationEntryfee starts the coins and counters. Time moves by ticking frames, except in the
 * friend wait, which reads a replaceable clock. The layout tests load a real font and run
 * GameScreenCheck on the result.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Results;

// The matching screen as the ready phase opens it: cancel state per kind, cancel requests through the button, the
// friend wait, the loading tip and the entry-fee presentation.
public sealed class MatchingScreenTests : ResultsScene
{
    private PanelMatching Screen => TemplateManager.panelMatching!;

    /// <summary>
    /// Plays the screen and runs one frame. Whatever the opening depends on has to be set before
    /// this call.
    /// </summary>
    private void Open()
    {
        Manager.Play(Screen);
        Tick();
    }

    public enum Opening { ReEntry, FriendRequester, FriendAccepter, Rematch, Ordinary }

    [Theory]
    //          cancellable, button, waiting mark, friend box, search mark
    [InlineData(Opening.ReEntry, false, false, false, false, false)]
    [InlineData(Opening.FriendRequester, true, true, false, true, false)]
    [InlineData(Opening.FriendAccepter, false, false, false, false, false)]
    [InlineData(Opening.Rematch, false, false, false, false, false)]
    [InlineData(Opening.Ordinary, true, true, true, false, true)]
    public void OnIn_ChoosesTheCancelStateOfTheOpening(Opening opening, bool cancellable, bool button, bool waiting, bool friendBox, bool searching)
    {
        // Ordinary has no case: a round with nothing set is the ordinary opening.
        switch (opening)
        {
            case Opening.ReEntry:
                Round.m_ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting;
                break;
            case Opening.FriendRequester:
            case Opening.FriendAccepter:
                Kind(CommonDefine.MatchTypes.Friend);
                // Both friend openings share the match kind; this flag alone separates the
                // requester, who may cancel, from the accepter, who may not.
                FriendManager.Instance.m_isRequestFriendMatch = opening == Opening.FriendRequester;
                break;
            case Opening.Rematch:
                Round.m_isRematch = true;
                break;
        }

        Open();

        Assert.Equal(cancellable, Screen.m_isCancelAble);
        Assert.Equal((button, waiting, friendBox, searching),
            (Shown(Screen.m_btnCancel), Shown(Screen.m_objWaiting), Shown(Screen.m_objFriendMatching), Shown(Screen.m_objPlayerSearching)));
        // The countdown runs only for the side that sees the friend box, so the accepter's screen
        // must not hold a routine.
        Assert.Equal(friendBox, Screen.m_FriendWaitingRoutine is not null);
    }

    [Theory]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, C2GSProtocol.CancelMatchingReq)]
    [InlineData(CommonDefine.MatchTypes.Friend, C2GSProtocol.CancelFriendMatchReq)]
    [InlineData(CommonDefine.MatchTypes.GoldenChallenge, C2GSProtocol.CancelMatchingReq)]
    [InlineData(CommonDefine.MatchTypes.Kingdom, C2GSProtocol.CancelMatchingReq)]
    [InlineData(CommonDefine.MatchTypes.Tournament, C2GSProtocol.CancelMatchingReq)]
    [InlineData(CommonDefine.MatchTypes.Arena, C2GSProtocol.CancelArenaReq)]
    public void CancelButton_SendsTheKindsRequest_AndSetsItsReturnFlags(CommonDefine.MatchTypes kind, EProtocolID request)
    {
        Kind(kind);
        // Set for every kind but needed for Friend, where only the requester's screen offers a
        // cancel.
        FriendManager.Instance.m_isRequestFriendMatch = true;
        Open();
        // Forces the cancellable state, so the test depends on the button's action and not on what
        // the opening chose.
        Screen.SetCancelAble(true, false);

        Click(Screen.m_btnCancel!);

        Assert.Equal([request], SentMessages.OfCurrentHost.GameIds);
        // All four flags are checked for every kind. A kind must raise its own flag and none of
        // the others, and OneVsOne and Friend must raise none.
        Assert.Equal(kind == CommonDefine.MatchTypes.GoldenChallenge, GoldenChallengeManager.Instance.IsGoldenChallengeStageSelectMove);
        Assert.Equal(kind == CommonDefine.MatchTypes.Kingdom, KingdomManager.Instance.IsKingdomStageSelectMove);
        Assert.Equal(kind == CommonDefine.MatchTypes.Tournament, TournamentManager.Instance.m_isTournamentStageSelectMove);
        Assert.Equal(kind == CommonDefine.MatchTypes.Arena, ArenaManager.Instance.IsArenaStageSelectMove);
    }

    [Fact]
    public void BackKey_CancelsOnlyWhileCancellable()
    {
        Open();
        // The back key takes the same path as the button, so it must send nothing while cancelling
        // is off and one request once it is on.
        Screen.SetCancelAble(false, false);
        Screen.OnBackButton();
        Assert.Empty(SentMessages.OfCurrentHost.GameIds);
        Screen.SetCancelAble(true, false);
        Screen.OnBackButton();
        Assert.Equal([C2GSProtocol.CancelMatchingReq], SentMessages.OfCurrentHost.GameIds);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("30")]
    public void FriendWait_RunsTheConfiguredServerSeconds_180WhenBelowOne_ThenSendsOneCancel(string? configured)
    {
        // Only the wait-time row is changed; every other line is handed back as it was.
        SampleRefData.Replace(("RefMatchingConfig", SampleRefData.Edited("RefMatchingConfig",
            line => line.StartsWith("FriendMatch_MatchMaking_WaitTime_Second;", StringComparison.Ordinal)
                ? configured is null ? null : "FriendMatch_MatchMaking_WaitTime_Second;" + configured
                : line)));
        // A value of 30 is used as it stands, while 0, -5 and the null case all fall back to the
        // default.
        int expected = configured is "30" ? 30 : PanelMatching.DefaultFriendWaitSeconds;
        var clock = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, so assigning clock later moves the server time the
        // screen sees, and minutes of waiting need only a few frames.
        Screen.ServerClock = () => clock;
        Kind(CommonDefine.MatchTypes.Friend);
        FriendManager.Instance.m_isRequestFriendMatch = true;
        Open();

        // Stops 0.02 s short: with 30 configured the clock stands at 29.98 s, the label reads 0.02
        // and nothing has been sent.
        clock = clock.AddSeconds(expected - 0.02);
        Tick();
        Assert.Equal((0.02).ToString("N2", System.Globalization.CultureInfo.CurrentCulture), Screen.m_labelFriedWaitingTime!.Text);
        Assert.Empty(SentMessages.OfCurrentHost.GameIds);

        clock = clock.AddSeconds(0.02);
        Tick(3);
        // Runs far past the end to show that the finished wait does not send a second cancel.
        clock = clock.AddSeconds(100);
        Tick(3);
        Assert.Equal([C2GSProtocol.CancelFriendMatchReq], SentMessages.OfCurrentHost.GameIds);
        Assert.Null(Screen.m_FriendWaitingRoutine);
        // Loads the sample tables again, so the edited row does not stay behind.
        SampleRefData.Load();
    }

    /// <summary>
    /// Each case has one certain result although tips are drawn by weight. Type 7 rows are not
    /// eligible in an ordinary match, while types 1 and 0 are. The first case therefore has no
    /// candidate, the second has only zero weights and takes the first row, and in the third the
    /// weight of 10 beats 0 while the ineligible 50 is ignored.
    /// </summary>
    public static TheoryData<string, bool, string?> Tips => new()
    {
        // rows (id;contentsType;name;proc), whether a tip is shown, the tip shown
        { "1;7;Tip_Tournament;10", false, null },
        { "1;1;Tip_First;0\n2;0;Tip_Second;0", true, "Tip_First" },
        { "1;7;Tip_Other;50\n2;1;Tip_Zero;0\n3;0;Tip_Weighted;10", true, "Tip_Weighted" },
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void IngameTip_DrawsByWeightAmongTheKindsRows(string rows, bool isShown, string? expected)
    {
        SampleRefData.Replace(("RefLoadingTip", SampleRefData.Header("RefLoadingTip") + "\n" + rows));
        // Repeated because a single draw could hit the expected tip by luck. OutNow closes the
        // screen each time so that the next Open draws again.
        for (int i = 0; i < 8; i++)
        {
            Open();
            Assert.Equal(isShown, Shown(Screen.m_labelIngameTip!.SceneObject));
            Assert.Equal(expected, Screen.CurrentTip?.loadingTipName);
            Screen.OutNow();
        }
        SampleRefData.Load();
    }

    [Fact]
    public void EntryFee_Returns255_WithOrWithoutItsWidgets()
    {
        Open();
        Assert.Equal(2.55f, Screen.PlayAnimationEntryfee(), 4);
        // A panel without the fee widgets must still report the full length, so a caller that
        // waits for it keeps the same timing.
        var bare = Panel<PanelMatching>("BareMatching");
        Manager.Play(bare);
        Assert.Equal(2.55f, bare.PlayAnimationEntryfee(), 4);
    }

    [Fact]
    public void EntryFee_FeesCountDown_PrizeCountsUpBetweenOneAndTwoSeconds_AndASecondShowMakesNoNewCoins()
    {
        Open();
        long prize = Round.StagePrize;
        long fee = Round.StageEntryFee;
        // With a prize or fee of zero, the checks for "0" below would prove nothing.
        Assert.True(prize > 0 && fee > 0);
        Screen.SetOpponentInfo(Rival, "Rival", "US", "", 900, true, true);
        float start = Now;
        Screen.PlayAnimationEntryfee();
        var seen = new List<(float T, string Prize)>();
        // Samples the prize on every frame, a little past the 2.55 s the show reports as its
        // length.
        while (Now - start < 2.6f)
        {
            Tick();
            seen.Add((Now - start, Screen.m_labePrize!.Text));
        }

        // The margins of 0.01 s keep frames that fall right on the one- and two-second marks out
        // of the check.
        Assert.All(seen.Where(s => s.T < 0.99f), s => Assert.Equal("0", s.Prize));
        Assert.All(seen.Where(s => s.T > 2.01f), s => Assert.Equal(UIUtility.GetNumberChange(prize), s.Prize));
        // Without a value strictly in between, a prize that jumped straight to its end would pass
        // as well.
        Assert.Contains(seen, s => s.T is > 1f and < 2f && s.Prize != "0" && s.Prize != UIUtility.GetNumberChange(prize));
        Assert.Equal("0", Screen.m_Player1!.m_labelFee!.Text);
        Assert.Equal("0", Screen.m_Player2!.m_labelFee!.Text);
        // Inactive coins are counted too, because a coin that has finished its flight may be
        // switched off but still belongs to the pool.
        int coins = Screen.m_Player1.SceneObject.GetComponentsInChildren<MatchingCoinEffect>(includeInactive: true).Count;
        Assert.Equal(Screen.m_EffectCount, coins);

        // The second show must reuse the first show's coins; making new ones would double both the
        // children and the list.
        Screen.PlayAnimationEntryfee();
        TickFor(2.6f);
        Assert.Equal(coins, Screen.m_Player1.SceneObject.GetComponentsInChildren<MatchingCoinEffect>(includeInactive: true).Count);
        Assert.Equal(coins, Screen.m_Player1.m_Effects.Count);
    }

    [Fact]
    public void IntroAndOutro_End_SoTheReadyPhaseCanGoOn()
    {
        Open();
        Assert.True(Screen.IsAnimationPlaying);
        // A flag that never fell would hold up whatever waits on it, so each of the three
        // animations must end within a second.
        TickUntil(() => !Screen.IsAnimationPlaying, 1f, "intro ends");
        Screen.SetOpponentInfo(Rival, "Rival", "US", "", 900, true, true);
        Assert.True(Screen.IsOpponentAniPlaying);
        TickUntil(() => !Screen.IsOpponentAniPlaying, 1f, "opponent card ends");
        Screen.PlayAnimation(false);
        Assert.True(Screen.IsAnimationPlaying);
        TickUntil(() => !Screen.IsAnimationPlaying, 1f, "outro ends");
    }

    /// <summary>
    /// Stage 0 means none was chosen and stage 1 is the one being played, so only 2 counts as a
    /// change.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ChangedStage_ShowsOnlyForAChosenStageOtherThanThePlayedOne(int chosen, bool shown)
    {
        Kind(CommonDefine.MatchTypes.Friend);
        FriendManager.Instance.m_isRequestFriendMatch = true;
        FriendManager.Instance.m_OriChoiceStage = chosen;
        Open();
        Assert.Equal(shown, Screen.m_labelChangeStage!.SceneObject.ActiveSelf);
        // The text names stage 1, the one being played, and not the chosen stage 2.
        if (shown)
            Assert.Equal(LocalizeUtility.LocalizeFormat("PanelMatching_ChangeStage", 1), Screen.m_labelChangeStage.Text);
    }

    [Fact]
    public void Rematch_ThePrizeCountsUpToTheRematchCost()
    {
        Round.m_isRematch = true;
        // A value of its own, so the final text shows that the rematch cost replaced the stage
        // prize.
        Round.m_NextRematchCost = 340;
        Open();
        Screen.SetOpponentInfo(Rival, "Rival", "US", "", 900, true, true);
        Screen.PlayAnimationEntryfee();
        // The count ends at two seconds, so 2.2 s is enough to read its final value.
        TickFor(2.2f);
        Assert.Equal(UIUtility.GetNumberChange(340), Screen.m_labePrize!.Text);
        Assert.Equal("0", Screen.m_Player1!.m_labelFee!.Text);
    }

    // The rival waits as the small card of the search; found, its card grows in, printing its texts no smaller than the
    // type's floor on every frame of the entrance, the frame it is found in among them.
    [Theory]
    [InlineData(CommonDefine.MatchTypes.OneVsOne)]
    [InlineData(CommonDefine.MatchTypes.Kingdom)]
    public void OpponentCardEntrance_EveryFramePrintsItsTextsAtTheTypeFloor(CommonDefine.MatchTypes kind)
    {
        // A real font is loaded so that the text sizes the screen check judges come from actual
        // glyphs.
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Kind(kind);
        // A kingdom card takes its division and fee from these tables, so they must be filled
        // before the screen opens.
        if (kind == CommonDefine.MatchTypes.Kingdom)
        {
            GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Divisions(4, fee: 100);
            GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Joined(1);
        }
        Open();
        // Lets the opening animation finish first, so the frames examined below belong to the
        // rival's entrance.
        TickUntil(() => !Screen.IsAnimationPlaying, 1f, "intro ends");
        var card = Screen.m_Player2!;
        float waiting = card.Transform.LocalScale.X;

        Screen.SetOpponentInfo(Rival, "Rival", "US", "", 900, true, true);
        var scales = new List<float>();
        // The first pass looks without ticking, and the cap of 120 frames stops the loop if the
        // entrance never ends.
        for (int frame = 0; frame < 120 && (frame == 0 || Screen.IsOpponentAniPlaying); frame++)
        {
            // The first look is the frame the rival is found in, before the card's clip moves on.
            if (frame > 0)
                Tick();
            var small = GameScreenCheck.Run(Host, "matching")
                .Where(f => f.Rule == UIScreenRule.TextSmall && f.Path.Contains("/Player2/", StringComparison.Ordinal)).Select(f => f.ToString()).ToList();
            Assert.True(small.Count == 0, $"frame {frame}:\n" + string.Join("\n", small));
            scales.Add(card.Transform.LocalScale.X);
        }

        Assert.Equal(0.6f, waiting, 3);
        // At least one look must fall midway through the growth from 0.6 to 1; otherwise only the
        // two end poses would have been checked.
        Assert.Contains(scales, s => s is > 0.65f and < 0.95f);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
        Assert.Equal(1f, card.m_labelName!.FinalAlpha, 3);
        Assert.Equal("Rival", card.m_labelName.Text);
    }

    [Fact]
    public void ReEntry_ShowsTheOpponentAtItsEndPose_WithoutAnimating()
    {
        // Coming back into a match already found, the player should see the rival's card at full
        // size at once, with no entrance to wait for.
        Round.m_ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingWaiting;
        Open();
        Screen.SetOpponentInfo(Rival, "Rival", "US", "", 900, true, true);
        Assert.False(Screen.IsOpponentAniPlaying);
        Assert.Equal(1f, Screen.m_Player2!.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Compares both cards because a kingdom fee is shown on the player's own side only: a fee of
    /// 100 gives 15 coins there and none opposite, and a fee of 0 gives none on either and hides
    /// the basic prize box.
    /// </summary>
    [Theory]
    // kingdom entry fee: coins on my card, on the opponent's
    [InlineData(100L, 15, 0)]
    [InlineData(0L, 0, 0)]
    public void Kingdom_OnlyTheOwnCardFliesCoins_AndNoneWithoutAFee(long fee, int mine, int theirs)
    {
        Kind(CommonDefine.MatchTypes.Kingdom);
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Divisions(4, fee: (int)fee);
        GolfGame.Game.Tests.Modes.Kingdom.KingdomFixture.Joined(1);
        Open();
        Screen.SetOpponentInfo(Rival, "Rival", "US", "", 900, true, true);
        Screen.PlayAnimationEntryfee();
        Tick();
        Assert.Equal((mine, theirs), (Screen.m_Player1!.m_Effects.Count, Screen.m_Player2!.m_Effects.Count));
        Assert.Equal(fee > 0, Screen.objPrizeInfoBasic!.ActiveSelf);
    }

    /// <summary>
    /// The hole shown is the games played plus one: two played gives hole 3 of 3. For -1 the record
    /// stays in round None with a count of 0, so the header starts at hole 1.
    /// </summary>
    [Theory]
    // games played in the round (-1: not started), the hole shown of the round's three
    [InlineData(-1, 1)]
    [InlineData(2, 3)]
    public void Tournament_HeaderShowsTheNextHoleOfTheRound(int played, int hole)
    {
        Kind(CommonDefine.MatchTypes.Tournament);
        Social.RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfoEx> { new() { RankingType = ERankingType.Tournament, RoundType = (ETournamentRoundType)1 } });
        // A record still in an earlier round has played nothing in this one.
        TournamentManager.Instance.m_ParticipationInfo = new() { LevelID = 1, RoundType = played >= 0 ? ETournamentRoundType.Qualifying_1 : ETournamentRoundType.None, PlayCnt = Math.Max(0, played) };
        Open();
        Assert.True(Screen.objTournamentInfo!.ActiveSelf);
        // The tournament header takes the place of the stage header, so the two must not show
        // together.
        Assert.False(Screen.objStageInfo!.ActiveSelf);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Tournament_HoleNum", hole, 3), Screen.labelTouranmentParInfo!.Text);

        // Matched, the map line shows under the round's hole, neither text over the other.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        RoundManager.Instance.CurrMapData = new VORN.ReferenceTable.CRefMap { mapID = 1, mapName = "Map_Test_01", parRound = 4, maxRound = 8 };
        // The map is set only after the screen has opened, as when a match is found, so the line
        // has to be filled by this call.
        Screen.SetMapInfo();
        Tick();
        Assert.True(Screen.m_objMapInfo!.ActiveInHierarchy);
        Assert.Empty(GameScreenCheck.Run(Host, "matched").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.TextCovered).Select(f => f.ToString()));
    }

    // The rival's card waits small until the rival is found: it shows no trophies (none are known), so nothing on the
    // screen prints under the type's floor; the found rival's trophies show once its card has grown.
    [Fact]
    public void SearchedForRival_ShowsNoTrophies_AndNothingPrintsSmall_UntilFound()
    {
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Open();
        // Thirty frames let the opening settle before the small card is judged.
        Tick(30);

        Assert.True(Shown(Screen.m_objPlayerSearching));
        Assert.False(Screen.m_Player2!.m_objTrophyInfo!.ActiveInHierarchy);
        // No path filter here: a small text anywhere on the screen fails the test, not just one on
        // the rival's card.
        Assert.Empty(GameScreenCheck.Run(Host, "matching").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.TextSmall).Select(f => f.ToString()));

        Screen.SetOpponentInfo(Rival, "Rival", "US", "", 900, true, true);
        // Sixty frames give the card time to reach full size, when its trophies may show.
        Tick(60);

        Assert.True(Screen.m_Player2.m_objTrophyInfo.ActiveInHierarchy);
        Assert.Equal(UIUtility.GetNumberChange(900), Screen.m_Player2.m_labelTrophy!.Text);
        Assert.Empty(GameScreenCheck.Run(Host, "matched").Where(f => f.Rule == GolfGame.Engine.UI.UIScreenRule.TextSmall).Select(f => f.ToString()));
    }

    // The search mark stands while the rival's card waits small at the start of its entrance: at every frame of the
    // screen's opening and of the card's entrance, the mark's text lies wholly inside or wholly outside each box drawn
    // with it (never across the small card's edges or over its picture), and the screen check finds nothing.
    [Fact]
    public void SearchMark_AtEveryFrameOfTheOpeningAndTheEntrance_RunsAcrossNoBox()
    {
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        // Played directly, because the tick inside Open would let the first frame pass unchecked.
        Manager.Play(Screen);
        for (int frame = 0; frame < 90; frame++)
        {
            // Splits the walk in half: frames 0 to 44 show the search, frames 45 to 89 the rival's
            // entrance.
            if (frame == 45)
                Screen.SetOpponentInfo(Rival, "Rival", "US", "", 900, true, true);
            Tick();
            // The waiting card is drawn small on purpose: the type's size is not what this walk through the frames checks.
            Assert.Empty(GameScreenCheck.Run(Host, "matching", typeSize: false).Where(f => f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite).Select(f => f.ToString()));
            var mark = Screen.m_objPlayerSearching!;
            // The mark has to be gone on the very frame the rival is set, not some frames later.
            Assert.Equal(frame < 45, mark.ActiveInHierarchy);
            if (!mark.ActiveInHierarchy)
                continue;
            var text = Bounds(mark.GetComponent<GolfGame.Engine.UI.UIWidget>()!);
            foreach (var box in Screen.SceneObject.GetComponentsInChildren<GolfGame.Engine.UI.UIWidget>().Where(w => w.SceneObject != mark && w.SceneObject.ActiveInHierarchy))
            {
                var b = Bounds(box);
                // Boxes that only touch count as apart: a text ending at 10 does not cross a box
                // starting at 10.
                bool apart = text.Right <= b.Left || text.Left >= b.Right || text.Top <= b.Bottom || text.Bottom >= b.Top;
                // Lying wholly inside is allowed, since a background or panel drawn behind the
                // text surrounds it on all sides.
                bool inside = text.Left >= b.Left && text.Right <= b.Right && text.Bottom >= b.Bottom && text.Top <= b.Top;
                Assert.True(apart || inside, $"frame {frame}: the search mark {text} runs across {box.SceneObject.Name} {b}");
            }
        }
    }

    /// <summary>
    /// Takes the smallest and largest corner on each axis, so the result does not depend on the
    /// order of the corners. Y grows upwards, which makes Top the larger value.
    /// </summary>
    private static (float Left, float Bottom, float Right, float Top) Bounds(GolfGame.Engine.UI.UIWidget widget)
    {
        var corners = widget.WorldCorners;
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }
}
