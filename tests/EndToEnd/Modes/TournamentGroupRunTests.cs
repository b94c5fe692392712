/*
 * Runs a player through tournament rounds on a local server whose clock the tests move by hand.
 * Each test puts a stored participation in place, pushes the season again so that the client
 * learns of it, and then works through the carousel slot, the popup and its pages by taps.
 * `TapAsync` and `ToSlotAsync` do the navigation, while `EnteredAsync` prepares the
 * qualifying-round tests; the final's test does its own setup. Rankings and results on screen are
 * compared with what `TournamentService` holds for the same player. A host must be activated in
 * the test method itself before any panel is read.
 */
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Tournament;

namespace GolfGame.EndToEnd.Tests.Modes;

// The tournament group against the local server by the UI's hit path: the slot's offer banner, a game that lifts the
// player and the rank-up popup the lobby queue shows, the rankings tab as the server ranks the group, a row's score
// card, and the result page once the round has ended on the server clock, continuing to the next round's main page.
public sealed class TournamentGroupRunTests
{
    private static PanelPopupTournament Popup => TemplateManager.panelPopupTournament!;

    private static PanelSelectStageTournamentSlot Slot => TemplateManager.panelSelectStage!.m_uiSelectMode!.m_listSlots.OfType<PanelSelectStageTournamentSlot>().Single();

    /// <summary>
    /// Reaches the rankings through the popup at each access, so the popup and its main page must
    /// exist by then, though they need not be active.
    /// </summary>
    private static UITournamentRankings Tab => Popup.uiMain!.uiRankings!;

    /// <summary>
    /// Waits for the target to be active and for the named input defence to clear, then lets ten
    /// frames pass before aiming, so that a panel that has just appeared is not tapped in its first
    /// frame.
    /// </summary>
    private static async Task TapAsync(RoadRun run, SceneObject? target, string what)
    {
        Assert.NotNull(target);
        await run.UntilAsync(() => target.ActiveInHierarchy && UIPopupPanelManager.Instance.InputDefenceName.Length == 0, what);
        await run.FramesAsync(10);
        await run.TapAsync(target.GetComponent<UIWidget>()!, what);
    }

    private static async Task ToSlotAsync(RoadRun run)
    {
        await TapAsync(run, TemplateManager.panelMain!.m_btnTournament, "home's tournament button");
        // Being centred is not enough: the scroll view's flag is awaited as well, and thirty
        // frames follow, before a caller taps a button on the slot by its position.
        await run.UntilAsync(() => Slot.m_isCenter && TemplateManager.panelSelectStage!.m_uiSelectMode!.m_ScrollView!.isScroll, "the tournament slot centred");
        await run.FramesAsync(30);
    }

    // Signed in, entered at Rookie with a lost game of the round on record; the season pushed again tells the client.
    // The caller activates the run's host: a host made current in here would not be current after it.
    private static async Task<(TournamentService Tournament, TournamentSeason Season)> EnteredAsync(RoadRun run, bool offers)
    {
        var tournament = run.Server.Game.UseTournament();
        var season = TournamentSeason.SampleAt(run.Server.Clock.GetUtcNow().UtcDateTime);
        // The season is set before sign-in so that the client finds a tournament at all, and set
        // again below once the participation is stored, since that second push is what carries the
        // new entry to it.
        tournament.Season = season;
        if (offers)
            tournament.GrantOffers((3001, TimeSpan.FromHours(2)), (1003, TimeSpan.FromDays(1)));
        // Sign-in has to come before the store, because the record and the wallet below belong to
        // the signed-in player.
        await run.SignInAsync();
        var held = new StoredTournament { SeasonNum = season.SeasonNum, LevelID = 1, RoundType = 1, State = (int)ETournamentPlayerState.Participation, PlayCnt = 1, Score = 1 };
        // The key in `Played` is the round number and must match `RoundType`; the round's score
        // and play count repeat the totals above, as this is the only round played.
        held.Played[1] = new StoredTournamentRound { Score = 1, PlayCnt = 1, Shots = [6] };
        // `StoreTournament` takes a wallet along with the record, so the player's present one is
        // looked up and passed on rather than a new one being made.
        var wallet = run.Match.Accounts!.Wallets.WalletOf(RoadRun.Pid, run.Match.StartCoin, run.Match.StartCash);
        run.Match.Accounts.Tournament.StoreTournament(RoadRun.Pid, held, 0, wallet);
        tournament.Season = season;
        // The pushed season arrives some frames later. Returning before the client holds the entry
        // would let the test open the slot as a player who has not entered.
        await run.UntilAsync(() => TournamentManager.Instance.m_ParticipationInfo is { PlayCnt: 1 }, "the participation");
        return (tournament, season);
    }

