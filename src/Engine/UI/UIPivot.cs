namespace GolfGame.Engine.UI;

/// <summary>Which point of a widget's rectangle sits on its object's position.</summary>
public enum UIPivot
{
    /// <summary>The top left corner.</summary>
    TopLeft = 0,
    /// <summary>The middle of the top edge.</summary>
    Top = 1,
    /// <summary>The top right corner.</summary>
    TopRight = 2,
    /// <summary>The middle of the left edge.</summary>
    Left = 3,
    /// <summary>The centre.</summary>
    Center = 4,
    /// <summary>The middle of the right edge.</summary>
    Right = 5,
    /// <summary>The bottom left corner.</summary>
    BottomLeft = 6,
    /// <summary>The middle of the bottom edge.</summary>
    Bottom = 7,
    /// <summary>The bottom right corner.</summary>
    BottomRight = 8,
}
