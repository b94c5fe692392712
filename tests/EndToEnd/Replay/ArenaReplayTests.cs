using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Results.Replay;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Replay;

// An arena record of the sample play records, loaded from the local file server and replayed: the set-up shows no
// screen and opens the splash only once course and golfer are in; the strokes play on one card and the replay ends in
// the result phase and the arena stage selection. No game request is sent meanwhile.
public sealed class ArenaReplayTests
{
    // A sample match record read as an arena one: the same golfer fields and turns, map 1001, two strokes in play.
    private static string ServeRecord(RoadRun run)
    {
        string content = Path.GetDirectoryName(HubServer.RefDataFolder)!;
        run.Server.Put("arena.record", CCompressor.Compress(File.ReadAllBytes(Path.Combine(content, "records", "full-match.json"))));
        return new Uri(run.Server.Resources.FilesAddress, "arena.record").ToString();
    }

    private static async Task LoadAndEnterAsync(RoadRun run)
    {
        var replays = ReplayManager.Instance;
        var url = ServeRecord(run);
        bool? loaded = null;
        replays.LoadArenaReplayData(url, (_, ok) => loaded = ok, RoadContent.Course);
        await run.UntilAsync(() => loaded is not null, "the arena record's download");
        Assert.True(loaded);
        Assert.True(replays.SetArenaReplayMapInfo(new CArenaRecordInfo { MapID = RoadContent.Course, Url = url, Round = 2 }, 0, 0));
        PhaseManager.Instance.MovePhaseArenaReplayReady();
    }

    private static List<EProtocolID> SentSince(RoadRun run, int received)
    {
        var sent = run.Server.Game.Hooks.Received.Skip(received).ToList();
        // The session's play-time log goes out once a minute whatever the screen; nothing else may.
        sent.RemoveAll(id => id == C2GSProtocol.NotifyClientMinuteLog);
        return sent;
    }

    [Fact]
    public async Task ArenaRecord_AfterTheCourseIsIn_SplashOnlyOnceLoaded_PlaysItsStrokes_EndsInTheArenaStageSelection()
    {
        await using var run = await RoadRun.StartAsync("golf-arena-replay");
        run.Client.Host.Activate();
        // The road's match brings the sample course onto this client.
        await run.PlayAsync();
        int received = run.Server.Game.Hooks.Received.Count;
        bool flagsAtResult = false;
        PhaseManager.Instance.PhaseChanged += (from, to) =>
        {
            if (from == CommonDefine.Phase.ReplayResult && to == CommonDefine.Phase.GolfMain)
                flagsAtResult = SelectStageServices.Instance is { IsArenaStageSelectMove: true, IsArenaStageSelecPanelOn: true };
        };
        await LoadAndEnterAsync(run);
        Assert.Equal(CommonDefine.ReplayType.Arena, ReplayManager.Instance.ReplayType);

        var splash = TemplateManager.panelPopupSplash!;
        var screenSeen = false;
        await run.UntilAsync(() =>
        {
            screenSeen |= TemplateManager.panelMatchingReplay is { IsActive: true };
            return splash.IsActive;
        }, "the splash");
        Assert.False(screenSeen);
        Assert.True(RoundManager.Instance.m_LoadComplete);
        Assert.True(GolfPlayerManager.Instance.IsLoadComplete(false));
        var ready = (PhaseArenaReplayReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.ArenaReplayReady)!;
        Assert.Null(ready.m_CreateReplayRoundRoutine);

        await run.FramesAsync(10);
        await run.TapAsync(splash.SceneObject.GetComponent<UIWidget>()!, "splash");
        await run.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.ArenaReplay, "the arena replay phase");
        Assert.Single(GolfPlayerManager.Instance.Players);
        await run.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain, "the lobby after the replay", 300);

        // The record's two strokes, no more: its hole ends at its last recorded stroke.
        Assert.Equal(2, run.Client.Turns.Of(CommonDefine.Phase.ArenaReplay).Count);
        Assert.Contains($"phase {CommonDefine.Phase.ReplayResult}", run.Steps);
        Assert.DoesNotContain($"phase {CommonDefine.Phase.ReplayShootout}", run.Steps);
        Assert.True(flagsAtResult);
        Assert.Empty(SentSince(run, received));
        Assert.Empty(run.Client.Failures);
    }
}