    // What the popup and its rankings tab show, and the searches the server answered, for a wait that times out.
    private static string Shown(RoadRun run) =>
        $"(popup {Popup.IsActive} main page {Popup.uiMain?.SceneObject.ActiveInHierarchy} rows {Tab.m_listSlots.Count} empty '{Tab.EmptyTerm}' "
        + $"ranking {Game.Social.RankingManager.Instance.GetRankingState(ERankingType.Tournament, false)} "
        + $"searches {run.Server.Game.Hooks.RequestsOf<Galloran.Protocol.C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq>().Count} slot centred {Slot.m_isCenter})";

    /// <summary>
    /// Ties the whole round together: the rank noted before the game is checked in the rank-up
    /// popup, and the group read from the server after it is checked against the tab.
    /// </summary>
    [Fact]
    public async Task AGameLifts_RankUpPopup_RankingsAsTheServerRanks_ACard_AndTheResultAtTheRoundsEnd()
    {
        var run = await RoadRun.StartAsync("golf-tournament-group");
        await using var _ = run;
        run.Client.Host.Activate();
        var (tournament, season) = await EnteredAsync(run, offers: true);
        // The ranking searched at sign-in found no group yet: searched again, as after a game.
        Game.Social.RankingManager.Instance.UpdateRankingStates(Game.Social.RankingFlag.Tournament, true);
        await ToSlotAsync(run);

        var banner = Slot.uiOffer!;
        await run.UntilAsync(() => banner.btnOffer!.ActiveInHierarchy && banner.labelOfferTitle!.Text == "Starter pack", "the offer banner's first offer");
        // The order matters as well as the contents: the banner must list the offers as they were
        // granted, 3001 before 1003.
        Assert.Equal([3001, 1003], banner.m_listBannerInfo.Select(o => o!.ProductID));

        await TapAsync(run, Slot.btnEnter, "the slot's enter button");
        var main = Popup.uiMain!;
        await run.UntilAsync(() => Popup.IsActive && main.SceneObject.ActiveInHierarchy && Tab.m_listSlots.Count == 17, () => "the main page's rankings " + Shown(run));
        // Taken before the match, since the rankings are refreshed after it and the old rank could
        // no longer be read from the tab.
        int before = Tab.ShownRows.Single(r => r?.PID == RoadRun.Pid)!.Rank;

        while (Game.Startup.PhaseManager.Instance.CurrentPhase != Game.RefData.CommonDefine.Phase.GolfReady)
        {
            await TapAsync(run, main.btnEnter, "play");
            // Matching may drop back to the main page, where the play button becomes active again;
            // the loop then taps it once more and ends only when the ready phase is reached.
            await run.UntilAsync(() => Game.Startup.PhaseManager.Instance.CurrentPhase == Game.RefData.CommonDefine.Phase.GolfReady || main.btnEnter!.ActiveInHierarchy, "matching or the play button again");
        }
        await run.PlayMatchAsync();
        var rankup = TemplateManager.panelTournamentRankup!;
        await run.UntilAsync(() => rankup.IsActive, "the rank-up popup");
        Assert.Equal("Tournament_RankUp", rankup.TitleTerm);
        Assert.True(rankup.objRemainTime!.ActiveInHierarchy);
        // A previous rank of zero or less turns the right side into -1, which no rank equals, so a
        // popup without a previous rank fails. With 9 noted before the game, the own row must
        // carry 9 as its `PrevRank`.
        Assert.Equal(before, rankup.m_prevMyRank > 0 ? rankup.m_listData.Single(r => r?.PID == RoadRun.Pid)!.PrevRank : -1);
        // The start of the flight is awaited before its end. Waiting only for `IsAnimating` to be
        // false could succeed before the animation has begun.
        await run.UntilAsync(() => rankup.IsAnimating && rankup.scriptMyItem!.SceneObject.ActiveInHierarchy, "the own row flying");
        await run.UntilAsync(() => !rankup.IsAnimating, "the flight's end");
        await TapAsync(run, rankup.btnOK, "the rank-up popup's OK");
        await run.UntilAsync(() => !rankup.IsActive, "the rank-up popup closed");

        await TapAsync(run, TemplateManager.panelGolfResult!.btnExit.First(e => e.IsAlive() && e.ActiveInHierarchy), "leave the result");
        var group = tournament.GroupOf(RoadRun.Pid);
        // The tab may still show the old ranking with the right number of rows, so the wait also
        // needs the own rank to match the server's before whole lists are compared.
        await run.UntilAsync(() => Popup.IsActive && main.SceneObject.ActiveInHierarchy && Tab.ShownRows.Count == 17
            && Tab.ShownRows.Single(r => r?.PID == RoadRun.Pid)!.Rank == group.Single(r => r.PID == RoadRun.Pid).Rank, "the rankings after the game");
        // `ShownRows` can hold null entries between the records; `OfType` drops them, which leaves
        // the players in order to set against the server's group.
        Assert.Equal(group.Select(r => (r.PID, r.Rank, r.Score)), Tab.ShownRows.OfType<CTournamentRecordInfo_V4>().Select(r => (r.PID, r.Rank, r.Score)));
        Assert.Equal(8, Tab.ShownPromotionIndex);
        // Counts scores shared by two or more players. Scores 5, 5, 3, 2, 2 form two such groups,
        // so two same-score marks are expected, not four.
        Assert.Equal(group.GroupBy(r => r.Score).Count(g => g.Count() > 1), Tab.m_listSameScores.Count);

        // The row below the own one (above it for the last), which the list has scrolled into view.
        int mineAt = Tab.ShownRows.FindIndex(r => r?.PID == RoadRun.Pid);
        // With the own row at index 5, row 6 is taken if it holds a player. If it is null or past
        // the end, row 4 is taken, and should that one be null too, the step below moves on to row
        // 3.
        int botAt = Tab.ShownRows.ElementAtOrDefault(mineAt + 1) is { } below && below.PID != RoadRun.Pid ? mineAt + 1 : mineAt - 1;
        if (Tab.ShownRows[botAt] is null)
            botAt--;
        // Slots and shown rows share one index, so `botAt` found in the data also picks the widget
        // to tap.
        await TapAsync(run, Tab.m_listSlots[botAt], "a bot's row");
        var card = Tab.scriptProfileScore!;
        await run.UntilAsync(() => card.objSelf!.ActiveInHierarchy, "the bot's score card");
        // `Single` proves that one tap sent one request, and the id proves that the card belongs
        // to the tapped row and not to a neighbour.
        Assert.Equal(Tab.ShownRows[botAt]!.PID, run.Server.Game.Hooks.RequestsOf<Galloran.Protocol.C2GSProtocolData.CTournamentRoundHoleScoreReq>().Single().TargetPID);
        Assert.Equal(ETournamentRoundType.Qualifying_1, card.ShownRound);
        Assert.Equal(3, card.scriptItems.Count(c => c.IsEnabled));
        await TapAsync(run, card.btnClose, "close the card");
        await TapAsync(run, Popup.btnClose, "close the popup");

        // The round ends and the next begins on the server clock; the carousel's queue shows the result.
        run.Server.Clock.Skip(season.RoundStart(2).AddMinutes(1) - run.Server.Clock.GetUtcNow().UtcDateTime);
        await run.UntilAsync(() => Game.Social.RankingManager.Instance.GetTournamentRoundState() == ETournamentRoundType.Qualifying_2, "the next round");
        // Leaves for home and comes back, because the result is shown by the queue that runs when
        // the carousel is entered.
        UIPopupPanelManager.Instance.MoveMainPanel(Game.RefData.CommonDefine.MainStateTypes.Home);
        await run.UntilAsync(() => TemplateManager.panelMain!.m_btnTournament!.ActiveInHierarchy, "home");
        await ToSlotAsync(run);
        var result = Popup.uiResult!;
        await run.UntilAsync(() => Popup.IsActive && result.SceneObject.ActiveInHierarchy, "the result page");
        var stored = tournament.ParticipationOf(RoadRun.Pid)!;
        Assert.Equal((ETournamentPlayerState)stored.State, result.m_Data!.PlayerState);
        Assert.Equal(16, result.m_listSlots.Count);
        await TapAsync(run, Popup.btnContinue, "continue");
        // Whether the player passes depends on the match and the group's scores, so both outcomes
        // are accepted: a pass leads on to the next round's page, anything else closes the popup.
        if (stored.State == (int)ETournamentPlayerState.Pass)
        {
            await run.UntilAsync(() => Popup.IsActive && main.SceneObject.ActiveInHierarchy, "the next round's main page");
            Assert.Equal("Qualifying", Popup.labelTitle!.Text);
        }
        else
        {
            await run.UntilAsync(() => !Popup.IsActive, "the popup closed");
        }
    }

