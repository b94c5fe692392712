using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

// What starts a precomputation, and what hands its path to a ball.
public partial class GolfBallController
{
    public const float GUIDELINE_PUTTING_PHYSICS_TIME = 0.05f;
    public const int GUIDELINE_PROCESS_COUNT = 4;
    private const float DefaultFrameTime = 1f / 30f;

    /// <summary>
    /// Precomputes a shot towards an aim point; returns the growing path, or null when the pitch gives no flight
    /// time, in which case the path becomes the start sample alone and the ball stays where it lies.
    /// </summary>
    public List<SimulateInfo>? GetSimulatedPosByDestPos(Vector3 start_pos, Vector3 target_pos, float rot_pitch_degree, float rot_yaw_degree,
        float wind_power, bool isUpdateWind, bool isUpdateObstacle, float simulate_time)
    {
        var t = Trajectory.GetFlightTime(start_pos, target_pos, rot_pitch_degree, rot_yaw_degree);
        if (!(t > float.Epsilon) || !float.IsFinite(t))
        {
            // Firing the path still held (the guide line's) would fly a shot nobody made.
            StopSimulation();
            ClearSimulateData();
            m_listSimulateResult.Add(new SimulateInfo(0f, start_pos, 0f));
            if (m_SimulateBall is { } ball)
                ball.InStageType = SimulateBall.GetInStageType(start_pos + Vector3.UnitY * ball.GetRadius());
            return null;
        }

        Host.Time.FixedDeltaTime = m_oriFixedTime;
        var step = Host.Time.FixedDeltaTime;
        var processingCount = simulate_time > 0f
            ? (int)MathF.Ceiling(MathF.Min(MAX_SIMULATION_TIME, 4f * t) / step / (simulate_time / FrameTime())) + 1
            : 0;
        var (friction, bounciness) = GolferFactors();
        var v = Trajectory.GetInitVelocity(t, start_pos, target_pos, rot_yaw_degree);
        var a = Trajectory.GetAdditionalAcc(VectorMath.SafeNormalize(target_pos - start_pos), rot_yaw_degree);
        var c = Trajectory.GetPhysicsAdjustableVelocity(a, step);
        ExcludeCollisionsAtStart(start_pos);
        var flat = target_pos - start_pos;
        flat.Y = 0f;
        UtilRoutine.PlayRoutine(ref m_SimulateRoutine,
            SimulateRoutine(start_pos, start_pos, flat.Length(), v + c, a, -float.Epsilon, wind_power, friction, bounciness,
                processingCount, false, isUpdateWind, isUpdateObstacle, null), this);
        return m_listSimulateResult;
    }

    /// <summary>Precomputes a putt from a launch velocity; with a callback it is the putting preview.</summary>
    public List<SimulateInfo> GetSimulatedPosByPower(Vector3 start_pos, Vector3 velocity, bool isUpdateObstacle, float simulate_time,
        Action<Vector3>? callback)
    {
        var round = RoundManager.Instance;
        float rate;
        if (callback is not null)
        {
            Host.Time.FixedDeltaTime = round.m_isUseNewPutting ? m_oriFixedTime : GUIDELINE_PUTTING_PHYSICS_TIME;
            rate = GolfPlayerManager.Instance.GetCurrentPlayer()?.GetGuideValue() ?? 0.3f;
            m_SimulateBall?.ClearObstacleLists();
            m_dicObstacles.Clear();
        }
        else
        {
            Host.Time.FixedDeltaTime = m_oriFixedTime;
            rate = 0f;
        }

        var step = Host.Time.FixedDeltaTime;
        var processingCount = simulate_time > 0f
            ? (int)MathF.Ceiling(MAX_SIMULATION_TIME / step / (simulate_time / FrameTime())) + 1
            : 0;
        var (friction, bounciness) = GolferFactors();
        ExcludeCollisionsAtStart(start_pos);
        UtilRoutine.PlayRoutine(ref m_SimulateRoutine,
            SimulateRoutine(start_pos, start_pos, 0f, velocity, Vector3.Zero, rate, 0f, friction, bounciness, processingCount, true,
                false, isUpdateObstacle, callback), this);
        return m_listSimulateResult;
    }

    /// <summary>Runs <see cref="GetSimulatedPosByDestPos"/> and returns the samples before the first ground contact.</summary>
    public List<SimulateInfo> GetSimulatedDestPosUntilFirstBound(Vector3 start_pos, Vector3 target_pos, float rot_pitch_degree,
        float rot_yaw_degree, float wind_power, bool isUpdateWind, bool isUpdateObstacle, float simulate_time)
    {
        GetSimulatedPosByDestPos(start_pos, target_pos, rot_pitch_degree, rot_yaw_degree, wind_power, isUpdateWind, isUpdateObstacle,
            simulate_time);
        return m_listSimulateResultUntilFirstBounce;
    }

