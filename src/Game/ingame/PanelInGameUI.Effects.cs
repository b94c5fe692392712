using GolfGame.Engine.UI;
using GolfGame.Game.RefData;

namespace GolfGame.Game.InGame;

// The resets of the shot and hole effects, run when the screen opens and at every clear.
public partial class PanelInGameUI
{
    private void WakeEffects()
    {
        if (m_objShotEffParent is null)
            return;
        m_OriPosShotEff = m_objShotEffParent.Transform.LocalPosition;
        m_OriScaleShotEff = m_objShotEffParent.Transform.LocalScale;
    }

    /// <summary>Resets the effects when the screen opens.</summary>
    public void InitEffect()
    {
        HideFadeInOut(false);
        scriptTurn?.Clear();
        UITools.SetActive(objIntro, false);
        UITools.SetActive(m_aniResult?.SceneObject, false);
        UITools.SetActive(m_aniFinish?.SceneObject, false);
        UITools.SetActive(m_aniShootoutResult?.SceneObject, false);
        UITools.SetActive(m_aniShotResultOB?.SceneObject, false);
        ShowDrivingDistance(null);
        PlayShotEff(false, CommonDefine.ShotEffectType.None, null);
        SetPlayLensFlare(false, false);
        scriptPlayerResult?.Clear();
    }

    /// <summary>Resets the effects at every clear of the screen.</summary>
    public void ClearEffects()
    {
        SetPlayIntro(false, 0f);
        UITools.SetActive(m_aniFinish?.SceneObject, false);
        scriptPlayerResult?.Clear();
        scriptTurn?.Clear();
        scriptInStage?.Clear();
        scriptCoveredSkillInfo?.Clear();
        scriptGlobalCoveredSkillInfo?.Clear();
        ShowDrivingDistance(null);
        PlayShotEff(false, CommonDefine.ShotEffectType.None, null);
        SetPlayLensFlare(false, false);
    }
}
