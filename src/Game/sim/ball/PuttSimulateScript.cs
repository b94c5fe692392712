/*
 * Works out a whole putt at once and returns it as timed samples. Simulate hands over to Run on
 * the current host's instance, which steps the ball up to 1000 times: a step looks for a solid
 * surface, slides the ball along it, puts it back at resting height, lowers the power and calls
 * the surface handlers. TriggerPass then walks the recorded samples for trigger zones, which the
 * stepping ignores, and cuts the list at the hole or the bottom zone. The power lives in a field
 * so that MultiplyPower can change it between steps.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>
/// The new putting: a virtual ball rolled over the course's colliders by its own integrator of sphere and ray
/// casts, with the surface values of the proxy ball. One putt at a time per host; its working state is the host's.
/// </summary>
public partial class PuttSimulateScript
{
    private const float Radius = 0.025f;
    private const float SpeedFactor = 0.65f;
    /// <summary>
    /// Applied once for each step that touches a solid. The power halves in about 38 such steps,
    /// since 0.982 to the 38th is roughly 0.5.
    /// </summary>
    private const float Decay = 0.982f;
    private const int MaxSteps = 1000;
    /// <summary>
    /// This is 0.001 more than Radius, so a ball put down on a surface keeps a small gap and the
    /// next sphere cast does not start in touch with it.
    /// </summary>
    private const float Rest = 0.026f;
    private const float Probe = 0.05f;
    private const float ExtraProbeHeight = 0.1f;
    /// <summary>
    /// Cosine of about 10 degrees, compared with the flat directions of two successive steps.
    /// </summary>
    private const float DirectionThreshold = 0.985f;
    private const float MaxTiltDegrees = 5f;

    public float m_factorFriction;
    public float m_factorBounciness;
    /// <summary>
    /// Speed along the direction of travel; times the fixed time step it gives a step's length
    /// before gravity is added.
    /// </summary>
    public float m_power;
    public float m_BackSpinValue;
    public bool m_bNeedClearSpin;
    public bool m_isForGuideLine;
    public Vector3 m_forward;
    public Vector3 m_position;

    /// <summary>The sample index that events of the running step are filed under.</summary>
    private int m_eventIndex;

    public enum StateTypes
    {
        Enter = 0,
        Stay = 1,
        Exit = 2,
    }

    /// <summary>The current host's integrator.</summary>
    public static PuttSimulateScript Current => GameServices.Get<PuttSimulateScript>();

    /// <summary>Rolls a putt and returns its samples, starting with the start lifted by the radius.</summary>
    public static List<SimulateInfo> Simulate(Vector3 start_pos, Vector3 velocity, float friction_value, float bounciness_factor,
        float backspin_rate, bool isForGuideLine, bool isUpdateObstacle, Action<EBallState>? callbackStopball,
        Action<Vector3, bool>? callbackPos) =>
        Current.Run(start_pos, velocity, friction_value, bounciness_factor, backspin_rate, isForGuideLine, isUpdateObstacle,
            callbackStopball, callbackPos);

    /// <summary>
    /// Returns the new power. The loop reads m_power afresh in each step, so a change made while
    /// the handlers run shows in the length of the next step.
    /// </summary>
    public float MultiplyPower(float force) => m_power *= force;

    public void StopBall()
    {
    }

    private List<SimulateInfo> Run(Vector3 start_pos, Vector3 velocity, float friction_value, float bounciness_factor, float backspin_rate,
        bool isForGuideLine, bool isUpdateObstacle, Action<EBallState>? callbackStopball, Action<Vector3, bool>? callbackPos)
    {
        var data = DataManager.Instance;
        var world = SimPhysics.World;
        var extraCheck = data.GetCommonConfig<int>("AdditionalPuttingCollideCheck") == 1;
        m_factorFriction = friction_value;
        m_factorBounciness = bounciness_factor;
        m_isForGuideLine = isForGuideLine;
        m_bNeedClearSpin = SimulateBallUtil.FirstBounceBackSpin(backspin_rate, out m_BackSpinValue);

        var mask = ~Layers.GetMask(CommonDefine.Layer_Ball);
        m_power = SpeedFactor * velocity.Length();
        var d = VectorMath.SafeNormalize(velocity);
        m_forward = d;
        var dt = TimeHelper.fixedDeltaTime;
        // Gravity as a displacement for one step, so that it can be added directly to a move.
        var g = world.Gravity * dt * dt;
        var start = start_pos + Vector3.UnitY * Radius;
        var samples = new List<SimulateInfo> { new(0f, start, 0f) };
        var c = start;
        var p = start;
        var last = start;
        var prevTag = "Untagged";
        var elapsed = 0f;

        for (var step = 0; step < MaxSteps; step++)
        {
            var s = g + d * m_power * dt;
            var a = s.Length();
            m_forward = VectorMath.SafeNormalize(s);
            Collider? contact = null;
            RaycastHit hit = default;
            if (world.SphereCast(c, Radius, m_forward, out var sphereHit, a, mask, TriggerInteraction.Ignore))
            {
                contact = sphereHit.Collider;
                hit = sphereHit;
            }
            else
            {
                // Second try when the sphere meets nothing: the ray aims one radius below the
                // step's end and so finds ground that the ball's underside would reach.
                var lowered = c + s - Vector3.UnitY * Radius;
                if (world.Raycast(c, lowered - c, out var rayHit, (lowered - c).Length(), mask, TriggerInteraction.Ignore))
                {
                    contact = rayHit.Collider;
                    hit = rayHit;
                }
            }

            // In the air the power is not lowered and the stop test is skipped, so flight ends
            // only in a contact or by running out of steps. Resetting the tag makes the next
            // contact an Enter.
            if (contact is null)
            {
                var free = c + s;
                m_position = free;
                // No falling speed is stored; the fall steepens because d takes over the direction
                // already tilted by gravity.
                d = m_forward;
                elapsed += dt;
                AddSample(samples, ref last, free, elapsed);
                callbackPos?.Invoke(free, false);
                prevTag = "Untagged";
                p = c;
                c = free;
                continue;
            }

            Vector3 displacement;
            var isHole = contact.Tag == CommonDefine.tag_hole;
            if (isHole)
            {
                // A solid tagged as the hole bounces the whole step, gravity included, at 0.2 or
                // 0.6 of its length instead of letting the ball slide.
                displacement = VectorMath.Reflect(s, hit.Normal) * (extraCheck ? 0.2f : 0.6f);
            }
            else
            {
                var n = hit.Normal;
                // A steeper normal is swapped for one leaning 5 degrees the same way, which limits
                // the downhill pull: a 12 degree slope acts like one of 5.
                if (data.GetCommonConfig<int>("New_Putting") == 1 && VectorMath.Angle(Vector3.UnitY, n) > MaxTiltDegrees)
                {
                    var axis = VectorMath.SafeNormalize(Vector3.Cross(Vector3.UnitY, n));
                    n = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(axis, MaxTiltDegrees * (MathF.PI / 180f)));
                }

                var m = d * m_power * dt;
                var r = VectorMath.SafeNormalize(VectorMath.Reflect(g, n));
                // With gravity straight down the dot product is the cosine of the slope, so k is
                // 0.5 on level ground and about 0.502 at 5 degrees: roughly half of gravity's pull
                // along the slope counts.
                var k = (1f - Vector3.Dot(n, r)) * 0.5f + 0.5f;
                // Taking away the parts along the normal leaves a move within the surface, so
                // neither roll nor gravity pushes the ball into it.
                displacement = (m - Vector3.Dot(m, n) * n) + k * (g - Vector3.Dot(g, n) * n);
            }

            var point = c + displacement;
            // Holds back sudden turns. The first step is left out because p and c still coincide
            // and give no earlier direction.
            if (step > 0 && !isHole && contact.Tag != CommonDefine.tag_holecheck)
            {
                var e = point - c;
                e.Y = 0f;
                e = VectorMath.SafeNormalize(e);
                var f = VectorMath.SafeNormalize(c - p);
                f.Y = 0f;
                f = VectorMath.SafeNormalize(f);
                // The absolute value lets a straight reversal through, such as a ball rolling back
                // down a slope, where the product is near -1. A turn of more than about 10 degrees
                // to the side is caught.
                if (MathF.Abs(Vector3.Dot(e, f)) < DirectionThreshold)
                {
                    var gf = RoundManager.Instance.GetMapPhysicsValue(EBallState.Green, friction_value, 1f);
                    // Carries on along the previous step's line, with the length scaled by the
                    // green's friction value whichever surface was hit.
                    var q = c + gf * a * VectorMath.SafeNormalize(c - p);
                    if (extraCheck)
                    {
                        // With the extra check the replacement counts only if there is ground
                        // beneath it; otherwise the slid point stays.
                        if (world.SphereCast(q + Vector3.UnitY * Radius, Radius, -Vector3.UnitY, out var qHit, Probe, mask, TriggerInteraction.Ignore))
                            point = qHit.Point + qHit.Normal * Rest;
                    }
                    else
                    {
                        point = q;
                    }
                }
            }

            // Puts the ball back on the surface it moved over, so that height errors do not add up
            // from step to step.
            if (world.SphereCast(point + Vector3.UnitY * Radius, Radius, -Vector3.UnitY, out var snap, Probe, mask, TriggerInteraction.Ignore))
            {
                point = snap.Point + snap.Normal * Rest;
            }
            else if (extraCheck
                     && world.Raycast(point + Vector3.UnitY * ExtraProbeHeight, -Vector3.UnitY, out var ray, ExtraProbeHeight, mask, TriggerInteraction.Ignore)
                     && !isHole && contact.Tag != CommonDefine.tag_holecheck
                     && contact.Tag is CommonDefine.tag_Green or CommonDefine.tag_Fairway or CommonDefine.tag_Rough or CommonDefine.tag_Rough2)
            {
                // The ray starts 0.1 above the point and ends at it, so this lifts the ball onto
                // ground that the sphere cast did not find.
                point = ray.Point + ray.Normal * Rest;
            }

            elapsed += dt;
            var recorded = AddSample(samples, ref last, point, elapsed);
            m_position = point;
            // Taken from where the ball ended up after the turn check and the snap, so the next
            // step follows the ground.
            d = VectorMath.SafeNormalize(point - c);
            p = c;
            c = point;

            m_power *= Decay;
            // The test comes before the handlers, so the step that ends the roll files no surface
            // events. None only reports that rolling is over; TriggerPass may still call back with
            // HoleIn or OBBottom. Using up all the steps makes no call here.
            if (m_power <= world.SleepSpeed)
            {
                callbackStopball?.Invoke(EBallState.None);
                break;
            }

            // Events of this step belong to its sample; a step that moved too little to record one records it now.
            m_eventIndex = recorded ? samples.Count - 1 : samples.Count;
            var eventsBefore = EventCount();
            var type = contact.Tag == prevTag ? StateTypes.Stay : StateTypes.Enter;
            if (type == StateTypes.Enter)
                CheckBackspinValue();
            // On an Enter the backspin is settled before the surface handler and the curve spin
            // after it, the same order as in SimulateBall's contacts.
            CallHandler(contact, type);
            if (type == StateTypes.Enter)
                d = CaculateCurveSpin(d);
            if (!recorded && EventCount() != eventsBefore)
            {
                // With 12 samples and a step too short to record, the event index was 12; this
                // sample fills that place.
                samples.Add(new SimulateInfo(elapsed, point, Vector3.Distance(point, last)));
                last = point;
            }

            prevTag = contact.Tag;
            callbackPos?.Invoke(point, false);
        }

        TriggerPass(samples, mask, dt, isUpdateObstacle, callbackStopball, callbackPos);
        return samples;
    }

    /// <summary>
    /// Comparing this total before and after the handlers shows whether they filed anything.
    /// </summary>
    private static int EventCount() => GolfBallController.Instance.m_dicSimulateEvent.Values.Sum(l => l.Count);

    private static bool AddSample(List<SimulateInfo> samples, ref Vector3 last, Vector3 point, float elapsed)
    {
        // The limit is a squared distance, so a sample needs a move of about 0.032 from the last
        // recorded one. Shorter steps add up until they pass it, while the elapsed time runs on.
        if (Vector3.DistanceSquared(point, last) <= 0.001f)
            return false;
        samples.Add(new SimulateInfo(elapsed, point, Vector3.Distance(point, last)));
        last = point;
        return true;
    }

    private void TriggerPass(List<SimulateInfo> samples, int mask, float dt, bool isUpdateObstacle, Action<EBallState>? callbackStopball,
        Action<Vector3, bool>? callbackPos)
    {
        var world = SimPhysics.World;
        var prevTag = "Untagged";
        var endAt = -1;
        // Sweeps the stretch between neighbouring samples, so a zone lying between two of them is
        // still met.
        for (var i = 1; i < samples.Count && endAt < 0; i++)
        {
            var from = samples[i - 1].Pos;
            var to = samples[i].Pos;
            var hits = world.SphereCastAll(from, Radius, to - from, Vector3.Distance(from, to), mask);
            if (hits.Count == 0)
                prevTag = "Untagged";
            foreach (var hit in hits)
            {
                if (!hit.Collider.IsTrigger)
                    continue;
                var type = hit.Collider.Tag == prevTag ? StateTypes.Stay : StateTypes.Enter;
                switch (hit.Collider.Tag)
                {
                    case CommonDefine.tag_holecheck:
                        // True marks the hole check zone; the stepping loop passes false.
                        callbackPos?.Invoke(samples[i].Pos, true);
                        break;
                    case CommonDefine.tag_hole:
                        callbackStopball?.Invoke(EBallState.HoleIn);
                        endAt = i;
                        break;
                    case CommonDefine.tag_bottom:
                        callbackStopball?.Invoke(EBallState.OBBottom);
                        endAt = i;
                        break;
                    case CommonDefine.tag_TriggerObstacle when isUpdateObstacle:
                        m_eventIndex = i;
                        OnTriggerObstacle(hit.Collider, type);
                        break;
                }

                prevTag = hit.Collider.Tag;
                if (endAt >= 0)
                    break;
            }
        }

        if (endAt >= 0)
        {
            // With 40 samples and endAt 30, the 9 after it go and the landing sample below takes
            // index 31.
            samples.RemoveRange(endAt + 1, samples.Count - endAt - 1);
            var at = samples[endAt].Pos;
            // Looks from 1 above the sample to 4 below it; if no solid is met, the height stays as
            // it was.
            if (world.Raycast(at + Vector3.UnitY, -Vector3.UnitY, out var ground, 5f, mask, TriggerInteraction.Ignore))
                at.Y = ground.Point.Y + Radius;
            var lastSample = samples[^1];
            samples.Add(new SimulateInfo(lastSample.Time + dt, at, Vector3.Distance(at, lastSample.Pos)));
        }

        if (samples.Count >= 2)
        {
            var lastSample = samples[^1];
            // Closes the path with a sample at the same place one step later, with no distance. A
            // lone start sample gets none.
            samples.Add(new SimulateInfo(lastSample.Time + dt, lastSample.Pos, 0f));
        }
    }
}
