using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;
using Types = GolfGame.Game.Sim.GolfProjector.ProjectTextureTypes;

namespace GolfGame.Game.Sim;

// The aim marker's placement: at turn start from the round's aim point, then as the player drags it, within the
// reach of the golfer's clubs (or the extra reach of the over-power guide), selecting the club, sizing the marker and
// asking for the guide line.
public partial class GolfFollowCamera
{
    /// <summary>The aim marker object stands this high above its ground point.</summary>
    public const float ProjectorHeight = 1.5f;

    public const float TARGETPROJECTOR_SIZEMIN = 0.1f;
    public const float DEFAULT_PROJECTOR_DISTANCE = 104f;
    public const float WIND_PROJECTOR_DISTANCE = 20f;
    public const float WIND_PROJECTOR_DISTANCE_ERROR = 70f;
    public const float WIND_POWER_PROJECTOR = 4f;

    // The start aim's allowance for the roll: the clubs whose ranges are tried; a rest this near the first aim needs
    // no other run; a rest off the short grass counts as this much further off.
    private const int RestAimClubs = 3;
    private const float RestAimTolerance = 1f;
    private const float RestAimOffTheShortGrass = 15f;

    // A stroke is not played exactly as it is worked out, so a rest that wins keeps this far from any aim that ends in
    // the water or out of bounds.
    private const float RestAimHazardMargin = 3f;

    /// <summary>
    /// The frames one of the start aim's precomputations is spread over when the turn's set-up steps the placement a
    /// frame at a time: a whole one in a frame costs several frames' time on a course's ground.
    /// </summary>
    public const int StartAimRunFrames = 8;

    public Vector3 m_TargetProjectorPrevPos;
    public bool m_isClickTagetProjector;
    public Vector3? m_LastProjectionTouchPosition;
    public Vector3? m_LastProjectionHitPosition;
    public bool m_isLastProjectionTouchPositionUpdated;
    public float m_ClubMaxRange = 50f;
    public float m_ClubMinRange = 20f;
    public Vector3 m_BallPos;
    public Vector3 m_LookAtStartPos;
    public float m_projectorColScaleBaseValue;

    public void SetStartProjectorPos(Vector3 ball_pos, bool calc_guideline, List<(float Min, float Max)> list)
    {
        foreach (var _ in StartProjectorPlacement(ball_pos, calc_guideline, list, false))
        {
        }
    }

    // The turn-start placement step by step: the start-aim search, where it applies, runs its precomputations in the
    // steps between the first and the last, and the last places the marker. The turn's set-up runs a step a frame
    // (overFrames: each precomputation then spread over StartAimRunFrames of them); run in one go, each precomputation
    // runs whole. The placement itself is the same however it is stepped.
    private IEnumerable<bool> StartProjectorPlacement(Vector3 ball_pos, bool calc_guideline, List<(float Min, float Max)> list, bool overFrames)
    {
        m_BallPos = ball_pos;
        var dir = Vector3.Zero;
        var v = RoundManager.Instance.GetStartTargetPosition(list, m_ClubMinRange, m_ClubMaxRange, m_BallPos, calc_guideline, ref m_Distance, ref dir);
        if (calc_guideline && m_isMine)
        {
            foreach (var found in AimForRest(v, dir, list, overFrames))
            {
                if (found is { } aim)
                    v = aim;
                else
                    yield return true;
            }
        }

        m_LookAtStartPos = v;
        SetStartNeedPos();
        if (m_TargetProjector is { } marker)
        {
            marker.InitProjector(Vector3.Distance(m_StartNeedPos, m_LookAtStartPos) * m_projectorColScaleBaseValue);
            marker.SetActive(true);
        }

        var dis = Horizontal(v - ball_pos).Length();
        SetTargetProjector(v, v, v, dir, dis, false, !calc_guideline, true, true, Types.Normal, 0f, false, false);
        m_TargetProjectorPrevPos = m_TargetProjector.IsAlive() ? m_TargetProjector!._position : v;
        m_LastProjectionTouchPosition = null;
        m_LastProjectionHitPosition = v;
        m_isLastProjectionTouchPositionUpdated = false;
    }

