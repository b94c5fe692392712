using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// One golfer's visible ball. Until the ball object and its effects land, the hit effect, slow-motion camera and
/// stop are recording stand-ins that do what the ball's services promise.
/// </summary>
public partial class GolfBall : SceneBehaviourObject
{
    public Transform? transBall;
    public SceneObject? objTrail;
    public Vector3 m_Velocety;
    public bool m_isStopCamera;
    public byte m_SlowCameraStep;
    public Plane m_CheckPlane;
    public IEnumerator? m_FlightUpdate;
    public IEnumerator? m_WaterOutRoutine;
    public RenderQueueChanger? m_RenderQueueBall;
    public RenderQueueChanger? m_RenderQueueTrail;
    public int m_PID;
    public EBallState m_InStageType;
    public Vector3 m_StartPosition;

    /// <summary>Every hit effect shown: short shot and power rate.</summary>
    public List<(bool IsShortShot, float PowerRate)> HitEffects { get; } = [];

    /// <summary>The lies the ball was stopped with, in order.</summary>
    public List<EBallState> Stops { get; } = [];

    public EBallState InStageType => m_InStageType;

    public bool IsInFlight => m_FlightUpdate is not null;

    /// <summary>The sphere collider's radius, times the ball's horizontal scale unless ignored; 0.025 without collider.</summary>
    public float GetRadius(bool isScalIgnore)
    {
        var sphere = GetComponent<SphereCollider>();
        if (sphere is null)
            return 0.025f;
        return isScalIgnore ? sphere.Radius : sphere.Radius * MathF.Abs(_transform.LossyScale.X);
    }

    /// <summary>Starts the playback of a path in the flight slot.</summary>
    public void StartFlight(List<SimulateInfo> list, float play_time, bool isPutterShot, EBallState stopBallState, bool isHoleApproach,
        bool isShortShot, float power_rate, Vector3 start_pos) =>
        UtilRoutine.PlayRoutine(ref m_FlightUpdate,
            PlayProjectile(list, play_time, isPutterShot, stopBallState, isHoleApproach, isShortShot, power_rate, start_pos), this);

    public void ShowHitEffet(bool isShortShot, float power_rate) => HitEffects.Add((isShortShot, power_rate));

    public void InitCamera()
    {
        TimeHelper.NormalTime();
        m_SlowCameraStep = 0;
    }

    public void InitSlowCamera(byte step) => m_SlowCameraStep = step;

    public void SlowCameraUpdate(EBallState resultState, bool isPutt, ref bool isSlowEffect)
    {
    }

    public void StopBall(EBallState resultState, bool isSlowEffect)
    {
        Stops.Add(resultState);
        m_InStageType = resultState;
        if (resultState == EBallState.Water)
            UtilRoutine.PlayRoutine(ref m_WaterOutRoutine, WaterFalloutRoutine(), this);
        if (resultState == EBallState.HoleIn)
            GolfEffectManager.Instance.ShowEffect(CommonDefine.EffectTypes.HoleIn, RoundManager.Instance.m_HoleCheckPos - Vector3.UnitY * 0.1f);
        if (resultState is EBallState.HoleIn or EBallState.OBBottom)
            SetActive(false);
        else
            objTrail?.SetActive(false);
        GolfBallController.Instance.m_isBallStopped = true;
    }

    /// <summary>Stops the ball's flight and fall-out.</summary>
    public void StopRoutines()
    {
        UtilRoutine.ClearRoutine(ref m_FlightUpdate, this);
        UtilRoutine.ClearRoutine(ref m_WaterOutRoutine, this);
    }
}
