namespace GolfGame.Engine.Platform;

/// <summary>Where the store client's start-up stands.</summary>
public enum StoreStartState
{
    /// <summary>Not started.</summary>
    NotStarted,

    /// <summary>Started; the store has not answered yet.</summary>
    Starting,

    /// <summary>The store is ready to sell.</summary>
    Ready,

    /// <summary>The store could not be started.</summary>
    Failed,
}
