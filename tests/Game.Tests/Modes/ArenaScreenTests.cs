/*
 * Opens the arena screen on prepared season, division and heart states and drives it by taps, with
 * server replies played by calling the network manager's handlers. Most tests call OpenPanel and
 * then Records, since the hole rows are filled and input is free only after the records reply.
 * Time has two sides: Clock moves the server time, and TickSeconds runs the frames in which the
 * screen notices it. The tests read the visible rows, the ready and refill popups, the messages
 * sent and the manager's choice of hole. The last tests build the mode carousel's arena card on
 * its own.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The arena screen and its popups by taps on the hit path: the join tab and its greying, the tab table, the hole rows by
/// their records, the ready popup and its play button, the refill popup, and the season's end closing them.
/// </summary>
public sealed class ArenaScreenTests : ArenaScene
{
    private static PanelArena Screen => TemplateManager.panelArena!;

    private static PanelPopupArenaReady Ready => TemplateManager.panelPopupArenaReady!;

    private static PanelPopupArenaRefill Refill => TemplateManager.panelPopupArenaRefill!;

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    /// <summary>
    /// Takes a fresh list of the visible slots at each call, so an index counts shown rows only and
    /// a hidden slot never shifts into a test's view.
    /// </summary>
    private static List<UIArenaMapSlot> Rows => [.. Screen.arenaScript!.mapSlotList.Where(s => s.SceneObject.ActiveSelf)];

    /// <summary>
    /// Sets the season, division, hearts and tutorial flag before the panel plays, since it reads
    /// them on opening. Division 0 means not joined. The second heart value is the time until all
    /// five are back, 30 minutes for each missing one: 3 hearts give 60.
    /// </summary>
    private void OpenPanel(int division, int hearts = 3)
    {
        ArenaStates.Season(ERankingSeasonState.Running);
        ArenaStates.Joined(division);
        ArenaStates.Hearts(hearts, (5 - hearts) * 30);
        Host.Settings.SetInt(PanelArena.TutorialExposedKey, 1);
        Manager.Play(Screen, UIPopupLevel.Bottom);
        Tick(2);
    }

    // The hole tab asks for the league's records behind the input blocker; the reply lifts it.
    private void Records(Dictionary<int, List<CArenaRecordInfo>> records)
    {
        Hub.OnSearchArenaSeasonRankingRecordAckEvent(new() { ArenaSeasonRankingRecordInfo = new() { DivisionID = 1, LeagueID = 1, RankingRecordInfos = records } });
        Tick();
    }

    // The hearts and flags beside their counts are the program's pictures, untinted, not coloured squares.
    [Fact]
    public void HeartsAndFlags_ShowTheProgramsPictures_OnTheScreenAndItsPopups()
    {
        var heart = new Engine.Rendering.TextureRef("heart.png", 128, 128);
        var flag = new Engine.Rendering.TextureRef("flag.png", 128, 128);
        GolfGame.Game.Assets.BuiltInText.Resources.Register(ArenaTemplates.HeartPicturePath, heart);
        GolfGame.Game.Assets.BuiltInText.Resources.Register(CommonDefine.CurrencyFlagPath, flag);
        OpenPanel(3);
        Manager.PlayPopup(Ready, false, UIPopupLevel.Bottom);
        Manager.PlayPopup(Refill, false, UIPopupLevel.Bottom);
        Tick();

        // Searches inactive children too, and Single makes the test fail if the named picture is
        // missing or appears twice.
        UITexture Mark(Engine.Core.SceneObject root, string name) =>
            root.GetComponentsInChildren<UITexture>(true).Single(p => p.SceneObject.Name == name);
        foreach (var (mark, picture) in new[] { (Mark(Screen.SceneObject, "HeartIcon"), heart), (Mark(Screen.SceneObject, "FlagIcon"), flag), (Mark(Ready.SceneObject, "Heart"), heart), (Mark(Refill.SceneObject, "HeartIcon"), heart) })
        {
            Assert.Same(picture, mark.MainTexture);
            Assert.Equal(Engine.Rendering.Color.White, mark.Color);
        }
    }

    [Fact]
    public void NotJoined_JoinTabWithLocks_RankingAndReplayDoNothing_ShopOpens_JoinSendsTheRequest()
    {
        // Division 0 opens the join tab. The ranking and replay tabs are locked, so tapping them
        // must leave the current tab alone, while the shop opens without joining.
        OpenPanel(0);
        Assert.Equal(PanelArena.TabType.Join, Screen.currentTabType);
        Assert.True(Screen.joinBase!.ActiveSelf && Screen.btnRankingTab_lock!.ActiveSelf && Screen.btnReplayTab_lock!.ActiveSelf);
        Assert.Equal("-", Screen.labelOccupation!.Text);

        Click(Screen.btnRankingTab!);
        Click(Screen.btnReplayTab!);
        Assert.Equal(PanelArena.TabType.Join, Screen.currentTabType);
        Click(Screen.btnShopTab!);
        Assert.True(Screen.shopBase!.ActiveSelf && !Screen.joinBase.ActiveSelf);
        // For a player who has not joined, the arena tab leads back to the join tab.
        Click(Screen.btnArenaTab!);
        Assert.Equal(PanelArena.TabType.Join, Screen.currentTabType);

        Click(Screen.joinScript!.btnJoin!);
        Assert.Equal(1, Sent(C2GSProtocol.ParticipateArenaSeasonReq));
        // The request alone changes nothing on the screen; the reply carries the division, and
        // after it the arena tab shows that division's three rows and the lock is gone.
        Hub.OnParticipateArenaSeasonAckEvent(new() { DivisionID = 1, LeagueID = 1 });
        Tick();
        Assert.Equal(PanelArena.TabType.Arena, Screen.currentTabType);
        Assert.Equal(3, Rows.Count);
        Assert.False(Screen.btnRankingTab_lock!.ActiveSelf);
    }

    /// <summary>
    /// Entry is open when the panel appears and closes with no action by the player, so the running
    /// screen has to notice it. A tap on the greyed button must send nothing.
    /// </summary>
    [Fact]
    public void JoinTab_EntryClosingWhileShown_GreysTheButtonWithinASecond()
    {
        OpenPanel(0);
        Assert.True(Screen.joinScript!.btnJoin!.ActiveSelf);

        // Entry closes a day before the season's end, six days from now.
        Clock.UtcNow = Clock.UtcNow.AddDays(5).AddSeconds(1);
        // The clock has jumped one second past the entry end, and slightly more than a second of
        // frames lets the screen's check come round.
        TickSeconds(1.05f);

        Assert.False(Screen.joinScript.btnJoin.ActiveSelf);
        Assert.True(Screen.joinScript.btnDeactivatedJoin!.ActiveSelf);
        Click(Screen.joinScript.btnDeactivatedJoin);
        Assert.Equal(0, Sent(C2GSProtocol.ParticipateArenaSeasonReq));
    }

    /// <summary>
    /// The button depends on who holds the hole and whether the hold is final. The score and medal
    /// follow the holder and not the place in the list: with mine second at 300 and holding, the
    /// row shows 3.00 and the medal, while my 900 beside a holder's 500 shows 5.00 and none. A
    /// hole-in shows a word in place of its 0.
    /// </summary>
    public static TheoryData<string, CArenaRecordInfo[], string, string, bool> RowCases => new()
    {
        // case | the map's records | button shown | score | medal
        { "nobody played", [], "Conquer", "-", false },
        { "mine alone, held for now", [R(MyPid, 1234, EArenaOccupyState.TempOccupy)], "Conquer", "12.34", true },
        { "mine alone, held for good", [R(MyPid, 1234, EArenaOccupyState.FianlOccupy)], "Winner", "12.34", true },
        { "another's, held for now", [R(9, 500, EArenaOccupyState.TempOccupy)], "Challenge", "5.00", false },
        { "another's, held for good", [R(9, 500, EArenaOccupyState.FianlOccupy)], "AnotherWin", "5.00", false },
        { "two, none mine", [R(9, 500, EArenaOccupyState.TempOccupy), R(8, 700, EArenaOccupyState.None)], "Challenge", "5.00", false },
        { "two, none mine, held for good", [R(9, 500, EArenaOccupyState.FianlOccupy), R(8, 700, EArenaOccupyState.None)], "AnotherWin", "5.00", false },
        { "two, mine holds", [R(9, 500, EArenaOccupyState.None), R(MyPid, 300, EArenaOccupyState.TempOccupy)], "Conquer", "3.00", true },
        { "two, mine does not hold", [R(MyPid, 900, EArenaOccupyState.None), R(9, 500, EArenaOccupyState.TempOccupy)], "Challenge", "5.00", false },
        { "another's hole-in", [new() { PID = 9, MapID = 1101, Score = 0, Round = 1, IsHoleIn = true, OccupyState = EArenaOccupyState.TempOccupy }], "Challenge", "Holed", false },
    };

    /// <summary>
    /// Scores are hundredths of a yard, so 1234 reads 12.34. The map id is fixed at 1101; the row a
    /// record belongs to is set by the dictionary key it is filed under.
    /// </summary>
    private static CArenaRecordInfo R(long pid, int score, EArenaOccupyState state) => new() { PID = pid, Nickname = "P" + pid, MapID = 1101, Score = score, Round = 2, OccupyState = state };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void HoleRow_ButtonScoreAndMedal_ByWhoHoldsTheHole(string name, CArenaRecordInfo[] records, string button, string score, bool medal)
    {
        OpenPanel(1);
        Records(new() { [1101] = [.. records] });

        var row = Rows[0];
        var shown = new[] { ("Conquer", row.btnConquer), ("Challenge", row.btnChallenge), ("Winner", row.btnWinner), ("AnotherWin", row.btnAnotherWin) }
            .Where(b => b.Item2!.ActiveSelf).Select(b => b.Item1);
        // Comparing the whole list proves that exactly one of the four buttons is visible.
        Assert.Equal([button], shown);
        Assert.Contains(score, row.labelScore!.Text, StringComparison.Ordinal);
        Assert.True(medal == row.goMedalIcon!.ActiveSelf, name);
    }

    [Theory]
    [InlineData(EArenaOccupyState.TempOccupy, false)]
    [InlineData(EArenaOccupyState.FianlOccupy, true)]
    public void HoleRow_TheHoldersPicture_AndForAFinalHolderItsKingdomFrame_ALateFrameDropped(EArenaOccupyState state, bool framed)
    {
        // The frame's name is found through this row: the holder's previous kingdom division, 3,
        // matches Grade 3.
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefKingdomDivision(
            [new VORN.ReferenceTable.CRefKingdomDivision { Grade = 3, SeasonRewardPhotoFrame = "frame_gold" }]));
        OpenPanel(1);
        var holder = R(9, 500, state);
        (holder.FacebookID, holder.PrevKingdomDivisionID) = ("fb9", 3);
        Records(new() { [1101] = [holder] });

        var row = Rows[0];
        // The row asks for a frame only when the hold is final. The name it asked for is kept in
        // assetKingdomFrameID, and later arrivals are compared with it.
        Assert.Equal(framed, row.assetKingdomFrameID.Length > 0);
        var picture = new GolfGame.Engine.Rendering.TextureRef("photo", 8, 8);
        row.OnCompletePhoto(false, picture, "fb9");
        Assert.Same(picture, row.texPhoto!.MainTexture);
        var frame = new GolfGame.Engine.Rendering.TextureRef("frame", 8, 8);
        row.OnKingdomFrameTexture(false, "another frame", GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, frame);
        Assert.Null(row.texKingdomFrame!.MainTexture);
        // The same call is made for both holds, but only the final holder's row has asked for a
        // frame, so only there does the picture appear.
        row.OnKingdomFrameTexture(false, row.assetKingdomFrameID, GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, frame);
        Assert.Equal(framed, ReferenceEquals(frame, row.texKingdomFrame.MainTexture));
        // The frame's box shows only with a frame in it.
        Assert.Equal(framed ? (byte)255 : (byte)0, row.texKingdomFrame.Color.A8);

        // The ready popup asks for the holder's frame whatever the hold (its division has a row); a late frame for
        // another name is dropped there too.
        row.OnClickFunction(row.SceneObject);
        var ready = TemplateManager.panelPopupArenaReady!;
        Assert.NotEmpty(ready.assetKingdomFrameID);
        ready.OnCompletePhoto(false, picture, "fb9");
        Assert.Same(picture, ready.texPhoto!.MainTexture);
        ready.OnKingdomFrameTexture(false, "another frame", GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, frame);
        Assert.Null(ready.texKingdomFrame!.MainTexture);
        ready.OnKingdomFrameTexture(false, ready.assetKingdomFrameID, GolfGame.Game.Assets.Bundles.AssetDefines.AssetObjectEnum.None, frame);
        Assert.Same(frame, ready.texKingdomFrame.MainTexture);
        // Filling the popup without a record has to drop both the requested name and the picture,
        // or the previous holder's frame would stay on a free hole.
        ready.SetData(row.mapInfo, 0, null, null);
        Assert.Empty(ready.assetKingdomFrameID);
        Assert.Null(ready.texKingdomFrame.MainTexture);
        ready.OutNow();

        // The hole free again: no frame, the default picture asked for.
        Records(new() { [1101] = [] });
        Assert.Null(row.texKingdomFrame.MainTexture);
        Assert.Empty(row.assetKingdomFrameID);
    }

    /// <summary>
    /// A score of 7000 is 70 yards, which passes 300, 200 and 100 but not 50, so three stars show.
    /// The five empty slots stay visible under them.
    /// </summary>
    [Fact]
    public void HoleRow_StarsOfTheOwnRecord_ARefillWithoutOneHidesThem()
    {
        OpenPanel(1);
        // 1101's thresholds: 300, 200, 100, 50 and 0 yards.
        Records(new() { [1101] = [R(MyPid, 7000, EArenaOccupyState.TempOccupy)] });
        Assert.Equal(3, Rows[0].onStar.Count(s => s!.ActiveSelf));
        Assert.Equal(5, Rows[0].offStar.Count(s => s!.ActiveSelf));

        // Rows are reused when a new reply arrives. Neither record is the player's, so the three
        // stars from the first fill must be switched off.
        Records(new() { [1101] = [R(9, 500, EArenaOccupyState.TempOccupy), R(8, 700, EArenaOccupyState.None)] });
        Assert.Equal(0, Rows[0].onStar.Count(s => s!.ActiveSelf));
    }

    // The stars are the icon atlas's: each earned star over its empty slot, of its size and at its place, on the hole
    // rows and the ready popup; the star table's rows count their stars in earned stars.
    [Fact]
    public void Stars_AreTheAtlasStars_EachEarnedStarOverItsEmptySlot()
    {
        OpenPanel(1);
        Records(new() { [1101] = [R(MyPid, 7000, EArenaOccupyState.TempOccupy)] });
        static UISprite Sprite(Engine.Core.SceneObject? star) => star!.GetComponent<UISprite>()!;

        // The earned star must match its slot in size and place and have the greater depth,
        // otherwise the slot would show beside it or cover it.
        foreach (var (on, off) in new[] { (Rows[0].onStar, Rows[0].offStar), (Ready.onStar, Ready.offStar) })
        {
            Assert.Equal(5, on.Length);
            for (int i = 0; i < on.Length; i++)
            {
                var (earned, slot) = (Sprite(on[i]), Sprite(off[i]));
                Assert.Equal((ArenaTemplates.StarSprite, ArenaTemplates.StarEmptySprite), (earned.SpriteName, slot.SpriteName));
                Assert.Equal((slot.Width, slot.Height, slot.Transform.LocalPosition), (earned.Width, earned.Height, earned.Transform.LocalPosition));
                Assert.True(earned.Depth > slot.Depth);
            }
        }
        var table = TemplateManager.panelPopupArenaStarInfo!.SceneObject.GetComponentsInChildren<UISprite>(true).Where(s => s.SceneObject.Name.StartsWith("Star", StringComparison.Ordinal)).ToList();
        // The five rows of the table hold 1, 2, 3, 4 and 5 stars, which makes 15.
        Assert.Equal(15, table.Count);
        Assert.All(table, s => Assert.Equal(ArenaTemplates.StarSprite, s.SpriteName));
        // A received row is marked with the atlas's check picture, not a lettered badge.
        var received = TemplateManager.panelPopupArenaStarInfo.goReceivedIcon_Star;
        Assert.Equal(5, received.Length);
        Assert.All(received, r => Assert.Equal(ArenaTemplates.ReceivedSprite, r!.GetComponent<UISprite>()?.SpriteName));
        Assert.All(received, r => Assert.Empty(r!.GetComponentsInChildren<Engine.UI.UILabel>(true)));
    }

    /// <summary>
    /// The first division has two maps and the second only one, so a slot left over from the first
    /// opening would show as an extra row if it were not hidden.
    /// </summary>
    [Fact]
    public void HoleRows_AfterADivisionChange_StaleRowsAreHidden()
    {
        Assert.True(VORN.ReferenceTable.CReferenceManager.Instance.RegistRefArenaMap(
            [new VORN.ReferenceTable.CRefArenaMap { DivisionID = 1, MapID = 1101 }, new VORN.ReferenceTable.CRefArenaMap { DivisionID = 1, MapID = 1201 }, new VORN.ReferenceTable.CRefArenaMap { DivisionID = 2, MapID = 1202 }]));
        OpenPanel(1);
        Assert.Equal(2, Rows.Count);

        Screen.OutNow();
        ArenaStates.Joined(2);
        Manager.Play(Screen, UIPopupLevel.Bottom);
        Tick(2);

        Assert.Equal([1202], Rows.Select(r => r.mapInfo!.MapID));
    }

    /// <summary>
    /// Without a heart, play must not choose a hole: the ready popup gives way to the refill popup
    /// and selectedHoleNumber stays 0.
    /// </summary>
    [Fact]
    public void HoleTap_OpensTheReadyPopup_PlayWithoutHeartsOpensTheRefillPopup()
    {
        OpenPanel(1, hearts: 0);
        // Filed under 1201, the second map, so the holder appears on Rows[1] and the first row
        // stays free.
        Records(new() { [1201] = [R(9, 500, EArenaOccupyState.TempOccupy)] });
        Click(Rows[1].btnChallenge!);
        Tick();
        Assert.True(Ready.IsActive);
        Assert.Equal((1201, 1), (Ready.mapInfo!.MapID, Ready.index));
        Assert.Equal("P9", Ready.labelTopPlayerName!.Text);
        // Another player holds the hole, so there is a record to play back but no medal, and the
        // own score stays a dash.
        Assert.True(Ready.btnPlayRecord!.ActiveSelf && !Ready.btnNoRecord!.ActiveSelf && !Ready.goMedalIcon!.ActiveSelf);
        Assert.Equal("-", Ready.labelMyScore!.Text);

        Click(Ready.btnStarInfo!);
        Tick();
        Assert.True(TemplateManager.panelPopupArenaStarInfo!.IsActive);
        TemplateManager.panelPopupArenaStarInfo.OutNow();

        Click(Ready.btnPlay!);
        Tick();
        Assert.False(Ready.IsActive);
        Assert.True(Refill.IsActive);
        Assert.Equal(0, Arena.selectedHoleNumber);
    }

    /// <summary>
    /// An empty reply leaves all rows free, so the third offers Conquer. Its index 2 becomes hole
    /// number 3, and the flag for leaving to the match is set along with the map.
    /// </summary>
    [Fact]
    public void ReadyPlay_WithAHeart_ChoosesTheHoleForTheMatch()
    {
        OpenPanel(1, hearts: 2);
        Records([]);
        Click(Rows[2].btnConquer!);
        Tick();
        Assert.Equal("-", Ready.labelTopPlayerName!.Text);
        Assert.True(Ready.btnNoRecord!.ActiveSelf && !Ready.btnPlayRecord!.ActiveSelf);

        Click(Ready.btnPlay!);

        Assert.Equal((1001, 3, true), (Arena.selectedMapID, Arena.selectedHoleNumber, Arena.IsArenaStageSelectMove));
    }

    /// <summary>
    /// The price is 10 for each missing heart out of five: 4 hearts cost 10 and 2 hearts cost 30. A
    /// single missing heart has its own sentence.
    /// </summary>
    [Theory]
    [InlineData(4, "Refill the missing heart", "10", "X1")]
    [InlineData(2, "Refill 3 hearts", "30", "X3")]
    public void Refill_TheMissingHeartsAndTheirPrice(int hearts, string sentence, string cost, string buy)
    {
        OpenPanel(1, hearts);
        Records([]);
        Click(Screen.btnHeartInfo!);
        Tick();

        Assert.True(Refill.IsActive);
        Assert.Equal((sentence, cost, buy), (Refill.labelRefillNumber!.Text, Refill.labelCost!.Text, Refill.labelHeartBuyNumber!.Text));
        Click(Refill.btnRefill!);
        Assert.Equal(1, Sent(C2GSProtocol.BuyArenaHeartReq));
    }

    [Fact]
    public void Refill_ShortOfGoldBars_OpensTheNotEnoughPopup_NothingSent()
    {
        // Three hearts are missing, so the refill costs 30, and of the amounts given here only the
        // 5 is below that.
        Account.SetMoneyInfo(12345, 5, 40);
        OpenPanel(1, 2);
        Records([]);
        Click(Screen.btnHeartInfo!);
        Tick();

        Click(Refill.btnRefill!);
        Tick();

        Assert.Equal(0, Sent(C2GSProtocol.BuyArenaHeartReq));
        Assert.True(TemplateManager.panelPopupSoftPurchase!.IsActive);
    }

    /// <summary>
    /// With 4 hearts the last one is due in 30 minutes. Moving the clock by 31 fills the count
    /// without a server message, and the open popup has to close by itself because nothing is left
    /// to buy.
    /// </summary>
    [Fact]
    public void Refill_HeartsReachFull_ThePopupCloses_AtFullTheHeartButtonOpensNothing()
    {
        OpenPanel(1, 4);
        Records([]);
        Click(Screen.btnHeartInfo!);
        Tick();
        Assert.True(Refill.IsActive);

        Clock.UtcNow = Clock.UtcNow.AddMinutes(31);
        TickSeconds(0.6f);

        Assert.False(Refill.IsActive);
        Assert.Equal("X5", Screen.labelHeartNumber!.Text);
        // At full hearts there is no next heart to wait for, so its countdown is hidden and the
        // heart button opens nothing.
        Assert.False(Screen.goHeartNext!.ActiveSelf);
        Click(Screen.btnHeartInfo!);
        Tick();
        Assert.False(Refill.IsActive);
    }

    /// <summary>
    /// The season ends while the ready popup is open. Within about a second the screen must close
    /// the popup and change the lobby's main state, with no tap from the player.
    /// </summary>
    [Fact]
    public void SeasonEnd_ClosesTheOpenPopups_AndLeavesForTheModeCarousel()
    {
        OpenPanel(1);
        Records([]);
        Click(Rows[0].btnConquer!);
        Tick();
        Assert.True(Ready.IsActive);

        ArenaStates.Season(ERankingSeasonState.End);
        TickSeconds(1.1f);

        Assert.False(Ready.IsActive);
        Assert.Equal(CommonDefine.MainStateTypes.SelectStage, GolfGame.Game.Lobby.PanelMainLeft.MainStateType);
    }

    /// <summary>
    /// The result screen leaves the taken hole in the manager and the arena screen announces it on
    /// opening. The map id is set back to -1 once shown, so the second opening adds no further
    /// toast.
    /// </summary>
    [Fact]
    public void HoleTaken_ShownOnceAsAToast_HoleInWins()
    {
        Arena.IsArenaHoleTakenByMe = true;
        Arena.ArenaHoleTakenMapId = 1101;
        Arena.InGameHoleState = EBallState.HoleIn;
        Arena.selectedHoleNumber = 1;
        OpenPanel(1);
        Screen.OutNow();
        Manager.Play(Screen, UIPopupLevel.Bottom);
        Tick();

        Assert.Equal(["Hole 1 won with a hole-in!"], ToastWatch.Now());
        Assert.Equal(-1, Arena.ArenaHoleTakenMapId);
    }

    /// <summary>
    /// Before joining, the hole count is a dash. Once the entry end has passed, the same label
    /// changes its text to the season's end while the card keeps running.
    /// </summary>
    [Fact]
    public void Card_EntryCountdownHandsOverToTheSeasonsAtTheEntryEnd_HolesHeldOfTheList()
    {
        ArenaStates.Season(ERankingSeasonState.Running);
        var card = _Card();
        card.SetUI();
        Assert.True(card.enterBase!.ActiveSelf && !card.teaserBase!.ActiveSelf);
        Assert.Equal(("Entry closes in", "-"), (card.labelEnterTime!.Text, card.labelHoleNumber!.Text));

        Clock.UtcNow = Clock.UtcNow.AddDays(5).AddSeconds(1);
        TickSeconds(1.1f);
        Assert.Equal("Season ends in", card.labelEnterTime.Text);

        ArenaStates.Joined(1);
        // One of the division's three maps is held by the player, which gives 1/3 in the label and
        // a third of the gauge.
        Arena.UpdateArenaReplayRecordList(new() { RankingRecordInfos = new() { [1101] = [R(MyPid, 100, EArenaOccupyState.TempOccupy)] } });
        card.SetUI();
        Assert.Equal("1/3", card.labelHoleNumber.Text);
        Assert.Equal(1f / 3f, card.spriteHoleGaugeBar!.Value, 3);
    }

    /// <summary>
    /// The stage needed to unlock is configured as 3 before the card is filled, so the teaser shows
    /// its lock and the enter button must not change the lobby's state.
    /// </summary>
    [Fact]
    public void Card_TeaserWhileLocked_ShowsTheLock_EnterDoesNothing_TallyUpPastItsEndStartsNoCountdown()
    {
        ArenaStates.Config(("ArenaOpenMaxUnlockedStage", "3"));
        ArenaStates.Season(ERankingSeasonState.Dormancy, 2, 24 * 7);
        var card = _Card();
        card.SetUI();
        Assert.True(card.teaserBase!.ActiveSelf && card.goTeaserLockBase!.ActiveSelf);
        Assert.Equal("Unlocks at stage 3", card.labelTeaserLockUnlockStage!.Text);
        card.OnClickFunction(card.btnEnter!);
        Assert.NotEqual(CommonDefine.MainStateTypes.Arena, GolfGame.Game.Lobby.PanelMainLeft.MainStateType);

        ArenaStates.Season(ERankingSeasonState.End, -24 * 7, -2);
        // A marker text: if a countdown were running, the frames ticked after SetUI would
        // overwrite it. The end of this tally-up already lies in the past, so the text must
        // survive.
        card.labelTallyUpTimeLeft!.Text = "kept";
        card.SetUI();
        TickSeconds(1.1f);
        Assert.True(card.tallyUpBase!.ActiveSelf);
        Assert.Equal("kept", card.labelTallyUpTimeLeft.Text);
    }

    /// <summary>
    /// Builds the card without the lobby around it. The child roots are added before OnAwake is
    /// called by hand, so they exist when the card sets itself up, and the card is marked as the
    /// centre one before its first frame.
    /// </summary>
    private PanelSelectStageArenaSlot _Card()
    {
        var root = new GolfGame.Engine.Core.SceneObject(Host, "Card");
        var slot = root.AddComponent<PanelSelectStageArenaSlot>();
        ArenaTemplates.AddCardRoots(slot, root.Transform);
        slot.OnAwake();
        slot.m_isCenter = true;
        Tick();
        return slot;
    }
}
