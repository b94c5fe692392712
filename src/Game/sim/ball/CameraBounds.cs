using System.Numerics;

namespace GolfGame.Game.Sim.Ball;

/// <summary>An axis-aligned box by centre and half extents; zero extents mean no bound.</summary>
public readonly record struct CameraBounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>True when the box bounds anything.</summary>
    public bool IsBounded => Extents != Vector3.Zero;
}
