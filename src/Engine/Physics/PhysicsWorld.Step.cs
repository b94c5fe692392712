using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A body is left this far off a surface it hits, so that the next sweep starts outside it.
    private const float Gap = 0.001f;
    private const int MaxSweeps = 4;

    // Below what a step's sweep can tell apart.
    private const float Hair = 1e-5f;

    private readonly List<PendingEvent> _events = [];
    private readonly List<Collider> _touchedNow = [];
    private readonly List<Collider> _insideNow = [];
    private ColliderPose[] _poses = [];
    private Transform?[] _poseRoots = [];
    private int[] _poseTreeVersions = [];
    private int[] _poseShapeVersions = [];
    private readonly Stack<List<PhysicsBody>> _spareBodies = new();

    /// <summary>
    /// Steps every awake, non-kinematic body by <paramref name="dt"/> seconds and raises the contact and zone
    /// callbacks of the step, per body: ends first, then stays, then begins and zone entries in order along the motion.
    /// A kinematic body stays where its transform put it and only enters the trigger zones it overlaps now and did
    /// not overlap at the step before.
    /// </summary>
    public void Step(float dt)
    {
        if (!(dt > 0f) || float.IsInfinity(dt))
        {
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "A step lasts a positive, finite time.");
        }

        StepCount++;
        var gravity = Gravity;
        // The bodies as they were when the step began: a callback may add or remove one. A step that a callback
        // starts inside this one takes a list of its own.
        var bodies = _spareBodies.Count > 0 ? _spareBodies.Pop() : [];
        bodies.AddRange(_bodies);
        try
        {
            StepBodies(bodies, gravity, dt);
        }
        finally
        {
            bodies.Clear();
            _spareBodies.Push(bodies);
        }
    }

    private void StepBodies(List<PhysicsBody> bodies, Vector3 gravity, float dt)
    {
        foreach (var body in bodies)
        {
            if (!body.IsActive)
            {
                continue;
            }

            if (body.IsKinematic)
            {
                SenseZones(body);
            }
            else if (!body.IsSleeping)
            {
                StepBody(body, gravity, dt);
            }
        }
    }

    /// <summary>
    /// How far <paramref name="body"/> would move in a step of <paramref name="dt"/> seconds from its present velocity
    /// if it met nothing on the way: what the step's sweep starts from.
    /// </summary>
    public Vector3 FreeMotion(PhysicsBody body, float dt)
    {
        ArgumentNullException.ThrowIfNull(body);
        return StepVelocity(body, Gravity, dt) * dt;
    }

    private static Vector3 StepVelocity(PhysicsBody body, Vector3 gravity, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity)
        {
            v += gravity * dt;
        }

        return v * MathF.Max(0f, 1f - body.Drag * dt);
    }

    private void StepBody(PhysicsBody body, Vector3 gravity, float dt)
    {
        var v = StepVelocity(body, gravity, dt);
        body.AngularVelocity *= MathF.Max(0f, 1f - body.AngularDrag * dt);

        var sphere = body.Sphere;
        if (sphere is null)
        {
            body.Velocity = v;
            body.Position += v * dt;
            return;
        }

        var radius = sphere.WorldRadius;
        var offset = sphere.WorldCenter - body.Position;
        var centre = sphere.WorldCenter;
        var layer = body.SceneObject.Layer;
        _events.Clear();
        _touchedNow.Clear();
        _insideNow.Clear();
        KeepPoses();

        // The motion is swept in up to a few legs: each solid hit turns the velocity and the rest of the step goes on.
        var done = 0f;
        for (var leg = 0; leg < MaxSweeps && done < 1f; leg++)
        {
            var motion = v * (dt * (1f - done));
            var length = motion.Length();
            if (length < 1e-9f)
            {
                break;
            }

            var unit = motion / length;
            FindZones(body, sphere, layer, centre, radius, unit, length, done, 1f - done);
            if (!FirstSolidHit(sphere, layer, centre, radius, unit, length, out var hit, out var penetration))
            {
                centre += motion;
                done = 1f;
                break;
            }

            var fraction = hit.Distance / length;
            centre += unit * hit.Distance + hit.Normal * (Gap + penetration);
            var before = v;
            v = Respond(v, hit.Normal, sphere.Bounciness, hit.Collider);
            if (!_touchedNow.Contains(hit.Collider))
            {
                _touchedNow.Add(hit.Collider);
                _events.Add(new PendingEvent(done + (1f - done) * fraction, hit.Collider, false,
                    hit.Point, hit.Normal, before));
            }

            // A bounce ends the step at the surface, so the step's position is where the body landed; a slide
            // or roll goes on along the surface with the rest of the step.
            var bounced = -Vector3.Dot(before, hit.Normal) >= BounceThreshold;
            done = bounced ? 1f : done + (1f - done) * fraction;
        }

        body.Velocity = v;
        body.Position = centre - offset;
        // The body's own colliders, and any under it, moved with it; nothing else did.
        KeepPosesUnder(body.Transform);

        // A surface within the skin is still touched: a rolling ball keeps one contact.
        var poses = _poses.AsSpan(0, _colliders.Count);
        for (var i = 0; i < poses.Length; i++)
        {
            ref var pose = ref poses[i];
            var collider = pose.Collider;
            if (!collider.IsTrigger && collider != sphere && pose.IsActive && collider.SceneObject != body.SceneObject
                && GetLayerCollision(layer, collider.Layer) && !_touchedNow.Contains(collider)
                && Overlaps(ref pose, centre, radius + ContactSkin) && IsFirstWithinSkin(sphere, layer, centre, radius, ref pose))
            {
                _touchedNow.Add(collider);
                if (!body.Touching.Contains(collider))
                {
                    _events.Add(new PendingEvent(1f, collider, false, centre - Vector3.UnitY * radius, Vector3.UnitY, v));
                }
            }

            if (collider.IsTrigger && pose.IsActive && GetLayerCollision(layer, collider.Layer)
                && Overlaps(ref pose, centre, radius))
            {
                _insideNow.Add(collider);
            }
        }

        if (_touchedNow.Count > 0 && v.Length() < SleepSpeed)
        {
            body.Sleep();
        }

        RaiseEvents(body, sphere);
    }

    // What a body's step reads of every collider, read once: no callback runs and nothing but the body moves between
    // the calls that keep them. A pose is kept from step to step while its collider is the same, in the same tree,
    // and neither the tree (a move, a parent, an activity) nor the collider's shape or switch changed since it was
    // read: a course's colliders are read once for a whole shot rather than twice a step.
    private void KeepPoses()
    {
        var count = _colliders.Count;
        if (_poses.Length < count)
        {
            var size = Math.Max(count, _poses.Length * 2);
            _poses = new ColliderPose[size];
            _poseRoots = new Transform?[size];
            _poseTreeVersions = new int[size];
            _poseShapeVersions = new int[size];
        }

        for (var i = 0; i < count; i++)
        {
            var collider = _colliders[i];
            var root = collider.Transform.Root;
            if (_poses[i].Collider != collider || _poseRoots[i] != root || _poseTreeVersions[i] != root.TreeVersion
                || _poseShapeVersions[i] != collider.ShapeVersion)
            {
                Repose(i, collider, root);
            }
        }
    }

    // The kept poses of the colliders on or under a moved transform read again; the others keep what they read.
    private void KeepPosesUnder(Transform moved)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.Transform.IsChildOf(moved))
                Repose(i, collider, collider.Transform.Root);
        }
    }

    private void Repose(int i, Collider collider, Transform root)
    {
        _poses[i] = new ColliderPose(collider);
        _poseRoots[i] = root;
        _poseTreeVersions[i] = root.TreeVersion;
        _poseShapeVersions[i] = collider.ShapeVersion;
    }

    // Only the surface the body would meet first towards it counts: a face buried inside another collider, as where
    // one ground is laid over another, lies within the skin but is never reached.
    private bool IsFirstWithinSkin(SphereCollider sphere, int layer, Vector3 centre, float radius, ref ColliderPose candidate)
    {
        if (!NearestPoint(ref candidate, centre, radius + ContactSkin, out var point))
        {
            return false;
        }

        var towards = point - centre;
        var length = towards.Length();
        if (length < 1e-9f)
        {
            return true;
        }

        return !FirstSolidHit(sphere, layer, centre, radius, towards / length, ContactSkin + Gap, out var first, out _)
            || first.Collider == candidate.Collider;
    }

    private Vector3 Respond(Vector3 v, Vector3 normal, float ownBounciness, Collider surface)
    {
        var vn = Vector3.Dot(v, normal);
        if (vn >= 0f)
        {
            return v;
        }

        var tangent = v - vn * normal;
        if (-vn < BounceThreshold)
        {
            // A body that slides on or rolls along the surface keeps its speed along it: a rolling ball loses
            // nothing to friction, and what slows it is its drag and its owner's own rules.
            return tangent;
        }

        // An impact takes friction from the speed along the surface, in proportion to the blow.
        var bounce = (ownBounciness + surface.Bounciness) * 0.5f;
        var friction = surface.Friction * (1f + bounce) * -vn;
        var tangentSpeed = tangent.Length();
        tangent = tangentSpeed <= friction ? Vector3.Zero : tangent - VectorMath.SafeNormalize(tangent) * friction;
        return tangent - bounce * vn * normal;
    }

    private bool FirstSolidHit(SphereCollider sphere, int layer, Vector3 centre, float radius, Vector3 unit, float length, out RaycastHit best,
        out float bestPenetration)
    {
        best = default;
        bestPenetration = 0f;
        var found = false;
        var poses = _poses.AsSpan(0, _colliders.Count);
        for (var i = 0; i < poses.Length; i++)
        {
            ref var pose = ref poses[i];
            var collider = pose.Collider;
            if (collider.IsTrigger || collider == sphere || !pose.IsActive || collider.SceneObject == sphere.SceneObject
                || !GetLayerCollision(layer, collider.Layer))
            {
                continue;
            }

            // A body whose centre has sunk into a solid (a step that passed through the ground) meets it at once
            // and is pushed out the shortest way. Of surfaces met at the same distance the deepest goes first: a body
            // sunk into grounds laid one over another comes out of the top one, and so never meets those beneath it.
            // Distances and depths within a hair of each other count as equal, so that on the seam between two
            // grounds the ball keeps to one and the order of creation decides which.
            if ((CastCollider(ref pose, centre, radius, unit, length, out var hit, out var penetration)
                    || SunkInto(ref pose, centre, radius, out hit, out penetration))
                && (!found || hit.Distance < best.Distance - Hair
                    || (hit.Distance <= best.Distance + Hair && (penetration > bestPenetration + Hair
                        || (penetration >= bestPenetration - Hair && hit.Collider.Order < best.Collider.Order)))))
            {
                best = hit;
                bestPenetration = penetration;
                found = true;
            }
        }

        return found;
    }

    private void FindZones(PhysicsBody body, SphereCollider sphere, int layer, Vector3 centre, float radius, Vector3 unit, float length,
        float done, float share)
    {
        var poses = _poses.AsSpan(0, _colliders.Count);
        for (var i = 0; i < poses.Length; i++)
        {
            ref var pose = ref poses[i];
            var collider = pose.Collider;
            if (!collider.IsTrigger || !pose.IsActive || collider.SceneObject == sphere.SceneObject
                || !GetLayerCollision(layer, collider.Layer) || body.Inside.Contains(collider) || _insideNow.Contains(collider))
            {
                continue;
            }

            float at;
            if (Overlaps(ref pose, centre, radius))
            {
                at = 0f;
            }
            else if (CastCollider(ref pose, centre, radius, unit, length, out var hit, out _))
            {
                at = hit.Distance / length;
            }
            else
            {
                continue;
            }

            // A zone entered on the way counts as inside for the rest of this step, so it is entered once.
            _insideNow.Add(collider);
            _events.Add(new PendingEvent(done + share * at, collider, true, centre + unit * (at * length), -unit, body.Velocity));
        }
    }

    // A ball steps hundreds of times a shot: the step's lists are the world's own, kept from step to step, so that a
    // step allocates nothing. A callback may step the world again; that inner step makes lists of its own.
    private readonly List<Collider> _previous = [];
    private readonly List<Collider> _stays = [];
    private readonly List<Collider> _ended = [];
    private readonly List<PendingEvent> _ordered = [];
    private readonly List<PendingEvent> _orderBuffer = [];
    private readonly Stack<List<ScriptComponent>> _spareScripts = new();
    private bool _raising;
    private static readonly Comparison<PendingEvent> s_byTime = (a, b) => a.At.CompareTo(b.At);

    private void RaiseEvents(PhysicsBody body, SphereCollider sphere)
    {
        bool nested = _raising;
        var previous = nested ? [] : _previous;
        var stays = nested ? [] : _stays;
        var ended = nested ? [] : _ended;
        var ordered = nested ? [] : _ordered;
        previous.Clear();
        previous.AddRange(body.Touching);
        stays.Clear();
        ended.Clear();
        foreach (var collider in previous)
        {
            (_touchedNow.Contains(collider) ? stays : ended).Add(collider);
        }

        body.Touching.Clear();
        body.Touching.AddRange(_touchedNow);
        body.Inside.Clear();
        body.Inside.AddRange(_insideNow);

        ordered.Clear();
        foreach (var e in _events)
        {
            if (e.IsZone || !previous.Contains(e.Collider))
                ordered.Add(e);
        }
        // Events of one step that fall at the same time keep the order they were found in.
        StableSort.Sort(ordered, s_byTime, nested ? [] : _orderBuffer);
        _raising = true;
        try
        {
            Raise(body, sphere, stays, ended, ordered);
        }
        finally
        {
            _raising = nested;
        }
    }

    private void Raise(PhysicsBody body, SphereCollider sphere, List<Collider> stays, List<Collider> ended, List<PendingEvent> ordered)
    {
        var position = body.Position;
        foreach (var collider in ended)
        {
            var contact = new Contact(collider, body, position, Vector3.UnitY, Vector3.Zero);
            Notify(body.SceneObject, ContactPhase.End, contact);
            Notify(collider.SceneObject, ContactPhase.End, contact with { Collider = sphere });
        }

        foreach (var collider in stays)
        {
            if (body.IsKinematic || !body.IsActive)
            {
                break;
            }

            var contact = new Contact(collider, body, position, Vector3.UnitY, Vector3.Zero);
            Notify(body.SceneObject, ContactPhase.Stay, contact);
            Notify(collider.SceneObject, ContactPhase.Stay, contact with { Collider = sphere });
        }

        foreach (var e in ordered)
        {
            // A body stopped by an earlier callback of this step reports nothing more of it.
            if (body.IsKinematic || !body.IsActive)
            {
                break;
            }

            if (e.IsZone)
            {
                var zone = new Contact(e.Collider, body, e.Point, e.Normal, e.Velocity);
                Notify(body.SceneObject, ContactPhase.Zone, zone);
                Notify(e.Collider.SceneObject, ContactPhase.Zone, zone with { Collider = sphere });
            }
            else
            {
                var contact = new Contact(e.Collider, body, e.Point, e.Normal, e.Velocity);
                Notify(body.SceneObject, ContactPhase.Begin, contact);
                Notify(e.Collider.SceneObject, ContactPhase.Begin, contact with { Collider = sphere });
            }
        }
    }

    // The owner's scripts as they are when the contact is told: one added or removed by a callback changes the next.
    private void Notify(SceneObject owner, ContactPhase phase, Contact contact)
    {
        var scripts = _spareScripts.Count > 0 ? _spareScripts.Pop() : [];
        try
        {
            owner.GetComponents(scripts);
            foreach (var script in scripts)
            {
                script.RunContact(phase, contact);
            }
        }
        finally
        {
            scripts.Clear();
            _spareScripts.Push(scripts);
        }
    }

    private readonly record struct PendingEvent(float At, Collider Collider, bool IsZone, Vector3 Point, Vector3 Normal, Vector3 Velocity);
}
