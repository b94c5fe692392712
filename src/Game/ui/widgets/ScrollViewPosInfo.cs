namespace GolfGame.Game.UI.Widgets;

/// <summary>Where a shop list should start.</summary>
public sealed class ScrollViewPosInfo
{
    /// <summary>Whether a start position is kept.</summary>
    public short IsPosition;

    /// <summary>The start position along x.</summary>
    public float StartPosX;
}
