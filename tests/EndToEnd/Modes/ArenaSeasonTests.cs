/*
 * Drives the arena season's screens in a real client against a local server and checks after each
 * step that what the client shows agrees with what the server holds. StartAsync prepares the
 * server; each test brings a StartupClient to the lobby, wraps it in a Visit and calls EnterAsync
 * before it touches the arena's panels. Clicks go in through the scripted input, and the test
 * pumps the client's frames until the effect is seen, so a read without a wait before it could see
 * an old state. Panels, managers and the account are reached through static instances, while
 * server values are read straight from the running game.
 */
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.TestSupport;
using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.EndToEnd.Tests.Modes;

// The arena season against the local server by the UI's hit path: the home button to the carousel's arena card, the
// card into the arena screen, the join and its division, the holes from the league's records, the ready popup; hearts
// refilled on the server clock and bought with gold bars; a server restart keeps them; a join after the entry's end is
// refused and the screen stays on the join tab; a hole played by pulled strokes comes back to the arena screen with the
// server's stored record.
public sealed class ArenaSeasonTests
{
    /// <summary>
    /// Holds the server, client and input of one test. Its values are looked up at each read, so
    /// they follow the current account, service and panel, but the client itself is captured: a
    /// Visit is of use only as long as that client lives.
    /// </summary>
    internal sealed class Visit(StartupServer server, StartupClient client, ScriptedInputSource input)
    {
        /// <summary>
        /// Comes from the client's account, so the tests read it only after ReachLobbyAsync.
        /// </summary>
        public long Pid => GolfAccountManager.Instance.PID;

        public ArenaService Arena => server.Game.Service.Arena!;

        /// <summary>
        /// The server's stored gold bars, not the client's figure, so that a purchase can be
        /// checked on both sides.
        /// </summary>
        public long ServerCash => server.Game.Accounts.Wallets.WalletOf(Pid, 0, 0).Cash;

        public static PanelArena Screen => TemplateManager.panelArena!;

        /// <summary>
        /// Moves the pointer to the target's widget and presses there, so whatever stands over the
        /// target would take the press. The target needs a UIWidget, and a null target fails at
        /// once instead of waiting.
        /// </summary>
        public async Task Click(SceneObject? target, string what)
        {
            Assert.NotNull(target);
            // A press made while an input defence is up, or before the target is active, would be
            // lost, so both are waited for first.
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, what);
            input.MoveTo(target.GetComponent<UIWidget>()!).Press();
            // Press and release fall into different frames: this frame sees the button down, the
            // three after the release see it up and let the click's handler run.
            client.Frame();
            input.Release();
            await client.PumpFramesAsync(3);
        }

        /// <summary>
        /// Single makes this fail unless the carousel holds exactly one arena card.
        /// </summary>
        public static PanelSelectStageArenaSlot Card => TemplateManager.panelSelectStage!.m_uiSelectMode!.m_listSlots.OfType<PanelSelectStageArenaSlot>().Single();

