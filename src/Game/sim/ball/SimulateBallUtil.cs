using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>Sets a body's launch velocity, and bends a spinning ball's bounce: what the proxy ball and the putt share.</summary>
public static class SimulateBallUtil
{
    public static void SetForce(PhysicsBody target, Vector3 vel, bool apply_mass) =>
        target.Velocity = apply_mass ? vel * target.Mass : vel;

    public static void UpdateVel(PhysicsBody target, Vector3 vel) => target.Velocity = vel;

    /// <summary>
    /// The velocity a ball moving along <paramref name="direction"/> (unit length) at <paramref name="speed"/> leaves a
    /// bounce with under side spin: a share of the speed, rising with <paramref name="spinPower"/>, turned towards the
    /// side <paramref name="spinDir"/> points to.
    /// </summary>
    public static Vector3 CurveSpinVelocity(Vector3 direction, float speed, float spinPower, Vector3 spinDir)
    {
        var a = spinPower * speed * CommonDefine.SpinPowerRatio;
        var angle = Utility.CalculateAngle(Vector3.UnitZ, spinDir, Vector3.UnitY);
        var turned = VectorMath.SafeNormalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * (MathF.PI / 180f))));
        return (speed - a) * direction + a * CommonDefine.SpinCurveRatio * turned;
    }

    /// <summary>
    /// The most of a rolling ball's speed that <paramref name="lie"/> keeps each fixed step, whatever the map's friction:
    /// rough and out of bounds take 2.5 per second off it, sand 5, every other surface nothing.
    /// </summary>
    public static float StayLimit(EBallState lie) => lie switch
    {
        EBallState.Rough or EBallState.Rough2 or EBallState.OB => 1f - 2.5f * TimeHelper.fixedDeltaTime,
        EBallState.Bunker => 1f - 5f * TimeHelper.fixedDeltaTime,
        _ => 1f,
    };

    /// <summary>
    /// Whether the first bounce scales the height speed for <paramref name="backspin_rate"/> (float.MinValue: no
    /// backspin asked), and by what in <paramref name="value"/>: 0.8 with no spin left, else 0.4; 0 when not asked.
    /// </summary>
    public static bool FirstBounceBackSpin(float backspin_rate, out float value)
    {
        if (backspin_rate > float.MinValue)
        {
            value = backspin_rate < float.Epsilon ? 0.8f : 0.4f;
            return true;
        }
        value = 0f;
        return false;
    }
}
