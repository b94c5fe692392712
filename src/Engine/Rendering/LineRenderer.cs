using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Draws a line through world points as a ribbon facing the camera, its width going from <see cref="StartWidth"/> to
/// <see cref="EndWidth"/> and its colour along <see cref="ColorGradient"/> (times by point index) tinted by
/// <see cref="Color"/>; the material's main texture is stretched along it, repeated by the main texture scale and
/// scrolled by its offset.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = [];
    private float _width = 0.1f;
    private float _endWidth = 0.1f;
    private Gradient? _gradient;

    /// <summary>The number of points.</summary>
    public int PointCount => _points.Length;

    /// <summary>The ribbon's width in world units; setting it sets both ends.</summary>
    public float Width
    {
        get => _width;
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    /// <summary>The width at the first point.</summary>
    public float StartWidth
    {
        get => _width;
        set => _width = NotNegative(value);
    }

    /// <summary>The width at the last point.</summary>
    public float EndWidth
    {
        get => _endWidth;
        set => _endWidth = NotNegative(value);
    }

    /// <summary>A copy of the colour along the line; white and opaque unless set.</summary>
    public Gradient ColorGradient
    {
        get
        {
            var copy = new Gradient();
            if (_gradient is not null)
                copy.SetKeys(_gradient.ColorKeys, _gradient.AlphaKeys);
            return copy;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var copy = new Gradient();
            copy.SetKeys(value.ColorKeys, value.AlphaKeys);
            _gradient = copy;
        }
    }

    /// <summary>Sets the number of points; new points are at the origin, a smaller count drops the last points.</summary>
    public int PositionCount
    {
        get => _points.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            var copy = new Vector3[value];
            Array.Copy(_points, copy, Math.Min(value, _points.Length));
            _points = copy;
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
        if (_points.Length < 2 || (_width <= 0f && _endWidth <= 0f))
            return;
        Color[]? colors = null;
        if (_gradient is not null)
        {
            colors = new Color[_points.Length];
            for (var i = 0; i < colors.Length; i++)
            {
                var g = _gradient.Evaluate(i / (float)(colors.Length - 1));
                colors[i] = new Color(g.R * Color.R, g.G * Color.G, g.B * Color.B, g.A * Color.A);
            }
        }

        items.Add(new LineItem(_points, Color, _width)
        {
            EndWidth = _endWidth,
            PointColors = colors,
            Texture = SharedMaterial?.MainTexture,
            TextureOffset = SharedMaterial?.MainTextureOffset ?? Vector2.Zero,
            TextureScale = SharedMaterial?.MainTextureScale ?? Vector2.One,
            Blended = SharedMaterial?.Shader is { IsBlended: true },
        });
    }

    private static float NotNegative(float value) =>
        value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A line width is not negative.");
}
