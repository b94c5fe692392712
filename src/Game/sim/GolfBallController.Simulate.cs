/*
 * Works out a ball's path ahead of time by driving a proxy ball through the physics world and
 * storing samples that the drawing and playback code read later. SimulateRoutine is the core: it
 * places the ball, takes over the world's stepping and gravity, steps or hands a putt to
 * PuttSimulateScript, then adds a closing sample and calls RestorePhysics. A shot and a guide line
 * share this loop, with CorrectPutt adjusting putts and GuideLineAfterRecord and DrawGuideLineEnd
 * drawing the guide line. They communicate through the sample list, m_dicObstacles and
 * m_nBounceIndex, so a run must finish or be stopped before those fields mean anything for
 * another.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Sim;

// The precomputation: the proxy ball stepped by hand at a fixed step until it stops, leaves play or 30 s pass.
public partial class GolfBallController
{
    /// <summary>
    /// Counted in simulated seconds, not real ones: at a step of 0.05 it allows about 600 steps,
    /// however many frames they are spread over.
    /// </summary>
    public const float MAX_SIMULATION_TIME = 30f;
    /// <summary>
    /// Squared distance, so a sample needs about 0.032 of movement since the last one. At 0.02 a
    /// step, one step gives 0.0004 and is skipped, two give 0.0016 and are recorded.
    /// </summary>
    private const float RecordDistanceSquared = 0.001f;
    private const float GuideFadeBand = 0.02f;

    /// <summary>
    /// A guideline_showrate of float.Epsilon or more makes the run a guide line; 0 and the negative
    /// value passed for flights make it a real shot. The processingCount is the number of steps
    /// between yields, and 0 runs the loop without yielding. The additional_force is added to
    /// gravity, so it acts as an acceleration throughout, while force only launches the ball.
    /// </summary>
    public IEnumerator SimulateRoutine(Vector3 start_pos, Vector3 start_prev_pos, float target_distance, Vector3 force,
        Vector3 additional_force, float guideline_showrate, float wind_power, float friction_value, float bounciness_value,
        int processingCount, bool isPutter, bool isUpdateWind, bool isApplyTriggerObstacle, Action<Vector3>? callbackDelayed)
    {
        var ball = m_SimulateBall;
        if (ball is null || ball._rigidbody is not PhysicsBody body)
        {
            // Leaving here touches no world setting, and the sample list keeps what it held
            // before.
            m_SimulateRoutine = null;
            yield break;
        }

        var world = SimPhysics.World;
        var round = RoundManager.Instance;
        var isGuideLine = guideline_showrate >= float.Epsilon;
        // A guide line for a flight is the one case that neither saves the pose nor clears the
        // samples; it adds to the list as the caller left it.
        var isRecorded = !isGuideLine || isPutter;
        if (isRecorded)
        {
            // The pose is the one the ball had before this run placed it.
            m_originSimulPos = ball._localPosition;
            m_originSimulRot = ball._locarRotation;
        }

        ball.SetStartPosition(start_pos, wind_power, VectorMath.SafeNormalize(WindManager.Instance.m_WindDir), friction_value,
            bounciness_value, isPutter, isUpdateWind, isApplyTriggerObstacle, float.MinValue, target_distance);
        ball.IsForGuideLine = isGuideLine;
        // Only a real shot that starts more than 2 from the hole can raise the hole approach
        // event, once, when it comes within 0.5. A short shot starting nearer would otherwise
        // raise it at once.
        var isAvalidHoleApproch = !isGuideLine && round.GetHoleRestDistance(start_pos, true) > 2f;
        var isHoleApproach = false;

        // From here the world moves only through the Step calls below. The changed gravity also
        // stays in force across yields, so the routine must reach RestorePhysics.
        world.AutoStep = false;
        world.Gravity = m_OriGravity + additional_force;

        var prev_pos = start_pos;
        if (isRecorded)
        {
            round.ClearColorObject(true);
            ClearSimulateData();
            m_listSimulateResult.Add(new SimulateInfo(0f, start_pos, 0f));
        }
        else
        {
            prev_pos = start_prev_pos;
        }

        SimulateBallUtil.SetForce(body, force, true);
        var dt = Host.Time.FixedDeltaTime;
        // Holds the sample index of the first bounce, with -1 for none yet. A putt starts at 0,
        // which keeps GuideLineAfterRecord from treating its ground contact as a landing.
        m_nBounceIndex = isPutter ? 0 : -1;
        var prevStepStart = start_pos;
        var prevVelocity = body.Velocity;
        var stepCount = 0;
        var elapsed = 0f;
        var handedToPutting = false;

        if (round.m_isUseNewPutting && isPutter)
        {
            handedToPutting = true;
            var samples = PuttSimulateScript.Simulate(start_pos, force, friction_value, bounciness_value, float.MinValue, isGuideLine,
                isApplyTriggerObstacle,
                state =>
                {
                    ball.InStageType = state;
                    ball.StopBall();
                },
                (pos, isHoleCheck) =>
                {
                    ball.IsHoleCheck = isHoleCheck;
                    callbackDelayed?.Invoke(pos);
                    if (isAvalidHoleApproch && !isHoleApproach && round.GetHoleRestDistance(pos, true) <= 0.5f)
                    {
                        isHoleApproach = true;
                        AddSimulateEvent(EBallSimulateEventType.HoleApproach, pos, isGuideLine);
                    }
                });
            // The physics body was not stepped on this branch, so the ball is moved to the end of
            // the path by hand. The returned samples then replace the list, including the start
            // sample added above.
            if (samples.Count > 0)
                ball._position = samples[^1].Pos;
            m_listSimulateResult.Clear();
            m_listSimulateResult.AddRange(samples);
        }
        else
        {
            var groundLayer = Layers.NameToLayer(CommonDefine.Layer_GroundObject);
            var ballLayer = Layers.NameToLayer(CommonDefine.Layer_Ball);
            var groundMask = groundLayer >= 0 ? Layers.MaskOf(groundLayer) : 0;
            while (elapsed < MAX_SIMULATION_TIME)
            {
                // Cleared before the step so that an event raised during it forces a sample, even
                // if the ball has hardly moved.
                m_isEventAdd = false;
                var stepStartBefore = prevStepStart;
                var stepStart = body.Position;
                prevStepStart = stepStart;

                // A ball that starts on the ground is not bounced by it: the first step passes through the ground. Only
                // through the ground under it, though: a ball driven down so hard that its centre would cross a ground
                // surface in that step (through a thin one, and out beneath it) keeps the ground and meets it.
                var passGround = elapsed == 0f && (isPutter || !isGuideLine) && groundLayer >= 0 && ballLayer >= 0
                    && !CentreCrossesGround(world, body, dt, groundMask);
                if (passGround)
                    world.SetLayerCollision(ballLayer, groundLayer, false);
                world.Step(dt);
                if (passGround)
                    world.SetLayerCollision(ballLayer, groundLayer, true);

                // Contacts with the hole are left out because CorrectPutt would set a dropping
                // ball back on the ground.
                if (isPutter && ball.ColisionObj is { } contact
                    && contact.Collider.Tag is not (CommonDefine.tag_hole or CommonDefine.tag_holecheck) && !body.IsKinematic)
                {
                    CorrectPutt(ball, body, stepStartBefore, stepStart, prevVelocity, friction_value, dt, groundMask);
                    // Updated only after a step with contact, so the next correction slows the
                    // ball from the velocity it last had on a surface.
                    prevVelocity = body.Velocity;
                }

                elapsed += dt;
                var pos = body.Position;
                // Distance is measured from the last recorded sample, not the last step, so a slow
                // ball still gets samples as its small moves add up.
                if (m_isEventAdd || Vector3.DistanceSquared(pos, prev_pos) > RecordDistanceSquared)
                {
                    var info = new SimulateInfo(elapsed, pos, Vector3.Distance(pos, prev_pos));
                    m_listSimulateResult.Add(info);
                    if (!ball.IsGroundBounced)
                        m_listSimulateResultUntilFirstBounce.Add(info);
                    if (isGuideLine && GuideLineAfterRecord(ball, guideline_showrate, callbackDelayed))
                        break;
                    prev_pos = pos;
                    if (isAvalidHoleApproch && !isHoleApproach && round.GetHoleRestDistance(pos, true) <= 0.5f)
                    {
                        isHoleApproach = true;
                        AddSimulateEvent(EBallSimulateEventType.HoleApproach, pos, isGuideLine);
                    }
                }

                ball.Simulate();
                if (ball.IsSimulateBallStop)
                    break;

                // Spreads the work over frames. For a putt at a step of 0.05, with one second
                // allowed and 30 frames a second, the caller asks for about 21 steps a frame.
                if (processingCount > 0 && ++stepCount >= processingCount)
                {
                    stepCount = 0;
                    yield return null;
                }
            }
        }

        if (isGuideLine)
            DrawGuideLineEnd(guideline_showrate, callbackDelayed);
        // Records where the ball ended, which the distance test may have skipped, one step later
        // so that times keep rising. It comes after the guide line is drawn, so the drawn line
        // does not include it.
        if (!handedToPutting && m_listSimulateResult.Count >= 2)
        {
            var last = m_listSimulateResult[^1];
            var pos = body.Position;
            m_listSimulateResult.Add(new SimulateInfo(elapsed + dt, pos, Vector3.Distance(pos, last.Pos)));
        }

        ball.SimulateStop();
        RestorePhysics();
        // A guide line leaves its exclusions in place; a shot drops them once its path is known.
        if (!isGuideLine)
            round.ClearIgnoreColObjects();
        m_SimulateRoutine = null;
    }

    private static bool CentreCrossesGround(PhysicsWorld world, PhysicsBody body, float dt, int groundMask)
    {
        // Tests the centre, not the surface of the ball: with the centre 0.02 above the ground, a
        // move of 0.01 down does not count, but one of 0.03 does.
        var motion = world.FreeMotion(body, dt);
        return world.Raycast(body.Sphere?.WorldCenter ?? body.Position, motion, out _, motion.Length(), groundMask, TriggerInteraction.Ignore);
    }

    // A putt that turned sharply in a step goes on straight instead, slowed by the green; one that rises off the
    // ground is put back onto it.
    private static void CorrectPutt(SimulateBall ball, PhysicsBody body, Vector3 prevStepStart, Vector3 stepStart, Vector3 prevVelocity,
        float friction_value, float dt, int groundMask)
    {
        var world = SimPhysics.World;
        var radius = ball.GetRadius();
        var v = body.Velocity;
        var flat = VectorMath.SafeNormalize(new Vector3(v.X, 0f, v.Z));
        // Direction of the previous step, flattened and normalised again so that a slope does not
        // count as a turn.
        var moved = VectorMath.SafeNormalize(stepStart - prevStepStart);
        moved.Y = 0f;
        moved = VectorMath.SafeNormalize(moved);
        // 0.985 is the cosine of about 10 degrees, so smaller turns, such as the curve of a
        // sloping green, are kept.
        if (Vector3.Dot(flat, moved) < 0.985f)
        {
            var g = RoundManager.Instance.GetMapPhysicsValue(EBallState.Green, friction_value, 1f);
            var newVelocity = prevVelocity * g * g;
            // Starts from where this step began, so the corrected move replaces the one just made
            // instead of adding to it.
            var newPos = stepStart + dt * newVelocity;
            // The cast begins 5 above the ball to find ground that the new position may lie
            // beneath. If nothing is hit, the height stays as computed.
            if (world.SphereCast(newPos + Vector3.UnitY * 5f, radius, -Vector3.UnitY, out var hit, 15f, groundMask))
                newPos = hit.Point + Vector3.UnitY * radius;
            body.Velocity = newVelocity;
            body.Position = newPos;
        }

        // Both tests are needed: a ball rolling uphill also has upward speed, but it still touches
        // the ground.
        if (body.Velocity.Y > 0.05f && !world.CheckSphere(body.Position, radius, groundMask))
        {
            var vel = body.Velocity;
            vel.Y = 0f;
            body.Velocity = vel;
            if (world.SphereCast(body.Position + Vector3.UnitY * 5f, radius, -Vector3.UnitY, out var hit, 15f, groundMask))
                body.Position = hit.Point + Vector3.UnitY * radius;
        }
    }

    // True when the spin-hiding cut-off ends the loop at the first bounce.
    private bool GuideLineAfterRecord(SimulateBall ball, float guideline_showrate, Action<Vector3>? callbackDelayed)
    {
        var obstacles = ball.GetObstacleLists();
        // Keyed by the sample where the ball met them: an obstacle met in the step that touches the ground is then
        // painted with the flight, not lost when the bounce clears the list.
        if (obstacles.Count > 0)
        {
            // The list is copied because the ball's own is cleared next. Keys rise with the
            // samples, which the early break in CheckObstaclesColor relies on.
            m_dicObstacles[m_listSimulateResult.Count - 1] = [.. obstacles];
            ball.ClearObstacleLists();
        }

        if (m_nBounceIndex >= 0 || !ball.IsGroundBounced)
            return false;
        // Reached once per flight, at the first recorded sample after the ball touches ground.
        m_nBounceIndex = m_listSimulateResult.Count - 1;
        callbackDelayed?.Invoke(m_listSimulateResult[m_nBounceIndex].Pos);
        CheckObstaclesColor(m_nBounceIndex);
        AddToGuideLine(ref m_nSimulGuideLineVtxCount, m_listSimulateResult, int.MaxValue);
        var view = CalcGuidelineViewIndex(m_nBounceIndex, guideline_showrate);
        var fade = 0f;
        if (view >= 0)
        {
            callbackDelayed?.Invoke(m_listSimulateResult[view].Pos);
            // The fade point is a share of the samples so far: index 30 of 120 gives 0.25. A
            // negative view leaves it at 0 and fades no obstacles.
            fade = view / (float)m_listSimulateResult.Count;
        }

        SetGuideFade(fade, GuideFadeBand);
        CheckObstaclesColor(view);
        // Obstacles met after the bounce are gathered afresh for DrawGuideLineEnd.
        m_dicObstacles.Clear();
        return HidesSpinAfterBounce();
    }

    private void DrawGuideLineEnd(float guideline_showrate, Action<Vector3>? callbackDelayed)
    {
        AddToGuideLine(ref m_nSimulGuideLineVtxCount, m_listSimulateResult, int.MaxValue);
        // Computed again because the path may have grown since the bounce: index 30 is 0.25 of 120
        // samples but 0.2 of 150. The upper bound check also covers an empty list.
        var view = CalcGuidelineViewIndex(m_nBounceIndex, guideline_showrate);
        var fade = 0f;
        if (view >= 0 && view < m_listSimulateResult.Count)
        {
            callbackDelayed?.Invoke(m_listSimulateResult[view].Pos);
            fade = view / (float)m_listSimulateResult.Count;
        }

        SetGuideFade(fade, GuideFadeBand);
        CheckObstaclesColor(view);
        m_dicObstacles.Clear();
    }

    private static bool HidesSpinAfterBounce()
    {
        var data = DataManager.Instance;
        var minStage = data.GetCommonConfig<int>("HideSpinInfoMinStage");
        var players = GolfPlayerManager.Instance;
        if (players.m_MatchType is not (CommonDefine.MatchTypes.None or CommonDefine.MatchTypes.OneVsOne
            or CommonDefine.MatchTypes.Tournament or CommonDefine.MatchTypes.GoldenChallenge))
            return false;
        var round = RoundManager.Instance;
        // In a shoot-out the first turn is asked of IsFirstTurn, otherwise m_CurrTurn must be 1.
        // Both cases need their own setting to be 1, a stage at or above the minimum, and the turn
        // to be another player's.
        if (round.m_isShootOut)
            return data.GetCommonConfig<int>("IsHideSpinInfoShootOut") == 1 && round.CurrStageID >= minStage
                && !players.m_isMyTurn && players.IsFirstTurn();
        return data.GetCommonConfig<int>("IsHideSpinInfoNonShootOut") == 1 && round.CurrStageID >= minStage
            && players.m_CurrTurn == 1 && !players.m_isMyTurn;
    }
}
