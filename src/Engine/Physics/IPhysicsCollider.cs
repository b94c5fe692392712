using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Physics;

/// <summary>What the physics world reads of a collider: centre, trigger flag, switch and surface values.</summary>
public interface IPhysicsCollider : ICollider
{
    /// <summary>The shape's centre in the object's local space.</summary>
    Vector3 Center { get; set; }

    /// <summary>True for a trigger zone.</summary>
    bool IsTrigger { get; set; }

    /// <summary>False takes the collider out of every step and query.</summary>
    bool Enabled { get; set; }

    /// <summary>Share of the normal speed a body keeps when it bounces off the collider.</summary>
    float Bounciness { get; set; }

    /// <summary>Coulomb friction coefficient of the collider's surface.</summary>
    float Friction { get; set; }
}
