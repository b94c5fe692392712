using System.Numerics;

namespace GolfGame.Engine.Physics;

/// <summary>A box turned with its object; its world size is the size times the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local units.</summary>
    public Vector3 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    internal override void GetShape(out ShapeSupport shape, out Vector3 position, out Quaternion rotation)
    {
        shape = ShapeSupport.Box(Vector3.Abs(Size * Transform.LossyScale) * 0.5f);
        position = WorldCenter;
        rotation = Transform.Rotation;
    }

    internal override void GetBounds(out Vector3 min, out Vector3 max) => SupportBounds(out min, out max);

    internal override void CopyEngineStateFrom(Core.Component source)
    {
        base.CopyEngineStateFrom(source);
        Size = ((BoxCollider)source).Size;
    }
}
