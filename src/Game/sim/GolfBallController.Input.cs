using System.Numerics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.Game.Sim;

// The controller's handlers on the in-match event bus. The guide line's own handlers (view change, inputting,
// input start) and its drawing land with the guide line; until then they record what they were asked.
public partial class GolfBallController
{
    /// <summary>The guide line's material group meaning none.</summary>
    private const int GuideLineTexGroupNone = 4;

    /// <summary>The guide line's material group in use; 4 means none.</summary>
    public int m_activatedTexGroup = GuideLineTexGroupNone;

    /// <summary>The guide line is shown.</summary>
    public bool m_isGuideLineVisible;

    /// <summary>Every putting preview asked for: ball position and spin.</summary>
    public List<(Vector3 BallPos, bool IsSpin)> PuttingPreviews { get; } = [];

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

    public void OnEventViewChange(CommonDefine.FollowCameraState type) => m_GuideLineView = type;

    /// <summary>In the top views the guide line takes the aim marker's size as its width.</summary>
    public void OnEventUpdateSize(float size)
    {
        if (m_GuideLineView is CommonDefine.FollowCameraState.PutterView or CommonDefine.FollowCameraState.NomalView)
            return;
        m_TopViewGuideLineWidth = size;
    }

    public void OnEventInputting(float power, float direction, bool valid_power, GolfPlayer? player, float club_min_power_rate)
    {
    }

    public void OnEvent_StartInput(bool input)
    {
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

    public void SetVisibleGuideLine(bool isVisible) => m_isGuideLineVisible = isVisible;

    /// <summary>Recomputes the putting preview from a ball position.</summary>
    public void UpdatePuttingPreviewGuide(Vector3 ball_pos, bool isSpin) => PuttingPreviews.Add((ball_pos, isSpin));
}
