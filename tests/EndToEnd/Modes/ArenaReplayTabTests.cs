using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Modes;

// Two accounts of one league against the local server: B plays a hole, whose relays the server keeps as B's play
// record; A opens the replay tab by taps, finds B's best with the server's Url beside the sample players' shots, and
// its play button downloads the record from the server's replay folder and plays it as the arena replay.
public sealed class ArenaReplayTabTests
{
    [Fact]
    public async Task BsHole_KeptAsItsRecord_AsReplayTabListsIt_ItsPlayButtonPlaysTheArenaReplay()
    {
        await using var server = await StartupServer.StartAsync();
        var arena = ArenaLeagueRun.UseArena(server);
        using var folderA = new TempFolder("golf-arena-replays-a");
        using var folderB = new TempFolder("golf-arena-replays-b");
        var inputA = new ScriptedInputSource();
        var inputB = new ScriptedInputSource();
        using var clientA = new StartupClient(server, folderA.Path, inputA);
        using var clientB = new StartupClient(server, folderB.Path, inputB);
        await clientA.ReachLobbyAsync();
        await clientB.ReachLobbyAsync();
        var (a, b) = (new ArenaLeagueSide(clientA, inputA), new ArenaLeagueSide(clientB, inputB));
        long pidB = b.Pid;
        b.Read(() => { GolfNetworkManager.Instance.SendSearchArenaSeasonRankingRecordReq(false); return 0; });
        await clientB.PumpUntilAsync(() => ArenaManager.Instance.GetReplayRecordDic() is { Count: > 0 }, "B's league records");

        // B's hole: its relays went out as the arena's, and the server wrote them as B's record of the hole.
        await ArenaLeagueRun.PlayHoleAsync(b);
        await clientB.PumpUntilAsync(() => arena.ArenaOf(pidB)!.Records.ContainsKey(ArenaLeagueRun.Hole), "B's stored best");
        string url = Assert.IsType<string>(arena.ArenaOf(pidB)!.Records[ArenaLeagueRun.Hole].Url);
        Assert.Contains(arena.WrittenRecords, p => Path.GetFileName(p) == url);

        // A's league records name B's record as the hole's best, with its path (the ready popup's replay button).
        a.Read(() => { GolfNetworkManager.Instance.SendSearchArenaSeasonRankingRecordReq(false); return 0; });
        await clientA.PumpUntilAsync(() => ArenaManager.Instance.GetBestArenaRecordInfo(ArenaLeagueRun.Hole)?.PID == pidB, "B's record as A's best of the hole");
        Assert.Equal(url, a.Read(() => ArenaManager.Instance.GetBestArenaRecordInfo(ArenaLeagueRun.Hole)!.Url));

        // A's replay tab, by taps: the holes in the season's order, B's shot first on its hole with the server's Url.
        clientA.Host.Settings.SetInt(PanelArena.TutorialExposedKey, 1);
        var unlock = a.Read(() => TemplateManager.panelPopupArenaUnlock!);
        await clientA.PumpUntilAsync(() => unlock.IsActive, "A's arena unlock notice");
        await a.Click(() => unlock.btnX, "the unlock notice's X");
        a.Read(() => { UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Arena); return 0; });
        var screen = a.Read(() => TemplateManager.panelArena!);
        await clientA.PumpUntilAsync(() => screen.IsActive && screen.currentTabType == PanelArena.TabType.Arena, "A's arena screen");
        await a.Click(() => screen.btnReplayTab, "the replay tab");
        var tab = screen.replayScript!;
        await clientA.PumpUntilAsync(() => tab.replaySlotList.Count(r => r.SceneObject.ActiveSelf) == 3, "the three holes' rows");
        Assert.Equal(a.Read(() => ArenaManager.Instance.GetCurrentArenaMapList().Select(m => m.MapID).ToList()),
            a.Read(() => tab.replaySlotList.Select(r => r.miniSlotList[0].replayInfo!.MapID).ToList()));
        var holeRow = tab.replaySlotList[1];
        var shown = a.Read(() => holeRow.miniSlotList.Where(e => e.SceneObject.ActiveSelf).Select(e => e.replayInfo!).ToList());
        Assert.Equal(pidB, shown[0].OwnerPID);
        Assert.Equal(url, shown[0].Url);
        Assert.Equal(arena.BestReplaysOf(a.Pid)[ArenaLeagueRun.Hole].Count, shown.Count);
        Assert.True(string.IsNullOrEmpty(shown[1].Url));

        // A sample player's shot has no record: its play button does nothing.
        await a.Click(() => holeRow.miniSlotList[1].btnPlay, "a sample player's play button");
        Assert.Equal(CommonDefine.Phase.GolfMain, a.Read(() => PhaseManager.Instance.CurrentPhase));

        // B's play button: the record from the server's replay folder, then the arena replay of its stroke.
        ArenaLeagueRun.UseFlatCourse(clientA);
        await a.Click(() => holeRow.miniSlotList[0].btnPlay, "B's play button");
        await clientA.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.ArenaReplayReady, "the arena replay's ready phase");
        Assert.Equal(url, a.Read(() => ReplayManager.Instance.CurrReplayInfo?.S3FileURL));
        Assert.Equal((pidB, ArenaLeagueRun.Hole), a.Read(() => (ReplayManager.Instance.CurrReplayData_Arena!.PID, ReplayManager.Instance.CurrReplayData_Arena.MapID)));
        var splash = a.Read(() => TemplateManager.panelPopupSplash!);
        await clientA.PumpUntilAsync(() => splash.IsActive, "the replay's splash");
        await clientA.PumpFramesAsync(10);
        await a.Click(() => splash.SceneObject, "the splash");
        await clientA.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.ArenaReplay, "the arena replay");
        await clientA.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain, "the lobby after the replay");
        Assert.Single(clientA.Turns.Of(CommonDefine.Phase.ArenaReplay));
        Assert.Empty(clientA.Failures);
        Assert.Empty(clientB.Failures);
    }
}
