using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// A cloth's settings on its object: the acceleration outside forces (wind) put on it. The cloth is not simulated;
/// whoever owns the cloth's look reads <see cref="ExternalAcceleration"/> to lean it.
/// </summary>
public sealed class Cloth : Component
{
    /// <summary>The constant acceleration from outside, in world units per second squared; zero at rest.</summary>
    public Vector3 ExternalAcceleration { get; set; }
}
