/*
 * Predicts a ball's flight in fixed time steps and turns the samples into the points, width, fade
 * and colour of a line renderer. View changes and drag input enter through OnEventViewChange and
 * OnEventInputting, which replay the aim remembered in the m_prevGuideline fields by way of
 * Redraw. SimulateGuildLine fills m_listSimulateResult and, by the sign of processingCount, either
 * finishes the line at once or hands its end to SimulateRoutine. Putting lines skip that
 * integration and go through GetSimulatedPosByPower. The samples and m_SimulateRoutine are shared
 * with a shot's precomputation, so a redraw gives way while one runs.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Sim;

// The guide line: the predicted flight drawn for the aim in the top views, for the dragged power in the normal view,
// and as the putting line on the green; its width, fade, colours and the ground-hit mark.
public partial class GolfBallController
{
    /// <summary>
    /// Written to the host's FixedDeltaTime before a line is computed, and read back from there as
    /// the integration step, so both the velocity adjustment and the loop must use this one value.
    /// </summary>
    public const float GUIDELINE_PHYSICS_TIME = 0.1f;
    /// <summary>
    /// Equals 1 / 100², which is why the ground-hit mark reaches full size at 100 units.
    /// </summary>
    public const float HITGOUNDEFFECT_DISTANCE_VALUE = 0.0001f;
    /// <summary>
    /// The smallest positive float, so a test against it means "not zero"; it keeps zero-length
    /// steps out of Vector3.Normalize and a zero reference distance out of a division.
    /// </summary>
    private const float MinStep = 1.4e-45f;

    public static readonly Color PUTTER_COLOR_UNDER = new(1f, 1f, 1f, 1f);
    public static readonly Color PUTTER_COLOR_ENOUGH = new(0.2f, 0.9f, 0.3f, 1f);
    public static readonly Color PUTTER_COLOR_OVER = new(1f, 0.3f, 0.2f, 1f);

    public LineRenderer? m_GuideLine;
    public GuideLineTexture? m_GuideLineTexture;
    public GolfHitGroundProjector? scriptHitProjector;
    /// <summary>
    /// Scratch list of the obstacles met in one integration step; it is emptied before the next
    /// step's sweep, so whoever keeps its content has to copy it.
    /// </summary>
    public List<SceneObject> m_listTempObjsForGuideline = [];
    /// <summary>
    /// True from OnGroundHit until ForgetGroundHit, even when there is no projector to show the
    /// mark.
    /// </summary>
    public bool m_GroundHitInNormalView;
    /// <summary>
    /// True while the hole effect is showing, so that HoleMarker starts it once and
    /// ClearHolePuttingEffect stops it once across many drag updates.
    /// </summary>
    public bool m_scriptHoleEffect;
    /// <summary>
    /// Starts at Max, which matches none of the groups requested here, so the first
    /// SetGuideLineType call gets past its "already active" test.
    /// </summary>
    public GuideLineTexture.TexGroup m_activatedTexGroup = GuideLineTexture.TexGroup.Max;

    // The guide line's continuation while it is the running precomputation; any other run is a shot's path.
    private System.Collections.IEnumerator? m_GuideLineRoutine;

    /// <summary>
    /// Compares references because guide line and shot share the m_SimulateRoutine slot; only the
    /// routine object tells whose run it is.
    /// </summary>
    private bool IsGuideLineRun => m_SimulateRoutine is not null && ReferenceEquals(m_SimulateRoutine, m_GuideLineRoutine);

    /// <summary>
    /// Remembers the request, then computes the launch values and starts the line. The early return
    /// leaves the remembered request untouched, so a later redraw still repeats the last accepted
    /// aim.
    /// </summary>
    public void GetGuidLineSimulatedPosByDestPos(Vector3 start_pos, Vector3 target_pos, float rot_pitch_degree, float rot_yaw_degree,
        float wind_power, bool isUpdateWind, float power, float guideline_rate, int processingCount, Action<Vector3>? callback)
    {
        // A shot's precomputation owns the proxy ball and the path until it is fired: a redraw then draws nothing.
        if (m_SimulateRoutine is not null && !IsGuideLineRun)
            return;
        m_prevGuidelineStartPos = start_pos;
        m_prevGuidelineDestPos = target_pos;
        m_prevGuidelinePitch = rot_pitch_degree;
        m_prevGuidelineYaw = rot_yaw_degree;
        m_prevGuidelineWind = wind_power;
        m_prevGuidelineApplyWind = isUpdateWind;
        m_prevGuidelinePower = power;
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        // The golfer may move the target according to power. The remembered destination stays the
        // unadjusted one, so redrawing at another power starts from the real aim instead of
        // adjusting an adjusted point.
        var target = golfer?.GetSimulateDestPos(start_pos, target_pos, power) ?? target_pos;
        var (friction, bounciness) = GolferFactors();
        StopSimulation();
        m_GuideLineRoutine = null;

        // Has to precede SimulateGuildLine, which takes its step from this clock rather than from
        // a parameter.
        Host.Time.FixedDeltaTime = GUIDELINE_PHYSICS_TIME;
        var v = Trajectory.GetInitVelocityByAngle(start_pos, target, rot_pitch_degree, rot_yaw_degree);
        var a = Trajectory.GetAdditionalAcc(VectorMath.SafeNormalize(target - start_pos), rot_yaw_degree);
        var c = Trajectory.GetPhysicsAdjustableVelocity(a, GUIDELINE_PHYSICS_TIME);
        var t = Trajectory.GetFlightTime(start_pos, target, rot_pitch_degree, rot_yaw_degree);
        // A flight time that is not finite becomes 0, so the loop stops after the start sample:
        // the normal view then gets a straight line from start to aim point, and the other views
        // start no continuation.
        SimulateGuildLine(golfer?.CurrBallState ?? Galloran.Shared.EBallState.None, start_pos, target, v + c, float.IsFinite(t) ? t : 0f, a,
            isUpdateWind, guideline_rate, wind_power, friction, bounciness, processingCount, callback);
    }

    /// <summary>
    /// Integrates the flight from vel, sweeping a sphere along each step. A negative
    /// processingCount completes the line here and calls callback before returning; zero or more
    /// passes the last sample to SimulateRoutine, which gets the callback instead.
    /// </summary>
    public void SimulateGuildLine(Galloran.Shared.EBallState ball_state, Vector3 start_pos, Vector3 target_pos, Vector3 vel, float flight_time,
        Vector3 additional_force, bool isUpdateWind, float guideline_rate, float wind_power, float friction_factor, float bounciness_factor,
        int processingCount, Action<Vector3>? callback)
    {
        var round = RoundManager.Instance;
        // Results of the previous line, meaning tinted objects, samples, obstacle lists and line
        // colour, are cleared first, since the loop below only adds to them.
        round.ClearColorObject(true);
        ClearSimulateData();
        m_SimulateBall?.ClearObstacleLists();
        m_dicObstacles.Clear();
        SetGuideLineColorChange(false);
        m_listTempObjsForGuideline.Clear();
        m_originSimulPos = start_pos;
        if (m_SimulateBall is { } proxy)
            m_originSimulRot = proxy._locarRotation;
        var g = m_OriGravity;
        var windDir = VectorMath.SafeNormalize(WindManager.Instance.m_WindDir);
        var r = m_SimulateBall?.GetRadius() ?? 0.025f;
        // Leaves the ball and projector layers out of the sweep, so the line is not stopped by a
        // ball lying at its own start.
        var castMask = ~Layers.GetMask(CommonDefine.Layer_Ball, CommonDefine.Layer_Projector);
        var groundLayer = Layers.NameToLayer(CommonDefine.Layer_GroundObject);
        var rate = WindRate(start_pos, target_pos);
        CheckIngoreCollisionByField(start_pos, ball_state);
        var dt = Host.Time.FixedDeltaTime;
        var e = 0f;
        var p = start_pos;
        var cur = start_pos;
        var velocity = vel;
        // A top-view line whose flight meets a tree's zone, or a solid obstacle such as a bare trunk, is handed to the
        // proxy ball just before it, so that the zone slows the ball and the obstacle turns it back as they will the
        // stroke's ball.
        var intoZone = false;
        while (true)
        {
            // The sample is recorded before its step is checked; a hit that ends the flight takes
            // it off again, which leaves the last point before the contact at the end of the list.
            // On the first pass cur equals p, so the start is stored with distance 0 and no sweep.
            m_listSimulateResult.Add(new SimulateInfo(e, cur, Vector3.Distance(cur, p)));
            var ended = false;
            var step = cur - p;
            if (step.Length() >= MinStep)
            {
                m_listTempObjsForGuideline.Clear();
                var obstructed = false;
                foreach (var hit in SimPhysics.World.SphereCastAll(p, r, Vector3.Normalize(step), step.Length(), castMask))
                {
                    var obj = hit.Collider.SceneObject;
                    // Objects with these two tags are collected for m_dicObstacles. In the normal
                    // view they only mark the line as obstructed and the flight carries on through
                    // them.
                    if (obj.Tag is CommonDefine.tag_Obstacle or CommonDefine.tag_TriggerObstacle)
                    {
                        m_listTempObjsForGuideline.Add(obj);
                        obstructed = true;
                        // Any collider of a trigger obstacle hands the flight over, but one tagged
                        // as plain obstacle does so only when solid; its trigger volumes just
                        // colour the line.
                        if (processingCount >= 0 && (obj.Tag == CommonDefine.tag_TriggerObstacle || !hit.Collider.IsTrigger))
                        {
                            m_listSimulateResult.RemoveAt(m_listSimulateResult.Count - 1);
                            intoZone = ended = true;
                            break;
                        }
                    }
                    else if (obj.Tag == CommonDefine.tag_NoHideObstacle)
                    {
                        // Colours the line and can stop the flight, but the object is not
                        // collected, so it never reaches m_dicObstacles.
                        obstructed = true;
                        if (processingCount >= 0 && !hit.Collider.IsTrigger)
                        {
                            m_listSimulateResult.RemoveAt(m_listSimulateResult.Count - 1);
                            intoZone = ended = true;
                            break;
                        }
                    }
                    else if (obj.Layer == groundLayer && e > flight_time / 2f)
                    {
                        // Ground counts only in the second half of the flight, or the surface
                        // under the launch would end it at once: with a flight time of 4, contacts
                        // up to 2 are ignored. This step's obstacles are dropped together with its
                        // sample.
                        m_listSimulateResult.RemoveAt(m_listSimulateResult.Count - 1);
                        m_listTempObjsForGuideline.Clear();
                        ended = true;
                        break;
                    }
                }

                // Set once per step and not reset by later clear steps, so one obstructed step
                // colours the whole line.
                if (obstructed)
                    SetGuideLineColorChange(true);
                // Files a copy, since the scratch list is reused, under the index of the last kept
                // sample. After a handover that is the sample before the obstacle.
                if (m_listTempObjsForGuideline.Count > 0)
                    m_dicObstacles[m_listSimulateResult.Count - 1] = [.. m_listTempObjsForGuideline];
            }

            // Stops before a step that would reach the flight time: with 0.25 and steps of 0.1 the
            // samples lie at 0, 0.1 and 0.2, and the rest is left to the code after the loop.
            if (ended || e + dt >= flight_time)
                break;
            e += dt;
            // Velocity is advanced first and the position then moves with the new velocity;
            // swapping the two would shift the sampled path.
            velocity += dt * (g + additional_force);
            if (isUpdateWind)
                velocity = SimulateBall.GetVelocityWithWind(velocity, dt, wind_power, windDir, rate);
            p = cur;
            cur += dt * velocity;
        }

        if (processingCount < 0)
        {
            // The normal-view line always ends at the aim point, whatever the integration reached.
            var last = m_listSimulateResult.Count > 0 ? m_listSimulateResult[^1].Pos : start_pos;
            m_listSimulateResult.Add(new SimulateInfo(flight_time, target_pos, Vector3.Distance(target_pos, last)));
            // No limit on the count, so the whole path is drawn in this call, unlike the
            // handed-over line that SimulateRoutine continues.
            AddToGuideLine(ref m_nSimulGuideLineVtxCount, m_listSimulateResult, int.MaxValue);
            callback?.Invoke(target_pos);
            SetGuideFade(1f, GuideFadeBand);
            // Needs the obstacles filed during the loop, so m_dicObstacles is emptied only
            // afterwards.
            CheckObstaclesColor(m_listSimulateResult.Count - 1);
            m_dicObstacles.Clear();
            return;
        }

        // A zone met in the flight's first step leaves the start alone to hand over, with no point before it.
        if (m_listSimulateResult.Count >= 2 || (intoZone && m_listSimulateResult.Count == 1))
        {
            // The loop's end state becomes the routine's start: last position, the one before it
            // and the current velocity. With a lone start sample both positions are the same.
            var lastSample = m_listSimulateResult[^1].Pos;
            var prev = m_listSimulateResult.Count >= 2 ? m_listSimulateResult[^2].Pos : lastSample;
            var d = Horizontal(target_pos - start_pos).Length();
            // Kept in its own field before it is played, so that IsGuideLineRun recognises the run
            // and the next redraw may replace it.
            m_GuideLineRoutine = SimulateRoutine(lastSample, prev, d, velocity, additional_force, guideline_rate, wind_power, friction_factor,
                bounciness_factor, processingCount, false, isUpdateWind, intoZone, callback);
            UtilRoutine.PlayRoutine(ref m_SimulateRoutine, m_GuideLineRoutine, this);
        }
    }

    /// <summary>The wind drift of a ball aimed at the aim marker: the points of its flight up to the landing.</summary>
    public List<Vector3> SimulateLandPosition(float windPower)
    {
        // Collects into a local list and leaves the shared samples alone, so it can be called
        // without disturbing a drawn line. The result is empty without a current golfer or a
        // finite flight time.
        var points = new List<Vector3>();
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is not { } golfer)
            return points;
        // Finer than the guide line: while the clock still holds 0.1, the step is 0.03.
        var dt = 0.3f * Host.Time.FixedDeltaTime;
        var start = golfer.GetPosition(true);
        var target = GolfFollowCamera.Instance.GetTargetProjectorPosition();
        // Only the part of the spin direction along -Z changes the loft: (0, 0, -1) counts with
        // full spin power, (1, 0, 0) not at all.
        var pitch = golfer.GetLoftAngle(m_SpinPower * Vector3.Dot(m_SpinDir, -Vector3.UnitZ));
        var v = Trajectory.GetInitVelocityByAngle(start, target, pitch, 0f);
        var a = Trajectory.GetAdditionalAcc(VectorMath.SafeNormalize(start - target), 0f);
        var t = Trajectory.GetFlightTime(start, target, pitch, 0f);
        if (!float.IsFinite(t))
            return points;
        v += Trajectory.GetPhysicsAdjustableVelocity(a, dt);
        var windDir = VectorMath.SafeNormalize(WindManager.Instance.m_WindDir);
        var rate = WindRate(start, target);
        var castMask = ~Layers.GetMask(CommonDefine.Layer_Ball, CommonDefine.Layer_Projector);
        var groundLayer = Layers.NameToLayer(CommonDefine.Layer_GroundObject);
        var radius = m_SimulateBall?.GetRadius() ?? 0.025f;
        var e = 0f;
        var p = start;
        var c = start;
        var landed = false;
        do
        {
            var step = c - p;
            if (step.Length() >= MinStep)
            {
                foreach (var hit in SimPhysics.World.SphereCastAll(p, radius, Vector3.Normalize(step), step.Length(), castMask))
                {
                    // As in the guide line, ground in the first half of the flight is ignored, so
                    // the surface at the start does not count as a landing.
                    if (hit.Collider.SceneObject.Layer == groundLayer && e >= t / 2f)
                        landed = true;
                }
            }

            v = SimulateBall.GetVelocityWithWind(v + dt * (m_OriGravity + a), dt, windPower, windDir, rate);
            e += dt;
            p = c;
            c += dt * v;
            // The start itself is not in the list; the first point lies one step after it.
            points.Add(c);
        }
        while (e < t && !landed);
        return points;
    }

    /// <summary>The sample up to which the line shows: the bounce and the share of the path after it.</summary>
    public int CalcGuidelineViewIndex(int bounce_index, float view_dist_rate)
    {
        // Distance at an index is the length of the segment leading to that sample, so the path
        // after the bounce begins at bounce_index + 1. Suppose the bounce is 2 and samples 3, 4
        // and 5 have distances 4, 3 and 3: at rate 0.5 the goal is 5, the sum passes it at sample
        // 4, and 3 is returned.
        var n = m_listSimulateResult.Count;
        var total = 0f;
        for (var i = Math.Max(0, bounce_index + 1); i < n; i++)
            total += m_listSimulateResult[i].Distance;
        var goal = total * view_dist_rate;
        if (bounce_index + 1 >= n)
            return bounce_index;
        var acc = 0f;
        for (var i = Math.Max(0, bounce_index); i <= n - 2; i++)
        {
            acc += m_listSimulateResult[i + 1].Distance;
            // Returns the sample before the one that reaches the goal, so rate 0 shows the line up
            // to the bounce, and rate 1 ends one sample short of the last.
            if (acc > goal || MathF.Abs(acc - goal) <= MinStep)
                return i;
        }

        // Reached when the sum never meets the goal, for instance with a rate above 1; the line
        // then ends at the bounce.
        return bounce_index;
    }

    /// <summary>
    /// Writes only the points from applied_count on and takes the earlier ones as already in the
    /// renderer. A new path therefore needs applied_count back at 0, or its first points keep their
    /// old positions.
    /// </summary>
    public void AddToGuideLine(ref int applied_count, List<SimulateInfo> list, int max_count)
    {
        if (m_GuideLine is null)
            return;
        var m = Math.Min(max_count, list.Count);
        if (m == applied_count)
            return;
        if (applied_count < m)
        {
            m_GuideLine.PositionCount = m;
            for (var i = applied_count; i < m; i++)
                m_GuideLine.SetPoint(i, list[i].Pos);
        }

        // With a shorter list only the count is lowered; the renderer keeps its points.
        applied_count = m;
    }

    /// <summary>
    /// Moves the fade along the line: solid until 0.3 of the band before normalized_time, gone 0.7
    /// of it after. Time 0.5 with band 0.2 gives 0.44 and 0.64. Keys are held within 0 and 1, and a
    /// gradient without exactly two alpha keys is left alone.
    /// </summary>
    public void SetGuideFade(float normalized_time, float band_width)
    {
        if (m_GuideLine is null)
            return;
        var gradient = m_GuideLine.ColorGradient;
        if (gradient.AlphaKeys.Length != 2)
            return;
        gradient.SetKeys(gradient.ColorKeys,
            [new GradientAlphaKey(1f, MathF.Max(0f, normalized_time - 0.3f * band_width)), new GradientAlphaKey(0f, MathF.Min(1f, normalized_time + 0.7f * band_width))]);
        m_GuideLine.ColorGradient = gradient;
    }

    public void SetGuideLineType(GuideLineTexture.TexGroup type)
    {
        // Without a texture object the group is not recorded either, so the same request still
        // takes effect once one is set.
        if (m_GuideLineTexture is null || type == m_activatedTexGroup)
            return;
        m_activatedTexGroup = type;
        m_GuideLineTexture.SetMaterial(type);
    }

    public void GuideLineUpdateSize(float size)
    {
        if (m_GuideLine is not null)
            m_GuideLine.Width = size;
    }

    public void GuideLineUpdateSize(float size, float end_rate)
    {
        if (m_GuideLine is null)
            return;
        m_GuideLine.StartWidth = size;
        m_GuideLine.EndWidth = size * end_rate;
    }

    public void SetVisibleGuideLine(bool isVisible)
    {
        // Remembered even when there is no line object to switch.
        m_isGuideLineVisible = isVisible;
        m_GuideLine?.SceneObject.SetActive(isVisible);
    }

    public void ClearGuideLine()
    {
        if (m_GuideLine is not null)
            m_GuideLine.PositionCount = 0;
    }

    public void SetGuideLineColorChange(bool isColorChange) => m_GuideLineTexture?.SetColorChange(isColorChange);

    public void SetGuideLineColorChange(Color color) => m_GuideLineTexture?.SetColorChange(color);

    public void ClearGuidelineColor() => m_GuideLineTexture?.ClearColor();

    public float GetGuidelineViewRate() => GolfPlayerManager.Instance.GetCurrentPlayer()?.GetGuideValue() ?? 0.3f;

    public void ClearHolePuttingEffect()
    {
        if (!m_scriptHoleEffect)
            return;
        GolfEffectManager.Instance.DisableEffect(CommonDefine.EffectTypes.HolePutting);
        m_scriptHoleEffect = false;
    }

    /// <summary>
    /// Sets up the line for the new camera view. The old ground mark is removed before the switch
    /// because the normal-view redraw calls OnGroundHit synchronously and puts up a new one.
    /// </summary>
    public void OnEventViewChange(State type)
    {
        m_GuideLineView = type;
        ForgetGroundHit();
        switch (type)
        {
            case State.TurnStartTopView:
                SetGuideLineType(GuideLineTexture.TexGroup.TopView);
                GuideLineUpdateSize(m_TopViewGuideLineWidth);
                SetVisibleGuideLine(true);
                break;
            case State.TopView:
            // With a putter in hand the guard fails and this view falls to the putting case below.
            case State.BallSpinView when !IsPutterInHand():
                SetGuideLineType(GuideLineTexture.TexGroup.TopView);
                Redraw(m_prevGuidelineYaw, m_prevGuidelinePower, GUIDELINE_PROCESS_COUNT, null, GolfPlayerManager.Instance.GetCurrentPlayer()?.GetGuideValue() ?? 0f);
                GuideLineUpdateSize(m_TopViewGuideLineWidth);
                SetVisibleGuideLine(true);
                break;
            case State.PutterView:
            case State.BallSpinView:
                SetGuideLineType(GuideLineTexture.TexGroup.PuttingGuide);
                // Tapers the putting guide from 0.3 at the ball to 0.09 at its end.
                GuideLineUpdateSize(0.3f, 0.3f);
                SetVisibleGuideLine(true);
                break;
            case State.NomalView:
                SetGuideLineType(GuideLineTexture.TexGroup.NormalView);
                Redraw(m_prevGuidelineYaw, m_prevGuidelinePower, -1, OnGroundHit, 0f);
                GuideLineUpdateSize(0.08f);
                break;
            default:
                SetVisibleGuideLine(false);
                break;
        }
    }

    public void OnEventInputting(float power, float dir_angle, bool valid_power, GolfPlayer? player, float club_min_power_rate)
    {
        var view = GolfFollowCamera.Instance.m_CameraState;
        if (view == State.NomalView)
        {
            // Compares with the last drawn aim, not the last input, so slow drags add up until
            // they pass a threshold; Redraw then stores the new values.
            if (valid_power && (MathF.Abs(dir_angle - m_prevGuidelineYaw) > m_minDiffAngle || MathF.Abs(power - m_prevGuidelinePower) > m_minDiffPower))
            {
                Redraw(dir_angle, power, -1, OnGroundHit, 0f);
            }
            else if (!valid_power && MathF.Abs(power - m_prevGuidelinePower) > m_minDiffPower)
            {
                // Zeroing the remembered aim keeps the line from being cleared again while power
                // stays near 0, and lets the next valid drag count as a change.
                m_prevGuidelineYaw = 0f;
                m_prevGuidelinePower = 0f;
                ClearSimulateData();
                ClearGuideLine();
                ForgetGroundHit();
            }
        }
        else if (view == State.PutterView)
        {
            SetVisibleGuideLine(valid_power);
            if (valid_power)
            {
                // Blends from white to green up to full power and switches to the over colour
                // beyond it; power 0.5 gives (0.6, 0.95, 0.65).
                SetGuideLineColorChange(power > 1f ? PUTTER_COLOR_OVER : Lerp(PUTTER_COLOR_UNDER, PUTTER_COLOR_ENOUGH, power));
                SetGuideLineType(GuideLineTexture.TexGroup.Putting);
                if (MathF.Abs(dir_angle - m_prevGuidelineYaw) > m_minPuttingDiffAngle || MathF.Abs(power - m_prevGuidelinePower) > m_minPuttingDiffPower)
                {
                    // Stored before the club's minimum is checked, so a drag below it updates the
                    // remembered aim without computing a path.
                    m_prevGuidelineYaw = dir_angle;
                    m_prevGuidelinePower = power;
                    if (power >= club_min_power_rate && player is not null)
                    {
                        var velocity = player.GetPuttingPower(dir_angle, power, player.m_activatedClub);
                        // The hole marker is decided in the callback because it reads the proxy
                        // ball's IsHoleCheck, which belongs to this simulated putt.
                        GetSimulatedPosByPower(player.GetBallPosition(), velocity, false, 0.2f, _ => HoleMarker());
                    }
                }
            }
            else if (MathF.Abs(power - m_prevGuidelinePower) > m_minDiffPower)
            {
                m_prevGuidelineYaw = 0f;
                m_prevGuidelinePower = 0f;
                ClearHolePuttingEffect();
                ClearSimulateData();
                ClearGuideLine();
                SetGuideLineType(GuideLineTexture.TexGroup.PuttingGuide);
            }
        }
    }

    /// <summary>
    /// Acts only in the normal view: starting a drag clears the tinted objects, and ending it
    /// restores the straight, full-power line (yaw 0, power 1).
    /// </summary>
    public void OnEvent_StartInput(bool input)
    {
        if (GolfFollowCamera.Instance.m_CameraState != State.NomalView)
            return;
        if (input)
            RoundManager.Instance.ClearColorObject(true);
        else
            Redraw(0f, 1f, -1, OnGroundHit, 0f);
    }

    /// <summary>The putting line before any drag.</summary>
    public void UpdatePuttingPreviewGuide(Vector3 ball_pos, bool apply_spin)
    {
        var spin = apply_spin ? m_SpinPower * Vector3.Dot(m_SpinDir, -Vector3.UnitZ) : 0f;
        var golfer = GolfPlayerManager.Instance.GetCurrentPlayer();
        var velocity = golfer?.m_activatedClub is { } club ? golfer.GetPuttingPower(golfer.GetLoftAngle(spin), 1f, club) : Vector3.One;
        SetGuideLineColorChange(PUTTER_COLOR_ENOUGH);
        // The empty callback leaves the hole marker as it is; only dragging updates it.
        GetSimulatedPosByPower(ball_pos, velocity, false, 1f, _ => { });
    }

    /// <summary>The ground-hit mark where the normal-view line lands, sized by its distance from the line's start.</summary>
    public void OnGroundHit(Vector3 p)
    {
        // Relies on the start position that was remembered before the line was computed. Height is
        // ignored, and a landing 50 units away gives scale 0.4.
        var h = Horizontal(p - m_prevGuidelineStartPos);
        var scale = GroundHitScale(h.Length());
        m_GroundHitInNormalView = true;
        if (scriptHitProjector is { } marker)
        {
            marker.SetActive(true);
            marker.UpdatePos(p, scale);
        }
    }

    /// <summary>Lerp(0.2, 1, d² × 0.0001), clamped: 1 from 100 units away.</summary>
    public static float GroundHitScale(float horizontalDistance) =>
        0.2f + 0.8f * Math.Clamp(horizontalDistance * horizontalDistance * HITGOUNDEFFECT_DISTANCE_VALUE, 0f, 1f);

    private void HoleMarker()
    {
        if (m_SimulateBall is null || !m_SimulateBall.IsHoleCheck)
        {
            ClearHolePuttingEffect();
            return;
        }

        if (!m_scriptHoleEffect)
        {
            GolfEffectManager.Instance.ShowEffect(CommonDefine.EffectTypes.HolePutting, RoundManager.Instance.m_HoleCheckPos);
            m_scriptHoleEffect = true;
        }
    }

    /// <summary>
    /// Only yaw, power, mode, callback and rate can differ from the remembered request; the yaw and
    /// power passed here become the remembered ones when the redraw is accepted.
    /// </summary>
    private void Redraw(float yaw, float power, int processingCount, Action<Vector3>? callback, float rate) =>
        GetGuidLineSimulatedPosByDestPos(m_prevGuidelineStartPos, m_prevGuidelineDestPos, m_prevGuidelinePitch, yaw, m_prevGuidelineWind,
            m_prevGuidelineApplyWind, power, rate, processingCount, callback);

    private void ForgetGroundHit()
    {
        m_GroundHitInNormalView = false;
        GolfEffectManager.Instance.DisableEffect(CommonDefine.EffectTypes.NormalView_HitGround);
        scriptHitProjector?.SetActive(false);
    }

    private static bool IsPutterInHand() => GolfPlayerManager.Instance.GetCurrentPlayer()?.IsPutterActivated() == true;

    /// <summary>
    /// Horizontal shot length as a multiple of the reference distance, without an upper limit:
    /// twice the reference gives 2. A reference of zero or less yields 1.
    /// </summary>
    private static float WindRate(Vector3 start, Vector3 target)
    {
        var d = Horizontal(target - start).Length();
        var y = DataManager.Instance.DistanceFromYard(CommonDefine.WindEffectDefaultDistance);
        return y > MinStep ? d / y : 1f;
    }

    private static Vector3 Horizontal(Vector3 v) => v with { Y = 0f };

    private static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
