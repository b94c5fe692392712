using System.Numerics;

namespace GolfGame.Engine.Physics;

/// <summary>One touch between a body and a solid collider, as its callbacks see it.</summary>
/// <param name="Collider">The other side: for the body's scripts the surface, for the surface's scripts the body's collider.</param>
/// <param name="Body">The moving body.</param>
/// <param name="Point">Where they touch, in world space.</param>
/// <param name="Normal">The surface normal at the point, towards the body.</param>
/// <param name="RelativeVelocity">The body's velocity just before the touch (zero for a stay or an end).</param>
public sealed record Contact(Collider Collider, PhysicsBody Body, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
