using System.Numerics;

namespace GolfGame.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _enteredNow = [];

    // A kinematic body is moved by its transform, not swept, so it meets trigger zones by where it is after the
    // move: each step compares the zones its sphere overlaps with those it overlapped the step before.
    private void SenseZones(PhysicsBody body)
    {
        var sphere = body.SensingSphere;
        if (sphere is null)
        {
            body.Inside.Clear();
            return;
        }

        var centre = sphere.WorldCenter;
        var radius = sphere.WorldRadius;
        var layer = body.SceneObject.Layer;
        _insideNow.Clear();
        _enteredNow.Clear();
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger && collider.IsActive && collider.SceneObject != body.SceneObject
                && GetLayerCollision(layer, collider.Layer) && Overlaps(collider, centre, radius))
            {
                _insideNow.Add(collider);
                if (!body.Inside.Contains(collider))
                {
                    _enteredNow.Add(collider);
                }
            }
        }

        body.Inside.Clear();
        body.Inside.AddRange(_insideNow);
        if (_enteredNow.Count == 0)
        {
            return;
        }

        var entered = _enteredNow.ToArray();
        foreach (var collider in entered)
        {
            // A callback that frees the body or sets it moving ends what this step reports of it.
            if (!body.IsKinematic || !body.IsActive)
            {
                break;
            }

            var zone = new Contact(collider, body, centre, Vector3.UnitY, body.Velocity);
            Notify(body.SceneObject, ContactPhase.Zone, zone);
            Notify(collider.SceneObject, ContactPhase.Zone, zone with { Collider = sphere });
        }
    }
}
