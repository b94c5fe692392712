using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Results.Replay;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Replay;

// The road's match, recorded by the local server, replayed from its record by taps: the replay matching screen fills
// its gauge, the splash starts the playback, every stroke sets up as it did live, and the result phase reopens the
// screen, from which the same record plays again without another download. No game request is sent meanwhile.
public sealed class ReplayPlaybackTests
{
    private static UIWidget W(Engine.Core.SceneObject? obj) => obj!.GetComponent<UIWidget>()!;

    private static async Task<List<string>> PlayFromScreenAsync(RoadRun run, List<string> live)
    {
        var before = run.Client.Turns.Of(CommonDefine.Phase.Replay).Count;
        List<string> Replayed() => [.. run.Client.Turns.Of(CommonDefine.Phase.Replay).Skip(before)];
        var screen = TemplateManager.panelMatchingReplay!;
        await run.UntilAsync(() => screen.IsActive && screen.m_ReplayProgress >= 1f && screen.m_btnPlay!.ActiveInHierarchy, "the full gauge");
        await run.FramesAsync(10);
        await run.TapAsync(W(screen.m_btnPlay), "play");
        var splash = TemplateManager.panelPopupSplash!;
        await run.UntilAsync(() => splash.IsActive, "the splash");
        await run.FramesAsync(10);
        // The dimmed screen that waits for the touch says what the touch does.
        Assert.Equal(["Tap to start the replay"], splash.SceneObject.GetComponentsInChildren<UILabel>().Where(l => l.SceneObject.ActiveInHierarchy).Select(l => l.Text));
        await run.TapAsync(W(splash.SceneObject), "splash");
        await run.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Replay, "the replay phase");
        try
        {
            await run.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.ReplayResult, "the replay's end", 300);
        }
        catch (Xunit.Sdk.FailException e)
        {
            Assert.Fail($"{e.Message}\nlive:\n{string.Join("\n", live)}\nreplayed:\n{string.Join("\n", Replayed())}");
        }
        return Replayed();
    }

    [Fact]
    public async Task RoadMatch_ReplayedFromItsRecord_StrokesSetUpAsLive_PlaysAgainWithoutDownload_SendsNothing()
    {
        await using var run = await RoadRun.StartAsync("golf-replay-playback");
        run.Client.Host.Activate();
        await run.PlayAsync();
        var live = run.Steps.Where(s => s.StartsWith("turn turn ", StringComparison.Ordinal)).Select(s => s["turn ".Length..]).ToList();
        Assert.NotEmpty(live);
        var replays = ReplayManager.Instance;
        await run.UntilAsync(() => replays.ListMatchReplayInfos is { Count: 1 }, "the match in the recent list");

        await run.TapAsync("PanelMainTop/MenuButton");
        await run.TapAsync("Menu/Replay");
        var popup = TemplateManager.panelPopupReplay!;
        await run.UntilAsync(() => popup.IsActive && popup.m_UIReplayRecently!.ShownSlots.Any(), "the replay popup's slots");
        await run.FramesAsync(20);
        var slot = popup.m_UIReplayRecently!.ShownSlots.Single();
        int received = run.Server.Game.Hooks.Received.Count;
        await run.TapAsync(W(slot.m_btnPlayReplay), "play replay");
        await run.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.ReplayReady, "the replay's ready phase");
        int files = run.Server.Resources.Files.TotalRequests;

        var first = await PlayFromScreenAsync(run, live);
        Assert.Equal(live, first);
        var screen = TemplateManager.panelMatchingReplay!;
        // The result phase's gauge passes 1 early and then reads ready.
        var shown = new List<float>();
        await run.UntilAsync(() =>
        {
            shown.Add(screen.m_ReplayProgress);
            return screen.IsActive && screen.m_ReplayProgress == PhaseReplayReady.ReadyValue;
        }, "the screen again after the result phase, ready");
        var result = (PhaseReplayResult)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.ReplayResult)!;
        Assert.Null(result.m_ReadyReplayRoundRoutine);
        Assert.Contains(shown, p => p is > 1f and < PhaseReplayReady.ReadyValue);

        var second = await PlayFromScreenAsync(run, live);
        Assert.Equal(live, second);
        Assert.Equal(files, run.Server.Resources.Files.TotalRequests);
        // The session's play-time log goes out once a minute whatever the screen; nothing else may.
        var sent = run.Server.Game.Hooks.Received.Skip(received).ToList();
        sent.RemoveAll(id => id == C2GSProtocol.NotifyClientMinuteLog);
        Assert.Empty(sent);
        Assert.Empty(run.Client.Failures);
    }
}
