using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Draws a ribbon along the path its object moved over the last <see cref="Time"/> seconds of game time: a point is
/// added each drawn frame the object moved at least <see cref="MinVertexDistance"/>, and points older than the
/// time are dropped.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Point, float Born)> _points = new();

    /// <summary>How long a point stays, in seconds.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>The smallest move that adds a point.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>The ribbon's width at its newest point.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>The ribbon's width at its oldest point.</summary>
    public float EndWidth { get; set; }

    /// <summary>The ribbon's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The number of points kept.</summary>
    public int PositionCount => _points.Count;

    /// <summary>Forgets every point.</summary>
    public void Clear() => _points.Clear();

    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items)
    {
        var now = Host.Time.Time;
        _points.RemoveAll(p => now - p.Born > Time);
        var at = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Point, at) >= MinVertexDistance)
            _points.Add((at, now));
        if (_points.Count < 2)
            return;
        var points = new Vector3[_points.Count];
        for (var i = 0; i < points.Length; i++)
            points[i] = _points[points.Length - 1 - i].Point;
        items.Add(new LineItem(points, Color, StartWidth) { EndWidth = EndWidth });
    }
}