    // With the hole within reach the start aim stands a little short of it, but a full stroke only comes down there
    // and then rolls on: on a par 3 past the green into the rough. The aim is drawn back by the roll that the perfect
    // stroke's own precomputation gives. A first run at the aim gives the share the ball rests past where it came
    // down; the clubs' ranges offer the distances nearest the aim over that share, and the nearest few are run, each
    // once more corrected by what it rested past (or short of) the aim. The run resting nearest the first aim
    // wins, a rest in the rough or sand counting as further off and one in the water or out of bounds never winning,
    // nor one whose aim stands within a few units of such an aim (a stroke played a little short or long would find
    // it: the aims beside a winner are run too); with none, the first aim stays. A hole out of reach keeps its aim at
    // the way point or the reach.
    // The search gives null between its steps, each after the first running one precomputation, and the chosen aim
    // last. Between two steps the golfer holds its own club and the precomputation's path is cleared, so the frames
    // between see the turn as it was set up, and each run starts from what the one before it would have left.
    private IEnumerable<Vector3?> AimForRest(Vector3 aim, Vector3 dir, IReadOnlyList<(float Min, float Max)> ranges, bool overFrames)
    {
        var players = GolfPlayerManager.Instance;
        var controller = GolfBallController.Instance_noneCreate;
        var hole = Horizontal(RoundManager.Instance.m_HoleCheckPos - m_BallPos).Length();
        if (hole > m_ClubMaxRange || players.GetCurrentPlayer() is not { } golfer || controller is null || controller.IsInSimulation())
        {
            yield return aim;
            yield break;
        }

        var goal = Horizontal(aim - m_BallPos).Length();
        var runs = new List<(float D, float Miss)>();
        var held = golfer.m_activatedClub;
        var spin = controller.m_SpinPower * Vector3.Dot(controller.m_SpinDir, -Vector3.UnitZ);

        // The distance the ball rests past the first aim when the marker stands at d (NaN when no stroke was run), in
        // `past` once the run is over: it gives null for each frame it waits on a run spread over frames.
        var past = float.NaN;
        IEnumerable<Vector3?> Past(float d)
        {
            past = float.NaN;
            if (players.CheckAvailableClub(d, GolfPlayer.ClubFindType.JustDist, false) is not { } club || controller.IsInSimulation())
                yield break;
            golfer.m_activatedClub = club;
            var target = golfer.GetSimulateDestPos(m_BallPos, new Vector3(m_BallPos.X + d * dir.X, 0f, m_BallPos.Z + d * dir.Z), 1f);
            var frame = Host.Time.UnscaledDeltaTime;
            var spread = overFrames && frame > 0f ? StartAimRunFrames * frame : 0f;
            var path = controller.GetSimulatedPosByDestPos(m_BallPos, target, golfer.GetLoftAngle(spin), 0f, golfer.GetWindPower(), true, true, spread);
            golfer.m_activatedClub = held;
            // The run is this search's own until it ends; another precomputation taking its place leaves it unfinished.
            var run = controller.m_SimulateRoutine;
            while (run is not null && ReferenceEquals(controller.m_SimulateRoutine, run))
                yield return null;
            if (path is null || path.Count < 2 || controller.IsInSimulation())
            {
                controller.ClearSimulateData();
                yield break;
            }

            past = Horizontal(path[^1].Pos - m_BallPos).Length() - goal;
            var miss = controller.GetBallStopState() switch
            {
                EBallState.Water or EBallState.OB or EBallState.OBBottom => float.MaxValue,
                EBallState.Rough or EBallState.Rough2 or EBallState.Bunker => MathF.Abs(past) + RestAimOffTheShortGrass,
                _ => MathF.Abs(past),
            };
            controller.ClearSimulateData();
            runs.Add((d, miss));
        }

        bool Hazard(float at) => runs.Exists(r => r.Miss == float.MaxValue && MathF.Abs(r.D - at) <= RestAimHazardMargin);

        // The turn's set-up has a frame of its own before the first run.
        yield return null;
        foreach (var wait in Past(goal))
            yield return wait;
        var first = past;
        yield return null;
        if (float.IsFinite(first) && MathF.Abs(first) >= RestAimTolerance && goal + first > 0f)
        {
            // Each range offers the wanted distance held inside it, and the unit below its minimum, where a shorter
            // club takes over (a distance two ranges share plays the first club that covers it).
            var wanted = goal * goal / (goal + first);
            var offers = new List<float>();
            foreach (var (min, max) in ranges)
                offers.AddRange([Math.Clamp(wanted, min, MathF.Max(min, max)), min - 1f]);
            var tried = new List<float>();
            foreach (var offer in offers.Where(d => d > 0f && d <= goal).OrderBy(d => MathF.Abs(d - wanted)))
            {
                if (tried.Count == RestAimClubs)
                    break;
                if (tried.Exists(t => MathF.Abs(t - offer) < RestAimTolerance))
                    continue;
                tried.Add(offer);
                foreach (var wait in Past(offer))
                    yield return wait;
                var offerPast = past;
                yield return null;
                if (!float.IsFinite(offerPast) || MathF.Abs(offerPast) < RestAimTolerance
                    || players.CheckAvailableClub(offer, GolfPlayer.ClubFindType.JustDist, false) is not { } club)
                    continue;
                golfer.GetClubPower(out var cmin, out var cmax, club, false);
                var corrected = Math.Clamp(MathF.Min(goal, offer - offerPast), cmin, MathF.Max(cmin, cmax));
                if (MathF.Abs(corrected - offer) >= RestAimTolerance)
                {
                    foreach (var wait in Past(corrected))
                        yield return wait;
                    yield return null;
                }
            }
        }

        // The run resting nearest the first aim whose aim lies clear of every aim that ended in the water or out of
        // bounds, the runs beside it included.
        var best = goal;
        foreach (var (d, _) in runs.Where(r => r.Miss < float.MaxValue).OrderBy(r => r.Miss).ToList())
        {
            if (Hazard(d))
                continue;
            foreach (var beside in new[] { d - RestAimHazardMargin, d + RestAimHazardMargin })
            {
                if (beside > 0f && !runs.Exists(r => MathF.Abs(r.D - beside) < RestAimTolerance))
                {
                    foreach (var wait in Past(beside))
                        yield return wait;
                    yield return null;
                }
            }

            if (!Hazard(d))
            {
                best = d;
                break;
            }
        }

        golfer.m_activatedClub = held;
        controller.ClearSimulateData();
        yield return new Vector3(m_BallPos.X + best * dir.X, 0f, m_BallPos.Z + best * dir.Z);
    }

