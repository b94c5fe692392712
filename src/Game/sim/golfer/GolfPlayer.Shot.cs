using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

// The road from a released swing to a fired ball for a golfer that shoots on this client: the landing target, the
// launch, the putt's velocity, the wait for the swing's impact and the precomputation, and the firing.
public partial class GolfPlayer
{
    private const float PuttMarker = -3.4028235e38f;
    private const float RayHeight = 10000f;

    /// <summary>Starts a full shot; returns the landing target.</summary>
    public Vector3 Shoot(Vector3 aim_pos, float input_angle, float indicator_angle, float power, float covered_rate, float spin_rate,
        EFTUEStep tutorialstep)
    {
        ThrowBall();
        var ball = GetBallPosition();
        Vector3 target;
        float yaw;
        if (tutorialstep == EFTUEStep.ShotTutorial)
        {
            target = aim_pos;
            power = 1f;
            yaw = 0f;
        }
        else
        {
            power *= GetCoverdValue(CurrBallState, covered_rate);
            target = GetBallTargetPos(ball, aim_pos, indicator_angle, power);
            yaw = input_angle;
        }

        UtilRoutine.PlayRoutine(ref m_ShotRoutine, ShootBall(ball, target, power, yaw, spin_rate), this);
        return target;
    }

    /// <summary>The landing target with the needle at dead centre; the guide-line preview aims with it.</summary>
    public Vector3 GetSimulateDestPos(Vector3 ball_pos, Vector3 target_pos, float power) => GetBallTargetPos(ball_pos, target_pos, 0f, power);

    public Vector3 GetBallTargetPos(Vector3 ball_pos, Vector3 target_pos, float indicator_angle, float power)
    {
        var flat = target_pos - ball_pos;
        flat.Y = 0f;
        var distance = flat.Length();
        var direction = VectorMath.SafeNormalize(flat);
        var (area, position) = GetNeedleArea(indicator_angle, GetAccuracyAngle(m_activatedClub), GetSweetspotAngle(m_activatedClub));
        var sign = indicator_angle < 0f ? -1f : 1f;
        var turn = GolfFollowCamera.Instance.GetLandingAngleOnProjector(sign * position, distance, area);
        var turned = TurnAboutUp(direction, turn);
        var point = new Vector3(ball_pos.X + turned.X * distance * power, target_pos.Y, ball_pos.Z + turned.Z * distance * power);
        var mask = Layers.GetMask(CommonDefine.Layer_GroundObject);
        if (SimPhysics.World.Raycast(point + Vector3.UnitY * RayHeight, -Vector3.UnitY, out var hit, float.PositiveInfinity, mask))
            return hit.Point;
        return point;
    }

    /// <summary>
    /// The accuracy area of a needle angle and the position within it: in the sweet spot and the three accuracy
    /// bands a share of the area, beyond the cone the degrees past it. A boundary belongs to the inner area.
    /// </summary>
    public static (GolfProjector.AreaType Area, float Position) GetNeedleArea(float indicator_angle, float accuracy, float sweet)
    {
        var a = MathF.Abs(indicator_angle);
        var halfSweet = sweet * 0.5f;
        var halfAccuracy = accuracy * 0.5f;
        var band = (accuracy - sweet) * 0.5f / 3f;
        if (a <= halfSweet)
            // A sweet spot of 0 (or a modifier that removes it) would give 0 ÷ 0 and carry NaN into the launch.
            return (GolfProjector.AreaType.Sweet, halfSweet > 0f ? a / halfSweet : 0f);
        if (a <= halfAccuracy - 2f * band)
            return (GolfProjector.AreaType.Accuracy0, (a - halfSweet) / band);
        if (a <= halfAccuracy - band)
            return (GolfProjector.AreaType.Accuracy1, (a - (halfAccuracy - 2f * band)) / band);
        if (a <= halfAccuracy)
            return (GolfProjector.AreaType.Accuracy2, (a - (halfAccuracy - band)) / band);
        return (GolfProjector.AreaType.Max, a - halfAccuracy);
    }

