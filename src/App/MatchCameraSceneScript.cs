using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI.Common;

namespace GolfGame.App;

/// <summary>
/// Plays the camera scene's two turns by frame count, as the turn loop and the ball's playback would: the drive's
/// turn start, the normal view, the shot along a precomputed path with its chase requests, the stop, the putt's
/// turn start, and the putt rolled into the cup under the putt chase.
/// </summary>
/// <remarks>
/// The ball moves by a fixed share of a frame times the time scale, so every run puts it at the same place in the
/// same frame whatever the window's pace; the camera's own moves run on the frame time as in a match.
/// </remarks>
public sealed class MatchCameraSceneScript : GolferSceneScript
{
    /// <summary>The frame of the normal-view request.</summary>
    public const int NormalViewFrame = 70;

    /// <summary>The frame the drive is struck.</summary>
    public const int ShotFrame = 130;

    private const string LogTag = "MatchCamera";
    private const float Step = 1f / 60f;
    private const float Gravity = 9.8f;
    private const float FlightTime = 4f;
    private const float Carry = 180f;
    private const float HopTime = 1f;
    private const float Hop = 15f;
    private const float RollTime = 1.5f;
    private const float Roll = 9f;
    private const int PuttDelay = 60;
    private const int PuttStrikeDelay = 120;
    private const float PuttTime = 3f;
    private static readonly Vector3 Bounce = new(0f, 0f, Carry);

    private int m_Frame;
    private float m_ShotTime = -1f;
    private bool m_Descending;
    private bool m_Bounced;
    private int m_StopFrame = -1;
    private double m_FlightSeconds;
    private int m_FlightFrames;
    private float m_LongestFrame;
    private int m_PuttTurnFrame = -1;
    private float m_PuttTime = -1f;
    private Vector3 m_PuttFrom;

    /// <summary>The hole's intro flight: from high behind the tee down toward it.</summary>
    public static AnimationClip IntroClip()
    {
        var clip = new AnimationClip("Cam_Intro_0", 3f);
        clip.AddCurve(new CurveBinding("", CurveTarget.PositionY), AnimationCurve.Line(0f, 60f, 3f, 12f));
        clip.AddCurve(new CurveBinding("", CurveTarget.PositionZ), AnimationCurve.Line(0f, 260f, 3f, -20f));
        clip.AddCurve(new CurveBinding("", CurveTarget.RotationX), AnimationCurve.Line(0f, 40f, 3f, 15f));
        return clip;
    }

    protected override void Update()
    {
        if (!IsSetUp)
            return;
        m_Frame++;
        if (m_Frame == 1)
        {
            StartTurn();
        }
        else if (m_Frame == NormalViewFrame)
        {
            EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
        }
        else if (m_Frame == ShotFrame)
        {
            Strike();
        }
        else if (m_StopFrame > 0 && m_Frame == m_StopFrame + PuttDelay)
        {
            // The hole is loaded once; the putt's turn only sets the camera up again, the golfer beside the ball.
            TimeHelper.NormalTime();
            m_Stand!.Position = m_Ball!._position with { Y = 0f } + new Vector3(0.9f, 0f, 0f);
            StartTurn(true);
            m_PuttTurnFrame = m_Frame;
            Log.Info(LogTag, $"putt turn at frame {m_Frame}");
        }
        else if (m_PuttTurnFrame > 0 && m_Frame == m_PuttTurnFrame + PuttStrikeDelay)
        {
            StrikePutt();
        }

        if (m_ShotTime >= 0f)
            Fly();
        else if (m_PuttTime >= 0f)
            RollPutt();
        RouteGestures();
    }

    // The course input's part, until the match screen has one: a press on the course drags the camera, the right
    // button turns it, so the views can be tried by hand between the scripted steps.
    private void RouteGestures()
    {
        if (!m_Camera!.IsDragCameraAble)
            return;
        if (InputHelper.IsPressed)
            m_Camera.StartDragCamera(InputHelper.TouchPos);
        if (InputHelper.IsPressedRight)
            m_Camera.StartRotationCamera(InputHelper.MousePos);
    }

