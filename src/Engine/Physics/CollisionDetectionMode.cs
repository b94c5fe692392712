namespace GolfGame.Engine.Physics;

/// <summary>How a body looks for contacts; every moving body is swept, so the modes differ only in name.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Swept against solid colliders.</summary>
    Discrete,

    /// <summary>Swept against solid colliders.</summary>
    Continuous,

    /// <summary>Swept against solid colliders.</summary>
    ContinuousDynamic,

    /// <summary>Swept against solid colliders.</summary>
    ContinuousSpeculative,
}
