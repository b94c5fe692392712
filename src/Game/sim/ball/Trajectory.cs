using System.Numerics;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Game.Sim.Ball;

/// <summary>
/// The launch model of a shot: a point mass under gravity plus a constant sideways acceleration, reaching the aim
/// point after the flight time that the pitch gives. Gravity is the physics world's, read at every call.
/// </summary>
public static partial class Trajectory
{
    private const float Deg2Rad = 0.017453292f;

    private static Vector3 Gravity => SimPhysics.World.Gravity;

    /// <summary>Seconds of flight for the pitch; 0 when there is no solution.</summary>
    public static float GetFlightTime(Vector3 start_pos, Vector3 target_pos, float rot_pitch_degree, float rot_yaw_degree)
    {
        if (rot_pitch_degree < 0f || rot_pitch_degree >= 90f || rot_yaw_degree >= 90f)
            return 0f;

        // In the frame turned towards the target about the vertical, the height rise and the forward distance.
        var flat = new Vector3(target_pos.X - start_pos.X, 0f, target_pos.Z - start_pos.Z);
        var f = VectorMath.SafeNormalize(flat);
        var dy = target_pos.Y - start_pos.Y;
        var dz = f == Vector3.Zero ? 0f : Vector3.Dot(flat, f);
        var l = MathF.Sqrt(dy * dy + dz * dz);
        var gy = Gravity.Y;
        var t = MathF.Sin(rot_pitch_degree * Deg2Rad) * (-2f * MathF.Sqrt(-gy * (MathF.Abs(dy) + l))) / gy;
        return float.IsFinite(t) ? t : 0f;
    }

    /// <summary>The curve acceleration: positive yaw bends the ball to the left of <paramref name="forward"/>.</summary>
    public static Vector3 GetAdditionalAcc(Vector3 forward, float yaw_degree)
    {
        var c = new Vector3(forward.Z, 0f, -forward.X);
        return -MathF.Tan(yaw_degree * Deg2Rad) * MathF.Abs(Gravity.Y) * c;
    }

    /// <summary>The launch velocity that reaches the target after <paramref name="flight_time"/> under gravity and the curve.</summary>
    public static Vector3 GetInitVelocity(float flight_time, Vector3 start_pos, Vector3 target_pos, float rot_yaw_degree)
    {
        var a = GetAdditionalAcc(VectorMath.SafeNormalize(target_pos - start_pos), rot_yaw_degree);
        return (target_pos - start_pos) / flight_time - flight_time / 2f * (a + Gravity);
    }

    /// <summary>The launch velocity for the pitch and yaw; zero when there is no flight time.</summary>
    public static Vector3 GetInitVelocityByAngle(Vector3 start_pos, Vector3 target_pos, float rot_pitch_degree, float rot_yaw_degree)
    {
        var t = GetFlightTime(start_pos, target_pos, rot_pitch_degree, rot_yaw_degree);
        return t > float.Epsilon ? GetInitVelocity(t, start_pos, target_pos, rot_yaw_degree) : Vector3.Zero;
    }

    /// <summary>
    /// The correction that puts steps of v += a·dt, x += v·dt exactly on the closed-form curve at every whole step.
    /// </summary>
    public static Vector3 GetPhysicsAdjustableVelocity(Vector3 additional_acc, float fixed_time) =>
        -(fixed_time / 2f) * (additional_acc + Gravity);

    /// <summary>The launch velocity for a fixed launch angle under gravity alone; zero without a real solution.</summary>
    public static Vector3 GetInitVelocity(Vector3 start_pos, Vector3 target_pos, float angle_degree)
    {
        var d = Vector2.Distance(new Vector2(start_pos.X, start_pos.Z), new Vector2(target_pos.X, target_pos.Z));
        var theta = angle_degree * Deg2Rad;
        var cos = MathF.Cos(theta);
        var speed = MathF.Sqrt(d * d * Gravity.Y / (-2f * cos * cos * ((start_pos.Y - target_pos.Y) + d * MathF.Tan(theta))));
        if (float.IsNaN(speed))
            return Vector3.Zero;
        return speed * Vector3.Normalize(new Vector3(target_pos.X - start_pos.X, d * MathF.Tan(theta), target_pos.Z - start_pos.Z));
    }

    /// <summary>The launch velocity that reaches the target after <paramref name="move_time"/> under <paramref name="acc"/>.</summary>
    public static Vector3 GetInitVelocityByTime(Vector3 start_pos, Vector3 target_pos, Vector3 acc, float move_time) =>
        (target_pos - start_pos) / move_time - move_time / 2f * acc;

    /// <summary>The rise of a launch velocity's apex above its start.</summary>
    public static float GetPeakHeight(Vector3 velocity) => velocity.Y * velocity.Y / (2f * MathF.Abs(Gravity.Y));
}
