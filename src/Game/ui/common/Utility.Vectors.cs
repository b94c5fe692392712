using System.Numerics;
using Galloran.Shared;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>The vector as the protocol carries it.</summary>
    public static CVector ToCVector(Vector3 v) => new() { X = v.X, Y = v.Y, Z = v.Z };
}
