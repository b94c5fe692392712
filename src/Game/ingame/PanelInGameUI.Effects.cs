using System.Collections;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.Game.InGame;

// The shot and hole results and effects come later; until then these members keep their places: they reset what
// the screen's own widgets show and answer 0 seconds.
public partial class PanelInGameUI
{
    private void WakeEffects()
    {
    }

    /// <summary>Resets the effects when the screen opens.</summary>
    public void InitEffect()
    {
        HideFadeInOut(false);
        scriptTurn?.Clear();
        Engine.UI.UITools.SetActive(objIntro, false);
        SetPlayLensFlare(false, false);
        scriptPlayerResult?.Clear();
    }

    /// <summary>Resets the effects at every clear of the screen.</summary>
    public void ClearEffects()
    {
        SetPlayIntro(false, 0f);
        scriptPlayerResult?.Clear();
        scriptTurn?.Clear();
        scriptInStage?.Clear();
        scriptCoveredSkillInfo?.Clear();
        scriptGlobalCoveredSkillInfo?.Clear();
        SetPlayLensFlare(false, false);
    }

    public void HideFadeInOut(bool isFadeInOut)
    {
    }

    public void OnEvent_Shoot(int type, GolfBall? ball, float power_rate)
    {
    }

    public void SetPlayLensFlare(bool is_show, bool play_idle)
    {
    }

    public float SetResultIntro(float restDistance, float drivingDistance, EBallState state, float waiting, EBallState prev_state) => 0f;

    public float SetShootoutResultIntro(float restDistance, EBallState state, float waiting, EBallState prev_state) => 0f;

    public float ShowPlayerResult(CommonDefine.PointTable point, bool is_hole_in) => 0f;

    public IEnumerator ShowFinish()
    {
        yield break;
    }

    public IEnumerator WaitFinishEnd()
    {
        yield break;
    }

    public void SetChallengeResult(int result) => scriptChallengeUI?.ShowResult(result);
}