    /// <summary>Works out the turn-start camera position from the ball and the start aim point.</summary>
    public void SetStartNeedPos()
    {
        var b = BallPosition;
        var d = VectorMath.SafeNormalize((b - m_LookAtStartPos) with { Y = 0f });
        var h = m_Distance * STARTPOS_RATE * 0.5f;
        m_StartNeedPos = b + d * h + TurnAboutUp(d * h, -90f) + Vector3.UnitY * (m_Distance * STARTPOS_RATE);
        if (m_projectorColScaleBaseValue == 0f)
        {
            var distance = Vector3.Distance(m_LookAtStartPos, m_StartNeedPos);
            m_projectorColScaleBaseValue = distance > float.Epsilon ? 1f / distance : 1f;
        }
    }

    public void StartDragTargetProjector(Vector3 pos, Vector3 world_pos)
    {
        if (!_activeInHierarchy || m_ZoomIn || IsCameraViewMove || m_CameraState != CommonDefine.FollowCameraState.TopView)
            return;
        if (!IsDesktop && Input.TouchCount != 1)
            return;
        ClickTargetProjector(true);
        InitDrag(false);
        InitCamerRotation();
        if (RayToGround(pos, out var hit))
        {
            m_PrevPos = hit;
            m_LastProjectionTouchPosition = pos;
        }
        else
        {
            m_PrevPos = world_pos;
        }

        m_PrevPos2 = m_TargetProjector.IsAlive() ? m_TargetProjector!._position : world_pos;
    }

    public void ClickTargetProjector(bool isClick)
    {
        m_isClickTagetProjector = isClick;
        EventManager.ExecuteEvent_UpdateProjectorClick(isClick);
        if (!isClick && m_TargetProjector.IsAlive() && m_TargetProjector!._activeSelf)
            m_TargetProjector.SetOverState(Types.None);
    }

    public bool DragTargetProjector()
    {
        if (m_isClickTagetProjector && !m_ZoomIn && !m_isRotationCameraReady && (IsDesktop || Input.TouchCount <= 1))
        {
            if (m_CameraState == CommonDefine.FollowCameraState.TopView)
            {
                if (InputHelper.IsPressUp)
                {
                    RefreshTargetProjector(true);
                    return !CommonDefine.IsOverPowerGuidelineOn;
                }

                if (InputHelper.IsPress)
                    MoveTargetProjector();
                return true;
            }

            return Release(false);
        }

        return Release(true);

        bool Release(bool forceReset)
        {
            if (CommonDefine.IsOverPowerGuidelineOn)
                RefreshTargetProjector(forceReset);
            return false;
        }
    }

