using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Equipment;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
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
    public long m_PID;
    public byte m_OrderIndex;
    public EBallState m_PrevInStageType;
    public BallEquipment? m_BallInfo;
    public EBallState m_InStageType;
    public Vector3 m_StartPosition;

    /// <summary>Every hit effect shown: short shot and power rate.</summary>
    public List<(bool IsShortShot, float PowerRate)> HitEffects { get; } = [];

    /// <summary>The lies the ball was stopped with, in order.</summary>
    public List<EBallState> Stops { get; } = [];

    public EBallState InStageType
    {
        get => m_InStageType;
        set => m_InStageType = value;
    }

    /// <summary>The player whose ball this is.</summary>
    public long PID => m_PID;

    /// <summary>The ball's position in the turn order; sorts the controller's list.</summary>
    public byte OrderIndex => m_OrderIndex;

    public bool IsInFlight => m_FlightUpdate is not null;

    /// <summary>The lie before the last shot.</summary>
    public EBallState PrevInStageType => m_PrevInStageType;

    /// <summary>Resets the ball, binds it to a player and a position in the turn order, and puts it under the controller.</summary>
    public void SetBallInfo(long pid, byte orderIndex)
    {
        Initialize();
        m_PID = pid;
        m_OrderIndex = orderIndex;
        _transform.SetParent(GolfBallController.Instance._transform);
    }

    /// <summary>Origin, identity, no player, both lies Tee, inactive.</summary>
    public void Initialize()
    {
        _position = Vector3.Zero;
        _rotation = Quaternion.Identity;
        m_StartPosition = Vector3.Zero;
        m_PID = 0;
        m_BallInfo = null;
        m_InStageType = EBallState.Tee;
        m_PrevInStageType = EBallState.Tee;
        SetActive(false);
    }

    /// <summary>Shows the ball item's look; the item is kept until the ball's models land.</summary>
    public void ChangeBall(BallEquipment? ballInfo)
    {
        if (m_BallInfo is not null && ballInfo is not null && m_BallInfo.ItemID == ballInfo.ItemID)
            return;
        m_BallInfo = ballInfo;
    }

    /// <summary>
    /// Remembers <paramref name="pos"/> as where the next shot starts and puts the ball <paramref name="tee_height"/>
    /// above it; with <paramref name="isRefreshStageType"/> the lie is read from the ground under it.
    /// </summary>
    public void SetStartPosition(Vector3 pos, float tee_height, bool isRefreshStageType)
    {
        m_StartPosition = pos;
        _position = pos + Vector3.UnitY * tee_height;
        if (isRefreshStageType)
            RefreshInStageType();
    }

    /// <summary>The lie under the ball.</summary>
    public void RefreshInStageType() => m_InStageType = SimulateBall.GetInStageType(_position);

    /// <summary>The previous lie becomes the current one.</summary>
    public void SetPrevStageType() => m_PrevInStageType = m_InStageType;

    /// <summary>Puts the ball back where the last shot started and reads its lie there.</summary>
    public void ResetBallState()
    {
        StopRoutines();
        _position = m_StartPosition;
        RefreshInStageType();
    }

    /// <summary>Stops the ball and resets it.</summary>
    public void Clear()
    {
        StopRoutines();
        Initialize();
    }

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
        GolfBallController.Instance.IsBallStop = true;
    }

    /// <summary>Stops the ball's flight and fall-out.</summary>
    public void StopRoutines()
    {
        UtilRoutine.ClearRoutine(ref m_FlightUpdate, this);
        UtilRoutine.ClearRoutine(ref m_WaterOutRoutine, this);
    }
}
