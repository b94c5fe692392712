using System.Numerics;
using GolfGame.Engine.Physics;

namespace GolfGame.Game.Sim.Ball;

/// <summary>Sets a body's launch velocity.</summary>
public static class SimulateBallUtil
{
    public static void SetForce(PhysicsBody target, Vector3 vel, bool apply_mass) =>
        target.Velocity = apply_mass ? vel * target.Mass : vel;

    public static void UpdateVel(PhysicsBody target, Vector3 vel) => target.Velocity = vel;
}
