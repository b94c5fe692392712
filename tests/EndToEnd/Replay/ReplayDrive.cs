using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Results.Replay;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Replay;

/// <summary>Replays a record on a signed-in road client as a viewer would: the matching screen's play, the splash, the end.</summary>
public static class ReplayDrive
{
    private static int s_Loads;

    /// <summary>The road match's record, loaded by the replay service from the recent list's address.</summary>
    public static async Task<CMatchReplayRecordInfo> LoadRoadRecordAsync(RoadRun run)
    {
        var replays = ReplayManager.Instance;
        await run.UntilAsync(() => replays.ListMatchReplayInfos is { Count: 1 }, "the match in the recent list");
        bool? loaded = null;
        replays.LoadReplayData(replays.ListMatchReplayInfos![0].S3FileURL, (_, ok) => loaded = ok);
        await run.UntilAsync(() => loaded is not null, "the road record");
        Assert.True(loaded);
        return replays.CurrReplayData!;
    }

    /// <summary>
    /// Hands <paramref name="record"/> to the replay service as a finished download of turn <paramref name="turn"/>
    /// (0: whole), plays it from the matching screen to the screen again (<paramref name="eachFrame"/> runs on every
    /// frame of the playback), runs <paramref name="onScreenAgain"/> there,
    /// and returns the phases entered. Fails when a game request other than the minute log is sent before that.
    /// </summary>
    public static async Task<List<CommonDefine.Phase>> PlayRecordAsync(RoadRun run, CMatchReplayRecordInfo record, int turn,
        Action<CommonDefine.Phase, CommonDefine.Phase>? onChange = null, Func<Task>? onScreenAgain = null, Action? eachFrame = null)
    {
        run.Client.Host.Activate();
        var replays = ReplayManager.Instance;
        var phases = PhaseManager.Instance;
        await run.UntilAsync(() => phases.CurrentPhase == CommonDefine.Phase.GolfMain, "the lobby");
        var index = replays.ListMatchReplayInfos![0].Index;
        // A new address each time: the service caches a record by its address.
        var url = $"https://127.0.0.1:9/fixture{Interlocked.Increment(ref s_Loads)}.record";
        bool? accepted = null;
        if (turn > 0)
            replays.LoadReplayData(url, turn, (_, ok) => accepted = ok);
        else
            replays.LoadReplayData(url, (_, ok) => accepted = ok);
        replays.OnCompleteDownload(url, record, turn);
        Assert.True(accepted);
        Assert.True(replays.SetReplayMapInfo(false, index, turn));
        int received = run.Server.Game.Hooks.Received.Count;

        var entered = new List<CommonDefine.Phase>();
        void OnChange(CommonDefine.Phase from, CommonDefine.Phase to)
        {
            entered.Add(to);
            onChange?.Invoke(from, to);
        }

        phases.PhaseChanged += OnChange;
        try
        {
            phases.MovePhaseReplayReady();
            var screen = TemplateManager.panelMatchingReplay!;
            await run.UntilAsync(() => screen.IsActive && screen.m_ReplayProgress >= 1f && screen.m_btnPlay!.ActiveInHierarchy, "the full gauge");
            await run.FramesAsync(10);
            await run.TapAsync(screen.m_btnPlay!.GetComponent<UIWidget>()!, "play");
            var splash = TemplateManager.panelPopupSplash!;
            await run.UntilAsync(() => splash.IsActive, "the splash");
            await run.FramesAsync(10);
            await run.TapAsync(splash.SceneObject.GetComponent<UIWidget>()!, "splash");
            await run.UntilAsync(() =>
            {
                eachFrame?.Invoke();
                return phases.CurrentPhase == CommonDefine.Phase.ReplayResult;
            }, "the replay's end", 300);
            await run.UntilAsync(() => screen.IsActive && screen.m_ReplayProgress == PhaseReplayReady.ReadyValue, "the screen again");
        }
        finally
        {
            phases.PhaseChanged -= OnChange;
        }

        var sent = run.Server.Game.Hooks.Received.Skip(received).ToList();
        sent.RemoveAll(id => id == C2GSProtocol.NotifyClientMinuteLog);
        Assert.Empty(sent);
        if (onScreenAgain is not null)
            await onScreenAgain();
        // Back to the lobby for the next record.
        phases.MovePhaseDirectReplay();
        return entered;
    }
}
