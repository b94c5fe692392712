using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// One golfer's visible ball: where its shot started, its lie, the playback of a precomputed path with the hit
/// effects, the slow-motion camera near the hole, the stop, and the sinking in water.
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
    /// <summary>The filter of the ball's look, whose mesh <see cref="ChangeBall"/> swaps; null on a ball without one.</summary>
    public MeshFilter? m_LookFilter;
    public EBallState m_InStageType;
    public Vector3 m_StartPosition;

    public GolfBallTrail? m_BallTrail;
    public bool m_isBallTrail;
    public float m_PrevDistance;

    // "ChaseBallMultipleOnOff" 1 without a usable "ChaseBallMultipleScale" is logged once per ball.
    private bool m_isBadChaseScaleLogged;

    /// <summary>The lie the ball is in: the one it last came to rest with.</summary>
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

    /// <summary>Shows the ball item's look (a plain white ball for none) and keeps the item.</summary>
    public void ChangeBall(BallEquipment? ballInfo)
    {
        if (m_BallInfo is not null && ballInfo is not null && m_BallInfo.ItemID == ballInfo.ItemID)
            return;
        m_BallInfo = ballInfo;
        if (m_LookFilter.IsAlive())
            m_LookFilter.Mesh = GolfBallLook.MeshOf(ballInfo?.RefData?.assetID);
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
        StopBallRoutine();
        _position = m_StartPosition;
        RefreshInStageType();
    }

    /// <summary>Stops the ball and resets it.</summary>
    public void Clear()
    {
        StopBallRoutine();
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

    /// <summary>The hit effect of the lie the shot leaves from; the camera then starts its shot move.</summary>
    public void ShowHitEffet(bool isShortShot, float power_rate)
    {
        var effects = GolfEffectManager.Instance;
        switch (m_InStageType)
        {
            case EBallState.Fairway:
                effects.ShowEffect(CommonDefine.EffectTypes.Fairway_Hit, _position);
                break;
            case EBallState.Rough or EBallState.Rough2:
                effects.ShowEffect(CommonDefine.EffectTypes.Rough_Hit, _position);
                break;
            case EBallState.Green:
                effects.ShowEffect(CommonDefine.EffectTypes.Green_Hit, _position);
                break;
            case EBallState.Bunker:
                effects.ShowEffect(CommonDefine.EffectTypes.Bunker_Hit, _position);
                break;
            case EBallState.Tee:
                effects.ShowEffect(CommonDefine.EffectTypes.Tee_Hit, _position);
                effects.ShowEffect(CommonDefine.EffectTypes.Ball_Tee_Shot, _position);
                break;
        }

        GolfFollowCamera.Instance.StartShotAnimation(m_InStageType);
    }

    public void InitCamera()
    {
        TimeHelper.NormalTime();
        ResetFollowCameraSlow();
        m_SlowCameraStep = 0;
    }

    public void InitSlowCamera(byte step)
    {
        if (ChaseScale() is { } s)
        {
            var scale = TimeHelper.m_NomalPlayScale * s;
            if (scale >= 1f)
                TimeHelper.SpeedUpTime(scale);
            else
                TimeHelper.SlowTime(scale);
        }
        else
        {
            TimeHelper.NormalTime();
        }

        ResetFollowCameraSlow();
        m_SlowCameraStep = step;
    }

    /// <summary>The slow-motion time scale for a ball speed: n ÷ speed within 0.1 .. 1 (n 3, 1.5 or 2 by speed).</summary>
    public float GetSlowTime(float magnitude)
    {
        var n = magnitude < 7f ? 3f : magnitude < 10f ? 1.5f : 2f;
        var t = magnitude > 0f ? Math.Clamp(n / magnitude, 0.1f, 1f) : 1f;
        if (ChaseScale() is { } s)
            t = Math.Min(t * s, 1f);
        return t;
    }

    public void SlowCameraUpdate(EBallState resultState, bool isPutt, ref bool isSlowEffect)
    {
        var round = RoundManager.Instance;
        var camera = GolfFollowCamera.Instance;
        var hole = round.m_HoleCheckPos;
        var r = round.GetHoleRestDistance(_position, true);
        m_PrevDistance = r;
        var a = isPutt ? 2f : 4f;
        var normal = -VectorMath.SafeNormalize(m_Velocety);
        m_CheckPlane = new Plane(normal, -Vector3.Dot(normal, hole));
        var passed = Plane.DotCoordinate(m_CheckPlane, _position) < 0f;
        var speed = m_Velocety.Length();
        switch (m_SlowCameraStep)
        {
            case 1:
                if (r <= (isPutt ? 3f : 6f))
                    m_SlowCameraStep = 2;
                break;
            case 2:
                var t = GetSlowTime(speed);
                if (r < a)
                {
                    TimeHelper.SlowTime(t);
                    isSlowEffect = true;
                    camera.SlowCamera(true);
                    AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT);
                    m_SlowCameraStep = 3;
                }
                else
                {
                    TimeHelper.SlowTime(Math.Max(t, (r - a) / (isPutt ? 1f : 2f)));
                }

                break;
            case 3:
                if (resultState != EBallState.HoleIn && passed)
                {
                    Missed(camera);
                }
                else if (r <= 0.35f)
                {
                    TimeHelper.SlowTime(Host.Time.TimeScale <= 0.3f ? 0.1f : 0.2f);
                    m_SlowCameraStep = 4;
                    camera.SetVerySlowCamera();
                }

                break;
            case 4:
                if (resultState == EBallState.HoleIn)
                {
                    if (Vector2.Distance(new Vector2(_position.X, _position.Z), new Vector2(hole.X, hole.Z)) <= 0.2f)
                        InitSlowCamera(0);
                }
                else if (passed)
                {
                    Missed(camera);
                }

                break;
            case 255:
                if (r >= a)
                    InitSlowCamera(0);
                else
                    TimeHelper.SlowTime(Math.Max(GetSlowTime(speed), r / a));
                break;
        }
    }

    private void Missed(GolfFollowCamera camera)
    {
        m_SlowCameraStep = 255;
        camera.SlowCamera(false);
        AudioManager.Instance.FadeOutSound(CommonDefine.GolfSoundTypes.SLOWSHOT, 1f);
        AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT_DISAPPOINT);
    }

    // The configured chase scale when slow motion is scaled, else null. "On" with a scale not above 0 would set the
    // clock to 0 and never end the playback: it counts as off.
    private float? ChaseScale()
    {
        var data = DataManager.Instance;
        if (data.GetCommonConfig<int>("ChaseBallMultipleOnOff") != 1)
            return null;
        var s = data.GetCommonConfig<float>("ChaseBallMultipleScale");
        if (s > 0f && float.IsFinite(s))
            return s;
        if (!m_isBadChaseScaleLogged)
        {
            m_isBadChaseScaleLogged = true;
            GolfGame.Engine.Diagnostics.Log.Warning("Ball", $"ChaseBallMultipleScale {s} is not above 0; slow motion is not scaled");
        }

        return null;
    }

    private static void ResetFollowCameraSlow()
    {
        if (GolfFollowCamera.Instance_noneCreate is { } camera)
            camera.SlowCamera(false);
    }

    public void StopBall(EBallState resultState, bool isSlowEffect)
    {
        StopPlaySound(EBallState.None, resultState, isSlowEffect);
        m_InStageType = resultState;
        if (resultState == EBallState.Water)
            UtilRoutine.PlayRoutine(ref m_WaterOutRoutine, WaterFalloutRoutine(), this);
        if (resultState == EBallState.HoleIn)
            GolfPlayerManager.Instance.SetHoleIn(m_PID);
        if (resultState == EBallState.HoleIn)
            GolfEffectManager.Instance.ShowEffect(CommonDefine.EffectTypes.HoleIn, RoundManager.Instance.m_HoleCheckPos - Vector3.UnitY * 0.1f);
        if (resultState is EBallState.HoleIn or EBallState.OBBottom)
            SetActive(false);
        else
            HideTrail();
        GolfBallController.Instance.IsBallStop = true;
    }

    public void StopPlaySound(EBallState prevState, EBallState currState, bool slowfx_activated)
    {
        if (currState is EBallState.OB or EBallState.OBBottom or EBallState.Bunker or EBallState.Water)
        {
            AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT_DISAPPOINT);
        }
        else if (currState == EBallState.HoleIn && slowfx_activated)
        {
            AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT_CHEER);
            AudioManager.Instance.FadeOutSound(CommonDefine.GolfSoundTypes.SLOWSHOT, 1f);
        }
    }

    private void HideTrail()
    {
        if (m_BallTrail is not null)
            m_BallTrail.SetActive(false, false);
        else
            objTrail?.SetActive(false);
    }

    /// <summary>Stops the ball's flight and fall-out.</summary>
    public void StopRoutines() => StopBallRoutine();

    /// <summary>
    /// Stops the ball's flight and fall-out; a flight stopped during its slow approach puts the clock and the camera
    /// back, which the playback's own end would have done.
    /// </summary>
    public void StopBallRoutine()
    {
        UtilRoutine.ClearRoutine(ref m_FlightUpdate, this);
        UtilRoutine.ClearRoutine(ref m_WaterOutRoutine, this);
        if (m_SlowCameraStep != 0)
            InitCamera();
    }

    /// <summary>Switches the ball; hiding it hides the trail, showing it stops its flight and fall-out and restores the draw order.</summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
        {
            HideTrail();
            return;
        }

        StopBallRoutine();
        InitRenderQueue();
    }

    /// <summary>Restores the draw order of ball and trail recorded before it was last changed.</summary>
    public void InitRenderQueue()
    {
        m_RenderQueueBall?.InitRenderQueue();
        m_RenderQueueTrail?.InitRenderQueue();
    }

    /// <summary>Wants the trail or not and tells the trail.</summary>
    public void SetVisibleTrail(bool visible, bool isForce)
    {
        m_isBallTrail = visible;
        m_BallTrail?.SetActive(visible, isForce);
    }
}
