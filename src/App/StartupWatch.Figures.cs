using GolfGame.Game.Account;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The golfer's own moments that a scripted run photographs, each named by the match's turn: the top of an own
// stroke's backswing ("top-of-backswing-3"), its impact (the first frame its ball flies, "impact-3") and its
// follow-through a third of a second later ("follow-through-3"); and the winner's result pose a second and a third into
// the camera's framing of it, once it has blended in from the finish ("result-reaction"; "tutorial-reaction" at the
// tutorial's end, before its closing panel comes up); and the rival halfway up his backswing ("rival-backswing-2").
public sealed partial class StartupWatch
{
    private readonly Dictionary<string, int> m_FigureMomentFrames = [];

    private void WatchFigureMoments()
    {
        var phase = PhaseManager.Instance_noneCreate?.CurrentPhase;
        if (GolfFollowCamera.Instance_noneCreate is not { } follow || GolfPlayerManager.Instance_noneCreate is not { } players)
        {
            m_FigureMomentFrames.Clear();
            return;
        }
        bool posing = follow.CameraState == CommonDefine.FollowCameraState.ResultFocusCharacter;
        if (phase == CommonDefine.Phase.Tutorial)
        {
            bool closing = TemplateManager.panelInGameTutorial is { TutorialSingleStep: PanelInGameUITutorial.TutorialSingleSteps.NextAIMAtching };
            Moment(m_FigureMomentFrames, "tutorial-reaction", posing && !closing, 80);
        }
        else
        {
            Moment(m_FigureMomentFrames, "result-reaction", posing, 80);
        }
        if (phase != CommonDefine.Phase.Golf)
            return;
        int turn = players.m_CurrTurn;
        long me = GolfAccountManager.Instance.PID;
        bool mine = players.m_isMyTurn;
        bool flying = GolfBallController.Instance_noneCreate?.GetGolfBall(me) is { IsInFlight: true };
        // The pull winds the golfer up as the handle is drawn, and the release swings him down from there: the top is
        // the swing's first frame, well before its impact (a swing left at its finish from an earlier turn is not). A
        // swing that winds up after the release has its top in the wind-up's last frames.
        bool top = players.GetPlayer(me)?.m_anim?.GetCurrentAnimatorStateInfo(0) is { } state
            && ((state.FullPath.EndsWith(".Shot", StringComparison.Ordinal) && state.NormalizedTime < 0.25f)
                || (state.FullPath.EndsWith(".Start Shot", StringComparison.Ordinal) && state.NormalizedTime >= 0.9f));
        Moment(m_FigureMomentFrames, $"top-of-backswing-{turn}", mine && top, 1);
        Moment(m_FigureMomentFrames, $"impact-{turn}", mine && flying, 1);
        Moment(m_FigureMomentFrames, $"follow-through-{turn}", mine && flying, 20);
        // The rival winds up from address as his pull is played, or before his swing when none came: halfway back.
        bool halfway = !mine && players.GetCurrentPlayer()?.m_anim is { } rival
            && rival.GetCurrentAnimatorStateInfo(0).FullPath is var address
            && (address.EndsWith(".Start Pose", StringComparison.Ordinal) || address.EndsWith(".Putter.Idle", StringComparison.Ordinal))
            && rival.GetFloat(GolfPlayer.HashID_Param_AvailablePowerRate) is >= 0.4f and <= 0.7f;
        Moment(m_FigureMomentFrames, $"rival-backswing-{turn}", halfway, 1);
    }
}
