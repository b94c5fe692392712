namespace GolfGame.Engine.UI;

/// <summary>Which way a grid fills a line.</summary>
public enum UIGridArrangement
{
    /// <summary>Cells run left to right, lines top to bottom.</summary>
    Horizontal = 0,

    /// <summary>Cells run top to bottom, lines left to right.</summary>
    Vertical = 1,
}
