namespace GolfGame.Engine.Rendering;

/// <summary>Draws a built-in shape in one colour, placed, turned and scaled by its object's transform.</summary>
public sealed class PrimitiveRenderer : Renderer
{
    /// <summary>The shape drawn.</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>The shape's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items) =>
        items.Add(new PrimitiveItem(Shape, Transform.LocalToWorldMatrix, Color));
}
