using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// The six planes that bound what a camera sees (left, right, bottom, top, near, far), each with its normal pointing
/// into the view, so a point is seen when it lies on the inner side of all six.
/// </summary>
/// <remarks>The planes come straight from the combined view and projection matrices, so they agree with what
/// <see cref="CameraProjection.WorldToScreen"/> places on screen.</remarks>
public readonly struct Frustum
{
    // Six fields rather than an array: the markers ask for a frustum every frame, and it must not allocate.
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;
    private readonly bool _isSet;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        (_left, _right, _bottom, _top, _near, _far) = (left, right, bottom, top, near, far);
        _isSet = true;
    }

    /// <summary>The six planes in the order left, right, bottom, top, near, far; normals point inwards and are of length 1.</summary>
    public IReadOnlyList<Plane> Planes => _isSet ? [_left, _right, _bottom, _top, _near, _far] : [];

    /// <summary>The frustum of a world-to-camera and a camera-to-clip matrix in the engine's convention (row vectors, depth −1..1).</summary>
    public static Frustum FromMatrices(Matrix4x4 view, Matrix4x4 projection)
    {
        var m = view * projection;
        // With row vectors the clip coordinates are the dot products of the point with the matrix's columns.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(_Plane(w + x), _Plane(w - x), _Plane(w + y), _Plane(w - y), _Plane(w + z), _Plane(w - z));
    }

    /// <summary>The frustum of <paramref name="camera"/> at its current place on a screen of <paramref name="screenSize"/>.</summary>
    public static Frustum FromCamera(Camera camera, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return FromMatrices(camera.ViewMatrix, camera.GetProjectionMatrix(screenSize));
    }

    /// <summary>True when <paramref name="point"/> lies inside every plane (a point on a plane counts as inside).</summary>
    public bool Contains(Vector3 point)
    {
        return _isSet && _Inside(_left, point) && _Inside(_right, point) && _Inside(_bottom, point)
            && _Inside(_top, point) && _Inside(_near, point) && _Inside(_far, point);
    }

    /// <summary>
    /// False only when the box from <paramref name="min"/> to <paramref name="max"/> lies wholly outside one of the
    /// planes, so nothing of it can be seen; a box near a corner of the view may be answered true though it is not seen.
    /// </summary>
    public bool Intersects(Vector3 min, Vector3 max)
    {
        return _isSet && _Reaches(_left, min, max) && _Reaches(_right, min, max) && _Reaches(_bottom, min, max)
            && _Reaches(_top, min, max) && _Reaches(_near, min, max) && _Reaches(_far, min, max);
    }

    // The box's corner farthest along the plane's normal is on its inner side.
    private static bool _Reaches(Plane plane, Vector3 min, Vector3 max)
    {
        var n = plane.Normal;
        var corner = new Vector3(n.X >= 0f ? max.X : min.X, n.Y >= 0f ? max.Y : min.Y, n.Z >= 0f ? max.Z : min.Z);
        return Plane.DotCoordinate(plane, corner) >= 0f;
    }

    private static bool _Inside(Plane plane, Vector3 point) => Plane.DotCoordinate(plane, point) >= 0f;

    private static Plane _Plane(Vector4 coefficients)
    {
        var normal = new Vector3(coefficients.X, coefficients.Y, coefficients.Z);
        float length = normal.Length();
        return length > 0f ? new Plane(normal / length, coefficients.W / length) : new Plane(normal, coefficients.W);
    }
}
