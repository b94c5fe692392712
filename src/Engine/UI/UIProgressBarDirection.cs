namespace GolfGame.Engine.UI;

/// <summary>Which way a progress bar fills.</summary>
public enum UIProgressBarDirection
{
    /// <summary>From the left edge rightward.</summary>
    LeftToRight = 0,

    /// <summary>From the right edge leftward.</summary>
    RightToLeft = 1,

    /// <summary>From the bottom edge upward.</summary>
    BottomToTop = 2,

    /// <summary>From the top edge downward.</summary>
    TopToBottom = 3,
}
