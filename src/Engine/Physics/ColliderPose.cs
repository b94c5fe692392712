using System.Numerics;

namespace GolfGame.Engine.Physics;

/// <summary>
/// A collider's world box, single shape and activity, each read from its transform the first time it is asked for
/// and kept after: a step asks for them many times over (zones, sweeps, the skin) while nothing moves.
/// </summary>
/// <remarks>
/// Held by reference (a mutable struct), and only while no transform, activity or shape can change: a query makes
/// one per collider it looks at, a step keeps one per collider until its body is moved.
/// </remarks>
internal struct ColliderPose
{
    private Vector3 _min;
    private Vector3 _max;
    private ShapeSupport _shape;
    private Vector3 _position;
    private Quaternion _rotation;
    private bool _hasBounds;
    private bool _hasShape;
    private byte _active;

    public ColliderPose(Collider collider)
    {
        Collider = collider;
    }

    /// <summary>The collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider's <see cref="Physics.Collider.IsActive"/>.</summary>
    public bool IsActive
    {
        get
        {
            if (_active == 0)
                _active = Collider.IsActive ? (byte)1 : (byte)2;
            return _active == 1;
        }
    }

    /// <summary>The world-space box holding the whole collider.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        if (!_hasBounds)
        {
            Collider.GetBounds(out _min, out _max);
            _hasBounds = true;
        }

        min = _min;
        max = _max;
    }

    /// <summary>Convex part <paramref name="part"/>; a collider of one part keeps it, a mesh's triangles are built each time.</summary>
    public void GetPart(int part, int partCount, out ShapeSupport shape, out Vector3 position, out Quaternion rotation)
    {
        if (partCount != 1)
        {
            Collider.GetPart(part, out shape, out position, out rotation);
            return;
        }

        if (!_hasShape)
        {
            Collider.GetPart(0, out _shape, out _position, out _rotation);
            _hasShape = true;
        }

        shape = _shape;
        position = _position;
        rotation = _rotation;
    }
}
