using System.Numerics;
using GolfGame.Engine.Physics;

namespace GolfGame.Benchmarks;

/// <summary>
/// What a precomputed shot's steps cost without any game code: gravity, drag, one sphere sweep over the world's
/// colliders and the bounce, step after step. The shot benchmarks hold their precomputation against it.
/// </summary>
internal static class BareIntegrator
{
    /// <summary>Moves a ball of radius 0.025 from <paramref name="start"/> for <paramref name="steps"/> steps of <paramref name="dt"/>; answers where it ends.</summary>
    public static Vector3 Run(PhysicsWorld world, float dt, Vector3 start, Vector3 velocity, int steps)
    {
        var g = PhysicsWorld.DefaultGravity;
        var x = start;
        var v = velocity;
        for (var i = 0; i < steps; i++)
        {
            v += g * dt;
            v *= MathF.Max(0f, 1f - 0.7f * dt);
            var motion = v * dt;
            var length = motion.Length();
            if (length > 0f && world.SphereCast(x, 0.025f, motion, out var hit, length, triggers: TriggerInteraction.Ignore))
            {
                x += motion / length * hit.Distance + hit.Normal * 0.001f;
                var vn = Vector3.Dot(v, hit.Normal);
                v -= 1.5f * vn * hit.Normal;
            }
            else
            {
                x += motion;
            }
        }

        return x;
    }
}
