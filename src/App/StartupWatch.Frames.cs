using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;

namespace GolfGame.App;

// The kind of screen a frame log groups frames by: the lobby, a ball in flight, the rest of a hole's play, or the
// phase shown.
public sealed partial class StartupWatch
{
    /// <summary>The kind of the current screen: "lobby", "flight" while a ball flies, "match" for the rest of a hole's play, else the phase's name.</summary>
    public static string FrameKind
    {
        get
        {
            var phase = PhaseManager.Instance_noneCreate?.CurrentPhase;
            switch (phase)
            {
                case null:
                    return "none";
                case CommonDefine.Phase.GolfMain:
                    return "lobby";
                case CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout or CommonDefine.Phase.Arena or CommonDefine.Phase.Tutorial
                    or CommonDefine.Phase.Replay or CommonDefine.Phase.ReplayShootout or CommonDefine.Phase.ArenaReplay
                    or CommonDefine.Phase.ShootoutChallenge:
                    return GolfBallController.Instance_noneCreate is { m_isBallThrow: true, m_isBallStop: false } ? "flight" : "match";
                default:
                    return phase.Value.ToString();
            }
        }
    }
}
