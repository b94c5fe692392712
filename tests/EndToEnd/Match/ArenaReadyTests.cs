/*
 * Starts an arena hole from the lobby and follows it to one of three ends, picked by the row's
 * word. A chosen hole goes through the splash to the arena phase, a missing one returns to the
 * stage selection without asking the server, and a refused one waits on an error notice until its
 * OK is invoked. The client runs while the test pumps it, so the checks follow waits on a phase,
 * the splash or the notice.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

// The set-up of an arena hole against the local server: the play request of the chosen hole, the course and the
// golfer, and the way back when there is no hole or the server refuses.
public sealed class ArenaReadyTests
{
    /// <summary>
    /// ModeTablesShotLimit below belongs to this map, so the two have to change together.
    /// </summary>
    private const int Map = 1101;

    [Theory]
    [InlineData("chosen")]
    [InlineData("none")]
    [InlineData("refused")]
    public async Task ArenaHole_ChosenPlaysIt_NoneOrRefusedGoesBackToTheStageSelection(string hole)
    {
        await using var server = await StartupServer.StartAsync();
        using var folder = new TempFolder("golf-arena-ready");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        client.Host.Activate();
        RoundManager.Instance.CourseLoader = new HoleCourseLoader(client.Host);
        // A map id of -1 means that no hole is chosen.
        ArenaManager.Instance.selectedMapID = hole == "none" ? -1 : Map;
        // The refusal has to be set up before the phase move below, which leads to the play
        // request.
        if (hole == "refused")
            server.Game.Hooks.FailNext(C2GSProtocol.PlayArenaReq, EErrorCode.INVALID);

        PhaseManager.Instance.MovePhaseArenaReady(CommonDefine.MatchTypes.Arena);

        switch (hole)
        {
            case "chosen":
                // The splash shows while the hole is asked for and built, and is gone once it is played.
                await client.PumpUntilAsync(() => TemplateManager.FindCachedArenaSplash() is { IsActive: true }, "the arena splash");
                // The splash is kept in a local so that the check after the phase change looks at
                // the very object that was seen active.
                var splash = TemplateManager.FindCachedArenaSplash()!;
                await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Arena, "the arena's turn loop");
                Assert.False(splash.IsActive);
                Assert.Equal(Map, server.Game.Hooks.RequestsOf<C2GSProtocolData.CPlayArenaReq>().Single().MapID);
                Assert.Equal(ModeTablesShotLimit, WindManager.Instance.m_listWindInfos!.Count);
                Assert.Single(GolfPlayerManager.Instance.Players);
                Assert.True(RoundManager.Instance.IsLoadComplete);
                break;
            case "none":
                await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain, "the stage selection");
                // The client stops before the request goes out, so the server has nothing to
                // refuse; the reason is found in the client's failures, which this row expects to
                // be filled.
                Assert.DoesNotContain(C2GSProtocol.PlayArenaReq, server.Game.Hooks.Received);
                Assert.Null(TemplateManager.FindCachedArenaSplash());
                Assert.Contains(client.Failures, f => f.Contains("no arena hole chosen", StringComparison.Ordinal));
                Assert.True(ArenaManager.Instance.IsArenaStageSelectMove);
                break;
            default:
                await client.PumpUntilAsync(() => (UIPopupPanelManager.Instance.LastNotice is { } n && (n.ErrorCode == (int)EErrorCode.INVALID)), "the error notice");
                // The splash stays up behind the notice. Invoking OK hides it at once, with no
                // frame pumped in between, while the return to the stage selection takes further
                // frames.
                Assert.True(TemplateManager.FindCachedArenaSplash()!.IsActive);
                UIPopupPanelManager.Instance.LastNotice!.OkAction!.Invoke();
                Assert.False(TemplateManager.FindCachedArenaSplash()!.IsActive);
                await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain, "the stage selection");
                // The refusal came before a golfer was registered or the way back removed him;
                // either way none may be left for the next hole.
                Assert.Empty(GolfPlayerManager.Instance.Players);
                break;
        }
    }

    // Map 1101's row allows three strokes, one wind each.
    private const int ModeTablesShotLimit = 3;
}
