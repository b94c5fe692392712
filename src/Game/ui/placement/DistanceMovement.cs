namespace GolfGame.Game.UI.Placement;

/// <summary>Which distance a distance-driven component measures, by the scroll directions of its list.</summary>
public enum DistanceMovement
{
    /// <summary>Along x.</summary>
    Horizontal = 0,

    /// <summary>Along y.</summary>
    Vertical = 1,

    /// <summary>In full, in three dimensions.</summary>
    Unrestricted = 2,

    /// <summary>In full, in three dimensions.</summary>
    Custom = 3,
}
