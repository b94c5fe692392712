namespace GolfGame.Engine.UI;

/// <summary>
/// One sprite of an atlas: its rectangle in the atlas image (pixels from the image's top left) and the borders a
/// sliced sprite keeps unstretched (pixels).
/// </summary>
public sealed record UISpriteData(string Name, int X, int Y, int Width, int Height)
{
    /// <summary>The left border.</summary>
    public int BorderLeft { get; init; }

    /// <summary>The bottom border.</summary>
    public int BorderBottom { get; init; }

    /// <summary>The right border.</summary>
    public int BorderRight { get; init; }

    /// <summary>The top border.</summary>
    public int BorderTop { get; init; }

    /// <summary>True when any border is set.</summary>
    public bool HasBorder => (BorderLeft | BorderBottom | BorderRight | BorderTop) != 0;
}
