/*
 * Plays the client frame by frame against a local server in the same process, so each test can
 * compare what the screen shows with what the server stores. The tests follow one pattern: switch
 * rankings on and shape the group on the server, bring the client to the lobby, tap through the
 * pages, then check both sides. The server setup comes before the client starts, because the
 * ranking state is already searched while the client signs in. Shown turns the weekly page into
 * pairs of player and rank that compare directly with the server's records, and TapAsync supplies
 * the taps. The last test runs on RoadRun, which also plays the match.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Ranking;
using GolfGame.TestSupport;
using Tab = GolfGame.Game.RefData.CommonDefine.MainStateTypes;

namespace GolfGame.EndToEnd.Tests.Rankings;

// The rankings by taps against the local server: the Rank tab's search answered and the weekly page filled with the
// server's group, its tie list, and the same group after a restart; a player without group near the season's end; a
// row of a player the server does not know, whose profile is refused; and a fresh player's first match greeted with the
// entry popup of the rank the server gave.
public class RankingLobbyTests
{
    /// <summary>
    /// Presses and releases in different frames, so the client sees the pointer go down before it
    /// goes up. The two frames pumped afterwards let it handle the release; whatever the tap opens
    /// must still be awaited by the caller.
    /// </summary>
    private static async Task TapAsync(StartupClient client, ScriptedInputSource input, SceneObject? target)
    {
        Assert.NotNull(target);
        // A tap made while an input defence is up or the target is hidden would not reach the
        // widget, so the wait covers both conditions.
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, $"{target.Name} to take taps");
        input.MoveTo(target.GetComponent<UIWidget>()!).Press();
        client.Frame();
        input.Release();
        await client.PumpFramesAsync(2);
    }

    /// <summary>
    /// Reads the rows as drawn, in slot order, so comparing two results checks the order as well as
    /// the content. Slots without a rank item are skipped, while a rank label that is not a whole
    /// number throws and fails the test.
    /// </summary>
    private static List<(long PID, int Rank)> Shown() =>
        TemplateManager.panelRank!.uIObjectWeeklyLeague!.m_listSlots.Select(s => s.GetComponent<UIObjectLeagueRankItem>())
            .Where(r => r is not null).Select(r => (r!.m_pid, int.Parse(r.labelRank!.Text, System.Globalization.CultureInfo.InvariantCulture))).ToList();

    [Fact]
    public async Task SampleRankings_RankTab_SearchesAndFillsTheWeeklyPage_TheTieListOpens_AndARestartShowsTheServersGroup()
    {
        // The usings are disposed in reverse order: the client goes before its settings folder,
        // and the server last.
        await using var server = await StartupServer.StartAsync();
        server.Game.UseRankings();
        server.Game.Service.Rankings.SampleRankings = true;
        using var settings = new TempFolder("golf-ranking-lobby");
        var input = new ScriptedInputSource();
        // Both are declared outside the first client's block because the second client is measured
        // against them after the first is gone.
        long pid;
        List<(long, int)> expected;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await RankingSeasonPopupTests.CloseSeasonPopupsAsync(client, input);
            await client.PumpFramesAsync(3);
            pid = GolfAccountManager.Instance.PID;
            var record = server.Game.Service.Rankings.RecordOf(pid, ERankingType.WeeklyLeague, false)!;
            // Copied into a list while the first client runs, so a later change of the server's
            // record cannot alter what is expected.
            expected = record.RankingRecordInfos!.Select(r => (r.PID, r.Rank)).ToList();

            await TapAsync(client, input, TemplateManager.panelMainLeft!.m_dicTabs[Tab.Rank]);
            var rank = TemplateManager.panelRank!;
            await client.PumpUntilAsync(() => rank.IsActive && Shown().Count == 30, "the weekly page's 30 rows");
            // Shows that the rows came after a weekly search that reached the server, not only
            // from data the client held.
            Assert.Contains(server.Game.Hooks.RequestsOf<C2GSProtocolData.CSearchRankingSeasonRankingRecordReq>(), r => r.RankingType == ERankingType.WeeklyLeague);
            Assert.Equal(expected, Shown());
            Assert.Equal((RankingService.SAMPLE_RANK, RankingService.SAMPLE_DIVISION), (RankingManager.Instance.GetMyRank(ERankingType.WeeklyLeague, false), GolfAccountManager.Instance.DivisionID));
            var weekly = rank.uIObjectWeeklyLeague!;
            Assert.False(weekly.objDefaultRoot!.ActiveSelf);

            // Single also demands that the page marks exactly one shared score; the sample group's
            // tie holds three players, the signed-in one among them.
            await TapAsync(client, input, weekly.m_listSameScores.Single().btnToDetail);
            var tie = TemplateManager.panelPopupTieRank!;
            await client.PumpUntilAsync(() => tie.IsActive, "the tie list");
            Assert.Equal(3, tie.m_listData!.Count);
            Assert.Contains(tie.m_listData, p => p.recordInfo?.PID == pid);
            await TapAsync(client, input, tie.btnExit);
            await client.PumpUntilAsync(() => !tie.IsActive, "the tie list closed");
        }

        // Uses the same server and settings folder as the first client, which is already disposed
        // here, so the sign-in must lead back to the same account. The season popups are not
        // closed this time.
        using (var again = new StartupClient(server, settings.Path, input))
        {
            await again.ReachLobbyAsync();
            await again.PumpFramesAsync(3);
            Assert.Equal(pid, GolfAccountManager.Instance.PID);
            await TapAsync(again, input, TemplateManager.panelMainLeft!.m_dicTabs[Tab.Rank]);
            await again.PumpUntilAsync(() => Shown().Count == 30, "the weekly page after the restart");
            var stored = server.Game.Service.Rankings.RecordOf(pid, ERankingType.WeeklyLeague, false)!;
            // Together the two comparisons tie three things: the page equals what the server
            // stores now, and both equal the group seen before the restart.
            Assert.Equal(stored.RankingRecordInfos!.Select(r => (r.PID, r.Rank)), Shown());
            Assert.Equal(expected, Shown());
        }
    }

    /// <summary>
    /// Sample rankings stay off here, so the player has no group to show. With 30 minutes in the
    /// whole season, entry is closed from its first moment and the test need not wait for the
    /// clock.
    /// </summary>
    [Fact]
    public async Task PlayerWithoutGroup_NearTheSeasonEnd_SeesEntriesClosed()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.UseRankings();
        // A season of half an hour: less than the division's hour before its end.
        server.Game.Service.Rankings.SeasonLengths[ERankingType.WeeklyLeague] = TimeSpan.FromMinutes(30);
        using var settings = new TempFolder("golf-ranking-closed");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);

        await TapAsync(client, input, TemplateManager.panelMainLeft!.m_dicTabs[Tab.Rank]);
        var weekly = TemplateManager.panelRank!.uIObjectWeeklyLeague!;
        // The state is the manager's view and the default root is what the page draws; waiting for
        // both keeps the label checks below from reading a page not yet switched over.
        await client.PumpUntilAsync(() => RankingManager.Instance.GetRankingState(ERankingType.WeeklyLeague, false) == RankingState.Running_NoEntry && weekly.objDefaultRoot!.ActiveSelf, "the closed entry");

        Assert.Equal(LocalizeUtility.Localize("Ranking_EntryClosedWeekly"), weekly.labelDefaultNoRank!.Text);
        Assert.NotEqual("00:00:00", weekly.labelTime!.Text);
    }

    [Fact]
    public async Task ASampleRivalsRow_Tapped_OpensItsProfile_WithTheLevelItsRowShows()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.UseRankings();
        server.Game.Service.Rankings.SampleRankings = true;
        using var settings = new TempFolder("golf-ranking-rival");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await RankingSeasonPopupTests.CloseSeasonPopupsAsync(client, input);
        await client.PumpFramesAsync(3);
        long pid = GolfAccountManager.Instance.PID;

        await TapAsync(client, input, TemplateManager.panelMainLeft!.m_dicTabs[Tab.Rank]);
        await client.PumpUntilAsync(() => Shown().Count > 1, "the weekly page's rows");
        // The page centres the own row: the rival just above it is in view.
        var shown = Shown();
        int mine = shown.Single(r => r.PID == pid).Rank;
        // Picks the largest rank number still below the player's own: with the player at 12 and
        // others at 10 and 11, the row at 11. A row sharing the player's rank is passed over, and
        // MaxBy throws if nobody stands ahead.
        long rival = shown.Where(r => r.PID != pid && r.Rank < mine).MaxBy(r => r.Rank).PID;
        var row = TemplateManager.panelRank!.uIObjectWeeklyLeague!.m_listSlots.Select(s => s.GetComponent<UIObjectLeagueRankItem>()).First(r => r?.m_pid == rival)!;
        Assert.NotEqual("0", row.labelLv!.Text);
        // Taken before the tap, so the profile is compared with the level the row showed at that
        // moment.
        string level = row.labelLv!.Text;
        await TapAsync(client, input, row.SceneObject);
        var profile = TemplateManager.panelPopupProfile!;
        // The popup being active is not enough: the wait also asks for the tapped player's data,
        // since the checks below read it.
        await client.PumpUntilAsync(() => profile.IsActive && profile.Profile?.PID == row.m_pid, "the rival's profile");
        Assert.Equal(level, profile.scriptProfile!.m_labelLevel!.Text);
        Assert.Equal(row.labelName!.Text, profile.scriptProfile.m_labelName!.Text);
        // A weekly score is the season's points, not trophies; the row's wins are the profile's games won.
        var stored = server.Game.Service.Rankings.EntryOf(ERankingType.WeeklyLeague, rival)!;
        // Without a score above zero, the trophy check that follows would prove nothing, as both
        // numbers could be 0.
        Assert.True(stored.Score > 0);
        Assert.Equal("0", profile.scriptProfile.m_labelTrophyCount!.Text);
        Assert.Equal(stored.WinCnt, profile.Profile!.GamesWon);
        Assert.True(profile.Profile.TotalGames > 0 && profile.Profile.TotalGames >= stored.WinCnt);
        var stats = profile.profile1on1!;
        Assert.Equal(UIObjectProfile1on1.Value(CommonDefine.ProfileHistory.TotalGames, profile.Profile),
            stats.items.Single(i => i.type == CommonDefine.ProfileHistory.TotalGames).labelData!.Text);
        // Keeps the comparison above from passing merely because both sides show zero.
        Assert.NotEqual("0", stats.items.Single(i => i.type == CommonDefine.ProfileHistory.TotalGames).labelData!.Text);
        Assert.Empty(client.Failures);
    }

    [Fact]
    public async Task RowOfAPlayerTheServerDoesNotKnow_Tapped_ShowsTheServersErrorCode_AndChangesNothingOnEitherSide()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.UseRankings();
        server.Game.Service.Rankings.SampleRankings = true;
        using var settings = new TempFolder("golf-ranking-unknown");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await RankingSeasonPopupTests.CloseSeasonPopupsAsync(client, input);
        await client.PumpFramesAsync(3);
        long pid = GolfAccountManager.Instance.PID;
        var rankings = server.Game.Service.Rankings;
        // A player of the group whose account is gone: its row stays, its profile is unknown. One point above the
        // player it stands beside the own row, which the page centres.
        const long Unknown = 987654321;
        var own = rankings.EntryOf(ERankingType.WeeklyLeague, pid)!;
        // Stored straight into the rankings, so no account comes into being. The copy keeps the
        // own entry's remaining fields, which places it in the same group.
        server.Game.Accounts.Rankings.StoreRankingEntries([own with { PID = Unknown, Score = own.Score + 1, Nickname = "Gone", IsRival = false }]);
        Assert.False(server.Game.Accounts.Exists(Unknown));
        var before = rankings.RecordOf(pid, ERankingType.WeeklyLeague, false)!.RankingRecordInfos!.Select(r => (r.PID, r.Rank, r.Score)).ToList();
        // The title already searched the group, and the tab's own search waits a minute after that one: the group
        // with the new row is asked for outright, once no earlier search waits for its answer (a forced search while
        // one waits only ends the wait).
        await client.PumpUntilAsync(() =>
        {
            var ranking = RankingManager.Instance;
            // The sample's 30 rows plus the added one.
            if (ranking.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.WeeklyLeague, false)?.RankingRecordInfos?.Count == 31)
                return true;
            if (ranking.GetRankingState(ERankingType.WeeklyLeague, false) != RankingState.Running_WaitingReply)
                ranking.UpdateRankingStates(RankingFlag.WeeklyLeague, true);
            return false;
        }, "the group with the new row");

        await TapAsync(client, input, TemplateManager.panelMainLeft!.m_dicTabs[Tab.Rank]);
        await client.PumpUntilAsync(() => Shown().Count == 31, "the weekly page's 31 rows");
        var shown = Shown();
        var row = TemplateManager.panelRank!.uIObjectWeeklyLeague!.m_listSlots.Single(s => s.GetComponent<UIObjectLeagueRankItem>()?.m_pid == Unknown);
        // The notices the tap brings: another may open on its own meanwhile (a loaded machine's slow frames let
        // pushes and timers in between), so the wait looks at every frame's notice for the server's error.
        var noticeBefore = UIPopupPanelManager.Instance.LastNotice;
        string expected = $"Error_{(int)EErrorCode.NOT_EXIST_PLAYER_INFO}";
        await TapAsync(client, input, row);
        // The reference check rules out a notice that was already up before the tap, even one with
        // the same term.
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice is { } n && !ReferenceEquals(n, noticeBefore) && n.Term == expected, "the error notice " + expected);
        // Gives a profile popup the frames to appear, so that the check for its absence means
        // something.
        await client.PumpFramesAsync(3);

        Assert.Contains(server.Game.Hooks.RequestsOf<C2GSProtocolData.CProfileInfoReq>(), r => r.OpponentPID == Unknown);
        // The panel may never have been created, and that counts as not shown.
        Assert.False(TemplateManager.panelPopupProfile?.IsActive ?? false);
        Assert.Equal(shown, Shown());
        // Scores are compared too, so a refused profile that altered the group without moving a
        // rank would still be caught.
        Assert.Equal(before, rankings.RecordOf(pid, ERankingType.WeeklyLeague, false)!.RankingRecordInfos!.Select(r => (r.PID, r.Rank, r.Score)));
        Assert.False(server.Game.Accounts.Exists(Unknown));
    }

    /// <summary>
    /// Sample rankings stay off, so the player's entry has to come from the match played here, not
    /// from a prepared group.
    /// </summary>
    [Fact]
    public async Task FreshPlayer_FirstMatch_IsGreetedWithTheEntryPopup_OfTheRankTheServerGave()
    {
        await using var run = await RoadRun.StartAsync("golf-ranking-entry");
        run.Server.Game.UseRankings();
        run.Client.Host.Activate();
        await run.SignInAsync();
        await run.ChooseStageAsync();
        await run.PlayMatchAsync();
        await run.UntilAsync(() => TemplateManager.panelRankingEntry is { IsActive: true }, "the entry popup", 60);

        var entry = TemplateManager.panelRankingEntry!;
        var rankings = run.Server.Game.Service.Rankings;
        var weekly = rankings.EntryOf(ERankingType.WeeklyLeague, RoadRun.Pid);
        Assert.NotNull(weekly);
        var events = RankingManager.Instance;
        // Either ranking may be the one greeted, so the test first asks for a rank in at least one
        // of them.
        Assert.True(events.GetMyRank(ERankingType.WeeklyLeague, false) > 0 || events.GetMyRank(ERankingType.CoinRush, false) > 0);
        // The popup's title tells which ranking it announces, and the rank expected in its label
        // is taken from that one.
        int shownRank = entry.labelTitle!.Text == LocalizeUtility.Localize("Ranking_CoinRush") ? events.GetMyRank(ERankingType.CoinRush, false) : events.GetMyRank(ERankingType.WeeklyLeague, false);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Ranking_CurrentRank", UIUtility.GetOrdinalNumber(shownRank)), entry.labelRank!.Text);
        // Checked whichever ranking the popup showed: the client's weekly rank must match the
        // player's row in the server's record.
        Assert.Equal(rankings.RecordOf(RoadRun.Pid, ERankingType.WeeklyLeague, false)!.RankingRecordInfos!.Single(r => r.PID == RoadRun.Pid).Rank, events.GetMyRank(ERankingType.WeeklyLeague, false));
    }
}
