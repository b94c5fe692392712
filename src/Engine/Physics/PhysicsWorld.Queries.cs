using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace GolfGame.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // How far before a collider's box a cast from farther off is started.
    private const float NearStart = 32f;

    /// <summary>
    /// The first collider a ray meets within <paramref name="maxDistance"/> (infinite for no limit). A collider the
    /// ray starts inside is skipped; a zero direction hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, TriggerInteraction triggers = TriggerInteraction.Collide)
    {
        var all = Cast(origin, 0f, direction, maxDistance, layerMask, triggers, firstOnly: true);
        hit = all.Count > 0 ? all[0] : default;
        return all.Count > 0;
    }

    /// <summary>Every collider the ray meets, nearest first, ties in the colliders' order of creation.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, TriggerInteraction triggers = TriggerInteraction.Collide) =>
        Cast(origin, 0f, direction, maxDistance, layerMask, triggers, firstOnly: false);

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets when moved from <paramref name="origin"/>.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, TriggerInteraction triggers = TriggerInteraction.Collide)
    {
        var all = Cast(origin, radius, direction, maxDistance, layerMask, triggers, firstOnly: true);
        hit = all.Count > 0 ? all[0] : default;
        return all.Count > 0;
    }

    /// <summary>Every collider the moving sphere meets, nearest first, ties in the colliders' order of creation.</summary>
    public List<RaycastHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, TriggerInteraction triggers = TriggerInteraction.Collide) =>
        Cast(origin, radius, direction, maxDistance, layerMask, triggers, firstOnly: false);

    /// <summary>The colliders that overlap a sphere, in their order of creation.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask,
        TriggerInteraction triggers = TriggerInteraction.Collide)
    {
        var found = new List<Collider>();
        foreach (var collider in _colliders)
        {
            if (Accepts(collider, layerMask, triggers) && Overlaps(collider, center, radius))
            {
                found.Add(collider);
            }
        }

        return found;
    }

    /// <summary>True when some collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllMask,
        TriggerInteraction triggers = TriggerInteraction.Collide) => OverlapSphere(center, radius, layerMask, triggers).Count > 0;

    private static bool Accepts(Collider collider, int layerMask, TriggerInteraction triggers) =>
        collider.IsActive && (layerMask & (1 << collider.Layer)) != 0 && !(collider.IsTrigger && triggers == TriggerInteraction.Ignore);

    private List<RaycastHit> Cast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask,
        TriggerInteraction triggers, bool firstOnly)
    {
        var hits = new List<RaycastHit>();
        var unit = VectorMath.SafeNormalize(direction);
        if (unit == Vector3.Zero || !(maxDistance >= 0f))
        {
            return hits;
        }

        foreach (var collider in _colliders)
        {
            if (Accepts(collider, layerMask, triggers) && CastCollider(collider, origin, radius, unit, maxDistance, out var hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(static (a, b) =>
        {
            var byDistance = a.Distance.CompareTo(b.Distance);
            return byDistance != 0 ? byDistance : a.Collider.Order.CompareTo(b.Collider.Order);
        });
        if (firstOnly && hits.Count > 1)
        {
            hits.RemoveRange(1, hits.Count - 1);
        }

        return hits;
    }

    /// <summary>
    /// The first hit of a ray (radius 0) or sphere moved along the unit <paramref name="unit"/> over at most
    /// <paramref name="maxDistance"/>; false when it misses or starts inside the collider.
    /// </summary>
    internal static bool CastCollider(Collider collider, Vector3 origin, float radius, Vector3 unit, float maxDistance, out RaycastHit hit) =>
        CastCollider(collider, origin, radius, unit, maxDistance, out hit, out _);

    /// <summary>
    /// As <see cref="CastCollider(Collider, Vector3, float, Vector3, float, out RaycastHit)"/>; a sphere that starts
    /// touching the collider with its centre still outside hits it at distance 0, and <paramref name="penetration"/>
    /// tells how deep it starts.
    /// </summary>
    internal static bool CastCollider(Collider collider, Vector3 origin, float radius, Vector3 unit, float maxDistance, out RaycastHit hit,
        out float penetration)
    {
        var pose = new ColliderPose(collider);
        return CastCollider(ref pose, origin, radius, unit, maxDistance, out hit, out penetration);
    }

    /// <summary>As <see cref="CastCollider(Collider, Vector3, float, Vector3, float, out RaycastHit, out float)"/>, on a kept pose.</summary>
    internal static bool CastCollider(ref ColliderPose pose, Vector3 origin, float radius, Vector3 unit, float maxDistance, out RaycastHit hit,
        out float penetration)
    {
        hit = default;
        penetration = 0f;
        var collider = pose.Collider;
        pose.GetBounds(out var min, out var max);
        if (!SegmentMeetsBox(origin, unit, maxDistance, min - new Vector3(radius), max + new Vector3(radius), out var entry))
        {
            return false;
        }

        // The narrow phase's precision falls with the distance from the start to the shape: a ray dropped from far
        // above the course slipped through the edges between ground triangles onto whatever lay beneath. A far start
        // is moved along the ray to a little before the collider's box, and the distance counted from the real start.
        var skip = entry > NearStart ? entry - NearStart : 0f;
        var start = skip > 0f ? origin + unit * skip : origin;
        var best = float.PositiveInfinity;
        var o = Convert.ToJ(start);
        var d = Convert.ToJ(unit);
        var parts = collider.PartCount;
        for (var part = 0; part < parts; part++)
        {
            pose.GetPart(part, parts, out var shape, out var position, out var rotation);
            var q = Convert.ToJ(rotation);
            var p = Convert.ToJ(position);
            float lambda;
            JVector normal;
            JVector point;
            if (radius <= 0f)
            {
                if (!NarrowPhase.RayCast(in shape, in q, in p, in o, in d, out lambda, out normal))
                {
                    continue;
                }

                point = o + lambda * d;
            }
            else
            {
                var sphere = ShapeSupport.Sphere(radius);
                var identity = JQuaternion.Identity;
                var zero = JVector.Zero;
                if (!NarrowPhase.Sweep(in shape, in sphere, in q, in identity, in p, in o, in zero, in d,
                        out point, out _, out normal, out lambda))
                {
                    continue;
                }
            }

            if (lambda <= 0f)
            {
                // Touching at the start is a hit at once; a centre already inside the collider does not see it.
                var sphere = ShapeSupport.Sphere(radius);
                var identity = JQuaternion.Identity;
                if (radius <= 0f || !NarrowPhase.Collision(in shape, in sphere, in q, in identity, in p, in o,
                        out var pointA, out _, out var touchNormal, out var depth) || depth >= radius)
                {
                    return false;
                }

                var n = VectorMath.SafeNormalize(Convert.ToV(touchNormal));
                if (Vector3.Dot(n, start - Convert.ToV(pointA)) < 0f)
                {
                    n = -n;
                }

                penetration = MathF.Max(0f, depth);
                hit = new RaycastHit(Convert.ToV(pointA), n, 0f, collider);
                return true;
            }

            var distance = skip + lambda;
            if (distance <= maxDistance && distance < best)
            {
                best = distance;
                hit = new RaycastHit(Convert.ToV(point), VectorMath.SafeNormalize(Convert.ToV(normal)), distance, collider);
            }
        }

        return best < float.PositiveInfinity;
    }

    internal static bool Overlaps(Collider collider, Vector3 center, float radius)
    {
        var pose = new ColliderPose(collider);
        return Overlaps(ref pose, center, radius);
    }

    internal static bool Overlaps(ref ColliderPose pose, Vector3 center, float radius)
    {
        var collider = pose.Collider;
        pose.GetBounds(out var min, out var max);
        var r = new Vector3(radius);
        if (Vector3.Clamp(center, min - r, max + r) != center)
        {
            return false;
        }

        var sphere = ShapeSupport.Sphere(radius);
        var c = Convert.ToJ(center);
        var identity = JQuaternion.Identity;
        var parts = collider.PartCount;
        for (var part = 0; part < parts; part++)
        {
            pose.GetPart(part, parts, out var shape, out var position, out var rotation);
            var q = Convert.ToJ(rotation);
            var p = Convert.ToJ(position);
            if (NarrowPhase.Overlap(in shape, in sphere, in q, in identity, in p, in c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the centre of a sphere lies inside the collider of <paramref name="pose"/>: then <paramref name="hit"/> holds the
    /// way out (its normal) at distance 0, and <paramref name="depth"/> how far the sphere must move along it to be
    /// clear of the collider.
    /// </summary>
    internal static bool SunkInto(ref ColliderPose pose, Vector3 center, float radius, out RaycastHit hit, out float depth)
    {
        hit = default;
        depth = 0f;
        var collider = pose.Collider;
        if (radius <= 0f || !Overlaps(ref pose, center, 1e-5f))
        {
            return false;
        }

        var sphere = ShapeSupport.Sphere(radius);
        var c = Convert.ToJ(center);
        var identity = JQuaternion.Identity;
        var found = false;
        var parts = collider.PartCount;
        for (var part = 0; part < parts; part++)
        {
            pose.GetPart(part, parts, out var shape, out var position, out var rotation);
            var q = Convert.ToJ(rotation);
            var p = Convert.ToJ(position);
            if (!NarrowPhase.Collision(in shape, in sphere, in q, in identity, in p, in c, out var pointA, out var pointB, out var normal,
                    out var penetration) || penetration < radius)
            {
                continue;
            }

            // The normal's sign is the one along which the sphere leaves the part.
            var n = VectorMath.SafeNormalize(Convert.ToV(normal));
            if (Vector3.Dot(n, Convert.ToV(pointA) - Convert.ToV(pointB)) < 0f)
            {
                n = -n;
            }

            if (!found || penetration < depth)
            {
                found = true;
                depth = penetration;
                hit = new RaycastHit(Convert.ToV(pointA), n, 0f, collider);
            }
        }

        return found;
    }

    /// <summary>
    /// The point of the collider of <paramref name="pose"/> nearest to <paramref name="center"/>, when the collider lies within
    /// <paramref name="radius"/> of it.
    /// </summary>
    internal static bool NearestPoint(ref ColliderPose pose, Vector3 center, float radius, out Vector3 point)
    {
        point = default;
        var collider = pose.Collider;
        var sphere = ShapeSupport.Sphere(radius);
        var c = Convert.ToJ(center);
        var identity = JQuaternion.Identity;
        var best = float.PositiveInfinity;
        var parts = collider.PartCount;
        for (var part = 0; part < parts; part++)
        {
            pose.GetPart(part, parts, out var shape, out var position, out var rotation);
            var q = Convert.ToJ(rotation);
            var p = Convert.ToJ(position);
            if (!NarrowPhase.Collision(in shape, in sphere, in q, in identity, in p, in c, out var pointA, out _, out _, out var depth))
            {
                continue;
            }

            // The deepest overlap is the nearest surface point of this part.
            var distance = radius - depth;
            if (distance < best)
            {
                best = distance;
                point = Convert.ToV(pointA);
            }
        }

        return best < float.PositiveInfinity;
    }

    // True when the segment meets the box; `entry` is how far along it first does (0 for a start inside).
    private static bool SegmentMeetsBox(Vector3 origin, Vector3 unit, float length, Vector3 min, Vector3 max, out float entry)
    {
        entry = 0f;
        var near = 0f;
        var far = length;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            var d = axis == 0 ? unit.X : axis == 1 ? unit.Y : unit.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
            {
                return false;
            }
        }

        entry = near;
        return true;
    }
}
