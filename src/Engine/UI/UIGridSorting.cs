namespace GolfGame.Engine.UI;

/// <summary>The order a grid or table lays its children out in.</summary>
public enum UIGridSorting
{
    /// <summary>Hierarchy order.</summary>
    None = 0,

    /// <summary>By object name, ordinal.</summary>
    Alphabetic = 1,

    /// <summary>By local x, ascending.</summary>
    Horizontal = 2,

    /// <summary>By local y, descending.</summary>
    Vertical = 3,

    /// <summary>By the container's own comparison.</summary>
    Custom = 4,
}
