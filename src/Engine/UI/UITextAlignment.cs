namespace GolfGame.Engine.UI;

/// <summary>Where a label places each line across its width.</summary>
public enum UITextAlignment
{
    /// <summary>As the pivot's column says: left, centre or right.</summary>
    Automatic = 0,
    /// <summary>Against the left edge.</summary>
    Left = 1,
    /// <summary>In the middle.</summary>
    Center = 2,
    /// <summary>Against the right edge.</summary>
    Right = 3,
}
