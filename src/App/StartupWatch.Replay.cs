using GolfGame.Game.RefData;
using GolfGame.Game.Results.Replay;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The replay's screens: the matching screen while its gauge fills and once it reads ready, and in the play phases
// a replayed ball in flight apart from the waits between strokes.
public sealed partial class StartupWatch
{
    private static string ReplayScreen(CommonDefine.Phase? phase)
    {
        switch (phase)
        {
            case CommonDefine.Phase.ReplayReady or CommonDefine.Phase.ReplayResult:
                return TemplateManager.panelMatchingReplay is { IsActive: true } screen && screen.m_ReplayProgress >= PhaseReplayReady.ReadyValue
                    ? "-GaugeFull" : "-Gauge";
            case CommonDefine.Phase.Replay or CommonDefine.Phase.ReplayShootout or CommonDefine.Phase.ArenaReplay:
                return GolfBallController.Instance_noneCreate is { m_isBallThrow: true, m_isBallStop: false } ? "-Flight" : "-Watch";
            default:
                return string.Empty;
        }
    }
}
