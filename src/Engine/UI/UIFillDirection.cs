namespace GolfGame.Engine.UI;

/// <summary>How a filled sprite shows its amount.</summary>
public enum UIFillDirection
{
    /// <summary>From the left edge (the right when inverted).</summary>
    Horizontal = 0,
    /// <summary>From the bottom edge (the top when inverted).</summary>
    Vertical = 1,
    /// <summary>A quarter turn about the bottom left corner, clockwise from up (from right and anticlockwise when inverted).</summary>
    Radial90 = 2,
    /// <summary>A half turn about the middle of the bottom edge, from left over the top (from right when inverted).</summary>
    Radial180 = 3,
    /// <summary>A full turn about the centre from twelve o'clock, clockwise (anticlockwise when inverted).</summary>
    Radial360 = 4,
}