    public void MoveTargetProjector()
    {
        var touch = InputHelper.TouchPos;
        if (!RayToGround(touch, out var hit) || Utility.V3Equal(hit, m_PrevPos))
            return;
        m_LastProjectionTouchPosition = touch;
        m_LastProjectionHitPosition = hit;
        m_isLastProjectionTouchPositionUpdated = true;
        MoveTargetProjector(hit, CommonDefine.IsOverPowerGuidelineOn);
    }

    public void MoveTargetProjector(Vector3 mousePos, bool isExtraDist)
    {
        var players = GolfPlayerManager.Instance;
        var golfer = players.GetCurrentPlayer();
        var flat = Horizontal(mousePos - m_BallPos);
        var g = flat.Length();
        var dir = VectorMath.SafeNormalize(flat);
        var p = mousePos with { Y = 0f };
        var far = m_ClubMaxRange;
        if (isExtraDist)
        {
            CommonDefine.MAX_ADDITIONAL_RANGE = players.GetActivatedClubPowerRate(false);
            far = m_ClubMaxRange * CommonDefine.MAX_ADDITIONAL_RANGE;
        }

        var b = m_BallPos with { Y = 0f };
        Vector3? marker = null;
        float f, land;
        Types h;
        float r;
        if (g < m_ClubMinRange)
        {
            f = land = m_ClubMinRange;
            h = Types.Min;
            r = 1f;
        }
        else if (g >= far)
        {
            f = far;
            land = m_ClubMaxRange;
            h = CommonDefine.IsOverPowerGuidelineOn ? Types.Extra : Types.Max;
            r = 1f + ReachAlpha(far - m_ClubMaxRange, m_ClubMaxRange);
        }
        else if (players.CheckAvailableClub(g, GolfPlayer.ClubFindType.JustDist, isExtraDist) is { } c && golfer is not null)
        {
            marker = p;
            f = g;
            land = Math.Min(g, m_ClubMaxRange);
            golfer.GetClubPower(out var cmin, out var cmax, c, isExtraDist);
            var edge = isExtraDist ? m_ClubMaxRange : (cmin + cmax) / 2f;
            if (g > edge)
            {
                if (isExtraDist)
                {
                    h = Types.Extra;
                    r = g >= m_ClubMaxRange ? 1f + ReachAlpha(g - m_ClubMaxRange, m_ClubMaxRange) : 0f;
                }
                else
                {
                    h = Types.Max;
                    r = 1f - ReachAlpha(cmax - g, cmax);
                }
            }
            else if (g <= 1.025f * cmin)
            {
                h = Types.Min;
                r = 1f - ReachAlpha(g - cmin, cmin);
            }
            else
            {
                h = Types.Normal;
                r = 0f;
            }
        }
        else
        {
            // Between two clubs' reaches the marker snaps to a club's end instead of following the finger.
            r = 1f;
            var present = GetTargetProjectorPosition();
            var presentDistance = Horizontal(present - m_BallPos).Length();
            var w = MathF.Round(presentDistance, 3, MidpointRounding.ToEven);
            var active = golfer?.m_activatedClub;
            if (golfer is not null && players.CheckAvailableClub(w, GolfPlayer.ClubFindType.JustDist, isExtraDist) is { } c2)
            {
                var outward = Vector3.Dot(Horizontal(p - present), dir) >= 0f;
                var c3 = players.CheckAvailableClub(g, outward ? GolfPlayer.ClubFindType.LessDist : GolfPlayer.ClubFindType.MoreDist, false);
                var c3Min = 0f;
                var c3Max = 0f;
                if (c3 is not null && c3 != active)
                    golfer.GetClubPower(out c3Min, out c3Max, c3, isExtraDist);
                if (c3 is not null && c3 != active && outward && g >= c3Max)
                {
                    f = land = c3Max;
                    h = Types.Max;
                }
                else if (c3 is not null && c3 != active && !outward && g <= c3Min)
                {
                    f = land = c3Min;
                    h = Types.Min;
                }
                else
                {
                    golfer.GetClubPower(out var c2Min, out var c2Max, c2, isExtraDist);
                    golfer.GetClubPower(out var aMin, out var aMax, active, false);
                    if (w < g)
                    {
                        f = c2Max;
                        land = aMax;
                        h = Types.Max;
                    }
                    else
                    {
                        f = c2Min;
                        land = aMin;
                        h = Types.Min;
                    }
                }
            }
            else
            {
                if (golfer is not null && active is not null)
                {
                    golfer.GetClubPower(out var eMin, out var eMax, active, isExtraDist);
                    golfer.GetClubPower(out var nMin, out var nMax, active, false);
                    f = Math.Clamp(g, eMin, Math.Max(eMin, eMax));
                    land = Math.Clamp(Math.Min(g, m_ClubMaxRange), nMin, Math.Max(nMin, nMax));
                }
                else
                {
                    f = land = presentDistance;
                }

                h = g > w ? Types.Max : Types.Min;
            }
        }

        if (golfer?.IsPutterActivated() == true)
            h = Types.None;
        var pos = marker ?? b + dir * f;
        var landing = b + dir * land;
        if (SetTargetProjector(pos, landing, mousePos, dir, f, true, false, false, true, h, r, isExtraDist, false))
        {
            m_PrevPos = mousePos;
            m_TargetProjectorPrevPos = m_TargetProjector.IsAlive() ? m_TargetProjector!._position : pos;
        }
    }

