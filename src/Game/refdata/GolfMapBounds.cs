using System.Numerics;

namespace GolfGame.Game.RefData;

/// <summary>The axis-aligned box that bounds the camera over a course map: its centre and its half-extents, in world units.</summary>
/// <remarks>The default value (all zero) stands for a map without bounds.</remarks>
public readonly record struct GolfMapBounds(Vector3 Center, Vector3 Extents);