    /// <summary>
    /// Stages a late answer: the client receives an empty ranking for a search that a second forced
    /// refresh has already overtaken, and must search again instead of keeping the empty list.
    /// </summary>
    [Fact]
    public async Task ARankingSearchAnsweredBeforeTheEntry_ForcedAgainWhileOut_IsSearchedAgain_AndTheTabShowsTheGroup()
    {
        var run = await RoadRun.StartAsync("golf-tournament-stale");
        await using var _ = run;
        run.Client.Host.Activate();
        var tournament = (await EnteredAsync(run, offers: false)).Tournament;
        var ranking = Game.Social.RankingManager.Instance;
        // An earlier search still out could mix with the staged one, so the test goes on only when
        // none is awaiting its reply.
        await run.UntilAsync(() => ranking.GetRankingState(ERankingType.Tournament, false) != Game.Social.RankingState.Running_WaitingReply, "no search out");

        // The search out when the game was stored had been answered before it, with no group; the game's end forces
        // the refresh again while that answer is on its way.
        run.Server.Game.Hooks.AnswerNext(Galloran.Protocol.C2GSProtocol.SearchTournamentSeasonRankingRecordReq, new Galloran.Protocol.GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4
        {
            RankingType = ERankingType.Tournament,
            RankingSeasonRankingRecordInfo = new CTournamentSeasonRankingRecordInfo_V4 { RankingType = ERankingType.Tournament, RankingRecordInfos = [] },
        });
        ranking.UpdateRankingStates(Game.Social.RankingFlag.Tournament, true);
        // The second call is made with no frame in between, so it meets the first search while its
        // reply is still outstanding. This is the case under test, and merging the two calls would
        // remove it.
        ranking.UpdateRankingStates(Game.Social.RankingFlag.Tournament, true);
        await ToSlotAsync(run);
        await TapAsync(run, Slot.btnEnter, "the slot's enter button");

        // The own row can come only from a later search, as the staged answer holds no records.
        // The message is a lambda, so it describes the screen at the time-out and not at the start
        // of the wait.
        await run.UntilAsync(() => Popup.IsActive && Tab.ShownRows.Any(r => r?.PID == RoadRun.Pid), () => "the own row in the rankings " + Shown(run));
        Assert.Equal(tournament.GroupOf(RoadRun.Pid).Select(r => r.PID), Tab.ShownRows.OfType<CTournamentRecordInfo_V4>().Select(r => r.PID));
    }

