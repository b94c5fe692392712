/*
 * Copies components one for one, with no axis swap or scaling; rotations convert only towards
 * Jitter2.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace GolfGame.Engine.Physics;

/// <summary>Between the engine's vectors and Jitter2's.</summary>
internal static class Convert
{
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToV(in JVector v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// W, the scalar part, goes last; the length is not normalised.
    /// </summary>
    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
