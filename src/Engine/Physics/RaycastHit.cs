using System.Numerics;

namespace GolfGame.Engine.Physics;

/// <summary>One hit of a ray or sphere cast.</summary>
/// <param name="Point">The point of the surface hit, in world space.</param>
/// <param name="Normal">The surface normal there, pointing out of the collider.</param>
/// <param name="Distance">How far along the cast the hit lies.</param>
/// <param name="Collider">The collider hit.</param>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
