using System.Numerics;
using Galloran.Shared;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>The vector as the protocol carries it.</summary>
    public static CVector ToCVector(Vector3 v) => new() { X = v.X, Y = v.Y, Z = v.Z };

    /// <summary>The protocol's vector as the engine's; zero when the record carries none.</summary>
    public static Vector3 ToVector3(CVector? v) => v is null ? Vector3.Zero : new Vector3(v.X, v.Y, v.Z);

    /// <summary>Whether two points stand closer than a hundredth of a unit: a drag that has not moved.</summary>
    public static bool V3Equal(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 0.0001f;
}
