namespace GolfGame.Engine.Rendering;

/// <summary>
/// Draws a built-in shape in one colour, placed, turned and scaled by its object's transform: the colour of the
/// material in slot 0 when there is one (blended under a see-through shader), else <see cref="Color"/>.
/// </summary>
public sealed class PrimitiveRenderer : Renderer
{
    /// <summary>The shape drawn.</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>The shape's colour when it has no material.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items)
    {
        var material = Slots.Length > 0 ? Slots[0] : null;
        var (color, blended) = material is not null ? DrawColor(material) : (Color, false);
        items.Add(new PrimitiveItem(Shape, Transform.LocalToWorldMatrix, color) { Blended = blended, Lit = material?.Shader is { IsLit: true } });
    }
}
