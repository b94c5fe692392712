using System.Numerics;

namespace GolfGame.Engine.Physics;

/// <summary>A capsule along the object's local Y axis: <see cref="Height"/> from cap to cap.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>The radius in local units, scaled by the larger horizontal axis of the object's scale.</summary>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    /// <summary>The whole height, caps included, in local units, scaled by the object's Y scale.</summary>
    public float Height
    {
        get => _height;
        set => SetShape(ref _height, value);
    }

    internal override void GetShape(out ShapeSupport shape, out Vector3 position, out Quaternion rotation)
    {
        var s = Vector3.Abs(Transform.LossyScale);
        var radius = Radius * MathF.Max(s.X, s.Z);
        var half = MathF.Max(0f, Height * s.Y * 0.5f - radius);
        shape = ShapeSupport.Capsule(radius, half);
        position = WorldCenter;
        rotation = Transform.Rotation;
    }

    internal override void GetBounds(out Vector3 min, out Vector3 max) => SupportBounds(out min, out max);

    internal override void CopyEngineStateFrom(Core.Component source)
    {
        base.CopyEngineStateFrom(source);
        var other = (CapsuleCollider)source;
        Radius = other.Radius;
        Height = other.Height;
    }
}