    public IEnumerator ShootBall(Vector3 ball_pos, Vector3 target_pos, float power, float yaw, float spin_rate)
    {
        SetAniState(AniState.Shot, false);
        var wind = GetWindPower();
        var loft = GetLoftAngle(spin_rate);
        var pitch = loft * 0.7f + (loft - loft * 0.7f) * Math.Clamp(power, 0f, 1f);
        var flat = target_pos - ball_pos;
        flat.Y = 0f;
        var delay = GetShootAniDelay(flat.Length());
        var controller = GolfBallController.Instance;
        controller.GetSimulatedPosByDestPos(ball_pos, target_pos, pitch, yaw, wind, !IsPutterActivated(), true, delay);
        foreach (var step in AwaitImpact(controller, delay))
            yield return step;
        FirePreCalcedBall(ball_pos, controller.GetBallStopState(), power);
        m_ShotRoutine = null;
    }

    public void PlayPutting(float forward_diff_angle, float power, float covered_rate)
    {
        ThrowBall();
        var factor = GetCoverdValue(CurrBallState, covered_rate);
        UtilRoutine.PlayRoutine(ref m_PuttingRoutine, Putting(GetBallPosition(), forward_diff_angle, factor * power), this);
    }

    public IEnumerator Putting(Vector3 ball_pos, float forward_diff_angle, float power)
    {
        SetAniState(AniState.Shot, false);
        var delay = GetShootAniDelay(RoundManager.Instance.GetHoleRestDistance(ball_pos, false));
        var velocity = GetPuttingPower(forward_diff_angle, power, m_activatedClub);
        var controller = GolfBallController.Instance;
        controller.GetSimulatedPosByPower(ball_pos, velocity, true, delay, null);
        foreach (var step in AwaitImpact(controller, delay))
            yield return step;
        FirePreCalcedBall(ball_pos, controller.GetBallStopState(), power);
        m_PuttingRoutine = null;
    }

    // Waits for the swing's impact, then, with the swing frozen, for a precomputation that is still running.
    private IEnumerable<object?> AwaitImpact(GolfBallController controller, float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        if (!controller.IsInSimulation())
            yield break;
        SetPauseAnimation(true);
        while (controller.IsInSimulation())
            yield return null;
        SetPauseAnimation(false);
    }

    /// <summary>The putt's launch velocity, from the golfer's facing turned by the aim and the club's loft.</summary>
    public Vector3 GetPuttingPower(float forward_diff_angle, float power, ClubEquipment? club)
    {
        GetClubPower(out var min, out var max, club, false);
        // The rotate node faces away from the hole, so half a turn more points the putt at it.
        var direction = TurnAboutUp(GetDirection(), forward_diff_angle + 180f);
        var guarantee = DataManager.Instance.GetEquipConfig<float>("putterMinPowerGuarantee");
        if (!(guarantee > 0f))
            guarantee = 2f;
        var reach = m_distHole < min ? min : m_distHole > max ? max : m_distHole;
        var scale = Math.Max(guarantee, reach);
        direction = TurnAboutX(direction, GetLoftAngle(0f));
        var speed = scale * power;
        var ratio = DataManager.Instance.GetEquipConfig<float>("putterLandingPointPowerRatio");
        if (ratio != 0f)
            speed *= ratio;
        return direction * speed;
    }

    /// <summary>The lie's power factor, 0 to 1; 0 for a lie without a coverage range.</summary>
    public float GetCoverdValue(EBallState type, float covered_rate)
    {
        if (!RoundManager.Instance.GetCoveredRate(type, out var min, out var max))
            return 0f;
        var bonus = GetCoveredSkillValue(type, false);
        min = Math.Min(100f, bonus + min);
        max = Math.Min(100f, bonus + max);
        return min / 100f + (max / 100f - min / 100f) * Math.Clamp(covered_rate, 0f, 1f);
    }

