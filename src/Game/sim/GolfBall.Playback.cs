/*
 * Moves the ball along a list of timed samples and, when it ends in water, sinks it. StartFlight
 * runs PlayProjectile in the m_FlightUpdate slot; each frame it turns clock time into path time,
 * plays the events of samples passed, interpolates the position and drives the cameras. It
 * finishes through StopBall, which starts WaterFalloutRoutine for a water lie. Each routine
 * empties its own slot at its end. m_Velocety, set while positioning, feeds the spin, the slow
 * camera and the hole test.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

// The playback of a recorded path, and the sinking of a ball that came to rest in water.
public partial class GolfBall
{
    private const string LogTag = "Ball";
    /// <summary>
    /// Marks a height not known yet; as the previous height it also keeps the first comparison from
    /// reading as a fall.
    /// </summary>
    private const float Unset = -9999f;

    public IEnumerator PlayProjectile(List<SimulateInfo> list, float play_time, bool isPutterShot, EBallState stopBallState,
        bool isHoleApproach, bool isShortShot, float power_rate, Vector3 start_pos)
    {
        // A received path may hold samples that are no numbers; they are left out, and a path that has no
        // positive, finite duration is not played at all: the ball goes to its last sample and stops.
        var samples = list.FindAll(s => float.IsFinite(s.Time) && float.IsFinite(s.Pos.X) && float.IsFinite(s.Pos.Y) && float.IsFinite(s.Pos.Z));
        var lastTime = samples.Count > 0 ? samples[^1].Time : 0f;
        // Path seconds per clock second: a 6 s path with a play_time of 3 runs at 2. A play_time
        // of 0 gives infinity or NaN, which the next line rejects.
        var speed = lastTime / play_time;
        var playable = samples.Count > 1 && float.IsFinite(speed) && speed > 0f;
        if (samples.Count != list.Count || (!playable && samples.Count > 1) || (samples.Count == 0 && list.Count > 0))
            Log.Warning(LogTag, $"path of {list.Count} samples cannot be played in time; the ball is put at its end");

        var controller = GolfBallController.Instance;
        var startTime = TimeHelper.time;
        // The first sample not yet passed. Sample 0 is the start and raises no event; a count of 0
        // skips the loop and goes straight to the ending.
        var index = 1;
        var count = playable ? samples.Count : 0;
        var prev = samples.Count > 0 ? samples[0] : null;
        var next = samples.Count > 1 ? samples[1] : prev;
        // A putt counts as descending from the start, so its stop camera need not wait for a fall
        // in height.
        var descending = isPutterShot;
        EventManager.ExecuteEvent_ViewChange(isPutterShot
            ? CommonDefine.FollowCameraState.ChaseBallPutter
            : CommonDefine.FollowCameraState.ChaseBallStep1);
        ShowHitEffet(isShortShot, power_rate);
        if (objTrail is not null)
        {
            objTrail.SetActive(false);
            objTrail.SetActive(true);
        }

        // Wanted for the flight: the trail draws from the ball's start until the ball stops (StopBall hides it).
        SetVisibleTrail(true, false);

        InitSlowCamera(isHoleApproach ? (byte)1 : (byte)0);
        m_Velocety = Vector3.Zero;
        var elapsed = 0f;
        var destY = Unset;
        var prevHeight = Unset;
        var bounceCount = controller.ReadyToExeEvent();
        var firstBounce = controller.GetFirstBounceEvent();
        m_isStopCamera = false;
        var holePassed = false;
        var slowEffect = false;
        var firstFrame = true;

        while (index < count)
        {
            if (!firstFrame)
            {
                // With 400 samples, the stop camera starts from index 350 at any speed, or from
                // 250 once the speed is 2 or less. The flag limits it to one start and spares the
                // fallback after the loop.
                if (descending && !m_isStopCamera
                    && ((index + 150 >= count && m_Velocety.Length() <= 2f) || index + 50 >= count))
                {
                    m_isStopCamera = true;
                    GolfFollowCamera.Instance.StartStopBall(stopBallState, play_time - elapsed);
                }

                var previousElapsed = elapsed;
                elapsed = (TimeHelper.time - startTime) * speed;

                // Every sample passed plays its events, in order, however many one frame passes.
                while (index < count && elapsed >= samples[index].Time)
                {
                    controller.PlayBallEvent(stopBallState, index, _position, bounceCount);
                    index++;
                    if (firstBounce is not null && index >= firstBounce.Index)
                    {
                        GolfFollowCamera.Instance.SetOneBounce();
                        firstBounce = null;
                    }
                }

                // Past the last sample the old pair stays; PositionStep clamps to its end, and the
                // last sample is placed after the loop.
                if (index < count)
                {
                    prev = samples[index - 1];
                    next = samples[index];
                }

                // The heights compared are those of the positions placed in the two frames before.
                var height = _position.Y;
                if (!isPutterShot && index >= 2)
                {
                    if (!descending)
                    {
                        if (height < prevHeight)
                        {
                            descending = true;
                            // A fall first seen at height 20 sets 18; dropping below that switches
                            // the view once.
                            destY = height * 0.9f;
                        }
                    }
                    else if (destY != Unset && height < destY)
                    {
                        EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.ChaseBallStep2);
                        destY = Unset;
                    }
                }

                prevHeight = height;
                PositionStep(ref elapsed, previousElapsed);
            }
            else
            {
                firstFrame = false;
                PositionStep(ref elapsed, 0f);
            }

            if (index >= count)
                break;
            if (index >= 2)
            {
                if (m_SlowCameraStep != 0)
                {
                    SlowCameraUpdate(stopBallState, isPutterShot, ref slowEffect);
                }
                else if (isPutterShot && stopBallState != EBallState.HoleIn && !holePassed)
                {
                    var hole = RoundManager.Instance.m_HoleCheckPos;
                    if (Vector3.DistanceSquared(_position, hole) <= 4f)
                    {
                        var normal = -VectorMath.SafeNormalize(m_Velocety);
                        // The plane stands in the hole facing the oncoming ball. Travelling along
                        // +X with the hole at 10, a ball at 9 gives 1 and at 11 gives -1, so 0 or
                        // less means it has gone by.
                        m_CheckPlane = new Plane(normal, -Vector3.Dot(normal, hole));
                        if (Plane.DotCoordinate(m_CheckPlane, _position) <= 0f)
                        {
                            holePassed = true;
                            AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.HolePass);
                        }
                    }
                }
            }

            yield return null;
        }

        // Still 255 when a missed ball ends close to the hole. Must be read before InitCamera,
        // which sets the step to 0.
        if (m_SlowCameraStep == 255)
            AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT_DISAPPOINT);
        if (samples.Count > 0)
            _position = samples[^1].Pos;
        InitCamera();
        if (stopBallState == EBallState.HoleIn)
        {
            AudioManager.Instance.PlaySound(CommonDefine.GolfSoundTypes.HOLECUP_IN);
            var delay = CommonDefine.HoleInEffectDelay;
            // Waits from 0.1 s up to the configured delay; a delay under 0.1 still waits 0.1.
            yield return Wait.Seconds(0.1f + (float)(Random.Shared.NextDouble() * Math.Max(0f, delay - 0.1f)));
        }

        StopBall(stopBallState, slowEffect);
        // Cleared only after StopBall, so IsInFlight stays true until the result has been applied.
        m_FlightUpdate = null;
        if (!m_isStopCamera)
            GolfFollowCamera.Instance.StartStopBall(stopBallState, 0f);

        void PositionStep(ref float elapsedNow, float previousElapsed)
        {
            if (prev is null || next is null)
                return;
            var span = next.Time - prev.Time;
            // Samples at 1.0 and 1.2 with 1.05 elapsed give 0.25; two samples sharing a time give
            // 0 instead of a division by zero.
            var t = span > 0f ? Math.Clamp((elapsedNow - prev.Time) / span, 0f, 1f) : 0f;
            var position = prev.Pos + (next.Pos - prev.Pos) * t;
            if (elapsedNow > 0f)
            {
                var delta = elapsedNow - previousElapsed;
                if (delta > 0f)
                {
                    // Needs the position of the frame before, so _position is overwritten only at
                    // the end. The speed is per path second, whatever the playback rate.
                    m_Velocety = (position - _position) / delta;
                    var axis = VectorMath.SafeNormalize(Vector3.Cross(Vector3.UnitY, VectorMath.SafeNormalize(m_Velocety)));
                    if (transBall is not null && axis != Vector3.Zero)
                    {
                        // A step of 0.02 at speed 10 with radius 0.025 turns the ball 144 degrees,
                        // about a level axis across its travel.
                        var degrees = delta * 18f * m_Velocety.Length() / GetRadius(false);
                        transBall.Rotation = Quaternion.CreateFromAxisAngle(axis, degrees * (MathF.PI / 180f)) * transBall.Rotation;
                    }
                }
            }

            _position = position;
        }
    }

    public IEnumerator WaterFalloutRoutine()
    {
        m_RenderQueueBall?.ChangeRenderQueue(2930);
        m_RenderQueueTrail?.ChangeRenderQueue(2900);
        var start = _position;
        var dest = start - Vector3.UnitY;
        var radius = GetRadius(false);
        // Leaves the water layer out, so the ray can reach the ground beneath the surface.
        var mask = ~Layers.GetMask(CommonDefine.Layer_Water);
        if (SimPhysics.World.Raycast(start, -Vector3.UnitY, out var hit, 100f, mask))
        {
            // From height 5 with radius 0.025, ground at 4.6 ends the sinking at 4.625, while
            // ground at 3 leaves the end at 4.
            if (hit.Point.Y > dest.Y)
                dest.Y = hit.Point.Y + radius;
        }
        else
        {
            dest.Y -= radius;
        }

        var began = TimeHelper.time;
        while (TimeHelper.time - began <= 3f)
        {
            _position = start + (dest - start) * Math.Clamp((TimeHelper.time - began) / 3f, 0f, 1f);
            yield return null;
        }

        // The last frame inside the 3 seconds may fall short of the end, so it is set exactly.
        _position = dest;
        m_WaterOutRoutine = null;
    }
}
