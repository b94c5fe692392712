using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// What a widget draws, in its own local space (UI units, y up): textured or flat triangles and text runs. The
/// draw list carries it to the screen each frame with the widget's transform, alpha and clip.
/// </summary>
public sealed class UIGeometry
{
    private readonly List<Vertex> _vertices = new();
    private readonly List<TextRun> _texts = new();

    /// <summary>The widget's colour when filling starts.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The image the texture coordinates point into; null for flat colour.</summary>
    public TextureRef? Texture { get; set; }

    /// <summary>The number of vertices, three per triangle.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>The number of text runs.</summary>
    public int TextRunCount => _texts.Count;

    internal IReadOnlyList<Vertex> Vertices => _vertices;

    internal IReadOnlyList<TextRun> Texts => _texts;

    /// <summary>Adds one triangle.</summary>
    public void AddTriangle(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Color color)
    {
        _vertices.Add(new Vertex(a, uvA, color));
        _vertices.Add(new Vertex(b, uvB, color));
        _vertices.Add(new Vertex(c, uvC, color));
    }

    /// <summary>
    /// Adds an axis-aligned quad from <paramref name="min"/> (bottom left) to <paramref name="max"/> (top right) showing
    /// the texture from <paramref name="uvMin"/> to <paramref name="uvMax"/> (v grows downwards in the image).
    /// </summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        var bl = min;
        var tl = new Vector2(min.X, max.Y);
        var tr = max;
        var br = new Vector2(max.X, min.Y);
        var uvBl = new Vector2(uvMin.X, uvMax.Y);
        var uvTl = uvMin;
        var uvTr = new Vector2(uvMax.X, uvMin.Y);
        var uvBr = uvMax;
        AddTriangle(bl, uvBl, tl, uvTl, tr, uvTr, color);
        AddTriangle(bl, uvBl, tr, uvTr, br, uvBr, color);
    }

    /// <summary>Adds a run of text whose top left is at <paramref name="topLeft"/>.</summary>
    public void AddText(string text, Vector2 topLeft, float size, Color color, string fontPath)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(fontPath);
        if (text.Length > 0)
            _texts.Add(new TextRun(text, topLeft, size, color, fontPath));
    }

    /// <summary>Removes everything.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _texts.Clear();
        Texture = null;
    }

    internal readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

    internal readonly record struct TextRun(string Text, Vector2 TopLeft, float Size, Color Color, string FontPath);
}
