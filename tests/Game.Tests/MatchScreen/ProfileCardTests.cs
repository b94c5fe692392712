/*
 * Runs the match screen in a test host with the player's own golfer and one registered rival, and
 * checks the profile cards, the arena distance panel and the arena record lookups behind it. Each
 * test builds a Scene, whose constructor sets the match type, binds both cards and ticks once. The
 * test then writes further data into the manager singletons and calls the card, panel or manager.
 * Taps go through simulated input, outgoing requests are counted from the host's recorded
 * messages, and replies are played by calling the network manager's handlers directly. Cards and
 * panels read the managers when they are filled, so data has to be in place before SetProfile or
 * SetData.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The players' cards: what they show and what a tap on them opens.</summary>
public sealed class ProfileCardTests
{
    /// <summary>
    /// The win-count, kingdom and profile data below repeat this id, which is how an entry is
    /// matched to the rival's card.
    /// </summary>
    private const long RivalPid = 99;

    private sealed class Scene : MatchScreenScene
    {
        public Scene(CommonDefine.MatchTypes kind = CommonDefine.MatchTypes.OneVsOne)
            : base(true)
        {
            // The type is written before the profiles are bound, so the cards are already filled
            // under the requested kind of match. Slot 0 takes the own golfer and slot 1 the rival;
            // the tests rely on that order.
            GolfPlayerManager.Instance.m_MatchType = kind;
            var rival = Golfers.Register(RivalPid, 1);
            rival.m_Name = "Rival";
            rival.m_Trophy = 1234;
            Screen.m_listProfile[0]!.SetProfile(Golfer);
            Screen.m_listProfile[1]!.SetProfile(rival);
            Screen.SetVisibleProfile(true);
            Tick();
        }

        public PanelInGameUIProfile Card(int i) => Screen.m_listProfile[i]!;

        /// <summary>
        /// Presses at the photo's place on the screen. A tick follows the press and another the
        /// release, so each is handled in a frame of its own and any resulting message or popup is
        /// there when this returns.
        /// </summary>
        public void Tap(PanelInGameUIProfile card)
        {
            Down(UICamera.GetScreenPosition(card.m_texPlayer!));
            Tick();
            Up();
            Tick();
        }

        public void Frames(int n) => Tick(n);

        /// <summary>
        /// Counts what the current host recorded as sent, so a test can prove that a request went
        /// out once or not at all.
        /// </summary>
        public static int Raised(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);
    }

    [Fact]
    public void Card_ShowsNameAndGroupedTrophies_EmptyForNoOne()
    {
        using var s = new Scene();

        Assert.Equal("Rival", s.Card(1).m_labelName!.Text);
        // The expected text comes from the same helper the game uses for grouping, so the check
        // follows its format instead of fixing a separator.
        Assert.Equal(UIUtility.GetNumberChange(1234), s.Card(1).m_labelTrophy!.Text);

        s.Card(1).SetProfile(null);
        Assert.False(s.Card(1).SceneObject.ActiveSelf);
        Assert.False(s.Card(1).ValidProfile());
    }

    [Fact]
    public void TapOnTheOpponentsCard_AsksForTheirProfile_AndTheReplyOpensThePopup()
    {
        using var s = new Scene();

        s.Tap(s.Card(1));

        Assert.Equal(1, Scene.Raised(C2GSProtocol.ProfileInfoReq));
        // The test plays the server here: the tap has only sent the request, and the popup needs
        // this successful reply carrying the rival's profile.
        GolfNetworkManager.Instance.OnProfileInfoWithMedalAckEvent(new GS2CProtocolData.CProfileInfoWithMedalAck
        {
            ErrorCode = EErrorCode.SUCCESS,
            ProfileInfo = new CProfileWithMedalInfo { PID = RivalPid, Nickname = "Rival" },
        });
        Assert.True(TemplateManager.panelPopupProfile!.IsActive);
    }

    [Theory]
    [InlineData(CommonDefine.MatchTypes.Replay)]
    [InlineData(CommonDefine.MatchTypes.GoldenChallenge)]
    public void TapOnACard_InAReplayOrGoldenChallenge_DoesNothing(CommonDefine.MatchTypes kind)
    {
        using var s = new Scene(kind);

        s.Tap(s.Card(1));
        // The own card is tapped too, because in other matches it opens the popup without any
        // request; counting messages alone would miss that, hence the popup check below.
        s.Tap(s.Card(0));

        Assert.Equal(0, Scene.Raised(C2GSProtocol.ProfileInfoReq));
        Assert.False(TemplateManager.panelPopupProfile!.IsActive);
    }

    [Fact]
    public void TapOnTheOwnCard_OpensTheOwnProfileWithoutARequest()
    {
        using var s = new Scene();
        // No reply is played in this test, so whatever the popup reads has to be in the managers
        // before the tap.
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = 1, StageRecordInfos = [] });

        s.Tap(s.Card(0));

        Assert.Equal(0, Scene.Raised(C2GSProtocol.ProfileInfoReq));
        Assert.True(TemplateManager.panelPopupProfile!.IsActive);
    }

    [Fact]
    public void UnknownPlayersProfile_ShowsTheErrorNotice_AndNoPopup()
    {
        using var s = new Scene();
        s.Tap(s.Card(1));

        GolfNetworkManager.Instance.OnProfileInfoWithMedalAckEvent(new GS2CProtocolData.CProfileInfoWithMedalAck { ErrorCode = EErrorCode.NOT_EXIST_PLAYER_INFO });

        // The term is built from the error code's number, so it follows the enum. IsType also
        // fails when there was no notice or it was of another class.
        Assert.Equal($"Error_{(int)EErrorCode.NOT_EXIST_PLAYER_INFO}", Assert.IsType<UIPopupNotice>(UIPopupPanelManager.Instance.LastNotice).Term);
        Assert.False(TemplateManager.panelPopupProfile!.IsActive);
    }

    /// <summary>
    /// The form changes between 1 and 2: nought and one share the singular term, and two is the
    /// first count to take the plural.
    /// </summary>
    [Theory]
    [InlineData(0, "GoldenChallengeCommon_Win")]
    [InlineData(1, "GoldenChallengeCommon_Win")]
    [InlineData(2, "GoldenChallengeCommon_Wins")]
    public void GoldenChallengeCard_ShowsWinsInTheirForm_AndHidesTrophies(int wins, string term)
    {
        using var s = new Scene(CommonDefine.MatchTypes.GoldenChallenge);
        GolfPlayerManager.Instance.m_listWinCountInfo = [new CMatchGoldenChallengeWinCountInfo { PID = RivalPid, WinCount = wins }];

        // The constructor bound this card before the win list existed, so the profile is set again
        // to make the card read the rival's count.
        s.Card(1).SetProfile(GolfPlayerManager.Instance.GetPlayer(RivalPid));

        Assert.Equal(LocalizeUtility.LocalizeFormat(term, wins), s.Card(1).m_labelGoldenChallengeWins!.Text);
        Assert.False(s.Card(1).m_labelTrophy!.SceneObject.ActiveSelf);
        Assert.True(s.Card(1).m_objInfoGoldenChallengeBase!.ActiveSelf);
        Assert.False(s.Card(1).m_objInfoNormalBase!.ActiveSelf);
    }

    [Theory]
    // division: tier mark shown, level mark shown (the sample holds divisions 1 to 4, all of the first tier)
    [InlineData(1, 0, 0)]
    [InlineData(3, 0, 2)]
    public void KingdomCard_ShowsTierAndLevelMarksInTheTiersColour_AndNoSponsorMark(int division, int tier, int level)
    {
        using var s = new Scene(CommonDefine.MatchTypes.Kingdom);
        // The reference data and the rival's division must both be present before SetProfile,
        // which derives the tier, level and colour from them.
        SampleRefData.Load();
        GolfPlayerManager.Instance.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = RivalPid, DivisionID = division }];
        var card = s.Card(1);

        card.SetProfile(GolfPlayerManager.Instance.GetPlayer(RivalPid));

        // Comparing every index with the wanted one demands exactly one active mark. Division 3
        // expects tier mark 0 and level mark 2, so a mark left on from another division fails as
        // well as a missing one.
        Assert.Equal(card.objKingdomTier.Select((_, i) => i == tier), card.objKingdomTier.Select(o => o!.ActiveSelf));
        Assert.Equal(card.spriteKingdomLevel.Select((_, i) => i == level), card.spriteKingdomLevel.Select(o => o!.SceneObject.ActiveSelf));
        Assert.Equal(card.m_tier1, card.labelKingdomDiv!.Color);
        // The colour goes to all level marks, including the hidden ones. Both cases lie in the
        // first tier, so m_tier1 is expected for each.
        Assert.All(card.spriteKingdomLevel, m => Assert.Equal(card.m_tier1, m!.Color));
        Assert.True(card.m_objInfoKingdomBase!.ActiveSelf);
        Assert.False(card.m_sponsorIcon!.ActiveSelf);
    }

    [Fact]
    public void KingdomCard_TierMarksFewerThanTiers_AreLeftAsTheyWere()
    {
        using var s = new Scene(CommonDefine.MatchTypes.Kingdom);
        SampleRefData.Load();
        GolfPlayerManager.Instance.m_listKingdomInfo = [new CFieldPlayerKingdomInfo { PID = RivalPid, DivisionID = 1 }];
        var card = s.Card(1);
        // Without a tier in the loaded data an empty array would not be shorter than the tiers,
        // and there would be nothing to check.
        if (KingdomManager.MaxDivisionTier() < 1)
            return;
        // Division 1 would switch on the mark at index 0, which an empty array doesn't have. The
        // name checked below shows that SetProfile still went on to fill the rest of the card.
        card.objKingdomTier = [];

        card.SetProfile(GolfPlayerManager.Instance.GetPlayer(RivalPid));

        Assert.Empty(card.objKingdomTier);
        Assert.Equal(KingdomManager.GetDivisionNameWithoutLevel(1), card.labelKingdomDiv!.Text);
    }

    [Fact]
    public void Clear_WhilePhotoIsOnItsWay_DropsTheLateAnswer_AndOnlyTheLatestDivisionIconLands()
    {
        using var s = new Scene();
        var card = s.Card(1);
        var rival = GolfPlayerManager.Instance.GetPlayer(RivalPid)!;
        rival.m_FacebookID = "rival-photo";
        card.SetProfile(rival);
        var late = new TextureRef("late.png", 8, 8);

        // Clear empties m_FacebookID, so the id arriving with the late photo no longer belongs to
        // the card. The icon answer is likewise for a name the card isn't waiting for, and both
        // textures must stay null.
        card.Clear();
        card.OnCompletePhoto(false, late, "rival-photo");
        card.OnCallbackDivTexture(false, "an earlier icon", AssetDefines.AssetObjectEnum.None, late);

        Assert.Null(card.m_texPlayer!.MainTexture);
        Assert.Null(card.textureKingdomDiv!.MainTexture);
        Assert.Equal("", card.m_FacebookID);
    }

    [Fact]
    public void TurnAndTimer_OnlyForTheCardsPlayer_AndNothingOnAnEmptyCard()
    {
        using var s = new Scene();
        var card = s.Card(1);

        card.UpdateTurnData(RivalPid, 3);
        // This update names the other player; the label keeping "3" rather than "5" shows that the
        // card filters by player id.
        card.UpdateTurnData(MatchScreenScene.MyPid, 5);
        Assert.Equal("3", card.m_labelTurn!.Text);

        card.SetVisibleWating(true);
        Assert.True(card.m_Waiting!.ActiveSelf);
        // Starting the timer ends the waiting state, so the mark goes off without a
        // SetVisibleWating(false).
        card.ActivateTimer();
        Assert.False(card.m_Waiting.ActiveSelf);

        card.Clear();
        // After Clear the card has no player, and a request to show the waiting mark must leave it
        // hidden.
        card.SetVisibleWating(true);
        Assert.False(card.m_Waiting.ActiveSelf);
    }

    // The season's records of a hole as the ranking reply carries them; the hole is one of division 1's.
    private static void SeasonRecords(int map, params CArenaRecordInfo[] records)
    {
        // The hole's row is registered along with the records because the best-record lookup finds
        // nothing without it. The assert stops a failed registration from looking like a missing
        // record later.
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = map }]));
        ArenaManager.Instance.UpdateArenaReplayRecordList(new CArenaSeasonRankingRecordInfo { DivisionID = 1, RankingRecordInfos = new() { [map] = [.. records] } });
    }

    // The turn number, and an arena match's shot number in its place, sit on the photo's corner: each box whole on
    // its card, on either side of the screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TurnNumberBox_LiesInsideItsCard(bool arena)
    {
        using var s = new Scene();
        for (int i = 0; i < 2; i++)
        {
            var card = s.Card(i);
            var label = arena ? card.labelShotNumber! : card.m_labelTurn!;
            var box = label.WorldCorners;
            var edge = card.SceneObject.GetComponent<GolfGame.Engine.UI.UIWidget>()!.WorldCorners;
            // Corner 0 is the low end on both axes and corner 2 the high end, so these two settle
            // whether an upright box is inside. The 0.01 absorbs float rounding when edges
            // coincide.
            Assert.True(box[0].X >= edge[0].X - 0.01f && box[0].Y >= edge[0].Y - 0.01f && box[2].X <= edge[2].X + 0.01f && box[2].Y <= edge[2].Y + 0.01f,
                $"card {i}: box {box[0].X:0},{box[0].Y:0} to {box[2].X:0},{box[2].Y:0} on a card from {edge[0].X:0},{edge[0].Y:0} to {edge[2].X:0},{edge[2].Y:0}");
        }
    }

    [Fact]
    public void ArenaPanel_DistanceTruncatedThenEveryFrameInTenths_RecordInYards_DashWithoutBall()
    {
        using var s = new Scene(CommonDefine.MatchTypes.Arena);
        var info = TemplateManager.panelInGameUI!.arenaInfo!;
        // Yards per world unit. Dividing a distance in yards by it gives the world position to put
        // the ball at.
        var yard = DataManager.Instance.ChangeToYard(1f);
        RoundManager.Instance.m_HoleCheckPos = Vector3.Zero;

        var ball = GolfBallController.Instance.GetCurrBall() ?? GolfBallController.Instance.CreateBall(MatchScreenScene.MyPid, null, 0)!;
        // With the hole at the origin the ball is 12.349 yards away. The third decimal separates
        // truncation, 12.34, from rounding, which would give 12.35.
        ball._position = new Vector3(12.349f / yard, 0f, 0f);
        ArenaManager.Instance.selectedMapID = 1001;
        // The best of the hole's records is the lowest score, whatever order they came in.
        SeasonRecords(1001, new CArenaRecordInfo { PID = 3, MapID = 1001, Score = 20000 }, new CArenaRecordInfo { PID = 4, MapID = 1001, Score = 12345 });
        info.SetData();
        Assert.Equal(12.34f.ToString(System.Globalization.CultureInfo.CurrentCulture) + "yd", info.labelNow!.Text);
        // Scores count hundredths of a yard: 12345 reads as 123.45. Taking the first record
        // instead of the lowest would show 200.
        Assert.Equal(123.45f.ToString(System.Globalization.CultureInfo.CurrentCulture) + "yd", info.labelRecord!.Text);

        // The panel has to be active for its frame update to run. One frame then replaces the
        // 12.34 written by SetData with one decimal, 12.3.
        info.SceneObject.SetActive(true);
        s.Frames(1);
        Assert.Equal(12.349f.ToString("F1", UIUtility.CultureInfo) + "yd", info.labelNow.Text);

        info.Clear();
        Assert.Equal(("", "-"), (info.labelNow.Text, info.labelRecord.Text));
        Assert.Null(info.updateData);
    }

    [Theory]
    [InlineData(CommonDefine.MatchTypes.Arena, true)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, false)]
    public void ArenaPanel_ShownByATurnOfAnArenaMatchOnly_WithTheBallsDistance_HiddenWhenTheScreenClears(CommonDefine.MatchTypes kind, bool shown)
    {
        using var s = new Scene(kind);
        var screen = TemplateManager.panelInGameUI!;
        var panel = screen.arenaInfo!.SceneObject;
        // Both fields must lead to the same object, since the screen could otherwise switch one
        // while the other is filled.
        Assert.Same(panel, screen.playerArenaInfo);
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 100f);
        var ball = GolfBallController.Instance.GetCurrBall() ?? GolfBallController.Instance.CreateBall(MatchScreenScene.MyPid, null, 0)!;
        // Places the ball 40 yards short of the hole along Z, so the panel should read 40.0.
        ball._position = new Vector3(0f, 0f, 100f - 40f / DataManager.Instance.ChangeToYard(1f));

        screen.Activate(true, 1, MatchScreenScene.MyPid, false, false);
        s.Frames(1);

        Assert.Equal(shown, panel.ActiveInHierarchy);
        if (shown)
            Assert.Equal(40f.ToString("F1", UIUtility.CultureInfo) + "yd", screen.arenaInfo.labelNow!.Text);
        screen.Clear(false);
        Assert.False(panel.ActiveInHierarchy);
    }

    [Fact]
    public void ArenaPanel_HoleInRecord_NamesItsScore_OnlyForAKnownMap_AndANoughtScoreLeavesTheLabel()
    {
        using var s = new Scene(CommonDefine.MatchTypes.Arena);
        SampleRefData.Load();
        var info = TemplateManager.panelInGameUI!.arenaInfo!;
        var arena = ArenaManager.Instance;
        // Takes a map that the loaded data really holds, because the hole-in text is written only
        // for a known one.
        var map = DataManager.Instance.GetGolfMapDatas().Keys.First();
        arena.selectedMapID = map;

        SeasonRecords(map, new CArenaRecordInfo { MapID = map, Score = 0, IsHoleIn = true, Round = 2 });
        info.SetData();
        Assert.Equal(LocalizeUtility.LocalizeFormat("ArenaScoreHoleIn", UIUtility.PointToString(RoundManager.Instance.GetPointTable(2))), info.labelRecord!.Text);

        // A marker text: if SetData writes anything in the two cases below, it is overwritten and
        // the check fails.
        info.labelRecord.Text = "kept";
        // The record is filed under the selected hole but names map -5 itself, so the lookup finds
        // it and the label is still left alone.
        SeasonRecords(map, new CArenaRecordInfo { MapID = -5, Score = 0, IsHoleIn = true, Round = 2 });
        info.SetData();
        Assert.Equal("kept", info.labelRecord.Text);
        SeasonRecords(map, new CArenaRecordInfo { MapID = map, Score = 0 });
        info.SetData();
        Assert.Equal("kept", info.labelRecord.Text);
    }

    /// <summary>
    /// Each of the first three cases takes away one condition and keeps the other two, so each is
    /// shown to be necessary; the last shows that together they suffice.
    /// </summary>
    [Theory]
    // season records | hole's arena row | the hole's list | record found
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void BestArenaRecord_NeedsTheSeasonsRecordsTheHolesRowAndAList(bool records, bool row, bool list, bool found)
    {
        using var s = new Scene(CommonDefine.MatchTypes.Arena);
        const int Map = 1201;
        if (row)
            Assert.True(CReferenceManager.Instance.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = Map }]));
        if (records)
        {
            // Without the hole's list the reply still holds records, but for the neighbouring map
            // 1202. That tests a missing key rather than an empty reply.
            ArenaManager.Instance.UpdateArenaReplayRecordList(new CArenaSeasonRankingRecordInfo
            {
                RankingRecordInfos = list ? new() { [Map] = [new CArenaRecordInfo { MapID = Map, Score = 5 }] } : new() { [Map + 1] = [new CArenaRecordInfo()] },
            });
        }

        Assert.Equal(found, ArenaManager.Instance.GetBestArenaRecordInfo(Map) is not null);
    }

    [Fact]
    public void UpdateArenaBestReplay_AddsTheNewBestToItsHolesRecordsOnce_NothingWithoutTheHolesList()
    {
        using var s = new Scene(CommonDefine.MatchTypes.Arena);
        var arena = ArenaManager.Instance;
        SeasonRecords(1101, new CArenaRecordInfo { PID = 3, MapID = 1101, Score = 900 });

        // The 400 joins the 900 already listed. The same player's later 100 changes nothing, and
        // the record for 1102 is dropped without creating a list, as that hole has none.
        arena.UpdateArenaBestReplay(new CArenaRecordInfo { PID = MatchScreenScene.MyPid, MapID = 1101, Score = 400 });
        arena.UpdateArenaBestReplay(new CArenaRecordInfo { PID = MatchScreenScene.MyPid, MapID = 1101, Score = 100 });
        arena.UpdateArenaBestReplay(new CArenaRecordInfo { PID = MatchScreenScene.MyPid, MapID = 1102, Score = 100 });

        // Sorting the pairs by player id, then score, keeps the check independent of where the new
        // record was inserted.
        Assert.Equal([(3L, 900), (MatchScreenScene.MyPid, 400)], arena.GetArenaRecordInfoList(1101)!.Select(r => (r.PID, r.Score)).Order());
        Assert.Equal(400, arena.GetBestArenaRecordInfo(1101)!.Score);
        Assert.False(arena.ArenaSeasonReplayRecordInfoDic!.ContainsKey(1102));
    }
}
