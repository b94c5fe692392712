using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.InGame;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>
/// The prototype's shots: a ball fired with physics towards the target (keypad 1 to 3), or played along the game's
/// precomputed path (the space bar, and every shot of the drag input).
/// </summary>
public class testShooter : ScriptComponent
{
    /// <summary>The ball template.</summary>
    public SceneObject? objBullet;

    /// <summary>The aim target.</summary>
    public Transform? transTarget;

    /// <summary>The drag input.</summary>
    public testInGameUI? scriptUI;

    private Vector3 m_Grivity;
    private SceneObject? m_activatedBullet;
    private Vector3 m_targetPos;
    private Vector3 m_ForceAcc;
    private Routine? m_SleepCheck;
    private Routine? m_Destroy;
    private Routine? m_Play;

    /// <summary>The ball in flight, or null.</summary>
    public SceneObject? ActivatedBullet => m_activatedBullet.IsAlive() ? m_activatedBullet : null;

    /// <summary>The last aim point of a dragged shot.</summary>
    public Vector3 TargetPos => m_targetPos;

    /// <summary>True while a ball plays its precomputed path.</summary>
    public bool IsPlayingPath => m_Play is { IsRunning: true };

    /// <summary>The last shot's kind and angles, "fire PITCH YAW" or "path PITCH YAW SAMPLES".</summary>
    public string LastShot { get; private set; } = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        m_Grivity = PhysicsWorld.Of(Host).Gravity;
        m_activatedBullet = null;
        scriptUI?.SetCallback(OnShoot);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var target = transTarget?.LocalPosition ?? Vector3.Zero;
        var input = Host.Input;
        if (input.GetKeyDown(Key.Keypad1))
            Fire(target, 60f, 0f);
        if (input.GetKeyDown(Key.Keypad2))
            Fire(target, 40f, -25f);
        if (input.GetKeyDown(Key.Keypad3))
            Fire(target, 45f, 60f);
        if (input.GetKeyDown(Key.Space))
            FireAsSimulation(target, 45f, 60f, 2f);
    }

    /// <inheritdoc />
    protected override void FixedStep()
    {
        // The shot's constant force: its acceleration added to the ball's velocity every physics step.
        if (m_activatedBullet.IsAlive() && m_activatedBullet.GetComponent<PhysicsBody>() is { IsKinematic: false } body && m_ForceAcc != Vector3.Zero)
            body.Velocity += m_ForceAcc * Host.Time.FixedDeltaTime;
    }

    /// <summary>Cancels the pending destroy and sleep checks and destroys the ball at once.</summary>
    public void ClearProjectile()
    {
        StopRoutine(m_SleepCheck);
        StopRoutine(m_Destroy);
        StopRoutine(m_Play);
        m_SleepCheck = m_Destroy = m_Play = null;
        if (m_activatedBullet.IsAlive())
            m_activatedBullet.DestroyImmediate();
        m_activatedBullet = null;
        m_ForceAcc = Vector3.Zero;
    }

    /// <summary>A copy of the ball template at the shooter, unit scale, no rotation, active.</summary>
    public SceneObject? GetNew()
    {
        if (objBullet is null)
            return null;
        var ball = objBullet.Clone(Transform.Parent);
        ball.Transform.LocalPosition = Transform.LocalPosition;
        ball.Transform.LocalScale = Vector3.One;
        ball.Transform.LocalRotation = Quaternion.Identity;
        ball.SetActive(true);
        return ball;
    }

    /// <summary>Fires a physics ball towards <paramref name="target"/> at the pitch and yaw given.</summary>
    public void Fire(Vector3 target, float pitch, float yaw)
    {
        ClearProjectile();
        LastShot = $"fire {pitch:0} {yaw:0}";
        m_activatedBullet = GetNew();
        if (m_activatedBullet?.GetComponent<PhysicsBody>() is { } body)
        {
            var start = Transform.Position;
            body.Velocity = Vector3.Zero;
            body.IsKinematic = false;
            m_ForceAcc = Trajectory.GetAdditionalAcc(Transform.Forward, yaw);
            body.Velocity += Trajectory.GetInitVelocityByAngle(start, target, pitch, yaw);
        }
        m_SleepCheck = StartRoutine(SleepCheck());
    }

    /// <summary>Plays a ball along the precomputed path towards <paramref name="target"/> in <paramref name="play_time"/> seconds.</summary>
    public void FireAsSimulation(Vector3 target, float pitch, float yaw, float play_time)
    {
        ClearProjectile();
        var path = GolfBallController.Instance.GetSimulatedPosByDestPos(Transform.Position, target, pitch, yaw, 0f, false, false, 0f);
        LastShot = $"path {pitch:0} {yaw:0} {path?.Count ?? 0}";
        PlaySimulation(path, play_time);
    }

    /// <summary>A new ball plays <paramref name="path"/> in <paramref name="play_time"/> seconds; an empty path plays nothing.</summary>
    public void PlaySimulation(IReadOnlyList<SimulateInfo>? path, float play_time)
    {
        ClearProjectile();
        if (path is null || path.Count == 0)
            return;
        m_activatedBullet = GetNew();
        if (m_activatedBullet is null)
            return;
        // The controller refills its list with the next shot: the ball plays its own copy.
        m_Play = StartRoutine(PlayPath(m_activatedBullet, [.. path], play_time));
    }

    /// <summary>
    /// Where a ball playing <paramref name="path"/> from <paramref name="start"/> stands at path time
    /// <paramref name="elapsed"/>, and whether the path is used up there.
    /// </summary>
    public static (Vector3 Position, bool UsedUp) PathPosition(IReadOnlyList<SimulateInfo> path, Vector3 start, float elapsed)
    {
        ArgumentNullException.ThrowIfNull(path);
        var previous = new SimulateInfo(0f, start, 0f);
        for (int i = 0; i < path.Count; i++)
        {
            var upcoming = path[i];
            if (upcoming.Time < elapsed)
            {
                previous = upcoming;
                continue;
            }
            if (upcoming.Time <= previous.Time)
                return (upcoming.Pos, false);
            float t = (elapsed - previous.Time) / (upcoming.Time - previous.Time);
            return (Vector3.Lerp(previous.Pos, upcoming.Pos, Math.Clamp(t, 0f, 1f)), false);
        }

        return (path[^1].Pos, true);
    }

    /// <summary>The ball's pull and the launcher's direction with the power give the aim point, pitch and yaw of a path shot.</summary>
    public void OnShoot(Vector3 pull, Vector3 launch, float power)
    {
        ClearProjectile();
        float yaw = VectorMath.Angle(pull, launch);
        if (Vector3.Cross(pull, launch).Z < 0f)
            yaw = -yaw;
        var up = Vector3.UnitY;
        float turn = VectorMath.Angle(up, launch);
        if (Vector3.Cross(up, launch).Z > 0f)
            turn = -turn;
        var start = Transform.Position;
        var target = transTarget?.Position ?? start + Vector3.UnitZ;
        var toTarget = VectorMath.SafeNormalize(target - start);
        var direction = Vector3.Transform(toTarget, Quaternion.CreateFromAxisAngle(up, MathUtil.ToRadians(turn)));
        m_targetPos = start + direction * Vector3.Distance(target, start) * power;
        var tuning = testDefine.Instance;
        float min = tuning?.ClubMinPitchDegree ?? 30f, max = tuning?.ClubMaxPitchDegree ?? 45f;
        float pitch = min + (max - min) * Math.Clamp(power, 0f, 1f);
        FireAsSimulation(m_targetPos, pitch, yaw, tuning?.FlightPlayTime ?? 5f);
    }

    /// <summary>A ball's contact: the physics gravity back to what it was at creation.</summary>
    public void Collision() => PhysicsWorld.Of(Host).Gravity = m_Grivity;

    private IEnumerator PlayPath(SceneObject ball, List<SimulateInfo> path, float play_time)
    {
        var start = ball.Transform.Position;
        float last = path[^1].Time;
        // A path that takes no time, or no time to play it in, would never advance: it ends at its last sample at once.
        bool instant = !(last > 0f) || !(play_time > 0f);
        float speed = instant ? 0f : last / play_time;
        float begin = Host.Time.Time;
        while (ball.IsAlive())
        {
            var (position, usedUp) = instant ? (path[^1].Pos, true) : PathPosition(path, start, (Host.Time.Time - begin) * speed);
            ball.Transform.Position = position;
            if (usedUp)
                break;
            yield return null;
        }
        yield return null;
        m_Destroy = StartRoutine(DestroyLater(ball, 3f));
    }

    private IEnumerator SleepCheck()
    {
        yield return Wait.Seconds(0.01f);
        while (true)
        {
            var ball = m_activatedBullet;
            if (!ball.IsAlive() || ball.GetComponent<PhysicsBody>() is not { } body || body.IsSleeping)
                break;
            yield return Wait.Seconds(0.2f);
        }
        if (m_activatedBullet.IsAlive())
            m_Destroy = StartRoutine(DestroyLater(m_activatedBullet, 3f));
    }

    private IEnumerator DestroyLater(SceneObject ball, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (ball.IsAlive())
            ball.Destroy();
        if (m_activatedBullet == ball)
            m_activatedBullet = null;
    }
}
