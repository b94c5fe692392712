namespace GolfGame.Engine.Platform;

/// <summary>The answer of the cloud-messaging dependency check.</summary>
public enum CloudMessagingStatus
{
    /// <summary>Everything the service needs is present.</summary>
    Available,

    /// <summary>The device lacks a component the service needs.</summary>
    UnavailableMissing,

    /// <summary>A component the service needs is disabled.</summary>
    UnavailableDisabled,

    /// <summary>A component the service needs is too old.</summary>
    UnavailableUpdateRequired,
}
