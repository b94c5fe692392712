using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Ball;

// Contacts and triggers, and the surface handlers they call.
public partial class SimulateBall
{
    // The world step in which the ball last met a piece of the ground, or -1.
    private long m_groundMetInStep = -1;

    protected override void OnContactBegin(Contact contact)
    {
        ColisionObj = contact;
        // The ground is laid in pieces (a surface's edge, a block's seam): a ball that meets two of them in one step
        // touches the ground once, and bounces, loses speed and takes its spin once.
        if (IsGround(contact.Collider.Tag))
        {
            long step = SimPhysics.World.StepCount;
            bool again = m_groundMetInStep == step;
            m_groundMetInStep = step;
            if (again)
            {
                m_isFloating = false;
                return;
            }
        }

        if (!m_isOneBounce)
            OnEnterCollision(contact);
        m_isFloating = false;
        CheckBackspinValue();
        CallHandler(contact, StateTypes.Enter);
        CaculateCurveSpin();
        m_factorBounciness *= 0.5f;
    }

    protected override void OnContactStay(Contact contact)
    {
        m_isFloating = false;
        CallHandler(contact, StateTypes.Stay);
    }

    protected override void OnContactEnd(Contact contact)
    {
        ColisionObj = null;
        m_isFloating = true;
    }

    protected override void OnZoneEnter(Collider other)
    {
        // At rest the proxy is only put in place for the next run; the zones it is put into are not on its path.
        if (Body?.IsKinematic == true)
            return;
        switch (other.Tag)
        {
            case CommonDefine.tag_bottom:
                m_InStageType = EBallState.OBBottom;
                StopBall();
                break;
            case CommonDefine.tag_hole:
                m_InStageType = EBallState.HoleIn;
                // The ball drops onto what lies below it: the cup's bottom.
                if (SimPhysics.World.Raycast(_position, -Vector3.UnitY, out var hit, float.PositiveInfinity,
                        ~Layers.GetMask(CommonDefine.Layer_Ball), TriggerInteraction.Ignore))
                {
                    var p = _position;
                    p.Y = hit.Point.Y + GetRadius();
                    _position = p;
                }

                StopBall();
                break;
            case CommonDefine.tag_holecheck:
                m_isHoleCheck = true;
                break;
            default:
                if (m_isUpdateObstacle && other.Tag == CommonDefine.tag_TriggerObstacle)
                    OnTriggerObstacle(other, StateTypes.Enter);
                else if (other.Tag is CommonDefine.tag_Obstacle or CommonDefine.tag_NoHideObstacle or CommonDefine.tag_TriggerObstacle)
                    UpdateObstacleColor(other);
                break;
        }
    }

    // The surfaces a ball lands and bounces on; the water takes it instead.
    private static bool IsGround(string tag) => tag is CommonDefine.tag_Fairway or CommonDefine.tag_Sand or CommonDefine.tag_Rough
        or CommonDefine.tag_Rough2 or CommonDefine.tag_Green or CommonDefine.tag_Fringe or CommonDefine.tag_TeeZone or CommonDefine.tag_OB;

    public virtual void OnEnterCollision(Contact col)
    {
        if (!m_isGroundBounced && (IsGround(col.Collider.Tag) || col.Collider.Tag == CommonDefine.tag_Water))
            m_isGroundBounced = true;
        InitDrag(true);
    }

    public virtual void OnWater(StateTypes type)
    {
        if (type != StateTypes.Enter)
            return;
        m_InStageType = EBallState.Water;
        StopBall();
    }

    public virtual void OnOB(StateTypes type) => Surface(EBallState.OB, type, m_factorFriction);

    public virtual void OnTee(StateTypes type) => Surface(EBallState.Tee, type, m_factorBounciness);

    public virtual void OnFairway(StateTypes type) => Surface(EBallState.Fairway, type, m_factorBounciness);

    public virtual void OnBunker(StateTypes type) => Surface(EBallState.Bunker, type, m_factorBounciness);

    public virtual void OnRough(StateTypes type) => Surface(EBallState.Rough, type, m_factorBounciness);

    public virtual void OnRough2(StateTypes type) => Surface(EBallState.Rough2, type, m_factorBounciness);

    public virtual void OnGreen(StateTypes type) => Surface(EBallState.Green, type, m_factorBounciness);

    public virtual void OnFringe(StateTypes type) => Surface(EBallState.Fringe, type, m_factorBounciness);

    public virtual void OnOtherBounce(Contact collision, StateTypes type)
    {
    }

    public virtual void UpdateObstacleColor(Collider other) => m_listObstacles.Add(other.SceneObject);

    public virtual void OnTriggerObstacle(Collider? other, StateTypes type)
    {
        if (other is not null)
            MultiplyVelocity(Body, 0.3f);
    }

    public void CheckBackspinValue()
    {
        if (!m_bNeedClearSpin)
            return;
        m_bNeedClearSpin = false;
        var body = Body;
        if (body is not null)
        {
            var v = body.Velocity;
            v.Y *= m_BackSpinValue;
            body.Velocity = v;
        }
    }

    public void CaculateCurveSpin()
    {
        var body = Body;
        var controller = GolfBallController.Instance_noneCreate;
        if (body is null || controller is null || !(controller.m_SpinPower > 0f))
            return;
        body.Velocity = SimulateBallUtil.CurveSpinVelocity(VectorMath.SafeNormalize(body.Velocity), body.Velocity.Length(), controller.m_SpinPower, controller.m_SpinDir);
    }

    private void CallHandler(Contact contact, StateTypes type)
    {
        switch (contact.Collider.Tag)
        {
            case CommonDefine.tag_Fairway: OnFairway(type); break;
            case CommonDefine.tag_Sand: OnBunker(type); break;
            case CommonDefine.tag_Rough: OnRough(type); break;
            case CommonDefine.tag_Rough2: OnRough2(type); break;
            case CommonDefine.tag_Green: OnGreen(type); break;
            case CommonDefine.tag_Fringe: OnFringe(type); break;
            case CommonDefine.tag_TeeZone: OnTee(type); break;
            case CommonDefine.tag_Water: OnWater(type); break;
            case CommonDefine.tag_OB: OnOB(type); break;
            default: OnOtherBounce(contact, type); break;
        }
    }

    // Enter multiplies by the surface's bounciness (the OB by its friction factor as a bounce), Stay by its
    // per-step friction factor, at most the surface's stay limit; a ball that a Stay slowed below the sleep speed stops.
    private void Surface(EBallState lie, StateTypes type, float enterSkill)
    {
        var body = Body;
        if (type == StateTypes.Enter)
        {
            MultiplyVelocity(body, RoundManager.Instance.GetMapPhysicsValue(lie, enterSkill, float.MaxValue));
        }
        else if (type == StateTypes.Stay)
        {
            MultiplyVelocity(body, RoundManager.Instance.GetMapPhysicsValue(lie, m_factorFriction, SimulateBallUtil.StayLimit(lie)));
            if (body is not null && body.Velocity.Length() < SimPhysics.World.SleepSpeed)
                StopBall();
        }
    }
}
