using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Modes;

// Two accounts of one league against the local server: one plays a hole to its result and leaves it by its exit
// button, the ranking tab's rows of both equal the server's league table, and the season's end tells both last
// season's table in the lobby, with the flags its holes earn kept over a server restart.
public sealed class ArenaResultsTests
{
    private static async Task PumpAsync(IReadOnlyList<ArenaLeagueSide> sides, Func<bool> condition, string what) =>
        await Pump.UntilAsync(() =>
        {
            foreach (var side in sides)
                side.Client.Frame();
        }, condition, () => what, TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

    [Fact]
    public async Task OneLeague_AHoleTakenAndLeft_TheTablesEqualTheServers_TheSeasonsEndToldToBoth_FlagsKeptOverARestart()
    {
        await using var server = await StartupServer.StartAsync();
        var arena = ArenaLeagueRun.UseArena(server);
        using var folderA = new TempFolder("golf-arena-results-a");
        using var folderB = new TempFolder("golf-arena-results-b");
        var inputA = new ScriptedInputSource();
        var inputB = new ScriptedInputSource();
        ArenaLeagueSide a, b;
        using (var clientA = new StartupClient(server, folderA.Path, inputA))
        using (var clientB = new StartupClient(server, folderB.Path, inputB))
        {
            await clientA.ReachLobbyAsync();
            await clientB.ReachLobbyAsync();
            (a, b) = (new ArenaLeagueSide(clientA, inputA), new ArenaLeagueSide(clientB, inputB));
            ArenaLeagueSide[] sides = [a, b];
            long pidA = a.Pid, pidB = b.Pid;
            Assert.Equal(arena.ArenaOf(pidA)!.LeagueID, arena.ArenaOf(pidB)!.LeagueID);
            foreach (var side in sides)
                side.Read(() => { GolfNetworkManager.Instance.SendSearchArenaSeasonRankingRecordReq(false); return 0; });
            await PumpAsync(sides, () => sides.All(s => s.Read(() => ArenaManager.Instance.GetReplayRecordDic() is { Count: > 0 })), "both leagues' records");

            // A holes the second hole on the first stroke: every star, the hole's flags, the holder's hole taken.
            await ArenaLeagueRun.PlayHoleAsync(a);
            var result = a.Read(() => TemplateManager.panelGolfResult!);
            await clientA.PumpUntilAsync(() => result.arenaResult!.btnExitBase!.ActiveInHierarchy, "the arena step's exit");
            Assert.Equal(("X5", true, "Eagle"), a.Read(() => (result.arenaResult!.labelFlagNum!.Text, result.arenaProfileInfo_player1!.IsNewRecord, result.arenaProfileInfo_player2!.labelName!.Text)));
            Assert.True(a.Read(() => ArenaManager.Instance.IsArenaHoleTakenByMe));
            Assert.Equal(server.Game.Service.Wallet.InventoryOf(pidA).Flag, a.Read(() => GolfAccountManager.Instance.Flag));
            await a.Click(() => result.arenaResult!.btnExitBase!.Transform.GetChild(0).SceneObject, "the exit button");
            await clientA.PumpUntilAsync(() => TemplateManager.panelArena!.IsActive, "the arena screen after the hole");

            // B's records now show A holding the hole; both ranking tabs list the server's table.
            b.Read(() => { GolfNetworkManager.Instance.SendSearchArenaSeasonRankingRecordReq(false); return 0; });
            await PumpAsync(sides, () => b.Read(() => ArenaManager.Instance.GetBestArenaRecordInfo(ArenaLeagueRun.Hole)?.PID) == pidA, "A's record as B's best of the hole");
            foreach (var side in sides)
                side.Read(() => { GolfNetworkManager.Instance.SendSearchArenaSeasonRankingTapInfoReq(); return 0; });
            static string Rows(IEnumerable<Galloran.Shared.CArenaRankingTapRecordInfo>? rows) => string.Join(";", (rows ?? []).Select(r => $"{r.PID}:{r.Rank}:{r.HolesTaken}:{r.MapIDs}"));
            string table = Rows(arena.LeagueTableOf(pidA));
            Assert.Contains($"{pidA}:", table, StringComparison.Ordinal);
            Assert.Contains($"{pidB}:", table, StringComparison.Ordinal);
            await PumpAsync(sides, () => sides.All(s => s.Read(() => Rows(ArenaManager.Instance.GetRankingTabRecordList())) == table), "both ranking tabs as the server's table");
            Assert.Contains($"{pidA}:1:", table, StringComparison.Ordinal);

            // The season ends with both in the lobby: each is told the table; A is paid its division's flags per hole.
            await a.Click(() => TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Home], "the tab bar's home");
            await PumpAsync(sides, () => sides.All(s => s.Read(() => PhaseManager.Instance.m_currentPhase == CommonDefine.Phase.GolfMain)), "both in the lobby");
            long before = server.Game.Service.Wallet.InventoryOf(pidA).Flag;
            arena.EndSeason();
            await PumpAsync(sides, () => sides.All(s => s.Read(() => TemplateManager.panelPopupArenaResult is { IsActive: true } p && p.slotList.Count(r => r.SceneObject.ActiveSelf) == table.Split(';').Length)), "both season result popups");
            Assert.Equal(before + 1, server.Game.Service.Wallet.InventoryOf(pidA).Flag);
            foreach (var side in sides)
            {
                var rows = side.Read(() => TemplateManager.panelPopupArenaResult!.slotList.Where(r => r.SceneObject.ActiveSelf).Select(r => r.labelRank!.Text + ":" + r.labelHoleTaken!.Text).ToList());
                Assert.Equal(arena.LeagueTableOf(pidA).Select(r => $"{r.Rank}:{r.HolesTaken}"), rows);
            }
            Assert.Equal("X1", a.Read(() => TemplateManager.panelPopupArenaResult!.slotList.Single(r => r.goBackMine!.ActiveSelf).labelRewards!.Text));
            await PumpAsync(sides, () => a.Read(() => GolfAccountManager.Instance.Flag) == server.Game.Service.Wallet.InventoryOf(pidA).Flag, "A's flags as the server's");
            Assert.Empty(clientA.Failures);
            Assert.Empty(clientB.Failures);
        }

        // After a restart A's flags are the server's, and the table is not told twice.
        await server.StopGameAsync();
        await server.RestartGameAsync();
        ArenaLeagueRun.UseArena(server).EndSeason();
        using var again = new StartupClient(server, folderA.Path, inputA);
        await again.ReachLobbyAsync();
        await again.PumpUntilAsync(() => server.Game.Service.Wallet.InventoryOf(GolfAccountManager.Instance.PID).Flag == GolfAccountManager.Instance.Flag, "the server's flags shown");
        await again.PumpFramesAsync(30);
        Assert.Equal(server.Game.Service.Wallet.InventoryOf(GolfAccountManager.Instance.PID).Flag, GolfAccountManager.Instance.Flag);
        Assert.True(GolfAccountManager.Instance.Flag >= 6);
    }
}