    /// <summary>The first landing point for the wind powers 0, 2, 4, 6 and 7, skipping a wind that landed nowhere.</summary>
    public List<Vector3> ListOfSimulatedDestPosByDifferentWind(Vector3 start_pos, Vector3 target_pos, float rot_pitch_degree,
        float rot_yaw_degree, float wind_power, bool isUpdateWind, bool isUpdateObstacle, float simulate_time)
    {
        var points = new List<Vector3>();
        foreach (var wind in new[] { 0f, 2f, 4f, 6f, 7f })
        {
            GetSimulatedPosByDestPos(start_pos, target_pos, rot_pitch_degree, rot_yaw_degree, wind, isUpdateWind, isUpdateObstacle,
                simulate_time);
            if (m_listSimulateResultUntilFirstBounce.Count > 0)
                points.Add(m_listSimulateResultUntilFirstBounce[^1].Pos);
        }

        return points;
    }

    /// <summary>Starts the playback of the held path on the player's ball; null without samples or ball.</summary>
    public GolfBall? FirePreCalcedBall(long pid, Vector3 _ball_pos, bool isPutterShot, bool isShortShot, float power_rate)
    {
        if (m_listSimulateResult.Count == 0)
            return null;
        var ball = GetGolfBall(pid);
        if (ball is null)
            return null;
        ball.StartFlight([.. m_listSimulateResult], 1.3f * m_listSimulateResult[^1].Time, isPutterShot, GetBallStopState(),
            IsSpecialEvent(EBallSimulateEventType.HoleApproach), isShortShot, power_rate, _ball_pos);
        return ball;
    }

    /// <summary>Fades the obstacles met up to a sample index.</summary>
    public void CheckObstaclesColor(int index)
    {
        foreach (var (key, objects) in m_dicObstacles)
        {
            if (key > index)
                break;
            foreach (var obj in objects)
                RoundManager.Instance.AddColorObject(DrawnObstacle(obj), false);
        }
    }

    // What the player sees of an obstacle met: the piece itself when it is drawn, else the drawn obstacle it belongs
    // to (a course tree draws its trunk and crown as one mesh, over an undrawn trunk and an undrawn zone round the crown).
    private static SceneObject DrawnObstacle(SceneObject piece)
    {
        if (piece.GetComponent<Renderer>() is not null)
            return piece;
        for (var t = piece.Transform.Parent; t is not null; t = t.Parent)
        {
            var owner = t.SceneObject;
            if (owner.GetComponent<Renderer>() is not null && owner.Tag is CommonDefine.tag_Obstacle or CommonDefine.tag_NoHideObstacle
                    or CommonDefine.tag_TriggerObstacle)
                return owner;
        }

        return piece;
    }

    /// <summary>Switches off the obstacles near a ball whose lie lets it be played through them.</summary>
    public void CheckIngoreCollisionByField(Vector3 pos, EBallState state)
    {
        var round = RoundManager.Instance;
        round.ClearIgnoreColObjects();
        var map = round.CurrMapData;
        if (map is null || !DataManager.Instance.IsIgnoreColField(state))
            return;
        var mask = Layers.GetMask(CommonDefine.Layer_Obstacle, CommonDefine.Layer_TriggerObstacle);
        foreach (var collider in SimPhysics.World.OverlapSphere(pos, map.IgnrDistance * 0.01f, mask))
            round.AddIngnoreColObject(collider.SceneObject);
    }

    // The guide line drawn before the shot ran with the same exclusions, so the shot flies the path the player saw.
    private void ExcludeCollisionsAtStart(Vector3 start_pos)
    {
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is { } golfer)
            CheckIngoreCollisionByField(start_pos, golfer.CurrBallState);
        else
            RoundManager.Instance.ClearIgnoreColObjects();
    }

    private float FrameTime()
    {
        var frame = Host.Time.UnscaledDeltaTime;
        return frame > 0f ? frame : DefaultFrameTime;
    }

    // The current golfer's ball and skill factors; without a current golfer both are 0.
    private static (float Friction, float Bounciness) GolferFactors() =>
        GolfPlayerManager.Instance.GetCurrentPlayer() is { } player
            ? (player.GetActivatedFrictionFactor(), player.GetActivatedBouncinessFactor())
            : (0f, 0f);
}
