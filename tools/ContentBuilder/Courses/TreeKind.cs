namespace GolfGame.ContentBuilder.Courses;

/// <summary>The shapes of tree a hole's setting grows.</summary>
public enum TreeKind
{
    /// <summary>A broad round crown on a short trunk.</summary>
    Oak,

    /// <summary>Stacked cones of dark needles.</summary>
    Pine,

    /// <summary>A tall narrow crown.</summary>
    Poplar,

    /// <summary>A low round bush.</summary>
    Shrub,

    /// <summary>A column with two arms.</summary>
    Cactus,
}