    public void RefreshTargetProjector(bool forceReset)
    {
        if (!CommonDefine.IsOverPowerGuidelineOn)
        {
            ClickTargetProjector(false);
            return;
        }

        if (m_LastProjectionTouchPosition is not { } touch)
            return;
        if (RayToGround(touch, out var p))
        {
            if (forceReset || Utility.V3Equal(p, m_PrevPos))
                MoveTargetProjector(p, false);
            else if (m_isLastProjectionTouchPositionUpdated)
                MoveTargetProjector(m_DragCamera ? m_LastProjectionHitPosition ?? p : p, false);
        }

        ClickTargetProjector(false);
    }

    public bool SetTargetProjector(Vector3 pos, Vector3 shootLandPos, Vector3 mouse_pos, Vector3 dir, float dis, bool is_by_input,
        bool update_pos_only, bool is_roundstart, bool check_changingclub, Types type, float alpha_rate, bool isExtraDist,
        bool isUpdateBallSpinView)
    {
        if (m_TargetProjector is not { } marker || !marker.UpdatePos(pos, dir) || !marker.UpdateShootLandPos(shootLandPos))
            return false;
        var placed = marker.GetTargetProjectorPosition();
        ApplyTargetProjector(placed, isUpdateBallSpinView ? placed : mouse_pos, dir, dis, is_by_input, update_pos_only, is_roundstart,
            check_changingclub, type, alpha_rate, isExtraDist);
        SetSizeTargetProjector(dis);
        SetProjectorColor();
        return true;
    }

