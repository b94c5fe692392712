namespace GolfGame.ContentBuilder.Courses;

/// <summary>What covers a patch of a generated hole; each but <see cref="Out"/> is one of the course's surface tags.</summary>
public enum HoleSurface
{
    /// <summary>Out of bounds, past the rough.</summary>
    Out,

    /// <summary>The deep rough beyond the first cut.</summary>
    Rough2,

    /// <summary>The first cut of rough beside the fairway.</summary>
    Rough,

    /// <summary>The mown fairway along the routing line.</summary>
    Fairway,

    /// <summary>The tee box.</summary>
    Tee,

    /// <summary>The collar round the green.</summary>
    Fringe,

    /// <summary>The putting green.</summary>
    Green,

    /// <summary>A bunker.</summary>
    Sand,

    /// <summary>The bed of a pond, under its water.</summary>
    Water,
}
