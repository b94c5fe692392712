using System.Numerics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim;

// The controller's handlers on the in-match event bus; the guide line's own (view change, inputting, input start)
// are with the guide line.
public partial class GolfBallController
{
    /// <summary>The guide line is shown.</summary>
    public bool m_isGuideLineVisible;

    /// <summary>The view of the camera for the guide line's width; the camera tells it with each view change.</summary>
    public CommonDefine.FollowCameraState m_GuideLineView;

    public void InitEvent()
    {
        EventManager.SetEvent_ViewChange(OnEventViewChange, true);
        EventManager.SetEvent_UpdateProjectorSize(OnEventUpdateSize, true);
        EventManager.SetEvent_Inputting(OnEventInputting, true);
        EventManager.SetEvent_StartInput(OnEvent_StartInput, true);
        EventManager.SetEvent_StartShot(OnEvent_StartShot, true);
        EventManager.SetEvent_ChangeAvailableClub(OnEvent_ChangeAvailableClub, true);
        EventManager.SetEvent_ChangeSpin(OnEvent_ChangeSpin, true);
    }

    public void ClearEvent()
    {
        EventManager.SetEvent_ViewChange(OnEventViewChange, false);
        EventManager.SetEvent_UpdateProjectorSize(OnEventUpdateSize, false);
        EventManager.SetEvent_Inputting(OnEventInputting, false);
        EventManager.SetEvent_StartInput(OnEvent_StartInput, false);
        EventManager.SetEvent_StartShot(OnEvent_StartShot, false);
        EventManager.SetEvent_ChangeAvailableClub(OnEvent_ChangeAvailableClub, false);
        EventManager.SetEvent_ChangeSpin(OnEvent_ChangeSpin, false);
    }

    /// <summary>In the top views the guide line takes the aim marker's size as its width.</summary>
    public void OnEventUpdateSize(float size)
    {
        if (m_GuideLineView is CommonDefine.FollowCameraState.PutterView or CommonDefine.FollowCameraState.NomalView)
            return;
        m_TopViewGuideLineWidth = size;
    }

    public void OnEvent_StartShot(float input_angle, float indicator_angle, float power, float covered_rate, int tutorialstep) =>
        RoundManager.Instance.ClearColorObject(true);

    public void OnEvent_ChangeAvailableClub(int club_id, int level)
    {
        m_prevGuidelineYaw = 0f;
        m_prevGuidelinePower = 0f;
        EventManager.ExecuteEvent_ChangeSpin(Vector3.Zero, 0f);
    }

    public void OnEvent_ChangeSpin(Vector3 dir, float power)
    {
        m_SpinDir = dir;
        m_SpinPower = power;
    }

}