    private void Strike()
    {
        // The match's shared draws: a plain zoom-in chase, then the camera standing right of the bounce.
        GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Multi;
        Utility.SetRandValueInfo([4000, 6667]);
        GolfBallController.Instance.m_dicSimulateEvent[1] = [new SimulateEvent(1, EBallSimulateEventType.FairwayEnter, Bounce)];
        m_ShotTime = 0f;
        // The ball leaves at impact: the swing plays on from there.
        m_Animator?.Play(GolfPlayer.HashID_State_Driver_Shot, 0, SampleGolferAnimation.Swings[0].Impact / SampleGolferAnimation.Swings[0].ShotLength);
        m_Camera!.StartShotAnimation(EBallState.Tee);
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.ChaseBallStep1);
    }

    private void StrikePutt()
    {
        m_PuttFrom = m_Ball!._position;
        m_PuttTime = 0f;
        var putt = SampleGolferAnimation.Swings[1];
        m_Animator?.Play(GolfPlayer.HashID_State_Putter_Shot, 0, putt.Impact / putt.ShotLength);
        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.ChaseBallPutter);
        Log.Info(LogTag, $"putt struck at frame {m_Frame}");
    }

    // The putt slows evenly to the cup's centre.
    private void RollPutt()
    {
        var t = m_PuttTime += Step * Host.Time.TimeScale;
        var r = MathF.Min(1f, t / PuttTime);
        var to = MatchCameraScene.Cup + new Vector3(0f, 0.025f, 0f);
        m_Ball!._position = m_PuttFrom + (to - m_PuttFrom) * (1f - (1f - r) * (1f - r));
        m_Ball.m_Velocety = (to - m_PuttFrom) * (2f * (1f - r) / PuttTime);
        if (r < 1f)
            return;
        m_PuttTime = -1f;
        m_Ball.m_Velocety = Vector3.Zero;
        m_Camera!.StartStopBall(EBallState.HoleIn, 0f);
        Log.Info(LogTag, $"putt holed at frame {m_Frame}");
    }

    private void Fly()
    {
        var scale = Host.Time.TimeScale;
        var t = m_ShotTime += Step * scale;
        var ball = m_Ball!;
        Vector3 position;
        Vector3 velocity;
        if (t < FlightTime)
        {
            var up = Gravity * FlightTime * 0.5f;
            position = new Vector3(0f, 0.025f + up * t - 0.5f * Gravity * t * t, Carry / FlightTime * t);
            velocity = new Vector3(0f, up - Gravity * t, Carry / FlightTime);
            m_FlightSeconds += Host.Time.UnscaledDeltaTime;
            m_FlightFrames++;
            m_LongestFrame = MathF.Max(m_LongestFrame, Host.Time.UnscaledDeltaTime);
            if (!m_Descending && velocity.Y < 0f && position.Y < 0.9f * up * up / (2f * Gravity))
            {
                m_Descending = true;
                EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.ChaseBallStep2);
            }
        }
        else if (t < FlightTime + HopTime)
        {
            if (!m_Bounced)
            {
                m_Bounced = true;
                m_Camera!.SetOneBounce();
                Log.Info(LogTag, $"flight: {m_FlightFrames} frames, mean {1000.0 * m_FlightSeconds / Math.Max(1, m_FlightFrames):F1} ms, longest {1000f * m_LongestFrame:F1} ms");
            }

            var h = t - FlightTime;
            var up = Gravity * HopTime * 0.5f;
            position = Bounce + new Vector3(0f, 0.025f + up * h - 0.5f * Gravity * h * h, Hop / HopTime * h);
            velocity = new Vector3(0f, up - Gravity * h, Hop / HopTime);
        }
        else if (t < FlightTime + HopTime + RollTime)
        {
            var r = (t - FlightTime - HopTime) / RollTime;
            position = Bounce + new Vector3(0f, 0.025f, Hop + Roll * (1f - (1f - r) * (1f - r)));
            velocity = new Vector3(0f, 0f, 2f * Roll / RollTime * (1f - r));
        }
        else
        {
            position = Bounce + new Vector3(0f, 0.025f, Hop + Roll);
            velocity = Vector3.Zero;
            m_ShotTime = -1f;
            m_StopFrame = m_Frame;
            m_Camera!.StartStopBall(EBallState.Green, 0f);
        }

        ball._position = position;
        ball.m_Velocety = velocity;
    }
}
