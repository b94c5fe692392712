namespace GolfGame.Engine.Rendering;

/// <summary>A filled rectangle in screen pixels.</summary>
public sealed class ScreenRectangle : ScreenRenderer
{
    /// <summary>The rectangle in pixels from the top left of the screen.</summary>
    public Rect Bounds { get; set; }

    /// <summary>The fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    protected internal override void CollectItems(List<ScreenItem> items)
    {
        if (Bounds.Width > 0f && Bounds.Height > 0f)
            items.Add(new ScreenRectItem(Bounds, Color));
    }
}
