using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>Draws a line through world points as a ribbon of a world width, facing the camera.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = [];
    private float _width = 0.1f;

    /// <summary>The number of points.</summary>
    public int PointCount => _points.Length;

    /// <summary>The ribbon's width in world units.</summary>
    public float Width
    {
        get => _width;
        set
        {
            if (!(value >= 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A line width is not negative.");
            _width = value;
        }
    }

    /// <summary>The line's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The point at <paramref name="index"/>.</summary>
    public Vector3 GetPoint(int index) => _points[index];

    /// <summary>A copy of all the points.</summary>
    public Vector3[] GetPoints() => (Vector3[])_points.Clone();

    /// <summary>Replaces all the points with a copy of <paramref name="points"/>.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points) => _points = points.ToArray();

    /// <summary>Moves the point at <paramref name="index"/>.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _points.Length);
        // A fresh array, so a frame already collected and a clone of this renderer keep their own points.
        var copy = (Vector3[])_points.Clone();
        copy[index] = point;
        _points = copy;
    }

    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items)
    {
        if (_points.Length >= 2 && _width > 0f)
            items.Add(new LineItem(_points, Color, _width));
    }
}
