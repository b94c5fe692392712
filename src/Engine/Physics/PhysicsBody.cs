using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Physics;

/// <summary>
/// A moving body: the world integrates its velocity and sweeps its sphere collider (the first solid sphere on the
/// same object) through the solid colliders. A body without a sphere moves without contacts.
/// </summary>
/// <remarks>Main thread only. Values set between steps count from the next step.</remarks>
public sealed class PhysicsBody : Component, IPhysicsBody
{
    internal readonly List<Collider> Touching = [];
    internal readonly List<Collider> Inside = [];
    private bool _isKinematic;

    private Vector3 _velocity;

    /// <summary>Velocity in world units per second; a velocity other than zero wakes the body.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero)
            {
                IsSleeping = false;
            }
        }
    }

    /// <summary>Angular velocity in radians per second; only its drag acts on it.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Mass; it scales nothing the world does, but callers read it to turn impulses into velocities.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Linear drag: each step multiplies the velocity by max(0, 1 − drag × step).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag, the same law on the angular velocity.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>False keeps gravity off this body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// A kinematic body is left where it is (its transform moves it) and touches nothing; its sphere, solid or
    /// trigger, still enters the trigger zones it is moved into.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            var wasKinematic = _isKinematic;
            _isKinematic = value;
            IsSleeping = false;
            // Stopped inside a zone, a body has not entered it again; set moving, it starts with no zone at all,
            // so that its first swept step enters every zone it starts in.
            if (value)
            {
                Touching.Clear();
            }
            else if (wasKinematic)
            {
                Inside.Clear();
            }
        }
    }

    /// <summary>How the body looks for contacts.</summary>
    public CollisionDetectionMode DetectionMode { get; set; }

    /// <summary>True once the body came to rest on something slower than the world's sleep speed.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>The body's position (its transform's).</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>True when not destroyed and its object is active in the hierarchy.</summary>
    public bool IsActive => !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Wakes the body: it moves again from the next step.</summary>
    public void WakeUp() => IsSleeping = false;

    /// <summary>Puts the body to rest: zero velocity, no motion until woken or given a velocity.</summary>
    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    /// <summary>The sphere this body sweeps, or null.</summary>
    public SphereCollider? Sphere
    {
        get
        {
            foreach (var component in SceneObject.Components)
            {
                if (component is SphereCollider { IsTrigger: false } sphere && sphere.IsActive)
                {
                    return sphere;
                }
            }

            return null;
        }
    }

    /// <summary>The first active sphere of the object, solid or trigger: what a kinematic body senses zones with.</summary>
    internal SphereCollider? SensingSphere
    {
        get
        {
            foreach (var component in SceneObject.Components)
            {
                if (component is SphereCollider { IsActive: true } sphere)
                {
                    return sphere;
                }
            }

            return null;
        }
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        PhysicsWorld.Of(Host).Register(this);
    }

    internal override void OnDetaching()
    {
        PhysicsWorld.Of(Host).Unregister(this);
        base.OnDetaching();
    }

    internal override void CopyEngineStateFrom(Component source)
    {
        var other = (PhysicsBody)source;
        Velocity = other.Velocity;
        AngularVelocity = other.AngularVelocity;
        Mass = other.Mass;
        Drag = other.Drag;
        AngularDrag = other.AngularDrag;
        UseGravity = other.UseGravity;
        _isKinematic = other._isKinematic;
        DetectionMode = other.DetectionMode;
    }

    internal void SetSleeping(bool sleeping) => IsSleeping = sleeping;
}
