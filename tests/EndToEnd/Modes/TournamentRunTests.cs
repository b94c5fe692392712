/*
 * Plays the tournament mode through a running client and checks each step on both sides: the
 * panels and managers the client holds, and the participation, matches and coins the local server
 * stores. StartAsync prepares the run and its season, and the caller then activates the host and
 * signs in before ToSlotAsync walks to the tournament slot. Presses go through TapAsync, which
 * waits until the target can take input. Where a test wants the server's own refusal, it skips the
 * buttons and sends the request through GolfNetworkManager. The client is reached through static
 * managers, so panels are looked up at the moment of use.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Tournament;

namespace GolfGame.EndToEnd.Tests.Modes;

// The tournament against the local server by the UI's hit path: home's tournament button, the rules of a first entry,
// the level page, the Rookie level chosen, the splash, the main page, a round game against the scripted opponent and
// back at the centred slot with the popup open; a restart keeps the participation; entry closes on the server clock.
public sealed class TournamentRunTests
{
    private static PanelPopupTournament Popup => TemplateManager.panelPopupTournament!;

    /// <summary>
    /// Looked up anew on each access. Single throws unless the list holds exactly one tournament
    /// slot, so use it only once the select stage has built its slots.
    /// </summary>
    private static PanelSelectStageTournamentSlot Slot => TemplateManager.panelSelectStage!.m_uiSelectMode!.m_listSlots.OfType<PanelSelectStageTournamentSlot>().Single();

    /// <summary>
    /// The season is sampled at the server clock's time, not the machine's, so its rounds agree
    /// with the clock the server judges entry by. Callers activate the host afterwards, so the
    /// client starts with the season in place.
    /// </summary>
    private static async Task<(RoadRun Run, TournamentService Tournament)> StartAsync(string name)
    {
        var run = await RoadRun.StartAsync(name);
        var tournament = run.Server.Game.UseTournament();
        tournament.Season = TournamentSeason.SampleAt(run.Server.Clock.GetUtcNow().UtcDateTime);
        return (run, tournament);
    }

    /// <summary>
    /// A null target fails here, before any waiting. The tap waits until the target is visible and
    /// no input defence is named, then runs ten more frames so that the panel can settle; the
    /// target must carry a UIWidget.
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
        // Centred alone is not enough: the scroll view's flag must hold too, and thirty more
        // frames follow before a test presses anything on the slot.
        await run.UntilAsync(() => Slot.m_isCenter && TemplateManager.panelSelectStage!.m_uiSelectMode!.m_ScrollView!.isScroll, "the tournament slot centred");
        await run.FramesAsync(30);
    }

    [Fact]
    public async Task FirstEntry_RulesLevelSplashMain_ARoundGame_BackAtTheSlotWithThePopup_AndARestartKeepsIt()
    {
        var (run, tournament) = await StartAsync("golf-tournament-run");
        // A deconstructed tuple cannot be declared with await using, so this second variable is
        // what disposes the run at the end of the test.
        await using var _ = run;
        run.Client.Host.Activate();
        await run.SignInAsync();
        await ToSlotAsync(run);
        Assert.Equal(CommonDefine.QualifyingRoundState.Absence_CanPlay, Slot.m_QualifyingRoundState);

        await TapAsync(run, Slot.btnEnter, "the slot's enter button");
        var rules = TemplateManager.panelPopupTournamentRules!;
        await run.UntilAsync(() => rules.IsActive, "the rules");
        // Three presses: two turn pages and the third leaves the rules for the level page awaited
        // next.
        for (int page = 0; page < 3; page++)
            await TapAsync(run, rules.btnContinue, "the rules' next page");
        await run.UntilAsync(() => Popup.IsActive && Popup.uiSelectLevel!.SceneObject.ActiveInHierarchy, "the level page");
        Assert.Equal(CommonDefine.TournamentLevelType.Rookie, Popup.uiSelectLevel!.GetLevelType);

        await TapAsync(run, Popup.uiSelectLevel.btnEnter, "enter the Rookie level");
        var splash = TemplateManager.panelPopupTournamentSplash!;
        await run.UntilAsync(() => splash.IsActive, "the splash");
        // Exactly one request may have reached the server, and its level 1 must also be what the
        // server stored as a participation.
        Assert.Equal(1, Assert.Single(run.Server.Game.Hooks.RequestsOf<C2GSProtocolData.CSelectTournamentLevelReq>()).LevelID);
        Assert.Equal((1, (int)ETournamentPlayerState.Participation), (tournament.ParticipationOf(RoadRun.Pid)!.LevelID, tournament.ParticipationOf(RoadRun.Pid)!.State));
        Assert.True(splash.objRookie!.ActiveSelf);

        await TapAsync(run, splash.btnContinue, "the splash's continue");
        var main = Popup.uiMain!;
        await run.UntilAsync(() => Popup.IsActive && main.SceneObject.ActiveInHierarchy, "the main page");
        Assert.Equal("Hole 1/3", main.labelBtnEnterHoleNum!.Text);
        // Read before the game is played, as the base for the coin sum after it.
        long coins = run.ServerCoin;

        // A press while the round's course is missing only downloads it; the gauge gives the button back.
        while (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.GolfReady)
        {
            await TapAsync(run, main.btnEnter, "play");
            // Either outcome ends the wait. If the button came back, the loop presses it again; if
            // the phase is GolfReady, the loop ends.
            await run.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady || main.btnEnter!.ActiveInHierarchy, "matching or the play button again");
        }
        await run.PlayMatchAsync();
        Assert.Equal(10101, run.Match.Matches.Single().StageID);
        // The first game places the player in the group: the rank-up popup opens over the result, and its OK closes it.
        var rankup = TemplateManager.panelTournamentRankup!;
        await run.UntilAsync(() => rankup.IsActive, "the rank-up popup");
        // The OK button is pressed only after the animation has ended.
        await run.UntilAsync(() => !rankup.IsAnimating, "the rank-up flight's end");
        await TapAsync(run, rankup.btnOK, "the rank-up popup's OK");
        await run.UntilAsync(() => !rankup.IsActive, "the rank-up popup closed");
        await TapAsync(run, TemplateManager.panelGolfResult!.btnExit.First(e => e.IsAlive() && e.ActiveInHierarchy), "leave the result");
        await run.UntilAsync(() => Popup.IsActive && main.SceneObject.ActiveInHierarchy && Slot.m_isCenter, "the popup over the centred slot");
        await run.FramesAsync(30);

        var stored = tournament.ParticipationOf(RoadRun.Pid)!;
        Assert.Equal(1, stored.PlayCnt);
        Assert.Equal("Hole 2/3", main.labelBtnEnterHoleNum!.Text);
        // The game costs 50 and a win pays 100: from 1000 coins a win leaves 1050, and any other
        // result, or none, leaves 950.
        Assert.Equal(coins - 50 + (run.Result?.ResultType == EMatchResultType.Win ? 100 : 0), run.ServerCoin);

        // The restarted server gets this same season again before the client is activated, so the
        // stored participation still belongs to the rounds it was made in.
        var season = tournament.Season;
        await run.RestartAsync();
        run.Server.Game.UseTournament().Season = season;
        run.Client.Host.Activate();
        await run.Client.ReachLobbyAsync();
        // The pattern is false while the info is null, so this also waits for the participation to
        // arrive.
        await run.UntilAsync(() => TournamentManager.Instance.m_ParticipationInfo is { PlayCnt: 1, LevelID: 1 }, "the participation after the restart");
        Assert.Equal(CommonDefine.QualifyingRoundState.Entered_CanPlay, TournamentManager.Instance.m_QualifyingRoundState);
    }

    [Fact]
    public async Task EntryDeadline_OnTheServerClock_ClosesTheSlot_AndACraftedChoiceIsRefused()
    {
        var (run, tournament) = await StartAsync("golf-tournament-closed");
        await using var _ = run;
        run.Client.Host.Activate();
        await run.SignInAsync();
        await ToSlotAsync(run);
        var end = tournament.Season!.RoundEnd(1);

        // Skip takes a duration, so the current time is subtracted from the goal. With a round
        // ending at 12:00 and a clock at 09:00 it skips two and a half hours, to 11:30: the round
        // still runs, but entry is closed.
        run.Server.Clock.Skip(end.AddMinutes(-30) - run.Server.Clock.GetUtcNow().UtcDateTime);
        await run.UntilAsync(() => Slot.m_QualifyingRoundState == CommonDefine.QualifyingRoundState.Absence_RoundEndTime, "entry closed on the slot");

        Assert.True(Slot.btnNotAvailable!.ActiveInHierarchy && !Slot.btnEnter!.ActiveInHierarchy);
        Assert.Equal("Entry closed", Slot.labelBtnNotAvailable!.Text);
        // The enter button is hidden by now, so the request is sent directly. Level 1 is the one
        // the first test enters, which leaves the time as the reason for the refusal.
        GolfNetworkManager.Instance.SendSelectTournamentLevelReq(1);
        await run.UntilAsync(() => UIPopupPanelManager.Instance.LastNotice is not null, "the refusal's notice");
        Assert.Null(tournament.ParticipationOf(RoadRun.Pid));
    }

    [Fact]
    public async Task BadInput_AChoiceAboveTheTrophyLimit_IsRefusedAndChangesNothing_AndAJoinWithoutParticipationPairsNothing()
    {
        var (run, tournament) = await StartAsync("golf-tournament-bad");
        await using var _ = run;
        run.Client.Host.Activate();
        await run.SignInAsync();
        await ToSlotAsync(run);
        long coins = run.ServerCoin;

        // Sent directly, so that the server has to refuse the level. The stored participation, the
        // client's copy and the coins are then checked for no change.
        GolfNetworkManager.Instance.SendSelectTournamentLevelReq(3);
        await run.UntilAsync(() => UIPopupPanelManager.Instance.LastNotice is not null, "the refusal's notice");
        Assert.Null(tournament.ParticipationOf(RoadRun.Pid));
        Assert.Null(TournamentManager.Instance.m_ParticipationInfo);
        Assert.Equal(coins, run.ServerCoin);

        GolfNetworkManager.Instance.SendJoinTournamentMatchReq(10101);
        // Nothing signals that a match was not made, so the test gives the request sixty frames to
        // have an effect before looking.
        await run.FramesAsync(60);
        Assert.Empty(run.Match.Matches);
    }
}
