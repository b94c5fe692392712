namespace GolfGame.Engine.Physics;

/// <summary>Whether a query reports trigger zones.</summary>
public enum TriggerInteraction
{
    /// <summary>Triggers are hit like solid colliders.</summary>
    Collide,

    /// <summary>Triggers are left out.</summary>
    Ignore,
}
