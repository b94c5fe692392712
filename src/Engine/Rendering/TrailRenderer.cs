using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Draws a ribbon along the path its object moved over the last <see cref="Time"/> seconds of game time: a point is
/// added each drawn frame the object moved at least <see cref="MinVertexDistance"/>, and points older than the
/// time are dropped. With <see cref="FadeOut"/> the ribbon's alpha falls to nothing at its oldest point.
/// </summary>
/// <remarks>
/// The ribbon is one strip of <see cref="StripPoints"/> points spread evenly over the time the kept points span, so
/// a frame draws the same few triangles however many points are kept; the points, the strip and its item are
/// allocated once and refilled every frame.
/// </remarks>
public sealed class TrailRenderer : Renderer
{
    /// <summary>The number of points of the drawn strip.</summary>
    public const int StripPoints = 24;

    // The kept points, oldest first from _first, in a ring that grows only when a trail keeps more than it holds.
    [NotCloned]
    private Vector3[] _ring = new Vector3[64];

    [NotCloned]
    private float[] _born = new float[64];

    [NotCloned]
    private int _first;

    [NotCloned]
    private int _count;

    [NotCloned]
    private Vector3[]? _strip;

    [NotCloned]
    private Color[]? _stripColors;

    [NotCloned]
    private LineItem? _item;

    private float _startWidth = 0.1f;
    private float _endWidth;
    private Color _color = Color.White;
    private bool _fadeOut;

    /// <summary>How long a point stays, in seconds.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>The smallest move that adds a point.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>The ribbon's width at its newest point.</summary>
    public float StartWidth
    {
        get => _startWidth;
        set => Restyle(ref _startWidth, value);
    }

    /// <summary>The ribbon's width at its oldest point.</summary>
    public float EndWidth
    {
        get => _endWidth;
        set => Restyle(ref _endWidth, value);
    }

    /// <summary>The ribbon's colour.</summary>
    public Color Color
    {
        get => _color;
        set => Restyle(ref _color, value);
    }

    /// <summary>Whether the ribbon's alpha falls from the colour's at its newest point to nothing at its oldest.</summary>
    public bool FadeOut
    {
        get => _fadeOut;
        set => Restyle(ref _fadeOut, value);
    }

    /// <summary>The number of points kept.</summary>
    public int PositionCount => _count;

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    /// <summary>The kept point <paramref name="index"/> places from the oldest.</summary>
    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return _ring[(_first + index) % _ring.Length];
    }

    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items)
    {
        var now = Host.Time.Time;
        while (_count > 0 && now - _born[_first] > Time)
        {
            _first = (_first + 1) % _ring.Length;
            _count--;
        }

        var at = Transform.Position;
        if (_count == 0 || Vector3.Distance(Newest, at) >= MinVertexDistance)
            Add(at, now);
        if (_count < 2)
            return;
        items.Add(FillStrip());
    }

    private Vector3 Newest => _ring[(_first + _count - 1) % _ring.Length];

    private void Add(Vector3 point, float born)
    {
        if (_count == _ring.Length)
        {
            var ring = new Vector3[_ring.Length * 2];
            var times = new float[_ring.Length * 2];
            for (var i = 0; i < _count; i++)
            {
                ring[i] = _ring[(_first + i) % _ring.Length];
                times[i] = _born[(_first + i) % _ring.Length];
            }

            _ring = ring;
            _born = times;
            _first = 0;
        }

        var slot = (_first + _count) % _ring.Length;
        _ring[slot] = point;
        _born[slot] = born;
        _count++;
    }

    // The strip from the newest point back to the oldest, its points evenly spaced in time between them.
    private LineItem FillStrip()
    {
        var strip = _strip ??= new Vector3[StripPoints];
        var colors = _stripColors ??= new Color[StripPoints];
        _item ??= new LineItem(strip, _color, _startWidth) { EndWidth = _endWidth, PointColors = colors, Blended = true };
        var newest = _born[(_first + _count - 1) % _ring.Length];
        var oldest = _born[_first];
        var k = _count - 1;
        for (var i = 0; i < StripPoints; i++)
        {
            var share = i / (float)(StripPoints - 1);
            var t = newest + (oldest - newest) * share;
            // Back from the newest kept point to the first one born at or before t.
            while (k > 0 && _born[(_first + k) % _ring.Length] > t)
                k--;
            var a = _ring[(_first + k) % _ring.Length];
            var next = Math.Min(k + 1, _count - 1);
            var b = _ring[(_first + next) % _ring.Length];
            var ta = _born[(_first + k) % _ring.Length];
            var tb = _born[(_first + next) % _ring.Length];
            strip[i] = tb > ta ? Vector3.Lerp(a, b, Math.Clamp((t - ta) / (tb - ta), 0f, 1f)) : a;
            colors[i] = _fadeOut ? _color with { A = _color.A * (1f - share) } : _color;
        }

        return _item;
    }

    // A new look makes a new item; the strip's arrays stay.
    private void Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _item = null;
    }
}
