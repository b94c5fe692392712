namespace GolfGame.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum UILabelOverflow
{
    /// <summary>Wraps at the width and lowers the font size until the text fits the height.</summary>
    ShrinkContent = 0,
    /// <summary>Wraps at the width and drops the lines that do not fit the height.</summary>
    ClampContent = 1,
    /// <summary>Never wraps; the rectangle takes the text's size.</summary>
    ResizeFreely = 2,
    /// <summary>Wraps at the width; the height takes the text's.</summary>
    ResizeHeight = 3,
}