    /// <summary>The coverage bonus of the club in hand for a lie, in percent points.</summary>
    public float GetCoveredSkillValue(EBallState state, bool isOnlyGlobal)
    {
        var type = GetActivatedClubType();
        if (type == EClubType.None)
            return 0f;
        var own = LieSkill(state) is { } skill ? GetSkillValue(skill, type, null, isOnlyGlobal) : 0f;
        return own + GetSkillValue(CommonDefine.eSkillTypes.CoveredClear, type, null, isOnlyGlobal);
    }

    /// <summary>
    /// The coverage range of a lie after skills, as whole percents, for the match screen; bit 0 set when the bonus can
    /// raise the minimum (the map's is below 100), bit 1 the same for the maximum; 0 without a bonus.
    /// </summary>
    public int GetBuffedCoveredRate(out int min, out int max, EBallState type)
    {
        if (type == EBallState.None && m_targetBall.IsAlive())
            type = m_targetBall!.InStageType;
        if (!RoundManager.Instance.GetCoveredRate(type, out var mapMin, out var mapMax))
            mapMin = mapMax = 100f;
        var bonus = GetCoveredSkillValue(type, false);
        if (bonus > 0f)
        {
            min = (int)Math.Min(100f, bonus + mapMin);
            max = (int)Math.Min(100f, bonus + mapMax);
            var flags = 0;
            if (mapMin != 100f)
                flags |= 1;
            if (mapMax != 100f)
                flags |= 2;
            return flags;
        }

        min = (int)mapMin;
        max = (int)mapMax;
        return 0;
    }

    /// <summary>Fires the path held by the ball controller and records the stroke's result.</summary>
    public void FirePreCalcedBall(Vector3 ball_pos, EBallState _simul_ballstopstate, float power_rate)
    {
        m_PrevBallID = GetEquippedBallID();
        transTeeRoot?.SceneObject.SetActive(false);
        var controller = GolfBallController.Instance;
        var ball = controller.FirePreCalcedBall(m_PID, ball_pos, IsPutterActivated(), IsShortShot(), power_rate);
        UpdateShotResultState(_simul_ballstopstate);
        EventManager.ExecuteEvent_Shoot((int)GetActivatedClubType(), ball, power_rate);
        AIManager.Instance.SendShotResult(m_activatedClub, power_rate);
        if (RoundManager.Instance.ChallengeDifficulty != EShootOutChallengeDifficulty.None && controller.ListSimulateResult.Count > 0)
        {
            var last = controller.ListSimulateResult[^1].Pos;
            GolfNetworkManager.Instance.SendEndShootOutChallengeReq(last.X, last.Y, last.Z, controller.GetBallStopState());
        }
    }

    /// <summary>Stops the shot and the putt routine; nothing is fired and the stroke already counted stays counted.</summary>
    public void StopShotRoutine()
    {
        UtilRoutine.ClearRoutine(ref m_ShotRoutine, this);
        UtilRoutine.ClearRoutine(ref m_PuttingRoutine, this);
    }

    /// <summary>True when an indicator angle marks a putt.</summary>
    public static bool IsPuttMarker(float indicator_angle) => indicator_angle == PuttMarker;

    private static CommonDefine.eSkillTypes? LieSkill(EBallState lie) => lie switch
    {
        EBallState.Fairway => CommonDefine.eSkillTypes.FairwayClear,
        EBallState.Rough or EBallState.Rough2 => CommonDefine.eSkillTypes.RoughClear,
        EBallState.Green => CommonDefine.eSkillTypes.GreenClear,
        EBallState.Bunker => CommonDefine.eSkillTypes.BunkerClear,
        EBallState.Tee => CommonDefine.eSkillTypes.TeeClear,
        EBallState.Fringe => CommonDefine.eSkillTypes.FringeClear,
        _ => null,
    };

    // A positive angle turns +Z towards +X.
    private static Vector3 TurnAboutUp(Vector3 v, float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        return new Vector3(v.X * cos + v.Z * sin, v.Y, -v.X * sin + v.Z * cos);
    }

    private static Vector3 TurnAboutX(Vector3 v, float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        return new Vector3(v.X, v.Y * cos - v.Z * sin, v.Y * sin + v.Z * cos);
    }
}