        // Home's mode button shows the open modes in turn, one more at each return home: back and forth through the play
        // button and the tab bar's home until it shows the arena; it centres the carousel on the arena card, whose
        // enter button opens the screen. The arena's one-time unlock notice greets the first visit home: its Go
        // centres the carousel on the card at once, its X leaves the way through home's button.
        public async Task EnterAsync(bool byTheUnlockNotice = false)
        {
            // Set before the screen first opens, so that the tutorial counts as already shown and
            // does not stand over the buttons the tests click.
            client.Host.Settings.SetInt(PanelArena.TutorialExposedKey, 1);
            var unlock = TemplateManager.panelPopupArenaUnlock!;
            // The notice is awaited in every case, so EnterAsync suits an account that has not
            // been greeted yet; a second call for the same player would wait here in vain.
            await client.PumpUntilAsync(() => unlock.IsActive, "the arena's unlock notice");
            await Click(byTheUnlockNotice ? unlock.btnGo : unlock.btnX, "the unlock notice's button");
            Assert.False(unlock.IsActive);
            var main = TemplateManager.panelMain!;
            // Stops as soon as the arena button shows: if it comes up on the second return home,
            // two round trips are made and the third check ends the loop. If six trips do not
            // bring it up, the click after the loop waits for the button and fails under its name.
            for (int i = 0; i < 6 && !byTheUnlockNotice && !main.m_btnArena!.ActiveInHierarchy; i++)
            {
                // Home may show its play button in either of two sizes; one of them is enough, and
                // the click then picks the active one.
                await client.PumpUntilAsync(() => main.IsActive && (main.m_btnPlayBig!.ActiveInHierarchy || main.m_btnPlaySmall!.ActiveInHierarchy), "home's play button");
                await Click(main.m_btnPlayBig!.ActiveInHierarchy ? main.m_btnPlayBig : main.m_btnPlaySmall, "home's play button");
                await client.PumpUntilAsync(() => TemplateManager.panelSelectStage!.IsActive, "the carousel");
                await Click(TemplateManager.panelMainLeft!.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home], "the tab bar's home");
                // Gives home time to show its next mode before the loop's condition looks at the
                // arena button again.
                await client.PumpFramesAsync(10);
            }
            // After the notice's Go the carousel is already open on the card, so home's button is
            // left alone.
            if (!byTheUnlockNotice)
                await Click(main.m_btnArena, "the arena's home button");
            await client.PumpUntilAsync(() => Card.m_isCenter && TemplateManager.panelSelectStage!.m_uiSelectMode!.m_ScrollView!.isScroll, "the arena card centred");
            // Lets the carousel come to rest, so that the enter button is still where the pointer
            // is sent.
            await client.PumpFramesAsync(30);
            await Click(Card.btnEnter, "the card's enter button");
            await client.PumpUntilAsync(() => Screen.IsActive, "the arena screen");
        }
    }

    /// <summary>
    /// Sets up the arena before a client can connect, so that the first login already finds the
    /// season and its hearts. The caller owns the returned server and disposes it.
    /// </summary>
    internal static async Task<StartupServer> StartAsync()
    {
        var server = await StartupServer.StartAsync();
        _UseArena(server);
        return server;
    }

    /// <summary>
    /// Kept apart from StartAsync because the setup belongs to the running game: after a restart it
    /// has to be applied again.
    /// </summary>
    private static void _UseArena(StartupServer server)
    {
        var arena = server.Game.UseArena();
        // Three is below the full count of five and leaves room for one purchase of two hearts: 3
        // + 2 = 5.
        arena.FirstHearts = 3;
        // The sample season is laid around the arena's own clock, so that it agrees with the time
        // the server goes by.
        arena.Season = ArenaSeason.SampleAt(arena.Clock.GetUtcNow().UtcDateTime);
    }

    /// <summary>
    /// Walks from the join to the ready popup and the ranking tab without playing a hole, so no
    /// heart is spent and the sample league's records stay as they were.
    /// </summary>
    [Fact]
    public async Task CardJoinHolesAndReadyPopup_TheServersDivisionRecordsAndHearts()
    {
        await using var server = await StartAsync();
        using var settings = new TempFolder("golf-arena-join");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var visit = new Visit(server, client, input);

        await visit.EnterAsync();
        Assert.Equal(PanelArena.TabType.Join, Visit.Screen.currentTabType);
        Assert.Equal("X3", Visit.Screen.labelHeartNumber!.Text);
        await visit.Click(Visit.Screen.joinScript!.btnJoin, "the join button");
        await client.PumpUntilAsync(() => Visit.Screen.currentTabType == PanelArena.TabType.Arena, "the hole tab after the join");
        // Takes one value from each side: the division from the server's store, the league from
        // what the client was told.
        Assert.Equal((1, ArenaService.SAMPLE_LEAGUE), (visit.Arena.ArenaOf(visit.Pid)!.DivisionID, ArenaManager.Instance.ArenaParticipationInfo!.LeagueID));

        var rows = Visit.Screen.arenaScript!.mapSlotList;
        // The dictionary is the client's data and the active rows are what the screen made of it;
        // waiting for both keeps the checks from running between the two. Hidden slots may be in
        // the list too, so only active ones are counted.
        await client.PumpUntilAsync(() => ArenaManager.Instance.GetReplayRecordDic() is { Count: 3 } && rows.Count(r => r.SceneObject.ActiveSelf) == 3, "the league's records");
        // Two others' records on the first hole: the one the server marks as holding it is shown, with its score; the
        // second is held by one other player, for now.
        var first = ArenaManager.Instance.GetReplayRecordDic()![rows[0].mapInfo!.MapID]!.Single(r => r.OccupyState == EArenaOccupyState.TempOccupy);
        Assert.True(rows[0].btnChallenge!.ActiveSelf);
        Assert.Equal(first.Nickname, rows[0].labelHolder!.Text);
        Assert.NotEqual("-", rows[0].labelScore!.Text);
        Assert.True(rows[1].btnChallenge!.ActiveSelf);
        Assert.Equal("Eagle", rows[1].labelHolder!.Text);
        // None of the league's three holes is the player's yet; the test that plays a hole ends
        // with 1/3.
        Assert.Equal("0/3", Visit.Screen.labelOccupation!.Text);

        await visit.Click(rows[1].btnChallenge, "the second hole's challenge button");
        var ready = TemplateManager.panelPopupArenaReady!;
        await client.PumpUntilAsync(() => ready.IsActive, "the ready popup");
        // The popup has to carry the row that was clicked: the second row is map 1201, held by
        // Eagle.
        Assert.Equal((1201, "Eagle"), (ready.mapInfo!.MapID, ready.labelTopPlayerName!.Text));
        Assert.Equal((ArenaService.SampleCourseRecord, EArenaOccupyState.TempOccupy), (ready.bestRecordInfo!.Score, ready.bestRecordInfo.OccupyState));
        // The whole walk sent a single join request, so neither the click nor the change of tab
        // asked twice.
        Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CParticipateArenaSeasonReq>());

        // The ranking tab's rows carry each player's last kingdom division as the server gives it: the sample players
        // of divisions 4 and 2 ask for their division's frame, the others for none.
        await visit.Click(ready.btnX, "the ready popup's X");
        // The popup had to be closed first, as it would stand over the tab's button.
        await visit.Click(Visit.Screen.btnRankingTab, "the ranking tab");
        var ranking = Visit.Screen.rankingScript!;
        await client.PumpUntilAsync(() => ranking.rankingSlotList.Count(r => r.SceneObject.ActiveSelf) == 4, "the league's four rows");
        // The active check comes before RecordInfo, so hidden slots are not asked for a record.
        // Single fails if the player is missing or listed twice.
        string FrameOf(long pid) => ranking.rankingSlotList.Single(r => r.SceneObject.ActiveSelf && r.RecordInfo!.PID == pid).assetKingdomFrameID;
        var assets = GolfGame.Game.Assets.Bundles.AssetManager.Instance;
        // The row keeps the full asset name, so the expected short name goes through the same
        // lookup before the two are compared.
        Assert.Equal(assets.GetFullAssetNameFromLookup("Frame_Kingdom_4"), FrameOf(9001));
        Assert.Equal(assets.GetFullAssetNameFromLookup("Frame_Kingdom_2"), FrameOf(9002));
        Assert.Equal(("", ""), (FrameOf(9003), FrameOf(visit.Pid)));

        // Every row carries the name and level the server stores; the player's own reads as the lobby's top bar does.
        var top = TemplateManager.panelMainTop!;
        // The level is followed through three places: the server's inventory, its league table and
        // the text of the row.
        var own = visit.Arena.LeagueTableOf(visit.Pid).Single(r => r.PID == visit.Pid);
        Assert.Equal(server.Game.Service.Wallet.InventoryOf(visit.Pid).Level, own.Level);
        var ownRow = ranking.rankingSlotList.Single(r => r.SceneObject.ActiveSelf && r.RecordInfo!.PID == visit.Pid);
        // The top bar shows the bare number and the row puts LV. before it, so the prefix is added
        // here: a level of 7 reads as 7 above and LV.7 in the row.
        Assert.Equal((top.m_labelNickname!.Text, "LV." + top.m_labelLevel!.Text), (ownRow.labelName!.Text, ownRow.labelLevel!.Text));
        // A level left at zero would read LV.0, which is ruled out for the sample players as well.
        Assert.All(ranking.rankingSlotList.Where(r => r.SceneObject.ActiveSelf), r => Assert.NotEqual("LV.0", r.labelLevel!.Text));
    }

    /// <summary>
    /// Buys hearts once, checks the price and the count on both sides, then restarts the server and
    /// signs in again to see that both were stored.
    /// </summary>
    [Fact]
    public async Task Hearts_RefilledOnTheServerClock_BoughtWithGoldBars_KeptOverAServerRestart()
    {
        await using var server = await StartAsync();
        using var settings = new TempFolder("golf-arena-hearts");
        var input = new ScriptedInputSource();
        // The block disposes the first client before the server stops, so the second one starts
        // with a login of its own.
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(5);
            var visit = new Visit(server, client, input);
            await visit.EnterAsync();
            // Taken before the purchase as the base for both the server's and the client's sum.
            long cash = visit.ServerCash;

            await visit.Click(Visit.Screen.btnHeartInfo, "the heart button");
            var refill = TemplateManager.panelPopupArenaRefill!;
            await client.PumpUntilAsync(() => refill.IsActive, "the refill popup");
            Assert.Equal(("X3", "20", "X2"), (refill.labelHeartOwnNumber!.Text, refill.labelCost!.Text, refill.labelHeartBuyNumber!.Text));
            await visit.Click(refill.btnRefill, "the refill button");
            // Waiting for the client's count means the server has answered, so the server's
            // figures can be read at once.
            await client.PumpUntilAsync(() => !refill.IsActive && ArenaManager.Instance.GetCurrentHeartCount() == 5, "the hearts refilled");

            Assert.Equal(cash - 20, visit.ServerCash);
            Assert.Equal(cash - 20, GolfAccountManager.Instance.Goldbar);
            Assert.Equal(5, visit.Arena.HeartsNowOf(visit.Pid));
            // The label may follow the manager's count some frames later, so it is waited for.
            await client.PumpUntilAsync(() => Visit.Screen.labelHeartNumber!.Text == "X5", "five hearts shown");
            // Full hearts: the heart button leads nowhere, and the server refuses a purchase.
            await visit.Click(Visit.Screen.btnHeartInfo, "the heart button at full");
            // Click has already run its frames after the release, so a popup opened by the press
            // would be up by now.
            Assert.False(refill.IsActive);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        // The restarted game begins again with three first hearts, so a count of five below shows
        // that the stored hearts were kept and not handed out anew.
        _UseArena(server);
        // The same settings folder brings back the same player.
        using var again = new StartupClient(server, settings.Path, input);
        await again.ReachLobbyAsync();
        // Until the server has told the hearts there is no info to count from, so the count is
        // read only after this.
        await again.PumpUntilAsync(() => ArenaManager.Instance.ArenaHeartInfo is not null, "the hearts told");
        Assert.Equal(5, ArenaManager.Instance.GetCurrentHeartCount());
        Assert.Equal(server.Game.Accounts.Wallets.WalletOf(GolfAccountManager.Instance.PID, 0, 0).Cash, GolfAccountManager.Instance.Goldbar);
    }

    /// <summary>
    /// Client and server are made to disagree: the screen is entered while entry is open and then
    /// the server's table alone is changed, so the refusal has to come from the server.
    /// </summary>
    [Fact]
    public async Task JoinAfterTheEntryEnd_RefusedWith24003_TheScreenStaysOnJoin()
    {
        await using var server = await StartAsync();
        using var settings = new TempFolder("golf-arena-late");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var visit = new Visit(server, client, input);
        await visit.EnterAsync();

        // The client still counts entry open; the server's entry has closed.
        server.Game.Service.Arena!.ArenaTables = new ArenaTables(new() { ["ArenaLeagueCreationEndOffsetMinute"] = "20000", ["ArenaHeartRefillMaxCount"] = "5" },
            visit.Arena.ArenaTables.Divisions, visit.Arena.ArenaTables.Maps, visit.Arena.ArenaTables.Prices);
        await visit.Click(Visit.Screen.joinScript!.btnJoin, "the join button");
        // The notice is recognised by its term, not its text, so the check does not depend on the
        // language.
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_24003", "the error notice");

        Assert.Equal(PanelArena.TabType.Join, Visit.Screen.currentTabType);
        // Division 0 is the state before a join; an accepted one gives division 1, as in the first
        // test.
        Assert.Equal(0, visit.Arena.ArenaOf(visit.Pid)!.DivisionID);
    }

    /// <summary>
    /// Goes only as far as the hole's start, which shows that the heart is taken by the play
    /// request and not by the result.
    /// </summary>
    [Fact]
    public async Task ReadyPlay_SpendsAHeartOnTheServer_AndStartsTheHole()
    {
        await using var server = await StartAsync();
        using var settings = new TempFolder("golf-arena-play-heart");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        client.Host.Activate();
        // Has to be in place before the play button is pressed. No stroke is made here, so no
        // value is given for the cup, unlike in the test that plays the hole.
        GolfGame.Game.Match.RoundManager.Instance.CourseLoader = new GolfGame.EndToEnd.Tests.Match.FlatCourseLoader(client.Host, null);
        ((GolfGame.Game.Match.PhaseGolfReady)GolfGame.Game.Startup.PhaseManager.Instance.GetPhaseBase(GolfGame.Game.RefData.CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;
        await client.PumpFramesAsync(5);
        var visit = new Visit(server, client, input);
        await visit.EnterAsync();
        await visit.Click(Visit.Screen.joinScript!.btnJoin, "the join button");
        var rows = Visit.Screen.arenaScript!.mapSlotList;
        await client.PumpUntilAsync(() => ArenaManager.Instance.GetReplayRecordDic() is { Count: 3 } && rows.Count(r => r.SceneObject.ActiveSelf) == 3, "the league's records");

        await visit.Click(rows[1].btnChallenge, "the second hole");
        var ready = TemplateManager.panelPopupArenaReady!;
        await client.PumpUntilAsync(() => ready.IsActive, "the ready popup");
        await visit.Click(ready.btnPlay, "the play button");

        // One of the three hearts is gone. The server's count and the client's phase change at
        // different moments, so both are awaited together.
        await client.PumpUntilAsync(() => visit.Arena.HeartsNowOf(visit.Pid) == 2 && GolfGame.Game.Startup.PhaseManager.Instance.CurrentPhase == GolfGame.Game.RefData.CommonDefine.Phase.Arena, "the heart spent and the hole started");
        // Assert.Single returns the only play request, so this checks both that it was sent once
        // and that it named the clicked hole.
        Assert.Equal(1201, Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CPlayArenaReq>()).MapID);
        await client.PumpUntilAsync(() => ArenaManager.Instance.GetCurrentHeartCount() == 2, "two hearts shown");
    }

    /// <summary>
    /// Follows one record all the way: struck on screen, stored by the server, told on the result
    /// panel and shown in the arena's row.
    /// </summary>
    [Fact]
    public async Task HolePlayedByPulls_BackInTheArenaScreen_TheRowShowsTheServersStoredRecord()
    {
        await using var server = await StartAsync();
        using var settings = new TempFolder("golf-arena-hole");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        client.Host.Activate();
        // The hole's cup lies within the first stroke's reach.
        GolfGame.Game.Match.RoundManager.Instance.CourseLoader = new GolfGame.EndToEnd.Tests.Match.FlatCourseLoader(client.Host, 30f);
        ((GolfGame.Game.Match.PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;
        await client.PumpFramesAsync(5);
        var visit = new Visit(server, client, input);
        // Takes the notice's Go, so that this way in is covered too; the other tests here use its
        // X.
        await visit.EnterAsync(byTheUnlockNotice: true);
        await visit.Click(Visit.Screen.joinScript!.btnJoin, "the join button");
        // The list is read again after the hole, so the test relies on the arena screen keeping
        // the same slots.
        var rows = Visit.Screen.arenaScript!.mapSlotList;
        await client.PumpUntilAsync(() => ArenaManager.Instance.GetReplayRecordDic() is { Count: 3 } && rows.Count(r => r.SceneObject.ActiveSelf) == 3, "the league's records");
        await visit.Click(rows[1].btnChallenge, "the second hole");
        var ready = TemplateManager.panelPopupArenaReady!;
        await client.PumpUntilAsync(() => ready.IsActive, "the ready popup");
        await visit.Click(ready.btnPlay, "the play button");

        // shotTurn is the last turn already struck and step counts the frames of the current pull,
        // zero when none has begun. A turn numbered 0 would pass for one already struck.
        int shotTurn = 0, step = 0;
        await Pump.UntilAsync(() =>
        {
            client.Frame();
            client.Host.Activate();
            var players = GolfGame.Game.Sim.GolfPlayerManager.Instance;
            var screen = TemplateManager.panelInGameUI;
            // Skips the frames in which no stroke can go on: another phase, no panel, this turn's
            // stroke done or the ball moving. The turn-start and input flags matter only at step
            // 0, so a pull under way is carried through even if they change.
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Arena || screen is null || shotTurn == players.m_CurrTurn
                || GolfGame.Game.Sim.GolfBallController.Instance.m_isBallThrow || (step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated)))
                return;
            step++;
            // When the pull is finished the turn is marked as struck: after turn 1 the pair is (1,
            // 0), and nothing more is done until m_CurrTurn moves on.
            if (GolfGame.EndToEnd.Tests.Match.ScreenPull.Step(screen, step))
                (shotTurn, step) = (players.m_CurrTurn, 0);
        }, () => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult,
            () => $"the result: {PhaseManager.Instance.CurrentPhase} shot {shotTurn} step {step} failures [{string.Join(" | ", client.Failures)}]",
            TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

        // Read from the server's store before the result is left; its score is compared with the
        // client's record at the end.
        var stored = visit.Arena.ArenaOf(visit.Pid)!.Records[1201];
        Assert.True(stored.IsHoleIn);
        // The arena step lights every star of the hole-in and counts its flags; the hole is taken from its holder,
        // whose card stands on the right; its exit leaves the screen.
        var result = TemplateManager.panelGolfResult!;
        var arenaStep = result.arenaResult!;
        // The exit is awaited first, so that the stars and flags are read once the step has got
        // that far.
        await client.PumpUntilAsync(() => arenaStep.btnExitBase!.ActiveInHierarchy, "the arena step's exit");
        Assert.Equal(5, arenaStep.starArray.Count(s => s!.ActiveSelf));
        Assert.Equal("X5", arenaStep.labelFlagNum!.Text);
        Assert.True(result.arenaProfileInfo_player1!.IsNewRecord);
        Assert.Equal("Eagle", result.arenaProfileInfo_player2!.labelName!.Text);
        Assert.Equal(server.Game.Service.Wallet.InventoryOf(visit.Pid).Flag, GolfAccountManager.Instance.Flag);
        // The base only tells that the exit is up; the click goes to its first child.
        await visit.Click(arenaStep.btnExitBase!.Transform.GetChild(0).SceneObject, "the arena step's exit button");
        await client.PumpUntilAsync(() => Visit.Screen.IsActive && Visit.Screen.currentTabType == PanelArena.TabType.Arena, "the arena screen after the hole");

        // The hole-in beats the other holder's record: the hole is the player's for now.
        await client.PumpUntilAsync(() => rows[1].btnConquer!.ActiveSelf && rows[1].goMedalIcon!.ActiveSelf, "the second hole held");
        // The hole's list holds the other players' records too, so the player's own is picked by
        // PID.
        Assert.Equal(ArenaManager.Instance.GetReplayRecordDic()![1201].Single(r => r.PID == visit.Pid).Score, stored.Score);
        Assert.Equal("1/3", Visit.Screen.labelOccupation!.Text);
        // Three hearts less the one spent on playing; neither the result nor the return changed
        // the count.
        Assert.Equal(2, visit.Arena.HeartsNowOf(visit.Pid));
        Assert.Empty(client.Failures);
    }
}
