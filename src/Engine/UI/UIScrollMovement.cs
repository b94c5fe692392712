namespace GolfGame.Engine.UI;

/// <summary>The axes a scroll view's content moves along.</summary>
public enum UIScrollMovement
{
    /// <summary>Left and right only.</summary>
    Horizontal = 0,

    /// <summary>Up and down only.</summary>
    Vertical = 1,

    /// <summary>Both axes.</summary>
    Unrestricted = 2,

    /// <summary>Each axis scaled by the scroll view's custom movement (0 locks an axis).</summary>
    Custom = 3,
}
