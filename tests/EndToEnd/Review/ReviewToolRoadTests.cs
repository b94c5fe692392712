using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.UI;
using GolfGame.Game.Results.Review;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Replay;

namespace GolfGame.EndToEnd.Tests.Review;

// The staff rule against the local server, by taps: the signed-in player has reported the sample rival; without the
// staff right the tool's first search is refused and the tool closes; with it the tool lists the rival, opens the
// record and a shot row, prepares the shot's replay, comes back with Back and ticks the rival, and the tick holds
// after a restart.
public sealed class ReviewToolRoadTests
{
    private static UIWidget W(Engine.Core.SceneObject? obj) => obj!.GetComponent<UIWidget>()!;

    [Fact]
    public async Task NonStaffIsRefused_StaffReviewsAShot_ComesBack_TicksAndTheTickHoldsAfterARestart()
    {
        await using var run = await RoadRun.StartAsync("golf-review-road");
        run.Client.Host.Activate();
        ReviewToolSettings.Current.IsButtonShown = true;
        await run.SignInAsync();
        long me = RoadRun.Pid;
        var replays = run.Match.Replays!;
        replays.Record(SampleReplay.Build(HubServer.RefDataFolder, me, "Me")!, [], DateTime.UtcNow);
        // The tool searches up to the device's present time, and the client's device clock is the machine's: the
        // report is stamped on it too, not on the world's clock, which the frames may have run ahead.
        replays.Reports!.UtcNow = () => DateTime.UtcNow;
        Assert.Equal(Galloran.Shared.EErrorCode.SUCCESS, replays.Reports!.Report(me, SampleReplay.RIVAL_PID, 5001));

        await run.TapAsync("Root/ReportReplay");
        await run.UntilAsync(() => (UIPopupPanelManager.Instance.LastNotice is { } n && (n.Term == "Error_-300")), "the refusal's notice");
        Assert.False(PanelPopupReportReplay.Created!.IsActive);
        await run.TapAsync("PanelPopupCommon/CenterOk");

        replays.Reports.SetStaff(me);
        await run.TapAsync("Root/ReportReplay");
        var tool = PanelPopupReportReplay.Created!;
        var list = tool.m_UIReportReplay!;
        await run.UntilAsync(() => list.UserSlots.Any(), "the reported rival's row");
        var rival = list.UserSlots.Single();
        Assert.Equal("PID: " + SampleReplay.RIVAL_PID, rival.m_PIDLabel!.Text);
        // The list lays its rows out over the next frames: a tap before that lands where the row is not yet.
        await run.FramesAsync(40);
        await run.TapAsync(W(rival.SceneObject), "the rival");
        await run.UntilAsync(() => list.NumberSlots.Any(), "the record row");
        var record = list.NumberSlots.Single();
        Assert.StartsWith(run.Server.Resources.Address.AbsoluteUri + "reports/", record.m_url, StringComparison.Ordinal);
        await run.TapAsync(W(record.SceneObject), "the record");
        await run.UntilAsync(() => list.DetailSlots.Any(), "the shot rows");
        await run.FramesAsync(40);
        await run.TapAsync(W(list.DetailSlots.First().m_btnPlay), "the first shot");
        var start = tool.m_UIReportMatchingReplay!;
        await run.UntilAsync(() => start.m_loadingLabel!.Text == "Map Successfully Loaded!", "the course loaded", 180);
        Assert.Equal(1, Game.Results.ReplayManager.Instance.ReplaySelectTurn);
        await run.TapAsync(W(start.m_btnBack), "back");
        await run.UntilAsync(() => tool.IsActive && !start._activeSelf && run.Client.InLobby, "the tool again in the lobby");

        await run.TapAsync(W(tool.m_btnSearch), "search");
        await run.UntilAsync(() => list.UserSlots.Any(), "the rival's row again");
        await run.FramesAsync(40);
        await run.TapAsync(W(list.UserSlots.Single().m_btnCheck), "the tick");
        Assert.Equal([SampleReplay.RIVAL_PID], list.checedkUser.listOfCheckedUserSlot);

        await run.RestartAsync();
        run.Client.Host.Activate();
        ReviewToolSettings.Current.IsButtonShown = true;
        await run.Client.ReachLobbyAsync();
        await run.TapAsync("Root/ReportReplay");
        var again = PanelPopupReportReplay.Created!.m_UIReportReplay!;
        await run.UntilAsync(() => again.UserSlots.Any(), "the rival's row after the restart");
        Assert.True(again.UserSlots.Single().IsChecked);
    }
}