    public void ApplyTargetProjector(Vector3 pos, Vector3 mouse_pos, Vector3 dir, float dis, bool is_by_input, bool update_pos_only,
        bool is_roundstart, bool check_changingclub, Types type, float alpha_rate, bool isExtraDist)
    {
        EventManager.ExecuteEvent_UpdateProjectorPos(pos, mouse_pos, is_by_input, true);
        var players = GolfPlayerManager.Instance;
        var golfer = players.GetCurrentPlayer();
        var c = players.CheckAvailableClub(dis, GolfPlayer.ClubFindType.JustDist, isExtraDist);
        var b = m_BallPos with { Y = pos.Y };
        if (m_TargetProjector is { } marker)
        {
            if (golfer is not null && c is not null && type is Types.Max or Types.Min or Types.Extra)
            {
                golfer.GetClubPower(out var cmin, out var cmax, c, isExtraDist);
                Vector3 over, next;
                var nextSize = 0f;
                switch (type)
                {
                    case Types.Max:
                        over = b + dir * cmax;
                        next = pos - dir * dis;
                        if (players.CheckAvailableClub(dis, GolfPlayer.ClubFindType.MoreDist, isExtraDist) is { } longer)
                        {
                            golfer.GetClubPower(out var lmin, out _, longer, isExtraDist);
                            next += dir * lmin;
                            nextSize = GetProjectorSize(lmin);
                        }

                        break;
                    case Types.Min:
                        over = b + dir * cmin;
                        next = pos - dir * dis;
                        if (players.CheckAvailableClub(dis, GolfPlayer.ClubFindType.LessDist, isExtraDist) is { } shorter)
                        {
                            golfer.GetClubPower(out _, out var smax, shorter, isExtraDist);
                            next += dir * smax;
                            nextSize = GetProjectorSize(smax);
                        }

                        break;
                    default:
                        golfer.GetClubPower(out var nmin, out var nmax, c, false);
                        over = b + dir * cmax;
                        next = b + dir * nmax;
                        nextSize = GetProjectorSize(nmin);
                        break;
                }

                marker.SetOverState(type, over, dir, next, nextSize, alpha_rate);
            }
            else
            {
                marker.SetOverState(type);
            }
        }

        if (golfer is null)
            return;
        var controller = GolfBallController.Instance;
        var spin = controller.m_SpinPower * Vector3.Dot(controller.m_SpinDir, -Vector3.UnitZ);
        var loft = golfer.GetLoftAngle(spin);
        if (check_changingclub && c is not null && c != golfer.m_activatedClub)
        {
            golfer.m_activatedClub = c;
            loft = golfer.GetLoftAngle(spin);
            EventManager.ExecuteEvent_ChangeAvailableClub(c.ItemID, c.Level);
        }

        if (update_pos_only)
            return;
        var rate = is_roundstart || m_CameraState != CommonDefine.FollowCameraState.NomalView ? golfer.GetGuideValue() : 0f;
        controller.GetGuidLineSimulatedPosByDestPos(m_BallPos, pos, loft, 0f, golfer.GetWindPower(), golfer.HaveWindRead(golfer.m_activatedClub), 1f,
            rate, GolfBallController.GUIDELINE_PROCESS_COUNT, null);
    }

    public bool GetValidProjectorPos(Vector3 pos, float max_dist, float min_dist, out Vector3 new_pos)
    {
        var flat = Horizontal(pos - m_BallPos);
        var d = flat.Length();
        new_pos = m_BallPos + VectorMath.SafeNormalize(flat) * Math.Clamp(d, min_dist, Math.Max(min_dist, max_dist));
        var tenths = MathF.Round(10f * d);
        return MathF.Round(10f * min_dist) <= tenths && tenths <= MathF.Round(10f * max_dist);
    }

