namespace VORN.Engine.NetworkCommon;

/// <summary>
/// A group of game servers. Numbers outside the members name local server groups, which share this number space.
/// </summary>
public enum EServerGroupType
{
    /// <summary>No group in particular.</summary>
    None = 0,

    /// <summary>Development servers.</summary>
    Dev = 1,

    /// <summary>Quality-assurance servers.</summary>
    QA = 2,

    /// <summary>Store-review servers.</summary>
    Review = 3,

    /// <summary>Live servers.</summary>
    Release = 4,

    /// <summary>Count of the members above.</summary>
    Max = 5,
}
