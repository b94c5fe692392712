using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Physics;

/// <summary>
/// A shape of the physics world on a scene object: solid, or a trigger zone that bodies pass through and only report.
/// </summary>
/// <remarks>
/// Main thread only. The collider joins its host's <see cref="PhysicsWorld"/> when attached and leaves it when
/// destroyed; its pose is read from its transform at every step and query, so moves count from the next one.
/// </remarks>
public abstract class Collider : Component, IPhysicsCollider
{
    private int _order;
    private Vector3 _center;
    private bool _enabled = true;
    private int _shapeVersion;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value);
    }

    /// <summary>True for a trigger zone: bodies pass through it and only report entering it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>False takes the collider out of every step and query.</summary>
    public bool Enabled
    {
        get => _enabled;
        set => SetShape(ref _enabled, value);
    }

    /// <summary>Share of the normal speed a body keeps when it bounces off this collider (0 none, 1 all).</summary>
    public float Bounciness { get; set; }

    /// <summary>Coulomb friction coefficient of this collider's surface for the bodies that bounce off it.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The scene object's layer.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActive => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>The world this collider belongs to.</summary>
    public PhysicsWorld World => PhysicsWorld.Of(Host);

    /// <summary>Order of creation, which breaks ties between hits at the same distance.</summary>
    internal int Order => _order;

    /// <summary>Counts the changes of what the collider's shape is made of besides its transform: a pose kept while it and its tree's count stay is still the collider's.</summary>
    internal int ShapeVersion => _shapeVersion;

    private protected void ShapeChanged() => _shapeVersion++;

    private protected void SetShape<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        ShapeChanged();
    }

    /// <summary>The world-space centre of the shape.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Builds the shape for one step or query, in world scale, posed at <paramref name="position"/>.</summary>
    internal abstract void GetShape(out ShapeSupport shape, out Vector3 position, out Quaternion rotation);

    /// <summary>The number of convex parts; a non-convex mesh has one per triangle.</summary>
    internal virtual int PartCount => 1;

    /// <summary>Builds convex part <paramref name="part"/>; only a non-convex mesh has more than one.</summary>
    internal virtual void GetPart(int part, out ShapeSupport shape, out Vector3 position, out Quaternion rotation) =>
        GetShape(out shape, out position, out rotation);

    /// <summary>A world-space box holding the whole collider.</summary>
    internal abstract void GetBounds(out Vector3 min, out Vector3 max);

    /// <summary>A world-space box holding the whole collider as it stands now; a mesh's is found from all its vertices.</summary>
    public void GetWorldBounds(out Vector3 min, out Vector3 max) => GetBounds(out min, out max);

    internal override void OnAttached()
    {
        base.OnAttached();
        _order = World.Register(this);
    }

    internal override void OnDetaching()
    {
        World.Unregister(this);
        base.OnDetaching();
    }

    internal override void CopyEngineStateFrom(Component source)
    {
        var other = (Collider)source;
        Center = other.Center;
        IsTrigger = other.IsTrigger;
        Enabled = other.Enabled;
        Bounciness = other.Bounciness;
        Friction = other.Friction;
    }

    /// <summary>A box around the shape's support points along the world axes.</summary>
    internal void SupportBounds(out Vector3 min, out Vector3 max)
    {
        GetShape(out var shape, out var position, out var rotation);
        var inverse = Quaternion.Conjugate(rotation);
        min = default;
        max = default;
        for (var axis = 0; axis < 3; axis++)
        {
            var direction = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
            var high = Vector3.Dot(Vector3.Transform(shape.Support(Vector3.Transform(direction, inverse)), rotation), direction);
            var low = Vector3.Dot(Vector3.Transform(shape.Support(Vector3.Transform(-direction, inverse)), rotation), direction);
            var offset = Vector3.Dot(position, direction);
            SetAxis(ref min, axis, low + offset);
            SetAxis(ref max, axis, high + offset);
        }
    }

    private static void SetAxis(ref Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
    }

    /// <summary>The largest absolute component of the object's world scale.</summary>
    internal float MaxScale
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }
}
