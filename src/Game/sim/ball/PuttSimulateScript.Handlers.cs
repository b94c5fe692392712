/*
 * Changes a simulated putt when it touches something. CallHandler picks a handler by the
 * collider's tag: ground kinds go to Surface, which scales the speed, while water and other
 * colliders only report an event. Direction and speed are held apart in m_forward and m_power, and
 * the two spin methods join them into a velocity, change it and split it again.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Sim.Ball;

// The putt's surface handlers: the same surface values as the proxy ball, applied to the putt's speed.
public partial class PuttSimulateScript
{
    public void OnFairway(StateTypes type) => Surface(EBallState.Fairway, type, m_factorBounciness);

    public void OnGreen(StateTypes type) => Surface(EBallState.Green, type, m_factorBounciness);

    public void OnFringe(StateTypes type) => Surface(EBallState.Fringe, type, m_factorBounciness);

    public void OnTee(StateTypes type) => Surface(EBallState.Tee, type, m_factorBounciness);

    public void OnRough(StateTypes type) => Surface(EBallState.Rough, type, m_factorBounciness);

    public void OnRough2(StateTypes type) => Surface(EBallState.Rough2, type, m_factorBounciness);

    public void OnBunker(StateTypes type) => Surface(EBallState.Bunker, type, m_factorBounciness);

    // Out of bounds takes its friction factor for the bounce too.
    public void OnOB(StateTypes type) => Surface(EBallState.OB, type, m_factorFriction);

    public void OnWater(StateTypes type)
    {
        if (type == StateTypes.Enter)
            Report(EBallSimulateEventType.WaterEnter);
    }

    /// <summary>
    /// Also receives colliders whose tag CallHandler doesn't know, so an untagged object counts as
    /// a bounce.
    /// </summary>
    public void OnOtherBounce(Collider collider, StateTypes type)
    {
        if (type == StateTypes.Enter)
            Report(collider.Tag == CommonDefine.tag_hole ? EBallSimulateEventType.HoleCupBounce : EBallSimulateEventType.OtherBounce);
    }

    /// <summary>
    /// Slows the putt once on entry; staying, leaving or a null collider changes nothing.
    /// </summary>
    public void OnTriggerObstacle(Collider? collider, StateTypes type)
    {
        if (type != StateTypes.Enter || collider is null)
            return;
        MultiplyPower(0.3f);
        Report(EBallSimulateEventType.TriggerObstacle);
    }

    /// <summary>
    /// Applies the backspin once per request: the flag is cleared first, so later calls do nothing
    /// until it is set again.
    /// </summary>
    public void CheckBackspinValue()
    {
        if (!m_bNeedClearSpin)
            return;
        m_bNeedClearSpin = false;
        var v = m_forward * m_power;
        // Only the vertical part is scaled, which changes both speed and direction. Velocity (6,
        // 8, 0) with a value of 0.5 becomes (6, 4, 0), so the speed drops from 10 to about 7.2.
        v.Y *= m_BackSpinValue;
        m_power = v.Length();
        m_forward = VectorMath.SafeNormalize(v);
    }

    /// <summary>
    /// Bends the given direction by the controller's side spin and stores the new direction and
    /// speed. Without positive spin power it returns the input and leaves both fields alone.
    /// </summary>
    public Vector3 CaculateCurveSpin(Vector3 forward)
    {
        var controller = GolfBallController.Instance;
        if (!(controller.m_SpinPower > 0f))
            return forward;
        m_forward = SimulateBallUtil.CurveSpinVelocity(forward, m_power, controller.m_SpinPower, controller.m_SpinDir);
        // m_forward holds a full velocity here, so its length must be read before it is
        // normalised.
        m_power = m_forward.Length();
        m_forward = VectorMath.SafeNormalize(m_forward);
        return m_forward;
    }

    private void CallHandler(Collider contact, StateTypes type)
    {
        switch (contact.Tag)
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

    /// <summary>
    /// Scales the speed by the round's value for this lie. Entry uses the caller's factor with
    /// float.MaxValue as the limit; each stay uses m_factorFriction with the lie's own limit, and
    /// leaving changes nothing.
    /// </summary>
    private void Surface(EBallState lie, StateTypes type, float enterSkill)
    {
        var round = RoundManager.Instance;
        if (type == StateTypes.Enter)
            MultiplyPower(round.GetMapPhysicsValue(lie, enterSkill, float.MaxValue));
        else if (type == StateTypes.Stay)
            MultiplyPower(round.GetMapPhysicsValue(lie, m_factorFriction, SimulateBallUtil.StayLimit(lie)));
    }

    /// <summary>
    /// Records the event at the putt's present position, along with whether the run is for the
    /// guide line.
    /// </summary>
    private void Report(EBallSimulateEventType type) =>
        GolfBallController.Instance.AddSimulateEvent(type, m_position, m_isForGuideLine, m_eventIndex);
}
