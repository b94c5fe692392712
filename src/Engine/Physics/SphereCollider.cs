using System.Numerics;

namespace GolfGame.Engine.Physics;

/// <summary>A sphere; its world radius is the radius times the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The radius in the object's local units.</summary>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    /// <summary>The radius in world units.</summary>
    public float WorldRadius => Radius * MaxScale;

    internal override void GetShape(out ShapeSupport shape, out Vector3 position, out Quaternion rotation)
    {
        shape = ShapeSupport.Sphere(WorldRadius);
        position = WorldCenter;
        rotation = Quaternion.Identity;
    }

    internal override void GetBounds(out Vector3 min, out Vector3 max)
    {
        var r = new Vector3(WorldRadius);
        var c = WorldCenter;
        min = c - r;
        max = c + r;
    }

    internal override void CopyEngineStateFrom(Core.Component source)
    {
        base.CopyEngineStateFrom(source);
        Radius = ((SphereCollider)source).Radius;
    }
}