    [Fact]
    public async Task AfterTheFinal_TheResultPageShowsTheMedal_AndContinueOpensTheInbox()
    {
        var run = await RoadRun.StartAsync("golf-tournament-final");
        await using var _ = run;
        run.Client.Host.Activate();
        var tournament = run.Server.Game.UseTournament();
        var season = TournamentSeason.SampleAt(run.Server.Clock.GetUtcNow().UtcDateTime, 5);
        tournament.Season = season;
        await run.SignInAsync();
        // In the final with a won game of it on record; the season pushed again tells the client.
        var held = new StoredTournament { SeasonNum = season.SeasonNum, LevelID = 1, RoundType = 5, State = (int)ETournamentPlayerState.Participation, PlayCnt = 1, Score = 3 };
        // Key 5 matches the `RoundType` of the record and the 5 given to `SampleAt`; the three
        // have to agree for the entry to count as one in the running round.
        held.Played[5] = new StoredTournamentRound { Score = 3, PlayCnt = 1, Shots = [4] };
        var wallet = run.Match.Accounts!.Wallets.WalletOf(RoadRun.Pid, run.Match.StartCoin, run.Match.StartCash);
        run.Match.Accounts.Tournament.StoreTournament(RoadRun.Pid, held, 0, wallet);
        tournament.Season = season;
        await run.UntilAsync(() => TournamentManager.Instance.m_ParticipationInfo is { RoundType: ETournamentRoundType.Final, PlayCnt: 1 }, "the final's participation");

        // The final ends on the server clock: its result waits in the queue of the mode carousel.
        run.Server.Clock.Skip(season.RoundEnd(5).AddMinutes(1) - run.Server.Clock.GetUtcNow().UtcDateTime);
        // Waits for the server to have sent the result of round 5 before the carousel is opened,
        // so that the queue has something to show on arrival.
        await run.UntilAsync(() => tournament.ParticipationOf(RoadRun.Pid)!.ResultSent == 5, "the final's result sent");
        var home = TemplateManager.panelMain!;
        await run.UntilAsync(() => new[] { home.m_btnTournament, home.m_btnPlayBig, home.m_btnPlaySmall }.Any(b => b is not null && b.ActiveInHierarchy), "home's play button");
        // Uses the same three candidates in the same order as the wait above, so `First` finds at
        // least the one that ended it. Any of them will do, since the result is shown by the
        // carousel and not by a particular button.
        await TapAsync(run, new[] { home.m_btnTournament, home.m_btnPlayBig, home.m_btnPlaySmall }.First(b => b is not null && b.ActiveInHierarchy), "home's play button");
        var result = Popup.uiResult!;
        await run.UntilAsync(() => Popup.IsActive && result.SceneObject.ActiveInHierarchy, "the final's result page");
        Assert.Equal((ETournamentRoundType.Final, ETournamentPlayerState.Pass), (result.m_Data!.RoundType, result.m_Data.PlayerState));
        var group = tournament.GroupOf(RoadRun.Pid);
        Assert.Equal(group.Count, result.m_listSlots.Count);
        int rank = group.Single(r => r.PID == RoadRun.Pid).Rank;
        // The arms are tried from the top, so `<= 10` covers ranks 4 to 10 only: rank 2 gives
        // TournamentMedal3, rank 7 gives TournamentMedal5 and rank 12 gives TournamentMedal6.
        string medal = rank switch { 1 => "TournamentMedal2", 2 => "TournamentMedal3", 3 => "TournamentMedal4", <= 10 => "TournamentMedal5", _ => "TournamentMedal6" };
        Assert.True(result.objWinner!.ActiveInHierarchy);
        Assert.Equal(LocalizeUtility.Localize(medal), result.labelWinner!.Text);
        Assert.Equal(Game.RefData.CommonDefine.TournamentQualifyResultBtnType.GetReward, result.GetMainMoveType);

        await TapAsync(run, Popup.btnContinue, "continue");
        var inbox = TemplateManager.panelPopupRewardBox!;
        // Both conditions must hold in the same frame: the inbox open and the tournament popup
        // gone, so an inbox opened on top of a popup left behind does not pass.
        await run.UntilAsync(() => inbox.IsActive && !Popup.IsActive, "the gift inbox");
    }
}
