using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;

using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Sim;

// A match's and a turn's resets, the shot flags, and a received path loaded for playback.
public partial class GolfBallController
{
    private const float DefaultMinDiffPower = 0.01f;
    private const float DefaultMinDiffAngle = 0.1f;

    public bool m_isBallThrow;
    public bool m_isBallStop = true;
    public float m_TopViewGuideLineWidth = 1f;
    public Vector3 m_prevGuidelineStartPos;
    public Vector3 m_prevGuidelineDestPos;
    public float m_prevGuidelinePitch;
    public float m_prevGuidelineYaw;
    public float m_prevGuidelineWind;
    public bool m_prevGuidelineApplyWind;
    public float m_prevGuidelinePower;
    public float m_minDiffPower = DefaultMinDiffPower;
    public float m_minDiffAngle = DefaultMinDiffAngle;
    public float m_minPuttingDiffPower = DefaultMinDiffPower;
    public float m_minPuttingDiffAngle = DefaultMinDiffAngle;

    public bool IsBallThrow
    {
        get => m_isBallThrow;
        set => m_isBallThrow = value;
    }

    public bool IsBallStop
    {
        get => m_isBallStop;
        set => m_isBallStop = value;
    }

    public float MinDiffPower => m_minDiffPower;

    public float MinDiffAngle => m_minDiffAngle;

    public float MinPuttingDiffPower => m_minPuttingDiffPower;

    public float MinPuttingDiffAngle => m_minPuttingDiffAngle;

    /// <summary>Full reset for a new match; the balls are destroyed.</summary>
    public void InitGameInfo()
    {
        // Stopping a run restores gravity, automatic stepping and the proxy pose; a stopped run would otherwise leave
        // the world without automatic stepping for the rest of the session.
        StopSimulation();
        StopAllRoutines();
        ResetFlags();
        m_SimulateBall?.SetActive(false);
        SetVisibleGuideLine(false);
        EventManager.ExecuteEvent_ChangeSpin(Vector3.Zero, 0f);
        DestroyAllBalls();
        ResetGravity();
        m_originSimulPos = Vector3.Zero;
        m_originSimulRot = Quaternion.Identity;
        Host.Time.FixedDeltaTime = m_oriFixedTime;
        ResetGuidelineRequest();
        m_activatedTexGroup = GuideLineTexture.TexGroup.Max;
        ClearSimulateData();
        m_dicObstacles.Clear();
        ReadInputThresholds();
    }

    public void Clear() => InitGameInfo();

    /// <summary>End of a match: routines stopped and balls hidden; the balls stay for the next match.</summary>
    public void GameEnd()
    {
        StopSimulation();
        StopAllRoutines();
        ResetFlags();
        m_SimulateBall?.SetActive(false);
        SetVisibleGuideLine(false);
        ResetGravity();
        ClearSimulateData();
        foreach (var ball in Balls())
        {
            ball.StopRoutines();
            ball.SetActive(false);
        }

        m_dicObstacles.Clear();
    }

    /// <summary>Prepares a new turn; an out-of-play or timed-out ball of the last turn goes back to where it was hit.</summary>
    public void ResetBallState(long prev_turn_id, bool is_timeouted)
    {
        EventManager.ExecuteEvent_ChangeSpin(Vector3.Zero, 0f);
        ClearSimulateData();
        ResetGuidelineRequest();
        ResetFlags();
        if (GetGolfBall(prev_turn_id) is { } ball)
        {
            ball.SetPrevStageType();
            if (ball.InStageType is EBallState.OB or EBallState.OBBottom or EBallState.Water || is_timeouted)
                ball.ResetBallState();
        }

        HideGolfBall();
    }

    public void ReadyBall(bool activate_input)
    {
        if (activate_input)
            InputManager.Instance.SetDragState(CommonDefine.DragStates.BallReady);
        else
            InputManager.Instance.ResetInput();
    }

    public void ThrowBall()
    {
        m_isBallThrow = true;
        m_isBallStop = false;
    }

    /// <summary>True exactly once after a hit ball has come to rest.</summary>
    public bool IsRollAndFall()
    {
        if (!m_isBallThrow || !m_isBallStop)
            return false;
        m_isBallThrow = false;
        return true;
    }

    /// <summary>Loads a received turn's path, events and stop lie for playback.</summary>
    public void SetBallSimulateResult(PlayTurnInfo? turnInfo)
    {
        if (turnInfo is null)
        {
            // Firing whatever path is held (a guide line's or the last shot's) would fly a shot nobody made: the path
            // becomes one sample at the ball, which stays where it lies.
            StopSimulation();
            ClearSimulateData();
            var ball = GetCurrBall();
            var pos = ball?._position ?? Vector3.Zero;
            m_listSimulateResult.Add(new SimulateInfo(0f, pos, 0f));
            if (m_SimulateBall is { } proxy)
                proxy.InStageType = ball?.InStageType ?? EBallState.None;
            return;
        }

        turnInfo.GetShotResult(out var samples, out var events);
        m_listSimulateResult.Clear();
        m_listSimulateResult.AddRange(samples);
        m_dicSimulateEvent.Clear();
        foreach (var (key, list) in events)
            m_dicSimulateEvent[key] = list;
        if (m_SimulateBall is { } stop)
            stop.InStageType = turnInfo.BallState;
    }

    private void ResetFlags()
    {
        m_isBallThrow = false;
        m_isBallStop = true;
    }

    private void ResetGuidelineRequest()
    {
        m_prevGuidelineStartPos = Vector3.Zero;
        m_prevGuidelineDestPos = Vector3.Zero;
        m_prevGuidelinePower = 0f;
        m_prevGuidelinePitch = 0f;
        m_prevGuidelineYaw = 0f;
        m_prevGuidelineWind = 0f;
        m_prevGuidelineApplyWind = false;
    }

    // A threshold that is not positive (a missing key included) would make every input re-run the guide line.
    private void ReadInputThresholds()
    {
        var data = DataManager.Instance;
        m_minDiffPower = Positive(data.GetCommonConfig<float>("aosTouchSensitivePower"), DefaultMinDiffPower);
        m_minDiffAngle = Positive(data.GetCommonConfig<float>("aosTouchSensitiveAngle"), DefaultMinDiffAngle);
        m_minPuttingDiffPower = Positive(data.GetCommonConfig<float>("aosTouchSensitivePowerPutter"), DefaultMinDiffPower);
        m_minPuttingDiffAngle = Positive(data.GetCommonConfig<float>("aosTouchSensitiveAnglePutter"), DefaultMinDiffAngle);
    }

    private static float Positive(float value, float fallback) => value >= float.Epsilon ? value : fallback;
}