    public bool IsTargetProjectorOverPower()
    {
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is not { } golfer || !m_TargetProjector.IsAlive())
            return false;
        var b = golfer.GetBallPosition();
        var marker = m_TargetProjector!.GetTargetProjectorPosition() with { Y = 0f };
        var land = m_TargetProjector.GetShootLandPosition() with { Y = 0f };
        return (b - marker).Length() - (b - land).Length() > 0.1f;
    }

    /// <summary>The shot's deviation in degrees inside the marker for a signed needle position, a distance and a ring.</summary>
    public float GetLandingAngleOnProjector(float pos_rate, float distance, GolfProjector.AreaType area_type)
    {
        float angle;
        if (distance <= 0f)
        {
            angle = 80f;
        }
        else
        {
            var s = (m_TargetProjector?.GetSizeRate() ?? 1f) * (m_TargetProjector?.m_Projector?.AspectRatio ?? 1f);
            var q = MathF.Abs(pos_rate);
            float A(float x) => MathF.Asin(Math.Clamp(MathF.Sin(s * x * (MathF.PI / 180f)) * DEFAULT_PROJECTOR_DISTANCE / distance, -1f, 1f)) * (180f / MathF.PI);
            if (area_type == GolfProjector.AreaType.Max)
            {
                var c = GolfProjector.DegreeStep[^1];
                var accuracy = GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer ? golfer.GetAccuracyAngle(golfer.m_activatedClub) : 0f;
                // Without an accuracy cone the rings have no outside to spread over: the last ring alone.
                angle = accuracy > 0f ? A(c) + A(q * c / (accuracy * 0.5f) * 0.5f) : A(c);
            }
            else
            {
                var index = (int)area_type;
                var outer = GolfProjector.DegreeStep[index];
                var inner = index > 0 ? GolfProjector.DegreeStep[index - 1] : 0f;
                angle = A(inner) + q * (A(outer) - A(inner));
            }
        }

        angle = Math.Clamp(angle, -80f, 80f);
        return -(angle * (pos_rate < 0f ? -1f : 1f));
    }

    public float GetProjectorSize(float dis)
    {
        var d = DEFAULT_PROJECTOR_DISTANCE;
        if (CommonDefine.IsWindIndicator && GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer)
        {
            if (golfer.IsPutterActivated())
            {
                d = WIND_PROJECTOR_DISTANCE;
            }
            else
            {
                var points = GolfBallController.Instance.SimulateLandPosition(WIND_POWER_PROJECTOR);
                if (points.Count > 0)
                {
                    var marker = GetTargetProjectorPosition();
                    var last = points[^1] with { Y = marker.Y };
                    return (last - marker).Length() / WIND_PROJECTOR_DISTANCE * 0.9f + TARGETPROJECTOR_SIZEMIN;
                }

                d = WIND_PROJECTOR_DISTANCE_ERROR;
            }
        }

        return dis / d * 0.9f + TARGETPROJECTOR_SIZEMIN;
    }

    public void SetSizeTargetProjector(float dis)
    {
        if (m_TargetProjector is not { } marker)
            return;
        var size = GetProjectorSize(dis);
        marker.SetSize(size, marker.ColliderScaleValue);
        EventManager.ExecuteEvent_UpdateProjectorSize(size);
    }

    public void SetProjectorColor() => m_TargetProjector?.SetProjectorColor();

    public void SetTargetTexutre(Types type) => m_TargetProjector?.SetOverState(type);

    public bool DragInputChanged()
    {
        if (!InputHelper.IsPress)
            return true;
        if (!RayToGround(InputHelper.TouchPos, out var hit))
            return false;
        return Vector3.Distance(hit, m_PrevPos) > 0.01f;
    }

    /// <summary>Re-reads the reach for a club change and keeps the marker inside the club's reach.</summary>
    public void ChangeActiveClubSlot(GolfPlayer? player, ClubEquipment? club, bool isTargetPosReset, bool isGuideLineUpdate)
    {
        if (club is null || player is null)
            return;
        player.GetClubMinMaxRange(out m_ClubMinRange, out m_ClubMaxRange);
        if (isTargetPosReset)
        {
            m_TargetProjector?.UpdatePos(m_TargetProjectorPrevPos);
        }
        else
        {
            player.GetClubPower(out var min, out var max, club, false);
            if (!GetValidProjectorPos(GetTargetProjectorPosition(), max, min, out var inside))
                m_TargetProjector?.UpdatePos(inside);
        }

        if (isGuideLineUpdate)
            UpdateBallSpinView(false);
    }

    public void ChangeTargetProjectPos(long pid, ClubEquipment? club, bool isTargetPosReset, bool isGuideLineUpdate)
    {
        if (GolfPlayerManager.Instance.GetPlayer(pid) is not { } player)
            return;
        ChangeActiveClubSlot(player, club ?? player.m_activatedClub, isTargetPosReset, isGuideLineUpdate);
    }

    /// <summary>The marker's ground position; the turn's start aim point without a marker.</summary>
    public Vector3 GetTargetProjectorPosition() =>
        m_TargetProjector is { } marker && !marker.IsDestroyed && marker.m_Init ? marker.GetTargetProjectorPosition() : m_LookAtStartPos;

    /// <summary>The world point the shot lands at: the marker's landing point (its ground point without one).</summary>
    public Vector3 GetShootLandPosition() =>
        m_TargetProjector is { } marker && !marker.IsDestroyed && marker.m_Init ? marker.GetShootLandPosition() : GetTargetProjectorPosition();

    // 0.025 × a reach is the band over which the reach looks fade in; a reach of 0 has no band (alpha 1).
    private static float ReachAlpha(float over, float reach) => reach > 0f ? over / (0.025f * reach) : 0f;

    private static Vector3 Horizontal(Vector3 v) => v with { Y = 0f };

    private bool RayToGround(Vector3 screen, out Vector3 point)
    {
        point = default;
        if (m_Camera is null || m_TargetProjector is not { } marker)
            return false;
        var ray = m_Camera.ScreenPointToRay(new Vector2(screen.X, ScreenSize.Y - screen.Y));
        if (!SimPhysics.World.Raycast(ray.Origin, ray.Direction, out var hit, float.PositiveInfinity, marker.m_CheckLayerMask))
            return false;
        point = hit.Point;
        return true;
    }
}
