namespace GolfGame.Engine.UI;

/// <summary>How a sprite covers its widget's rectangle.</summary>
public enum UISpriteType
{
    /// <summary>The image stretched over the rectangle.</summary>
    Simple = 0,
    /// <summary>Nine pieces: the borders keep their size, the middle stretches.</summary>
    Sliced = 1,
    /// <summary>The image repeated at its own size across the rectangle.</summary>
    Tiled = 2,
    /// <summary>Only a part shown, by <see cref="UISprite.FillAmount"/> along <see cref="UISprite.FillDirection"/>.</summary>
    Filled = 3,
}
