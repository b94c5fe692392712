/*
 * Holds the state of one precomputed shot and takes it from start to rest. SetStartPosition resets
 * the ball and makes it movable, a velocity is then given to it, Simulate adjusts drag and wind
 * after each physics step, and the contact handlers slow or stop it. StopBall freezes the body and
 * clears the run's flags; SimulateStop does the same, then settles the lie and hides the ball.
 * Where a zone or water ends the shot, m_InStageType is set before StopBall, and
 * RefreshInStageType leaves that lie alone.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>
/// The invisible proxy ball that the physics world moves while a shot is precomputed: it carries the shot's values,
/// answers each contact by the surface's tag and classifies the lie where it comes to rest.
/// </summary>
public partial class SimulateBall : SceneBehaviourObject
{
    public SphereCollider? m_SphereCollider;
    /// <summary>
    /// False until the first contact of a run. InitDrag sets it together with the drag that belongs
    /// to it.
    /// </summary>
    public bool m_isOneBounce;
    public bool m_isGroundBounced;
    public const float PLAYDRAG = 0.7f;
    /// <summary>
    /// The body's own drag as read by Initialize; InitDrag(false) restores it.
    /// </summary>
    public float m_OriDrag;
    public float m_OriAngularDrag = 0.05f;
    public Vector3 m_PrevDir;
    public bool m_isInit;
    /// <summary>
    /// Wind acts only while this is true. A contact clears it and the end of a contact sets it
    /// again.
    /// </summary>
    public bool m_isFloating = true;
    public bool m_isUpdateWind;
    public bool m_isUpdateObstacle;
    public bool m_isHoleCheck;
    public bool m_isPutter;
    public bool m_isForGuideLine;
    public List<SceneObject> m_listObstacles = [];
    public float m_BackSpinValue;
    public bool m_bNeedClearSpin;
    public float m_windPower;
    public Vector3 m_windDir;
    public float m_factorFriction;
    public float m_factorBounciness;
    public float m_windEffRate = 1f;
    public EBallState m_InStageType;
    public Contact? ColisionObj;

    /// <summary>The kind of a contact call.</summary>
    public enum StateTypes
    {
        Enter = 0,
        Stay = 1,
        Exit = 2,
    }

    public bool IsGroundBounced => m_isGroundBounced;

    public bool IsHoleCheck
    {
        get => m_isHoleCheck;
        set => m_isHoleCheck = value;
    }

    public bool IsForGuideLine
    {
        get => m_isForGuideLine;
        set => m_isForGuideLine = value;
    }

    public EBallState InStageType
    {
        get => m_InStageType;
        set => m_InStageType = value;
    }

    protected PhysicsBody? Body => _rigidbody as PhysicsBody;

    /// <summary>
    /// HoleIn is not tested by name: entering the hole zone calls StopBall, which makes the body
    /// kinematic.
    /// </summary>
    public bool IsSimulateBallStop =>
        m_InStageType is EBallState.OBBottom or EBallState.Water || Body?.IsKinematic == true || !_activeInHierarchy;

    public bool IsCheckBallStop => m_InStageType is EBallState.HoleIn or EBallState.OBBottom or EBallState.Water;

    public void Initialize()
    {
        // These values must be read before InitDrag first overwrites them, which is why
        // SetStartPosition initializes before it calls StopBall.
        var body = Body;
        if (body is not null)
        {
            m_OriDrag = body.Drag;
            m_OriAngularDrag = body.AngularDrag;
        }

        _position = Vector3.Zero;
        _rotation = Quaternion.Identity;
        m_isInit = true;
        SetActive(false);
    }

    public void SetStartPosition(Vector3 pos, float wind_power, Vector3 wind_dir, float friction_value, float bounciness_value,
        bool isPutter, bool isUpdateWind, bool isUpdateObstacle, float backspin_rate, float target_distance)
    {
        if (!m_isInit)
            Initialize();
        m_isHoleCheck = false;
        m_InStageType = EBallState.None;
        m_isGroundBounced = false;
        // Has to come before the assignments below, since StopBall clears the floating, wind,
        // obstacle and spin flags. It also zeroes the velocity and nothing here sets a new one, so
        // the launch velocity must be given after this method.
        StopBall();
        m_isFloating = true;
        _position = pos;

        m_windPower = wind_power;
        m_windDir = wind_dir;
        if (target_distance < float.Epsilon)
        {
            m_windEffRate = 1f;
        }
        else
        {
            var full = DataManager.Instance.DistanceFromYard(CommonDefine.WindEffectDefaultDistance);
            // A target at half the full-wind distance gives 0.5. GetVelocityWithWind later limits
            // the rate to 0.2 to 1.
            m_windEffRate = full > 0f ? target_distance / full : 1f;
        }

        m_factorFriction = friction_value;
        m_factorBounciness = bounciness_value;
        m_isPutter = isPutter;
        m_isUpdateWind = isUpdateWind;
        m_isUpdateObstacle = isUpdateObstacle;

        var body = Body;
        if (body is not null)
        {
            body.IsKinematic = false;
            body.DetectionMode = CollisionDetectionMode.Continuous;
        }

        m_bNeedClearSpin = SimulateBallUtil.FirstBounceBackSpin(backspin_rate, out m_BackSpinValue);

        SetActive(true);
    }

    /// <summary>The ball's own update after each physics step.</summary>
    public void Simulate()
    {
        var body = Body;
        if (body is null)
            return;
        m_PrevDir = VectorMath.SafeNormalize(body.Velocity);
        // Above speed 1 the drag is set back to the value of its phase. At or below it the drag
        // grows by 0.1 a step, so ten slow steps turn 0.7 into 1.7 and bring the ball to rest
        // sooner.
        if (body.Velocity.Length() > 1f)
        {
            InitDrag(m_isOneBounce);
        }
        else
        {
            body.Drag += 0.1f;
            body.AngularDrag += 0.1f;
        }

        if (body.IsSleeping)
            StopBall();
        else if (m_isUpdateWind)
            UpdateWind(0f);
    }

    public void StopBall()
    {
        var body = Body;
        if (body is null)
            return;
        body.DetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        body.IsKinematic = true;
        // A kinematic body touches nothing, and its contacts end without a call: the next run starts with none.
        ColisionObj = null;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        m_isUpdateObstacle = false;
        m_isFloating = false;
        m_isUpdateWind = false;
        m_bNeedClearSpin = false;
        m_listObstacles.Clear();
        // Also clears m_isOneBounce, so the next run's first contact is treated as a first one
        // again.
        InitDrag(false);
    }

    public void SimulateStop()
    {
        StopBall();
        // Runs after StopBall so that the lie is read at the final position.
        RefreshInStageType();
        SetActive(false);
        m_listObstacles.Clear();
        m_isForGuideLine = false;
        m_factorFriction = 0f;
        m_factorBounciness = 0f;
    }

    public void InitDrag(bool isOneBounce)
    {
        var body = Body;
        if (body is not null)
        {
            body.Drag = isOneBounce ? PLAYDRAG : m_OriDrag;
            body.AngularDrag = isOneBounce ? PLAYDRAG : m_OriAngularDrag;
        }

        // Simulate passes this flag back in, which resets the drag without changing the phase.
        m_isOneBounce = isOneBounce;
    }

    public float GetRadius() => m_SphereCollider is { } sphere ? sphere.WorldRadius : 0.025f;

    public void UpdateWind(float magnitude)
    {
        var body = Body;
        if (body is null || !m_isFloating)
            return;
        body.Velocity = GetVelocityWithWind(body.Velocity, TimeHelper.fixedDeltaTime, m_windPower, m_windDir, m_windEffRate);
    }

    /// <summary>
    /// Adds one step of wind. With a time step of 0.02, power 3 and rate 0.5 the wind vector is
    /// scaled by 0.03, then by WindRevision. A rate of 0.1 counts as 0.2, so short shots still feel
    /// some wind.
    /// </summary>
    public static Vector3 GetVelocityWithWind(Vector3 velocity, float delta_time, float wind_power, Vector3 wind, float decrement_rate) =>
        velocity + Math.Clamp(decrement_rate, 0.2f, 1f) * (delta_time * wind_power) * wind * CommonDefine.WindRevision;

    public void RefreshInStageType()
    {
        // These lies were decided during the run. TagToLie gives Green for the hole's tags, so a
        // new ray could turn HoleIn into Green.
        if (m_InStageType is EBallState.HoleIn or EBallState.OBBottom or EBallState.Water)
            return;
        m_InStageType = GetInStageType(_position);
    }

    public static EBallState GetInStageType(Vector3 pos)
    {
        var mask = ~Layers.GetMask(CommonDefine.Layer_Ball, CommonDefine.Layer_Player);
        // Nothing within 15 below the point counts as out of bounds.
        if (!SimPhysics.World.Raycast(pos, -Vector3.UnitY, out var hit, 15f, mask))
            return EBallState.OB;
        return TagToLie(hit.Collider.Tag);
    }

    /// <summary>
    /// Being over the hole is not being in it, so its tags give Green; HoleIn comes from entering
    /// the hole zone. Obstacles count as OB and an unlisted tag as Fairway.
    /// </summary>
    public static EBallState TagToLie(string tag) => tag switch
    {
        CommonDefine.tag_Fairway => EBallState.Fairway,
        CommonDefine.tag_Sand => EBallState.Bunker,
        CommonDefine.tag_Green => EBallState.Green,
        CommonDefine.tag_Rough => EBallState.Rough,
        CommonDefine.tag_Rough2 => EBallState.Rough2,
        CommonDefine.tag_TeeZone => EBallState.Tee,
        CommonDefine.tag_OB => EBallState.OB,
        CommonDefine.tag_Obstacle or CommonDefine.tag_NoHideObstacle => EBallState.OB,
        CommonDefine.tag_bottom => EBallState.OBBottom,
        CommonDefine.tag_Water => EBallState.Water,
        CommonDefine.tag_hole or CommonDefine.tag_holecheck => EBallState.Green,
        CommonDefine.tag_Fringe => EBallState.Fringe,
        _ => EBallState.Fairway,
    };

    public void SetVelocity(PhysicsBody? rigid, Vector3 velocity)
    {
        if (rigid is not null)
            rigid.Velocity = velocity;
    }

    public void MultiplyVelocity(PhysicsBody? rigid, float force)
    {
        // Scales all three components, so the direction stays; the backspin in CheckBackspinValue
        // changes only the vertical one.
        if (rigid is not null)
            rigid.Velocity *= force;
    }

    /// <summary>
    /// Returns the live list, which StopBall empties, so a caller that needs the obstacles after
    /// the run must copy them first.
    /// </summary>
    public List<SceneObject> GetObstacleLists() => m_listObstacles;

    public void ClearObstacleLists() => m_listObstacles.Clear();
}
