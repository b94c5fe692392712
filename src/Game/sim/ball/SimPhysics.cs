using GolfGame.Engine.Physics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Ball;

/// <summary>The physics world of the host the current flow runs on.</summary>
public static class SimPhysics
{
    /// <summary>The current host's physics world.</summary>
    public static PhysicsWorld World => PhysicsWorld.Of(GameServices.Host);
}
